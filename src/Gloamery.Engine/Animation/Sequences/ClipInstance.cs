namespace Gloamery.Engine.Animation;

/// <summary>A clip at work. The target is that of its track, and null while the track is unbound.</summary>
public abstract class ClipInstance
{
    /// <summary>Play has reached the clip's start, also when a long frame jumped over the whole clip.</summary>
    public virtual void OnPlay(object? target) { }

    /// <summary>Each frame inside the clip and once at its end; also when the sequence is only evaluated.</summary>
    public virtual void OnFrame(object? target, float secondsIn) { }
}
