namespace Gloamery.Game.Gameplay;

/// <summary>The way into that place, whose second shot is lit by its own lamps alone.</summary>
public sealed class SeqThatPlaceTriggerableElement : OpeningSequence
{
    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        if (param is 1)
            Render.BackgroundColorTransitionBlackAmbient(RenderManager.BackgroundColors.DEFAULT, 0);
    }
}
