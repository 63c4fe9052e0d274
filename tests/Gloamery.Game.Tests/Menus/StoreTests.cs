/*
 * Drives the shop through a running menu: buying skins, levels and memories with notes, what a
 * locked or too dear article says, the way to the lives, the layout of a row, and the history of
 * transactions. A test fills the wallet in SaveStateManager.PlayerData, enters with EnterTheShop
 * or opens a detail directly, and answers dialogs with the enter key. Messages may come up after a
 * change of panel and cover what lies below, so Dismiss is called before the test goes on.
 * Restarts are played by ending one MenuVisit and opening another on the same folder.
 */
using System.Globalization;

namespace Gloamery.Game.Tests.Menus;

public sealed class StoreTests
{
    [Fact]
    public void TheDailyNotesBuyANewLookForTheDollWhichIsStillOwnedAndWornAfterARestart()
    {
        using var folder = new TempFolder();
        using (var visit = new MenuVisit(folder.Path))
        {
            // 250 is exactly the price of the moon doll, so the purchase below has to leave the
            // wallet at 0.
            SaveStateManager.PlayerData.AddNotesToWallet(250, PlayerNotesTransactionData.REASON_DAILY_NOTES_REWARD);
            // New in the shop from the first visit on.
            Assert.True(
                StoreUtils.IsNewNotifPendingForBundle(Managers.resourceManager.GetBundleUIData("trg-doll-moon")!)
            );
            // The first visit welcomes the player, with the news of what is new.
            var store = EnterTheShop(visit);
            // The skins section can bring messages of its own, so they are dismissed again here,
            // although EnterTheShop has already answered the shop's greeting.
            store.DisplaySkinItems();
            visit.Run.Run(0.8);
            Dismiss(visit);
            var items = visit.Panel<UIStoreItemsPanelCtrl>();
            // The keys are sorted first, so the comparison is about which articles are for sale
            // and not about their order in the dictionary.
            Assert.Equal(
                ["trg-doll-berry", "trg-doll-moon", "trg-purrkin-evil", "trg-purrkin-frost"],
                items.Buttons.Keys.Order()
            );
            // An article not unlocked yet hides its name behind the general one for locked levels,
            // and pressing it brings a message instead of the detail. Dismiss both closes that
            // message and returns its title for the check.
            var locked = items.Buttons["trg-purrkin-evil"];
            Assert.Equal(LocalizationManager.getString("levels.lockedLevelName"), locked.itemNameText.Text);
            locked.PressButton();
            visit.Run.Run(1.5);
            Assert.Contains(LocalizationManager.getString("store.item.notUnlockedYet.title"), Dismiss(visit));

            var moon = items.Buttons["trg-doll-moon"];
            // A look for sale is pictured by its own picture, in the row and in its detail.
            var moonPicture = Managers.resourceManager.GetBundleUIData("trg-doll-moon")!.FullImage;
            Assert.NotNull(moonPicture);
            Assert.Same(moonPicture, moon.iconImage.Sprite);
            // New in the shop until its detail has been seen.
            Assert.True(moon.notificationBubbleCtrl.Object.IsActive);
            moon.PressButton();
            visit.Run.Run(0.8);
            var detail = visit.Panel<UIStoreItemDetailPanelCtrl>();
            // The detail has to be the current panel and not merely exist, because the visit can
            // hand it out by type in any case.
            Assert.Same(detail, MenuVisit.UI.GetCurrentPanel());
            Assert.True(detail.purchaseButton.button.Interactable);
            Assert.Same(moonPicture, detail.itemImage.Sprite);
            // PurchaseItem only asks: the notes are spent once the confirmation is answered with
            // enter, so the question is checked first.
            detail.PurchaseItem();
            visit.Run.Run(0.8);
            Assert.Equal(
                LocalizationManager.getString("store.purchaseModal.confirmationTitle"),
                MenuVisit.UI.confirmationModal.titleText.Text
            );
            visit.Press("enter");
            Assert.Equal(0, SaveStateManager.PlayerData.NotesInWallet);
            Assert.False(detail.purchaseButton.Object.IsActive);

            // The new look is announced, and then back leads to the list.
            for (var back = 0; back < 4 && MenuVisit.UI.GetCurrentPanel() != items; back++)
                visit.Press("escape");
            Assert.Same(items, MenuVisit.UI.GetCurrentPanel());
            // The same button, told of the sale: the row is not made again.
            Assert.Same(moon, items.Buttons["trg-doll-moon"]);
            Assert.True(moon.IsSold);
            Assert.False(moon.notificationBubbleCtrl.Object.IsActive);
            Assert.False(items.Buttons["trg-doll-berry"].IsSold);
        }

        // From here on only the saved folder counts: the purchase, both transactions and the
        // skin's use in the wardrobe must all come back from it.
        using var again = new MenuVisit(folder.Path);
        Assert.True(SaveStateManager.PlayerData.StoreData.IsPurchased("trg-doll-moon"));
        // Transactions are kept oldest first, the reward before the purchase; the history shown to
        // the player turns this round.
        Assert.Equal(
            ["+250", "-250"],
            SaveStateManager.PlayerData.NoteTransactions.Select(change => change.AmountDifferenceString)
        );
        var skins = again.Panel<UISkinsPanelCtrl>();
        MenuVisit.UI.goTo(skins);
        again.Run.Run(0.8);
        Assert.True(skins.Buttons.Single(button => button.skinId == "trg-doll-moon").IsUsable);
    }

    /// <summary>
    /// Each row pairs an article with the level whose completion puts it on sale. Winning that
    /// level is not enough to play the article: it stays locked until it has also been paid for.
    /// </summary>
    [Theory]
    [InlineData(UIStoreItemsPanelCtrl.ItemsType.Level, "lvl-carer-special", "lvl-evil-mother")]
    [InlineData(UIStoreItemsPanelCtrl.ItemsType.Memory, "scn-cutscene-birthday", "lvl-birthday")]
    public void ALevelAndAMemoryAreBoughtWithTheNotesOfPlayAndStayOpenAfterARestart(
        UIStoreItemsPanelCtrl.ItemsType kind,
        string article,
        string won
    )
    {
        using var folder = new TempFolder();
        using (var visit = new MenuVisit(folder.Path))
        {
            var record = SaveStateManager.PlayerData;
            // Only the badge is given; no level is played, so the notes that a win would bring are
            // added by hand below.
            record.getLevelData(won).gotLevelCompletedBadge();
            // Five levels' notes: the price of either is within a few nights of play.
            for (var night = 0; night < 5; night++)
                record.AddNotesToWallet(
                    NotesEconomyUtils.DEFAULT_NOTES_PER_LEVEL.GetValue(),
                    PlayerNotesTransactionData.REASON_WIN_GAME
                );
            SaveStateManager.savePlayerDataChanges();
            // The unlocked states were worked out when the game started, before the badge was
            // given, so they are worked out again before the shop is asked for the article.
            Managers.resourceManager.RecalculateBundlesUnlockedVariables();
            var data = Managers.resourceManager.GetBundleUIData(article)!;
            Assert.True(data.HasStoreData);
            Assert.True(data.StorePrice <= record.NotesInWallet);
            // Still locked with the badge won and enough notes in the wallet, so the opening seen
            // later is due to the purchase alone.
            Assert.False(data.IsUnlocked);
            // The tile may stand in any of the level rows, so all of them are searched. It is kept
            // in a variable because the same tile must open later without its row being built
            // again.
            var tile = MenuVisit
                .UI.panels.OfType<UILevelSelectionPanelCtrl>()
                .SelectMany(row => row.GetButtons())
                .Single(button => button.GetBundleId() == article);
            Assert.True(tile.lockImage.IsActive);

            var store = EnterTheShop(visit);
            // The kind goes along as the panel's argument and decides which articles it lists, so
            // a memory is not found among the levels.
            MenuVisit.UI.goTo(store.storeItemsPanelCtrl!, kind);
            visit.Run.Run(0.8);
            Dismiss(visit);
            var items = visit.Panel<UIStoreItemsPanelCtrl>();
            items.Buttons[article].PressButton();
            visit.Run.Run(0.8);
            var detail = visit.Panel<UIStoreItemDetailPanelCtrl>();
            Assert.Same(detail, MenuVisit.UI.GetCurrentPanel());
            // The detail can be greeted by a message too; left open, it would take the enter key
            // meant for the confirmation.
            Dismiss(visit);
            Assert.True(detail.purchaseButton.button.Interactable);
            detail.PurchaseItem();
            visit.Run.Run(0.8);
            Assert.Equal(
                LocalizationManager.getString("store.purchaseModal.confirmationTitle"),
                MenuVisit.UI.confirmationModal.titleText.Text
            );
            visit.Press("enter");
            Assert.True(data.IsPurchased());
            // Its tile has opened already, before its row is seen again: its stone glows, waiting to be broken.
            Assert.False(tile.lockImage.IsActive);
            Assert.True(tile.glowAnimationContainer.Object.IsActive && tile.stone1.IsActive);
        }

        using var again = new MenuVisit(folder.Path);
        var bought = Managers.resourceManager.GetBundleUIData(article)!;
        Assert.True(bought.IsPurchased());
        Assert.True(bought.IsUnlocked);
        // The expected rest is worked out from the economy's own values, so a change of price or
        // reward does not break the test as long as five nights still pay for the article.
        Assert.Equal(
            5 * NotesEconomyUtils.DEFAULT_NOTES_PER_LEVEL.GetValue() - bought.StorePrice,
            (uint)SaveStateManager.PlayerData.NotesInWallet
        );
    }

    /// <summary>
    /// The article costs 250. With 200 in the wallet the button is dead and names the 50 that are
    /// missing; with exactly 250 it can be pressed, so the price itself is enough.
    /// </summary>
    [Theory]
    [InlineData(200, false, "50")]
    [InlineData(250, true, null)]
    public void AnArticleTheWalletCannotPayForTellsWhatIsMissing(uint notes, bool canBuy, string? missing)
    {
        using var visit = MenuVisit.OnANewRecord();
        SaveStateManager.PlayerData.AddNotesToWallet(notes, PlayerNotesTransactionData.REASON_DAILY_NOTES_REWARD);
        var article = Managers.resourceManager.GetBundleUIData("trg-doll-moon")!;
        // The rows above hold only for this price, so a changed price fails here, where the cause
        // is plain, and not at the label.
        Assert.Equal(250u, article.StorePrice);

        // The detail is opened directly, without the shop and its messages, so there is nothing to
        // dismiss.
        MenuVisit.UI.ShowBundleStoreItemDetail(article);
        visit.Run.Run(0.8);
        var detail = visit.Panel<UIStoreItemDetailPanelCtrl>();
        Assert.Equal(canBuy, detail.purchaseButton.button.Interactable);
        // The label is read from the drawn text and compared with the localized string, so it also
        // shows that the amount was filled in.
        Assert.Equal(
            missing is null
                ? LocalizationManager.getString("store.purchaseAction")
                : LocalizationManager.getString("store.notEnoughNotes", missing),
            detail.purchaseButton.uITextLocale!.Object.Get<UIText>().Text
        );
    }

    [Theory]
    [InlineData("off", false)]
    [InlineData("on", true)]
    public void TheShopLeadsToTheLivesOnlyWhereTheyCanRunOut(string ads, bool offersLives)
    {
        using var visit = MenuVisit.OnANewRecord(Settings.Empty.With("ADS", ads));
        var store = EnterTheShop(visit);

        Assert.Equal(offersLives, store.livesButton!.IsActive);
        // Without ads there is no lives button on show, and so nothing more to press.
        if (!offersLives)
            return;
        visit.Reach(store.livesButton.Get<UISectionButtonCtrl>().button);
        Assert.True(MenuVisit.UI.livesModal!.isOpen());
        // Escape must close the dialog alone and leave the shop as the current panel, not go back
        // two levels at once.
        visit.Press("escape");
        Assert.False(MenuVisit.UI.livesModal.isOpen());
        Assert.Same(store, MenuVisit.UI.GetCurrentPanel());
    }

    [Fact]
    public void ALoneArticleStandsInTheMiddleOfItsRow()
    {
        using var visit = MenuVisit.OnANewRecord();
        var store = EnterTheShop(visit);
        store.DisplayLevelItems();
        visit.Run.Run(0.8);
        Dismiss(visit);

        // A new player finds one level for sale. The centre is taken as a share of the screen's
        // width: with 1280 pixels it must lie between about 614 and 666.
        var only = Assert.Single(visit.Panel<UIStoreItemsPanelCtrl>().Buttons.Values);
        Assert.InRange(only.Object.Get<UIRect>().ScreenCenter.X / Screen.Size.X, 0.48f, 0.52f);
    }

    [Theory]
    [InlineData("es_ES", "d/M/yyyy H:mm")]
    [InlineData("en_GB", "dd/MM/yyyy HH:mm")]
    public void TheHistoryAndTheInboxDateInTheChosenLanguageOnAMachineSetToAnother(string language, string format)
    {
        var machine = CultureInfo.CurrentCulture;
        // The machine is set to a culture that is neither of the two languages and puts the month
        // first, so a date written with the machine's culture would not match.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            using var visit = MenuVisit.OnANewRecord(language: language);
            SaveStateManager.PlayerData.AddNotesToWallet(250, PlayerNotesTransactionData.REASON_DAILY_NOTES_REWARD);
            var transaction = SaveStateManager.PlayerData.NoteTransactions.Last();
            // The invariant culture keeps the slashes and colons of the format as they are. The
            // fifth of March at 9:07 begins 5/3 and ends 9:07 in Spanish, and begins 05/03 and
            // ends 09:07 in British English.
            var written = DateTimeUtils.ToLocal(transaction.Date).ToString(format, CultureInfo.InvariantCulture);

            var line = UIStorePanelCtrl.GenerateTransactionsString(new([transaction]));
            Assert.Contains(written, line);

            var inbox = visit.Panel<UINotificationsPanelCtrl>();
            MenuVisit.UI.goTo(inbox);
            visit.Run.Run(0.8);
            // A new record already has an entry in its inbox, so none has to be made here.
            var entry = inbox.Entries.First();
            var created = DateTimeUtils.ToLocal(entry.notification!.creationDate);
            Assert.Equal(created.ToString(format, CultureInfo.InvariantCulture), entry.dateText.Text);
        }
        finally
        {
            // The culture is put back even when an assertion fails, so that later code on this
            // thread does not run with the changed one.
            CultureInfo.CurrentCulture = machine;
        }
    }

    /// <summary>Opens the shop and answers the messages that greet the player there.</summary>
    private static UIStorePanelCtrl EnterTheShop(MenuVisit visit)
    {
        var store = visit.Panel<UIStorePanelCtrl>();
        MenuVisit.UI.goTo(store);
        visit.Run.Run(0.8);
        // A greeting left open would take the next key press, so callers get the shop with nothing
        // in front of it.
        Dismiss(visit);
        return store;
    }

    /// <summary>Answers every message that has come up, and tells their titles.</summary>
    private static List<string> Dismiss(MenuVisit visit)
    {
        var titles = new List<string>();
        // Answering one message can bring up the next, so the dialog is asked again after each.
        // The limit of five ends the loop if one keeps coming back; with no message open the list
        // is empty.
        for (var message = 0; message < 5 && MenuVisit.UI.informationModal.isOpen(); message++)
        {
            // The title is read before enter is pressed, because afterwards the dialog may be
            // closed or show the next message.
            titles.Add(MenuVisit.UI.informationModal.titleText.Text);
            visit.Press("enter");
        }
        return titles;
    }

    [Fact]
    public void TheHistoryRunsNewestFirstInPagesOfSevenHundred()
    {
        using var visit = MenuVisit.OnANewRecord();
        // Each amount is its own number in the row, so a line of the history shows which
        // transaction it is: +1500 is the last one added.
        for (var i = 1; i <= 1500; i++)
            SaveStateManager.PlayerData.AddNotesToWallet((uint)i, PlayerNotesTransactionData.REASON_WIN_GAME);
        var store = visit.Panel<UIStorePanelCtrl>();

        store.ShowTransactionsHistory();
        visit.Run.Run(0.8);
        var modal = MenuVisit.UI.confirmationModal;
        // Empty entries are dropped, so a line break at the end does not count as a transaction.
        var lines = modal.bodyText.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(UIStorePanelCtrl.TRANSACTIONS_PAGINATION_SIZE, lines.Length);
        Assert.Contains("+1500", lines[0]);
        // 1500 transactions at 700 a page make three pages of 700, 700 and 100, and the button
        // says that the first of three is on show.
        Assert.Equal(
            LocalizationManager.getString("store.transactions.seeOlder", "1", "3"),
            modal.submitButton.uITextLocale!.Object.Get<UIText>().Text
        );
        // The first enter leads to page two and the second to page three. With nothing older to
        // offer, the last page comes up in the information dialog instead of the confirmation
        // dialog, and holds the remaining 100.
        visit.Press("enter");
        visit.Press("enter");
        Assert.True(MenuVisit.UI.informationModal.isOpen());
        Assert.Equal(
            100,
            MenuVisit.UI.informationModal.simpleBodyText.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length
        );
    }
}
