namespace Gloamery.Engine.Rendering;

/// <summary>One corner of a triangle, laid out as the graphics card reads it.</summary>
public struct Vertex
{
    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>Texture coordinates, from (0, 0) at the picture's top left.</summary>
    public Vector2 Uv;
    public Vector4 Color;

    /// <summary>0 takes the scene's light; 1 shines in its own colour.</summary>
    public float Glow;

    internal static Vertex Lerp(in Vertex a, in Vertex b, float t) =>
        new()
        {
            Position = Vector3.Lerp(a.Position, b.Position, t),
            Normal = Vector3.Lerp(a.Normal, b.Normal, t),
            Uv = Vector2.Lerp(a.Uv, b.Uv, t),
            Color = Vector4.Lerp(a.Color, b.Color, t),
            Glow = float.Lerp(a.Glow, b.Glow, t),
        };
}
