using System.Runtime.InteropServices;

namespace Gloamery.Engine.Rendering;

/// <summary>Small see-through quads that show the <see cref="SparkAtlas"/> and are drawn in one go.</summary>
public sealed class QuadBatch
{
    /// <summary>A glow covers a little too: purely added to a blue night, amber would turn pink.</summary>
    internal const float Glowing = 0.55f;

    private readonly List<Vertex> vertices = [];

    /// <summary>Three for each triangle. <c>Glow</c> 1 adds the colour to the picture; 0 covers the picture.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    internal void Clear() => vertices.Clear();

    /// <summary>Adds a quad by its centre and the steps from there to its right and top edges.</summary>
    internal void Add(SparkShape shape, Vector3 centre, Vector3 right, Vector3 up, Vector4 color, float glow) =>
        Add(
            Corner(shape, centre - right + up, 0, 0, color, glow),
            Corner(shape, centre + right + up, 1, 0, color, glow),
            Corner(shape, centre + right - up, 1, 1, color, glow),
            Corner(shape, centre - right - up, 0, 1, color, glow)
        );

    internal void Add(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        // One by one: a collection of six would be a new array for every quad of every frame.
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(a);
        vertices.Add(c);
        vertices.Add(d);
    }

    internal static Vertex Corner(SparkShape shape, Vector3 position, float u, float v, Vector4 color, float glow) =>
        new()
        {
            Position = position,
            Uv = SparkAtlas.Uv(shape, u, v),
            Color = color,
            Glow = glow,
        };
}
