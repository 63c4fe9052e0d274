namespace Gloamery.Game.Input;

/// <summary>Keeps the players' own bindings in the player record, one text for each device.</summary>
internal static class StoredBindings
{
    /// <summary>
    /// Applies the text of the device that the player holds. A text covers the whole action set as it was when that
    /// device was last rebound, so only the bindings of the device's own scheme are taken from it.
    /// </summary>
    public static void Apply(SeatedPlayer player)
    {
        if (player.FirstDevice is { } device && TextOf(device) is { Length: > 0 } text)
            BindingOverrides.Load(player.Actions.asset, text, SeatedPlayer.SchemeOf(device));
    }

    public static void Save(SeatedPlayer player, InputDevice device)
    {
        var name = device.Origin is Mouse ? InputHub.Current.Keyboard.Name : device.Origin.Name;
        SaveStateManager.PlayerData.SetJSONOverrideForDevice(name, BindingOverrides.Save(player.Actions.asset));
        SaveStateManager.savePlayerDataChanges();
    }

    public static void Clear()
    {
        SaveStateManager.PlayerData.ClearAllBindingOverrides();
        SaveStateManager.savePlayerDataChanges();
    }

    private static string? TextOf(InputDevice device) =>
        SaveStateManager.IsPlayerDataLoaded()
            ? SaveStateManager.PlayerData.GetActionOverridesForDevice(device.Name)
            : null;
}
