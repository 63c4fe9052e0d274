using System.Security.Cryptography;
using System.Text;

namespace Gloamery.Music;

/// <summary>Cache keys for rendered audio: they change with what is played and with the synthesiser itself.</summary>
internal static class Fingerprint
{
    public static string Of(IEnumerable<string> facts) =>
        Convert.ToHexStringLower(
            SHA256.HashData(
                Encoding.UTF8.GetBytes(string.Join('\n', facts.Append($"{typeof(Fingerprint).Module.ModuleVersionId}")))
            )
        )[..32];
}
