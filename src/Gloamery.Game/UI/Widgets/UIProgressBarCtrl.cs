/*
 * A caller reports progress through setPercentage, which shows or hides the bar and writes the
 * number at once, while OnFrame lets the fill glide after the last value given.
 */
namespace Gloamery.Game.UI;

/// <summary>Shows how far a load has come; at exactly 100 it hides.</summary>
public sealed class UIProgressBarCtrl : UIElementCtrl
{
    private const float FollowRate = 10;

    private float currentPerc = 100;

    public required UIGroup canvasGroup { get; init; }
    public required UIText progressText { get; init; }
    public required UIImage completedImage { get; init; }

    public void setPercentage(float percentage)
    {
        appear(percentage != 100);
        currentPerc = percentage;
        // Rounds down, so 99.9 reads 99% and the text cannot reach 100% early.
        progressText.Text = $"{(int)MathF.Floor(percentage)}%";
    }

    public void appear(bool show)
    {
        Object.SetActive(show);
        (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (show ? 1 : 0, show);
    }

    protected override void OnCreate() => appear(false);

    protected override void OnFrame() =>
        completedImage.Fill = Scalar.Lerp(completedImage.Fill, currentPerc / 100, Time.Delta * FollowRate);
}
