/*
 * Hands its line number and autohide choice to the UI manager once per clip instance, however
 * often the sequence loops.
 */
namespace Gloamery.Game.Presentation;

/// <summary>Shows a dialog line.</summary>
public sealed class CutsceneDialogControlAsset(int dialogNumber, bool autohide) : OneShotControlAsset
{
    protected override void Act() => Managers.uIManager.ShowDialog(dialogNumber, autohide, waitForCutscenePause: false);
}
