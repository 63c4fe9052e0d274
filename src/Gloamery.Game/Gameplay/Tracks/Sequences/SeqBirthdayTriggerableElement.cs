/*
 * Fades the sky to the default colour after the inherited transition has started, while
 * DarkBackground darkens it separately, in half a second whatever the transition's length.
 */
namespace Gloamery.Game.Gameplay;

/// <summary>The birthday party, which one of its shots turns dark.</summary>
public sealed class SeqBirthdayTriggerableElement : SeqTriggerableElement
{
    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        Render.BackgroundColorTransitionDefault(RenderManager.BackgroundColors.DEFAULT, transitionDuration);
    }

    public void DarkBackground() =>
        Render.BackgroundColorTransitionDefault(RenderManager.BackgroundColors.EVIL_MOTHER_DARK, 0.5f);
}
