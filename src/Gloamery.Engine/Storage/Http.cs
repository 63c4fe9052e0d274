namespace Gloamery.Engine.Storage;

/// <summary>Fetches web addresses and local files. Its tasks never fail: the response tells what went wrong.</summary>
public static class Http
{
    private const string FileScheme = "file://";

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>
    /// Without a window a request is waited for on the spot, as all background work is. A run that plays what a
    /// player does while the network keeps them waiting lets requests take their real time instead, as in a window.
    /// </summary>
    public static bool TakesRealTime
    {
        get => PerRun<Mode>.Value.RealTime;
        set => PerRun<Mode>.Value.RealTime = value;
    }

    /// <summary>Sends the request. Anything but an http or https address is refused.</summary>
    public static Task<WebResponse> Send(WebRequest request)
    {
        if (!IsWebAddress(request.Address))
            return Task.FromResult(WebResponse.Failed("Only http and https addresses can be fetched."));
        return TakesRealTime ? Task.Run(() => Download(request)) : Background.Run(() => Download(request));
    }

    /// <summary>Reads a file, with or without "file://" before its path, and answers as a server would.</summary>
    public static Task<WebResponse> ReadFile(string path) =>
        Background.Run(() =>
        {
            try
            {
                var local = path.StartsWith(FileScheme, StringComparison.Ordinal) ? path[FileScheme.Length..] : path;
                return new WebResponse(WebResponse.Ok, File.ReadAllBytes(local));
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                return WebResponse.Failed(error.Message, WebResponse.NotFound);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return WebResponse.Failed(error.Message);
            }
        });

    private static async Task<WebResponse> Download(WebRequest request)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(request.Cancellation);
        limit.CancelAfter(request.TimeLimit);
        using var watchdog = CancellationTokenSource.CreateLinkedTokenSource(limit.Token);
        watchdog.CancelAfter(request.Timeout);
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, request.Address);
            foreach (var (name, value) in request.Headers)
                message.Headers.TryAddWithoutValidation(name, value);
            using var answer = await Client.SendAsync(
                message,
                HttpCompletionOption.ResponseHeadersRead,
                watchdog.Token
            );
            var status = (int)answer.StatusCode;
            // A redirect that reaches here was not followed: one with nowhere to go, or one of a chain longer than
            // the client goes along. It is not the answer asked for, whatever its body holds.
            if (status is >= 300 and < 400)
                return WebResponse.Failed($"{status} {answer.ReasonPhrase}: a redirect that was not followed.");
            var body = await ReadBody(answer.Content, request, watchdog);
            return new WebResponse(status, body, answer.IsSuccessStatusCode ? "" : $"{status} {answer.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failed(
                request.Cancellation.IsCancellationRequested ? "Cancelled."
                : limit.IsCancellationRequested ? "The download took too long."
                : "The server did not answer in time."
            );
        }
        catch (TooLargeException error)
        {
            return WebResponse.Failed(error.Message) with { IsTooLarge = true };
        }
        // Whatever else goes wrong is told the same way: a redirect to an address out of the web, for one, is thrown
        // as a malformed address.
        catch (Exception error)
        {
            return WebResponse.Failed(error.Message);
        }
    }

    private static async Task<byte[]> ReadBody(
        HttpContent content,
        WebRequest request,
        CancellationTokenSource watchdog
    )
    {
        var announced = content.Headers.ContentLength ?? 0;
        if (announced > request.MaxBytes)
            throw new TooLargeException(request.MaxBytes);
        using var stream = await content.ReadAsStreamAsync(watchdog.Token);
        using var body = new MemoryStream();
        var buffer = new byte[1 << 16];
        while (await stream.ReadAsync(buffer, watchdog.Token) is > 0 and var count)
        {
            if (body.Length + count > request.MaxBytes)
                throw new TooLargeException(request.MaxBytes);
            body.Write(buffer, 0, count);
            watchdog.CancelAfter(request.Timeout);
            if (announced > 0)
                request.Progress = (float)body.Length / announced;
        }
        request.Progress = 1;
        return body.ToArray();
    }

    private sealed class Mode
    {
        public bool RealTime;
    }

    private sealed class TooLargeException(long maxBytes) : IOException($"The answer is larger than {maxBytes} bytes.");
}
