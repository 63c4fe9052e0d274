using Gloamery.Scenes.Screens;

namespace Gloamery.Scenes.Flow;

/// <summary>The menu, from which every level starts and to which every level returns.</summary>
public static class MainMenuScene
{
    [Scene(SceneUtils.MAIN_MENU)]
    public static void Build()
    {
        var managers = SceneManagers.Add(showsNotifications: true).WithSong();
        managers.Add<MusicManager>();
        managers.Add<RenderManager>();
        managers.Add<RemoteConfigManager>();
        managers.Add(
            new MainMenuManager
            {
                mainCamera = new SceneObject("MainMenuCamera").Add<MainMenuCameraCtrl>(),
                storePanelCtrl = new SceneObject("StorePanel").Add<UIStorePanelCtrl>(),
            }
        );
        MenuScreens.Build(CommonScreens.Build(managers));
    }
}
