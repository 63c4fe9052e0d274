namespace Gloamery.Game.Core;

/// <summary>Turns patterns into song events, and strings them into the visits that monsters pay to mini-games.</summary>
public static class TriggerableEventPatternUtils
{
    public const string DIFFICULTY_EASY = "easy";
    public const string DIFFICULTY_MEDIUM = "medium";
    public const string DIFFICULTY_HARD = "hard";

    private const int Bar = SongManager.QUARTER_BEAT_X_BAR;
    private const int Gap = SongManager.QUARTER_BEAT_X_4_BEATS;

    /// <summary>
    /// The monsters whose patterns wait for a bar line, by their ids as written here: an id in another case starts at
    /// once. The wait lasts from half a bar to a bar and a half.
    /// </summary>
    public static IReadOnlyList<string> StartOnABar { get; } =
    ["Photographer", "Carer", "EvilMother", "Car", "Pigeon", "Nurse", "Clown", "Police"];

    public static List<SongEvent> GetTriggerableEvents(
        ref long baseQuarterBeat,
        string triggerableId,
        string patternNameWithoutNumber
    ) =>
        GetTriggerableEventsFromPatternData(
            ref baseQuarterBeat,
            triggerableId,
            PatternUtils.getRandomPatternForTriggerable(triggerableId, patternNameWithoutNumber, false)
        );

    /// <summary>Places a pattern and moves the base to just after it. A monster waits for a bar line at least half a bar away.</summary>
    public static List<SongEvent> GetTriggerableEventsFromPatternData(
        ref long baseQuarterBeat,
        string triggerableId,
        PatternUtils.PatternData patternData
    )
    {
        var start = baseQuarterBeat;
        if (StartOnABar.Contains(triggerableId))
            start += (start % Bar > Bar / 2 ? 2 * Bar : Bar) - start % Bar;

        List<SongEvent> events =
        [
            .. patternData.getNotes().Select(note => new NoteSongEvent(note) { t = start + note.t }),
        ];
        if (events.Count > 0)
            baseQuarterBeat = events[^1].t + Gap;
        return events;
    }

    /// <summary>The mini-game leaves the stage, and the visitors follow one another in the order given.</summary>
    public static List<SongEvent> GetEventsForTriggerables(
        IEnumerable<KeyValuePair<string, string>> difficultyPerType,
        string patternNamePrefix,
        string gameTriggerableId,
        int gameDisappearNote
    )
    {
        var next = Managers.trackManager.nQuarters + Gap;
        List<SongEvent> events = [new NoteSongEvent(next, gameDisappearNote, gameTriggerableId)];
        foreach (var (id, difficulty) in difficultyPerType)
            events.AddRange(GetTriggerableEvents(ref next, id, patternNamePrefix + difficulty));
        return events;
    }

    public static List<SongEvent> GetEventsForTriggerable(
        string triggerableId,
        string patternNamePrefix,
        string gameTriggerableId,
        int gameDisappearNote
    ) =>
        GenerateEventsForTriggerable(
            triggerableId,
            patternNamePrefix,
            gameTriggerableId,
            gameDisappearNote,
            Managers.trackManager.nQuarters
        );

    /// <summary>One visit, after which the blocks puzzle comes back.</summary>
    public static List<SongEvent> GenerateEventsForTriggerable(
        string triggerableId,
        string patternNamePrefix,
        string gameTriggerableId,
        int gameDisappearNote,
        long baseQuarterBeat
    )
    {
        var next = baseQuarterBeat + Gap;
        List<SongEvent> events = [new NoteSongEvent(next, gameDisappearNote, gameTriggerableId)];
        events.AddRange(GetTriggerableEvents(ref next, triggerableId, patternNamePrefix));
        events.Add(new NoteSongEvent(next, 0, "BlocksGame"));
        return events;
    }
}
