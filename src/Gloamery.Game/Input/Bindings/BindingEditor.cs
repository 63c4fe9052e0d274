namespace Gloamery.Game.Input;

/// <summary>Rebinds a queue of actions, one binding at a time, within the control scheme that the player uses.</summary>
internal sealed class BindingEditor
{
    private static readonly string[] BINDEABLE_ACTIONS =
    [
        "Pause",
        "Step",
        "AttackLeft",
        "AttackRight",
        "AttackTop",
        "AttackCenter",
        "DodgeLeft",
        "DodgeRight",
        "DodgeTop",
        "DodgeBottom",
        "SkipDialog",
        "Zoom",
        "Rotate",
        "Move",
        "Back",
        "Navigate",
        "Submit",
        "Cancel",
        "CursorDir",
        "CursorClick",
    ];

    private readonly Queue<BoundAction> actionsToRebind = new();
    private Rebinding? rebindingOperation;
    private BoundAction? suspended;
    private string? previousOverride;
    private int currentRebindPlayerIndex;

    public event Action<BoundAction, int>? Started;
    public event Action<BoundAction>? Rebound;

    /// <summary>The player gave up the question with Escape or the pad's back button.</summary>
    public event Action? GivenUp;

    /// <summary>The control already serves another need of the menus (the second argument); the question stands.</summary>
    public event Action<DeviceControl, string>? Refused;

    /// <summary>One action for each bindable name; its namesakes in other maps follow it.</summary>
    public static List<BoundAction> BindableActions(SeatedPlayer player) =>
        [
            .. player
                .Actions.Where(action => BINDEABLE_ACTIONS.Contains(action.Name))
                .OrderBy(action => action.Map.Name, StringComparer.Ordinal)
                .ThenBy(action => action.Name, StringComparer.Ordinal)
                .DistinctBy(action => action.Name),
        ];

    /// <summary>The binding that a rebinding asks for first; -1 when the scheme has none that can be changed.</summary>
    public static int FirstBinding(BoundAction action, string scheme)
    {
        for (var i = 0; i < action.Bindings.Count; i++)
        {
            if (action.Bindings[i] is { IsComposite: false } binding && binding.Group == scheme)
                return scheme != InputManager.SCHEME_TOUCH || IsGestureButton(action, binding) ? i : -1;
        }
        return -1;
    }

    public void Rebind(IEnumerable<BoundAction> actions, int playerIndex)
    {
        currentRebindPlayerIndex = playerIndex;
        foreach (var action in actions)
            actionsToRebind.Enqueue(action);
        RemapNextAction();
    }

    /// <summary>
    /// Asks for the next queued action in the scheme of the device in hand, so that keys are rebound with the
    /// keyboard and buttons with a pad. An action with nothing to change there is passed over, and the queue goes on.
    /// </summary>
    public void RemapNextAction()
    {
        var scheme = InputSession.Current[currentRebindPlayerIndex].Scheme;
        while (actionsToRebind.TryDequeue(out var action))
        {
            if (FirstBinding(action, scheme) is >= 0 and var index)
            {
                Ask(action, index, currentRebindPlayerIndex);
                return;
            }
        }
    }

    public void Ask(BoundAction action, int index, int playerIndex)
    {
        EndOperation();
        var player = InputSession.Current[playerIndex];
        suspended = action.IsEnabled ? action : null;
        previousOverride = action.Bindings[index].OverridePath;
        action.Disable();
        rebindingOperation = new Rebinding(
            action,
            index,
            control => Weigh(player, control),
            control => Complete(action, index, playerIndex, control),
            MenuControls.GivesUp,
            _ =>
            {
                Abort();
                GivenUp?.Invoke();
            }
        );
        Started?.Invoke(action, index);
    }

    public void Abort()
    {
        actionsToRebind.Clear();
        EndOperation();
    }

    private static bool IsGestureButton(BoundAction action, ControlBinding binding) =>
        action.Kind == ActionKind.Button && binding.Path.StartsWith("<TouchCustomDevice>", StringComparison.Ordinal);

    /// <summary>Every swipe is also a tap and every tap a press, so the most particular gesture wins.</summary>
    private static float Weigh(SeatedPlayer player, DeviceControl control)
    {
        if (!player.Actions.asset.Hears(control.Device) || SeatedPlayer.SchemeOf(control.Device) != player.Scheme)
            return 0;
        return control.Device switch
        {
            Keyboard or Gamepad => 1,
            Mouse mouse => mouse.IsVirtual || control == mouse.LeftButton ? 0 : 1,
            TouchCustomDevice { Origin: Touchscreen } gestures when control != gestures.press =>
                control.Name.StartsWith("swipe", StringComparison.Ordinal) ? 2 : 1,
            _ => 0,
        };
    }

    /// <summary>The next part of the same composite that stands for another direction; -1 when there is none.</summary>
    private static int NextPart(BoundAction action, int index)
    {
        var bindings = action.Bindings;
        for (var i = index + 1; bindings[index].IsPart && i < bindings.Count && bindings[i].IsPart; i++)
        {
            if (bindings[i].Name != bindings[index].Name)
                return i;
        }
        return -1;
    }

    private void Complete(BoundAction action, int index, int playerIndex, DeviceControl control)
    {
        var player = InputSession.Current[playerIndex];
        if (MenuControls.Clash(player.Actions, action, action.Bindings[index], control) is { } need)
        {
            action.Bindings[index].OverridePath = previousOverride;
            Ask(action, index, playerIndex);
            Refused?.Invoke(control, need);
            return;
        }
        // A namesake in another map follows with its binding of the same scheme only: its bindings for the other
        // devices stay, so that they can still do it.
        foreach (var namesake in player.Actions.Where(other => other != action && other.Name == action.Name))
        {
            if (FirstBinding(namesake, player.Scheme) is >= 0 and var followed)
                namesake.Bindings[followed].OverridePath = control.Path;
        }
        EndOperation();
        StoredBindings.Save(player, control.Device);
        Rebound?.Invoke(action);
        if (NextPart(action, index) is >= 0 and var next)
            Ask(action, next, playerIndex);
        else
            RemapNextAction();
    }

    private void EndOperation()
    {
        rebindingOperation?.Cancel();
        suspended?.Enable();
        (rebindingOperation, suspended) = (null, null);
    }
}
