using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// The thing that lives behind the cupboard door: a thin grey shape in a long nightgown, with two enormous hare's ears
/// that it folds and lifts as it listens, a pale moon of a face with a little round mouth that only ever whispers,
/// and arms so long that its fingers rest on the floor. It nods on every beat as it counts, and on the last one it
/// reaches out of the door.
/// </summary>
public static class Whispers
{
    /// <summary>How high its eyes are when it stands up straight.</summary>
    public const float EyeHeight = 4.2f;

    private const string Wide = "Wide";
    private const string Shut = "Shut";

    private static readonly Color Gown = Color.Hex(0x8d90b8);
    private static readonly Color Skin = Color.Hex(0xdcd6ec);
    private static readonly Color Inner = Color.Hex(0xf0a6c0);

    public static Figure Model(SceneObject parent)
    {
        Mesh skull = Ball(0.62f, 0.55f, 0.5f);
        var headCentre = new Vector3(0, 0.5f, 0);
        Figure figure = new Figure(parent, "Whispers", aura: Paints.Lilac)
            .Joint("Body", "Root", new(0, 0.02f, 0), Nightgown().Detail(0.6f), lag: new(0, 0.4f, 0))
            .Joint("Head", "Body", new(0, 3.55f, 0.1f), skull.Paint(Skin).At(headCentre), lag: new(0, 0.6f, 0))
            .Face("Head", skull, headCentre, 1.05f, 0.9f, Moods())
            .Pair("Ear", "Head", new(0.32f, 0.92f, -0.05f), Ear().Detail(0.7f), lag: new(0, 1.2f, 0))
            .Pair("Arm", "Body", new(0.34f, 3.2f, 0.05f), Arm().Detail(0.6f), lag: new(0, -0.8f, 0))
            .Shadow(1.1f);
        figure.Material.Gloss = 0.1f;
        figure
            .Loop("Idle", 64, (p, t) => Listen(p, t))
            .Loop("Count", 64, (p, t) => Hold(p, t))
            .Once("Tap", 12, "Count", (p, t) => Nod(Hold(p, 0), t))
            .Once("Reach", 16, "Loom", (p, t) => Reach(p, Ease.OutBack.At(Ramp(t, 0, 0.6f, Ease.Linear)), t))
            .Loop("Loom", 32, (p, t) => Reach(p, 1, 0.5f + 0.5f * Wave(t)))
            .Once("Defeated", 24, "Idle", (p, t) => Hide(p, Hop(t)));
        figure.FaceMark = figure["Head"].Mark("Face mark", 0, 0.5f, 0.55f, 180);
        return figure;
    }

    /// <summary>The soft glow in its ears and eyes, that shows it in the dark of the cupboard.</summary>
    public static void AddGlows(Figure figure)
    {
        figure.Halo("Head", new(0, 0.55f, 0.45f), Paints.Lamplight.WithAlpha(0.35f), 1.1f).Directed = true;
        figure.Halo("EarR", new(0.4f, 1.1f, 0), Inner.WithAlpha(0.25f), 0.9f);
        figure.Halo("EarL", new(0.4f, 1.1f, 0), Inner.WithAlpha(0.25f), 0.9f);
    }

    // Stands and listens: the ears lift and fall slowly and the head leans after them.
    private static Pose Listen(Pose p, float t) =>
        p.Squash("Body", 0.02f * Wave(t))
            .Turn("Head", 4 * Wave(t, 1, 0.25f), 0, 6 * Wave(t))
            .Side("Ear", 1, 0, 0, -8 + 10 * Wave(t))
            .Side("Ear", -1, 0, 0, 8 - 10 * Wave(t, 1, 0.2f))
            .Both("Arm", 3, 0, 4 + 2 * Wave(t));

    // Leaning in the doorway, quite still, the ears laid back to listen.
    private static Pose Hold(Pose p, float t) =>
        p.Squash("Body", 0.015f * Wave(t)).Turn("Body", 6).Both("Ear", -25, 0, 12).Both("Arm", -4, 0, 5);

    // One count, on the beat: the head dips and the ears flick back, and one long finger taps the air.
    private static Pose Nod(Pose p, float t)
    {
        float dip = Hop(Ramp(t, 0, 0.6f, Ease.OutQuad));
        return p.Turn("Head", 10 * dip, 0, 4 * dip)
            .Turn("Body", 3 * dip)
            .Both("Ear", -16 * dip, 0, 8 * dip)
            .Side("Arm", 1, -35 * dip, 0, 8 * dip);
    }

    // Out of the door with both long arms, the ears flat back and the mouth wide.
    private static Pose Reach(Pose p, float reach, float shiver) =>
        p.Mood(Wide)
            .Move("Root", 0, 0, 0.3f * reach)
            .Turn("Body", 14 * reach, 0, 2 * shiver)
            .Turn("Head", -12 * reach, 0, 6 * shiver)
            .Both("Ear", -40 * reach, 0, 20 * reach)
            .Both("Arm", -100 * reach, 0, 14 * reach);

    // The light finds it: it folds its ears down over its face and shrinks into the dark.
    private static Pose Hide(Pose p, float t) =>
        p.Mood(Shut)
            .Move("Root", 0, -0.3f * t, -0.8f * t)
            .Scale("Body", 1 - 0.12f * t)
            .Turn("Head", 30 * t)
            .Both("Ear", 50 * t, 0, -30 * t)
            .Both("Arm", -60 * t, 0, -10 * t);

    // A long, narrow nightgown that flares at the hem, with a frill at the collar.
    private static Mesh Nightgown() =>
        Lathe(
                (0, 0),
                (0.82f, 0.02f),
                (0.86f, 0.18f),
                (0.6f, 1.2f),
                (0.42f, 2.4f),
                (0.4f, 3.2f),
                (0.22f, 3.55f),
                (0, 3.6f)
            )
            .Scale(1, 1, 0.8f)
            .Paint(Gown)
            .Blend(Gown * 0.5f, 0, 1.3f)
        + Ring(0.3f, 0.09f).Scale(1, 1, 0.8f).At(0, 3.45f, 0).Paint(Skin * 0.9f)
        + Ring(0.84f, 0.05f).Scale(1, 1, 0.8f).At(0, 0.16f, 0).Paint(Paints.Lilac);

    // A hare's ear far too long, standing up and curling out at the tip, pink within.
    private static Mesh Ear() =>
        Sweep((0, 0, 0, 0.15f), (0.15f, 0.7f, 0, 0.2f), (0.35f, 1.45f, -0.05f, 0.16f), (0.65f, 1.95f, -0.1f, 0.06f))
            .Scale(1, 1, 0.45f)
            .Paint(Skin * 0.92f)
        + Sweep((0, 0.15f, 0.04f, 0.08f), (0.14f, 0.7f, 0.06f, 0.12f), (0.33f, 1.4f, 0.04f, 0.09f))
            .Scale(1, 1, 0.45f)
            .Paint(Inner);

    // A thin arm down to the floor, ending in three long fingers.
    private static Mesh Arm() =>
        Sweep((0, 0, 0, 0.13f), (0.12f, -1.4f, 0.05f, 0.1f), (0.1f, -2.7f, 0.12f, 0.08f)).Paint(Gown * 0.95f)
        + Mesh.Repeat(
                3,
                i =>
                    Sweep(
                        (0.1f, -2.75f, 0.12f, 0.05f),
                        (0.1f + 0.1f * (i - 1), -3.2f, 0.2f, 0.04f),
                        (0.1f + 0.16f * (i - 1), -3.45f, 0.36f, 0.03f)
                    )
            )
            .Paint(Skin);

    private static (string, string)[] Moods()
    {
        const string Ink = "#2b1740";
        string calm = Face.Mirrored(
            """<ellipse cx="36" cy="-10" rx="20" ry="17" fill="#fff3b0"/><circle cx="36" cy="-8" r="8" fill="#2b1740"/><path d="M14-24Q36-32 58-22" fill="none" stroke="#2b1740" stroke-width="5" stroke-linecap="round"/>"""
        );
        string wide = Face.Mirrored(
            """<ellipse cx="36" cy="-12" rx="25" ry="27" fill="#fff3b0"/><circle cx="36" cy="-10" r="5" fill="#2b1740"/>"""
        );
        string shut = Face.Mirrored(
            $"""<path d="M16-8Q36 4 56-8" fill="none" stroke="{Ink}" stroke-width="6" stroke-linecap="round"/>"""
        );
        string cheeks = Face.Mirrored("""<ellipse cx="52" cy="22" rx="12" ry="7" fill="#f0a6c0" opacity=".7"/>""");
        string whisper = $"""<ellipse cx="0" cy="38" rx="7" ry="9" fill="{Ink}"/>""";
        string gape =
            $"""<ellipse cx="0" cy="44" rx="26" ry="30" fill="{Ink}"/><path d="M-18 26L-12 36L-6 26L0 36L6 26L12 36L18 26" fill="#fff3df"/>""";
        return
        [
            ("Calm", calm + cheeks + whisper),
            ("Blink", shut + cheeks + whisper),
            (Wide, wide + gape),
            (Shut, shut + cheeks),
        ];
    }
}
