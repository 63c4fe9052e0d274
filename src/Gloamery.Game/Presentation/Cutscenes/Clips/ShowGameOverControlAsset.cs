/*
 * Asks the UI manager for the game-over screen once per clip instance.
 */
namespace Gloamery.Game.Presentation;

/// <summary>Opens the game-over screen.</summary>
public sealed class ShowGameOverControlAsset : OneShotControlAsset
{
    protected override void Act() => Managers.uIManager.ShowGameOverScreen();
}
