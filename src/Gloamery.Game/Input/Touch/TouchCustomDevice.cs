/*
 * Listens to every control change in the hub and follows one touch at a time, from whichever
 * device began it. Watch sorts changes by device, Follow decides whether one begins, moves or ends
 * the touch, and BeginTouch and EndTouch write the buttons. OnUpdate then works from the position
 * those events left behind, so it has to run once a frame for the deltas to be right. The press
 * control doubles as the state: while it is down, only the source device can move or end the
 * touch.
 */
namespace Gloamery.Game.Input;

/// <summary>
/// Turns the first finger on the screen, or the mouse standing in for it, into buttons and axes that bindings can name.
/// Presses, taps and swipes are written with the event that causes them; drags and pinches are measured once a frame.
/// </summary>
public sealed class TouchCustomDevice : InputDevice
{
    public const float PINCH_SCALE = 1.5f;
    public const float PAN_SCALE = 0.5f;

    /// <summary>In pixels.</summary>
    public const float MIN_SWIPE_DISTANCE = 5;

    private const float TopZoneStart = 0.6666667f;
    /// <summary>
    /// Each unit of wheel travel is worth this many frames of pinch at full strength: a step of 1
    /// adds 6 to wheelPinch, and OnUpdate pays it out as 1 a frame for six frames.
    /// </summary>
    private const float WheelPinchFrames = 6;

    /// <summary>
    /// Kept after the touch ends, so Origin goes on naming the device last used; it is null only
    /// before the first touch or wheel step.
    /// </summary>
    private InputDevice? source;
    /// <summary>
    /// The zone is fixed where the touch lands, so the same button is released even if the finger
    /// has since slid into another zone.
    /// </summary>
    private DeviceControl? heldTap;
    private Vector2 start;

    /// <summary>The finger's position when the previous frame was measured; <see cref="prevPos"/> is one frame older.</summary>
    private Vector2 prevTouch2Pos;

    private float wheelPinch;

    public TouchCustomDevice()
        : base("TouchCustomDevice", "TouchCustomDevice", "Gestures")
    {
        tapLeft = Add("tapLeft");
        tapRight = Add("tapRight");
        tapTop = Add("tapTop");
        tapBottom = Add("tapBottom");
        swipeLeft = Add("swipeLeft");
        swipeRight = Add("swipeRight");
        swipeUp = Add("swipeUp");
        swipeDown = Add("swipeDown");
        press = Add("press");
        direction = Add("direction", ControlKind.Vector);
        delta = Add("delta", ControlKind.Vector);
        deltaX = Add("delta/x", ControlKind.Axis);
        position = Add("position", ControlKind.Vector);
        prevPos = Add("prevPos", ControlKind.Vector);
        prevPinch = Add("prevPinch", ControlKind.Axis);
        pinchDelta = Add("pinchDelta", ControlKind.Axis);
        deltaTwoFinger = Add("deltaTwoFinger", ControlKind.Vector);
    }

    public static TouchCustomDevice? current => InputHub.Current.Find<TouchCustomDevice>();

    public DeviceControl tapLeft { get; }
    public DeviceControl tapRight { get; }
    public DeviceControl tapTop { get; }

    /// <summary>Never pressed: the screen has three zones, and any touch is a step.</summary>
    public DeviceControl tapBottom { get; }
    public DeviceControl swipeLeft { get; }
    public DeviceControl swipeRight { get; }
    public DeviceControl swipeUp { get; }
    public DeviceControl swipeDown { get; }
    public DeviceControl press { get; }

    /// <summary>How far the present touch has travelled.</summary>
    public DeviceControl direction { get; }

    /// <summary>The movement of the last two frames.</summary>
    public DeviceControl delta { get; }
    public DeviceControl deltaX { get; }
    public DeviceControl position { get; }
    public DeviceControl prevPos { get; }

    /// <summary>The distance between two fingers; 0 with fewer.</summary>
    public DeviceControl prevPinch { get; }
    public DeviceControl pinchDelta { get; }
    public DeviceControl deltaTwoFinger { get; }

    /// <summary>
    /// These counts only grow, so a reader that compares them with earlier values notices even a
    /// touch that began and ended between two looks.
    /// </summary>
    public int TouchesBegun { get; private set; }
    public int TouchesEnded { get; private set; }

    /// <summary>Says when the mouse's left button counts as a finger, and its wheel as a pinch.</summary>
    public Func<bool> MouseStandsIn { get; init; } = () => false;

    public override bool IsVirtual => true;

    public override InputDevice Origin => source ?? this;

    /// <summary>Measures the drag, the two-finger pan and the pinch. Called once a frame.</summary>
    public void OnUpdate()
    {
        // prevPos lags two measurements, so steps overlap: a touch at x = 100 measured at 110, 125
        // and 125 gives 10, 25 and 15. That sums to 50 for 25 pixels of travel, which PAN_SCALE
        // halves for the two-finger pan.
        var movement = press.IsPressed ? position.Vector - prevPos.Vector : Vector2.Zero;
        var second = press.IsPressed ? (source as Touchscreen)?.Touches[1] : null;
        var distance = second is { Press.IsPressed: true }
            ? Vector2.Distance(position.Vector, second.Position.Vector)
            : 0;
        // The first frame with two fingers has no earlier distance and gives 0, not a jump. After
        // that, going from 200 to 210 pixels gives 10 * 1.5 = 15.
        var spread = distance > 0 && prevPinch.Value > 0 ? (distance - prevPinch.Value) * PINCH_SCALE : 0;
        var wheelStep = Math.Clamp(wheelPinch, -1, 1);
        wheelPinch -= wheelStep;

        Write(delta, movement);
        Write(deltaX, movement.X);
        Write(deltaTwoFinger, distance > 0 ? movement * PAN_SCALE : Vector2.Zero);
        Write(pinchDelta, spread + wheelStep);
        Write(prevPinch, distance);
        // The order matters: prevPos must take the older position before prevTouch2Pos is
        // overwritten with the present one.
        Write(prevPos, prevTouch2Pos);
        prevTouch2Pos = position.Vector;
    }

    protected override void OnAdded() => Hub!.Changed += Watch;

    protected override void OnRemoved() => Hub!.Changed -= Watch;

    private void Watch(DeviceControl control)
    {
        if (control.Device is Touchscreen { Primary: var finger })
            Follow(control, finger.Press, finger.Position, finger.Canceled.Value > 0);
        else if (control.Device is Mouse { IsVirtual: false } mouse)
            WatchMouse(control, mouse);
    }

    private void WatchMouse(DeviceControl control, Mouse mouse)
    {
        // A drag begun with the mouse is followed to its end even if MouseStandsIn turns false
        // meanwhile; otherwise press would stay down.
        var isDragging = press.IsPressed && source == mouse;
        if (!isDragging && !MouseStandsIn())
            return;
        Follow(control, mouse.LeftButton, mouse.Position, isCanceled: false);
        // The wheel is ignored while a finger holds the touch, so it cannot take over the source
        // from the touchscreen.
        if (control == mouse.Wheel && (isDragging || !press.IsPressed))
        {
            source = mouse;
            wheelPinch += control.Vector.Y * WheelPinchFrames;
        }
    }

    private void Follow(DeviceControl changed, DeviceControl button, DeviceControl pointer, bool isCanceled)
    {
        if (!press.IsPressed)
        {
            if (changed == button && button.IsPressed)
                BeginTouch(changed.Device, pointer.Vector);
        }
        else if (changed.Device == source && changed == pointer)
        {
            Write(position, pointer.Vector);
            Write(direction, pointer.Vector - start);
        }
        else if (changed.Device == source && changed == button)
        {
            // A source that has left the hub counts as cancelled: its buttons are released, but no
            // swipe is written.
            EndTouch(isCanceled || !InputHub.Current.Devices.Contains(source));
        }
    }

    private void BeginTouch(InputDevice device, Vector2 at)
    {
        source = device;
        // Both are reset to the landing point, so neither direction nor the next delta measures
        // from where the last touch ended.
        start = prevTouch2Pos = at;
        TouchesBegun++;
        heldTap = ZoneOf(at);
        Write(position, at);
        Write(prevPos, at);
        Write(direction, Vector2.Zero);
        // Press and tap come after the positions, so whatever reacts to them reads the new touch's
        // place.
        Write(press, true);
        Write(heldTap, true);
    }

    private void EndTouch(bool isCanceled)
    {
        TouchesEnded++;
        Write(press, false);
        // The limit itself is not a swipe: travel of (3, 4) is exactly 5 long and stays a tap,
        // while (3, 5) is about 5.8 and swipes up.
        if (!isCanceled && direction.Vector.Length() > MIN_SWIPE_DISTANCE)
        {
            var swipe = SwipeOf(direction.Vector);
            // A swipe is a pulse, down and up within this call, so it is seen through the change
            // and not by looking at the button later.
            Write(swipe, true);
            Write(swipe, false);
        }
        Write(heldTap!, false);
    }

    private DeviceControl ZoneOf(Vector2 point)
    {
        // Y grows upwards. On a 1920 by 1080 screen (500, 800) is top, as 800 is above 720; (500,
        // 400) is left, and (960, 400), exactly in the middle, is right.
        var screen = UISystem.Current.ScreenSize;
        if (point.Y > screen.Y * TopZoneStart)
            return tapTop;
        return point.X < screen.X * 0.5f ? tapLeft : tapRight;
    }

    private DeviceControl SwipeOf(Vector2 travel)
    {
        // Equal travel on both axes counts as vertical: (10, 10) is a swipe up.
        if (MathF.Abs(travel.X) > MathF.Abs(travel.Y))
            return travel.X > 0 ? swipeRight : swipeLeft;
        return travel.Y > 0 ? swipeUp : swipeDown;
    }
}
