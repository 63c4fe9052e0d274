/*
 * Connects the hub's press and removal events to the seats of the session. A press either seats
 * player 2, while listening for one, or moves a lone player 1 to the pressed device. A removal
 * folds two players back into one. Each change ends in Install, which loads the stored bindings
 * and gives the manager a controller for the new scheme.
 */
namespace Gloamery.Game.Input;

/// <summary>Gives devices to players as they are pressed, and takes them back when they are unplugged.</summary>
internal sealed class DeviceWatcher(InputManager manager, Action<int, InputDevice> assigned)
{
    private readonly InputHub hub = InputHub.Current;
    private readonly InputSession session = InputSession.Current;

    public bool IsListeningForPlayerTwo { get; set; }

    public void Start()
    {
        hub.Pressed += OnPressed;
        hub.DeviceRemoved += OnRemoved;
        // The copy is needed because OnRemoved changes the players' devices during the loop.
        foreach (var device in session.Players.Select(player => player.FirstDevice).ToArray())
        {
            if (device is { IsConnected: false })
                OnRemoved(device);
        }
    }

    public void Stop()
    {
        hub.Pressed -= OnPressed;
        hub.DeviceRemoved -= OnRemoved;
    }

    private void OnPressed(DeviceControl control)
    {
        var device = control.Device;
        // While a rebinding waits, a press is meant as its answer and must not move a player to
        // another device.
        if (device.IsVirtual || hub.Rebinding is not null || session[0].Seat.Holds(device))
            return;
        if (IsListeningForPlayerTwo)
        {
            SeatSecondPlayer(device);
        }
        else if (!session.HasSecondPlayer)
        {
            session[0].TakeUp(device);
            Install(0);
        }
    }

    private void SeatSecondPlayer(InputDevice device)
    {
        // Cleared first, so that one press seats one player.
        IsListeningForPlayerTwo = false;
        hub.ConsumePress();
        session.SeatSecondPlayer(device);
        Install(1);
        assigned(1, device);
    }

    /// <summary>Whichever of two players loses a device, play goes on with one player who may use any.</summary>
    private void OnRemoved(InputDevice device)
    {
        var owner = session.GetPlayerIndexByDevice(device);
        if (owner < 0 || device.IsVirtual)
            return;
        // Read before the second player is dropped. If player 1's pad goes, player 1 takes over
        // this device, or the keyboard if it is missing or unplugged too; if player 2's goes,
        // player 1 keeps the present one.
        var remaining = session[1].FirstDevice;
        if (remaining is not null)
        {
            session.DropSecondPlayer();
            PlayerManager.SetTwoPlayerModeInMainMenu(PlayerManager.TwoPlayerMode.None);
        }
        if (owner == 0)
            session[0].TakeUp(remaining is { IsConnected: true } ? remaining : hub.Keyboard);
        Install(0);
    }

    private void Install(int playerIndex)
    {
        var player = session[playerIndex];
        // The bindings depend on the device in hand, so this follows the change of device.
        StoredBindings.Apply(player);
        manager.SetInputController(player.Scheme, playerIndex, player.Actions);
    }
}
