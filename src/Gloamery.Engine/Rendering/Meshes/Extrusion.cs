/*
 * Builds the back face, then the front face and a wall sheet whose rows round the bevels; without
 * depth, only the face toward -z is written.
 */
namespace Gloamery.Engine.Rendering;

/// <summary>Writes a closed outline as a slab: two faces and the wall between them.</summary>
internal static class Extrusion
{
    public static void Write(Geometry geometry, Outline outline, float depth, float bevel)
    {
        Face(geometry, outline, -1, depth, bevel);
        if (depth <= 0)
            return;
        Face(geometry, outline, 1, depth, bevel);

        // A quarter of a full circle's segments for each bevel; without a bevel the sheet is two
        // rows, a straight wall.
        int steps = bevel > 0 ? Math.Clamp(geometry.Segments(bevel) / 4, 1, 4) : 0;
        geometry.Sheet(
            2 * steps + 2,
            outline.Points.Count,
            (row, column) =>
            {
                (Vector2 position, Vector2 normal, Vector2 inset) = outline.Points[column];
                // With 2 steps, rows 0 to 2 run from the back face's rim to the wall and rows 3 to
                // 5 from the wall to the front rim. At the rim cos is 0, so the position meets the
                // face's inset edge.
                int side = row > steps ? 1 : -1;
                int fromWall = row > steps ? row - steps - 1 : steps - row;
                (float sin, float cos) = float.SinCosPi(fromWall / (2f * Math.Max(steps, 1)));
                return (
                    new Vector3(position + inset * bevel * (1 - cos), side * (depth / 2 - bevel * (1 - sin))),
                    new Vector3(normal * cos, side * sin)
                );
            }
        );
    }

    private static void Face(Geometry geometry, Outline outline, int side, float depth, float bevel)
    {
        // The geometry may already hold other shapes, so the fill's indices are shifted by this.
        // Triangle sets the winding from the normals, so one fill serves both sides.
        int first = geometry.Vertices.Length;
        foreach (Vector2 corner in outline.Corners)
        {
            Vector2 inset = outline.Points.Find(point => point.Position == corner).Inset;
            geometry.Add(new Vector3(corner + inset * bevel, side * depth / 2), Vector3.UnitZ * side);
        }
        foreach ((int a, int b, int c) in outline.Fill())
            geometry.Triangle(first + a, first + b, first + c);
    }
}
