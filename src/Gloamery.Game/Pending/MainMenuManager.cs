/*
 * Holds the main menu's camera, which must be assigned before it is read.
 */
namespace Gloamery.Game.Core;

public sealed partial class MainMenuManager : Manager
{
    public MainMenuCameraCtrl mainCamera { get; set; } = null!;

    public void prepare(Action callback) { }
}
