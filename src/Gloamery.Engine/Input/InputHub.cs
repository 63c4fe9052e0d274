namespace Gloamery.Engine.Input;

/// <summary>
/// The devices of one run and the queue of their raw events. Events are delivered in the input phase, in order and
/// one by one, so a press and its release within one poll both arrive. Main thread only.
/// </summary>
public sealed class InputHub
{
    private readonly List<InputDevice> devices = [];
    private readonly Queue<RawEvent> queue = new();
    private ActionSet[] sets = [];
    private int depth;
    private long consumedSerial = -1;

    public InputHub()
    {
        Add(Keyboard);
        Add(Mouse);
        CurrentMouse = Mouse;
        App.Current.On(Phase.Input, Deliver);
    }

    public static InputHub Current => PerRun<InputHub>.Value;

    /// <summary>A button of any device went down. Raised before any action hears of it.</summary>
    public event Action<DeviceControl>? Pressed;

    /// <summary>A control changed. Raised after the actions have heard of it.</summary>
    public event Action<DeviceControl>? Changed;

    public event Action<InputDevice>? DeviceRemoved;
    public event Action<string>? TextTyped;
    public event Action<TextEdit>? TextEdited;

    public Keyboard Keyboard { get; } = new();
    public Mouse Mouse { get; } = new();
    public IReadOnlyList<InputDevice> Devices => devices;

    /// <summary>The real or virtual mouse that was used last.</summary>
    public Mouse CurrentMouse { get; private set; }

    /// <summary>The connected pad that was pressed last, or else any.</summary>
    public Gamepad? CurrentGamepad { get; private set; }

    /// <summary>Whether the platform should show the system's pointer.</summary>
    public bool PointerVisible { get; set; } = true;

    /// <summary>Controls for which this answers true reach no action as presses; their releases still do.</summary>
    public Func<DeviceControl, bool>? Suppresses { get; set; }

    /// <summary>The running rebinding, which takes every press for itself.</summary>
    public Rebinding? Rebinding { get; internal set; }

    /// <summary>Numbers the event being delivered; all the changes that one event causes share it.</summary>
    public long Serial { get; private set; }

    public T? Find<T>()
        where T : InputDevice
    {
        foreach (var device in devices)
        {
            if (device is T found)
                return found;
        }
        return null;
    }

    public T Add<T>(T device)
        where T : InputDevice
    {
        if (device.IsConnected)
            return device;
        device.Hub = this;
        devices.Add(device);
        CurrentGamepad ??= device as Gamepad;
        device.OnAdded();
        return device;
    }

    /// <summary>Unplugs a device, releasing whatever it held down.</summary>
    public void Remove(InputDevice device)
    {
        if (!devices.Remove(device))
            return;
        foreach (var control in device.Controls)
            Change(control, Vector2.Zero);
        device.OnRemoved();
        device.Hub = null;
        if (CurrentGamepad == device)
            CurrentGamepad = Find<Gamepad>();
        if (CurrentMouse == device)
            CurrentMouse = Mouse;
        Announce(DeviceRemoved, device);
    }

    /// <summary>Keeps the press being delivered from the actions that have not heard it yet.</summary>
    public void ConsumePress() => consumedSerial = Serial;

    internal bool IsConsumed => consumedSerial == Serial;

    internal void Register(ActionSet set) => sets = [.. sets, set];

    internal void Enqueue(RawEvent raw) => queue.Enqueue(raw);

    internal void Change(DeviceControl control, Vector2 value)
    {
        if (control.Vector == value)
            return;
        if (depth++ == 0)
            Serial++;
        try
        {
            Spread(control, control.Store(value));
        }
        finally
        {
            depth--;
        }
    }

    /// <summary>One listener's failure must not cost the others their press.</summary>
    internal static void Announce<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(argument);
            }
            catch (Exception failure)
            {
                Log.Error(failure);
            }
        }
    }

    private void Deliver()
    {
        while (queue.TryDequeue(out var raw))
        {
            if (raw.Control is { } control)
                control.Device.Apply(control, raw.Value);
            else if (raw.Text is { } text)
                Announce(TextTyped, text);
            else
                Announce(TextEdited, raw.Edit);
        }
        Rebinding?.CompleteIfDue();
    }

    private void Spread(DeviceControl control, bool isNewPress)
    {
        if (control.Device is Mouse mouse)
            CurrentMouse = mouse;
        if (isNewPress && control.Device is Gamepad pad)
            CurrentGamepad = pad;
        if (isNewPress)
            Announce(Pressed, control);
        var rebinding = Rebinding;
        rebinding?.Consider(control, isNewPress);
        if (isNewPress && (rebinding is not null || Suppresses?.Invoke(control) == true))
            ConsumePress();
        foreach (var set in sets)
            set.Hear(control, isNewPress);
        Announce(Changed, control);
    }
}
