namespace Gloamery.Engine.Rendering;

/// <summary>A glow around a lamp or an eye, always facing the camera.</summary>
public sealed class Flare : Renderer
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Up to 1 it strengthens the glow; beyond, it widens it too.</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>The radius at brightness 1, which grows with the object's scale.</summary>
    public float Size { get; set; } = 1;

    public SparkShape Shape { get; set; } = SparkShape.Glow;

    /// <summary>Shows only from in front of its object, like a headlamp.</summary>
    public bool Directed { get; set; }

    internal override void Record(FrameDescription frame, in ViewState view)
    {
        Vector3 toEye = view.Eye - Object.Position;
        float away = toEye.Length();
        float strength = MathF.Min(Brightness, 1) * Color.A * Material.Presence;
        if (Directed)
            strength *= Scalar.InverseLerp(-0.2f, 0.45f, Vector3.Dot(Object.Forward, toEye / away));
        if (!(strength > 0) || away < view.NearClip)
            return;

        // Drawn nearer and smaller, so that it looks the same and does not cut into the lamp that it surrounds.
        float size = Size * MathF.Abs(Object.WorldScale.Y) * MathF.Sqrt(MathF.Max(Brightness, 1));
        float nearer = MathF.Min(size * 0.6f / away, 0.5f);
        size *= 1 - nearer;
        Vector4 color = Color.WithAlpha(strength).ToVector4();
        frame.Sparks.Add(
            Shape,
            Object.Position + toEye * nearer,
            view.Right * size,
            view.Up * size,
            color,
            QuadBatch.Glowing
        );
    }
}
