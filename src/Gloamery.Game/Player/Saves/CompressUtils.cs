using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Gloamery.Game.Player;

/// <summary>Gzip for texts.</summary>
public static class CompressUtils
{
    /// <summary>Far more than any save, catalog or score needs, and far less than a gzip bomb wants.</summary>
    public const int DefaultMaxBytes = 64 << 20;

    private const int BufferBytes = 4096;
    private const int TrailerBytes = 8;

    public static byte[] Compress(string text)
    {
        // The runtime writes nothing at all for an empty input, which is not a gzip file.
        if (text.Length == 0)
            return [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return packed.ToArray();
    }

    /// <summary>Unpacks a gzip stream, which may be followed by the cipher's zero padding.</summary>
    /// <exception cref="CompressionException">It is not gzip, is cut short or unpacks to more than allowed.</exception>
    public static string Decompress(byte[] bytes, int maxBytes = DefaultMaxBytes)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        CopyTo(gzip, unpacked, maxBytes);
        var plain = unpacked.GetBuffer().AsSpan(0, (int)unpacked.Length);
        return EndsWithTrailerOf(bytes, plain)
            ? Encoding.UTF8.GetString(plain)
            : throw new CompressionException("The compressed data is cut short.");
    }

    public static void CopyTo(Stream source, Stream destination, long maxBytes = long.MaxValue)
    {
        var buffer = new byte[BufferBytes];
        try
        {
            while (source.Read(buffer) is > 0 and var count)
            {
                if ((maxBytes -= count) < 0)
                    throw new CompressionException("The compressed data unpacks to more than is allowed.");
                destination.Write(buffer, 0, count);
            }
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            throw new CompressionException(error.Message);
        }
    }

    // GZipStream takes a stream that simply stops for a complete one, so the checksum and length are sought here.
    // The length's high bytes are zero like the padding, which is why zeros must never be trimmed.
    private static bool EndsWithTrailerOf(ReadOnlySpan<byte> packed, ReadOnlySpan<byte> plain)
    {
        Span<byte> trailer = stackalloc byte[TrailerBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(trailer, System.IO.Hashing.Crc32.HashToUInt32(plain));
        BinaryPrimitives.WriteInt32LittleEndian(trailer[4..], plain.Length);
        var at = packed.LastIndexOf(trailer);
        return at > 0 && !packed[(at + TrailerBytes)..].ContainsAnyExcept((byte)0);
    }

    /// <summary>The bytes are not a whole gzip stream.</summary>
    public sealed class CompressionException(string message) : Exception(message);
}
