namespace Gloamery.Game.Input;

/// <summary>The keyboard and the mouse, also when the mouse stands in for a finger.</summary>
public sealed class KeyboardInputCtrl : InputCtrl
{
    public override bool AreUIConflictsOk(ActionContext context) =>
        context.Device is Keyboard || (context.Device.Origin is Mouse && !IsPointerOverPauseButton());

    public override string GetLocalizationCode() => "keyboardmouse";

    public override Vector2 GetPointerPos() => InputHub.Current.CurrentMouse.Position.Vector;

    public override bool DoesCursorShowUp() => true;
}
