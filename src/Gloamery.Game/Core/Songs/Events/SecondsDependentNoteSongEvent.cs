namespace Gloamery.Game.Core;

/// <summary>A note placed in seconds relative to another note: an edge of that note's timing window.</summary>
public sealed class SecondsDependentNoteSongEvent(
    NoteSongEvent reference,
    TimeManager.Offset dynamicOffset,
    float offset,
    int noteNumber,
    string triggerableId,
    long duration = -1,
    long velocity = -1
) : NoteSongEvent(-1, noteNumber, triggerableId, duration, velocity)
{
    public NoteSongEvent referenceEvent { get; } = reference;

    /// <summary>The song time at which it fires, sound latency included; -1 until calculated.</summary>
    public double calculatedTime { get; private set; } = -1;

    public void RecalculateTime()
    {
        var fromNote = (double)TimeManager.GetDynamicOffsetInSeconds(referenceEvent.t, dynamicOffset) + offset;
        // The latency is added after the walk: it delays the clock as a whole, so it moves no edge across a loop's seam.
        calculatedTime =
            Managers.trackManager.GetTimeInSecondsFromQBToSecondsOffset(referenceEvent.t, fromNote)
            + SaveStateManager.DeviceSettings.SoundLatencyInSeconds;
    }

    public double GetTime() => calculatedTime;

    public NoteSongEvent GetRelatedEvent() => referenceEvent;

    public override string ToString() =>
        FormattableString.Invariant($"[SecondsDepNSE: {tId} - N: {n} Time: {calculatedTime} QB: {t}]");
}
