namespace Gloamery.Engine.Audio;

/// <summary>Turns the output down for a moment when sounds pile up, instead of letting them clip.</summary>
internal sealed class Limiter
{
    private const float Recovery = 1f / (0.08f * Mixer.SampleRate);

    private float gain = 1;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            gain = Math.Min(gain + (1 - gain) * Recovery, 1 / Math.Max(1, peak));
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
    }
}
