/*
 * Receives the callbacks of the game, UI and gallery maps and passes them on as events.
 * SetInterfaceCallbacks registers the object with the three maps. Most game callbacks go through
 * Counts, which wants the performed phase and a device that the subclass accepts in
 * AreUIConflictsOk. The gallery's zoom, rotate and move callbacks only store a state, which
 * execute reports on each call for as long as the control is held. The device filter therefore
 * belongs in the subclasses, and the routing here.
 */
namespace Gloamery.Game.Input;

/// <summary>
/// Turns the phases of one player's actions into typed events. The kinds differ in the devices that they accept; this
/// base accepts none.
/// </summary>
public class InputCtrl : IGameActions, IUIActions, IGalleryActions
{
    /// <summary>
    /// Each flag goes with the value below it: the gallery callbacks write both together, and
    /// execute reads the value only while the flag is set.
    /// </summary>
    private bool zooming;
    private float lastZoomValue;
    private bool rotating;
    private float lastRotationValue;
    private bool moving;
    private Vector2 lastMovingValue;

    public event Action<ActionContext, ScreenPosition>? OnAttack;
    public event Action<ActionContext, SwipeDirection>? OnDodge;
    public event Action<ActionContext>? OnPause;
    public event Action<ActionContext>? OnStep;
    public event Action<ActionContext>? OnSkipDialog;
    public event Action<ActionContext>? OnCancel;
    public event Action<ActionContext>? OnSubmitted;
    public event Action<ActionContext>? OnNavigated;
    public event Action<float>? OnGalleryRotate;
    public event Action<float>? OnGalleryZoom;
    public event Action? OnGalleryBack;
    public event Action<Vector2>? OnGalleryMove;
    public event Action<SwipeDirection>? OnBlocksSectionSwitch;
    public event Action<SwipeDirection>? OnBlocksMove;

    public void SetInterfaceCallbacks(GloameryInputActions actions)
    {
        // One object serves all three maps. Names that occur in more than one of them, such as
        // OnPause and OnCancel, are kept apart by explicit interface implementations.
        actions.Game.SetCallbacks(this);
        actions.UI.SetCallbacks(this);
        actions.Gallery.SetCallbacks(this);
    }

    /// <summary>Reports the gallery controls that are held.</summary>
    public virtual void execute(float deltaTime)
    {
        // The event repeats on each call with the last value received, so a stick held still goes
        // on zooming although no new callback arrives.
        if (zooming)
            OnGalleryZoom?.Invoke(lastZoomValue);
        if (rotating)
            OnGalleryRotate?.Invoke(lastRotationValue);
        if (moving)
            OnGalleryMove?.Invoke(lastMovingValue);
    }

    /// <summary>Whether the action comes from this controller's kind of device and is not a click on the pause button.</summary>
    public virtual bool AreUIConflictsOk(ActionContext context) => false;

    /// <summary>The part of a text key that picks the wording for this kind of device.</summary>
    public virtual string? GetLocalizationCode() => null;

    public virtual Vector2 GetPointerPos() => Vector2.Zero;

    public virtual bool DoesUseVirtualCursor() => false;

    public virtual bool DoesCursorShowUp() => false;

    /// <summary>The button that closed the pause panel is often the step button too, so steps wait a moment.</summary>
    protected virtual void DoStep(ActionContext context)
    {
        // Comparing with true lets the step through when there is no TimeManager, because the
        // result is then null.
        if (Managers.Find<TimeManager>()?.WasRecentlyPaused() != true)
            OnStep?.Invoke(context);
    }

    protected bool IsPointerOverPauseButton()
    {
        var pointer = GetPointerPos();
        // Without a UIManager this is false, so clicks are not held back. The position comes from
        // the virtual GetPointerPos, so each kind of controller tests its own pointer.
        return Managers.Find<UIManager>()?.IsPauseUIButtonInScreenPosition(pointer.X, pointer.Y) == true;
    }

    void IGameActions.OnStep(ActionContext context)
    {
        // Steps pass through DoStep instead of Raise, so that the wait after a pause applies and a
        // subclass can override it.
        if (Counts(context))
            DoStep(context);
    }

    /// <summary>
    /// The event is handed over as a delegate, which is null when nobody listens; Raise allows for
    /// that.
    /// </summary>
    void IGameActions.OnPause(ActionContext context) => Raise(OnPause, context);

    void IGameActions.OnSkipDialog(ActionContext context) => Raise(OnSkipDialog, context);

    void IGameActions.OnAttackLeft(ActionContext context) => Raise(OnAttack, context, ScreenPosition.LEFT);

    void IGameActions.OnAttackRight(ActionContext context) => Raise(OnAttack, context, ScreenPosition.RIGHT);

    void IGameActions.OnAttackTop(ActionContext context) => Raise(OnAttack, context, ScreenPosition.TOP);

    void IGameActions.OnAttackCenter(ActionContext context) => Raise(OnAttack, context, ScreenPosition.MID);

    void IGameActions.OnDodgeLeft(ActionContext context) => Raise(OnDodge, context, SwipeDirection.LEFT);

    void IGameActions.OnDodgeRight(ActionContext context) => Raise(OnDodge, context, SwipeDirection.RIGHT);

    void IGameActions.OnDodgeTop(ActionContext context) => Raise(OnDodge, context, SwipeDirection.UP);

    void IGameActions.OnDodgeBottom(ActionContext context) => Raise(OnDodge, context, SwipeDirection.DOWN);

    /// <summary>
    /// The blocks callbacks check the phase but not the device, so they are raised for a device
    /// that AreUIConflictsOk would reject. Their listeners get a direction and no context.
    /// </summary>
    void IGameActions.OnBlocksSelectTop(ActionContext context) =>
        RaiseForAnyDevice(OnBlocksSectionSwitch, context, SwipeDirection.UP);

    void IGameActions.OnBlocksSelectRight(ActionContext context) =>
        RaiseForAnyDevice(OnBlocksSectionSwitch, context, SwipeDirection.RIGHT);

    void IGameActions.OnBlocksSelectBottom(ActionContext context) =>
        RaiseForAnyDevice(OnBlocksSectionSwitch, context, SwipeDirection.DOWN);

    void IGameActions.OnBlocksSelectLeft(ActionContext context) =>
        RaiseForAnyDevice(OnBlocksSectionSwitch, context, SwipeDirection.LEFT);

    void IGameActions.OnBlocksMoveUp(ActionContext context) =>
        RaiseForAnyDevice(OnBlocksMove, context, SwipeDirection.UP);

    void IGameActions.OnBlocksMoveLeft(ActionContext context) =>
        RaiseForAnyDevice(OnBlocksMove, context, SwipeDirection.LEFT);

    void IGameActions.OnBlocksMoveRight(ActionContext context) =>
        RaiseForAnyDevice(OnBlocksMove, context, SwipeDirection.RIGHT);

    void IGameActions.OnBlocksMoveDown(ActionContext context) =>
        RaiseForAnyDevice(OnBlocksMove, context, SwipeDirection.DOWN);

    /// <summary>
    /// Navigation and submission are passed on unfiltered, in whatever phase and from whatever
    /// device they come. A listener that wants only presses has to look at the context itself.
    /// </summary>
    void IUIActions.OnNavigate(ActionContext context) => OnNavigated?.Invoke(context);

    void IUIActions.OnPause(ActionContext context) => Raise(OnPause, context);

    void IUIActions.OnSubmit(ActionContext context) => OnSubmitted?.Invoke(context);

    void IUIActions.OnCancel(ActionContext context) => Raise(OnCancel, context);

    /// <summary>
    /// The interface demands a handler, but this class has no event for the action.
    /// </summary>
    void IUIActions.OnScrollWheel(ActionContext context) { }

    void IUIActions.OnRightClick(ActionContext context) { }

    void IUIActions.OnSkipDialog(ActionContext context) => Raise(OnSkipDialog, context);

    void IUIActions.OnCycleFocus(ActionContext context) { }

    /// <summary>
    /// A callback in another phase than performed clears the flag, which is what ends the repeated
    /// reports from execute.
    /// </summary>
    void IGalleryActions.OnZoom(ActionContext context) =>
        (zooming, lastZoomValue) = (context.IsPerformed, context.Value);

    void IGalleryActions.OnRotate(ActionContext context) =>
        (rotating, lastRotationValue) = (context.IsPerformed, context.Value);

    void IGalleryActions.OnMove(ActionContext context) =>
        (moving, lastMovingValue) = (context.IsPerformed, context.Vector);

    void IGalleryActions.OnCancel(ActionContext context)
    {
        // Only the phase is checked here, so going back in the gallery works from any device and
        // even over the pause button.
        if (context.IsPerformed)
            OnGalleryBack?.Invoke();
    }

    /// <summary>
    /// The phase is tested first, so the search for the pause button runs only for performed
    /// actions.
    /// </summary>
    private bool Counts(ActionContext context) => context.IsPerformed && AreUIConflictsOk(context);

    private void Raise(Action<ActionContext>? listeners, ActionContext context)
    {
        if (Counts(context))
            listeners?.Invoke(context);
    }

    /// <summary>
    /// Serves the events that also carry a side or direction: OnAttackLeft, for example, ends up
    /// here with ScreenPosition.LEFT.
    /// </summary>
    private void Raise<T>(Action<ActionContext, T>? listeners, ActionContext context, T argument)
    {
        if (Counts(context))
            listeners?.Invoke(context, argument);
    }

    private static void RaiseForAnyDevice(
        Action<SwipeDirection>? listeners,
        ActionContext context,
        SwipeDirection direction
    )
    {
        if (context.IsPerformed)
            listeners?.Invoke(direction);
    }
}
