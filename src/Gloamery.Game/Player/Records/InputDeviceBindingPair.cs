namespace Gloamery.Game.Player;

/// <summary>The binding overrides of one input device, in the input system's own JSON.</summary>
public sealed class InputDeviceBindingPair
{
    public string deviceName = "";
    public string jsonOverride = "";
}
