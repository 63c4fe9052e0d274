namespace Gloamery.Game.Core;

/// <summary>A note of a score track, which the track's triggerable maps to an action.</summary>
public class NoteSongEvent : SongEvent
{
    /// <summary>The note number: 0 to 127 in a score, negative for notes that triggerables generate.</summary>
    public int n;

    /// <summary>The triggerable id, in the case of the score's track name.</summary>
    public string tId = "";

    private int playerIndex;

    public NoteSongEvent() { }

    public NoteSongEvent(
        long quarterBeat,
        int noteNumber,
        string triggerableId,
        long duration = -1,
        long velocity = -1
    ) => (t, n, tId, d, v) = (quarterBeat, noteNumber, triggerableId, duration, velocity);

    public NoteSongEvent(NoteSongEvent other)
        : this(other.t, other.n, other.getTrgID(), other.d, other.v) { }

    public int getNoteNumber() => n;

    public string getTrgID() => tId.ToLowerInvariant();

    public void SetPlayerIndex(int index) => playerIndex = index;

    public int GetPlayerIndex() => playerIndex;

    public override string ToString() =>
        FormattableString.Invariant(
            $"[NoteSongEvent: {tId} - N: {n} Q in bars: {SongManager.ConvertQBIntoSecondsString(t)}]"
        );
}
