using System.Collections.Concurrent;

namespace Gloamery.Engine.Hosting;

/// <summary>Brings asynchronous work back to the main thread, and keeps the timers that wake it.</summary>
internal sealed class MainLoopQueue : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly PriorityQueue<Action, (double Due, long Order)> timers = new();
    private long timersSet;

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void At(double due, Action action) => timers.Enqueue(action, (due, timersSet++));

    /// <summary>Work queued by the work that runs here waits for the next poll, so the loop always goes on.</summary>
    public void RunDue(double now)
    {
        var firstNew = timersSet;
        while (timers.TryPeek(out _, out var key) && key.Due <= now && key.Order < firstNew)
            Log.Guard(timers.Dequeue());

        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Log.Guard(static work => work.Callback(work.State), work);
    }
}
