using System.Collections;

namespace Gloamery.Game.Menus;

/// <summary>
/// The picture's settings: quality, frame rate, window size, lens effects and vertical sync, beside Purrkin and the
/// doll, so that a choice shows on them at once. A new frame rate or size is only tried until the player keeps it:
/// unanswered for a few seconds, it goes back, and only a kept one is saved.
/// </summary>
public sealed class UIImageQualityPanelCtrl : UIPanelCtrl
{
    public const float DELAY_REVERT_SECONDS = 8;

    public static readonly int[] AvailableFramerates = [45, 60, 120, 140];

    // Her lantern a little brighter and wider than in the room, so that the glow shows what the lens does with it.
    private const float DollFlareBrightness = 1.48f;

    private Routine? countdown;
    private Action? pendingRevert;
    private Action? undo;
    private (float Distance, float Aperture)? lensBefore;
    private bool showsLens;

    public enum PickingSetting
    {
        Resolution = 0,
        FrameRate = 1,
        Quality = 2,
        Vsync = 3,
    }

    public required UIPickerPanelCtrl pickerPanel { get; init; }

    public required UIText frameRateText { get; init; }

    public required UIText qualityText { get; init; }

    public UIText? resolutionText { get; init; }

    public UIText? postEffectsText { get; init; }

    public required UIText vsyncText { get; init; }

    public SceneObject? postEffectsRow { get; init; }

    public SceneObject? resolutionRow { get; init; }

    /// <summary>Where Purrkin stands while this page shows him; set by the scene.</summary>
    public SceneObject? purrkinQualityPos { get; set; }

    /// <summary>Where the doll stands while this page shows her; set by the scene.</summary>
    public SceneObject? dollQualityPos { get; set; }

    /// <summary>The owner of the models of Purrkin and the doll, which this page only moves; set by the scene.</summary>
    public UISkinsPanelCtrl? skinsPanelCtrl { get; set; }

    public PickingSetting currentPickingSetting { get; private set; }

    /// <summary>A frame rate or size waits for the player's answer.</summary>
    public bool IsAsking => pendingRevert is not null;

    private static DeviceDependentSettings0 Chosen => SaveStateManager.DeviceSettings;

    private static RenderManager Render => Managers.renderManager;

    public static string GetResolutionString(Resolution r) => $"{r.Width} x {r.Height} ({r.RefreshRate}hz)";

    public override void open(object? parameter)
    {
        base.open(parameter);
        if (parameter is IReadOnlyList<UIPickerPanelCtrl.PickerEntry> { Count: > 0 } chosen)
            Apply(chosen[0].Value);
        else if (parameter is null)
        {
            Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
            FocusOnFigures();
            PlaceTriggerables();
            showsLens = panelCamera is not null;
        }
        Refresh();
    }

    public override void back(object? parameter)
    {
        base.back(parameter);
        ReleaseFocus();
        showsLens = false;
        Render.ApplyLensEffects();
    }

    /// <summary>
    /// Brings the two models to this page's marks, frozen there, with the doll's lantern glowing wider, and has every
    /// mesh made ready for the present quality level.
    /// </summary>
    public void PlaceTriggerables()
    {
        if (skinsPanelCtrl is { } skins && purrkinQualityPos is not null && dollQualityPos is not null)
        {
            skins.PlacePurrkinTriggerable(purrkinQualityPos)?.BlockExecuteFromMainMenu();
            if (skins.PlaceDollTriggerable(dollQualityPos) is { } doll)
            {
                doll.SetFlareBrightness(DollFlareBrightness);
                doll.BlockExecuteFromMainMenu();
            }
        }
        Render.ReApplyShaderToAllRendersOnScene();
    }

    public void PickQualityFromUI()
    {
        var levels = Enum.GetValues<RenderManager.ImageQuality>()
            .Where(level => level != RenderManager.ImageQuality.FANTASTIC || ResourceManager.IsStandaloneRunning())
            .Select(level =>
                Entry(LocalizationManager.getString($"settings.imageQuality.quality{(int)level}.title"), (int)level)
            );
        Pick("settings.imageQuality", levels, PickingSetting.Quality);
    }

    public void PickFrameRateFromUI() =>
        Pick(
            "settings.imageQuality.setFPS",
            AvailableFramerates.Select(rate => Entry($"{rate} fps", rate)),
            PickingSetting.FrameRate
        );

    /// <summary>The sizes that the display offers, as it reports them.</summary>
    public void PickResolutionFromUI() =>
        Pick(
            "settings.imageQuality.setResolution",
            Screen.Modes.Select(mode => Entry(GetResolutionString(mode), mode)),
            PickingSetting.Resolution
        );

    public void TogglePostEffects()
    {
        Chosen.r_fx = !Chosen.r_fx;
        SaveAndApply();
    }

    public void ToggleVSync()
    {
        Chosen.r_vsc = !Chosen.r_vsc;
        SaveAndApply();
    }

    public void changeQuality(int qualityIndex)
    {
        Render.ChangeQuality(qualityIndex);
        Refresh();
    }

    public void refreshTexts()
    {
        frameRateText.Text = $"{Chosen.r_fr}";
        qualityText.Text = LocalizationManager.getString($"settings.imageQuality.quality{(int)Chosen.r_iq}.title");
        postEffectsText?.Text = OnOff(Chosen.r_fx);
        vsyncText.Text = OnOff(Chosen.r_vsc);
        resolutionRow?.SetActive(ResourceManager.IsStandaloneRunning());
        resolutionText?.Text = GetResolutionString(Chosen.Resolution ?? Screen.Resolution);
        postEffectsRow?.SetActive(Chosen.r_iq == RenderManager.ImageQuality.FANTASTIC);
    }

    /// <summary>
    /// Tries a value and asks whether to keep it. Keeping saves it; the revert button, or the time running out,
    /// puts the saved one back. The countdown answers its own question and no other.
    /// </summary>
    public void AskRevert(Action tryIt, Action keep, Action revert)
    {
        StopCountdown();
        Action? answered = null;
        void Revert()
        {
            if (pendingRevert != answered)
                return;
            StopCountdown();
            revert();
            Refresh();
        }
        void Keep()
        {
            if (pendingRevert != answered)
                return;
            StopCountdown();
            keep();
            Refresh();
        }
        answered = pendingRevert = Revert;
        undo = revert;
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString("settings.imageQuality.keepChanges.title"),
            LocalizationManager.getString("settings.imageQuality.keepChanges.body", $"{DELAY_REVERT_SECONDS:0}"),
            Revert,
            Keep,
            LocalizationManager.getString("settings.imageQuality.revertChanges.button"),
            LocalizationManager.getString("settings.imageQuality.keepChanges.button")
        );
        countdown = Run(DelayRevert(Revert));
        tryIt();
    }

    public void cancelCallback() => StopCountdown();

    /// <summary>A size or rate left unanswered when the menu closes is not kept.</summary>
    protected override void OnDestroy() => undo?.Invoke();

    private IEnumerator DelayRevert(Action revert)
    {
        yield return Wait.Seconds(DELAY_REVERT_SECONDS);
        Managers.uIManager.ForceAcceptConfirmation(revert);
    }

    private void StopCountdown()
    {
        countdown?.Stop();
        (countdown, pendingRevert, undo) = (null, null, null);
    }

    /// <summary>
    /// Focuses the lens on the two figures, so that wherever the lens is drawn, the room softens behind them.
    /// </summary>
    private void FocusOnFigures()
    {
        if (panelCamera is null || purrkinQualityPos is null || dollQualityPos is null)
            return;
        var lens = Managers.mainMenuManager.mainCamera.cam;
        lensBefore ??= (lens.FocusDistance, lens.Aperture);
        var middle = (purrkinQualityPos.Position + dollQualityPos.Position) / 2;
        var distance = Vector3.Distance(panelCamera.Object.Position, middle);
        (lens.FocusDistance, lens.Aperture) = (distance, CameraManager.ApertureAt(distance));
    }

    /// <summary>
    /// This page draws the figures through the lens, its glow and its focus, at every level but the lowest, whatever
    /// the levels draw in play; leaving it gives the camera back the lens that the settings choose.
    /// </summary>
    private void ShowLens()
    {
        if (showsLens)
            Managers.mainMenuManager.mainCamera.cam.LensEffects =
                Render.getCurrentImageQuality() != (int)RenderManager.ImageQuality.LOW;
    }

    /// <summary>After every change: applying the settings gives the camera their lens, and this page shows its own.</summary>
    private void Refresh()
    {
        ShowLens();
        refreshTexts();
    }

    private void ReleaseFocus()
    {
        if (lensBefore is not { } before)
            return;
        var lens = Managers.mainMenuManager.mainCamera.cam;
        (lens.FocusDistance, lens.Aperture) = before;
        lensBefore = null;
    }

    private void Apply(object? value)
    {
        switch (currentPickingSetting, value)
        {
            case (PickingSetting.Quality, int level):
                Render.ChangeQuality(level);
                break;
            case (PickingSetting.FrameRate, int rate):
                AskRevert(
                    () => Render.PreviewFPS(rate),
                    () => Render.ChangeFPS(rate),
                    () => Render.PreviewFPS(Chosen.r_fr)
                );
                break;
            case (PickingSetting.Resolution, Resolution size):
                var before = Chosen.Resolution ?? Screen.Resolution;
                AskRevert(
                    () => Render.PreviewResolution(size),
                    () => Render.ChangeResolution(size),
                    () => Render.PreviewResolution(before)
                );
                break;
        }
    }

    private void Pick(string titleKey, IEnumerable<UIPickerPanelCtrl.PickerEntry> entries, PickingSetting setting)
    {
        goTo(
            pickerPanel,
            new UIPickerPanelCtrl.PickerSettings(
                LocalizationManager.getString(titleKey),
                "",
                [.. entries],
                onlyOne: true
            )
        );
        currentPickingSetting = setting;
    }

    private void SaveAndApply()
    {
        SaveStateManager.SaveDeviceSettingChanges();
        Render.ApplyQualitySettingsToGame();
        Refresh();
    }

    private static UIPickerPanelCtrl.PickerEntry Entry(string label, object value) => new(label, value);

    private static string OnOff(bool on) => LocalizationManager.getString(on ? "common.enabled" : "common.disabled");
}
