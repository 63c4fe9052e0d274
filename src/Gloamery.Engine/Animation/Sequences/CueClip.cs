/*
 * Runs its action from OnPlay alone and ignores the target, so merely evaluating the sequence does
 * not fire it.
 */
namespace Gloamery.Engine.Animation;

/// <summary>A moment at which an action runs.</summary>
public sealed class CueClip(Action action) : SequenceClip
{
    public override ClipInstance CreateInstance(SequencePlayer player) => new Instance(action);

    private sealed class Instance(Action action) : ClipInstance
    {
        public override void OnPlay(object? target) => action();
    }
}
