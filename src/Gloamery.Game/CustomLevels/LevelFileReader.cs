using System.Buffers.Binary;
using System.Text;

namespace Gloamery.Game.CustomLevels;

/// <summary>
/// Reads the parts of a level file. Every length in the file is checked against the bytes that are left and against a
/// cap of its own before anything is allocated, so a damaged or hostile file is refused and never read past its end.
/// </summary>
internal sealed class LevelFileReader(Stream stream)
{
    private readonly byte[] number = new byte[4];

    public long Remaining => stream.Length - stream.Position;

    public int ReadInt()
    {
        stream.ReadExactly(number);
        return BinaryPrimitives.ReadInt32LittleEndian(number);
    }

    /// <summary>A length or a count, which must be neither negative nor more than the cap.</summary>
    public int ReadCount(int cap, string what) => Bounded(ReadInt(), cap, long.MaxValue, what);

    /// <summary>A length of bytes that follow it, which must be there.</summary>
    public int ReadLength(int cap, string what) => Bounded(ReadInt(), cap, Remaining, what);

    public byte[] ReadBytes(int length)
    {
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>UTF-8 bytes after their count, written seven bits a byte, lowest first.</summary>
    public string ReadString(int capBytes, string what)
    {
        long length = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (shift > 28)
                throw Damaged($"The length of the {what} is malformed.");
            var next = stream.ReadByte();
            if (next < 0)
                throw Damaged("The file is cut short.");
            length |= (long)(next & 0x7F) << shift;
            if ((next & 0x80) == 0)
                break;
        }
        var bytes = ReadBytes(Bounded(length, capBytes, Remaining, what));
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
    }

    public static InvalidDataException Damaged(string reason) => new($"The level file is damaged. {reason}");

    private static int Bounded(long value, int cap, long remaining, string what) =>
        value < 0 ? throw Damaged($"The length of the {what} is negative.")
        : value > cap ? throw Damaged($"The {what} is larger than {cap} bytes.")
        : value > remaining ? throw Damaged($"The file is cut short in the {what}.")
        : (int)value;
}
