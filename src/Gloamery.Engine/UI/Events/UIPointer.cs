/*
 * Follows one pointer from press to release and decides whether the gesture submits a control,
 * clicks an object or scrolls a view. UIEvents feeds it screen points: Press records the start,
 * Move turns a long enough wander into a scroll, and Release picks the outcome from what is left.
 * Presses end through EndPress, which clears the press state the methods share, while the hover
 * outlives it.
 */
namespace Gloamery.Engine.UI;

/// <summary>One mouse or finger: what it hovers, what it pressed and what it drags.</summary>
internal sealed class UIPointer(UIEvents events)
{
    /// <summary>Canvas units that a press may wander before it becomes a scroll.</summary>
    private const float DragThreshold = 18;

    private UIControl? hovered;
    private UIControl? pressed;
    private SceneObject? pressedOn;
    private UIScrollView? view;
    private Vector2? downAt;
    private Vector2 point;
    private bool isScrolling;

    public void Move(Vector2 to)
    {
        var moved = to - point;
        point = to;
        if (pressed is UIScrollBar { IsUsable: true } bar)
        {
            bar.DragTo(to);
        }
        else if (downAt is { } start && view is { CanScroll: true })
        {
            var scale = UICanvas.ScaleFor(UISystem.Current.ScreenSize);
            // Once set, this stays set until the press ends, so coming back near the start is
            // still a scroll. At a canvas scale of 2 the pointer must stray more than 36 pixels.
            isScrolling |= Vector2.Distance(start, to) > DragThreshold * scale;
            if (isScrolling)
            {
                // Dropping the pressed control keeps Release from submitting it after a scroll.
                SetPressed(null);
                view.Drag(moved / scale);
            }
        }
        SetHovered(isScrolling ? null : HitTester.FrontAt(to)?.FindAbove<UIControl>());
    }

    public void Press(Vector2 at)
    {
        EndPress();
        UISystem.Current.Invalidate();
        // No press is on record here, so this only refreshes the point and the hover, which a
        // finger landing without earlier moves needs.
        Move(at);
        (downAt, pressedOn) = (at, HitTester.FrontAt(at));
        view = pressedOn?.FindAbove<UIScrollView>();
        if (hovered is { IsUsable: true } control)
        {
            SetPressed(control);
            if (control.Focusable)
            {
                events.Select(control.Object, 0, at);
            }
            (control as UIScrollBar)?.DragTo(at);
        }
    }

    public void Release(Vector2 at)
    {
        Move(at);
        // Copied after the last move, which may still start a scroll, and before EndPress wipes
        // them.
        var (control, target, isClick) = (pressed, pressedOn, downAt is not null && !isScrolling);
        EndPress();
        if (control is { IsUsable: true } && control == hovered)
        {
            control.Submit();
        }
        else if (isClick && target == HitTester.FrontAt(at))
        {
            Click(target);
        }
    }

    public void Leave()
    {
        EndPress();
        SetHovered(null);
    }

    private void Click(SceneObject? target)
    {
        if (target is null)
        {
            events.ClickThrough(point);
        }
        else if (UIGroup.Allows(target))
        {
            UIEvents.SendUpwards<IClickListener>(target, listener => listener.OnClick(new UIEvent(target, 0, point)));
        }
    }

    private void EndPress()
    {
        SetPressed(null);
        (downAt, pressedOn, view, isScrolling) = (null, null, null, false);
    }

    private void SetPressed(UIControl? control)
    {
        pressed?.IsPressed = false;
        pressed = control;
        pressed?.IsPressed = true;
    }

    private void SetHovered(UIControl? control)
    {
        if (control != hovered)
        {
            hovered?.SetHovered(false, point);
            hovered = control;
            hovered?.SetHovered(true, point);
        }
    }
}
