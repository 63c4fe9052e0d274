using Gloamery.Scenes.Screens;

namespace Gloamery.Scenes.Flow;

/// <summary>The two scenes between the title and the menu. Both pass in a moment unless they have something to ask.</summary>
public static class StartUpScenes
{
    [Scene(SceneUtils.SAVE_FILE_SELECTION)]
    private static void SaveFileSelection()
    {
        var ui = CommonScreens.Build(SceneManagers.Add());
        var root = ui.Canvas(Layer.Panels).Area("SaveFileSelectionPanel");
        root.Sky();
        var clouds = root.Area("Clouds");
        clouds.Image(CloudScreen.Cloud, 300).At(Anchor.TopLeft, 70, 60).Bobbing(10);
        clouds.Image(CloudScreen.Cloud, 220).At(Anchor.BottomRight, 110, 70).Bobbing(-8);
        ui.defaultPanel = ui.Register(root, new UISaveFileSelectionCtrl { interfaceGroup = clouds.Group() });
        ui.openDefaultPanel = true;
    }

    [Scene(SceneUtils.APP_VERSION_VALIDATION)]
    private static void AppVersion()
    {
        CommonScreens.Build(SceneManagers.Add()).Canvas(Layer.Panels).Sky();
        new SceneObject("ContentCheck").Add<AppVersionValidationCtrl>();
        // This scene is passed once a run, so the device registers for push notifications once.
        new SceneObject("PushService").Add<PushServiceCtrl>();
    }
}
