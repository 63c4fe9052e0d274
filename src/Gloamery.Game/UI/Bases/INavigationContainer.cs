namespace Gloamery.Game.UI;

/// <summary>A panel or modal: something that can hold the keyboard and gamepad focus.</summary>
public interface INavigationContainer
{
    void EnableInteraction();

    void DisableInteraction();
}
