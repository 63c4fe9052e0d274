namespace Gloamery.Game.Monsters;

/// <summary>Shows how many of the carer's flights the player may still miss.</summary>
public sealed class FlightAttemptsCounter : Component
{
    public required UIGroup remainingFlightAttemptsCanvasGroup { get; init; }

    public required UIText remainingFlightAttemptsText { get; init; }

    private static float Beat => Managers.songManager.GetBeatDurationInSec();

    public void FadeTo(float alpha)
    {
        var group = remainingFlightAttemptsCanvasGroup;
        TweenUtils.cancel(group.Object);
        TweenUtils.value(group.Object, group.Alpha, alpha, Beat).OnStep(value => group.Alpha = value);
    }

    public void Refresh(int attempts) => remainingFlightAttemptsText.Text = FormattableString.Invariant($"{attempts}");

    /// <summary>Draws the eye to an attempt that has just been lost.</summary>
    public void Jolt()
    {
        var label = remainingFlightAttemptsText.Object;
        label.LocalScale = new Vector3(1.5f);
        TweenUtils.scale(label, Vector3.One, 2 * Beat).WithEase(Ease.OutElastic);
    }

    protected override void OnCreate() => remainingFlightAttemptsCanvasGroup.Alpha = 0;
}
