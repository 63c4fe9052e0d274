namespace Gloamery.Engine.Timing;

/// <summary>Real-time waits for asynchronous code. They resume on the main loop.</summary>
public static class Delay
{
    public static Task Milliseconds(int milliseconds, CancellationToken cancellation = default)
    {
        var done = new TaskCompletionSource();
        App.Current.Queue.At(
            Time.Real + milliseconds / 1000.0 - 1e-9,
            () =>
            {
                if (cancellation.IsCancellationRequested)
                    done.SetCanceled(cancellation);
                else
                    done.SetResult();
            }
        );
        return done.Task;
    }

    /// <summary>Asks the condition at once and then every millisecond.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken cancellation = default)
    {
        while (!condition())
            await Milliseconds(1, cancellation);
    }
}
