/*
 * Furnishes the room from fixed coordinates: x runs along the hero's way, y up from the floor, and
 * z from the audience toward the back wall. Build lays the shell and the floor coverings, then
 * puts up wall pieces, furniture and the nearest props, with helpers that make a mesh for Put or
 * draw an SVG picture for the stage. AddLamp is a separate call, because its light goes back to
 * the caller. The public constants also place cameras and actors in the pigeon's shots, so
 * changing one moves both the room and the shots.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// Grandmother's parlour after midnight: a long room of faded plum paper, a moonlit window, a clock that never stops,
/// and in the middle of it all a rocking chair under a green lamp. The hero creeps across it from left to right.
/// </summary>
public static class Parlour
{
    /// <summary>
    /// Wall furniture is placed by subtracting its distance from this, so it follows when the wall
    /// moves; the intro shot aims its first look here too.
    /// </summary>
    public const float BackWall = 12;
    /// <summary>
    /// Shared by the rug, the side table and the pigeon's shots, which keeps them together around
    /// the chair.
    /// </summary>
    public const float ChairZ = 4.6f;

    /// <summary>The runner along which the hero creeps, in front of the chair.</summary>
    public const float PathZ = -2.5f;

    /// <summary>The chair turns toward the door the hero comes in by, so that its rocking shows from the front.</summary>
    public const float ChairYaw = 235;

    private const float Width = 58;
    /// <summary>
    /// The paper stars hang from this height as well.
    /// </summary>
    private const float Height = 13;
    /// <summary>
    /// Lies well behind the walk camera at z -17, so the room reaches past the viewer.
    /// </summary>
    private const float FrontEdge = -30;

    private static readonly Color Paper = Color.Hex(0x4c3c86);
    private static readonly Color Boards = Color.Hex(0x45345c);

    /// <summary>The pale green of the pigeon's lamp: the room's one accent.</summary>
    public static readonly Color Accent = Color.Hex(0x5fd6b8);

    /// <summary>
    /// Puts up the surroundings only: the rocking chair, the pigeon and its lamp are not placed
    /// here, and the rug marks the spot left for them.
    /// </summary>
    public static void Build(Stage stage)
    {
        stage.Room(Width, Height, BackWall, FrontEdge, Paper, Boards);
        // The rug and the runner are raised by a few thousandths so that they do not flicker
        // against the floorboards.
        stage.Lay(Indoors.Rug(3.6f, Color.Hex(0x6b3f7a), Color.Hex(0x2f6f73)).At(0, 0.006f, ChairZ));
        stage.Lay(Runner().At(0, 0.012f, PathZ));

        // The intro shot opens with its gaze on x -9.5, so a window moved from here needs that
        // camera key moved too.
        AddWindow(stage, -9.5f);
        AddClock(stage, 10.5f, BackWall - 0.9f);
        AddDoorway(stage, 17.5f);
        Put(
            stage,
            Indoors.Drawers(Paints.Walnut) + Indoors.Books(Paints.Berry, Paints.Teal).At(0, 1.7f, 0),
            -16,
            0,
            BackWall - 0.9f,
            shadow: 1.4f
        );
        // Parts joined with + become one mesh that is placed and turned as a whole; the cage is
        // first lifted to 1.6, level with the cup on the table.
        Put(stage, SideTable() + Birdcage().At(0, 1.6f, 0), -3.4f, 0, ChairZ + 0.6f, shadow: 1);
        Put(stage, Indoors.Chair(Paints.Walnut), 6.5f, 0, BackWall - 2.6f, 160, shadow: 1.2f);
        Put(stage, Indoors.Wardrobe(Paints.Plum), 24, 0, BackWall - 1, shadow: 2.2f);
        Put(stage, Indoors.Wardrobe(Color.Hex(0x4a3a78)), -23.5f, 0, BackWall - 1, shadow: 2.2f);
        Put(stage, Sofa(), 22, 0, 2, -100, shadow: 2.4f);
        Put(
            stage,
            Indoors.Table(2.4f, 1.4f, 1.3f, Paints.Walnut) + Indoors.TableLamp(Paints.Rose).At(0, 1.3f, 0),
            13.5f,
            0,
            BackWall - 1.6f,
            shadow: 1.3f
        );
        // Both pictures hang 0.05 in front of the wall, to stay clear of its paper. Their drawings
        // use 100 SVG units for each unit of the room: 2.4 by 3 here for a drawing of 240 by 300.
        stage.Painting(new Vector3(4.2f, 6.6f, BackWall - 0.05f), 2.4f, 3, Portrait());
        stage.Painting(new Vector3(-2.8f, 7.4f, BackWall - 0.05f), 1.6f, 2, Frame("#7a8fd0", "#2a2560"));
        // The stars hang at x -13, -11.8 and -10.6, and the remainder makes the middle one longer,
        // 2.8 against 2.2.
        foreach (int i in Enumerable.Range(0, 3))
            Put(
                    stage,
                    Indoors.HangingStar(2.2f + 0.6f * (i % 2), 0.2f, Paints.Lamplight),
                    -13 + 1.2f * i,
                    Height,
                    BackWall - 3
                )
                .Sway(1, 5);
        AddForeground(stage);
        stage.Motes(new Vector3(-6, 3, 6), new Vector3(6, 3, 4), Paints.Moonlight.WithAlpha(0.5f), 5);
    }

    /// <summary>The lamp beside the chair, whose light is the pigeon's.</summary>
    public static Light AddLamp(Stage stage, float x, float z)
    {
        // The post, the glowing shade and the pull cord are one mesh. The shade's glow is only its
        // surface; what lights the room is the lamp added below.
        Put(
            stage,
            Lathe((0, 0), (0.5f, 0.04f), (0.46f, 0.14f), (0.08f, 0.24f), (0.06f, 4.2f), (0, 4.25f)).Paint(Paints.Walnut)
                + Lathe((0.35f, 4.0f), (0.95f, 3.3f), (0.98f, 3.22f)).Detail(0.8f).Paint(Accent * 0.85f).Glow(0.7f)
                + Sweep((0.95f, 3.25f, 0, 0.04f), (0.95f, 3.05f, 0, 0.03f)).Turn(0, 0, 0),
            x,
            0,
            z,
            shadow: 0.8f
        );
        // The pool is shifted toward the audience and to the left of the post, where the floor is
        // in view.
        stage.Pool(x - 1.5f, z - 1.5f, 4.5f, Accent.WithAlpha(0.16f));
        // At 3.5 the light sits within the shade, which spans 3.22 to 4. The caller gets it back
        // so that it can change the light later.
        return stage.Lamp(new Vector3(x, 3.5f, z), Color.Hex(0xbff0d8), 2.4f, 16, halo: 1.6f);
    }

    /// <summary>Puts up a prop with fewer segments than a figure gets: the room holds a great deal of furniture.</summary>
    private static SceneObject Put(
        Stage stage,
        Mesh mesh,
        float x = 0,
        float y = 0,
        float z = 0,
        float yaw = 0,
        float shadow = 0
    ) => stage.Put(mesh.Detail(0.5f), x, y, z, yaw, shadow);

    // The runner's diamonds and its inner band come before the band below, which the depth test then shades only round
    // them.
    private static Mesh Runner() =>
        Mesh.Repeat(24, i => Tile(0.35f, 0.35f).Turn(0, 45, 0).At(-14.4f + 1.25f * i, 0.008f, 0))
            .Paint(Paints.Amber * 0.5f)
        + Tile(30, 1.8f).At(0, 0.004f, 0).Paint(Color.Hex(0x6e3a66))
        + Tile(30, 2.4f).Paint(Color.Hex(0x5a2f5a));

    private static void AddWindow(Stage stage, float x)
    {
        // The window and its moonlight are all placed from x, so the light moves along with the
        // window.
        var centre = new Vector3(x, 5.6f, BackWall - 0.1f);
        // SVG paints in the order written: the sky, the moon with its halo and the stars come
        // first, then the roofs over them, the wire with its three dark shapes, and last the lit
        // windows, which would vanish if they came before the roofs.
        stage.NightWindow(
            centre,
            Color.Hex(0x2f6f73),
            """
            <linearGradient id="g" x2="0" y2="1"><stop stop-color="#231f6e"/><stop offset="1" stop-color="#6f7fd8"/></linearGradient>
            <rect width="420" height="500" fill="url(#g)"/><circle cx="300" cy="110" r="52" fill="#fff2c8"/>
            <circle cx="300" cy="110" r="74" fill="#fff2c8" opacity=".18"/>
            <g fill="#fff"><circle cx="60" cy="70" r="3"/><circle cx="150" cy="140" r="2"/><circle cx="90" cy="250" r="2.5"/><circle cx="380" cy="240" r="2"/></g>
            <path d="M0 500V400l50-40 50 40v20h40v-70l46-50 46 50v80h30v-30l56-40 60 44v146Z" fill="#2a2560"/>
            <path d="M0 300Q210 330 420 290" fill="none" stroke="#1b1640" stroke-width="3"/>
            <g fill="#1b1640"><path d="M120 318q-8-22 8-26q10 2 8 10q10 4 8 16Z"/><path d="M178 322q-8-20 8-24q10 2 8 10q12 6 6 14Z"/><path d="M262 314q-8-22 8-26q10 2 8 10q10 4 8 16Z"/></g>
            <path d="M188 396h18v26h-18zM312 426h16v20h-16z" fill="#ffd98a"/>
            """
        );
        // The spot starts behind the wall, at z 14.9, and slants down into the room. Its target,
        // the beam's foot and the pool must stay close together to read as one patch of moonlight:
        // with x -9.5 they lie at x -4.5, -4 and -4.
        stage.Spot(centre + new Vector3(1.5f, 3, 3), new Vector3(x + 5, 0, 1), Paints.Moonlight, 1.1f, 40);
        stage.Beam(
            centre + new Vector3(0, 0.5f, 0),
            new Vector3(x + 5.5f, 0, 0),
            3.2f,
            Paints.Moonlight.WithAlpha(0.09f)
        );
        stage.Pool(x + 5.5f, 0.5f, 4, Paints.Moonlight.WithAlpha(0.12f));
    }

    private static void AddClock(Stage stage, float x, float z)
    {
        // A Block stands on its base, so each part starts where the one below ends: 1.2, then 1.2
        // + 3.4 = 4.6, then 4.6 + 1.9 = 6.5. The face at z -0.62 clears the head's front at -0.6,
        // and the hands at -0.66 clear the face. They belong to the case's mesh, so they stay
        // still.
        Color wood = Color.Hex(0x5e3a52);
        Put(
            stage,
            Block(1.8f, 1.2f, 1.1f, 0.08f).Paint(wood)
                + Block(1.3f, 3.4f, 0.9f, 0.06f).At(0, 1.2f, 0).Paint(wood * 1.1f)
                + Block(1.9f, 1.9f, 1.2f, 0.12f).At(0, 4.6f, 0).Paint(wood)
                + Extrude("M-1 0Q0 .9 1 0Z", 1.2f, 0.05f).At(0, 6.5f, 0).Paint(wood * 1.2f)
                + Disc(0.72f).Turn(-90, 0, 0).At(0, 5.55f, -0.62f).Paint(Paints.Cream).Glow(0.25f)
                + Box(0.06f, 0.5f, 0.03f).At(0, 5.75f, -0.66f).Paint(Paints.Ink)
                + Box(0.05f, 0.36f, 0.03f).Turn(0, 0, 70).At(0.15f, 5.6f, -0.66f).Paint(Paints.Ink)
                + Box(0.8f, 2.6f, 0.05f, 0.02f).At(0, 2.8f, -0.46f).Paint(Paints.Night),
            x,
            0,
            z,
            shadow: 1.3f
        );
        // The pendulum is an object of its own because it alone moves. Its rod is 2 long and
        // centred at -1, which puts its top at the object's origin, so it swings from there and
        // not about its middle.
        Put(
                stage,
                Box(0.05f, 2, 0.05f).At(0, -1, 0).Paint(Paints.Amber)
                    + Ball(0.28f, 0.28f, 0.08f).At(0, -2.1f, 0).Paint(Paints.Amber),
                x,
                4.3f,
                z - 0.5f
            )
            .Sway(12, 2.3f);
    }

    private static void AddDoorway(Stage stage, float x)
    {
        // The layers stand in order from the wall outward: the lit picture at 0.05, the frame at
        // 0.15 and the door at 0.2.
        Put(stage, Indoors.DoorFrame(Paints.Lilac * 0.8f), x, 0, BackWall - 0.15f);
        // The offset of 1.2 is half the opening's width of 2.4, which sets the door at the edge of
        // the opening, and the yaw swings it open.
        Put(stage, Indoors.Door(Paints.Slate), x + 1.2f, 0, BackWall - 0.2f, 230);
        // The hall beyond is only a picture. It is 5 high and centred at 2.5, so it reaches the
        // floor exactly, and the amber pool below carries its light into the room.
        stage.Painting(
            new Vector3(x, 2.5f, BackWall - 0.05f),
            2.4f,
            5,
            """
            <linearGradient id="g" x2="0" y2="1"><stop stop-color="#ffb84d"/><stop offset="1" stop-color="#fff0cf"/></linearGradient>
            <rect width="240" height="500" fill="url(#g)"/><path d="M0 500L60 360H180L240 500Z" fill="#e89a5a" opacity=".5"/>
            """
        );
        stage.Pool(x - 0.8f, BackWall - 2.5f, 3.2f, Paints.Amber.WithAlpha(0.18f));
    }

    private static Mesh Sofa()
    {
        // One cloth colour is scaled for the seat, back and arms, so recolouring the sofa takes a
        // single change.
        Color cloth = Color.Hex(0x3f6f86);
        // Calls bind tighter than +, so Mirrored applies to the arm and the leg alone and the
        // cushion stays single. It follows At, because the part has to be off the middle before it
        // is mirrored.
        return Box(5.6f, 1, 2.2f, 0.3f).At(0, 0.9f, 0).Paint(cloth).Blend(cloth * 0.7f, 0, 0.6f)
            + Box(5.6f, 1.8f, 0.6f, 0.3f).At(0, 1.8f, -0.9f).Paint(cloth * 1.05f)
            + Box(0.6f, 1.6f, 2.2f, 0.28f).At(2.8f, 1.2f, 0).Mirrored().Paint(cloth * 0.95f)
            + Box(1.2f, 0.9f, 0.4f, 0.2f).Turn(-15, 20, 0).At(1.6f, 1.8f, -0.4f).Paint(Paints.Rose * 0.8f)
            + Cone(0.12f, 0.4f, 0.06f).At(2.5f, 0, 0.8f).Mirrored().Paint(Paints.Walnut);
    }

    /// <summary>
    /// The cup stands at 1.6, as does the cage that Build adds; a change to the table's height must
    /// move both.
    /// </summary>
    private static Mesh SideTable() =>
        Lathe((0, 0), (0.6f, 0.04f), (0.5f, 0.12f), (0.12f, 0.3f), (0.1f, 1.4f), (0, 1.45f)).Paint(Paints.Walnut)
        + Cylinder(0.9f, 0.14f, 0.05f).At(0, 1.45f, 0).Paint(Paints.Walnut * 1.15f)
        + Lathe((0, 0), (0.18f, 0.02f), (0.24f, 0.22f), (0.22f, 0.24f)).At(0.55f, 1.6f, -0.3f).Paint(Paints.Cream);

    /// <summary>An empty cage, its door open.</summary>
    private static Mesh Birdcage() =>
        (
            Mesh.Repeat(
                10,
                i =>
                    Sweep(
                            (0.55f, 0, 0, 0.025f),
                            (0.55f, 1.1f, 0, 0.025f),
                            (0.3f, 1.6f, 0, 0.025f),
                            (0, 1.72f, 0, 0.025f)
                        )
                        .Turn(0, 36 * i, 0)
            )
            + Ring(0.56f, 0.05f).At(0, 0.05f, 0)
            + Ring(0.56f, 0.04f).At(0, 1.1f, 0)
            + Ring(0.1f, 0.03f).Turn(90, 0, 0).At(0, 1.85f, 0)
            + Sweep((0.3f, 0.1f, -0.5f, 0.025f), (0.1f, 0.6f, -0.95f, 0.025f), (-0.2f, 0.6f, -0.85f, 0.025f))
        ).Paint(Paints.Amber * 0.85f);

    /// <summary>
    /// The colours go into the markup as they are, so they must be written as SVG colours, such as
    /// "#7a8fd0". The drawing is 160 by 200, in proportion to the 1.6 by 2 painting that Build
    /// hangs.
    /// </summary>
    private static string Frame(string light, string dark) =>
        $"""
            <rect width="160" height="200" rx="14" fill="#c99a5a"/><rect x="14" y="14" width="132" height="172" rx="8" fill="{dark}"/>
            <path d="M14 150Q60 110 90 140T146 120V186H14Z" fill="{light}" opacity=".6"/><circle cx="110" cy="60" r="14" fill="#fff2c8"/>
            """;

    /// <summary>Grandfather, long ago, with a pigeon on his hat.</summary>
    private static string Portrait() =>
        """
            <ellipse cx="120" cy="150" rx="118" ry="148" fill="#c99a5a"/><ellipse cx="120" cy="150" rx="100" ry="130" fill="#3a2f6a"/>
            <path d="M40 280Q50 190 120 180Q190 190 200 280Z" fill="#22204a"/><circle cx="120" cy="140" r="44" fill="#d9b8a0"/>
            <path d="M70 104H170L156 96V60H84V96Z" fill="#22204a"/>
            <path d="M100 58Q96 30 114 24Q126 22 128 32Q146 34 150 58Z" fill="#8c8cc0"/><circle cx="118" cy="32" r="3" fill="#ffa23d"/>
            <g fill="#22204a"><circle cx="104" cy="138" r="5"/><circle cx="136" cy="138" r="5"/></g>
            <path d="M96 166Q120 176 144 166" fill="none" stroke="#22204a" stroke-width="6"/>
            """;

    /// <summary>What stands nearest the audience: the armchair's wing, a sewing basket, a fern, and the pelmet above.</summary>
    private static void AddForeground(Stage stage)
    {
        // These props stand between z -11 and -8.6, behind the hero's path as seen from the back
        // wall and in front of the walk camera at -17, which gives the picture its depth.
        Color cloth = Color.Hex(0x3d2f70);
        Put(
            stage,
            Box(2.6f, 3.4f, 2.4f, 0.8f).At(0, 1.7f, 0).Paint(cloth).Blend(cloth * 0.6f, 0, 1.5f)
                + Sweep((-1.3f, 3.2f, -1, 0.55f), (-1.3f, 3.5f, 1, 0.6f)).Paint(cloth * 1.1f),
            -12,
            0,
            -11,
            20,
            shadow: 2
        );
        Put(
            stage,
            Lathe((0, 0), (0.7f, 0.05f), (0.85f, 0.7f), (0.8f, 0.75f))
                .Paint(Paints.Wood)
                .Stripes(Paints.Wood * 0.75f, 0.2f, 0.12f, 3)
                + Ball(0.42f).At(0.2f, 0.85f, 0).Paint(Paints.Berry)
                + Ball(0.34f).At(-0.35f, 0.8f, 0.2f).Paint(Paints.Teal)
                + Sweep((0.1f, 1.1f, 0, 0.03f), (0.5f, 1.6f, -0.2f, 0.03f)).Paint(Paints.Cream),
            4.6f,
            0,
            -9.2f,
            shadow: 1
        );
        // Nine fronds at steps of 40 degrees close the full circle; another count needs another
        // step. The pot is part of the same mesh, so it breathes with them.
        Put(
                stage,
                Lathe((0, 0), (0.6f, 0.02f), (0.75f, 1.1f), (0.8f, 1.2f)).Paint(Paints.Berry * 0.7f)
                    + Mesh.Repeat(
                            9,
                            i =>
                                Sweep((0, 1.1f, 0, 0.14f), (0.9f, 2.3f, 0, 0.1f), (1.6f, 2.1f, 0, 0.05f))
                                    .Turn(0, 40 * i, 0)
                        )
                        .Paint(Paints.Moss),
                9.2f,
                0,
                -8.6f,
                shadow: 1.2f
            )
            .Breathe(0.05f);
        // Thirteen lobes 1.5 apart run from x -9 to 9 and, being 0.75 in radius, just touch. The
        // rail of 20 overhangs their outer ends at 9.75, and the beads at -0.62 hang at the lobes'
        // lower edge. A new count or spacing has to be made in both repeats.
        Put(
            stage,
            Mesh.Repeat(13, i => Ball(0.75f, 0.6f, 0.25f).At(-9 + 1.5f * i, 0, 0)).Paint(Color.Hex(0x6b2f5e))
                + Box(20, 0.8f, 0.3f, 0.1f).At(0, 0.4f, 0).Paint(Color.Hex(0x7e3a6c))
                + Mesh.Repeat(13, i => Ball(0.12f).At(-9 + 1.5f * i, -0.62f, -0.1f)).Paint(Paints.Amber).Glow(0.3f),
            0,
            7.6f,
            -9
        );
    }
}
