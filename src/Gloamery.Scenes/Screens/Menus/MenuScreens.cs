namespace Gloamery.Scenes.Screens;

/// <summary>The pages of the main menu: its first page and the row of story levels.</summary>
public static class MenuScreens
{
    public static void Build(UIManager ui)
    {
        InputScreens.Build(ui);
        CustomLevelScreens.Build(ui);
        var preview = LevelPreview(ui);
        var story = StoryLevels(ui, preview);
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

    private static UILevelSelectionPanelCtrl StoryLevels(UIManager ui, UIPanelCtrl preview)
    {
        var page = ui.Page("StoryLevelsPanel", "levels.story.title");
        var shelf = page.Body.Shelf();
        return page.Attach(
            new UILevelSelectionPanelCtrl
            {
                levelsContainer = shelf.Content.Object,
                levelButtonTemplate = Templates.Of(LevelButton),
                lists = level => !level.IsCustomLevel,
                previewPanelCtrl = preview,
            }
        );
    }

    private static UILevelButtonCtrl LevelButton(UIRect parent)
    {
        var tile = parent.Tile(null, null, 460, 520);
        var picture = tile.iconImage!;
        var face = picture.Object.Parent!.Rect();
        var badge = face.Image(Pictures.Get("badge_completed"), 110).Pinned(Anchor.TopRight, -12, -12);
        var stones = face.Area("Stone").Pinned(Anchor.Center, 0, 30);
        var cloud = Pictures.Get("cloud");
        var stone1 = stones.Image(cloud, 300).Named("Stone1");
        var stone2 = stones.Image(cloud, 260).Named("Stone2").Tilted(-8);
        var stone3 = stones.Image(Pictures.Get("cloud_empty"), 220).Named("Stone3").Tilted(10);
        var shine = face.Image(Pictures.Get("star"), 120).Pinned(Anchor.Center, 0, 30).Named("Shine");
        // In front of the stone, which covers a locked level too.
        var lockIcon = face.Pill().Named("Lock").Pinned(Anchor.Center, 0, 20);
        lockIcon.Icon(Icons.Lock, 76);
        var requirements = face.Row(Space.Tiny, 0.5f).Pinned(Anchor.BottomEdge, 0, 96).Named("Requirements");
        for (int i = 0; i < 3; i++)
            requirements.Capsule();
        return tile.Object.Add(
            new UILevelButtonCtrl
            {
                button = tile,
                miniatureImage = picture,
                lockImage = lockIcon.Object,
                completedBadgeContainer = badge.Object,
                stoneGroup = stones.Object,
                stone1 = stone1.Object,
                stone2 = stone2.Object,
                stone3 = stone3.Object,
                brokenShine = shine,
                requirementsContainer = requirements.Object,
            }
        );
    }

    private static UILevelPreviewPanelCtrl LevelPreview(UIManager ui)
    {
        var page = ui.Page("LevelPreviewPanel", null);
        var row = page.Body.Row(Space.Large, 0.5f).Growing();
        var pictureCard = row.Card().Sized(820, 760);
        var picture = pictureCard.Image(null).Sized(760, 560).Named("FullImage");
        var badges = pictureCard.Row(Space.Small, 0.5f).Named("Badges");
        SceneObject Badge(string name)
        {
            var wrapper = badges.Area(name).Sized(110, 110);
            // Faint until it is won.
            wrapper.Image(Pictures.Get(name), 110).Tinted(Color.White.WithAlpha(0.3f));
            wrapper.Image(Pictures.Get(name), 110).Named("Badge");
            return wrapper.Object;
        }
        var completed = Badge("badge_completed");
        var perfect = Badge("badge_perfect_hp");
        var guidelessBadge = Badge("badge_guideless");
        var smart = Badge("badge_smart");
        var accuracy = Badge("badge_accuracy");
        var info = row.Card().Sized(760, 760);
        var bonus = info.Row(Space.Small, 0.5f).Named("ReplayBonus");
        bonus.Icon(Icons.Star);
        bonus.Label("levels.preview.replayBonus");
        var description = info.Text().FromTop().Growing();
        var buttons = info.Column(Space.Medium);
        var play = buttons.Button("common.play", Icons.Play).Main();
        var shield = buttons.Button(null, Icons.Shield);
        var guideless = buttons.Button("levels.preview.playGuidelessMode", Icons.Eye);
        var cutscene = buttons.Button("levels.preview.cutscene", Icons.Film);
        var panel = page.Attach(
            new UILevelPreviewPanelCtrl
            {
                fullImage = picture,
                levelTitleText = page.Title,
                descriptionText = description,
                replayBonusImage = bonus.Object,
                completedBadgeWrapper = completed,
                perfectHPBadgeWrapper = perfect,
                guidelessBadgeWrapper = guidelessBadge,
                smartBadgeWrapper = smart,
                accuracyBadgeWrapper = accuracy,
                playButton = play,
                cutsceneButton = cutscene,
                guidelessModeButton = guideless,
                guardShieldButton = shield,
            }
        );
        play.Does(panel.PlayLevelFromUI);
        shield.Does(panel.PlayLevelWithGuardShieldFromUI);
        guideless.Does(panel.PlayGuidelessModeFromUI);
        cutscene.Does(panel.PlayCutsceneAndLevelFromUI);
        return panel;
    }
}
