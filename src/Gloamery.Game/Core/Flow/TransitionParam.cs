namespace Gloamery.Game.Core;

/// <summary>What a scene is started with; it names the parameter of the scene that follows it.</summary>
public class TransitionParam(TransitionParam? next)
{
    public TransitionParam? nextTransitionParam { get; } = next;

    public TransitionParam? GetNextTransitionParam() => nextTransitionParam;

    public T? GetNextTransitionParam<T>()
        where T : TransitionParam => (T?)nextTransitionParam;

    public bool IsNextTransitionParam(Type type) => nextTransitionParam?.GetType() == type;
}
