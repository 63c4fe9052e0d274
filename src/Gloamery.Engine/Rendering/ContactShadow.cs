/*
 * Lays a flat dark quad on the highest floor under an object, its strength and size both taken
 * from the height above that floor.
 */
namespace Gloamery.Engine.Rendering;

/// <summary>A soft dark spot on the <see cref="Ground"/> below its object, which thins as the object rises.</summary>
public sealed class ContactShadow : Renderer
{
    private const float FadeHeight = 6;
    private const float Lift = 0.03f;

    /// <summary>Its radii across and along the object.</summary>
    public Vector2 Size { get; set; } = new(0.7f);

    internal override void Record(FrameDescription frame, in ViewState view)
    {
        Vector3 position = Object.Position;
        (float floor, float presence) = (float.MinValue, 0);
        // The highest floor wins; of floors at the same height, the strongest presence counts.
        // Presence stays 0 with no floor below.
        foreach (Ground ground in RenderState.Current.Grounds)
        {
            float height = ground.Object.Position.Y;
            if (height >= floor && ground.IsUnder(position))
                (floor, presence) = (
                    height,
                    MathF.Max(height == floor ? presence : 0, ground.FadesWith?.Presence ?? 1)
                );
        }

        // At 3 units up nearness is 0.5, so alpha falls to a quarter of its full value and size to
        // 0.8.
        float nearness = Scalar.InverseLerp(FadeHeight, 0, position.Y - floor);
        var color = new Vector4(0.03f, 0.01f, 0.1f, 0.6f * nearness * nearness * presence * Material.Presence);
        if (color.W <= 0)
            return;
        Vector2 size = Size * MathF.Abs(Object.WorldScale.X) * (0.6f + 0.4f * nearness);
        // The small nudge keeps Normalize from dividing by zero when Right points straight up or
        // down.
        Vector3 across = Vector3.Normalize(Object.Right with { Y = 0 } + new Vector3(1e-4f, 0, 0));
        Vector3 along = Vector3.Cross(across, Vector3.UnitY);
        frame.Marks.Add(SparkShape.Soft, position with { Y = floor + Lift }, across * size.X, along * size.Y, color, 0);
    }
}
