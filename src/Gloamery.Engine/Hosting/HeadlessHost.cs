namespace Gloamery.Engine.Hosting;

/// <summary>Runs an app without a window on simulated time: as fast as it can go, and the same way every time.</summary>
public class HeadlessHost : IDisposable
{
    public const double PollSeconds = 0.001;

    private double nextFrameAt;

    public HeadlessHost(BuilderCatalog? builders = null, Settings? settings = null, int seed = 1)
    {
        App = new App(
            new AppOptions
            {
                TimeSource = TimeSource,
                Builders = builders ?? BuilderCatalog.Empty,
                Settings = settings ?? Settings.Empty,
                Seed = seed,
                IsHeadless = true,
            }
        );
    }

    public App App { get; }

    public ManualTimeSource TimeSource { get; } = new();

    public double FramesPerSecond { get; set; } = 60;

    /// <summary>Lets one millisecond pass: a poll, and a frame if one is due.</summary>
    public void Step()
    {
        TimeSource.Advance(PollSeconds);
        App.Poll();
        if (TimeSource.Seconds < nextFrameAt)
            return;

        var period = 1 / FramesPerSecond;
        nextFrameAt = Math.Max(nextFrameAt, TimeSource.Seconds - period) + period;
        App.Frame();
    }

    public void Run(double seconds)
    {
        for (var steps = Math.Round(seconds / PollSeconds); steps > 0; steps--)
            Step();
    }

    public void RunFrames(int count = 1)
    {
        var last = Time.FrameCount + count;
        RunUntil(() => Time.FrameCount >= last, count / FramesPerSecond + 1);
    }

    /// <summary>Runs until the condition holds; false when it still does not after the given simulated time.</summary>
    public bool TryRunUntil(Func<bool> condition, double seconds)
    {
        var deadline = TimeSource.Seconds + seconds;
        while (!condition())
        {
            if (TimeSource.Seconds >= deadline)
                return false;
            Step();
        }
        return true;
    }

    public void RunUntil(
        Func<bool> condition,
        double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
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

    /// <summary>Lets time pass with no game code running, as when the machine is busy elsewhere.</summary>
    public void Stall(double seconds) => TimeSource.Advance(seconds);

    public virtual void Dispose() => App.Dispose();
}
