namespace Gloamery.Engine.Hosting;

/// <summary>
/// State that lasts as long as the running <see cref="App"/>; it takes the place of mutable static fields. The value
/// is made on first use, and disposed with the app if it is disposable.
/// </summary>
public static class PerRun<T>
    where T : class, new()
{
    private static readonly int Slot = PerRunSlots.Take();

    public static T Value => App.Current.State<T>(Slot);
}

file static class PerRunSlots
{
    private static int taken;

    public static int Take() => Interlocked.Increment(ref taken);
}
