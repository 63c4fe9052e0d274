/*
 * Gives static access to player data, language and device settings; the queries return fixed
 * answers and the save calls write nothing.
 */
namespace Gloamery.Game.Player;

public static partial class SaveStateManager
{
    public static string SAVES_FOLDER => "";

    public static PlayerData0 PlayerData => null!;

    public static bool IsPlayerDataLoaded() => false;

    public static void savePlayerDataChanges() { }

    public static bool IsLanguageSet() => false;

    public static string GetLanguage() => "";

    public static void SetLanguageCode(string code) { }

    /// <summary>
    /// Goes through the PerRun holder at each read and keeps no reference here.
    /// </summary>
    public static DeviceDependentSettings0 DeviceSettings => PerRun<DeviceDependentSettings0>.Value;

    public static void SaveDeviceSettingChanges() { }
}
