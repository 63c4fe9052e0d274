/*
 * Lets a camera be passed to the menu's camera component, which keeps no reference to it.
 */
namespace Gloamery.Game.Menus;

public sealed class MainMenuCameraCtrl : Component
{
    public void SetTarget(Camera camera) { }
}
