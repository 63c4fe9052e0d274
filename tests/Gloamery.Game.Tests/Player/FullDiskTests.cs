/*
 * Makes saving fail by putting a full disk under a running game, then checks that nothing is kept
 * by halves and that the player is told. Most tests let the game start with room, install the
 * FullDisk, act, and set HasRoom to see the same action succeed. Record is the state in memory and
 * OnDisk the state last written, so comparing the two shows whether a refused change was undone in
 * both. Message is the modal where the failure appears, at once in the menu but only after a level
 * has been left.
 */
using Gloamery.Game.Tests.Menus;
using Gloamery.Robot;

namespace Gloamery.Game.Tests.Player;

public sealed class FullDiskTests
{
    private static PlayerData0 Record => SaveStateManager.PlayerData;

    /// <summary>
    /// Parsed afresh from the saved bytes at each use, so it shows what a restart would load and
    /// not what memory holds.
    /// </summary>
    private static PlayerData0 OnDisk =>
        SaveStateManager.ExtractPlayerDataFromBytes(SaveStateManager.GetSavedBytes(), false);

    private static UIInformationModalCtrl Message => MenuVisit.UI.informationModal;

    [Fact]
    public void ThePresentRefusedByAFullDiskIsToldAndCanBeTakenOnceThereIsRoom()
    {
        using var folder = new TempFolder();
        using (var visit = new MenuVisit(folder.Path))
        {
            // Installed only after the visit has started, since a first start on a full disk ends
            // the game.
            var disk = FullDisk.Under(visit.Run.App);
            var daily = visit.Main.dailyNotesRewardButton!;

            // The refused present must leave no trace: no notes in memory or on disk, no
            // transaction, and the button still there to press again.
            Take(visit);
            Assert.True(Message.isOpen());
            Assert.Contains($"could not be saved in <b>{folder.Path}</b>", Message.bodyText.Text);
            Assert.False(MenuVisit.UI.musicalNotesModal.isOpen());
            Assert.True(daily.IsActive);
            Assert.Equal((0, 0), (Record.NotesInWallet, OnDisk.NotesInWallet));
            Assert.Empty(Record.NoteTransactions);
            visit.Press("enter");
            Assert.False(Message.isOpen());

            disk.HasRoom = true;
            // The same call now goes through, which shows that the refusal did not use up the
            // day's present.
            Take(visit);
            Assert.False(daily.IsActive);
            Assert.True(MenuVisit.UI.musicalNotesModal.isOpen());
        }

        // A second visit on the same folder has only the file to go by, so the 250 notes and the
        // missing button prove that the claim was written.
        using var again = new MenuVisit(folder.Path);
        Assert.Equal(250, Record.NotesInWallet);
        Assert.False(again.Main.dailyNotesRewardButton!.IsActive);
    }

    [Fact]
    public void APurchaseThatCannotBeSavedIsUndoneAndOneMessageTellsOfAllTheFailedSaves()
    {
        using var visit = MenuVisit.OnANewRecord();
        Record.AddNotesToWallet(600, PlayerNotesTransactionData.REASON_WIN_GAME);
        SaveStateManager.savePlayerDataChanges();
        // Has to be a level not yet owned, or the check after the failed purchase would prove
        // nothing.
        var article = Managers.resourceManager.GetOfficialLevelsUIData().First(level => !level.IsPurchased());
        var disk = FullDisk.Under(visit.Run.App);

        // Two saves fail in a row here, yet a single press of enter below must close the only
        // message.
        Assert.False(StoreUtils.PurchaseLifeWithNotes());
        Assert.False(StoreUtils.PurchaseArticleWithNotes(article));
        visit.Run.Run(0.8);

        // Both views must be back at 600 notes, 2 lives and no articles; a refund in memory alone
        // would differ from the disk.
        foreach (var record in new[] { Record, OnDisk })
        {
            Assert.Equal((600, 2), (record.NotesInWallet, (int)record.Lives));
            Assert.Empty(record.StoreData.p);
        }
        Assert.False(article.IsPurchased());
        Assert.True(Message.isOpen());
        visit.Press("enter");
        Assert.False(Message.isOpen());

        disk.HasRoom = true;
        // Buying a life again with room takes the saved count from 2 to 3, so the failed try
        // neither charged nor blocked it.
        Assert.True(StoreUtils.PurchaseLifeWithNotes());
        Assert.Equal(3, OnDisk.Lives);
    }

    [Fact]
    public void AFirstStartOnAFullDiskSaysSoAndEnds()
    {
        using var data = new TempFolder();
        using var host = new StartUpHost(("DATA_DIR", data.Path));
        // Put in place before the title scene loads, so that the very first save of a new record
        // is the one refused.
        FullDisk.Under(host.App);
        World.Load(SceneUtils.TITLE);
        host.RunUntil(() => StartUpHost.Message is not null);

        Assert.Equal("Not saved", StartUpHost.Message!.titleText.Text);
        Assert.Contains("cannot start without saving", host.Answer());
        Assert.True(host.App.QuitRequested);
        // No record may stay loaded, or play could go on with progress that has nowhere to go.
        Assert.False(SaveStateManager.IsPlayerDataLoaded());
        Assert.False(SaveStateManager.DoesSaveExist());
        host.TakeErrors();
    }

    [Fact]
    public void ALifeLostOnAFullDiskLeavesTheGameOverToLeadOnAndIsToldInTheMenu()
    {
        using var folder = new TempFolder();
        using var run = new GameRun(Settings.Empty.With("DATA_DIR", folder.Path).With("ADS", "on"));
        SaveStateManager.SetLanguageCode("en_GB");
        run.StartBackstage();
        run.Launch("lvl-car");
        // Plays until the transition has cleared, so that the disk fills during the level and not
        // while it loads.
        new LevelPlayer(run, Hands.For(Device.Keyboard), new PlayOptions()).PlayUntil(() =>
            MenuVisit.UI.IsTransitionOverlapHidden()
        );
        var disk = FullDisk.Under(run.App);
        var screen = MenuVisit.UI.gameOverScreenCtrl!;

        // Nobody answers the car, so the level is lost.
        run.RunUntil(() => screen.IsOpen() && screen.tryAgainButton.button.IsUsable, 180);
        // The message is held back here, as it would cover the buttons that lead out of the game
        // over screen.
        Assert.False(Message.isOpen());
        // The loss could not be saved, so the life is not taken in memory either and both counts
        // stay at 2.
        Assert.Equal((2, 2), (Record.Lives, OnDisk.Lives));
        screen.LeaveGameFromUI();
        run.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu() && Message.isOpen(), 60);
        Assert.Contains("could not be saved", Message.bodyText.Text);
        disk.HasRoom = true;
    }

    [Fact]
    public void AWinWhoseFirstSaveWasRefusedIsKeptWholeOnceThereIsRoomBeforeTheResultsAreLeft()
    {
        using var folder = new TempFolder();
        using var run = new GameRun(Settings.Empty.With("DATA_DIR", folder.Path));
        run.StartBackstage();
        run.Launch("lvl-evil-mother");
        new LevelPlayer(run, Hands.For(Device.Keyboard), new PlayOptions()).PlayUntil(() =>
            MenuVisit.UI.IsTransitionOverlapHidden()
        );
        var disk = FullDisk.Under(run.App);

        // The first win over the boss saves as the results open, to lead on to the credits.
        Managers.gameManager.LevelEnd(showGameResults: true, playVictoryTheme: true);
        // Time for the results to open and for their first save to be refused.
        run.Run(2);
        var results = Assert.IsType<UIGameResultsPanelCtrl>(MenuVisit.UI.GetCurrentPanel());
        Assert.False(Message.isOpen());
        // The refused save must not unlock the credits in memory, since the disk knows nothing of
        // the win yet.
        Assert.False(Record.IsBundleCloudBroken("lvl-credits"));

        // Room returns before the results are left, so the save made on the way to the menu is the
        // one that keeps the win.
        disk.HasRoom = true;
        results.returnToMainMenu();
        // The earlier refusal is still told in the menu, although a later save has gone through.
        run.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu() && Message.isOpen(), 60);

        // Read from the disk, because the record in memory could hold the win without its ever
        // being saved.
        var boss = OnDisk.getLevelData("lvl-evil-mother");
        Assert.True(boss.IsCompletedBadgeObtained);
        Assert.Single(boss.gi);
    }

    private static void Take(MenuVisit visit)
    {
        // The claim needs a moment to open its modal before enter can answer it; a failure message
        // is left open for the caller to check.
        visit.Main.ClaimDailyNotesReward();
        visit.Run.Run(0.8);
        visit.Press("enter");
    }
}
