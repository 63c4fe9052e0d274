/*
 * Makes a drag from a left-button press at one point and release at another.
 */
namespace Gloamery.Robot;

public sealed class MouseHands(Mouse mouse) : PointerHands
{
    public override void Drag(Vector2 from, Vector2 to)
    {
        mouse.MoveTo(from);
        mouse.Send(mouse.LeftButton, Vector2.UnitX);
        mouse.MoveTo(to);
        mouse.Send(mouse.LeftButton, Vector2.Zero);
    }
}
