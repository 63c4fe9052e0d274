/*
 * Keeps a list of paired devices without duplicates; pairing one again leaves its place unchanged.
 */
namespace Gloamery.Engine.Input;

/// <summary>The devices that one player holds, in pairing order.</summary>
public sealed class Seat
{
    private readonly List<InputDevice> devices = [];

    public IReadOnlyList<InputDevice> Devices => devices;

    /// <summary>
    /// Asks for the device's Origin, so a device counts as held when its Origin is paired.
    /// </summary>
    public bool Holds(InputDevice device) => devices.Contains(device.Origin);

    public void Pair(InputDevice device)
    {
        if (!devices.Contains(device))
            devices.Add(device);
    }

    public void Unpair(InputDevice device) => devices.Remove(device);

    public void UnpairAll() => devices.Clear();
}
