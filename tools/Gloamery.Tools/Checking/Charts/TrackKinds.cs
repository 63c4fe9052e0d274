namespace Gloamery.Tools.Checking.Charts;

/// <summary>
/// The tracks that need rules of their own. Whoever adds a monster adds a row here: its attack spacing, and a rule for
/// what only it must keep (a boss's warnings, a closed sequence, a mini-game's order of notes).
/// </summary>
public static class TrackKinds
{
    /// <summary>A story sequence's shot is any note but 0, which ends it.</summary>
    private const int SequenceEnd = 0;

    public static IReadOnlyList<TrackKind> All { get; } =
    [
        new(CarTriggerableElement.ID),
        new(CarerTriggerableElement.ID, Own: SequencesClosed),
        new("Notes"),
        new("seq*", Own: ShotsEnded),
        new(PoliceTriggerableElement.ID, Own: FourStepsADoor),
        new(EvilMotherTriggerableElement.ID, Own: EvilMotherRules.Check),
    ];

    public static TrackKind Of(string track) => All.FirstOrDefault(kind => kind.Fits(track)) ?? new(track);

    /// <summary>
    /// The carer echoes her flights when a sequence closes, so each one she opens must close, with a flight in it, before
    /// she leaves or dives.
    /// </summary>
    private static IEnumerable<Problem> SequencesClosed(LevelChart chart, IReadOnlyList<ScoreNote> notes)
    {
        ScoreNote? open = null;
        var flights = 0;
        foreach (var note in notes)
        {
            switch (note.Number)
            {
                case CarerTriggerableElement.Action.START_END_SEQUENCE when open is null:
                    (open, flights) = (note, 0);
                    break;
                case CarerTriggerableElement.Action.START_END_SEQUENCE:
                    if (flights == 0)
                        yield return new(note.Place, $"{note} closes a sequence without a flight in it.");
                    open = null;
                    break;
                case CarerTriggerableElement.Action.WARN_FLIGHT when open is null:
                    yield return new(
                        note.Place,
                        $"{note} is a flight outside a sequence: open one with note 60 first."
                    );
                    break;
                case CarerTriggerableElement.Action.WARN_FLIGHT:
                    flights++;
                    break;
                case CarerTriggerableElement.Action.ATTACK
                or CarerTriggerableElement.Action.DISAPPEAR when open is not null:
                    yield return new(note.Place, $"{note} comes while the sequence at quarter beat {open.At} is open.");
                    open = null;
                    break;
            }
        }
        if (open is not null)
            yield return new(open.Place, $"{open} opens a sequence that never closes.");
    }

    /// <summary>Each shot of a sequence is followed by note 0 before the next shot, and before the song ends.</summary>
    private static IEnumerable<Problem> ShotsEnded(LevelChart chart, IReadOnlyList<ScoreNote> notes)
    {
        ScoreNote? open = null;
        foreach (var note in notes)
        {
            if (note.Number != SequenceEnd && open is not null)
                yield return new(
                    note.Place,
                    $"{note} starts a shot while the one at quarter beat {open.At} is still open: put note 0 between them."
                );
            open = note.Number == SequenceEnd ? null : note;
        }
        if (open is not null)
            yield return new(open.Place, $"{open} starts a shot that no note 0 ever ends.");
    }

    /// <summary>
    /// Between a door that opens and the door that closes, the policeman shows exactly four steps, and no door is left
    /// open when he leaves. A random sequence brings its own doors, so it may not stand inside an open one.
    /// </summary>
    private static IEnumerable<Problem> FourStepsADoor(LevelChart chart, IReadOnlyList<ScoreNote> notes)
    {
        const int steps = PoliceTriggerableElement.MAX_STEPS_SEQUENCE;
        ScoreNote? open = null;
        int shown = 0;
        foreach (var note in notes)
        {
            switch (note.Number)
            {
                case PoliceTriggerableElement.Action.START_END_SEQUENCE when open is null:
                    (open, shown) = (note, 0);
                    break;
                case PoliceTriggerableElement.Action.START_END_SEQUENCE:
                    if (shown != steps)
                        yield return new(note.Place, $"{note} closes a door after {shown} steps; he shows {steps}.");
                    open = null;
                    break;
                case PoliceTriggerableElement.Action.STEP when open is null:
                    yield return new(note.Place, $"{note} is a step outside any door: open one with note 60 first.");
                    break;
                case PoliceTriggerableElement.Action.STEP:
                    shown++;
                    break;
                case PoliceTriggerableElement.Action.RANDOM_STEP_SEQUENCE
                or PoliceTriggerableElement.Action.DISAPPEAR when open is not null:
                    yield return new(note.Place, $"{note} comes while the door at quarter beat {open.At} is open.");
                    break;
            }
        }
        if (open is not null)
            yield return new(open.Place, $"{open} opens a door that no note 60 ever closes.");
    }
}
