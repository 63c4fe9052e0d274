namespace Gloamery.Tools.Checking.Locks;

/// <summary>
/// Every kind of requirement that the game knows locks something that is shipped, so that each way of making progress
/// leads somewhere: a kind of progress that opens nothing is a reward the player can never see.
/// </summary>
public sealed class KeywordRules : IRuleFamily
{
    public IEnumerable<Problem> Find(Shipped content)
    {
        var used = content
            .Bundles.Values.SelectMany(bundle => bundle.Manifest.requirements)
            .Select(row => row.field)
            .ToHashSet(StringComparer.Ordinal);
        return BundleRequirementUtils
            .Keywords.Where(keyword => !used.Contains(keyword))
            .Select(keyword => new Problem(
                "content",
                $"no bundle is locked by \"{keyword}\": give that kind of progress something to open"
            ));
    }
}
