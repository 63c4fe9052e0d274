/*
 * Listens to one player's actions and to the hub's text events, and passes them on as calls to the
 * UI. Connect hooks the handlers up and Disconnect takes them off; in between, Step must run for
 * held directions to repeat. OnNavigate sets the direction and the time that Step reads. The mouse
 * and the primary finger act as two separate pointers.
 */
namespace Gloamery.Engine.Input;

/// <summary>Turns one player's actions into the UI's pointing, navigation, submitting, cancelling and typing.</summary>
public sealed class UIFeed(int player)
{
    private const double FirstRepeatSeconds = 0.45;
    private const double RepeatSeconds = 0.12;
    private const int MousePointer = 0;
    private const int FingerPointer = 1;

    /// <summary>
    /// Keeps the very delegates that were added, since the lambda among them could not be removed
    /// by writing it again.
    /// </summary>
    private (BoundAction Action, Action<ActionContext> Handler)[] handlers = [];
    private UIFeedActions? actions;
    private NavDirection? held;
    private double repeatAt;

    private static UIEvents UI => UIEvents.Current;

    public void Connect(UIFeedActions source)
    {
        // Connecting twice would otherwise answer each action and text event twice.
        Disconnect();
        actions = source;
        handlers =
        [
            (source.Point, OnPoint),
            (source.Click, OnClick),
            (source.Wheel, OnWheel),
            (source.ScrollStick, context => UI.ScrollStick(context.Vector)),
            (source.Navigate, OnNavigate),
            (source.Submit, OnSubmit),
            (source.Cancel, OnCancel),
            (source.CycleFocus, OnCycleFocus),
        ];
        foreach (var (action, handler) in handlers)
            action.Reported += handler;
        InputHub.Current.TextTyped += OnText;
        InputHub.Current.TextEdited += OnEdit;
        InputHub.Current.Suppresses = IsTyped;
    }

    public void Disconnect()
    {
        foreach (var (action, handler) in handlers)
            action.Reported -= handler;
        (handlers, actions, held) = ([], null, null);
        InputHub.Current.TextTyped -= OnText;
        InputHub.Current.TextEdited -= OnEdit;
        UI.ScrollStick(Vector2.Zero);
    }

    /// <summary>Repeats a direction that is held. Called once a frame.</summary>
    public void Step()
    {
        if (held is not { } direction || Time.Real < repeatAt)
            return;
        // Counts from now, so a long frame gives one repeat and no burst. A press at 10.00 s
        // repeats from 10.45 s, then 0.12 s or more apart.
        repeatAt = Time.Real + RepeatSeconds;
        UI.Navigate(direction, player);
    }

    /// <summary>While a field takes text, only the keys that leave it act as bindings.</summary>
    private static bool IsTyped(DeviceControl control) =>
        control is { Device: Keyboard, Name: not ("escape" or "enter" or "tab" or "upArrow" or "downArrow") }
        && UI.IsTyping;

    /// <summary>
    /// The longer axis wins and a tie goes to the vertical one: (1, 1) is Up, (-0.8, 0.3) is Left.
    /// </summary>
    private static NavDirection? DirectionOf(Vector2 value) =>
        value == Vector2.Zero ? null
        : MathF.Abs(value.X) > MathF.Abs(value.Y) ? (value.X > 0 ? NavDirection.Right : NavDirection.Left)
        : value.Y > 0 ? NavDirection.Up
        : NavDirection.Down;

    private static void OnPoint(ActionContext context)
    {
        if (context.IsPerformed && context.Device is Mouse)
            UI.PointerMove(context.Vector, MousePointer);
        else if (context.IsPerformed && context.Device is Touchscreen { Primary: var finger } && finger.Press.IsPressed)
            UI.PointerMove(finger.Position.Vector, FingerPointer);
    }

    private static void OnClick(ActionContext context)
    {
        var isDown = context.IsPerformed && context.Control.IsPressed;
        if (context.Device is Touchscreen { Primary: var finger } && context.Control == finger.Press)
            Touch(finger, isDown);
        else if (context.Device is Mouse mouse && isDown)
            UI.PointerDown(mouse.Position.Vector, MousePointer);
        else if (context.Device is Mouse released)
            UI.PointerUp(released.Position.Vector, MousePointer);
    }

    private static void Touch(TouchSlot finger, bool isDown)
    {
        if (isDown)
        {
            UI.PointerDown(finger.Position.Vector, FingerPointer);
            return;
        }
        // A canceled touch leaves without a PointerUp, so the UI is not told that the finger was
        // lifted.
        if (finger.Canceled.Value == 0)
            UI.PointerUp(finger.Position.Vector, FingerPointer);
        UI.PointerLeave(FingerPointer);
    }

    private static void OnWheel(ActionContext context)
    {
        // The mouse clears its wheel right after each turn; that zero is no scrolling.
        if (context.Vector != Vector2.Zero)
            UI.Wheel(context.Vector);
    }

    /// <summary>A press steps its own way, even with another key still down; a release only ends the repeating.</summary>
    private void OnNavigate(ActionContext context)
    {
        if (!context.IsPerformed || !context.Control.IsPressed)
        {
            // With Up pressed last while Right is down, letting go of Right leaves (0, 1), still
            // Up, and the repeating goes on. Letting go of Up leaves Right, which differs from
            // held, and it stops.
            if (DirectionOf(context.Vector) != held)
                held = null;
            return;
        }
        // A binding named after a direction, such as "left", decides by itself, whatever other
        // keys add to the vector. Other names fall back on the vector. First throws if no binding
        // matches the control.
        var part = context.Action.Bindings.First(binding => binding.Matches(context.Control)).Name;
        held = Enum.TryParse<NavDirection>(part, ignoreCase: true, out var named) ? named : DirectionOf(context.Vector);
        repeatAt = Time.Real + FirstRepeatSeconds;
        if (held is { } direction)
            UI.Navigate(direction, player);
    }

    private void OnSubmit(ActionContext context)
    {
        // Enter passes IsTyped even during typing, so here it confirms the field instead of
        // submitting.
        if (context.IsPerformed && UI.IsTyping)
            UI.Edit(TextEdit.Confirm);
        else if (context.IsPerformed)
            UI.Submit(player);
    }

    /// <summary>With a shift key held, the focus goes the other way round.</summary>
    private void OnCycleFocus(ActionContext context)
    {
        if (!context.IsPerformed || !context.Control.IsPressed)
            return;
        // Read from the controls themselves, which hold their state even when IsTyped keeps the
        // press from the actions.
        var keyboard = InputHub.Current.Keyboard;
        UI.NavigateInOrder(!(keyboard["leftShift"].IsPressed || keyboard["rightShift"].IsPressed), player);
    }

    private void OnCancel(ActionContext context)
    {
        if (context.IsPerformed)
            UI.Cancel(player);
    }

    private void OnText(string text)
    {
        if (HoldsKeyboard())
            UI.TypeText(text);
    }

    private void OnEdit(TextEdit edit)
    {
        if (HoldsKeyboard())
            UI.Edit(edit);
    }

    /// <summary>
    /// Typed text names no device, so each feed asks whether its own action set hears the keyboard.
    /// A disconnected feed answers false.
    /// </summary>
    private bool HoldsKeyboard() => actions?.Submit.Map.Set.Hears(InputHub.Current.Keyboard) == true;
}
