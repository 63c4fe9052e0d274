namespace Gloamery.Engine.Rendering;

/// <summary>The white, smooth-shaded shapes that every <see cref="Mesh"/> starts from.</summary>
public static class Shape
{
    /// <summary>A sphere around the origin.</summary>
    public static Mesh Ball(float radius) => Ball(radius, radius, radius);

    /// <summary>An ellipsoid around the origin, by its three radii.</summary>
    public static Mesh Ball(float x, float y, float z) =>
        new Mesh(geometry =>
        {
            int around = geometry.Segments(1);
            int rows = Math.Max(4, around * 6 / 10);
            geometry.Sheet(
                rows + 1,
                around + 1,
                (row, column) =>
                {
                    (float ring, float height) = float.SinCosPi(row / (float)rows);
                    Vector3 point = Around(new Vector2(ring, height), column / (float)around);
                    return (point, point);
                }
            );
        }).Scale(x, y, z);

    /// <summary>A box around the origin, its edges rounded by a radius.</summary>
    public static Mesh Box(float width, float height, float depth, float round = 0) =>
        new(geometry => RoundedBox.Write(geometry, new Vector3(width, height, depth) / 2, round));

    /// <summary>A box that stands on y = 0.</summary>
    public static Mesh Block(float width, float height, float depth, float round = 0) =>
        Box(width, height, depth, round).At(0, height / 2, 0);

    /// <summary>A cylinder that stands on y = 0, its rims rounded by a radius.</summary>
    public static Mesh Cylinder(float radius, float height, float round = 0) =>
        Lathe(
            FormattableString.Invariant(
                $"M0 0H{radius - round}A{round} {round} 0 0 1 {radius} {round}V{height - round}A{round} {round} 0 0 1 {radius - round} {height}H0"
            )
        );

    /// <summary>A cone that stands on y = 0, cut off flat when <paramref name="top"/> is above 0.</summary>
    public static Mesh Cone(float radius, float height, float top = 0) =>
        Lathe(FormattableString.Invariant($"M0 0H{radius}L{top} {height}H0"));

    /// <summary>A ring lying flat around the origin.</summary>
    public static Mesh Ring(float radius, float thickness) =>
        Lathe(
            FormattableString.Invariant(
                $"M{radius - thickness} 0A{thickness} {thickness} 0 0 1 {radius + thickness} 0A{thickness} {thickness} 0 0 1 {radius - thickness} 0"
            )
        );

    /// <summary>A flat disc on y = 0, facing up.</summary>
    public static Mesh Disc(float radius) =>
        new(geometry => Revolve(geometry, Outline.Profile([new Vector2(radius, 0), Vector2.Zero])));

    /// <summary>An upright rectangle around the origin that shows a whole texture to a viewer looking along +z.</summary>
    public static Mesh Card(float width, float height, int columns = 1, int rows = 1) =>
        new(geometry =>
            geometry.Sheet(
                rows + 1,
                columns + 1,
                (row, column) =>
                    (
                        new Vector3((column / (float)columns - 0.5f) * width, (0.5f - row / (float)rows) * height, 0),
                        -Vector3.UnitZ
                    )
            )
        );

    /// <summary>A rectangle on y = 0, facing up.</summary>
    public static Mesh Tile(float width, float depth, int columns = 1, int rows = 1) =>
        Card(width, depth, columns, rows).Turn(90, 0, 0);

    /// <summary>Turns a smooth profile through the points around the y axis. Radius 0 closes an end.</summary>
    public static Mesh Lathe(params (float Radius, float Y)[] profile) =>
        new(geometry =>
        {
            int steps = Math.Clamp(geometry.Segments(profile.Max(p => p.Radius)) / 7, 2, 4);
            List<Vector4> curve = Spline.Through([.. profile.Select(p => new Vector4(p.Radius, p.Y, 0, 0))], steps);
            Revolve(geometry, Outline.Profile(curve.Select(p => new Vector2(MathF.Max(p.X, 0), p.Y))));
        });

    /// <summary>Turns SVG path data around the y axis: x is the radius, y points up, and corners stay sharp.</summary>
    public static Mesh Lathe(string pathData) =>
        new(geometry =>
        {
            foreach (Outline profile in Outline.Parse(pathData, closed: false, geometry))
                Revolve(geometry, profile);
        });

    /// <summary>A tube with round ends along a smooth curve through the points: limbs, tails, branches, wires.</summary>
    public static Mesh Sweep(params (float X, float Y, float Z, float Radius)[] path) =>
        new(geometry => Tube.Write(geometry, [.. path.Select(p => new Vector4(p.X, p.Y, p.Z, p.Radius))]));

    /// <summary>
    /// SVG path data (y up, no holes) given a depth along z around z = 0, its edges rounded by
    /// <paramref name="bevel"/>. With depth 0 it is a cut-out for a viewer looking along +z.
    /// </summary>
    public static Mesh Extrude(string pathData, float depth = 0, float bevel = 0) =>
        new(geometry =>
        {
            foreach (Outline outline in Outline.Parse(pathData, closed: true, geometry))
                Extrusion.Write(geometry, outline, depth, MathF.Min(bevel, depth / 2));
        });

    private static void Revolve(Geometry geometry, Outline profile)
    {
        int around = geometry.Segments(profile.Corners.Max(p => p.X));
        geometry.Sheet(
            profile.Points.Count,
            around + 1,
            (row, column) =>
            {
                (Vector2 position, Vector2 normal, _) = profile.Points[row];
                if (position.X < 1e-4f && MathF.Abs(normal.Y) > 0.75f)
                    normal = new Vector2(0, MathF.Sign(normal.Y));
                return (Around(position, column / (float)around), Around(normal, column / (float)around));
            }
        );
    }

    private static Vector3 Around(Vector2 point, float turns)
    {
        (float sin, float cos) = float.SinCosPi(2 * turns);
        return new Vector3(point.X * sin, point.Y, point.X * cos);
    }
}
