namespace Gloamery.Game.Menus;

/// <summary>
/// One load on the way from a menu panel to a level or a cutscene. Cancel stops it between its steps and gives the
/// panel back; a failure is told, and the panel comes back when the message has been read.
/// </summary>
internal sealed class LevelLaunch : IDisposable
{
    private readonly UIPanelCtrl? panel;
    private bool cancelled;
    private bool failed;

    public LevelLaunch(UIPanelCtrl? panel)
    {
        this.panel = panel;
        Managers.inputManager.OnCancel += Cancel;
    }

    /// <exception cref="OperationCanceledException">The player went back while the step ran.</exception>
    public async Task Step(Task step)
    {
        ThrowIfCancelled();
        await step;
        ThrowIfCancelled();
    }

    public void Fail(Exception failure, (string Title, string Body, string[] Values) texts)
    {
        failed = true;
        LogUtils.LogError(failure.ToString());
        Managers.uIManager.HideTransitionOverlap();
        Modals.Inform(
            LocalizationManager.getString(texts.Title),
            LocalizationManager.getString(texts.Body, texts.Values),
            () => panel?.EnableInteraction()
        );
    }

    public void Dispose()
    {
        if (Managers.Find<InputManager>() is { } input)
            input.OnCancel -= Cancel;
        if (cancelled && !failed)
            panel?.EnableInteraction();
    }

    private void Cancel()
    {
        if (cancelled)
            return;
        cancelled = true;
        Managers.uIManager.HideTransitionOverlap();
    }

    private void ThrowIfCancelled()
    {
        if (cancelled)
            throw new OperationCanceledException();
    }
}
