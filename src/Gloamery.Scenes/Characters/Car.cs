/*
 * Model builds the car as a Figure of named joints, each with a mesh from one of the private
 * builders, and then gives it its states: loops, and a Honk that goes on to Idle. The states are
 * functions of t, composed from Rumble, Roll and Gape, each of which serves at least two of them.
 * Cabin, jaw and lamps ride on Body, while the wheels hang from Root and so stay on the ground as
 * the body shakes. AddHeadlights then works on a finished car and finds its joints by name.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Kit.Motion;

namespace Gloamery.Scenes.Characters;

/// <summary>The car as a kitten sees it: a tall old saloon with lamps for eyes and a grille full of teeth.</summary>
public static class Car
{
    private static readonly Color Chrome = Color.Hex(0xcfd0ee);
    private static readonly Color Glare = Color.Hex(0xfff2a8);
    /// <summary>
    /// The lamp on the +X side, measured from Body; Pair makes EyeL and EyeR from it.
    /// </summary>
    private static readonly Vector3 Eye = new(1.02f, 1.42f, 2.15f);

    public static Figure Model(SceneObject parent, Color paint)
    {
        Figure car = new Figure(parent, "Car", aura: Paints.Rose)
            .Joint("Body", "Root", new(0, 0.7f, 0), Body(paint))
            .Joint("Cabin", "Body", new(0, 1.2f, -0.6f), Cabin(paint), lag: new(0, 5, 0))
            .Joint("Jaw", "Body", new(0, 0.2f, 1.3f), Jaw(paint))
            .Pair("Eye", "Body", Eye, Lamp(paint))
            .Pair(
                "Lid",
                "Eye",
                default,
                Ball(0.6f).Cut(p => p.Y).Paint(paint * 0.85f) + Ring(0.58f, 0.05f).Paint(Paints.Ink)
            )
            .Pair("Front", "Root", new(1.5f, 0.66f, 1.35f), Wheel())
            .Pair("Rear", "Root", new(1.5f, 0.66f, -1.65f), Wheel())
            .Shadow(2.6f, 3.9f)
            .Loop("Idle", 16, (p, t) => Rumble(p, t, 14))
            .Loop(
                "Sleep",
                96,
                (p, t) => p.Both("Lid", 62).Squash("Body", 0.03f + 0.03f * Wave(t)).Turn("Jaw", 3 + 3 * Wave(t))
            )
            .Loop("Drive", 8, (p, t) => Roll(Rumble(p, t, 10), t).Turn("Body", -3))
            .Once(
                "Honk",
                8,
                "Idle",
                (p, t) =>
                    Gape(p, 0.8f * (1 - t * t)).Squash("Root", -0.26f * (1 - t) * (1 - t) + 0.1f * Settle(t, 0.4f, 1))
            )
            .Loop("Crouch", 4, (p, t) => Roll(Rumble(p, t, 30), t).Squash("Root", 0.16f).Turn("Body", 5))
            .Loop(
                "Roar",
                6,
                (p, t) =>
                    Gape(Roll(p, t), 1 + 0.08f * Wave(t))
                        .Turn("Root", -9)
                        .Move("Root", 0, 0.28f)
                        .Turn("Body", 0, 0, 1.5f * Wave(t))
            );
        // Its lamps, the grille above its teeth and its jaw below.
        car.ShapedFace("Body", new(-1.65f, -0.7f, 1.4f), new(1.65f, 2.05f, 2.95f));
        car.Material.Gloss = 0.3f;
        // Set at 3.1, just ahead of the face's box, which ends at 2.95.
        car.FaceMark = car["Body"].Mark("Face mark", 0, 1.2f, 3.1f, 180);
        return car;
    }

    /// <summary>Lights both lamps, with their glare and their beams, and answers with the real lights.</summary>
    public static IEnumerable<Light> AddHeadlights(Figure car)
    {
        // One material serves both beams. Additive blending brightens what lies behind a beam
        // instead of covering it.
        var shining = new Material
        {
            Lit = false,
            Blending = Blending.Additive,
            Dissolves = true,
            Fog = 0.5f,
        };
        // These names come from the "Eye" pair in Model and must change with it. Halo and beam are
        // children of the lamp, so they shake along with the body.
        foreach (string eye in new[] { "EyeL", "EyeR" })
        {
            car.Halo(eye, new Vector3(0, -0.1f, 0.5f), Glare.WithAlpha(0.42f), 1.5f).Directed = true;
            car[eye]
                .AddChild("Beam", new Vector3(0, -0.15f, 0.5f), new Vector3(7, 0, 0))
                .Show(Surfaces.Beam(13, 2.4f, Glare.WithAlpha(0.2f)), shining);
        }
        // A single real light, midway between the lamps, stands for both. It hangs from Root, so
        // Rumble does not shake it. The method is no iterator: the light is added at the call,
        // even if the caller ignores the result.
        SceneObject spot = car["Root"].AddChild("Headlight", new Vector3(0, 2.4f, 2.9f), new Vector3(14, 0, 0));
        return
        [
            spot.Add(
                new Light
                {
                    Color = Paints.Lamplight,
                    Intensity = 2.2f,
                    Range = 38,
                    SpotAngle = 36,
                    FadesWith = car.Material,
                }
            ),
        ];
    }

    /// <summary>
    /// A larger squint brings the lids further down: Idle's 14 gives -22, Crouch's 30 gives -6, and
    /// Sleep, which sets its own angle, shuts them at 62.
    /// </summary>
    private static Pose Rumble(Pose p, float t, float squint) =>
        p.Move("Body", 0, 0.05f * Hop(t, 2))
            .Turn("Body", 0, 0, 1.2f * Wave(t))
            .Both("Lid", squint - 36, 0, 22)
            .Turn("Jaw", 6 + 2 * Wave(t));

    /// <summary>
    /// One whole turn for each loop, so the end meets the start. Crouch lasts 4 against Drive's 8,
    /// so its wheels spin twice as fast.
    /// </summary>
    private static Pose Roll(Pose p, float t) => p.Both("Front", 360 * t).Both("Rear", 360 * t);

    /// <summary>
    /// Throws the body back and drops the jaw in proportion to wide. Honk starts at 0.8 and falls
    /// to 0 at its end, where the lids are left at -24, close to Idle's -22.
    /// </summary>
    private static Pose Gape(Pose p, float wide) =>
        p.Turn("Body", -11 * wide)
            .Move("Body", 0, 0.25f * wide)
            .Turn("Jaw", 32 * wide)
            .Both("Lid", -24 - 18 * wide, 0, 28)
            .Scale("EyeL", 1 + 0.16f * wide)
            .Scale("EyeR", 1 + 0.16f * wide);

    /// <summary>
    /// Fenders, running boards and tail lamps are modelled on the +X side and mirrored; the other
    /// pieces are centred on the middle line. The upper teeth are turned over to hang down into the
    /// glowing mouth.
    /// </summary>
    private static Mesh Body(Color paint) =>
        Box(2.7f, 1.35f, 4.4f, 0.55f).At(0, 0.65f, -0.45f).Paint(paint).Blend(paint * 0.7f, 0, 0.8f)
        + Box(2.45f, 1.1f, 2.1f, 0.5f).At(0, 0.92f, 1.7f).Paint(paint)
        + Box(2.05f, 0.75f, 1.5f, 0.2f)
            .At(0, 0.25f, 1.65f)
            .Paint(Color.Hex(0xff7a45))
            .Blend(Paints.Ink, 0.9f, -0.1f)
            .Glow()
        + Sweep(
                (-1.15f, 0.62f, 2.3f, 0.1f),
                (-0.7f, 0.52f, 2.68f, 0.1f),
                (0.7f, 0.52f, 2.68f, 0.1f),
                (1.15f, 0.62f, 2.3f, 0.1f)
            )
            .Paint(Chrome)
        + Teeth(6, 0.44f).Turn(0, 0, 180).At(0, 0.48f, 2.6f)
        + Sweep((0, 1.5f, 0.9f, 0.05f), (0, 1.48f, 2.2f, 0.06f), (0, 1.05f, 2.76f, 0.1f)).Paint(Chrome)
        + (
            Fender(paint).At(1.45f, 0, 1.35f)
            + Fender(paint).At(1.45f, 0, -1.65f)
            + Box(0.6f, 0.1f, 1.4f, 0.04f).At(1.5f, -0.02f, -0.15f).Paint(Paints.Ink)
            + Ball(0.2f).At(0.85f, 0.85f, -2.6f).Paint(Color.Hex(0xff4a5a)).Glow()
        ).Mirrored()
        + Sweep((-1.3f, 0.15f, -2.7f, 0.14f), (1.3f, 0.15f, -2.7f, 0.14f)).Paint(Chrome);

    /// <summary>
    /// The cut keeps the part above 0.12, leaving an arch over the wheel. Body places the fenders
    /// at 1.35 and -1.65 along Z, matching the wheel joints in Model.
    /// </summary>
    private static Mesh Fender(Color paint) =>
        Ball(0.52f, 0.92f, 1.02f).Cut(p => p.Y - 0.12f).At(0, -0.04f, 0).Paint(paint * 0.72f);

    private static Mesh Cabin(Color paint)
    {
        Mesh Pane(float width) => Box(width, 1.05f, 0.1f, 0.05f).Paint(Paints.Night).Blend(Paints.Indigo, -0.6f, 0.4f);
        // The windscreen is one pane mirrored, which leaves a gap of 0.08 in the middle. The side
        // windows are built facing forward, then turned by 90 to the side.
        Mesh shell =
            Box(2.35f, 2.3f, 2.7f, 0.45f).At(0, 0.85f, 0).Paint(paint)
            + Box(2.55f, 0.45f, 3, 0.22f).At(0, 1.92f, 0.08f).Paint(Paints.Cream * 0.9f)
            + Pane(1.6f).At(0, 1, -1.34f)
            + (
                Pane(0.8f).At(0.44f, 1, 1.34f)
                + (Pane(0.88f).At(0.5f, 1, 1.16f) + Pane(0.88f).At(-0.5f, 1, 1.16f)).Turn(0, 90, 0)
            ).Mirrored();
        // Widens the cabin upwards and leans it forward: at height 2 it is 1.04 times as wide and
        // 0.14 further ahead. The aerial and its tip are added afterwards, so they keep the places
        // written here.
        return shell.Warp(p => new Vector3(p.X * (0.94f + 0.05f * p.Y), p.Y, p.Z + 0.07f * p.Y))
            + Sweep((1, 2, -0.8f, 0.03f), (1.1f, 2.7f, -0.95f, 0.025f), (1.4f, 3.1f, -1.3f, 0.02f)).Paint(Chrome)
            + Ball(0.11f).At(1.4f, 3.1f, -1.3f).Paint(Paints.Amber).Glow();
    }

    /// <summary>
    /// The mesh reaches forward from its joint, so a turn there drops the front. Its five teeth
    /// stand at 0, ±0.34 and ±0.68, in the gaps between the upper six at ±0.17, ±0.51 and ±0.85.
    /// </summary>
    private static Mesh Jaw(Color paint) =>
        Box(2.3f, 0.34f, 1.45f, 0.16f).At(0, -0.33f, 0.72f).Paint(paint * 0.6f)
        + Sweep(
                (-1.45f, -0.18f, 0.95f, 0.18f),
                (-0.9f, -0.3f, 1.45f, 0.19f),
                (0.9f, -0.3f, 1.45f, 0.19f),
                (1.45f, -0.18f, 0.95f, 0.18f)
            )
            .Paint(Chrome)
        + Teeth(5, 0.36f).At(0, -0.18f, 1.36f)
        + Ball(0.6f, 0.12f, 0.5f).At(0, -0.14f, 0.75f).Paint(Paints.Rose).Glow(0.6f);

    /// <summary>
    /// Centres the row on x 0. The float division matters for an even count: six teeth run from
    /// -0.85 to 0.85.
    /// </summary>
    private static Mesh Teeth(int count, float height) =>
        Mesh.Repeat(count, i => Cone(0.17f, height, 0.02f).Scale(1, 1, 0.6f).At(0.34f * (i - (count - 1) / 2f), 0, 0))
            .Paint(Paints.Cream)
            .Glow(0.5f);

    /// <summary>
    /// The glowing front and the painted back overlap between 0.05 and 0.1, and the chrome ring
    /// covers the seam.
    /// </summary>
    private static Mesh Lamp(Color paint) =>
        Ball(0.55f).Paint(Glare).Glow().Cut(p => p.Z - 0.05f)
        + Ball(0.57f, 0.57f, 0.85f).Cut(p => 0.1f - p.Z).Paint(paint)
        + Ring(0.55f, 0.06f).Turn(90, 0, 0).At(0, 0, 0.1f).Paint(Chrome)
        + Ball(0.11f, 0.27f, 0.08f).Turn(6, -8, 0).At(-0.08f, -0.05f, 0.5f).Paint(Paints.Ink);

    /// <summary>
    /// Built standing on end with its cap upwards, then turned so that the cap faces outwards along
    /// +X. The radius of 0.66 equals the joint's height, which sets the tyre on the ground. The bar
    /// across the cap is the only part that is not round, so it is what shows the spin.
    /// </summary>
    private static Mesh Wheel() =>
        (
            Cylinder(0.66f, 0.5f, 0.2f).At(0, -0.25f, 0).Paint(Color.Hex(0x33284f))
            + Disc(0.43f).At(0, 0.26f, 0).Paint(Paints.Cream)
            + Ball(0.25f, 0.14f, 0.25f).At(0, 0.26f, 0).Paint(Chrome)
            + Box(0.8f, 0.03f, 0.1f).At(0, 0.27f, 0).Paint(Paints.Berry)
        )
            .Turn(0, 0, -90)
            .Detail(0.7f);
}
