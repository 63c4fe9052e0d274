namespace Gloamery.Game.Core;

internal static class TransitionPrompt
{
    /// <summary>
    /// Invites the player, on the transition overlay, to continue, and waits until they do and until
    /// <paramref name="ready"/> ends. The prompt can be answered early; the spinner then shows what is left.
    /// </summary>
    public static async Task WaitForPlayer(Task? ready = null)
    {
        ready ??= Task.CompletedTask;
        Managers.uIManager.TransitionOverlapReadyToContinue();
        Log.Info("Waiting for a press");
        await Managers.inputManager.WaitForAnyButton();
        Managers.uIManager.TransitionOverlapPressedContinue(stillLoading: !ready.IsCompleted);
        await ready;
    }
}
