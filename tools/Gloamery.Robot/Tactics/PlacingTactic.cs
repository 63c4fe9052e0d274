namespace Gloamery.Robot;

/// <summary>For elements that judge where the hero is rather than when he moved: dodges until he is in the right place.</summary>
public abstract class PlacingTactic<T> : Tactic<T>
    where T : TriggerableElement
{
    private const double SecondsBetweenTries = 0.02;

    private double nextTryAt;

    /// <summary>The dodge that brings the hero nearer to safety; NONE when he is safe.</summary>
    protected abstract SwipeDirection WayToSafety { get; }

    public override void Play()
    {
        if (
            !Element.running
            || !Element.IsActionEnabled(PlayerCtrl.PlayerAction.Dodge)
            || Time.Real < nextTryAt
            || WayToSafety == SwipeDirection.NONE
        )
            return;
        Hands.Dodge(WayToSafety);
        nextTryAt = Time.Real + SecondsBetweenTries;
    }
}
