namespace Gloamery.Game.Gameplay;

/// <summary>An element that hears an attack window open.</summary>
public interface IPreAttackTriggerableElement
{
    void preAttack(object? param, NoteSongEvent noteEvent);
}
