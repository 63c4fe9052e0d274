using System.Runtime.InteropServices;

namespace Gloamery.Engine.Audio;

/// <summary>What a mixer without a device has played since <see cref="Mixer.Record"/>.</summary>
public sealed class AudioRecording
{
    private readonly List<short> samples = [];

    /// <summary>Left and right interleaved, at <see cref="Mixer.SampleRate"/>.</summary>
    public ReadOnlySpan<short> Samples => CollectionsMarshal.AsSpan(samples);

    public void SaveWav(string path)
    {
        using var file = File.Create(path);
        Wav.Write(file, Samples, channels: 2, Mixer.SampleRate);
    }

    internal void Append(ReadOnlySpan<float> block)
    {
        Span<short> pcm = stackalloc short[block.Length];
        Wav.Quantise(block, pcm);
        samples.AddRange(pcm);
    }
}
