/*
 * Step compares the mouse position with the last one seen: a move shows the pointer and restarts
 * the count, while rest adds up until it passes the limit.
 */
namespace Gloamery.Game.Input;

/// <summary>Hides the system's pointer while the mouse rests.</summary>
internal sealed class IdlePointer
{
    private const float MOUSE_HIDE_LAPSE = 1.5f;

    private Vector2 lastMousePos;
    private float mouseStaticTime;

    public void Step(float deltaTime)
    {
        var hub = InputHub.Current;
        var position = hub.Mouse.Position.Vector;
        // The distance is squared, so 1e-10 stands for a move of 0.00001.
        if (Vector2.DistanceSquared(position, lastMousePos) >= 1e-10f)
        {
            (lastMousePos, mouseStaticTime) = (position, 0);
            hub.PointerVisible = true;
            return;
        }
        mouseStaticTime += deltaTime;
        if (mouseStaticTime > MOUSE_HIDE_LAPSE)
            hub.PointerVisible = false;
    }
}
