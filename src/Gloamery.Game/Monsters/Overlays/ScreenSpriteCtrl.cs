using System.Collections;

namespace Gloamery.Game.Monsters;

/// <summary>One place on the screen for a picture: it fades in, stays for a note's length, and fades out.</summary>
public sealed class ScreenSpriteCtrl : Component
{
    private const float FadeSeconds = 0.1f;

    private Routine? currentHideDelayRoutine;

    public required UIImage image { get; init; }

    /// <summary>Replaces whatever the slot shows, and counts its time from now.</summary>
    public void Show(Sprite? sprite, float durationInSeconds, float opacity)
    {
        Object.SetActive(true);
        currentHideDelayRoutine?.Stop();
        if (sprite is not null)
            image.Sprite = sprite;
        currentHideDelayRoutine = Run(ShowThenHide(durationInSeconds, opacity));
    }

    public void Hide()
    {
        currentHideDelayRoutine?.Stop();
        currentHideDelayRoutine = null;
        Object.SetActive(false);
    }

    private IEnumerator ShowThenHide(float seconds, float opacity)
    {
        image.Color = Color.White.WithAlpha(0);
        TweenUtils.cancel(Object);
        TweenUtils.value(Object, 0, opacity, FadeSeconds).OnStep(Tint);
        yield return new CustomWaitForSeconds(seconds);
        TweenUtils.cancel(Object);
        TweenUtils.value(Object, image.Color.A, 0, FadeSeconds).OnStep(Tint).OnComplete(() => Object.SetActive(false));
    }

    private void Tint(float alpha) => image.Color = Color.White.WithAlpha(alpha);
}
