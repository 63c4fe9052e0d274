/*
 * Holds two channels, which must be equally long as Frames looks only at the left. Scale and
 * FadedOut change the samples in place, while Sum and WrappedTo build new audio.
 */
namespace Gloamery.Music;

/// <summary>Audio being made.</summary>
internal sealed record Stereo(float[] Left, float[] Right)
{
    public Stereo(int frames)
        : this(new float[frames], new float[frames]) { }

    public int Frames => Left.Length;

    public static Stereo Sum(IEnumerable<Stereo> parts, int frames)
    {
        var sum = new Stereo(frames);
        foreach (var part in parts)
            sum.AddRound(part);
        return sum;
    }

    public float PeakAt(int frame) => Math.Max(Math.Abs(Left[frame]), Math.Abs(Right[frame]));

    /// <summary>A loop: what lies beyond its end is added to its start.</summary>
    public Stereo WrappedTo(int frames) => Sum([this], frames);

    public Stereo FadedOut(double seconds)
    {
        var length = Math.Min(Frames, Synth.Frames(seconds));
        // Counts back from the end, so the last frame gets the ramp's value at 0.
        for (var left = 0; left < length; left++)
            Scale(Frames - 1 - left, (float)Synth.Ramp((double)left / length));
        return this;
    }

    public void Scale(int frame, float gain)
    {
        Left[frame] *= gain;
        Right[frame] *= gain;
    }

    private void AddRound(Stereo part)
    {
        for (var i = 0; i < part.Frames; i++)
        {
            // With 100 frames, frame 130 of the part lands on frame 30. A shorter part leaves the
            // rest as it was.
            Left[i % Frames] += part.Left[i];
            Right[i % Frames] += part.Right[i];
        }
    }
}
