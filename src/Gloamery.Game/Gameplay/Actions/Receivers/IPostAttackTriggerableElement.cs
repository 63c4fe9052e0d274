namespace Gloamery.Game.Gameplay;

/// <summary>An element that hears an attack window close.</summary>
public interface IPostAttackTriggerableElement
{
    void postAttack(object? param, NoteSongEvent noteEvent);
}
