/*
 * Keeps no binding overrides: setting or clearing them stores nothing, and a lookup gives null for
 * each device.
 */
namespace Gloamery.Game.Player;

public sealed partial class PlayerData0
{
    public string fgdb => "xbox";

    public string? GetActionOverridesForDevice(string name) => null;

    public void SetJSONOverrideForDevice(string name, string json) { }

    public void ClearAllBindingOverrides() { }
}
