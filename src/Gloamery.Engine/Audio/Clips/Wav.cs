/*
 * Turns WAV bytes into an AudioClip and 16-bit samples back into WAV bytes. Read finds the format
 * and data chunks through Chunk, checks them and hands the samples to AudioClip.FromPcm. Quantise
 * makes the 16-bit samples from floats, for Write as well as for clips. No state is kept between
 * calls.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Gloamery.Engine.Audio;

/// <summary>Reads and writes 16-bit PCM WAV files.</summary>
public static class Wav
{
    private const int PcmFormat = 1;
    private const int ExtensibleFormat = 0xFFFE;

    /// <exception cref="InvalidDataException">The bytes are not a 16-bit PCM WAV file.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException($"\"{name}\" is not a WAV file.");

        var format = Chunk(file, "fmt "u8);
        var data = Chunk(file, "data"u8);
        if (format.Length < 16 || data.Length < 2)
            throw new InvalidDataException($"The WAV file \"{name}\" holds no sound.");
        if (
            ReadUInt16LittleEndian(format) is not (PcmFormat or ExtensibleFormat)
            || ReadUInt16LittleEndian(format[14..]) != 16
        )
            throw new InvalidDataException($"The WAV file \"{name}\" is not 16-bit PCM.");

        // The cast drops an odd last byte, and ToArray gives the clip its own copy. The AudioClip
        // constructor rejects channel counts other than 1 or 2.
        return AudioClip.FromPcm(
            name,
            MemoryMarshal.Cast<byte, short>(data).ToArray(),
            channels: ReadUInt16LittleEndian(format[2..]),
            frequency: ReadInt32LittleEndian(format[4..])
        );
    }

    public static void Write(Stream stream, ReadOnlySpan<short> interleaved, int channels, int frequency)
    {
        var data = MemoryMarshal.AsBytes(interleaved);
        var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes of "WAVE", 24 of format chunk and 8 of data
        // header, then the samples.
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)PcmFormat);
        writer.Write((short)channels);
        writer.Write(frequency);
        writer.Write(frequency * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        // The writer is flushed but not disposed, since disposing it would close the caller's
        // stream.
        writer.Flush();
    }

    internal static void Quantise(ReadOnlySpan<float> source, Span<short> target)
    {
        // Full scale 1.0 gives 32768, which the clamp lowers to 32767; -1.0 fits exactly. The
        // target may be longer than the source, never shorter.
        for (var i = 0; i < source.Length; i++)
            target[i] = (short)Math.Clamp(MathF.Round(source[i] * 32768), short.MinValue, short.MaxValue);
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var rest = file[12..]; rest.Length >= 8; )
        {
            // Programs that write as they record leave a size larger than the file.
            var size = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(id))
                return rest.Slice(8, size);
            // Chunks start on even offsets, so a size of 5 advances 14 bytes; Min covers a missing
            // last pad byte.
            rest = rest[Math.Min(rest.Length, 8 + size + size % 2)..];
        }
        return [];
    }
}
