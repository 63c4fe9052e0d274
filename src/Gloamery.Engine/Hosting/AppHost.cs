using System.Runtime.CompilerServices;

namespace Gloamery.Engine.Hosting;

/// <summary>Turns an app's main loop. Spans are in seconds of the app's time source, real or simulated.</summary>
public abstract class AppHost(AppOptions options) : IDisposable
{
    public App App { get; } = new(options);

    protected double Now => App.Options.TimeSource.Seconds;

    /// <summary>One turn of the loop, of about a millisecond: a poll, and a frame if one is due.</summary>
    public abstract void Step();

    public void Run(double seconds) => TryRunUntil(() => false, seconds);

    public void RunFrames(int count = 1)
    {
        var last = Time.FrameCount + count;
        RunUntil(() => Time.FrameCount >= last, seconds: count + 1);
    }

    /// <summary>Runs until the condition holds; false when it still does not after the given time.</summary>
    public bool TryRunUntil(Func<bool> condition, double seconds)
    {
        var deadline = Now + seconds - 1e-9;
        while (!condition())
        {
            if (Now >= deadline)
                return false;
            Step();
        }
        return true;
    }

    public void RunUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryRunUntil(condition, seconds))
            throw new TimeoutException($"Still waiting after {seconds} s for: {what}");
    }

    /// <summary>Runs until the task ends, and passes its failure on.</summary>
    public void Await(Task task, double seconds = 30)
    {
        RunUntil(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double seconds = 30)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    public virtual void Dispose() => App.Dispose();
}
