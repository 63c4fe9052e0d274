namespace Gloamery.Robot;

/// <summary>What the robot plays with.</summary>
public enum Device
{
    Keyboard,
    Pad,
    Touch,
    Mouse,
}
