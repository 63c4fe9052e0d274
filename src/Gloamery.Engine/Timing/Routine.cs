/*
 * Runs enumerators step by step on the main loop, keeping nested ones on a stack whose top is the
 * one running. Start runs the body up to its first yield before returning; after that the per-run
 * Runner resumes each routine in the Routines phase. An empty stack means the routine is over, and
 * Runner then drops it from its list.
 */
using System.Collections;

namespace Gloamery.Engine.Timing;

/// <summary>
/// Code spread over frames. It may yield null (one frame), a <see cref="Wait"/>, a task or another enumerator to run
/// through. It ends when its host is destroyed or deactivated.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> calls = new();
    /// <summary>
    /// Comparing this count also ends a routine whose host was switched off and on again between
    /// two checks.
    /// </summary>
    private readonly int hostDeactivations;
    private object? awaited;
    private long advancedInFrame;

    private Routine(Component host, IEnumerator body)
    {
        Host = host;
        hostDeactivations = host.Object.Deactivations;
        calls.Push(body);
    }

    public bool IsRunning =>
        calls.Count > 0
        && !Host.IsDestroyed
        && Host.Object.IsActiveInWorld
        && Host.Object.Deactivations == hostDeactivations;

    public override bool KeepWaiting => IsRunning;

    internal Component Host { get; }

    public void Stop() => calls.Clear();

    internal static Routine Start(Component host, IEnumerator body)
    {
        var routine = new Routine(host, body);
        PerRun<Runner>.Value.Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    internal static void StopAll(Component host)
    {
        foreach (var routine in PerRun<Runner>.Value.Routines.Where(routine => routine.Host == host))
            routine.Stop();
    }

    private void Resume()
    {
        // The frame check keeps a routine started earlier in this frame, or by another routine
        // during this step, from advancing twice.
        if (!IsRunning)
            Stop();
        else if (advancedInFrame != Time.FrameCount)
            Advance();
    }

    private void Advance()
    {
        advancedInFrame = Time.FrameCount;
        try
        {
            if (awaited is not (Wait { KeepWaiting: true } or Task { IsCompleted: false }))
                RunToNextYield();
        }
        catch (Exception failure)
        {
            Stop();
            Log.Error(failure);
        }
    }

    /// <summary>
    /// GetResult rethrows the failure of an awaited task, which Advance logs before stopping the
    /// routine; the body does not get to catch it. A nested enumerator starts within the same call,
    /// without costing a frame.
    /// </summary>
    private void RunToNextYield()
    {
        (awaited as Task)?.GetAwaiter().GetResult();
        while (IsRunning)
        {
            var body = calls.Peek();
            // The body may have called Stop while it ran, so the stack can be empty here: hence
            // TryPop, and the second IsRunning check before a push that would revive the routine.
            if (!body.MoveNext())
                calls.TryPop(out _);
            else if (body.Current is IEnumerator nested && IsRunning)
                calls.Push(nested);
            else
            {
                awaited = body.Current;
                return;
            }
        }
    }

    private sealed class Runner
    {
        public Runner() => App.Current.On(Phase.Routines, Step);

        public List<Routine> Routines { get; } = [];

        private void Step()
        {
            // Counting by index allows routines to be added during the loop; removal waits until
            // after it.
            for (var i = 0; i < Routines.Count; i++)
                Routines[i].Resume();
            Routines.RemoveAll(static routine => routine.calls.Count == 0);
        }
    }
}
