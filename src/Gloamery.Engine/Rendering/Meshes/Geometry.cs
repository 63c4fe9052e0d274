using System.Runtime.InteropServices;

namespace Gloamery.Engine.Rendering;

/// <summary>The triangles of a <see cref="Mesh"/>, worked out at one level of detail.</summary>
public sealed class Geometry
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    internal Geometry(float detail) => Detail = detail;

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three for each triangle, ordered so that (b - a) × (c - a) points outward.</summary>
    public Span<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Multiplies the number of segments that curves are cut into.</summary>
    internal float Detail { get; set; }

    /// <summary>The box around all vertices.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        Vector3 min = vertices.Count > 0 ? vertices[0].Position : default;
        Vector3 max = min;
        foreach (ref Vertex vertex in Vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        return (min, max);
    }

    /// <summary>How many segments a full circle of this radius needs to look round.</summary>
    internal int Segments(float radius) => Math.Clamp(2 * (int)MathF.Round(17 * MathF.Sqrt(radius) * Detail), 6, 48);

    internal int Add(in Vertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    internal int Add(Vector3 position, Vector3 normal, Vector2 uv = default) =>
        Add(
            new Vertex
            {
                Position = position,
                Normal = normal,
                Uv = uv,
                Color = Vector4.One,
            }
        );

    /// <summary>Adds a triangle facing the way its corners' normals do; one without area is dropped.</summary>
    internal void Triangle(int a, int b, int c)
    {
        Span<Vertex> all = Vertices;
        Vector3 face = Vector3.Cross(all[b].Position - all[a].Position, all[c].Position - all[a].Position);
        if (face.LengthSquared() < 1e-16f)
            return;
        bool outward = Vector3.Dot(face, all[a].Normal + all[b].Normal + all[c].Normal) >= 0;
        indices.Add(a);
        indices.Add(outward ? b : c);
        indices.Add(outward ? c : b);
    }

    /// <summary>Adds a sheet of rows × columns vertices and the triangles between them.</summary>
    internal void Sheet(int rows, int columns, Func<int, int, (Vector3 Position, Vector3 Normal)> at)
    {
        int first = vertices.Count;
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
        {
            (Vector3 position, Vector3 normal) = at(row, column);
            Add(position, normal, new Vector2(column / (columns - 1f), row / (rows - 1f)));
            if (row == 0 || column == 0)
                continue;
            int here = first + row * columns + column;
            Triangle(here - columns - 1, here - columns, here);
            Triangle(here - columns - 1, here, here - 1);
        }
    }

    /// <summary>Removes and returns the triangles from an index onward.</summary>
    internal int[] TakeIndices(int first)
    {
        int[] taken = Indices[first..].ToArray();
        indices.RemoveRange(first, taken.Length);
        return taken;
    }
}
