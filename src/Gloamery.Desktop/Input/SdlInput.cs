using SDL;

namespace Gloamery.Desktop.Input;

/// <summary>Turns the window's events into the raw events of the engine's devices. Main thread only.</summary>
public sealed unsafe class SdlInput : IDisposable
{
    private readonly InputHub hub = InputHub.Current;
    private readonly SDL_Window* window;
    private readonly SdlKeyboard keyboard;
    private readonly SdlGamepads gamepads = new();
    private bool isPointerShown = true;

    public SdlInput(SDL_Window* window)
    {
        this.window = window;
        keyboard = new SdlKeyboard(window);
        // A finger must not also arrive as a mouse, nor a pen as a finger.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_PEN_TOUCH_EVENTS, "0"u8);
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                keyboard.Handle(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                hub.Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                Click(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                hub.Mouse.Scroll(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case >= SDL_EventType.SDL_EVENT_FINGER_DOWN and <= SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Touch(e.tfinger);
                break;
            default:
                gamepads.Handle(e);
                break;
        }
    }

    /// <summary>Shows or hides the pointer, and starts or stops text entry, as the game wishes. Called every poll.</summary>
    public void Update()
    {
        keyboard.IsTyping = UIEvents.Current.IsTyping;
        if (isPointerShown == hub.PointerVisible)
            return;
        isPointerShown = hub.PointerVisible;
        _ = isPointerShown ? SDL3.SDL_ShowCursor() : SDL3.SDL_HideCursor();
    }

    public void Dispose() => gamepads.Dispose();

    /// <summary>From fractions of the window, counted from its top left, to screen pixels from the bottom left.</summary>
    private static Vector2 ToScreen(float x, float y) => new Vector2(x, 1 - y) * UISystem.Current.ScreenSize;

    private void MoveMouse(float x, float y)
    {
        int width,
            height;
        if (SDL3.SDL_GetWindowSize(window, &width, &height) && width > 0 && height > 0)
            hub.Mouse.MoveTo(ToScreen(x / width, y / height));
    }

    private void Click(in SDL_MouseButtonEvent e)
    {
        var button = e.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => "leftButton",
            SDLButton.SDL_BUTTON_RIGHT => "rightButton",
            SDLButton.SDL_BUTTON_MIDDLE => "middleButton",
            _ => null,
        };
        MoveMouse(e.x, e.y);
        if (button is not null)
            hub.Mouse.Send(button, e.down ? 1 : 0);
    }

    private void Touch(in SDL_TouchFingerEvent e)
    {
        // A trackpad reports fingers too, but they say nothing about the screen.
        if (
            SDL3.SDL_GetTouchDeviceType(e.touchID)
            is SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE
                or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE
        )
            return;
        var screen = hub.Find<Touchscreen>() ?? hub.Add(new Touchscreen());
        var finger = (long)e.fingerID;
        if (e.type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
            screen.Begin(ToScreen(e.x, e.y), finger);
        else
            screen.Move(ToScreen(e.x, e.y), finger);
        if (e.type == SDL_EventType.SDL_EVENT_FINGER_UP)
            screen.End(finger);
        else if (e.type == SDL_EventType.SDL_EVENT_FINGER_CANCELED)
            screen.Cancel(finger);
    }
}
