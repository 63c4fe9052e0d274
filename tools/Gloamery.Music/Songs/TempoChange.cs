namespace Gloamery.Music;

/// <summary>From a quarter beat on, a quarter note lasts so many microseconds.</summary>
internal readonly record struct TempoChange(long QuarterBeat, int Microseconds);
