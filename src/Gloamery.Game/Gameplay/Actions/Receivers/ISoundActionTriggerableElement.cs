namespace Gloamery.Game.Gameplay;

/// <summary>An element that plays sound notes.</summary>
public interface ISoundActionTriggerableElement
{
    void sound(SoundNoteSongEvent noteEvent);
}
