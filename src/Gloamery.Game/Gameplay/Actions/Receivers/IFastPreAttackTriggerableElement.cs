namespace Gloamery.Game.Gameplay;

/// <summary>An element that hears the perfect part of a window begin.</summary>
public interface IFastPreAttackTriggerableElement
{
    void fastPreAttack(object? param, NoteSongEvent noteEvent);
}
