namespace Gloamery.Game.Menus;

/// <summary>The menu's first page: the way to the levels, the controls, the calibration and out of the game.</summary>
public sealed class UIMainMenuPanelCtrl : UIPanelCtrl
{
    public required UISectionButtonCtrl playButton { get; init; }

    /// <summary>The monsters of the story chapters, each shown in the room once its level has been completed.</summary>
    public SceneObject? pigeonMonster { get; set; }

    public SceneObject? carMonster { get; set; }

    public SceneObject? photographerMonster { get; set; }

    public SceneObject? policeMonster { get; set; }

    public SceneObject? carerMonster { get; set; }

    public SceneObject? nurseMonster { get; set; }

    public SceneObject? clownMonster { get; set; }

    /// <summary>Shows a monster, dissolved in at once, or hides it.</summary>
    public static void CheckMonstervisibility(bool doShow, SceneObject? monster)
    {
        if (monster is null)
            return;
        monster.SetActive(doShow);
        if (doShow)
            Managers.renderManager.DissolveInMonster(monster, 0, cancellable: false);
    }

    public override void open(object? parameter)
    {
        base.open(parameter);
        lastFocusCursor ??= playButton.Object;
        var returning = SceneUtils.isParamSet<MainMenuManager.MainMenuTransitionParam>();
        Managers.musicManager.SetMusicTheme(isMain: true, instantatenously: !returning);
    }

    protected override void OnStart()
    {
        base.OnStart();
        (SceneObject? Monster, string Level)[] chapters =
        [
            (pigeonMonster, BundleIds.LEVEL_PIGEON),
            (carMonster, BundleIds.LEVEL_CAR),
            (photographerMonster, BundleIds.LEVEL_PHOTOGRAPHER),
            (policeMonster, BundleIds.LEVEL_POLICE),
            (carerMonster, BundleIds.LEVEL_CARER),
            (nurseMonster, BundleIds.LEVEL_NURSE),
            (clownMonster, BundleIds.LEVEL_CLOWN),
        ];
        // Asking for a level's record would make one, so only the records that exist are read.
        var levels = SaveStateManager.PlayerData.getLevelsData();
        foreach ((SceneObject? monster, string level) in chapters)
            CheckMonstervisibility(levels.Exists(data => data.id == level && data.cbg), monster);
    }

    public void QuitGame() => App.Quit();

    public void ShowInputDeviceModalFromUI() => Managers.uIManager.ShowInputDevicesModal();

    public void ShowCalibrationModalFromUI() => Managers.uIManager.ShowCalibrationModal();
}
