namespace Gloamery.Game.Gameplay;

/// <summary>An element that hears the attack note itself.</summary>
public interface IAttackTriggerableElement
{
    void attack(object? param, NoteSongEvent noteEvent);
}
