namespace Gloamery.Engine.Input;

/// <summary>One key, button, axis or vector of a device.</summary>
public sealed class DeviceControl
{
    // The gap between the two keeps a trembling trigger from pressing twice.
    private const float PressPoint = 0.5f;
    private const float ReleasePoint = 0.35f;

    internal DeviceControl(InputDevice device, string name, ControlKind kind)
    {
        Device = device;
        Name = name;
        Kind = kind;
    }

    public InputDevice Device { get; }

    /// <summary>The name within the device, such as "space" or "dpad/up".</summary>
    public string Name { get; }

    public ControlKind Kind { get; }

    /// <summary>The path by which a binding names this control on any device of its kind.</summary>
    public string Path => $"<{Device.Layout}>/{Name}";

    /// <summary>The present value. Buttons and axes use X only.</summary>
    public Vector2 Vector { get; private set; }

    public float Value => Vector.X;

    public bool IsPressed { get; private set; }

    /// <summary>The role that the control plays on every device that has one: "Submit" or "Cancel".</summary>
    public string? Usage { get; internal set; }

    /// <summary>Stores a value and answers whether it is a new press.</summary>
    internal bool Store(Vector2 value)
    {
        var wasPressed = IsPressed;
        Vector = value;
        IsPressed = Kind == ControlKind.Button && value.X >= (wasPressed ? ReleasePoint : PressPoint);
        return IsPressed && !wasPressed;
    }

    public override string ToString() => Path;
}
