namespace Gloamery.Game.Content;

/// <summary>The end of a run whose content is missing or damaged.</summary>
public static class ContentError
{
    private const string Key = "appversion.errorLoadingDownloadedBundles";

    /// <summary>Tells the player what is wrong. Closing the message quits the game.</summary>
    public static void Show(Exception failure)
    {
        LogUtils.LogError($"{failure.Message} - {failure.StackTrace}");
        // The language pack may be among what is missing.
        var title = Text("title", "The game's files are damaged");
        var body = Text(ResourceManager.IsStandaloneRunning() ? "bodySteam" : "body", "Please install the game again.");
        FlowFailure.Show(title, $"{body}\n\n{failure.Message}", App.Quit);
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

    private static string Text(string suffix, string fallback) =>
        LocalizationManager.GetUnprocessedString($"{Key}.{suffix}") is null
            ? fallback
            : LocalizationManager.getString($"{Key}.{suffix}");
}
