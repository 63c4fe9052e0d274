namespace Gloamery.Game.Gameplay;

/// <summary>Opens a window, after any window that closes at the same moment.</summary>
public sealed class PreAttackTriggerableAction(object? param) : TriggerableAction
{
    public override int GetExecutionPriority() => 2;

    protected override void Run(TriggerableElement element, NoteSongEvent noteEvent) =>
        (element as IPreAttackTriggerableElement)?.preAttack(param, noteEvent);
}
