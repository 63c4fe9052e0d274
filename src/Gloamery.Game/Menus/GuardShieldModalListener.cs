namespace Gloamery.Game.Menus;

/// <summary>
/// Hears the guard shield modal close while a page is open, so that the page's shield button can tell how many shields
/// are left. Starting twice listens once.
/// </summary>
internal sealed class GuardShieldModalListener(Action onClosed)
{
    private UIManager? listeningTo;

    public void Start()
    {
        if (listeningTo is not null)
            return;
        listeningTo = Managers.uIManager;
        listeningTo.OnGuardShieldModalClosed += onClosed;
    }

    public void Stop()
    {
        listeningTo?.OnGuardShieldModalClosed -= onClosed;
        listeningTo = null;
    }
}
