namespace Gloamery.Game.Tests.Menus;

/// <summary>The picture's settings, chosen from the settings page and kept, or not, across a restart.</summary>
public sealed class ImageQualityTests
{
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
        visit.Run.Run(0.8);
        var picker = panel.pickerPanel;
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
            MenuVisit.UI.confirmationModal.cancelButton.DoSubmit();
            visit.Run.Run(DelayPastTheCountdown);
            Assert.Equal("120", panel.frameRateText.Text);

            panel.PickQualityFromUI();
            Choose(visit, panel, (int)RenderManager.ImageQuality.FANTASTIC);
            Assert.False(MenuVisit.UI.confirmationModal.isOpen());
            Assert.True(panel.postEffectsRow!.IsActive);
        }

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
            Assert.True(panel.IsAsking);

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

    private const double DelayPastTheCountdown = UIImageQualityPanelCtrl.DELAY_REVERT_SECONDS + 0.5;
}
