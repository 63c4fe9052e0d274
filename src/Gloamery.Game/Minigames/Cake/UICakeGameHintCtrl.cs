namespace Gloamery.Game.Minigames;

/// <summary>
/// A tutorial hint of the cake game for one guest: its candle, which burns down, its flame, and a mark that warns
/// while the guest walks towards a candle that is out.
/// </summary>
public sealed class UICakeGameHintCtrl : Component
{
    private float candleHeight;
    private float flameBase;
    private bool flameOn;

    public required UIRect flame { get; init; }
    public required UIRect candle { get; init; }
    public required UIGraphic exclamationMark { get; init; }

    public bool walking { get; private set; }

    protected override void OnCreate()
    {
        candleHeight = candle.Height ?? 0;
        flameBase = flame.Margin.Bottom - candleHeight;
        flame.Object.SetActive(false);
        exclamationMark.Object.SetActive(false);
    }

    public void ToggleFlame(bool isOn)
    {
        flameOn = isOn;
        flame.Object.SetActive(isOn);
        RefreshExclamationMark(isOn);
    }

    public void ShowExclamationMark()
    {
        walking = true;
        RefreshExclamationMark(flameOn);
    }

    public void HideExclamationMark()
    {
        walking = false;
        RefreshExclamationMark(flameOn);
    }

    public void RefreshExclamationMark(bool isCandleOn) => exclamationMark.Object.SetActive(walking && !isCandleOn);

    /// <summary>The candle as much as is left of it, and the flame on top.</summary>
    public void CandleProgress(float coef)
    {
        var height = candleHeight * Math.Clamp(coef, 0, 1);
        candle.Height = height;
        flame.Margin = flame.Margin with { Bottom = flameBase + height };
    }
}
