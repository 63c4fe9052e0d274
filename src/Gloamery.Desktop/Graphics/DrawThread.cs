using System.Collections.Concurrent;
using System.Diagnostics;
using Gloamery.Desktop.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Gloamery.Desktop.Graphics;

/// <summary>Owns the OpenGL context and does all the waiting for the graphics card and the display.</summary>
internal sealed unsafe class DrawThread : IDisposable
{
    private readonly BlockingCollection<Action> jobs = [];
    private readonly SDL_Window* window;
    private readonly Thread thread;
    private readonly Action present;
    private readonly FrameDescription[] frames = [new(), new()];
    private readonly Lock gate = new();
    private readonly uint doneEvent = SDL_RegisterEvents(1);
    private FrameRenderer renderer = null!;
    private bool? vSync;
    private int filling;
    private int drawn;
    private bool isDrawing;
    private volatile bool isWaiting;
    private volatile Exception? failure;

    /// <exception cref="DisplayException">The driver cannot run the renderer.</exception>
    public DrawThread(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        present = Present;
        thread = new Thread(Work) { Name = "Draw", IsBackground = true };
        thread.Start();
        try
        {
            Call(() => SDL_GL_MakeCurrent(window, context));
            renderer = Call(() => new FrameRenderer(name => SDL_GL_GetProcAddress(name)));
        }
        catch (Exception cause) when (cause is not DisplayException)
        {
            throw new DisplayException(cause.Message);
        }
    }

    /// <summary>
    /// The main thread's to fill while <see cref="CanTake"/>. There are two, so that the next frame can be described
    /// while the last one is drawn.
    /// </summary>
    public FrameDescription Frame => frames[filling];

    /// <summary>No submitted frame is still waiting for this thread, so <see cref="Frame"/> may be filled.</summary>
    public bool CanTake =>
        failure is null ? !isWaiting : throw new InvalidOperationException("Drawing failed.", failure);

    /// <summary>How long the latest frame took to draw and show.</summary>
    public TimeSpan LastDrawTime { get; private set; }

    public int Triangles => renderer.Triangles;

    /// <summary>
    /// Has <see cref="Frame"/> drawn and shown, and returns at once. While another frame is being drawn, this one
    /// waits and follows it without a gap.
    /// </summary>
    public void Submit()
    {
        lock (gate)
        {
            if (isDrawing)
                isWaiting = true;
            else
                DrawFilled();
        }
    }

    public RendererMemory Memory() => Call(renderer.Memory);

    /// <summary>
    /// After the frame in hand, deletes what the game let go of and gives the freed heap back to the system. It
    /// returns at once. The trim holds the heap's locks for a moment, so it is for the pauses between scenes.
    /// </summary>
    public void ReleaseMemory()
    {
        if (jobs.IsAddingCompleted)
            return;
        jobs.Add(() =>
        {
            renderer.Sweep();
            NativeHeap.Trim();
        });
    }

    public SKImage Capture(FrameDescription frame) => Call(() => renderer.Capture(frame));

    public TimeSpan Time(FrameDescription frame) => Call(() => renderer.Time(frame));

    public void Dispose()
    {
        jobs.Add(renderer.Dispose);
        jobs.Add(() => SDL_GL_MakeCurrent(window, null));
        jobs.CompleteAdding();
        thread.Join();
    }

    private T Call<T>(Func<T> job)
    {
        var task = new Task<T>(job);
        jobs.Add(task.RunSynchronously);
        return task.GetAwaiter().GetResult();
    }

    private void Work()
    {
        foreach (Action job in jobs.GetConsumingEnumerable())
        {
            try
            {
                job();
            }
            catch (Exception cause)
            {
                failure = cause;
            }
        }
    }

    /// <summary>Hands the filled frame to this thread and gives the main thread the other one. Call inside the gate.</summary>
    private void DrawFilled()
    {
        isDrawing = true;
        drawn = filling;
        filling = 1 - filling;
        // Last, so that the main thread, which reads this without the gate, sees the new frame to fill.
        isWaiting = false;
        jobs.Add(present);
    }

    private void Present()
    {
        FrameDescription frame = frames[drawn];
        long start = Stopwatch.GetTimestamp();
        if (vSync != frame.VSync)
            SDL_GL_SetSwapInterval((vSync = frame.VSync) == true ? 1 : 0);
        renderer.Draw(frame);
        SDL_GL_SwapWindow(window);
        renderer.Finish();
        LastDrawTime = Stopwatch.GetElapsedTime(start);
        lock (gate)
        {
            isDrawing = false;
            if (isWaiting)
                DrawFilled();
        }
        // The main thread may be waiting for events with a frame due; this ends the wait.
        if (doneEvent != 0)
        {
            var done = new SDL_Event { type = doneEvent };
            SDL_PushEvent(&done);
        }
    }
}
