namespace Gloamery.Game.Input;

/// <summary>Where a dodge, a swipe or a move of the blocks game goes.</summary>
public enum SwipeDirection
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
    UP = 3,
    DOWN = 4,
}
