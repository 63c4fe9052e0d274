/*
 * Splits a signal into low, band and high parts that add up to the input. Next updates the state,
 * so it needs each sample once, in order, after Tune.
 */
namespace Gloamery.Music;

/// <summary>A two-pole filter whose frequency may move from sample to sample.</summary>
internal struct Filter
{
    private double g,
        damping,
        low,
        band;

    public Filter(double hertz, double q = 0.707) => Tune(hertz, q);

    /// <summary>
    /// The tangent shoots up at half the sample rate, so the frequency is capped just below it.
    /// </summary>
    public void Tune(double hertz, double q) =>
        (g, damping) = (Math.Tan(Math.PI * Math.Min(hertz, 0.47 * Synth.Rate) / Synth.Rate), 1 / q);

    public (double Low, double Band, double High) Next(double input)
    {
        var highOut = (input - (damping + g) * band - low) / (1 + damping * g + g * g);
        var bandOut = g * highOut + band;
        var lowOut = g * bandOut + low;
        (band, low) = (g * highOut + bandOut, g * bandOut + lowOut);
        return (lowOut, bandOut * damping, highOut);
    }
}
