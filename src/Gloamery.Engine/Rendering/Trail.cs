/*
 * Turns the object's recent world positions into a ribbon of quads that faces the viewer. The
 * late-frame callback drops expired points, then appends the current position if the object has
 * moved far enough. Recording only reads that list, oldest point first, and joins each
 * neighbouring pair with one quad, so a single point draws nothing. Disabling the trail empties
 * the list.
 */
namespace Gloamery.Engine.Rendering;

/// <summary>A glowing ribbon along the path that its object has lately taken.</summary>
public sealed class Trail : Renderer
{
    private const float ShortestStep = 0.05f;

    private readonly List<(Vector3 Position, double Time)> points = [];

    public bool Emitting { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    public float Width { get; set; } = 0.3f;

    /// <summary>How long a piece of the ribbon lasts.</summary>
    public float Seconds { get; set; } = 0.4f;

    /// <summary>Forgets the path, as after a jump from one place to another.</summary>
    public void Clear() => points.Clear();

    internal override void Record(FrameDescription frame, in ViewState view)
    {
        for (int i = 1; i < points.Count; i++)
            frame.Sparks.Add(Edge(i - 1, 0, view), Edge(i - 1, 1, view), Edge(i, 1, view), Edge(i, 0, view));
    }

    protected internal override void OnLateFrame()
    {
        // Points are stored in time order, so checking the front of the list finds every expired
        // one.
        while (points.Count > 0 && Time.Scaled - points[0].Time > Seconds)
            points.RemoveAt(0);
        if (Emitting && (points.Count == 0 || Vector3.Distance(points[^1].Position, Object.Position) > ShortestStep))
            points.Add((Object.Position, Time.Scaled));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private Vertex Edge(int index, int side, in ViewState view)
    {
        (Vector3 position, double time) = points[index];
        // Falls from 1 to 0 with age: a point 0.1 seconds old with Seconds at 0.4 gives 0.75,
        // which scales both width and opacity.
        float life = Scalar.Clamp01(1 - (float)(Time.Scaled - time) / Seconds);
        Vector3 along =
            points[Math.Min(index + 1, points.Count - 1)].Position - points[Math.Max(index - 1, 0)].Position;
        Vector3 across = Vector3.Cross(along, view.Eye - position);
        // Sides 0 and 1 go half a width each way. The floor on the length avoids dividing by zero
        // when the path points straight at the eye.
        across *= Width * life * (side - 0.5f) / MathF.Max(across.Length(), 1e-6f);
        Vector4 color = Color.WithAlpha(Color.A * life * Material.Presence).ToVector4();
        return QuadBatch.Corner(SparkShape.Soft, position + across, side, 0.5f, color, QuadBatch.Glowing);
    }
}
