/*
 * Makes at most one press a turn, at least 0.12 seconds apart. Posture comes before lanes: the
 * lane changes only while standing with no attack next, so a note never delays a crouch.
 */
namespace Gloamery.Robot;

/// <summary>Crouches before each attack and stands again after it, and walks into the lane of the next note.</summary>
public sealed class CorridorTactic : Tactic<CorridorToiletTriggerableElement>
{
    private const double SecondsBetweenPresses = 0.12;

    private double nextPressAt;

    public override void Play()
    {
        if (!Element.running || Element.IsScaring() || Time.Real < nextPressAt)
            return;
        var attackNext =
            Element.RemainingSequence.Count > 0
            && Element.RemainingSequence.First() == CorridorToiletGameSequenceGenerator.LevelEvent.ATTACK;
        if (attackNext && !Element.isPurrkinHidden)
            Press(SwipeDirection.DOWN);
        else if (!attackNext && Element.isPurrkinHidden)
            Press(SwipeDirection.UP);
        else if (!Element.isPurrkinHidden && NextNoteLane() is { } lane && lane != Element.currentPurrkinPos)
            Press(lane < Element.currentPurrkinPos ? SwipeDirection.LEFT : SwipeDirection.RIGHT);
    }

    /// <summary>
    /// Takes the note with the fewest steps left, ignoring negative counts. The cast to a nullable
    /// type makes an empty list give null instead of 0, which would read as a lane.
    /// </summary>
    private uint? NextNoteLane() =>
        Element
            .ActiveNotes.Where(note => note.remainingSteps >= 0)
            .OrderBy(note => note.remainingSteps)
            .Select(note => (uint?)note.GetPosition())
            .FirstOrDefault();

    private void Press(SwipeDirection direction)
    {
        Hands.Dodge(direction);
        nextPressAt = Time.Real + SecondsBetweenPresses;
    }
}
