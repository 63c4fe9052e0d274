/*
 * Plays one level in a full game run and checks what the player then meets: hints, results, the
 * saved win and the game over. Each test begins with Start, which builds the run on a temporary
 * data folder and hands back a robot once the opening transition is hidden; until then the run
 * field is null. The static shortcuts ask the managers again on each use, so they follow a game
 * that is started anew. Dispose closes the run and fails the test on any logged error.
 */
using Gloamery.Robot;

namespace Gloamery.Game.Tests.UI;

public sealed class LevelScreensTests : IDisposable
{
    private const string Level = "lvl-car";

    private readonly TempFolder folder = new();
    private GameRun run = null!;

    private static UIManager UI => Managers.uIManager;

    private static PlayerCtrl Player => Managers.playerManager.getCurrent();

    private static PlayerData0 Record => SaveStateManager.PlayerData;

    public void Dispose()
    {
        // The run is closed while its data folder still exists. The assertion comes last, so both
        // are released even when it fails, and errors logged while closing count too.
        run.Dispose();
        folder.Dispose();
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("en_GB")]
    [InlineData("es_ES")]
    public void HintLandsOnItsNoteThoughTheGameWasPausedOnItsWay(string language)
    {
        var robot = Start(language);
        var guide = UI.playerStatusPanel!.Guide;
        run.RunUntil(() => guide.Target.FindBelow<UIHintImageCtrl>() is not null, 60);
        var hint = guide.Target.FindBelow<UIHintImageCtrl>()!;
        run.Run(1);

        Press("escape");
        // Check sets the screen to 1024 by 768, then to 1280 by 720, and leaves it there, so the
        // hint goes through a change of size as well as a pause.
        Readability.Check("Pause");
        Press("escape");
        Assert.False(Managers.timeManager.paused);
        Player.SetHP(99, ignoreInvulnerability: true);
        robot.PlayUntil(() => Player.getNumberOfAccuracyNotesGot() > 0);

        // The local position is measured from the hint's parent, so a length near zero means that
        // it has arrived.
        Assert.InRange(hint.Object.LocalPosition.Length(), 0, 10);
        Assert.False(hint.IsCompleted());
        Readability.Check("Display");
    }

    [Fact]
    public void HintsInFlightShowTheKeysOfTheDeviceTakenUp()
    {
        Start("en_GB");
        var guide = UI.playerStatusPanel!.Guide;
        // Waits for a hint that names an action, because the expected icon is looked up by that
        // name below.
        run.RunUntil(() => guide.Target.FindBelow<UIHintImageCtrl>() is { actionName: not null }, 60);
        var hint = guide.Target.FindBelow<UIHintImageCtrl>()!;
        var byKeyboard = hint.image.Sprite;

        InputHub.Current.Add(new Gamepad("Pad")).Tap("leftShoulder");
        run.RunFrames(2);

        Assert.Equal(InputManager.SCHEME_GAMEPAD, Managers.inputManager.GetCurrentSchemeId());
        Assert.False(hint.IsCompleted());
        // Without this check the next one would prove nothing if both devices had the same icon.
        Assert.NotEqual(byKeyboard, hint.image.Sprite);
        Assert.Equal(Managers.inputManager.GetActionIcon(hint.actionName!, 0), hint.image.Sprite);
    }

    [Theory]
    [InlineData("en_GB", 1)]
    [InlineData("es_ES", 2.5)]
    [InlineData("en_GB", 40)]
    [InlineData("es_ES", 40)]
    public void WinIsSavedInFullAndOnceWheneverTheGameEnds(string language, double secondsWatched)
    {
        Start(language);
        Record.rbd.cli = Level;
        Player.AddNotes(200);
        Managers.gameManager.LevelEnd(showGameResults: true, playVictoryTheme: true);
        run.Run(secondsWatched);
        Readability.Check($"Results{secondsWatched}");
        // Runs only in those cases where the buttons already take input after the seconds watched.
        // In the others the game is closed before that, and the win must be saved all the same.
        if (UI.GetCurrentPanel() is UIGameResultsPanelCtrl { buttonsContainer.Interactable: true } results)
        {
            var notes = results.Bag.NotesLayer.AllBelow<NoteFallGameResultsCtrl>().ToList();
            Assert.Equal(250, notes.Count(note => note.Object.LocalPosition.Y is > 0 and < 500));
            InputHub.Current.Keyboard.Tap("enter");
            run.RunFrames(2);
            Assert.Equal(250, Record.NotesInWallet);
        }
        // Closes the game and starts it again on the same folder, so that what follows is read
        // from disk. Dispose will see only the second run, so the errors of the first are checked
        // here.
        run.Dispose();
        Assert.Empty(run.Errors);

        run = new GameRun(Settings.Empty.With("DATA_DIR", folder.Path));
        SaveStateManager.LoadAndSetPlayerDataFromLocalFile();
        var level = Record.getLevelData(Level);
        // Having pressed Enter must not add the win again: the record shows 250 notes and one
        // play, not 500 and two.
        Assert.Equal((250, 1), (Record.NotesInWallet, level.TimesPlayed));
        Assert.Equal((true, true, true, false), (level.cbg, level.hpbg, level.ab, level.gbg));
    }

    [Theory]
    [InlineData(false, "200")]
    [InlineData(true, "100")]
    public void TheBigBagComesOnlyForTheCountAndThenGivesWayToTheSmallOne(bool ads, string counted)
    {
        Start("en_GB", ads);
        Player.AddNotes(200);
        Managers.gameManager.LevelEnd(showGameResults: true, playVictoryTheme: true);
        var bag = ((UIGameResultsPanelCtrl)UI.GetCurrentPanel()!).Bag;
        var (big, small, count) = (
            bag.notesBigBagAnimationContainer.Object,
            bag.notesSmallBagImage.Object,
            bag.totalNotesGroup
        );
        run.Run(1);
        Assert.Equal((false, false, 0f), (big.IsActiveInWorld, small.IsActiveInWorld, count.Alpha));

        run.RunUntil(() => big.IsActiveInWorld, 10);
        Assert.False(small.IsActiveInWorld);
        // Without advertisements the notes are doubled in the big bag before it goes.
        run.RunUntil(() => small.IsActiveInWorld, 60);

        Assert.Equal((false, 1f), (big.IsActiveInWorld, count.Alpha));
        Assert.Equal(counted, bag.totalNotesText.Text);
        // The count has gone with the notes: it stands on the small bag, below its middle.
        var (text, tied) = (bag.totalNotesText.Rect.ScreenCenter, bag.notesSmallBagImage.Rect);
        var screen = UISystem.Current.ScreenSize;
        // Screen centres are in pixels but Size is in layout units of a 1920 by 1080 page, fitted
        // by the tighter side. At 1024 by 768 the factor is min(0.533, 0.711) = 0.533, so a bag
        // 300 units high reaches 80 pixels below its middle.
        var pixelsPerUnit = MathF.Min(screen.X / 1920, screen.Y / 1080);
        Assert.Equal(tied.ScreenCenter.X, text.X, 1f);
        Assert.InRange(tied.ScreenCenter.Y - text.Y, 1, tied.Size.Y / 2 * pixelsPerUnit);
    }

    [Theory]
    [InlineData("en_GB", false)]
    [InlineData("es_ES", false)]
    [InlineData("es_ES", true)]
    public void GameOverCountsLivesOnlyWithAdvertisementsAndLeadsToAnotherTry(string language, bool ads)
    {
        Start(language, ads);
        var screen = UI.gameOverScreenCtrl!;
        // Start's robot is left idle here, so the level is lost for want of any presses, and the
        // wait allows up to 180 seconds for that.
        run.RunUntil(() => screen.IsOpen() && screen.tryAgainButton.button.IsUsable, 180);
        run.RunFrames(2);
        Readability.Check($"GameOver{ads}");
        Assert.Equal(ads, screen.livesText.IsLive);

        // Escape comes first to show that it does not spoil the way to another try, which Enter
        // then takes.
        Press("escape");
        Press("enter");
        run.RunUntil(() => !screen.Exists() && Backstage.IsPrompting);
    }

    [Fact]
    public void LosingTheLastLifeAsksForAnotherBeforeOfferingToTryAgain()
    {
        Start("es_ES", ads: true);
        // Takes one life by hand so that the game over to come takes the last. The wallet gets
        // exactly the price of a life, which is why buying one ends at one life and no notes.
        Record.LoseLife();
        Record.AddNotesToWallet(NotesEconomyUtils.LIFE_PRICE.GetValue(), 1);
        run.RunUntil(() => UI.livesModal!.exchangeNotesButton.button.IsUsable, 180);
        Press("escape");
        Readability.Check("LastLife");
        // Escape has not opened the way past the offer: the game over's own buttons still take no
        // input.
        Assert.False(UI.gameOverScreenCtrl!.buttonsContainer.Interactable);

        // Buy, confirm, and dismiss the new life.
        Array.ForEach(["enter", "enter", "enter"], Press);
        run.RunUntil(() => UI.gameOverScreenCtrl.tryAgainButton.button is { IsUsable: true, IsFocused: true }, 2);
        Assert.Equal((1, 0), (Record.Lives, Record.NotesInWallet));
    }

    private LevelPlayer Start(string language, bool ads = false)
    {
        // The flag is passed as text, "True" or "False". The folder is the test's own, so a later
        // run can find what this one saved.
        run = new GameRun(Settings.Empty.With("DATA_DIR", folder.Path).With("ADS", $"{ads}"));
        SaveStateManager.SetLanguageCode(language);
        run.StartBackstage();
        run.Launch(Level);
        var robot = new LevelPlayer(run, Hands.For(Device.Keyboard), new PlayOptions());
        robot.PlayUntil(() => UI.IsTransitionOverlapHidden());
        return robot;
    }

    private void Press(string key)
    {
        InputHub.Current.Keyboard.Tap(key);
        // Gives the screen 0.6 seconds to react, so that a following key meets the new state and
        // not an animation.
        run.Run(0.6);
    }
}
