namespace Gloamery.Game.Core;

/// <summary>The settings of the content and the services, with their defaults. See docs/settings.md.</summary>
public static class GameSettings
{
    public const string FileName = "gloamery.settings";
    public const string EnvironmentPrefix = "GLOAMERY_";

    public static string GameKey => Get("GAME_KEY", "6f1d9c47b2e8405aa37c0d95e6b4182f");
    public static string CipherIv => Get("CIPHER_IV", "lantern&stitches");
    public static string SaveKeyPrefix => Get("SAVE_KEY_PREFIX", "purr");

    /// <summary>The content server's root address, ending in "/"; empty when there is none.</summary>
    public static string ServerRoot => Get("SERVER_ROOT") is { Length: > 0 } root ? root.TrimEnd('/') + "/" : "";
    public static string ServerUser => Get("SERVER_USER");
    public static string ServerPassword => Get("SERVER_PASSWORD");

    public static string CloudFolder => Get("CLOUD_DIR");
    public static bool AdsEnabled => App.Current.Settings.IsOn("ADS");
    public static string RewardedAdUnit => Get("AD_UNIT", "rewarded");
    public static string[] AdTestDevices =>
        Get("AD_TEST_DEVICES").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
    public static string PushApplicationId => Get("PUSH_APP_ID", "gloamery");
    public static string RemoteConfigUserId => Get("REMOTE_CONFIG_USER", "cnyb-evwe-nu");

    /// <summary>The maker's account as it is mentioned in a shared post; empty for no mention.</summary>
    public static string ShareMention => Get("SHARE_MENTION");

    /// <summary>In the credits, the key held, the key pressed and the number of presses that reset the achievements.</summary>
    public static string CreditsCombination => Get("CREDITS_RESET_KEYS", "leftCtrl+r+10");

    /// <summary>Every skin may be worn in the wardrobe, whatever it still asks for.</summary>
    public static bool ShowAllSkins => App.Current.Settings.IsOn("SHOW_ALL_SKINS");

    /// <summary>The games service's own id for an achievement, event or leaderboard.</summary>
    public static string GamesServiceId(string name) => Get($"GAMES_ID_{name}", name);

    private static string Get(string key, string fallback = "") => App.Current.Settings.Get(key) ?? fallback;
}
