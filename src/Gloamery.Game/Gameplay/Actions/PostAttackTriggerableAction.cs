namespace Gloamery.Game.Gameplay;

/// <summary>Closes a window. If that scares the hero, the rest of the batch waits for the scare to end.</summary>
public sealed class PostAttackTriggerableAction(object? param) : TriggerableAction
{
    public override bool trigger(TriggerableElement element, NoteSongEvent noteEvent)
    {
        if (element is not IPostAttackTriggerableElement attacker)
            return false;

        attacker.postAttack(param, noteEvent);
        element.AfterPostAttack();
        return element is MonsterTriggerableElement { isScaring: true };
    }

    public override int GetExecutionPriority() => 1;
}
