namespace Gloamery.Music;

/// <summary>A small warm hall: eight delays that feed each other and lose their treble as they go.</summary>
internal sealed class Room
{
    private const double DecaySeconds = 1.7;
    private const float Damping = 0.35f;
    private const float Diffusion = 0.62f;
    private const float Level = 0.22f;

    /// <summary>Keeps a silent room clear of the tiny numbers that processors are slow at.</summary>
    private const float Floor = 1e-12f;

    // Prime lengths, so that the echoes never line up into a pitch.
    private static readonly int[] DelayLengths = [1031, 1223, 1429, 1613, 1867, 2083, 2341, 2663];
    private static readonly int[] DiffuserLengths = [113, 163, 269, 379];

    private readonly float[][] delays = [.. DelayLengths.Select(length => new float[length])];
    private readonly float[][] diffusers = [.. DiffuserLengths.Select(length => new float[length])];
    private readonly float[] losses =
    [
        .. DelayLengths.Select(length => (float)Synth.Gain(-60.0 * length / Synth.Rate / DecaySeconds)),
    ];
    private readonly float[] damped = new float[DelayLengths.Length];
    private Filter rumble = new(220);

    public void AddReverb(float[] input, Stereo output)
    {
        for (var i = 0; i < input.Length; i++)
        {
            Circulate(Diffuse((float)rumble.Next(input[i] + Floor).High + Floor, i), i);
            output.Left[i] += Level * (damped[0] - damped[2] + damped[4] - damped[6]);
            output.Right[i] += Level * (damped[1] - damped[3] + damped[5] - damped[7]);
        }
    }

    private float Diffuse(float sample, int frame)
    {
        foreach (var buffer in diffusers)
        {
            ref var slot = ref buffer[frame % buffer.Length];
            var fed = sample + Diffusion * slot;
            (sample, slot) = (slot - Diffusion * fed, fed);
        }
        return sample;
    }

    private void Circulate(float sample, int frame)
    {
        var sum = 0f;
        for (var line = 0; line < delays.Length; line++)
        {
            var arriving = delays[line][frame % delays[line].Length] * losses[line];
            sum += damped[line] = float.Lerp(arriving, damped[line], Damping);
        }
        // Each delay hears all the others, with no energy gained or lost.
        var shared = sum * 2 / delays.Length;
        for (var line = 0; line < delays.Length; line++)
            delays[line][frame % delays[line].Length] =
                (line % 3 == 0 ? -sample : sample) + damped[(line + 1) % delays.Length] - shared;
    }
}
