namespace Gloamery.Music;

/// <summary>A short sound made of layers.</summary>
public sealed class SoundEffect
{
    /// <summary>Of its loudest moment: some way above the music.</summary>
    private const double Loudness = -10;
    private const double RoomSeconds = 1.5;
    private const float Silence = 0.002f;

    private readonly List<Layer> layers;
    private readonly double decibels;
    private readonly double reverb;
    private readonly double? loopSeconds;

    internal SoundEffect(SourceLine header, IReadOnlyList<SourceLine> lines)
    {
        var options = new Options(header, 2, "vol", "reverb", "loop", "for");
        Name = header.WordAt(1, "the sound's name");
        decibels = options.Number("vol", -40, 6) ?? 0;
        reverb = options.Number("reverb", 0, 1) ?? 0.1;
        loopSeconds = options.Number("loop", 0.05, 60);
        layers = lines.Count > 0 ? [.. lines.Select(Layer.Read)] : throw header.Error("a sound needs a layer");
        Key = Fingerprint.Of(lines.Prepend(header).Select(line => line.Text));
    }

    public string Name { get; }

    /// <summary>Changes whenever <see cref="Render"/> would answer differently.</summary>
    public string Key { get; }

    /// <summary>A mono 16-bit WAV file: the game pans it, and it needs no decoding.</summary>
    public byte[] Render()
    {
        var dry = Layer.Mix(layers);
        var stage = new Stage(dry.Length + Synth.Frames(RoomSeconds));
        stage.Add(dry, 0, 1, 0, reverb);
        var audio = loopSeconds is { } loop ? stage.Finish().WrappedTo(Synth.Frames(loop)) : stage.Finish();

        var level =
            Mastering.GainForEffect(audio, Loudness + Math.Max(0, decibels)) * (float)Synth.Gain(Math.Min(0, decibels));
        var samples = Array.ConvertAll(audio.Left, sample => sample * level);
        var end = loopSeconds is null
            ? Array.FindLastIndex(samples, sample => Math.Abs(sample) > Silence) + 1
            : samples.Length;
        return ToWav(samples.AsSpan(0, Math.Max(1, end)));
    }

    private static byte[] ToWav(ReadOnlySpan<float> samples)
    {
        var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        // The chunk's size, integer samples in one channel, samples and bytes a second, two bytes and 16 bits a sample.
        foreach (var field in new[] { 16, 1 | 1 << 16, Synth.Rate, Synth.Rate * 2, 2 | 16 << 16 })
            writer.Write(field);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples)
            writer.Write((short)Math.Round(sample * short.MaxValue));
        return file.ToArray();
    }
}
