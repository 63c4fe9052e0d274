namespace Gloamery.Tools.Looking;

/// <summary>What the look verb was asked to show. An empty list leaves the choice to the studio.</summary>
internal sealed record LookRequest(string Subject)
{
    public string[] States { get; init; } = [];
    public string[] Shots { get; init; } = [];
    public float[] Times { get; init; } = [];
    public string? Figure { get; init; }
    public float[] Camera { get; init; } = [];
    public float[] Turns { get; init; } = [];
    public float[] Size { get; init; } = [];
    public Color? Sky { get; init; }
    public int Quality { get; init; }
    public bool IsTimed { get; init; }
}
