/*
 * Walks the boss's notes once, yielding a problem wherever one breaks the rules of spacing or
 * nesting. Five locals carry the state from note to note: the sequence now open, the last corner,
 * obstacle and warning, and a sister's note still waiting for claws. A switch on the note's number
 * checks the note against that state and then updates it. What is still open after the last note
 * is reported at the end.
 */
using Boss = Gloamery.Game.Monsters.EvilMotherTriggerableElement;

namespace Gloamery.Tools.Checking.Charts;

/// <summary>
/// What the boss's track must keep: each obstacle sequence closes within its run; corners come at least 64 quarter
/// beats apart and remembered obstacles 16; a warning of hers waits for the 24 quarter beats of the last change of
/// hideout; and the sister's note lies within 32 quarter beats before the claws that she shields.
/// </summary>
internal static class EvilMotherRules
{
    private const int CornerGap = 64;
    private const int ObstacleGap = 16;
    private const int HideoutChange = 24;
    private const int SisterReach = 32;

    /// <summary>
    /// The notes must come in order of time, since the gaps are plain differences from the
    /// remembered note. As an iterator, it checks nothing until the caller enumerates the result.
    /// </summary>
    public static IEnumerable<Problem> Check(LevelChart chart, IReadOnlyList<ScoreNote> notes)
    {
        ScoreNote? open = null;
        ScoreNote? lastCorner = null;
        ScoreNote? lastObstacle = null;
        ScoreNote? lastWarning = null;
        ScoreNote? sister = null;
        foreach (var note in notes)
        {
            switch (note.Number)
            {
                // One number both opens and closes, so it toggles: with notes at 0 and 128, the
                // first opens and the second closes. Forgetting the last obstacle keeps the gap
                // from being measured across two sequences.
                case Boss.Action.RUN_OBSTACLE_START_END_SEQUENCE:
                    (open, lastObstacle) = (open is null ? note : null, null);
                    break;
                case Boss.Action.DISAPPEAR or Boss.Action.RUN_APPEAR when open is not null:
                    yield return new(
                        note.Place,
                        $"{note} comes while the obstacles at quarter beat {open.At} are open."
                    );
                    // Counts the sequence as closed, so that it is not reported again at the end
                    // and the next start note opens a new one.
                    open = null;
                    break;
                case Boss.Action.RUN_ATTACK_CORNER_RIGHT or Boss.Action.RUN_ATTACK_CORNER_LEFT:
                    if (open is not null)
                        yield return new(note.Place, $"{note} is a corner inside the obstacles at {open.At}.");
                    // A gap of exactly 64 passes and 63 is reported. Unlike obstacles, corners are
                    // also measured across sequences.
                    if (lastCorner is not null && note.At - lastCorner.At < CornerGap)
                        yield return new(
                            note.Place,
                            $"{note} comes {note.At - lastCorner.At} after the last corner; corners need {CornerGap}."
                        );
                    lastCorner = note;
                    break;
                // This is a range of numbers, so an action numbered between these two is checked
                // as an obstacle too.
                case >= Boss.Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_RIGHT
                and <= Boss.Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_UP:
                    if (open is null)
                        yield return new(note.Place, $"{note} is an obstacle outside any obstacles sequence.");
                    if (lastObstacle is not null && note.At - lastObstacle.At < ObstacleGap)
                        yield return new(
                            note.Place,
                            $"{note} comes {note.At - lastObstacle.At} after the last obstacle; obstacles need {ObstacleGap}."
                        );
                    lastObstacle = note;
                    break;
                case Boss.Action.HIDEANDSEEK_WARN_MOTHER_ATTACK_FROM_LEFT
                or Boss.Action.HIDEANDSEEK_WARN_MOTHER_ATTACK_FROM_RIGHT:
                    if (lastWarning is not null && note.At - lastWarning.At < HideoutChange)
                        yield return new(
                            note.Place,
                            $"{note} warns while the hero is still moving from the warning at {lastWarning.At}."
                        );
                    lastWarning = note;
                    break;
                case Boss.Action.SISTER_HELP:
                    sister = note;
                    break;
                // The first claws use up the sister's note, so later claws are not measured
                // against it. With her note at 100, claws at 132 pass and at 133 are reported.
                case Boss.Action.CLAW_TAP_ATTACK_SEQUENCE when sister is not null:
                    if (note.At - sister.At > SisterReach)
                        yield return new(
                            sister.Place,
                            $"{sister} lies {note.At - sister.At} before the claws at {note.At}; it must be within {SisterReach}."
                        );
                    sister = null;
                    break;
            }
            // Stands outside the switch because the case for this note above runs only while a
            // sequence is open.
            if (note.Number == Boss.Action.DISAPPEAR)
                sister = null;
        }
        if (open is not null)
            yield return new(open.Place, $"{open} opens obstacles that no note 95 ever closes.");
    }
}
