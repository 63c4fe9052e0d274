namespace Gloamery.Game.Gameplay;

/// <summary>Turns each batch of song events into actions on elements, and runs them in order.</summary>
internal sealed class SongEventDispatcher(IReadOnlyDictionary<string, TriggerableElement> elements)
{
    // Edges that are meant to coincide differ by rounding; within this many seconds, priority decides.
    private const double SameMoment = 1e-5;

    private readonly Dictionary<string, Dictionary<int, TriggerableAction>> mappings = new(
        StringComparer.OrdinalIgnoreCase
    );
    private readonly List<Entry> pendingEventsQueue = [];

    public void Learn(TriggerableElement element)
    {
        foreach (var mapping in element.getMappings())
        {
            mappings.TryAdd(element.id, []);
            mappings[element.id].TryAdd(mapping.getEventId(), mapping.getEvent());
        }
    }

    /// <summary>A new batch replaces whatever was still held of the last one. If any note is unknown, none runs.</summary>
    public void OnSongEventsTriggered(SongEvent[] songEvents)
    {
        DropHeld();
        try
        {
            foreach (var songEvent in songEvents)
            {
                if (songEvent is NoteSongEvent note)
                    Enqueue(Resolve(note));
            }
        }
        catch (KeyNotFoundException failure)
        {
            Fail(failure);
        }
        ExecuteTriggerableActionEvents();
    }

    public void ExecuteTriggerableActionEvents()
    {
        try
        {
            while (pendingEventsQueue is [var next, ..])
            {
                pendingEventsQueue.RemoveAt(0);
                if (next.Action.trigger(next.Element, next.Note))
                    return;
            }
        }
        catch (Exception failure)
        {
            Fail(failure);
        }
    }

    public void DropHeld() => pendingEventsQueue.Clear();

    private void Fail(Exception failure)
    {
        DropHeld();
        Managers.gameManager.FailLevel(failure);
    }

    private Entry Resolve(NoteSongEvent note)
    {
        var trackId = note.getTrgID();
        if (!elements.TryGetValue(trackId, out var element))
            throw new KeyNotFoundException(
                $"The requested triggerable element does not exist. ({trackId} of {elements.Count})."
            );
        if (!mappings.TryGetValue(element.id, out var table))
            throw new KeyNotFoundException(
                $"Triggerable '{element.id}' not found. Was TriggerableManager.init() invoked? Does the triggerable have any mapping?"
            );
        if (!table.TryGetValue(note.n, out var action))
            throw new KeyNotFoundException(
                FormattableString.Invariant(
                    $"Event not found for '{element.id}': {note.n}. Remove the event {note.n} from the score."
                )
            );
        return new Entry(element, action, note);
    }

    private void Enqueue(Entry entry)
    {
        var place = pendingEventsQueue.Count;
        while (place > 0 && entry.RunsBefore(pendingEventsQueue[place - 1]))
            place--;
        pendingEventsQueue.Insert(place, entry);
    }

    private readonly record struct Entry(TriggerableElement Element, TriggerableAction Action, NoteSongEvent Note)
    {
        private double Seconds => (Note as SecondsDependentNoteSongEvent)?.GetTime() ?? 0;

        /// <summary>After a stall one batch holds several window edges, which must still run in the order of their times.</summary>
        public bool RunsBefore(Entry other) =>
            Math.Abs(Seconds - other.Seconds) > SameMoment
                ? Seconds < other.Seconds
                : Action.GetExecutionPriority() < other.Action.GetExecutionPriority();
    }
}
