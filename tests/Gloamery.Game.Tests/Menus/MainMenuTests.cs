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
            visit.Press("enter");

            Assert.False(daily.IsActive);
            Assert.True(MenuVisit.UI.musicalNotesModal.isOpen());
            // A late second grant, as an advertisement might send, gives nothing more.
            visit.Main.AddDailyNotesReward();
            var transaction = Assert.Single(SaveStateManager.PlayerData.NoteTransactions);
            Assert.Equal(
                (PlayerNotesTransactionData.REASON_DAILY_NOTES_REWARD, 250),
                (transaction.ReasonCode, transaction.AmountDifference)
            );
        }

        using var again = new MenuVisit(folder.Path);
        Assert.Equal(250, SaveStateManager.PlayerData.NotesInWallet);
        Assert.False(again.Main.dailyNotesRewardButton!.IsActive);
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
            SaveStateManager.PlayerData.getLevelData(UIPlayPanelCtrl.StoryEndLevel).gotLevelCompletedBadge();
            SaveStateManager.savePlayerDataChanges();
        }

        for (var restart = 0; restart < 2; restart++)
        {
            using var again = new MenuVisit(folder.Path);
            // The levels that the story's end opens announce themselves first, one modal each.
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
}

public sealed class TitleTests
{
    [Fact]
    public void TheNewsOfTheMenuWaitsUntilTheTitleIsPassed()
    {
        using var run = new Robot.GameRun();
        SaveStateManager.SetLanguageCode("en_GB");
        World.Load(SceneUtils.TITLE);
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

        Assert.IsType<UIMainMenuPanelCtrl>(MenuVisit.UI.GetCurrentPanel());
        Assert.Equal(
            LocalizationManager.getString("store.newArticles.title"),
            MenuVisit.UI.informationModal.titleText.Text
        );
        Assert.True(MenuVisit.UI.informationModal.isOpen());
        Assert.Empty(run.Errors);
    }
}
