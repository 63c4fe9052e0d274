namespace Gloamery.Game.Gameplay;

/// <summary>A sequence that opens a level, so the sky must have its default colour from the first frame.</summary>
public abstract class OpeningSequence : SeqTriggerableElement
{
    public override void init()
    {
        base.init();
        Render.BackgroundColorTransitionDefault(RenderManager.BackgroundColors.DEFAULT, 0);
    }
}
