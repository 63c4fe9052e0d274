/*
 * Samples a clip at fractional positions for the voice renderer, scaling 16-bit values to about
 * ±1. Beyond its ends a clip reads as silence, or wraps round if it loops.
 */
using System.Runtime.CompilerServices;

namespace Gloamery.Engine.Audio;

/// <summary>Reads a clip between its samples, as left and right, with a cubic curve through four of them.</summary>
internal readonly struct ClipReader
{
    private readonly short[] samples;
    private readonly int channels;
    private readonly int frames;
    private readonly bool loops;

    public ClipReader(AudioClip clip, bool loops)
    {
        samples = clip.Samples;
        channels = clip.Channels;
        frames = samples.Length / channels;
        this.loops = loops && frames > 0;
    }

    public Vector2 At(double position)
    {
        var index = (long)position;
        var t = (float)(position - index);
        // A looping voice's position counts on through the repeats, so the index is brought back
        // into the clip here.
        if (loops)
            index %= frames;
        Vector2 a = Frame(index - 1),
            b = Frame(index),
            c = Frame(index + 1),
            d = Frame(index + 2);
        var curve = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        return curve * (1f / 32768);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector2 Frame(long index)
    {
        // As unsigned, -1 becomes huge, so one comparison catches both ends.
        if ((ulong)index >= (ulong)frames)
        {
            if (!loops)
                return Vector2.Zero;
            // Adding frames first avoids a negative remainder: with 100 frames, -1 reads 99 and
            // 101 reads 1.
            index = (index + frames) % frames;
        }
        var first = index * channels;
        return new Vector2(samples[first], samples[first + channels - 1]);
    }
}
