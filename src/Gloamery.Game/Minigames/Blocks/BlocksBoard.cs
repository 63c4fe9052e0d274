using System.Text;

namespace Gloamery.Game.Minigames;

public enum ReleaseResult
{
    Released = 0,

    /// <summary>Dropped silently: a block released before the last step still holds the board.</summary>
    Ignored = 1,

    /// <summary>The outer position said no: it is locked, cooling down or waiting for other types.</summary>
    Refused = 2,
}

/// <summary>
/// The board of the blocks puzzle and its ring of waiting blocks: releases, and the step in which every block claims
/// the cell it will stand on, contested cells are settled and the result is committed. It knows no scene object; the
/// view follows its events and reads its blocks.
/// </summary>
public sealed class BlocksBoard
{
    public const int ACTION_COOLDOWN = 1;

    // Settling one step never takes more than a few passes over the board; more means the rules loop.
    private const int MaxResolutionsPerBlock = 64;

    private readonly Dictionary<BoardCell, BoardBlock> matrix = [];
    private readonly Dictionary<BoardCell, List<BoardBlock>> blocksInFuturePos = [];
    private readonly List<BoardCell> claimOrder = [];
    private readonly Queue<BoardCell> grownClaims = new();
    private readonly List<BoardBlock> movingBlocks = [];
    private readonly List<BoardBlock> allPlayingBlocks = [];
    private readonly List<OuterPosition> outerSpawnPositionCtrls;
    private readonly IReadOnlyList<string> blockTypesGenerationList;
    private int resolutions;

    public BlocksBoard(int w, int h, IReadOnlyList<string> blockTypes, bool isClockwiseEnabled = false)
    {
        if (w < 1 || h < 1)
            throw new ArgumentOutOfRangeException(nameof(w), $"A board of {w}x{h} cells has no cell.");
        if (blockTypes.Count == 0)
            throw new ArgumentException("The type cycle is empty.", nameof(blockTypes));
        this.w = w;
        this.h = h;
        blockTypesGenerationList = blockTypes;
        this.isClockwiseEnabled = isClockwiseEnabled;
        var ring = new List<OuterPosition>();
        for (var y = -1; y <= h; y++)
        for (var x = -1; x <= w; x++)
            if (GetGridBlockTypeFromPos(x, y, w, h) == GridBlockType.Outer)
                ring.Add(new OuterPosition(this, new BoardCell(x, y), CalculateMovementDir(x, y, w, h)));
        outerSpawnPositionCtrls = [.. ring.OrderBy(position => position.countIndex)];
    }

    public int w { get; }
    public int h { get; }
    public bool isClockwiseEnabled { get; }
    public int currentBlockTypeIndex { get; private set; }
    public int nGeneratedBlocks { get; private set; }
    public int currentActionCooldown { get; private set; }

    /// <summary>The outer positions by ring index.</summary>
    public IReadOnlyList<OuterPosition> Ring => outerSpawnPositionCtrls;

    /// <summary>Every block in play, in the order the last step left them.</summary>
    public IReadOnlyList<BoardBlock> AllPlayingBlocks => allPlayingBlocks;

    public IReadOnlyList<BoardBlock> MovingBlocks => movingBlocks;

    /// <summary>A released block, with the position it left.</summary>
    public event Action<OuterPosition, StandardBlock>? Released;

    public event Action<OuterPosition>? ReleaseRefused;

    /// <summary>A released block left the ring and the pending release sound should end.</summary>
    public event Action<OuterPosition>? ReleaseSettled;

    public event Action? RingTurned;

    /// <summary>A block advanced one cell in the last commit.</summary>
    public event Action<BoardBlock>? BlockMoved;

    public event Action<BoardBlock>? BlockLanded;

    /// <summary>A block left the board: pushed off, crushed, or swallowed by a hole (see its status).</summary>
    public event Action<BoardBlock>? BlockDestroyed;

    public event Action<IReadOnlyList<BoardBlock>, StandardBlock>? BlocksCombined;

    public event Action<BombBlock>? BombExploded;

    public static bool IsPositionInsideMatrix(BoardCell cell, int w, int h) =>
        cell.x >= 0 && cell.x < w && cell.y >= 0 && cell.y < h;

    public bool IsPositionInsideMatrix(BoardCell cell) => IsPositionInsideMatrix(cell, w, h);

    public static GridBlockType GetGridBlockTypeFromPos(int x, int y, int w, int h)
    {
        var onColumnEdge = x == -1 || x == w;
        var onRowEdge = y == -1 || y == h;
        return onColumnEdge && onRowEdge ? GridBlockType.Corner
            : onColumnEdge || onRowEdge ? GridBlockType.Outer
            : GridBlockType.Empty;
    }

    public static BoardCell CalculateMovementDir(int x, int y, int w, int h) =>
        x == -1 ? new(1, 0)
        : x == w ? new(-1, 0)
        : y == -1 ? new(0, 1)
        : y == h ? new(0, -1)
        : BoardCell.Zero;

    /// <summary>The ring index of the outer position on a frame cell: counter-clockwise from the top row's right end.</summary>
    public static int GetBlockIndexPos(BoardCell cell, int w, int h) =>
        cell.y == -1 ? w - 1 - cell.x
        : cell.x == -1 ? w + cell.y
        : cell.y == h ? w + h + cell.x
        : 2 * (w + h) - 1 - cell.y;

    public static string GenerateCoordKey(int x, int y) => $"{x}_{y}";

    /// <summary>
    /// Where a ring block turns on its way from p by d, in screen units with up positive: over the frame's corner
    /// when it changes side, and at one end of the move when it stays on one side.
    /// </summary>
    public static Vector2 GenerateIntermediatePos(Vector2 p, Vector2 d, bool isClockwiseEnabled)
    {
        var horizontalFirst = isClockwiseEnabled
            ? (d.X > 0 && d.Y < 0) || (d.X <= 0 && d.Y >= -1)
            : (d.X > 0 && d.Y >= 0) || (d.X <= 0 && d.Y < -1);
        return horizontalFirst ? new Vector2(p.X + d.X, p.Y) : new Vector2(p.X, p.Y + d.Y);
    }

    public bool IsMatrixPositionInUse(BoardCell cell) => matrix.ContainsKey(cell);

    public BoardBlock? GetMatrixBlock(BoardCell cell) => matrix.GetValueOrDefault(cell);

    public bool IsAbleToInteract() => currentActionCooldown == 0;

    public string GetFutureBlockGenerationType(int offset) =>
        blockTypesGenerationList[(currentBlockTypeIndex + offset) % blockTypesGenerationList.Count];

    public StandardBlock GenerateNewBlock()
    {
        currentBlockTypeIndex = (currentBlockTypeIndex + 1) % blockTypesGenerationList.Count;
        return GenerateStandardBlock([blockTypesGenerationList[currentBlockTypeIndex]]);
    }

    public StandardBlock GenerateStandardBlock(List<string> types) => new(this, NextName(), types);

    public BoardBlock GenerateBoardBlock(string type) =>
        type switch
        {
            BlocksKinds.BLACK_HOLE_TYPE => new BlackHoleBlock(this, NextName()),
            BlocksKinds.STONE_TYPE => new StoneBlock(this, NextName()),
            BlocksKinds.PUSHABLE_STONE_TYPE => new PushableStoneBlock(this, NextName()),
            BlocksKinds.BOMB_TYPE => new BombBlock(this, NextName()),
            _ => GenerateStandardBlock([type]),
        };

    private string NextName() => $"Block{nGeneratedBlocks++}";

    /// <summary>Gives every outer position its first block, then starts the type cycle again.</summary>
    public void FillOuterBlocksWithInitialBlocks()
    {
        foreach (var position in outerSpawnPositionCtrls)
            position.SetBlock(GenerateNewBlock());
        currentBlockTypeIndex = 0;
    }

    /// <summary>Places a layout's blocks, standing still.</summary>
    /// <exception cref="InvalidOperationException">A cell is off the board or already taken.</exception>
    public void GenerateLayoutBlocks(BlocksGameParams.BlocksLayout layout)
    {
        foreach (var cell in layout.c ?? [])
        {
            if (!IsPositionInsideMatrix(cell.Position) || matrix.ContainsKey(cell.Position))
                throw new InvalidOperationException($"The layout cell {cell} cannot be placed.");
            PlaceBlock(GenerateBoardBlock(cell.v), cell.Position);
        }
    }

    internal void PlaceBlock(BoardBlock block, BoardCell cell)
    {
        block.matrixPos = cell;
        matrix[cell] = block;
        BlockHasStoppedMoving(block);
        block.Stop();
        allPlayingBlocks.Add(block);
    }

    /// <summary>A tap on a ring position: the player's, or the game's own when automatic.</summary>
    public ReleaseResult RequestReleaseOuterBlock(int outerIndex, bool isAutoTap)
    {
        if (outerIndex < 0 || outerIndex >= outerSpawnPositionCtrls.Count)
            throw new ArgumentOutOfRangeException(nameof(outerIndex), $"The ring has no position {outerIndex}.");
        if (!isAutoTap && currentActionCooldown != 0)
            return ReleaseResult.Ignored;
        return outerSpawnPositionCtrls[outerIndex].ReleaseBlock(isAutoTap);
    }

    public ReleaseResult PlayerTap(int countIndex) => RequestReleaseOuterBlock(countIndex, false);

    /// <summary>False, changing nothing, when types are wanted and the waiting block has none of them.</summary>
    public bool AutoTap(int countIndex, IReadOnlyList<string>? desiredTypes)
    {
        if (
            desiredTypes is { Count: > 0 }
            && !outerSpawnPositionCtrls[countIndex].currentBlock.IsTypeOfBlock(desiredTypes)
        )
            return false;
        RequestReleaseOuterBlock(countIndex, true);
        return true;
    }

    public void EnableAllOuterBlocks() => outerSpawnPositionCtrls.ForEach(position => position.UnlockBlocksDetach());

    public void DisableAllOuterBlocks() => outerSpawnPositionCtrls.ForEach(position => position.LockBlocksDetach());

    internal void RaiseRefused(OuterPosition position) => ReleaseRefused?.Invoke(position);

    internal void OnDetachBlock(OuterPosition outerPos, StandardBlock detachedBlock)
    {
        currentActionCooldown = ACTION_COOLDOWN;
        movingBlocks.Add(detachedBlock);
        outerPos.SetBlock(GenerateNewBlock());
        // A released block stands on its outer cell until its first move; it is the only block there.
        detachedBlock.matrixPos = outerPos.detachFirstPos;
        matrix[outerPos.detachFirstPos] = detachedBlock;
        detachedBlock.movementDirection = outerPos.direction;
        detachedBlock.Detach();
        detachedBlock.detachedFrom = outerPos;
        allPlayingBlocks.Add(detachedBlock);
        Released?.Invoke(outerPos, detachedBlock);
    }

    internal void OnBombExplode(BombBlock bomb) => BombExploded?.Invoke(bomb);

    internal void RaiseReleaseSettled(OuterPosition position) => ReleaseSettled?.Invoke(position);

    /// <summary>The end of a step: a player's release is allowed again once the step that took it has run.</summary>
    public void EndStep()
    {
        if (currentActionCooldown > 0)
            currentActionCooldown--;
    }

    /// <summary>The board's part of a step: the ring turns, and every block claims, contests and takes its cell.</summary>
    /// <exception cref="InvalidOperationException">The rules left two blocks on one cell, or did not settle.</exception>
    public void Step()
    {
        TurnRing();
        foreach (var block in allPlayingBlocks)
        {
            var next = block.GetNextDesiredPos();
            SetFutureBlockPos(
                block,
                block.movementDirection != BoardCell.Zero && IsPositionInsideMatrix(next) ? next : block.matrixPos
            );
        }
        grownClaims.Clear();
        // A stable sort: blocks of one priority keep their order, so that a released block is never left behind.
        var sorted = allPlayingBlocks.OrderBy(block => block.MovementPriority).ToList();
        allPlayingBlocks.Clear();
        allPlayingBlocks.AddRange(sorted);
        resolutions = 0;
        ResolveConflicts();
        Commit();
        blocksInFuturePos.Clear();
        claimOrder.Clear();
        foreach (var position in outerSpawnPositionCtrls)
            position.beat();
        RebuildMatrix();
    }

    private void TurnRing()
    {
        var carried = outerSpawnPositionCtrls[^1].currentBlock;
        foreach (var position in outerSpawnPositionCtrls)
            carried = position.ReplaceCurrentBlock(carried);
        RingTurned?.Invoke();
    }

    private void SetFutureBlockPos(BoardBlock block, BoardCell futurePos)
    {
        if (!blocksInFuturePos.TryGetValue(futurePos, out var claimants))
        {
            blocksInFuturePos[futurePos] = claimants = [];
            claimOrder.Add(futurePos);
        }
        if (claimants.Contains(block))
            return;
        claimants.Add(block);
        block.futurePosition = futurePos;
        grownClaims.Enqueue(futurePos);
    }

    private void RemoveBlockFromFuturePos(BoardBlock block, BoardCell pos)
    {
        if (blocksInFuturePos.TryGetValue(pos, out var claimants))
            claimants.Remove(block);
    }

    private void UpdateFutureBlocksMatrix(BoardCell futurePos, BoardBlock block)
    {
        if (block.futurePosition == futurePos)
            return;
        RemoveBlockFromFuturePos(block, futurePos);
        SetFutureBlockPos(block, block.futurePosition);
    }

    /// <summary>
    /// Settles contested cells until none is left. A block that loses a cell falls back onto its own, which another
    /// block may already have claimed unopposed; any cell that gains a claim is therefore settled again.
    /// </summary>
    private void ResolveConflicts()
    {
        restart:
        foreach (var block in allPlayingBlocks)
        {
            var future = block.futurePosition;
            if (!blocksInFuturePos.TryGetValue(future, out var claimants))
                continue;
            if (
                !block.IsFinal
                && matrix.TryGetValue(future, out var other)
                && other != block
                && !other.IsFinal
                && other.movementDirection + block.movementDirection == BoardCell.Zero
            )
            {
                // Two blocks that would swap cells both stay where they are.
                block.movementDirection = BoardCell.Zero;
                other.movementDirection = BoardCell.Zero;
                RemoveBlockFromFuturePos(block, future);
                RemoveBlockFromFuturePos(other, block.matrixPos);
                SetFutureBlockPos(block, block.matrixPos);
                SetFutureBlockPos(other, other.matrixPos);
                SettleGrownClaims();
                goto restart;
            }
            if (claimants.Count >= 2)
                ResolveConflictInFuturePos3(future);
            SettleGrownClaims();
        }
    }

    private void SettleGrownClaims()
    {
        while (grownClaims.TryDequeue(out var cell))
            if (blocksInFuturePos[cell].Count >= 2)
                ResolveConflictInFuturePos3(cell);
    }

    private void ResolveConflictInFuturePos3(BoardCell futurePos)
    {
        if (++resolutions > MaxResolutionsPerBlock * (allPlayingBlocks.Count + 1))
            throw new InvalidOperationException(
                $"The step does not settle at {futurePos}.\n{CalculateDebugFutureMatrixText()}"
            );
        BoardBlock? stander = null;
        var pushers = new List<BoardBlock>();
        var moving = new List<BoardBlock>();
        foreach (var claimant in blocksInFuturePos[futurePos])
        {
            if (claimant.IsFinal)
                continue;
            if (claimant.currentStatus is BlockStatus.DETACHED or BlockStatus.PUSHED)
                pushers.Add(claimant);
            else if (claimant.matrixPos == claimant.futurePosition)
                stander = claimant;
            else if (!claimant.IsBlockStopped)
                moving.Add(claimant);
        }
        var pusher = pushers.LastOrDefault();
        var beyond = pusher is null ? BoardCell.NO_PUSH_FUTURE_POS : futurePos + pusher.movementDirection;
        if (stander is not null)
        {
            stander.CheckConflict(pusher, moving, beyond);
            // The stander meets one push at a time; the others meet whatever is left on the cell.
            if (pushers.Count > 1)
                grownClaims.Enqueue(futurePos);
        }
        else
            CheckConflictAtEmptyCell(futurePos, pusher, pushers, moving);
        foreach (var block in new[] { pusher, stander }.Concat(moving))
        {
            if (block is null || !block.HasStatusChanged)
                continue;
            if (block.currentStatus == BlockStatus.STOPPED)
                BlockHasStoppedMoving(block);
            else if (block.IsFinal)
                movingBlocks.Remove(block);
            UpdateFutureBlocksMatrix(futurePos, block);
        }
        if (stander?.currentStatus == BlockStatus.PUSHED)
            ResolveConflictInFuturePos3(beyond);
    }

    /// <summary>
    /// The claims of the step under way, a row a line: each board cell shows the first block that claims it (the
    /// first letters of a block's first type, PS for a pushable stone), with a star when others claim it too.
    /// </summary>
    public string CalculateDebugFutureMatrixText()
    {
        var text = new StringBuilder("Future \n");
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var claimants = blocksInFuturePos.GetValueOrDefault(new BoardCell(x, y));
                text.Append(
                    claimants?.FirstOrDefault() switch
                    {
                        StandardBlock { typesOfBlock: [var type, ..] } => $"[{type[..Math.Min(2, type.Length)]}]",
                        PushableStoneBlock => "[PS]",
                        _ => "[-]",
                    }
                );
                if (claimants?.Count > 1)
                    text.Append('*');
                text.Append('\t');
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Nobody stands on the cell: the block with the highest claim to space takes it, and blocks that can join all
    /// enter it together. Travelling blocks that lose stop; a push that loses gives way.
    /// </summary>
    private void CheckConflictAtEmptyCell(
        BoardCell futurePos,
        BoardBlock? pusher,
        List<BoardBlock> pushers,
        List<BoardBlock> moving
    )
    {
        List<BoardBlock> candidates = [.. moving, .. pushers];
        if (candidates.Count == 0)
            return;
        var top = candidates.Max(block => block.TakeCellSpacePriority);
        var winners = candidates.Where(block => block.TakeCellSpacePriority == top).ToList();
        if (winners.Count > 1 && winners.All(block => block.CanBeCombined))
            return;
        var keeper =
            winners.Count == 1 ? winners[0]
            : pusher is not null && winners.Contains(pusher) ? pusher
            : winners.LastOrDefault(pushers.Contains);
        moving.Where(block => block != keeper).ToList().ForEach(block => block.Stop());
        foreach (var other in pushers.Where(block => block != keeper))
            GiveWay(other, futurePos);
    }

    /// <summary>
    /// A pushed block that may not enter the cell it was pushed at stays on its own, and so does every block pushed
    /// along behind it; the block released at the back of the push is crushed against the first that stays.
    /// </summary>
    private void GiveWay(BoardBlock block, BoardCell futurePos)
    {
        // Released this step, it still stands on the ring: it has no cell of the board to stay on.
        if (!IsPositionInsideMatrix(block.matrixPos))
        {
            block.Stomped();
            movingBlocks.Remove(block);
            return;
        }
        BlockHasStoppedMoving(block);
        RemoveBlockFromFuturePos(block, futurePos);
        SetFutureBlockPos(block, block.matrixPos);
        var behind = blocksInFuturePos[block.matrixPos]
            .Where(other =>
                other != block && !other.IsFinal && other.currentStatus is BlockStatus.DETACHED or BlockStatus.PUSHED
            )
            .ToList();
        foreach (var other in behind)
            GiveWay(other, block.matrixPos);
    }

    private void BlockHasStoppedMoving(BoardBlock block)
    {
        if (block.FinishMoving())
            BlockLanded?.Invoke(block);
        block.Stop();
        movingBlocks.Remove(block);
    }

    private void Commit()
    {
        foreach (var cell in claimOrder)
        {
            var claimants = blocksInFuturePos[cell];
            var entering = new List<BoardBlock>(claimants);
            foreach (var block in claimants)
            {
                switch (block.currentStatus)
                {
                    case BlockStatus.PUSHED:
                        BlockHasStoppedMoving(block);
                        break;
                    case BlockStatus.STOMPED or BlockStatus.BLACK_HOLE:
                        RemoveBlockFromMatrix(block);
                        movingBlocks.Remove(block);
                        entering.Remove(block);
                        BlockDestroyed?.Invoke(block);
                        break;
                    default:
                        if (block.matrixPos == cell)
                        {
                            if (!block.IsBlockStopped)
                                BlockHasStoppedMoving(block);
                            entering.Remove(block);
                        }
                        else if (block.IsBlockStopped)
                            entering.Remove(block);
                        break;
                }
            }
            if (entering.Count == 1)
            {
                entering[0].matrixPos = cell;
                entering[0].StartMoving();
                BlockMoved?.Invoke(entering[0]);
            }
            else if (entering.Count > 1)
                CombineBlocks(entering, cell);
        }
    }

    private void CombineBlocks(List<BoardBlock> blocks, BoardCell newBlockPos)
    {
        var types = blocks.SelectMany(block => block.typesOfBlock).ToList();
        foreach (var block in blocks)
        {
            movingBlocks.Remove(block);
            allPlayingBlocks.Remove(block);
        }
        var combined = GenerateStandardBlock(types);
        combined.matrixPos = newBlockPos;
        allPlayingBlocks.Add(combined);
        BlockHasStoppedMoving(combined);
        BlocksCombined?.Invoke(blocks, combined);
    }

    /// <summary>Takes a block off the board: out of the matrix and of the blocks in play.</summary>
    public void RemoveBlockFromMatrix(BoardBlock block)
    {
        if (matrix.TryGetValue(block.matrixPos, out var standing) && standing == block)
            matrix.Remove(block.matrixPos);
        allPlayingBlocks.Remove(block);
        movingBlocks.Remove(block);
    }

    private void RebuildMatrix()
    {
        matrix.Clear();
        foreach (var block in allPlayingBlocks)
            if (!matrix.TryAdd(block.matrixPos, block))
                throw new InvalidOperationException(
                    $"{block} and {matrix[block.matrixPos]} both stand on {block.matrixPos}."
                );
    }
}

public enum GridBlockType
{
    Corner = 0,
    Empty = 1,
    Outer = 2,
}

/// <summary>A cell of the frame that holds the next block to release into the board from its side.</summary>
public sealed class OuterPosition
{
    public const int COOLDOWN = 1;

    private readonly BlocksBoard board;

    internal OuterPosition(BlocksBoard board, BoardCell cell, BoardCell direction)
    {
        this.board = board;
        detachFirstPos = cell;
        this.direction = direction;
        countIndex = BlocksBoard.GetBlockIndexPos(cell, board.w, board.h);
    }

    public BoardCell detachFirstPos { get; }
    public BoardCell direction { get; }
    public int countIndex { get; }
    public int localCurrentTriggerCooldown { get; private set; }
    public bool isBlockDetachable { get; private set; } = true;
    public IReadOnlyList<string>? waitingForPlayerTapOfTypes { get; private set; }
    public StandardBlock currentBlock { get; private set; } = null!;

    /// <summary>A release in this step is marked until the step runs.</summary>
    public bool selected { get; private set; }

    public void SetBlock(StandardBlock block)
    {
        currentBlock = block;
        block.matrixPos = detachFirstPos;
    }

    public StandardBlock ReplaceCurrentBlock(StandardBlock block)
    {
        var previous = currentBlock;
        SetBlock(block);
        return previous;
    }

    internal ReleaseResult ReleaseBlock(bool isAutoRelease)
    {
        var allowed =
            (isBlockDetachable || isAutoRelease)
            && localCurrentTriggerCooldown == 0
            && (waitingForPlayerTapOfTypes is null || currentBlock.IsTypeOfBlock(waitingForPlayerTapOfTypes));
        if (!allowed)
        {
            board.RaiseRefused(this);
            return ReleaseResult.Refused;
        }
        board.OnDetachBlock(this, currentBlock);
        localCurrentTriggerCooldown = COOLDOWN;
        selected = true;
        waitingForPlayerTapOfTypes = null;
        return ReleaseResult.Released;
    }

    public void LockBlocksDetach() => isBlockDetachable = false;

    public void UnlockBlocksDetach() => isBlockDetachable = true;

    /// <summary>The next player's release here must carry one of the types; any block when none are given.</summary>
    public void ForcePlayerTap(IReadOnlyList<string>? types)
    {
        waitingForPlayerTapOfTypes = types;
        UnlockBlocksDetach();
    }

    internal void beat()
    {
        if (localCurrentTriggerCooldown > 0)
            localCurrentTriggerCooldown--;
        if (!selected)
            return;
        selected = false;
        board.RaiseReleaseSettled(this);
    }
}
