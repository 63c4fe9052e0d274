using System.Runtime.CompilerServices;
using Gloamery.Scenes.Kit;
using SkiaSharp;

namespace Gloamery.Game.Tests.Gameplay;

/// <summary>The painted faces that the main camera sees now, each as the part of the window that it spans.</summary>
internal static class FacesInSight
{
    // The face's own corners and the way it looks, which it keeps however its figure moves.
    private static readonly ConditionalWeakTable<Mesh, Shape> Shapes = [];

    /// <summary>
    /// In pixels from the top left, as the interface is measured: the painted faces, and the faces that a figure has
    /// in its shape, as the box that the shape marks. A painted face turned away, faded out or below the floor is not
    /// seen.
    /// </summary>
    public static IEnumerable<(string Face, SKRect Seen)> Now()
    {
        Camera eye = Camera.Main!;
        var window = SKRect.Create(Screen.Width, Screen.Height);
        var painted = World
            .All<Face>()
            .Where(face => face.Object.IsActiveInWorld)
            .Select(face => (face.Object, Corners: Painted(face, eye)))
            .Where(face => face.Corners is not null);
        var shaped = World
            .All<ShapedFace>()
            .Where(face => face.Object.IsActiveInWorld)
            .Select(face => (face.Object, Corners: (IEnumerable<Vector3>?)face.Corners()));
        foreach ((SceneObject face, IEnumerable<Vector3>? corners) in painted.Concat(shaped))
        {
            var points = corners!.Select(eye.WorldToScreen).ToList();
            if (points.Any(point => point.Z <= 0))
                continue;
            var seen = new SKRect(
                points.Min(point => point.X),
                Screen.Height - points.Max(point => point.Y),
                points.Max(point => point.X),
                Screen.Height - points.Min(point => point.Y)
            );
            if (seen.IntersectsWith(window))
                yield return ((face.FindAbove<Animator>()?.Object.Name ?? face.Name), seen);
        }
    }

    /// <summary>The corners of a painted face where its figure stands now; none when it cannot be seen.</summary>
    private static IEnumerable<Vector3>? Painted(Face face, Camera eye)
    {
        var renderer = face.Object.Get<MeshRenderer>();
        if (!renderer.Enabled || Faded(renderer.Material))
            return null;
        Shape shape = Shapes.GetValue(renderer.Mesh, Shape.Of);
        Matrix4x4 placing = renderer.Object.WorldMatrix;
        Vector3 middle = Vector3.Transform(shape.Middle, placing);
        // Sunk through the floor, as a monster leaves.
        if (middle.Y < 0)
            return null;
        if (Vector3.Dot(Vector3.TransformNormal(shape.Looks, placing), eye.Object.Position - middle) <= 0)
            return null;
        return shape.Corners.Select(corner => Vector3.Transform(corner, placing));
    }

    /// <summary>Whether the whole face lies inside the window.</summary>
    public static bool IsWhole(SKRect seen) => SKRect.Create(Screen.Width, Screen.Height).Contains(seen);

    private static bool Faded(Material paint) =>
        paint.Color.A * paint.Opacity < 0.3f || (paint.Dissolves && paint.DissolveAmount >= 0.5f);

    private sealed record Shape(Vector3[] Corners, Vector3 Middle, Vector3 Looks)
    {
        public static Shape Of(Mesh mesh)
        {
            Vertex[] vertices = [.. mesh.Build().Vertices];
            var middle = vertices.Aggregate(Vector3.Zero, (sum, vertex) => sum + vertex.Position) / vertices.Length;
            var looks = vertices.Aggregate(Vector3.Zero, (sum, vertex) => sum + vertex.Normal);
            return new Shape([.. vertices.Select(vertex => vertex.Position)], middle, looks);
        }
    }
}
