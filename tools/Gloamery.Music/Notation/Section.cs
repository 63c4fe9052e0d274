namespace Gloamery.Music;

/// <summary>Some bars of a song, with a line or several for each voice and chart track.</summary>
internal sealed record Section(int Bars)
{
    public double? Tempo { get; init; }
    public int Transpose { get; init; }
    public double Decibels { get; init; }
    public List<SourceLine> Music { get; init; } = [];
    public List<SourceLine> Chart { get; init; } = [];
}
