/*
 * Turns SDL's joystick and gamepad events into input on the engine's pad devices. Handle takes
 * each event: an added device is opened, given the common layout if SDL does not know it, and
 * registered with the hub; a removed one is closed and taken off again. Button and axis events
 * find their pad by its joystick id, and those of an unregistered device are dropped. SDL's own
 * handles are not stored but looked up by the same id when needed.
 */
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;

namespace Gloamery.Desktop.Input;

/// <summary>Keeps a pad device for every pad that is plugged in. Without pad support the game runs on without pads.</summary>
internal sealed unsafe class SdlGamepads : IDisposable
{
    /// <summary>The layout that most plain USB pads have, for those that the platform's list does not know.</summary>
    private const string CommonLayout =
        "a:b0,b:b1,x:b2,y:b3,leftshoulder:b4,rightshoulder:b5,lefttrigger:b6,righttrigger:b7,back:b8,start:b9,"
        + "leftstick:b10,rightstick:b11,leftx:a0,lefty:a1,rightx:a2,righty:a3,"
        + "dpup:h0.1,dpright:h0.2,dpdown:h0.4,dpleft:h0.8";

    /// <summary>
    /// The common layout puts the four face buttons on b0 to b3; a device with fewer buttons is not
    /// mapped as a pad.
    /// </summary>
    private const int FewestButtons = 4;

    /// <summary>
    /// Taken once, so that a pad is removed from the same hub that it was added to.
    /// </summary>
    private readonly InputHub hub = InputHub.Current;
    private readonly Dictionary<SDL_JoystickID, Gamepad> pads = [];

    public SdlGamepads()
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning($"Pads are not available: {SDL3.SDL_GetError()}");
    }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            // The joystick event is used rather than the gamepad one, because it also comes for
            // devices that SDL has no mapping for yet.
            case SDL_EventType.SDL_EVENT_JOYSTICK_ADDED:
                Open(e.jdevice.which);
                break;
            // The guard itself takes the pad out of the table, so a device that was never
            // registered falls through untouched.
            case SDL_EventType.SDL_EVENT_JOYSTICK_REMOVED when pads.Remove(e.jdevice.which, out var removed):
                SDL3.SDL_CloseGamepad(SDL3.SDL_GetGamepadFromID(e.jdevice.which));
                hub.Remove(removed);
                break;
            // The guard holds for both events: a button without a name here is ignored, and a
            // press is sent as 1, a release as 0.
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN
            or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP when NameOf(e.gbutton.Button) is { } button:
                pads.GetValueOrDefault(e.gbutton.which)?.Send(button, e.gbutton.down ? 1 : 0);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION when pads.TryGetValue(e.gaxis.which, out var pad):
                MoveAxis(pad, e.gaxis);
                break;
        }
    }

    public void Dispose() => SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    private static string? NameOf(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GAMEPAD_BUTTON_SOUTH => "buttonSouth",
            SDL_GAMEPAD_BUTTON_EAST => "buttonEast",
            SDL_GAMEPAD_BUTTON_WEST => "buttonWest",
            SDL_GAMEPAD_BUTTON_NORTH => "buttonNorth",
            SDL_GAMEPAD_BUTTON_BACK => "select",
            SDL_GAMEPAD_BUTTON_START => "start",
            SDL_GAMEPAD_BUTTON_LEFT_STICK => "leftStickPress",
            SDL_GAMEPAD_BUTTON_RIGHT_STICK => "rightStickPress",
            SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => "leftShoulder",
            SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => "rightShoulder",
            SDL_GAMEPAD_BUTTON_DPAD_UP => "dpad/up",
            SDL_GAMEPAD_BUTTON_DPAD_DOWN => "dpad/down",
            SDL_GAMEPAD_BUTTON_DPAD_LEFT => "dpad/left",
            SDL_GAMEPAD_BUTTON_DPAD_RIGHT => "dpad/right",
            _ => null,
        };

    /// <summary>
    /// The range for shapes relies on the order of SDL's enum, where the types between its two ends
    /// belong to the same family. Types not listed, such as a standard pad, become Unknown.
    /// </summary>
    private static GamepadFamily FamilyOf(SDL_GamepadType type) =>
        type switch
        {
            SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOX360 or SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOXONE =>
                GamepadFamily.Letters,
            >= SDL_GamepadType.SDL_GAMEPAD_TYPE_PS3 and <= SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5 => GamepadFamily.Shapes,
            _ => GamepadFamily.Unknown,
        };

    private static void MoveAxis(Gamepad pad, in SDL_GamepadAxisEvent e)
    {
        var handle = SDL3.SDL_GetGamepadFromID(e.which);
        switch (e.Axis)
        {
            case SDL_GAMEPAD_AXIS_LEFTX or SDL_GAMEPAD_AXIS_LEFTY:
                // The event tells of one axis, so the handle is asked for both. SDL counts
                // downwards as positive and the engine's stick gets the opposite sign: a y of
                // -32767, fully up, becomes 1.
                pad.MoveStick("leftStick", ReadStick(handle, SDL_GAMEPAD_AXIS_LEFTX, SDL_GAMEPAD_AXIS_LEFTY));
                break;
            case SDL_GAMEPAD_AXIS_RIGHTX or SDL_GAMEPAD_AXIS_RIGHTY:
                pad.MoveStick("rightStick", ReadStick(handle, SDL_GAMEPAD_AXIS_RIGHTX, SDL_GAMEPAD_AXIS_RIGHTY));
                break;
            case SDL_GAMEPAD_AXIS_LEFT_TRIGGER or SDL_GAMEPAD_AXIS_RIGHT_TRIGGER:
                // Triggers rest at 0 and end at 32767, so this gives 0 to 1; a value of 16384
                // becomes about 0.5.
                pad.Send(
                    e.Axis == SDL_GAMEPAD_AXIS_LEFT_TRIGGER ? "leftTrigger" : "rightTrigger",
                    e.value / (float)short.MaxValue
                );
                break;
        }
    }

    /// <summary>Both axes are read together, or a diagonal flick would first count as a push sideways.</summary>
    private static Vector2 ReadStick(SDL_Gamepad* handle, SDL_GamepadAxis x, SDL_GamepadAxis y) =>
        new Vector2(SDL3.SDL_GetGamepadAxis(handle, x), -SDL3.SDL_GetGamepadAxis(handle, y)) / short.MaxValue;

    private static void MapAsCommonPad(SDL_JoystickID id)
    {
        // The buttons can be counted only on an open joystick. It is closed again below, since the
        // pad is opened separately afterwards.
        var joystick = SDL3.SDL_OpenJoystick(id);
        if (joystick is null)
            return;
        // Commas separate the fields of a mapping, so one inside the name would break the text
        // apart.
        var name = (SDL3.SDL_GetJoystickName(joystick) ?? "Gamepad").Replace(',', ' ');
        if (SDL3.SDL_GetNumJoystickButtons(joystick) >= FewestButtons)
            SDL3.SDL_SetGamepadMapping(id, $"0,{name},{CommonLayout}");
        SDL3.SDL_CloseJoystick(joystick);
    }

    private void Open(SDL_JoystickID id)
    {
        // A repeated event for the same id must not add a second device to the hub.
        if (pads.ContainsKey(id))
            return;
        // Has to come before opening, which fails for a device without a mapping.
        if (!SDL3.SDL_IsGamepad(id))
            MapAsCommonPad(id);
        var handle = SDL3.SDL_OpenGamepad(id);
        // A device that did not open gets no entry, so its later events find no pad and do
        // nothing.
        if (handle is not null)
            pads[id] = hub.Add(
                new Gamepad(SDL3.SDL_GetGamepadName(handle) ?? "Gamepad", FamilyOf(SDL3.SDL_GetGamepadType(handle)))
            );
    }
}
