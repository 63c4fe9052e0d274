/*
 * Tests the blocks minigame by drawing a small board, running whole steps and checking the events,
 * points and blocks that result. The helpers get a started puzzle from BlocksSketch, so handlers
 * are attached afterwards and see only what later steps raise. A chain of touching blocks commits
 * in its fourth step and opens a visit, during which the board stands still until the test calls
 * EndVisit. A win or the end of a time trial is raised by a later step, which is why several tests
 * call Step once more before checking Finished.
 */
namespace Gloamery.Game.Tests.Minigames;

public sealed class BlocksPuzzleTests
{
    /// <summary>
    /// Cells are filled before Initialize runs, so the mission is set up from its complete list. A
    /// cell given as (-1, -1) takes a block wherever it lies, while other coordinates name one
    /// square of the board.
    /// </summary>
    private static BlocksGameParams.Mission Mission(string? tid = null, uint p = 0, params (int x, int y, string v)[] r)
    {
        var mission = new BlocksGameParams.Mission
        {
            tid = tid,
            p = p,
            r =
            [
                .. r.Select(c => new BlocksGameParams.CellContent
                {
                    x = c.x,
                    y = c.y,
                    v = c.v,
                }),
            ],
        };
        mission.Initialize();
        return mission;
    }

    private static BlocksPuzzle Puzzle(string picture, params BlocksGameParams.Mission[] missions)
    {
        // Params has already initialized the parameters without missions, so Initialize must run
        // again once m is set, and before the puzzle is built and started.
        var parameters = BlocksSketch.Params(picture, "Pigeon", "Car");
        parameters.m = [.. missions];
        parameters.Initialize();
        return BlocksSketch.Puzzle(parameters);
    }

    private static void Steps(BlocksPuzzle puzzle, int count)
    {
        for (var i = 0; i < count; i++)
            puzzle.Step();
    }

    [Fact]
    public void AChainCommitsInTheFourthStepItIsFoundAndCallsItsMonsters()
    {
        var puzzle = Puzzle("PPP.\n....\n....\n....");
        var visits = new List<IReadOnlyList<BlocksVisitor>>();
        puzzle.VisitRequested += visits.Add;

        // Three steps only count the chain down: its blocks are marked ABOUT_TO_COMMIT but stay on
        // the board, and no visit is called yet.
        Steps(puzzle, 3);
        Assert.Empty(visits);
        Assert.All(
            puzzle.board.AllPlayingBlocks,
            block => Assert.Equal(BlockStatus.ABOUT_TO_COMMIT, block.currentStatus)
        );
        puzzle.Step();

        Assert.Equal([new BlocksVisitor("Pigeon", "easy")], Assert.Single(visits));
        Assert.Equal(3 + 2, puzzle.blockPoints);
        Assert.Empty(puzzle.board.AllPlayingBlocks);
        Assert.True(puzzle.isMonsterTriggerableTime);
    }

    [Fact]
    public void AGrowingGroupStartsAgainAndALostBlockDropsIt()
    {
        // Two steps leave 1 on the chain's clock. The pigeon then added at (0, 1) touches the one
        // at (0, 0), so the next step finds a group of four.
        var puzzle = Puzzle("PPP.\n....\n....\n....");
        Steps(puzzle, 2);
        Assert.Equal(1, puzzle.chainManager.GetPendingChains()[0].GetRemainingTime());

        puzzle.board.GenerateLayoutBlocks(
            new()
            {
                c =
                [
                    new()
                    {
                        x = 0,
                        y = 1,
                        v = "Pigeon",
                    },
                ],
            }
        );
        puzzle.Step();

        var chain = Assert.Single(puzzle.chainManager.GetPendingChains());
        Assert.Equal(4, chain.GetBlocksInChain().Count);
        // The clock has been set back to its maximum and has lost one for this step, instead of
        // running on from 1 to 0.
        Assert.Equal(BlocksChain.MAX_REMAINING_TIME - 1, chain.GetRemainingTime());
    }

    /// <summary>
    /// Difficulty follows the number of blocks in the chain that carry the type: two are easy, four
    /// medium and five hard. A block of two types counts once for each of them, so the first case
    /// has two cars and two pigeons in only three blocks.
    /// </summary>
    [Theory]
    [InlineData("C.P.", "Car:easy Pigeon:easy")]
    [InlineData("KKK.\nK...\n....\n....", "Clown:medium")]
    [InlineData("KKK.\nKK..\n....\n....", "Clown:hard")]
    public void EachTypeOfAChainVisitsAsHardAsItsCount(string picture, string expected)
    {
        var puzzle = BlocksSketch.Puzzle(BlocksSketch.Params(picture, "Pigeon"));
        // A picture cannot describe a block of several types, so the one that joins the car and
        // the pigeon is placed by hand between them.
        if (picture == "C.P.")
            puzzle.board.PlaceBlock(puzzle.board.GenerateStandardBlock(["Car", "Pigeon"]), new(1, 0));
        var visits = new List<IReadOnlyList<BlocksVisitor>>();
        puzzle.VisitRequested += visits.Add;

        Steps(puzzle, 4);

        Assert.Equal(expected, string.Join(" ", Assert.Single(visits).Select(v => $"{v.type}:{v.difficulty}")));
    }

    [Fact]
    public void ChainsCommittedTogetherAreProcessedOneAVisitAndABlockLeavesOnce()
    {
        var puzzle = Puzzle("PPP.\n....\nCCC.\n....");
        var visits = 0;
        puzzle.VisitRequested += _ => visits++;
        // Both chains are due in the fourth step, but only one may open a visit. The other waits
        // through the three steps run during that visit and is taken by the first step after
        // EndVisit.
        Steps(puzzle, 4);
        Assert.Equal(1, visits);
        Steps(puzzle, 3);
        Assert.Equal(1, visits);
        puzzle.EndVisit();

        puzzle.Step();

        Assert.Equal(2, visits);
        Assert.Empty(puzzle.board.AllPlayingBlocks);
    }

    // A block of three types joins no group but gathers one of its own. When the larger group was pending before
    // the smaller one formed again, both stay pending and share blocks, which leave the board with the first.
    [Fact]
    public void ABlockSharedByTwoChainsLeavesWithTheFirst()
    {
        var puzzle = BlocksSketch.Puzzle(BlocksSketch.Params("PPP.\n....\nC...\nC..."));
        var wide = puzzle.board.GenerateStandardBlock(["Pigeon", "Car", "Nurse"]);
        puzzle.board.PlaceBlock(wide, new(0, 1));
        var blocks = puzzle.board.AllPlayingBlocks.Cast<StandardBlock>().ToList();
        // The chains are registered by hand, the group of six first and then three of the same
        // blocks, to get two pending chains that overlap.
        puzzle.chainManager.FoundChain(blocks);
        puzzle.chainManager.FoundChain(blocks[..3]);
        var processed = new List<int>();
        var destroyed = new List<StandardBlock>();
        puzzle.ChainProcessed += chain => processed.Add(chain.GetBlocksInChain().Count);
        var visits = new List<string>();
        puzzle.VisitRequested += v =>
        {
            visits.Add(string.Join(" ", v.Select(x => $"{x.type}:{x.difficulty}")));
            destroyed.AddRange(puzzle.BlocksToDestroyAfterVisit);
        };

        Steps(puzzle, 4);
        puzzle.EndVisit();
        puzzle.Step();

        // Only the chain of six is processed. The second has lost its blocks to it, so the step
        // after EndVisit brings no further visit.
        Assert.Equal([6], processed);
        // The block of three types counts for each: 3 + 1 pigeons make medium, while 2 + 1 cars
        // and the single nurse are easy.
        Assert.Equal(["Pigeon:medium Car:easy Nurse:easy"], visits);
        Assert.Equal(destroyed.Count, destroyed.Distinct().Count());
        Assert.Empty(puzzle.board.AllPlayingBlocks);
    }

    /// <summary>
    /// 65000 + 1000 is 66000, above the 65535 a ushort can hold. The sum must stop there, as a
    /// plain cast would wrap round to 464.
    /// </summary>
    [Fact]
    public void PointsStopAtTheMostTheCounterHolds()
    {
        var puzzle = Puzzle("P");
        puzzle.AddPoints("x", 65000);

        puzzle.AddPoints("x", 1000);

        Assert.Equal(ushort.MaxValue, puzzle.blockPoints);
    }

    [Fact]
    public void ABlockOfMoreThanThreeTypesShowsTheFirstThree()
    {
        var board = new BlocksBoard(1, 1, ["Pigeon"]);

        var block = board.GenerateStandardBlock(["Pigeon", "Car", "Nurse", "Clown"]);

        Assert.Equal(["Pigeon", "Car", "Nurse"], block.ShownTypes);
    }

    [Fact]
    public void AnAnyCellIsMatchedFirstEvenWhenAPlacedOneNeededTheBlock()
    {
        var mission = Mission(r: [(-1, -1, "Car"), (2, 3, "Car")]);
        var board = BlocksSketch.Board("....\n....\n....\nCCC.");
        // Descending order puts the block at (2, 3) first in the chain. The cell that takes any
        // place uses it up, which leaves the cell at (2, 3) without a block, so one cell is
        // covered and not two.
        var blocks = board.AllPlayingBlocks.Cast<StandardBlock>().OrderByDescending(b => b.matrixPos.x).ToList();

        var covered = mission.CalculateAccomplishedCellsByChain(new BlocksChain(blocks, ""));

        Assert.Equal(BlocksGameParams.Mission.TypeOfMission.Position, mission.Type);
        Assert.Single(covered);
    }

    [Fact]
    public void OfTwoChainMissionsOneChainCompletesTheLarger()
    {
        var small = Mission(r: [(-1, -1, "Pigeon")]);
        var large = Mission(r: [(-1, -1, "Pigeon"), (-1, -1, "Pigeon")]);
        // The chain of three pigeons would satisfy either chain mission, yet only the one with two
        // cells is completed. The mission for 1000 points stays out of reach, so the list does not
        // run empty and win the game.
        var puzzle = Puzzle("PPP.\n....\n....\n....", small, large, Mission(p: 1000));

        Steps(puzzle, 4);

        // The second entry is compared with itself, so this line checks that two missions are left
        // and that the small one comes first.
        Assert.Equal([small, puzzle.Missions[1]], puzzle.Missions);
        Assert.Equal(1, puzzle.nCompletedMissions);
        // The chain brings 5 points and the completed mission 4.
        Assert.Equal(5 + 4, puzzle.blockPoints);
    }

    /// <summary>
    /// Reaching the points does not remove the mission at once: both are still listed after
    /// AddPoints, and the check is made in the next step. The pigeon mission is there to remain.
    /// </summary>
    [Fact]
    public void APointsMissionCompletesAtTheNextStep()
    {
        var puzzle = Puzzle("P", Mission(p: 10), Mission(tid: "Pigeon"));
        puzzle.AddPoints("x", 10);
        Assert.Equal(2, puzzle.Missions.Count);

        puzzle.Step();

        Assert.Single(puzzle.Missions);
    }

    [Theory]
    [InlineData(false, 1, 2 + 5)]
    [InlineData(true, 0, 0)]
    public void AMonsterMissionNeedsTheVisitSurvivedUnscared(bool scared, int completed, int points)
    {
        // The fourth step has already committed the chain and opened the visit. The monster
        // mission is decided in EndVisit, by whether PlayerScared was called before it.
        var puzzle = Puzzle("PPP.\n....\n....\n....", Mission(tid: "Pigeon"), Mission(p: 1000));
        puzzle.Missions[0].nb = 2;
        Steps(puzzle, 4);
        // Taken after the commit, so that the chain's own points stay out of the difference. An
        // unscared return adds 7 points and a scared one none.
        var before = puzzle.blockPoints;
        if (scared)
            puzzle.PlayerScared();

        puzzle.EndVisit();

        Assert.Equal(completed, puzzle.nCompletedMissions);
        Assert.Equal(points, puzzle.blockPoints - before);
    }

    [Fact]
    public void CompletingEveryMissionWinsAtTheNextStep()
    {
        var puzzle = Puzzle("PPP.\n....\n....\n....", Mission(r: [(-1, -1, "Pigeon")]));
        var ends = new List<(bool, bool)>();
        puzzle.Finished += (won, exploded) => ends.Add((won, exploded));
        // The commit completes the only mission and sets hasWon at once, but Finished has to wait
        // until the visit is over and another step runs.
        Steps(puzzle, 4);
        Assert.True(puzzle.hasWon);
        Assert.Empty(ends);
        Steps(puzzle, 3);
        puzzle.EndVisit();

        puzzle.Step();

        Assert.Equal([(true, false)], ends);
    }

    // A bomb that goes off ends the game in its step: no chain of that step may call a visit, and later bar
    // starts change nothing.
    [Fact]
    public void ABombEndsTheGameOnceAndNothingFollows()
    {
        var puzzle = Puzzle("..B.\n..S.\nPPP.\n....");
        var ends = 0;
        var visits = 0;
        puzzle.Finished += (_, _) => ends++;
        puzzle.VisitRequested += _ => visits++;
        // After three steps the chain is due in the very next one, the first step after the tap,
        // so a visit would be called if the bomb did not end the game first.
        Steps(puzzle, 3);

        puzzle.board.PlayerTap(1);
        Steps(puzzle, 4);

        Assert.Equal(1, ends);
        Assert.Equal(0, visits);
        Assert.True(puzzle.finished);
    }

    /// <summary>
    /// The clock loses one a step, so it shows 30 after two steps and the warning comes with nSteps
    /// at 3. After 32 steps it stands at 0 without a loss, and the 33rd step ends the game.
    /// </summary>
    [Fact]
    public void TheTimeTrialWarnsAtThirtyAndEndsWhenItRunsOut()
    {
        var parameters = BlocksSketch.Params("P");
        parameters.t = 32;
        var puzzle = BlocksSketch.Puzzle(parameters);
        var warnedAt = -1;
        puzzle.AboutToEnd += () => warnedAt = puzzle.nSteps;
        var lost = false;
        puzzle.Finished += (won, _) => lost = !won;

        Steps(puzzle, 32);
        Assert.Equal(3, warnedAt);
        Assert.False(lost);
        puzzle.Step();

        Assert.True(lost);
    }

    [Fact]
    public void WhileMonstersVisitTheBoardAndRingStandStillAndTheTimeTrialCounts()
    {
        var parameters = BlocksSketch.Params("PPP.\n....\n....\n....", "Pigeon", "Car");
        parameters.t = 40;
        var puzzle = BlocksSketch.Puzzle(parameters);
        Steps(puzzle, 3);
        // The released block enters in the same step that commits the chain, so it is the only
        // block left on the board, and its place shows whether anything moves during the visit.
        puzzle.board.PlayerTap(8);
        puzzle.Step();
        Assert.True(puzzle.isMonsterTriggerableTime);
        var ring = puzzle.board.Ring.Select(position => position.currentBlock).ToList();
        var released = Assert.Single(puzzle.board.AllPlayingBlocks);
        Assert.Equal(new BoardCell(0, 3), released.matrixPos);

        Steps(puzzle, 3);

        Assert.Equal(ring, puzzle.board.Ring.Select(position => position.currentBlock));
        Assert.Equal(new BoardCell(0, 3), released.matrixPos);
        // Three steps before the commit, the commit itself and three during the visit have all
        // been taken off the clock.
        Assert.Equal(40 - 7, puzzle.remainingTime);
    }

    [Fact]
    public void ATimeTrialRunningOutInAVisitEndsAtTheFirstStepAfterIt()
    {
        var parameters = BlocksSketch.Params("PPP.\n....\n....\n....");
        parameters.t = 5;
        var puzzle = BlocksSketch.Puzzle(parameters);
        var ends = 0;
        puzzle.Finished += (_, _) => ends++;
        // The visit opens in the fourth step and the five on the clock run out during it. That
        // only sets timeToFinishGame, and the end is held back until the visit is over.
        Steps(puzzle, 10);
        Assert.True(puzzle.timeToFinishGame);
        Assert.Equal(0, ends);

        puzzle.EndVisit();
        puzzle.Step();

        Assert.Equal(1, ends);
    }

    // The clock runs out while the chain's monsters visit; their reward on the way back completes the last
    // mission, so the game that ends at the next step is won.
    [Fact]
    public void AMissionsTrialWhoseLastMissionCompletesAfterTheClockRanOutInAVisitIsWon()
    {
        var parameters = BlocksSketch.Params("PPP.\n....\n....\n....");
        parameters.t = 5;
        parameters.m = [Mission(p: 10)];
        parameters.Initialize();
        var puzzle = BlocksSketch.Puzzle(parameters);
        var ends = new List<(bool, bool)>();
        puzzle.Finished += (won, exploded) => ends.Add((won, exploded));
        // The chain commits in the fourth step for 5 points, the clock is spent by the fifth, and
        // the sixth notes it. The other 5 points that the mission needs come from EndVisit.
        Steps(puzzle, 6);
        Assert.True(puzzle.isMonsterTriggerableTime);
        Assert.True(puzzle.timeToFinishGame);

        puzzle.EndVisit();
        puzzle.Step();

        Assert.Equal([(true, false)], ends);
    }

    [Fact]
    public void TheBossWarnsAsItNearsAndComesWithEachPatternOnceARound()
    {
        var parameters = BlocksSketch.Params("P");
        parameters.emcd = 3;
        var puzzle = BlocksSketch.Puzzle(parameters);
        var nearing = new List<(int, int?)>();
        var prefixes = new List<string>();
        puzzle.BossNearing += (r, n) => nearing.Add((r, n));
        puzzle.BossRequested += prefixes.Add;

        // Each round takes three steps, calling BossNearing with 2 and then 1 left before the boss
        // comes, and EndVisit starts the countdown again.
        for (var visit = 0; visit < 3; visit++)
        {
            Steps(puzzle, 3);
            puzzle.EndVisit();
        }

        Assert.Equal([2, 1, 2, 1, 2, 1], nearing.Select(n => n.Item1));
        // The second warning of each round carries no number. The first one does, and it differs
        // in all three rounds.
        Assert.All(nearing.Where((_, i) => i % 2 == 1), n => Assert.Null(n.Item2));
        Assert.Equal(3, nearing.Select(n => n.Item2).OfType<int>().Distinct().Count());
        // The patterns come in a drawn order, so both lists are sorted before comparing: three
        // visits must use each name exactly once.
        Assert.Equal(BlocksPuzzle.evilMotherPatternNames.Order(), prefixes.Order());
    }

    [Fact]
    public void AChainCountingDownWhenTheBossComesCommitsAfterHerVisit()
    {
        var parameters = BlocksSketch.Params("PPP.\n....\n....\n....");
        parameters.emcd = 3;
        var puzzle = BlocksSketch.Puzzle(parameters);
        var visits = new List<IReadOnlyList<BlocksVisitor>>();
        puzzle.VisitRequested += visits.Add;

        // The boss and the chain meet here: her countdown of 3 ends in the step before the chain
        // would commit. The chain must survive her visit and call its own afterwards.
        Steps(puzzle, 3);
        Assert.True(puzzle.bossVisit);
        puzzle.EndVisit();
        Steps(puzzle, 3);

        Assert.Equal([new BlocksVisitor("Pigeon", "easy")], Assert.Single(visits));
        Assert.Empty(puzzle.board.AllPlayingBlocks);
    }
}
