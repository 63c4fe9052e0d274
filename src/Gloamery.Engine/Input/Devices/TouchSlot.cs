namespace Gloamery.Engine.Input;

/// <summary>The controls that one finger drives while it is down.</summary>
/// <param name="Canceled">1 when the latest touch was taken away by the system rather than lifted.</param>
public sealed record TouchSlot(DeviceControl Press, DeviceControl Position, DeviceControl Canceled);
