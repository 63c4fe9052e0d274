namespace Gloamery.Engine.Animation;

/// <summary>A moment at which the track's animator changes state. Later requests from the game are not overridden.</summary>
public sealed class AnimatorClip(string state, float fadeSeconds) : SequenceClip
{
    public string State { get; } = state;

    public override ClipInstance CreateInstance(SequencePlayer player) => new Instance(State, fadeSeconds);

    private sealed class Instance(string state, float fadeSeconds) : ClipInstance
    {
        public override void OnPlay(object? target) => (target as Animator)?.CrossFade(state, fadeSeconds);
    }
}
