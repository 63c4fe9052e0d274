/*
 * Builds a perched bird with its moods, clips and eye glow, all from the one call to Model. Body
 * carries the tail, neck and wings, and the neck carries the head, while the feet hang from Root
 * and stay put as the body squashes. Breathe underlies the calm clips and Rise the roused ones.
 * Clips pick a face by the mood names that Moods returns, so the two must agree.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Face;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// The pigeon from the park bench, as it comes back at night: a plump grey bird far too tall for its chair, its neck
/// shot with green, its eyes two embers. Its origin is the seat it perches on; it is about 4 high above it.
/// </summary>
public static class Pigeon
{
    public const string Doze = nameof(Doze);
    /// <summary>
    /// The head rolls from -22 to 22 degrees within a tenth of the loop, holds, then snaps back.
    /// The first and last keys are both -1, so the loop closes without a jump.
    /// </summary>
    public const string Watch = nameof(Watch);
    /// <summary>
    /// Plays once into Loom. Its rise ends at 1, the value Loom holds, and its extra squash is 0 at
    /// both ends, with 0.25 × 0.25 × 1 = 0.0625 at t = 0.5, so the handover is smooth.
    /// </summary>
    public const string Wake = nameof(Wake);
    public const string Loom = nameof(Loom);
    /// <summary>
    /// Plays once into Doze. The neck leaves 7 degrees for -7 and returns, ending at the angle
    /// where Doze begins.
    /// </summary>
    public const string Coo = nameof(Coo);

    /// <summary>How much bigger than life it is, to a kitten.</summary>
    public const float Size = 1.2f;

    private const string Wide = nameof(Wide);
    private const string Glare = nameof(Glare);

    public static readonly Color Feathers = Color.Hex(0x9c9ccc);
    public static readonly Color Sheen = Color.Hex(0x46b8a4);
    private static readonly Color Throat = Color.Hex(0x9a5aa6);
    private static readonly Color Bars = Color.Hex(0x463f7e);
    private static readonly Color Toes = Color.Hex(0xf0708a);
    private static readonly Color Ember = Color.Hex(0xffa23d);
    private static readonly Vector3 HeadCentre = new(0, 0.5f, 0.08f);
    /// <summary>
    /// Kept centred on zero because Face takes the centre separately, while Head moves it to
    /// HeadCentre itself. Sharing one mesh keeps the drawn face on the surface of the head.
    /// </summary>
    private static readonly Mesh Skull = Ball(0.56f, 0.52f, 0.56f);

    public static Figure Model(SceneObject parent)
    {
        Figure pigeon = new Figure(parent, "Pigeon", aura: Sheen)
            .Joint("Body", "Root", new(0, 0.05f, 0), Body())
            .Joint("Tail", "Body", new(0, 0.55f, -0.95f), Tail(), lag: new(0, -0.3f, -0.6f))
            .Joint("Neck", "Body", new(0, 2.25f, 0.12f), Neck(), lag: new(0, 0.4f, 0))
            .Joint("Head", "Neck", new(0, 0.62f, 0.12f), Head())
            .Face("Head", Skull, HeadCentre, 1.12f, 0.95f, Moods())
            .Pair("Wing", "Body", new(0.92f, 1.75f, -0.05f), Wing(), lag: new(0.2f, -0.5f, -0.3f))
            .Pair("Foot", "Root", new(0.42f, 0.02f, 0.78f), Foot())
            .Shadow(1.5f, 1.7f)
            .Loop(Doze, 64, (p, t) => Breathe(p, t).Turn("Neck", 7 + 4 * Wave(t)).Turn("Head", 10 - 3 * Wave(t)))
            .Loop(
                Watch,
                32,
                (p, t) =>
                    Breathe(p, t)
                        .Mood(Wide)
                        .Turn("Head", 0, 0, 22 * Keys(t, (0, -1), (0.1f, 1), (0.5f, 1), (0.6f, -1), (1, -1)))
                        .Move("Head", 0, 0, 0.12f * Hop(t, 4))
            )
            .Once(
                Coo,
                24,
                Doze,
                (p, t) =>
                    Breathe(p, t)
                        .Squash("Body", -0.1f * Arc(t, 0, 0.7f))
                        .Turn("Neck", 7 - 14 * Arc(t, 0, 0.7f))
                        .Move("Head", 0, 0, 0.14f * Hop(t, 3))
            )
            .Once(
                Wake,
                12,
                Loom,
                (p, t) =>
                    Rise(p.Mood(Wide), Ease.OutBack.At(t))
                        .Squash("Body", 0.25f * (1 - t) * (1 - t) * float.SinPi(t))
                        .Turn("Head", 0, 0, 14 * Wave(t, 2))
            )
            .Loop(
                Loom,
                16,
                (p, t) =>
                    Rise(p.Mood(Glare), 1)
                        .Move("Head", 0, 0, 0.18f * Wave(t))
                        .Move("Body", 0, 0.06f * Hop(t, 2))
                        .Both("Wing", 0, 0, 6 * Wave(t, 2))
            );
        pigeon.Material.Gloss = 0.06f;
        // Offsets and meshes are in unscaled units. The top of the skull, at 0.05 + 2.25 + 0.62 +
        // 1.02 = 3.94, ends up about 4.73 above the seat.
        pigeon.Object.LocalScale = new Vector3(Size);
        // One ember for each eye, just under the skull's surface: (0.27/0.56)² + (0.02/0.52)² +
        // (0.45/0.56)² ≈ 0.88, where 1 is the surface.
        foreach (int side in new[] { -1, 1 })
            pigeon.Halo("Head", HeadCentre + new Vector3(side * 0.27f, -0.02f, 0.45f), Ember.WithAlpha(0.5f), 0.55f);
        pigeon.FaceMark = pigeon["Head"].Mark("Face mark", 0, 0.5f, 0.7f, 180);
        return pigeon;
    }

    /// <summary>
    /// The tail runs a fifth of a cycle out of step with the body, so the parts don't all move as
    /// one.
    /// </summary>
    private static Pose Breathe(Pose p, float t) =>
        p.Squash("Body", 0.03f * Wave(t)).Both("Wing", 0, 0, 1.5f * Wave(t)).Turn("Tail", 4 * Wave(t, 1, 0.2f));

    /// <summary>The neck shoots up and the wings open, by how far the pigeon has risen from 0 to 1.</summary>
    private static Pose Rise(Pose p, float up) =>
        p.Move("Neck", 0, 0.45f * up, 0.35f * up)
            .Turn("Neck", 12 * up)
            .Turn("Head", 14 * up)
            .Squash("Body", -0.08f * up)
            .Both("Wing", 10 * up, -30 * up, 50 * up)
            .Turn("Tail", -30 * up);

    /// <summary>
    /// The warp swells the breast and leaves the back alone: at y 1.1 a point at z 1 moves to 1.26.
    /// Its factor reaches 0 only at y -0.5 and 2.7, beyond both ends of the body, so it never pulls
    /// inward. The throat band lies within the sheen band and must be painted after it.
    /// </summary>
    private static Mesh Body() =>
        Lathe(
                (0, 0),
                (0.75f, 0.05f),
                (1.08f, 0.42f),
                (1.18f, 0.98f),
                (1.08f, 1.55f),
                (0.82f, 2.05f),
                (0.52f, 2.5f),
                (0, 2.62f)
            )
            .Warp(p => p with { Z = p.Z + 0.26f * MathF.Max(0, p.Z) * (1 - MathF.Abs(p.Y - 1.1f) / 1.6f) })
            .Paint(Feathers)
            .Patch(Color.Lerp(Feathers, Paints.Cream, 0.16f), p => Vector3.Distance(p, new(0, 0.95f, 1.05f)) - 0.72f)
            .Patch(Sheen, p => MathF.Abs(p.Y - 2.2f) - 0.32f)
            .Patch(Throat, p => MathF.Max(MathF.Abs(p.Y - 2.02f) - 0.1f, 0.5f - p.Z))
            .Blend(Feathers * 0.62f, 0, 0.6f);

    /// <summary>
    /// The base reaches 0.2 below the joint to stay buried when Rise lifts the neck: 2.25 - 0.2 +
    /// 0.45 = 2.5, still under the body's top at 2.62.
    /// </summary>
    private static Mesh Neck() =>
        Lathe((0, -0.2f), (0.5f, -0.15f), (0.46f, 0.3f), (0.4f, 0.72f), (0, 0.8f))
            .Paint(Sheen)
            .Patch(Throat, p => MathF.Max(MathF.Abs(p.Y - 0.2f) - 0.16f, 0.2f - p.Z))
            .Blend(Sheen * 0.75f, 0.75f, 0.1f);

    /// <summary>
    /// The sheen is patched before the skull is placed, so its edge at -0.3 is measured from the
    /// skull's centre and comes out at y 0.2 on the joint.
    /// </summary>
    private static Mesh Head() =>
        Skull.Paint(Feathers * 1.08f).Patch(Sheen * 0.9f, p => p.Y + 0.3f).At(HeadCentre)
        + Cone(0.13f, 0.42f, 0.02f).Turn(90, 0, 0).Scale(1, 0.75f, 1).At(0, 0.4f, 0.58f).Paint(Paints.Ink * 1.4f)
        + Ball(0.12f, 0.08f, 0.12f).At(0, 0.5f, 0.62f).Paint(Paints.Cream)
        + Sweep((0, 0.98f, 0.05f, 0.07f), (0.02f, 1.16f, -0.05f, 0.05f), (0.1f, 1.22f, -0.2f, 0.03f))
            .Paint(Feathers * 1.08f);

    /// <summary>
    /// The warp lowers only the rear half, by 0.35 × 1.3 ≈ 0.46 at the tip. The wing hangs below
    /// and behind its joint, so turning the joint swings it from the shoulder.
    /// </summary>
    private static Mesh Wing() =>
        Ball(0.3f, 0.78f, 1.3f)
            .Warp(p => p with { Y = p.Y - 0.35f * MathF.Max(0, -p.Z) })
            .Turn(-8, 0, 6)
            .At(0, -0.55f, -0.45f)
            .Paint(Feathers * 0.92f)
            .Stripes(Bars, -1.05f, 0.13f, 2)
            .Blend(Bars, -1.55f, -0.9f)
        + Mesh.Repeat(
                4,
                i =>
                    Ball(0.06f, 0.2f, 0.62f)
                        .Turn(-20 + 9 * i, 0, 0)
                        .At(0.02f * i, -1.05f - 0.1f * i, -1.35f + 0.08f * i)
            )
            .Paint(Bars * 0.9f);

    /// <summary>
    /// The outline is drawn upright; turning it by -100 lays it backward, 10 degrees below level.
    /// The bars then cover what lies behind z -1.05.
    /// </summary>
    private static Mesh Tail() =>
        Extrude("M-.42 0L-.6 1.3Q0 1.45 .6 1.3L.42 0Z", 0.14f, 0.05f)
            .Turn(-100, 0, 0)
            .Paint(Feathers * 0.8f)
            .Patch(Bars, p => p.Z + 1.05f)
            .Patch(Paints.Cream * 0.8f, p => MathF.Max(MathF.Abs(p.Z + 0.95f) - 0.04f, 0.07f - p.Y));

    /// <summary>
    /// i - 1 spreads the toes to the left, middle and right. Their tips drop below the joint, as if
    /// curled over the edge of the seat.
    /// </summary>
    private static Mesh Foot() =>
        Mesh.Repeat(
                3,
                i =>
                    Sweep(
                        (0, 0.12f, 0, 0.09f),
                        (0.25f * (i - 1), 0.05f, 0.32f, 0.07f),
                        (0.33f * (i - 1), -0.1f, 0.42f, 0.05f)
                    )
            )
            .Paint(Toes);

    private static (string, string)[] Moods()
    {
        string lid = (Feathers * 0.8f).Svg();
        // pupil scales a radius of 13, so 0.8 gives 10.4 and 0.32 about 4.2. Invariant formatting
        // keeps the decimal point, since a culture that writes a comma would spoil the SVG number.
        string Eye(float pupil) =>
            Mirrored(
                FormattableString.Invariant(
                    $"""
                    <g transform="translate(52 -6)"><circle r="27" fill="#3a2457"/><circle r="22" fill="#ffa23d"/>
                    <circle r="{13 * pupil}" fill="#1b0d2a"/><circle cx="-7" cy="-8" r="4.5" fill="#fff8e0"/></g>
                    """
                )
            );
        // Later shapes cover earlier ones, so lids follow the eye and the lid line comes last. The
        // lid in Glare slopes down toward the beak, which makes the frown.
        return
        [
            (
                Doze,
                Eye(0.8f)
                    + Mirrored($"""<path d="M22-2A30 30 0 0 1 82-2Q52 12 22-2Z" fill="{lid}"/>""")
                    + Mirrored("""<path d="M22-2Q52 12 82-2" fill="none" stroke="#3a2457" stroke-width="5"/>""")
            ),
            ("Blink", Mirrored("""<path d="M26-4Q52 12 78-4" fill="none" stroke="#3a2457" stroke-width="6"/>""")),
            (Wide, Eye(0.45f)),
            (
                Glare,
                Eye(0.32f)
                    + Mirrored($"""<path d="M8-44H84V-34L12-12Z" fill="{lid}"/>""")
                    + Mirrored("""<path d="M12-12L84-34" stroke="#3a2457" stroke-width="6"/>""")
            ),
        ];
    }
}
