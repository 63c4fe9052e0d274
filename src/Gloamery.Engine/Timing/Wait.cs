namespace Gloamery.Engine.Timing;

/// <summary>Something a <see cref="Routine"/> can yield; it is asked once a frame whether to go on waiting.</summary>
public abstract class Wait
{
    public abstract bool KeepWaiting { get; }

    /// <summary>Waits in scaled time.</summary>
    public static Wait Seconds(float seconds)
    {
        var end = Time.Scaled + seconds;
        return Until(() => Time.Scaled >= end);
    }

    public static Wait RealSeconds(float seconds)
    {
        var end = Time.Real + seconds;
        return Until(() => Time.Real >= end);
    }

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool KeepWaiting => !holds();
    }
}
