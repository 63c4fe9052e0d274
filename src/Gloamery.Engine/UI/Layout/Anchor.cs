namespace Gloamery.Engine.UI;

/// <summary>
/// Where a rectangle sits in the room it is given, in fractions from the bottom left. On an axis where the two
/// corners differ it stretches between them, unless it has a size of its own.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public static Anchor Fill { get; } = new(Vector2.Zero, Vector2.One);
    public static Anchor Center { get; } = At(0.5f, 0.5f);
    public static Anchor Left { get; } = At(0, 0.5f);
    public static Anchor Right { get; } = At(1, 0.5f);
    public static Anchor Top { get; } = At(0.5f, 1);
    public static Anchor Bottom { get; } = At(0.5f, 0);
    public static Anchor TopLeft { get; } = At(0, 1);
    public static Anchor TopRight { get; } = At(1, 1);
    public static Anchor BottomLeft { get; } = At(0, 0);
    public static Anchor BottomRight { get; } = At(1, 0);
    public static Anchor TopEdge { get; } = new(Vector2.UnitY, Vector2.One);
    public static Anchor BottomEdge { get; } = new(Vector2.Zero, Vector2.UnitX);
    public static Anchor LeftEdge { get; } = new(Vector2.Zero, Vector2.UnitY);
    public static Anchor RightEdge { get; } = new(Vector2.UnitX, Vector2.One);

    public static Anchor At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y));
}
