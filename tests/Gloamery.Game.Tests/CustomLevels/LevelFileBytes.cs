/*
 * Reads and writes the primitives of a level file: little-endian integers, blocks led by their
 * length, and UTF-8 strings led by their byte count. The readers move the stream on, so callers
 * must ask for the parts in file order. ReadExactly makes a block or integer that is cut short
 * throw.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Gloamery.Game.Tests.CustomLevels;

/// <summary>The parts of a level file, read and written by hand from its layout alone.</summary>
internal static class LevelFileBytes
{
    public static int Int(Stream file)
    {
        Span<byte> bytes = stackalloc byte[4];
        file.ReadExactly(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }

    public static byte[] Block(Stream file)
    {
        var bytes = new byte[Int(file)];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// The count comes low bits first, and a byte below 0x80 ends it: AC 02 gives 0x2C + (2
    /// &lt;&lt; 7) = 300.
    /// </summary>
    public static string Text(Stream file)
    {
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            var next = file.ReadByte();
            length |= (next & 0x7F) << shift;
            if (next < 0x80)
                break;
        }
        var bytes = new byte[length];
        file.ReadExactly(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    public static void WriteInt(Stream file, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        file.Write(bytes);
    }

    public static void WriteBlock(Stream file, byte[] bytes)
    {
        WriteInt(file, bytes.Length);
        file.Write(bytes);
    }

    public static void WriteText(Stream file, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // An empty text still writes one zero byte, since the test for the end follows the write.
        for (var left = (uint)bytes.Length; ; left >>= 7)
        {
            file.WriteByte((byte)(left < 0x80 ? left : (left & 0x7F) | 0x80));
            if (left < 0x80)
                break;
        }
        file.Write(bytes);
    }

    public static byte[] Gzip(byte[] bytes)
    {
        var packed = new MemoryStream();
        // The gzip stream must be closed before ToArray, or the last data and the trailer would be
        // missing.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(bytes);
        return packed.ToArray();
    }
}
