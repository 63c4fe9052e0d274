namespace Gloamery.Engine.Hosting;

/// <summary>
/// One running game: its main loop, its platform services and all of its state. An app belongs to the thread that
/// made it, so several can run side by side in one process.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    private static App? current;

    private readonly List<Action>[] hooks = [.. Enum.GetValues<Phase>().Select(_ => new List<Action>())];
    private readonly Dictionary<Type, object> services = [];
    private readonly List<IDisposable> disposables = [];
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private object?[] states = new object?[128];

    public App(AppOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("This thread already runs an app.");

        current = this;
        Options = options;
        Clock = new LoopClock(options.TimeSource);
        SynchronizationContext.SetSynchronizationContext(Queue);
    }

    /// <summary>Raised when the application is put aside (true) and when it comes back (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once, before the scenes are torn down.</summary>
    public event Action? Quitting;

    /// <summary>
    /// Raised by <see cref="ReleaseMemory"/> once the collector is done, for the platform to give back what it holds
    /// for objects that are now gone.
    /// </summary>
    public event Action? MemoryReleased;

    public static App Current => current ?? throw new InvalidOperationException("No app runs on this thread.");

    /// <summary>False on worker threads and in tools that only read data.</summary>
    public static bool IsRunning => current is not null;

    public AppOptions Options { get; }

    public Settings Settings => Options.Settings;

    public bool IsHeadless => Options.IsHeadless;

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    internal LoopClock Clock { get; }

    internal MainLoopQueue Queue { get; } = new();

    /// <summary>The platform service of a kind, which the host must have provided.</summary>
    public static T Service<T>()
        where T : class => FindService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is provided.");

    public static T? FindService<T>()
        where T : class => (T?)Current.services.GetValueOrDefault(typeof(T));

    /// <summary>Asks the host to end the game in order.</summary>
    public static void Quit() => Current.QuitRequested = true;

    public void Provide<T>(T service)
        where T : class => services[typeof(T)] = service;

    public void On(Phase phase, Action hook) => hooks[(int)phase].Add(hook);

    /// <summary>Runs an action on the main loop. Safe to call from any thread.</summary>
    public void Post(Action action) => Queue.Post(_ => action(), null);

    /// <summary>Runs the fixed steps that are due, delivers input and resumes waiting tasks.</summary>
    public void Poll()
    {
        Clock.Advance(IsPaused);
        if (IsPaused)
            return;

        Run(Phase.Clock);
        while (Clock.TryTakeFixedStep())
            Run(Phase.FixedStep);
        Run(Phase.Input);
        Queue.RunDue(Clock.Real);
    }

    public void Frame()
    {
        if (IsPaused)
            return;

        Clock.BeginFrame();
        for (var phase = Phase.FrameStart; phase <= Phase.FrameEnd; phase++)
            Run(phase);
    }

    /// <summary>
    /// Collects everything that nothing holds, and gives the freed memory back to the system: a pause of a fraction
    /// of a second, for the moments between scenes where nobody sees it. Without a window it does nothing, since
    /// every other game in the process would stop too.
    /// </summary>
    public void ReleaseMemory()
    {
        if (IsHeadless)
            return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Finalizers free the native memory of pictures and paths; then the platform can give it back.
        GC.WaitForPendingFinalizers();
        Log.Guard(() => MemoryReleased?.Invoke());
    }

    /// <summary>While paused, as when the window is minimised, time stands still and no game code runs.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        Clock.Advance(IsPaused);
        IsPaused = paused;
        Log.Guard(() => PauseChanged?.Invoke(paused));
    }

    public void Dispose()
    {
        if (current != this)
            return;

        Log.Guard(Quitting);
        for (var i = disposables.Count - 1; i >= 0; i--)
            Log.Guard(disposables[i].Dispose);
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }

    internal T State<T>(int slot)
        where T : class, new()
    {
        if (slot < states.Length && states[slot] is T known)
            return known;

        var made = new T();
        if (slot >= states.Length)
            Array.Resize(ref states, slot * 2);
        states[slot] = made;
        if (made is IDisposable disposable)
            disposables.Add(disposable);
        return made;
    }

    private void Run(Phase phase)
    {
        var list = hooks[(int)phase];
        for (var i = 0; i < list.Count; i++)
            Log.Guard(list[i]);
    }
}
