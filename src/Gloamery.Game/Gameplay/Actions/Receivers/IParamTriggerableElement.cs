namespace Gloamery.Game.Gameplay;

/// <summary>An element that takes parameter notes.</summary>
public interface IParamTriggerableElement
{
    void param(object? param, NoteSongEvent noteEvent);
}
