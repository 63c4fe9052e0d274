namespace Gloamery.Robot;

/// <summary>Shakes, left and right in turn, for as long as a bad vibe is left on the stage.</summary>
public sealed class BadVibeTactic : Tactic<BadVibeTriggerable>
{
    private const double SecondsBetweenPresses = 0.06;

    private double nextPressAt;
    private bool left;

    public override void Play()
    {
        if (
            !Element.running
            || !Element.IsActionEnabled(PlayerCtrl.PlayerAction.Shake)
            || Element.RemainingBadVibes == 0
            || Element.IsScaring()
            || Time.Real < nextPressAt
        )
            return;
        left = !left;
        Hands.Dodge(left ? SwipeDirection.LEFT : SwipeDirection.RIGHT);
        nextPressAt = Time.Real + SecondsBetweenPresses;
    }
}
