using System.Collections.Concurrent;
using System.Diagnostics;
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
    private FrameRenderer renderer = null!;
    private bool? vSync;
    private volatile bool isBusy;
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

    /// <summary>The main thread's to fill while <see cref="IsIdle"/>, and this thread's otherwise.</summary>
    public FrameDescription Frame { get; } = new();

    public bool IsIdle => failure is null ? !isBusy : throw new InvalidOperationException("Drawing failed.", failure);

    /// <summary>How long the latest frame took to draw and show.</summary>
    public TimeSpan LastDrawTime { get; private set; }

    public int Triangles => renderer.Triangles;

    /// <summary>Has <see cref="Frame"/> drawn and shown, and returns at once.</summary>
    public void Submit()
    {
        isBusy = true;
        jobs.Add(present);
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

    private void Present()
    {
        long start = Stopwatch.GetTimestamp();
        if (vSync != Frame.VSync)
            SDL_GL_SetSwapInterval((vSync = Frame.VSync) == true ? 1 : 0);
        renderer.Draw(Frame);
        SDL_GL_SwapWindow(window);
        renderer.Finish();
        LastDrawTime = Stopwatch.GetElapsedTime(start);
        isBusy = false;
    }
}
