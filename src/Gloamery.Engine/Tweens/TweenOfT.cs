namespace Gloamery.Engine.Tweens;

/// <summary>A tween of one value. Its start is read at its first step, and it ends exactly on its target.</summary>
public sealed class Tween<T>(SceneObject? owner, Func<T> start, T target, float seconds, Func<T, T, float, T> blend)
    : Tween(owner, seconds)
    where T : struct
{
    private T? from;
    private Action<T>? stepped;

    public Tween<T> OnStep(Action<T> callback)
    {
        stepped += callback;
        return this;
    }

    protected override void Apply(float progress)
    {
        from ??= start();
        stepped?.Invoke(progress == 1 ? target : blend(from.Value, target, progress));
    }
}
