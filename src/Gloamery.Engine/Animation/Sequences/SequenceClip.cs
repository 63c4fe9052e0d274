namespace Gloamery.Engine.Animation;

/// <summary>A span of a track. It holds settings only; each playing of the sequence gets a fresh instance.</summary>
public abstract class SequenceClip
{
    public float Start { get; init; }

    public float Duration { get; init; }

    public abstract ClipInstance CreateInstance(SequencePlayer player);
}
