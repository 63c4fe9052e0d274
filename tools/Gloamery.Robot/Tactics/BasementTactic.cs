namespace Gloamery.Robot;

/// <summary>
/// Picks a box: with a pointer it taps one in the picture, with keys or a pad it walks the marker one box to the right
/// and climbs in. The visiting monsters have tactics of their own.
/// </summary>
public sealed class BasementTactic : Tactic<BasementGameTriggerableElement>
{
    private const double SecondsBetweenPresses = 0.4;

    private double nextPressAt;
    private bool moved;

    public override void Play()
    {
        if (!Element.running || !Element.IsPicking || Element.IsScaring() || Time.Real < nextPressAt)
            return;
        nextPressAt = Time.Real + SecondsBetweenPresses;
        if (Hands is PointerHands pointer && Element.RemainingHideouts.Count > 0)
        {
            var box = Element.RemainingHideouts[^1].Object;
            pointer.TapInWorld(box.Position + Vector3.UnitY * 0.65f);
            return;
        }
        if (!moved)
            Hands.Dodge(SwipeDirection.RIGHT);
        else
            Hands.Step();
        moved = !moved;
    }
}
