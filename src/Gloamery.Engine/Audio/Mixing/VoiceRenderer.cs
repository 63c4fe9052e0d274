using System.Runtime.InteropServices;

namespace Gloamery.Engine.Audio;

/// <summary>
/// Turns a voice into samples without clicks. Gains glide, and wherever the waveform is cut (a stop,
/// a pause, a seek) the step is cancelled by an offset that dies away within a few milliseconds.
/// </summary>
internal sealed class VoiceRenderer
{
    private const float GainGlide = 1f / 200;
    private const float OffsetDecay = 1 - 1f / 64;
    private const float Inaudible = 1e-5f;

    private Vector2 gains;
    private Vector2 offset;

    /// <summary>The sample that would come next if nothing were cut.</summary>
    private Vector2 expected;

    public bool IsSilent => offset == Vector2.Zero && expected == Vector2.Zero;

    public void Play(Span<float> output, in ClipReader clip, double position, double step, Vector2 targetGains)
    {
        if (IsSilent)
            gains = targetGains;
        // A clip's own beginning is no cut: its attack stays as sharp as it was recorded.
        offset += position == 0 && IsSilent ? Vector2.Zero : expected - clip.At(position);

        var frames = MemoryMarshal.Cast<float, Vector2>(output);
        if (gains != Vector2.Zero || targetGains != Vector2.Zero)
        {
            for (var i = 0; i < frames.Length; i++)
            {
                frames[i] += (clip.At(position + i * step) + offset) * gains;
                gains += (targetGains - gains) * GainGlide;
                offset *= OffsetDecay;
            }
        }
        expected = clip.At(position + frames.Length * step);
        Settle(targetGains);
    }

    public void Rest(Span<float> output)
    {
        if (IsSilent)
            return;
        offset += expected;
        expected = Vector2.Zero;
        foreach (ref var frame in MemoryMarshal.Cast<float, Vector2>(output))
        {
            frame += offset * gains;
            offset *= OffsetDecay;
        }
        Settle(gains);
    }

    public void Forget() => offset = expected = Vector2.Zero;

    /// <summary>Ends the glides before they reach the tiny numbers that processors are slow at.</summary>
    private void Settle(Vector2 targetGains)
    {
        if (offset.Length() < Inaudible || gains == Vector2.Zero)
            offset = Vector2.Zero;
        if (Vector2.Distance(gains, targetGains) < Inaudible)
            gains = targetGains;
    }
}
