/*
 * Dodges round a ring of positions until the current index equals the safe one. With the safe
 * index 0 and the current one 1, the wrapped difference is Sides - 1, so the dodge goes right.
 */
namespace Gloamery.Robot;

public sealed class PhotographerTactic : PlacingTactic<PhotographerTriggerableElement>
{
    private const int Sides = PhotographerTriggerableElement.NSIDES;

    protected override SwipeDirection WayToSafety =>
        ((Element.safePosIndex - Element.currentPosIndex + Sides) % Sides) switch
        {
            0 => SwipeDirection.NONE,
            Sides - 1 => SwipeDirection.RIGHT,
            _ => SwipeDirection.LEFT,
        };
}
