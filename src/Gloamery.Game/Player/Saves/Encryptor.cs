using System.Security.Cryptography;

namespace Gloamery.Game.Player;

/// <summary>AES in CBC mode with zero padding under one key. Safe to use from any thread.</summary>
public sealed class Encryptor(byte[] key, byte[] iv)
{
    public byte[] Encrypt(ReadOnlySpan<byte> bytes)
    {
        using var aes = Create();
        return aes.EncryptCbc(bytes, iv, PaddingMode.Zeros);
    }

    /// <summary>Returns as many bytes as it is given: padding cannot be told from data that ends in zeros.</summary>
    /// <exception cref="CryptographicException">The length is not a multiple of the block size.</exception>
    public byte[] Decrypt(ReadOnlySpan<byte> bytes)
    {
        using var aes = Create();
        return aes.DecryptCbc(bytes, iv, PaddingMode.None);
    }

    private Aes Create()
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
