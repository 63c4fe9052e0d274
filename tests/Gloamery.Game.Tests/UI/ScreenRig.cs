/*
 * Sets up a scene for screen tests without playing a level. The constructor prepares bundles, a
 * new player record and the language before it builds the scene, then loads the start-up content
 * and switches input to the UI mapping. Tests then drive it with Press and Click, and call Settle
 * when an animation must end first.
 */
using Gloamery.Scenes;
using Gloamery.Scenes.Flow;
using Gloamery.Scenes.Screens;

namespace Gloamery.Game.Tests.UI;

/// <summary>A scene with the common screens and the dialog boxes, on the built content, worked by keys and mouse.</summary>
internal sealed class ScreenRig : TestHost
{
    public ScreenRig(string language = "en_GB", Action<UIManager>? addScreens = null)
        : base(GameBuilders.Catalog)
    {
        BundlesManager.PreloadApplicationBundles();
        SaveStateManager.CreateNewPlayerData();
        SaveStateManager.SetLanguageCode(language);
        World.Load(
            "screens",
            () =>
            {
                var managers = SceneManagers.Add().WithSong();
                var ui = CommonScreens.Build(managers);
                CutsceneScreens.AddStorytelling(ui);
                // Runs after the common screens exist and before the first frame, so a caller can
                // still choose the default panel.
                addScreens?.Invoke(ui);
            }
        );
        RunFrames(2);
        Await(StartUpContent.Load());
        Managers.inputManager.SetActionMapping(InputManager.ActionMapping.UI);
    }

    public UIManager UI => Managers.uIManager;

    /// <summary>Lets every fade and zoom end.</summary>
    public void Settle() => Run(0.7);

    public void Press(string key)
    {
        InputHub.Current.Keyboard.Tap(key);
        RunFrames(2);
    }

    public void Click(Component target)
    {
        // Clicks the middle of the target's rectangle on the screen, so the target's object must
        // have a UIRect.
        InputHub.Current.Mouse.Click(target.Object.Get<UIRect>().ScreenCenter);
        Step();
    }
}
