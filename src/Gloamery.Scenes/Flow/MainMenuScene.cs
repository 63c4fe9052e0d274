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
        eye.Object.SetPose(room.PageView.Object);
        var menu = managers.Add(
            new MainMenuManager { mainCamera = eye.Object.Add(new MainMenuCameraCtrl { cam = eye }) }
        );
        UIManager ui = CommonScreens.Build(managers);
        MenuScreens.Build(ui);
        var title = ui.panels.OfType<UITitlePanelCtrl>().Single();
        var mainMenu = (UIMainMenuPanelCtrl)title.mainMenuPanel;
        mainMenu.panelCamera = room.MainView;
        // The main page shows each monster whose chapter is won.
        BedroomMonsters toys = room.Monsters;
        (mainMenu.pigeonMonster, mainMenu.carMonster, mainMenu.photographerMonster, mainMenu.policeMonster) = (
            toys.Pigeon,
            toys.Car,
            toys.Photographer,
            toys.Police
        );
        (mainMenu.carerMonster, mainMenu.nurseMonster, mainMenu.clownMonster) = (toys.Carer, toys.Nurse, toys.Clown);
        ui.storyLevelsPanel!.panelCamera = room.LevelsView;
        ui.extraLevelsPanel!.panelCamera = room.LevelsView;
        ui.galleryLevelsPanel!.panelCamera = room.LevelsView;
        ui.memoriesPanel!.panelCamera = room.LevelsView;
        ui.panels.OfType<UIMemoryPreviewPanelCtrl>().Single().panelCamera = room.LevelsView;
        var skins = ui.panels.OfType<UISkinsPanelCtrl>().Single();
        BedroomWardrobe wardrobe = room.Wardrobe;
        (skins.panelCamera, skins.skinsDirectionalLight) = (room.MainView, wardrobe.FittingLight);
        (skins.purrkinPos, skins.dollPos) = (wardrobe.HeroPlace, wardrobe.DollPlace);
        skins.purrkinModel.OnMade += wardrobe.PoseHero;
        skins.dollModel.OnMade += wardrobe.PoseDoll;
        // The picture's settings show their effect on Purrkin and the doll, and the settings give the room back.
        var picture = ui.panels.OfType<UIImageQualityPanelCtrl>().Single();
        (picture.panelCamera, picture.purrkinQualityPos, picture.dollQualityPos, picture.skinsPanelCtrl) = (
            room.BedView,
            room.Wardrobe.HeroPlace,
            room.Wardrobe.DollPlace,
            skins
        );
        // The pages with their cards in the middle show Purrkin and the doll at the left, clear of every card; those
        // that fill the width with reading turn to the window. The rest hide the room, or keep the view of the page they
        // open from.
        foreach (UIPanelCtrl page in ui.panels)
            page.panelCamera ??= page switch
            {
                UITitlePanelCtrl or UIPlayPanelCtrl or UISettingsPanelCtrl or UICreditsPanelCtrl => room.PageView,
                UIStatsPanelCtrl or UIProfilePanelCtrl or UITwoPlayersPanelCtrl => room.PageView,
                UIStorePanelCtrl or UICloudServicesPanelCtrl => room.PageView,
                UIHelpPanelCtrl or UINotificationsPanelCtrl or UIChallengesPanelCtrl or UIBadgesPanel =>
                    room.LevelsView,
                // The shelf of articles runs from edge to edge, as the rows of levels do, and an article's card
                // stands where the shelf was.
                UIStoreItemsPanelCtrl or UIStoreItemDetailPanelCtrl => room.LevelsView,
                UILevelPreviewPanelCtrl => room.LevelsView,
                _ => null,
            };
        (mainMenu.skinsPanelCtrl, mainMenu.purrkinPos, mainMenu.dollPos) = (
            skins,
            wardrobe.HeroPlace,
            wardrobe.DollPlace
        );
        // The chosen skins are in bed already under the title, before the main page first asks for them.
        wardrobe.onStart = mainMenu.ShowSkins;
        menu.storePanelCtrl = ui.panels.OfType<UIStorePanelCtrl>().Single();
    }
}
