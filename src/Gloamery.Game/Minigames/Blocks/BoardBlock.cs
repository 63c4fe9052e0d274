namespace Gloamery.Game.Minigames;

/// <summary>A cell of the board or of its frame; also a movement direction, (0, 0) for none.</summary>
public readonly record struct BoardCell(int x, int y)
{
    public static readonly BoardCell Zero = new(0, 0);

    /// <summary>The cell beyond a contested cell when nobody pushes into it.</summary>
    public static readonly BoardCell NO_PUSH_FUTURE_POS = new(-10, -10);

    public static BoardCell operator +(BoardCell a, BoardCell b) => new(a.x + b.x, a.y + b.y);

    public int Dot(BoardCell other) => x * other.x + y * other.y;

    public override string ToString() => $"{x}_{y}";
}

public static class BlocksKinds
{
    public const string BLACK_HOLE_TYPE = "BH";
    public const string STONE_TYPE = "ST";
    public const string PUSHABLE_STONE_TYPE = "PS";
    public const string BOMB_TYPE = "BM";
    public const int MAX_COMBINABLE_BLOCKS = 3;
}

public enum BlockStatus
{
    ATTACHED = 0,
    DETACHED = 1,
    MOVING = 2,
    STOPPED = 3,
    ABOUT_TO_COMMIT = 4,
    CHAIN_COMMIT = 5,
    PUSHED = 6,
    STOMPED = 7,
    BLACK_HOLE = 8,
}

/// <summary>Anything that stands on the board or waits in the ring; the kinds differ in how they meet others.</summary>
public abstract class BoardBlock(BlocksBoard board, string name, List<string> types)
{
    protected readonly BlocksBoard board = board;

    public string name { get; } = name;
    public List<string> typesOfBlock { get; } = types;
    public BlockStatus prevStatus { get; private set; } = BlockStatus.ATTACHED;
    public BlockStatus currentStatus { get; private set; } = BlockStatus.ATTACHED;
    public BoardCell matrixPos { get; set; }
    public BoardCell futurePosition { get; set; }
    public BoardCell movementDirection { get; set; }
    public BlackHoleBlock? trappedHole { get; private set; }

    /// <summary>The landing is due: the view plays it and clears this.</summary>
    public bool prepareToFinishMoving { get; set; }

    /// <summary>The countdown of the chain that holds it; shown while it is about to commit.</summary>
    public int countDown { get; private set; }

    public virtual int MovementPriority => 0;
    public virtual int TakeCellSpacePriority => 0;

    public virtual bool CanBePushedTo(BoardCell pushDirection) => false;

    public virtual bool CanBeCombined => false;
    public virtual bool CanChain => false;
    public abstract bool CanBeStomped { get; }

    public bool IsFinal => currentStatus is BlockStatus.STOMPED or BlockStatus.BLACK_HOLE;
    public bool IsBlockStopped =>
        currentStatus is BlockStatus.STOPPED or BlockStatus.ABOUT_TO_COMMIT or BlockStatus.CHAIN_COMMIT;
    public bool IsStomped => currentStatus == BlockStatus.STOMPED;
    public bool IsTrappedByBlackHole => currentStatus == BlockStatus.BLACK_HOLE;
    public bool HasStatusChanged => prevStatus != currentStatus;

    public BoardCell GetNextDesiredPos() => matrixPos + movementDirection;

    public bool IsTypeOfBlock(IEnumerable<string> types) => types.Any(typesOfBlock.Contains);

    /// <summary>The two final statuses stay for good.</summary>
    public void SetStatus(BlockStatus status)
    {
        if (!IsFinal)
            currentStatus = status;
    }

    public void StartMoving()
    {
        prevStatus = currentStatus;
        SetStatus(BlockStatus.MOVING);
    }

    public void Stop()
    {
        if (currentStatus != BlockStatus.STOPPED)
        {
            if (currentStatus is not (BlockStatus.ABOUT_TO_COMMIT or BlockStatus.CHAIN_COMMIT))
                prepareToFinishMoving = true;
            SetStatus(BlockStatus.STOPPED);
        }
        futurePosition = matrixPos;
        movementDirection = BoardCell.Zero;
    }

    /// <summary>True when the landing was due and is now to be played.</summary>
    public bool FinishMoving()
    {
        var landed = prepareToFinishMoving;
        prepareToFinishMoving = false;
        movementDirection = BoardCell.Zero;
        return landed;
    }

    public void Pushed() => SetStatus(BlockStatus.PUSHED);

    public void Stomped()
    {
        if (!CanBeStomped)
            throw new InvalidOperationException($"Cannot be stomped: {name}");
        if (IsFinal)
            return;
        SetStatus(BlockStatus.STOMPED);
        Destroyed();
    }

    public void TrappedByBlackhole(BlackHoleBlock hole)
    {
        if (IsFinal)
            return;
        trappedHole = hole;
        SetStatus(BlockStatus.BLACK_HOLE);
        futurePosition = hole.matrixPos;
        Destroyed();
    }

    public void Detach() => SetStatus(BlockStatus.DETACHED);

    public void AboutToCommit(int remaining)
    {
        SetStatus(BlockStatus.ABOUT_TO_COMMIT);
        countDown = remaining;
    }

    public void Commited() => SetStatus(BlockStatus.CHAIN_COMMIT);

    protected virtual void Destroyed() { }

    /// <summary>The rule of the block that stands on a cell others contest.</summary>
    public virtual void CheckConflict(BoardBlock? pusher, List<BoardBlock> moving, BoardCell stoppedBlockNewPos) { }

    protected static void StopAll(List<BoardBlock> moving) => moving.ForEach(block => block.Stop());

    /// <summary>The stander takes the push and passes it on, or leaves the board at its edge.</summary>
    protected void TakePush(BoardBlock pusher, List<BoardBlock> moving, BoardCell beyond)
    {
        movementDirection = pusher.movementDirection;
        futurePosition = beyond;
        pusher.Pushed();
        StopAll(moving);
        if (board.IsPositionInsideMatrix(beyond))
            Pushed();
        else
            Stomped();
    }

    public override string ToString() => $"(Dynblock:{name})";
}

/// <summary>A block of one to three monster types, or more when a combination overflowed.</summary>
public sealed class StandardBlock(BlocksBoard board, string name, List<string> types) : BoardBlock(board, name, types)
{
    public OuterPosition? detachedFrom { get; set; }

    public override bool CanBePushedTo(BoardCell pushDirection) => true;

    public override bool CanBeCombined => typesOfBlock.Count < BlocksKinds.MAX_COMBINABLE_BLOCKS;
    public override bool CanChain => true;
    public override bool CanBeStomped => true;

    /// <summary>The icons it shows: a block that gathered more types than it can show shows its first ones.</summary>
    public IReadOnlyList<string> ShownTypes => typesOfBlock.Take(BlocksKinds.MAX_COMBINABLE_BLOCKS).ToList();

    public override void CheckConflict(BoardBlock? pusher, List<BoardBlock> moving, BoardCell stoppedBlockNewPos)
    {
        if (pusher is null)
            StopAll(moving);
        else
            TakePush(pusher, moving, stoppedBlockNewPos);
    }

    public override string ToString() => $"[Block:{name}]";
}

public sealed class StoneBlock(BlocksBoard board, string name) : BoardBlock(board, name, [BlocksKinds.STONE_TYPE])
{
    public override bool CanBeStomped => false;

    public override void CheckConflict(BoardBlock? pusher, List<BoardBlock> moving, BoardCell stoppedBlockNewPos)
    {
        if (pusher is not null)
        {
            pusher.Stomped();
            pusher.futurePosition = matrixPos;
        }
        StopAll(moving);
    }
}

public sealed class PushableStoneBlock(BlocksBoard board, string name)
    : BoardBlock(board, name, [BlocksKinds.PUSHABLE_STONE_TYPE])
{
    public override int MovementPriority => -1;
    public override int TakeCellSpacePriority => 2;
    public override bool CanBeStomped => false;

    public override bool CanBePushedTo(BoardCell pushDirection)
    {
        var next = matrixPos + pushDirection;
        if (!board.IsPositionInsideMatrix(next))
            return false;
        return board.GetMatrixBlock(next) is not { } beyond || beyond.CanBePushedTo(pushDirection);
    }

    public override void CheckConflict(BoardBlock? pusher, List<BoardBlock> moving, BoardCell stoppedBlockNewPos)
    {
        if (pusher is not null && CanBePushedTo(pusher.movementDirection))
        {
            TakePush(pusher, moving, stoppedBlockNewPos);
            return;
        }
        if (pusher is { CanBeStomped: true })
        {
            pusher.Stomped();
            pusher.futurePosition = matrixPos;
        }
        else
            pusher?.Stop();
        StopAll(moving);
    }
}

public sealed class BlackHoleBlock(BlocksBoard board, string name)
    : BoardBlock(board, name, [BlocksKinds.BLACK_HOLE_TYPE])
{
    public override bool CanBeStomped => false;

    public override void CheckConflict(BoardBlock? pusher, List<BoardBlock> moving, BoardCell stoppedBlockNewPos)
    {
        moving.ForEach(block => block.TrappedByBlackhole(this));
        if (pusher is PushableStoneBlock)
            pusher.Stop();
        else
            pusher?.TrappedByBlackhole(this);
    }
}

public sealed class BombBlock(BlocksBoard board, string name) : BoardBlock(board, name, [BlocksKinds.BOMB_TYPE])
{
    public override int TakeCellSpacePriority => 1;
    public override bool CanBeStomped => true;

    public override bool CanBePushedTo(BoardCell pushDirection) => true;

    public override void CheckConflict(BoardBlock? pusher, List<BoardBlock> moving, BoardCell stoppedBlockNewPos)
    {
        if (pusher is null)
            StopAll(moving);
        else
            TakePush(pusher, moving, stoppedBlockNewPos);
    }

    protected override void Destroyed() => board.OnBombExplode(this);
}
