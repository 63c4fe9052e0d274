namespace Gloamery.Game.Menus;

/// <summary>The menu's first page: the way to the levels, the controls, the calibration and out of the game.</summary>
public sealed class UIMainMenuPanelCtrl : UIPanelCtrl
{
    public required UISectionButtonCtrl playButton { get; init; }

    public override void open(object? parameter)
    {
        base.open(parameter);
        lastFocusCursor ??= playButton.Object;
        var returning = SceneUtils.isParamSet<MainMenuManager.MainMenuTransitionParam>();
        Managers.musicManager.SetMusicTheme(isMain: true, instantatenously: !returning);
    }

    public void QuitGame() => App.Quit();

    public void ShowInputDeviceModalFromUI() => Managers.uIManager.ShowInputDevicesModal();

    public void ShowCalibrationModalFromUI() => Managers.uIManager.ShowCalibrationModal();
}
