using System.Globalization;

namespace Gloamery.Game.Player;

/// <summary>Turns a manifest's requirement rows into requirements, and tests them.</summary>
public static class BundleRequirementUtils
{
    public const string NUMBER_OF_COMPLETED_LEVELS = "ncompleted";
    public const string STORY_MODE_COMPLETED = "storymodecompleted";
    public const string CHALLENGE_BADGES_AMOUNT = "nchallenges";
    public const string PERFECT_HP_BADGES_AMOUNT = "nperfecthp";
    public const string GUIDELESS_BADGES_AMOUNT = "nguideless";
    public const string ACCURACY_BADGES_AMOUNT = "naccuracy";
    public const string TOTAL_NUMBER_OF_NOTES = "totalnotes";
    public const string PURCHASED = "purchased";
    public const string SPECIFIC_LEVEL_COMPLETED = "lvl-completed";

    /// <summary>Every keyword that a requirement row may name.</summary>
    public static IReadOnlyList<string> Keywords { get; } =
    [
        NUMBER_OF_COMPLETED_LEVELS,
        STORY_MODE_COMPLETED,
        CHALLENGE_BADGES_AMOUNT,
        PERFECT_HP_BADGES_AMOUNT,
        GUIDELESS_BADGES_AMOUNT,
        ACCURACY_BADGES_AMOUNT,
        TOTAL_NUMBER_OF_NOTES,
        PURCHASED,
        SPECIFIC_LEVEL_COMPLETED,
    ];

    /// <summary>One requirement for each row with a known keyword, in order.</summary>
    /// <exception cref="FormatException">A counted row's value is not an unsigned number.</exception>
    public static List<BundleRequirements> ExtractRequirementsFromFileContent(BundleManifest manifest) =>
        [.. manifest.GetRequirements().Select(row => FromRow(row, manifest.GetId())).OfType<BundleRequirements>()];

    /// <summary>The requirement of a row; null when its keyword is unknown.</summary>
    public static BundleRequirements? FromRow(BundleRequirement row, string bundleId) =>
        row.GetField() switch
        {
            NUMBER_OF_COMPLETED_LEVELS => new NCompletedLevelsRequirement(Count(row)),
            CHALLENGE_BADGES_AMOUNT => new NCompletedChallengesRequirement(Count(row)),
            PERFECT_HP_BADGES_AMOUNT => new NPerfectHPBadgesRequirement(Count(row)),
            GUIDELESS_BADGES_AMOUNT => new NGuidelessBadgesRequirement(Count(row)),
            ACCURACY_BADGES_AMOUNT => new NAccuracyBadgesRequirement(Count(row)),
            TOTAL_NUMBER_OF_NOTES => new TotalNotesRequirement(Count(row)),
            STORY_MODE_COMPLETED => new StoryModeCompletedRequirement(),
            SPECIFIC_LEVEL_COMPLETED => new SpecificLevelCompletedRequirement(row.GetValue()),
            PURCHASED => new PurchasedRequirement(bundleId),
            _ => null,
        };

    public static bool AreRequirementsAccomplishedForBundle(BundleUIInfoData bundleUIData) =>
        bundleUIData.Requirements.All(requirement => requirement.CheckIfAccomplished());

    /// <summary>True only for a bundle that had to be earned, and has been.</summary>
    public static bool AreRequirementsAccomplishedForBundleWithRequirements(BundleUIInfoData bundleUIData) =>
        bundleUIData.HasRequirements && AreRequirementsAccomplishedForBundle(bundleUIData);

    private static uint Count(BundleRequirement row) =>
        uint.TryParse(row.GetValue(), CultureInfo.InvariantCulture, out var count)
            ? count
            : throw new FormatException($"{row} needs a whole number.");
}
