namespace Gloamery.Game.Minigames;

/// <summary>
/// Builds the corridor's walk before it starts: one event a step, the monster away, warning or attacking. Visits are
/// blocks of events placed at random free places; when none is long enough, the events before a gap are pushed left to
/// widen it. It touches nothing but the lists it is given.
/// </summary>
public static class CorridorToiletGameSequenceGenerator
{
    public enum LevelEvent
    {
        ATTACK = 0,
        WARN = 1,
        EMPTY = 2,
    }

    private const LevelEvent A = LevelEvent.ATTACK;
    private const LevelEvent W = LevelEvent.WARN;
    private const LevelEvent E = LevelEvent.EMPTY;

    /// <summary>A run of empty slots, followed by a visit.</summary>
    public sealed record SpaceInfo(int index, int size);

    /// <summary>Where the random numbers come from: the run's own, unless a test brings its own.</summary>
    public sealed class Draws(Func<int, int, int> range, Func<float> unit)
    {
        public static readonly Draws Engine = new(Chance.Range, () => Chance.Value);

        /// <summary>Uniform in [min, max); min when the two are equal.</summary>
        public int Range(int min, int max) => min < max ? range(min, max) : min;

        /// <summary>Uniform in [0, 1].</summary>
        public float Unit() => unit();
    }

    /// <summary>The counts of one walk, from its parameters.</summary>
    public readonly record struct Counts(int Spare, int Attacks, int Trolls, int Extras, int Fakes)
    {
        public static Counts Of(
            float attackCoef,
            float trollAttackCoef,
            float extraWarnCoef,
            float fakeWarnCoef,
            uint trackLength,
            uint stepsToWin
        )
        {
            float spare = (int)(trackLength - stepsToWin);
            return new Counts(
                (int)spare,
                (int)(spare * attackCoef),
                (int)(spare * trollAttackCoef),
                (int)(spare * extraWarnCoef),
                (int)(spare * fakeWarnCoef)
            );
        }
    }

    /// <summary>Whether the spare steps hold every visit and warning that the parameters ask for.</summary>
    public static bool HasRoom(CorridorToiletGameParams p) =>
        HasRoom(p.attackCoef, p.trollAttackCoef, p.extraWarnCoef, p.fakeWarnCoef, p.trackLength, p.stepsToWin);

    public static bool HasRoom(
        float attackCoef,
        float trollAttackCoef,
        float extraWarnCoef,
        float fakeWarnCoef,
        uint trackLength,
        uint stepsToWin
    )
    {
        var c = Counts.Of(attackCoef, trollAttackCoef, extraWarnCoef, fakeWarnCoef, trackLength, stepsToWin);
        var slack = (int)(trackLength - stepsToWin) - 3 * c.Attacks - 3 * c.Trolls;
        return slack - trollAttackCoef - c.Extras - c.Fakes >= 0;
    }

    public static Queue<LevelEvent> GenerateLevelSequence(CorridorToiletGameParams p, Draws? draws = null) =>
        GenerateLevelSequence(
            p.attackCoef,
            p.trollAttackCoef,
            p.extraWarnCoef,
            p.fakeWarnCoef,
            p.trackLength,
            p.stepsToWin,
            draws
        );

    /// <exception cref="InvalidOperationException">The spare steps cannot hold what the parameters ask for.</exception>
    public static Queue<LevelEvent> GenerateLevelSequence(
        float attackCoef,
        float trollAttackCoef,
        float extraWarnCoef,
        float fakeWarnCoef,
        uint trackLength,
        uint stepsToWin,
        Draws? draws = null
    )
    {
        draws ??= Draws.Engine;
        var c = Counts.Of(attackCoef, trollAttackCoef, extraWarnCoef, fakeWarnCoef, trackLength, stepsToWin);
        if (!HasRoom(attackCoef, trollAttackCoef, extraWarnCoef, fakeWarnCoef, trackLength, stepsToWin))
            throw new InvalidOperationException("Wrong number of configured slots.");
        var (attacks, trolls, extras, fakes) = (c.Attacks, c.Trolls, c.Extras, c.Fakes);

        var sequence = Enumerable.Repeat(E, (int)trackLength).ToList();
        var available = Enumerable.Range(0, (int)trackLength).ToList();

        var extraWarnsPerAttack = new List<int>();
        if (extras > 0)
        {
            var (p, wrapped) = (0, false);
            while (extras > 0)
            {
                var h = draws.Range(0, Math.Min(2, extras + 1));
                if (wrapped)
                    extraWarnsPerAttack[p] += h;
                else
                    extraWarnsPerAttack.Add(h);
                extras -= h;
                if (p + 1 == attacks + trolls)
                    (p, wrapped) = (0, true);
                else
                    p++;
            }
        }

        var blocks = new Queue<List<LevelEvent>>();
        while (attacks > 0 || fakes > 0 || trolls > 0)
            if (GenerateBlock(ref attacks, ref trolls, ref fakes, extraWarnsPerAttack, draws) is { } block)
                blocks.Enqueue(block);

        foreach (var block in blocks)
            Place(block, ref sequence, ref available, draws);
        return new Queue<LevelEvent>(sequence);
    }

    public static List<LevelEvent>? GenerateBlock(
        ref int attackTimes,
        ref int trollTimes,
        ref int fakeWarnTimes,
        List<int> extraWarnsPerAttack,
        Draws? draws = null
    )
    {
        draws ??= Draws.Engine;
        if (attackTimes > 0)
        {
            attackTimes--;
            List<LevelEvent> block = [E, W, A, W, E];
            AddExtraWarnings(block, extraWarnsPerAttack, draws, front: 1, back: () => block.Count - 2);
            return block;
        }
        if (trollTimes > 0)
        {
            trollTimes -= 2;
            List<LevelEvent> block = [E, W, A, W, A, W, E];
            AddExtraWarnings(block, extraWarnsPerAttack, draws, front: 0, back: () => block.Count);
            return block;
        }
        if (fakeWarnTimes > 0)
        {
            var k = Math.Min(draws.Range(0, 5), fakeWarnTimes);
            fakeWarnTimes -= k;
            return [E, .. Enumerable.Repeat(W, k), E];
        }
        return null;
    }

    /// <summary>The run of empty slots around one, as [start, end]; a block placed at start ends before end.</summary>
    public static (int Start, int End) GetBlockSpace(int index, List<LevelEvent> block, List<LevelEvent> sequence)
    {
        if (sequence[index] != E)
            throw new InvalidOperationException("The slot was expected to be E.");
        var (start, moved) = (index, 0);
        while (start >= 2 && sequence[start - 1] == E && moved < block.Count)
            (start, moved) = (start - 1, moved + 1);
        var end = index;
        moved = 0;
        while (end < sequence.Count - 2 && sequence[end + 1] == E && moved < block.Count)
            (end, moved) = (end + 1, moved + 1);
        return (start, end);
    }

    public static void PlaceBlock(
        int startIndex,
        List<LevelEvent> block,
        List<LevelEvent> sequence,
        List<int> availableSlots
    )
    {
        for (var i = 0; i < block.Count; i++)
        {
            sequence[startIndex + i] = block[i];
            if (block[i] != E)
                availableSlots.Remove(startIndex + i);
        }
    }

    /// <summary>Widens the shortest gap before a visit until the block fits; false, changing nothing, when it cannot.</summary>
    public static bool RelocateAndPush(
        List<LevelEvent> block,
        ref List<LevelEvent> sequence,
        ref List<int> availableSlotsIndex
    )
    {
        var spaces = new List<SpaceInfo>();
        for (var i = 0; i < sequence.Count; )
        {
            if (sequence[i] != E)
            {
                i++;
                continue;
            }
            var first = i;
            while (i < sequence.Count && sequence[i] == E)
                i++;
            if (i < sequence.Count)
                spaces.Add(new SpaceInfo(first, i - first));
        }
        if (spaces.Count == 0)
            return false;
        var space = spaces.OrderBy(s => s.size).First();
        var (newSequence, newSlots) = (sequence.ToList(), availableSlotsIndex.ToList());
        // A block fits a gap only with one empty slot to spare after it, so the gap is widened to one more than the block.
        var (size, failures, toLeft) = (space.size, 0, true);
        while (size <= block.Count && failures < 2)
        {
            if (Displace(space.index, toLeft, newSequence, newSlots))
                (size, failures) = (size + 1, 0);
            else
                failures++;
            toLeft = !toLeft;
        }
        if (failures >= 2)
            return false;
        (sequence, availableSlotsIndex) = (newSequence, newSlots);
        return true;
    }

    /// <summary>
    /// Moves the events before a gap one slot to the left, taking the room from the first spare empty slot before
    /// them, so that the gap that started at index starts one slot earlier. Only leftward moves are possible.
    /// </summary>
    public static bool Displace(int index, bool toLeft, List<LevelEvent> sequence, List<int> availableSlotsIndex)
    {
        if (!toLeft)
            return false;
        var j = -1;
        for (var i = 0; i < index; i++)
            if (sequence[i] == E && (i == 0 || sequence[i - 1] == E))
            {
                j = i;
                break;
            }
        if (j < 0)
            return false;
        sequence.RemoveAt(j);
        sequence.Insert(index, E);
        // The empty slots are read back from the sequence: shifting the old list entry by entry can count one twice.
        availableSlotsIndex.Clear();
        for (var i = 0; i < sequence.Count; i++)
            if (sequence[i] == E)
                availableSlotsIndex.Add(i);
        return true;
    }

    private static void AddExtraWarnings(
        List<LevelEvent> block,
        List<int> extraWarnsPerAttack,
        Draws draws,
        int front,
        Func<int> back
    )
    {
        if (extraWarnsPerAttack.Count == 0)
            return;
        while (extraWarnsPerAttack[0] > 0)
        {
            extraWarnsPerAttack[0]--;
            block.Insert(draws.Unit() < 0.6f ? front : back(), W);
        }
        extraWarnsPerAttack.RemoveAt(0);
    }

    private static void Place(
        List<LevelEvent> block,
        ref List<LevelEvent> sequence,
        ref List<int> available,
        Draws draws
    )
    {
        var candidates = available.ToList();
        // Each widening moves at least one event; a walk can only be pushed so far before the block is dropped.
        var widenings = 0;
        while (candidates.Count > 0)
        {
            var index = candidates[draws.Range(0, candidates.Count)];
            candidates.Remove(index);
            var (start, end) = GetBlockSpace(index, block, sequence);
            if (candidates.Count == 0 && end - start < block.Count)
            {
                var before = sequence;
                if (++widenings > sequence.Count || !RelocateAndPush(block, ref sequence, ref available))
                    return;
                if (ReferenceEquals(before, sequence) || before.SequenceEqual(sequence))
                    return;
                candidates = available.ToList();
                continue;
            }
            if (end - start < block.Count)
            {
                for (var i = start; i < end; i++)
                    candidates.Remove(i);
                continue;
            }
            PlaceBlock(start, block, sequence, available);
            return;
        }
    }
}
