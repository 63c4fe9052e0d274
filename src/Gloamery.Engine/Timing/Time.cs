namespace Gloamery.Engine.Timing;

/// <summary>The time of the running app. Spans are in seconds.</summary>
public static class Time
{
    /// <summary>The length of a fixed step in real time; the time scale does not change it.</summary>
    public const double FixedStep = 0.002;

    /// <summary>How fast scaled time runs against real time.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>Scaled time since the previous frame.</summary>
    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Scaled time since the start, as of this frame.</summary>
    public static double Scaled => Clock.Scaled;

    /// <summary>Real time since the start, as of the latest poll. It stands still while the app is paused.</summary>
    public static double Real => Clock.Real;

    public static long FrameCount => Clock.FrameCount;

    public static DateTime UtcNow => App.Current.Options.TimeSource.UtcNow;

    public static TimeZoneInfo Zone => App.Current.Options.TimeSource.Zone;

    public static DateTime LocalNow =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Local);

    private static LoopClock Clock => App.Current.Clock;
}
