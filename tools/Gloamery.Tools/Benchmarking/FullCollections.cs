/*
 * Listens to the runtime's collection events and keeps the reason for each full one between Start
 * and Stop. Start empties the list first, so Count and Causes describe the latest stretch and can
 * still be read after Stop.
 */
using System.Diagnostics.Tracing;

namespace Gloamery.Tools.Benchmarking;

/// <summary>Counts the runtime's full collections while it listens, with the reason the runtime gave for each.</summary>
internal sealed class FullCollections : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    /// <summary>
    /// Indexed by the reason number in the event, so the order must stay as it is.
    /// </summary>
    private static readonly string[] Reasons =
    [
        "small allocations",
        "asked for by code",
        "low memory",
        "empty",
        "a large allocation",
        "out of space",
        "out of large-object space",
        "asked for, not forced",
    ];

    /// <summary>
    /// Guarded by its own lock, as events can arrive on other threads than the one that reads the
    /// results.
    /// </summary>
    private readonly List<string> seen = [];
    private volatile bool listening;

    public int Count
    {
        get
        {
            lock (seen)
                return seen.Count;
        }
    }

    public string Causes
    {
        get
        {
            lock (seen)
                return string.Join(", ", seen.CountBy(reason => reason).Select(pair => $"{pair.Value}× {pair.Key}"));
        }
    }

    public void Start()
    {
        lock (seen)
            seen.Clear();
        listening = true;
    }

    public void Stop() => listening = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Informational, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!listening || written.EventName != "GCStart_V2" || written.Payload is not { } payload)
            return;
        var names = written.PayloadNames!;
        var depth = Convert.ToInt32(payload[names.IndexOf("Depth")]);
        var reason = Convert.ToInt32(payload[names.IndexOf("Reason")]);
        // Depth is the generation collected: 0 and 1 are partial collections and are dropped, 2 is
        // a full one.
        if (depth < 2)
            return;
        lock (seen)
            seen.Add(reason < Reasons.Length ? Reasons[reason] : $"reason {reason}");
    }
}
