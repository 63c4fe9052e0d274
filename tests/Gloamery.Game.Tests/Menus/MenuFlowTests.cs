/*
 * Drives the menus with a simulated keyboard, a fresh game run for each test, and checks panels,
 * focus, layout and scene on the way. Each test starts with OpenStoryLevels, which passes the
 * title and ends on the level list; those that need a level's page go on through OpenPreview,
 * which breaks the selected stone first. Press lets a page settle after a key, while a bare tap
 * followed by a few frames catches a state midway. When the test ends, Dispose compares the errors
 * the run logged with the number the test said to expect.
 */
using Gloamery.Robot;

namespace Gloamery.Game.Tests.Menus;

/// <summary>The menu as a new player meets it: from the title, by keys alone, to a level and back.</summary>
public sealed class MenuFlowTests : IDisposable
{
    private readonly GameRun run = new();
    /// <summary>
    /// Stays zero unless a test provokes errors on purpose; such a test sets it to the count it has
    /// already examined, so that one more error still fails in Dispose.
    /// </summary>
    private int expectedErrors;

    private static UIManager UI => Managers.uIManager;

    public void Dispose()
    {
        run.Dispose();
        // Compares for equality, so an expected error that never came fails as well as an
        // unexpected one. The logged errors are the failure message.
        Assert.True(run.Errors.Count == expectedErrors, string.Join("\n", run.Errors));
    }

    [Fact]
    public void AnyKeyPassesTheTitleOnceAndAPlayerWhoNeverCalibratedIsAskedToFirst()
    {
        OpenStoryLevels(calibrated: false);
        var preview = OpenPreview();

        // The preview is open and the stone broken, so this Enter asks to play the level. Without
        // a calibration it must open the calibration modal instead, and the two checks after the
        // wait show that no load was started behind it.
        Press("enter");

        Assert.True(UI.calibrationModal!.isOpen());
        run.Run(2);
        Assert.True(SceneUtils.IsCurrentSceneMainMenu());
        Assert.Same(preview, UI.GetCurrentPanel());
    }

    [Fact]
    public void BackCancelsTheLoadAndALevelLeftReturnsToItsPreviewAndThenToItsButton()
    {
        OpenStoryLevels(calibrated: true);
        Press("rightArrow");
        // The right arrow moved the focus from the first tile to the second, hence index 1. Tiles
        // are named after their level's id, which lets the focused object's name be compared with
        // it.
        var played = Managers.resourceManager.GetOfficialLevelsUIData()[1].Id;
        Assert.Equal(played, UIEvents.Current.Selected?.Name);
        var preview = OpenPreview();
        Assert.Equal(played, preview.level?.Id);
        Assert.True(preview.isLevelSongPlayingOrNotRequired);
        Assert.Contains(World.All<AudioSource>(), source => source.IsPlaying && source.Pitch == 0.5f);

        // Tapped with only three frames to follow, not through Press, so that Escape arrives while
        // the load is still under way. The same panel must then be usable again, with the
        // transition cover gone.
        InputHub.Current.Keyboard.Tap("enter");
        run.RunFrames(3);
        InputHub.Current.Keyboard.Tap("escape");
        run.Run(2);
        Assert.True(SceneUtils.IsCurrentSceneMainMenu());
        Assert.True(UI.IsTransitionOverlapHidden());
        Assert.Same(preview, UI.GetCurrentPanel());
        Assert.True(preview.canvasGroup.Interactable);

        Press("enter");
        run.RunUntil(() => SceneUtils.IsCurrentSceneGame() && Backstage.IsPrompting, 30);
        Managers.gameManager.returnToMainMenu();
        run.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu() && Backstage.IsPrompting, 30);
        Press("escape");

        // The menu scene has been left and entered again since the first preview, so this one is
        // recognised by its type and level id, not by being the same object.
        var again = Assert.IsType<UILevelPreviewPanelCtrl>(UI.GetCurrentPanel());
        Assert.Equal(played, again.level?.Id);
        Press("escape");
        Assert.Equal("StoryLevelsPanel", UI.GetCurrentPanel()?.Object.Name);
        Assert.Equal(played, UIEvents.Current.Selected?.Name);
        Press("escape");
        Assert.IsType<UIPlayPanelCtrl>(UI.GetCurrentPanel());
        Press("escape");
        Assert.IsType<UIMainMenuPanelCtrl>(UI.GetCurrentPanel());
    }

    [Fact]
    public void AStoneCracksTapByTapIsKeptOnceBrokenAndOpensOnlyAfterItsShineHasFaded()
    {
        var story = OpenStoryLevels(calibrated: true);
        var button = story.GetButtons()[0];
        Assert.Equal(12, button.tapsToBreakStone);
        (bool, bool, bool) Stones() => (button.stone1.IsActive, button.stone2.IsActive, button.stone3.IsActive);
        // A stone waiting to be broken glows, each of a row from its own moment.
        var glows = story.GetButtons().Select(each => each.glowAnimationContainer).Where(glow => glow.IsPlaying);
        // The query is lazy and runs anew for each of these two checks. Two glowing tiles must
        // give two distinct positions; had they started together, Distinct would leave one.
        Assert.Equal(2, glows.Count());
        Assert.Equal(2, glows.Select(glow => glow.Position).Distinct().Count());
        // Until the stone is gone the picture shows only through the opening of a cracked stone, and the tile neither
        // floats nor swells in focus.
        var moving = button.button.movingContainer!;
        Assert.False(button.unlockedContainer.IsActive || button.availableLevelGroup.IsActive);
        Assert.False(button.stoneMiniatureImage.Object.IsActiveInWorld);
        Assert.Same(button.miniatureImage.Sprite, button.stoneMiniatureImage.Sprite);
        Assert.NotNull(button.stoneMiniatureImage.Sprite);
        Assert.Equal(Vector3.One, moving.LocalScale);

        // Stops at the eleventh tap, while the stone still stands. Taps 1 to 3 show the first
        // stone, 4 to 7 the second and 8 to 11 the third; the twelfth, after the loop, breaks it.
        for (int tap = 1; tap < 12; tap++)
        {
            InputHub.Current.Keyboard.Tap("enter");
            run.RunFrames(2);
            var expected = tap switch
            {
                < 4 => (true, false, false),
                < 8 => (false, true, false),
                _ => (false, false, true),
            };
            Assert.True(expected == Stones(), $"after tap {tap}: {Stones()}");
            // The picture appears with the second stone: hidden after tap 3, visible from tap 4
            // on.
            Assert.Equal(tap >= 4, button.stoneMiniatureImage.Object.IsActiveInWorld);
            Assert.False(button.unlockedContainer.IsActive);
        }
        Assert.Equal(Vector3.One, moving.LocalScale);
        // Nothing is recorded for a stone that is only cracked. The record changes with the
        // twelfth tap, in the same two frames in which the stone, glow and border go.
        Assert.False(SaveStateManager.PlayerData.IsBundleCloudBroken(button.GetBundleId()));
        InputHub.Current.Keyboard.Tap("enter");
        run.RunFrames(2);
        Assert.True(SaveStateManager.PlayerData.IsBundleCloudBroken(button.GetBundleId()));
        Assert.False(button.stoneGroup.IsActive);
        Assert.False(button.glowAnimationContainer.Object.IsActive);
        Assert.False(button.cloudBorderImage.Object.IsActive);
        Assert.True(button.unlockedContainer.IsActive && button.availableLevelGroup.IsActive);

        // Comes straight after the break, while the shine is still fading, so it must not open the
        // level. The same key after the longer wait does, which shows that the delay alone held it
        // back.
        Press("enter");
        Assert.Same(story, UI.GetCurrentPanel());
        run.Run(2);
        Assert.NotEqual(Vector3.One, moving.LocalScale);
        Press("enter");
        Assert.IsType<UILevelPreviewPanelCtrl>(UI.GetCurrentPanel());
    }

    [Fact]
    public void AnOpenedTileGrowsOverItsRowAndShrinksBackWhenTheRowReturns()
    {
        var story = OpenStoryLevels(calibrated: true);
        var (opened, next) = (story.GetButtons()[0], story.GetButtons()[1]);
        var region = opened.button.movingContainer!.Get<UIRect>();
        // Forces the layout to be worked out again before reading, since a size read right after a
        // change could still be the old one.
        Vector2 Size(UIRect rect)
        {
            UISystem.Current.Invalidate();
            UISystem.Current.Refresh();
            return rect.Size;
        }
        var rest = Size(region);
        var nextAt = next.Object.Get<UIRect>().ScreenCenter;
        Assert.Equal(opened.originalSize, rest);

        OpenPreview();

        // The size it reaches is what it was given less its own. The row has faded out of the layout by now, so the
        // size is read from what the tile's moving part reaches beyond its place.
        var zoomed = new Vector2(2006.8f, 1689.6f) - rest;
        // Margins are taken away from the resting size, so negative ones make the part larger:
        // with a rest of 400 and horizontal margins of -100 in all, it reaches 500.
        var reached = rest - new Vector2(region.Margin.Horizontal, region.Margin.Vertical);
        Assert.True(Vector2.Distance(zoomed, reached) < 0.5f, $"{reached}");
        // The first tile stands at the left of its row, yet once grown it is centred on the view and covers it.
        var middle = UISystem.Current.ScreenSize / 2;
        Assert.True(Vector2.Distance(middle, region.ScreenCenter) < 8, $"{region.ScreenCenter} against {middle}");
        Assert.True(opened.Object.Get<UIRect>().DrawsOnTop);
        // Only the moving part grows. The tile's own rectangle keeps its resting size, and so its
        // neighbour, checked next, stays where it was.
        Assert.Equal(rest, Size(opened.Object.Get<UIRect>()));
        Assert.True(Vector2.Distance(nextAt, next.Object.Get<UIRect>().ScreenCenter) < 0.5f);

        Press("escape");
        Assert.Same(story, UI.GetCurrentPanel());
        Assert.Equal(rest, Size(region));
        Assert.False(opened.Object.Get<UIRect>().DrawsOnTop);
        Assert.True(opened.transitionCompleted);
    }

    [Fact]
    public void EachTapKnocksPiecesOffTheStoneInItsTilesColourAndTheyAreGoneSoonAfter()
    {
        var story = OpenStoryLevels(calibrated: true);
        var button = story.GetButtons()[0];
        var row = button.Object.Parent!;
        // Whatever stands in the row without being a tile counts as debris. Each call takes a new
        // list, so the one kept below still holds the bursts after they have left the row.
        List<SceneObject> Debris() => [.. row.Children.Where(child => child.Find<UIBundleButtonCtrl>() is null)];
        Assert.Empty(Debris());

        // Three taps are well short of the twelve that break the stone, so the debris comes from
        // cracking alone: one burst for each tap, all still there after these few frames.
        for (int tap = 0; tap < 3; tap++)
        {
            InputHub.Current.Keyboard.Tap("enter");
            run.RunFrames(2);
        }

        var debris = Debris();
        Assert.Equal(3, debris.Count);
        foreach (var burst in debris)
        {
            var pieces = burst.AllBelow<UIImage>().ToList();
            Assert.NotEmpty(pieces);
            // Pieces may already be fading, so their alpha is set to 1 before the colours are
            // compared.
            Assert.All(pieces, piece => Assert.Equal(button.cloudColor, piece.Color.WithAlpha(1)));
            // It bursts from the stone, and flies out in front of the tiles.
            var from = burst.Get<UIRect>().ScreenCenter - button.Object.Get<UIRect>().ScreenCenter;
            Assert.True(from.Length() < 2, $"{from} from the tile");
            Assert.True(burst.SiblingIndex > button.Object.SiblingIndex);
        }
        run.Run(1);
        Assert.Empty(Debris());
        Assert.All(debris, burst => Assert.True(burst.IsDestroyed));
    }

    [Fact]
    public void ATilesPictureSlidesAgainstTheRowAsItScrollsAndNeverShowsItsEdge()
    {
        var story = OpenStoryLevels(calibrated: true);
        var (first, second) = (story.GetButtons()[0], story.GetButtons()[1]);
        // The picture is in sight once the stone is gone.
        foreach (var tile in new[] { first, second })
        {
            // Writes the broken stone to the record directly instead of tapping twelve times. The
            // tile does not show it until Refresh reads the record again.
            SaveStateManager.PlayerData.BundleCloudBroken(tile.GetBundleId());
            tile.Refresh();
        }
        run.RunFrames(2);
        float Slide(UIBundleButtonCtrl tile) => tile.miniatureImage.Object.LocalPosition.X;
        // The picture is wider than the window it shows through, and half the difference is the
        // room on either side. A picture of 500 in a window of 400 may slide 50 either way before
        // its edge shows.
        void HasNoEdgeInSight(UIBundleButtonCtrl tile)
        {
            var picture = tile.miniatureImage.Rect;
            var window = picture.Object.Parent!.Parent!.Get<UIRect>();
            Assert.True(
                MathF.Abs(Slide(tile)) <= (picture.Size.X - window.Size.X) / 2,
                $"{Slide(tile)} in {window.Size}"
            );
        }
        // Both open tiles lie left of the middle of the screen, the first further: their pictures lag to the right.
        Assert.True(Slide(first) > Slide(second) && Slide(second) > 0, $"{Slide(first)}, {Slide(second)}");
        HasNoEdgeInSight(first);

        float before = Slide(second);
        // Moving the focus right scrolls the row left, which takes the second tile further from
        // the middle, so its picture must lag further to the right than before.
        for (int step = 0; step < 3; step++)
            Press("rightArrow");
        Assert.True(Slide(second) > before, $"{before} then {Slide(second)}");
        HasNoEdgeInSight(first);
        HasNoEdgeInSight(second);
    }

    [Fact]
    public void ALockedLevelTellsWhatItStillAsksForAndStaysShut()
    {
        var story = OpenStoryLevels(calibrated: true);
        var locked = story.GetButtons().First(button => !button.GetInfoData().IsUnlocked);
        Assert.True(locked.lockImage.IsActive);
        Assert.True(locked.requirementsContainer.IsActive);
        Assert.False(locked.glowAnimationContainer.Object.IsActive);
        Assert.NotEmpty(locked.requirementsFullStrings);

        locked.tap();
        run.RunUntil(() => UI.informationModal.isOpen(), 5);

        // The requirement is listed on the tile with a bullet. It is trimmed off so that the match
        // depends on the words and not on how the modal sets them out.
        Assert.Contains(locked.requirementsFullStrings[0].TrimStart('•', ' '), UI.informationModal.simpleBodyText.Text);
        Assert.Same(story, UI.GetCurrentPanel());
        Assert.True(locked.stone1.IsActive);
    }

    [Fact]
    public void BackLeavesThePreviewAtOnceEvenWhileItsSongIsStillOnItsWay()
    {
        OpenStoryLevels(calibrated: true);
        var preview = OpenPreview(settle: false);
        // Waits only until the page takes input, not until it has settled, so that Escape can
        // arrive while the song is still loading.
        run.RunUntil(() => preview.canvasGroup.Interactable, 5);

        InputHub.Current.Keyboard.Tap("escape");
        run.RunFrames(3);

        Assert.Equal("StoryLevelsPanel", UI.GetCurrentPanel()?.Object.Name);
        // Looks again after a while, since a song that finishes loading late must not bring the
        // preview back.
        run.Run(2);
        Assert.Equal("StoryLevelsPanel", UI.GetCurrentPanel()?.Object.Name);
    }

    [Fact]
    public void WhileTheRowFadesIntoThePreviewTheirTitlesNeverShowAtOnce()
    {
        var story = OpenStoryLevels(calibrated: true);
        var preview = OpenPreview(settle: false);
        static SceneObject TitleOf(UIPanelCtrl panel) =>
            panel.Object.FindChild("Header")!.Children.First(child => child.Find<UIText>() is not null);
        // Multiplies the alpha of each group from the title up to the root, and counts an inactive
        // object as zero. A title at 1 in a panel at 0.5 is shown at 0.5; under a hidden parent it
        // is shown at 0.
        static float Shown(SceneObject title)
        {
            float alpha = 1;
            for (var at = title; at is not null; at = at.Parent)
                alpha *= at.IsActive ? at.Find<UIGroup>()?.Alpha ?? 1 : 0;
            return Math.Clamp(alpha, 0, 1);
        }
        var (old, next) = (TitleOf(story), TitleOf(preview));
        var (sawOld, sawNext) = (false, false);
        // Looks at every frame until the preview takes input, with 60 as the limit. At least one
        // of the two titles must be wholly invisible in each.
        for (int frame = 0; frame < 60 && !preview.canvasGroup.Interactable; frame++)
        {
            var (o, n) = (Shown(old), Shown(next));
            Assert.True(o == 0 || n == 0, $"frame {frame}: {o} and {n}");
            (sawOld, sawNext) = (sawOld || o > 0, sawNext || n > 0);
            run.RunFrames(1);
        }
        // Without this, the test would also pass if one of the titles had never been shown during
        // the fade.
        Assert.True(sawOld && sawNext);
        Assert.Equal(1, Shown(next), 0.001f);
    }

    [Fact]
    public void ANextLevelStartsFromItsPreviewAndStoppingItLeavesAPageToGoBackFrom()
    {
        OpenStoryLevels(calibrated: true);
        var next = OpenPreview().level!.Id;
        // What the results screen leaves behind when it sends the player straight on to another level.
        SceneUtils.setParam(new MainMenuManager.MainMenuTransitionParam("LevelPreviewPanel", next, next));
        World.Load(SceneUtils.MAIN_MENU);
        run.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu() && Backstage.IsPrompting, 30);
        InputHub.Current.Keyboard.Tap("escape");
        run.RunUntil(() => World.All<UILevelPreviewPanelCtrl>().Any(panel => panel.IsOpen()), 10);
        var preview = World.All<UILevelPreviewPanelCtrl>().Single();
        // Waits for the cover to appear, which marks that the level has begun to load by itself.
        // An Escape sent before that would leave the preview instead of stopping the load.
        run.RunUntil(() => !UI.IsTransitionOverlapHidden(), 10);

        InputHub.Current.Keyboard.Tap("escape");
        run.Run(2);

        Assert.True(SceneUtils.IsCurrentSceneMainMenu());
        Assert.Equal(next, preview.level?.Id);
        Assert.True(preview.canvasGroup.Interactable);
        Press("escape");
        Assert.Equal("StoryLevelsPanel", UI.GetCurrentPanel()?.Object.Name);
    }

    [Fact]
    public void ACutsceneThatCannotBeLoadedIsToldAndTheListComesBack()
    {
        var story = OpenStoryLevels(calibrated: true);
        var param = new CutsceneManager.CutsceneTransitionParam("scn-cutscene-nowhere", null);

        UILevelSelectionPanelCtrl.PlayCutscene(param.cutsceneId, param);
        run.RunUntil(() => UI.informationModal.isOpen() && UI.informationModal.modalCanvasGroup.Interactable, 10);
        Assert.Contains(run.Errors, error => error.Contains("scn-cutscene-nowhere"));
        // Taken once the error is known to name the missing cutscene. Dispose then accepts those
        // errors, but no later one.
        expectedErrors = run.Errors.Count;
        Press("enter");

        Assert.True(SceneUtils.IsCurrentSceneMainMenu());
        Assert.True(UI.IsTransitionOverlapHidden());
        Assert.True(story.canvasGroup.Interactable);
        // The request must not stay behind as the scene parameter, where the next scene to load
        // could take it for its own.
        Assert.Null(SceneUtils.param as CutsceneManager.CutsceneTransitionParam);
    }

    /// <summary>
    /// Goes from the title to the story levels by keys, checking each page on the way, and returns
    /// the list with its first tile in focus. The calibration flag is set after the title is passed
    /// and before any level can be asked for.
    /// </summary>
    private UILevelSelectionPanelCtrl OpenStoryLevels(bool calibrated)
    {
        SaveStateManager.SetLanguageCode("en_GB");
        World.Load(SceneUtils.TITLE);
        // Escape at the title passes it, but neither quits nor reaches the menu that it uncovers.
        MenuVisit.PassTheTitle(run, "escape");
        SaveStateManager.PlayerData.HasBeenCalibrated = calibrated;
        Assert.IsType<UIMainMenuPanelCtrl>(UI.GetCurrentPanel());
        Press("enter");
        Assert.IsType<UIPlayPanelCtrl>(UI.GetCurrentPanel());
        Press("enter");
        var story = Assert.IsAssignableFrom<UILevelSelectionPanelCtrl>(UI.GetCurrentPanel());
        // The first visit explains the stones, once.
        Assert.True(UI.informationModal.isOpen());
        Press("enter");
        Assert.False(UI.informationModal.isOpen());
        return story;
    }

    /// <summary>Breaks the stone of the selected level, waits for its shine to fade, and opens it.</summary>
    private UILevelPreviewPanelCtrl OpenPreview(bool settle = true)
    {
        var button = ((UILevelSelectionPanelCtrl)UI.GetCurrentPanel()!)
            .GetButtons()
            .First(each => each.Object.Name == UIEvents.Current.Selected?.Name);
        // The stone must still be whole when this is called, for the number of taps is that of an
        // unbroken one. Two frames after each tap let it be handled before the next.
        for (int tap = 0; tap < button.tapsToBreakStone; tap++)
        {
            InputHub.Current.Keyboard.Tap("enter");
            run.RunFrames(2);
        }
        run.Run(2.5);
        InputHub.Current.Keyboard.Tap("enter");
        // With settle false the page is returned while it is still fading in, for tests that watch
        // or interrupt the opening.
        run.Run(settle ? 0.8 : 0.1);
        return Assert.IsType<UILevelPreviewPanelCtrl>(UI.GetCurrentPanel());
    }

    /// <summary>
    /// Taps the key and runs long enough for a page or modal to finish its transition. Tests that
    /// act during a transition tap the keyboard directly.
    /// </summary>
    private void Press(string key)
    {
        InputHub.Current.Keyboard.Tap(key);
        run.Run(0.8);
    }
}
