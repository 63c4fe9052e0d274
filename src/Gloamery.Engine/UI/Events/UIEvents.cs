namespace Gloamery.Engine.UI;

/// <summary>
/// Turns plain input calls into hovering, pressing, focus, scrolling and typing. It knows no device. Screen points
/// are in pixels from the bottom left. Each player has a selection of their own.
/// </summary>
public sealed class UIEvents
{
    private const int Players = 2;

    /// <summary>Canvas units scrolled by a notch of the wheel, or by a step that finds no control.</summary>
    private const float ScrollStep = 130;

    /// <summary>Canvas units a second at full tilt.</summary>
    private const float StickSpeed = 1400;

    private readonly SceneObject?[] selections = new SceneObject?[Players];
    private readonly bool[] disabled = new bool[Players];
    private readonly Dictionary<int, UIPointer> pointers = [];
    private Vector2 lastPoint;
    private Vector2 stick;

    public UIEvents() => App.Current.On(Phase.LateFrame, Step);

    /// <summary>The cancel action found no listener on the selected object, or no selection.</summary>
    public event Action? CancelUnheard;

    /// <summary>A click at a screen point that no UI caught, and that belongs to the world behind.</summary>
    public event Action<Vector2>? ClickedThrough;

    public static UIEvents Current => PerRun<UIEvents>.Value;

    /// <summary>The first player's selection.</summary>
    public SceneObject? Selected => SelectedBy(0);

    /// <summary>While true, keys are text and must not reach other bindings.</summary>
    public bool IsTyping => TypingField is not null;

    private UITextField? TypingField =>
        (FieldBeingTyped(0) ?? FieldBeingTyped(1)) is { IsUsable: true } typed ? typed : null;

    /// <summary>Calls the listeners of one kind on an object; false when it has none.</summary>
    public static bool Send<TListener>(SceneObject target, Action<TListener> call)
    {
        var listeners = target.Components.Where(component => component.Enabled).OfType<TListener>().ToList();
        listeners.ForEach(call);
        return listeners.Count > 0;
    }

    /// <summary>Calls the listeners on the nearest object, from this one upwards, that has any.</summary>
    public static bool SendUpwards<TListener>(SceneObject? from, Action<TListener> call) =>
        from is not null && (Send(from, call) || SendUpwards(from.Parent, call));

    /// <summary>The objects that catch a pointer at a screen point, front first.</summary>
    public IReadOnlyList<SceneObject> HitTest(Vector2 point) => HitTester.AllAt(point);

    public SceneObject? SelectedBy(int player) => selections[player].Exists() ? selections[player] : null;

    public bool IsEnabled(int player) => !disabled[player];

    public void SetEnabled(int player, bool enabled) => disabled[player] = !enabled;

    public void Select(SceneObject? target, int player = 0) => Select(target, player, null);

    public void PointerMove(Vector2 point, int pointer = 0) => Pointer(pointer).Move(lastPoint = point);

    public void PointerDown(Vector2 point, int pointer = 0) => Pointer(pointer).Press(lastPoint = point);

    public void PointerUp(Vector2 point, int pointer = 0) => Pointer(pointer).Release(lastPoint = point);

    /// <summary>The pointer is gone: a finger was lifted, or the mouse left the window.</summary>
    public void PointerLeave(int pointer = 0) => Pointer(pointer).Leave();

    /// <summary>Scrolls the view under the pointer, or else the one in use; positive y is up.</summary>
    public void Wheel(Vector2 notches)
    {
        var under = HitTester.FrontAt(lastPoint)?.FindAbove<UIScrollView>();
        var view = under is { CanScroll: true } ? under : ViewInUse();
        view?.ScrollBy((notches.X - notches.Y) * ScrollStep);
    }

    /// <summary>The tilt of the scrolling stick, which holds until the next call.</summary>
    public void ScrollStick(Vector2 axis) => stick = axis;

    /// <summary>Moves the focus one step; where no control lies that way, scrolls instead.</summary>
    public void Navigate(NavDirection direction, int player = 0)
    {
        if (disabled[player])
        {
            return;
        }
        UISystem.Current.Invalidate();
        var from = ControlOf(player);
        if (from is { IsUsable: true } && from.Consume(direction))
        {
            return;
        }
        if (FocusSearch.Next(from, direction) is { } next)
        {
            Select(next.Object, player);
        }
        else if (ViewInUse() is { } view && view.Bar.IsAlong(direction))
        {
            view.ScrollBy(direction is NavDirection.Up or NavDirection.Left ? -ScrollStep : ScrollStep);
        }
    }

    /// <summary>Moves the focus to the next control in reading order, or to the previous one.</summary>
    public void NavigateInOrder(bool forward, int player = 0)
    {
        if (disabled[player])
        {
            return;
        }
        UISystem.Current.Invalidate();
        if (FocusSearch.InOrder(ControlOf(player), forward) is { } next)
        {
            Select(next.Object, player);
        }
    }

    public void Submit(int player = 0)
    {
        if (!disabled[player] && ControlOf(player) is { IsUsable: true } control)
        {
            control.Submit();
        }
    }

    /// <summary>Ends typing, or else goes to the selected object.</summary>
    public void Cancel(int player = 0)
    {
        if (disabled[player])
        {
            return;
        }
        if (TypingField is { } field)
        {
            field.IsEditing = false;
        }
        else if (
            SelectedBy(player) is not { } target
            || ControlOf(player) is not { IsUsable: true }
            || !Send<ICancelListener>(target, listener => listener.OnCancel(new UIEvent(target, player)))
        )
        {
            CancelUnheard?.Invoke();
        }
    }

    /// <summary>Typed or pasted text.</summary>
    public void TypeText(string text) => TypingField?.Insert(text);

    public void Edit(TextEdit edit) => TypingField?.Edit(edit);

    internal bool IsSelected(SceneObject target) =>
        selections[0] == target || (!disabled[1] && selections[1] == target);

    internal void ClickThrough(Vector2 point) => ClickedThrough?.Invoke(point);

    internal void Select(SceneObject? target, int player, Vector2? pointer)
    {
        var previous = SelectedBy(player);
        selections[player] = target;
        if (previous is not null && previous != target)
        {
            Send<IDeselectListener>(previous, listener => listener.OnDeselect(new UIEvent(previous, player, pointer)));
        }
        if (target is not null && previous != target)
        {
            Send<ISelectListener>(target, listener => listener.OnSelect(new UIEvent(target, player, pointer)));
        }
        if (pointer is null && player == 0)
        {
            target?.FindAbove<UIScrollView>()?.Reveal(target);
        }
    }

    private UIControl? ControlOf(int player) => SelectedBy(player)?.Find<UIControl>();

    private UITextField? FieldBeingTyped(int player) =>
        ControlOf(player) is UITextField { IsEditing: true } field ? field : null;

    private UIPointer Pointer(int id) =>
        pointers.TryGetValue(id, out var known) ? known : pointers[id] = new UIPointer(this);

    /// <summary>The scrolling view around the selection, or else the frontmost one.</summary>
    private UIScrollView? ViewInUse() =>
        UISystem
            .Current.Placed.Where(entry => entry.Rect.Clips)
            .Select(entry => entry.Rect.Object.Find<UIScrollView>())
            .Append(Selected?.FindAbove<UIScrollView>())
            .LastOrDefault(view => view is { CanScroll: true });

    private void Step()
    {
        if (stick != Vector2.Zero && ViewInUse() is { } view)
        {
            view.ScrollBy((view.Bar.IsVertical ? -stick.Y : stick.X) * StickSpeed * Time.UnscaledDelta);
        }
    }
}
