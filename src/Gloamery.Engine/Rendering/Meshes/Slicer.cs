/*
 * Sorts triangles by the sign of the distance at their corners and writes the results back to the
 * geometry. Slice passes whole triangles to Add and cut ones to Split, which makes one triangle on
 * the lone corner's side and two on the other. Both dictionaries are keyed by vertex index and
 * last as long as the slicer, so neighbouring triangles share their new vertices.
 */
namespace Gloamery.Engine.Rendering;

/// <summary>Splits triangles along the surface where a distance is zero, and changes or drops what lies inside.</summary>
/// <param name="change">Gives the vertex to use inside; null drops the inside.</param>
/// <param name="only">Says by its centre whether a triangle takes part; null means all do.</param>
internal sealed class Slicer(
    Geometry geometry,
    Func<Vector3, float> distance,
    Func<Vertex, Vertex>? change,
    Func<Vector3, bool>? only
)
{
    private readonly Dictionary<int, int> changed = [];
    private readonly Dictionary<(int, int), int> crossings = [];

    public void Slice(int firstIndex)
    {
        int[] indices = geometry.TakeIndices(firstIndex);
        for (int i = 0; i < indices.Length; i += 3)
        {
            (int a, int b, int c) = (indices[i], indices[i + 1], indices[i + 2]);
            // With no filter the comparison is null == false, which is false, so the triangle goes
            // on to be sliced.
            if (only?.Invoke((PositionOf(a) + PositionOf(b) + PositionOf(c)) / 3) == false)
                geometry.Triangle(a, b, c);
            else if (IsInside(a) == IsInside(b) && IsInside(b) == IsInside(c))
                Add(IsInside(a), a, b, c);
            else if (IsInside(b) == IsInside(c))
                Split(a, b, c);
            else if (IsInside(a) == IsInside(c))
                Split(b, c, a);
            else
                Split(c, a, b);
        }
    }

    /// <summary>
    /// Callers rotate the corners but keep their cyclic order, so the pieces face the same way as
    /// the whole.
    /// </summary>
    private void Split(int lone, int b, int c)
    {
        (int toB, int toC) = (Crossing(lone, b), Crossing(lone, c));
        bool inside = IsInside(lone);
        Add(inside, lone, toB, toC);
        Add(!inside, toB, b, c);
        Add(!inside, toB, c, toC);
    }

    private void Add(bool inside, int a, int b, int c)
    {
        if (!inside)
            geometry.Triangle(a, b, c);
        else if (change != null)
            geometry.Triangle(Changed(a), Changed(b), Changed(c));
    }

    private int Changed(int index)
    {
        if (!changed.TryGetValue(index, out int copy))
            changed[index] = copy = geometry.Add(change!(geometry.Vertices[index]));
        return copy;
    }

    /// <summary>
    /// Ordering the pair lets both triangles on an edge find the same vertex.
    /// </summary>
    private int Crossing(int a, int b)
    {
        (a, b) = (Math.Min(a, b), Math.Max(a, b));
        if (crossings.TryGetValue((a, b), out int index))
            return index;
        (float from, float to) = (distance(PositionOf(a)), distance(PositionOf(b)));
        // Distances 3 and -1 give 3 / 4 = 0.75. The ends lie on different sides, so the divisor is
        // not 0.
        Vertex between = Vertex.Lerp(geometry.Vertices[a], geometry.Vertices[b], from / (from - to));
        return crossings[(a, b)] = geometry.Add(between);
    }

    /// <summary>
    /// A distance of exactly 0 counts as outside.
    /// </summary>
    private bool IsInside(int index) => distance(PositionOf(index)) < 0;

    private Vector3 PositionOf(int index) => geometry.Vertices[index].Position;
}
