/*
 * Saves the current screen as a PNG and passes it to the sharing service with a text and hashtags.
 * tweetPlayedGameScore starts Share without waiting for it, and Share captures the screen, finds
 * or signs in an account and then calls tweet. An IOException from signing in or composing is
 * logged and ends the share.
 */
using SkiaSharp;

namespace Gloamery.Game.Player;

/// <summary>Shares a picture of a finished level. Whatever comes of it is only logged.</summary>
public static class TwitterUtils
{
    /// <summary>
    /// An empty mention setting is dropped, leaving the two fixed tags.
    /// </summary>
    public static IReadOnlyList<string> GLOAMERY_HASHTAGS =>
        [.. new[] { "#Gloamery", "#purrkin", GameSettings.ShareMention }.Where(tag => tag.Length > 0)];

    private static ISharingService Service => PlatformServices.Current.Sharing;

    private static string ScreenshotFile => Path.Combine(DataFolders.User, "Screenshot.png");

    public static void tweetPlayedGameScore() => Share().Forget();

    private static async Task Share()
    {
        Service.Initialize();
        // Captured before the sign-in is awaited, so the picture shows the screen as it was when
        // sharing began.
        CaptureScreen();
        string account;
        try
        {
            account = Service.Account ?? await Service.SignIn();
        }
        catch (IOException error)
        {
            Log.Info(error.Message);
            return;
        }
        await tweet(
            account,
            LocalizationManager.getString("twitter.tweet.newScore"),
            GLOAMERY_HASHTAGS,
            ResourceManager.SetReqPath(ScreenshotFile)
        );
    }

    private static void CaptureScreen()
    {
        var screen = Screen.Capture();
        using var image = screen.Rasterize((int)screen.Size.X, (int)screen.Size.Y);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        AtomicFile.Write(ScreenshotFile, png.AsSpan());
    }

    private static async Task tweet(string account, string text, IReadOnlyList<string> hashtags, string imagePath)
    {
        try
        {
            // A null id means that the player cancelled, which is not an error.
            var id = await Service.Compose(account, imagePath, text, hashtags);
            Log.Info(id is null ? "Compose cancelled" : $"Tweet Success, tweetId={id}");
        }
        catch (IOException error)
        {
            Log.Info($"Tweet Failed {error.Message}");
        }
    }
}
