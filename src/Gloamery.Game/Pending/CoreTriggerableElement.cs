/*
 * Accepts calls for the go stars and the game results without keeping any state.
 */
namespace Gloamery.Game.Gameplay;

public sealed class CoreTriggerableElement
{
    public void AnimateGoStars() { }

    public void ShowGameResults(GameManager.GameResults results) { }
}
