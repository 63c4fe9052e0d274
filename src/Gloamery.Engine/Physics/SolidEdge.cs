/*
 * Builds a chain of edges from neighbouring points, and builds it anew in the late frame once the
 * object's scale differs from the one last used.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Gloamery.Engine.Physics;

/// <summary>A fixed line through some points, which stretches with its object's scale.</summary>
public sealed class SolidEdge : Solid
{
    private Vector2 shapedScale;

    public required IReadOnlyList<Vector2> Points { get; init; }

    protected internal override void OnLateFrame()
    {
        if (shapedScale != Object.LocalScale.AsVector2())
            Rebuild();
    }

    private protected override void Shape(Body body)
    {
        // Noted on each build, or OnLateFrame would rebuild every frame.
        shapedScale = Object.LocalScale.AsVector2();
        for (var i = 1; i < Points.Count; i++)
            body.CreateEdge(Space.ToMetres(Points[i - 1] * shapedScale), Space.ToMetres(Points[i] * shapedScale));
    }
}
