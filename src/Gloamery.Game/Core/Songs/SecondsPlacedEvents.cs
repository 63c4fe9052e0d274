namespace Gloamery.Game.Core;

/// <summary>A song's window edges, and which of them are still to fire in the current pass of the music.</summary>
internal sealed class SecondsPlacedEvents
{
    private const double LatestSeconds = 1;

    private readonly List<SecondsDependentNoteSongEvent> all = [];
    private List<(double Time, SecondsDependentNoteSongEvent Event)> armed = [];

    /// <summary>
    /// The edges of the pass that follows the coming jump, timed in the current pass. A window that opens ahead of a
    /// note on the tag, or just after it, opens before the music reaches the seam, as it did ahead of the tag in the
    /// first pass.
    /// </summary>
    private List<(double Time, SecondsDependentNoteSongEvent Event)> lead = [];

    private LoopJump? leadJump;

    /// <summary>Edges of that pass that have fired ahead of the jump, and so are not armed again when it is taken.</summary>
    private readonly HashSet<SecondsDependentNoteSongEvent> ledIn = [];

    public IReadOnlyList<SecondsDependentNoteSongEvent> All => all;

    public void Add(SecondsDependentNoteSongEvent edge) => all.Add(edge);

    public void Remove(SecondsDependentNoteSongEvent edge)
    {
        all.Remove(edge);
        armed.RemoveAll(entry => entry.Event == edge);
        lead.RemoveAll(entry => entry.Event == edge);
    }

    public void Clear()
    {
        all.Clear();
        armed.Clear();
        Lead(null);
    }

    public void ArmAll()
    {
        armed.Clear();
        Lead(null);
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
        Arm(all.Where(edge => edge.referenceEvent.t >= jump.To && !ledIn.Contains(edge)));
        Lead(null);
    }

    /// <summary>
    /// Takes out the edges that are due, in order of time. With a jump coming, notes beyond it wait, and the edges
    /// that the next pass has before the seam come now.
    /// </summary>
    public SongEvent[] TakeDue(double seconds, LoopJump? coming)
    {
        if (coming != leadJump)
        {
            KeepOpenWindowsClosing();
            Lead(coming);
        }
        List<(double Time, SecondsDependentNoteSongEvent Event)>? now = null,
            ahead = null;
        TakeDue(armed, seconds, coming?.From ?? long.MaxValue, ref now);
        TakeDue(lead, seconds, long.MaxValue, ref ahead);
        if (now is null && ahead is null)
            return [];

        // Both are in order of time: merged, they stay so.
        var answer = new SongEvent[(now?.Count ?? 0) + (ahead?.Count ?? 0)];
        var (i, j) = (0, 0);
        for (var k = 0; k < answer.Length; k++)
        {
            if (ahead is null || j == ahead.Count || (now is not null && i < now.Count && now[i].Time <= ahead[j].Time))
                answer[k] = now![i++].Event;
            else
            {
                ledIn.Add(ahead[j].Event);
                answer[k] = ahead[j++].Event;
            }
        }
        return answer;
    }

    private static void TakeDue(
        List<(double Time, SecondsDependentNoteSongEvent Event)> queue,
        double seconds,
        long lastReachableQuarterBeat,
        ref List<(double Time, SecondsDependentNoteSongEvent Event)>? due
    )
    {
        for (var i = 0; i < queue.Count && queue[i].Time <= seconds; i++)
        {
            var (time, edge) = queue[i];
            if (edge.referenceEvent.t > lastReachableQuarterBeat)
                continue;
            queue.RemoveAt(i--);
            if (time > seconds - LatestSeconds)
                (due ??= []).Add((time, edge));
        }
    }

    /// <summary>
    /// A jump that is ignored after windows of its next pass have opened leaves their notes unplayed: their other
    /// edges still come, as if the notes were there, so that no window stays open.
    /// </summary>
    private void KeepOpenWindowsClosing()
    {
        if (ledIn.Count == 0)
            return;
        var opened = ledIn.Select(edge => edge.referenceEvent).ToHashSet();
        armed =
        [
            .. armed
                .Concat(lead.Where(entry => opened.Contains(entry.Event.referenceEvent)))
                .OrderBy(entry => entry.Time),
        ];
    }

    private void Lead(LoopJump? jump)
    {
        (leadJump, lead) = (
            jump,
            jump is { } next
                ?
                [
                    .. all.Where(edge => edge.referenceEvent.t >= next.To && edge.GetTime() > 0)
                        .Select(edge => (Time: edge.GetTime() + next.Seconds, edge))
                        .OrderBy(entry => entry.Time),
                ]
                : []
        );
        ledIn.Clear();
    }
}
