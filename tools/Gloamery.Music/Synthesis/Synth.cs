namespace Gloamery.Music;

/// <summary>The units that the whole synthesiser shares.</summary>
internal static class Synth
{
    /// <summary>Samples a second. These instruments have nothing to say above 16 kHz, and less audio decodes sooner.</summary>
    public const int Rate = 32_000;

    /// <summary>Overtones above this are left out, so that none folds back as a false note.</summary>
    public const double HighestHertz = 13_000;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>Rises smoothly from 0 to 1 as its argument does.</summary>
    public static double Ramp(double t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : t * t * (3 - 2 * t);

    /// <summary>Scales a sound so that its loudest fifth of a second has a level of 1.</summary>
    public static float[] Levelled(float[] samples)
    {
        var window = Frames(0.2);
        double sum = 0,
            most = 1e-12;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - (i >= window ? samples[i - window] * samples[i - window] : 0);
            most = Math.Max(most, sum);
        }
        var gain = (float)Math.Sqrt(window / most);
        return Array.ConvertAll(samples, sample => sample * gain);
    }
}
