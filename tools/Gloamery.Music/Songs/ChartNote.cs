namespace Gloamery.Music;

/// <summary>A note of a chart, for the triggerable that its track names.</summary>
public sealed record ChartNote(string Track, long QuarterBeat, int Number, int Ticks, int Velocity)
{
    public const int TicksPerQuarterBeat = 6;

    /// <summary>Where it was written, for messages. Empty for notes copied from the melody.</summary>
    public string File { get; init; } = "";
    public int Line { get; init; }
}
