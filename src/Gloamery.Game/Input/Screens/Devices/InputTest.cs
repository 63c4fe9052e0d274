namespace Gloamery.Game.Input;

/// <summary>
/// Switches to the actions of play and names each one that the player performs. The menus' back control ends it, even
/// where it also pauses, so that a player who presses back is never held in the test.
/// </summary>
internal sealed class InputTest(SceneObject container, Template entryTemplate, Action heard, Action left)
{
    private const float EntrySeconds = 1;

    public bool IsRunning { get; private set; }

    private static InputManager Input => Managers.inputManager;

    public void Start()
    {
        IsRunning = true;
        Input.OnAttack += OnAttack;
        Input.OnDodge += OnDodge;
        Input.OnStep += OnStep;
        Input.OnPause += OnPause;
        Input.OnSkipDialog += OnSkipDialog;
        InputHub.Current.Pressed += OnPressed;
        Input.SetActionMapping(InputManager.ActionMapping.Game);
    }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Input.OnAttack -= OnAttack;
        Input.OnDodge -= OnDodge;
        Input.OnStep -= OnStep;
        Input.OnPause -= OnPause;
        Input.OnSkipDialog -= OnSkipDialog;
        InputHub.Current.Pressed -= OnPressed;
        Input.SetActionMapping(InputManager.ActionMapping.UI);
    }

    private static bool GoesBack(DeviceControl control) =>
        InputSession.Current.Players.Any(player =>
            player.Actions.asset.Hears(control.Device)
            && player.Actions.UI.Cancel.Bindings.Any(binding => !binding.IsComposite && binding.Matches(control))
        );

    private void OnPressed(DeviceControl control)
    {
        if (!GoesBack(control))
            return;
        InputHub.Current.ConsumePress();
        Stop();
        left();
    }

    private void OnAttack(ScreenPosition position) =>
        Announce("attack" + (position == ScreenPosition.MID ? "bottom" : position.ToString()));

    private void OnDodge(SwipeDirection direction) =>
        Announce(
            "dodge"
                + direction switch
                {
                    SwipeDirection.UP => "top",
                    SwipeDirection.DOWN => "bottom",
                    _ => direction.ToString(),
                }
        );

    private void OnStep() => Announce("step");

    private void OnPause() => Announce("pause");

    private void OnSkipDialog() => Announce("skipdialog");

    private void Announce(string action)
    {
        var entry = entryTemplate.Instantiate<UIText>(container);
        entry.Text = LocalizationManager.getString($"input.action.game.{action.ToLowerInvariant()}");
        Tween
            .Value(entry.Object, 1, 0, EntrySeconds)
            .WithEase(Ease.InCubic)
            // Blue above one is held at one when drawn: the name fades out in white.
            .OnStep(alpha => entry.Color = new Color(1, 1, 2, alpha))
            .OnComplete(entry.Object.Destroy);
        heard();
    }
}
