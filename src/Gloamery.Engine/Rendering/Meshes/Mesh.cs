namespace Gloamery.Engine.Rendering;

/// <summary>
/// An immutable recipe for a shape. Start from <see cref="Shape"/>, then move, paint and add:
/// <c>Shape.Ball(1).At(0, 1, 0).Paint(red) + Shape.Box(1, 1, 1)</c>. The triangles are worked out only when the mesh
/// is drawn, on the draw thread, so functions handed to it must be pure and must not capture a loop's variable.
/// </summary>
public sealed class Mesh
{
    private readonly Action<Geometry> write;

    internal Mesh(Action<Geometry> write) => this.write = write;

    private delegate void VertexEdit(ref Vertex vertex);

    public static Mesh Empty { get; } = new(_ => { });

    public static Mesh operator +(Mesh a, Mesh b) => Merge([a, b]);

    public static Mesh Merge(IEnumerable<Mesh> meshes)
    {
        Mesh[] all = [.. meshes];
        return new Mesh(geometry =>
        {
            foreach (Mesh mesh in all)
                mesh.write(geometry);
        });
    }

    /// <summary>The meshes made for 0 to <paramref name="count"/> - 1, merged.</summary>
    public static Mesh Repeat(int count, Func<int, Mesh> make) => Merge(Enumerable.Range(0, count).Select(make));

    public Geometry Build(float detail = 1)
    {
        var geometry = new Geometry(detail);
        write(geometry);
        return geometry;
    }

    public Mesh At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Mesh At(Vector3 offset) => Edit((ref v) => v.Position += offset);

    /// <summary>Rotates about the origin by Euler angles in degrees: around z, then x, then y.</summary>
    public Mesh Turn(float x, float y, float z) => Transform(Matrix4x4.CreateFromQuaternion(Rotations.Euler(x, y, z)));

    public Mesh Scale(float factor) => Scale(factor, factor, factor);

    public Mesh Scale(float x, float y, float z) =>
        Detail(MathF.Sqrt(MathF.Max(MathF.Abs(x), MathF.Max(MathF.Abs(y), MathF.Abs(z)))))
            .Transform(Matrix4x4.CreateScale(x, y, z));

    /// <summary>This mesh together with its mirror image across x = 0.</summary>
    public Mesh Mirrored() => this + Scale(-1, 1, 1);

    /// <summary>Cuts curves into more or fewer segments: about 0.5 for scenery far from the camera.</summary>
    public Mesh Detail(float factor) =>
        new(geometry =>
        {
            float before = geometry.Detail;
            geometry.Detail *= factor;
            write(geometry);
            geometry.Detail = before;
        });

    /// <summary>Moves every point through a smooth function: a bend, a taper, a lean.</summary>
    public Mesh Warp(Func<Vector3, Vector3> move) =>
        Edit(
            (ref v) =>
            {
                const float Step = 0.01f;
                Vector3 moved = move(v.Position);
                Vector3 along = Vector3.Normalize(
                    Vector3.Cross(v.Normal, MathF.Abs(v.Normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)
                );
                Vector3 across = Vector3.Cross(v.Normal, along);
                Vector3 normal = Vector3.Cross(
                    move(v.Position + along * Step) - moved,
                    move(v.Position + across * Step) - moved
                );
                v.Position = moved;
                if (normal != Vector3.Zero)
                    v.Normal = Vector3.Normalize(normal);
            }
        );

    public Mesh Paint(Color color) => Edit((ref v) => v.Color = color.ToVector4());

    /// <summary>Paints in a colour written as 0xRRGGBB.</summary>
    public Mesh Paint(uint rgb) => Paint(Color.Hex(rgb));

    /// <summary>Colours each vertex by its position; the colours blend across the triangles.</summary>
    public Mesh Paint(Func<Vector3, Color> colorAt) => Edit((ref v) => v.Color = colorAt(v.Position).ToVector4());

    /// <summary>Blends toward a colour, fully at height <paramref name="full"/> and not at all at <paramref name="none"/>.</summary>
    public Mesh Blend(Color color, float full, float none) =>
        Edit(
            (ref v) =>
                v.Color = Vector4.Lerp(
                    color.ToVector4(),
                    v.Color,
                    Math.Clamp((v.Position.Y - full) / (none - full), 0, 1)
                )
        );

    /// <summary>Paints, with a crisp edge, the region where <paramref name="distance"/> is negative.</summary>
    public Mesh Patch(Color color, Func<Vector3, float> distance) =>
        Slice(distance, inside => inside with { Color = color.ToVector4() });

    /// <summary>Paints <paramref name="count"/> crisp level bands, each as high as the gap above it.</summary>
    public Mesh Stripes(Color color, float bottom, float height, int count)
    {
        Mesh striped = this;
        foreach (float low in Enumerable.Range(0, count).Select(i => bottom + 2 * i * height))
        {
            striped = striped
                .Slice(p => p.Y - low, inside => inside)
                .Slice(
                    p => p.Y - low - height,
                    inside => inside with { Color = color.ToVector4() },
                    centre => centre.Y > low
                );
        }
        return striped;
    }

    /// <summary>Removes the region where <paramref name="distance"/> is negative, leaving the shape open there.</summary>
    public Mesh Cut(Func<Vector3, float> distance) => Slice(distance, null);

    /// <summary>Makes the surface shine in its own colour, whatever the light: lamps, windows, eyes.</summary>
    public Mesh Glow(float amount = 1) => Edit((ref v) => v.Glow = amount);

    /// <summary>Projects a texture along z onto a rectangle around the origin, for a viewer looking along +z.</summary>
    public Mesh Project(float width, float height) =>
        Edit((ref v) => v.Uv = new Vector2(0.5f + v.Position.X / width, 0.5f - v.Position.Y / height));

    private Mesh Transform(Matrix4x4 matrix)
    {
        Matrix4x4 forNormals = Matrix4x4.Invert(matrix, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        Mesh moved = Edit(
            (ref v) =>
            {
                v.Position = Vector3.Transform(v.Position, matrix);
                v.Normal = Vector3.Normalize(Vector3.TransformNormal(v.Normal, forNormals));
            }
        );
        return matrix.GetDeterminant() >= 0 ? moved : moved.Rewound();
    }

    private Mesh Rewound() =>
        new(geometry =>
        {
            int first = geometry.Indices.Length;
            write(geometry);
            geometry.Indices[first..].Reverse();
        });

    private Mesh Edit(VertexEdit edit) =>
        new(geometry =>
        {
            int first = geometry.Vertices.Length;
            write(geometry);
            foreach (ref Vertex vertex in geometry.Vertices[first..])
                edit(ref vertex);
        });

    private Mesh Slice(Func<Vector3, float> distance, Func<Vertex, Vertex>? inside, Func<Vector3, bool>? only = null) =>
        new(geometry =>
        {
            int first = geometry.Indices.Length;
            write(geometry);
            new Slicer(geometry, distance, inside, only).Slice(first);
        });
}
