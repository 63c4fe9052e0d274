namespace Gloamery.Engine.Input;

/// <summary>
/// A named set of controls. The platform, tests and the robot all drive a device through its public methods, which
/// queue a raw event for the next input phase.
/// </summary>
public abstract class InputDevice(string layout, string name, string displayName)
{
    private readonly OrderedDictionary<string, DeviceControl> controls = [];

    /// <summary>The kind of device, as binding paths give it in angle brackets.</summary>
    public string Layout { get; } = layout;

    /// <summary>Stays the same from run to run, so it can key stored data.</summary>
    public string Name { get; } = name;

    public string DisplayName { get; } = displayName;

    public IReadOnlyList<DeviceControl> Controls => controls.Values;

    public bool IsConnected => Hub is not null;

    /// <summary>True for a device that the game itself drives.</summary>
    public virtual bool IsVirtual => false;

    /// <summary>The device on whose behalf this one speaks: itself, unless it only interprets another.</summary>
    public virtual InputDevice Origin => this;

    protected internal InputHub? Hub { get; internal set; }

    public DeviceControl this[string control] =>
        Find(control) ?? throw new ArgumentException($"{Name} has no control '{control}'.", nameof(control));

    public DeviceControl? Find(string control) => controls.GetValueOrDefault(control);

    public virtual bool HasLayout(string layout) => layout == Layout;

    public void Press(string control) => Send(control, 1);

    public void Release(string control) => Send(control, 0);

    /// <summary>A press and its release within one poll.</summary>
    public void Tap(string control)
    {
        Press(control);
        Release(control);
    }

    public void Send(string control, float value) => Send(this[control], new Vector2(value, 0));

    public void Send(DeviceControl control, Vector2 value) => Hub?.Enqueue(new RawEvent(control, value));

    public override string ToString() => Name;

    protected DeviceControl Add(string control, ControlKind kind = ControlKind.Button)
    {
        var added = new DeviceControl(this, control, kind);
        controls.Add(control, added);
        return added;
    }

    /// <summary>Changes a control at once. Made while an event is delivered, the change is part of that event.</summary>
    protected void Write(DeviceControl control, Vector2 value) => Hub?.Change(control, value);

    protected void Write(DeviceControl control, float value) => Write(control, new Vector2(value, 0));

    protected void Write(DeviceControl control, bool pressed) => Write(control, pressed ? 1 : 0);

    /// <summary>Turns a raw event into the changes of the controls that it touches.</summary>
    protected internal virtual void Apply(DeviceControl control, Vector2 value) => Write(control, value);

    protected internal virtual void OnAdded() { }

    protected internal virtual void OnRemoved() { }
}
