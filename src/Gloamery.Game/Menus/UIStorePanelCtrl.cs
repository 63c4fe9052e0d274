/*
 * Carries the player from the store's front page to a purchase. UIStorePanelCtrl goes to the list
 * with an ItemsType, the list builds a UIStoreItemButton per article, and a press goes on to the
 * detail panel with the article's data. That panel asks for confirmation, buys through StoreUtils
 * and reports to storePanelCtrl, which raises OnItemPurchased. What a panel does on open depends
 * on its parameter: without one, the list and the detail panel fall back on what they last held.
 * The front page also pages through the history of the wallet.
 */
namespace Gloamery.Game.Menus;

/// <summary>The store: the ways to its skins, levels and memories, the wallet, and the history of the notes.</summary>
public sealed class UIStorePanelCtrl : UIPanelCtrl
{
    /// <summary>
    /// The most entries on one page of the history: 1500 entries make pages of 700, 700 and 100.
    /// </summary>
    public const int TRANSACTIONS_PAGINATION_SIZE = 700;

    public delegate void NewLevelPurchased();

    /// <summary>
    /// Raised for a purchase of whichever kind, not just of a level, by way of ItemPurchased.
    /// </summary>
    public event NewLevelPurchased? OnItemPurchased;

    public UIStoreItemsPanelCtrl? storeItemsPanelCtrl { get; init; }

    public UIPendingNotificationBubbleCtrl? pendingSkinBubble { get; init; }

    public UIPendingNotificationBubbleCtrl? pendingLevelBubble { get; init; }

    public UIPendingNotificationBubbleCtrl? pendingCutsceneBubble { get; init; }

    /// <summary>Leads to the lives, where they can run out: the ad-free game has no use for them.</summary>
    public SceneObject? livesButton { get; init; }

    public override void open(object? parameter)
    {
        base.open(parameter);
        Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
        Managers.notificationManager.AddAdviceNotification(
            NotificationManager.STORE_WELCOME,
            LocalizationManager.getString("store.welcomeMessage.title"),
            LocalizationManager.getString("store.welcomeMessage.body")
        );
        Managers.uIManager.ShowAndRefreshTotalNotesPanel();
        livesButton?.SetActive(MonetizationManager.IsHPFeatureEnabled());
        // Asked once for the three bubbles below; a kind that is absent from the answer has its
        // exclamation turned off.
        var kinds = StoreUtils.GetTypesOfNewArticles();
        pendingSkinBubble?.ShowExclamation(kinds.Contains(BundleManifest.TypeOfBundle.Triggerable));
        pendingLevelBubble?.ShowExclamation(kinds.Contains(BundleManifest.TypeOfBundle.Level));
        pendingCutsceneBubble?.ShowExclamation(kinds.Contains(BundleManifest.TypeOfBundle.Cutscene));
    }

    public override void back(object? parameter)
    {
        base.back(parameter);
        Managers.uIManager.HideTotalNotesPanel();
    }

    public void DisplaySkinItems() => Display(UIStoreItemsPanelCtrl.ItemsType.Skin);

    public void DisplayLevelItems() => Display(UIStoreItemsPanelCtrl.ItemsType.Level);

    public void DisplayMemoryItems() => Display(UIStoreItemsPanelCtrl.ItemsType.Memory);

    public void ShowLivesModal() => Managers.uIManager.ShowLivesModal(null, fromMainMenu: true);

    /// <summary>
    /// Lets the detail panel announce a purchase, since an event can be raised only from inside the
    /// class that declares it.
    /// </summary>
    public void ItemPurchased() => OnItemPurchased?.Invoke();

    /// <summary>Every change of the wallet, newest first, a page at a time.</summary>
    public void ShowTransactionsHistory()
    {
        // Enumerable.Reverse leaves the record in its own order, and the queue is a separate
        // collection, so taking pages out of it removes nothing from the saved history.
        var transactions = new Queue<PlayerNotesTransactionData>(
            Enumerable.Reverse(SaveStateManager.PlayerData.NoteTransactions)
        );
        var title = LocalizationManager.getString("store.transactions.title");
        if (transactions.Count == 0)
        {
            Managers.uIManager.ShowInformationModal(title, LocalizationManager.getString("store.transactions.noData"));
            return;
        }
        // Rounds up, so that a part-filled page counts: 700 entries give 1399 / 700 = 1 page, and
        // 701 give 1400 / 700 = 2.
        var pages = (transactions.Count + TRANSACTIONS_PAGINATION_SIZE - 1) / TRANSACTIONS_PAGINATION_SIZE;
        SeeOlderTransactions(transactions, 0, pages);
    }

    /// <summary>
    /// Takes one page out of the given queue, so calling it again with the same queue yields the
    /// next, older page. The count is tested before TryDequeue; the other way round, a full page
    /// would take out one more entry and lose it. An empty queue gives an empty text.
    /// </summary>
    public static string GenerateTransactionsString(Queue<PlayerNotesTransactionData> transactions)
    {
        var lines = new List<string>();
        while (lines.Count < TRANSACTIONS_PAGINATION_SIZE && transactions.TryDequeue(out var transaction))
            lines.Add(
                LocalizationManager.getString(
                    "store.transactions.entry",
                    DateTimeUtils.GetDateTimeStringLong(transaction.Date.ToLocalTime()),
                    transaction.Reason,
                    transaction.AmountDifferenceString,
                    $"{transaction.NotesAfter}"
                ) + "\n"
            );
        return string.Concat(lines);
    }

    /// <summary>
    /// Shows one page and passes the same, now shorter, queue on to the next, so the history can
    /// only be read forward. The page counts from zero but is shown from one: with 1500 entries the
    /// first two modals offer older entries with "1" of "3" and "2" of "3", and the third is a
    /// plain information modal with nothing further to offer.
    /// </summary>
    private static void SeeOlderTransactions(Queue<PlayerNotesTransactionData> transactions, int page, int pages)
    {
        if (transactions.Count == 0)
            return;
        var title = LocalizationManager.getString("store.transactions.title");
        var body = GenerateTransactionsString(transactions);
        if (page + 1 == pages)
            Managers.uIManager.ShowInformationModal(title, body);
        else
            Managers.uIManager.ShowConfirmationModal(
                title,
                body,
                () => SeeOlderTransactions(transactions, page + 1, pages),
                LocalizationManager.getString("store.transactions.seeOlder", $"{page + 1}", $"{pages}"),
                LocalizationManager.getString("modal.close")
            );
    }

    private void Display(UIStoreItemsPanelCtrl.ItemsType kind)
    {
        if (storeItemsPanelCtrl is not null)
            goTo(storeItemsPanelCtrl, kind);
    }
}

/// <summary>The articles of one kind: locked ones unnamed, the others with their price or as sold.</summary>
public sealed class UIStoreItemsPanelCtrl : UIPanelCtrl
{
    public enum ItemsType
    {
        Skin = 0,
        Level = 1,
        Memory = 2,
    }

    /// <summary>
    /// The buttons of the last Rebuild by article id, used to find the article just viewed and to
    /// unsubscribe from each button before it is destroyed.
    /// </summary>
    private readonly Dictionary<string, UIStoreItemButton> buttonPerItemId = [];

    public required UIStoreItemDetailPanelCtrl detailPanel { get; init; }

    public required Template itemButtonTemplate { get; init; }

    public required SceneObject itemButtonsContainer { get; init; }

    /// <summary>The bar of the row, which goes back to its start when another kind is shown.</summary>
    public UIScrollBar? scrollbar { get; init; }

    public Sprite? notUnlockedItemSprite { get; init; }

    /// <summary>Says when the kind has nothing on sale.</summary>
    public SceneObject? emptyText { get; init; }

    public ItemsType currentItemsType { get; private set; }

    /// <summary>
    /// Set on leaving for the detail panel and cleared by the next open, so a value here means that
    /// the player may be coming back from an article.
    /// </summary>
    public string? lastItemDetailChecked { get; private set; }

    public IReadOnlyDictionary<string, UIStoreItemButton> Buttons => buttonPerItemId;

    /// <summary>
    /// Has three cases. With a kind, the row is rebuilt and scrolled to its start. Without one but
    /// with an article just viewed, only that article's button is updated. With neither, the row is
    /// rebuilt for the last kind, which is Skin until another is chosen, and the scroll is left
    /// alone.
    /// </summary>
    public override void open(object? parameter)
    {
        base.open(parameter);
        Managers.uIManager.ShowAndRefreshTotalNotesPanel();
        if (parameter is ItemsType kind)
            currentItemsType = kind;
        if (lastItemDetailChecked is { } checkedId && parameter is not ItemsType)
        {
            // The article may have been bought in the detail panel, or merely looked at, which
            // already marks it as seen; either way the bubble needs a new look, and
            // MarkAsPurchased refreshes it too.
            if (buttonPerItemId.GetValueOrDefault(checkedId) is { } button)
            {
                if (SaveStateManager.PlayerData.StoreData.IsPurchased(checkedId))
                    button.MarkAsPurchased();
                else
                    button.RefreshBubble();
            }
            lastItemDetailChecked = null;
            return;
        }
        lastItemDetailChecked = null;
        Rebuild();
        if (parameter is ItemsType)
            scrollbar?.Value = 0;
    }

    /// <summary>
    /// Opens articles that lack only the purchase, and those already bought so that they can be
    /// viewed again. For others it names the remaining requirements, leaving out the purchase
    /// itself.
    /// </summary>
    public void OnSelectItemButton(BundleUIInfoData data)
    {
        if (data.IsOnlyPurchaseRequirementPending || data.IsPurchased())
        {
            lastItemDetailChecked = data.Id;
            goTo(detailPanel, data);
            return;
        }
        Managers.uIManager.ShowInformationModal(
            LocalizationManager.getString("store.item.notUnlockedYet.title"),
            LocalizationManager.getString("store.item.notUnlockedYet.body", data.RequirementsStringWithoutPurchaseOne)
        );
    }

    private void Rebuild()
    {
        // Must come before the dictionary is cleared, which is the only way this method reaches
        // the old buttons.
        foreach (var button in buttonPerItemId.Values)
            button.OnSelect -= OnSelectItemButton;
        buttonPerItemId.Clear();
        itemButtonsContainer.DestroyChildren();
        var resources = Managers.resourceManager;
        IEnumerable<BundleUIInfoData> articles = currentItemsType switch
        {
            ItemsType.Skin => resources.GetSkinsUIData(true),
            ItemsType.Level => resources.GetOfficialLevelsUIData(),
            _ => resources.GetMemoriesUIData(),
        };
        // Bundles without store data get no button, so a kind can have bundles and still end with
        // an empty row, which is when emptyText shows.
        foreach (var data in articles.Where(article => article.HasStoreData))
        {
            // Comes before SetBundleUIData, which decides from the requirement state whether the
            // article may be named.
            data.RecalculateUnlockedVariables();
            var button = itemButtonTemplate.Instantiate<UIStoreItemButton>(itemButtonsContainer);
            button.Object.Name = "StoreItem_" + data.Id;
            button.SetBundleUIData(data, notUnlockedItemSprite);
            button.OnSelect += OnSelectItemButton;
            buttonPerItemId[data.Id] = button;
        }
        emptyText?.SetActive(buttonPerItemId.Count == 0);
        lastFocusCursor = buttonPerItemId.Values.FirstOrDefault()?.Object;
    }
}

/// <summary>One article: its picture, name and price, a ribbon of its kind, and a mark once sold.</summary>
public sealed class UIStoreItemButton : UIElementCtrl
{
    public delegate void Select(BundleUIInfoData data);

    public event Select? OnSelect;

    public required UISectionButtonCtrl button { get; init; }

    public required UIText priceText { get; init; }

    public required UIText itemNameText { get; init; }

    public required UIImage iconImage { get; init; }

    public required SceneObject soldLabel { get; init; }

    public required UIPendingNotificationBubbleCtrl notificationBubbleCtrl { get; init; }

    public SceneObject? levelBelt { get; init; }

    public SceneObject? skinBelt { get; init; }

    public SceneObject? memoryBelt { get; init; }

    public Sprite? memoryItemSprite { get; init; }

    /// <summary>
    /// Null until SetBundleUIData; until then a press does nothing and the bubble shows no
    /// exclamation.
    /// </summary>
    public BundleUIInfoData? data { get; private set; }

    /// <summary>
    /// Read from the label itself, so whatever switches soldLabel also changes this answer.
    /// </summary>
    public bool IsSold => soldLabel.IsActive;

    public void SetBundleUIData(BundleUIInfoData shown, Sprite? notUnlockedItemSprite)
    {
        data = shown;
        var bought = shown.IsPurchased();
        // Name and picture stay hidden while something other than the purchase is still missing.
        // The price is written regardless, and is hidden only once the article is bought.
        var revealed = shown.IsOnlyPurchaseRequirementPending || bought;
        priceText.Text = $"{shown.StorePrice}";
        itemNameText.Text = revealed ? shown.TranslatedName : LocalizationManager.getString("levels.lockedLevelName");
        soldLabel.SetActive(bought);
        priceText.Object.Parent?.SetActive(!bought);
        // All three ribbons go off first, so that a button given another article does not keep the
        // ribbon of the one before.
        levelBelt?.SetActive(false);
        skinBelt?.SetActive(false);
        memoryBelt?.SetActive(false);
        var kind = shown.GetTypeOfBundle();
        var picture = kind == BundleManifest.TypeOfBundle.Cutscene ? memoryItemSprite : shown.FullImage;
        // Memories share one sprite in place of their own picture. A revealed article that has no
        // picture falls back to the sprite for locked ones.
        button.SetIcon(revealed ? picture ?? notUnlockedItemSprite : notUnlockedItemSprite);
        (
            kind switch
            {
                BundleManifest.TypeOfBundle.Triggerable => skinBelt,
                BundleManifest.TypeOfBundle.Cutscene => memoryBelt,
                _ => levelBelt,
            }
        )?.SetActive(true);
        RefreshBubble();
    }

    public void PressButton()
    {
        if (data is not null)
            OnSelect?.Invoke(data);
    }

    public void RefreshBubble() =>
        notificationBubbleCtrl.ShowExclamation(data is not null && StoreUtils.IsNewNotifPendingForBundle(data));

    /// <summary>
    /// Brings the button to the sold state without a full SetBundleUIData. Name and picture need no
    /// change, because only an article already revealed can be opened and bought.
    /// </summary>
    public void MarkAsPurchased()
    {
        soldLabel.SetActive(true);
        priceText.Object.Parent?.SetActive(false);
        RefreshBubble();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        button.OnClick += PressButton;
    }
}

/// <summary>One article in full, and the way to buy it.</summary>
public sealed class UIStoreItemDetailPanelCtrl : UIPanelCtrl
{
    public required UIText priceText { get; init; }

    public required UIText titleText { get; init; }

    public required UIText descriptionText { get; init; }

    public required UIImage itemImage { get; init; }

    public required UISectionButtonCtrl purchaseButton { get; init; }

    /// <summary>The store, told of each purchase; set once the store is built.</summary>
    public UIStorePanelCtrl? storePanelCtrl { get; set; }

    public SceneObject? backButton { get; init; }

    /// <summary>
    /// Kept between visits, so that opening the panel without a parameter shows the same article
    /// again.
    /// </summary>
    public BundleUIInfoData? bundleUIData { get; private set; }

    private static PlayerData0 Record => SaveStateManager.PlayerData;

    public override void open(object? parameter)
    {
        base.open(parameter);
        if (parameter is BundleUIInfoData data)
            bundleUIData = data;
        if (bundleUIData is not { } shown)
            return;
        // Done on viewing, not on buying, so that the list finds the article no longer new when it
        // refreshes the bubble.
        StoreUtils.SetNewArticleAsSeen(shown);
        itemImage.Sprite = shown.FullImage;
        itemImage.Object.SetActive(itemImage.Sprite is not null);
        titleText.Text = shown.TranslatedName;
        descriptionText.Text = shown.TranslatedDescription;
        priceText.Text = LocalizationManager.getString("store.price", $"{shown.StorePrice}");
        var bought = shown.IsPurchased();
        purchaseButton.Object.SetActive(!bought);
        // A bought article has no button, an affordable one has an enabled button, and a dearer
        // one has a disabled button that tells how many notes are missing: a price of 500 with 320
        // in the wallet shows 180.
        if (!bought && Record.HasEnoughNotesInWallet(shown.StorePrice))
        {
            purchaseButton.enable();
            purchaseButton.SetLabel(LocalizationManager.getString("store.purchaseAction"));
        }
        else if (!bought)
        {
            purchaseButton.disable();
            purchaseButton.SetLabel(
                LocalizationManager.getString(
                    "store.notEnoughNotes",
                    $"{(long)shown.StorePrice - Record.NotesInWallet}"
                )
            );
        }
        // Focus goes to the way back whenever the purchase button is hidden or cannot be pressed.
        lastFocusCursor = bought || !purchaseButton.button.Interactable ? backButton : purchaseButton.Object;
    }

    public override void back(object? parameter)
    {
        // Hidden before base.back, because the list shows the wallet again in its own open; hiding
        // it after that would undo this.
        Managers.uIManager.HideTotalNotesPanel();
        base.back(parameter);
    }

    /// <summary>
    /// Only asks; nothing is spent until PurchaseConfirmed runs. The message also gives what would
    /// be left: 500 in the wallet and a price of 320 show 180.
    /// </summary>
    public void PurchaseItem()
    {
        if (bundleUIData is not { } shown)
            return;
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString("store.purchaseModal.confirmationTitle"),
            LocalizationManager.getString(
                "store.purchaseModal.confirmationBody",
                shown.TranslatedName,
                $"{shown.StorePrice}",
                $"{(long)Record.NotesInWallet - shown.StorePrice}"
            ),
            PurchaseConfirmed
        );
    }

    public void PurchaseConfirmed()
    {
        // The purchase itself happens inside this condition. If it returns false the method ends
        // here, so the button stays and no one is told of a sale.
        if (bundleUIData is not { } shown || !StoreUtils.PurchaseArticleWithNotes(shown))
            return;
        storePanelCtrl?.ItemPurchased();
        // With the button gone the focus has to move, both the remembered one and the one selected
        // now, or it would rest on a hidden object.
        purchaseButton.Object.SetActive(false);
        lastFocusCursor = backButton;
        Managers.uIManager.SetSelectedObject(this, backButton);
        Managers.uIManager.StoreItemWasPurchased(shown.Id);
        UnlockableContentUtils.CheckUnlockedContent();
        // Comes last, so that the wallet shows the amount left after the purchase and the steps
        // above.
        Managers.uIManager.ShowAndRefreshTotalNotesPanel();
    }
}
