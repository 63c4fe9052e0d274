namespace Gloamery.Music;

/// <summary>Brings audio to a set loudness without letting it clip.</summary>
internal static class Mastering
{
    /// <summary>Leaves room for the overshoot of compression and resampling.</summary>
    private const float Ceiling = 0.8f;
    private const float Attack = 1f / (0.004f * Synth.Rate);
    private const float Release = 1f / (0.15f * Synth.Rate);

    /// <summary>Gives the mix and its stems one gain curve, so that the stems still add up to the mix.</summary>
    public static void Apply(Stereo mix, Stereo[] stems, double loudness)
    {
        var powers = Powers(mix, 0.4);
        var gate = powers.Average() / 10;
        var level = GainFor(powers.Where(power => power >= gate).Average(), loudness);

        Stereo[] all = [mix, .. stems];
        var limits = Limits(all, level);
        foreach (var audio in all)
        {
            for (var i = 0; i < audio.Frames; i++)
                audio.Scale(i, level * limits[i]);
        }
    }

    /// <summary>The gain at which the loudest moment of a short sound has a loudness, or else just fails to clip.</summary>
    public static float GainForEffect(Stereo sound, double loudness) =>
        Math.Min(
            GainFor(Powers(sound, 0.1).Max(), loudness),
            Ceiling / Enumerable.Range(0, sound.Frames).Max(sound.PeakAt)
        );

    private static float GainFor(double power, double loudness) =>
        (float)(Synth.Gain(loudness) / Math.Sqrt(Math.Max(power, 1e-12)));

    /// <summary>The power of each block as the ear weighs it: less for rumble, more for treble.</summary>
    private static double[] Powers(Stereo audio, double blockSeconds)
    {
        var block = Synth.Frames(blockSeconds);
        var powers = new double[audio.Frames / block + 1];
        foreach (var channel in new[] { audio.Left, audio.Right })
        {
            Filter rumble = new(60),
                treble = new(1500, 0.5);
            for (var i = 0; i < channel.Length; i++)
            {
                var body = rumble.Next(channel[i] + 1e-12).High + 1e-12;
                var (low, band, high) = treble.Next(body);
                var weighed = low + 1.26 * band + 1.58 * high;
                powers[i / block] += 0.85 * weighed * weighed / block;
            }
        }
        return powers;
    }

    /// <summary>A gain for each frame that dips ahead of every peak. It is smoothed round the end, for loops.</summary>
    private static float[] Limits(Stereo[] all, float level)
    {
        var frames = all[0].Frames;
        var limits = new float[frames];
        Array.Fill(limits, 1);
        foreach (var audio in all)
        {
            for (var i = 0; i < frames; i++)
                limits[i] = Math.Min(limits[i], Ceiling / Math.Max(Ceiling, level * audio.PeakAt(i)));
        }

        var lap = frames + Math.Min(frames, Synth.Rate);
        for (var i = lap - 1; i >= 0; i--)
            limits[i % frames] = Math.Min(limits[i % frames], float.Lerp(limits[(i + 1) % frames], 1, Attack));
        for (var i = 1; i < lap; i++)
            limits[i % frames] = Math.Min(limits[i % frames], float.Lerp(limits[(i - 1) % frames], 1, Release));
        return limits;
    }
}
