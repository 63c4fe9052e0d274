namespace Gloamery.Engine.Input;

/// <summary>What a control measures.</summary>
public enum ControlKind
{
    /// <summary>0 at rest, 1 when fully pressed.</summary>
    Button,
    Axis,
    Vector,
}
