using Gloamery.Robot;
using Gloamery.Scenes.Stages;

namespace Gloamery.Game.Tests.Player;

/// <summary>
/// The achievements that the story's levels cannot earn, earned by the play that they ask for, and the story flag that
/// only a story level may write. The campaign earns the rest. Each start here is a new start of the game on one
/// record, signed in to a games service kept in a folder.
/// </summary>
public sealed class AchievementTests : IDisposable
{
    private const string Short = "car:48:60 car:64:58 core:96:5";

    private static readonly DateTime FirstDay = new(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AChallengeWonEachDayEarnsTheChallengeAndNotesAchievementsAtTheirThresholds()
    {
        var firstSeen = new Dictionary<string, int>();
        var notesAt = new List<uint>();
        for (var day = 0; day <= 101; day++)
        {
            using var run = Start(day);
            foreach (var name in run.Achievements())
                firstSeen.TryAdd(name, day);
            notesAt.Add(SaveStateManager.PlayerData.TotalNotes);
            Assert.Equal(Math.Max(day - 1, 0), SaveStateManager.PlayerData.ChallengeBadgeAmount);
            if (day == 101)
                break;
            // The first day the level is won once, which opens challenges on it.
            var challenge = day == 0 ? null : ChallengeUtils.GenerateDailyRandomChallenge();
            run.Launch(BundleIds.LEVEL_CAR, challenge: challenge, score: Scores.Of(Short));
            Assert.Equal(LevelOutcome.Kind.Completed, Play(run).Ending);
            run.Run(4);
            Assert.Empty(run.Errors);
        }

        // Each is there from the first start after the win that reached it, and not before.
        foreach (var count in new[] { 1, 10, 20, 50, 100 })
            Assert.Equal(count + 1, firstSeen[$"CHALLENGES_{count}"]);
        foreach (
            var (name, notes) in new[]
            {
                ("TOTAL_NOTES_100", 100u),
                ("TOTAL_NOTES_5000", 5000u),
                ("TOTAL_NOTES_10K", 10000u),
            }
        )
            Assert.Equal(notesAt.FindIndex(total => total >= notes), firstSeen[name]);
    }

    [Fact]
    public void TheBossWordsAreKeptOnlyFromAStoryLevelWhileACustomLevelEarnsItsOwnAchievement()
    {
        using (var run = Start(0))
        {
            // The workshop's level holds a note on the internal track, which a custom level may not use.
            var form = new CustomLevels.LevelWorkbench(Path.Combine(DataFolders.User, "CustomLevelWorkshop")).Form();
            // Its pictures for a monster's face would want a car, which its score has none of.
            form.ClearMemeSprites();
            CustomLevelUtils.Build(form);
            Assert.Empty(Backstage.ListCustomLevels());
            run.Launch(form.LevelId);
            Assert.Equal(LevelOutcome.Kind.Completed, Play(run).Ending);
            run.Run(4);
            Assert.False(SaveStateManager.PlayerData.EvilMotherWords);
            Assert.Contains("CUSTOM_LEVEL_COMPLETED", run.Achievements());
        }
        using (var run = Start(0))
        {
            Assert.DoesNotContain("EVIL_MOTHER_WORDS", run.Achievements());
            run.Launch(BundleIds.LEVEL_EVIL_MOTHER, score: Scores.Of("internal:32:0 core:96:5"));
            Assert.Equal(LevelOutcome.Kind.Completed, Play(run).Ending);
            Assert.Empty(run.Errors);
        }
        using var again = Start(0);
        Assert.True(SaveStateManager.PlayerData.EvilMotherWords);
        Assert.Contains("EVIL_MOTHER_WORDS", again.Achievements());
    }

    [Fact]
    public void ThreeKindsOfBlockJoinedInOneCellEarnTheirAchievement()
    {
        using var run = Start(0);
        run.Launch("lvl-blocks-puzzle-1");
        var hands = Hands.For(Device.Mouse);
        var idle = new LevelPlayer(run, hands, new PlayOptions { Idle = true, TimeLimit = 60 });

        // Three releases a step apart that meet in one cell, found by trying the puzzle's rules.
        foreach (var (step, index) in new[] { (1, 5), (2, 11), (3, 0) })
        {
            var moves = Managers.playerManager.getCurrent().GetNBlockMovements();
            var pressedAt = double.MinValue;
            idle.PlayUntil(() =>
            {
                if (Time.Real - pressedAt > 0.1 && NextPress(step, index) is { } control)
                    (pressedAt, _) = (Time.Real, hands.Reach(control));
                return Managers.playerManager.getCurrent().GetNBlockMovements() > moves;
            });
        }
        idle.PlayUntil(() => SaveStateManager.PlayerData.NightmareBlocksCombined3Blocks);

        Assert.True(SaveStateManager.PlayerData.NightmareBlocksCombined3Blocks);
        Assert.Contains("BLOCKS_COMBINATION_3", run.Achievements());
        Assert.Empty(run.Errors);
    }

    /// <summary>What to press on the way to a release at that step and ring position, if anything yet.</summary>
    private static UIControl? NextPress(int step, int index)
    {
        if (
            Managers.triggerableManager.Elements.OfType<BlocksGameTriggerableElement>().SingleOrDefault()
            is not { puzzle: { gameStarted: true, finished: false } puzzle, view: BlocksBoardView view }
        )
            return null;
        if (view.IsInformationOpen)
            return view.informationButton.button;
        var ready =
            puzzle.nSteps >= step
            && view.IsInteractable
            && !puzzle.isMonsterTriggerableTime
            && puzzle.board.IsAbleToInteract()
            && puzzle.board.Ring[index].localCurrentTriggerCooldown <= 0;
        return ready ? view.RingButton(index).button : null;
    }

    private GameRun Start(int day)
    {
        var run = new GameRun(
            Settings.Empty.With("DATA_DIR", folder.Path).With("CLOUD_DIR", Path.Combine(folder.Path, "games-service"))
        );
        run.TimeSource.UtcNow = FirstDay.AddDays(day);
        run.StartBackstage(keepRecord: true);
        run.SignIn();
        run.CheckAsTheMenuDoes();
        return run;
    }

    private static LevelOutcome Play(GameRun run) =>
        new LevelPlayer(run, Hands.For(Device.Keyboard), new PlayOptions { TimeLimit = 120 }).Play();
}
