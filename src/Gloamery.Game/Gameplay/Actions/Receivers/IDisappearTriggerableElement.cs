namespace Gloamery.Game.Gameplay;

/// <summary>An element that a disappear note takes out of play.</summary>
public interface IDisappearTriggerableElement
{
    void disappear();

    void AfterDisappear();
}
