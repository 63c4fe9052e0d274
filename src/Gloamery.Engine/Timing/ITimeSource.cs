namespace Gloamery.Engine.Timing;

/// <summary>Where all of a run's time comes from.</summary>
public interface ITimeSource
{
    /// <summary>Seconds since an arbitrary moment; never runs backwards. Readable from any thread.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }
}
