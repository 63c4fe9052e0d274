using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Screens;
using Gloamery.Scenes.Stages;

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
        BedroomSet room = Bedroom.Build(new SceneObject("Room"));
        Camera eye = Theatre.AddMainCamera();
        eye.Object.SetPose(room.MainView.Object);
        managers.Add(
            new MainMenuManager
            {
                mainCamera = eye.Object.Add(new MainMenuCameraCtrl { cam = eye }),
                storePanelCtrl = new SceneObject("StorePanel").Add<UIStorePanelCtrl>(),
            }
        );
        UIManager ui = CommonScreens.Build(managers);
        MenuScreens.Build(ui);
        var mainMenu = (UIMainMenuPanelCtrl)ui.defaultPanel!;
        (mainMenu.panelCamera, mainMenu.carMonster) = (room.MainView, room.CarMonster);
        ui.storyLevelsPanel!.panelCamera = room.LevelsView;
    }
}
