namespace Gloamery.Game.Presentation;

/// <summary>A clip that acts when play first reaches it, and not again when the sequence loops.</summary>
public abstract class OneShotControlAsset : SequenceClip
{
    public override ClipInstance CreateInstance(SequencePlayer player) => new Behaviour(this);

    protected abstract void Act();

    private sealed class Behaviour(OneShotControlAsset clip) : ClipInstance
    {
        private bool alreadyPlayed;

        public override void OnPlay(object? target)
        {
            if (alreadyPlayed)
                return;
            alreadyPlayed = true;
            clip.Act();
        }
    }
}
