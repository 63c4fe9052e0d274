/*
 * Builds a garden set round a post box at the origin: Build fills the caller's Stage with a
 * backdrop, the ground and the box, then dresses one side after another. The house lies toward
 * positive Z, the shed toward positive X, the gate toward negative Z and the swing tree toward
 * negative X, with the hedge closing the ring. Props are modelled with their front toward negative
 * Z, so turns near 0, 90, 180 and -90 make them face the box from those four sides. Scattered
 * things take their variety from Noise, fed with the loop index.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// A round front garden at night with a post box in the middle, the hero's hiding place. The camera circles the box, so
/// every side is dressed: the house, the shed and its washing line, the gate to the street, and the old tree with a swing.
/// </summary>
public static class Garden
{
    /// <summary>How far from the box the hedge runs round.</summary>
    public const float HedgeRadius = 17;

    private static readonly Color Lawn = Color.Hex(0x2f5f6a);
    private static readonly Color Path = Color.Hex(0x6c6aa8);
    private static readonly Color Hedge = Color.Hex(0x2f6a62);
    /// <summary>
    /// Ties the box to the bench, the shed's door, the gate and half of the bulbs.
    /// </summary>
    private static readonly Color Accent = Paints.Teal;

    public static void Build(Stage stage)
    {
        stage
            .Floor(Color.Hex(0x284a5e))
            .Hills(Paints.Indigo)
            .Rooftops(Paints.Night)
            .Clouds(Paints.Lilac * 0.75f)
            .Moon(35, 13, 13);
        stage.Lay(Ground());
        // Put without a place, it stands at the origin, the centre from which the ground, hedge
        // and fence are laid out. PostBox turns itself half round, so its slot looks toward the
        // house.
        stage.Put(PostBox(), shadow: 1.1f).Breathe(0.015f);
        AddHouse(stage);
        AddShed(stage);
        AddGate(stage);
        AddSwingTree(stage);
        AddHedge(stage);
        stage.Motes(new Vector3(0, 2.2f, 0), new Vector3(14, 1.8f, 14), Paints.Lamplight.WithAlpha(0.7f), 10);
    }

    /// <summary>A fat round post box, a little taller than the hero, in the garden's one bright colour.</summary>
    public static Mesh PostBox() =>
        (
            Lathe(
                    (0.78f, 0),
                    (0.78f, 0.16f),
                    (0.68f, 0.24f),
                    (0.68f, 2.3f),
                    (0.82f, 2.4f),
                    (0.82f, 2.52f),
                    (0.7f, 2.64f),
                    (0.36f, 2.96f),
                    (0, 3.02f)
                )
                .Paint(Accent)
                .Blend(Accent * 0.55f, 0, 1.5f)
            + Box(0.64f, 0.1f, 0.16f, 0.04f).At(0, 2.0f, -0.65f).Paint(Paints.Ink)
            + Box(0.76f, 0.06f, 0.14f, 0.02f).At(0, 2.1f, -0.66f).Paint(Accent * 1.25f)
            + Box(0.38f, 0.28f, 0.05f, 0.04f).At(0, 1.55f, -0.68f).Paint(Paints.Cream)
            + Ring(0.69f, 0.04f).At(0, 0.6f, 0).Paint(Accent * 1.25f)
            + Ball(0.09f).At(0, 3.04f, 0).Paint(Paints.Amber).Glow(0.6f)
        ).Turn(0, 180, 0);

    /// <summary>A flower pot with a few closed night flowers, which a hideout topples.</summary>
    public static Mesh FlowerPot() =>
        (
            Lathe("M.38 0L.48 .62H.55V.78H0").Paint(Paints.Wood)
            + Mesh.Repeat(
                3,
                i =>
                    Sweep((0, 0.7f, 0, 0.03f), (0.12f * (i - 1), 1.1f + 0.08f * i, 0, 0.025f)).Paint(Paints.Moss)
                    + Ball(0.1f, 0.14f, 0.1f).At(0.12f * (i - 1), 1.15f + 0.08f * i, 0).Paint(Paints.Rose)
            )
        ).Detail(0.6f);

    // The stones, the path and the clover come before the lawn they lie on, so that the depth test spares shading the
    // grass beneath them.
    private static Mesh Ground()
    {
        // Each stone is stretched and twisted in place, moved out to 5.1 and only then swung round
        // the box. The ring is about 32 round, or 1.14 for each of 28 stones, and a stone is about
        // 1.09 wide, so they nearly touch.
        Mesh stones = Mesh.Repeat(
            28,
            i =>
                Disc(0.42f)
                    .Detail(0.5f)
                    .Scale(1.3f, 1, 0.9f)
                    .Turn(0, Noise.Between(-30, 30, i), 0)
                    .At(0, 0, 5.1f)
                    .Turn(0, 360f * i / 28, 0)
                    .Paint(Path * Noise.Between(0.85f, 1.15f, i))
        );
        // The extra numbers 1, 2 and 3 give distance, angle and shade draws of their own; without
        // them a patch's size would be tied to its place. The farthest patch reaches 14 + 1.1 =
        // 15.1, short of the fence at 15.4.
        Mesh clover = Mesh.Repeat(
            24,
            i =>
                Disc(Noise.Between(0.5f, 1.1f, i))
                    .Detail(0.4f)
                    .Scale(1.4f, 1, 1)
                    .At(0, 0, Noise.Between(2.5f, 14, i, 1))
                    .Turn(0, 360f * Noise.Share(i, 2), 0)
                    .Paint(Lawn * Noise.Between(0.88f, 1.1f, i, 3))
        );
        // The small lifts set what covers what: lawn 0.006, clover 0.01, the disc under the box
        // 0.014, stones 0.02. Equal heights would flicker. The lawn runs 1 past HedgeRadius so
        // that its edge is hidden under the hedge.
        return stones.At(0, 0.02f, 0)
            + Disc(1.6f).At(0, 0.014f, 0).Paint(Path * 0.8f)
            + clover.At(0, 0.01f, 0)
            + Disc(HedgeRadius + 1).At(0, 0.006f, 0).Paint(Lawn);
    }

    private static void AddHouse(Stage stage)
    {
        stage.Put(Outdoors.House(Paints.Plum, Color.Hex(0x4a2f70), 4), 0, 0, 20.5f, shadow: 4.4f).Breathe(0.01f);
        stage.Put(Outdoors.House(Paints.Slate, Color.Hex(0x2f5f78), 1), -8.5f, 0, 22, -12, shadow: 4.4f);
        stage.Put(Outdoors.House(Color.Hex(0x4f7f9c), Color.Hex(0x4a2f70), 6), 8.5f, 0, 21.5f, 14, shadow: 4.4f);
        // The backrest is on the far side, so the seat looks toward the box.
        stage.Put(Bench().Detail(0.5f), -3.4f, 0, 13.6f, 8, shadow: 1.2f);
        // The pool on the grass is a separate call, a little nearer the box than the lamp; moving
        // one does not move the other.
        stage.Lamp(new Vector3(2.6f, 3.2f, 17.6f), Paints.Lamplight, 1.3f, 12, halo: 1.6f);
        stage.Pool(2.2f, 16.4f, 3.2f, Paints.Lamplight.WithAlpha(0.22f));
    }

    private static void AddShed(Stage stage)
    {
        stage.Put(Shed().Detail(0.5f), 15, 0, 2, 90, shadow: 3.4f).Breathe(0.01f);
        stage.Put(Outdoors.Tree(Paints.Moss, 7), 19.5f, 0, 9, shadow: 2).Breathe(0.04f);
        stage.Put(Outdoors.House(Paints.Slate, Color.Hex(0x4a2f70), 8), 26, 0, 11, 95, shadow: 4.4f);
        stage.Put(Outdoors.House(Color.Hex(0x7765b0), Color.Hex(0x2f5f78), 9), 25, 0, -9, 80, shadow: 4.4f);
        // The sheets below repeat this place and this turn of 100, and must be changed with it to
        // stay on the line.
        stage.Put(Line(7).Detail(0.5f), 12.2f, 0, -5.5f, 100);
        // Each sheet is lowered by 2.9 in its mesh and raised by 2.9 in its place, so it hangs
        // where it was drawn but sways about its top edge. The places along the line leave gaps
        // between sheets 1.5 wide, and 4 + along gives each its own sway: 2.2, 4.6 and 6.3.
        foreach ((float along, float sway) in new[] { (-1.8f, 4f), (0.6f, 6f), (2.3f, 5f) })
            stage.Put(Sheet(along).At(0, -2.9f, 0).Detail(0.4f), 12.2f, 2.9f, -5.5f, 100).Sway(sway, 4 + along);
    }

    private static void AddGate(Stage stage)
    {
        stage.Put(Gate().Detail(0.5f), 0, 0, -16.5f, 180, shadow: 1.4f);
        stage.PutStreetLamp(3.4f, -17.6f, 200);
        stage.Put(Outdoors.Tree(Paints.Moss, 5), -6.5f, 0, -17.5f, shadow: 2).Breathe(0.04f);
        stage.Put(Outdoors.House(Color.Hex(0x9a5f86), Color.Hex(0x2f5f78), 2), -3, 0, -29, 180, shadow: 4.4f);
        stage.Put(Outdoors.House(Color.Hex(0x7765b0), Color.Hex(0x4a2f70), 3), 5, 0, -28, 175, shadow: 4.4f);
        // Strung across the street, between the gate and the houses beyond; the controller goes on
        // the object that Put returns.
        stage.Put(Outdoors.Bulbs(11, Paints.Amber, Accent * 1.3f), 0, 6.2f, -22.5f, 180).Add<LightBulbsCtrl>();
    }

    private static void AddSwingTree(Stage stage)
    {
        stage.Put(Outdoors.Tree(Paints.Moss, 2).Scale(1.5f), -15, 0, 1, shadow: 3).Breathe(0.03f);
        stage.Put(Outdoors.House(Color.Hex(0x9a5f86), Color.Hex(0x4a2f70), 10), -26, 0, 9, -95, shadow: 4.4f);
        stage.Put(Outdoors.House(Color.Hex(0x4f7f9c), Color.Hex(0x2f5f78), 11), -25, 0, -10, -80, shadow: 4.4f);
        stage.PutStreetLamp(-18.5f, -7, -60);
        // Lowered by 5.4 and put back at 5.4, the height where Swing ends its ropes, so that it
        // swings from there and not from the ground. A new rope length must change both numbers.
        stage.Put(Swing().At(0, -5.4f, 0).Detail(0.5f), -13, 5.4f, -1.5f, -90).Sway(7, 3.5f);
        stage.Put(Outdoors.Bush(Paints.Moss), -12.8f, 0, 7.5f, shadow: 1.4f).Breathe(0.1f);
        stage.Put(BirdBath(), -11.5f, 0, -8.5f, shadow: 0.8f);
    }

    private static void AddHedge(Stage stage)
    {
        // One clump for each 12 degrees, about 3.6 apart at this radius. A clump is 3.3 wide
        // before its scaling of 0.95 to 1.35, so most overlap; fewer would open gaps.
        const int Clumps = 30;
        Mesh hedge = Mesh.Repeat(
            Clumps,
            i =>
                (Ball(1.4f, 1.2f, 1.1f).At(0, 0.75f, 0) + Ball(1, 0.9f, 1).At(0.9f, 1.35f, 0.2f))
                    .Scale(Noise.Between(0.95f, 1.35f, i))
                    .At(0, 0, HedgeRadius + Noise.Between(-0.4f, 0.6f, i, 1))
                    .Turn(0, 360f * i / Clumps, 0)
        );
        stage.Put(hedge.Paint(Hedge).Blend(Hedge * 0.55f, 0, 1.6f).Detail(0.25f)).Breathe(0.01f);
        // The 45 puts the four runs on the diagonals, leaving the sides with the house, shed, gate
        // and tree open. They stand 1.6 inside the hedge's middle line.
        Mesh fence = Mesh.Repeat(
            4,
            i => Outdoors.Fence(7, Paints.Lilac * 0.8f).At(0, 0, HedgeRadius - 1.6f).Turn(0, 90 * i + 45, 0)
        );
        stage.Put(fence.Detail(0.4f));
    }

    private static Mesh Bench() =>
        (
            Box(2.4f, 0.12f, 0.6f, 0.05f).At(0, 0.55f, 0)
            + Box(2.4f, 0.5f, 0.1f, 0.05f).At(0, 1, 0.28f)
            + (Box(0.1f, 0.55f, 0.5f, 0.03f).At(1.05f, 0.27f, 0)).Mirrored()
        ).Paint(Accent * 0.85f);

    /// <summary>
    /// The walls are 4 deep, so the front is at -2 and the planks, door and window sit just past
    /// it. The lit pane reaches -2.07 and its dark frame only -2.04, which keeps the pane in front
    /// with a border showing round it.
    /// </summary>
    private static Mesh Shed() =>
        Box(5.5f, 3.2f, 4, 0.06f).At(0, 1.6f, 0).Paint(Paints.Walnut).Blend(Paints.Walnut * 0.7f, 0, 1.6f)
        + Mesh.Repeat(6, i => Box(0.06f, 3.1f, 0.05f).At(-2.3f + 0.92f * i, 1.6f, -2.01f)).Paint(Paints.Walnut * 0.7f)
        + Extrude("M-3.2 0H3.2L0 1.8Z", 4.6f, 0.1f).At(0, 3.1f, -2.3f).Paint(Color.Hex(0x4a2f70))
        + Box(1.3f, 2.3f, 0.1f, 0.05f).At(-1.2f, 1.15f, -2.02f).Paint(Accent * 0.8f)
        + Box(1, 0.8f, 0.1f, 0.05f).At(1.3f, 1.9f, -2.02f).Paint(Paints.Lamplight).Glow(0.8f)
        + Box(1.15f, 0.95f, 0.08f, 0.03f).At(1.3f, 1.9f, -2).Paint(Paints.Ink);

    /// <summary>
    /// The rope sags from 3.1 at the posts to 2.85 in the middle, close to the sheets' top edge at
    /// 2.9.
    /// </summary>
    private static Mesh Line(float width) =>
        (
            (Sweep((width / 2, 0, 0, 0.07f), (width / 2, 3.2f, 0, 0.06f))).Mirrored()
            + Sweep((-width / 2, 3.1f, 0, 0.02f), (0, 2.85f, 0, 0.02f), (width / 2, 3.1f, 0, 0.02f))
        ).Paint(Paints.Cream * 0.7f);

    /// <summary>
    /// The ripple is made before the sheet is moved, and along shifts its phase, so no two sheets
    /// on the line have the same folds. Those left of the middle are cream, the others lilac.
    /// </summary>
    private static Mesh Sheet(float along) =>
        Box(1.5f, 1.9f, 0.03f, 0.02f)
            .Warp(p => p with { Z = p.Z + 0.08f * MathF.Sin(3 * p.X + along) })
            .At(along, 1.95f, 0)
            .Paint(along < 0 ? Paints.Cream * 0.85f : Paints.Lilac)
            .Blend(Paints.Slate, 1.2f, 2.8f);

    /// <summary>
    /// Five pales 0.4 apart run from -0.8 to 0.8, on rails that end at 1.05, just short of the
    /// posts' inner faces at 1.13.
    /// </summary>
    private static Mesh Gate() =>
        (
            Mesh.Repeat(5, i => Extrude("M-.14 0H.14V1.5L0 1.7L-.14 1.5Z", 0.08f).At(0.4f * (i - 2), 0, 0))
            + Box(2.1f, 0.12f, 0.06f).At(0, 1.1f, 0.06f)
            + Box(2.1f, 0.12f, 0.06f).At(0, 0.4f, 0.06f)
        ).Paint(Accent)
        + (Box(0.34f, 1.9f, 0.34f, 0.06f).At(1.3f, 0.95f, 0) + Ball(0.2f).At(1.3f, 2, 0))
            .Paint(Paints.Lilac)
            .Mirrored();

    /// <summary>
    /// Drawn standing on the ground, with the seat at 0.5 and the rope ends at 5.4; AddSwingTree
    /// relies on that upper number.
    /// </summary>
    private static Mesh Swing() =>
        (
            Sweep((-0.55f, 0.55f, 0, 0.03f), (-0.55f, 5.4f, 0, 0.03f))
            + Sweep((0.55f, 0.55f, 0, 0.03f), (0.55f, 5.4f, 0, 0.03f))
        ).Paint(Paints.Cream * 0.7f) + Box(1.4f, 0.1f, 0.5f, 0.04f).At(0, 0.5f, 0).Paint(Paints.Wood);

    /// <summary>
    /// The outline gives distance from the axis, then height. It climbs to a rim at 1.3 and dips to
    /// 1.2 at the centre, which makes the basin hollow.
    /// </summary>
    private static Mesh BirdBath() =>
        Lathe("M.4 0V.1L.14 .2V1L.7 1.1Q.7 1.3 .6 1.3L.1 1.2H0").Paint(Paints.Lilac * 0.85f).Detail(0.6f);
}
