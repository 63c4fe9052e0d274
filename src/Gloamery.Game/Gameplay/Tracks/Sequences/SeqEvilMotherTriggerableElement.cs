/*
 * Starts the inherited transition first, then fades the sky to the boss's dark colour with black
 * ambient light over the same duration.
 */
namespace Gloamery.Game.Gameplay;

/// <summary>The scenes around the boss fight.</summary>
public sealed class SeqEvilMotherTriggerableElement : SeqTriggerableElement
{
    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        Render.BackgroundColorTransitionBlackAmbient(
            RenderManager.BackgroundColors.EVIL_MOTHER_DARK,
            transitionDuration
        );
    }
}
