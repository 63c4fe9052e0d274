/*
 * Builds the set that both nurse templates play in: Build takes the caller's Stage and fills it
 * with walls, furniture, lamps and moonlight. The hero's place is the origin, the camera looks in
 * from negative Z, and the screen, the nurse and the windows lie toward positive Z. The private
 * mesh methods shape each prop round an origin of its own, and Build and its Add methods then give
 * it a place, a turn, a shadow or a motion. Most furniture stands at plain numbers, so a new room
 * size moves the walls but not the beds.
 */
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// A children's ward after lights out. The hero hides on a rug in front of a folding screen, round and over which the
/// nurse peeps; beyond it the beds stand in rows under tall moonlit windows, and a trolley and a bedside cabinet frame
/// the view from the front.
/// </summary>
public static class Ward
{
    /// <summary>
    /// Runs along X, from -17 to 17 with the hero in the middle. The floor's chequer is counted in
    /// tiles, 17 by 19 of size 2, so a new Width or Depth needs new counts there too.
    /// </summary>
    public const float Width = 34;
    /// <summary>
    /// Runs along Z, from -19 to 19. The clock and the windows are placed from half of it and
    /// follow a change, while the beds below the windows keep their own Z.
    /// </summary>
    public const float Depth = 38;
    /// <summary>
    /// The ceiling and the tops of the hanging lamps follow this; windows and clock have fixed
    /// heights and must stay below it.
    /// </summary>
    public const float Height = 11.5f;

    /// <summary>How far behind the hero the folding screen stands.</summary>
    public const float ScreenZ = 2.2f;

    /// <summary>
    /// The posts, the top rail and the cloth follow this height, but the nurse's gaze over the top,
    /// at 4.9 in NurseTemplate, is a separate number to keep above it.
    /// </summary>
    public const float ScreenHeight = 3.6f;

    /// <summary>The ward's one bright colour: the screen's cloth, the quilts, the trolley.</summary>
    public static readonly Color Accent = Color.Hex(0x7fe0b4);

    private static readonly Color Paper = Color.Hex(0x3b5a7a);
    private static readonly Color Tile = Color.Hex(0x3e5e78);
    /// <summary>
    /// Shared by the screen, the trolley, the cabinets, the clock, the lamp shades and the curtain
    /// rails, so a change here recolours them together.
    /// </summary>
    private static readonly Color Frame = Color.Hex(0xcfd9e6);

    public static void Build(Stage stage)
    {
        stage.Floor(Surfaces.Chequer(17, 19, 2, Tile, Tile * 0.7f).At(0, 0.005f, 0));
        // Each wall is pushed out from the centre and then swung round it by quarter turns. Even
        // sides are 34 long and 19 away, odd sides 38 long and 17 away, so the corners meet.
        for (int side = 0; side < 4; side++)
        {
            (float length, float away) = side % 2 == 0 ? (Width, Depth / 2) : (Depth, Width / 2);
            stage.Lay(Surfaces.Wall(length, Height, Paper).At(0, 0, away).Turn(0, 90 * side, 0));
        }
        // Flipped to face down before it is raised; turned after the move, it would land below the
        // floor. Shape is spelled out because Tile is also the name of a colour here.
        stage.Lay(Shape.Tile(Width, Depth).Turn(180, 0, 0).At(0, Height, 0).Paint(Paper * 0.45f));
        // Lies at 0.012, above the floor's 0.005, since two surfaces at one height would flicker
        // through each other.
        stage.Lay(Indoors.Rug(2.2f, Paints.Plum, Paints.Lilac * 0.8f).At(0, 0.012f, -0.2f));
        // NurseTemplate derives the nurse's places from ScreenZ, but the tutorial has them as
        // numbers: 2.95 is ScreenZ + 0.75 and 3.35 is 0.4 more. Moving the screen means changing
        // those as well.
        stage.Put(FoldingScreen().Detail(0.7f), 0, 0, ScreenZ, shadow: 2.6f).Breathe(0.008f);
        AddWindows(stage);
        AddBeds(stage);
        AddForeground(stage);
        stage.Put(Clock().Detail(0.5f), 0, 8.4f, Depth / 2 - 0.15f).Breathe(0.01f);
        // x / 7 is -1 or 1, so the two lamps sway with 4 and 6 and do not swing as a pair.
        foreach (float x in new[] { -7f, 7f })
            stage.Put(HangingLamp().Detail(0.4f), x, Height, 7).Sway(2, 5 + x / 7);
        // The pool of lamplight laid below has the same X and Z, 10.5 and 12; move the two
        // together.
        stage.Lamp(new Vector3(10.5f, 2.6f, 12), Paints.Lamplight, 1.2f, 11, halo: 1.4f);
        // Shines from just inside the window wall down to a point between the hero and the screen,
        // so the moonlight falls from behind her.
        stage.Spot(new Vector3(-2, 9, 17), new Vector3(0, 0, 1), Paints.Moonlight, 1.1f, 50);
        // Centred at Z 9, where the window beams reach the floor.
        stage.Pool(0, 9, 6, Paints.Moonlight.WithAlpha(0.16f));
        stage.Pool(10.5f, 12, 3, Paints.Lamplight.WithAlpha(0.2f));
        stage.Motes(new Vector3(0, 3, 6), new Vector3(12, 2.5f, 8), Paints.Moonlight.WithAlpha(0.6f), 8);
    }

    /// <summary>Three cloth panels in white frames, folded a little toward the hero.</summary>
    public static Mesh FoldingScreen() =>
        Panel().Turn(0, -18, 0).At(-1.62f, 0, -0.25f) + Panel() + Panel().Turn(0, 18, 0).At(1.62f, 0, -0.25f);

    /// <summary>
    /// One panel about 1.6 wide, standing on the floor and centred on X so that FoldingScreen can
    /// turn it in place before moving it aside. With ScreenHeight 3.6 the cloth is 3 high round a
    /// middle of 2.025, so it spans 0.525 to 3.525 and fits between the lower rail at 0.45 and the
    /// top one at 3.6. The sine ripples the cloth by 0.05 either way.
    /// </summary>
    private static Mesh Panel() =>
        (
            Sweep((-0.8f, 0.05f, 0, 0.07f), (-0.8f, ScreenHeight, 0, 0.07f))
            + Sweep((0.8f, 0.05f, 0, 0.07f), (0.8f, ScreenHeight, 0, 0.07f))
            + Sweep((-0.8f, ScreenHeight, 0, 0.06f), (0.8f, ScreenHeight, 0, 0.06f))
            + Sweep((-0.8f, 0.45f, 0, 0.05f), (0.8f, 0.45f, 0, 0.05f))
            + (Ball(0.11f).At(0.8f, ScreenHeight + 0.05f, 0) + Ball(0.12f, 0.06f, 0.12f).At(0.8f, 0.05f, 0)).Mirrored()
        ).Paint(Frame)
        + Box(1.5f, ScreenHeight - 0.6f, 0.04f, 0.02f)
            .Warp(p => p with { Z = p.Z + 0.05f * MathF.Sin(5 * p.X) })
            .At(0, (ScreenHeight + 0.45f) / 2, 0)
            .Paint(Accent)
            .Blend(Accent * 0.55f, 0.6f, 2.6f)
            .Stripes(Accent * 1.15f, 2.9f, 0.12f, 1);

    private static void AddWindows(Stage stage)
    {
        // Drawn round a middle at 0, 0 and filling -200 to 200 both ways, which the viewBox below
        // must match. The same sky serves each window.
        string sky = """
            <defs><linearGradient id="s" x2="0" y2="1"><stop stop-color="#1d2a66"/><stop offset="1" stop-color="#3f6a8c"/></linearGradient></defs>
            <rect x="-200" y="-200" width="400" height="400" fill="url(#s)"/>
            <circle cx="40" cy="-70" r="44" fill="#e9f0ff"/><circle cx="58" cy="-80" r="40" fill="#d6e2ff" opacity=".5"/>
            <g fill="#fff3df"><circle cx="-90" cy="-120" r="4"/><circle cx="-40" cy="-40" r="3"/><circle cx="110" cy="20" r="3"/><circle cx="-120" cy="40" r="2.5"/></g>
            <path d="M-200 200V90l40-30 30 20 40-40 50 50 40-30 60 40 40-20V200Z" fill="#18214d"/>
            """;
        foreach (float x in new[] { -9f, 0f, 9f })
        {
            // The layers step into the room from the wall: sky at 0.05, window at 0.2, beam at
            // 0.3. Out of that order the sky would cover the frame. Unlit, the sky keeps its own
            // colours whatever the lamps do.
            stage.Painting(
                new Vector3(x, 5.4f, Depth / 2 - 0.05f),
                3.1f,
                3.7f,
                $"""<svg viewBox="-200 -200 400 400">{sky}</svg>""",
                lit: false
            );
            stage.Put(Indoors.Window(Accent * 0.7f).Detail(0.35f), x, 5.4f, Depth / 2 - 0.2f, 180);
            // The foot of the beam is drawn inward to 0.8 of the window's X, so the outer ones
            // land at -7.2 and 7.2 and the middle one falls straight.
            stage.Beam(
                new Vector3(x, 6.5f, Depth / 2 - 0.3f),
                new Vector3(x * 0.8f, 0, 9),
                2.2f,
                Paints.Moonlight.WithAlpha(0.07f)
            );
        }
    }

    private static void AddBeds(Stage stage)
    {
        // These stand under the two outer windows and share their X; the middle is left open
        // behind the screen.
        foreach (float x in new[] { -9f, 9f })
        {
            stage.Put(Indoors.Bed(Accent * 0.8f).Detail(0.3f), x, 0, 14.5f, 0, shadow: 2.8f).Breathe(0.01f);
            stage.Put(Cabinet().Detail(0.3f), x + 2.6f, 0, 16.2f, 180, shadow: 0.9f);
        }
        // The turn changes sign with the side, so the two rows along the walls mirror each other.
        foreach (int side in new[] { -1, 1 })
            for (int i = 0; i < 3; i++)
            {
                // Gives -2, 4.5 and 11.
                float z = -2 + 6.5f * i;
                stage.Put(
                    Indoors.Bed(i % 2 == 0 ? Accent * 0.8f : Paints.Lilac * 0.9f).Detail(0.25f),
                    side * 13.8f,
                    0,
                    z,
                    side * -90,
                    shadow: 2.8f
                );
                // Placed 3.2 past the bed, about half of the 6.5 between beds. The rail itself
                // reaches back 3 from its stand, alongside the bed it belongs to.
                stage.Put(CurtainRail().Detail(0.3f), side * 11.2f, 0, z + 3.2f, 0);
            }
    }

    private static void AddForeground(Stage stage)
    {
        // Trolley and cabinet are nearer the camera than the hero, so they are kept well out to
        // the sides, clear of him and of the screen's edges.
        stage.Put(Trolley().Detail(0.5f), -5.6f, 0, -6.2f, 20, shadow: 1.4f);
        stage.Put(Cabinet().Detail(0.5f), 5.8f, 0, -6.6f, 195, shadow: 1);
        // 1.8 is the cabinet's top: a board 0.12 thick round a middle of 1.74. The lamp and its
        // halo are placed apart from the cabinet and must move with it.
        stage.Put(Indoors.TableLamp(Paints.Lamplight).Scale(0.8f), 5.8f, 1.8f, -6.6f).Breathe(0.02f);
        stage.Halo(new Vector3(5.8f, 2.55f, -6.6f), Paints.Lamplight.WithAlpha(0.5f), 1.3f);
        stage.Put(Indoors.ToyBall(0.35f, Paints.Rose), -1.8f, 0, -3.2f, shadow: 0.4f);
        stage.Put(Indoors.Books(Paints.Plum, Accent * 0.8f), 2.2f, 0, -2.6f, 30, shadow: 0.8f);
    }

    // A tea trolley with a jug, cups and two jars of sweets, on squeaky wheels.
    private static Mesh Trolley() =>
        (
            Box(2.2f, 0.12f, 1.2f, 0.05f).At(0, 1.7f, 0)
            + Box(2.2f, 0.12f, 1.2f, 0.05f).At(0, 0.6f, 0)
            + Mesh.Repeat(
                4,
                i => Sweep((0, 0.2f, 0, 0.05f), (0, 1.75f, 0, 0.05f)).At(i % 2 == 0 ? -1 : 1, 0, i < 2 ? -0.5f : 0.5f)
            )
            + Sweep(
                (1.1f, 1.75f, -0.5f, 0.04f),
                (1.35f, 2.1f, -0.5f, 0.04f),
                (1.35f, 2.1f, 0.5f, 0.04f),
                (1.1f, 1.75f, 0.5f, 0.04f)
            )
        ).Paint(Frame)
        + Mesh.Repeat(4, i => Ball(0.14f).At(i % 2 == 0 ? -1 : 1, 0.14f, i < 2 ? -0.5f : 0.5f)).Paint(Paints.Ink)
        + Lathe((0, 0), (0.22f, 0.02f), (0.25f, 0.35f), (0.14f, 0.55f), (0.16f, 0.62f))
            .At(-0.5f, 1.76f, 0)
            .Paint(Accent)
        + Mesh.Repeat(
                2,
                i =>
                    Lathe((0, 0), (0.2f, 0), (0.2f, 0.42f), (0.14f, 0.5f), (0, 0.52f)).At(0.15f + 0.5f * i, 1.76f, 0.1f)
            )
            .Paint(Paints.Cream.WithAlpha(0.8f))
        + Mesh.Repeat(5, i => Ball(0.07f).At(0.1f + 0.12f * i, 1.9f + 0.05f * (i % 2), 0.1f)).Paint(Paints.Rose)
        + Box(1.9f, 0.5f, 0.9f, 0.1f).At(0, 0.92f, 0).Paint(Paints.Lilac * 0.8f);

    // A bedside cabinet with a water jug and a cup of flowers.
    private static Mesh Cabinet() =>
        Block(1.3f, 1.7f, 1.1f, 0.08f).Paint(Frame * 0.7f).Blend(Frame * 0.45f, 0, 1.2f)
        + Box(1.4f, 0.12f, 1.2f, 0.05f).At(0, 1.74f, 0).Paint(Paints.Wood)
        + Box(1.1f, 0.45f, 0.1f, 0.04f).At(0, 1.3f, -0.55f).Paint(Frame * 0.85f)
        + Box(1.1f, 0.7f, 0.1f, 0.04f).At(0, 0.55f, -0.55f).Paint(Frame * 0.85f)
        + (Ball(0.07f).At(0, 1.3f, -0.62f) + Ball(0.07f).At(0, 0.7f, -0.62f)).Paint(Accent)
        + Lathe((0, 0), (0.18f, 0.01f), (0.2f, 0.3f), (0.12f, 0.45f), (0.15f, 0.52f))
            .At(-0.3f, 1.8f, 0.1f)
            .Paint(Paints.Moonlight * 0.9f)
        + Lathe((0, 0), (0.12f, 0), (0.14f, 0.22f)).At(0.3f, 1.8f, 0).Paint(Paints.Rose)
        + Mesh.Repeat(
            3,
            i =>
                Sweep((0.3f, 1.95f, 0, 0.015f), (0.3f + 0.1f * (i - 1), 2.35f + 0.05f * i, 0, 0.015f))
                    .Paint(Paints.Moss)
                + Ball(0.08f).At(0.3f + 0.1f * (i - 1), 2.4f + 0.05f * i, 0).Paint(i == 1 ? Paints.Amber : Paints.Lilac)
        );

    // A big round ward clock whose face glows, its hands at nearly midnight.
    private static Mesh Clock() =>
        Cylinder(1.1f, 0.2f, 0.06f).Turn(-90, 0, 0).Paint(Frame)
        + Cylinder(0.95f, 0.05f).Turn(-90, 0, 0).At(0, 0, -0.2f).Paint(Paints.Cream).Glow(0.35f)
        + Mesh.Repeat(12, i => Box(0.06f, 0.16f, 0.02f).At(0, 0.78f, -0.26f).Turn(0, 0, 30 * i)).Paint(Paints.Ink)
        + Box(0.07f, 0.6f, 0.02f).At(0, 0.3f, -0.28f).Turn(0, 0, 8).Paint(Paints.Ink)
        + Box(0.05f, 0.8f, 0.02f).At(0, 0.4f, -0.29f).Turn(0, 0, -4).Paint(Paints.Ink);

    /// <summary>
    /// Modelled downward from its own origin, which Build puts at the ceiling, so that the sway
    /// turns it about its fixing and not about the shade.
    /// </summary>
    private static Mesh HangingLamp() =>
        Sweep((0, 0, 0, 0.03f), (0, -2.4f, 0, 0.03f)).Paint(Paints.Ink)
        + Cone(0.7f, 0.55f, 0.12f).Turn(180, 0, 0).At(0, -2.4f, 0).Paint(Frame * 0.9f)
        + Ball(0.2f).At(0, -2.95f, 0).Paint(Paints.Lamplight * 0.7f).Glow(0.4f);

    // A rail on a stand with a curtain drawn back against it, between two beds.
    private static Mesh CurtainRail() =>
        (Sweep((0, 0, 0, 0.06f), (0, 6.6f, 0, 0.05f)) + Sweep((0, 6.6f, 0, 0.05f), (0, 6.6f, -3, 0.05f))).Paint(
            Frame * 0.8f
        )
        + Mesh.Repeat(
                3,
                i =>
                    Sweep(
                            (0.05f * i, 6.4f, -0.2f - 0.3f * i, 0.2f),
                            (0.12f * i, 3.2f, -0.3f - 0.25f * i, 0.24f),
                            (0.1f * i, 0.5f, -0.25f - 0.3f * i, 0.2f)
                        )
                        .Paint(Accent * (0.7f - 0.08f * i))
            )
            .Detail(0.6f);
}
