/*
 * Builds requests for game content and turns their responses into data or callbacks.
 * AuthorizedRequest adds the credential only to addresses that IsUnderRoot accepts.
 * FetchNotifications sends such a request and decodes its body, while Watch is a coroutine that
 * takes a ready-made request, polls it frame by frame and adds no credential itself.
 */
using System.Collections;
using System.Text;

namespace Gloamery.Game.Content;

/// <summary>Requests to the content server, which is the only party ever to see the credential.</summary>
internal static class ContentServer
{
    public static string Credential =>
        Convert.ToBase64String(Encoding.ASCII.GetBytes($"{GameSettings.ServerUser}:{GameSettings.ServerPassword}"));

    public static (string Name, string Value) AuthHeader => ("Authorization", $"Basic {Credential}");

    /// <summary>
    /// An address outside the root still yields a usable request, only without the header, so
    /// callers may pass foreign addresses here.
    /// </summary>
    public static WebRequest AuthorizedRequest(string address)
    {
        var request = new WebRequest(address);
        if (IsUnderRoot(address))
            request.Headers.Add(AuthHeader.Name, AuthHeader.Value);
        return request;
    }

    public static async Task<PushNotificationsData?> FetchNotifications(string address)
    {
        // The send stands outside the try, so an exception from it reaches the caller; a bad
        // status or an undecodable body is logged and gives null instead.
        var response = await Http.Send(AuthorizedRequest(address));
        try
        {
            if (!response.IsOk)
                throw new IOException($"The notifications file could not be fetched: {response.Error}");
            // The order is fixed: decrypt, then decompress, then parse, each step reading the
            // output of the one before.
            var news = Json.Read<PushNotificationsData>(
                CompressUtils.Decompress(SecurityUtils.DecryptGameData(response.Body))
            );
            news.Init();
            return news;
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }

    /// <summary>Reports a request's progress in per cent each frame, and then its outcome.</summary>
    public static IEnumerator Watch(
        WebRequest request,
        Action<WebResponse>? onsuccess,
        Action oninternetoff,
        Action? onfail,
        Action? onnotfound,
        Action<float>? onprogress
    )
    {
        var sending = Http.Send(request);
        while (!sending.IsCompleted)
        {
            // Progress is a fraction, so 0.25 is reported as 25. A request that is complete before
            // the first check reports none, so don't rely on a final 100.
            onprogress?.Invoke(request.Progress * 100);
            yield return null;
        }

        // The task has completed by now, so reading Result does not block the frame.
        var response = sending.Result;
        switch (response.Status)
        {
            case WebResponse.Ok:
                onsuccess?.Invoke(response);
                break;
            case WebResponse.NotFound:
                onnotfound?.Invoke();
                break;
            // Both callbacks run here, first oninternetoff and then onnotfound, so a caller that
            // passes both must expect the pair.
            case WebResponse.NoAnswer:
                oninternetoff();
                Log.Error($"Get resource (0): {request.Address} - {response.Status} - {response.Error} - {true}");
                onnotfound?.Invoke();
                break;
            default:
                onfail?.Invoke();
                break;
        }
    }

    // Compared as parsed addresses, so that neither "host.elsewhere" nor "/../" passes for the root, and by whole path
    // segments, so that a root of "/content" does not cover "/content-other".
    private static bool IsUnderRoot(string address)
    {
        if (
            !Uri.TryCreate(GameSettings.ServerRoot, UriKind.Absolute, out var root)
            || !Uri.TryCreate(address, UriKind.Absolute, out var target)
            || Uri.Compare(root, target, UriComponents.SchemeAndServer, UriFormat.UriEscaped, StringComparison.Ordinal)
                != 0
        )
            return false;
        // Without its trailing slash a root path of "/content/" becomes "/content", which matches
        // itself and whatever follows "/content/". A bare "/" becomes empty, so the whole host is
        // covered.
        string folder = root.AbsolutePath.TrimEnd('/');
        string path = target.AbsolutePath;
        return path == folder || path.StartsWith(folder + "/", StringComparison.Ordinal);
    }
}
