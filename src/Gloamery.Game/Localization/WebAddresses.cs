namespace Gloamery.Game.Localization;

/// <summary>The web addresses that texts can name. Each is a setting.</summary>
public static class WebAddresses
{
    public static string Maker => App.Current.Settings.Get("MAKER_SITE") ?? "https://gloamery.example";

    public static string Support => App.Current.Settings.Get("SUPPORT_SITE") ?? $"{Maker}/support";

    public static string Workshop => App.Current.Settings.Get("WORKSHOP_SITE") ?? $"{Maker}/workshop";
}
