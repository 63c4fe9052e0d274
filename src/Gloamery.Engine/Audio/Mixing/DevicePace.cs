namespace Gloamery.Engine.Audio;

/// <summary>
/// Turns a device's pulls, which come in blocks and often in bursts of blocks, into a position that
/// moves as evenly as the application's time and keeps to the device's speed.
/// </summary>
internal sealed class DevicePace
{
    /// <summary>A device that asks for nothing for this long is taken to be gone.</summary>
    private const double StallSeconds = 0.25;

    /// <summary>Small errors are worked off over about this time; larger ones than <see cref="SnapFrames"/> at once.</summary>
    private const double SmoothingSeconds = 0.2;
    private const double SnapFrames = 0.05 * Mixer.SampleRate;

    private long seenFrames;
    private long burstStart;
    private double sinceBurst = double.PositiveInfinity;
    private double position;
    private bool pulled;

    /// <summary>Whether a device is setting the pace.</summary>
    public bool IsLive => pulled || sinceBurst < StallSeconds;

    /// <summary>Called on the device's thread, before it mixes on from <paramref name="mixedFrames"/>.</summary>
    public void NotePull(long mixedFrames)
    {
        if (!IsLive)
            position = seenFrames = mixedFrames;
        pulled = true;
    }

    /// <summary>Lets time pass and answers how many frames the present lies behind the mix.</summary>
    public double Follow(long mixedFrames, double seconds)
    {
        sinceBurst += seconds;
        if (pulled)
        {
            // Blocks that follow each other faster than they play belong to one burst.
            if (sinceBurst * Mixer.SampleRate > (mixedFrames - seenFrames) / 2.0)
                (burstStart, sinceBurst) = (seenFrames, 0);
            (seenFrames, pulled) = (mixedFrames, false);
        }

        position += seconds * Mixer.SampleRate;
        var error = burstStart + sinceBurst * Mixer.SampleRate - position;
        position += Math.Abs(error) > SnapFrames ? error : error * Math.Min(1, seconds / SmoothingSeconds);
        return Math.Max(0, mixedFrames - position);
    }
}
