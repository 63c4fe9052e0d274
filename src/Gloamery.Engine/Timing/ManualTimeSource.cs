namespace Gloamery.Engine.Timing;

/// <summary>Time that passes only when told to.</summary>
public sealed class ManualTimeSource : ITimeSource
{
    private DateTime start = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);
    private long ticks;

    public double Seconds => (double)ticks / TimeSpan.TicksPerSecond;

    /// <summary>Setting it moves the calendar only, as changing a computer's date does.</summary>
    public DateTime UtcNow
    {
        get => start.AddTicks(ticks);
        set => start = DateTime.SpecifyKind(value, DateTimeKind.Utc).AddTicks(-ticks);
    }

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public void Advance(double seconds) => ticks += (long)Math.Round(seconds * TimeSpan.TicksPerSecond);
}
