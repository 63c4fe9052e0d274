namespace Gloamery.Engine.Input;

/// <summary>How the parts after a composite binding make one value.</summary>
public enum CompositeKind
{
    None,

    /// <summary>From the parts "negative" and "positive".</summary>
    Axis,

    /// <summary>From the parts "up", "down", "left" and "right"; diagonals have length 1.</summary>
    Vector,
}
