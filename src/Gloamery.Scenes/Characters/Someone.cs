using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Face;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// Someone who waits in the playground: a big soft duck, the kind won at a fair, in a bobble hat and a long striped
/// scarf. Round as an egg, with a flat orange bill, a tail that flicks up behind and wings that wave. It is the one
/// friend in that place, so its eyes are painted, not lit. Its origin is between its feet; it is about 3.4 high.
/// </summary>
public static class Someone
{
    public const string Idle = nameof(Idle);
    public const string WaveRight = nameof(WaveRight);
    public const string WaveLeft = nameof(WaveLeft);
    public const string Sitting = nameof(Sitting);
    public const string PassBall = nameof(PassBall);
    public const string Disappointment = nameof(Disappointment);
    public const string Goodbye = nameof(Goodbye);

    public static readonly Color Feathers = Color.Hex(0xffd451);
    private static readonly Color Bill = Color.Hex(0xff9a3d);
    private static readonly Color Hat = Color.Hex(0x3fb7a8);
    private static readonly Color Scarf = Color.Hex(0xf4809b);
    private const string Glad = nameof(Glad);
    private const string Sad = nameof(Sad);
    private static readonly Vector3 HeadCentre = new(0, 0.5f, 0);
    private static readonly Mesh Skull = Ball(0.72f, 0.68f, 0.66f);

    public static Figure Model(SceneObject parent)
    {
        Figure duck = new Figure(parent, "Someone")
            .Pair("Foot", "Root", new(0.42f, 0, 0.05f), Foot())
            .Joint("Body", "Root", new(0, 0.35f, 0), Body(), lag: new(0, 0.4f, 0))
            .Joint("Tail", "Body", new(0, 1.1f, -1.05f), Tail(), lag: new(0, 0.3f, -0.4f))
            .Joint("Head", "Body", new(0, 2.15f, 0.3f), Head(), lag: new(0, 0.5f, 0))
            .Face("Head", Skull, HeadCentre, 1.15f, 0.15f, Moods())
            .Joint("Bobble", "Head", new(0, 1.25f, -0.05f), Bobble(), lag: new(0, 0.6f, -0.1f))
            .Joint("Scarf", "Body", new(0.45f, 1.95f, 0.55f), ScarfEnd(), lag: new(0, -0.8f, 0.2f))
            .Pair("Wing", "Body", new(0.95f, 1.35f, 0), Wing(), lag: new(0, -0.8f, 0))
            .Shadow(1.3f, 1.2f);
        duck.Material.Gloss = 0.1f;
        duck.Loop(Idle, 64, (p, t) => Stand(p, t))
            .Once(WaveRight, 16, Idle, (p, t) => Waving(p, t, 1))
            .Once(WaveLeft, 16, Idle, (p, t) => Waving(p, t, -1))
            .Loop(Sitting, 32, (p, t) => Sit(p, t))
            .Once(
                PassBall,
                16,
                Sitting,
                (p, t) => Sit(p, t).Mood(Glad).Turn("Body", 20 * Push(t)).Both("Wing", -60 * Push(t), 0, 20)
            )
            .Once(Disappointment, 32, AnimatorState.Previous, (p, t) => Droop(p, t))
            .Loop(Goodbye, 32, (p, t) => Waving(p, t, 1).Side("Wing", -1, 0, 0, 10));
        duck.FaceMark = duck["Head"].Mark("Face mark", 0, 0.5f, 0.7f, 180);
        return duck;
    }

    /// <summary>The ball it rolls to the hero: striped like a beach ball, so that its spin shows.</summary>
    public static Mesh BeachBall(float radius) =>
        Ball(radius)
            .Paint(Paints.Cream)
            .Patch(Paints.Sky, p => -MathF.Sin(3 * MathF.Atan2(p.Z, p.Y)))
            .Patch(Paints.Berry, p => 0.8f * radius - MathF.Abs(p.X));

    private static float Push(float t) => Keys(t, (0, 0), (0.25f, 1), (0.5f, 0.9f), (1, 0));

    // Sways from foot to foot, the tail ticking, the head tipping as if it listened for someone coming.
    private static Pose Stand(Pose p, float t) =>
        p.Squash("Body", 0.035f * Wave(t, 2))
            .Turn("Body", 0, 0, 3 * Wave(t))
            .Turn("Head", 4 * Wave(t, 1, 0.25f), 8 * Wave(t), 5 * Wave(t, 1, 0.1f))
            .Turn("Tail", 10 * Wave(t, 4))
            .Both("Wing", 0, 0, 6 + 3 * Wave(t, 2));

    // One whole wing high over its head, swung to and fro twice, the body leaning away from it.
    private static Pose Waving(Pose p, float t, int side) =>
        Stand(p, t)
            .Mood(Glad)
            .Move("Root", 0, 0.2f * Arc(t, 0, 0.3f), 0)
            .Turn("Body", 0, 0, -side * 10 * Push(t))
            .Turn("Head", 0, 0, side * 8 * Push(t))
            .Side("Wing", side, -10, 0, 60 + 90 * Push(t) + 22 * Wave(t, 2) * Push(t))
            .Turn("Tail", 24 * Push(t));

    // Sat down on its tail with its feet out in front, ready to roll the ball.
    private static Pose Sit(Pose p, float t) =>
        p.Move("Root", 0, -0.3f, 0)
            .Turn("Body", -14 + 2 * Wave(t), 0, 0)
            .Squash("Body", 0.08f + 0.03f * Wave(t, 2))
            .Turn("Head", 12, 6 * Wave(t), 0)
            .Both("Foot", -70, 0, 12)
            .Both("Wing", -25, 0, 18);

    // The head hangs, the wings droop, the tail goes flat, and then it shakes the feeling off.
    private static Pose Droop(Pose p, float t)
    {
        float sag = Arc(t, 0, 0.85f);
        return Stand(p, t)
            .Mood(Sad)
            .Squash("Body", 0.1f * sag)
            .Turn("Head", 30 * sag, 0, 8 * Wave(t, 3) * sag)
            .Turn("Tail", -28 * sag)
            .Both("Wing", 0, 0, -4 * sag)
            .Turn("Bobble", 30 * sag);
    }

    private static Mesh Body() =>
        (
            Lathe((0, 0), (0.8f, 0.12f), (1.12f, 0.7f), (1.15f, 1.2f), (0.95f, 1.75f), (0.6f, 2.05f), (0, 2.15f))
                .Scale(1, 1, 1.1f)
                .Paint(Feathers)
                .Blend(Feathers * 0.72f, 0, 0.9f)
            // A pale bib, and the scarf wound twice round the neck.
            + Ball(0.7f, 0.72f, 0.3f).At(0, 1.05f, 0.9f).Paint(Color.Hex(0xfff0b8))
            + Ring(0.62f, 0.16f).At(0, 1.92f, 0.12f).Paint(Scarf).Stripes(Paints.Cream, 1.78f, 0.08f, 3)
        ).Detail(0.7f);

    private static Mesh Tail() => Cone(0.42f, 0.75f, 0.02f).Turn(-120, 0, 0).Scale(1, 0.6f, 1).Paint(Feathers * 0.92f);

    private static Mesh Head() =>
        (
            Skull.Paint(Feathers).At(HeadCentre)
            // A broad flat bill, open in a little smile.
            + Ball(0.5f, 0.14f, 0.46f).At(0, 0.22f, 0.78f).Paint(Bill)
            + Ball(0.44f, 0.1f, 0.38f).At(0, 0.08f, 0.72f).Paint(Bill * 0.85f)
            // The bobble hat, folded up at its brim.
            + Lathe((0.7f, 0), (0.72f, 0.22f), (0.62f, 0.34f), (0.6f, 0.6f), (0.38f, 0.9f), (0, 0.98f))
                .At(0, 0.78f, -0.05f)
                .Paint(Hat)
                .Stripes(Hat * 1.25f, 0.05f, 0.1f, 2)
        ).Detail(0.7f);

    private static Mesh Bobble() => Ball(0.24f).At(0, 0.12f, 0).Paint(Paints.Cream);

    private static Mesh ScarfEnd() =>
        Sweep((0, 0, 0, 0.14f), (0.1f, -0.5f, 0.15f, 0.13f), (0.05f, -1.0f, 0.2f, 0.12f))
            .Scale(1, 1, 0.5f)
            .Paint(Scarf)
            .Stripes(Paints.Cream, -1.0f, 0.12f, 3)
        + Mesh.Repeat(3, i => Cylinder(0.025f, 0.2f).At(0.02f + 0.05f * (i - 1), -1.28f, 0.2f)).Paint(Paints.Cream);

    // Long and soft, fingered at the end like a mitten, hanging from the shoulder.
    private static Mesh Wing() =>
        Ball(0.22f, 0.75f, 0.42f).At(0.1f, -0.55f, -0.05f).Turn(0, 0, 12).Paint(Feathers * 0.95f)
        + Ball(0.16f, 0.3f, 0.3f).At(0.24f, -1.15f, 0).Paint(Paints.Cream);

    private static Mesh Foot() =>
        Ball(0.34f, 0.1f, 0.5f).At(0, 0.08f, 0.28f).Paint(Bill) + Cylinder(0.08f, 0.4f).Paint(Bill * 0.85f);

    private static (string, string)[] Moods()
    {
        const string Ink = "#2b1740";
        string cheeks = Mirrored("""<ellipse cx="54" cy="26" rx="14" ry="8" fill="#f4809b" opacity=".5"/>""");
        string eyes = Mirrored(
            $"""<ellipse cx="30" cy="-22" rx="13" ry="16" fill="{Ink}"/><circle cx="34" cy="-28" r="5" fill="#fff"/>"""
        );
        string blink = Mirrored(
            $"""<path d="M16-20Q30-10 44-20" fill="none" stroke="{Ink}" stroke-width="6" stroke-linecap="round"/>"""
        );
        string glad = Mirrored(
            $"""<path d="M16-18Q30-36 44-18" fill="none" stroke="{Ink}" stroke-width="7" stroke-linecap="round"/>"""
        );
        string sad =
            Mirrored(
                $"""<ellipse cx="30" cy="-18" rx="11" ry="12" fill="{Ink}"/><circle cx="33" cy="-22" r="4" fill="#fff"/>"""
            )
            + Mirrored(
                $"""<path d="M14-42L44-34" fill="none" stroke="{Ink}" stroke-width="5" stroke-linecap="round"/>"""
            );
        return [("Calm", eyes + cheeks), ("Blink", blink + cheeks), (Glad, glad + cheeks), (Sad, sad)];
    }
}
