using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// The one who waits at the end of every nightmare, as a small child would draw her: taller than the door, a gown that
/// pools on the floor like ink, a high lace collar, a neck that leans out too far, a pale oval face with two lit eyes
/// and no mouth at all, hair wound up into a tower held with long pins, and arms that reach far past her knees to long
/// bent fingers. Her origin is under the hem; she stands about 8 high.
/// </summary>
public static class EvilMother
{
    public const string Idle = nameof(Idle);
    public const string ClawAppear = "ClawAppear";
    public const string ClawRight = nameof(ClawRight);
    public const string ClawLeft = nameof(ClawLeft);
    public const string LookLeft = "LookLeft";
    public const string LookRight = "LookRight";
    public const string Search = nameof(Search);
    public const string RunSlow = "RunSlow";
    public const string Run = nameof(Run);
    public const string Catch = nameof(Catch);
    public const string Leave = nameof(Leave);

    /// <summary>How high her eyes are when she stands straight.</summary>
    public const float EyeHeight = 7.4f;

    public static readonly Color Gown = Color.Hex(0x3b2466);
    public static readonly Color Accent = Color.Hex(0xd23fa0);
    private static readonly Color Collar = Color.Hex(0xcdbde8);
    private static readonly Color Porcelain = Color.Hex(0xe9def0);
    private static readonly Color Hair = Color.Hex(0x1f1640);
    private static readonly Color Nails = Color.Hex(0x2a1a4a);

    private const string Stare = nameof(Stare);
    private const string Narrow = nameof(Narrow);
    private const string Wide = nameof(Wide);

    private static readonly Vector3 HeadCentre = new(0, 0.74f, 0);
    private static readonly Mesh Skull = Ball(0.6f, 0.8f, 0.54f);

    public static Figure Model(SceneObject parent)
    {
        Figure mother = new Figure(parent, "EvilMother", aura: Accent)
            .Joint("Gown", "Root", new(0, 0.02f, 0), GownMesh().Detail(0.7f), lag: new(0, 0.8f, 0))
            .Joint("Body", "Root", new(0, 3.6f, 0), Bodice().Detail(0.7f))
            .Joint("Neck", "Body", new(0, 1.75f, 0.05f), Neck(), lag: new(0, 0.5f, 0))
            .Joint("Head", "Neck", new(0, 0.9f, 0.12f), Head(), lag: new(0, 0.5f, 0))
            .Face("Head", Skull, HeadCentre, 1.25f, 1, Moods())
            .Joint("Hair", "Head", new(0, 1.35f, -0.14f), Bun().Detail(0.7f), lag: new(0, 0.7f, -0.3f))
            .Pair("Arm", "Body", new(0.6f, 1.45f, 0), Arm().Detail(0.7f), lag: new(0, -1.2f, 0))
            .Pair("Hand", "Arm", new(0.14f, -3.3f, 0.08f), Hand().Detail(0.7f), lag: new(0, -0.5f, 0.2f))
            .Shadow(2.2f, 1.8f);
        mother.Material.Gloss = 0.15f;
        mother
            .Loop(Idle, 64, (p, t) => Breathe(p, t))
            .Once(ClawAppear, 32, Idle, (p, t) => Rise(p, t))
            .Once(ClawRight, 8, Idle, (p, t) => Swipe(p, t, 1))
            .Once(ClawLeft, 8, Idle, (p, t) => Swipe(p, t, -1))
            // Left and right as the audience sees them: facing it, her left looks to its right.
            .Loop(LookLeft, 32, (p, t) => Look(p, t, -1))
            .Loop(LookRight, 32, (p, t) => Look(p, t, 1))
            .Loop(Search, 64, (p, t) => Look(p, t, Wave(t)))
            .Loop(RunSlow, 16, (p, t) => Stride(p, t, 0.6f))
            .Loop(Run, 8, (p, t) => Stride(p, t, 1))
            .Once(Catch, 16, null, (p, t) => Grab(p, Ease.OutBack.At(Ramp(t, 0, 0.45f, Ease.Linear)), t))
            .Once(Leave, 32, null, (p, t) => Breathe(p, t).Move("Root", 0, -8 * Ramp(t, 0.2f, 1, Ease.InQuad)));
        mother.FaceMark = mother["Head"].Mark("Face mark", 0, 0.74f, 0.6f, 180);
        return mother;
    }

    /// <summary>A soft cone of light from her eyes, which turns with her head: where she looks, it is seen.</summary>
    public static SceneObject AddGaze(Figure mother)
    {
        var shining = new Material
        {
            Lit = false,
            Blending = Blending.Additive,
            Dissolves = true,
            Fog = 0.5f,
        };
        SceneObject gaze = mother["Head"].AddChild("Gaze", new Vector3(0, 0.74f, 0.52f), new Vector3(38, 0, 0));
        gaze.Show(Surfaces.Beam(9, 3.2f, Paints.Lamplight.WithAlpha(0.22f)), shining);
        return gaze;
    }

    /// <summary>The lit eyes, which are what a child sees first in the dark.</summary>
    public static void AddGlows(Figure mother)
    {
        foreach (float side in new[] { -1f, 1f })
            mother.Halo("Head", new(side * 0.24f, 0.78f, 0.5f), Paints.Lamplight.WithAlpha(0.55f), 0.6f).Directed =
                true;
        mother.Halo("Body", new(0, 1.2f, 0.45f), Accent.WithAlpha(0.3f), 0.6f);
    }

    // She breathes slowly and her hem stirs; her fingers never quite stop.
    private static Pose Breathe(Pose p, float t) =>
        p.Squash("Body", 0.02f * Wave(t))
            .Turn("Gown", 0, 0, 1.2f * Wave(t, 1, 0.3f))
            .Turn("Neck", 8 + 2 * Wave(t), 0, 2 * Wave(t, 1, 0.4f))
            .Turn("Head", 6, 4 * Wave(t), 5 * Wave(t, 1, 0.2f))
            .Both("Arm", 6, 0, 6 + 2 * Wave(t))
            .Both("Hand", -10 - 8 * Wave(t, 2), 0, 0);

    // Up out of the dark at the foot of the bed, with both hands lifting.
    private static Pose Rise(Pose p, float t)
    {
        float up = Ease.OutBack.At(Ramp(t, 0, 0.7f, Ease.Linear));
        return Breathe(p.Mood(Wide), t)
            .Move("Root", 0, -3.5f * (1 - up), 0)
            .Turn("Body", 14 * up)
            .Turn("Neck", 12 * up)
            .Both("Arm", -70 * up, 0, 24 * up)
            .Both("Hand", -30 * up, 0, 0);
    }

    // A long claw across the bed, from her left to her right (side 1), wound back first.
    private static Pose Swipe(Pose p, float t, float side)
    {
        float wind = Arc(t, 0, 0.35f);
        float strike = Ramp(t, 0.3f, 0.6f, Ease.OutQuad);
        return Breathe(p.Mood(Narrow), t)
            .Turn("Body", 18, side * (-20 * wind + 40 * strike - 20), 0)
            .Turn("Neck", 16)
            .Side("Arm", side > 0 ? -1 : 1, -95 + 25 * wind, side * (50 * wind - 100 * strike), 40)
            .Side("Arm", side > 0 ? 1 : -1, -30, 0, 20)
            .Both("Hand", -35 * strike, 0, 0);
    }

    // Head turned right round over one shoulder (side 1 to her left), as if she heard something.
    private static Pose Look(Pose p, float t, float side) =>
        Breathe(p.Mood(Stare), t)
            .Turn("Body", 6, side * 18, 0)
            .Turn("Neck", 12, side * 30, side * 4)
            .Turn("Head", 4, side * 30 + 3 * Wave(t, 2), side * 8);

    private static Pose Stride(Pose p, float t, float speed) =>
        Breathe(p.Mood(Wide), t)
            .Move("Root", 0, 0.12f * speed * Hop(t, 2), 0)
            .Turn("Body", 24 * speed, 0, 4 * Wave(t))
            .Turn("Gown", -10 * speed, 0, 5 * Wave(t))
            .Turn("Neck", 18 * speed)
            .Side("Arm", 1, -60 - 30 * speed * Wave(t), 0, 20)
            .Side("Arm", -1, -60 + 30 * speed * Wave(t), 0, 20)
            .Both("Hand", -40, 0, 0);

    private static Pose Grab(Pose p, float reach, float t) =>
        Breathe(p.Mood(Wide), 0)
            .Move("Root", 0, 0.2f * reach, 0.8f * reach)
            .Turn("Body", 30 * reach, 0, 2 * Wave(t, 4))
            .Turn("Neck", 24 * reach)
            .Turn("Head", -10 * reach, 0, 12 * reach)
            .Both("Arm", -100 * reach, 0, 18 * reach)
            .Both("Hand", -50 * reach, 0, 0);

    // The gown spreads at the floor in soft scallops, darker at the hem, with a lace band at the knee.
    private static Mesh GownMesh() =>
        Lathe(
                (0, 0),
                (1.9f, 0.02f),
                (1.95f, 0.16f),
                (1.5f, 0.8f),
                (1.0f, 2.0f),
                (0.7f, 3.1f),
                (0.62f, 3.65f),
                (0, 3.7f)
            )
            .Warp(p => p with { X = p.X * (1 + 0.07f * MathF.Sin(9 * MathF.Atan2(p.Z, p.X)) * (1 - p.Y / 3.7f)) })
            .Paint(Gown)
            .Blend(Paints.Night, 0, 1.4f)
        + Ring(1.28f, 0.06f).At(0, 1.3f, 0).Paint(Collar * 0.7f)
        + Ring(0.66f, 0.08f).At(0, 3.45f, 0).Paint(Accent);

    private static Mesh Bodice() =>
        Lathe((0.6f, 0), (0.72f, 0.6f), (0.85f, 1.3f), (0.72f, 1.6f), (0.2f, 1.78f), (0, 1.8f))
            .Scale(1, 1, 0.75f)
            .Paint(Gown * 1.15f)
        // A row of little buttons, and the high collar of lace.
        + Mesh.Repeat(5, i => Ball(0.07f).At(0, 0.2f + 0.28f * i, 0.56f - 0.02f * i)).Paint(Accent).Glow(0.4f)
        + Lathe((0.24f, 1.55f), (0.42f, 1.75f), (0.5f, 2.15f), (0.46f, 2.2f))
            .Warp(p => p with { Y = p.Y + 0.05f * MathF.Sin(14 * MathF.Atan2(p.Z, p.X)) * (p.Y - 1.55f) })
            .Paint(Collar);

    private static Mesh Neck() =>
        Sweep((0, 0, 0, 0.15f), (0, 0.5f, 0.06f, 0.13f), (0, 1.0f, 0.14f, 0.12f)).Paint(Porcelain);

    private static Mesh Head() =>
        Skull.Paint(Porcelain).Patch(Hair, p => p.Z + 0.1f - 0.8f * (p.Y - 0.3f)).At(HeadCentre)
        // Hair parted in the middle and drawn back tight behind the ears.
        + Ball(0.63f, 0.58f, 0.5f).Cut(p => -p.Y + 0.1f).At(HeadCentre + new Vector3(0, 0.12f, -0.14f)).Paint(Hair);

    // A tower of wound hair, with two long pins through it.
    private static Mesh Bun() =>
        Lathe((0, 0), (0.38f, 0.1f), (0.42f, 0.45f), (0.3f, 0.85f), (0.36f, 1.05f), (0.2f, 1.35f), (0, 1.4f))
            .Paint(Hair)
            .Stripes(Hair * 1.4f, 0.2f, 0.06f, 5)
        + Sweep((-0.7f, 0.55f, 0.1f, 0.03f), (0.75f, 0.75f, -0.05f, 0.03f)).Paint(Collar)
        + Sweep((-0.6f, 0.85f, -0.15f, 0.03f), (0.65f, 0.6f, 0.12f, 0.03f)).Paint(Collar)
        + Ball(0.08f).At(0.75f, 0.75f, -0.05f).Paint(Accent).Glow(0.6f)
        + Ball(0.08f).At(-0.6f, 0.85f, -0.15f).Paint(Accent).Glow(0.6f);

    // Sleeves far too long, ending in a frill at the wrist.
    private static Mesh Arm() =>
        Sweep((0, 0, 0, 0.2f), (0.12f, -1.6f, 0.04f, 0.15f), (0.14f, -3.2f, 0.08f, 0.11f)).Paint(Gown * 1.1f)
        + Ring(0.14f, 0.05f).At(0.14f, -3.15f, 0.08f).Paint(Collar);

    // Four long bent fingers that end in dark points: the claws.
    private static Mesh Hand() =>
        Ball(0.16f, 0.22f, 0.1f).At(0, -0.15f, 0).Paint(Porcelain)
        + Mesh.Repeat(
                4,
                i =>
                    Sweep(
                            (0, 0, 0, 0.05f),
                            (0, -0.5f, 0.08f, 0.045f),
                            (0, -0.95f, 0.28f, 0.035f),
                            (0, -1.15f, 0.5f, 0.02f)
                        )
                        .At(-0.12f + 0.08f * i, -0.25f, 0)
                        .Turn(0, 0, -12 + 8 * i)
            )
            .Paint(Porcelain)
            .Blend(Nails, -1.05f, -0.8f);

    private static (string, string)[] Moods()
    {
        string glow =
            """<radialGradient id="e"><stop offset="0" stop-color="#fff6c8"/><stop offset=".6" stop-color="#ffd46a"/><stop offset="1" stop-color="#ff9a3c"/></radialGradient>""";
        string sockets = Face.Mirrored("""<ellipse cx="30" cy="-4" rx="24" ry="30" fill="#5a3a7a" opacity=".45"/>""");
        string stare = Face.Mirrored("""<ellipse cx="30" cy="-4" rx="15" ry="21" fill="url(#e)"/>""");
        string narrow = Face.Mirrored("""<path d="M12-4Q30-22 48-8Q30 4 12-4Z" fill="url(#e)"/>""");
        string wide = Face.Mirrored(
            """<ellipse cx="30" cy="-6" rx="19" ry="26" fill="url(#e)"/><circle cx="30" cy="-6" r="5" fill="#fffbe8"/>"""
        );
        string shut = Face.Mirrored(
            """<path d="M14-2Q30 8 46-2" fill="none" stroke="#2b1740" stroke-width="5" stroke-linecap="round"/>"""
        );
        string brows = Face.Mirrored(
            """<path d="M10-44Q30-38 52-50" fill="none" stroke="#2b1740" stroke-width="5" stroke-linecap="round"/>"""
        );
        string defs = $"<defs>{glow}</defs>";
        return
        [
            (Stare, defs + sockets + stare + brows),
            ("Blink", defs + sockets + shut + brows),
            (Narrow, defs + sockets + narrow + brows),
            (Wide, defs + sockets + wide + brows),
        ];
    }
}
