namespace Gloamery.Game.Gameplay;

/// <summary>An element that hears the perfect part of a window end.</summary>
public interface IFastPostAttackTriggerableElement
{
    void fastPostAttack(object? param, NoteSongEvent noteEvent);
}
