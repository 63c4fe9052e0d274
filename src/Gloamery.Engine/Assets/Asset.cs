using System.Text;

namespace Gloamery.Engine.Assets;

/// <summary>One named thing in a bundle file, still as bytes.</summary>
public sealed record Asset(AssetKind Kind, string Name, ReadOnlyMemory<byte> Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes.Span);
}
