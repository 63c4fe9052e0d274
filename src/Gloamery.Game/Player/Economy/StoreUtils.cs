namespace Gloamery.Game.Player;

/// <summary>Buying lives, and keeping track of which store articles are new. Every change is saved at once.</summary>
public static class StoreUtils
{
    public const string LIFE_ITEM_ID = "extra-life";

    private static StoreData0 Store => SaveStateManager.PlayerData.StoreData;

    public static bool IsAbleToPurchaseLife() =>
        SaveStateManager.PlayerData.HasEnoughNotesInWallet(NotesEconomyUtils.LIFE_PRICE.GetValue());

    /// <summary>Answers false, after telling the player why, when the wallet holds too little or the disk is full.</summary>
    public static bool PurchaseLifeWithNotes()
    {
        if (!IsAbleToPurchaseLife())
        {
            var price = NotesEconomyUtils.LIFE_PRICE.ToString();
            Modals.Inform("", LocalizationManager.getString("store.notEnoughNotes", price));
            return false;
        }
        var record = SaveStateManager.PlayerData;
        record.DecreaseNotesFromWallet(
            NotesEconomyUtils.LIFE_PRICE.GetValue(),
            PlayerNotesTransactionData.REASON_PURCHASE_STORE_ITEM,
            LocalizationManager.getString("lives.storeItem.label")
        );
        Store.AddPurchase($"{LIFE_ITEM_ID}-{DateTimeUtils.getCurrentDateTimeInUTCMillis()}");
        record.AddLife();
        return SaveStateManager.savePlayerDataChanges();
    }

    /// <summary>
    /// Buys an article with notes, taking them first: a wallet that no longer holds the price stops the purchase with
    /// nothing kept. Answers whether the article was bought now.
    /// </summary>
    public static bool PurchaseArticleWithNotes(BundleUIInfoData article)
    {
        if (article.IsPurchased())
            return false;
        try
        {
            SaveStateManager.PlayerData.DecreaseNotesFromWallet(
                article.StorePrice,
                PlayerNotesTransactionData.REASON_PURCHASE_STORE_ITEM,
                article.TranslatedName
            );
        }
        catch (PlayerData0.NotEnoughNotesInWallet)
        {
            return false;
        }
        Store.AddPurchase(article.Id);
        return SaveStateManager.savePlayerDataChanges();
    }

    /// <summary>True the first time that nothing but its purchase keeps the bundle locked.</summary>
    public static bool CheckIfArticleBecameAvailableToPurchase(BundleUIInfoData bundleUIData) =>
        bundleUIData.IsOnlyPurchaseRequirementPending
        && SaveIf(Store.AddArticleAvailableToPurchase(bundleUIData.Id, bundleUIData.GetTypeOfBundle()));

    public static bool AreNewStoreArticlesAvailable() => GetTypesOfNewArticles().Count > 0;

    public static List<BundleManifest.TypeOfBundle> GetTypesOfNewArticles() =>
        Store.GetArticleTypesWithPendingAvailableNotification();

    public static bool IsNewNotifPendingForBundle(BundleUIInfoData bundleUIData) =>
        Store.IsNewArticleNotificationPendingForBundle(bundleUIData);

    public static void SetNewArticleAsSeen(BundleUIInfoData data) =>
        SaveIf(Store.SetArticleAsViewed(data.Id, data.GetTypeOfBundle()));

    private static bool SaveIf(bool changed) => changed && SaveStateManager.savePlayerDataChanges();
}
