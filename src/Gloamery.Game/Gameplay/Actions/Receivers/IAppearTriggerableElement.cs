namespace Gloamery.Game.Gameplay;

/// <summary>An element that an appear note brings into play.</summary>
public interface IAppearTriggerableElement
{
    void appear(object? param, NoteSongEvent noteEvent);
}
