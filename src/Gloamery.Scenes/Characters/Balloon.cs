using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// A party balloon on a ribbon, tied to a weight. It grows through four sizes as the clown blows, and at the full one
/// it wakes: a face shows through the rubber and it strains at its ribbon. A light lets the air out of it, in one of two
/// ways. Its origin is the weight on the table; the rubber floats about 1 above it.
/// </summary>
public static class Balloon
{
    public const int Sizes = 4;
    public const string Deflate1 = nameof(Deflate1);
    public const string Deflate2 = nameof(Deflate2);

    private const string Asleep = nameof(Asleep);
    private const string Awake = nameof(Awake);
    private static readonly Mesh Rubber = Ball(0.62f, 0.75f, 0.62f);
    private static readonly Vector3 Centre = new(0, 0.75f, 0);

    public static string State(int size) => FormattableString.Invariant($"State{size}");

    public static Figure Model(SceneObject parent, string name, Color color)
    {
        var balloon = new Figure(parent, name)
            .Joint("Ribbon", "Root", Vector3.Zero, Ribbon())
            .Joint("Rubber", "Ribbon", new(0, 1.05f, 0), Skin(color), lag: new(0, 1.5f, 0))
            .Face("Rubber", Rubber, Centre, 1.05f, 1, Moods());
        for (int size = 0; size < Sizes; size++)
        {
            float scale = 0.35f + 0.85f * size / (Sizes - 1);
            bool awake = size == Sizes - 1;
            balloon.Loop(
                State(size),
                awake ? 16 : 32,
                (p, t) =>
                    (awake ? p.Mood(Awake) : p)
                        .Scale("Rubber", scale * (1 + (awake ? 0.05f : 0.02f) * Wave(t, 2)))
                        .Turn("Ribbon", (awake ? 7 : 3) * Wave(t), 0, (awake ? 9 : 4) * Wave(t, 1, 0.25f))
            );
        }
        balloon
            .Once(
                Deflate1,
                24,
                null,
                (p, t) =>
                    p.Scale("Rubber", float.Lerp(1.2f, 0.08f, Ease.OutQuad.At(t)))
                        .Move("Rubber", 1.2f * MathF.Sin(18 * t) * t, 2.4f * t, 0)
                        .Turn("Rubber", 0, 720 * t, 40 * Wave(t, 3))
            )
            .Once(
                Deflate2,
                24,
                null,
                (p, t) =>
                    p.Scale("Rubber", float.Lerp(1.2f, 0.08f, Ease.OutCubic.At(t)))
                        .Move("Rubber", -1.6f * t, 1.2f * Hop(t, 3), 0.4f * t)
                        .Turn("Rubber", 60 * Wave(t, 4), 0, -540 * t)
            );
        balloon.Material.Gloss = 0.5f;
        return balloon;
    }

    private static Mesh Skin(Color color) =>
        Rubber.At(Centre).Paint(color).Patch(color * 1.25f, p => Vector3.Distance(p, new(-0.25f, 1.1f, 0.4f)) - 0.14f)
        + Cone(0.1f, 0.12f, 0.02f).Turn(180, 0, 0).At(0, 0.05f, 0).Paint(color * 0.8f);

    private static Mesh Ribbon() =>
        Block(0.28f, 0.16f, 0.28f, 0.05f).Paint(Paints.Amber * 0.8f)
        + Sweep((0, 0.15f, 0, 0.015f), (0.08f, 0.45f, 0, 0.015f), (-0.06f, 0.75f, 0, 0.015f), (0, 1.05f, 0, 0.015f))
            .Paint(Paints.Cream);

    private static (string, string)[] Moods() =>
        [
            (Asleep, "<g/>"),
            (
                Awake,
                Face.Mirrored("""<ellipse cx="30" cy="-10" rx="13" ry="17" fill="#fff3b0"/>""")
                    + """<path d="M-34 30Q0 58 34 30" fill="none" stroke="#2b1740" stroke-width="7" opacity=".8"/>"""
            ),
        ];
}
