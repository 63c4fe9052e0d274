namespace Gloamery.Game.Input;

/// <summary>The touch screen and the gestures made on it.</summary>
public sealed class TouchInputCtrl : InputCtrl
{
    // Counted rather than sampled, so that a touch shorter than a frame is still reported.
    private int touchesBegun = TouchCustomDevice.current?.TouchesBegun ?? 0;
    private int touchesEnded = TouchCustomDevice.current?.TouchesEnded ?? 0;

    public event Action? OnInteractionStart;
    public event Action? OnInteractionEnd;

    /// <summary>A finger is on the screen.</summary>
    public bool interacting { get; private set; }

    public bool IsInteracting() => interacting;

    public override void execute(float deltaTime)
    {
        base.execute(deltaTime);
        if (TouchCustomDevice.current is not { } gestures)
            return;
        if (gestures.TouchesBegun != touchesBegun)
        {
            touchesBegun = gestures.TouchesBegun;
            interacting = true;
            OnInteractionStart?.Invoke();
        }
        else if (gestures.TouchesEnded != touchesEnded && !gestures.press.IsPressed)
        {
            touchesEnded = gestures.TouchesEnded;
            interacting = false;
            OnInteractionEnd?.Invoke();
        }
    }

    public override bool AreUIConflictsOk(ActionContext context) =>
        context.Device.Origin is Touchscreen && !IsPointerOverPauseButton();

    public override string GetLocalizationCode() => "touch";

    public override Vector2 GetPointerPos() =>
        InputHub.Current.Find<Touchscreen>()?.Primary.Position.Vector ?? Vector2.Zero;
}
