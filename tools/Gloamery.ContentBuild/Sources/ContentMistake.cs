namespace Gloamery.ContentBuild;

/// <summary>Something wrong in the content's sources.</summary>
public sealed class ContentMistake(Place place, string reason) : Exception($"{place}: {reason}")
{
    public Place Place { get; } = place;

    public string Reason { get; } = reason;
}
