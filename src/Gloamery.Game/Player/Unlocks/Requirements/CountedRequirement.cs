using System.Globalization;

namespace Gloamery.Game.Player;

/// <summary>A requirement to have gathered a number of something.</summary>
/// <param name="textKey">What the keys of its texts begin with.</param>
public abstract class CountedRequirement(string textKey, uint required, Func<PlayerData0, long> count)
    : BundleRequirements
{
    /// <summary>Zero or less once the requirement is met.</summary>
    protected int Remaining => int.CreateSaturating(required - count(SaveStateManager.PlayerData));

    public override bool CheckIfAccomplished() => Remaining <= 0;

    public override string GetShortText(string currentBundleId) =>
        LocalizationManager.getString($"{textKey}.short", Number(Remaining));

    /// <summary>
    /// Before the first one counts, only the number required: "Complete 2 levels". Afterwards also what is still
    /// missing: "Complete one more level, to make 2". One or many decide between the two forms of each.
    /// </summary>
    public override string GetFullText(string currentBundleId)
    {
        var remaining = Remaining;
        var (key, one) =
            remaining == required ? ($"{textKey}.full.start", required == 1) : ($"{textKey}.full", remaining == 1);
        return LocalizationManager.getStringWithPlural(
            $"{key}.singular",
            $"{key}.plural",
            one,
            Number(required),
            Number(remaining)
        );
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
