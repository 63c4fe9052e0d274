using NVorbis;

namespace Gloamery.Engine.Audio;

/// <summary>
/// A mono or stereo recording. A compressed clip knows its length at once and is decoded only when
/// it is going to be heard, so a run without sound never pays for its music.
/// </summary>
public sealed class AudioClip
{
    private const int DecodeChunk = 8192;

    private readonly byte[]? ogg;
    private readonly Lock gate = new();
    private Task? decoding;
    private volatile short[] samples;

    private AudioClip(string name, int channels, int frequency, int frames, short[] samples, byte[]? ogg)
    {
        if (channels is not (1 or 2) || frequency <= 0)
            throw new InvalidDataException(
                $"\"{name}\" has {channels} channels at {frequency} Hz; only mono and stereo can be played."
            );
        Name = name;
        Channels = channels;
        Frequency = frequency;
        SampleCount = frames;
        this.samples = samples;
        this.ogg = ogg;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Samples a second.</summary>
    public int Frequency { get; }

    /// <summary>Samples in each channel.</summary>
    public int SampleCount { get; }

    /// <summary>In seconds.</summary>
    public double Length => (double)SampleCount / Frequency;

    /// <summary>Interleaved. Empty while unloaded, and silent where the decoder has not got to yet.</summary>
    internal short[] Samples => samples;

    /// <summary>Makes a clip of interleaved samples between -1 and 1.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        var pcm = new short[interleaved.Length];
        Wav.Quantise(interleaved, pcm);
        return FromPcm(name, pcm, channels, frequency);
    }

    /// <summary>Reads an Ogg Vorbis or 16-bit WAV file.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither, or are damaged.</exception>
    public static AudioClip Decode(string name, byte[] file) =>
        file.AsSpan().StartsWith("OggS"u8) ? FromOgg(name, file) : Wav.Read(name, file);

    /// <summary>Decodes the clip on another thread, unless that has been done. It can play meanwhile.</summary>
    public Task Load()
    {
        if (ogg is null)
            return Task.CompletedTask;
        lock (gate)
        {
            if (decoding is not null)
                return decoding;
            var target = samples = new short[SampleCount * Channels];
            return decoding = Task.Factory.StartNew(
                () => DecodeOgg(ogg, target),
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            );
        }
    }

    /// <summary>Frees the decoded samples of a compressed clip. Playing it again decodes it again.</summary>
    public void Unload()
    {
        if (ogg is null)
            return;
        lock (gate)
        {
            decoding = null;
            samples = [];
        }
    }

    internal static AudioClip FromPcm(string name, short[] pcm, int channels, int frequency) =>
        new(name, channels, frequency, pcm.Length / Math.Max(1, channels), pcm, null);

    private static AudioClip FromOgg(string name, byte[] file)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file));
            return new(name, reader.Channels, reader.SampleRate, checked((int)reader.TotalSamples), [], file);
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            throw new InvalidDataException($"\"{name}\" is a damaged Ogg Vorbis file.", failure);
        }
    }

    private void DecodeOgg(byte[] file, short[] target)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        var chunk = new float[DecodeChunk];
        for (var done = 0; done < target.Length && samples == target; )
        {
            var read = reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, target.Length - done));
            if (read == 0)
                return;
            Wav.Quantise(chunk.AsSpan(0, read), target.AsSpan(done));
            done += read;
        }
    }
}
