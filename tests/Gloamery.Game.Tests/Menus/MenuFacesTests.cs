using Gloamery.Game.Tests.Gameplay;
using Gloamery.Robot;
using Gloamery.Scenes.Kit;

namespace Gloamery.Game.Tests.Menus;

/// <summary>
/// Purrkin, the doll and the toys of the won chapters stay in sight behind the menu: whole in the window and under no
/// part of the page, or out of the page's view altogether; the first page shows every one of them.
/// </summary>
public sealed class MenuFacesTests
{
    private static readonly string[] Chapters =
    [
        BundleIds.LEVEL_PIGEON,
        BundleIds.LEVEL_CAR,
        BundleIds.LEVEL_PHOTOGRAPHER,
        BundleIds.LEVEL_POLICE,
        BundleIds.LEVEL_CARER,
        BundleIds.LEVEL_NURSE,
        BundleIds.LEVEL_CLOWN,
    ];

    private static readonly Resolution[] Windows = [new(1280, 720, 60), new(1024, 768, 60), new(1680, 720, 60)];

    private const float SeenAlpha = 0.3f;

    [Theory]
    [InlineData(false, new[] { "Purrkin", "Doll" })]
    [InlineData(
        true,
        new[] { "Purrkin", "Doll", "Pigeon", "Car", "Photographer", "Police", "Carer", "Nurse", "Clown" }
    )]
    public void EveryFaceInTheRoomIsWholeInTheWindowAndClearOfEveryPage(bool chaptersWon, string[] faces)
    {
        using var folder = new TempFolder();
        if (chaptersWon)
            SaveAWonStory(folder.Path);
        using var visit = new MenuVisit(folder.Path);
        var (faults, seenAtAll) = (new List<string>(), new HashSet<string>());
        foreach ((string name, UIPanelCtrl page, Action open) in Pages(visit).Select(Entered).Concat(Opened(visit)))
        {
            open();
            visit.Run.Run(2);
            foreach (Resolution window in Windows)
            {
                Screen.Resolution = window;
                UISystem.Current.ScreenSize = Screen.Size;
                var paper = Paper(page).ToList();
                // A page with a backdrop of its own hides the room altogether.
                if (paper.Any(part => new Rect(1, 1, window.Width - 1, window.Height - 1).Inside(part.Bounds)))
                    continue;
                var inSight = Faces().ToList();
                // The first page shows them all: Purrkin, the doll and the toy of each won chapter.
                if (page is UIMainMenuPanelCtrl)
                    foreach (string missing in faces.Except(inSight.Select(each => each.Face)))
                        faults.Add($"{name} at {window.Width}x{window.Height}: {missing} is out of sight");
                foreach ((string face, Rect seen) in inSight)
                {
                    seenAtAll.Add(face);
                    string where = $"{name} at {window.Width}x{window.Height}: {face} {seen}";
                    if (!seen.Inside(new Rect(0, 0, window.Width, window.Height)))
                        faults.Add($"{where} is cut by the window's edge");
                    var covers = paper
                        .Where(part => part.Bounds.Overlaps(seen))
                        .Select(part => part.Name)
                        .Distinct()
                        .ToList();
                    if (covers.Count > 0)
                        faults.Add($"{where} is under {string.Join(", ", covers)}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Superset(faces.ToHashSet(), seenAtAll);
    }

    /// <summary>A record on disk, written by the game's own save, on which every chapter of the story is won.</summary>
    private static void SaveAWonStory(string folder)
    {
        using var run = new GameRun(Settings.Empty.With("DATA_DIR", folder));
        SaveStateManager.CreateNewPlayerData();
        foreach (string chapter in Chapters)
            SaveStateManager.PlayerData.getLevelData(chapter).gotLevelCompletedBadge();
        Assert.True(SaveStateManager.savePlayerDataChanges());
    }

    private static IEnumerable<Page> Pages(MenuVisit visit)
    {
        var content = Managers.resourceManager;
        yield return visit.Panel<UITitlePanelCtrl>();
        yield return visit.Main;
        yield return visit.Panel<UIPlayPanelCtrl>();
        yield return visit.Panel<UIExtraLevelsPanelCtrl>();
        yield return visit.Panel<UIGalleryPanelCtrl>();
        foreach (var kind in new[] { GalleryItemCtrl.TypeOfItem.Song, GalleryItemCtrl.TypeOfItem.Figurine })
            yield return new(
                visit.Panel<UIGalleryPreviewPanelCtrl>(),
                content.GetGalleryItems().First(item => item.GetTypeOfItem() == kind)
            );
        yield return visit.Panel<UIMemoriesPanelCtrl>();
        yield return new(visit.Panel<UIMemoryPreviewPanelCtrl>(), content.GetMemoriesUIData()[0]);
        yield return visit.Panel<UISettingsPanelCtrl>();
        yield return visit.Panel<UICreditsPanelCtrl>();
        yield return visit.Panel<UIStatsPanelCtrl>();
        yield return visit.Panel<UIProfilePanelCtrl>();
        yield return visit.Panel<UIHelpPanelCtrl>();
        yield return visit.Panel<UINotificationsPanelCtrl>();
        yield return visit.Panel<UIStorePanelCtrl>();
        yield return new(visit.Panel<UIStoreItemDetailPanelCtrl>(), content.GetSkinsUIData(sorted: true)[^1]);
        yield return visit.Panel<UITwoPlayersPanelCtrl>();
        yield return visit.Panel<UIBadgesPanel>();
        yield return visit.Panel<UIChallengesPanelCtrl>();
        if (ChallengeUtils.AreEnoughLevelsAvailableForDailyChallenge())
            yield return new(visit.Panel<UIChallengeDetailPanelCtrl>(), ChallengeUtils.GenerateDailyRandomChallenge());
        yield return visit.Panel<UICustomLevelsPanelCtrl>();
        yield return visit.Panel<UICustomLevelPreviewPanelCtrl>();
        yield return visit.Panel<UICustomLevelCreationPanelCtrl>();
        yield return visit.Panel<UICloudServicesPanelCtrl>();
        yield return visit.Panel<UIStoryLevelsSelectionPanelCtrl>();
        foreach (string level in PreviewedLevels)
            yield return new(visit.Panel<UILevelPreviewPanelCtrl>(), content.GetLevelInfoData(level));
        yield return visit.Panel<UISkinsPanelCtrl>();
        yield return visit.Panel<UIImageQualityPanelCtrl>();
    }

    // A tutorial, a song with its cutscene, one of the counting thing's and a basement: each shows other buttons.
    private static readonly string[] PreviewedLevels =
    [
        "lvl-pigeon-tutorial",
        BundleIds.LEVEL_CAR,
        "lvl-whispers-1",
        "lvl-basement-1",
    ];

    /// <summary>A page, and what it is opened on.</summary>
    private readonly record struct Page(UIPanelCtrl Panel, object? With = null)
    {
        public static implicit operator Page(UIPanelCtrl panel) => new(panel);
    }

    private static (string Name, UIPanelCtrl Page, Action Open) Entered(Page page) =>
        (
            page.With is BundleUIInfoData item ? $"{page.Panel.Object.Name} of {item.Id}" : page.Panel.Object.Name,
            page.Panel,
            () => MenuVisit.UI.goTo(page.Panel, page.With)
        );

    /// <summary>The pages that open from a control of another, each opened as a player opens it, by the keys.</summary>
    private static IEnumerable<(string Name, UIPanelCtrl Page, Action Open)> Opened(MenuVisit visit)
    {
        var store = visit.Panel<UIStorePanelCtrl>();
        UIStoreItemsPanelCtrl items = store.storeItemsPanelCtrl!;
        var kinds = new[] { store.pendingSkinBubble!, store.pendingLevelBubble!, store.pendingCutsceneBubble! };
        foreach ((UIPendingNotificationBubbleCtrl bubble, string kind) in kinds.Zip(["skins", "levels", "memories"]))
        {
            void Shelf() => Press(visit, store, bubble.Object.FindAbove<UISectionButtonCtrl>()!.GetButton(), items);
            yield return ($"{items.Object.Name}/{kind}", items, Shelf);
            // The first article of the kind that waits for nothing but its price opens to its detail.
            if (items.Buttons.Values.FirstOrDefault(Revealed)?.data!.Id is { } article)
                yield return (
                    $"{items.detailPanel.Object.Name}/{kind}",
                    items.detailPanel,
                    () =>
                    {
                        Shelf();
                        Press(visit, items, items.Buttons[article].button.GetButton(), items.detailPanel);
                    }
                );
        }
        var picture = visit.Panel<UIImageQualityPanelCtrl>();
        var pickers = new[] { picture.qualityText, picture.frameRateText, picture.resolutionText! };
        foreach ((UIText shown, string setting) in pickers.Zip(["quality", "frameRate", "resolution"]))
            yield return (
                $"{picture.pickerPanel.Object.Name}/{setting}",
                picture.pickerPanel,
                () =>
                    Press(
                        visit,
                        picture,
                        shown.Object.FindAbove<UISectionButtonCtrl>()!.GetButton(),
                        picture.pickerPanel
                    )
            );
        // The editor's lists open over the room as the play page shows it, by way of the custom levels.
        var play = visit.Panel<UIPlayPanelCtrl>();
        var levels = visit.Panel<UICustomLevelsPanelCtrl>();
        var editor = visit.Panel<UICustomLevelCreationPanelCtrl>();
        yield return (
            $"{editor.pickerPanel.Object.Name}/song",
            editor.pickerPanel,
            () =>
            {
                var create = levels
                    .Object.AllBelow<UISectionButtonCtrl>()
                    .First(button => button.uITextLocale?.stringKey == "customlevels.create");
                MenuVisit.UI.goTo(play);
                Press(visit, play, play.customLevelsButton!.GetButton(), levels);
                Press(visit, levels, create.GetButton(), editor);
                var pick = editor.selectedSongFieldText.Object.Parent!.AllBelow<UISectionButtonCtrl>().Last();
                Press(visit, editor, pick.GetButton(), editor.pickerPanel);
            }
        );
    }

    /// <summary>Opens a page, answers the news it may bring, and presses the control that opens the next.</summary>
    private static void Press(MenuVisit visit, UIPanelCtrl page, UIControl control, UIPanelCtrl opens)
    {
        if (!page.IsOpen())
            MenuVisit.UI.goTo(page);
        visit.Run.Run(1);
        for (var news = 0; news < 30 && MenuVisit.UI.modalCurrentlyInUse; news++)
            visit.Press("enter");
        visit.Reach(control);
        Assert.True(
            opens.IsOpen(),
            $"{control.Object.Name} on {page.Object.Name} opened no {opens.Object.Name}; the focus is on {UIEvents.Current.Selected?.Name}, a modal {(MenuVisit.UI.modalCurrentlyInUse ? "is" : "is not")} up"
        );
    }

    private static bool Revealed(UIStoreItemButton item) =>
        item.data!.IsOnlyPurchaseRequirementPending || item.data.IsPurchased();

    /// <summary>Each face in sight, painted or shaped, as the pixels of the window that it spans, from the bottom left.</summary>
    private static IEnumerable<(string Face, Rect Seen)> Faces() =>
        FacesInSight
            .Now()
            .Select(face =>
                (
                    face.Face,
                    new Rect(
                        face.Seen.Left,
                        Screen.Height - face.Seen.Bottom,
                        face.Seen.Right,
                        Screen.Height - face.Seen.Top
                    )
                )
            );

    /// <summary>Every part of the page that hides the room behind it, in pixels from the bottom left.</summary>
    private static IEnumerable<(string Name, Rect Bounds)> Paper(UIPanelCtrl page)
    {
        float scale = UICanvas.ScaleFor(Screen.Size);
        foreach (UIGraphic graphic in page.Object.AllBelow<UIGraphic>())
        {
            if (!graphic.Object.IsActiveInWorld || !graphic.Enabled || Opacity(graphic) < SeenAlpha)
                continue;
            Rect bounds = Bounds(graphic.Rect, scale);
            // A list shows only what lies inside its frame.
            for (SceneObject? above = graphic.Object.Parent; above is not null; above = above.Parent)
                if (above.Find<UIScrollView>() is not null)
                    bounds = bounds.Within(Bounds(above.Get<UIRect>(), scale));
            if (bounds.Left < bounds.Right && bounds.Bottom < bounds.Top)
                yield return ($"{graphic.Object.Parent?.Name}/{graphic.Object.Name}", bounds);
        }
    }

    private static Rect Bounds(UIRect rect, float scale)
    {
        // The centre comes first: asking for it lays the page out for the window.
        Vector2 centre = rect.ScreenCenter;
        Vector2 half = rect.Size * scale / 2;
        return new Rect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    private static float Opacity(UIGraphic graphic)
    {
        float alpha = graphic.Alpha;
        for (SceneObject? above = graphic.Object; above is not null; above = above.Parent)
            alpha *= above.Find<UIGroup>()?.Alpha ?? 1;
        return alpha;
    }

    private readonly record struct Rect(float Left, float Bottom, float Right, float Top)
    {
        public bool Overlaps(Rect other) =>
            Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

        public bool Inside(Rect other) =>
            Left >= other.Left && Right <= other.Right && Bottom >= other.Bottom && Top <= other.Top;

        public Rect Within(Rect other) =>
            new(
                MathF.Max(Left, other.Left),
                MathF.Max(Bottom, other.Bottom),
                MathF.Min(Right, other.Right),
                MathF.Min(Top, other.Top)
            );

        public override string ToString() => $"({Left:0},{Bottom:0})-({Right:0},{Top:0})";
    }
}
