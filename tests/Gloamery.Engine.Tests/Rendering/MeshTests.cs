/*
 * Checks generated meshes by geometry rather than by vertex lists. Each named solid is built,
 * split into triangles and measured against a volume worked out by formula, and a striped and cut
 * card is measured by area. Triangles and Face supply the corners and the winding-based normals
 * for both tests.
 */
namespace Gloamery.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Expected volumes follow from the shapes: the ellipsoid is 4/3 π · 1 · 2 · 0.5 = 4.19, and
    /// the warp doubles x, so the ball's 4.19 becomes 8.38. Mirrored keeps the unit box and adds
    /// its reflection, giving 2.
    /// </summary>
    private static readonly Dictionary<string, (Mesh Mesh, float Volume)> Solids = new()
    {
        ["ellipsoid"] = (Shape.Ball(1, 2, 0.5f), 4.19f),
        ["box"] = (Shape.Box(1, 2, 3), 6),
        ["rounded box"] = (Shape.Box(2, 2, 2, 0.5f), 6.88f),
        ["cylinder"] = (Shape.Cylinder(1, 2), 6.28f),
        ["cone"] = (Shape.Cone(1, 3), 3.14f),
        ["ring"] = (Shape.Ring(2, 0.5f), 9.87f),
        ["lathe written downward"] = (Shape.Lathe("M0 2H1V0H0"), 6.28f),
        ["sweep"] = (Shape.Sweep((0, 0, 0, 1), (0, 0, 2, 1)), 10.47f),
        ["concave extrusion"] = (Shape.Extrude("M0 0H3V2H2V1H1V2H0Z", 2), 10),
        ["clockwise extrusion"] = (Shape.Extrude("M0 0V2H1V1H2V2H3V0Z", 2), 10),
        ["mirror image"] = (Shape.Box(1, 1, 1).Turn(10, 20, 30).At(2, 0, 0).Mirrored(), 2),
        ["warped"] = (Shape.Ball(1).Warp(p => p with { X = 2 * p.X + p.Y }), 8.38f),
        ["striped"] = (Shape.Ball(1).Stripes(Color.Black, -0.8f, 0.2f, 4), 4.19f),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    // The sum is right only when the surface is closed and every triangle faces outward, wherever it stands.
    [Theory]
    [MemberData(nameof(Names))]
    public void SolidsAreClosedAndFaceOutward(string name)
    {
        var triangles = Triangles(Solids[name].Mesh.At(3, 4, 5)).ToList();

        // Each term is six times the signed volume of the tetrahedron between the origin and the
        // triangle. Flat facets cut inside curved surfaces, hence more tolerance below than above.
        float volume = triangles.Sum(t => Vector3.Dot(t[0].Position, Face(t))) / 6;

        Assert.InRange(volume / Solids[name].Volume, 0.96f, 1.01f);
        Assert.All(triangles, t => Assert.True(Vector3.Dot(Face(t), t[0].Normal + t[1].Normal + t[2].Normal) > 0));
    }

    [Fact]
    public void StripesAndCutsEndExactlyAtTheirEdges()
    {
        var triangles = Triangles(Shape.Card(2, 10).Stripes(Color.Black, -4, 1, 3).Cut(p => p.X + 0.5f)).ToList();
        // Triangles with mixed corner colours count in neither sum, so a blurred stripe edge would
        // leave both short. The cut keeps x from -0.5 to 1, a width of 1.5.
        float Area(float red) =>
            triangles.Where(t => t.All(corner => corner.Color.X == red)).Sum(t => Face(t).Length() / 2);

        Assert.Equal(3 * 1.5f, Area(0), 0.001f);
        Assert.Equal(7 * 1.5f, Area(1), 0.001f);
    }

    private static IEnumerable<Vertex[]> Triangles(Mesh mesh)
    {
        Geometry geometry = mesh.Build();
        return geometry.Indices.ToArray().Select(index => geometry.Vertices[index]).Chunk(3);
    }

    /// <summary>
    /// The cross product is not normalised: its direction shows the winding and its length is twice
    /// the triangle's area.
    /// </summary>
    private static Vector3 Face(Vertex[] t) =>
        Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position);
}
