namespace Gloamery.Game.Gameplay;

/// <summary>Begins the perfect part of a window.</summary>
public sealed class FastPreAttackTriggerableAction(object? param) : TriggerableAction
{
    protected override void Run(TriggerableElement element, NoteSongEvent noteEvent) =>
        (element as IFastPreAttackTriggerableElement)?.fastPreAttack(param, noteEvent);
}
