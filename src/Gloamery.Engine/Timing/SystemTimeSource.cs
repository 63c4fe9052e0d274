/*
 * Counts seconds from construction on the stopwatch, so changing the computer's date moves UtcNow
 * but not Seconds.
 */
using System.Diagnostics;

namespace Gloamery.Engine.Timing;

/// <summary>The machine's own clocks.</summary>
public sealed class SystemTimeSource : ITimeSource
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}
