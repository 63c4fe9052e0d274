namespace Gloamery.Engine.Rendering;

/// <summary>A night sky: one colour, deepest overhead and lightest at the horizon, where the fog meets it.</summary>
public sealed class Sky
{
    private const int StarCount = 700;

    public Color Color { get; set; } = new(0.37f, 0.22f, 0.74f);

    /// <summary>Brightens the sky and the fog, from 0 to 1.</summary>
    public float Flash { get; set; }

    /// <summary>How bright the stars are, from 0 to 1.</summary>
    public float Stars { get; set; } = 1;

    /// <summary>The colour of the horizon and of the fog.</summary>
    public Vector3 Horizon => Flashed(Color.ToVector3() * 0.6f + new Vector3(0.1f, 0.075f, 0.09f));

    internal Vector3 Zenith => Flashed(Color.ToVector3() * 0.17f + new Vector3(0.01f, 0.02f, 0.075f));

    internal void RecordStars(FrameDescription frame, in ViewState view)
    {
        float away = view.FarClip * 0.9f;
        for (int i = 0; i < StarCount * frame.Quality.Particles && Stars > 0; i++)
        {
            float height = Noise.Between(0.05f, 1, i);
            (float sin, float cos) = float.SinCosPi(2 * Noise.Share(i, 1));
            float level = MathF.Sqrt(1 - height * height);
            Vector3 position = view.Eye + new Vector3(sin * level, height, cos * level) * away;
            if (!view.Sees(position, 0))
                continue;
            bool large = i % 9 == 0;
            float size = away * view.Spread.Y * (large ? 0.032f : Noise.Between(0.004f, 0.009f, i, 2));
            float twinkle = 0.72f + 0.28f * (float)Math.Sin(Time.Scaled * Noise.Between(1, 3, i, 3) + i);
            var color = new Vector4(1, 0.94f, 0.84f, Stars * twinkle * Scalar.InverseLerp(0, 0.22f, height));
            frame.Marks.Add(
                large ? SparkShape.Twinkle : SparkShape.Soft,
                position,
                view.Right * size,
                view.Up * size,
                color,
                1
            );
        }
    }

    private Vector3 Flashed(Vector3 color) =>
        Vector3.Lerp(color, new Vector3(0.95f, 0.85f, 1), Scalar.Clamp01(Flash) * 0.45f);
}
