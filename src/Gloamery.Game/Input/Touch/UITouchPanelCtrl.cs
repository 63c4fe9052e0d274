/*
 * Draws touch feedback from the input manager in two ways. OnFrame moves all three images to the
 * pointer and eases the held marker in or out, while the tap and release events each start a flash
 * that tweens by itself. When the level is completed the marker is cleared and the component
 * disables itself and stops listening for taps.
 */
namespace Gloamery.Game.Input;

/// <summary>Shows where the finger is during a level: a marker while it is held, and a flash as it lands and lifts.</summary>
public sealed class UITouchPanelCtrl : Component
{
    private const float FullScale = 4;
    private const float FollowRate = 20;
    private const int FlashBeats = 2;

    private InputManager input = null!;

    public required UIImage holdTapSprite { get; init; }
    public required UIImage tapStartSprite { get; init; }
    public required UIImage tapReleaseSprite { get; init; }

    private static bool IsGamePaused => Managers.Find<TimeManager>()?.isGamePaused() == true;

    protected override void OnStart()
    {
        holdTapSprite.Alpha = tapStartSprite.Alpha = tapReleaseSprite.Alpha = 0;
        input = Managers.inputManager;
        input.OnTap += OnTap;
        input.OnReleaseTap += OnReleaseTap;
        Managers.Find<GameManager>()?.OnLevelCompleted += OnLevelCompleted;
    }

    protected override void OnFrame()
    {
        // With no touch controller running, frames still go on until the marker has all but faded,
        // so it does not freeze half visible.
        if (IsGamePaused || (!input.IsTouchControllerRunning() && holdTapSprite.Alpha < 0.01f))
            return;
        var finger = input.GetPointerPos().AsVector2();
        holdTapSprite.Rect.ScreenCenter =
            tapStartSprite.Rect.ScreenCenter =
            tapReleaseSprite.Rect.ScreenCenter =
                finger;
        var isHeld = input.IsTouchInteracting();
        // The share of the remaining way covered this frame: 0.02 s gives 0.4. The clamp stops a
        // frame longer than 0.05 s from overshooting.
        var fraction = Math.Clamp(Time.UnscaledDelta * FollowRate, 0, 1);
        var marker = holdTapSprite.Object;
        marker.LocalScale = Vector3.Lerp(marker.LocalScale, new Vector3(isHeld ? FullScale : 1), fraction);
        holdTapSprite.Alpha = float.Lerp(holdTapSprite.Alpha, isHeld ? 1 : 0, fraction);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void OnTap() => animateTap(tapStartSprite);

    private void OnReleaseTap() => animateTap(tapReleaseSprite);

    private void OnLevelCompleted()
    {
        holdTapSprite.Alpha = 0;
        Enabled = false;
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        // The field is still null if the component is destroyed before OnStart has run.
        input?.OnTap -= OnTap;
        input?.OnReleaseTap -= OnReleaseTap;
    }

    private void animateTap(UIImage image)
    {
        if (IsGamePaused || !input.IsTouchControllerRunning())
            return;
        // At half a second a beat, a flash lasts one second.
        var seconds = FlashBeats * (float)Managers.songManager.GetBeatDurationInSec();
        // A flash still running on this image is cancelled first, or its tweens would compete with
        // the new ones over scale and alpha.
        TweenUtils.cancel(image.Object);
        image.Object.LocalScale = Vector3.One;
        image.Alpha = 1;
        TweenUtils.scale(image.Object, new Vector3(FullScale), seconds).WithEase(Ease.OutQuad);
        TweenUtils.value(image.Object, 1, 0, seconds).WithEase(Ease.OutQuad).OnStep(alpha => image.Alpha = alpha);
    }
}
