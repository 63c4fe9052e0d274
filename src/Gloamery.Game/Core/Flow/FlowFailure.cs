namespace Gloamery.Game.Core;

/// <summary>What happens when a step between screens fails: the player is told, and is given a way out.</summary>
public static class FlowFailure
{
    private const string Title = "Error";

    public static void Report(Exception failure, Action wayOut)
    {
        LogUtils.LogError(failure.ToString());
        Show(failure, wayOut);
    }

    /// <summary>For a failure that has been logged already.</summary>
    public static void Show(Exception failure, Action wayOut) => Show(Title, failure.Message, wayOut);

    public static void Show(string title, string body, Action wayOut)
    {
        try
        {
            var ui = Managers.uIManager;
            if (!ui.initialized)
                ui.init();
            Managers.inputManager.SetActionMapping(InputManager.ActionMapping.UI);
            Managers.inputManager.ReenableUIInputModules();
            ui.HideTransitionOverlap();
            ui.ShowInformationModal(title, body, null, wayOut);
        }
        catch (Exception unshowable)
        {
            LogUtils.LogError(unshowable.ToString());
            wayOut();
        }
    }

    /// <summary>Lets a step run on unattended, and hands its failure to a handler. A step whose scene has gone just ends.</summary>
    public static async void OnFailure(this Task step, Action<Exception> handler)
    {
        try
        {
            await step;
        }
        catch (OperationCanceledException) { }
        catch (Exception failure)
        {
            handler(failure);
        }
    }
}
