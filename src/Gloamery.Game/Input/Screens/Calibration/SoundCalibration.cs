using System.Collections;

namespace Gloamery.Game.Input;

/// <summary>
/// The panel on which the player sets the sound latency by ear: a ball swings across in one second, and a click is sent
/// early by the latency so that it is heard as the ball arrives.
/// </summary>
public sealed class SoundCalibration : Component
{
    public const int SOUND_LATENCY_DELTA_MILLIS_TO_ADD = 5;
    public const int MAX_SOUND_LATENCY_IN_MILLIS = 400;

    private const float RestSeconds = 0.6f;
    private const float SwingSeconds = 1;
    private const float FlashSeconds = 0.75f;

    private AudioSource? soundCalibrationAudioSource;

    public required AudioClip calibrationSoundClip { get; init; }
    public required UIImage soundCalibrationStarImage { get; init; }
    public required Vector3 soundCalibrationBallPosLeft { get; init; }
    public required Vector3 soundCalibrationBallPosRight { get; init; }
    public required UIText currentSoundLatencyText { get; init; }
    public required UIButton increaseSoundLatencyButton { get; init; }
    public required UIButton decreaseSoundLatencyButton { get; init; }

    /// <summary>Takes the first focus, so that a press accepts and left and right reach the steps.</summary>
    public UIButton? acceptButton { get; init; }

    public long soundLatencyInMilliseconds { get; private set; }

    public bool IsMaxSoundLatencyReached => soundLatencyInMilliseconds >= MAX_SOUND_LATENCY_IN_MILLIS;
    public bool IsMinSoundLatencyReached => soundLatencyInMilliseconds <= 0;

    private SceneObject Ball => soundCalibrationStarImage.Object;

    /// <summary>Starts from the stored latency. Hiding the panel ends the swinging and the sound.</summary>
    public void Begin()
    {
        soundLatencyInMilliseconds = SaveStateManager.DeviceSettings.sl;
        soundCalibrationAudioSource = Object.Add(
            new AudioSource { Clip = calibrationSoundClip, IgnoresGlobalPause = true }
        );
        Ball.LocalPosition = soundCalibrationBallPosLeft;
        Refresh();
        Run(Swing(soundCalibrationAudioSource));
    }

    public void Increase() => Change(IsMaxSoundLatencyReached ? 0 : SOUND_LATENCY_DELTA_MILLIS_TO_ADD);

    public void Decrease() => Change(-SOUND_LATENCY_DELTA_MILLIS_TO_ADD);

    public void End()
    {
        StopAllRoutines();
        TweenUtils.cancel(Ball);
        soundCalibrationAudioSource?.Remove();
        soundCalibrationAudioSource = null;
    }

    private void Change(int milliseconds)
    {
        soundLatencyInMilliseconds = Math.Max(0, soundLatencyInMilliseconds + milliseconds);
        Refresh();
    }

    private void Refresh()
    {
        currentSoundLatencyText.Text = $"{soundLatencyInMilliseconds}ms";
        increaseSoundLatencyButton.Interactable = !IsMaxSoundLatencyReached;
        decreaseSoundLatencyButton.Interactable = !IsMinSoundLatencyReached;
        // Only a focus left on a step that has just been shut moves to the other step.
        var selected = UIEvents.Current.Selected;
        if (IsMaxSoundLatencyReached && selected == increaseSoundLatencyButton.Object)
            UIEvents.Current.Select(decreaseSoundLatencyButton.Object);
        else if (IsMinSoundLatencyReached && selected == decreaseSoundLatencyButton.Object)
            UIEvents.Current.Select(increaseSoundLatencyButton.Object);
    }

    private IEnumerator Swing(AudioSource click)
    {
        for (var isRightwards = true; ; isRightwards = !isRightwards)
        {
            yield return Wait.Seconds(RestSeconds);
            click.PlayScheduled(Mixer.Current.Clock + SwingSeconds - soundLatencyInMilliseconds / 1000.0);
            var end = isRightwards ? soundCalibrationBallPosRight : soundCalibrationBallPosLeft;
            TweenUtils.moveLocal(Ball, end, SwingSeconds).WithEase(Ease.InQuad);
            yield return Wait.Seconds(SwingSeconds);
            TweenUtils
                .value(Ball, new Color(1, 0, 0), Color.White, FlashSeconds)
                .OnStep(color => soundCalibrationStarImage.Color = color);
        }
    }
}
