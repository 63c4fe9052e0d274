namespace Gloamery.Game.Player;

/// <summary>Complete one particular level.</summary>
public sealed class SpecificLevelCompletedRequirement(string specificLevelId) : BundleRequirements
{
    public string GetLevelId() => specificLevelId;

    public override string GetShortText(string currentBundleId) =>
        LocalizationManager.getString("requirement.specificLevelCompletedBadge.short");

    /// <summary>Names the level as the menus do: a level still locked keeps its name to itself.</summary>
    public override string GetFullText(string currentBundleId) =>
        LocalizationManager.getString(
            "requirement.specificLevelCompletedBadge.full",
            MenuCatalogue.Current.FindLevel(specificLevelId)?.TranslatedNameProtected
                ?? LocalizationManager.getString("bundle.name.notfound")
        );

    public override bool CheckIfAccomplished() =>
        SaveStateManager.PlayerData.getLevelData(specificLevelId).IsCompletedBadgeObtained;
}
