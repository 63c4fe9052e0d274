/*
 * Synthesises a layer sample by sample. Render moves a phase on by the gliding pitch, takes a
 * sample from Wave or the noise, sends it through the low, band and high filters in turn and
 * scales it by Envelope. The filters' state lives in Render and is passed by reference, so it
 * carries over between samples but not between renders.
 */
namespace Gloamery.Music;

/// <summary>A plain wave or noise, shaped by glides, filters and an envelope.</summary>
internal sealed class WaveLayer(SourceLine line, Options options) : Layer(options)
{
    /// <summary>
    /// Layer.Read sends lines here by this list. Render handles noise itself; any other name
    /// without a case in Wave sounds as a square.
    /// </summary>
    public static readonly string[] Waves = ["sine", "triangle", "saw", "square", "noise"];

    private readonly string wave = line.Keyword;
    private readonly Curve pitch = Curve.Read(options.Text("pitch") ?? "a4", line)!;
    private readonly Curve? low = Curve.Read(options.Text("low"), line);
    private readonly Curve? band = Curve.Read(options.Text("band"), line);
    private readonly Curve? high = Curve.Read(options.Text("high"), line);
    private readonly double q = options.Number("q", 0.3, 40) ?? 0.8;
    private readonly double attack = options.Number("attack", 0.0005, 30) ?? 0.001;
    /// <summary>
    /// An infinite decay makes the exponent in Envelope 0, so the level holds until the release.
    /// </summary>
    private readonly double decay = options.Number("decay", 0.001, 30) ?? double.PositiveInfinity;
    private readonly double? release = options.Number("release", 0.001, 30);
    private readonly (double Hertz, double Semitones) vibrato = options.Pair("vibrato") ?? (0, 0);
    private readonly (double Hertz, double Depth) tremolo = options.Pair("tremolo") ?? (0, 0);

    public static WaveLayer From(SourceLine line) =>
        new(
            line,
            new Options(
                line,
                1,
                [
                    .. CommonOptions,
                    "pitch",
                    "low",
                    "band",
                    "high",
                    "q",
                    "attack",
                    "decay",
                    "release",
                    "vibrato",
                    "tremolo",
                ]
            )
        );

    protected override float[] Render()
    {
        var samples = new float[Synth.Frames(Length)];
        // The seed is the number of samples, so layers of equal length get the same noise.
        var noise = new Noise(samples.Length);
        Filter lowPass = default,
            bandPass = default,
            highPass = default;
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Synth.Rate;
            var progress = t / Length;
            // The part of a cycle that one sample covers. Adding it up, rather than working the
            // phase out from t, keeps the wave unbroken while the pitch moves.
            var step =
                pitch.At(progress)
                * double.Exp2(vibrato.Semitones * Math.Sin(Math.Tau * vibrato.Hertz * t) / 12)
                / Synth.Rate;
            var sample = wave == "noise" ? noise.Next() : Wave(phase, step);
            phase = (phase + step) % 1;

            sample = Pass(ref lowPass, low, progress, sample).Low;
            sample = Pass(ref bandPass, band, progress, sample).Band;
            sample = Pass(ref highPass, high, progress, sample).High;
            samples[i] = (float)(sample * Envelope(t));
        }
        return samples;
    }

    /// <summary>A sawtooth with its edge rounded over two samples, which keeps false notes out of it.</summary>
    private static double Saw(double phase, double step)
    {
        // Both terms bend the jump towards its middle: at phase 0, after is -1, so the result is
        // -1 + 1 = 0, halfway between the sawtooth's ends.
        var after = phase / step - 1;
        var before = (phase - 1) / step + 1;
        return 2 * phase
            - 1
            + (
                phase < step ? after * after
                : phase > 1 - step ? -before * before
                : 0
            );
    }

    /// <summary>
    /// The last case is a square made of two sawtooths half a cycle apart: away from the edges,
    /// phase 0.25 gives -0.5 - 0.5 = -1 and phase 0.75 gives 0.5 + 0.5 = 1.
    /// </summary>
    private double Wave(double phase, double step) =>
        wave switch
        {
            "sine" => Math.Sin(Math.Tau * phase),
            "triangle" => 4 * Math.Abs((phase + 0.75) % 1 - 0.5) - 1,
            "saw" => Saw(phase, step),
            _ => Saw(phase, step) - Saw((phase + 0.5) % 1, step),
        };

    private (double Low, double Band, double High) Pass(ref Filter filter, Curve? curve, double progress, double sample)
    {
        // Without a curve the sample passes unchanged, whichever output the caller picks.
        if (curve is null)
            return (sample, sample, sample);
        filter.Tune(curve.At(progress), q);
        return filter.Next(sample);
    }

    /// <summary>
    /// Decay starts once the attack is over. The release defaults to the last fifth, 0.04 s of a
    /// 0.2 s layer, and a tremolo depth of 0.5 swings the level between 1 and 0.5.
    /// </summary>
    private double Envelope(double t) =>
        Synth.Ramp(t / attack)
        * Math.Exp(-Math.Max(0, t - attack) / decay)
        * Synth.Ramp((Length - t) / (release ?? Length / 5))
        * (1 - tremolo.Depth * (1 - Math.Cos(Math.Tau * tremolo.Hertz * t)) / 2);
}
