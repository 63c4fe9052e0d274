namespace Gloamery.Game.Input;

/// <summary>The five seconds for which an input screen waits for the player, counted down in a text.</summary>
internal sealed class CancelCountdown
{
    private const float CANCEL_REBIND_DURATION_SECONDS = 5;

    private float remainingCancelSeconds;
    private int shownSeconds;

    public void Restart() => (remainingCancelSeconds, shownSeconds) = (CANCEL_REBIND_DURATION_SECONDS, 0);

    /// <summary>False once the time has run out.</summary>
    public bool Step(float deltaTime, UIText text)
    {
        remainingCancelSeconds -= deltaTime;
        if (remainingCancelSeconds <= 0)
            return false;
        var seconds = (int)MathF.Ceiling(remainingCancelSeconds);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            text.Text = LocalizationManager.getStringWithPlural(
                "common.waitToCancelSingular",
                "common.waitToCancelPlural",
                seconds == 1,
                $"{seconds}"
            );
        }
        return true;
    }
}
