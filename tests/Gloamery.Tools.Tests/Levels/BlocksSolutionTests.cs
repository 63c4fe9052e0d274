/*
 * Plays the stored solution of each blocks level against the puzzle's own rules, without a screen.
 * Content is read once and gives both the list of levels and their parameters. Each case lays out
 * a board, taps the planned blocks at their steps and starts bars until the puzzle ends, then asks
 * for a win with the whole plan used.
 */
using Gloamery.Tools.Checking;

namespace Gloamery.Tools.Tests.Levels;

/// <summary>Every blocks level ships a way to win, and the rules must agree that it wins.</summary>
public sealed class BlocksSolutionTests
{
    private static readonly Shipped Content = new ShippedReader(new ContentSources(ContentSources.FindRoot())).Read();

    private static List<string> BlocksLevels =>
        [
            .. Content
                .Bundles.Keys.Where(id => id.StartsWith(LevelUIInfoData.BLOCKS_LEVEL_PREFIX, StringComparison.Ordinal))
                .Order(),
        ];

    public static TheoryData<string> Levels() => [.. BlocksLevels];

    [Fact]
    public void TheFamiliesAreComplete()
    {
        var levels = BlocksLevels;

        Assert.Equal(
            21,
            levels.Count(id => id.StartsWith(LevelUIInfoData.BLOCKS_PUZZLE_LEVEL_PREFIX, StringComparison.Ordinal))
        );
        Assert.Equal(
            7,
            levels.Count(id => id.StartsWith(LevelUIInfoData.BLOCKS_POINTS_LEVEL_PREFIX, StringComparison.Ordinal))
        );
        Assert.Contains(BundleIds.LEVEL_BLOCKS_POINTS_EVIL, levels);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheStoredSolutionWinsWithinTheMoveLimit(string levelId)
    {
        var parameters = (BlocksGameParams)LevelParamsReader.Read(Content.Bundles[levelId].Text("params")!)!;
        var plan = parameters.Solution();
        Assert.NotEmpty(plan);
        if (levelId.StartsWith(LevelUIInfoData.BLOCKS_PUZZLE_LEVEL_PREFIX, StringComparison.Ordinal))
            Assert.InRange(plan.Count, 1, (int)parameters.mnm);

        // The fixed seed gives the same draws on every run, so a plan that wins once wins again.
        var puzzle = new BlocksPuzzle(parameters, draw: new Random(1).Next);
        puzzle.board.GenerateLayoutBlocks(parameters.GetBlocksLayout(BlocksGameParams.INITIAL_LAYOUT));
        puzzle.GameStarted();
        var won = false;
        puzzle.Finished += (hasWon, _) => won = hasWon;
        var next = 0;
        // The cap of 200 steps stops a game that the plan fails to finish, and won then stays
        // false.
        while (!puzzle.finished && puzzle.nSteps < 200)
        {
            // The plan must be in order of step. With steps 0, 0 and 2, two taps come before the
            // first bars and the third at step 2. A tap whose step has passed blocks those after
            // it, and the count after the loop shows it.
            for (; next < plan.Count && plan[next].step == puzzle.nSteps; next++)
                Assert.Equal(ReleaseResult.Released, puzzle.board.PlayerTap(plan[next].index));
            puzzle.OnBarStart();
            puzzle.OnBarStart();
            // Nothing here plays the monster's visit, so it is ended at once for the game to go
            // on.
            if (puzzle.isMonsterTriggerableTime)
                puzzle.EndVisit();
        }

        Assert.True(won, $"{levelId} ends after {puzzle.nSteps} steps with {puzzle.Missions.Count} missions left");
        Assert.Equal(plan.Count, next);
        if (parameters.IsTimeTrial)
            Assert.True(puzzle.remainingTime > 0);
    }
}
