using System.Collections;
using Motion = Gloamery.Game.UI.UIManager.AdviceTextAnimationType;

namespace Gloamery.Game.UI;

/// <summary>
/// Plays the advice text and the full-screen text. A new text replaces the one on show at once. The full-screen card
/// waits for the loading night to clear, and an advice text given while the card is up stands below it.
/// </summary>
internal sealed class Announcer(UIManager ui)
{
    /// <summary>Between the card's lower edge and the letters of an advice text, in canvas units.</summary>
    private const float CardGap = 28;

    /// <summary>How far the letters of an advice text reach at their largest, as a share of their size.</summary>
    private const float AdviceReach = 0.75f;

    /// <summary>How long a text takes to come, and to go.</summary>
    private const float EdgeSeconds = 0.2f;

    private const float ShortestHold = 0.1f;
    private const float WarningTilt = 15;

    private Routine? animationRoutine;
    private Routine? fullTextRoutine;
    private Vector3? adviceHome;
    private bool fullTextDue;

    public void Advise(string text, Motion type, float seconds)
    {
        if (ui.adviceText is not { } label)
            return;
        label.Text = text;
        label.Object.SetActive(true);
        Place(label);
        animationRoutine?.Stop();
        TweenUtils.cancel(label.Object);
        animationRoutine = ui.Run(animateAdviceText(label.Object, type, seconds));
    }

    public void ShowFullText(string text, float seconds)
    {
        if (ui.fullScreenText is not { } label)
            return;
        fullTextRoutine?.Stop();
        if (IsOverlayUp)
        {
            fullTextDue = true;
            fullTextRoutine = ui.Run(TellAfterOverlay(label, text, seconds));
        }
        else
            Tell(label, text, seconds);
    }

    private static bool IsOverlayUp => UIManager.transitionOverlap is { } overlay && !overlay.IsHidden();

    private bool IsFullTextUp => fullTextDue || ui.fullScreenText?.Alpha > 0;

    private IEnumerator TellAfterOverlay(UIText label, string text, float seconds)
    {
        while (IsOverlayUp)
            yield return null;
        fullTextDue = false;
        Tell(label, text, seconds);
    }

    private void Tell(UIText label, string text, float seconds)
    {
        label.Text = text;
        TweenUtils.cancel(label.Object);
        label.Fade(0, 1, EdgeSeconds);
        TweenUtils.value(label.Object, 1, 0, EdgeSeconds).WithDelay(seconds).OnStep(alpha => label.Alpha = alpha);
        if (ui.adviceText is { } advice && advice.Object.IsActiveInWorld)
            Place(advice, whileCardUp: true);
    }

    /// <summary>At its own place, or below the full-screen card while that is up, whatever the card's height.</summary>
    private void Place(UIText advice, bool whileCardUp = false)
    {
        var home = adviceHome ??= advice.Object.LocalPosition;
        advice.Object.LocalPosition = home;
        if (
            !(whileCardUp || IsFullTextUp)
            || ui.fullScreenText?.Object.Parent?.Get<UIRect>() is not { } card
            || card.Object.Parent?.Get<UIRect>() is not { } canvas
        )
            return;
        UISystem.Current.Refresh();
        // Offsets run upwards from the middle of the canvas; the card hangs from its top edge.
        var cardBottom = canvas.Size.Y / 2 - card.Margin.Top - card.Size.Y;
        var below = cardBottom - CardGap - AdviceReach * advice.Size;
        advice.Object.LocalPosition = home with { Y = MathF.Min(home.Y, below) };
    }

    private static IEnumerator animateAdviceText(SceneObject text, Motion type, float seconds)
    {
        var hold = seconds < 2 * EdgeSeconds ? ShortestHold : seconds - 2 * EdgeSeconds;
        Enter(text, type, hold);
        yield return new CustomWaitForSeconds(hold);
        Leave(text, type).OnComplete(() => text.SetActive(false));
    }

    private static void Enter(SceneObject text, Motion type, float hold)
    {
        var isWarning = type == Motion.WarningZoomOut;
        text.Get<UIGroup>().Alpha = 1;
        text.Get<LettersEffectCtrl>()
            .SetLettersEffect(isWarning ? LettersEffectCtrl.EffectType.Shake : LettersEffectCtrl.EffectType.None);
        text.LocalEulerAngles = new Vector3(0, 0, isWarning ? WarningTilt : 0);
        if (isWarning)
            TweenUtils.rotateLocal(text, Vector3.Zero, hold + EdgeSeconds);
        if (type == Motion.GoText)
            UIManager.ControlTrack.AnimateGoStars();

        var (start, arrived, held) = type switch
        {
            Motion.Title => (0, 1, 1.2f),
            Motion.ZoomIn => (0, 0.8f, 1),
            Motion.WarningZoomOut => (5, 1.5f, 0.8f),
            Motion.QuickSubtleZoomOut => (30, 0, 1.5f),
            _ => (0f, 0.8f, 1.5f),
        };
        text.Zoom(start, arrived, EdgeSeconds)
            .WithEase(Ease.OutQuad)
            .OnComplete(() => text.Zoom(arrived, held, hold).WithEase(Ease.OutQuad));
    }

    private static Tween Leave(SceneObject text, Motion type)
    {
        if (type is not (Motion.Title or Motion.ZoomIn or Motion.WarningZoomOut))
            return text.Get<UIGroup>().Fade(1, 0, EdgeSeconds).WithEase(Ease.InQuad);

        TweenUtils.cancel(text);
        if (type == Motion.WarningZoomOut)
            TweenUtils.rotateLocal(text, new Vector3(0, 0, -WarningTilt), EdgeSeconds);
        var (scale, ease) = type == Motion.ZoomIn ? (30, Ease.InQuad) : (0, Ease.OutQuad);
        return TweenUtils.scale(text, new Vector3(scale), EdgeSeconds).WithEase(ease);
    }
}
