namespace Gloamery.Engine.Input;

/// <summary>A pointer with buttons and a wheel. Positions are screen pixels from the bottom left.</summary>
public class Mouse : InputDevice
{
    internal Mouse()
        : this("Mouse", "Mouse") { }

    protected Mouse(string layout, string name)
        : base(layout, name, "Mouse")
    {
        Position = Add("position", ControlKind.Vector);
        Wheel = Add("scroll", ControlKind.Vector);
        LeftButton = Add("leftButton");
        Add("rightButton");
        Add("middleButton");
    }

    public DeviceControl Position { get; }

    /// <summary>Notches turned, +y away from the player. Holds a value only while its event is delivered.</summary>
    public DeviceControl Wheel { get; }

    public DeviceControl LeftButton { get; }

    public void MoveTo(Vector2 position) => Send(Position, position);

    public void Scroll(Vector2 notches) => Send(Wheel, notches);

    public void Click(Vector2 position)
    {
        MoveTo(position);
        Tap(LeftButton.Name);
    }

    protected internal override void Apply(DeviceControl control, Vector2 value)
    {
        Write(control, value);
        if (control == Wheel)
            Write(control, Vector2.Zero);
    }
}
