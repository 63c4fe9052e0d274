namespace Gloamery.Game.Gameplay;

/// <summary>Records the song's tune while the score is read, so that other elements can sound in tune with it.</summary>
public sealed class MelodyTriggerableElement : MonsterTriggerableElement
{
    public const string TRIGGERABLE_ID = "Melody";
    public const int NUMBER_OF_NOTES_PER_OCTAVE = 12;

    private const int MappedNotes = 150;
    private const int MostOctaveSteps = 9;

    private static SortedList<long, int> noteNumberPerQuarterBeat => PerSong<Tune>.Value.Notes;

    /// <summary>The note in effect at a quarter beat. Before the first it is the last, as if the tune went round.</summary>
    public static int GetMelodyNoteAt(long quarterBeat)
    {
        var tune = noteNumberPerQuarterBeat;
        return tune.LastOrDefault(note => note.Key <= quarterBeat, tune.LastOrDefault()).Value;
    }

    public static int GetCurrentMelodyNote() => GetMelodyNoteAt(Managers.trackManager.GetCurrentQuarterBeat());

    public static int GetCurrentMelodyNote(int minIncluded, int maxIncluded) =>
        GetNoteBetween(GetCurrentMelodyNote(), minIncluded, maxIncluded);

    public static int GetClampedNoteAt(long quarterBeat, int minIncluded, int maxIncluded) =>
        GetNoteBetween(GetMelodyNoteAt(quarterBeat), minIncluded, maxIncluded);

    /// <summary>Moves a note by octaves into a range; the lowest note of the range when that cannot be done.</summary>
    public static int GetNoteBetween(int actualNoteNumber, int minIncluded, int maxIncluded)
    {
        var step = actualNoteNumber < minIncluded ? NUMBER_OF_NOTES_PER_OCTAVE : -NUMBER_OF_NOTES_PER_OCTAVE;
        return Enumerable
            .Range(0, MostOctaveSteps + 1)
            .Select(steps => actualNoteNumber + steps * step)
            .FirstOrDefault(note => note >= minIncluded && note <= maxIncluded, minIncluded);
    }

    public override string GetTriggerableId() => TRIGGERABLE_ID;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        generateBasicAttackMapping(new NoteTable().Param(Enumerable.Range(0, MappedNotes)));

    public override RelatedEventsWrapper generateRelatedEvents(NoteSongEvent noteEvent, int signatureNumerator)
    {
        noteNumberPerQuarterBeat.TryAdd(noteEvent.t, noteEvent.n);
        return new RelatedEventsWrapper(this);
    }

    private sealed class Tune
    {
        public SortedList<long, int> Notes { get; } = [];
    }
}
