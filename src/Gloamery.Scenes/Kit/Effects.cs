/*
 * Offers ready particle styles and two ways to put them in a scene. Sparkle, Dust and Confetti set
 * a Burst, while Flame and Motes set a Rate instead. Emitter attaches a style to an existing
 * object and leaves the caller to play it, whereas Once wraps a style in a template for effects
 * that clean up after themselves. The styles are built once, when the type is initialised, and are
 * shared by their users, so a variation belongs in a copy.
 */
namespace Gloamery.Scenes.Kit;

/// <summary>Particle styles to use as they are, or to vary with <c>with</c>.</summary>
public static class Effects
{
    /// <summary>A burst of stars for a right answer.</summary>
    public static ParticleStyle Sparkle { get; } =
        new()
        {
            Shape = SparkShape.Twinkle,
            Color = Paints.Amber,
            OtherColor = Paints.Cream,
            Burst = 18,
            Seconds = 0.7f,
            Size = 0.42f,
            Scatter = 9,
            Drag = 4.5f,
            Gravity = 2,
            Spin = 160,
        };

    /// <summary>A puff for a landing or a vanishing.</summary>
    public static ParticleStyle Dust { get; } =
        new()
        {
            Shape = SparkShape.Puff,
            Color = Paints.Lilac.WithAlpha(0.7f),
            Glows = false,
            Burst = 9,
            Seconds = 0.55f,
            Size = 0.3f,
            Growth = 1.8f,
            Area = new(0.4f, 0.05f, 0.4f),
            Scatter = 3,
            Drag = 4,
            Gravity = -1.5f,
            Spin = 60,
        };

    /// <summary>
    /// Glows is turned off here, as in Dust, while the other styles leave it at its default.
    /// </summary>
    public static ParticleStyle Confetti { get; } =
        new()
        {
            Shape = SparkShape.Confetti,
            Color = Paints.Rose,
            OtherColor = Paints.Lamplight,
            Glows = false,
            Burst = 40,
            Seconds = 1.6f,
            Size = 0.15f,
            Growth = 1,
            Velocity = new(0, 6, 0),
            Scatter = 8,
            Drag = 2.5f,
            Gravity = 3.5f,
            Spin = 500,
        };

    /// <summary>
    /// Rate times Seconds gives about 13 particles alive at once (30 × 0.45), so raising either one
    /// thickens the flame.
    /// </summary>
    public static ParticleStyle Flame { get; } =
        new()
        {
            Color = Paints.Amber,
            OtherColor = Paints.Lamplight,
            Rate = 30,
            Seconds = 0.45f,
            Size = 0.34f,
            Velocity = new(0, 0.9f, 0),
            Scatter = 0.15f,
            FadeIn = 0.15f,
        };

    /// <summary>
    /// Few but long-lived: 7 × 5 gives about 35 at once. No colour is set, so the default holds
    /// unless a copy changes it.
    /// </summary>
    public static ParticleStyle Motes { get; } =
        new()
        {
            Rate = 7,
            Seconds = 5,
            Size = 0.2f,
            Growth = 0.8f,
            Velocity = new(0.1f, 0.15f, 0),
            Scatter = 0.3f,
            FadeIn = 0.3f,
        };

    /// <summary>Adds an emitter that waits for <see cref="ParticleEmitter.Play"/>.</summary>
    public static ParticleEmitter Emitter(this SceneObject parent, ParticleStyle style, Vector3 at = default) =>
        parent.AddChild("Particles", at).Add(new ParticleEmitter { Style = style, PlaysWhenEnabled = false });

    /// <summary>A template whose objects play once and remove themselves.</summary>
    public static Template Once(ParticleStyle style) =>
        new("Particles", root => root.Add(new ParticleEmitter { Style = style, DestroysWhenDone = true }));
}
