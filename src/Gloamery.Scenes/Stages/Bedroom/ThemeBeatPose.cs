using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// Holds a figure in one of its loops and plays it at the menu music's tempo and in step with its beats, since the menu
/// has no song clock for figures to follow.
/// </summary>
public sealed class ThemeBeatPose : Component
{
    public required MenuThemeClock Clock { get; init; }

    public required Animator Animator { get; init; }

    public required string State { get; init; }

    protected override void OnFrame()
    {
        AnimatorState? state = Animator.States.FirstOrDefault(each => each.Name == State);
        if (state is null)
            return;

        // A loop written for n quarter notes lasts n beats of the theme.
        double beats = state.Seconds / (16 * Tempo.QuarterBeat);
        double through = Clock.Beats / beats;
        Animator.Speed = 0;
        Animator.Play(State, (float)(through - Math.Floor(through)) * state.Seconds);
    }
}
