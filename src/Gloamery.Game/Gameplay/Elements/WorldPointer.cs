namespace Gloamery.Game.Gameplay;

/// <summary>Hands the clicks and taps that no control of the interface caught to what lies under them in the scene.</summary>
public sealed class WorldPointer : Component
{
    protected override void OnEnable() => UIEvents.Current.ClickedThrough += Click;

    protected override void OnDisable() => UIEvents.Current.ClickedThrough -= Click;

    private static void Click(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera || Managers.timeManager.isGamePaused())
            return;
        var hit = PickBox.Cast(
            camera.ScreenPointToRay(screenPoint),
            filter: box => box.Object.Find<IWorldClickable>() is not null
        );
        hit?.Box.Object.Get<IWorldClickable>().OnPointerClick();
    }
}
