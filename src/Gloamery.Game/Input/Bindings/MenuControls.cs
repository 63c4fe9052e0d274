namespace Gloamery.Game.Input;

/// <summary>
/// What the menus need controls for: to go back, to pause, to accept and to move the focus each way. One control may
/// not serve two of these, or a single press would both accept and go back, and the player could lose the way out.
/// Escape and the pad's back button never become anyone's control: they give up the question instead.
/// </summary>
internal static class MenuControls
{
    public const string BACK = "back";
    public const string PAUSE = "pause";
    public const string ACCEPT = "accept";

    /// <summary>The control that gives up a rebinding on each kind of device that has one.</summary>
    public static string? GiveUpPath(string scheme) =>
        scheme switch
        {
            InputManager.SCHEME_KEYBOARD_AND_MOUSE => "<Keyboard>/escape",
            InputManager.SCHEME_GAMEPAD => "<Gamepad>/buttonEast",
            _ => null,
        };

    public static bool GivesUp(DeviceControl control) =>
        control.Device switch
        {
            Keyboard => control.Name == "escape",
            Gamepad => control.Name == "buttonEast",
            _ => false,
        };

    /// <summary>
    /// Another need that the control already serves in the player's menus, which the binding's own need cannot share;
    /// null when the binding may have it.
    /// </summary>
    public static string? Clash(
        GloameryInputActions actions,
        BoundAction action,
        ControlBinding binding,
        DeviceControl control
    )
    {
        if (NeedOf(action, binding) is not { } own)
            return null;
        return NeedsOf(actions, control).FirstOrDefault(need => !AreAlike(need, own));
    }

    /// <summary>The need of a menu action, or of the game's action that its menu namesake follows.</summary>
    private static string? NeedOf(BoundAction action, ControlBinding binding) =>
        action.Name switch
        {
            InputManager.ACTION_BACK => BACK,
            InputManager.ACTION_PAUSE => PAUSE,
            InputManager.ACTION_ACCEPT => ACCEPT,
            "Navigate" when binding.IsPart => binding.Name.ToLowerInvariant(),
            _ => null,
        };

    private static IEnumerable<string> NeedsOf(GloameryInputActions actions, DeviceControl control)
    {
        var ui = actions.UI;
        foreach (var action in new[] { ui.Cancel, ui.Pause, ui.Submit, ui.Navigate })
        {
            foreach (var binding in action.Bindings)
            {
                if (!binding.IsComposite && binding.Matches(control) && NeedOf(action, binding) is { } need)
                    yield return need;
            }
        }
    }

    /// <summary>Escape both goes back and pauses from the start: in the menus the two mean the same.</summary>
    private static bool AreAlike(string one, string other) =>
        one == other || (one is BACK or PAUSE && other is BACK or PAUSE);
}
