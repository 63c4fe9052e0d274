namespace Gloamery.Game.Gameplay;

/// <summary>Ends the perfect part of a window.</summary>
public sealed class FastPostAttackTriggerableAction(object? param) : TriggerableAction
{
    protected override void Run(TriggerableElement element, NoteSongEvent noteEvent) =>
        (element as IFastPostAttackTriggerableElement)?.fastPostAttack(param, noteEvent);
}
