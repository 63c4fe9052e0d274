using System.Runtime;
using System.Runtime.InteropServices;
using Gloamery.Desktop.Audio;
using SDL;
using static SDL.SDL3;

namespace Gloamery.Desktop.Hosting;

/// <summary>
/// Runs an app in a window on real time. It polls about every millisecond, and runs a frame whenever one is due and
/// the draw thread can take it, so slow drawing never delays a press. Between polls it waits on the platform's events
/// rather than sleeping, so a press wakes it at once.
/// </summary>
public sealed unsafe class DesktopHost : AppHost
{
    // The platform waits in whole milliseconds; an event ends the wait at once.
    private const int PollMilliseconds = 1;
    private const uint PausedMilliseconds = 20;

    private double nextFrameAt;
    private bool wasSignalled;

    /// <exception cref="Graphics.DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(BuilderCatalog builders, Settings settings)
        : this(LimitedHeap(), builders, settings) { }

    private DesktopHost(GameWindow window, BuilderCatalog builders, Settings settings)
        : base(
            new AppOptions
            {
                TimeSource = new SystemTimeSource(),
                Builders = builders,
                Settings = settings,
            }
        )
    {
        CompileAheadFromLastRun();
        Window = window;
        // This thread runs the game and hears the presses.
        PromptWakeups.ForThisThread();
        App.Provide<IDisplay>(Window);
        Sound = new SoundDevice(Mixer.Current);
        EventReceived += Sound.Handle;
        App.MemoryReleased += Window.ReleaseMemory;
        // Before any scene, so that the first window already has the chosen size when the screen still offers it.
        Window.Open(StoredSize());
    }

    /// <summary>The size chosen in the picture's settings; none when the settings cannot be kept, as on a full disk.</summary>
    private static Resolution? StoredSize()
    {
        try
        {
            return SaveStateManager.DeviceSettings.Resolution;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window opens in the size that fits: {failure.Message}");
            return null;
        }
    }

    /// <summary>The heap is set before the window's threads start, since arenas once made stay.</summary>
    private static GameWindow LimitedHeap()
    {
        NativeHeap.LimitArenas();
        return new GameWindow();
    }

    public delegate void EventHandler(in SDL_Event received);

    /// <summary>Raised on the main thread for every event of the platform, just before the poll that follows it.</summary>
    public event EventHandler? EventReceived;

    public GameWindow Window { get; }

    public SoundDevice Sound { get; }

    /// <summary>
    /// The compiling ahead of the way of a press, which starts once the first frame is out so as not to slow the
    /// start; null until then.
    /// </summary>
    public Task<(int Methods, TimeSpan Took)>? Warmup { get; private set; }

    /// <summary>How long the latest frame took the draw thread.</summary>
    public TimeSpan LastDrawTime => Window.Drawing.LastDrawTime;

    /// <summary>How long the latest frame took the main thread, from the game's step to its description for drawing.</summary>
    public TimeSpan LastFrameWork { get; private set; }

    /// <summary>Runs until the game asks to quit or its window is closed.</summary>
    public void Run()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInOrder);
        while (!App.QuitRequested)
            Step();
    }

    /// <summary>One turn of the loop: events, a poll, and then a frame or a short wait for the next event.</summary>
    public override void Step()
    {
        SDL_Event received;
        while (SDL_PollEvent(&received))
            Handle(received);
        App.Poll();
        if (App.IsPaused)
            SDL_Delay(PausedMilliseconds);
        else if (Now >= nextFrameAt && Window.Drawing.CanTake)
            RunFrame();
        else if (SDL_WaitEventTimeout(&received, PollMilliseconds))
            Handle(received);
    }

    public override void Dispose()
    {
        base.Dispose();
        Sound.Dispose();
        Window.Dispose();
    }

    private void CloseInOrder(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        // Only once: a second signal ends a game that has stopped answering.
        signal.Cancel = !wasSignalled && SDL_PushEvent(&quit);
        wasSignalled = true;
    }

    private void RunFrame()
    {
        // When the display already paces the frames, a cap at its own rate would only make some of them late.
        bool uncapped =
            Screen.FrameRateCap <= 0 || (Screen.VSync && Screen.FrameRateCap >= Screen.Resolution.RefreshRate);
        double period = uncapped ? 0 : 1.0 / Screen.FrameRateCap;
        nextFrameAt = Math.Max(nextFrameAt, Now - period) + period;
        double start = Now;
        App.Frame();
        Log.Guard(FrameRecorder.Record, Window.Drawing.Frame);
        LastFrameWork = TimeSpan.FromSeconds(Now - start);
        Window.Drawing.Submit();
        Warmup ??= PressWarmup.Start();
    }

    /// <summary>
    /// Has the runtime note what this run compiles, in the data folder's cache, and compile on other cores, while the
    /// game starts, what the run before it needed.
    /// </summary>
    private static void CompileAheadFromLastRun()
    {
        try
        {
            ProfileOptimization.SetProfileRoot(
                Directory.CreateDirectory(Path.Combine(DataFolders.User, "Cache")).FullName
            );
            ProfileOptimization.StartProfile("compiled.profile");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Without a place to keep it, every start compiles as it goes.
            Log.Warning($"No cache of compiled code: {failure.Message}");
        }
    }

    private void Handle(in SDL_Event received)
    {
        switch (received.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                App.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                App.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                Window.Measure();
                break;
        }
        Log.Guard(static call => call.Handlers?.Invoke(call.Received), (Handlers: EventReceived, Received: received));
    }
}
