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

    public override string GetFullText(string currentBundleId) =>
        LocalizationManager.getStringWithPlural(
            $"{textKey}.full.singular",
            $"{textKey}.full.plural",
            Remaining == 1,
            Number(required),
            Number(Remaining)
        );

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
