using System.Collections.Concurrent;
using Gloamery.Music;

namespace Gloamery.ContentBuild;

/// <summary>Gathers mistakes, so that one build reports all that it can. Safe to use from any thread.</summary>
internal sealed class Mistakes
{
    private readonly ConcurrentBag<ContentMistake> found = [];

    public bool Any => !found.IsEmpty;

    public void Add(Place place, string reason) => found.Add(place.Mistake(reason));

    /// <summary>Does a piece of work that a mistake may cut short.</summary>
    public void Try(Action work)
    {
        try
        {
            work();
        }
        catch (ContentMistake mistake)
        {
            found.Add(mistake);
        }
        catch (NotationException mistake)
        {
            Add(new Place(mistake.File, mistake.Line), mistake.Reason);
        }
    }

    public List<ContentMistake> ToList() =>
        [
            .. found
                .DistinctBy(mistake => mistake.Message)
                .OrderBy(mistake => mistake.Place.File, StringComparer.Ordinal)
                .ThenBy(mistake => mistake.Place.Line),
        ];
}
