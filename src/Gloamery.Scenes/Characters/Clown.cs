/*
 * Model assembles the clown from named joints and the meshes of the private builders, paints its
 * moods on the skull, and defines its states as functions of t. BeforeBlow is the resting loop to
 * which each single action returns, while Loom is a loop of its own. Breathe lies under nearly all
 * the states, and Blowing adds the effort of the two blows to it. Shoes and legs hang from Root
 * and everything else from Body, so the clown can bow and sway with its feet planted.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Face;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// The clown from a birthday long ago, as it comes back at night: far too tall and thin in its spotted suit, a frilled
/// collar, a pointed hat, a painted smile that never moves and two eyes lit like party lanterns. It blows up balloons
/// with a little horn. Its origin is between its shoes; it is about 6 high.
/// </summary>
public static class Clown
{
    /// <summary>
    /// The public names are the states that Model defines. Through nameof each text equals its
    /// constant's name, so renaming a constant renames the state as well.
    /// </summary>
    public const string BeforeBlow = nameof(BeforeBlow);
    public const string Blow1 = nameof(Blow1);
    public const string Blow2 = nameof(Blow2);
    public const string ThrowBlower = nameof(ThrowBlower);
    public const string Defeated = nameof(Defeated);
    public const string Loom = nameof(Loom);
    public const string Bow = nameof(Bow);

    /// <summary>How much taller than a grown-up it is, to a kitten.</summary>
    public const float Size = 1.15f;

    public static readonly Color Suit = Color.Hex(0xe4e0f4);
    public static readonly Color Spots = Color.Hex(0xff5fa8);
    private static readonly Color Greasepaint = Color.Hex(0xf8f1ea);
    private static readonly Color Hair = Color.Hex(0xff8a3d);
    private static readonly Color Nose = Color.Hex(0xff3b5c);
    private static readonly Color Trim = Color.Hex(0x5a48b0);
    /// <summary>
    /// A pose asks for a mood by one of these names, and Moods must hold an entry under the same
    /// name.
    /// </summary>
    private const string Calm = nameof(Calm);
    private const string Puff = nameof(Puff);
    private const string Grin = nameof(Grin);
    private const string Sad = nameof(Sad);
    private static readonly Vector3 HeadCentre = new(0, 0.55f, 0);
    /// <summary>
    /// One shape has two uses: Head paints it as the skull and Model lays the face over it. Both
    /// must also use HeadCentre, or the features would leave the surface.
    /// </summary>
    private static readonly Mesh Skull = Ball(0.62f, 0.68f, 0.6f);

    public static Figure Model(SceneObject parent)
    {
        Figure clown = new Figure(parent, "Clown", aura: Spots)
            .Pair("Shoe", "Root", new(0.42f, 0, 0.1f), Shoe())
            .Pair("Leg", "Root", new(0.36f, 2.2f, 0), Leg())
            .Joint("Body", "Root", new(0, 2.1f, 0), Body())
            .Joint("Ruff", "Body", new(0, 1.55f, 0), Ruff(), lag: new(0, 0.1f, 0.5f))
            .Joint("Head", "Body", new(0, 1.7f, 0.05f), Head())
            .Face("Head", Skull, HeadCentre, 1.3f, 0.95f, Moods())
            .Joint("Hat", "Head", new(0, 1.1f, -0.05f), Hat(), lag: new(0, 1.2f, -0.2f))
            .Pair("Arm", "Body", new(0.62f, 1.35f, 0), Arm(), lag: new(0, -1.6f, 0))
            .Joint("Blower", "Head", new(0, 0.3f, 0.55f), Blower())
            .Shadow(1.3f, 1.1f)
            .Loop(
                BeforeBlow,
                32,
                (p, t) => Breathe(p, t).Turn("Head", 0, 12 * Wave(t), 6 * Wave(t, 1, 0.25f)).Turn("ArmR", -25)
            )
            .Once(Blow1, 16, BeforeBlow, (p, t) => Blowing(p, t, 1))
            .Once(Blow2, 16, BeforeBlow, (p, t) => Blowing(p, t, -1))
            .Once(
                ThrowBlower,
                12,
                BeforeBlow,
                (p, t) =>
                    Breathe(p, t)
                        .Turn("ArmR", -160 * Arc(t, 0, 0.6f), 0, 25 * Arc(t, 0, 0.6f))
                        .Scale("Blower", 1 - Arc(t, 0.2f, 0.9f))
                        .Turn("Head", -10 * Arc(t, 0.1f, 0.8f))
                        .Squash("Body", -0.06f * Arc(t, 0, 0.5f))
            )
            .Once(
                Defeated,
                24,
                BeforeBlow,
                (p, t) =>
                    Breathe(p.Mood(Sad), t)
                        .Squash("Body", 0.12f * Arc(t, 0, 0.8f))
                        .Turn("Head", 22 * Arc(t, 0, 0.9f), 0, 10 * Wave(t, 2))
                        .Both("Arm", 0, 0, -8 * Arc(t, 0, 0.9f))
                        .Turn("Hat", 25 * Arc(t, 0.1f, 0.9f))
            )
            .Loop(
                Loom,
                16,
                (p, t) =>
                    p.Mood(Grin)
                        .Move("Body", 0, 0.35f, 0.2f)
                        .Turn("Body", 16, 0, 3 * Wave(t, 2))
                        .Turn("Head", 18, 0, 8 * Wave(t))
                        .Both("Arm", -95 - 10 * Wave(t), 0, 30)
                        .Scale("Blower", 0)
            )
            .Once(
                Bow,
                32,
                BeforeBlow,
                (p, t) =>
                    Breathe(p, t)
                        .Turn("Body", 40 * Arc(t, 0, 1), 0, 0)
                        .Turn("Head", 15 * Arc(t, 0, 1))
                        .Turn("ArmL", -60 * Arc(t, 0, 1))
            );
        clown.Material.Gloss = 0.12f;
        // Scales the whole figure, so the measures in this class are those before scaling: the
        // hips at 2.2 end up at 2.53.
        clown.Object.LocalScale = new Vector3(Size);
        // A halo for each eye, 0.25 to either side of the middle and just in front of the face.
        foreach (int side in new[] { -1, 1 })
            clown.Halo("Head", HeadCentre + new Vector3(side * 0.25f, 0.12f, 0.5f), Spots.WithAlpha(0.45f), 0.5f);
        // The height of 0.55 is that of HeadCentre, and 0.75 lies ahead of the skull's front at
        // 0.6.
        clown.FaceMark = clown["Head"].Mark("Face mark", 0, 0.55f, 0.75f, 180);
        return clown;
    }

    /// <summary>A slow sway at the waist and a tilt of the hat: something always moves on the beat.</summary>
    private static Pose Breathe(Pose p, float t) =>
        p.Squash("Body", 0.025f * Wave(t, 2))
            .Turn("Body", 0, 0, 3 * Wave(t))
            .Turn("Hat", 0, 0, 6 * Wave(t, 1, 0.2f))
            .Both("Arm", 0, 0, 4 + 2 * Wave(t, 2));

    /// <summary>The horn goes to the lips, the cheeks puff, and the whole long body pumps the air into the balloon.</summary>
    private static Pose Blowing(Pose p, float t, int lean)
    {
        // One value drives arm, body, head and horn, so that they work as a single effort.
        float puff = Arc(t, 0.1f, 0.85f);
        // The mood changes back at 0.85, where the arc above also ends, so cheeks and body let go
        // together. With lean at 1 for Blow1 and -1 for Blow2, the two blows tip to opposite
        // sides.
        return Breathe(p.Mood(t < 0.85f ? Puff : Calm), t)
            .Turn("ArmR", -80 - 10 * puff, 0, -14)
            .Squash("Body", -0.1f * puff + 0.05f * Arc(t, 0, 0.12f))
            .Turn("Body", 12 * puff, 0, 4 * lean * puff)
            .Turn("Head", 8 * puff, 0, 0)
            .Scale("Blower", 1 + 0.25f * puff);
    }

    private static Mesh Shoe() =>
        Ball(0.36f, 0.24f, 0.75f).At(0, 0.2f, 0.3f).Paint(Nose * 0.85f).Blend(Nose * 0.5f, 0, 0.2f)
        + Ball(0.16f).At(0, 0.38f, 0.5f).Paint(Greasepaint);

    /// <summary>
    /// Reaches from the hip at 2.2 down by 2, ending at 0.2, the height of the shoe's centre, so no
    /// gap shows.
    /// </summary>
    private static Mesh Leg() =>
        Sweep((0, 0, 0, 0.2f), (0, -1.1f, 0, 0.17f), (0, -2.0f, 0.05f, 0.13f))
            .Paint(Suit)
            .Stripes(Spots, -2.05f, 0.16f, 6)
            .Blend(Suit * 0.6f, -2.0f, -1.2f);

    /// <summary>
    /// The spots have a radius of 0.13. The squared term makes the buttons follow the belly: at
    /// heights 0.35, 0.71 and 1.07 they stand 0.87, 0.875 and 0.75 forward.
    /// </summary>
    private static Mesh Body() =>
        Lathe((0, -0.1f), (0.72f, 0.05f), (0.92f, 0.55f), (0.74f, 1.2f), (0.46f, 1.55f), (0, 1.62f))
            .Paint(Suit)
            .Patch(Spots, p => Spotted(p, 0.42f, 0.85f) - 0.13f)
        + Mesh.Repeat(3, i => Ball(0.12f).At(0, 0.35f + 0.36f * i, 0.87f + 0.07f * i - 0.065f * i * i)).Paint(Hair);

    /// <summary>
    /// Distance over the surface to the nearest spot, in rows that wrap round an upright shape of about this radius,
    /// each row turned half a spot from the one below: round dots all over, as on a printed cloth.
    /// </summary>
    private static float Spotted(Vector3 p, float spacing, float radius)
    {
        // The nearest row, counted from the joint; below it, as along an arm, the number is
        // negative.
        float row = MathF.Round(p.Y / spacing);
        // Angle times radius gives a length round the shape, in the same measure as the height,
        // which keeps the spots round where the shape has about that radius. The angle is 0 at the
        // front, so a row's two ends meet at the back. Odd rows move by half a spacing.
        float along = MathF.Atan2(p.X, p.Z) * radius + (MathF.Abs(row) % 2) * spacing / 2;
        float across = p.Y - row * spacing;
        // Takes away the nearest whole number of spacings, leaving at most half of one either way:
        // 0.5 along with a spacing of 0.42 leaves 0.08.
        float near = along - spacing * MathF.Round(along / spacing);
        // Straight in front at height 0.4, with a spacing of 0.42, the row is 1, near is 0.21 and
        // across is -0.02. The distance of about 0.21 is more than 0.13, so the body shows plain
        // cloth there.
        return MathF.Sqrt(near * near + across * across);
    }

    /// <summary>
    /// Fourteen folds, a whole number, so the wave closes where the angle jumps from π to -π. They
    /// deepen outwards, from about 0.03 at the inner edge to 0.09 at the rim. The patch colours
    /// only what lies beyond a radius of 1.
    /// </summary>
    private static Mesh Ruff() =>
        Lathe((0.3f, 0.05f), (0.85f, -0.02f), (1.05f, 0.04f), (0.95f, 0.14f), (0.3f, 0.16f))
            .Warp(p => p with { Y = p.Y + 0.09f * MathF.Sin(14 * MathF.Atan2(p.Z, p.X)) * p.Length() })
            .Paint(Greasepaint)
            .Patch(Spots * 0.9f, p => 1.0f - new Vector2(p.X, p.Z).Length());

    /// <summary>
    /// The tufts of hair are warped after they are placed, so the ripple follows their final
    /// position along Z.
    /// </summary>
    private static Mesh Head() =>
        Skull.Paint(Greasepaint).At(HeadCentre)
        + Ball(0.17f).At(0, 0.5f, 0.62f).Paint(Nose).Glow(0.35f)
        + Mesh.Repeat(
                2,
                i =>
                    Ball(0.34f, 0.3f, 0.32f)
                        .At(i == 0 ? -0.62f : 0.62f, 0.62f, -0.12f)
                        .Warp(p => p with { Y = p.Y + 0.06f * MathF.Sin(9 * p.Z) })
            )
            .Paint(Hair)
        + Ball(0.12f, 0.2f, 0.1f).At(0.6f, 0.55f, 0.02f).Mirrored().Paint(Greasepaint * 0.92f);

    /// <summary>
    /// The bobble must follow the tilt of the cone: 1.25 long and turned by 8, its tip lies about
    /// 0.17 back.
    /// </summary>
    private static Mesh Hat() =>
        Cone(0.42f, 1.25f, 0.03f).Turn(-8, 0, 0).Paint(Trim).Stripes(Spots, 0.15f, 0.12f, 4)
        + Ball(0.16f).At(0, 1.3f, -0.17f).Paint(Hair)
        + Ring(0.42f, 0.07f).At(0, 0.04f, 0).Paint(Greasepaint);

    /// <summary>
    /// The spots are smaller and closer than on the body, to suit a sleeve of radius about 0.14.
    /// The second patch paints a plain band at the shoulder, from -0.17 to 0.07.
    /// </summary>
    private static Mesh Arm() =>
        Sweep((0, 0, 0, 0.16f), (0.1f, -0.8f, 0, 0.13f), (0.05f, -1.55f, 0.05f, 0.11f))
            .Paint(Suit)
            .Patch(Spots, p => Spotted(p, 0.32f, 0.14f) - 0.08f)
            .Patch(Greasepaint, p => MathF.Abs(p.Y + 0.05f) - 0.12f)
        + Ball(0.22f, 0.25f, 0.2f).At(0.05f, -1.72f, 0.05f).Paint(Greasepaint);

    /// <summary>A little brass horn with a striped bell, held in the lips and pointing a little down, at the balloon.</summary>
    private static Mesh Blower() =>
        Sweep((0, 0, 0, 0.05f), (0, -0.1f, 0.45f, 0.045f)).Paint(Paints.Amber * 0.9f)
        + Cone(0.05f, 0.35f, 0.18f)
            .Turn(100, 0, 0)
            .At(0, -0.1f, 0.45f)
            .Paint(Paints.Amber)
            .Stripes(Trim, 0.01f, 0.05f, 2);

    private static (string, string)[] Moods()
    {
        // Draws one eye and mirrors it. The invariant format keeps a decimal point in the radius,
        // since SVG does not read 3,5 as one number. The smaller the pupil, the harder the stare:
        // Calm gets a radius of 8, Puff 6 and Grin 3.5.
        static string Eyes(float pupil) =>
            Mirrored(
                FormattableString.Invariant(
                    $"""
                    <g transform="translate(38 -18)"><path d="M0-34L8-8L0 34L-8-8Z" fill="#5a48b0" opacity=".85"/>
                    <circle r="21" fill="#2b1740"/><circle r="16" fill="#ffd1ea"/>
                    <circle r="{10 * pupil}" fill="#2b1740"/><circle cx="-4" cy="-5" r="3" fill="#fff"/></g>
                    """
                )
            );
        // Shared by Calm and Blink, so the mouth stays still while the eyes shut.
        const string smile =
            """<path d="M-46 40Q0 70 46 40" fill="none" stroke="#d8455f" stroke-width="9" stroke-linecap="round"/>""";
        const string cheeks =
            """<circle cx="-52" cy="28" r="11" fill="#ff9ac4" opacity=".6"/><circle cx="52" cy="28" r="11" fill="#ff9ac4" opacity=".6"/>""";
        // Within a mood, later pieces are drawn over earlier ones, so the order of the strings
        // matters wherever shapes overlap.
        return
        [
            (Calm, Eyes(0.8f) + smile + cheeks),
            (
                "Blink",
                Mirrored("""<path d="M24-18Q38-8 52-18" fill="none" stroke="#2b1740" stroke-width="5"/>""")
                    + smile
                    + cheeks
            ),
            (
                Puff,
                Eyes(0.6f)
                    + """<circle cx="-50" cy="30" r="20" fill="#ff9ac4" opacity=".75"/><circle cx="50" cy="30" r="20" fill="#ff9ac4" opacity=".75"/>"""
                    + """<circle cy="46" r="9" fill="#d8455f"/>"""
            ),
            (
                Grin,
                Eyes(0.35f)
                    + Mirrored("""<path d="M14-42L60-30" stroke="#2b1740" stroke-width="6"/>""")
                    + """<path d="M-60 16Q0 84 60 16Q0 48-60 16Z" fill="#2b1740" stroke="#d8455f" stroke-width="7"/>"""
            ),
            (
                Sad,
                Mirrored("""<path d="M24-14Q38-26 52-14" fill="none" stroke="#2b1740" stroke-width="6"/>""")
                    + """<path d="M-40 58Q0 36 40 58" fill="none" stroke="#d8455f" stroke-width="8" stroke-linecap="round"/>"""
                    + """<path d="M-38 4Q-42 18-38 22Q-34 18-38 4Z" fill="#a7d8ff"/>"""
            ),
        ];
    }
}
