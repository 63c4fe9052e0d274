/*
 * Accepts a pad's own actions, and those of a mouse while its pointer is off the pause button, for
 * InputCtrl to raise as events.
 */
namespace Gloamery.Game.Input;

/// <summary>A pad, and the on-screen cursor that it drives.</summary>
public sealed class GamepadInputCtrl : InputCtrl
{
    public override bool AreUIConflictsOk(ActionContext context) =>
        context.Device is Gamepad || (context.Device is Mouse && !IsPointerOverPauseButton());

    public override string GetLocalizationCode() => "gamepad";

    public override Vector2 GetPointerPos() => InputHub.Current.CurrentMouse.Position.Vector;

    public override bool DoesUseVirtualCursor() => true;

    public override bool DoesCursorShowUp() => true;
}
