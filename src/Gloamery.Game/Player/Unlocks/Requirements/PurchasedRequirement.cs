/*
 * Asks the player record's store data whether one item was bought; both texts are fixed, ignore
 * the bundle id, and are marked for emphasis while unmet.
 */
namespace Gloamery.Game.Player;

/// <summary>Buy the bundle in the store.</summary>
public sealed class PurchasedRequirement(string itemId) : BundleRequirements
{
    public override string GetShortText(string currentBundleId) =>
        LocalizationManager.getString("requirement.purchased.short");

    public override string GetFullText(string currentBundleId) =>
        LocalizationManager.getString("requirement.purchased.full");

    public override bool IsEmphasis() => true;

    public override bool CheckIfAccomplished() => SaveStateManager.PlayerData.StoreData.IsPurchased(itemId);
}
