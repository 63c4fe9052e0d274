namespace Gloamery.Scenes.Screens;

/// <summary>The pages of the main menu: its first page and the row of story levels.</summary>
public static class MenuScreens
{
    public static void Build(UIManager ui)
    {
        InputScreens.Build(ui);
        var story = StoryLevels(ui);
        ui.storyLevelsPanel = story;
        ui.defaultPanel = MainMenu(ui, story);
        ui.openDefaultPanel = true;
    }

    private static UIMainMenuPanelCtrl MainMenu(UIManager ui, UIPanelCtrl story)
    {
        var root = ui.Canvas(Layer.Panels).Area("MainMenuPanel");
        var column = root.Column(Space.Large).At(Anchor.Center, 0, -40).Sized(560, null);
        column.Image(Pictures.Logo).Sized(900, 320).At(Anchor.Center);
        var buttons = column.Column(Space.Medium).Sized(480, null).At(Anchor.Center);
        var play = buttons.Button("mainmenu.play", Icons.Play).Main();
        var controls = buttons.Button("mainmenu.controls", Icons.Gamepad);
        var calibrate = buttons.Button("mainmenu.calibrate", Icons.Clock);
        var quit = buttons.Button("mainmenu.quit", Icons.Exit);
        var panel = ui.Register(root, new UIMainMenuPanelCtrl { playButton = play });
        play.Does(() => panel.goTo(story));
        controls.Does(panel.ShowInputDeviceModalFromUI);
        calibrate.Does(panel.ShowCalibrationModalFromUI);
        quit.Does(panel.QuitGame);
        return panel;
    }

    private static UILevelSelectionPanelCtrl StoryLevels(UIManager ui)
    {
        var page = ui.Page("StoryLevelsPanel", "levels.story.title");
        var shelf = page.Body.Shelf();
        return page.Attach(
            new UILevelSelectionPanelCtrl
            {
                levelsContainer = shelf.Content.Object,
                levelButtonTemplate = Templates.Of(LevelButton),
                lists = level => !level.IsCustomLevel,
            }
        );
    }

    private static UILevelButtonCtrl LevelButton(UIRect parent)
    {
        var tile = parent.Tile(null, null, 460, 520);
        var picture = tile.iconImage!;
        var face = picture.Object.Parent!.Rect();
        var lockIcon = face.Icon(Icons.Lock, 150).Pinned(Anchor.Center, 0, 40);
        var badge = face.Image(Pictures.Get("badge_completed"), 110).Pinned(Anchor.TopRight, -12, -12);
        return tile.Object.Add(
            new UILevelButtonCtrl
            {
                button = tile,
                miniatureImage = picture,
                lockImage = lockIcon.Object,
                completedBadgeContainer = badge.Object,
            }
        );
    }
}
