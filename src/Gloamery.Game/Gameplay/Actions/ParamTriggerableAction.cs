namespace Gloamery.Game.Gameplay;

/// <summary>A note whose meaning is up to the element; it runs last in its batch.</summary>
public sealed class ParamTriggerableAction(object? param) : TriggerableAction
{
    public override int GetExecutionPriority() => 3;

    public override string ToString() => $"(ParamAction: {param})";

    protected override void Run(TriggerableElement element, NoteSongEvent noteEvent) =>
        (element as IParamTriggerableElement)?.param(param, noteEvent);
}
