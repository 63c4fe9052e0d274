/*
 * Turns points or SVG path data into a directed line that can be shaded, inset and filled. Parse
 * has Skia read the path, Flatten cuts curves into short lines, and Tidy drops repeated points
 * before the constructor runs. The constructor settles the direction first, because the normals
 * and insets from AddCorner depend on it. Fill indexes Corners, and those indices do not fit
 * Points, where sharp corners count twice.
 */
using SkiaSharp;

namespace Gloamery.Engine.Rendering;

/// <summary>A line in the plane, as points with outward normals. A sharp corner appears twice, once for each side.</summary>
internal sealed class Outline
{
    /// <summary>
    /// Cosine of about 44 degrees: edges that turn by less share one normal, while a right angle,
    /// with cosine 0, stays sharp.
    /// </summary>
    private const float SmoothCosine = 0.72f;

    private Outline(List<Vector2> corners, bool closed)
    {
        Corners = corners;
        // Negative means clockwise or, for an open line at positive x, running downward.
        // EdgeNormal takes the right of travel as outward, so this must precede AddCorner.
        if (Area(corners, closed) < 0)
            corners.Reverse();
        for (int i = 0; i < corners.Count; i++)
            AddCorner(i, closed);
        if (closed)
            Points.Add(Points[0]);
    }

    /// <summary>The points, anticlockwise and each once.</summary>
    public List<Vector2> Corners { get; }

    /// <summary>The points for shading; <c>Inset</c> is the step that moves the line one unit inward.</summary>
    public List<(Vector2 Position, Vector2 Normal, Vector2 Inset)> Points { get; } = [];

    /// <summary>A profile that is to be turned around the y axis.</summary>
    public static Outline Profile(IEnumerable<Vector2> points) => new([.. points], closed: false);

    /// <summary>The contours of SVG path data, read with y pointing up.</summary>
    public static IEnumerable<Outline> Parse(string pathData, bool closed, Geometry geometry)
    {
        using SKPath path =
            SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"'{pathData}' is not SVG path data.");
        using SKPath.RawIterator pieces = path.CreateRawIterator();
        var contours = new List<List<Vector2>>();
        var raw = new SKPoint[4];
        // Slot 0 holds a piece's starting point, which the contour already has, so a line adds
        // only p[1].
        for (SKPathVerb verb; (verb = pieces.Next(raw)) != SKPathVerb.Done; )
        {
            Vector2[] p = [.. raw.Select(point => new Vector2(point.X, point.Y))];
            if (verb == SKPathVerb.Move)
                contours.Add([p[0]]);
            else if (verb == SKPathVerb.Line)
                contours[^1].Add(p[1]);
            else if (verb != SKPathVerb.Close)
                Flatten(contours[^1], verb, p, verb == SKPathVerb.Conic ? pieces.ConicWeight() : 1, geometry);
        }
        return
        [
            .. contours.Where(points => points.Count > 1).Select(points => new Outline(Tidy(points, closed), closed)),
        ];
    }

    /// <summary>Covers the enclosed area with triangles, given as indices into <see cref="Corners"/>.</summary>
    public IEnumerable<(int A, int B, int C)> Fill()
    {
        List<int> left = [.. Enumerable.Range(0, Corners.Count)];
        // Counts refusals in a row, so a line that crosses itself ends the loop after a fruitless
        // round instead of hanging it.
        for (int at = 0, misses = 0; left.Count > 2 && misses <= left.Count; at++)
        {
            at %= left.Count;
            (int a, int b, int c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            // Refuses a corner that bends inward or whose triangle holds another remaining point.
            // Corners on a straight stretch give 0 and pass, as triangles without area.
            if (
                Side(a, b, c) < 0
                || left.Any(p => Side(a, b, p) > 0 && Side(b, c, p) > 0 && Side(c, a, p) >= 0 && p != b)
            )
            {
                misses++;
                continue;
            }
            yield return (a, b, c);
            left.RemoveAt(at);
            misses = 0;
        }
    }

    private static void Flatten(List<Vector2> into, SKPathVerb verb, Vector2[] p, float weight, Geometry geometry)
    {
        bool cubic = verb == SKPathVerb.Cubic;
        float reach = Vector2.Distance(p[0], p[1]) + Vector2.Distance(p[1], p[cubic ? 3 : 2]);
        // With 24 segments this gives 6 steps, or 8 for a cubic.
        int steps = Math.Clamp(geometry.Segments(reach / 2) / 4, 3, 9) + (cubic ? 2 : 0);
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            float u = 1 - t;
            // At weight 1 the divisor is (u + t)² = 1, which leaves a plain quadratic curve.
            into.Add(
                cubic
                    ? u * u * u * p[0] + 3 * u * u * t * p[1] + 3 * u * t * t * p[2] + t * t * t * p[3]
                    : (u * u * p[0] + 2 * weight * u * t * p[1] + t * t * p[2]) / (u * u + 2 * weight * u * t + t * t)
            );
        }
    }

    private static List<Vector2> Tidy(List<Vector2> points, bool closed)
    {
        // An edge without length would normalise to NaN in EdgeNormal.
        List<Vector2> distinct = [.. points.Where((p, i) => i == 0 || Vector2.Distance(p, points[i - 1]) > 1e-5f)];
        if (closed && Vector2.Distance(distinct[0], distinct[^1]) < 1e-5f)
            distinct.RemoveAt(distinct.Count - 1);
        return distinct;
    }

    // Twice the area between the line and the y axis, which for a closed line is the area it encloses.
    private static float Area(List<Vector2> points, bool closed) =>
        points.Zip(points.Skip(1).Concat(points.Take(closed ? 1 : 0)), (a, b) => (a.X + b.X) * (b.Y - a.Y)).Sum();

    /// <summary>
    /// Positive when p lies left of the way from a to b, 0 on the line.
    /// </summary>
    private float Side(int a, int b, int p)
    {
        (Vector2 edge, Vector2 to) = (Corners[b] - Corners[a], Corners[p] - Corners[a]);
        return edge.X * to.Y - edge.Y * to.X;
    }

    private void AddCorner(int i, bool closed)
    {
        int count = Corners.Count;
        Vector2 before = EdgeNormal(closed ? (i + count - 1) % count : Math.Max(i - 1, 0));
        Vector2 after = EdgeNormal(closed ? i : Math.Min(i, count - 2));
        float cosine = Vector2.Dot(before, after);
        // Moves both edges in by one unit: a right angle gives a step of length √2. The floor of
        // 0.5 keeps the step at a sharp spike to at most 2.
        Vector2 inset = -(before + after) / MathF.Max(1 + cosine, 0.5f);
        if (cosine > SmoothCosine)
            Points.Add((Corners[i], Vector2.Normalize(before + after), inset));
        else
            Points.AddRange([(Corners[i], before, inset), (Corners[i], after, inset)]);
    }

    private Vector2 EdgeNormal(int from)
    {
        Vector2 edge = Vector2.Normalize(Corners[(from + 1) % Corners.Count] - Corners[from]);
        return new Vector2(edge.Y, -edge.X);
    }
}
