namespace Gloamery.Game.Presentation;

/// <summary>A part of a stage that notes of the score work.</summary>
public interface IRhythmic
{
    void init();

    void trigger(object? parameter, NoteSongEvent noteEvent);
}
