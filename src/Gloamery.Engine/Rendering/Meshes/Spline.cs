namespace Gloamery.Engine.Rendering;

/// <summary>Smooth curves through given points.</summary>
internal static class Spline
{
    /// <summary>Samples a Catmull-Rom curve through the points, in so many steps between each two.</summary>
    public static List<Vector4> Through(IReadOnlyList<Vector4> points, int steps)
    {
        List<Vector4> curve = [points[0]];
        for (int i = 0; i < points.Count - 1; i++)
        {
            (Vector4 b, Vector4 c) = (points[i], points[i + 1]);
            Vector4 a = i > 0 ? points[i - 1] : 2 * b - c;
            Vector4 d = i + 2 < points.Count ? points[i + 2] : 2 * c - b;
            for (int step = 1; step <= steps; step++)
            {
                float t = step / (float)steps;
                curve.Add(b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))));
            }
        }
        return curve;
    }
}
