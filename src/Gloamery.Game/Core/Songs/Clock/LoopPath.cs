namespace Gloamery.Game.Core;

/// <summary>The order in which quarter beats will really be played: through every jump that is not ignored.</summary>
internal sealed class LoopPath
{
    private const int MostMoves = 10_000;
    private const int MostSummed = 1_000;

    private readonly LoopTable table = LoopTable.Current;

    /// <summary>The quarter beats of jumps that the clock will pass once.</summary>
    public HashSet<long> Ignored { get; } = [];

    /// <summary>The first jump that will be taken, beginning with the one at <paramref name="candidate"/>.</summary>
    public LoopJump? FirstTaken(long? candidate)
    {
        while (candidate is { } at && Ignored.Contains(at))
            candidate = table.FirstJumpAfter(at + 1);
        return candidate is { } from ? table.JumpFrom(from) : null;
    }

    public List<long> Between(long fromExclusive, long toInclusive)
    {
        if (fromExclusive == toInclusive)
            return [toInclusive];

        List<long> passed = [];
        HashSet<long> seen = [];
        var at = fromExclusive;
        for (var moves = 1; at != toInclusive; moves++)
        {
            at = After(at);
            if (at != toInclusive && (moves == MostMoves || !seen.Add(at)))
                break;
            passed.Add(at);
        }
        return passed;
    }

    /// <summary>Whether the walk of <see cref="Between"/> arrives, found from jump to jump without listing the way.</summary>
    public bool Reaches(long fromExclusive, long toInclusive)
    {
        if (fromExclusive == toInclusive)
            return true;

        var at = fromExclusive;
        for (long moves = 0; moves < MostMoves; )
        {
            if (table.IsJump(at) && !Ignored.Contains(at))
            {
                (at, moves) = (table.JumpFrom(at).To, moves + 1);
                if (at == toInclusive)
                    return true;
                continue;
            }

            var next = table.FirstJumpAfter(at);
            while (next is { } ignored && Ignored.Contains(ignored))
                next = table.FirstJumpAfter(ignored);
            if (toInclusive > at && toInclusive <= (next ?? long.MaxValue))
                return moves + (toInclusive - at) <= MostMoves;
            if (next is not { } jump)
                return false;
            (at, moves) = (jump, moves + (jump - at));
        }
        return false;
    }

    public long Walk(long from, long moves)
    {
        for (; moves > 0; moves--)
            from = After(from);
        return from;
    }

    public double SecondsBetween(long from, long to)
    {
        var seconds = 0.0;
        HashSet<long> summed = [];
        for (
            var at = from;
            at != to && summed.Count < MostSummed && !Ignored.Contains(at) && summed.Add(at);
            at = After(at)
        )
            seconds += SongManager.songData.GetQuarterBeatDurationInSeconds(at);
        return seconds;
    }

    /// <summary>
    /// The song time at an offset from a quarter beat. When the clock will reach that quarter beat by looping
    /// back, a time before the loop's tag lies at the loop's end instead.
    /// </summary>
    public double TimeAtOffset(long quarterBeat, double offset, long clockQuarterBeat)
    {
        var time = SongManager.songData.GetQuarterBeatTimeInSeconds(quarterBeat) + offset;
        return
            quarterBeat < clockQuarterBeat
            && FirstTaken(table.FirstJumpAfter(clockQuarterBeat - 1)) is { } jump
            && jump.To <= quarterBeat
            && time < jump.Start
            ? time + jump.Seconds
            : time;
    }

    private long After(long quarterBeat) =>
        table.IsJump(quarterBeat) && !Ignored.Contains(quarterBeat) ? table.JumpFrom(quarterBeat).To : quarterBeat + 1;
}
