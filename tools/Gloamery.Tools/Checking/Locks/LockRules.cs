using System.Globalization;
using static Gloamery.Game.Player.BundleRequirementUtils;

namespace Gloamery.Tools.Checking.Locks;

/// <summary>
/// Every lock can open: starting from an empty record, some order of play meets each bundle's requirements. Every
/// completed level may be taken to have earned its badges, and challenges and notes can be earned again and again once
/// a level that offers them is completed.
/// </summary>
public sealed class LockRules : IRuleFamily
{
    public IEnumerable<Problem> Find(Shipped content)
    {
        var levels = content
            .Bundles.Values.Where(bundle => bundle.Manifest.GetTypeOfBundle() == BundleManifest.TypeOfBundle.Level)
            .ToList();
        var record = new Reachable();
        for (var grew = true; grew; )
        {
            grew = false;
            foreach (var level in levels.Where(level => !record.Completed.Contains(level.Id)))
            {
                if (level.Manifest.requirements.Any(row => Unmet(content, record, row) is not null))
                    continue;
                record.Complete(level);
                grew = true;
            }
        }
        foreach (var bundle in content.Bundles.Values)
        foreach (var row in bundle.Manifest.requirements)
            if (Unmet(content, record, row) is { } reason)
                yield return new(content.PlaceOf(bundle.Id), $"{bundle.Id} can never open: {reason}.");
    }

    /// <summary>Why the requirement cannot be met by the reachable record; null when it can.</summary>
    private static string? Unmet(Shipped content, Reachable record, BundleRequirement row)
    {
        switch (row.field)
        {
            case SPECIFIC_LEVEL_COMPLETED:
                return record.Completed.Contains(row.value) ? null
                    : content.Bundles.ContainsKey(row.value)
                        ? $"it needs {row.value} completed, which can never open itself{Chain(content, row.value)}"
                    : $"it needs {row.value} completed, and there is no such level";
            case STORY_MODE_COMPLETED:
                return record.Completed.Contains(BundleIds.LEVEL_EVIL_MOTHER)
                    ? null
                    : $"it needs the story completed, and {BundleIds.LEVEL_EVIL_MOTHER} is never completed";
            case PURCHASED:
                return record.EarnsNotes ? null : "it is sold for notes, and no level that can be completed gives any";
            case CHALLENGE_BADGES_AMOUNT:
                return Count(row) == 0 || record.OffersChallenges
                    ? null
                    : "it needs challenges, and no level that can be completed offers one";
            case TOTAL_NUMBER_OF_NOTES:
                return Count(row) == 0 || record.EarnsNotes
                    ? null
                    : "it needs notes, and no level that can be completed gives any";
            case NUMBER_OF_COMPLETED_LEVELS
            or PERFECT_HP_BADGES_AMOUNT
            or GUIDELESS_BADGES_AMOUNT
            or ACCURACY_BADGES_AMOUNT:
                return Count(row) <= record.Completed.Count
                    ? null
                    : $"it needs {row.field} {row.value}, and only {record.Completed.Count} levels can ever be completed";
            default:
                return $"\"{row.field}\" is no requirement that the game knows";
        }
    }

    /// <summary>Names the loop of levels waiting on each other, if there is one.</summary>
    private static string Chain(Shipped content, string start)
    {
        List<string> path = [start];
        while (
            content
                .Bundles.GetValueOrDefault(path[^1])
                ?.Manifest.requirements.FirstOrDefault(row => row.field == SPECIFIC_LEVEL_COMPLETED)
                is { } next
        )
        {
            path.Add(next.value);
            if (path.IndexOf(next.value) < path.Count - 1)
                return $" (they wait on each other: {string.Join(" needs ", path[path.IndexOf(next.value)..])})";
        }
        return "";
    }

    private static uint Count(BundleRequirement row) =>
        uint.TryParse(row.value, CultureInfo.InvariantCulture, out var count) ? count : uint.MaxValue;

    /// <summary>What the best possible record holds once every level that can be reached has been completed.</summary>
    private sealed class Reachable
    {
        public HashSet<string> Completed { get; } = [];

        public bool EarnsNotes { get; private set; }

        public bool OffersChallenges { get; private set; }

        public void Complete(ShippedBundle level)
        {
            Completed.Add(level.Id);
            var manifest = level.Manifest;
            // Tutorials and mini-games give no notes.
            EarnsNotes |= !manifest.tutorial && level.Text(ResourceManager.PARAMS_FILE_NAME) is null;
            OffersChallenges |=
                manifest.challenge.accuracy || manifest.challenge.fast || manifest.challenge.seekSkins.Count > 0;
        }
    }
}
