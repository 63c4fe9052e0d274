/*
 * Forwards the note to elements implementing IAttackTriggerableElement; for others the cast gives
 * null and nothing runs.
 */
namespace Gloamery.Game.Gameplay;

/// <summary>The attack note itself.</summary>
public sealed class AttackTriggerableAction(object? param) : TriggerableAction
{
    protected override void Run(TriggerableElement element, NoteSongEvent noteEvent) =>
        (element as IAttackTriggerableElement)?.attack(param, noteEvent);
}
