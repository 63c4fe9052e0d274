namespace Gloamery.Engine.Animation;

/// <summary>Clips that act on one target.</summary>
public class SequenceTrack(string name, object? target = null)
{
    private readonly List<SequenceClip> clips = [];

    public string Name { get; } = name;

    public object? Target { get; } = target;

    public IReadOnlyList<SequenceClip> Clips => clips;

    public SequenceTrack Add(SequenceClip clip)
    {
        clips.Add(clip);
        return this;
    }

    /// <summary>Shows the target at each moment of a span; the callback gets the seconds into the span.</summary>
    public SequenceTrack Sample<T>(float start, float duration, Action<T, float> show)
        where T : class => Add(new SampledClip<T>(show) { Start = start, Duration = duration });

    /// <summary>Runs an action each time that play passes a moment.</summary>
    public SequenceTrack Cue(float time, Action action) => Add(new CueClip(action) { Start = time });

    /// <summary>Cross-fades the target animator to a state when play passes a moment.</summary>
    public SequenceTrack Animate(float time, string state, float fadeSeconds = 0.15f) =>
        Add(new AnimatorClip(state, fadeSeconds) { Start = time });

    /// <summary>Sends a signal to the <see cref="SignalReceiver"/> on the player's object.</summary>
    public SequenceTrack Signal(float time, string signal, object? value = null) =>
        Add(new SignalMarker(signal, value) { Start = time });
}
