namespace Gloamery.Game.Core;

/// <summary>When each quarter beat starts and how long it lasts. The last tempo goes on for ever.</summary>
internal sealed class TempoMap
{
    private readonly long[] firstQuarterBeats;
    private readonly double[] starts;
    private readonly double[] durations;

    /// <param name="tempos">Microseconds per quarter note by quarter beat, beginning with quarter beat 0.</param>
    /// <param name="numerator">The song's signature numerator.</param>
    public TempoMap(SortedList<long, float> tempos, int numerator)
    {
        firstQuarterBeats = [.. tempos.Keys];
        durations = [.. tempos.Values.Select(microseconds => microseconds / (numerator * 4_000_000.0))];
        starts = new double[durations.Length];
        for (var i = 1; i < starts.Length; i++)
            starts[i] = starts[i - 1] + (firstQuarterBeats[i] - firstQuarterBeats[i - 1]) * durations[i - 1];
    }

    public double StartOf(long quarterBeat)
    {
        var i = IndexAt(quarterBeat);
        return starts[i] + (quarterBeat - firstQuarterBeats[i]) * durations[i];
    }

    public double DurationOf(long quarterBeat) => durations[IndexAt(quarterBeat)];

    private int IndexAt(long quarterBeat)
    {
        var found = Array.BinarySearch(firstQuarterBeats, quarterBeat);
        return Math.Max(0, found >= 0 ? found : ~found - 1);
    }
}
