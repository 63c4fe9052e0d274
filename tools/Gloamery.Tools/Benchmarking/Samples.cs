namespace Gloamery.Tools.Benchmarking;

/// <summary>Measurements of one kind, in milliseconds unless said otherwise.</summary>
internal sealed class Samples
{
    private readonly List<double> values = [];

    public int Count => values.Count;

    public void Add(double value) => values.Add(value);

    public void Add(TimeSpan span) => values.Add(span.TotalMilliseconds);

    /// <summary>The value below which the given share of the samples lie, taking the nearer sample.</summary>
    public double Percentile(double share)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    /// <summary>The earliest sample.</summary>
    public double First => values.Count == 0 ? double.NaN : values[0];

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public double Max => values.Count == 0 ? double.NaN : values.Max();

    public void Clear() => values.Clear();
}
