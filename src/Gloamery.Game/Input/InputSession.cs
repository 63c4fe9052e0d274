namespace Gloamery.Game.Input;

/// <summary>The part of input that outlives a scene: the two players and the active action map.</summary>
internal sealed class InputSession
{
    public InputSession()
    {
        var hub = InputHub.Current;
        Players[0].TakeUp(hub.Keyboard);
        Players[1].Actions.asset.Seat = Players[1].Seat;
        Gestures = hub.Add(
            new TouchCustomDevice
            {
                MouseStandsIn = () => Players[0].Actions.Game.enabled || Players[0].Actions.Gallery.enabled,
            }
        );
    }

    public static InputSession Current => PerRun<InputSession>.Value;

    public SeatedPlayer[] Players { get; } = [new(), new()];
    public TouchCustomDevice Gestures { get; }

    /// <summary>The manager that listens now. A scene loaded on top of another takes over from its manager.</summary>
    public InputManager? ActiveManager { get; set; }
    public InputManager.ActionMapping currentActionMapping { get; set; }
    public InputManager.ActionMapping lastActionMapping { get; set; }

    public bool HasSecondPlayer => Players[1].FirstDevice is not null;

    /// <summary>Player 1 for index 0, player 2 for any other.</summary>
    public SeatedPlayer this[int playerIndex] => Players[playerIndex == 0 ? 0 : 1];

    /// <summary>From now on each player's actions hear that player's devices only.</summary>
    public void SeatSecondPlayer(InputDevice device)
    {
        Players[1].TakeUp(device);
        Players[0].Actions.asset.Seat = Players[0].Seat;
    }

    public void DropSecondPlayer()
    {
        Players[1].Seat.UnpairAll();
        Players[0].Actions.asset.Seat = null;
    }

    /// <summary>-1 for a device that nobody holds.</summary>
    public int GetPlayerIndexByDevice(InputDevice device) =>
        Players[0].Seat.Holds(device) ? 0
        : Players[1].Seat.Holds(device) ? 1
        : -1;
}
