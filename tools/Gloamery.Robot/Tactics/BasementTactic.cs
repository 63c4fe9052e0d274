namespace Gloamery.Robot;

/// <summary>Walks the marker one box to the right and climbs into that box; the visiting monsters have tactics of their own.</summary>
public sealed class BasementTactic : Tactic<BasementGameTriggerableElement>
{
    private const double SecondsBetweenPresses = 0.4;

    private double nextPressAt;
    private bool moved;

    public override void Play()
    {
        if (!Element.running || !Element.IsPicking || Element.IsScaring() || Time.Real < nextPressAt)
            return;
        if (!moved)
            Hands.Dodge(SwipeDirection.RIGHT);
        else
            Hands.Step();
        moved = !moved;
        nextPressAt = Time.Real + SecondsBetweenPresses;
    }
}
