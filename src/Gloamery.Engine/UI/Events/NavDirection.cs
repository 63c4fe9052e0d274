/*
 * Names the directions used to move focus or adjust a control.
 */
namespace Gloamery.Engine.UI;

public enum NavDirection
{
    Left,
    Right,
    Up,
    Down,
}
