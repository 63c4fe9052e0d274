namespace Gloamery.Engine.Input;

/// <summary>One phase of an action and the control that caused it.</summary>
/// <param name="Serial">The same for every action that one physical press sets off.</param>
public readonly record struct ActionContext(
    BoundAction Action,
    ActionPhase Phase,
    DeviceControl Control,
    Vector2 Vector,
    long Serial
)
{
    public InputDevice Device => Control.Device;
    public float Value => Vector.X;
    public bool IsPerformed => Phase == ActionPhase.Performed;
}
