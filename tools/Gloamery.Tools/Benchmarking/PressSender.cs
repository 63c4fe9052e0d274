using System.Diagnostics;

namespace Gloamery.Tools.Benchmarking;

/// <summary>
/// A thread that presses one key on a window at given moments, as a hand would: at any point of the game's loop.
/// It notes when each press left, for the game's side to take when the press is judged.
/// </summary>
internal sealed class PressSender : IDisposable
{
    private const double HoldSeconds = 0.03;
    private const long None = long.MinValue;

    private readonly Thread thread;
    private readonly AutoResetEvent wake = new(false);
    private long dueAt = None;
    private long sentAt = None;
    private volatile bool stopping;
    private volatile bool busy;
    private volatile Exception? failure;

    /// <exception cref="PlatformNotSupportedException">There is no X display, or it cannot be sent keys.</exception>
    public PressSender(long window, string keysym)
    {
        using var ready = new ManualResetEventSlim();
        thread = new Thread(() => Work(window, keysym, ready)) { Name = "Presses", IsBackground = true };
        thread.Start();
        ready.Wait();
        if (failure is not null)
            throw new PlatformNotSupportedException($"no keys can be sent: {failure.Message}", failure);
    }

    /// <summary>No press is waiting or being made.</summary>
    public bool IsIdle => !busy && Interlocked.Read(ref dueAt) == None;

    /// <summary>Presses the key so many seconds from now, or at once if that has passed.</summary>
    public void PressIn(double seconds)
    {
        Interlocked.Exchange(ref dueAt, Stopwatch.GetTimestamp() + (long)(Math.Max(0, seconds) * Stopwatch.Frequency));
        wake.Set();
    }

    /// <summary>When the latest press left, once: a second answer to the same press is not another sample.</summary>
    public long? TakeSent() => Interlocked.Exchange(ref sentAt, None) is var sent && sent != None ? sent : null;

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        thread.Join();
        wake.Dispose();
    }

    private void Work(long window, string keysym, ManualResetEventSlim ready)
    {
        XKeyboard keyboard;
        int code;
        try
        {
            keyboard = new XKeyboard();
            keyboard.Focus(window);
            code = keyboard.Code(keysym);
        }
        catch (Exception cause)
        {
            failure = cause;
            ready.Set();
            return;
        }
        ready.Set();
        using (keyboard)
        {
            while (!stopping)
            {
                wake.WaitOne();
                busy = true;
                var due = Interlocked.Exchange(ref dueAt, None);
                if (due == None)
                {
                    busy = false;
                    continue;
                }
                WaitUntil(due);
                Interlocked.Exchange(ref sentAt, Stopwatch.GetTimestamp());
                keyboard.Send(code, down: true);
                Thread.Sleep(TimeSpan.FromSeconds(HoldSeconds));
                keyboard.Send(code, down: false);
                busy = false;
            }
        }
    }

    // Sleeps most of the way and spins the rest, since a sleep may overrun by a millisecond or more.
    private static void WaitUntil(long due)
    {
        while (Stopwatch.GetTimestamp() < due - Stopwatch.Frequency / 500)
            Thread.Sleep(1);
        while (Stopwatch.GetTimestamp() < due)
            Thread.SpinWait(20);
    }
}
