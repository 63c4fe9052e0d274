namespace Gloamery.Game.Core;

internal static class TransitionPrompt
{
    /// <summary>Invites the player, on the transition overlay, to continue, and waits until they do.</summary>
    public static async Task WaitForPlayer()
    {
        Managers.uIManager.TransitionOverlapReadyToContinue();
        Log.Info("Waiting for a press");
        await Managers.inputManager.WaitForAnyButton();
        Managers.uIManager.TransitionOverlapPressedContinue();
    }
}
