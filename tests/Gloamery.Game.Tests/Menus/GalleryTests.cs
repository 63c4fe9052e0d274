/*
 * Drives the menu's gallery, memories and card rows through simulated input, and checks where each
 * press leads and what it leaves behind. Each test opens its own MenuVisit on a new record, and
 * game time passes as the test runs it through visit.Run, so a transition needs a run before its
 * outcome is checked. The gallery tests mostly go through Open, which walks from the play panel to
 * the gallery and into an item's preview. Figurines need WinTheBasement first, because on a new
 * record the song is the one item not locked. Panels, input, save data and the screen are reached
 * through shared static objects, so the order of steps within a test matters.
 */
namespace Gloamery.Game.Tests.Menus;

public sealed class GalleryTests
{
    /// <summary>
    /// Can be opened on a new record, with no level won.
    /// </summary>
    private const string Song = "gal-song-main-menu";
    /// <summary>
    /// Locked on a new record, so tests call WinTheBasement before opening it.
    /// </summary>
    private const string Figurine = "gal-figurine-purrkin";
    private const string OtherFigurine = "gal-figurine-doll";

    /// <summary>
    /// Read afresh at each use, so no test holds on to a manager from an earlier visit.
    /// </summary>
    private static UIManager UI => MenuVisit.UI;

    [Fact]
    public void TheMenuSongPlaysOnItsRecordSkipsWithinItsLengthAndEachBackLeavesOnePage()
    {
        using var visit = MenuVisit.OnANewRecord();
        var gallery = visit.Panel<UIGalleryPanelCtrl>();
        var items = gallery.GetButtons().Select(button => button.GetBundleId()).ToList();
        Assert.Contains(Song, items);
        Assert.Contains(Figurine, items);
        // A new record has won nothing, so an unlocked item besides the song would mean that
        // unlocking leaks.
        Assert.All(
            gallery.GetButtons().Where(button => button.GetBundleId() != Song),
            button => Assert.False(button.GetInfoData().IsUnlocked)
        );

        var preview = Open(visit, Song);
        Assert.True(visit.Run.Errors.Count == 0, string.Join("\n", visit.Run.Errors));
        var song = Assert.IsType<SongGalleryItemCtrl>(preview.instantiatedItem);
        Assert.True(preview.songPreviewLayout.IsActive);
        Assert.False(preview.figurinePreviewLayout.IsActive);
        Assert.False(preview.songStopButton.button.Interactable);

        visit.Press("enter");
        Assert.True(song.IsPlaying);
        Assert.True(preview.songStopButton.button.Interactable);
        // Taken before time runs: the disk has to have turned 0.3 seconds later, which shows that
        // playing moves it.
        var turned = song.diskTransform.LocalRotation;
        visit.Run.Run(0.3);
        Assert.NotEqual(turned, song.diskTransform.LocalRotation);

        song.Rewind();
        Assert.Equal(0, song.PlayTime, 1);
        // Forward skips 3 seconds, as the step from 10 to 13 below shows. From Length - 2 a plain
        // skip would land at Length + 1, past the end, so the song has to hold the result back to
        // stay below Length - 1.
        song.audioSource.Position = song.Length - 2;
        song.Forward();
        Assert.True(song.PlayTime < song.Length - 1);
        song.audioSource.Position = 10;
        song.Forward();
        Assert.Equal(13, song.PlayTime, 1);

        preview.SongStopFromUI();
        Assert.False(song.IsPlaying);
        Assert.False(preview.songStopButton.button.Interactable);

        visit.Press("escape");
        Assert.Same(gallery, UI.GetCurrentPanel());
        // The test still holds the closed preview, so it can see that leaving cleared both the
        // item reference and the objects under contentPos.
        Assert.Null(preview.instantiatedItem);
        Assert.Empty(preview.contentPos.Children);
        visit.Press("escape");
        Assert.IsType<UIPlayPanelCtrl>(UI.GetCurrentPanel());
    }

    [Fact]
    public void TheFigurineTurnsAndZoomsWithinItsBoundsAndOnePressOfBackLeavesOnlyTheFigurine()
    {
        using var visit = MenuVisit.OnANewRecord();
        // Has to come before Open, which needs the figurine unlocked to reach its preview.
        WinTheBasement();
        var gallery = visit.Panel<UIGalleryPanelCtrl>();
        var preview = Open(visit, Figurine);
        Assert.IsType<FigurineGalleryItemCtrl>(preview.instantiatedItem);
        Assert.True(preview.figurinePreviewLayout.IsActive);
        Assert.True(preview.backButton.IsActive);
        Assert.Equal(InputManager.ActionMapping.Gallery, InputSession.Current.currentActionMapping);

        // The mouse turns it by a drag and brings it nearer by the wheel.
        var mouse = InputHub.Current.Mouse;
        mouse.MoveTo(new Vector2(300, 400));
        visit.Run.RunFrames(2);
        mouse.Press("leftButton");
        // Ten moves of 20 pixels with a frame after each, from x = 320 to x = 500, so the drag is
        // seen as continuous motion and not as one jump.
        for (var step = 1; step <= 10; step++)
        {
            mouse.MoveTo(new Vector2(300 + step * 20, 400));
            visit.Run.RunFrames(1);
        }
        mouse.Release("leftButton");
        visit.Run.RunFrames(2);
        Assert.NotEqual(0, preview.targetRotation);
        mouse.Scroll(new Vector2(0, 1));
        visit.Run.RunFrames(10);
        Assert.True(preview.targetZoom > 0);
        Assert.Same(preview, UI.GetCurrentPanel());

        var keyboard = InputHub.Current.Keyboard;
        // The drag has already turned the figurine, so the key's effect is measured from here and
        // not from zero.
        var turned = preview.targetRotation;
        keyboard.Press("rightArrow");
        visit.Run.Run(0.5);
        keyboard.Release("rightArrow");
        Assert.True(preview.targetRotation > turned);
        keyboard.Press("upArrow");
        // Held long enough to run into the limit: targetZoom has to stop at exactly 1, and the
        // camera has to have settled on the zoomed field of view.
        visit.Run.Run(1.5);
        keyboard.Release("upArrow");
        visit.Run.RunFrames(2);
        Assert.Equal(1, preview.targetZoom);
        Assert.Equal(UIGalleryPreviewPanelCtrl.ZOOMED_FIELD_OF_VIEW, preview.panelCamera!.FieldOfView);
        // As near as it goes, the figurine, shown off bigger than in play, is still in the middle of the view.
        var seen = preview.panelCamera.WorldToScreen(preview.contentPos.Position + 1.5f * Vector3.UnitY);
        Assert.InRange(seen.X / Screen.Size.X, 0.3f, 0.7f);
        Assert.InRange(seen.Y / Screen.Size.Y, 0.2f, 0.8f);

        // A move that would leave the bounds on one axis is refused on both.
        var eye = preview.panelCamera.Object;
        var start = eye.Position;
        // The horizontal argument is reversed: -1 moves the camera by +1 on X, while the vertical
        // 1 moves it by +1 on Y.
        preview.DoMove(-1, 1);
        Assert.Equal(start + new Vector3(1, 1, 0), eye.Position);
        // The camera is already 1 along X, so this would put it at MOVEMENT_RANGE + 1, outside the
        // bounds. Y would rise by just 1, and its staying put shows that the whole move is
        // dropped.
        preview.DoMove(-UIGalleryPreviewPanelCtrl.MOVEMENT_RANGE, 1);
        Assert.Equal(start + new Vector3(1, 1, 0), eye.Position);

        // The bar beside it raises the view from where it began: half way up is half its rise.
        var bar = preview.verticalScrollbar!;
        InputHub.Current.Mouse.Click(bar.Object.Get<UIRect>().ScreenCenter);
        visit.Run.RunFrames(2);
        Assert.InRange(bar.Value, 0.4f, 0.6f);
        // The sideways step made by DoMove is gone: using the bar puts X back to where it started.
        Assert.Equal(start.X, eye.Position.X, 0.001f);
        Assert.InRange(eye.Position.Y - start.Y, 2, 3);

        visit.Press("escape");
        visit.Run.Run(0.8);
        Assert.Same(gallery, UI.GetCurrentPanel());
        Assert.Equal(InputManager.ActionMapping.UI, InputSession.Current.currentActionMapping);
        Assert.Empty(preview.contentPos.Children);
        // The preview panel is used again for the next item, so closing it must return the camera
        // to its start, or the next figurine would open off centre.
        Assert.Equal(start, eye.Position);

        // A computer's player leaves by the back button on the screen, which the mouse reaches over the gallery's input.
        var again = Open(visit, Figurine);
        Assert.Equal(0, again.verticalScrollbar!.Value);
        InputHub.Current.Mouse.Click(again.backButton.Get<UIRect>().ScreenCenter);
        visit.Run.Run(0.8);
        Assert.Same(gallery, UI.GetCurrentPanel());
        Assert.Equal(InputManager.ActionMapping.UI, InputSession.Current.currentActionMapping);
    }

    /// <summary>
    /// Runs once with the keyboard's escape and once with the pad's buttonEast, since each reaches
    /// the back action from its own device.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnePressOfBackLeavesTheFigurineAndNothingMore(bool byPad)
    {
        using var visit = MenuVisit.OnANewRecord();
        WinTheBasement();
        var pad = byPad ? InputHub.Current.Add(new Gamepad("Pad")) : null;
        if (pad is not null)
        {
            // The pad is taken up by a first touch of its stick.
            pad.Tap("dpad/right");
            visit.Run.Run(0.5);
        }
        var gallery = visit.Panel<UIGalleryPanelCtrl>();
        var preview = Open(visit, Figurine);
        Assert.Equal(InputManager.ActionMapping.Gallery, InputSession.Current.currentActionMapping);

        if (pad is not null)
            pad.Tap("buttonEast");
        else
            InputHub.Current.Keyboard.Tap("escape");
        // Runs well past the closing transition. Were the same press also taken by the gallery
        // once the UI mapping is back, the play panel would be current here instead of the
        // gallery.
        visit.Run.Run(1.5);

        Assert.Same(gallery, UI.GetCurrentPanel());
        Assert.True(gallery.canvasGroup.Interactable);
        Assert.Empty(preview.contentPos.Children);
    }

    [Fact]
    public void AnItemLeftOrOvertakenBeforeItLoadsLeavesNothingBehind()
    {
        using var visit = MenuVisit.OnANewRecord();
        WinTheBasement();
        var gallery = visit.Panel<UIGalleryPanelCtrl>();
        var preview = visit.Panel<UIGalleryPreviewPanelCtrl>();
        var resources = Managers.resourceManager;
        // Loads that finish only when the test says, as a slow disk would.
        var loads = new Dictionary<string, TaskCompletionSource<Template>>();
        // Each request stores a new source under its id, replacing the earlier one. That lets the
        // figurine be asked for twice in this test, as a source can be completed only once.
        preview.contentLoader = id => (loads[id] = new TaskCompletionSource<Template>()).Task;
        // Completes the latest request for the id with the real content. The item must have been
        // requested first, or the lookup throws.
        void Finish(string id) => loads[id].SetResult(resources.GetGalleryItemContent(id).Result);
        // Passing through the play panel first gives the gallery a page behind it, as a player
        // would have.
        UI.goTo(visit.Panel<UIPlayPanelCtrl>());
        visit.Run.Run(0.8);
        UI.goTo(gallery);
        visit.Run.Run(0.8);

        // No frame runs between these three calls, so the first load is still pending when the
        // second item is asked for.
        UI.goTo(preview, resources.GetGalleryUIInfoData(Figurine));
        UI.back();
        UI.goTo(preview, resources.GetGalleryUIInfoData(OtherFigurine));
        // The loads finish in reverse order: the current item first, then the abandoned one. A
        // late result must not be added beside, or replace, the item now shown.
        Finish(OtherFigurine);
        Finish(Figurine);
        visit.Run.Run(0.8);
        Assert.Equal([OtherFigurine], preview.contentPos.Children.Select(child => child.Name));

        visit.Press("escape");
        UI.goTo(preview, resources.GetGalleryUIInfoData(Figurine));
        visit.Run.Run(0.8);
        // Here nothing overtakes the item: the preview is closed while its load is pending, and
        // the result arriving afterwards must neither appear nor change the input mapping.
        visit.Press("escape");
        Finish(Figurine);
        visit.Run.Run(0.8);
        Assert.Empty(preview.contentPos.Children);
        Assert.Same(gallery, UI.GetCurrentPanel());
        Assert.Equal(InputManager.ActionMapping.UI, InputSession.Current.currentActionMapping);
    }

    [Fact]
    public void AMemorySeenAgainComesBackToItsPreviewAndThenToTheMemories()
    {
        using var visit = MenuVisit.OnANewRecord();
        const string Memory = "scn-cutscene-intro";
        var memories = visit.Panel<UIMemoriesPanelCtrl>();
        // Both sides are sorted, so the order of the buttons is free, but a missing, extra or
        // repeated memory fails.
        Assert.Equal(
            Managers.resourceManager.GetMemoriesUIData().Select(memory => memory.Id).Order(),
            memories.GetButtons().Select(button => button.GetBundleId()).Order()
        );
        UI.goTo(visit.Panel<UIPlayPanelCtrl>());
        visit.Run.Run(0.8);
        UI.goTo(memories);
        visit.Run.Run(0.8);
        var preview = visit.Panel<UIMemoryPreviewPanelCtrl>();
        UI.goTo(preview, Managers.resourceManager.GetCutsceneUIInfoData(Memory));
        visit.Run.Run(0.8);

        preview.PlayCutsceneFromUI();
        // Input is shut off at once, so a second press cannot start the cutscene again while the
        // scene changes.
        Assert.False(preview.canvasGroup.Interactable);
        // The scene's name is the id without its prefix: "scn-cutscene-intro" gives
        // "cutscene-intro". The skip taps wait until a dialog is open too.
        visit.Run.RunUntil(() => World.ActiveScene.Name == Memory["scn-".Length..] && UI.IsAnyDialogOpen(), 30);
        for (var tap = 0; tap < UISkipCutsceneCtrl.MAX_TAPS + 1; tap++)
        {
            InputHub.Current.Keyboard.Tap("space");
            visit.Run.Run(0.2);
        }
        visit.Run.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu() && Robot.Backstage.IsPrompting, 30);
        visit.Press("enter");

        // The panel is taken from the UI again after the scene changes, since the earlier
        // reference belongs to the menu that was left.
        var again = Assert.IsType<UIMemoryPreviewPanelCtrl>(UI.GetCurrentPanel());
        Assert.Equal(Memory, again.cutscene?.Id);
        // The parameter that brought the menu back to this preview must be used up, or a later
        // return to the menu could open it again.
        Assert.Null(SceneUtils.param);
        visit.Press("escape");
        Assert.IsType<UIMemoriesPanelCtrl>(UI.GetCurrentPanel());
    }

    /// <summary>The basement's first two prizes, as if both levels had been won.</summary>
    /// <summary>
    /// A row of cards scrolls sideways under the page: wherever the window has room, a card is cut by the window's
    /// edge and never by the row's own edge short of it.
    /// </summary>
    [Fact]
    public void EveryRowOfCardsRunsOutToTheWindowsEdges()
    {
        using var visit = MenuVisit.OnANewRecord();
        var rows = new (UIPanelCtrl Page, object? Parameter)[]
        {
            (visit.Panel<UIGalleryPanelCtrl>(), null),
            (visit.Panel<UIStoryLevelsSelectionPanelCtrl>(), null),
            (visit.Panel<UIMemoriesPanelCtrl>(), null),
            (visit.Panel<UIStoreItemsPanelCtrl>(), UIStoreItemsPanelCtrl.ItemsType.Skin),
        };
        // Gathered instead of asserted one by one, so a single failure lists every cut card on
        // every page and window.
        var faults = new List<string>();
        foreach ((UIPanelCtrl page, object? parameter) in rows)
        {
            UI.goTo(page, parameter);
            visit.Run.Run(1.5);
            // Three shapes of window: 16:9, the narrower 4:3, and one wider than both, where a row
            // of fixed width would fall short of the edges.
            foreach (
                Resolution window in new Resolution[] { new(1280, 720, 60), new(1024, 768, 60), new(1680, 720, 60) }
            )
            {
                Screen.Resolution = window;
                UISystem.Current.ScreenSize = Screen.Size;
                float scale = UICanvas.ScaleFor(Screen.Size);
                UIScrollView row = page.Object.AllBelow<UIScrollView>().Single();
                (float left, float right) = Across(row.Object.Get<UIRect>(), scale);
                var cards = row
                    .Content.Object.Children.Where(card => card.IsActive)
                    .Select(card => card.Get<UIRect>())
                    .ToList();
                // Without this, a row with no active cards would pass with nothing checked.
                Assert.NotEmpty(cards);
                foreach (UIRect card in cards)
                {
                    (float from, float to) = Across(card, scale);
                    (from, to) = (MathF.Max(from, 0), MathF.Min(to, window.Width));
                    // Cards wholly outside the window have from >= to after clamping and are
                    // skipped. In a 1280 window, a card at 1100-1300 clamps to 1100-1280: a row
                    // ending at 1280 passes, one ending at 1180 is a fault. Half a pixel is
                    // allowed for rounding.
                    if (from < to && (from < left - 0.5f || to > right + 0.5f))
                        faults.Add(
                            $"{page.Object.Name} at {window.Width}x{window.Height}: {card.Object.Name} ({from:0}-{to:0}) is cut by the row's edge ({left:0}-{right:0})"
                        );
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The pixels of the window that a part spans from left to right.</summary>
    private static (float Left, float Right) Across(UIRect rect, float scale)
    {
        // The centre comes first: asking for it lays the page out for the window.
        float centre = rect.ScreenCenter.X;
        // The rect's size is in canvas units, so it is scaled to pixels: 200 units at scale 0.5
        // gives a half of 50, and around a centre of 640 the part spans 590 to 690.
        float half = rect.Size.X * scale / 2;
        return (centre - half, centre + half);
    }

    /// <summary>
    /// Gives both levels their completed badge through the save data, without playing them. The
    /// unlocked state is recalculated last, because it has to follow the new badges; until then the
    /// items stay locked.
    /// </summary>
    private static void WinTheBasement()
    {
        foreach (var level in new[] { "lvl-basement-1", "lvl-basement-2" })
            SaveStateManager.PlayerData.getLevelData(level).gotLevelCompletedBadge();
        SaveStateManager.savePlayerDataChanges();
        Managers.resourceManager.RecalculateBundlesUnlockedVariables();
    }

    /// <summary>Goes to the gallery, breaks the item's stone by keys and opens it.</summary>
    private static UIGalleryPreviewPanelCtrl Open(MenuVisit visit, string id)
    {
        var gallery = visit.Panel<UIGalleryPanelCtrl>();
        UI.goTo(visit.Panel<UIPlayPanelCtrl>());
        visit.Run.Run(0.8);
        UI.goTo(gallery);
        visit.Run.Run(0.8);
        // Single throws if the id is missing or appears twice, so a wrong id fails here and not
        // later as a wrong page.
        var button = gallery.GetButtons().Single(each => each.GetBundleId() == id);
        button.Refresh();
        UI.SetSelectedObject(gallery, button.Object);
        // The bound is inclusive, so there is one tap more than the count: if tapsToBreakStone
        // stays at 3, four are sent. The two frames after each let it register as a separate
        // press.
        for (var tap = 0; tap <= button.tapsToBreakStone; tap++)
        {
            InputHub.Current.Keyboard.Tap("enter");
            visit.Run.RunFrames(2);
        }
        // Lets the stone finish breaking before the next enter, which is the press meant to open
        // the item.
        visit.Run.Run(2.5);
        visit.Press("enter");
        visit.Run.Run(0.8);
        return Assert.IsType<UIGalleryPreviewPanelCtrl>(UI.GetCurrentPanel());
    }
}
