/*
 * Draws the counting monster's numbers, advice, verdicts and flashes, with Fade as the shared way
 * to change a graphic's alpha. Prepare must come first, as it picks the text that Clear and every
 * count write to. ShowCountdown and ShowAdded both go through Count, which keeps a single routine
 * in counting, so a new count replaces the one that is running.
 */
using System.Collections;

namespace Gloamery.Game.Monsters;

/// <summary>What the counting monster shows over the picture: the countdown, the verdict on a strike, and its flashes.</summary>
public sealed class WhispersDisplay : Component
{
    /// <summary>
    /// Counting from 5 shows 5, 4, 3 and then stops; counting from 1 shows 1, 0, since no step goes
    /// below zero.
    /// </summary>
    public const int N_4BEATS_TO_SHOW_AS_HINT = 3;

    // The strike lights the room for a moment, never so much that the room is lost in white.
    private const float FlashPeak = 0.3f;

    private UIText countDownText = null!;
    private Routine? counting;

    public required UIText countText { get; init; }

    public required UIText countTextHelp { get; init; }

    public required UIText tooLateEarlyText { get; init; }

    public required UIText okAccuracyText { get; init; }

    public required UIText perfectAccuracyText { get; init; }

    public required UIGroup noteAccuracyOkResult { get; init; }

    public required UIGroup noteAccuracyPerfectResult { get; init; }

    public required UIImage blackFadeScreen { get; init; }

    public required UIImage whiteScreen { get; init; }

    private static float Beat => Managers.songManager.GetBeatDurationInSec();

    public void Prepare(bool withHelp)
    {
        countDownText = withHelp ? countTextHelp : countText;
        countText.Object.SetActive(!withHelp);
        countTextHelp.Object.SetActive(withHelp);
        // Done through Fade and not by setting the alpha, so that a fade still running from before
        // is cancelled too.
        Fade(tooLateEarlyText, 0, 0);
        noteAccuracyOkResult.Alpha = noteAccuracyPerfectResult.Alpha = 0;
        okAccuracyText.Text = LocalizationManager.getString("whispers.accuracy.ok");
        perfectAccuracyText.Text = LocalizationManager.getString("whispers.accuracy.perfect");
    }

    public void Clear()
    {
        Fade(countDownText, 0, 0);
        Fade(whiteScreen, 0, 0);
    }

    /// <summary>Counts down from a value for up to three steps, and then leaves the player to it.</summary>
    public void ShowCountdown(int from) =>
        Count(
            Enumerable
                .Range(0, Math.Min(N_4BEATS_TO_SHOW_AS_HINT, from + 1))
                .Select(step => FormattableString.Invariant($"{from - step}")),
            0
        );

    /// <summary>
    /// A single value counts as the last one, so it stays for 2 beats before it fades.
    /// </summary>
    public void ShowAdded(int fourBeats) => Count([FormattableString.Invariant($"+{fourBeats}")], 2);

    public void ShowAdvice(string text)
    {
        tooLateEarlyText.Text = text;
        Fade(tooLateEarlyText, 1, 0);
    }

    public void HideScareAdviceText() => Fade(tooLateEarlyText, 0, Beat);

    public void FadeHideBlackScreen() => Fade(blackFadeScreen, 0, Beat);

    /// <summary>
    /// Stops a running fade and leaves the screen at the darkness it has reached.
    /// </summary>
    public void HoldBlackScreen() => TweenUtils.cancel(blackFadeScreen.Object);

    /// <summary>The strike's light: it warms the room at once and dies away, and the room stays in sight through it.</summary>
    public void Flash()
    {
        Fade(whiteScreen, FlashPeak, 0);
        // Starts from the peak set just above, because Fade reads the graphic's present alpha.
        // InExpo keeps the light near its peak at first and drops it towards the end of the 3
        // beats.
        Fade(whiteScreen, 0, 3 * Beat, Ease.InExpo);
    }

    public void ShowAccuracyResult(bool perfect)
    {
        noteAccuracyOkResult.Alpha = noteAccuracyPerfectResult.Alpha = 0;
        var result = perfect ? noteAccuracyPerfectResult : noteAccuracyOkResult;
        TweenUtils.cancel(result.Object);
        TweenUtils.value(result.Object, 0, 1, 4 * Beat).OnStep(alpha => result.Alpha = alpha);
        // The delay runs from the call: in by beat 4, held until beat 12, gone by beat 16.
        TweenUtils.value(result.Object, 1, 0, 4 * Beat).WithDelay(12 * Beat).OnStep(alpha => result.Alpha = alpha);
    }

    private static void Fade(UIGraphic graphic, float alpha, float seconds, Ease ease = Ease.Linear)
    {
        // Without this an older tween would go on writing its own alpha over the new one.
        TweenUtils.cancel(graphic.Object);
        if (seconds == 0)
            Show(alpha);
        else
            TweenUtils.value(graphic.Object, graphic.Color.A, alpha, seconds).WithEase(ease).OnStep(Show);

        void Show(float value) => graphic.Color = graphic.Color.WithAlpha(value);
    }

    private void Count(IEnumerable<string> values, float lastBeats)
    {
        counting?.Stop();
        // The values are copied to a list first, as ShowEach needs their number to know which is
        // the last.
        counting = Managers.songManager.Run(ShowEach([.. values]));

        IEnumerator ShowEach(List<string> texts)
        {
            Fade(countDownText, 1, 0);
            foreach (var (index, text) in texts.Index())
            {
                countDownText.Text = text;
                // Each value but the last stays for 4 beats. The last gets lastBeats, which is 0
                // for a countdown, so its fade of 2 beats begins without a hold.
                yield return new CustomWaitForSeconds((index < texts.Count - 1 ? 4 : lastBeats) * Beat);
            }
            Fade(countDownText, 0, 2 * Beat);
        }
    }
}
