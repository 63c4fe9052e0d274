/*
 * Shows a number or an exclamation mark, and pulses whenever the time added up by execute has
 * passed ANIMATION_COOLDOWN.
 */
namespace Gloamery.Game.UI;

/// <summary>A count of new things on a button, which pulses now and then.</summary>
public sealed class UIPendingNotificationBubbleCtrl : UIElementCtrl
{
    public const float ANIMATION_COOLDOWN = 3;

    private float currentAnimationDelay;

    public required UIText numberText { get; init; }

    public void Show(int amount)
    {
        numberText.Text = $"{amount}";
        Object.SetActive(amount != 0);
    }

    /// <summary>
    /// Changes only the text; the overload with a flag also sets visibility.
    /// </summary>
    public void ShowExclamation() => numberText.Text = "!";

    public void ShowExclamation(bool show)
    {
        ShowExclamation();
        Object.SetActive(show);
    }

    public void Hide() => Object.SetActive(false);

    public override void execute(float deltaTime)
    {
        // Tested before this call's time is added, so the pulse comes one call after the total
        // passes 3.
        if (currentAnimationDelay > ANIMATION_COOLDOWN)
        {
            currentAnimationDelay = 0;
            Object.Pulse(1.5f, 0.5f, Ease.InElastic);
        }
        currentAnimationDelay += deltaTime;
    }
}
