using System.Collections;

namespace Gloamery.Game.UI;

/// <summary>The facade's fades, cinematic bars and still pictures of the scene.</summary>
internal sealed class ScreenEffects(UIManager ui)
{
    private const float BlackFadeSeconds = 0.2f;
    private const float ScreenshotFadeSeconds = 2;

    private bool areCinematicBarsEnabled;

    /// <summary>Replaces the image's running fade. The image stays on only when it ends opaque.</summary>
    public static void Fade(UIImage? image, float from, float to, float seconds)
    {
        if (image is null)
            return;
        TweenUtils.cancel(image.Object);
        image.Enabled = true;
        image.Fade(from, to, seconds).OnComplete(() => image.Enabled = to == 1);
    }

    public void Start()
    {
        Managers.Find<TriggerableManager>()?.OnActiveTriggerableChange += _ => RefreshBars();
        if (Managers.Find<PlayerManager>()?.getCurrent() is { } player)
        {
            player.OnBlockInput += RefreshBars;
            player.OnUnblockInput += RefreshBars;
        }
    }

    public IEnumerator HoldBlack(float duration, float minDuration)
    {
        if (ui.blackTransitionScreen is not { } image)
            yield break;
        TweenUtils.cancel(image.Object);
        (image.Enabled, image.Color) = (true, Color.Black);
        yield return new CustomWaitForSeconds(MathF.Max(duration - BlackFadeSeconds, minDuration));
        Fade(image, 1, 0, BlackFadeSeconds);
    }

    /// <summary>The bars frame the moments in which the triggerable on stage takes control from the player.</summary>
    public void RefreshBars() =>
        SetBars(
            Managers.triggerableManager.currentTriggerable is { } onStage
                && Managers.playerManager.getCurrent().IsInputBlocked(onStage)
        );

    public void SetBars(bool enabled)
    {
        if (enabled == areCinematicBarsEnabled || ui.cinematicBars is not { } bars)
            return;
        areCinematicBarsEnabled = enabled;
        if (enabled)
            ui.HideInterface();
        else
            ui.ShowInterface();
        TweenUtils.cancel(bars.Object);
        bars.Fade(bars.Alpha, enabled ? 1 : 0, Managers.songManager.GetBeatDurationInSec());
    }

    /// <summary>Puts a small picture of the view into the transition image, without switching that on.</summary>
    public void FreezeView()
    {
        if (ui.blackTransitionScreen is { } image)
            (image.Color, image.Sprite) = (Color.White, Camera.Main?.Capture(Screen.Width / 3, Screen.Height / 3));
    }

    public void ShowScreenshot(Sprite? sprite)
    {
        if (ui is not { screenShotResultsCanvasGroup: { } group, screenshotImage: { } image })
            return;
        image.Sprite = sprite;
        image.Object.SetActive(true);
        group.Fade(0, 1, ScreenshotFadeSeconds).OnClock(TweenClock.Scaled);
    }

    public void ClearScreenshot()
    {
        if (ui is not { screenShotResultsCanvasGroup: { } group, screenshotImage: { } image })
            return;
        group
            .Fade(1, 0, ScreenshotFadeSeconds)
            .OnClock(TweenClock.Scaled)
            .OnComplete(() =>
            {
                image.Sprite = null;
                image.Object.SetActive(false);
            });
    }
}
