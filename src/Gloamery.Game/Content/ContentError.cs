namespace Gloamery.Game.Content;

/// <summary>The end of a run whose content is missing or damaged.</summary>
public static class ContentError
{
    private const string Key = "appversion.errorLoadingDownloadedBundles";

    /// <summary>
    /// Tells the player, in the player's own language, that the content is incomplete; what is wrong goes to the error
    /// log. Closing the message quits the game.
    /// </summary>
    public static void Show(Exception failure)
    {
        LogUtils.LogError($"{failure.Message} - {failure.StackTrace}");
        if (failure is ResourceManager.BundleFromBundlesManifestNotFound)
            LogUtils.LogError("bundlesInconsistency");
        Tell(ResourceManager.IsStandaloneRunning() ? "bodySteam" : "body");
    }

    /// <summary>The same for a bundle that cannot be decoded while the menu data is built.</summary>
    public static void ShowUndecodable(Exception failure)
    {
        LogUtils.LogError($"[AppVersionValidationCtrl] OnBundleLoadError {failure.Message} - {failure.StackTrace}");
        Tell("body");
    }

    /// <summary>Runs a load that the game cannot go on without; the callback follows only its success, and its failure is shown too.</summary>
    internal static async Task Guard(Task load, Action? callback)
    {
        try
        {
            await load;
            // What follows a load (moving on to the next scene) can fail too, and must not leave the player waiting.
            callback?.Invoke();
        }
        catch (Exception failure)
        {
            Show(failure);
        }
    }

    private static void Tell(string body) =>
        // The language pack may be among what is missing.
        FlowFailure.Show(
            Text("title", "The game's files are damaged"),
            Text(body, "Please install the game again."),
            App.Quit
        );

    private static string Text(string suffix, string fallback) =>
        LocalizationManager.GetUnprocessedString($"{Key}.{suffix}") is null
            ? fallback
            : LocalizationManager.getString($"{Key}.{suffix}");
}
