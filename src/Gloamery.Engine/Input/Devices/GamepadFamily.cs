namespace Gloamery.Engine.Input;

/// <summary>How a pad's buttons are marked.</summary>
public enum GamepadFamily
{
    Unknown,
    Letters,
    Shapes,
}
