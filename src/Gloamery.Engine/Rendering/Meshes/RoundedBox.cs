namespace Gloamery.Engine.Rendering;

/// <summary>Writes a box as six sheets whose borders bend halfway around the edges.</summary>
internal static class RoundedBox
{
    public static void Write(Geometry geometry, Vector3 half, float round)
    {
        round = MathF.Min(round, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        Vector3 core = half - new Vector3(round);
        int steps = round > 0 ? Math.Clamp(geometry.Segments(round) / 8, 1, 4) : 0;
        int count = 2 * steps + 2;
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int face = 0; face < 6; face++)
        {
            Vector3 outward = axes[face % 3] * (face < 3 ? 1 : -1);
            (Vector3 u, Vector3 v) = (axes[(face + 1) % 3], axes[(face + 2) % 3]);
            geometry.Sheet(
                count,
                count,
                (row, column) =>
                {
                    Vector3 normal = Vector3.Normalize(outward + u * Lean(row, steps) + v * Lean(column, steps));
                    Vector3 corner = outward + (row > steps ? u : -u) + (column > steps ? v : -v);
                    return (corner * core + normal * round, normal);
                }
            );
        }
    }

    // The slope of the normal along one direction of a face: -1 and 1 at its borders, 0 over the flat middle.
    private static float Lean(int index, int steps) =>
        steps == 0 ? 0 : float.TanPi((index > steps ? index - steps - 1 : index - steps) / (4f * steps));
}
