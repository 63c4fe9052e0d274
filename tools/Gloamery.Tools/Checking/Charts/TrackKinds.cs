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
    [new(CarTriggerableElement.ID), new("Notes"), new("seq*", Own: ShotsEnded)];

    public static TrackKind Of(string track) => All.FirstOrDefault(kind => kind.Fits(track)) ?? new(track);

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
}
