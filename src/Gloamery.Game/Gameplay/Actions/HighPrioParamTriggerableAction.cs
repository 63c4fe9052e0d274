namespace Gloamery.Game.Gameplay;

/// <summary>A parameter note that runs before everything else in its batch.</summary>
public sealed class HighPrioParamTriggerableAction(object? param) : TriggerableAction
{
    public override int GetExecutionPriority() => -3;

    public override string ToString() => $"(HighPrioAction: {param})";

    protected override void Run(TriggerableElement element, NoteSongEvent noteEvent) =>
        (element as IParamTriggerableElement)?.param(param, noteEvent);
}
