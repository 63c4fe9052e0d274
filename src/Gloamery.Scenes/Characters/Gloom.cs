/*
 * Builds a storm cloud from overlapping balls, with a hanging underside, a drawn face and three
 * animation states. Model joins the Body and Belly meshes, lays the faces from Moods over the
 * front ball and adds the states, each choosing its face by name. Sulk and Cheer loop, while
 * Rumble plays once and leads back to Sulk. Puff stands apart from the figure and returns only a
 * mesh: its seed varies the spread of the side balls and shifts the bolt sideways by 0.05 per
 * step, with the bolt's offset at zero for seed 2.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>
/// A grumbling storm cloud, the bad mood of a bad dream. It sulks, swells with every bad vibe, rumbles when it scares,
/// and at last cheers up. Its joints are Root, Body and Belly; its origin is the middle of the cloud.
/// </summary>
public static class Gloom
{
    /// <summary>
    /// The state names are public so that other code can start a state by the name Model registers
    /// it under.
    /// </summary>
    public const string Sulk = nameof(Sulk);
    public const string Rumble = nameof(Rumble);
    public const string Cheer = nameof(Cheer);

    /// <summary>
    /// Body, belly and puffs are all painted in multiples of this colour, from 0.45 to full, so
    /// changing it recolours the whole cloud evenly.
    /// </summary>
    public static readonly Color Soot = Color.Hex(0x4a4466);
    /// <summary>
    /// Colours the bolts of the belly and the puffs. The Stormy eyes repeat it as text in their
    /// SVG, so a change here must be made there too.
    /// </summary>
    public static readonly Color Spark = Color.Hex(0xffd36a);

    /// <summary>
    /// Each mood name must match between the poses in Model and the faces in Moods.
    /// </summary>
    private const string Grumpy = nameof(Grumpy);
    private const string Stormy = nameof(Stormy);
    private const string Sunny = nameof(Sunny);
    /// <summary>
    /// Used both as the front of the body mesh and as the surface for the face. Both uses place it
    /// at (0, 0.05, 0.55); moving only one would part the face from the cloud.
    /// </summary>
    private static readonly Mesh Front = Ball(1.5f, 1.15f, 1.1f);

    public static Figure Model(SceneObject parent)
    {
        // Sulk sways once sideways for every two bobs, which traces a loop rather than a line. In
        // Rumble the shake is a sine in radians times (1 - t), so it dies out before Sulk takes
        // over: at t = 0.5 the sideways shift is 0.22 * sin(20) * 0.5, about 0.1, and at t = 1 it
        // is 0. The belly shakes at a slower rate than the body, so the two do not move in step.
        Figure gloom = new Figure(parent, "Gloom", aura: Paints.Lilac)
            .Joint("Body", "Root", default, Body())
            .Joint("Belly", "Body", new(0, -0.9f, 0.2f), Belly(), lag: new(0, -2, 0))
            .Face("Body", Front, new(0, 0.05f, 0.55f), 2.6f, 0.9f, Moods())
            .Loop(
                Sulk,
                64,
                (p, t) =>
                    p.Mood(Grumpy)
                        .Move("Body", 0.08f * Wave(t), 0.12f * Wave(t, 2), 0)
                        .Squash("Body", 0.03f * Wave(t, 2))
                        .Turn("Body", 0, 0, 3 * Wave(t))
            )
            .Once(
                Rumble,
                24,
                Sulk,
                (p, t) =>
                    p.Mood(Stormy)
                        .Scale("Body", 1 + 0.25f * Hop(t))
                        .Move("Body", 0.22f * MathF.Sin(40 * t) * (1 - t), -0.4f * Hop(t), 0)
                        .Turn("Belly", 0, 0, 14 * MathF.Sin(30 * t) * (1 - t))
            )
            .Loop(
                Cheer,
                32,
                (p, t) =>
                    p.Mood(Sunny)
                        .Move("Body", 0, 0.3f + 0.25f * Hop(t, 2), 0)
                        .Squash("Body", -0.05f * Hop(t, 2))
                        .Turn("Body", 0, 10 * Wave(t), 4 * Wave(t, 2))
            );
        gloom.Material.Gloss = 0.05f;
        return gloom;
    }

    /// <summary>A small puff of the same cloud: one bad vibe.</summary>
    public static Mesh Puff(int seed) =>
        (
            Ball(0.55f).At(0, 0, 0)
            + Ball(0.42f).At(0.45f * Noise.Between(0.8f, 1.2f, seed), -0.08f, 0.05f)
            + Ball(0.38f).At(-0.42f * Noise.Between(0.8f, 1.2f, seed, 1), -0.1f, -0.05f)
        )
            .Paint(Soot * 0.8f)
            .Blend(Soot * 0.45f, -0.5f, 0.5f)
            .Detail(0.7f)
        + Extrude("M0 0L.2 0L.06-.3L.24-.3L-.1-.78L-.01-.43L-.18-.43Z", 0.05f)
            .At(0.05f * seed - 0.1f, -0.35f, 0.35f)
            .Paint(Spark)
            .Glow();

    /// <summary>
    /// The front ball reaches 0.55 + 1.1 = 1.65 forward and the next furthest only 1.35, so no
    /// other ball covers the middle of the face. The outer balls end about 3.2 to either side.
    /// Paint and Blend apply to the joined balls, so the darkening towards the bottom runs across
    /// the whole cloud by height.
    /// </summary>
    private static Mesh Body() =>
        (
            Front.At(0, 0.05f, 0.55f)
            + Ball(1.25f).At(-1.45f, -0.25f, 0.1f)
            + Ball(1.15f).At(1.5f, -0.3f, 0.05f)
            + Ball(1.05f).At(-0.7f, 0.95f, -0.1f)
            + Ball(0.95f).At(0.85f, 0.9f, -0.15f)
            + Ball(0.8f).At(-2.4f, -0.55f, -0.2f)
            + Ball(0.75f).At(2.45f, -0.6f, -0.25f)
        )
            .Paint(Soot)
            .Blend(Soot * 0.5f, -1.2f, 0.9f)
            .Detail(0.8f);

    /// <summary>The ragged underside, with the little zig-zag of a storm that never quite comes.</summary>
    private static Mesh Belly() =>
        Mesh.Repeat(5, i => Ball(0.5f - 0.05f * Math.Abs(i - 2)).At((i - 2) * 0.85f, 0, 0))
            .Scale(1, 0.6f, 0.9f)
            .Paint(Soot * 0.7f)
        + Extrude("M0 0L.34 0L.1-.5L.4-.5L-.18-1.3L-.02-.72L-.3-.72Z", 0.08f)
            .At(0.7f, -0.35f, 0.3f)
            .Paint(Spark)
            .Glow();

    /// <summary>
    /// Eyes and brows are drawn for one side and mirrored; mouths cross the middle, so they stay
    /// outside Mirrored. In SVG y grows downwards, so the inner end of the Grumpy brow is 12 higher
    /// than the outer, and 16 in Stormy. Blink repeats the brow and mouth of Grumpy exactly, so
    /// that only the eyes change; edit both together.
    /// </summary>
    private static (string, string)[] Moods() =>
        [
            (
                Grumpy,
                Face.Mirrored(
                    """<ellipse cx="30" cy="-4" rx="15" ry="12" fill="#fff3df"/><circle cx="27" cy="0" r="7" fill="#2b1740"/><path d="M12-24L48-12" stroke="#2b1740" stroke-width="8" stroke-linecap="round"/>"""
                )
                    + """<path d="M-22 40Q0 24 22 40" fill="none" stroke="#2b1740" stroke-width="8" stroke-linecap="round"/>"""
            ),
            (
                "Blink",
                Face.Mirrored(
                    """<path d="M18-2Q30 4 42-2" fill="none" stroke="#2b1740" stroke-width="5" stroke-linecap="round"/><path d="M12-24L48-12" stroke="#2b1740" stroke-width="8" stroke-linecap="round"/>"""
                )
                    + """<path d="M-22 40Q0 24 22 40" fill="none" stroke="#2b1740" stroke-width="8" stroke-linecap="round"/>"""
            ),
            (
                Stormy,
                Face.Mirrored(
                    """<ellipse cx="30" cy="-2" rx="13" ry="12" fill="#ffd36a"/><circle cx="30" cy="0" r="4" fill="#2b1740"/><path d="M12-24L48-8" stroke="#2b1740" stroke-width="8" stroke-linecap="round"/>"""
                )
                    + """<path d="M-26 38L-14 28L-4 38L6 28L16 38L26 28" fill="none" stroke="#2b1740" stroke-width="6" stroke-linejoin="round"/>"""
            ),
            (
                Sunny,
                Face.Mirrored(
                    """<path d="M16 0Q30-16 44 0" fill="none" stroke="#2b1740" stroke-width="6" stroke-linecap="round"/><ellipse cx="42" cy="18" rx="9" ry="6" fill="#f4809b" opacity=".7"/>"""
                ) + """<path d="M-22 26Q0 50 22 26Z" fill="#2b1740"/><path d="M-10 38Q0 46 10 38" fill="#f4809b"/>"""
            ),
        ];
}
