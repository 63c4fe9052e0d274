/*
 * Checks the rules of the blocks board without a running game: the ring of waiting blocks,
 * releases, pushes, merges, bombs and the settling of a step. Most tests draw a board as text with
 * BlocksSketch, release blocks by ring index and compare the picture that results. Play takes one
 * entry a step, a ring index to release or -1 for none, while PlayerTap and AutoTap followed by
 * Steps allow several releases in one step. Cells count x to the right and y downwards from 0, and
 * ring cells lie one outside, at -1 or at the width or height. The last test plays random games
 * against the general rules.
 */
namespace Gloamery.Game.Tests.Minigames;

/// <summary>
/// Holds fixed cases for single rules first, and random games at the end for the combinations that
/// no fixed case covers.
/// </summary>
public sealed class BlocksBoardTests
{
    // Ring indexes on 4x4 (top 0-3 from the right, left 4-7, bottom 8-11, right 12-15 from the bottom).
    private const int Top2 = 1;

    /// <summary>
    /// Each row gives the board's size, the outer cell, its ring index and the direction in which a
    /// block leaves it. On 3x5 the top takes 0 to 2, the left side 3 to 7, the bottom 8 to 10 and
    /// the right side 11 to 15, so a mix-up of width and height shows there and not on 4x4.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 3, -1, 0, 0, 1)]
    [InlineData(4, 4, 0, -1, 3, 0, 1)]
    [InlineData(4, 4, -1, 0, 4, 1, 0)]
    [InlineData(4, 4, -1, 3, 7, 1, 0)]
    [InlineData(4, 4, 0, 4, 8, 0, -1)]
    [InlineData(4, 4, 3, 4, 11, 0, -1)]
    [InlineData(4, 4, 4, 3, 12, -1, 0)]
    [InlineData(4, 4, 4, 0, 15, -1, 0)]
    [InlineData(3, 5, 2, -1, 0, 0, 1)]
    [InlineData(3, 5, -1, 0, 3, 1, 0)]
    [InlineData(3, 5, 0, 5, 8, 0, -1)]
    [InlineData(3, 5, 3, 4, 11, -1, 0)]
    [InlineData(3, 5, 3, 2, 13, -1, 0)]
    [InlineData(3, 5, 3, 0, 15, -1, 0)]
    public void OuterPositionsRunCounterClockwiseFromTheTopRight(int w, int h, int x, int y, int index, int dx, int dy)
    {
        var board = new BlocksBoard(w, h, ["Pigeon"]);

        var position = board.Ring[index];

        Assert.Equal(2 * (w + h), board.Ring.Count);
        Assert.Equal(new BoardCell(x, y), position.detachFirstPos);
        Assert.Equal(new BoardCell(dx, dy), position.direction);
    }

    // A waiting block goes round the frame: over the corner cell when it changes side, never across the board.
    [Theory]
    [InlineData(4, 4)]
    [InlineData(3, 5)]
    public void RingBlocksTurnOverTheCorners(int w, int h)
    {
        var board = new BlocksBoard(w, h, ["Pigeon"]);
        const float Cell = 100;
        // The screen's y grows upwards and the board's downwards, so y changes its sign here and
        // again when the result is turned back into a cell.
        static Vector2 OnScreen(BoardCell cell) => new Vector2(cell.x, -cell.y) * Cell;

        var turns = new List<BoardCell>();
        for (var i = 0; i < board.Ring.Count; i++)
        {
            // A block moves from the position before to this one; for position 0 the remainder
            // leads to the last, so the walk closes the ring. On 4x4 that is (0 + 15) % 16 = 15.
            var from = board.Ring[(i + board.Ring.Count - 1) % board.Ring.Count].detachFirstPos;
            var to = board.Ring[i].detachFirstPos;
            var turn = BlocksBoard.GenerateIntermediatePos(OnScreen(from), OnScreen(to) - OnScreen(from), false) / Cell;
            var cell = new BoardCell((int)MathF.Round(turn.X), -(int)MathF.Round(turn.Y));
            // Both coordinates change only between two sides. Then the point on the way must be
            // the corner; along one side it rounds to one of the two cells.
            if (from.x != to.x && from.y != to.y)
                turns.Add(cell);
            else
                Assert.Contains(cell, new[] { from, to });
        }

        // The walk begins with the change from the right side to the top, so the top right corner
        // comes first and the others follow counter-clockwise.
        Assert.Equal([new(w, -1), new(-1, -1), new(-1, h), new(w, h)], turns);
        Assert.All(
            turns,
            cell => Assert.Equal(GridBlockType.Corner, BlocksBoard.GetGridBlockTypeFromPos(cell.x, cell.y, w, h))
        );
    }

    [Fact]
    public void TheFrameHasCornersOuterCellsAndTheBoard()
    {
        // A corner lies outside in both directions and an outer cell in one only. On 3x5 the last
        // cell of the board is (2, 4), since width and height are themselves already outside.
        Assert.Equal(GridBlockType.Corner, BlocksBoard.GetGridBlockTypeFromPos(-1, 5, 3, 5));
        Assert.Equal(GridBlockType.Outer, BlocksBoard.GetGridBlockTypeFromPos(3, 2, 3, 5));
        Assert.Equal(GridBlockType.Empty, BlocksBoard.GetGridBlockTypeFromPos(2, 4, 3, 5));
        Assert.False(BlocksBoard.IsPositionInsideMatrix(new(3, 0), 3, 5));
        Assert.False(BlocksBoard.IsPositionInsideMatrix(new(0, 5), 3, 5));
        Assert.True(BlocksBoard.IsPositionInsideMatrix(new(2, 4), 3, 5));
    }

    [Fact]
    public void TheRingIsFilledFromTheTypeCycleWhichThenStartsAgain()
    {
        var board = new BlocksBoard(4, 4, ["Pigeon", "Car"]);
        board.FillOuterBlocksWithInitialBlocks();

        Assert.Equal(["Car", "Pigeon", "Car"], board.Ring.Take(3).Select(p => p.currentBlock.typesOfBlock[0]));
        Assert.Equal(["Car", "Pigeon", "Car"], [.. Enumerable.Range(1, 3).Select(board.GetFutureBlockGenerationType)]);
        board.PlayerTap(0);
        Assert.Equal(["Car"], board.Ring[0].currentBlock.typesOfBlock);
    }

    [Fact]
    public void EveryStepTurnsTheRingOnePositionUp()
    {
        var board = new BlocksBoard(2, 2, ["Pigeon", "Car", "Nurse"]);
        board.FillOuterBlocksWithInitialBlocks();
        // The blocks are copied into a list before the step, because the positions stay where they
        // are and only change the block they hold.
        var before = board.Ring.Select(p => p.currentBlock).ToList();

        board.Step();

        // The block of the last position comes to position 0 and the rest move up by one. A block
        // must also take on the cell of its new position, or it would later be released from the
        // wrong place.
        Assert.Equal([before[^1], .. before[..^1]], board.Ring.Select(p => p.currentBlock));
        Assert.All(board.Ring, p => Assert.Equal(p.detachFirstPos, p.currentBlock.matrixPos));
    }

    [Fact]
    public void AReleasedBlockWaitsOnItsCellThenTravelsToTheFarSideAndStops()
    {
        var board = BlocksSketch.Board("....\n....\n....\n....");
        board.PlayerTap(Top2);
        // The released block still stands on its outer cell, and GetMatrixBlock finds it there
        // although y is -1.
        var block = (StandardBlock)board.GetMatrixBlock(new(2, -1))!;

        var seen = new List<BoardCell>();
        for (var i = 0; i < 5; i++)
        {
            board.Step();
            board.EndStep();
            seen.Add(block.matrixPos);
        }

        // The first step brings it from (2, -1) onto the board, three more take it to the far
        // side, and the fifth leaves it there, stopped and no longer among the moving blocks.
        Assert.Equal([new(2, 0), new(2, 1), new(2, 2), new(2, 3), new(2, 3)], seen);
        Assert.Equal(BlockStatus.STOPPED, block.currentStatus);
        Assert.Empty(board.MovingBlocks);
    }

    /// <summary>
    /// The block enters at the third column, whose first cell is taken. A full column loses its
    /// last block over the edge. Where the first block cannot give way, the released one is
    /// destroyed and the picture stays the same. The rows with a small s show a block that can be
    /// pushed and pushes others, but does not move into a stone or a hole, or off the board.
    /// </summary>
    [Theory]
    [InlineData("..P.\n....\n....\n....", "..P.\n..P.\n....\n....")]
    [InlineData("..P.\n..C.\n..N.\n..K.", "..P.\n..P.\n..C.\n..N.")]
    [InlineData("..S.\n....\n....\n....", "..S.\n....\n....\n....")]
    [InlineData("..H.\n....\n....\n....", "..H.\n....\n....\n....")]
    [InlineData("..s.\n....\n....\n....", "..P.\n..s.\n....\n....")]
    [InlineData("..s.\n..S.\n....\n....", "..s.\n..S.\n....\n....")]
    [InlineData("..s.\n..H.\n....\n....", "..s.\n..H.\n....\n....")]
    [InlineData("..s.\n..P.\n....\n....", "..P.\n..s.\n..P.\n....")]
    [InlineData("..s.", "..s.")]
    [InlineData("..s.\n..P.", "..P.\n..s.")]
    public void AReleasedBlockPushesWhatItFirstMeetsOrIsDestroyed(string before, string after)
    {
        var board = BlocksSketch.Board(before);

        board.Play(Top2, -1, -1);

        Assert.Equal(BlocksSketch.Sketch(after), board.Picture());
        // The picture shows only where the blocks are, so their rest is checked separately.
        Assert.All(board.AllPlayingBlocks, block => Assert.True(block.IsBlockStopped, block.ToString()));
    }

    /// <summary>
    /// Here the first cell is free, so the block is already travelling when it meets something. It
    /// then stops in front and pushes nothing, even where a fresh release would have pushed; only
    /// the hole takes it in.
    /// </summary>
    [Theory]
    [InlineData("....\n..P.\n....\n....", "..P.\n..P.\n....\n....")]
    [InlineData("....\n..S.\n....\n....", "..P.\n..S.\n....\n....")]
    [InlineData("....\n..s.\n....\n....", "..P.\n..s.\n....\n....")]
    [InlineData("....\n..H.\n....\n....", "....\n..H.\n....\n....")]
    public void ATravellingBlockStopsBeforeWhatStandsOrFallsIntoAHole(string before, string after)
    {
        var board = BlocksSketch.Board(before);

        board.Play(Top2, -1, -1);

        Assert.Equal(BlocksSketch.Sketch(after), board.Picture());
    }

    [Fact]
    public void TwoBlocksThatWouldSwapCellsBothStop()
    {
        var board = BlocksSketch.Board("....\n....\n....\n....");

        // Position 4 sends a block to the right along the top row and 15 one to the left. After
        // step three they stand side by side on (2, 0) and (3, 0), each heading for the other's
        // cell, so neither may move on.
        board.Play(4, -1, 15, -1, -1);

        Assert.Equal(BlocksSketch.Sketch("..PP\n....\n....\n...."), board.Picture());
    }

    // Pushed off the board, a block is gone in that step, and no longer the partner of a pair that would swap: a block
    // released against it from the far side comes onto the board, and never stays standing on the ring's cell.
    [Fact]
    public void ABlockPushedOffIsNoPairForOneReleasedAgainstIt()
    {
        var board = BlocksSketch.Board("P\nP");
        // The two blocks are noted before the releases, so that the one pushed off can still be
        // found after it has left the board's list.
        var layout = board.AllPlayingBlocks.ToList();

        // On this board of one column and two rows, position 3 lies below and position 0 above.
        // The second release is an AutoTap, because a second player tap in the same step would be
        // ignored.
        board.PlayerTap(3);
        board.AutoTap(0, null);
        board.Steps(1);

        Assert.Single(layout, block => block.IsStomped);
        Assert.All(
            board.AllPlayingBlocks,
            block => Assert.True(board.IsPositionInsideMatrix(block.matrixPos), $"{block} stays on {block.matrixPos}")
        );
    }

    // A block that has just reached the edge faces the ring, not the block released at it: it is pushed like any
    // block that stands there, and the released block never stays on the ring's cell. The board settles the block
    // that was there first before it looks at the newcomer, so the two are never taken for a pair that would swap.
    [Fact]
    public void ABlockReleasedAtOneThatReachedTheEdgePushesIt()
    {
        var board = BlocksSketch.Board("....\n....\n....\n....");

        // Position 10 sends a block up the third column, which reaches (2, 0) in step four. Top2
        // is released in step five, when that block is at the edge, and pushes it down to (2, 1).
        board.Play(10, -1, -1, -1, Top2, -1, -1);

        Assert.Equal(BlocksSketch.Sketch("..P.\n..P.\n....\n...."), board.Picture());
        Assert.All(board.AllPlayingBlocks, block => Assert.True(board.IsPositionInsideMatrix(block.matrixPos)));
    }

    [Fact]
    public void BlocksMeetingInAnEmptyCellMergeAndThreeTypesAreTheMost()
    {
        var board = BlocksSketch.Board("...\n...\n...", "Pigeon", "Car", "Nurse");
        var combined = new List<StandardBlock>();
        board.BlocksCombined += (_, block) => combined.Add(block);
        // The types are read before the release and in the order of release, since the merged
        // block has to list them in that order.
        var types = new[] { 4, 10, 1 }.SelectMany(i => board.Ring[i].currentBlock.typesOfBlock).ToList();

        // Positions 4, 10 and 1 lie in the middle of the left, right and top sides. All three
        // blocks reach the centre (1, 1) in step two, so they must become one block with one
        // event, not two merges in a row.
        board.PlayerTap(4);
        board.AutoTap(10, null);
        board.AutoTap(1, null);
        board.Steps(2);

        var block = Assert.Single(combined);
        Assert.Equal(types, block.typesOfBlock);
        Assert.Same(block, board.GetMatrixBlock(new(1, 1)));
        Assert.False(block.CanBeCombined);
        Assert.Single(board.AllPlayingBlocks);
    }

    [Fact]
    public void TwoBlocksFromOppositeSidesMergeIntoOne()
    {
        var board = BlocksSketch.Board("...");

        // On a board of three by one, position 3 is the left end and 7 the right. The blocks stand
        // on the outer cells after one step and meet in the middle in the second.
        board.PlayerTap(3);
        board.AutoTap(7, null);
        board.Steps(3);

        Assert.Equal(".+.", board.Picture());
        // Equal types are not collapsed: two pigeons stay two entries, and so count towards the
        // limit of three.
        Assert.Equal(["Pigeon", "Pigeon"], board.GetMatrixBlock(new(1, 0))!.typesOfBlock);
    }

    // Two releases in one step (the game's own taps skip the wait) push two blocks at one empty cell. Blocks that
    // can join merge there; otherwise the one that takes a cell first gets it, and the other push gives way: its
    // block stays, and the block released behind it is crushed against it, as against any block that will not move.
    [Theory]
    [InlineData("...\nP.P\n...", "...\nP+P\n...")]
    [InlineData("...\nP.B\n...", "...\nPBP\n...")]
    [InlineData("...\ns.P\n...", "...\nPsP\n...")]
    [InlineData("...\ns.s\n...", "...\nssP\n...")]
    public void TwoPushesAtOneEmptyCellMergeOrTheStrongerTakesIt(string before, string after)
    {
        var board = BlocksSketch.Board(before);
        var exploded = 0;
        board.BombExploded += _ => exploded++;

        // Positions 4 and 10 push along the middle row from the left and the right in the same
        // step. With a bomb on the right, the bomb takes the centre, the left block stays, and the
        // block released on the left is crushed.
        board.PlayerTap(4);
        board.AutoTap(10, null);
        board.Steps(2);

        Assert.Equal(BlocksSketch.Sketch(after), board.Picture());
        // The bomb is only moved or given way to in these rows, never destroyed, so it must not go
        // off.
        Assert.Equal(0, exploded);
        Assert.All(board.AllPlayingBlocks, block => Assert.True(block.IsBlockStopped, block.ToString()));
        Assert.All(
            board.AllPlayingBlocks.OfType<StandardBlock>(),
            block => Assert.DoesNotContain(block.typesOfBlock, BlocksGameParams.SpecialKinds.Contains)
        );
    }

    /// <summary>
    /// The four ways for a pushed bomb to end: over the edge at the end of a full column, against a
    /// stone, into a hole, and against a block that is itself held by a stone. Each must raise the
    /// event once, although push and destruction fall in the same step.
    /// </summary>
    [Theory]
    [InlineData("..P.\n..P.\n..P.\n..B.")]
    [InlineData("..B.\n..S.\n....\n....")]
    [InlineData("..B.\n..H.\n....\n....")]
    [InlineData("..B.\n..s.\n..S.\n....")]
    public void APushedBombThatIsDestroyedExplodesOnce(string before)
    {
        var board = BlocksSketch.Board(before);
        var exploded = 0;
        board.BombExploded += _ => exploded++;

        board.Play(Top2, -1);

        Assert.Equal(1, exploded);
        Assert.DoesNotContain(board.AllPlayingBlocks, block => block is BombBlock);
    }

    [Fact]
    public void APushedBombTakesAnEmptyCellFromATravellingBlock()
    {
        var board = BlocksSketch.Board(".B..\n....\n....\n....");

        // The block from position 5 stands on (0, 1) after step one and heads for (1, 1). In step
        // two the release at position 2 pushes the bomb from (1, 0) to that same cell; the bomb
        // gets it and the travelling block stops where it is.
        board.Play(5, 2, -1);

        Assert.Equal(BlocksSketch.Sketch(".P..\nPB..\n....\n...."), board.Picture());
    }

    [Fact]
    public void OneReleaseAStepAndAPositionWaitsForItsCooldown()
    {
        var board = BlocksSketch.Board("....\n....\n....\n....");
        var refused = new List<int>();
        board.ReleaseRefused += position => refused.Add(position.countIndex);

        // A second player tap in one step is ignored without an event. RequestReleaseOuterBlock
        // with true passes that limit, so position 5 is released after all, but not the cooldown
        // of position 0, which is refused and reported. One step later position 0 can be released
        // again.
        Assert.Equal(ReleaseResult.Released, board.PlayerTap(0));
        Assert.Equal(ReleaseResult.Ignored, board.PlayerTap(5));
        Assert.False(board.IsAbleToInteract());
        Assert.Equal(ReleaseResult.Refused, board.RequestReleaseOuterBlock(0, true));
        Assert.Equal(ReleaseResult.Released, board.RequestReleaseOuterBlock(5, true));
        board.Steps(1);

        Assert.Equal(ReleaseResult.Released, board.PlayerTap(0));
        Assert.Equal([0], refused);
    }

    [Fact]
    public void ALockedPositionOrOneWaitingForATypeRefusesAPlayer()
    {
        var board = BlocksSketch.Board("....\n....\n....\n....", "Pigeon", "Car");
        board.DisableAllOuterBlocks();
        Assert.Equal(ReleaseResult.Refused, board.PlayerTap(0));
        // Position 0 holds a car while a pigeon is asked for, so the player's tap is still
        // refused.
        board.Ring[0].ForcePlayerTap(["Pigeon"]);
        Assert.Equal(["Car"], board.Ring[0].currentBlock.typesOfBlock);
        Assert.Equal(ReleaseResult.Refused, board.PlayerTap(0));
        Assert.False(board.AutoTap(2, ["Pigeon"]));

        // Position 1 holds the type asked for, so the demand opens it although all positions were
        // disabled; the release then clears the demand.
        board.Ring[1].ForcePlayerTap(["Pigeon"]);

        Assert.Equal(ReleaseResult.Released, board.PlayerTap(1));
        Assert.Null(board.Ring[1].waitingForPlayerTapOfTypes);
    }

    [Fact]
    public void FinalStatusesStayAndStoppingAChainBlockPlaysNoLanding()
    {
        var board = BlocksSketch.Board("P");
        var block = board.AllPlayingBlocks[0];
        // Stop has to undo the preparation to finish that the first two calls may have set up, or
        // a landing would be played for a block that never lands.
        block.FinishMoving();
        block.AboutToCommit(2);
        block.Stop();
        Assert.False(block.prepareToFinishMoving);
        Assert.Equal(BlockStatus.STOPPED, block.currentStatus);

        // Stomped is final. The calls after it are those that would otherwise give the block
        // another status, and they must leave this one alone.
        block.Stomped();
        block.Stop();
        block.Pushed();
        block.Detach();
        block.StartMoving();

        Assert.Equal(BlockStatus.STOMPED, block.currentStatus);
    }

    // A block that stops while a later cell is settled falls back onto its own cell, which a block visited earlier
    // may already hold unopposed; that cell is settled again, or two blocks end the step on one cell.
    [Fact]
    public void ABlockThatFallsBackOntoAClaimedCellIsSettledAgain()
    {
        var board = BlocksSketch.Board("....\n....\n....\n....");

        // In step four the blocks from 6 and the first 11 merge on (3, 2). In step five the second
        // block from 11 cannot enter there and stays on (3, 3), so the block from 7 cannot leave
        // (2, 3), which the new one from 10 already claims. Settled again, that cell goes to the
        // newcomer, and the block from 7 is pushed up to (2, 2).
        board.Play(6, 7, 11, 11, 10, -1);

        Assert.Equal(BlocksSketch.Sketch("....\n....\n..P+\n..PP"), board.Picture());
        Assert.All(board.AllPlayingBlocks, block => Assert.Equal(BlockStatus.STOPPED, block.currentStatus));
    }

    [Fact]
    public void ThousandsOfRandomGamesKeepOneBlockACellAndEndStill()
    {
        // A letter's share in this string is its chance: 4 of 13 cells are empty on average, and
        // each of the special kinds comes up once in 13.
        var kinds = "....PPCCNsSHB";
        // The fixed seed makes every run play the same games. One generator serves them all, so an
        // added or removed call to it changes all that follows.
        var random = new Random(7);
        for (var game = 0; game < 3000; game++)
        {
            // The upper bound is excluded, so the sides run from 1 to 6. Boards one cell wide or
            // high are included, where a block enters next to the far edge.
            var (w, h) = (random.Next(1, 7), random.Next(1, 7));
            var picture = string.Join(
                '\n',
                Enumerable
                    .Range(0, h)
                    .Select(_ => new string([.. Enumerable.Range(0, w).Select(_ => kinds[random.Next(kinds.Length)])]))
            );
            var board = BlocksSketch.Board(picture, "Pigeon", "Car", "Nurse");
            for (var step = 0; step < 40; step++)
            {
                // A player taps in about two steps of three and the game itself in one of eight,
                // so some steps have two releases and others none.
                if (random.Next(3) > 0)
                    board.PlayerTap(random.Next(board.Ring.Count));
                if (random.Next(8) == 0)
                    board.AutoTap(random.Next(board.Ring.Count), null);
                board.Step();
                board.EndStep();
                var cells = board.AllPlayingBlocks.Select(block => block.matrixPos).ToList();
                // The message carries the game, the step and the first picture, which are needed
                // to find a failing game again among the 3000.
                Assert.True(cells.Distinct().Count() == cells.Count, $"game {game}, step {step}:\n{picture}");
                // A destroyed block must have left the list by the end of its step; one that
                // stayed would still hold its cell.
                Assert.All(board.AllPlayingBlocks, block => Assert.False(block.IsFinal));
                // A stone, a hole or a bomb never joins a combination.
                Assert.All(
                    board.AllPlayingBlocks.OfType<StandardBlock>(),
                    block => Assert.DoesNotContain(block.typesOfBlock, BlocksGameParams.SpecialKinds.Contains)
                );
                // Only a block that is released but not yet on the board may stand outside it. Any
                // other there would be stuck on a ring cell.
                Assert.All(
                    board.AllPlayingBlocks,
                    block =>
                        Assert.True(
                            board.IsPositionInsideMatrix(block.matrixPos)
                                || block.currentStatus == BlockStatus.DETACHED,
                            $"game {game}, step {step}: {block} on {block.matrixPos}\n{picture}"
                        )
                );
            }
            // Eight steps without a release are more than a block needs to cross the longest side
            // of six, so whatever still moves now would never come to rest.
            board.Steps(8);
            Assert.Empty(board.MovingBlocks);
        }
    }
}
