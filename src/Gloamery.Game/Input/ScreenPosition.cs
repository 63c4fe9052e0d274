namespace Gloamery.Game.Input;

/// <summary>Where a light attack is aimed.</summary>
public enum ScreenPosition
{
    LEFT = 0,
    RIGHT = 1,
    MID = 2,
    TOP = 3,
}
