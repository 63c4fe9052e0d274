namespace Gloamery.Engine.Hosting;

/// <summary>Runs an app without a window on simulated time: as fast as it can go, and the same way every time.</summary>
public class HeadlessHost(BuilderCatalog? builders = null, Settings? settings = null, int seed = 1)
    : AppHost(
        new AppOptions
        {
            TimeSource = new ManualTimeSource(),
            Builders = builders ?? BuilderCatalog.Empty,
            Settings = settings ?? Settings.Empty,
            Seed = seed,
            IsHeadless = true,
        }
    )
{
    public const double PollSeconds = 0.001;

    private double nextFrameAt;

    public ManualTimeSource TimeSource => (ManualTimeSource)App.Options.TimeSource;

    public double FramesPerSecond { get; set; } = 60;

    /// <summary>
    /// A test framework may put a context of its own on the thread between making the host and running the test, which
    /// would then carry the game's continuations and wait at the test's end for any not yet run. Each step gives the
    /// thread back to the app's own loop.
    /// </summary>
    public override void Step()
    {
        if (SynchronizationContext.Current != App.Queue)
            SynchronizationContext.SetSynchronizationContext(App.Queue);
        TimeSource.Advance(PollSeconds);
        App.Poll();
        if (TimeSource.Seconds < nextFrameAt)
            return;

        var period = 1 / FramesPerSecond;
        nextFrameAt = Math.Max(nextFrameAt, TimeSource.Seconds - period) + period;
        App.Frame();
    }

    /// <summary>Lets time pass with no game code running, as when the machine is busy elsewhere.</summary>
    public void Stall(double seconds) => TimeSource.Advance(seconds);
}
