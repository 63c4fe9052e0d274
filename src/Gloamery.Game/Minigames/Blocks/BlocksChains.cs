/*
 * Finds groups of linked still blocks on a puzzle board, counts each down beat by beat, then
 * queues and scores those that last. The path runs from CheckChains, which floods outward from
 * stopped blocks, through FoundChain, which registers groups, to Beat, which ages them.
 * CheckChains has to run between two beats, because Beat drops a chain that was not found again
 * since the last one. Chains that run out move to a queue, which a caller empties through
 * AreChainsPending and GetNextCommitedChain. Scoring keeps no state and works from a chain or a
 * mission alone.
 */
namespace Gloamery.Game.Minigames;

/// <summary>A group of at least three adjacent still blocks sharing a type, counting down to its commit.</summary>
public sealed class BlocksChain(List<StandardBlock> blocks, string uniqueId)
{
    /// <summary>
    /// Beat tests the value after lowering it, so a new chain reports 2, 1 and 0 and commits on the
    /// fourth beat, at -1.
    /// </summary>
    public const int MAX_REMAINING_TIME = 3;

    private readonly List<StandardBlock> blocksList = blocks;

    public bool stillAlive { get; private set; } = true;
    public int remainingTime { get; private set; } = MAX_REMAINING_TIME;
    /// <summary>
    /// Fixed at creation: it still names the first set of blocks after KeepBlocksInPlay has
    /// shortened the list.
    /// </summary>
    public string uniqueId { get; } = uniqueId;

    public void ResetTime() => remainingTime = MAX_REMAINING_TIME;

    public void SetAsStillAlive() => stillAlive = true;

    public void ClearStillAlive() => stillAlive = false;

    public bool IsStillAlive() => stillAlive;

    public string GetUniqueId() => uniqueId;

    /// <summary>True when the chain's time ran out.</summary>
    public bool DecreaseTime() => --remainingTime < 0;

    public int GetRemainingTime() => remainingTime;

    /// <summary>
    /// Asks whether the whole chain lies within the given blocks, not the reverse; a chain left
    /// with no blocks answers true.
    /// </summary>
    public bool HasBlocks(IReadOnlyCollection<StandardBlock> blocks) => blocksList.All(blocks.Contains);

    public IReadOnlyList<StandardBlock> GetBlocksInChain() => blocksList;

    /// <summary>Keeps only the blocks still on the board, so a block is never taken by two chains.</summary>
    internal void KeepBlocksInPlay(IReadOnlyList<BoardBlock> inPlay) =>
        blocksList.RemoveAll(block => !inPlay.Contains(block));

    public override string ToString() => $"[Chain: {uniqueId} - {string.Join(",", blocksList.Select(b => b.name))}]";
}

public sealed class BlocksGameChainManager
{
    public const int MIN_NUMBER_OF_ADJACENT_BLOCKS = 3;

    private readonly List<BlocksChain> activeChains = [];
    private readonly Queue<BlocksChain> commitedChains = new();

    /// <summary>
    /// Null until a chain is first taken from the queue; committing alone does not set it.
    /// </summary>
    public BlocksChain? lastCommitedChain { get; private set; }

    /// <summary>A chain's countdown moved: 1 and 0 sound their warnings.</summary>
    public event Action<int>? CountedDown;

    public IReadOnlyList<BlocksChain> GetPendingChains() => activeChains;

    public BlocksChain? GetLastCommitedChain() => lastCommitedChain;

    /// <summary>
    /// Looks at the committed queue, whereas GetPendingChains returns the chains still counting
    /// down.
    /// </summary>
    public bool AreChainsPending() => commitedChains.Count > 0;

    /// <summary>
    /// Throws on an empty queue, so check AreChainsPending first.
    /// </summary>
    public BlocksChain GetNextCommitedChain() => lastCommitedChain = commitedChains.Dequeue();

    /// <summary>
    /// Sorting the names makes the id independent of the order in which the flood met the blocks:
    /// c, a, b gives "a-b-c".
    /// </summary>
    public static string GenerateUniqueChainId(IEnumerable<StandardBlock> blocks) =>
        string.Join("-", blocks.Select(block => block.name).Order(StringComparer.Ordinal));

    /// <summary>Finds every group on the board and registers each.</summary>
    public void CheckChains(BlocksBoard board)
    {
        var left = board.AllPlayingBlocks.ToList();
        while (left.Count > 0)
        {
            var first = left[0];
            if (first is not StandardBlock start || !start.IsBlockStopped)
            {
                left.RemoveAt(0);
                continue;
            }
            var group = new List<StandardBlock>();
            Gather(board, start, start.typesOfBlock, group);
            FoundChain(group);
            // Removes groups too small to be chains as well, so their blocks are not searched
            // again; the group holds its start, so the loop always advances.
            left.RemoveAll(block => block is StandardBlock standard && group.Contains(standard));
        }
    }

    private static readonly BoardCell[] Neighbours = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    private static void Gather(BlocksBoard board, StandardBlock block, List<string> types, List<StandardBlock> group)
    {
        // Added before the recursion, so neighbours see this block as visited and do not call back
        // into it endlessly. Each neighbour is matched against the block it is reached from, not
        // against the start.
        group.Add(block);
        foreach (var offset in Neighbours)
            if (
                board.GetMatrixBlock(block.matrixPos + offset) is StandardBlock next
                && next.CanBeCombined
                && next.IsBlockStopped
                && next.IsTypeOfBlock(types)
                && !group.Contains(next)
            )
                Gather(board, next, next.typesOfBlock, group);
    }

    public void FoundChain(List<StandardBlock> blocksList)
    {
        if (blocksList.Count < MIN_NUMBER_OF_ADJACENT_BLOCKS)
            return;
        var id = GenerateUniqueChainId(blocksList);
        var outgrown = new List<BlocksChain>();
        // The same set of blocks keeps its running countdown. A chain wholly inside a larger group
        // is replaced: a-b-c with 1 left that grows to a-b-c-d starts again at 3.
        foreach (var chain in activeChains)
        {
            if (chain.GetUniqueId() == id)
            {
                chain.SetAsStillAlive();
                return;
            }
            if (chain.HasBlocks(blocksList))
                outgrown.Add(chain);
        }
        activeChains.RemoveAll(outgrown.Contains);
        // Copied because the chain may later remove blocks from its own list.
        activeChains.Add(new BlocksChain([.. blocksList], id));
    }

    /// <summary>Drops chains not found in this step and counts the others down, committing those whose time ran out.</summary>
    public void Beat()
    {
        activeChains.RemoveAll(chain => !chain.IsStillAlive());
        // Cleared only after the removal above, so that the next beat can tell which chains were
        // found again.
        activeChains.ForEach(chain => chain.ClearStillAlive());
        var committed = new List<BlocksChain>();
        foreach (var chain in activeChains)
        {
            if (chain.DecreaseTime())
            {
                commitedChains.Enqueue(chain);
                committed.Add(chain);
                foreach (var block in chain.GetBlocksInChain())
                    block.Commited();
                continue;
            }
            foreach (var block in chain.GetBlocksInChain())
                block.AboutToCommit(chain.GetRemainingTime());
            // Runs while activeChains is being enumerated, so a handler must not add or remove
            // chains.
            CountedDown?.Invoke(chain.GetRemainingTime());
        }
        activeChains.RemoveAll(committed.Contains);
    }
}

public static class BlocksGamePointsUtils
{
    /// <summary>
    /// Four blocks of one type score 4 + 2 = 6; three blocks with two types between them score 3 +
    /// 4 = 7.
    /// </summary>
    public static ushort CalculateChainPoints(BlocksChain chain) =>
        Saturate(
            chain.GetBlocksInChain().Count
                + 2L * chain.GetBlocksInChain().SelectMany(block => block.typesOfBlock).Distinct().Count()
        );

    public static ushort CalculateMonsterOvercomePoints(BlocksChain? chain) =>
        chain is null ? (ushort)0 : CalculateChainPoints(chain);

    /// <summary>
    /// Needs Mission.Initialize to have run, since an unset type reads as Points and scores 0.
    /// Chain and position missions score their requirements as a chain would: three cells of one
    /// value give 5.
    /// </summary>
    public static ushort CalculateMissionPoints(BlocksGameParams.Mission mission) =>
        mission.Type switch
        {
            BlocksGameParams.Mission.TypeOfMission.Monster => mission.nb,
            BlocksGameParams.Mission.TypeOfMission.Points => 0,
            _ => Saturate(mission.r.Count + 2L * mission.r.Select(cell => cell.v).Distinct().Count()),
        };

    /// <summary>Points never wrap round: they stop at the most the counter holds.</summary>
    public static ushort Add(ushort total, ushort amount) => Saturate((long)total + amount);

    /// <summary>
    /// Caps the top only, so values passed in must not be negative: 65530 + 10 becomes 65535.
    /// </summary>
    private static ushort Saturate(long value) => (ushort)Math.Min(value, ushort.MaxValue);
}
