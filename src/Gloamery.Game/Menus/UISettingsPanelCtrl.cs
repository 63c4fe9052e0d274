namespace Gloamery.Game.Menus;

/// <summary>The game's version, and the ways to its calibration, language, controls and cloud save.</summary>
public sealed class UISettingsPanelCtrl : UIPanelCtrl
{
    public required UIText yearAndVersionText { get; init; }

    /// <summary>Shows the language in use, on the button that changes it.</summary>
    public UISectionButtonCtrl? languageButton { get; init; }

    /// <summary>Leads to the cloud saves; shown only where a games service runs, for there are none without one.</summary>
    public SceneObject? cloudServicesButton { get; init; }

    public override void open(object? parameter)
    {
        base.open(parameter);
        Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
        yearAndVersionText.Text = LocalizationManager.getString("settings.version", ResourceManager.GetAppVersion());
        cloudServicesButton?.SetActive(PlatformServices.Current.Games is not null);
        if (languageButton is not null && SaveStateManager.IsLanguageSet())
        {
            var language = SaveStateManager.GetLanguage();
            var name =
                LocalizationManager.GetLanguageOptions().Find(option => option.value == language)?.label ?? language;
            languageButton.SetLabel(LocalizationManager.getString("settings.language.current", name));
        }
    }

    public void ShowCalibrationModalFromUI() => Managers.uIManager.ShowCalibrationModal();

    public void ShowInputDevicesModalFromUI() => Managers.uIManager.ShowInputDevicesModal();

    /// <summary>The language picker warns, before anything changes, that the game closes after the choice.</summary>
    public void ShowLanguageDownloadsFromUI() =>
        Managers.localizationManager.ShowPickALanguage(true, null, fromMainMenu: true);
}
