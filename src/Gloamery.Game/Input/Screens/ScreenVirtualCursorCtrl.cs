namespace Gloamery.Game.Input;

/// <summary>
/// The on-screen cursor. A pad's right stick moves it and the virtual mouse under it; at rest it glides to whatever has
/// the focus, for keyboard and pad players alike, and on a touch screen it never shows.
/// </summary>
public sealed class ScreenVirtualCursorCtrl : Component
{
    public const string VIRTUAL_MOUSE_DEVICE_NAME = "VirtualMouseGamepad";

    private const float MAX_MOVE_COOLDOWN = 2;
    private const float LeastPushSquared = 0.2f;
    private const float GlideRate = 25;

    private VirtualMouse virtualMouse = null!;
    private TimeManager? time;
    private Vector2 mousePos;
    private bool prevMouseState;
    private float moveCooldown;
    private bool userMoving;

    /// <summary>The cursor is out of sight only because the focused control cannot be used just now.</summary>
    private bool isWaitingForFocus;

    public event Action? OnStartMoving;
    public event Action? OnStopMoving;

    /// <summary>Its centre is the point that the cursor points at.</summary>
    public required UIRect cursorTransform { get; init; }
    public required UIImage cursorImage { get; init; }

    /// <summary>Pixels a second at full tilt.</summary>
    public float cursorSpeed { get; init; } = 750;

    public void Show() => SetVisible(InputSession.Current[0].Scheme != InputManager.SCHEME_TOUCH);

    public void Hide() => SetVisible(false);

    public void ForceVirtualCursorPos(float x, float y) => ChangeVirtualMousePos(new Vector2(x, y));

    /// <summary>Puts the cursor and its mouse at a point in screen pixels.</summary>
    public void ChangeVirtualMousePos(Vector2 pos)
    {
        RefreshCursor(mousePos = pos);
        virtualMouse.Warp(pos);
    }

    public void RefreshCursor(Vector2 pos) => cursorTransform.ScreenCenter = pos;

    protected override void OnCreate()
    {
        var hub = InputHub.Current;
        virtualMouse = hub.Find<VirtualMouse>() ?? hub.Add(new VirtualMouse(VIRTUAL_MOUSE_DEVICE_NAME));
        InputSession.Current[0].Seat.Pair(virtualMouse);
        mousePos = UISystem.Current.ScreenSize / 2;
        Hide();
        time = Managers.Find<TimeManager>();
        time?.OnResume += OnResume;
        Managers.Find<UIManager>()?.OnUIElementSelect += OnUIElementSelect;
    }

    protected override void OnDisable() => PressButton(false);

    protected override void OnDestroy() => time?.OnResume -= OnResume;

    protected override void OnFrame()
    {
        var actions = InputSession.Current[0].Actions;
        // In play the right stick has actions of its own, and a cursor wandering over the stage would only distract.
        var isInUse = actions.UI.enabled;
        var dir = isInUse ? actions.Cursor.CursorDir.Vector : Vector2.Zero;
        if (dir != Vector2.Zero)
        {
            var moved = mousePos + dir * cursorSpeed * Time.UnscaledDelta;
            ChangeVirtualMousePos(Vector2.Clamp(moved, Vector2.Zero, UISystem.Current.ScreenSize));
        }
        PressButton(isInUse && actions.Cursor.CursorClick.Vector.X > 0);
        moveCooldown = dir.LengthSquared() > LeastPushSquared ? MAX_MOVE_COOLDOWN : moveCooldown - Time.UnscaledDelta;
        SwitchMode(moveCooldown > 0);
        if (!userMoving && dir == Vector2.Zero)
            GlideToFocus();
    }

    private void SetVisible(bool isVisible) => (cursorImage.Enabled, isWaitingForFocus) = (isVisible, false);

    private void PressButton(bool isDown)
    {
        if (isDown == prevMouseState)
            return;
        prevMouseState = isDown;
        virtualMouse.MoveTo(mousePos);
        virtualMouse.Send(virtualMouse.LeftButton.Name, isDown ? 1 : 0);
    }

    private void SwitchMode(bool isStickDriven)
    {
        if (isStickDriven == userMoving)
            return;
        userMoving = isStickDriven;
        (userMoving ? OnStartMoving : OnStopMoving)?.Invoke();
        if (userMoving)
            Show();
        else
            Hide();
    }

    /// <summary>The cursor glides to the focused control's centre; its picture hangs below and right of that point.</summary>
    private void GlideToFocus()
    {
        if (UIManager.GetCurrentlySelectedObject()?.Find<UIControl>() is not { IsUsable: true } focus)
        {
            (isWaitingForFocus, cursorImage.Enabled) = (isWaitingForFocus || cursorImage.Enabled, false);
            return;
        }
        if (isWaitingForFocus)
            Show();
        if (!cursorImage.Enabled)
            return;
        var target = focus.Rect.ScreenCenter;
        RefreshCursor(mousePos = Vector2.Lerp(mousePos, target, Math.Clamp(Time.UnscaledDelta * GlideRate, 0, 1)));
    }

    /// <summary>A selection that the cursor made by hovering must not snatch it from the stick.</summary>
    private void OnUIElementSelect(SceneObject? selected)
    {
        if (selected is not null && InputSession.Current[0].Actions.Cursor.CursorDir.ActiveControl is not null)
            return;
        (userMoving, moveCooldown) = (false, 0);
        if (selected is not null)
            Show();
        else
            Hide();
    }

    /// <summary>After a pause the cursor shows where it is, for as long as a push of the stick would keep it.</summary>
    private void OnResume()
    {
        ChangeVirtualMousePos(cursorTransform.ScreenCenter);
        moveCooldown = MAX_MOVE_COOLDOWN;
    }
}
