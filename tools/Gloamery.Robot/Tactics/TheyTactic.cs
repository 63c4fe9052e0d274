/*
 * Dodges towards the next safe side, and stays put when there is none or the hero is already on
 * it.
 */
namespace Gloamery.Robot;

public sealed class TheyTactic : PlacingTactic<ThatPlaceTheyTriggerableElement>
{
    protected override SwipeDirection WayToSafety =>
        Element.NextSafeSide is not { } safe || safe == Element.currentPurrkinPosition ? SwipeDirection.NONE
        : safe == ScreenPosition.LEFT ? SwipeDirection.LEFT
        : SwipeDirection.RIGHT;
}
