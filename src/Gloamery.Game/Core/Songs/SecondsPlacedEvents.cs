namespace Gloamery.Game.Core;

/// <summary>A song's window edges, and which of them are still to fire in the current pass of the music.</summary>
internal sealed class SecondsPlacedEvents
{
    private const double LatestSeconds = 1;

    private readonly List<SecondsDependentNoteSongEvent> all = [];
    private List<(double Time, SecondsDependentNoteSongEvent Event)> armed = [];

    public IReadOnlyList<SecondsDependentNoteSongEvent> All => all;

    public void Add(SecondsDependentNoteSongEvent edge) => all.Add(edge);

    public void Remove(SecondsDependentNoteSongEvent edge)
    {
        all.Remove(edge);
        armed.RemoveAll(entry => entry.Event == edge);
    }

    public void Clear()
    {
        all.Clear();
        armed.Clear();
    }

    public void ArmAll()
    {
        armed.Clear();
        Arm(all);
    }

    public void Arm(IEnumerable<SecondsDependentNoteSongEvent> edges) =>
        armed = [
            .. armed
                .Concat(edges.Where(edge => edge.GetTime() > 0).Select(edge => (Time: edge.GetTime(), edge)))
                .OrderBy(entry => entry.Time),
        ];

    /// <summary>
    /// Notes already played keep the edges that they have left, now on the far side of the seam, so that no window
    /// stays open. Only notes from the tag on are armed again.
    /// </summary>
    public void Jump(LoopJump jump)
    {
        armed =
        [
            .. armed
                .Where(entry => entry.Event.referenceEvent.t <= jump.From)
                .Select(entry => (entry.Time - jump.Seconds, entry.Event)),
        ];
        Arm(all.Where(edge => edge.referenceEvent.t >= jump.To));
    }

    /// <summary>Takes out the edges that are due, in order of time, of notes up to a quarter beat.</summary>
    public SongEvent[] TakeDue(double seconds, long lastReachableQuarterBeat)
    {
        List<SongEvent>? due = null;
        for (var i = 0; i < armed.Count && armed[i].Time <= seconds; i++)
        {
            var (time, edge) = armed[i];
            if (edge.referenceEvent.t > lastReachableQuarterBeat)
                continue;
            armed.RemoveAt(i--);
            if (time > seconds - LatestSeconds)
                (due ??= []).Add(edge);
        }
        return due?.ToArray() ?? [];
    }
}
