/*
 * Text, colour and emphasis are set together by setText, and OnFrame reads the emphasis flag to
 * repeat a zoom about every MAX_CD seconds.
 */
namespace Gloamery.Game.UI;

/// <summary>A short requirement on a pill; an emphasised one changes colour and jumps now and then.</summary>
public sealed class UICapsuleCtrl : UIElementCtrl
{
    public const float MAX_CD = 2;

    private bool doEmphasis;
    private float emphasisCD;

    public required UIText text { get; init; }
    public required UIGraphic image { get; init; }
    public required Color StandardColor { get; init; }
    public required Color EmphasisColor { get; init; }

    public void setText(string t, bool doEmphasis)
    {
        (text.Text, this.doEmphasis) = (t, doEmphasis);
        image.Color = doEmphasis ? EmphasisColor : StandardColor;
    }

    protected override void OnFrame()
    {
        // The countdown starts at 0, so the first jump comes almost at once; without emphasis it
        // is not reduced at all.
        if (!doEmphasis || (emphasisCD -= Time.Delta) >= 0)
            return;
        emphasisCD = MAX_CD;
        Object.Zoom(1.4f, 1, 1).WithEase(Ease.OutElastic);
    }
}
