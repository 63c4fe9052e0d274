using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// The night nurse as a kitten remembers her from a stay on the ward: far too tall, a long pale dress that hides her
/// feet, a cape, a starched cap, a neck that goes on a little too long, and lit eyes in a kind round face. She carries
/// a little lamp, and glides rather than walks.
/// </summary>
public static class Nurse
{
    /// <summary>How high her eyes are when she stands up straight.</summary>
    public const float EyeHeight = 5.45f;

    /// <summary>Where the lamp's flame sits on the lamp joint.</summary>
    public static readonly Vector3 Flame = new(0, -0.32f, 0);

    private const string Wide = "Wide";
    private const string Shut = "Shut";

    private static readonly Color Uniform = Color.Hex(0xbcd9cf);
    private static readonly Color Cape = Color.Hex(0x2e3a78);
    private static readonly Color Porcelain = Color.Hex(0xf1e4ea);
    private static readonly Color Hair = Color.Hex(0x9486b8);
    private static readonly Color NightLamp = Color.Hex(0x9ff0d0);

    public static Figure Model(SceneObject parent)
    {
        Mesh skull = Ball(0.5f, 0.56f, 0.48f);
        var headCentre = new Vector3(0, 0.5f, 0);
        Figure figure = new Figure(parent, "Nurse", aura: Paints.Moonlight)
            .Joint("Skirt", "Root", new(0, 0.05f, 0), Skirt().Detail(0.6f), lag: new(0, 0.5f, 0))
            .Joint("Body", "Root", new(0, 2.7f, 0), Bodice().Detail(0.6f))
            .Joint("Neck", "Body", new(0, 1.35f, 0), Neck())
            .Joint("Head", "Neck", new(0, 0.62f, 0), Head(skull, headCentre), lag: new(0, 0.6f, 0))
            .Face("Head", skull, headCentre, 0.95f, 0.9f, Moods())
            .Joint("Cap", "Head", new(0, 0.98f, -0.05f), Cap().Detail(0.6f), lag: new(0, 0.5f, -0.2f))
            .Pair("Arm", "Body", new(0.5f, 1.15f, 0), Arm().Detail(0.6f), lag: new(0, -0.6f, 0))
            .Joint("Lamp", "ArmR", new(0.12f, -2.05f, 0.08f), Lamp().Detail(0.5f), lag: new(0, -0.4f, 0))
            .Shadow(1.4f);
        figure.Material.Gloss = 0.1f;
        figure
            .Loop("Idle", 64, (p, t) => Breathe(p, t))
            .Loop("Glide", 64, (p, t) => Glide(p, t))
            .Loop("Rounds", 128, (p, t) => Rounds(p, t))
            .Loop("Dance", 64, (p, t) => Dance(p, t))
            .Once("Appear6", 12, "Peep6", (p, t) => Lean(p, Ease.OutBack.At(t), 1))
            .Loop("Peep6", 32, (p, t) => Lean(p, 1 + 0.04f * Wave(t), 1))
            .Once("Appear5", 12, "Peep5", (p, t) => Lean(p, Ease.OutBack.At(t), -1))
            .Loop("Peep5", 32, (p, t) => Lean(p, 1 + 0.04f * Wave(t), -1))
            .Once("Appear4", 12, "Peep4", (p, t) => Loom(p, Ease.OutBack.At(t)))
            .Loop("Peep4", 32, (p, t) => Loom(p, 1 + 0.04f * Wave(t)))
            .Once("Die", 24, null, (p, t) => Shrink(p, Ease.OutBack.At(Ramp(t, 0, 0.35f, Ease.Linear))))
            .Once("Scare", 16, "Hover", (p, t) => Lunge(p, Ease.OutBack.At(Ramp(t, 0, 0.5f, Ease.Linear)), t))
            .Loop("Hover", 32, (p, t) => Lunge(p, 1, 0.5f + 0.5f * Wave(t)));
        figure.FaceMark = figure["Head"].Mark("Face mark", 0, 0.5f, 0.6f, 180);
        return figure;
    }

    /// <summary>The glow of her lamp and her eyes, and the little light that she carries.</summary>
    public static Light AddGlows(Figure figure)
    {
        figure.Halo("Head", new(0, 0.5f, 0.5f), Paints.Lamplight.WithAlpha(0.35f), 0.9f).Directed = true;
        figure.Halo("Lamp", Flame, NightLamp.WithAlpha(0.7f), 1.1f);
        return figure["Lamp"]
            .AddChild("Light", Flame)
            .Add(
                new Light
                {
                    Color = NightLamp,
                    Intensity = 2.4f,
                    Range = 9,
                    FadesWith = figure.Material,
                }
            );
    }

    // She hardly moves: the hem stirs, the head tilts, and the lamp swings a little.
    private static Pose Breathe(Pose p, float t) =>
        p.Squash("Body", 0.02f * Wave(t))
            .Turn("Skirt", 0, 0, 1.5f * Wave(t, 1, 0.2f))
            .Turn("Head", 4 * Wave(t, 1, 0.3f), 8 * Wave(t), 6)
            .Turn("Neck", 3 * Wave(t), 0, 2 * Wave(t, 1, 0.5f))
            .Both("Arm", 4, 0, 4)
            .Turn("Lamp", 0, 0, 5 * Wave(t));

    // No steps: the dress sways and the whole of her bobs as if carried along.
    private static Pose Glide(Pose p, float t) =>
        Breathe(p, t)
            .Move("Root", 0, 0.08f * Wave(t, 2))
            .Turn("Skirt", -6 + 2 * Wave(t, 2), 0, 3 * Wave(t))
            .Turn("Body", 6)
            .Turn("Head", 10, 0, 0)
            .Side("Arm", 1, -20, 0, 6)
            .Turn("Lamp", 20);

    // The lamp held out, the head turning slowly from bed to bed.
    private static Pose Rounds(Pose p, float t) =>
        Glide(p, t).Side("Arm", 1, -55, 0, 10).Turn("Head", 12, 35 * Wave(t), 0).Turn("Lamp", 50);

    private static Pose Dance(Pose p, float t) =>
        Breathe(p, t)
            .Turn("Root", 0, 360 * t, 0)
            .Move("Root", 0, 0.15f * Hop(t, 2))
            .Turn("Skirt", 0, 0, 8 * Wave(t, 2))
            .Both("Arm", -10, 0, 50 + 10 * Wave(t, 2))
            .Turn("Head", 0, 0, 14 * Wave(t));

    // Leans in round the screen, head first, the head tipped right over. side 1 leans toward her left hand.
    private static Pose Lean(Pose p, float lean, float side) =>
        Breathe(p, 0)
            .Mood(Wide)
            .Turn("Root", 0, 0, side * 8 * lean)
            .Turn("Body", 4 * lean, 0, side * 8 * lean)
            .Turn("Neck", 8 * lean, 0, side * 10 * lean)
            .Turn("Head", 6 * lean, 0, side * 24 * lean)
            .Side("Arm", side > 0 ? -1 : 1, -30 * lean, 0, 30 * lean)
            .Side("Arm", side > 0 ? 1 : -1, 0, 0, -10 * lean);

    // Rises behind the screen and bends over its top, looking down.
    private static Pose Loom(Pose p, float rise) =>
        Breathe(p, 0)
            .Mood(Wide)
            .Move("Root", 0, 0.8f * rise, -0.3f * rise)
            .Turn("Body", 30 * rise)
            .Turn("Neck", 28 * rise)
            .Turn("Head", 18 * rise, 0, 12 * rise)
            .Both("Arm", -80 * rise, 0, 14 * rise);

    // The light finds her: she covers her eyes and shrinks back out of it.
    private static Pose Shrink(Pose p, float t) =>
        Breathe(p, 0)
            .Mood(Shut)
            .Move("Root", 0, -0.5f * t, 0.8f * t)
            .Scale("Body", 1 - 0.12f * t)
            .Turn("Body", -16 * t)
            .Turn("Neck", -10 * t)
            .Turn("Head", -12 * t, 0, 14 * t)
            .Both("Arm", -150 * t, 0, -22 * t)
            .Turn("Skirt", -6 * t);

    // Swoops down at the hero with both arms out and the eyes wide.
    private static Pose Lunge(Pose p, float reach, float shiver) =>
        Breathe(p, 0)
            .Mood(Wide)
            .Move("Root", 0, 0.3f * reach, 0.4f * reach)
            .Turn("Body", 18 * reach, 0, 2 * shiver)
            .Turn("Neck", 10 * reach)
            .Turn("Head", -6 * reach, 0, 10 * reach + 3 * shiver)
            .Both("Arm", -85 * reach, 0, 25 * reach)
            .Turn("Lamp", 60 * reach);

    private static Mesh Skirt() =>
        Lathe((0, 0), (1.05f, 0.02f), (1.08f, 0.14f), (0.92f, 0.9f), (0.6f, 2.1f), (0.42f, 2.7f), (0, 2.72f))
            .Warp(p => p with { X = p.X + 0.04f * MathF.Sin(7 * MathF.Atan2(p.Z, p.X)) * (1 - p.Y / 2.7f) })
            .Paint(Uniform)
            .Blend(Uniform * 0.6f, 0, 1.1f)
        + Ring(1.0f, 0.05f).At(0, 0.3f, 0).Paint(Paints.Moss * 1.2f)
        + Ring(0.43f, 0.07f).Scale(1, 1, 0.85f).At(0, 2.6f, 0).Paint(Cape)
        + Box(0.22f, 0.16f, 0.06f, 0.03f).At(0, 2.6f, 0.37f).Paint(Paints.Amber * 0.9f)
        // The apron, following the dress over its front, with a pocket.
        + Lathe((0.99f, 0.35f), (0.94f, 0.9f), (0.63f, 2.1f), (0.45f, 2.55f))
            .Cut(p => MathF.Max(MathF.Abs(p.X) - 0.42f, -p.Z))
            .Paint(Paints.Cream)
            .Blend(Paints.Cream * 0.75f, 0.3f, 1.4f)
        + Box(0.4f, 0.3f, 0.05f, 0.04f).At(0.12f, 1.35f, 0.84f).Turn(-14, 0, 0).Paint(Paints.Cream * 0.9f);

    private static Mesh Bodice() =>
        Lathe((0.42f, 0), (0.5f, 0.5f), (0.62f, 1.05f), (0.48f, 1.3f), (0.16f, 1.42f), (0, 1.44f))
            .Scale(1, 1, 0.8f)
            .Paint(Uniform)
        // The cape over her shoulders, open at the front.
        + Lathe((0.8f, 0.35f), (0.74f, 0.7f), (0.66f, 1.12f), (0.5f, 1.32f), (0.18f, 1.44f))
            .Cut(p => 0.25f - p.Z + 0.6f * MathF.Abs(p.X))
            .Scale(1, 1, 0.85f)
            .Paint(Cape)
            .Blend(Cape * 1.4f, 1.4f, 0.4f)
        + Ball(0.09f).At(0, 1.22f, 0.5f).Paint(NightLamp).Glow(0.5f);

    private static Mesh Neck() => Sweep((0, 0, 0, 0.15f), (0, 0.7f, 0.03f, 0.13f)).Paint(Porcelain);

    // The hair drawn back tight into a bun, tied with a ribbon.
    private static Mesh Head(Mesh skull, Vector3 centre) =>
        skull.Paint(Porcelain).Patch(Hair, p => p.Z - 1.2f * (p.Y - 0.18f)).At(centre)
        + Ball(0.26f).At(centre + new Vector3(0, 0.2f, -0.5f)).Paint(Hair)
        + Sweep((-0.22f, 0.1f, -0.5f, 0.05f), (0, 0.3f, -0.62f, 0.05f), (0.22f, 0.1f, -0.5f, 0.05f))
            .At(centre)
            .Paint(Paints.Plum);

    // A starched cap folded into wings, with the ward's crescent on its front.
    private static Mesh Cap() =>
        (
            Extrude("M-.55 0H.55L.42 .42Q0 .52-.42 .42Z", 0.5f, 0.05f).At(0, -0.05f, -0.1f).Paint(Paints.Cream)
            + (Extrude("M0 0L.35 .3L.3-.05Z", 0.35f, 0.03f).At(0.5f, 0, -0.1f).Paint(Paints.Cream * 0.92f)).Mirrored()
            + Extrude("M.09-.11A.12 .12 0 1 0 .09 .11A.09 .09 0 1 1 .09-.11Z", 0.03f, 0.01f)
                .At(0, 0.22f, 0.17f)
                .Paint(Paints.Amber)
                .Glow(0.4f)
        ).Scale(0.8f);

    // Arms far too long, in sleeves down to mittened hands.
    private static Mesh Arm() =>
        Sweep((0, 0, 0, 0.15f), (0.12f, -1.0f, 0.05f, 0.12f), (0.1f, -1.8f, 0.1f, 0.1f)).Paint(Uniform * 0.95f)
        + Ring(0.11f, 0.04f).Turn(90, 0, 0).Turn(-90, 0, 0).At(0.1f, -1.8f, 0.1f).Paint(Paints.Cream)
        + Ball(0.15f, 0.2f, 0.13f).At(0.12f, -1.98f, 0.1f).Paint(Porcelain);

    // A little hand lamp with a cool flame, hung from a ring.
    private static Mesh Lamp() =>
        Ring(0.07f, 0.02f).Paint(Paints.Walnut)
        + Sweep((0, 0, 0, 0.015f), (0, -0.12f, 0, 0.015f)).Paint(Paints.Walnut)
        + Lathe((0, -0.12f), (0.1f, -0.13f), (0.16f, -0.2f), (0.18f, -0.34f), (0.14f, -0.46f), (0, -0.48f))
            .Paint(NightLamp)
            .Glow(0.8f)
        + Cylinder(0.14f, 0.05f, 0.02f).At(0, -0.52f, 0).Paint(Paints.Walnut);

    private static (string, string)[] Moods()
    {
        const string Ink = "#2b1740";
        string cheeks = Face.Mirrored("""<ellipse cx="48" cy="34" rx="15" ry="9" fill="#f4809b" opacity=".45"/>""");
        string calm = Face.Mirrored(
            """<ellipse cx="34" cy="-8" rx="17" ry="23" fill="#ffd98a"/><ellipse cx="34" cy="-4" rx="7" ry="11" fill="#fff3df"/>"""
        );
        string wide = Face.Mirrored(
            """<ellipse cx="34" cy="-10" rx="22" ry="28" fill="#ffd98a"/><circle cx="34" cy="-8" r="6" fill="#2b1740"/>"""
        );
        string shut = Face.Mirrored(
            $"""<path d="M18-6Q34 8 50-6" fill="none" stroke="{Ink}" stroke-width="6" stroke-linecap="round"/>"""
        );
        string brows = Face.Mirrored(
            $"""<path d="M20-40Q34-48 50-40" fill="none" stroke="{Ink}" stroke-width="4" stroke-linecap="round"/>"""
        );
        string smile =
            $"""<path d="M-12 44Q0 52 12 44" fill="none" stroke="{Ink}" stroke-width="4" stroke-linecap="round"/>""";
        string hush = $"""<ellipse cx="0" cy="48" rx="7" ry="9" fill="{Ink}"/>""";
        return
        [
            ("Calm", calm + cheeks + brows + smile),
            ("Blink", shut + cheeks + brows + smile),
            (Wide, wide + cheeks + brows + hush),
            (Shut, shut + cheeks + smile),
        ];
    }
}
