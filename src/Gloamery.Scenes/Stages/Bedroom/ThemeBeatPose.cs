namespace Gloamery.Scenes.Stages;

/// <summary>
/// Holds a figure in one of its loops and plays it in step with the bars of the menu music, since the menu has no song
/// clock for figures to follow.
/// </summary>
public sealed class ThemeBeatPose : Component
{
    public required MenuThemeClock Clock { get; init; }

    public required Animator Animator { get; init; }

    public required string State { get; set; }

    /// <summary>How many bars of the waltz one round of the loop lasts.</summary>
    public required int Bars { get; init; }

    protected override void OnFrame()
    {
        AnimatorState? state = Animator.States.FirstOrDefault(each => each.Name == State);
        if (state is null)
            return;

        double through = Clock.Beats / (Bars * MenuThemeClock.BeatsPerBar);
        Animator.Speed = 0;
        Animator.Play(State, (float)(through - Math.Floor(through)) * state.Seconds);
    }
}
