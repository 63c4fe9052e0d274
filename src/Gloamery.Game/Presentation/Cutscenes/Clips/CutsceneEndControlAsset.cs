/*
 * Tells the cutscene manager to finish when play first reaches the clip.
 */
namespace Gloamery.Game.Presentation;

/// <summary>Ends the cutscene.</summary>
public class CutsceneEndControlAsset : OneShotControlAsset
{
    protected override void Act() => Managers.cutsceneManager.FinishCutscene();
}
