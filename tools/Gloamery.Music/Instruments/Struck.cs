namespace Gloamery.Music;

/// <summary>Something hit or plucked: a set of overtones, each dying away at its own pace.</summary>
internal sealed class Struck(string name, params Struck.Overtone[] overtones) : Instrument(name)
{
    /// <summary>How many times its decay time an overtone takes to fade out of hearing.</summary>
    private const double Lifetimes = 7;
    private const double LongestSeconds = 6;

    /// <summary>How long it takes to fall silent once let go; by default it rings on.</summary>
    public double Damping { get; init; } = LongestSeconds;
    public double Attack { get; init; } = 0.002;

    /// <summary>The level of the hammer's or finger's own noise.</summary>
    public double Knock { get; init; }

    /// <summary>The depth of a slow pulse in its level.</summary>
    public double Tremolo { get; init; }

    /// <summary>The overtones of a string plucked at a fraction of its length.</summary>
    public static Overtone[] String(
        double pluckedAt,
        double darkness,
        double decay,
        double trebleLoss,
        double stiffness = 0
    ) =>
        [
            .. Enumerable
                .Range(1, 24)
                .Select(n => new Overtone(
                    n * Math.Sqrt(1 + stiffness * (n * n - 1)),
                    Math.Sin(n * Math.PI * pluckedAt) / Math.Pow(n, darkness),
                    decay / (1 + trebleLoss * (Math.Pow(n, 1.4) - 1))
                )),
        ];

    public override float[] Play(int pitch, double seconds)
    {
        var hertz = Pitch.Hertz(pitch);
        // Higher notes die sooner.
        var ring = Math.Pow(2, (Lowest + 12 - pitch) / 36.0);
        var length = Math.Min(
            Math.Min(seconds + Damping, LongestSeconds),
            overtones.Max(overtone => overtone.Decay) * ring * Lifetimes
        );
        var samples = new float[Synth.Frames(length)];
        foreach (var overtone in overtones.Where(overtone => overtone.Ratio * hertz < Synth.HighestHertz))
            AddSine(samples, overtone.Ratio * hertz, overtone.Level, overtone.Decay * ring);
        AddKnock(samples, hertz, pitch);

        var fade = Math.Min(Damping, length / 2);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Synth.Rate;
            var pulse = Tremolo == 0 ? 1 : 1 - Tremolo * (1 - Math.Cos(Math.Tau * 4.6 * t)) / 2;
            samples[i] *= (float)(Synth.Ramp(t / Attack) * Synth.Ramp((length - t) / fade) * pulse);
        }
        return Synth.Levelled(samples);
    }

    private static void AddSine(float[] samples, double hertz, double level, double decay)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * hertz / Synth.Rate);
        var loss = Math.Exp(-1 / (decay * Synth.Rate));
        var end = Math.Min(samples.Length, Synth.Frames(decay * (Lifetimes + 2)));
        double x = level,
            y = 0;
        for (var i = 0; i < end; i++)
        {
            samples[i] += (float)y;
            (x, y) = ((x * cos - y * sin) * loss, (x * sin + y * cos) * loss);
        }
    }

    private void AddKnock(float[] samples, double hertz, int seed)
    {
        var noise = new Noise(seed);
        var filter = new Filter(Math.Clamp(hertz * 4, 700, 5000), 0.8);
        for (var i = 0; i < Math.Min(samples.Length, Synth.Frames(0.04)); i++)
            samples[i] += (float)(Knock * filter.Next(noise.Next()).Band * Math.Exp(-i / (0.006 * Synth.Rate)));
    }

    /// <summary>A multiple of the note's frequency, its level, and the seconds in which it falls to about a third.</summary>
    public readonly record struct Overtone(double Ratio, double Level, double Decay);
}
