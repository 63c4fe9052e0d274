using static Gloamery.Game.Content.BundleManifest;

namespace Gloamery.Game.Player;

/// <summary>The player's dealings with the store, and the ad-free mode.</summary>
public sealed class StoreData0
{
    // For each kind of article: those that became available to purchase (atpn), and those of them viewed (atpv).
    public List<string> atpn_trg = [];
    public List<string> atpv_trg = [];
    public List<string> atpn_lvl = [];
    public List<string> atpv_lvl = [];
    public List<string> atpn_scn = [];
    public List<string> atpv_scn = [];
    public List<PurchaseData> p = [];

    /// <summary>When the ad-free mode was set, in Unix milliseconds; 0 while it is off.</summary>
    public long sfb;

    private static readonly TypeOfBundle[] ArticleKinds =
    [
        TypeOfBundle.Level,
        TypeOfBundle.Triggerable,
        TypeOfBundle.Cutscene,
    ];

    private Dictionary<string, PurchaseData>? purchasesMap;
    private bool superFanBadgeGot;

    public StoreData0() => GoAdFreeWithoutService();

    /// <summary>The ad-free mode: no advertisements, no limit of lives, and rewards granted at once.</summary>
    public bool IsSuperFanBadgeAcquired => superFanBadgeGot;

    public DateTime SuperFanBadgeAcquiredDate => DateTimeUtils.GetDateTimeFromMillis(sfb);

    public void SetSuperFanBadgeAcquired() => sfb = DateTimeUtils.getCurrentDateTimeInUTCMillis();

    public void CheckIsSuperFanBadgeObtained()
    {
        GoAdFreeWithoutService();
        superFanBadgeGot = sfb != 0;
    }

    /// <summary>True when the article was not known to be available before.</summary>
    public bool AddArticleAvailableToPurchase(string articleId, TypeOfBundle type) =>
        AddOnce(ListsOf(type).Available, articleId);

    /// <summary>True when the article is available and had not been viewed before.</summary>
    public bool SetArticleAsViewed(string articleId, TypeOfBundle type)
    {
        var (available, viewed) = ListsOf(type);
        return available.Contains(articleId) && AddOnce(viewed, articleId);
    }

    public List<TypeOfBundle> GetArticleTypesWithPendingAvailableNotification() =>
        [.. ArticleKinds.Where(kind => ListsOf(kind).Available.Count != ListsOf(kind).Viewed.Count)];

    public bool IsNewArticleNotificationPendingForBundle(BundleUIInfoData bundleUIData)
    {
        var (available, viewed) = ListsOf(bundleUIData.GetTypeOfBundle());
        return available.Contains(bundleUIData.Id) && !viewed.Contains(bundleUIData.Id);
    }

    public void AddPurchase(string itemId)
    {
        var purchase = new PurchaseData { i = itemId, d = DateTimeUtils.getCurrentDateTimeInUTCMillis() };
        InitializeIfNotDone().TryAdd(itemId, purchase);
        p.Add(purchase);
    }

    public bool IsPurchased(string itemId) => InitializeIfNotDone().ContainsKey(itemId);

    private Dictionary<string, PurchaseData> InitializeIfNotDone() =>
        purchasesMap ??= p.DistinctBy(purchase => purchase.i).ToDictionary(purchase => purchase.i);

    // Without advertisements a player who ran out of lives would have no way to earn more.
    private void GoAdFreeWithoutService()
    {
        if (sfb == 0 && !MonetizationManager.IsAdsPlatformRunning())
            SetSuperFanBadgeAcquired();
    }

    private (List<string> Available, List<string> Viewed) ListsOf(TypeOfBundle type) =>
        type switch
        {
            TypeOfBundle.Level => (atpn_lvl, atpv_lvl),
            TypeOfBundle.Cutscene => (atpn_scn, atpv_scn),
            TypeOfBundle.Triggerable => (atpn_trg, atpv_trg),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "The store does not sell this kind."),
        };

    private static bool AddOnce(List<string> ids, string id)
    {
        if (ids.Contains(id))
            return false;
        ids.Add(id);
        return true;
    }
}
