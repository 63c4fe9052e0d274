/*
 * Builds a floating rag mouse from simple shapes, hangs a light from her hand and gives her faces
 * and animation states. Build calls Model, then puts a DollTriggerable on the root with the
 * figure's control, light and flare; Model also works alone. Model adds the joints first, then the
 * halo and light, then the states, and runs the skin's accessories last, so that later steps can
 * look up joints by name. Most poses in AddStates start from Hover, and Flash feeds a channel that
 * sets off the lantern's sparks.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// Purrkin's doll: a stitched rag mouse, about 1.2 high around her origin, who floats and carries a lantern. Her joints
/// are Root, Body, Head, Tail and Lantern, and the pairs Ear, Arm and Leg.
/// </summary>
public static class Doll
{
    /// <summary>
    /// Mood names tie two places together: Moods draws a face under each name and the poses in
    /// AddStates ask for it by the same name.
    /// </summary>
    private const string Happy = nameof(Happy);
    private const string Worried = nameof(Worried);
    /// <summary>
    /// Used both as the light's starting intensity in Model and as the low intensity given to
    /// DollTriggerable, so a doll shown alone glows like a resting one in a level.
    /// </summary>
    private const float RestingLight = 1.1f;
    private const float FlashingLight = 4.5f;

    /// <summary>The middle of the head, from the joint "Head"; its radius is about 0.3.</summary>
    public static readonly Vector3 HeadCentre = new(0, 0.23f, 0);

    /// <summary>
    /// Measured from the Lantern joint. The star, halo, light and sparks all sit here, so moving it
    /// keeps them together.
    /// </summary>
    private static readonly Vector3 Flame = new(0, -0.2f, 0);

    [Template("dollTriggerable")]
    public static void Build(SceneObject root) => Build(root, new DollLook());

    /// <summary>Makes the root the doll of a level, in a skin.</summary>
    public static void Build(SceneObject root, DollLook look)
    {
        // Model must run first, because the light and flare are then searched for below the object
        // it made.
        Figure figure = Model(root, look);
        Light light = figure.Object.FindBelow<Light>()!;
        // The component holds the same Light object whose intensity may be raised below, not a
        // number taken from it.
        root.Add(
            new DollTriggerable
            {
                animationCtrl = figure.Control(),
                light = light,
                flare = figure.Object.FindBelow<Flare>()!,
                lowLightIntensity = RestingLight,
            }
        );
        // A level dims her to the resting light as it starts, and flashes back to what it found.
        if (Managers.Find<TriggerableManager>() is not null)
            light.Intensity = FlashingLight;
    }

    /// <summary>The figure alone, with her light and all her states, for cutscenes and menus.</summary>
    public static Figure Model(SceneObject parent, DollLook? skin = null)
    {
        // Without a skin the default colours apply; everything below reads look, never the
        // nullable skin.
        DollLook look = skin ?? new DollLook();
        // Serves twice, as the visible head and as the surface the face is laid on. Both are
        // placed at HeadCentre, so a new size or place must reach both.
        Mesh skull = Ball(0.33f, 0.28f, 0.28f).Detail(1.2f);
        // Hangs from its own origin down to -0.2, so arms and legs made from it swing from the
        // shoulder or hip.
        Mesh limb = Sweep((0, 0, 0, 0.04f), (0, -0.2f, 0, 0.058f)).Paint(look.Cloth);
        // Parents come before their children: the Lantern joint needs ArmR, which Pair makes. The
        // stick worn by ArmR ends at (0.46, 0.2, 0.34), exactly where the Lantern joint sits, so
        // change both together. The patch on the head covers points whose distance to its centre
        // is under 0.13: one 0.1 away gives -0.03 and is coloured, one 0.2 away gives 0.07 and is
        // not.
        Figure figure = new Figure(parent, "Doll")
            .Joint("Body", "Root", default, Dress(look))
            .Joint(
                "Head",
                "Body",
                new(0, 0.06f, 0),
                (
                    skull
                        .Paint(look.Cloth)
                        .Patch(look.Patch, p => Vector3.Distance(p, new(0.14f, 0.06f, -0.26f)) - 0.13f)
                    + Snout(look).Detail(1.5f)
                ).At(HeadCentre)
            )
            .Face("Head", skull, HeadCentre, 0.68f, 0.35f, Moods(look))
            .Joint("EarR", "Head", new(0.2f, 0.4f, -0.02f), Ear(look.Cloth, Paints.Rose), lag: new(0.25f, 0.35f, 0))
            .Joint(
                "EarL",
                "Head",
                new(-0.2f, 0.4f, -0.02f),
                Ear(look.Cloth, look.Patch).Scale(-1, 1, 1),
                lag: new(-0.25f, 0.35f, 0)
            )
            .Pair("Arm", "Body", new(0.11f, 0, 0), limb.Turn(0, 0, 40))
            .Pair(
                "Leg",
                "Body",
                new(0.09f, -0.3f, 0),
                limb.Stripes(look.Patch, -0.27f, 0.055f, 2),
                lag: new(0, -0.3f, 0)
            )
            .Joint(
                "Tail",
                "Body",
                new(0, -0.26f, -0.18f),
                Sweep(
                        (0, 0, 0, 0.02f),
                        (0, -0.04f, -0.2f, 0.018f),
                        (0.03f, 0.12f, -0.32f, 0.016f),
                        (0.05f, 0.24f, -0.24f, 0.014f)
                    )
                    .Paint(Paints.Rose),
                lag: new(0, 0.1f, -0.35f)
            )
            .Wear(
                "ArmR",
                Sweep((0.1f, -0.2f, -0.04f, 0.014f), (0.3f, 0.08f, 0.2f, 0.013f), (0.46f, 0.2f, 0.34f, 0.011f))
                    .Paint(Paints.Wood)
            )
            .Joint("Lantern", "ArmR", new(0.46f, 0.2f, 0.34f), Lantern(look), lag: new(0, -0.3f, 0))
            .Shadow(0.45f);
        figure.Halo("Lantern", Flame, look.Light.WithAlpha(0.6f), 0.8f);
        // As a child of the Lantern joint, the light follows the arm and the lantern's swing.
        // FadesWith ties it to the figure's material.
        figure["Lantern"]
            .AddChild("Light", Flame)
            .Add(
                new Light
                {
                    Color = look.Light,
                    Intensity = RestingLight,
                    Range = 7.5f,
                    FadesWith = figure.Material,
                }
            );
        // Needs the Lantern joint, since the spark emitter is attached to it.
        AddStates(figure);
        // Runs once the joints, light and states exist, so an accessory can use them. A skin
        // without accessories skips it.
        look.Accessories?.Invoke(figure);
        return figure;
    }

    /// <summary>
    /// The frill is ten balls turned 36 degrees apart, which closes the circle (10 * 36 = 360);
    /// another count needs another angle. The patch is moved out to the skirt first and then
    /// turned, so it swings round the body instead of spinning in place.
    /// </summary>
    private static Mesh Dress(DollLook look) =>
        Lathe((0, -0.3f), (0.25f, -0.34f), (0.22f, -0.18f), (0.12f, 0.02f), (0, 0.1f)).Paint(look.Dress)
        + Mesh.Repeat(10, i => Ball(0.07f, 0.04f, 0.04f).At(0, -0.34f, 0.235f).Turn(0, 36 * i, 0)).Paint(Paints.Cream)
        + Box(0.11f, 0.11f, 0.02f).Turn(-22, 0, 14).At(0, -0.19f, 0.222f).Turn(0, -22, 0).Paint(look.Patch)
        + (Ball(0.065f, 0.045f, 0.03f).At(0.06f, 0, 0).Mirrored() + Ball(0.032f)).At(0, 0, 0.135f).Paint(Paints.Amber);

    /// <summary>
    /// The snout narrows from 0.1 to 0.04 and ends at depth 0.32; the nose sits just ahead at 0.36.
    /// </summary>
    private static Mesh Snout(DollLook look) =>
        Sweep((0, -0.07f, 0.19f, 0.1f), (0, -0.06f, 0.32f, 0.04f)).Paint(look.Cloth)
        + Ball(0.042f).At(0, -0.05f, 0.36f).Paint(Paints.Berry);

    /// <summary>
    /// The ear is raised by 0.19 before it is turned, so it tilts about its root at the joint. Its
    /// half height of 0.25 leaves 0.06 below the joint, sunk into the head. The lining reaches
    /// 0.032 + 0.03 = 0.062 forward, just past the cloth's 0.05, so it shows.
    /// </summary>
    private static Mesh Ear(Color cloth, Color lining) =>
        (Ball(0.16f, 0.25f, 0.05f).Paint(cloth) + Ball(0.105f, 0.18f, 0.03f).At(0, 0, 0.032f).Paint(lining))
            .Detail(1.3f)
            .At(0, 0.19f, 0)
            .Turn(0, 12, -48);

    private static Mesh Lantern(DollLook look) =>
        Box(0.012f, 0.1f, 0.012f).At(0, -0.04f, 0).Paint(Paints.Cream)
        + Indoors.Star(0.18f, Color.Lerp(look.Light, Color.White, 0.4f)).Glow().At(Flame);

    /// <summary>
    /// Each entry pairs a mood name with SVG shapes. Every face shares the seams; Happy swaps the
    /// button eyes for curved lines, and Worried swaps the smile for a zigzag and adds brows.
    /// </summary>
    private static (string, string)[] Moods(DollLook look)
    {
        const string Thread = "fill=\"none\" stroke=\"#7a4560\" stroke-width=\"4\"";
        string seams =
            $"""<path d="M0-80V-30M-7-68H7M-7-55H7M-7-42H7" {Thread} opacity=".6"/>"""
            + Face.Mirrored("""<circle cx="62" cy="26" r="14" fill="#ff8fa3" opacity=".7"/>""");
        // Drawn one by one, not mirrored, because the two buttons differ: the second is larger and
        // takes darker shades of the skin's patch colour.
        string buttons = $"""
            <circle cx="-42" cy="-6" r="17" fill="#2b1740"/><circle cx="-47" cy="-12" r="6" fill="#fff"/>
            <circle cx="42" cy="-6" r="22" fill="{(look.Patch * 0.55f).Svg()}"/><circle cx="42" cy="-6" r="16" fill="{(
                look.Patch * 0.8f
            ).Svg()}"/>
            <path d="M35-13L49 1M49-13L35 1" stroke="#fff3df" stroke-width="4"/>
            """;
        string smile = $"""<path d="M-30 48Q0 68 30 48M-17 50l-3 11M17 50l3 11" {Thread}/>""";
        return
        [
            ("Calm", seams + buttons + smile),
            (
                Happy,
                seams
                    + Face.Mirrored("""<path d="M26 2Q42-26 58 2" fill="none" stroke="#2b1740" stroke-width="8"/>""")
                    + smile
            ),
            (
                Worried,
                seams
                    + buttons
                    + Face.Mirrored($"""<path d="M24-44L56-32" {Thread}/>""")
                    + $"""<path d="M-24 58l12-7 12 7 12-7 12 7" {Thread}/>"""
            ),
        ];
    }

    private static void AddStates(Figure figure)
    {
        // Made once per figure and captured by the Flash channel below, which plays it again for
        // each flash.
        ParticleEmitter sparks = figure["Lantern"].Emitter(Effects.Sparkle with { Size = 0.3f, Scatter = 7 }, Flame);
        // Captured by the channel's callback, so it keeps its value between calls and belongs to
        // this figure alone.
        bool wasFlashing = false;
        // Time t runs from 0 to 1 in each state. The spins in HiFive (360) and Celebration (720)
        // are whole turns, so she ends facing the way she began. PreHiFive holds Hover at time 0
        // and adds its own bob. Attack1 and LightAttack share Thrust, but the first leads to Float
        // and the second to the state before it.
        figure
            .Loop("Float", 64, (p, t) => Hover(p, t))
            .Loop(
                "Fly",
                32,
                (p, t) => Hover(p, t).Turn("Body", 44).Turn("Head", -36).Both("Leg", 24).Turn("Lantern", -44)
            )
            .Loop(
                "Scared",
                32,
                (p, t) =>
                    Hover(p, t)
                        .Mood(Worried)
                        .Move("Root", 0.018f * Wave(t, 10), 0)
                        .Both("Ear", 0, 0, -34)
                        .Side("Arm", -1, -90, -30)
                        .Both("Leg", -40)
            )
            .Loop("Toy", 64, (p, _) => p.Turn("Head", 10, 0, 16).Both("Leg", -80, 20).Both("Ear", 20, 0, -24))
            .Loop(
                "PreHiFive",
                16,
                (p, t) =>
                    Hover(p, 0).Both("Arm", 0, 0, 24 + 14 * Wave(t)).Move("Root", 0, 0.06f * Wave(t)).Turn("Body", -10)
            )
            .Once(
                "HiFive",
                24,
                "Float",
                (p, t) =>
                    Hover(p, t)
                        .Mood(Happy)
                        .Side("Arm", -1, -50, 0, 84)
                        .Turn("Root", 0, 360 * Ramp(t, 0.25f, 1))
                        .Squash("Root", 0.3f * Settle(t))
            )
            .Once(
                "Celebration",
                32,
                "Float",
                (p, t) =>
                    Flash(Hover(p, t), t)
                        .Mood(Happy)
                        .Move("Root", 0, 0.6f * Hop(t))
                        .Turn("Root", 0, 720 * Ease.OutQuad.At(t))
                        .Side("Arm", -1, 0, 0, 70)
                        .Both("Leg", 0, 0, 34 * Hop(t))
            )
            .Once("Attack1", 16, "Float", (p, t) => Thrust(p, t))
            .Once("LightAttack", 14, AnimatorState.Previous, (p, t) => Thrust(p, t));
        figure
            .Animator.AddTrigger("LightAttack", "LightAttack", 0)
            .Add(new AnimatorTransition("Float", "Scared", animator => animator.GetBool("Scared")))
            .AddChannel(
                "Flash",
                flash =>
                {
                    // Plays only when the value rises from zero: for 0, 1, 1, 0 the sparks start
                    // once, at the first 1.
                    if (flash > 0 && !wasFlashing)
                        sparks.Play();
                    // Must follow the test above, and run for zero too, or the next flash would
                    // not count as a rise.
                    wasFlashing = flash > 0;
                }
            );
    }

    /// <summary>
    /// The waves run once or twice per cycle, so a loop ends where it starts. Body and head are
    /// offset by different phases and do not lean as one. Only the arm on side -1 swings; the other
    /// carries the lantern.
    /// </summary>
    private static Pose Hover(Pose p, float t) =>
        p.Move("Root", 0, 0.09f * Wave(t))
            .Turn("Body", 0, 0, 4 * Wave(t, 1, 0.25f))
            .Turn("Head", 0, 0, 5 * Wave(t, 1, 0.1f))
            .Stride("Leg", 16 * Wave(t, 2))
            .Side("Arm", -1, 0, 0, 12 * Wave(t, 2))
            .Turn("Tail", 0, 20 * Wave(t));

    private static Pose Thrust(Pose p, float t)
    {
        // The lunge starts at 0.7, peaks at time 0.12, holds near 0.9 until 0.4 and falls to 0 at
        // the end. At the peak she is 0.5 forward and the lantern is 2.1 times its size; at the
        // end both are back to rest.
        float reach = Keys(t, (0, 0.7f), (0.12f, 1), (0.4f, 0.9f), (1, 0));
        // Hover is held at time 0 so that its bobbing does not mix with the lunge.
        return Flash(Hover(p, 0), t)
            .Move("Root", 0, 0.1f * reach, 0.5f * reach)
            .Turn("Body", 10 * reach, -34 * reach)
            .Side("Arm", 1, 0, -14 * reach, 24 * reach)
            .Both("Leg", 44 * reach)
            .Scale("Lantern", 1 + 1.1f * reach);
    }

    /// <summary>
    /// Gives 1 for roughly the first third and 0 from 0.35 on. The explicit 0 lets the channel see
    /// the next flash as a new rise.
    /// </summary>
    private static Pose Flash(Pose p, float t) => p.Set("Flash", t < 0.35f ? 1 : 0);
}
