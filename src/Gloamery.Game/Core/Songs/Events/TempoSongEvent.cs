namespace Gloamery.Game.Core;

/// <summary>A change of tempo.</summary>
public sealed class TempoSongEvent : SongEvent
{
    /// <summary>Microseconds per quarter note from this quarter beat on.</summary>
    public float mxq;

    public TempoSongEvent() { }

    public TempoSongEvent(long quarterBeat, float microsecXQuarterNote) =>
        (t, mxq) = (quarterBeat, microsecXQuarterNote);

    public float getMicrosecXQuarterNote() => mxq;

    public void setMicrosecXQuarterNote(float microseconds) => mxq = microseconds;

    public override string ToString() => FormattableString.Invariant($"[TempoSongEvent: {mxq}]");
}
