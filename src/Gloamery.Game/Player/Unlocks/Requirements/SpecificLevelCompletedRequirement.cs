namespace Gloamery.Game.Player;

/// <summary>Complete one particular level.</summary>
public sealed class SpecificLevelCompletedRequirement(string specificLevelId) : BundleRequirements
{
    public string GetLevelId() => specificLevelId;

    public override string GetShortText(string currentBundleId) =>
        LocalizationManager.getString("requirement.specificLevelCompletedBadge.short");

    /// <summary>Names the level once the player can see it; a level still hidden is not given away.</summary>
    public override string GetFullText(string currentBundleId) =>
        MenuCatalogue.Current.FindLevel(specificLevelId) is { IsUnlocked: true } level
            ? LocalizationManager.getString("requirement.specificLevelCompletedBadge.full", level.TranslatedName)
            : LocalizationManager.getString("requirement.specificLevelCompletedBadge.hidden");

    public override bool CheckIfAccomplished() =>
        SaveStateManager.PlayerData.getLevelData(specificLevelId).IsCompletedBadgeObtained;
}
