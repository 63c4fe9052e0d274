/*
 * Walks a player through the sound panel and then the input panel until the clbtd flag is set;
 * from then on a default panel offers each one singly. Show is the one way to change panels: it
 * ends whatever calibration is running, so a panel's Begin must come after it. The sound latency
 * is stored when the player accepts it, the input latency when the panel raises Measured. Closing
 * the modal also ends a running calibration.
 */
namespace Gloamery.Game.Input;

/// <summary>Finds and stores the sound and input latencies: as a walk-through the first time, and singly afterwards.</summary>
public sealed class UICalibrationModalCtrl : UIModalCtrl
{
    public required SceneObject firstTimePanel { get; init; }
    public required SceneObject firstTimeCompletedPanel { get; init; }
    public required SceneObject defaultPanel { get; init; }
    public required UIText defaultPanelSoundDesc { get; init; }
    public required UIText defaultPanelInputDesc { get; init; }
    public required SoundCalibration soundCalibrationPanel { get; init; }
    public required InputCalibration inputCalibrationPanel { get; init; }

    private static bool IsCalibrated => SaveStateManager.PlayerData.clbtd;

    public override bool IsStackable() => true;

    public override void open()
    {
        base.open();
        if (IsCalibrated)
            ShowDefaultPanel();
        else
            Show(firstTimePanel);
    }

    public void StartFirstTimeCalibrationFromUI() => ShowSoundCalibrationFromUI();

    public void ShowSoundCalibrationFromUI()
    {
        Show(soundCalibrationPanel.Object);
        soundCalibrationPanel.Begin();
    }

    public void IncreaseSoundLatencyFromUI() => soundCalibrationPanel.Increase();

    public void DecreaseSoundLatencyFromUI() => soundCalibrationPanel.Decrease();

    public void EndSoundCalibrationFromUI()
    {
        // The panel's value is stored only here, so leaving by BackFromUI keeps the old latency.
        // In the walk-through it is saved before the input step, and stays saved if the player
        // then backs out.
        SaveStateManager.DeviceSettings.sl = soundCalibrationPanel.soundLatencyInMilliseconds;
        SaveStateManager.SaveDeviceSettingChanges();
        if (IsCalibrated)
            ShowDefaultPanel();
        else
            ShowInputCalibrationFromUI();
    }

    public void ShowInputCalibrationFromUI()
    {
        // Begin raises Ready, which moves the focus to the start button. Called before Show, it
        // would lose that focus again to the first selectable that Show finds.
        Show(inputCalibrationPanel.Object);
        inputCalibrationPanel.Begin();
    }

    public void StartInputCalibrationFromUI() => inputCalibrationPanel.StartMeasuring();

    /// <summary>Leaves a calibration without storing it: for the default panel if there is one, or else out.</summary>
    public void BackFromUI()
    {
        if (IsCalibrated && (soundCalibrationPanel.Object.IsActive || inputCalibrationPanel.Object.IsActive))
            ShowDefaultPanel();
        else
            CloseModal();
    }

    public void CloseModal() => close();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Closing in the middle of a measurement must end it, or the actions of play would stay on
        // in place of those of the UI.
        OnClose += _ => StopCalibrating();
        inputCalibrationPanel.Measured += StoreInputLatency;
        inputCalibrationPanel.Ready += () =>
            Managers.uIManager.SetSelectedObject(this, inputCalibrationPanel.inputCalibrationStartButton.Object);
    }

    private void StoreInputLatency(float seconds, bool wasTooLate)
    {
        // Six presses 0.12 s late arrive as 0.12, six sixths added up; a press up to 0.05 s late
        // adds nothing. One press over 0.3 s late arrives as 0 with wasTooLate set, and that 0 is
        // stored too.
        SaveStateManager.DeviceSettings.InputLatencyInSeconds = seconds;
        SaveStateManager.SaveDeviceSettingChanges();
        if (IsCalibrated)
            ShowDefaultPanel();
        else
            FirstCalibrationCompleted();
        // This comes after the panel change, because Show moves the focus within this modal. A
        // late press in the walk-through still completes it.
        if (wasTooLate)
        {
            Managers.uIManager.ShowInformationModal(
                LocalizationManager.getString("calibration.input.maxLatencyExceeded.title"),
                LocalizationManager.getString("calibration.input.maxLatencyExceeded.body"),
                null,
                null
            );
        }
    }

    private void FirstCalibrationCompleted()
    {
        SaveStateManager.PlayerData.clbtd = true;
        SaveStateManager.savePlayerDataChanges();
        Show(firstTimeCompletedPanel);
    }

    private void ShowDefaultPanel()
    {
        // The texts are filled anew each time, so a latency that was just stored shows at once.
        var settings = SaveStateManager.DeviceSettings;
        defaultPanelSoundDesc.Text = LocalizationManager.getString("calibration.sound.desc", $"{settings.sl}");
        defaultPanelInputDesc.Text = LocalizationManager.getString("calibration.input.desc", $"{settings.il}");
        Show(defaultPanel);
    }

    private void Show(SceneObject shown)
    {
        // Both panels accept being stopped when idle, so this can run on each change of panel.
        StopCalibrating();
        SceneObject[] panels =
        [
            firstTimePanel,
            firstTimeCompletedPanel,
            defaultPanel,
            soundCalibrationPanel.Object,
            inputCalibrationPanel.Object,
        ];
        foreach (var panel in panels)
            panel.SetActive(panel == shown);
        if (shown == soundCalibrationPanel.Object && soundCalibrationPanel.acceptButton is { } accept)
        {
            Managers.uIManager.SetSelectedObject(this, accept.Object);
            ChangeLastSelectedObject(accept.Object);
            return;
        }
        Managers.uIManager.SelectFirstFoundSelectable(this, shown);
        ChangeLastSelectedObject(UIManager.GetCurrentlySelectedObject());
    }

    private void StopCalibrating()
    {
        soundCalibrationPanel.End();
        inputCalibrationPanel.Stop();
    }
}
