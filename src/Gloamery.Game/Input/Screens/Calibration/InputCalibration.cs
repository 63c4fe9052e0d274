using System.Collections;

namespace Gloamery.Game.Input;

/// <summary>The panel that measures the input latency: the mean delay of six steps made on the "0" of a count-down.</summary>
public sealed class InputCalibration : Component
{
    public const int N_REQUIRED_INPUT_CALIBRATION_INTERACTIONS = 6;

    private const float MAX_INPUT_DELAY_ALLOWED = 0.3f;
    private const float TIME_BETWEEN_NUMBERS_DECREASE = 0.5f;
    private const float TIME_IN_SECONDS_NO_INPUT_DELAY_CONSIDERED = 0.05f;
    private const float SettleSeconds = 0.3f;
    private const float LeadInSeconds = 1;
    private const float ClosingSeconds = 0.2f;
    private const float PopSeconds = 0.2f;
    private const float PopScale = 1.2f;

    private bool isMeasuring;
    private bool waitingForInteraction;
    private int nInputCalibrationInteractions;
    private float inputLatencyInSeconds;
    private double? inputSignalStartTimeInSeconds;
    private double shownAt;
    private Routine? countDown;

    /// <summary>The latency in seconds, and whether the measurement was given up over a late press.</summary>
    public event Action<float, bool>? Measured;

    /// <summary>The panel waits for its start button, which should have the focus.</summary>
    public event Action? Ready;

    public required UIText countDownText { get; init; }
    public required UIText progressText { get; init; }
    public required UIText inputCalibrationSetText { get; init; }
    public required UIButton inputCalibrationStartButton { get; init; }
    public required UIButton inputCalibrationBackButton { get; init; }

    private static InputManager Input => Managers.inputManager;

    public void Begin()
    {
        Stop();
        shownAt = Time.Real;
        nInputCalibrationInteractions = 0;
        countDownText.Text = "3";
        ShowInstructions(true);
        inputCalibrationBackButton.Object.SetActive(SaveStateManager.PlayerData.clbtd);
        Explain(Input.getInputCtrl());
        RefreshProgress();
        Ready?.Invoke();
    }

    public void StartMeasuring()
    {
        if (isMeasuring)
            return;
        isMeasuring = true;
        inputLatencyInSeconds = 0;
        Input.SetActionMapping(InputManager.ActionMapping.Game);
        Input.OnStep += OnInputInteract;
        // No button can be reached by key or pad while the actions of play are on, so Pause is the way out.
        Input.OnPause += Begin;
        ShowInstructions(false);
        StartCountDown();
    }

    /// <summary>Drops a measurement under way, and gives the actions of the UI back.</summary>
    public void Stop()
    {
        StopAllRoutines();
        waitingForInteraction = false;
        if (!isMeasuring)
            return;
        isMeasuring = false;
        Input.OnStep -= OnInputInteract;
        Input.OnPause -= Begin;
        Input.SetActionMapping(InputManager.ActionMapping.UI);
    }

    protected override void OnCreate() => Input.OnUsingNewController += Explain;

    private void Explain(InputCtrl controller) =>
        inputCalibrationSetText.Text = LocalizationManager.GetStringInputMode(
            "calibration.input.setExplanation",
            null,
            "0"
        );

    private void ShowInstructions(bool isShown)
    {
        inputCalibrationStartButton.Object.SetActive(isShown);
        inputCalibrationSetText.Object.SetActive(isShown);
        inputCalibrationBackButton.Focusable = isShown;
    }

    private void RefreshProgress() =>
        progressText.Text = $"{nInputCalibrationInteractions}/{N_REQUIRED_INPUT_CALIBRATION_INTERACTIONS}";

    private IEnumerator CountDown()
    {
        yield return Wait.Seconds(LeadInSeconds);
        inputSignalStartTimeInSeconds = null;
        for (var number = 3; number > 0; number--)
        {
            countDownText.Text = $"{number}";
            countDownText.Object.LocalScale = new Vector3(PopScale);
            TweenUtils.scale(countDownText.Object, Vector3.One, PopSeconds).WithEase(Ease.OutQuad);
            waitingForInteraction = number == 1;
            yield return Wait.Seconds(TIME_BETWEEN_NUMBERS_DECREASE);
        }
        countDownText.Text = "0";
        inputSignalStartTimeInSeconds = Time.Real;
    }

    private void OnInputInteract()
    {
        // A click or a touch on the back button is a step too.
        if (!waitingForInteraction || Time.Real - shownAt < SettleSeconds || inputCalibrationBackButton.IsPressed)
            return;
        waitingForInteraction = false;
        var response = (float)(Time.Real - inputSignalStartTimeInSeconds ?? 0);
        if (response > MAX_INPUT_DELAY_ALLOWED)
        {
            Run(Finish(0, wasTooLate: true));
            return;
        }
        if (response > TIME_IN_SECONDS_NO_INPUT_DELAY_CONSIDERED)
            inputLatencyInSeconds += response / N_REQUIRED_INPUT_CALIBRATION_INTERACTIONS;
        nInputCalibrationInteractions++;
        RefreshProgress();
        if (nInputCalibrationInteractions < N_REQUIRED_INPUT_CALIBRATION_INTERACTIONS)
            StartCountDown();
        else
            Run(Finish(inputLatencyInSeconds, wasTooLate: false));
    }

    /// <summary>A press on the "1" comes before the old count has shown its "0", which must then never show.</summary>
    private void StartCountDown()
    {
        countDown?.Stop();
        countDown = Run(CountDown());
    }

    private IEnumerator Finish(float latency, bool wasTooLate)
    {
        yield return Wait.Seconds(ClosingSeconds);
        Stop();
        Measured?.Invoke(latency, wasTooLate);
    }
}
