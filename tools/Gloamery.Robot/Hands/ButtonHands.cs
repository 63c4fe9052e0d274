/*
 * Turns each action into a tap on one device. Attacks, dodges and the other actions pass an action
 * name to Perform, which takes the first binding of player 0 for this device's layout, so
 * rebinding is followed; an action with no such binding throws. Reach bypasses the bindings and
 * moves the focus with fixed keys, one tap a call.
 */
namespace Gloamery.Robot;

/// <summary>Plays with a keyboard or a pad, by whatever is bound to each action.</summary>
public sealed class ButtonHands(InputDevice device) : Hands
{
    private readonly FocusWalk walk = new();

    public override void Attack(ScreenPosition position) =>
        Perform(
            position switch
            {
                ScreenPosition.LEFT => InputManager.ACTION_LIGHT_ATTACK_LEFT,
                ScreenPosition.RIGHT => InputManager.ACTION_LIGHT_ATTACK_RIGHT,
                ScreenPosition.TOP => InputManager.ACTION_LIGHT_ATTACK_TOP,
                _ => InputManager.ACTION_LIGHT_ATTACK_CENTER,
            }
        );

    public override void Dodge(SwipeDirection direction) =>
        Perform(
            direction switch
            {
                SwipeDirection.LEFT => InputManager.ACTION_DODGE_LEFT,
                SwipeDirection.RIGHT => InputManager.ACTION_DODGE_RIGHT,
                SwipeDirection.UP => InputManager.ACTION_DODGE_TOP,
                _ => InputManager.ACTION_DODGE_BOTTOM,
            }
        );

    public override void Step() => Perform(InputManager.ACTION_STEP);

    public override void Skip() => Perform(InputManager.ACTION_SKIP_DIALOG);

    public override void Pause() => Perform(InputManager.ACTION_PAUSE);

    /// <summary>Taps the first control of this device that is bound to an action of the Game map.</summary>
    public void Perform(string action) =>
        device.Tap(
            Managers
                .inputManager.GetInputActionsByPlayerIndex(0)
                .Game.Map[action]
                .Bindings.Select(binding => binding.EffectivePath.Split('/', 2))
                .First(path => path[0] == $"<{device.Layout}>")[1]
        );

    /// <summary>
    /// Callers repeat this until it returns true, since a control out of focus may need several
    /// moves.
    /// </summary>
    public override bool Reach(UIControl control)
    {
        if (control.IsFocused)
        {
            // Clears the counts of directions tried, so that the next walk starts with the
            // straightest heading again.
            walk.Forget();
            device.Tap(device is Gamepad ? "buttonSouth" : "enter");
            return true;
        }

        // The direction's name becomes part of the control's: Up gives "dpad/up" or "upArrow".
        var direction = walk.NextStep(UIEvents.Current.Selected, control).ToString().ToLowerInvariant();
        device.Tap(device is Gamepad ? $"dpad/{direction}" : $"{direction}Arrow");
        return false;
    }
}
