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
        public Level(string id)
        {
            this.StartBackstage();
            this.Launch(id);
        }

        public Hands Hands => field ??= Hands.For(Device.Keyboard);

        public LevelPlayer Player => new(this, Hands, new PlayOptions { Idle = true, TimeLimit = 120 });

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

    // The boss's warning comes while the board is played, and never covers it: on a wide screen its box stands beside
    // the board, on a taller one it keeps to the foot, under the board. Once the board has gone for a visit the box is
    // back along the foot for the lines of the monsters.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheBossWarnsClearOfTheBoardAndHerBoxGoesBackAfterwards(int width, int height)
    {
        using var level = new Level("lvl-blocks-points-evil");
        Screen.Resolution = new Resolution(width, height, 60);
        UISystem.Current.ScreenSize = Screen.Size;
        var box = Managers.uIManager.monsterDialogCtrl!;
        PlayUntil(level, () => Started && box.IsOpened());
        level.RunFrames(2);
        var band = box.Object.FindChild("MonsterBand")!.Get<UIRect>();
        var scale = UICanvas.ScaleFor(Screen.Size);

        // Screen centres count from the bottom left.
        (float Left, float Right, float Bottom, float Top) Edges(UIRect rect) =>
            (
                rect.ScreenCenter.X - rect.Size.X * scale / 2,
                rect.ScreenCenter.X + rect.Size.X * scale / 2,
                rect.ScreenCenter.Y - rect.Size.Y * scale / 2,
                rect.ScreenCenter.Y + rect.Size.Y * scale / 2
            );
        var (warning, board) = (Edges(band), Edges(View.board));
        Assert.True(warning.Left > board.Right || warning.Top < board.Bottom, "the warning covers the board");
        Assert.True(warning.Left >= 0 && warning.Right <= Screen.Size.X, "the warning leaves the screen");

        PlayUntil(level, () => View.group.Alpha == 0);
        level.RunFrames(2);
        Assert.True(band.ScreenCenter.Y < Screen.Size.Y * 0.3f, "the box stayed up beside a board that has gone");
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
