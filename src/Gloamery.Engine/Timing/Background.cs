namespace Gloamery.Engine.Timing;

/// <summary>
/// Work for another thread, which must not touch the app. A headless app waits for it on the spot, so that no
/// simulated time passes meanwhile and the run stays repeatable.
/// </summary>
public static class Background
{
    public static Task<T> Run<T>(Func<T> work) => Settle(Task.Run(work));

    public static Task<T> Run<T>(Func<Task<T>> work) => Settle(Task.Run(work));

    public static Task Run(Action work) => Settle(Task.Run(work));

    /// <summary>Lets a task run on unattended; its failure is logged, its cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }

    private static TTask Settle<TTask>(TTask task)
        where TTask : Task
    {
        if (App.Current.IsHeadless)
            Task.WaitAny(task);
        return task;
    }
}
