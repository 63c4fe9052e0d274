namespace Gloamery.Game.Monsters;

/// <summary>Follows the count through a score's notes, to find the quarter beat at which it runs out while the door is open.</summary>
internal sealed class WhispersCount
{
    private NoteSongEvent? lastOpenDoorEvent;
    private int fourBeatsRemaining;
    private int lastN4Beats;
    private int lastLastN4Beats;

    public void Add(int fourBeats, long quarterBeat)
    {
        if (lastOpenDoorEvent is not null)
            throw new InvalidDataException(
                $"Cannot set the 4beats when the door is already opened. {quarterBeat} ({lastOpenDoorEvent})"
            );
        fourBeatsRemaining += fourBeats;
        (lastLastN4Beats, lastN4Beats) = (lastN4Beats, fourBeats);
    }

    /// <summary>Takes the last two counts back and adds one drawn between them, the larger excluded.</summary>
    public int AddRandom(long quarterBeat)
    {
        if (lastN4Beats == 0 || lastLastN4Beats == 0)
            throw new InvalidDataException("The must be 2 n4beats events before the random one.");
        fourBeatsRemaining -= lastN4Beats + lastLastN4Beats;
        var drawn = Chance.Range(Math.Min(lastN4Beats, lastLastN4Beats), Math.Max(lastN4Beats, lastLastN4Beats));
        Add(drawn, quarterBeat);
        return drawn;
    }

    public void Open(NoteSongEvent door) =>
        lastOpenDoorEvent = lastOpenDoorEvent is null
            ? door
            : throw new InvalidDataException($"The door is opened already: {door.t}");

    /// <summary>The quarter beat at which the count ran out; null when some of it carries over to the next opening.</summary>
    public long? Close(long quarterBeat)
    {
        var openedAt =
            lastOpenDoorEvent?.t
            ?? throw new InvalidDataException($"The door must be opened before closing it: {quarterBeat}");
        var runsOutAt = openedAt + SongManager.QUARTER_BEAT_X_4_BEATS * fourBeatsRemaining;
        fourBeatsRemaining = Math.Max(
            0,
            fourBeatsRemaining - (int)(quarterBeat - openedAt) / SongManager.QUARTER_BEAT_X_4_BEATS
        );
        lastOpenDoorEvent = null;
        return fourBeatsRemaining == 0 ? runsOutAt : null;
    }
}
