namespace Gloamery.Game.Gameplay;

/// <summary>A part of a stage that notes can drive. Its element initialises it.</summary>
public interface IRhythmic
{
    void init();

    void trigger(object? param, NoteSongEvent noteEvent);
}
