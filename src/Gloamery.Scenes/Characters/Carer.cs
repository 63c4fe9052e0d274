using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// The night carer of a home for the old, as a visiting child remembers her: far too tall and soft all over, a cloud of
/// grey curls, a long bell of a cardigan with big buttons, arms that hang to her knees, and round spectacles that glow.
/// She never makes a sound, and when no one is looking she flies, her cardigan streaming behind her like a cape.
/// </summary>
public static class Carer
{
    /// <summary>How high her spectacles are when she stands.</summary>
    public const float EyeHeight = 5.2f;

    private const string Lit = "Lit";
    private const string Shut = "Shut";

    private static readonly Color Cardigan = Color.Hex(0xc26a4e);
    private static readonly Color Dress = Color.Hex(0x5b4a86);
    private static readonly Color Skin = Color.Hex(0xe8d0c8);
    private static readonly Color Curls = Color.Hex(0xaaa3c2);
    private static readonly Color Lens = Color.Hex(0xfff0a8);

    public static Figure Model(SceneObject parent)
    {
        Mesh skull = Ball(0.55f, 0.6f, 0.52f);
        var headCentre = new Vector3(0, 0.55f, 0);
        Figure figure = new Figure(parent, "Carer", aura: Paints.Lamplight)
            .Joint("Skirt", "Root", new(0, 0.35f, 0), Skirt().Detail(0.6f), lag: new(0, 0.5f, 0))
            .Joint("Body", "Root", new(0, 2.4f, 0), Body().Detail(0.6f))
            .Joint("Head", "Body", new(0, 1.75f, 0.1f), Head(skull, headCentre).Detail(0.6f), lag: new(0, 0.6f, 0))
            .Face("Head", skull, headCentre, 1.0f, 0.95f, Moods())
            .Pair("Arm", "Body", new(0.62f, 1.45f, 0), Arm().Detail(0.6f), lag: new(0, -0.7f, 0))
            .Pair("Slipper", "Root", new(0.3f, 0, 0.1f), Slipper().Detail(0.5f))
            .Shadow(1.3f);
        figure.Material.Gloss = 0.12f;
        figure
            .Loop("Idle", 64, (p, t) => Stand(p, t))
            .Loop("Fly", 32, (p, t) => Fly(p, t))
            .Loop("Hover", 32, (p, t) => Hover(p, t))
            .Once("Dive", 16, "Hover", (p, t) => Reach(p, Ease.OutBack.At(t), 0))
            .Once("Scare", 16, "Looming", (p, t) => Reach(p, Ease.OutBack.At(Ramp(t, 0, 0.5f, Ease.Linear)), t))
            .Loop("Looming", 32, (p, t) => Reach(p, 1, 0.5f + 0.5f * Wave(t)))
            .Once("Die", 24, null, (p, t) => Tumble(p, Ease.OutQuad.At(t)));
        figure.FaceMark = figure["Head"].Mark("Face mark", 0, 0.55f, 0.62f, 180);
        return figure;
    }

    /// <summary>The glow of her spectacles, and the trail that her cardigan leaves when she flies.</summary>
    public static Trail AddGlows(Figure figure)
    {
        figure.Halo("Head", new(0, 0.6f, 0.55f), Lens.WithAlpha(0.3f), 0.8f).Directed = true;
        return figure["Body"]
            .AddChild("Trail", new Vector3(0, 0.6f, -0.5f))
            .Add(
                new Trail
                {
                    Color = (Cardigan * 0.7f).WithAlpha(0.35f),
                    Width = 0.6f,
                    Seconds = 0.35f,
                    Emitting = false,
                }
            );
    }

    // Quite still: the curls stir, the head tips to one side as if listening, the long arms sway.
    private static Pose Stand(Pose p, float t) =>
        p.Squash("Body", 0.02f * Wave(t))
            .Turn("Head", 6 + 3 * Wave(t, 1, 0.3f), 10 * Wave(t), 10)
            .Turn("Skirt", 0, 0, 2 * Wave(t, 1, 0.2f))
            .Both("Arm", 4 * Wave(t, 1, 0.5f), 0, 5);

    // Flat out, arms swept back, the hem and the cardigan rippling.
    private static Pose Fly(Pose p, float t) =>
        Stand(p, t)
            .Mood(Lit)
            .Turn("Root", 62, 0, 4 * Wave(t))
            .Move("Root", 0, 0.15f * Wave(t), 0)
            .Turn("Skirt", 14 + 6 * Wave(t, 2), 0, 0)
            .Turn("Head", -48, 0, 0)
            .Both("Arm", 150 + 8 * Wave(t, 2), 0, 12)
            .Both("Slipper", 30 + 10 * Wave(t, 2), 0, 0);

    // Upright in the air, the slippers dangling.
    private static Pose Hover(Pose p, float t) =>
        Stand(p, t).Mood(Lit).Move("Root", 0, 0.25f * Wave(t), 0).Both("Slipper", 20 + 8 * Wave(t), 0, 0);

    // Leans over the hero with both long arms out.
    private static Pose Reach(Pose p, float reach, float shiver) =>
        Stand(p, 0)
            .Mood(Lit)
            .Move("Root", 0, 0.4f * reach, 0.3f * reach)
            .Turn("Body", 22 * reach, 0, 2 * shiver)
            .Turn("Head", -10 * reach, 0, 14 * reach + 3 * shiver)
            .Both("Arm", -95 * reach, 0, 28 * reach);

    // Caught by the doll: she spins away up out of sight, hiding her eyes.
    private static Pose Tumble(Pose p, float t) =>
        Stand(p, 0)
            .Mood(Shut)
            .Turn("Root", -30 * t, 540 * t, 0)
            .Move("Root", 0, 6 * t, 3 * t)
            .Scale("Body", 1 - 0.3f * t)
            .Both("Arm", -150 * t, 0, -10 * t);

    private static Mesh Skirt() =>
        Lathe((0, 0), (0.72f, 0.02f), (0.76f, 0.2f), (0.66f, 1.2f), (0.5f, 2.1f), (0, 2.12f))
            .Paint(Dress)
            .Blend(Dress * 0.6f, 0, 1.2f)
        // The long cardigan hangs open over the dress, nearly to the floor.
        + Lathe((1.02f, 0.25f), (0.98f, 0.35f), (0.84f, 1.3f), (0.66f, 2.15f))
            .Cut(p => 0.28f - p.Z + 0.9f * MathF.Abs(p.X))
            .Paint(Cardigan)
            .Blend(Cardigan * 0.7f, 0.3f, 1.5f)
            .Stripes(Cardigan * 1.12f, 9, 0.3f, 0)
        + Mesh.Repeat(3, i => Ball(0.12f, 0.12f, 0.06f).At(0.32f, 1.9f - 0.55f * i, 0.7f - 0.06f * i))
            .Paint(Paints.Cream);

    private static Mesh Body() =>
        Lathe((0.66f, 0), (0.78f, 0.5f), (0.8f, 1.1f), (0.62f, 1.5f), (0.2f, 1.7f), (0, 1.72f))
            .Scale(1, 1, 0.85f)
            .Paint(Cardigan)
            .Stripes(Cardigan * 1.12f, 9, 0.3f, 0)
        + Mesh.Repeat(2, i => Ball(0.13f, 0.13f, 0.06f).At(0.3f, 1.2f - 0.55f * i, 0.66f)).Paint(Paints.Cream)
        // A lanyard and the card on it, the only sharp thing about her.
        + Sweep((-0.3f, 1.55f, 0.42f, 0.025f), (0, 0.75f, 0.72f, 0.025f), (0.3f, 1.55f, 0.42f, 0.025f))
            .Paint(Paints.Teal)
        + Box(0.26f, 0.34f, 0.03f, 0.03f).At(0, 0.6f, 0.74f).Paint(Paints.Cream);

    // A soft round face in a great cloud of curls, with round spectacles on a chain.
    private static Mesh Head(Mesh skull, Vector3 centre) =>
        skull.Paint(Skin).At(centre)
        + Mesh.Repeat(
                9,
                i =>
                    Ball(0.34f - 0.02f * (i % 3))
                        .At(
                            centre
                                + new Vector3(
                                    0.62f * MathF.Cos(MathF.PI * (0.05f + i / 8f)),
                                    0.12f + 0.55f * MathF.Sin(MathF.PI * (0.05f + i / 8f)),
                                    -0.18f - 0.06f * (i % 2)
                                )
                        )
            )
            .Paint(Curls)
        + Ball(0.5f, 0.46f, 0.4f).At(centre + new Vector3(0, 0.35f, -0.3f)).Paint(Curls * 0.9f)
        + (
            Ring(0.2f, 0.035f).At(0.25f, 0.02f, 0.5f).Paint(Paints.Walnut)
            + Ball(0.17f, 0.17f, 0.07f).At(0.25f, 0.02f, 0.52f).Paint(Lens).Glow(0.9f)
            // A dark pupil in each lens, so that even from below her stare is plain.
            + Ball(0.06f, 0.06f, 0.03f).At(0.25f, 0.0f, 0.59f).Paint(Paints.Ink)
        ).At(centre).Mirrored()
        + Sweep((-0.45f, 0.55f, 0.35f, 0.015f), (0, 0.05f, 0.55f, 0.015f), (0.45f, 0.55f, 0.35f, 0.015f))
            .Paint(Paints.Amber);

    // Far too long, in loose sleeves, with soft mittened hands.
    private static Mesh Arm() =>
        Sweep((0, 0, 0, 0.2f), (0.12f, -1.2f, 0.05f, 0.17f), (0.1f, -2.2f, 0.1f, 0.16f)).Paint(Cardigan)
        + Ring(0.15f, 0.05f).Turn(90, 0, 0).Turn(-90, 0, 0).At(0.1f, -2.2f, 0.1f).Paint(Cardigan * 0.8f)
        + Ball(0.17f, 0.22f, 0.15f).At(0.12f, -2.42f, 0.1f).Paint(Skin);

    private static Mesh Slipper() => Ball(0.22f, 0.14f, 0.36f).At(0, 0.12f, 0.12f).Paint(Paints.Rose);

    private static (string, string)[] Moods()
    {
        const string Ink = "#2b1740";
        string cheeks = Face.Mirrored("""<ellipse cx="52" cy="38" rx="15" ry="9" fill="#f4809b" opacity=".45"/>""");
        string calm = Face.Mirrored(
            """<circle cx="34" cy="-6" r="17" fill="#fff0a8"/><circle cx="34" cy="-4" r="6" fill="#fffdf0"/>"""
        );
        string lit = Face.Mirrored(
            """<circle cx="34" cy="-8" r="24" fill="#fff0a8"/><circle cx="34" cy="-8" r="5" fill="#2b1740"/>"""
        );
        string shut = Face.Mirrored(
            $"""<path d="M18-6Q34 8 50-6" fill="none" stroke="{Ink}" stroke-width="6" stroke-linecap="round"/>"""
        );
        string smile =
            $"""<path d="M-16 44Q0 54 16 44" fill="none" stroke="{Ink}" stroke-width="4" stroke-linecap="round"/>""";
        string hush = $"""<path d="M-10 46H10" stroke="{Ink}" stroke-width="5" stroke-linecap="round"/>""";
        return
        [
            ("Calm", calm + cheeks + smile),
            ("Blink", shut + cheeks + smile),
            (Lit, lit + cheeks + hush),
            (Shut, shut + cheeks + smile),
        ];
    }
}
