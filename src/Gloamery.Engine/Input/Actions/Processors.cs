/*
 * Makes the functions that a binding applies in turn to its value. Clamp limits X and Y
 * separately, so it can change the direction.
 */
namespace Gloamery.Engine.Input;

/// <summary>Steps that reshape a binding's value.</summary>
public static class Processors
{
    public static Func<Vector2, Vector2> Invert { get; } = value => -value;

    public static Func<Vector2, Vector2> Clamp(float min, float max) =>
        value => Vector2.Clamp(value, new Vector2(min), new Vector2(max));

    public static Func<Vector2, Vector2> Scale(float factor) => value => value * factor;
}
