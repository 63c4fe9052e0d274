/*
 * Asks for the application bundles first, then lays out the sky and logo and starts the title's
 * controller.
 */
using Gloamery.Scenes.Screens;

namespace Gloamery.Scenes.Flow;

/// <summary>The night sky and the logo, shown while the game starts.</summary>
public static class TitleScene
{
    [Scene(SceneUtils.TITLE)]
    public static void Build()
    {
        BundlesManager.PreloadApplicationBundles();
        var ui = CommonScreens.Build(SceneManagers.Add());
        ui.Canvas(Layer.Stage).Sky().Image(Pictures.Logo).At(Anchor.Center).Sized(1000, 420);
        // The advertising object is made while the initialiser runs, so the controller already
        // holds it when added.
        new SceneObject("Title").Add(
            new TitleSceneCtrl { monetizationCtrl = new SceneObject("Advertising").Add<MonetizationCtrl>() }
        );
    }
}
