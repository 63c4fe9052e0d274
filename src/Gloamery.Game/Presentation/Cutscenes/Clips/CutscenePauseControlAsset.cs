namespace Gloamery.Game.Presentation;

/// <summary>Holds the cutscene until the player has read the line on screen.</summary>
public sealed class CutscenePauseControlAsset : OneShotControlAsset
{
    protected override void Act() => World.FindWithTag(Tags.CUTSCENE_WRAPPER)?.Get<CutsceneCtrl>().PauseDayCutscene();
}
