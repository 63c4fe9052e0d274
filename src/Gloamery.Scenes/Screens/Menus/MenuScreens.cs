/*
 * Builds the main menu's pages and links them, from the innermost outwards. Build makes the pages
 * that others lead to first, since each outer page takes the controllers of its targets as
 * arguments: rows go into Play, Play into MainMenu, and MainMenu into Title. Within a page the
 * scene objects come first, then the controller that holds them, and last the click handlers,
 * which need that controller. LevelRow and BundleTile are shared with other screens, which supply
 * their own controllers through the functions they pass in.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The pages of the main menu: the title, the first page, the sections of levels and their rows.</summary>
public static class MenuScreens
{
    public static void Build(UIManager ui)
    {
        var twoPlayers = InputScreens.Build(ui);
        // One preview page serves both the story and the extra row, so what its controller holds
        // is shared between them.
        var preview = LevelPreview(ui);
        // This row and the next use the same tile and preview; they differ in name, title,
        // controller type and the lists test. Both tests live on UIExtraLevelsPanelCtrl, including
        // the one for story levels.
        var story = LevelRow(
            ui,
            "StoryLevelsPanel",
            "levels.story.title",
            Templates.Of(LevelButton),
            preview,
            parts => new UIStoryLevelsSelectionPanelCtrl { row = parts, lists = UIExtraLevelsPanelCtrl.IsStoryLevel }
        );
        var extra = LevelRow(
            ui,
            "ExtraLevelsPanel",
            "levels.extra.title",
            Templates.Of(LevelButton),
            preview,
            parts => new UIExtraLevelsPanelCtrl { row = parts, lists = UIExtraLevelsPanelCtrl.IsExtraLevel }
        );
        (ui.storyLevelsPanel, ui.extraLevelsPanel) = (story.Panel, extra.Panel);
        var picker = PickerPage.Build(ui);
        // Arguments are evaluated from left to right before the call, so the custom level, gallery
        // and memories pages exist before the play page does. MemoriesScreens.Build also sets
        // ui.memoriesPanel on the way.
        var play = Play(
            ui,
            story,
            extra,
            twoPlayers,
            CustomLevelScreens.Build(ui),
            GalleryScreens.Build(ui),
            MemoriesScreens.Build(ui)
        );
        var meta = new MetaPages(
            MetaScreens.Settings(ui, CloudScreen.Build(ui), ImageQualityScreen.Build(ui, picker)),
            MetaScreens.Help(ui),
            MetaScreens.Credits(ui),
            MetaScreens.Notifications(ui),
            SkinsScreen.Build(ui),
            StoreScreens.Build(ui),
            ProfileScreens.Build(ui)
        );
        var mainMenu = MainMenu(ui, play, meta, ChallengeScreens.Build(ui));
        var title = Title(ui, mainMenu);
        // The title page is built either way, but it is the default only while WasShown is false;
        // once that is true, a new build opens at the main menu.
        ui.defaultPanel = UITitlePanelCtrl.WasShown ? mainMenu : title;
        ui.openDefaultPanel = true;
    }

    private static UITitlePanelCtrl Title(UIManager ui, UIMainMenuPanelCtrl mainMenu)
    {
        var root = ui.Canvas(Layer.Panels).Area("TitlePanel");
        root.Image(Pictures.Logo).Sized(1200, 430).At(Anchor.Center, 0, 90);
        var prompt = root.Banner(null, TextSize.Heading).At(Anchor.Bottom, 0, 150).Sized(1400, null);
        prompt.Object.Rect().Bobbing(6);
        return ui.Register(root, new UITitlePanelCtrl { mainMenuPanel = mainMenu, promptText = prompt });
    }

    /// <summary>The pages that the main page leads to, besides the levels.</summary>
    private sealed record MetaPages(
        UISettingsPanelCtrl Settings,
        UIHelpPanelCtrl Help,
        UICreditsPanelCtrl Credits,
        UINotificationsPanelCtrl Notifications,
        UISkinsPanelCtrl Skins,
        UIStorePanelCtrl Store,
        UIProfilePanelCtrl Profile
    );

    /// <summary>
    /// Creates each button as a local, registers the panel with those its controller needs, and
    /// wires the clicks last. A button that the controller does not hold, such as help or quit, is
    /// reached only through its click handler.
    /// </summary>
    private static UIMainMenuPanelCtrl MainMenu(
        UIManager ui,
        UIPlayPanelCtrl play,
        MetaPages meta,
        UIChallengesPanelCtrl challenges
    )
    {
        var root = ui.Canvas(Layer.Panels).Area("MainMenuPanel");
        var column = root.Column(Space.Medium).At(Anchor.Center, 120, 0).Sized(640, null);
        column.Image(Pictures.Logo).Sized(560, 200).At(Anchor.Center);
        var playButton = column.Button("mainmenu.play", Icons.Play).Main();
        var grid = column.Grid(2, Space.Medium);
        var challengesButton = grid.Button("mainmenu.challenges", Icons.Star).Named("ChallengesButton");
        // The same bubble is given to the mini panel and to the main panel's controller, so both
        // act on one object.
        var challengesBubble = challengesButton.Object.Rect().Bubble();
        var inbox = grid.Button("mainmenu.notifications", Icons.Mail);
        var inboxBubble = inbox.Object.Rect().Bubble();
        var wardrobe = grid.Button("mainmenu.skins", Icons.Shirt);
        var store = grid.Button("mainmenu.store", Icons.Bag);
        var storeBubble = store.Object.Rect().Bubble();
        var profile = grid.Button("mainmenu.profile", Icons.Trophy);
        var settings = grid.Button("mainmenu.settings", Icons.Settings);
        var help = grid.Button("mainmenu.help", Icons.Help);
        var credits = grid.Button("mainmenu.credits", Icons.Book);
        var controls = grid.Button("mainmenu.controls", Icons.Gamepad);
        var calibrate = grid.Button("mainmenu.calibrate", Icons.Clock);
        var quit = grid.Button("mainmenu.quit", Icons.Exit);

        // A separate row under root rather than part of the column, so the counters and the daily
        // reward keep to the top right corner whatever the column's height.
        var corner = root.Row(Space.Small, 0.5f).At(Anchor.TopRight, 64, 48);
        var (lives, livesCount) = CountButton(corner, Icons.Heart, "LivesButton");
        var (shields, shieldsCount) = CountButton(corner, Icons.Shield, "GuardShieldButton");
        var daily = corner.Button("mainmenu.dailyReward", Pictures.Gift).Named("DailyRewardButton");
        var miniPanel = ChallengeScreens.MiniPanel(
            root.Area("Challenges").At(Anchor.TopLeft, 64, 48),
            challengesBubble
        );
        var panel = ui.Register(
            root,
            new UIMainMenuPanelCtrl
            {
                playButton = playButton,
                livesButton = lives.Object,
                livesText = livesCount,
                guardShieldButton = shields.Object,
                remainingGuardShieldsText = shieldsCount,
                inputSettingsButton = controls.Object,
                dailyNotesRewardButton = daily.Object,
                pendingNotificationsBubble = inboxBubble,
                pendingStoreNotificationsBubble = storeBubble,
                challengesButton = challengesButton.Object,
                challengeNotificationsBubble = challengesBubble,
                challengesMiniPanel = miniPanel,
            }
        );
        // The handlers capture panel, so they can be added only after Register has returned it.
        // The target pages were built earlier and arrive as arguments.
        playButton.Does(() => panel.goTo(play));
        challengesButton.Does(() => panel.goTo(challenges));
        inbox.Does(() => panel.goTo(meta.Notifications));
        wardrobe.Does(() => panel.goTo(meta.Skins));
        store.Does(() => panel.goTo(meta.Store));
        profile.Does(() => panel.goTo(meta.Profile));
        settings.Does(() => panel.goTo(meta.Settings));
        help.Does(() => panel.goTo(meta.Help));
        credits.Does(() => panel.goTo(meta.Credits));
        controls.Does(panel.ShowInputDeviceModalFromUI);
        calibrate.Does(panel.ShowCalibrationModalFromUI);
        quit.Does(panel.QuitGame);
        daily.Does(panel.ClaimDailyNotesReward);
        lives.Does(panel.ShowLivesModal);
        shields.Does(panel.ShowGuardShieldModal);
        return panel;
    }

    /// <summary>A small button that shows what the player holds of something and leads to the way to get more.</summary>
    private static (UISectionButtonCtrl Button, UIText Count) CountButton(UIRect parent, Sprite icon, string name)
    {
        var button = parent.BlankButton().AtLeast(150, Buttons.Height).Named(name);
        var face = button.Face().AsRow(Space.Small, 0.5f).Padded(new Insets(28, Space.Tiny));
        // Only the icon is handed to the button, with null as the second argument; the count label
        // is returned instead, for the owner to fill.
        button.Showing(face.Icon(icon), null);
        return (button, face.Label(null, TextSize.Heading));
    }

    /// <summary>
    /// Takes whole LevelRowScreens where a row has a pending hint: the panel is where the tile
    /// leads, and the hint goes to the controller beside that tile's bubble. Two players and custom
    /// levels have no such hint, so only their panels are passed.
    /// </summary>
    private static UIPlayPanelCtrl Play(
        UIManager ui,
        LevelRowScreen story,
        LevelRowScreen extra,
        UITwoPlayersPanelCtrl twoPlayers,
        UICustomLevelsPanelCtrl customLevels,
        LevelRowScreen gallery,
        LevelRowScreen memories
    )
    {
        var page = ui.Page("PlayPanel", "play.title");
        var layout = page.Body.Area("DesktopLayout").Growing();
        var tiles = layout.Grid(3, Space.Medium).At(Anchor.Center);
        UISectionButtonCtrl Section(string name, string key, Sprite picture) =>
            tiles.Tile(key, picture, 400, 330).Named(name);
        // Tiles enter the three-column grid in the order of these calls, so moving a call moves
        // its tile.
        var storyButton = Section("StoryLevelsButton", "play.story", Pictures.Get("moon"));
        var extraButton = Section("ExtraLevelsButton", "play.extra", Pictures.Get("star"));
        extraButton.iconSpriteDisabled = Pictures.Get("cloud_empty");
        var customLevelsButton = Section("CustomLevelsButton", "customlevels.title", Pictures.Get("star"));
        // There is no title key for this tile. The null! only quiets the compiler, since key is
        // declared non-null; BundleTile passes null to Tile as well.
        var twoPlayersButton = Section("TwoPlayersButton", null!, Pictures.Get("doll_portrait"));
        var galleryButton = Section("GalleryButton", "gallery.title", Pictures.Get("headphones"));
        var memoriesButton = Section("MemoriesButton", "memories.title", Pictures.Get("cloud"));
        var storyBubble = storyButton.Object.Rect().Bubble();
        var extraBubble = extraButton.Object.Rect().Bubble();
        var galleryBubble = galleryButton.Object.Rect().Bubble();
        var memoriesBubble = memoriesButton.Object.Rect().Bubble();
        var panel = page.Attach(
            new UIPlayPanelCtrl
            {
                desktopLayout = layout.Object,
                storyLevelsButton = storyButton,
                extraLevelsButton = extraButton,
                customLevelsButton = customLevelsButton,
                twoPlayersButton = twoPlayersButton,
                storyPendingBubble = storyBubble,
                extraPendingBubble = extraBubble,
                storyLevelsPanelPendingHint = story.Hint,
                extraLevelsPanelPendingHint = extra.Hint,
                galleryPendingBubble = galleryBubble,
                memoriesPendingBubble = memoriesBubble,
                galleryPanelPendingHint = gallery.Hint,
                memoriesPanelPendingHint = memories.Hint,
            }
        );
        storyButton.Does(() => panel.goTo(story.Panel));
        extraButton.Does(() => panel.goTo(extra.Panel));
        customLevelsButton.Does(() => panel.goTo(customLevels));
        twoPlayersButton.Does(() => panel.goTo(twoPlayers));
        galleryButton.Does(() => panel.goTo(gallery.Panel));
        memoriesButton.Does(() => panel.goTo(memories.Panel));
        return panel;
    }

    /// <summary>A row of levels, and the hint that counts and points at its waiting stones.</summary>
    public sealed record LevelRowScreen(UILevelSelectionPanelCtrl Panel, UIPendingBundleToOpenHintCtrl Hint);

    /// <summary>
    /// Builds a page with a scrolling shelf and leaves the kind of controller to make, which
    /// receives the shelf's content, the tile template and the preview page. The hint is added
    /// afterwards because it needs the finished panel, the shelf's content and its scroll bar.
    /// </summary>
    public static LevelRowScreen LevelRow(
        UIManager ui,
        string name,
        string titleKey,
        Template button,
        UIPanelCtrl preview,
        Func<UILevelSelectionPanelCtrl.RowParts, UILevelSelectionPanelCtrl> make
    )
    {
        var page = ui.Page(name, titleKey).Widened();
        var shelf = page.Body.Shelf();
        // A row runs out to the window's edges, so that the next bundle shows beyond the page's margin.
        shelf.Frame.Margined(new Insets(-Page.Side, 0, -Page.Side, 0));
        var panel = page.Attach(make(new(shelf.Content.Object, button, preview)));
        // Pinned to the page's root, not to the shelf's content, so the arrow stays at the right
        // edge while the row scrolls.
        var arrow = page.Root.Area("PendingHint").Pinned(Anchor.RightEdge, -Space.Medium, 0).Sized(110);
        // The hint component sits on the outer area and only this inner pill is hidden, so hiding
        // the arrow does not switch off the component that shows it.
        var mark = arrow.Pill().Named("Arrow").Hidden();
        mark.Icon(Icons.Next, 64).Tinted(Palette.Amber);
        var hint = arrow.Object.Add(
            new UIPendingBundleToOpenHintCtrl
            {
                panel = panel,
                arrow = mark.Object,
                levelsContainer = shelf.Content.Object,
                levelsScroll = shelf.Bar,
            }
        );
        return new LevelRowScreen(panel, hint);
    }

    private static UILevelButtonCtrl LevelButton(UIRect parent) =>
        BundleTile(
            parent,
            (face, available) =>
            {
                // Placed in the available group, so the badges stay out of sight until the stone
                // is broken.
                var badges = available
                    .Row(Space.Tiny, 0.5f)
                    .Pinned(Anchor.TopEdge, 0, 14)
                    .Sized(null, BadgeSize)
                    .Named("Badges");
                SceneObject Badge(string name)
                {
                    // Two copies of the picture lie on each other: the faint one is the empty
                    // place, and the full one, named Badge, covers it when shown. The holder with
                    // both is what the controller gets.
                    var holder = badges.Area(name).Sized(BadgeSize, BadgeSize);
                    // Faint until it is won.
                    holder.Image(Pictures.Get(name), BadgeSize).Tinted(Color.White.WithAlpha(0.3f));
                    holder.Image(Pictures.Get(name), BadgeSize).Named("Badge");
                    return holder.Object;
                }
                // On the card's corner, beyond the end of the widest row of badges.
                var bonus = face.Pill().Named("ReplayBonus").Pinned(Anchor.TopRight, -26, -26);
                bonus.Icon(Icons.Star, 48).Tinted(Palette.Amber);
                // Passed by position, and all six are of one type, so a swapped pair would still
                // compile and light the wrong badge.
                return new UILevelButtonCtrl.Marks(
                    Badge("badge_completed"),
                    Badge("badge_perfect_hp"),
                    Badge("badge_guideless"),
                    Badge("badge_accuracy"),
                    Badge("badge_smart"),
                    bonus.Object
                );
            },
            (parts, marks) => new UILevelButtonCtrl { tile = parts, marks = marks }
        );

    private const float TileWidth = 460;
    private const float TileHeight = 520;
    private const float FrameBorder = 10;
    /// <summary>
    /// Five badges take 5 × 58 = 290 of the tile's 460 units, before the gaps between them.
    /// </summary>
    private const float BadgeSize = 58;

    /// <summary>Between the frame and the face's top and bottom, which keeps the row of badges clear of it.</summary>
    private const float FrameGap = 68;

    /// <summary>The window through which a tile shows its picture, inside the face's padding and the frame's border.</summary>
    private const float WindowWidth = TileWidth - 2 * (Space.Medium + FrameBorder);

    /// <summary>
    /// The stone pictures are laid out on 128 units, so one of those units is 300 / 128, about
    /// 2.34. StoneMiniature scales its opening by this, and both follow a change here.
    /// </summary>
    private const float StoneSize = 300;

    /// <summary>
    /// A bundle's tile. <paramref name="decorate"/> is given the face, and the group over it that shows only once the
    /// stone is broken, and adds what is particular to the kind; <paramref name="make"/> makes the controller.
    /// </summary>
    public static TButton BundleTile<TButton, TExtra>(
        UIRect parent,
        Func<UIRect, UIRect, TExtra> decorate,
        Func<UIBundleButtonCtrl.TileParts, TExtra, TButton> make
    )
        where TButton : UIBundleButtonCtrl
    {
        // Children added later are drawn over earlier ones, so the order of the steps below is the
        // order of the layers: framed picture, what decorate adds, stone, shine, lock,
        // requirements.
        var tile = parent.Tile(null, null, TileWidth, TileHeight);
        // Taken before iconImage is cleared below, as this is the only way to the slot. Tile must
        // create the image even though it is given no picture.
        var slot = tile.iconImage!.Rect;
        // The slot holds the framed picture, which the tile shows and hides itself.
        tile.iconImage = null;
        // The frame, window and picture are children of the slot and would vanish with it if it
        // were off.
        slot.Object.SetActive(true);
        var face = slot.Object.Parent!.Rect();
        // The frame takes what the tile gains as it grows to open.
        var frame = slot.Area("Frame").Margined(new Insets(0, FrameGap)).Padded(FrameBorder);
        // The frame's padding equals this border's width, so the window begins just where the
        // border ends.
        var border = frame.Painted(Palette.Night, 14, Color.White, FrameBorder);
        // Clipping is needed because the picture inside is 460 units wider than the window.
        var window = frame.Area("Window").With(rect => rect.Clips = true);
        var open = window.Area("Open");
        // Wider than the window by half a tile either way, so that it never shows its edge as it slides.
        var picture = open.Image().Margined(new Insets(-TileWidth / 2, 0)).Named("Miniature");
        picture.Fit = ImageFit.Cover;
        // Added to the window after the picture, so the glow lies over it and is cut off at the
        // window's edge; the cloud border then covers both.
        var glow = TileEffects.Glow(window);
        var cloudBorder = window
            .Image(Pictures.Get("cloud_border"))
            .Named("CloudBorder")
            .Tinted(Color.White.WithAlpha(0.92f));
        cloudBorder.Fit = ImageFit.Stretch;
        var available = face.Area("Available").Pinned(Anchor.Fill);
        // Called before the stone, shine and lock are added, so whatever decorate puts on the face
        // lies behind them. Its result is kept unread and handed to make at the end.
        var extra = decorate(face, available);
        var stones = face.Area("Stone").Pinned(Anchor.Center, 0, 30);
        // Must come before the three stone images, which have to cover it everywhere but at the
        // opening.
        var (through, seen) = StoneMiniature(stones);
        var stone1 = stones.Image(Pictures.Get("cloud"), StoneSize).Named("Stone1");
        var stone2 = stones.Image(Pictures.Get("cloud_cracked"), StoneSize).Named("Stone2");
        var stone3 = stones.Image(Pictures.Get("cloud_broken"), StoneSize).Named("Stone3");
        // Sits at the same offset as the stones but is a child of the face, so hiding the stones
        // does not hide it.
        var shine = face.Image(Pictures.Get("star"), 120).Pinned(Anchor.Center, 0, 30).Named("Shine");
        // In front of the stone, which covers a locked bundle too.
        var lockIcon = face.Pill().Named("Lock").Pinned(Anchor.Center, 0, 20);
        lockIcon.Icon(Icons.Lock, 76);
        var requirements = face.Row(Space.Tiny, 0.5f).Pinned(Anchor.BottomEdge, 0, 96).Named("Requirements");
        // Three capsules are made for each tile, whatever its bundle requires; the controller is
        // given their row, not the capsules themselves.
        for (int i = 0; i < 3; i++)
            requirements.Capsule();
        // Passed by position, with many neighbours of the same type, so the order must match
        // TileParts exactly: the compiler would not notice two stones exchanged.
        var parts = new UIBundleButtonCtrl.TileParts(
            tile,
            frame.Object,
            open.Object,
            available.Object,
            picture,
            border,
            cloudBorder,
            lockIcon.Object,
            stones.Object,
            stone1.Object,
            stone2.Object,
            stone3.Object,
            through.Object,
            seen,
            glow,
            shine,
            requirements.Object,
            TileEffects.Debris
        );
        return tile.Object.Add(make(parts, extra));
    }

    /// <summary>
    /// The picture seen through the opening that a cracked stone has in its middle: the cracked and the broken stone
    /// both cover all of this window but their opening, and are drawn over it.
    /// </summary>
    private static (UIRect Mask, UIImage Picture) StoneMiniature(UIRect stones)
    {
        // The opening lies within x 36 to 96 and y 46 to 94 of the stones' 128 units, y down.
        const float unit = StoneSize / 128;
        // The opening is 96 - 36 = 60 wide and 94 - 46 = 48 high, with its centre at (66, 70),
        // while the stones' centre is (64, 64). The mask is therefore about 140.6 by 112.5 units,
        // moved 4.7 right and 14.1 down; y is subtracted the other way round because it grows
        // upwards on the canvas.
        var mask = stones
            .Area("StoneMiniatureMask")
            .Sized(60 * unit, 48 * unit)
            .Moved((66 - 64) * unit, (64 - 70) * unit)
            .With(rect => rect.Clips = true);
        // At 250 units it is over twice the mask's height, so only a part of the picture is seen
        // through the opening.
        var picture = mask.Image().Sized(WindowWidth, 250).Named("StoneMiniature");
        picture.Fit = ImageFit.Cover;
        return (mask, picture);
    }

    /// <summary>
    /// Builds the page that a tile of either level row leads to. The page's title, the picture and
    /// the shield button's label start empty, and their objects are handed to the controller.
    /// </summary>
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
        // These calls set the order of the badges in the row, which has smart before accuracy,
        // unlike the tile. The controller takes them by name, so the order here can change freely.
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
        // Each button starts the level in its own way through a method of the panel, so the wiring
        // has to follow Attach.
        play.Does(panel.PlayLevelFromUI);
        shield.Does(panel.PlayLevelWithGuardShieldFromUI);
        guideless.Does(panel.PlayGuidelessModeFromUI);
        cutscene.Does(panel.PlayCutsceneAndLevelFromUI);
        return panel;
    }
}
