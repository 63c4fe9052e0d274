/*
 * Is met once the level BundleIds.LEVEL_EVIL_MOTHER has its completed badge in the player record;
 * it holds no state, and both texts ignore the bundle id.
 */
namespace Gloamery.Game.Player;

/// <summary>Complete the story's last level.</summary>
public sealed class StoryModeCompletedRequirement : BundleRequirements
{
    public override string GetShortText(string currentBundleId) =>
        LocalizationManager.getString("requirement.storyModeCompleted.short");

    public override string GetFullText(string currentBundleId) =>
        LocalizationManager.getString("requirement.storyModeCompleted.full");

    public override bool CheckIfAccomplished() =>
        SaveStateManager.PlayerData.getLevelData(BundleIds.LEVEL_EVIL_MOTHER).IsCompletedBadgeObtained;
}
