using Gloamery.Robot;
using Gloamery.Scenes.Stages;

namespace Gloamery.Game.Tests.Minigames;

/// <summary>The blocks game as it runs in a level, with its song, screen and end.</summary>
public sealed class BlocksLevelTests
{
    private static BlocksGameTriggerableElement Game =>
        Managers.triggerableManager.Elements.OfType<BlocksGameTriggerableElement>().Single();

    // The board that the running level shows.
    private static BlocksBoardView View => (BlocksBoardView)Game.view;

    private static bool Started =>
        Managers.triggerableManager.Elements.OfType<BlocksGameTriggerableElement>().SingleOrDefault()
            is { puzzle.gameStarted: true };

    /// <summary>A real blocks level with its own song.</summary>
    private sealed class Level : GameRun
    {
        /// <param name="screen">The window's size in pixels, when the test looks at the layout.</param>
        public Level(string id, (int Width, int Height)? screen = null)
        {
            this.StartBackstage();
            this.Launch(id);
            if (screen is not { } size)
                return;
            Screen.Resolution = new Resolution(size.Width, size.Height, 60);
            UISystem.Current.ScreenSize = Screen.Size;
        }

        public Hands Hands => field ??= Hands.For(Device.Keyboard);

        public LevelPlayer Player => new(this, Hands, new PlayOptions { Idle = true, TimeLimit = 120 });

        /// <summary>A robot that plays the level's way through, releasing blocks and answering the visitors.</summary>
        public LevelPlayer Playing => new(this, Hands, new PlayOptions { TimeLimit = 120 });

        public override void Dispose()
        {
            base.Dispose();
            Assert.Empty(Errors);
        }
    }

    private static void PlayUntil(Level level, Func<bool> condition) => level.Player.PlayUntil(condition);

    // A bomb pushed into a stone ends the game in its step; nothing after it may end it again or call monsters.
    [Fact]
    public void ABombEndsTheLevelLostOnce()
    {
        using var level = new Level("lvl-blocks-puzzle-12");
        PlayUntil(level, () => Started && Game.puzzle.board.AllPlayingBlocks.Count > 0);
        var board = Game.puzzle.board;
        board.RemoveBlockFromMatrix(board.AllPlayingBlocks.OfType<BombBlock>().Single());
        board.PlaceBlock(board.GenerateBoardBlock(BlocksKinds.BOMB_TYPE), new(2, 0));
        board.PlaceBlock(board.GenerateBoardBlock(BlocksKinds.STONE_TYPE), new(2, 1));
        var ends = 0;
        Game.puzzle.Finished += (_, _) => ends++;

        Game.PlayerTap(1);
        var outcome = level.Player.Play();

        Assert.Equal(LevelOutcome.Kind.Lost, outcome.Ending);
        Assert.Equal(1, ends);
        Assert.False(Game.puzzle.isMonsterTriggerableTime);
    }

    // A move within the limit swells the moves panel; the first one past it turns the smart badge black for good.
    [Fact]
    public void TheMovesPanelSwellsWithinTheLimitAndLosesItsBadgePastIt()
    {
        using var level = new Level("lvl-blocks-puzzle-1");
        PlayUntil(level, () => Started && View.IsInteractable);

        Game.PlayerTap(5);
        level.RunFrames(1);
        var swelled = View.movesPanel.Object.LocalScale.X;
        var steps = Game.puzzle.nSteps;
        PlayUntil(level, () => Game.puzzle.nSteps > steps && View.IsInteractable);
        Assert.NotEqual(Color.Black, View.movesBadge.Color);
        Game.PlayerTap(6);
        level.RunFrames(1);

        Assert.True(swelled > 1.2f, $"the panel stood at {swelled}");
        Assert.Equal("2/1", View.movesText.Text);
        Assert.Equal(Color.Black, View.movesBadge.Color);
    }

    // Each award is noted at the top of the points' log and leaves it some 64 beats later; the end clears it.
    [Fact]
    public void ThePointsLogKeepsEachAwardForItsBeats()
    {
        using var level = new Level("lvl-blocks-puzzle-1");
        var log = () => View.logList.Object.Children.Where(entry => !entry.IsDestroyed).ToList();
        PlayUntil(level, () => Started);
        var beat = Managers.songManager.GetBeatDurationInSec();

        Game.puzzle.AddPoints(BlocksPuzzle.REASON_CHAIN, 5);
        level.Run(60 * beat);
        Game.puzzle.AddPoints(BlocksPuzzle.REASON_MISSION, 7);
        var both = log();
        level.Run(8 * beat);
        var later = log();
        Game.puzzle.FinishGame(false);
        level.Run(0.1);

        Assert.Equal(["+7", "+5"], both.Select(entry => entry.Get<BlocksGameLogEntryCtrl>().pointsText.Text));
        Assert.Equal(["+7"], later.Select(entry => entry.Get<BlocksGameLogEntryCtrl>().pointsText.Text));
        Assert.Empty(log());
    }

    [Fact]
    public void TheFocusStartsOnTheTopRowsLeftmostPosition()
    {
        using var level = new Level("lvl-blocks-puzzle-1");
        PlayUntil(level, () => Started && View.IsInteractable);

        var focused = Assert.IsType<int>(View.FocusedRingIndex);

        Assert.Equal(new BoardCell(0, -1), Game.puzzle.board.Ring[focused].detachFirstPos);
    }

    [Fact]
    public void ARefusedReleaseSoundsOnce()
    {
        using var level = new Level("lvl-blocks-puzzle-1");
        PlayUntil(level, () => Started && View.IsInteractable);
        Game.DisableAllOuterBlocks();

        Game.PlayerTap(0);

        Assert.Single(
            World.All<AudioSource>(),
            source => source.Clip?.Name == "InteractionDisabled" && source.IsPlaying
        );
    }

    [Fact]
    public void APauseTakesTheBoardAwayAndTheResumeGivesItBack()
    {
        using var level = new Level("lvl-blocks-puzzle-1");
        PlayUntil(level, () => Started && View.IsInteractable);

        Managers.timeManager.PauseGame();
        Assert.False(View.IsInteractable);
        Managers.timeManager.resume();

        Assert.True(View.IsInteractable);
    }

    // The boss's warning comes while the board is played and covers neither the board nor anything the player counts
    // on: it stands in the band above the panels, which the board's own display leaves free. Once the board has gone
    // for a visit the box is back along the foot for the lines of the monsters.
    [Theory]
    [MemberData(nameof(Screens))]
    public void TheBossWarnsClearOfTheBoardAndTheCountsAndHerBoxGoesBackAfterwards(int width, int height)
    {
        using var level = new Level("lvl-blocks-points-evil", (width, height));
        var box = Managers.uIManager.monsterDialogCtrl!;
        PlayUntil(level, () => Started && box.IsOpened());
        level.RunFrames(2);
        var band = box.Object.FindChild("MonsterBand")!.Get<UIRect>();

        var warning = Edges(band);
        Assert.True(warning.Left >= 0 && warning.Right <= Screen.Size.X, "the warning leaves the screen");
        Assert.True(warning.Bottom >= 0 && warning.Top <= Screen.Size.Y, "the warning leaves the screen");
        AssertClear(warning, "the warning", Counts().Append(("the board", View.board)));

        PlayUntil(level, () => View.group.Alpha == 0);
        level.RunFrames(2);
        Assert.True(band.ScreenCenter.Y < Screen.Size.Y * 0.3f, "the box stayed up beside a board that has gone");
    }

    // The board comes back from a visit at whatever moment of a bar the visit ends; the player has a bar at least to
    // see it and release a block before its next step moves it. In this level the first visit ends on the very bar
    // start of a step.
    [Fact]
    public void AfterAVisitTheBoardWaitsABarBeforeItsNextStep()
    {
        using var level = new Level("lvl-blocks-points-evil");
        var waits = new List<double>();
        double? backAt = null;
        var (visiting, steps) = (false, 0);
        level.Playing.PlayUntil(() =>
        {
            if (!Started)
                return false;
            var puzzle = Game.puzzle;
            if (visiting && !puzzle.isMonsterTriggerableTime)
                backAt = level.TimeSource.Seconds;
            if (puzzle.nSteps != steps && backAt is { } back)
                (waits, backAt) = ([.. waits, level.TimeSource.Seconds - back], null);
            (visiting, steps) = (puzzle.isMonsterTriggerableTime, puzzle.nSteps);
            return waits.Count == 3 || puzzle.finished;
        });

        var bar = 16 * Managers.songManager.GetQBDurInSecAtNow();
        Assert.Equal(3, waits.Count);
        Assert.All(waits, wait => Assert.True(wait >= 0.9 * bar, $"a step {wait:0.00} s after the board came back"));
    }

    // Where the boss can come the panels start below her warnings' band; however many awards come together, the log
    // keeps to the newest, so that the missions stay on the screen.
    [Fact]
    public void BelowTheWarningsTheLogLeavesTheMissionsOnTheScreen()
    {
        using var level = new Level("lvl-blocks-points-evil", (1280, 720));
        PlayUntil(level, () => Started && View.IsInteractable);

        for (var award = 1; award <= 4; award++)
            Game.puzzle.AddPoints(BlocksPuzzle.REASON_CHAIN, (ushort)award);
        level.Run(0.5);

        var lines = View.logList.Object.Children.Where(line => !line.IsDestroyed);
        Assert.Equal(["+4"], lines.Select(line => line.Get<BlocksGameLogEntryCtrl>().pointsText.Text));
        var missions = Edges(View.missionsPanel);
        Assert.True(missions.Bottom >= 0, $"the missions {missions} run off the screen");
    }

    // The carer's tag of the flights she may still let by stands at the top of the screen, where the time trial's
    // clock must stay readable through her whole visit.
    [Theory]
    [MemberData(nameof(Screens))]
    public void AVisitorsTagLeavesTheClockInSight(int width, int height)
    {
        using var level = new Level("lvl-blocks-points-4", (width, height));
        var tag = () => World.All<FlightAttemptsCounter>().SingleOrDefault()?.remainingFlightAttemptsCanvasGroup;
        level.Playing.PlayUntil(() => tag() is { Alpha: > 0.9f });
        level.RunFrames(2);

        Assert.True(Started && Game.puzzle.isMonsterTriggerableTime, "the carer did not visit");
        AssertClear(Edges(tag()!.Object.Get<UIRect>()), "the carer's tag", [("the clock", Clock)]);
    }

    // Wick's lines in the toy box come along the foot of the screen while the board is played, under the panels.
    [Theory]
    [MemberData(nameof(Screens))]
    public void TheDollsLinesLeaveTheMissionsInSight(int width, int height)
    {
        using var level = new Level("lvl-blocks-tutorial", (width, height));
        var lines = Managers.uIManager.dialogCtrl!;
        level.Player.PlayUntil(() => Started && lines.IsOpened() && View.missionsPanel.Object.IsActiveInWorld);
        level.Run(1);

        var card = lines.Object.FindChild("Card")!.Get<UIRect>();
        AssertClear(Edges(card), "Wick's lines", Counts());
    }

    // The warning that time is nearly up comes at a step, whether the board shows or monsters visit; it covers
    // nothing the player counts on in either.
    [Theory]
    [MemberData(nameof(Screens))]
    public void TheHurryAdviceLeavesTheCountsInSight(int width, int height)
    {
        using var level = new Level("lvl-blocks-points-4", (width, height));
        var advice = Managers.uIManager.adviceText!;
        void Hurry()
        {
            Managers.uIManager.ShowAdviceTextFromLocaleKey(
                "game.advice.blocks.aboutToEnd",
                UIManager.AdviceTextAnimationType.ZoomIn,
                UIManager.AdviceTextStyle.Warning
            );
            level.Run(0.5);
        }
        level.Playing.PlayUntil(() => Started && View.IsInteractable);
        Hurry();
        AssertClear(Edges(advice.Rect), "the advice over the board", Counts());

        level.Playing.PlayUntil(() => View.group.Alpha == 0 && Game.puzzle.isMonsterTriggerableTime);
        Hurry();
        AssertClear(Edges(advice.Rect), "the advice in a visit", [("the clock", Clock)]);
    }

    // Screens of 16:9, 4:3 and 21:9, in pixels.
    public static TheoryData<int, int> Screens =>
        new()
        {
            { 1280, 720 },
            { 1024, 768 },
            { 1680, 720 },
        };

    private static UIRect Clock => Managers.uIManager.timerCtrl!.Object.Get<UIRect>();

    // What the player counts on while the board shows: the time trial's clock, the points, the next blocks, the moves
    // and the missions.
    private static IEnumerable<(string, UIRect)> Counts() =>
        new (string, UIRect)[]
        {
            ("the clock", Clock),
            ("the points", View.pointsPanel),
            ("the next blocks", View.nextPanel),
            ("the moves", View.movesPanel),
            ("the missions", View.missionsPanel),
        }.Where(count => count.Item2.Object.IsActiveInWorld);

    // Screen centres count from the bottom left.
    private static (float Left, float Right, float Bottom, float Top) Edges(UIRect rect)
    {
        var scale = UICanvas.ScaleFor(Screen.Size);
        return (
            rect.ScreenCenter.X - rect.Size.X * scale / 2,
            rect.ScreenCenter.X + rect.Size.X * scale / 2,
            rect.ScreenCenter.Y - rect.Size.Y * scale / 2,
            rect.ScreenCenter.Y + rect.Size.Y * scale / 2
        );
    }

    private static void AssertClear(
        (float Left, float Right, float Bottom, float Top) box,
        string what,
        IEnumerable<(string, UIRect)> counts
    )
    {
        foreach (var (name, rect) in counts)
        {
            var count = Edges(rect);
            var overlaps =
                box.Left < count.Right && count.Left < box.Right && box.Bottom < count.Top && count.Bottom < box.Top;
            Assert.False(overlaps, $"{what} {box} covers {name} {count} on {Screen.Size}");
        }
    }

    // The board waits under the explanation of a new kind of block, and a pause meanwhile must not give it back.
    [Fact]
    public void AResumeLeavesTheBoardShutUnderTheBlockInformation()
    {
        using var level = new Level("lvl-blocks-puzzle-5");
        PlayUntil(level, () => Started && View.IsInformationOpen);

        Managers.timeManager.PauseGame();
        Managers.timeManager.resume();
        Assert.False(View.IsInteractable);

        PlayUntil(
            level,
            () =>
            {
                if (View.IsInformationOpen)
                    level.Hands.Reach(View.informationButton.button);
                return View.IsInteractable;
            }
        );
        Assert.False(View.IsInformationOpen);
    }
}
