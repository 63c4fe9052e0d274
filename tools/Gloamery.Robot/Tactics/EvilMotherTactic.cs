using Mother = Gloamery.Game.Monsters.EvilMotherTriggerableElement;

namespace Gloamery.Robot;

/// <summary>
/// Plays the boss by her mode: claws, corners and obstacles on their windows; in hide-and-seek it flees from her own
/// runner as soon as it starts; in the foreground it jumps as soon as her head is turned away.
/// </summary>
public sealed class EvilMotherTactic : WindowTactic<Mother>
{
    private const double SecondsBetweenTries = 0.05;

    private double nextTryAt;

    public override void Play()
    {
        base.Play();
        if (!Element.appeared || Element.isScaring || Time.Real < nextTryAt)
            return;
        var answer = Element.currentAppearanceType switch
        {
            Mother.Action.HIDEANDSEEK_APPEAR when Element.hideAndSeekMode is { transitioning: false } hide =>
                hide.expectedSwipe,
            Mother.Action.FOREGROUND_APPEAR
                when Element.foregroundMode is { success: false, isSisterHelping: false } foreground
                    && foreground.isItSafeToJump() => SwipeDirection.RIGHT,
            _ => SwipeDirection.NONE,
        };
        if (answer == SwipeDirection.NONE)
            return;
        Hands.Dodge(answer);
        nextTryAt = Time.Real + SecondsBetweenTries;
    }

    protected override void Answer(NoteSongEvent attack, TriggerableElement.Vulnerability kind)
    {
        switch (attack.n)
        {
            case Mother.Action.CLAW_TAP_ATTACK_SEQUENCE:
                if (!Element.clawMode.isSisterHelping)
                    Hands.Dodge(Element.clawMode.expectedSwipeDirection);
                break;
            case Mother.Action.RUN_ATTACK_CORNER_LEFT
            or Mother.Action.RUN_ATTACK_CORNER_RIGHT
            or Mother.Action.RUN_OBSTACLE_ATTACK_LEFT
            or Mother.Action.RUN_OBSTACLE_ATTACK_RIGHT
            or Mother.Action.RUN_OBSTACLE_ATTACK_UP:
                if (Element.runMode?.GetExpectedSwipeDirection() is { } swipe and not SwipeDirection.NONE)
                    Hands.Dodge(swipe);
                break;
        }
    }
}
