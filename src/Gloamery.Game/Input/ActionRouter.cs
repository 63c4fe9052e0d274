namespace Gloamery.Game.Input;

/// <summary>Hands what the controllers report to the current player, and then to the screens that listen.</summary>
public abstract class ActionRouter : Manager
{
    private const int SkipPollMilliseconds = 10;

    private bool pressedSkipDialog;
    private long lastSkipSerial = -1;
    private long lastPauseSerial = -1;
    private ScreenPosition lastSide = ScreenPosition.MID;

    public event Action<ScreenPosition>? OnAttack;
    public event Action<SwipeDirection>? OnDodge;
    public event Action? OnStep;

    /// <summary>A step was made, or a finger came down.</summary>
    public event Action? OnTap;
    public event Action? OnReleaseTap;
    public event Action? OnPause;

    /// <summary>Not raised while the game is paused.</summary>
    public event Action? OnSkipDialog;

    /// <summary>Raised in every phase of the action.</summary>
    public event Action? OnSubmit;
    public event Action? OnCancel;
    public event Action<float>? OnGalleryZoom;
    public event Action<float>? OnGalleryRotate;
    public event Action<Vector2>? OnGalleryMove;
    public event Action? OnGalleryBack;
    public event Action<SwipeDirection>? OnBlocksGameMove;
    public event Action<SwipeDirection>? OnBlocksGameSectionSwitch;

    protected static bool IsGamePaused => Managers.Find<TimeManager>()?.isGamePaused() == true;

    private static PlayerCtrl? CurrentPlayer => Managers.Find<PlayerManager>()?.getCurrent();

    /// <summary>Completes at the next skip-dialog press, or at once if one has been made since the last wait.</summary>
    public async Task WaitForSkipDialog()
    {
        while (!pressedSkipDialog)
        {
            if (!this.Exists())
                await new TaskCompletionSource().Task;
            await Delay.Milliseconds(SkipPollMilliseconds);
        }
        pressedSkipDialog = false;
    }

    /// <summary>
    /// Completes at the next press of any key, mouse button or pad button. That press reaches no action, so that it
    /// cannot also work on whatever the prompt uncovers.
    /// </summary>
    public async Task WaitForAnyButton()
    {
        var hub = InputHub.Current;
        var pressed = false;
        void Hear(DeviceControl control)
        {
            // A wait whose scene has ended must not take a press from the next.
            if (!this.Exists())
                hub.Pressed -= Hear;
            else if (!pressed && control.Kind == ControlKind.Button)
            {
                pressed = true;
                hub.ConsumePress();
            }
        }

        hub.Pressed += Hear;
        while (true)
        {
            if (!this.Exists())
            {
                hub.Pressed -= Hear;
                throw new OperationCanceledException("The scene that waited has ended.");
            }
            if (pressed)
                break;
            await Delay.Milliseconds(SkipPollMilliseconds);
        }
        hub.Pressed -= Hear;
    }

    /// <summary>A controller is dropped with its subscriptions when another takes its place.</summary>
    protected void BindEvents(InputCtrl controller)
    {
        controller.OnAttack += OnPlayerAttack;
        controller.OnDodge += OnPlayerDodge;
        controller.OnStep += OnPlayerStep;
        controller.OnPause += OnPlayerPause;
        controller.OnSkipDialog += OnInputSkipDialog;
        controller.OnCancel += _ => OnCancel?.Invoke();
        controller.OnSubmitted += _ => OnSubmit?.Invoke();
        controller.OnGalleryBack += () => OnGalleryBack?.Invoke();
        controller.OnGalleryZoom += value => OnGalleryZoom?.Invoke(value);
        controller.OnGalleryRotate += value => OnGalleryRotate?.Invoke(value);
        controller.OnGalleryMove += value => OnGalleryMove?.Invoke(value);
        controller.OnBlocksMove += direction => OnBlocksGameMove?.Invoke(direction);
        controller.OnBlocksSectionSwitch += direction => OnBlocksGameSectionSwitch?.Invoke(direction);
        if (controller is TouchInputCtrl touch)
        {
            touch.OnInteractionStart += () => OnTap?.Invoke();
            touch.OnInteractionEnd += () => OnReleaseTap?.Invoke();
        }
    }

    /// <summary>In turns, only the player whose turn it is may act; one player left alone plays every turn.</summary>
    private static bool InputBasedOnCurrentPlayerIsValid(ActionContext context)
    {
        var session = InputSession.Current;
        return Managers.Find<PlayerManager>() is not { } players
            || PlayerManager.GetTwoPlayerModeLevelParam() != PlayerManager.TwoPlayerMode.CooperativeTurn
            || !session.HasSecondPlayer
            || session.GetPlayerIndexByDevice(context.Device) == players.GetCurrentPlayerIndex();
    }

    /// <summary>One press can reach an action through two maps, or as a click and as a gesture; it counts once.</summary>
    private static bool IsFirstOfPress(ActionContext context, ref long lastSerial)
    {
        var isFirst = context.Serial != lastSerial;
        lastSerial = context.Serial;
        return isFirst;
    }

    private void OnPlayerAttack(ActionContext context, ScreenPosition position)
    {
        if (!InputBasedOnCurrentPlayerIsValid(context))
            return;
        CurrentPlayer?.lightAttack(position);
        Sway(position);
        OnAttack?.Invoke(position);
    }

    private void OnPlayerDodge(ActionContext context, SwipeDirection direction)
    {
        if (!InputBasedOnCurrentPlayerIsValid(context))
            return;
        CurrentPlayer?.dodge(direction);
        Sway(
            direction switch
            {
                SwipeDirection.LEFT => ScreenPosition.LEFT,
                SwipeDirection.RIGHT => ScreenPosition.RIGHT,
                _ => ScreenPosition.MID,
            }
        );
        OnDodge?.Invoke(direction);
    }

    /// <summary>
    /// A press to one side after a press to the other is a shake: left and right in turn shake the hero. One press that
    /// is both an attack and a dodge to the same side counts once.
    /// </summary>
    private void Sway(ScreenPosition side)
    {
        if (side is not (ScreenPosition.LEFT or ScreenPosition.RIGHT) || side == lastSide)
            return;
        var wasSide = lastSide;
        lastSide = side;
        if (wasSide != ScreenPosition.MID)
            CurrentPlayer?.shake(new Vector3(side == ScreenPosition.LEFT ? -1 : 1, 0, 0));
    }

    private void OnPlayerStep(ActionContext context)
    {
        if (!InputBasedOnCurrentPlayerIsValid(context))
            return;
        CurrentPlayer?.step();
        OnTap?.Invoke();
        OnStep?.Invoke();
    }

    private void OnPlayerPause(ActionContext context)
    {
        if (!IsFirstOfPress(context, ref lastPauseSerial))
            return;
        var wasPaused = IsGamePaused;
        CurrentPlayer?.Pause();
        // Escape is also Cancel, which would resume the game that it has just paused.
        if (IsGamePaused != wasPaused)
            InputHub.Current.ConsumePress();
        OnPause?.Invoke();
    }

    private void OnInputSkipDialog(ActionContext context)
    {
        if (IsGamePaused || !IsFirstOfPress(context, ref lastSkipSerial))
            return;
        pressedSkipDialog = true;
        OnSkipDialog?.Invoke();
    }
}
