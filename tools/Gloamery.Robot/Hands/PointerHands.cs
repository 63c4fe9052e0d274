/*
 * Reduces play to one primitive, Drag, which each pointer device supplies. A tap is a drag that
 * ends where it began, and a dodge is a drag of fixed length from the screen's centre. Attack
 * points are fractions of the screen size, so they follow the resolution.
 */
namespace Gloamery.Robot;

/// <summary>Plays by tapping and swiping on the screen.</summary>
public abstract class PointerHands : Hands
{
    private const float SwipePixels = 120;

    private static Vector2 Centre => Screen.Size / 2;

    /// <summary>
    /// MID shares the right-hand point, as there is no separate place for it.
    /// </summary>
    public override void Attack(ScreenPosition position) =>
        Tap(
            Screen.Size
                * position switch
                {
                    ScreenPosition.LEFT => new Vector2(0.25f, 0.4f),
                    ScreenPosition.TOP => new Vector2(0.5f, 0.75f),
                    _ => new Vector2(0.75f, 0.4f),
                }
        );

    public override void Dodge(SwipeDirection direction) =>
        Drag(
            Centre,
            Centre
                + SwipePixels
                    * direction switch
                    {
                        SwipeDirection.LEFT => -Vector2.UnitX,
                        SwipeDirection.RIGHT => Vector2.UnitX,
                        SwipeDirection.UP => Vector2.UnitY,
                        _ => -Vector2.UnitY,
                    }
        );

    public override void Step() => Tap(Centre);

    public override void Skip() => Tap(Centre);

    public override void Pause() => Tap(Managers.uIManager.pauseButtonObject!.Get<UIRect>().ScreenCenter);

    /// <summary>A control that is scrolled out of sight is dragged nearer first.</summary>
    public override bool Reach(UIControl control)
    {
        var point = control.Rect.ScreenCenter;
        // Only a control inside a scroll view is tested; it counts as hidden when nothing under it
        // is hit at its centre.
        if (
            control.Object.FindAbove<UIScrollView>() is { } view
            && !UIEvents.Current.HitTest(point).Any(hit => hit.IsUnder(control.Object))
        )
        {
            var grip = view.Object.Get<UIRect>().ScreenCenter;
            // Each axis is limited to 120 pixels: a control 200 below the view's centre gives a
            // drag of 120 upward, and later calls continue.
            Drag(grip, grip + Vector2.Clamp(grip - point, new Vector2(-SwipePixels), new Vector2(SwipePixels)));
            return false;
        }

        Tap(point);
        return true;
    }

    public void Tap(Vector2 point) => Drag(point, point);

    /// <summary>Taps the place on the screen at which a point of the scene is seen.</summary>
    public void TapInWorld(Vector3 point) => Tap(Camera.Main!.WorldToScreen(point).AsVector2());

    public abstract void Drag(Vector2 from, Vector2 to);
}
