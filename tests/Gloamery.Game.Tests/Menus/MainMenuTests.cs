/*
 * Plays through the main menu and the title, and checks rewards, level tiles, unlocked levels and
 * the news shown to the player. MainMenuTests works through MenuVisit, while TitleTests drives a
 * GameRun itself because it has to stop at the title. Progress is often written straight into
 * SaveStateManager.PlayerData, so a test must then refresh the tiles, or save and start again,
 * before it looks at the result. Tests of what lasts run the game several times on one TempFolder,
 * each run disposed before the next begins.
 */
namespace Gloamery.Game.Tests.Menus;

public sealed class MainMenuTests
{
    [Fact]
    public void TheDailyPresentIsGivenOnceAndStaysTakenAfterARestart()
    {
        using var folder = new TempFolder();
        using (var visit = new MenuVisit(folder.Path))
        {
            var daily = visit.Main.dailyNotesRewardButton!;
            Assert.True(daily.IsActive);

            visit.Main.ClaimDailyNotesReward();
            visit.Run.Run(0.8);
            Assert.True(MenuVisit.UI.confirmationModal.isOpen());
            // Claiming has only raised a question so far. Enter accepts it, after which the button
            // is gone and the notes modal is open.
            visit.Press("enter");

            Assert.False(daily.IsActive);
            Assert.True(MenuVisit.UI.musicalNotesModal.isOpen());
            // A late second grant, as an advertisement might send, gives nothing more.
            visit.Main.AddDailyNotesReward();
            // Single fails on two entries as well as on none, so it shows that the second grant
            // left no transaction of its own.
            var transaction = Assert.Single(SaveStateManager.PlayerData.NoteTransactions);
            Assert.Equal(
                (PlayerNotesTransactionData.REASON_DAILY_NOTES_REWARD, 250),
                (transaction.ReasonCode, transaction.AmountDifference)
            );
        }

        using var again = new MenuVisit(folder.Path);
        // One grant of 250 must be in the wallet after the restart; a second one would have made
        // it 500.
        Assert.Equal(250, SaveStateManager.PlayerData.NotesInWallet);
        Assert.False(again.Main.dailyNotesRewardButton!.IsActive);
    }

    [Fact]
    public void TheMainPageCountsTheShieldsAndLeadsToTheWayToGetMore()
    {
        using var visit = MenuVisit.OnANewRecord();
        var main = visit.Main;
        // A new record needs no lives, so only the shields are counted.
        Assert.False(main.livesButton!.IsActive);
        Assert.True(main.guardShieldButton!.IsActive);
        // The expected text comes from the record itself, so the test does not depend on how many
        // shields a new player gets.
        Assert.Equal($"{SaveStateManager.PlayerData.RemainingGuardShields}", main.remainingGuardShieldsText!.Text);

        visit.Reach(main.guardShieldButton.Get<UIButton>());
        Assert.True(MenuVisit.UI.guardShieldModal!.isOpen());
        visit.Press("escape");
        Assert.False(MenuVisit.UI.guardShieldModal.isOpen());
        Assert.True(main.IsOpen());
    }

    [Fact]
    public void ALevelsTileShowsTheBadgesItCanGiveTheOnesWonAndTheDaysExtraNotes()
    {
        using var visit = MenuVisit.OnANewRecord();
        var tiles = LevelTiles();
        // The three tiles are chosen by what their levels can do, not by id. The last tile must be
        // locked on a new record, which is asserted before anything is won.
        var song = tiles.First(tile => tile.GetLevelInfoData() is { IsSongLevel: true, IsTutorial: false });
        var puzzle = tiles.First(tile => tile.GetLevelInfoData().CanGetSmartBadge);
        var shut = tiles.Last();
        // Parts a badge's holder into two facts: the holder is active when the tile offers the
        // badge, and its child "Badge" is active when the player has won it. So (true, false) is a
        // badge still to be won.
        static (bool Shown, bool Won) State(SceneObject holder) =>
            (holder.IsActive, holder.FindChild("Badge")!.IsActive);
        Assert.False(shut.GetInfoData().IsUnlocked);
        Assert.False(State(shut.marks.Completed).Shown);

        var record = SaveStateManager.PlayerData;
        // Winning every level except the last tile's unlocks both the song and the puzzle,
        // whatever their places in the list.
        foreach (var tile in tiles.Where(tile => tile != shut))
            record.getLevelData(tile.GetBundleId()).gotLevelCompletedBadge();
        record.getLevelData(song.GetBundleId()).gotPerfectHPBadge();
        record.ReplayBonusData.SetCurrentBonusLevelId(song.GetBundleId());
        // The record was changed directly, so the tiles are told to read it again before their
        // marks are checked.
        song.Refresh();
        puzzle.Refresh();
        Assert.True(song.GetInfoData().IsUnlocked && puzzle.GetInfoData().IsUnlocked);

        // The song has won two badges, still offers accuracy and has no smart badge to give. The
        // puzzle is the other way round: it offers smart, not yet won, and no accuracy.
        Assert.Equal((true, true), State(song.marks.Completed));
        Assert.Equal((true, true), State(song.marks.PerfectHP));
        Assert.Equal((true, false), State(song.marks.Accuracy));
        Assert.False(song.marks.Smart.IsActive);
        Assert.True(song.replayBonusImage.IsActive);
        Assert.Equal((true, false), State(puzzle.marks.Smart));
        Assert.Equal((true, true), State(puzzle.marks.Completed));
        Assert.False(puzzle.marks.Accuracy.IsActive);
        Assert.False(puzzle.replayBonusImage.IsActive);
        // The counting nights hide under dark clouds.
        var night = tiles.First(tile => tile.GetLevelInfoData().IsWhispers);
        Assert.Equal(UILevelButtonCtrl.WhispersStone, night.stone1.Find<UIImage>()!.Color);
        Assert.Equal(Color.White, song.stone1.Find<UIImage>()!.Color);
    }

    [Fact]
    public void ATilesBordersTakeTheColourOfItsKindOfLevel()
    {
        using var visit = MenuVisit.OnANewRecord();
        // ToDictionary throws on a repeated key, so this also requires that no two tiles share a
        // bundle id.
        var tiles = LevelTiles().ToDictionary(tile => tile.GetBundleId());
        var kinds = new[]
        {
            ("lvl-pigeon-tutorial", UILevelButtonCtrl.TutorialCloud),
            ("lvl-cake-1", UILevelButtonCtrl.TutorialCloud),
            ("lvl-pigeon", UIBundleButtonCtrl.DefaultCloudColor),
            ("lvl-whispers-2", UILevelButtonCtrl.WhispersStone),
        };

        foreach (var (id, expected) in kinds)
        {
            var tile = tiles[id];
            Assert.Equal(expected, tile.cloudColor);
            // Setting alpha to 1 leaves transparency out of the comparison, so that only the
            // colour itself has to match.
            Assert.Equal(expected, tile.borderColorImage.BorderColor.WithAlpha(1));
            Assert.Equal(expected, tile.cloudBorderImage.Color.WithAlpha(1));
        }
    }

    [Fact]
    public void TheHintPointsTowardTheNearestWaitingStoneOnlyWhileItIsOutOfSight()
    {
        using var visit = MenuVisit.OnANewRecord();
        var hint = visit.Panel<UIPlayPanelCtrl>().storyLevelsPanelPendingHint!;
        // The first enter opens the play page and the second goes on to the story's levels.
        visit.Press("enter");
        visit.Press("enter");
        // The stones are explained first.
        visit.Press("enter");
        Assert.Same(MenuVisit.UI.storyLevelsPanel, MenuVisit.UI.GetCurrentPanel());
        // The two first levels are open, and wait for their stones to be broken, in sight.
        Assert.Equal(2, hint.RefreshPendingCloudStats());
        Assert.False(hint.arrow!.IsActive);

        // Scrolling to the far end takes both waiting stones out of sight. The hint must then show
        // its arrow, with its object scaled by -1 on each axis so that it points back the way the
        // list came.
        hint.levelsScroll!.Value = 1;
        visit.Run.Run(0.5);
        Assert.True(hint.arrow.IsActive);
        Assert.Equal(new Vector3(-1), hint.Object.LocalScale);

        hint.levelsScroll.Value = 0;
        visit.Run.Run(0.5);
        Assert.False(hint.arrow.IsActive);
    }

    [Fact]
    public void TheExtraLevelsOpenOnlyOnceTheStoryIsFinished()
    {
        using var folder = new TempFolder();
        using (var visit = new MenuVisit(folder.Path))
        {
            var play = visit.Panel<UIPlayPanelCtrl>();
            visit.Press("enter");
            Assert.Same(play, MenuVisit.UI.GetCurrentPanel());
            Assert.False(play.extraLevelsButton.button.Interactable);
            // The arrow passes over the shut tile to the next one in its row.
            visit.Press("rightArrow");
            // With nothing selected the expression is null, which Assert.True also counts as a
            // failure.
            Assert.True(UIManager.GetCurrentlySelectedObject()?.IsUnder(play.customLevelsButton!.Object));
            SaveStateManager.PlayerData.getLevelData(UIPlayPanelCtrl.StoryEndLevel).gotLevelCompletedBadge();
            // The badge was given outside normal play, so it is saved explicitly for the next
            // visits to load from the folder.
            SaveStateManager.savePlayerDataChanges();
        }

        // The first restart must bring the news of what was opened, and the second shows that it
        // is not added again.
        for (var restart = 0; restart < 2; restart++)
        {
            using var again = new MenuVisit(folder.Path);
            if (restart == 0)
                EachNewLevelHasItsOwnModal(again);
            // Enter answers any modal still up and then leads on to the play page. If that page is
            // already current, nothing is pressed. The limit of 30 keeps a stuck menu from looping
            // for ever.
            for (var press = 0; press < 30 && MenuVisit.UI.GetCurrentPanel() is not UIPlayPanelCtrl; press++)
                again.Press("enter");
            Assert.True(again.Panel<UIPlayPanelCtrl>().extraLevelsButton.button.Interactable);
            // Announced on the first visit, and never again.
            Assert.Single(
                Managers.notificationManager.GetAllNotifications(),
                notification => notification.id == "unlocked-story-mode-completed"
            );
        }
    }

    /// <summary>
    /// Joins the tiles of all the level selection panels in the order the panels give them, leaving
    /// out buttons of other types. Callers use First and Last on the list, so its order matters.
    /// </summary>
    private static List<UILevelButtonCtrl> LevelTiles() =>
        [
            .. MenuVisit
                .UI.panels.OfType<UILevelSelectionPanelCtrl>()
                .SelectMany(panel => panel.GetButtons())
                .OfType<UILevelButtonCtrl>(),
        ];

    /// <summary>The story's end opens many levels at once, and each is announced in a modal of its own.</summary>
    private static void EachNewLevelHasItsOwnModal(MenuVisit visit)
    {
        var modal = MenuVisit.UI.newLevelUnlockedModal;
        var levels = Managers
            .notificationManager.GetAllNotifications()
            .Where(notification => notification.modalType == NotificationsData0.NotificationData.TYPE_LEVEL_UNLOCKED)
            .ToList();
        // With a single level the test could not tell one modal for each from one modal for all.
        Assert.True(levels.Count > 1, $"{levels.Count} levels opened");
        List<string> shown = [];
        for (
            var press = 0;
            press < 3 * levels.Count + 6 && MenuVisit.UI.GetCurrentPanel() is not UIPlayPanelCtrl;
            press++
        )
        {
            // The text is noted before the press that may close the modal. A modal that stayed for
            // two presses would be noted twice and fail the comparison below.
            if (modal.isOpen())
                shown.Add(modal.bodyText.Text);
            visit.Press("enter");
        }
        // Both lists are sorted because the order of the modals is not checked, but their number
        // is: a level missed or shown twice makes the lists differ.
        Assert.Equal(levels.Select(level => level.subject).Order(), shown.Order());
        Assert.All(levels, level => Assert.True(level.Viewed, level.id));
    }
}

public sealed class TitleTests
{
    [Fact]
    public void TheShopsNewsWaitsForTheTitleIsToldOnceAndMarksTheShopFromTheFirstArrival()
    {
        using var folder = new TempFolder();
        // The same folder serves both starts, so the first is a new player's and the second finds
        // what the first one saved.
        for (var start = 0; start < 2; start++)
        {
            using var run = new Robot.GameRun(Settings.Empty.With("DATA_DIR", folder.Path));
            SaveStateManager.SetLanguageCode("en_GB");
            World.Load(SceneUtils.TITLE);
            // Asked again and again while the scene loads, so a missing manager or another default
            // panel simply counts as not ready. Waiting until the title is interactable matters,
            // because the key pressed below must reach it.
            run.RunUntil(
                () =>
                    SceneUtils.IsCurrentSceneMainMenu()
                    && Managers.Find<UIManager>()?.defaultPanel is UITitlePanelCtrl { canvasGroup.Interactable: true },
                60
            );
            run.Run(1);
            Assert.False(MenuVisit.UI.informationModal.isOpen());

            InputHub.Current.Keyboard.Tap("space");
            run.Run(1);

            var main = Assert.IsType<UIMainMenuPanelCtrl>(MenuVisit.UI.GetCurrentPanel());
            // The shop keeps its "!" until the player has looked at what is new.
            var bubble = main.pendingStoreNotificationsBubble!;
            Assert.Equal((true, "!"), (bubble.Object.IsActiveInWorld, bubble.numberText.Text));
            // A new player is told at the first visit, before any win, and never again.
            Assert.Equal(
                start == 0,
                MenuVisit.UI.informationModal.isOpen()
                    && MenuVisit.UI.informationModal.titleText.Text
                        == LocalizationManager.getString("store.newArticles.title")
            );
            Assert.Empty(run.Errors);
        }
    }
}
