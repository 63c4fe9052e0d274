/*
 * Builds the carer's day room, centred on the origin where the hero waits, with the window wall at
 * +z. Build lays the shell first, then has helpers add windows, doors and chairs, and finishes
 * with the standard lamp, moonlight and drifting motes. The furniture meshes are private and made
 * afresh on each call. CarerTemplate, CarerShots and the tutorial place cameras and flights in
 * these same coordinates, so moving a wall, door or chair can spoil their framing.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The day room of a home for the old, long after bedtime. The hero hides among high-backed armchairs on a patterned
/// carpet; behind them a wall of tall windows looks out on moonlit hills, and the carer flies past them in the
/// distance before she comes by up close. Doors with handrails run down both sides.
/// </summary>
public static class Lounge
{
    /// <summary>
    /// Width runs along x and Depth along z, so the walls stand at x 18 and -18 and at z 20 and
    /// -20.
    /// </summary>
    public const float Width = 36;
    public const float Depth = 40;
    /// <summary>
    /// The ceiling. The carer is parked at y 100 when she should be out of sight, far above it.
    /// </summary>
    public const float Height = 10;

    /// <summary>How far off the windows are, before which the distant flights pass.</summary>
    public const float WindowsZ = Depth / 2;

    /// <summary>The room's one bright colour: the carpet's border, the chairs, the tea cosy.</summary>
    public static readonly Color Accent = Color.Hex(0xf2a65a);

    private static readonly Color Paper = Color.Hex(0x4b3f6e);
    private static readonly Color Carpet = Color.Hex(0x5a3f5e);
    private static readonly Color Rail = Color.Hex(0xd9c8b0);

    public static void Build(Stage stage)
    {
        // 18 by 20 squares of size 2 make 36 by 40, the room's Width and Depth, and must be
        // changed with them. The small lift leaves room for the rug, laid above it at 0.012.
        stage.Floor(Surfaces.Chequer(18, 20, 2, Carpet, Carpet * 0.8f).At(0, 0.005f, 0));
        for (int side = 0; side < 4; side++)
        {
            (float length, float away) = side % 2 == 0 ? (Width, Depth / 2) : (Depth, Width / 2);
            // The wall is pushed out along +z and then swung round the centre, so the order
            // matters. Side 0 is the window wall, 36 long and 20 away; side 1 is 40 long and 18
            // away.
            stage.Lay(Surfaces.Wall(length, Height, Paper).At(0, 0, away).Turn(0, 90 * side, 0));
        }
        // A tile faces up, as the floors show, so it is flipped to face down into the room before
        // it is raised. Flipping it afterwards would carry it below the floor.
        stage.Lay(Shape.Tile(Width, Depth).Turn(180, 0, 0).At(0, Height, 0).Paint(Paper * 0.45f));
        stage.Lay(Indoors.Rug(3, Accent * 0.8f, Paints.Plum).At(0, 0.012f, 0.4f));
        AddWindows(stage);
        AddDoors(stage);
        AddChairs(stage);
        stage.Put(TeaTrolley().Detail(0.5f), 6.2f, 0, -5.2f, 200, shadow: 1.4f);
        // The lamp's mesh, halo, light and pool of light on the floor each repeat x -6.8 and z
        // -4.8, so move all four together. The halo and light sit at about 4, at the top of the
        // shade, which begins at 3.6.
        stage.Put(StandardLamp().Detail(0.5f), -6.8f, 0, -4.8f, shadow: 0.8f).Breathe(0.01f);
        stage.Halo(new Vector3(-6.8f, 4.1f, -4.8f), Paints.Lamplight.WithAlpha(0.35f), 1.3f);
        stage.Lamp(new Vector3(-6.8f, 4, -4.8f), Paints.Lamplight, 1.3f, 11, halo: 1.2f);
        stage.Put(Indoors.ToyBall(0.35f, Paints.Rose), 1.9f, 0, -2.8f, shadow: 0.4f);
        // The moonlight starts one unit inside the window wall and one below the ceiling, and
        // slants down toward the hero's end of the room.
        stage.Spot(new Vector3(0, 9, 19), new Vector3(0, -0.5f, -1), Paints.Moonlight, 1.1f, 55);
        // Centred at z 8, where the beams from the windows reach the floor.
        stage.Pool(0, 8, 7, Paints.Moonlight.WithAlpha(0.14f));
        stage.Pool(-6.8f, -4.8f, 3, Paints.Lamplight.WithAlpha(0.22f));
        stage.Motes(new Vector3(0, 3.5f, 6), new Vector3(13, 3, 9), Paints.Lamplight.WithAlpha(0.5f), 7);
    }

    private static void AddWindows(Stage stage)
    {
        // The view is drawn once, without its svg root, and wrapped anew for each window, so all
        // five show the same moon and hills. SVG paints in order: sky, moon and stars, far hills,
        // near hills, then the tiny lit windows, which would vanish if they came before the hills.
        string view = """
            <defs><linearGradient id="s" x2="0" y2="1"><stop stop-color="#241d5c"/><stop offset="1" stop-color="#6a5a9c"/></linearGradient></defs>
            <rect x="-200" y="-200" width="400" height="400" fill="url(#s)"/>
            <circle cx="-60" cy="-90" r="36" fill="#fff1d6"/>
            <g fill="#fff3df"><circle cx="90" cy="-130" r="4"/><circle cx="20" cy="-60" r="3"/><circle cx="140" cy="-20" r="3"/><circle cx="-140" cy="-30" r="2.5"/></g>
            <path d="M-200 200V70Q-120 10-40 60T120 40T200 60V200Z" fill="#2e2a5e"/>
            <path d="M-200 200V120Q-60 70 60 110T200 100V200Z" fill="#1d1a45"/>
            <g fill="#ffd98a"><rect x="-20" y="120" width="6" height="6"/><rect x="70" y="110" width="6" height="6"/></g>
            """;
        for (int i = -2; i <= 2; i++)
        {
            // Centres run from -12.8 to 12.8, within the wall's 18 to either side. The picture,
            // the frame and the beam's start stand 0.05, 0.2 and 0.3 in front of the wall, so that
            // each shows before the one behind it.
            float x = 6.4f * i;
            stage.Painting(
                new Vector3(x, 5, WindowsZ - 0.05f),
                3.1f,
                3.7f,
                $"""<svg viewBox="-200 -200 400 400">{view}</svg>""",
                lit: false
            );
            stage.Put(Indoors.Window(Accent * 0.65f).Detail(0.35f), x, 5, WindowsZ - 0.2f, 180);
            // The beam leans inward as it falls: from the outermost window at 12.8 it lands at
            // 10.24.
            stage.Beam(
                new Vector3(x, 6, WindowsZ - 0.3f),
                new Vector3(x * 0.8f, 0, 8),
                2.2f,
                Paints.Moonlight.WithAlpha(0.06f)
            );
        }
    }

    // Doors down both sides, each with its handrail and a number plate, as in any corridor of such a home.
    private static void AddDoors(Stage stage)
    {
        foreach (int side in new[] { -1, 1 })
        {
            for (int i = 0; i < 3; i++)
            {
                // Doors at z -4, 4 and 12. CarerShots.Peek stands the carer at x -16, z 12.8, by
                // the last door on the left, so that shot depends on this spacing.
                float z = -4 + 8 * i;
                // Yaw -90 on the right and 90 on the left turn each frame toward the middle of the
                // room.
                stage.Put(Indoors.DoorFrame(Rail).Detail(0.3f), side * (Width / 2 - 0.2f), 0, z, side * -90);
                stage.Put(
                    Indoors.Door(Paints.Walnut).Detail(0.3f),
                    side * (Width / 2 - 0.15f),
                    0,
                    z - 1.2f,
                    side * -90
                );
            }
            // One rail spans the whole depth, so it is laid once per side, outside the door loop.
            // At 0.35 from the wall it runs in front of the frames at 0.2.
            stage.Put(
                Sweep((0, 0, -Depth / 2, 0.09f), (0, 0, Depth / 2, 0.09f)).At(0, 2.2f, 0).Paint(Rail),
                side * (Width / 2 - 0.35f)
            );
        }
    }

    private static void AddChairs(Stage stage)
    {
        // This pair flanks the hero at the origin. The carer's near flights pass just behind them
        // at z 3.8, little above their backs, so taller chairs would hide her.
        stage.Put(Armchair(Accent).Detail(0.5f), -3.4f, 0, 1.6f, 15, shadow: 1.6f);
        stage.Put(Armchair(Paints.Lilac * 0.85f).Detail(0.5f), 3.5f, 0, 1.9f, -20, shadow: 1.6f);
        stage.Put(Armchair(Accent * 0.8f).Detail(0.3f), -10, 0, 9, 40, shadow: 1.6f);
        stage.Put(Armchair(Paints.Rose * 0.8f).Detail(0.3f), 10, 0, 10, -40, shadow: 1.6f);
        stage.Put(Indoors.Table(1.6f, 1.6f, 1.2f, Paints.Wood).Detail(0.4f), 0, 0, 8, shadow: 1.2f);
        // Raised to stand on the table, at the same x and z; it has to follow if the table moves
        // or changes height.
        stage.Put(Vase().Detail(0.4f), 0, 1.25f, 8).Breathe(0.02f);
    }

    // A wing-backed armchair, taller than the hero, with a crocheted cover over its back.
    private static Mesh Armchair(Color cloth) =>
        Block(2.2f, 0.9f, 2, 0.3f).At(0, 0.25f, 0).Paint(cloth).Blend(cloth * 0.6f, 0, 1.1f)
        + Box(2.2f, 2.8f, 0.5f, 0.35f).At(0, 2.2f, 0.85f).Paint(cloth)
        + (Box(0.45f, 1.0f, 1.9f, 0.2f).At(1, 1.55f, 0) + Box(0.4f, 1.2f, 0.7f, 0.2f).At(1.05f, 3, 0.6f))
            .Paint(cloth * 0.9f)
            .Mirrored()
        + Box(1.2f, 0.9f, 0.06f, 0.05f).At(0, 3.2f, 0.58f).Paint(Paints.Cream).Stripes(Paints.Cream * 0.8f, 6, 0.3f, 0)
        + Mesh.Repeat(4, i => Ball(0.12f).At(i % 2 == 0 ? -0.9f : 0.9f, 0.12f, i < 2 ? -0.8f : 0.8f))
            .Paint(Paints.Walnut);

    // A tea trolley with a pot under its cosy, cups and a plate of biscuits.
    private static Mesh TeaTrolley() =>
        (
            Box(2, 0.12f, 1.1f, 0.05f).At(0, 1.6f, 0)
            + Box(2, 0.12f, 1.1f, 0.05f).At(0, 0.55f, 0)
            + Mesh.Repeat(
                4,
                i =>
                    Sweep((0, 0.2f, 0, 0.05f), (0, 1.65f, 0, 0.05f))
                        .At(i % 2 == 0 ? -0.9f : 0.9f, 0, i < 2 ? -0.45f : 0.45f)
            )
        ).Paint(Rail)
        + Mesh.Repeat(4, i => Ball(0.13f).At(i % 2 == 0 ? -0.9f : 0.9f, 0.13f, i < 2 ? -0.45f : 0.45f))
            .Paint(Paints.Ink)
        + Ball(0.4f, 0.36f, 0.36f).At(-0.4f, 1.95f, 0).Paint(Accent).Stripes(Accent * 1.2f, 8, 0.3f, 1)
        + Ball(0.09f).At(-0.4f, 2.35f, 0).Paint(Paints.Cream)
        + Mesh.Repeat(2, i => Lathe((0, 0), (0.14f, 0), (0.17f, 0.2f)).At(0.3f + 0.4f * i, 1.67f, 0.1f))
            .Paint(Paints.Cream)
        + Cylinder(0.35f, 0.04f).At(0.5f, 0.63f, 0).Paint(Paints.Cream * 0.9f)
        + Mesh.Repeat(5, i => Cylinder(0.09f, 0.03f).At(0.3f + 0.1f * i, 0.69f, 0.05f * (i % 2))).Paint(Paints.Wood);

    // A tall lamp with a fringed shade, left on for whoever walks the corridor.
    private static Mesh StandardLamp() =>
        Cylinder(0.45f, 0.08f).Paint(Paints.Walnut)
        + Sweep((0, 0, 0, 0.05f), (0, 3.6f, 0, 0.05f)).Paint(Paints.Walnut)
        + Cone(0.75f, 0.4f, 0.8f).At(0, 3.6f, 0).Paint(Paints.Lamplight).Glow(0.5f)
        + Ring(0.75f, 0.05f).At(0, 3.6f, 0).Paint(Accent);

    /// <summary>
    /// The stems start at 0.6, inside the neck, and fan out to x -0.12, 0 and 0.12, each 0.06
    /// taller than the last. Every flower sits 0.05 above its stem's tip, and the middle one takes
    /// the room's accent colour.
    /// </summary>
    private static Mesh Vase() =>
        Lathe((0, 0), (0.2f, 0.01f), (0.26f, 0.3f), (0.12f, 0.6f), (0.16f, 0.7f)).Paint(Paints.Teal)
        + Mesh.Repeat(
            3,
            i =>
                Sweep((0, 0.6f, 0, 0.015f), (0.12f * (i - 1), 1.1f + 0.06f * i, 0, 0.015f)).Paint(Paints.Moss)
                + Ball(0.1f).At(0.12f * (i - 1), 1.15f + 0.06f * i, 0).Paint(i == 1 ? Accent : Paints.Rose)
        );
}
