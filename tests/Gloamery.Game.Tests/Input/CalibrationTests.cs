/*
 * Plays the latency calibration screens with simulated devices and checks what reaches the saved
 * settings. The sound step comes first, then the input step, where presses are timed against a
 * count down. Tests of the input step enter through StartMeasuringAgain, and Answer makes one
 * press at a chosen delay after the count reaches 0. Modal reads the panels of the calibration
 * modal and works only once ShowCalibrationModal has run. Settings are reached through the static
 * SaveStateManager, so they are seeded after the scene is made and before the modal is shown.
 */
namespace Gloamery.Game.Tests.Input;

public sealed class CalibrationTests
{
    [Theory]
    [InlineData("keys", "en_GB")]
    [InlineData("pad", "es_ES")]
    [InlineData("mouse", "es_ES")]
    [InlineData("touch", "en_GB")]
    public void TheWalkThroughCanBeFinishedWithOneDeviceAlone(string device, string language)
    {
        using var screens = new ScreensScene(device, language);
        Managers.uIManager.ShowCalibrationModal();

        screens.Choose("calibration.first.start");
        // A press at once accepts the latency; the steps are one move away.
        Assert.Same(Modal.soundCalibrationPanel.acceptButton!.Object, UIEvents.Current.Selected);
        var raise = Modal.soundCalibrationPanel.increaseSoundLatencyButton;
        screens.Work(raise);
        screens.Work(raise);
        screens.Choose("calibration.sound.accept");
        screens.Choose("calibration.input.start");
        // The last four delays average 0.10 s and all six about 0.107 s, so the range of 99 to 102
        // below tells those two results apart.
        foreach (var delay in (double[])[0.12, 0.12, 0.04, 0.18, 0.06, 0.12])
            Answer(screens, delay);
        screens.Choose("calibration.done");

        Assert.Equal(10, SaveStateManager.DeviceSettings.sl);
        Assert.InRange(SaveStateManager.DeviceSettings.il, 99, 102);
        Assert.True(SaveStateManager.PlayerData.clbtd);
        Assert.False(Modal.isOpen());
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("mouse")]
    public void LeavingAMeasurementStoresNothingAndGivesTheMenusBack(string device)
    {
        using var screens = StartMeasuringAgain(device);
        screens.Host.Run(4);

        if (device == "keys")
            screens.Scene.Keys.Tap("escape");
        screens.Choose("input.modal.back");
        screens.Choose("calibration.done");

        Assert.Equal(70, SaveStateManager.DeviceSettings.il);
        Assert.False(screens.Scene.Input.GetInputActionsByPlayerIndex(0).Game.enabled);
    }

    /// <summary>
    /// The helper seeds an input latency of 70, so the 0 at the end shows the stored value was
    /// replaced, not left alone. The run after the dismissal gives a second warning time to appear.
    /// </summary>
    [Fact]
    public void LatePressesEndTheMeasurementWithOneWarning()
    {
        using var screens = StartMeasuringAgain("pad");

        Answer(screens, 0.4);
        screens.Step();
        screens.Choose("modal.ok");
        screens.Host.Run(1);

        Assert.Equal(0, SaveStateManager.DeviceSettings.il);
        Assert.False(Managers.uIManager.IsInformationModalOpen());
    }

    [Fact]
    public void APressOnTheOneStartsTheNextCountAndTheOldOneShowsNoZero()
    {
        using var screens = StartMeasuringAgain("keys");
        var countDown = Modal.inputCalibrationPanel.countDownText;
        screens.Host.RunUntil(() => countDown.Text == "1", 5);

        screens.Step();
        // Records changes of the text, not polls, so a 0 between 1 and 3 would show up as an extra
        // entry.
        List<string> shown = [countDown.Text];
        screens.Host.RunUntil(
            () =>
            {
                if (countDown.Text != shown[^1])
                    shown.Add(countDown.Text);
                return countDown.Text == "2";
            },
            3
        );

        Assert.Equal(["1", "3", "2"], shown);
    }

    [Fact]
    public void TheClickIsSentEarlyByTheSoundLatency()
    {
        using var screens = new ScreensScene("keys");
        SaveStateManager.DeviceSettings.sl = 200;
        Managers.uIManager.ShowCalibrationModal();
        screens.Choose("calibration.first.start");
        var panel = Modal.soundCalibrationPanel;
        var recording = Mixer.Current.Record();

        screens.Host.RunUntil(
            () => panel.soundCalibrationStarImage.Object.LocalPosition == panel.soundCalibrationBallPosRight,
            3
        );

        // Counts from the first sample outside -100 to 100, taken as the click, to the ball's
        // arrival. At a rate of 48000, a count of 19200 gives 0.2, matching the latency of 200.
        var sinceClick = recording.Samples.Length - recording.Samples.IndexOfAnyExceptInRange((short)-100, (short)100);
        Assert.InRange(sinceClick / 2.0 / Mixer.SampleRate, 0.18, 0.22);
    }

    private static UICalibrationModalCtrl Modal => (UICalibrationModalCtrl)Managers.uIManager.calibrationModal!;

    /// <summary>
    /// The caller must dispose of the returned scene. The seeded 70 lets a test see whether a
    /// measurement kept or replaced the old value.
    /// </summary>
    private static ScreensScene StartMeasuringAgain(string device)
    {
        var screens = new ScreensScene(device);
        (SaveStateManager.PlayerData.clbtd, SaveStateManager.DeviceSettings.il) = (true, 70);
        Managers.uIManager.ShowCalibrationModal();
        screens.Choose("calibration.input.desc", "70");
        screens.Choose("calibration.input.start");
        return screens;
    }

    private static void Answer(ScreensScene screens, double delay)
    {
        var countDown = Modal.inputCalibrationPanel.countDownText;
        // Seeing 1 first keeps a 0 still shown from the preceding count from being taken for the
        // new one.
        screens.Host.RunUntil(() => countDown.Text == "1", 5);
        screens.Host.RunUntil(() => countDown.Text == "0", 1);
        screens.Host.Run(delay);
        screens.Step();
        screens.Host.Step();
    }
}
