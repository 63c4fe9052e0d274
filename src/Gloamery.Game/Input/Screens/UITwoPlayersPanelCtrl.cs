/*
 * Runs the steps from choosing a two-player mode to having a second player. A mode button only
 * records the wanted mode and starts listening; the mode is set when the input manager reports an
 * assigned device, and if the countdown runs out or the panel closes first, the old mode stands.
 * Each of these ways ends in EndListening, which undoes what StartListening switched. Refresh
 * redraws checks, badges and device names from PlayerManager and the input manager, so the panel
 * keeps no copy of the current mode.
 */
using Mode = Gloamery.Game.Gameplay.PlayerManager.TwoPlayerMode;

namespace Gloamery.Game.Input;

/// <summary>The menu panel that chooses the two-player mode and asks the second player for a press.</summary>
public sealed class UITwoPlayersPanelCtrl : UIPanelCtrl
{
    private readonly CancelCountdown countdown = new();
    private bool listening;
    private Mode twoPlayersModeToAssign;

    /// <summary>Each of the three mode buttons has a descendant named "Check".</summary>
    public required UIButton twoPlayerNone { get; init; }
    public required UIButton twoPlayerTurn { get; init; }
    public required UIButton twoPlayerSimul { get; init; }
    public required SceneObject fullScreenPlayer2PressButtonPanel { get; init; }
    public required UIText fullScreenPlayer2PressButtonCountdownText { get; init; }
    public required UIPlayerIndexContainerCtrl playerIndexContainer1 { get; init; }
    public required UIText player1DeviceText { get; init; }
    public required UIPlayerIndexContainerCtrl playerIndexContainer2 { get; init; }
    public required UIText player2DeviceText { get; init; }

    private static InputManager Input => Managers.inputManager;

    public override void open(object? parameter)
    {
        base.open(parameter);
        Managers.Find<MusicManager>()?.SetMusicTheme(false, false);
        fullScreenPlayer2PressButtonPanel.SetActive(false);
        Refresh();
        // Dropping the handlers first keeps a second open without a close between from subscribing
        // twice; removing a handler that is not there does nothing.
        Unsubscribe();
        Input.OnPlayerDeviceAssigned += OnPlayerDeviceAssigned;
        Input.OnUsingNewController += OnUsingNewController;
    }

    public override void close()
    {
        // Closing in mid-countdown has to stop the listening as well, or the input manager would
        // be left waiting and the canvas group uninteractable.
        if (listening)
            EndListening();
        base.close();
        Unsubscribe();
    }

    public override void executePanel(float deltaTime)
    {
        base.executePanel(deltaTime);
        // The countdown steps only while listening, since && stops at the first false; a false
        // from Step ends the wait with the mode unchanged.
        if (listening && !countdown.Step(deltaTime, fullScreenPlayer2PressButtonCountdownText))
            EndListening();
    }

    public void DisableTwoPlayerFromUI()
    {
        PlayerManager.SetTwoPlayerModeInMainMenu(Mode.None);
        Input.ClearDeviceRestrictionsForPlayers();
        Refresh();
    }

    public void EnableTwoPlayerTurnFromUI() => StartListening(Mode.CooperativeTurn);

    public void EnableTwoPlayerSimulFromUI() => StartListening(Mode.CooperativeSimultaneous);

    private void Unsubscribe()
    {
        Input.OnPlayerDeviceAssigned -= OnPlayerDeviceAssigned;
        Input.OnUsingNewController -= OnUsingNewController;
    }

    private void StartListening(Mode mode)
    {
        twoPlayersModeToAssign = mode;
        listening = true;
        countdown.Restart();
        // While the group is uninteractable, a press meant to join player 2 does not also work the
        // panel's controls.
        GetCanvasGroup().Interactable = false;
        fullScreenPlayer2PressButtonPanel.SetActive(true);
        Input.EnableSecondPlayerEventSystem(false);
        Input.StartListeningForPlayerTwo();
    }

    private void OnPlayerDeviceAssigned(int player, InputDevice device)
    {
        // The mode goes in before EndListening, which reads it to set the second event system and
        // to redraw the panel.
        PlayerManager.SetTwoPlayerModeInMainMenu(twoPlayersModeToAssign);
        EndListening();
    }

    /// <summary>An unplugged pad ends two-player play while the panel may be showing it.</summary>
    private void OnUsingNewController(InputCtrl controller) => Refresh();

    private void EndListening()
    {
        listening = false;
        Input.StopListeningForPlayerTwo();
        // StartListening turned this off whatever the mode was, so it is restored from the mode
        // now in force, not simply switched back on.
        Input.EnableSecondPlayerEventSystem(PlayerManager.IsTwoPlayerSetInMainMenu());
        GetCanvasGroup().Interactable = true;
        fullScreenPlayer2PressButtonPanel.SetActive(false);
        Refresh();
    }

    private void Refresh()
    {
        var mode = PlayerManager.CurrentTwoPlayerMode;
        twoPlayerNone.Object.FindChild("Check")!.SetActive(mode == Mode.None);
        twoPlayerTurn.Object.FindChild("Check")!.SetActive(mode == Mode.CooperativeTurn);
        twoPlayerSimul.Object.FindChild("Check")!.SetActive(mode == Mode.CooperativeSimultaneous);
        ShowPlayer(0, playerIndexContainer1, player1DeviceText, Input.GetPlayer1DevicesName());
        ShowPlayer(1, playerIndexContainer2, player2DeviceText, Input.GetPlayer2DevicesName());
    }

    private static void ShowPlayer(int index, UIPlayerIndexContainerCtrl badge, UIText deviceText, string deviceNames)
    {
        // Both rows depend on the mode and not on the index, so in single play player 1's badge
        // and device name are hidden too.
        var isShown = PlayerManager.IsTwoPlayerSetInMainMenu();
        deviceText.Text = deviceNames;
        deviceText.Object.SetActive(isShown);
        if (isShown)
            badge.Show(index);
        else
            badge.Hide();
    }
}
