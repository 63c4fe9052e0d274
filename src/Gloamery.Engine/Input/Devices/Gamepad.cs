/*
 * Defines a pad's controls and spreads each raw stick event over the controls derived from it.
 * Buttons pass straight through Apply, while a stick's raw deflection goes to Deflect, which
 * writes its direction, whole vector and two axes.
 */
namespace Gloamery.Engine.Input;

/// <summary>A pad with two sticks, a d-pad, four face buttons, shoulders and triggers.</summary>
public sealed class Gamepad : InputDevice
{
    /// <summary>
    /// Split at single spaces into control names, so the space that ends the first piece keeps two
    /// names apart.
    /// </summary>
    private const string Buttons =
        "buttonSouth buttonEast buttonWest buttonNorth start select leftShoulder rightShoulder leftTrigger "
        + "rightTrigger leftStickPress rightStickPress dpad/up dpad/down dpad/left dpad/right";

    private readonly Stick left;
    private readonly Stick right;

    public Gamepad(string name = "Gamepad", GamepadFamily family = GamepadFamily.Unknown)
        : base("Gamepad", name, name)
    {
        Family = family;
        foreach (var button in Buttons.Split(' '))
            Add(button);
        this["buttonSouth"].Usage = "Submit";
        this["buttonEast"].Usage = "Cancel";
        left = new Stick("leftStick", Add);
        right = new Stick("rightStick", Add);
    }

    public GamepadFamily Family { get; }

    /// <summary>Queues the raw deflection of "leftStick" or "rightStick": -1 to 1 each way, +y up.</summary>
    public void MoveStick(string stick, Vector2 deflection) => Send(this[stick], deflection);

    protected internal override void Apply(DeviceControl control, Vector2 value)
    {
        if (control == left.Whole)
            Deflect(left, value);
        else if (control == right.Whole)
            Deflect(right, value);
        else
            Write(control, value);
    }

    private void Deflect(Stick stick, Vector2 raw)
    {
        var value = Stick.WithoutDrift(raw);
        // Read before Turn, so that the old direction can be compared with the new one and
        // released first when they differ.
        var before = stick.Direction;
        var after = stick.Turn(value);
        if (before is not null && before != after)
            Write(before, false);
        // Written again while the direction is held; DeviceControl.Store does not count that as a
        // new press.
        if (after is not null)
            Write(after, true);
        Write(stick.Whole, value);
        Write(stick.X, value.X);
        Write(stick.Y, value.Y);
    }
}
