/*
 * Runs the start-up host against a games service that keeps its saves in a temporary folder, and
 * follows a player's record between the computer and that cloud. Tests change the record through
 * Earn, let the host's time pass with Stall, and read the result back through the service with
 * NotesInCloud or straight from the save file. Messages on screen are taken in order by
 * host.Answer, which also returns their text, so the number of calls matters. The panel tests
 * build the cloud screen while entering and drive its buttons.
 */
using Gloamery.Scenes.Screens;

namespace Gloamery.Game.Tests.Player;

public sealed class CloudTests : IDisposable
{
    /// <summary>
    /// Given to hosts as CLOUD_DIR. It outlives a host within a test, which is how progress passes
    /// from one computer to the next.
    /// </summary>
    private readonly TempFolder cloud = new();

    private static PlayerData0 Record => SaveStateManager.PlayerData;

    private string CloudSave => Path.Combine(cloud.Path, "saves", "cloudsave.json");

    public void Dispose() => cloud.Dispose();

    [Theory]
    [InlineData(true, 340)]
    [InlineData(false, 0)]
    public void ASecondComputerIsOfferedTheProgressOfTheFirst(bool accept, int notes)
    {
        // The first host is disposed of before the second starts, so the second can know the 340
        // notes only from the cloud folder.
        PlayElsewhere();
        using var host = Start();

        Assert.Contains("340", host.Answer(accept));
        host.Enter();

        Assert.Equal(notes, Record.NotesInWallet);
        // Each opening is told to the games service as soon as the record is loaded, before the sign-in, so it counts none.
        Assert.False(File.Exists(Path.Combine(cloud.Path, "events.json")));
    }

    [Fact]
    public void SavesReachTheCloudAtMostEveryTwoMinutesUnlessForced()
    {
        using var host = Start().Enter();
        // The first note goes up at once (1). After 60 seconds the wallet holds 2 but the cloud
        // still 1; 61 seconds later, 121 after the upload, the pause is over and all 3 notes go up
        // together.
        Assert.Equal([1, 1, 3], [EarnAfter(0), EarnAfter(60), EarnAfter(61)]);
        // One second after that upload the fourth note has to wait, so the cloud stays at 3 and
        // the change is pending until the forced save.
        Assert.Equal(3, EarnAfter(1));
        Assert.True(SaveStateManager.AreTherePendingChangesForCloud);

        SaveStateManager.SaveCloudData(force: true);
        Assert.Equal(4, NotesInCloud(host));

        int EarnAfter(int seconds)
        {
            host.Stall(seconds);
            Earn(1);
            return NotesInCloud(host);
        }
    }

    [Theory]
    [InlineData("""{"playedMillis":1,"data":"AAAAAAAAAAAAAAAAAAAAAAAA"}""")]
    [InlineData("""{"playedMillis":1,"data":"AQAAAAAA"}""")]
    [InlineData("half synchronised")]
    public void ACloudSaveThatCannotBeReadIsReportedAndNeverReplacedUnasked(string saved)
    {
        // Written before the host starts, so that the start-up check is what meets the unreadable
        // save.
        AtomicFile.WriteText(CloudSave, saved);
        using var host = Start();

        Assert.Contains("left as it is", host.Answer());
        host.Enter();
        // Ten minutes is well past the two-minute pause, so the pause cannot be what keeps the
        // next save from the cloud.
        host.Stall(600);
        Earn(5);
        host.RunFrames();
        Assert.Equal(saved, File.ReadAllText(CloudSave));

        // Forcing is the player's own request, and it alone may overwrite the unreadable save.
        SaveStateManager.SaveCloudData(force: true);
        Assert.Equal(5, NotesInCloud(host));
        host.TakeErrors();
    }

    [Fact]
    public void ThePanelSavesDeletesAndRecoversFromFailure()
    {
        UICloudServicesPanelCtrl panel = null!;
        using var host = Start().Enter(root => panel = CloudScreen.Build(root.FindBelow<UIManager>()!));
        StartUpHost.UI.goTo(panel);
        host.Run(1);
        // With nothing in the cloud yet there is nothing to remove, while the local record can be
        // sent.
        Assert.Equal((true, false), (panel.removeSavedGameButton.isDisabled, panel.forceSaveToCloudButton.isDisabled));

        Press(panel.forceSaveToCloudButton);
        // Once the cloud holds the current record there is nothing left to force, so the button is
        // disabled until progress is made.
        Assert.True(panel.saveFileFound && panel.forceSaveToCloudButton.isDisabled);
        Assert.Empty(TextAudit.FindFaults());
        // Progress made since, which the two-minute pause keeps from the cloud, can be forced there.
        Earn(1);
        // The panel works out its buttons when it checks the save, so the new note shows only
        // after another check.
        panel.CheckSavedGame();
        host.Run(1);
        Assert.False(panel.forceSaveToCloudButton.isDisabled);

        Press(panel.removeSavedGameButton);
        Assert.Contains("deleted", host.Answer());
        Assert.False(panel.saveFileFound || File.Exists(CloudSave));

        // A file where the folder should be makes every operation fail.
        Directory.Delete(Path.GetDirectoryName(CloudSave)!);
        // The delete above is not recursive and would throw on a folder with files in it; it
        // relies on the save having just been removed.
        File.WriteAllText(Path.GetDirectoryName(CloudSave)!, "");
        foreach (var button in new[] { panel.forceSaveToCloudButton, panel.removeSavedGameButton })
        {
            Press(button);
            Assert.Contains("could not be", host.Answer());
            Assert.True(panel.loadedSavedGameDataLayout.IsActive);
        }

        // Answers one message itself, so a host.Answer after it reads the message that comes next,
        // such as the report of a failure.
        void Press(UISectionButtonCtrl button)
        {
            button.DoSubmit();
            host.Answer();
            host.Run(1);
        }
    }

    [Fact]
    public void AForcedSaveThatCannotStartReportsItsOwnFailure()
    {
        var saves = new HeldSaves(new FolderGamesService(cloud.Path));
        UICloudServicesPanelCtrl panel = null!;
        using var host = new StartUpHost();
        // Provided before Start, so that the game signs in to and saves through the wrapped
        // service from the beginning.
        App.Current.Provide<IGamesService>(saves);
        host.Start().Enter(root => panel = CloudScreen.Build(root.FindBelow<UIManager>()!));
        StartUpHost.UI.goTo(panel);
        host.Run(1);

        // A save that will go well is still being written when the player forces another.
        saves.Hold();
        // Stays null for as long as the save is held, which lets RunUntil below wait for its own
        // callback and not for the second save's.
        CloudServicesUtils.OperationStatus? first = null;
        SaveStateManager.SaveCloudData(force: true, status => first = status);
        panel.forceSaveToCloudButton.DoSubmit();
        // The first answer takes the message that the button opens; the second reads the failure,
        // while the held save is still unfinished.
        host.Answer();
        Assert.Contains("could not be", host.Answer());

        saves.Release();
        host.RunUntil(() => first is not null);
        Assert.Equal(CloudServicesUtils.OperationStatus.Success, first);
        // The earlier save ends last and ends well, so the refused one must not leave the failure
        // flag set.
        Assert.False(CloudServicesUtils.DidLastSaveFail);
    }

    [Fact]
    public void WithoutACloudASaveGoesNowhereAndIsNoFailure()
    {
        UICloudServicesPanelCtrl panel = null!;
        // No CLOUD_DIR is set here, unlike in Start, so signing in works but there is no place to
        // keep a save.
        using var host = new StartUpHost()
            .Start()
            .Enter(root => panel = CloudScreen.Build(root.FindBelow<UIManager>()!));
        // The stand-in service signs anyone in who asks.
        CloudServicesUtils.Auth(_ => { }, silent: false);
        Assert.True(CloudServicesUtils.IsAuthenticated());
        Earn(5);
        StartUpHost.UI.goTo(panel);
        host.Run(3);

        panel.ForceSaveToCloud();
        host.Answer();
        host.Run(3);

        Assert.False(CloudServicesUtils.DidLastSaveFail);
        Assert.Null(StartUpHost.Message);
        Assert.False(panel.saveFileFound);
        // The panel has to come out of its loading state even though no save was found.
        Assert.True(panel.loadedSavedGameDataLayout.IsActive);
    }

    [Fact]
    public void AchievementsAndScoresAreKeptAndShown()
    {
        using var host = Start().Enter();
        // 499 notes pass the threshold of 100 but not the next one, hence a single unlocked
        // achievement.
        Earn(499);
        UnlockableContentUtils.CheckUnlockedContent();
        // What the store has new is told first.
        Assert.Contains("spend your notes", host.Answer());

        CloudServicesUtils.Achievement.ShowAchievementsUI();
        Assert.EndsWith("1 of 45 unlocked</b>\nEarn 100 notes", host.Answer());
        CloudServicesUtils.Leaderboard.ShowLeaderboardUI();
        Assert.Contains("499", host.Answer());
    }

    private static void Earn(uint notes)
    {
        // Notes reach the cloud only by way of savePlayerDataChanges, which is also where the
        // two-minute pause applies.
        Record.AddNotesToWallet(notes, PlayerNotesTransactionData.REASON_WIN_GAME);
        SaveStateManager.savePlayerDataChanges();
    }

    /// <summary>
    /// Loading ends in a callback, so the host has to run until a record arrives; a load that
    /// brings none keeps this waiting.
    /// </summary>
    private static int NotesInCloud(TestHost host)
    {
        PlayerData0? loaded = null;
        CloudServicesUtils.LoadProgress((_, record) => loaded = record);
        host.RunUntil(() => loaded is not null);
        return loaded!.NotesInWallet;
    }

    private StartUpHost Start() => new StartUpHost(("CLOUD_DIR", cloud.Path)).Start();

    private void PlayElsewhere()
    {
        using var host = Start().Enter();
        // Lets the pause run out first, so that the 340 notes are uploaded by the ordinary save
        // before this host is disposed of.
        host.Stall(600);
        Earn(340);
    }
}
