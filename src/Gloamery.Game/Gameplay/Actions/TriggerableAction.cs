namespace Gloamery.Game.Gameplay;

/// <summary>What a mapped note does to its element. One instance serves every note of its number.</summary>
public class TriggerableAction
{
    /// <summary>True holds the rest of the batch until the music resumes.</summary>
    public virtual bool trigger(TriggerableElement element, NoteSongEvent noteEvent)
    {
        Run(element, noteEvent);
        return false;
    }

    /// <summary>Within a batch, lower runs first.</summary>
    public virtual int GetExecutionPriority() => 0;

    protected virtual void Run(TriggerableElement element, NoteSongEvent noteEvent) { }
}
