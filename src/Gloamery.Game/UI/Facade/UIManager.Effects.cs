/*
 * Drives the transition overlay and hands the fades, cinematic bars and screenshots to
 * ScreenEffects. Showing or hiding the overlay first awaits InstantiateTransitionOverlap, which
 * creates it on first use; the other overlay calls only look at the one that exists. The overlay
 * is reached through a per-run source, whereas the images and groups are properties of this
 * manager and may be null.
 */
namespace Gloamery.Game.UI;

// The transition overlay and what is laid over the whole screen.
public sealed partial class UIManager
{
    private readonly ScreenEffects effects;

    /// <summary>The one overlay of the run, once it has been asked for.</summary>
    public static UITransitionOverlapCtrl? transitionOverlap => PerRun<TransitionOverlaySource>.Value.Overlay;

    public UIImage? blackTransitionScreen { get; set; }
    public UIImage? blackScreen { get; set; }
    public UIImage? whiteScreen { get; set; }
    public UIGroup? cinematicBars { get; set; }
    public UIImage? screenshotImage { get; set; }
    public UIGroup? screenShotResultsCanvasGroup { get; set; }

    public Task ShowTransitionOverlapWithHint(UITransitionOverlapCtrl.HintType hintType) =>
        ShowTransitionOverlap(hintType);

    /// <summary>
    /// No layout is shown for None, but the overlay still covers the screen and its spinner runs.
    /// </summary>
    public Task ShowTransitionOverlapWithoutHint() => ShowTransitionOverlap(UITransitionOverlapCtrl.HintType.None);

    /// <summary>Ends when the overlay covers the screen.</summary>
    public async Task ShowTransitionOverlap(UITransitionOverlapCtrl.HintType hintType) =>
        await (await InstantiateTransitionOverlap()).DisplayHint(hintType);

    /// <summary>
    /// Returns at once while the fade goes on; poll IsTransitionOverlapHidden to learn when it has
    /// ended.
    /// </summary>
    public void HideTransitionOverlap() => HideOverlay().Forget();

    public Task<UITransitionOverlapCtrl> InstantiateTransitionOverlap() => PerRun<TransitionOverlaySource>.Value.Get();

    /// <summary>
    /// False while no overlay has been created, so a wait for true does not end until one exists
    /// and its alpha is exactly 0.
    /// </summary>
    public bool IsTransitionOverlapHidden() => transitionOverlap?.IsHidden() ?? false;

    public void TransitionOverlapReadyToContinue() => transitionOverlap?.ReadyToContinue();

    public void TransitionOverlapPressedContinue(bool stillLoading) => transitionOverlap?.PressedContinue(stillLoading);

    public void FadeBlack(float from, float to, float durationInSeconds) =>
        ScreenEffects.Fade(blackScreen, from, to, durationInSeconds);

    public void FadeWhite(float from, float to, float durationInSeconds) =>
        ScreenEffects.Fade(whiteScreen, from, to, durationInSeconds);

    public void EnableBlackScreenForSeconds(float duration, float minDuration) =>
        Run(effects.HoldBlack(duration, minDuration));

    public void EnableCinematicBars() => effects.SetBars(true);

    public void DisableCinematicBars() => effects.SetBars(false);

    public void CheckEnableDisableCinematicBars() => effects.RefreshBars();

    public void ApplyCameraTransitionFadeSprite() => effects.FreezeView();

    public void SetGameResultsScreenshotSprite(Sprite? s) => effects.ShowScreenshot(s);

    public void ClearGameResltsScreenshotSprite() => effects.ClearScreenshot();

    /// <summary>
    /// Waits for the overlay instead of reading transitionOverlap, so that a hide requested during
    /// the load is carried out afterwards and not lost.
    /// </summary>
    private async Task HideOverlay() => await (await InstantiateTransitionOverlap()).Hide();
}
