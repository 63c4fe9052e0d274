/*
 * Runs a first panel with both players and a configuration panel for one of them, under a
 * full-screen prompt that rebinding and the input test share. The input manager does the rebinding
 * and reports through events, which set and clear rebindingInProgress and open or close the
 * prompt. While the prompt is up, execute counts down and gives up when time runs out. The rows
 * are built once and filled again for whichever player is being configured.
 */
namespace Gloamery.Game.Input;

/// <summary>Shows each player's devices, and lets them rebind actions, test their input and choose the pad's icons.</summary>
public sealed class UIInputDeviceModalCtrl : UIModalCtrl
{
    /// <summary>
    /// Shared by the rebinding prompt and the test, as both use the same full-screen panel.
    /// </summary>
    private readonly CancelCountdown countdown = new();
    private readonly List<UIActionInputAssignEntryCtrl> entries = [];
    private InputTest test = null!;
    /// <summary>
    /// Set on entering the configuration panel. Rows, refreshes and rebinding read it when they
    /// run, so it must change before RefreshConfiguration is called.
    /// </summary>
    private int currentlyConfiguringPlayerIndex;
    private bool rebindingInProgress;

    /// <summary>The control that gives up the rebinding in progress; null where only waiting does.</summary>
    private string? giveUpPath;

    public required SceneObject firstPanel { get; init; }
    public required UIText descriptionText { get; init; }
    public required UIText playerOneText { get; init; }
    public required UIImage playerOneImage { get; init; }
    public required UIButton firstPanelPlayerTwoContainer { get; init; }
    public required UIText playerTwoText { get; init; }
    public required UIImage playerTwoImage { get; init; }
    public required Sprite schemeGamepad { get; init; }
    public required Sprite schemeKeyboardMouse { get; init; }
    public required Sprite schemeTouch { get; init; }

    public required SceneObject configurePanel { get; init; }
    public required UIText configPanelCurrentPlayerAndDeviceText { get; init; }
    public required SceneObject actionInputEntriesContainer { get; init; }
    public required UIScrollBar scrollbar { get; init; }

    /// <summary>Carries a <see cref="UIText"/>.</summary>
    public required Template headerTemplate { get; init; }

    /// <summary>Carries a <see cref="UIActionInputAssignEntryCtrl"/>.</summary>
    public required Template entryTemplate { get; init; }
    public required UIPickerItemCtrl xboxCheckbox { get; init; }
    public required UIPickerItemCtrl psCheckbox { get; init; }

    public required SceneObject fullScreenBindPanel { get; init; }
    public required UIText fullScreenBindText { get; init; }
    public required UIText fullScreenCancelCountdownText { get; init; }

    /// <summary>Says why the control just pressed was not taken.</summary>
    public required UIText fullScreenRefusalText { get; init; }

    /// <summary>A picture of a pad. Each child highlights the control that it is named after, such as "dpad-up".</summary>
    public required SceneObject gamepadLayoutSuggestionPanel { get; init; }
    public required SceneObject testInputActionEntryContainer { get; init; }

    /// <summary>Carries a <see cref="UIText"/>.</summary>
    public required Template testEntryTemplate { get; init; }

    private static InputManager Input => Managers.inputManager;

    public override void open()
    {
        base.open();
        ShowFirstPanel();
    }

    public override void execute(float deltaTime)
    {
        // The countdown moves only while a prompt is waiting. Step returns true while time is
        // left, so the lines below run just once the five seconds are used up.
        if (!(rebindingInProgress || test.IsRunning) || countdown.Step(deltaTime, fullScreenCancelCountdownText))
            return;
        // The flag is not cleared here: that is left to EndRebinding, which listens for the abort
        // and also redraws the rows.
        if (rebindingInProgress)
            Input.AbortCurrentInteractiveRebinding();
        // Does nothing if no test is running, so both kinds of prompt can end through the same two
        // calls.
        test.Stop();
        HidePrompt();
    }

    public void ShowPlayer1ConfigurationFromUI() => ShowConfigurationForPlayer(0);

    public void ShowPlayer2ConfigurationFromUI() => ShowConfigurationForPlayer(1);

    public void RemapAllButtonsFromUI() => Input.RemapAllActions(currentlyConfiguringPlayerIndex);

    public void ResetAllBindingsFromUI()
    {
        Input.DeleteBindingOverridesFromSave();
        RefreshConfiguration();
    }

    public void ShowTestFromUI()
    {
        // The prompt must come first, since ShowPrompt empties the refusal text that the next
        // lines borrow for the hint on how to leave.
        ShowPrompt(LocalizationManager.getString("input.modal.test.prompt"));
        // With no binding to name, the hint stays blank and waiting is the way out that remains on
        // show.
        if (Input.GetBindingsStringForAction2(InputManager.ACTION_BACK, true, true) is { Length: > 0 } back)
            fullScreenRefusalText.Text = LocalizationManager.getString("input.modal.test.leave", back);
        test.Start();
    }

    /// <summary>One step back: from the configuration to the first panel, and from there out.</summary>
    public void Exit()
    {
        if (configurePanel.IsActive)
            ShowFirstPanel();
        else
            close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Each action heard starts the five seconds again, so the test times out only after a
        // pause in play. When the player presses back, the test has already stopped itself and
        // only the prompt is left to hide.
        test = new InputTest(testInputActionEntryContainer, testEntryTemplate, countdown.Restart, HidePrompt);
        // These handlers can run while the modal is closed, which is why those that touch the
        // panels check isOpen() or rebindingInProgress first.
        Input.OnStartActionRebind += OnStartActionRebind;
        Input.OnActionRebinded += _ => EndRebinding();
        Input.OnRebindAborted += EndRebinding;
        Input.OnRebindRefused += OnRebindRefused;
        Input.OnUsingNewController += _ => FollowDevices();
        xboxCheckbox.OnSelect += OnSelectFavoriteGamepadButtons;
        psCheckbox.OnSelect += OnSelectFavoriteGamepadButtons;
    }

    private static string DescribePlayer(int index) =>
        index == 0
            ? $"<b>{LocalizationManager.getString("input.modal.playerOne")}</b>\n{Input.GetPlayer1DevicesName()}"
            : $"<b>{LocalizationManager.getString("input.modal.playerTwo")}</b>\n{Input.GetPlayer2DevicesName()}";

    private Sprite? PictureOf(int playerIndex) =>
        Input.GetSchemeForPlayer(playerIndex) switch
        {
            InputManager.SCHEME_GAMEPAD => schemeGamepad,
            InputManager.SCHEME_KEYBOARD_AND_MOUSE => schemeKeyboardMouse,
            InputManager.SCHEME_TOUCH => schemeTouch,
            _ => null,
        };

    private void ShowFirstPanel()
    {
        firstPanel.SetActive(true);
        configurePanel.SetActive(false);
        fullScreenBindPanel.SetActive(false);
        RefreshPlayers();
        Focus(firstPanel);
    }

    private void RefreshPlayers()
    {
        // Goes by the choice made in the main menu and not by whether a second device is held.
        // Without a second player the button is shut and a pad is pictured.
        var hasTwo = PlayerManager.IsTwoPlayerSetInMainMenu();
        descriptionText.Text = LocalizationManager.getString("input.modal.first.desc");
        (playerOneText.Text, playerOneImage.Sprite) = (DescribePlayer(0), PictureOf(0));
        firstPanelPlayerTwoContainer.Interactable = hasTwo;
        playerTwoText.Text =
            DescribePlayer(1) + (hasTwo ? "" : LocalizationManager.getString("input.modal.notPlaying"));
        playerTwoImage.Sprite = hasTwo ? PictureOf(1) : schemeGamepad;
    }

    private void ShowConfigurationForPlayer(int playerIndex)
    {
        currentlyConfiguringPlayerIndex = playerIndex;
        firstPanel.SetActive(false);
        configurePanel.SetActive(true);
        descriptionText.Text = LocalizationManager.getString("input.modal.rebind.desc");
        // Built on the first visit only; later visits, for either player, reuse the rows.
        if (entries.Count == 0)
            BuildRows();
        RefreshConfiguration();
        scrollbar.Value = 1;
        Focus(configurePanel);
    }

    private void BuildRows()
    {
        // RefreshConfiguration pairs rows with actions by position, so the manager's list must
        // keep each map's actions together and have the same order for both players. A list of
        // Game, UI, Game would be grouped as Game, Game, UI, and the second row, under the Game
        // header, would then receive the UI action.
        foreach (var map in Input.GetAllInputActionReferences(0).GroupBy(action => action.Map.Name))
        {
            var header = headerTemplate.Instantiate<UIText>(actionInputEntriesContainer);
            header.Text = LocalizationManager.getString($"input.action.map.{map.Key.ToLowerInvariant()}");
            // The rows start without an action, which RefreshConfiguration gives them. AddRange
            // runs the Select at once, so a map's rows are made before the next header.
            entries.AddRange(
                map.Select(_ => entryTemplate.Instantiate<UIActionInputAssignEntryCtrl>(actionInputEntriesContainer))
            );
        }
        // Attached once for each row. The player index is read at the press, not now, so the same
        // handler serves both players.
        foreach (var entry in entries)
            entry.OnPressed += row =>
                Input.RebindSingleAction(row.GetActionName(), row.GetActionMapName(), currentlyConfiguringPlayerIndex);
    }

    private void RefreshConfiguration()
    {
        var player = currentlyConfiguringPlayerIndex;
        var record = SaveStateManager.PlayerData;
        // A player without a device counts as not customised.
        var isCustom = Input.GetFirstPlayerDevice(player) is { } device && record.HasOverrideForDevice(device.Name);
        configPanelCurrentPlayerAndDeviceText.Text =
            DescribePlayer(player) + (isCustom ? $" ({LocalizationManager.getString("input.modal.custom")})" : "");
        foreach (var (entry, action) in entries.Zip(Input.GetAllInputActionReferences(player)))
        {
            // SetAction has to come before RefreshLabel, which reads the action and player stored
            // by it.
            entry.SetAction(action, player);
            entry.RefreshLabel();
            entry.Object.Get<UIButton>().Interactable = Input.CanRebind(action, player);
        }
        xboxCheckbox.Check(record.fgdb == InputManager.DEVICE_GAMEPAD_XBOX);
        psCheckbox.Check(record.fgdb == InputManager.DEVICE_GAMEPAD_PLAYSTATION);
    }

    private void FollowDevices()
    {
        if (!isOpen())
            return;
        // The configuration panel needs a device to describe, so when the configured player has
        // none left the first panel returns.
        if (firstPanel.IsActive)
            RefreshPlayers();
        else if (Input.GetFirstPlayerDevice(currentlyConfiguringPlayerIndex) is null)
            ShowFirstPanel();
        else
            RefreshConfiguration();
    }

    private void OnSelectFavoriteGamepadButtons(UIPickerItemCtrl picker)
    {
        // Any picker other than psCheckbox counts as the Xbox one; only these two are subscribed.
        // The refresh afterwards sets both check marks from the stored value and redraws the
        // icons.
        SaveStateManager.PlayerData.fgdb =
            picker == psCheckbox ? InputManager.DEVICE_GAMEPAD_PLAYSTATION : InputManager.DEVICE_GAMEPAD_XBOX;
        SaveStateManager.savePlayerDataChanges();
        RefreshConfiguration();
    }

    private void OnStartActionRebind(BoundAction action, int bindingIndex)
    {
        if (!isOpen())
            return;
        var binding = action.Bindings[bindingIndex];
        // A binding with a name gets a second line saying which direction is wanted: the name "Up"
        // looks up input.modal.direction.up. A nameless binding adds nothing.
        var direction =
            binding.Name.Length > 0
                ? "\n" + LocalizationManager.getString($"input.modal.direction.{binding.Name.ToLowerInvariant()}")
                : "";
        rebindingInProgress = true;
        ShowPrompt(
            $"{LocalizationManager.getString("input.modal.rebind.prompt")}\n<b>{UIActionInputAssignEntryCtrl.GenerateActionLabel(action)}</b>{direction}"
        );
        // This and the hint below must follow ShowPrompt, which hides the pad picture and empties
        // the refusal text.
        if (binding.Group == InputManager.SCHEME_GAMEPAD)
            SuggestControl(binding.Path);
        giveUpPath = MenuControls.GiveUpPath(binding.Group);
        fullScreenRefusalText.Text = GiveUpHint();
    }

    /// <summary>
    /// Empty when there is no control to give up with, or no icon to show for it.
    /// </summary>
    private string GiveUpHint() =>
        giveUpPath is not null && ActionIcons.NameOf(giveUpPath, true) is { } icon
            ? LocalizationManager.getString(
                "input.modal.rebind.giveUp",
                LocalizationManager.GenerateIconTagsString(icon)
            )
            : "";

    private void OnRebindRefused(DeviceControl control, string need)
    {
        // A control without an icon cannot be named in the message, so the text on show stays as
        // it is.
        if (!isOpen() || !rebindingInProgress || ActionIcons.NameOf(control.Path, true) is not { } icon)
            return;
        var refusal = LocalizationManager.getString(
            $"input.modal.taken.{need}",
            LocalizationManager.GenerateIconTagsString(icon)
        );
        // The hint to give up stays under the refusal, since a player who is refused may want to.
        fullScreenRefusalText.Text = giveUpPath is null ? refusal : $"{refusal}\n{GiveUpHint()}";
    }

    private void SuggestControl(string path)
    {
        InputManager.ExtactButtonFromPath(path, out _, out var parent, out var button);
        // Parent "dpad" with button "up" gives "dpad-up"; with no parent, or one equal to the
        // button, the button's name stands alone. If no child has that name, all highlights are
        // switched off.
        var word = parent is null || parent == button ? button : $"{parent}-{button}";
        gamepadLayoutSuggestionPanel.SetActive(true);
        foreach (var highlight in gamepadLayoutSuggestionPanel.Children)
            highlight.SetActive(string.Equals(highlight.Name, word, StringComparison.OrdinalIgnoreCase));
    }

    private void EndRebinding()
    {
        // An end or abort that was not announced to this modal by a start must not touch the
        // prompt, which may belong to the test.
        if (!rebindingInProgress)
            return;
        rebindingInProgress = false;
        HidePrompt();
        RefreshConfiguration();
    }

    private void ShowPrompt(string text)
    {
        countdown.Restart();
        fullScreenBindText.Text = text;
        fullScreenRefusalText.Text = "";
        fullScreenBindPanel.SetActive(true);
        gamepadLayoutSuggestionPanel.SetActive(false);
        // Keeps the presses being bound or tested from also working the buttons beneath.
        // HidePrompt must follow in the end, or the modal stays shut to input.
        modalCanvasGroup.Interactable = false;
    }

    private void HidePrompt()
    {
        fullScreenBindPanel.SetActive(false);
        modalCanvasGroup.Interactable = true;
    }

    private void Focus(SceneObject panel)
    {
        // The selection is left to the UI manager, so the object it settled on is asked for
        // afterwards in order to remember it.
        Managers.uIManager.SelectFirstFoundSelectable(this, panel);
        ChangeLastSelectedObject(UIManager.GetCurrentlySelectedObject());
    }
}
