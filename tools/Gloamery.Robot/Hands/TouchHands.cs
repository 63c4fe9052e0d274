/*
 * Sends each drag as one touch: begin, a single move, end.
 */
namespace Gloamery.Robot;

public sealed class TouchHands(Touchscreen screen) : PointerHands
{
    public override void Drag(Vector2 from, Vector2 to)
    {
        screen.Begin(from);
        screen.Move(to);
        screen.End();
    }
}
