using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// The night policeman as a frightened kitten remembers him from the foot of the stairs: far too tall, a long round
/// coat buttoned to the chin, a tall domed helmet with a badge, arms that hang to his knees, and two lit eyes under the
/// brim. He never hurries, and his boots make no sound of their own; only the stairs creak.
/// </summary>
public static class Police
{
    /// <summary>How high his eyes are when he stands up straight.</summary>
    public const float EyeHeight = 5.2f;

    private const string Wide = "Wide";
    private const string Shut = "Shut";

    private static readonly Color Coat = Color.Hex(0x27306e);
    private static readonly Color Porcelain = Color.Hex(0xe9e2f0);
    private static readonly Color Brass = Color.Hex(0xf2c45c);

    public static Figure Model(SceneObject parent)
    {
        Mesh skull = Ball(0.52f, 0.56f, 0.5f);
        var headCentre = new Vector3(0, 0.52f, 0);
        Figure figure = new Figure(parent, "Police", aura: Paints.Moonlight)
            .Joint("Body", "Root", new(0, 0.05f, 0), Greatcoat().Detail(0.6f), lag: new(0, 0.5f, 0))
            .Joint("Head", "Body", new(0, 4.15f, 0), Head(skull, headCentre), lag: new(0, 0.6f, 0))
            .Face("Head", skull, headCentre, 0.95f, 0.85f, Moods())
            .Joint("Helmet", "Head", new(0, 0.82f, -0.02f), Helmet().Detail(0.6f), lag: new(0, 0.6f, 0))
            .Pair("Arm", "Body", new(0.62f, 3.75f, 0), Arm().Detail(0.6f), lag: new(0, -0.7f, 0))
            .Shadow(1.3f);
        figure.Material.Gloss = 0.15f;
        figure
            .Loop("Idle", 64, (p, t) => Breathe(p, t))
            .Loop("WaitStep", 64, (p, t) => Peer(p, t))
            .Once("Step1", 12, "WaitStep", (p, t) => Step(p, t))
            .Loop("Walk", 32, (p, t) => Step(p, t))
            .Once("Scare", 16, "Loom", (p, t) => Reach(p, Ease.OutBack.At(Ramp(t, 0, 0.5f, Ease.Linear)), t))
            .Loop("Loom", 32, (p, t) => Reach(p, 1, 0.5f + 0.5f * Wave(t)))
            .Once("Die", 24, null, (p, t) => Shrink(p, Ease.OutBack.At(Ramp(t, 0, 0.4f, Ease.Linear))));
        figure.FaceMark = figure["Head"].Mark("Face mark", 0, 0.52f, 0.6f, 180);
        return figure;
    }

    /// <summary>The glow of his eyes under the brim, and a cold little light that goes with him.</summary>
    public static Light AddGlows(Figure figure)
    {
        figure.Halo("Head", new(0, 0.5f, 0.5f), Paints.Lamplight.WithAlpha(0.45f), 1).Directed = true;
        return figure["Head"]
            .AddChild("Light", new Vector3(0, 0.4f, 0.9f))
            .Add(
                new Light
                {
                    Color = Paints.Moonlight,
                    Intensity = 2.2f,
                    Range = 8,
                    FadesWith = figure.Material,
                }
            );
    }

    // Stands very still: only the coat breathes and the head tilts as if listening.
    private static Pose Breathe(Pose p, float t) =>
        p.Squash("Body", 0.015f * Wave(t))
            .Turn("Head", 3 * Wave(t, 1, 0.3f), 6 * Wave(t), 4)
            .Both("Arm", 2, 0, 3 + Wave(t));

    // At the top of the stairs, leaning out over them to look down for the hero.
    private static Pose Peer(Pose p, float t) =>
        Breathe(p, t).Mood(Wide).Turn("Body", 8).Turn("Head", 18, 10 * Wave(t), 8 * Wave(t, 1, 0.4f));

    // One slow step down: he sinks, rocks, and comes up again a stair lower.
    private static Pose Step(Pose p, float t) =>
        Breathe(p, t)
            .Move("Root", 0, -0.18f * Hop(t, 1), 0)
            .Turn("Body", 6, 0, 5 * Wave(t))
            .Turn("Head", 14, 0, -6 * Wave(t))
            .Side("Arm", 1, 10 * Wave(t), 0, 4)
            .Side("Arm", -1, -10 * Wave(t), 0, 4);

    // Bends down over the hero with both long arms out.
    private static Pose Reach(Pose p, float reach, float shiver) =>
        Breathe(p, 0)
            .Mood(Wide)
            .Move("Root", 0, 0, 0.5f * reach)
            .Turn("Body", 20 * reach, 0, 2 * shiver)
            .Turn("Head", 10 * reach, 0, 8 * reach + 3 * shiver)
            .Both("Arm", -95 * reach, 0, 20 * reach);

    // The light finds him: he hides his eyes under the brim and folds away into his coat.
    private static Pose Shrink(Pose p, float t) =>
        Breathe(p, 0)
            .Mood(Shut)
            .Move("Root", 0, -0.6f * t, 0.9f * t)
            .Scale("Body", 1 - 0.15f * t)
            .Turn("Body", -14 * t)
            .Turn("Head", 24 * t)
            .Both("Arm", -150 * t, 0, -20 * t);

    // A long bell of a coat with a belt and two rows of brass buttons, hiding the feet.
    private static Mesh Greatcoat() =>
        Lathe(
                (0, 0),
                (0.98f, 0.02f),
                (1.0f, 0.2f),
                (0.84f, 1.6f),
                (0.7f, 3.0f),
                (0.74f, 3.7f),
                (0.45f, 4.1f),
                (0, 4.15f)
            )
            .Scale(1, 1, 0.85f)
            .Paint(Coat)
            .Blend(Coat * 0.55f, 0, 1.4f)
        + Ring(0.77f, 0.07f).Scale(1, 1, 0.85f).At(0, 2.55f, 0).Paint(Paints.Ink)
        + Box(0.24f, 0.18f, 0.06f, 0.03f).At(0, 2.55f, 0.66f).Paint(Brass)
        + Mesh.Repeat(4, i => Ball(0.06f).At(0.18f, 2.95f + 0.25f * i, 0.6f - 0.02f * i)).Paint(Brass).Mirrored()
        + Ring(0.46f, 0.09f).Scale(1, 1, 0.85f).At(0, 4.05f, 0).Paint(Coat * 1.3f)
        // The hem, turned up in a lighter blue.
        + Ring(0.98f, 0.06f).Scale(1, 1, 0.85f).At(0, 0.15f, 0).Paint(Paints.Slate);

    private static Mesh Head(Mesh skull, Vector3 centre) =>
        skull.Paint(Porcelain).At(centre)
        + Ball(0.12f, 0.1f, 0.1f).At(centre + new Vector3(0, -0.08f, 0.5f)).Paint(Porcelain * 0.95f);

    // The tall domed helmet, pulled low over the eyes, with a star badge and a little knob on top.
    private static Mesh Helmet() =>
        Lathe(
                (0, -0.05f),
                (0.62f, -0.05f),
                (0.6f, 0.05f),
                (0.5f, 0.2f),
                (0.52f, 0.7f),
                (0.42f, 1.1f),
                (0.2f, 1.3f),
                (0, 1.33f)
            )
            .Scale(1, 1, 0.95f)
            .Paint(Coat * 0.8f)
            .Blend(Coat * 1.2f, 1.3f, 0.5f)
        + Ring(0.6f, 0.05f).At(0, 0.02f, 0).Paint(Paints.Ink)
        + Ball(0.08f).At(0, 1.36f, 0).Paint(Brass)
        + Indoors.Star(0.17f, Brass).At(0, 0.55f, 0.5f).Glow(0.4f);

    // Sleeves far too long, ending in white gloves.
    private static Mesh Arm() =>
        Sweep((0, 0, 0, 0.17f), (0.1f, -1.3f, 0.05f, 0.14f), (0.08f, -2.4f, 0.08f, 0.12f)).Paint(Coat * 0.9f)
        + Ring(0.13f, 0.04f).At(0.08f, -2.4f, 0.08f).Paint(Paints.Slate)
        + Ball(0.17f, 0.22f, 0.15f).At(0.08f, -2.6f, 0.08f).Paint(Paints.Cream);

    private static (string, string)[] Moods()
    {
        const string Ink = "#2b1740";
        string lit = Face.Mirrored(
            """<ellipse cx="34" cy="-6" rx="21" ry="24" fill="#ffd98a"/><ellipse cx="34" cy="-3" rx="9" ry="12" fill="#fff3df"/>"""
        );
        string wide = Face.Mirrored(
            """<ellipse cx="34" cy="-8" rx="25" ry="30" fill="#ffd98a"/><circle cx="34" cy="-6" r="6" fill="#2b1740"/>"""
        );
        string shut = Face.Mirrored(
            $"""<path d="M16-2Q32 10 48-2" fill="none" stroke="{Ink}" stroke-width="6" stroke-linecap="round"/>"""
        );
        string moustache = Face.Mirrored($"""<path d="M2 30Q18 22 30 36Q16 38 2 34Z" fill="{Ink}" opacity=".8"/>""");
        string hush = $"""<ellipse cx="0" cy="48" rx="6" ry="8" fill="{Ink}"/>""";
        string still = $"""<path d="M-8 46H8" stroke="{Ink}" stroke-width="4" stroke-linecap="round"/>""";
        return
        [
            ("Calm", lit + moustache + still),
            ("Blink", shut + moustache + still),
            (Wide, wide + moustache + hush),
            (Shut, shut + moustache),
        ];
    }
}
