/*
 * Plays one change of stage, timed by the seconds left until the element's appear note.
 * TriggerableManager.setCurrentTriggerable builds it, then calls ToSameElement if that element was
 * already current and ToAnotherElement if not. A change to another element cuts through black at
 * 0.6 seconds or less, so 0.4 cuts and 0.7 glides.
 */
namespace Gloamery.Game.Gameplay;

/// <summary>The move of the camera, the hero and the doll to the element that comes on next.</summary>
internal readonly struct StageChange(TriggerableElement element, float seconds, int appearNote)
{
    private static PurrkinTriggerableElement Hero =>
        Managers.triggerableManager.GetTriggerableElement<PurrkinTriggerableElement>(
            PurrkinTriggerableElement.TRIGGERABLE_ID
        );

    public void ToSameElement()
    {
        element.reset();
        Managers.cameraManager.MarkAsTransitioning();
        element.showTransition(seconds, appearNote);
        MoveHeroAndDoll();
        Managers.cameraManager.TransitionToSameTriggerable(element, seconds);
    }

    public void ToAnotherElement()
    {
        var cuts = seconds <= TriggerableManager.MAX_QUICK_TRANSITION_DURATION;
        var beat = Managers.songManager.GetBeatDurationInSec();
        // An element that has already appeared keeps its state.
        if (!element.appeared)
            element.reset();
        if (cuts)
            Managers.cameraManager.MarkAsTransitioning();
        element.showTransition(seconds, appearNote);
        Managers.cameraManager.TransitionTo(element, seconds, null);
        // No move starts under the black: the doll reaches the new marker through her own
        // following in each frame.
        if (cuts)
            Managers.uIManager.EnableBlackScreenForSeconds(seconds, beat);
        else
        {
            Hero.GetAnimationCtrl().ForceAnimate(PurrkinTriggerableElement.Animation.Float, 2 * beat);
            MoveHeroAndDoll();
        }
        Managers.renderManager.backToOriginalLayer(element);
    }

    private void MoveHeroAndDoll()
    {
        Hero.TransitionToTriggerable(element, seconds);
        Managers.triggerableManager.GetDollTriggerableElement().TransitionToTriggerable(element, seconds);
    }
}
