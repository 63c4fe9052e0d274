/*
 * Drives the menu's picture settings page in a running game and checks what it does to the screen,
 * the camera's lens and the saved device settings. Each test makes a MenuVisit, opens the page
 * with Open and, where it picks from a list, calls one of the page's Pick methods and then Choose.
 * The results are read from shared static state such as Screen and
 * SaveStateManager.DeviceSettings, after visit.Run.Run has let game time pass. Two tests end their
 * first visit and begin another on the same folder, to see which choices were saved.
 */
using static Gloamery.Game.Presentation.RenderManager;

namespace Gloamery.Game.Tests.Menus;

/// <summary>The picture's settings, chosen from the settings page and kept, or not, across a restart.</summary>
public sealed class ImageQualityTests
{
    /// <summary>
    /// Goes to the page directly and lets 0.8 seconds pass, so that callers meet it after it has
    /// had time to open.
    /// </summary>
    private static UIImageQualityPanelCtrl Open(MenuVisit visit)
    {
        var panel = visit.Panel<UIImageQualityPanelCtrl>();
        MenuVisit.UI.goTo(panel);
        visit.Run.Run(0.8);
        return panel;
    }

    /// <summary>Ticks the entry of the picker that holds the value, and accepts.</summary>
    private static void Choose(MenuVisit visit, UIImageQualityPanelCtrl panel, object value)
    {
        // The caller must already have opened the picker with a Pick method; this wait gives it
        // time to appear before its entries are searched.
        visit.Run.Run(0.8);
        var picker = panel.pickerPanel;
        // Equals compares boxed values, so the type must match as well as the number. That is why
        // callers cast a quality level to int: a boxed enum never equals a boxed int. First throws
        // if no entry holds the value.
        var item = picker.pickerListContainer.AllBelow<UIPickerItemCtrl>().First(entry => Equals(entry.Value, value));
        item.Selected();
        picker.accept();
        visit.Run.Run(0.8);
    }

    [Fact]
    public void AKeptFrameRateIsSavedAndAQualityLevelNeedsNoQuestion()
    {
        using var folder = new TempFolder();
        using (var visit = new MenuVisit(folder.Path))
        {
            var panel = Open(visit);
            panel.PickFrameRateFromUI();
            Choose(visit, panel, 120);
            Assert.Equal(120, Screen.FrameRateCap);
            // Tried, not yet kept.
            Assert.Equal(60, SaveStateManager.DeviceSettings.r_fr);
            // On this question the cancel button is the one that keeps the new rate. The whole
            // countdown then passes, and the page must still show 120 rather than go back to 60.
            MenuVisit.UI.confirmationModal.cancelButton.DoSubmit();
            visit.Run.Run(DelayPastTheCountdown);
            Assert.Equal("120", panel.frameRateText.Text);

            panel.PickQualityFromUI();
            Choose(visit, panel, (int)RenderManager.ImageQuality.FANTASTIC);
            Assert.False(MenuVisit.UI.confirmationModal.isOpen());
            Assert.True(panel.postEffectsRow!.IsActive);
        }

        // The first visit is disposed at the end of its block, so the folder is free and this
        // start must find all three choices in it.
        using var again = new MenuVisit(folder.Path);
        Assert.Equal(
            (120, RenderManager.ImageQuality.FANTASTIC, true),
            (
                SaveStateManager.DeviceSettings.r_fr,
                SaveStateManager.DeviceSettings.r_iq,
                SaveStateManager.DeviceSettings.r_fx
            )
        );
        Assert.Equal(120, Screen.FrameRateCap);
    }

    [Fact]
    public void AnUnansweredSizeGoesBackUnsavedAndTheTimeOutAnswersNoOtherQuestion()
    {
        using var folder = new TempFolder();
        using (var visit = new MenuVisit(folder.Path))
        {
            var panel = Open(visit);
            var before = Screen.Resolution;
            // A mode unlike the present one is needed, or going back could not be told from never
            // changing.
            var other = Screen.Modes.First(mode => mode != before);
            panel.PickResolutionFromUI();
            Assert.Equal(
                Screen.Modes.Count,
                panel.pickerPanel.pickerListContainer.AllBelow<UIPickerItemCtrl>().Count()
            );
            // Another question comes first, so that the size's own waits behind it.
            var otherAnswered = false;
            MenuVisit.UI.ShowConfirmationModal("Another question", "", () => otherAnswered = true);
            Choose(visit, panel, other);
            Assert.Equal(other, Screen.Resolution);
            // The size is applied at once, and the page counts as asking although the modal still
            // shows the other question.
            Assert.True(panel.IsAsking);

            // The countdown ends while the size's question is still waiting. The page must
            // withdraw its own question alone: the other's callback has not run, and its title is
            // still on the modal.
            visit.Run.Run(DelayPastTheCountdown);

            Assert.Equal(before, Screen.Resolution);
            Assert.False(panel.IsAsking);
            Assert.False(otherAnswered);
            Assert.Equal("Another question", MenuVisit.UI.confirmationModal.titleText.Text);
            MenuVisit.UI.confirmationModal.cancelButton.DoSubmit();
            visit.Run.Run(0.8);
            // The size's question, answered by the time, is not asked after all.
            Assert.False(MenuVisit.UI.confirmationModal.isOpen());
            Assert.Equal("", SaveStateManager.DeviceSettings.r_rs);
        }

        using var again = new MenuVisit(folder.Path);
        Assert.Null(SaveStateManager.DeviceSettings.Resolution);
    }

    [Fact]
    public void ThePageShowsPurrkinAndTheDollBesideItsCardWithTheLensOnThemAndGivesBothBackWhenLeft()
    {
        using var visit = MenuVisit.OnANewRecord();
        var eye = Managers.mainMenuManager.mainCamera;
        var settings = visit.Panel<UISettingsPanelCtrl>();
        // The settings page is visited first, so that escape has it to return to and its lens can
        // be noted for the comparison at the end.
        MenuVisit.UI.goTo(settings);
        visit.Run.Run(0.8);
        var lensBefore = (eye.cam.FocusDistance, eye.cam.Aperture);
        var panel = Open(visit);
        visit.Run.Run(1.5);

        // Both stand in the picture, clear of the card beside them.
        var rows = panel.resolutionRow!.Parent!.Get<UIRect>();
        // Page units become pixels by the smaller ratio to 1920 by 1080. In a 1280 by 720 window
        // both ratios are 2/3, so a card 600 units wide spans 400 pixels and its left edge lies
        // 200 pixels left of its centre.
        var pixelsPerUnit = MathF.Min(Screen.Size.X / 1920f, Screen.Size.Y / 1080f);
        var cardLeft = rows.ScreenCenter.X - rows.Size.X / 2 * pixelsPerUnit;
        foreach (var figure in new[] { panel.purrkinQualityPos!, panel.dollQualityPos! })
        {
            // Takes a point half a unit above each figure's place. A positive Z puts it in front
            // of the camera, where X and Y are meaningful as a place on the screen.
            var seen = eye.cam.WorldToScreen(figure.Position + Vector3.UnitY * 0.5f);
            Assert.True(seen.Z > 0);
            Assert.InRange(seen.X, 0.05f * Screen.Size.X, cardLeft);
            Assert.InRange(seen.Y, 0.1f * Screen.Size.Y, 0.9f * Screen.Size.Y);
        }
        var toFigures = Vector3.Distance(eye.cam.Object.Position, panel.purrkinQualityPos!.Position);
        // The focus may miss Purrkin's distance by 1.5 units either way: at a distance of 6,
        // anything from 4.5 to 7.5 passes.
        Assert.InRange(eye.cam.FocusDistance, toFigures - 1.5f, toFigures + 1.5f);
        Assert.True(eye.cam.Aperture < 2);

        // The settings page has the whole room again, and nothing after it sees through this page's lens.
        visit.Press("escape");
        visit.Run.Run(0.8);
        Assert.Same(settings, MenuVisit.UI.GetCurrentPanel());
        Assert.Same(settings.panelCamera, eye.target);
        Assert.Equal(lensBefore, (eye.cam.FocusDistance, eye.cam.Aperture));
    }

    [Fact]
    public void ThePageShowsTheFiguresThroughTheLensAtEveryLevelButTheLowestAndLeavingGivesTheSettingsLensBack()
    {
        using var visit = MenuVisit.OnANewRecord();
        var eye = Managers.mainMenuManager.mainCamera.cam;
        var settings = visit.Panel<UISettingsPanelCtrl>();
        MenuVisit.UI.goTo(settings);
        visit.Run.Run(0.8);
        Assert.False(eye.LensEffects);

        var panel = Open(visit);
        // The doll is the one held by the skins page, so the position check below shows that this
        // same instance has been brought to the picture page.
        var doll = Assert.IsType<DollTriggerable>(visit.Panel<UISkinsPanelCtrl>().currentDollInstance);
        Assert.True(eye.LensEffects);
        Assert.Equal(1.48f, doll.flare.Brightness);
        Assert.Equal(panel.dollQualityPos!.Position, doll.Object.Position);

        // A level chosen here shows at once as it is, and applying it does not take the page's lens away.
        foreach (var (level, lens) in new[] { (ImageQuality.LOW, false), (ImageQuality.HIGH, true) })
        {
            panel.PickQualityFromUI();
            Choose(visit, panel, (int)level);
            Assert.Equal(lens, eye.LensEffects);
        }
        panel.ToggleVSync();
        Assert.True(eye.LensEffects);

        visit.Press("escape");
        visit.Run.Run(0.8);
        Assert.Same(settings, MenuVisit.UI.GetCurrentPanel());
        Assert.False(eye.LensEffects);

        // Entered at the lowest level, the page draws no lens.
        panel.changeQuality((int)ImageQuality.LOW);
        Open(visit);
        Assert.False(eye.LensEffects);
    }

    /// <summary>
    /// Taken from the page's own delay with half a second added, so the wait still outlasts the
    /// countdown if that delay changes.
    /// </summary>
    private const double DelayPastTheCountdown = UIImageQualityPanelCtrl.DELAY_REVERT_SECONDS + 0.5;
}
