/*
 * Casts rays against boxes that move, turn and scale with their objects. Cast tests each live,
 * accepted box and keeps the nearest hit, while DistanceAlong moves the ray into local space,
 * where the box is axis-aligned.
 */
namespace Gloamery.Engine.Scenes;

/// <summary>A box around an object that rays can hit.</summary>
public sealed class PickBox : Component
{
    public Vector3 Centre { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The nearest live box along a ray, among those that the filter accepts.</summary>
    public static (PickBox Box, float Distance)? Cast(
        Ray ray,
        float maxDistance = float.MaxValue,
        Func<PickBox, bool>? filter = null
    )
    {
        (PickBox Box, float Distance)? nearest = null;
        foreach (var box in World.All<PickBox>().Where(box => box.IsLive && (filter?.Invoke(box) ?? true)))
        {
            if (box.DistanceAlong(ray) is { } distance && distance <= (nearest?.Distance ?? maxDistance))
                nearest = (box, distance);
        }
        return nearest;
    }

    private float? DistanceAlong(Ray ray)
    {
        if (!Matrix4x4.Invert(Object.WorldMatrix, out var toLocal))
            return null;

        var origin = Vector3.Transform(ray.Origin, toLocal) - Centre;
        // The direction is left unnormalized, so distances still count in lengths of the world
        // ray's direction.
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (a, b) = ((-Size / 2 - origin) / direction, (Size / 2 - origin) / direction);
        var (near, far) = (Vector3.MinNumber(a, b), Vector3.MaxNumber(a, b));
        // Entry is the last near plane crossed, or 0 from inside. A unit box at the origin, seen
        // from z = -5 along +Z, is entered at 4.5 and left at 5.5.
        var entry = Math.Max(Math.Max(near.X, near.Y), Math.Max(near.Z, 0));
        return entry <= Math.Min(Math.Min(far.X, far.Y), far.Z) ? entry : null;
    }
}
