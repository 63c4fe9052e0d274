namespace Gloamery.Game.Localization;

/// <summary>The addresses that texts and links give, from the settings.</summary>
public static class WebAddresses
{
    public static string Maker => MakerIn(App.Current.Settings);

    public static string Support => SupportIn(App.Current.Settings);

    public static string Workshop => WorkshopIn(App.Current.Settings);

    /// <summary>Reads every address once, so that a wrong one is told at start-up rather than when a page needs it.</summary>
    /// <exception cref="FormatException">An address is not a whole http or https address.</exception>
    public static void Check(Settings settings) => _ = (MakerIn(settings), SupportIn(settings), WorkshopIn(settings));

    private static string MakerIn(Settings settings) => Read(settings, "MAKER_SITE", () => "https://gloamery.example");

    private static string SupportIn(Settings settings) =>
        Read(settings, "SUPPORT_SITE", () => $"{MakerIn(settings)}/support");

    private static string WorkshopIn(Settings settings) =>
        Read(settings, "WORKSHOP_SITE", () => $"{MakerIn(settings)}/workshop");

    // A player follows these, so a relative path, a file or a script never stands for a page.
    private static string Read(Settings settings, string key, Func<string> fallback)
    {
        var address = settings.Get(key) ?? fallback();
        return
            Uri.TryCreate(address, UriKind.Absolute, out var page)
            && (page.Scheme == Uri.UriSchemeHttp || page.Scheme == Uri.UriSchemeHttps)
            && page.Host.Length > 0
            ? address
            : throw new FormatException(
                $"The setting {key} is \"{address}\", and must be a whole http or https address, such as "
                    + "https://gloamery.example/workshop."
            );
    }
}
