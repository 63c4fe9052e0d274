namespace Gloamery.Game.Player;

/// <summary>Complete one particular level.</summary>
public sealed class SpecificLevelCompletedRequirement(string specificLevelId) : BundleRequirements
{
    public string GetLevelId() => specificLevelId;

    public override string GetShortText(string currentBundleId) =>
        LocalizationManager.getString("requirement.specificLevelCompletedBadge.short");

    public override string GetFullText(string currentBundleId) =>
        LocalizationManager.getString(
            "requirement.specificLevelCompletedBadge.full",
            MenuCatalogue.Current.FindLevel(specificLevelId)?.TranslatedNameProtected
                ?? LocalizationManager.getString("levels.lockedLevelName")
        );

    public override bool CheckIfAccomplished() =>
        SaveStateManager.PlayerData.getLevelData(specificLevelId).IsCompletedBadgeObtained;
}
