/*
 * Holds a note's lane and its countdown of steps to the hero; the corridor game owns the pool,
 * moves the note and asks here whether it can be caught.
 */
namespace Gloamery.Game.Minigames;

/// <summary>A musical note that floats down one lane of the corridor towards the hero.</summary>
public sealed class CorridorToiletGameNoteCtrl : Component
{
    public uint position { get; private set; }

    public int remainingSteps { get; private set; }

    public void Reset(int steps)
    {
        remainingSteps = steps;
        Object.SetActive(true);
    }

    public void SetPosition(uint lane, float xCoord)
    {
        position = lane;
        Object.LocalPosition = new Vector3(xCoord, 0, CorridorToiletTriggerableElement.FAR_HIDEOUT_RESET_POS);
    }

    public void AnimateRhythm()
    {
        Object.LocalScale = Vector3.One * 2;
        TweenUtils.scale(Object, Vector3.One, Managers.songManager.GetBeatDurationInSec());
    }

    public void Got()
    {
        Object.SetActive(false);
        Managers.playerManager.getCurrent().AddNotes(1);
    }

    public uint GetPosition() => position;

    public void DecreaseRemainingSteps() => remainingSteps--;

    /// <summary>
    /// True for a single step only: the count goes on below zero when the note is missed, until
    /// Reset.
    /// </summary>
    public bool IsAtPurrkinsPosition() => remainingSteps == 0;
}
