using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Cutscenes.StoryCutscene;

namespace Gloamery.Scenes.Cutscenes;

/// <summary>
/// The first night in the new house: a bare room of packing boxes under a bulb with no shade, where nothing is where it
/// used to be. Purrkin sits on a bed he does not know, and the doll finds his paper stars at the top of a box and hangs
/// the first one up over him.
/// </summary>
public static class NewHomeCutscene
{
    public const string Id = "scn-cutscene-new-home";

    /// <summary>The menu's first waltz, tender and slow.</summary>
    private const string Theme = SongNames.MAIN_MENU1;

    private const float Width = 26;
    private const float Depth = 24;
    private const float Height = 10;
    private const float BackWall = Depth / 2 - 0.05f;

    private static readonly Color Paper = Color.Hex(0x4c5a98);
    private static readonly Color Cardboard = Color.Hex(0xc08a5e);
    private static readonly Vector3 Door = new(-10.6f, 0, BackWall);
    private static readonly Vector3 Window = new(5.2f, 5, BackWall - 0.1f);
    private static readonly Vector3 Bulb = new(0.5f, 7.6f, 3.5f);
    private static readonly Vector3 OnTheBed = new(-5.35f, Indoors.BedTop - 0.02f, 4.2f);
    private static readonly Vector3 PurrkinFace = OnTheBed + new Vector3(0, 1.05f, 0);
    private static readonly Vector3 DollBeside = new(-3.6f, 2.95f, 3.6f);
    private static readonly Vector3 StarBox = new(-1.2f, 0, 2.2f);
    private static readonly Vector3 StarOnTheWall = new(-5.2f, 5.6f, BackWall - 0.15f);

    [Scene("cutscene-new-home")]
    public static void Build()
    {
        var stage = new Stage(new SceneObject("Room"), "New room");
        Air();
        Furnish(stage);
        SceneObject star = Star(stage);
        var cutscene = Begin(Id, Theme, stage.Object);
        Shot shot = cutscene
            .Shot("New home", 720)
            // In at the door, past the boxes, to the middle of a room that smells of paint.
            .Camera(0, new(3.5f, 4.6f, -8.5f), new(-6, 2.2f, 8), fov: 40)
            .Camera(190, new(1.5f, 3.6f, -5.5f), new(-3.5f, 1.6f, 4), fov: 36)
            .Hero(0, Door + new Vector3(0.4f, 0, -1), 160)
            .HeroPlays(0, "Walk")
            .Hero(130, new(-3, 0, 1.5f), 165)
            .HeroPlays(128, "Sad", 8)
            .Doll(0, Door + new Vector3(1.6f, 2.3f, -0.8f), 170)
            .Doll(140, new(-1.6f, 2.2f, 1.2f), 200)
            .DollPlays(0, "Float")
            // On the edge of a bed he does not know, the doll beside him.
            .Cut(200, new(-2.4f, 3.1f, -1.9f), Below(Vector3.Lerp(PurrkinFace, DollBeside, 0.45f)), fov: 33)
            .Camera(330, new(-3.0f, 3.25f, -1.6f), new(-4.6f, 2.5f, 3.9f), fov: 31)
            .Hero(200, OnTheBed, 194)
            .HeroPlays(200, "SitAfraid", 0)
            .Doll(200, DollBeside, 160)
            // She goes to the open box, and out of it comes the first of his stars.
            .Cut(340, new(1.8f, 2.8f, -3.2f), StarBox + new Vector3(0, 1.8f, 0), fov: 32)
            .Camera(470, new(-0.6f, 3.4f, -4.2f), new(-3.4f, 3.6f, 6), fov: 36)
            .Doll(340, DollBeside, 160)
            .Doll(380, StarBox + new Vector3(0.7f, 1.9f, -0.6f), 200)
            .Doll(450, OnTheBed + new Vector3(1.9f, 3.2f, 1.2f), 170)
            .Move(star, 340, StarBox + new Vector3(0, 0.8f, 0), new(90, 0, 0), 0.6f)
            .Move(star, 390, StarBox + new Vector3(0, 0.8f, 0), new(90, 0, 0), 0.6f)
            .Move(star, 420, StarBox + new Vector3(0.2f, 2.4f, -0.4f), new(0, 0, 20), 1.2f, Ease.OutBack)
            .Move(star, 470, StarOnTheWall, new(0, 0, -8))
            .HeroPlays(400, "Sitting", 8)
            // The whole room, with one star already up.
            .Cut(480, new(-0.8f, 4.4f, -6.5f), new(-4.6f, 2.5f, 6), fov: 36)
            .Camera(720, new(0.4f, 4.9f, -8.8f), new(-3.6f, 2.7f, 6.5f), fov: 39)
            .Doll(480, OnTheBed + new Vector3(1.9f, 3.2f, 1.2f), 170)
            .Doll(560, DollBeside, 160)
            .DollPlays(480, "Celebration");
        cutscene.Finish(shot, [(160, 0), (210, 1), (290, 2), (420, 3), (500, 4)], from: 620, length: 90);
    }

    private static void Air()
    {
        Atmosphere air = Atmosphere.Current;
        (air.Sky.Color, air.AmbientEquator, air.Fog) = (Paints.Night, Paints.Ink, (30, 140));
        (air.AmbientSky, air.AmbientGround) = (Color.Hex(0x8c90cc), Color.Hex(0x4a3a78));
    }

    private static void Furnish(Stage stage)
    {
        stage.Room(Width, Depth, Height, Paper, Paints.Wood * 0.85f);
        stage.Put(Indoors.Bed(Paints.Slate).Detail(0.7f), -5.2f, 0, 5.4f, yaw: 14, shadow: 3.2f);
        stage.Put(Indoors.DoorFrame(Paints.Cream * 0.8f).Detail(0.6f), Door.X, 0, BackWall - 0.1f);
        stage.Painting(Door + new Vector3(0, 2.6f, -0.04f), 2.5f, 5, Landing());
        stage.Pool(Door.X + 0.4f, BackWall - 2.2f, 2.4f, Paints.Lamplight.WithAlpha(0.16f));

        stage.NightWindow(Window, Color.Hex(0x8a8ab8), NewStreet());
        Light moon = stage.Spot(Window + new Vector3(0, 0.6f, -0.4f), new(2.2f, 0, 4.5f), Paints.Moonlight, angle: 34);
        moon.Intensity = 1.3f;
        stage.Beam(Window + new Vector3(0, 0.4f, -0.3f), new(2.2f, 0, 4.5f), 2.8f, Paints.Moonlight.WithAlpha(0.22f));
        stage.Pool(2.2f, 4.5f, 2.8f, Paints.Moonlight.WithAlpha(0.22f));

        // A bare bulb on its flex: cool, so that the doll's lantern stays the one warm light.
        stage
            .Put(
                Sweep((0, Height - Bulb.Y, 0, 0.03f), (0, 0.3f, 0, 0.03f)).Paint(Paints.Ink)
                    + Cylinder(0.12f, 0.3f).Paint(Paints.Slate)
                    + Ball(0.26f, 0.32f, 0.26f).At(0, -0.1f, 0).Paint(Color.Hex(0xe8e4ff)).Glow(),
                Bulb.X,
                Bulb.Y,
                Bulb.Z
            )
            .Sway(1.5f, 5);
        stage.Lamp(Bulb + new Vector3(0, -0.3f, 0), Color.Hex(0xc8c4ff), 1.1f, 16, halo: 1.6f);

        (float X, float Z, float Yaw, int Stack)[] boxes =
        [
            (7.5f, 4.5f, 12, 3),
            (10.2f, 7.5f, -20, 2),
            (5, 8.6f, 30, 1),
            (-10.5f, 3, 70, 2),
            (-9, -1.5f, 15, 1),
            (9.5f, -2, -35, 2),
            (3.2f, -4.5f, 25, 1),
        ];
        foreach ((float x, float z, float yaw, int stack) in boxes)
            stage.Put(Boxes(stack, MathF.Abs(x * z)), x, 0, z, yaw, shadow: 1.6f);
        stage.Put(OpenBox(), StarBox.X, 0, StarBox.Z, 10, shadow: 1.2f);
        // The old rug, rolled up and leant against the wall until it has a place.
        stage.Put(
            Cylinder(0.45f, 5, 0.2f).Paint(Paints.Rose * 0.7f).Stripes(Paints.Plum, 1, 0.35f, 4).Turn(0, 0, -14),
            11.6f,
            0,
            10.6f,
            shadow: 0.9f
        );
        stage.Put(Indoors.ToyBlock(0.7f, Paints.Teal), 8.8f, 0, 1, 25, shadow: 0.6f);
        stage.Motes(new Vector3(2, 3.5f, 4), new Vector3(9, 3, 6), Paints.Lamplight.WithAlpha(0.5f), rate: 3);
    }

    /// <summary>A stack of taped moving boxes, each a little askew.</summary>
    private static Mesh Boxes(int count, float seed) =>
        Mesh.Repeat(
                count,
                i =>
                    Block(1.9f - 0.25f * i, 1.3f - 0.1f * i, 1.6f - 0.2f * i, 0.06f)
                        .Paint(Cardboard * Noise.Between(0.85f, 1.05f, i, (int)seed))
                        .Patch(Paints.Cream * 0.85f, p => MathF.Abs(p.X) - 0.14f)
                        .Turn(0, Noise.Between(-14, 14, i, (int)seed + 1), 0)
                        .At(0, i * 1.22f - 0.1f * i * (i - 1) / 2, 0)
            )
            .Detail(0.5f);

    /// <summary>A box with its flaps open, the top of its stars showing.</summary>
    private static Mesh OpenBox() =>
        (
            Block(1.8f, 1.1f, 1.5f, 0.05f).Paint(Cardboard)
            + Box(1.8f, 0.06f, 0.7f, 0.02f).Turn(-120, 0, 0).At(0, 1.35f, -0.95f).Paint(Cardboard * 0.9f)
            + Box(1.8f, 0.06f, 0.7f, 0.02f).Turn(110, 0, 0).At(0, 1.35f, 0.95f).Paint(Cardboard * 0.9f)
            + Indoors.Star(0.3f, Color.Hex(0xd6f5c8)).Turn(70, 20, 0).At(0.45f, 1.05f, 0.2f)
            + Indoors.Star(0.26f, Color.Hex(0xd6f5c8)).Turn(80, -30, 0).At(-0.35f, 1.02f, -0.1f)
        ).Detail(0.6f);

    /// <summary>The star that the doll hangs up, glowing in the dark as it did over his old bed.</summary>
    private static SceneObject Star(Stage stage)
    {
        SceneObject star = stage.Object.AddChild("His first star", StarBox);
        var glowing = stage.Solid.Copy();
        glowing.Glow = 1;
        star.Show(Indoors.Star(0.55f, Color.Hex(0xd6f5c8)), glowing);
        star.AddChild("Glow")
            .Add(
                new Flare
                {
                    Color = Color.Hex(0xd6f5c8).WithAlpha(0.5f),
                    Size = 1.6f,
                    Material = stage.Solid,
                }
            );
        return star;
    }

    /// <summary>The landing beyond the open door, its light still on.</summary>
    private static string Landing() =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 250 500">
              <rect width="250" height="500" fill="{Color.Hex(0x8a6a78).Svg()}"/>
              <rect y="330" width="250" height="170" fill="{Paints.Walnut.Svg()}"/>
              <circle cx="150" cy="60" r="70" fill="{Paints.Lamplight.Svg()}" opacity="0.35"/>
              <rect x="60" y="230" width="60" height="100" rx="6" fill="{Cardboard.Svg()}"/>
              <rect x="70" y="170" width="44" height="62" rx="6" fill="{(Cardboard * 0.85f).Svg()}"/>
            </svg>
            """;

    /// <summary>A street he does not know yet, under a thin moon, in SVG of 420 by 500 with y down.</summary>
    private static string NewStreet() =>
        $"""
            <linearGradient id="g" x2="0" y2="1"><stop stop-color="#231f6a"/><stop offset="1" stop-color="#4d58b0"/></linearGradient>
            <rect width="420" height="500" fill="url(#g)"/>
            <circle cx="300" cy="110" r="40" fill="{Paints.Cream.Svg()}"/>
            <circle cx="284" cy="98" r="36" fill="#262070"/>
            <g fill="#fff"><circle cx="80" cy="70" r="3"/><circle cx="180" cy="140" r="2"/><circle cx="370" cy="220" r="2.5"/></g>
            <path d="M0 500V330L60 290L120 330V300L190 250L260 300V340L330 290L420 330V500Z" fill="{Paints.Ink.Svg()}"/>
            <g fill="{Paints.Amber.Svg()}"><rect x="150" y="320" width="16" height="22" rx="3"/><rect x="350" y="350" width="16" height="22" rx="3"/></g>
            """;
}
