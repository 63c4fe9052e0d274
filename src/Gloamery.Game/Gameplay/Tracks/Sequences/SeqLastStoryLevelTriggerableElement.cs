namespace Gloamery.Game.Gameplay;

/// <summary>The end of the story, whose last two shots leave the nightmare's look behind.</summary>
public sealed class SeqLastStoryLevelTriggerableElement : SeqTriggerableElement
{
    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        Render.BackgroundColorTransitionBlackAmbient(RenderManager.BackgroundColors.DARK, transitionDuration);
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        if (param is 2 or 3)
            Render.EnableLastSceneEffects();
    }
}
