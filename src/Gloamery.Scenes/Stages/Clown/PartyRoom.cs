/*
 * Furnishes the party room that the clown's level and its tutorial share, with meshes, lights and
 * painted panels set on a Stage. Build lays the shell and floor, then the table and what stands on
 * it, the furniture, the hangings and the foreground. AddLamp is a separate call for the pink
 * light, which both templates make straight after Build. The small mesh methods only return
 * shapes; Put, or the stage itself, places them. Shots and templates read the public measures too,
 * so moving the table or the clown's line also moves cameras, marks and balloons.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The room where a birthday was held, long after the guests went home: streamers sagging from a dark ceiling, a long
/// table under a scalloped cloth, a cake nobody cut, and paper lanterns glowing party pink, the room's one accent. The
/// clown stands behind the table; the hero faces it from the rug in front.
/// </summary>
public static class PartyRoom
{
    /// <summary>
    /// Depth runs along z: the default camera at -13.5, the hero at -2.6, the table centred on 3.4,
    /// the clown at 5.4 and this wall at 13. The table is 2.6 deep, so its far edge lies at 4.7 and
    /// the clown's line has to stay beyond that.
    /// </summary>
    public const float BackWall = 13;
    public const float TableZ = 3.4f;
    public const float TableTop = 1.4f;
    public const float TableWidth = 13;

    /// <summary>Where the clown stands to blow, behind the table.</summary>
    public const float ClownZ = 5.4f;

    /// <summary>The balloons' weights, one for each of the clown's marks.</summary>
    public static readonly float[] BalloonX = [-3.6f, 0, 3.6f];

    /// <summary>
    /// Banner spells this pink out again as #ff5fa8 in its path data, so a new accent has to be
    /// entered there as well.
    /// </summary>
    public static readonly Color Accent = Color.Hex(0xff5fa8);

    private const float Width = 60;
    private const float Height = 13;
    /// <summary>
    /// The floor reaches well past the default camera at z = -13.5. PurrkinZoom needs that, since
    /// its camera ends near z = 0.6 and looks back over the hero towards this edge.
    /// </summary>
    private const float FrontEdge = -30;

    private static readonly Color Paper = Color.Hex(0x3e3a8a);
    private static readonly Color Boards = Color.Hex(0x4a3560);
    private static readonly Color Cloth = Color.Hex(0xe9dcf0);

    public static void Build(Stage stage)
    {
        stage.Room(Width, Height, BackWall, FrontEdge, Paper, Boards);
        // Height keeps the flat layers apart: the rug lies at 0.006 and the confetti from 0.015
        // up, so the scraps show on top of the rug.
        stage.Lay(Indoors.Rug(3.8f, Color.Hex(0x54367e), Color.Hex(0x8a3f82)).At(0, 0.006f, -2.5f));
        stage.Lay(Confetti());
        stage.Painting(new Vector3(0, 7.8f, BackWall - 0.05f), 10, 2.2f, Banner());

        Put(stage, PartyTable(), 0, 0, TableZ, shadow: 0);
        Put(stage, Cake(), 5.6f, TableTop, TableZ - 0.2f);
        // Integer division splits the four hats into two pairs, one towards each end of the table:
        // i = 0 and 1 give x = -5.8 and -4.7, while i = 2 and 3 gain 7.6 and give 4.0 and 5.1.
        // That leaves the middle to the balloons.
        foreach (int i in Enumerable.Range(0, 4))
            Put(
                stage,
                PartyHat(i % 2 == 0 ? Accent : Paints.Sky),
                -5.8f + 1.1f * i + 7.6f * (i / 2),
                TableTop,
                TableZ - 1 + 0.5f * (i % 2),
                30 * i
            );
        // The cake is 0.2 + 0.75 = 0.95 high, so the candle's foot rests on its top. The halo sits
        // just above the flame's centre, 3.15 against 1.4 + 0.95 + 0.72 = 3.07. Cake, candle and
        // halo repeat the same x and z and must be moved together.
        stage.Put(Candle(), 5.6f, TableTop + 0.95f, TableZ - 0.2f);
        stage.Halo(new Vector3(5.6f, TableTop + 1.75f, TableZ - 0.2f), Paints.Lamplight.WithAlpha(0.8f), 0.9f);

        AddWindow(stage, -12);
        // ClownShots keeps its own Door position with the same x of 13, so moving this door alone
        // would leave the intro walking in from the wrong spot.
        Put(
            stage,
            Indoors.DoorFrame(Paints.Walnut) + Indoors.Door(Color.Hex(0x5a3f7a)).At(-1.2f, 0, 0.05f),
            13,
            0,
            BackWall - 0.1f
        );
        Put(stage, Indoors.Drawers(Paints.Walnut) + Presents().At(0, 1.7f, 0), 18.5f, 0, BackWall - 0.9f, shadow: 1.4f);
        Put(stage, Indoors.Wardrobe(Color.Hex(0x4a3a78)), -22, 0, BackWall - 1, shadow: 2.2f);
        Put(stage, Indoors.Wardrobe(Paints.Plum), 24.5f, 0, BackWall - 1, shadow: 2.2f);
        Put(stage, Presents(), -17, 0, 6, 20, shadow: 1.4f);
        Put(stage, Presents().Scale(1.2f), 16, 0, 3, -30, shadow: 1.6f);
        Put(stage, Indoors.Chair(Paints.Walnut), -8.6f, 0, TableZ + 0.4f, 80, shadow: 1.2f);
        Put(stage, Indoors.Chair(Paints.Walnut), 8.6f, 0, TableZ + 0.4f, -80, shadow: 1.2f);
        AddStreamers(stage);
        // Odd lanterns hang lower and nearer: y = 10.4 and z = 7.5 for even i, y = 9.6 and z = 4.5
        // for odd i.
        foreach (int i in Enumerable.Range(0, 5))
            AddLantern(stage, new Vector3(-10 + 5 * i, Height - 2.6f - 0.8f * (i % 2), 7.5f - (i % 2) * 3), i);
        AddForeground(stage);
        stage.Motes(new Vector3(0, 4, 4), new Vector3(9, 3, 5), Accent.WithAlpha(0.35f), 5);
    }

    /// <summary>The lantern over the table, whose light is the clown's own.</summary>
    public static Light AddLamp(Stage stage)
    {
        // The pool on the floor and the lamp above it are both set off from TableZ towards the
        // hero, at z = 2.4 and 1.9, so they follow the table. The light is returned for callers
        // that want to drive it.
        stage.Pool(0, TableZ - 1, 6.5f, Accent.WithAlpha(0.14f));
        return stage.Lamp(new Vector3(0, 7, TableZ - 1.5f), Color.Hex(0xffb0d6), 2.2f, 18, halo: 0);
    }

    /// <summary>
    /// Gives each mesh the same detail setting before it reaches the stage. The stage's object is
    /// returned so that hangings can chain Sway onto it.
    /// </summary>
    private static SceneObject Put(
        Stage stage,
        Mesh mesh,
        float x = 0,
        float y = 0,
        float z = 0,
        float yaw = 0,
        float shadow = 0
    ) => stage.Put(mesh.Detail(0.5f), x, y, z, yaw, shadow);

    private static Mesh PartyTable()
    {
        const float depth = 2.6f;
        // The cloth overhangs the table by 0.15 on each side, and the scallops hang just in front
        // of its edge at the same width. The patch is measured after the fringe has been lifted to
        // the table's height: it colours what lies more than 0.5 below the top, which is only the
        // curved tips, since the straight part ends at 0.42.
        return Indoors.Table(TableWidth, depth, TableTop, Paints.Walnut)
            + Block(TableWidth + 0.3f, 0.04f, depth + 0.3f).At(0, TableTop, 0).Paint(Cloth)
            + Extrude(Scallops(TableWidth + 0.3f, 18), 0.05f)
                .At(0, TableTop, -depth / 2 - 0.17f)
                .Paint(Cloth)
                .Patch(Accent * 0.85f, p => p.Y - TableTop + 0.5f);
    }

    /// <summary>The front of the tablecloth, hanging in scallops: path data with its top edge at y = 0.</summary>
    private static string Scallops(float width, int count)
    {
        // The outline runs along the top to the right, down to -.42, then back leftwards in
        // curves, each starting where the last one ended. After count steps it is at -width / 2,
        // and Z closes the left side. A curve's control point at -.85 brings its lowest point to
        // about -.635.
        float step = width / count;
        // Invariant formatting keeps the decimal point a point; a culture that writes a comma
        // would break the path data.
        var path = new System.Text.StringBuilder(FormattableString.Invariant($"M{-width / 2} 0H{width / 2}V-.42"));
        for (int i = 0; i < count; i++)
        {
            float right = width / 2 - i * step;
            path.Append(FormattableString.Invariant($"Q{right - step / 2} -.85 {right - step} -.42"));
        }
        return path.Append('Z').ToString();
    }

    /// <summary>
    /// Ten cream balls at steps of 0.628 radians, a tenth of a full turn, close the ring on the top
    /// tier.
    /// </summary>
    private static Mesh Cake() =>
        Cylinder(1.05f, 0.2f, 0.05f).Paint(Paints.Cream)
        + Cylinder(0.85f, 0.75f, 0.15f).At(0, 0.2f, 0).Paint(Paints.Rose).Stripes(Paints.Cream, 0.55f, 0.1f, 1)
        + Mesh.Repeat(10, i => Ball(0.12f).At(0.78f * MathF.Cos(i * 0.628f), 0.95f, 0.78f * MathF.Sin(i * 0.628f)))
            .Paint(Paints.Cream);

    /// <summary>The one candle still burning, small and warm: the only light in the room that is not the clown's.</summary>
    private static Mesh Candle() =>
        Cylinder(0.07f, 0.55f).Paint(Paints.Sky).Stripes(Paints.Cream, 0.1f, 0.08f, 3)
        + Ball(0.08f, 0.16f, 0.08f).At(0, 0.72f, 0).Paint(Paints.Lamplight).Glow();

    private static Mesh PartyHat(Color color) =>
        Cone(0.3f, 0.75f, 0.02f).Turn(0, 0, 70).At(0, 0.28f, 0).Paint(color).Stripes(Paints.Cream, 0.2f, 0.06f, 3);

    /// <summary>
    /// A patch colours the points where its function is negative, so |X| - 0.1 draws a ribbon 0.2
    /// wide round the lower box. The upper box starts at y = 1, the lower one's height, and the bow
    /// sits on its top at about 1.7.
    /// </summary>
    private static Mesh Presents() =>
        Block(1.3f, 1, 1.2f, 0.05f).Paint(Color.Hex(0x5a48b0)).Patch(Paints.Amber, p => MathF.Abs(p.X) - 0.1f)
        + Block(0.9f, 0.7f, 0.9f, 0.05f)
            .Turn(0, 25, 0)
            .At(0.2f, 1, 0.1f)
            .Paint(Color.Hex(0x3f7f9a))
            .Patch(Accent, p => MathF.Abs(p.Z) - 0.08f)
        + Ball(0.2f, 0.14f, 0.2f).At(0.2f, 1.75f, 0.1f).Paint(Accent);

    /// <summary>Crêpe streamers sag from the middle of the ceiling to the walls; they sway a little in no wind.</summary>
    private static void AddStreamers(Stage stage)
    {
        // Eight strands share four colours, so strands i and i + 4, which run in opposite
        // directions, match.
        Color[] colors = [Accent * 0.8f, Paints.Lilac, Paints.Sky * 0.8f, Paints.Amber * 0.85f];
        foreach (int i in Enumerable.Range(0, 8))
        {
            float angle = i * MathF.PI / 4 + 0.3f;
            // The ends lie on an ellipse round (0, 4), 15 across and 8 deep, so z stays at or
            // below 12 and clear of the back wall at 13.
            var end = new Vector3(15 * MathF.Cos(angle), Height - 0.3f, 4 + 8 * MathF.Sin(angle));
            var start = new Vector3(0, Height - 0.2f, 4);
            // The lowest point is the middle of the strand dropped by 2.2, to about y = 10.55.
            Vector3 sag = Vector3.Lerp(start, end, 0.5f) - new Vector3(0, 2.2f, 0);
            // The second point lies 70 percent of the way from start to sag. Its x is simply
            // scaled because the start is at x = 0, while z has to be blended from 4; moving the
            // start sideways would need the same blend for x.
            Put(
                    stage,
                    Sweep(
                            (start.X, start.Y, start.Z, 0.06f),
                            (sag.X * 0.7f, sag.Y + 0.4f, start.Z + (sag.Z - start.Z) * 0.7f, 0.07f),
                            (sag.X, sag.Y, sag.Z, 0.07f),
                            ((sag.X + end.X) / 2, (sag.Y + end.Y) / 2 - 0.3f, (sag.Z + end.Z) / 2, 0.07f),
                            (end.X, end.Y, end.Z, 0.06f)
                        )
                        .Paint(colors[i % colors.Length])
                )
                .Sway(0.6f, 2);
        }
    }

    private static void AddLantern(Stage stage, Vector3 at, int index)
    {
        // The cord's length is worked out from the lantern's height, so it ends at the ceiling
        // wherever the lantern hangs: 2.6 long at y = 10.4, 3.4 at 9.6.
        Put(
                stage,
                Sweep((0, 0, 0, 0.02f), (0, Height - at.Y, 0, 0.02f)).Paint(Paints.Ink)
                    + Ball(0.7f, 0.6f, 0.7f).Stripes(Accent * 0.6f, -0.4f, 0.05f, 4).Paint(Accent).Glow(0.75f)
                    + Cylinder(0.3f, 0.12f).At(0, 0.55f, 0).Paint(Paints.Ink),
                at.X,
                at.Y,
                at.Z,
                index * 23
            )
            .Sway(0.8f + 0.1f * index, 3);
        stage.Halo(at, Accent.WithAlpha(0.35f), 2.2f);
    }

    private static void AddWindow(Stage stage, float x)
    {
        var centre = new Vector3(x, 6, BackWall - 0.1f);
        stage.NightWindow(
            centre,
            Color.Hex(0x6b3f7a),
            """
            <linearGradient id="g" x2="0" y2="1"><stop stop-color="#1f1b66"/><stop offset="1" stop-color="#6a6fd0"/></linearGradient>
            <rect width="420" height="500" fill="url(#g)"/><circle cx="110" cy="120" r="48" fill="#fff2c8"/>
            <circle cx="110" cy="120" r="70" fill="#fff2c8" opacity=".18"/>
            <g fill="#fff"><circle cx="300" cy="60" r="3"/><circle cx="350" cy="170" r="2"/><circle cx="220" cy="220" r="2.5"/></g>
            <path d="M0 500V420Q100 380 210 410T420 400V500Z" fill="#2a2560"/>
            <path d="M300 500V330l40-30 40 30v170Z" fill="#231d52"/><path d="M330 360h18v22h-18z" fill="#ffd98a"/>
            """
        );
        // The beam ends at the centre of the pool, 6 to the right of the window at z = 2, so the
        // two have to move together.
        stage.Beam(centre + new Vector3(0, 0.5f, 0), new Vector3(x + 6, 0, 2), 3.2f, Paints.Moonlight.WithAlpha(0.08f));
        stage.Pool(x + 6, 2, 4, Paints.Moonlight.WithAlpha(0.1f));
    }

    /// <summary>Bunting lettered for a birthday whose name has faded away.</summary>
    private static string Banner() =>
        string.Concat(
            Enumerable
                .Range(0, 11)
                .Select(i =>
                    FormattableString.Invariant(
                        $"""<path d="M{i * 90 + 8} {20 + 12 * MathF.Sin(i * 0.57f)}l74 0l-37 120Z" fill="{(i % 3 == 0 ? "#ff5fa8" : i % 3 == 1 ? "#a996d6" : "#74c3f0")}" opacity=".85"/>"""
                    )
                )
        ) + """<path d="M0 22Q500 70 1000 22" fill="none" stroke="#fff3df" stroke-width="4"/>""";

    /// <summary>Paper confetti trodden into the boards, thickest round the table.</summary>
    private static Mesh Confetti()
    {
        // One colour for each of the three layers below. Each layer lies 0.002 above the last so
        // that overlapping scraps don't share a plane, and the offsets 0, 3, 6 and 9 keep the
        // arguments of the four noise draws distinct across layers. Multiplying x by 0.3 to 1
        // draws the scraps in towards the middle.
        Color[] colors = [Accent * 0.75f, Paints.Sky * 0.7f, Paints.Amber * 0.75f];
        return Mesh.Repeat(
            3,
            c =>
                Mesh.Repeat(
                        50,
                        i =>
                            Tile(0.22f, 0.12f)
                                .Turn(0, Noise.Between(0, 180, i, c), 0)
                                .At(
                                    Noise.Between(-16, 16, i, c + 3) * Noise.Between(0.3f, 1, i, c + 6),
                                    0.015f + 0.002f * c,
                                    Noise.Between(-13, 2, i, c + 9)
                                )
                    )
                    .Paint(colors[c])
        );
    }

    /// <summary>Balloons from the party, gone soft, that have sunk to the floor.</summary>
    private static Mesh LimpBalloon(Color color) =>
        Ball(0.42f, 0.3f, 0.38f).At(0, 0.3f, 0).Paint(color * 0.8f).Blend(color * 0.5f, 0, 0.3f)
        + Cone(0.07f, 0.1f, 0.02f).Turn(0, 0, 90).At(-0.45f, 0.25f, 0).Paint(color * 0.6f)
        + Sweep((-0.5f, 0.25f, 0, 0.015f), (-0.9f, 0.03f, 0.3f, 0.015f), (-1.5f, 0.03f, 0.1f, 0.015f))
            .Paint(Paints.Cream * 0.8f);

    private static void AddForeground(Stage stage)
    {
        // The first two repeat the second and third of ClownTemplate.BalloonColors by value. The
        // third balloon lies at z = 6.8, behind the clown's line, on the side where the
        // under-table shot looks.
        Put(stage, LimpBalloon(Color.Hex(0x7fb8ff)), -9.5f, 0, 1, 40, shadow: 0.6f);
        Put(stage, LimpBalloon(Color.Hex(0xffc24d)), 7, 0, -7.5f, 160, shadow: 0.6f);
        Put(stage, LimpBalloon(Accent), -3.5f, 0, 6.8f, -70, shadow: 0.6f);
        Put(stage, Presents().Scale(1.6f), -11, 0, -10, 15, shadow: 2);
        Put(stage, Indoors.ToyBall(0.8f, Accent * 0.8f), 9.5f, 0, -9, shadow: 1);
        Put(
            stage,
            Indoors.ToyBlock(1, Paints.Sky * 0.7f) + Indoors.ToyBlock(0.8f, Paints.Amber * 0.7f).At(0.1f, 1, 0),
            13,
            0,
            -11,
            30,
            shadow: 1.2f
        );
        // This row lies behind the default camera, at z = -14, -16 and -18 in turn, so it can only
        // show when a shot looks back from the table, as PurrkinZoom does.
        foreach (int i in Enumerable.Range(0, 6))
            Put(
                stage,
                Ball(0.5f, 0.6f, 0.5f).At(0, 0.55f, 0).Paint(i % 2 == 0 ? Paints.Lilac * 0.6f : Accent * 0.5f),
                -20 + 8 * i,
                0,
                -14 - 2 * (i % 3),
                shadow: 0.6f
            );
    }
}
