namespace Gloamery.Game.Player;

/// <summary>An invitation to sign in to the games service, with a button for each answer.</summary>
public sealed class UIGooglePlayServicesTipCtrl : Component
{
    public event Action? OnTryLogin;
    public event Action? OnSkip;

    public void DoTryLoginFromUI() => OnTryLogin?.Invoke();

    public void DoSkipFromUI() => OnSkip?.Invoke();
}
