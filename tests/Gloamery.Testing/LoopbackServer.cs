using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gloamery.Testing;

/// <summary>A web server on this machine that gives one answer to every request.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackServer()
    {
        listener.Start();
        Root = $"http://{listener.LocalEndpoint}/";
        Task.Run(Serve);
    }

    public string Root { get; }

    public int Status { get; set; } = 200;

    public byte[] Body { get; set; } = [];

    /// <summary>More than the body's real length makes a download that is cut short.</summary>
    public long? AnnouncedLength { get; set; }

    /// <summary>Header lines sent after the length, such as a redirect's "Location: …".</summary>
    public List<string> Headers { get; } = [];

    /// <summary>When set, the body goes out one byte at a time with this pause before each.</summary>
    public TimeSpan? Drip { get; set; }

    /// <summary>When set, the head and the first half of the body go out at once, and the rest once it is done.</summary>
    public TaskCompletionSource? Holding { get; set; }

    /// <summary>The request line and headers of each request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Dispose()
    {
        Holding?.TrySetResult();
        listener.Dispose();
    }

    // Ends with the exception that disposing the listener raises.
    private async Task Serve()
    {
        while (true)
            _ = Answer(await listener.AcceptTcpClientAsync());
    }

    private async Task Answer(TcpClient client)
    {
        using var connection = client;
        var stream = connection.GetStream();
        var reader = new StreamReader(stream);
        var request = new StringBuilder();
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            request.Append(line).Append('\n');
        Requests.Enqueue(request.ToString());
        var head = new StringBuilder(
            $"HTTP/1.1 {Status} Answer\r\nContent-Length: {AnnouncedLength ?? Body.Length}\r\n"
        );
        foreach (var header in Headers)
            head.Append(header).Append("\r\n");
        head.Append("Connection: close\r\n\r\n");
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
            if (Holding is { } holding)
            {
                await stream.WriteAsync(Body.AsMemory(0, Body.Length / 2));
                await stream.FlushAsync();
                await holding.Task;
                await stream.WriteAsync(Body.AsMemory(Body.Length / 2));
                return;
            }
            if (Drip is not { } pause)
            {
                await stream.WriteAsync(Body);
                return;
            }
            for (var at = 0; at < Body.Length; at++)
            {
                await Task.Delay(pause);
                await stream.WriteAsync(Body.AsMemory(at, 1));
            }
        }
        // The client gave up, as a client may.
        catch (IOException) { }
    }
}
