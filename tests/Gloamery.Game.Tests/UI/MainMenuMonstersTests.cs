/*
 * Builds the main menu with two plain objects as its monsters, one for a completed level and one
 * for a level without the badge, and checks which is active once the page is opened.
 */
using Gloamery.Scenes.Screens;

namespace Gloamery.Game.Tests.UI;

public sealed class MainMenuMonstersTests
{
    [Fact]
    public void APlayerWhoCompletedOnlyTheCarLevelSeesOnlyTheCar()
    {
        SceneObject? car = null,
            pigeon = null;
        using var rig = new ScreenRig(addScreens: ui =>
        {
            SaveStateManager.PlayerData.getLevelData(BundleIds.LEVEL_CAR).gotLevelCompletedBadge();
            SaveStateManager.PlayerData.getLevelData(BundleIds.LEVEL_PIGEON);
            ui.Object.Add<RenderManager>();
            MenuScreens.Build(ui);
            // Keeps the page from opening by itself, so the test opens it after the monsters are
            // in place.
            ui.openDefaultPanel = false;
            var menu = ui.panels.OfType<UIMainMenuPanelCtrl>().Single();
            (menu.carMonster, menu.pigeonMonster) = (car, pigeon) = (new("Car"), new("Pigeon"));
        });
        // The monsters are set before the page's first frame, whether or not it is opened then.
        rig.UI.panels.OfType<UIMainMenuPanelCtrl>().Single().SetActive(true);
        rig.RunFrames(2);

        Assert.True(car!.IsActive);
        Assert.False(pigeon!.IsActive);
    }
}
