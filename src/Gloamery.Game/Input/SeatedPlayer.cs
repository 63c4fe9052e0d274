namespace Gloamery.Game.Input;

/// <summary>One player's actions, devices and control scheme.</summary>
internal sealed class SeatedPlayer
{
    public GloameryInputActions Actions { get; } = new();
    public Seat Seat { get; } = new();
    public string Scheme { get; set; } = InputManager.SCHEME_KEYBOARD_AND_MOUSE;

    public InputDevice? FirstDevice => RealDevices.FirstOrDefault();

    public string DeviceNames => string.Join(", ", RealDevices.Select(NameOf));

    private IEnumerable<InputDevice> RealDevices => Seat.Devices.Where(device => !device.IsVirtual);

    public static string SchemeOf(InputDevice device) =>
        device.Origin switch
        {
            Gamepad => InputManager.SCHEME_GAMEPAD,
            Touchscreen => InputManager.SCHEME_TOUCH,
            _ => InputManager.SCHEME_KEYBOARD_AND_MOUSE,
        };

    /// <summary>A pad goes by its maker's name; the other devices have a word in each language.</summary>
    private static string NameOf(InputDevice device) =>
        LocalizationManager.GetUnprocessedString($"input.device.{device.Layout.ToLowerInvariant()}")
        ?? device.DisplayName;

    /// <summary>Puts down the player's real devices and takes this one. The keyboard and the mouse go together.</summary>
    public void TakeUp(InputDevice device)
    {
        foreach (var held in RealDevices.ToArray())
            Seat.Unpair(held);
        if (device is Keyboard or Mouse)
        {
            Seat.Pair(InputHub.Current.Keyboard);
            Seat.Pair(InputHub.Current.Mouse);
        }
        Seat.Pair(device);
        Scheme = SchemeOf(device);
    }
}
