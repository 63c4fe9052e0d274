namespace Gloamery.Engine.Storage;

/// <summary>A GET request for <see cref="Http.Send"/>.</summary>
public sealed class WebRequest(string address)
{
    private volatile float progress;

    public string Address { get; } = address;

    /// <summary>An Authorization header among these is not carried across a redirect.</summary>
    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>The longest silence of the server that is put up with.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The longest the whole request may take, however steadily the server answers.</summary>
    public TimeSpan TimeLimit { get; init; } = System.Threading.Timeout.InfiniteTimeSpan;

    /// <summary>A longer body fails the request.</summary>
    public long MaxBytes { get; init; } = 16 << 20;

    public CancellationToken Cancellation { get; init; }

    /// <summary>From 0 to 1. Stays at 0 until the end when the server does not announce a length.</summary>
    public float Progress
    {
        get => progress;
        internal set => progress = value;
    }
}
