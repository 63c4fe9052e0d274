using System.Text;

namespace Gloamery.Engine.Storage;

/// <summary>The outcome of a request, good or bad.</summary>
/// <param name="Status">The HTTP status code; <see cref="NoAnswer"/> when no complete answer came.</param>
/// <param name="Error">Why the request did not succeed; empty when it did.</param>
public sealed record WebResponse(int Status, byte[] Body, string Error = "")
{
    public const int NoAnswer = 0;
    public const int Ok = 200;
    public const int NotFound = 404;

    public bool IsOk => Status == Ok;

    /// <summary>The answer was refused for being larger than the request allows.</summary>
    public bool IsTooLarge { get; init; }

    public string Text => Encoding.UTF8.GetString(Body);

    public static WebResponse Failed(string error, int status = NoAnswer) => new(status, [], error);
}
