namespace Gloamery.Scenes.Screens;

/// <summary>What moves on a bundle's tile while its stone waits: the glow behind the stone, and the pieces a tap knocks off.</summary>
public static class TileEffects
{
    /// <summary>One turn of the glow: its light breathes four times while its rays turn a quarter of the way round.</summary>
    private const float GlowSeconds = 8;
    private const float GlowSize = 330;

    /// <summary>A halo and turning rays behind the stone, played in a loop by the tile.</summary>
    public static SequencePlayer Glow(UIRect parent)
    {
        var glow = parent.Area("Glow").Pinned(Anchor.Center, 0, 0).Sized(GlowSize);
        var rays = glow.Image(Pictures.Get("glow_rays"), GlowSize).Named("Rays");
        var halo = glow.Image(Pictures.Get("glow"), GlowSize).Named("Halo");
        var loop = Motions.Of(
            GlowSeconds,
            time =>
            {
                float breath = 0.5f - 0.5f * MathF.Cos(time / GlowSeconds * 8 * MathF.PI);
                halo.Alpha = 0.55f + 0.4f * breath;
                halo.Object.LocalScale = new Vector3(0.88f + 0.16f * breath);
                rays.Alpha = 0.4f + 0.3f * breath;
                rays.Object.LocalEulerAngles = new Vector3(0, 0, -90 * time / GlowSeconds);
            }
        );
        return glow.Object.Add(new SequencePlayer { Sequence = loop, Loops = true });
    }

    /// <summary>
    /// The pieces of one tap, in a fixed spray: the tile turns each copy its own way, and gives the pieces its colour.
    /// </summary>
    public static readonly Template Debris = Templates.Of(parent =>
    {
        var root = parent.Area("StoneDebris").Pinned(Anchor.Center).Sized(0, 0);
        var bit = Pictures.Get("stone_bit");
        var pieces = new List<StoneDebris.Piece>();
        for (int i = 0; i < StoneDebris.Count; i++)
        {
            // The first few are lumps, the rest crumbs.
            bool lump = i < 6;
            float size = lump ? Noise.Between(48, 68, i) : Noise.Between(20, 28, i);
            var image = root.Image(bit, size).Pinned(Anchor.Center);
            float angle = (i + Noise.Between(-0.3f, 0.3f, i, 1)) / StoneDebris.Count * 2 * MathF.PI;
            var (sin, cos) = MathF.SinCos(angle);
            var way = new Vector2(cos, sin);
            pieces.Add(
                new StoneDebris.Piece(
                    image,
                    way * Noise.Between(30, 80, i, 2),
                    way * Noise.Between(lump ? 700 : 900, lump ? 1100 : 1500, i, 3),
                    Noise.Between(0, 360, i, 4),
                    Noise.Between(-540, 540, i, 5)
                )
            );
        }
        return root.Object.Add(new StoneDebris { Pieces = pieces });
    });
}

/// <summary>
/// Pieces knocked off a stone: each bursts out on its own way and slows, falls down the screen however the whole is
/// turned, and fades; then the whole is gone.
/// </summary>
public sealed class StoneDebris : Component
{
    public const int Count = 11;
    public const float Seconds = 0.8f;

    /// <summary>In canvas units a second squared, down the screen.</summary>
    private const float Fall = 1700;

    /// <summary>How fast the burst slows, a second.</summary>
    private const float Drag = 3.2f;

    private float age;

    public sealed record Piece(UIImage Image, Vector2 Start, Vector2 Velocity, float Turn, float Spin);

    public required IReadOnlyList<Piece> Pieces { get; init; }

    protected override void OnStart() => Show();

    protected override void OnFrame()
    {
        age += Time.Delta;
        if (age >= Seconds)
            Object.Destroy();
        else
            Show();
    }

    private void Show()
    {
        // Down the screen, seen from inside the turned whole.
        var (sin, cos) = MathF.SinCos(Object.LocalEulerAngles.Z * MathF.PI / 180);
        var down = new Vector2(-sin, -cos) * Fall;
        float burst = (1 - MathF.Exp(-Drag * age)) / Drag;
        float life = age / Seconds;
        float pop = MathF.Min(1, age / 0.08f);
        float scale = float.Lerp(0.5f, 1, pop) * float.Lerp(1, 0.6f, life);
        float alpha = Scalar.Clamp01((1 - life) / 0.45f);
        foreach (var piece in Pieces)
        {
            var at = piece.Start + piece.Velocity * burst + down * (0.5f * age * age);
            var image = piece.Image;
            image.Object.LocalPosition = new Vector3(at, 0);
            image.Object.LocalEulerAngles = new Vector3(0, 0, piece.Turn + piece.Spin * age);
            image.Object.LocalScale = new Vector3(scale);
            image.Alpha = alpha;
        }
    }
}
