namespace Gloamery.Game.Core;

/// <summary>Lets operations that report back through a callback be awaited.</summary>
public static class Callbacks
{
    public static Task Await(Action<Action> start)
    {
        var done = new TaskCompletionSource();
        start(() => done.TrySetResult());
        return done.Task;
    }
}
