/*
 * Plays the story's cutscenes through the whole game, either on the way into a level or as
 * memories that return to the menu. Each test opens the menu, starts a cutscene through the level
 * selection panel and waits for its first line. From there it reads on with taps spaced far apart,
 * or skips with quick ones. Two tests also follow an object in the scene against the sequence's
 * position. Any error logged during the run fails the test in Dispose.
 */
using Gloamery.Robot;
using Gloamery.Scenes.Cutscenes;
using Gloamery.Scenes.Kit;

namespace Gloamery.Game.Tests.Presentation;

/// <summary>The cutscenes between the story's levels, played as the menus play them.</summary>
public sealed class StoryCutsceneTests : IDisposable
{
    /// <summary>Taps further apart than this start a new run of the skip control, so they only read on.</summary>
    private const double ReadingPause = 1.5;

    private readonly GameRun run = new();

    private static UIManager UI => Managers.uIManager;

    public void Dispose()
    {
        run.Dispose();
        // Comes after the run is disposed, so that a failure here leaves no game running and
        // errors from the shutdown count too.
        Assert.True(run.Errors.Count == 0, string.Join("\n", run.Errors));
    }

    public static TheoryData<string> Levels => new() { "lvl-that-place", "lvl-birthday" };

    public static TheoryData<string> Memories =>
        new() { IntroCutscene.Id, NewHomeCutscene.Id, ThatPlaceCutscene.Id, BirthdayCutscene.Id };

    [Theory]
    [MemberData(nameof(Levels))]
    public void ItsLevelOpensWithItAndEveryLineWaitsToBeRead(string level)
    {
        OpenMenu();
        string cutscene = Managers.resourceManager.GetBundleManifestFromBundlesManifest(level).GetCutsceneName();
        var game = new GameBundleTransitionParam(
            level,
            null,
            false,
            false,
            null,
            false,
            PlayerManager.TwoPlayerMode.None
        );
        UILevelSelectionPanelCtrl.PlayCutscene(cutscene, new CutsceneManager.CutsceneTransitionParam(cutscene, game));
        // The scene bears the cutscene's id without its first four characters.
        string scene = cutscene["scn-".Length..];
        run.RunUntil(() => World.ActiveScene.Name == scene && UI.IsAnyDialogOpen(), 30);
        SequencePlayer director = Managers.cutsceneManager.GetCurrentCutsceneCtrl()!.Object.Get<SequencePlayer>();

        int lines = 0;
        // The step limit makes a cutscene that hangs fail at the checks below, where it would
        // otherwise loop for ever.
        for (int step = 0; step < 200 && World.ActiveScene.Name == scene; step++)
        {
            run.Run(0.5);
            // Between lines, or while one is still being written, a tap would not test reading, so
            // the loop only lets time pass.
            if (!UI.IsAnyDialogOpen() || !UI.IsBottonDialogCompleted())
                continue;
            float held = director.Position;
            run.Run(ReadingPause);
            // The sequence must stand exactly still while a finished line waits, however long the
            // reader takes.
            Assert.Equal(held, director.Position);
            lines++;
            Tap();
        }
        run.RunUntil(() => World.ActiveScene.Name == SceneUtils.GAME && Backstage.IsPrompting, 30);
        Tap();
        run.Run(1);

        Assert.Equal(5, lines);
        Assert.Equal(level, SceneUtils.getTransitionParam<GameBundleTransitionParam>()!.GetLevelId());
    }

    [Theory]
    [MemberData(nameof(Memories))]
    public void AMemoryCanBeSkippedBackToTheMenu(string cutscene)
    {
        OpenMenu();
        var menu = new MainMenuManager.MainMenuTransitionParam("MainMenuPanel", null, null);
        UILevelSelectionPanelCtrl.PlayCutscene(cutscene, new CutsceneManager.CutsceneTransitionParam(cutscene, menu));
        run.RunUntil(() => World.ActiveScene.Name == cutscene["scn-".Length..] && UI.IsAnyDialogOpen(), 30);

        // Taps 0.2 seconds apart are well within the reading pause, so they add up to a single run
        // of the skip control.
        for (int i = 0; i < UISkipCutsceneCtrl.MAX_TAPS + 1; i++)
        {
            Tap();
            run.Run(0.2);
        }
        run.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu() && Backstage.IsPrompting, 30);

        InputHub.Current.Keyboard.Tap("enter");
        run.Run(0.8);

        Assert.True(SceneUtils.IsCurrentSceneMainMenu());
        Assert.True(UI.IsTransitionOverlapHidden());
    }

    // A shadow goes by on the wall from 470 quarter beats in; once it has gone, at 610, nothing is left of it.
    [Fact]
    public void TheShadowOnTheBirthdayWallIsGoneOnceItHasPassed()
    {
        SequencePlayer director = StartMemory(BirthdayCutscene.Id);
        // Looked up before it appears, hence the search through inactive objects. Single also
        // fails if the scene holds more than one.
        SceneObject shadow = World.All<DestroyObjectCtrl>(includeInactive: true).Single().Object;

        bool seen = false;
        // Reading goes on to 620, ten quarter beats past the shadow's end, because the position is
        // looked at only once a step. Having seen the shadow matters as well: one that never
        // showed up would otherwise pass.
        ReadOn(
            () => director.Position >= 620 * Tempo.QuarterBeat,
            () => seen |= shadow.Exists() && shadow.IsActiveInWorld
        );

        Assert.True(seen);
        Assert.True(shadow.IsDestroyed);
    }

    // The opening ends when the music box on the bedside table has run down: its key turns until then, and not after.
    [Fact]
    public void TheOpeningEndsAsItsMusicBoxRunsDown()
    {
        SequencePlayer director = StartMemory(IntroCutscene.Id);
        SceneObject key = World.Roots.First(root => root.Name == "Room").FindChild("Music box key")!;

        // A set keeps each rotation once, so a key that does not move would give a count of 1,
        // however many looks are taken.
        HashSet<Quaternion> turnsWhilePlaying = [];
        ReadOn(
            () => !UI.IsTransitionOverlapHidden(),
            () =>
            {
                if (director.Position < 500 * Tempo.QuarterBeat)
                    turnsWhilePlaying.Add(key.LocalRotation);
            }
        );
        // Dividing by the length of a quarter beat turns the position into the unit the range
        // below is given in.
        float endedAt = director.Position / Tempo.QuarterBeat;
        Quaternion stopped = key.LocalRotation;
        run.Run(0.3);

        Assert.True(turnsWhilePlaying.Count > 20);
        Assert.InRange(endedAt, 596, 600);
        Assert.Equal(stopped, key.LocalRotation);
        // Goes on until the menu is back, so that errors on the way there still reach Dispose.
        run.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu(), 30);
    }

    /// <summary>Plays a cutscene as a memory, up to its first line; gives back its sequence player.</summary>
    private SequencePlayer StartMemory(string id)
    {
        OpenMenu();
        var menu = new MainMenuManager.MainMenuTransitionParam("MainMenuPanel", null, null);
        UILevelSelectionPanelCtrl.PlayCutscene(id, new CutsceneManager.CutsceneTransitionParam(id, menu));
        run.RunUntil(() => World.ActiveScene.Name == id["scn-".Length..] && UI.IsAnyDialogOpen(), 30);
        return Managers.cutsceneManager.GetCurrentCutsceneCtrl()!.Object.Get<SequencePlayer>();
    }

    /// <summary>Reads each line once it is written, looking at the scene every quarter second, until told to stop.</summary>
    private void ReadOn(Func<bool> done, Action look)
    {
        // After 400 steps it returns without complaint, so callers must check for themselves that
        // they got where they wanted. The condition is tested between steps only, and may be
        // overshot by one step.
        for (int step = 0; step < 400 && !done(); step++)
        {
            run.Run(0.25);
            look();
            if (!UI.IsAnyDialogOpen() || !UI.IsBottonDialogCompleted())
                continue;
            // Nothing is looked at during this pause, which does no harm as the sequence waits
            // with the line.
            run.Run(ReadingPause);
            Tap();
        }
    }

    private void OpenMenu()
    {
        SaveStateManager.SetLanguageCode("en_GB");
        World.Load(SceneUtils.TITLE);
        Menus.MenuVisit.PassTheTitle(run, "escape");
        SaveStateManager.PlayerData.HasBeenCalibrated = true;
    }

    private static void Tap() => InputHub.Current.Keyboard.Tap("space");
}
