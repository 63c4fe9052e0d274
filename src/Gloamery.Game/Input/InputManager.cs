/*
 * Ties the input parts of a scene together and offers them to the game. init takes over the shared
 * session, starts the device watcher and gives each seated player a controller; execute then
 * drives the parts on each call, and end releases them. SetInputController is the one way in which
 * a player gets a working controller, both from init and from the watcher. Rebinding is left to
 * BindingEditor and icon names to ActionIcons, while this class adds the player's index and passes
 * their events on. Schemes, action sets and the active map live in InputSession, not here.
 */
namespace Gloamery.Game.Input;

/// <summary>
/// The input service of a scene: the players' controllers and devices, the active action map, rebinding and icons.
/// The events that report actions are those of <see cref="ActionRouter"/>.
/// </summary>
public sealed class InputManager : ActionRouter
{
    /// <summary>
    /// These names are used to look up actions, and MenuControls compares action names with some of
    /// them, so each has to equal the name in the action set.
    /// </summary>
    public const string ACTION_LIGHT_ATTACK_LEFT = "AttackLeft";
    public const string ACTION_LIGHT_ATTACK_RIGHT = "AttackRight";
    public const string ACTION_LIGHT_ATTACK_TOP = "AttackTop";
    public const string ACTION_LIGHT_ATTACK_CENTER = "AttackCenter";
    public const string ACTION_STEP = "Step";
    public const string ACTION_DODGE_LEFT = "DodgeLeft";
    public const string ACTION_DODGE_RIGHT = "DodgeRight";
    public const string ACTION_DODGE_TOP = "DodgeTop";
    public const string ACTION_DODGE_BOTTOM = "DodgeBottom";
    public const string ACTION_ACCEPT = "Submit";
    public const string ACTION_BACK = "Cancel";
    public const string ACTION_SKIP_DIALOG = "SkipDialog";
    public const string ACTION_PAUSE = "Pause";
    /// <summary>
    /// A scheme name is compared with the group of each binding and also picks the controller in
    /// CreateController.
    /// </summary>
    public const string SCHEME_KEYBOARD_AND_MOUSE = "KeyboardMouse";
    public const string SCHEME_GAMEPAD = "Gamepad";
    public const string SCHEME_TOUCH = "Touch";
    /// <summary>
    /// Brand words for the device part of an icon name. The Xbox one also serves where no brand is
    /// known.
    /// </summary>
    public const string DEVICE_GAMEPAD_XBOX = "xbox";
    public const string DEVICE_GAMEPAD_PLAYSTATION = "ps";

    /// <summary>
    /// The index is the player's: 0 for player 1, 1 for player 2. Both begin as base controllers
    /// without listeners, so the array holds no null before init.
    /// </summary>
    private readonly InputCtrl[] inputPlayers = [new(), new()];
    private readonly UIFeed[] uiFeeds = [new(0), new(1)];
    private readonly BindingEditor bindings = new();
    private readonly SelectionMirror selections = new();
    private readonly IdlePointer idlePointer = new();
    private readonly DeviceWatcher devices;

    public InputManager()
    {
        // The lambdas read the events when they are raised, so listeners that subscribe after
        // construction are reached too.
        devices = new DeviceWatcher(this, (player, device) => OnPlayerDeviceAssigned?.Invoke(player, device));
        bindings.Started += (action, index) => OnStartActionRebind?.Invoke(action, index);
        bindings.Rebound += action => OnActionRebinded?.Invoke(action);
        bindings.GivenUp += () => OnRebindAborted?.Invoke();
        bindings.Refused += (control, need) => OnRebindRefused?.Invoke(control, need);
    }

    /// <summary>
    /// The numbers are indexes into the array of maps in SetActionMapping, so the order there and
    /// the values here must change together.
    /// </summary>
    public enum ActionMapping
    {
        UI = 0,
        Game = 1,
        Gallery = 2,
    }

    /// <summary>A player took up another device: prompts and icons should be shown anew.</summary>
    public event Action<InputCtrl>? OnUsingNewController;
    public event Action<int, InputDevice>? OnPlayerDeviceAssigned;
    public event Action<BoundAction, int>? OnStartActionRebind;
    public event Action<BoundAction>? OnActionRebinded;
    public event Action? OnRebindAborted;

    /// <summary>The control pressed for a rebinding already serves this need of the menus; the game asks again.</summary>
    public event Action<DeviceControl, string>? OnRebindRefused;

    private static InputSession Session => InputSession.Current;

    public override void init()
    {
        base.init();
        // The previous manager has to end while it is still the active one, because end does
        // nothing for any other. Its watcher would otherwise go on answering presses beside the
        // new one.
        Session.ActiveManager?.end();
        Session.ActiveManager = this;
        // Starting may move player 1 off an unplugged device or drop player 2, so it comes before
        // the schemes are read below.
        devices.Start();
        foreach (var player in Session.Players)
        {
            player.Actions.Enable();
            StoredBindings.Apply(player);
        }
        EnableSecondPlayerEventSystem(Session.HasSecondPlayer);
        if (Session.HasSecondPlayer)
            SetInputController(Session[1].Scheme, 1, Session[1].Actions);
        // Player 1 comes last, so the last OnUsingNewController raised by init carries player 1's
        // controller.
        SetInputController(Session[0].Scheme, 0, Session[0].Actions);
        AssignConfiguredMappingToInputActions();
    }

    public override void execute(float deltaTime)
    {
        selections.Step();
        Session.Gestures.OnUpdate();
        // A pause stops only the controller's repeated reports. The UI feeds go on, so the menus
        // can still be used. Player 2's controller is not run here: its events come from callbacks
        // alone.
        if (!IsGamePaused)
            inputPlayers[0].execute(deltaTime);
        foreach (var feed in uiFeeds)
            feed.Step();
        idlePointer.Step(deltaTime);
    }

    public override void end()
    {
        // Makes a second call harmless. When a new manager has taken over, a late end of the old
        // one must not unbind the controllers of the new one.
        if (Session.ActiveManager != this)
            return;
        Session.ActiveManager = null;
        // Also enables the action that a pending rebinding had disabled.
        bindings.Abort();
        devices.Stop();
        foreach (var feed in uiFeeds)
            feed.Disconnect();
        UnbindEvents();
    }

    /// <summary>Makes one map the active one for both players. The cursor's map is left as it is.</summary>
    public void SetActionMapping(ActionMapping actionMapping)
    {
        // Only one step back is remembered. From UI to Game, a restore returns to UI and a second
        // restore to Game again. Setting Game twice makes both fields Game, and a restore then
        // stays there.
        Session.lastActionMapping = Session.currentActionMapping;
        Session.currentActionMapping = actionMapping;
        foreach (var player in Session.Players)
        {
            ReadOnlySpan<ActionMap> maps = [player.Actions.UI.Map, player.Actions.Game.Map, player.Actions.Gallery.Map];
            var wanted = maps[(int)actionMapping];
            foreach (var map in maps)
            {
                if (map != wanted)
                    map.Disable();
            }
            // Enabled after the others are disabled, so that no two of the three maps are active
            // together for a player.
            wanted.Enable();
        }
    }

    public void RestoreLastActionMapping() => SetActionMapping(Session.lastActionMapping);

    public void EnableCursorMapping() => Array.ForEach(Session.Players, player => player.Actions.Cursor.Enable());

    public void DisableCursorMapping() => Array.ForEach(Session.Players, player => player.Actions.Cursor.Disable());

    /// <summary>Lets each player's actions drive the UI.</summary>
    public void AssignConfiguredMappingToInputActions()
    {
        for (var i = 0; i < uiFeeds.Length; i++)
        {
            var actions = Session[i].Actions;
            // Pointing and clicking come from the cursor map, which SetActionMapping does not
            // touch. Navigation, submission and cancelling come from the UI map, which it disables
            // during play and in the gallery.
            var (ui, cursor) = (actions.UI, actions.Cursor);
            actions.asset.Name = $"Player{i}";
            uiFeeds[i]
                .Connect(
                    new UIFeedActions(
                        cursor.Point,
                        cursor.Click,
                        ui.ScrollWheel,
                        cursor.CursorDir,
                        ui.Navigate,
                        ui.Submit,
                        ui.Cancel,
                        ui.CycleFocus
                    )
                );
        }
    }

    public void ReenableUIInputModules() => AssignConfiguredMappingToInputActions();

    public void EnableSecondPlayerEventSystem(bool enable) => UIEvents.Current.SetEnabled(1, enable);

    public void SetInputController(string? schemeName, int playerIndex, GloameryInputActions actions)
    {
        // A player without a scheme keeps the present controller, and no event is raised.
        if (string.IsNullOrEmpty(schemeName))
            return;
        // An unknown scheme leaves the old controller in place, yet the scheme is stored and the
        // event raised all the same. A known one brings a new object even if the scheme is
        // unchanged, so held gallery controls are forgotten.
        if (CreateController(schemeName) is { } created)
        {
            inputPlayers[playerIndex] = created;
            BindEvents(created);
        }
        Session[playerIndex].Scheme = schemeName;
        inputPlayers[playerIndex].SetInterfaceCallbacks(actions);
        // Raised last, so that listeners who ask for the scheme or the controller get the new
        // ones.
        OnUsingNewController?.Invoke(inputPlayers[playerIndex]);
    }

    /// <summary>Leaves both players with controllers that report nothing.</summary>
    public void UnbindEvents()
    {
        for (var i = 0; i < inputPlayers.Length; i++)
        {
            // The new controllers are silent because BindEvents is not called for them, so their
            // events have no listeners.
            inputPlayers[i] = new InputCtrl();
            inputPlayers[i].SetInterfaceCallbacks(Session[i].Actions);
        }
    }

    /// <summary>
    /// Ask again after a change of device instead of keeping the result, since SetInputController
    /// replaces the object.
    /// </summary>
    public InputCtrl getInputCtrl() => inputPlayers[0];

    public string GetSchemeForPlayer(int index) => Session[index].Scheme;

    public string GetCurrentSchemeId() => Session[0].Scheme;

    /// <summary>
    /// Touch counts as having a pointer; a pad does not, although its controller shows a cursor.
    /// </summary>
    public bool DoesCurrentSchemeHavePointer() => GetCurrentSchemeId() != SCHEME_GAMEPAD;

    public string? GetInputControllerLocalizationCode() => inputPlayers[0].GetLocalizationCode();

    public bool IsTouchControllerRunning() => inputPlayers[0] is TouchInputCtrl;

    public bool IsTouchInteracting() => inputPlayers[0] is TouchInputCtrl { interacting: true };

    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector3 GetPointerPos() => new(inputPlayers[0].GetPointerPos(), 0);

    public GloameryInputActions GetInputActionsByPlayerIndex(int playerIndex) => Session[playerIndex].Actions;

    public string GetPlayer1DevicesName() => Session[0].DeviceNames;

    public string GetPlayer2DevicesName() => Session[1].DeviceNames;

    public InputDevice? GetFirstPlayerDevice(int playerIndex) => Session[playerIndex].FirstDevice;

    /// <summary>The next press on a device that is not player 1's gives that device to player 2.</summary>
    public void StartListeningForPlayerTwo() => devices.IsListeningForPlayerTwo = true;

    public void StopListeningForPlayerTwo() => devices.IsListeningForPlayerTwo = false;

    public void ClearDeviceRestrictionsForPlayers() => Session.DropSecondPlayer();

    public List<BoundAction> GetAllInputActionReferences(int playerIndex) =>
        BindingEditor.BindableActions(Session[playerIndex]);

    /// <summary>False for an action that has no binding to change in the player's scheme.</summary>
    public bool CanRebind(BoundAction action, int playerIndex) =>
        BindingEditor.FirstBinding(action, Session[playerIndex].Scheme) >= 0;

    /// <summary>
    /// The actions join the end of the queue, so any still waiting from an earlier call are asked
    /// for first.
    /// </summary>
    public void RemapAllActions(int playerIndex) =>
        bindings.Rebind(GetAllInputActionReferences(playerIndex), playerIndex);

    public void RebindSingleAction(string actionName, string mapName, int playerIndex) =>
        bindings.Rebind(
            Session[playerIndex].Actions.FindAction($"{mapName}/{actionName}") is { } action ? [action] : [],
            playerIndex
        );

    public void RemapNextAction() => bindings.RemapNextAction();

    /// <summary>Waits for a control for one binding, and then for the later parts of its composite.</summary>
    public void PerformInteractiveRebinding(BoundAction action, int bindingIndex, int playerIndex) =>
        bindings.Ask(action, bindingIndex, playerIndex);

    public void AbortCurrentInteractiveRebinding()
    {
        bindings.Abort();
        // BindingEditor.Abort raises no event of its own, so it is raised here, even if no
        // rebinding was under way.
        OnRebindAborted?.Invoke();
    }

    /// <summary>An empty or damaged text changes nothing.</summary>
    public void SetBindingOverridesFromJSON(string? json, int playerIndex)
    {
        if (!string.IsNullOrEmpty(json))
            BindingOverrides.Load(Session[playerIndex].Actions.asset, json);
    }

    /// <summary>Every action goes back to its own controls, the namesakes that followed a rebinding too.</summary>
    public void ResetAllBindingOverrides(int playerIndex)
    {
        // Changes only the actions in memory. The player record keeps its texts, and
        // StoredBindings.Apply would bring them back.
        foreach (var action in Session[playerIndex].Actions)
            action.RemoveOverrides();
    }

    public void DeleteBindingOverridesFromSave()
    {
        // Both players are reset as well, because clearing the record alone would leave the
        // overrides in force until the actions are loaded anew.
        ResetAllBindingOverrides(0);
        ResetAllBindingOverrides(1);
        StoredBindings.Clear();
    }

    /// <summary>The icon names, or sprite tags, of an action's bindings in the player's scheme.</summary>
    public List<string> GetBindingsSpriteNames2(
        string actionName,
        bool includeIconTag,
        int playerIndex,
        bool replaceUnknownWithXBOX
    )
    {
        var names = ActionIcons.NamesOf(Session[playerIndex], actionName, replaceUnknownWithXBOX);
        return includeIconTag ? names.ConvertAll(LocalizationManager.GenerateIconTagsString) : names;
    }

    /// <summary>The sprite tags of player 1's bindings of an action.</summary>
    public string GetBindingsStringForAction2(string actionName, bool replaceUnknownWithXBOX, bool returnOnlyFirstOne)
    {
        var tags = GetBindingsSpriteNames2(actionName, true, 0, replaceUnknownWithXBOX);
        // Two bindings give two tags with a comma between them; an action without bindings in the
        // scheme gives an empty string.
        return string.Join(", ", returnOnlyFirstOne ? tags.Take(1) : tags);
    }

    public Sprite? GetActionIcon(string actionName, int playerIndex) =>
        ActionIcons.NamesOf(Session[playerIndex], actionName, replaceUnknown: true) is [var first, ..]
            ? FindSprite(first) ?? GetXBOXActionIconSprite(actionName)
            : null;

    public Sprite? GetXBOXActionIconSprite(string actionName) =>
        ActionIcons.PadNameOf(Session[0], actionName) is { } name ? FindSprite(name) : null;

    public void ExtractDevicePath(
        string path,
        out string? device,
        out string? button,
        ref bool knownDevice,
        bool replaceUnknownWithXBOX
    ) => ActionIcons.ExtractWords(path, out device, out button, ref knownDevice, replaceUnknownWithXBOX);

    public static void ExtactButtonFromPath(string path, out string? device, out string? parent, out string? button) =>
        ActionIcons.Split(path, out device, out parent, out button);

    /// <summary>
    /// Null when there is no UIManager, so callers must be able to show a prompt without an icon.
    /// </summary>
    private static Sprite? FindSprite(string name) => Managers.Find<UIManager>()?.GetInputActionSpriteByName(name);

    /// <summary>
    /// Null for an unknown scheme, which SetInputController takes as a sign to keep the controller
    /// it has.
    /// </summary>
    private static InputCtrl? CreateController(string schemeName) =>
        schemeName switch
        {
            SCHEME_TOUCH => new TouchInputCtrl(),
            SCHEME_KEYBOARD_AND_MOUSE => new KeyboardInputCtrl(),
            SCHEME_GAMEPAD => new GamepadInputCtrl(),
            _ => null,
        };
}
