using Appearance = Gloamery.Game.Gameplay.TriggerableManager.TriggerableAppearance;

namespace Gloamery.Game.Gameplay;

/// <summary>Which element comes on next, along the path that the clock will really take through the song's loops.</summary>
internal sealed class AppearanceSchedule
{
    // Only the first entry of a quarter beat is ever scheduled.
    private readonly SortedDictionary<long, Appearance> live = [];
    private readonly List<Appearance> fromScore = [];
    private readonly List<Appearance> candidates = [];

    public IReadOnlyList<Appearance> Candidates => candidates;

    public void Add(Appearance appearance, bool isFromScore)
    {
        live.TryAdd(appearance.quarterBeat, appearance);
        if (isFromScore)
            fromScore.Add(appearance);
    }

    /// <summary>First what has appeared without its turn, then what the clock will reach, then the rest of the past.</summary>
    public void Rebuild(TrackManager clock)
    {
        var now = clock.GetCurrentQuarterBeat();
        var past = live.Values.Where(entry => entry.quarterBeat < now).ToList();
        var reachable = live.Values.Where(entry =>
            entry.quarterBeat >= now && clock.IsReachedFrom(now, entry.quarterBeat)
        );
        candidates.Clear();
        candidates.AddRange(
            past.Where(entry => entry is { appeared: true, visited: false }).Concat(reachable).Union(past)
        );
    }

    public Appearance? Pop(TrackManager clock)
    {
        Rebuild(clock);
        var next = candidates.Find(entry => !entry.visited);
        next?.visited = true;
        return next;
    }

    public void MarkAppeared(string triggerableId, long quarterBeat)
    {
        if (
            live.TryGetValue(quarterBeat, out var entry)
            && entry.triggerableId.Equals(triggerableId, StringComparison.OrdinalIgnoreCase)
        )
            entry.appeared = true;
    }

    public void StartLoop(long tagQuarterBeat)
    {
        foreach (var entry in candidates)
        {
            if (entry.quarterBeat < tagQuarterBeat)
                entry.visited = entry.appeared = true;
            else if (entry.appeared)
                entry.visited = false;
        }
    }

    public void ClearAfterStart()
    {
        candidates.Clear();
        foreach (var quarterBeat in live.Keys.Where(quarterBeat => quarterBeat != 0).ToList())
            live.Remove(quarterBeat);
    }

    /// <summary>Back to the score's own entries, for a retry.</summary>
    public void Restore()
    {
        candidates.Clear();
        live.Clear();
        foreach (var entry in fromScore)
            live.TryAdd(entry.quarterBeat, entry.FreshCopy());
    }
}
