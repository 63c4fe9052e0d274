using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// Purrkin's room at night, behind the menu: he sits up in bed with his doll and her lantern, the night light still on
/// and the moon at the window. When the music turns to the second theme the night light goes down and the moonlight and
/// the stars on the ceiling come up.
/// </summary>
public static class Bedroom
{
    private const float Width = 30;
    private const float Depth = 26;
    private const float Height = 11;
    private const float BackWall = Depth / 2 - 0.05f;

    private static readonly Color Paper = Color.Hex(0x5d3f8f);
    private static readonly Color Quilt = Color.Hex(0x3f6fa8);
    private static readonly Vector3 LampBulb = new(-8.3f, 2.5f, 7.8f);
    private static readonly Vector3 WindowCentre = new(7.2f, 4.8f, BackWall - 0.25f);
    private static readonly Vector3 Moonlit = new(3.2f, 0, 3.4f);

    public static BedroomSet Build(SceneObject parent)
    {
        var stage = new Stage(parent, "Bedroom");
        MenuThemeClock clock = stage.Object.Add<MenuThemeClock>();
        ThemeLook look = stage.Object.Add(new ThemeLook { Clock = clock });
        Air(look);
        stage.Room(Width, Depth, Height, Paper, Paints.Walnut);
        Furnish(stage, clock);
        Window(stage, look);
        NightLight(stage, look);
        CeilingStars(stage, look, clock);
        BedroomWardrobe wardrobe = Sleepers(stage, clock);
        return new BedroomSet(
            View(stage.Object, "Room", new(-0.4f, 4.6f, -9.5f), new(-0.4f, 3.5f, 10), 43),
            View(stage.Object, "Window", new(-0.2f, 2.8f, -2), new(4.6f, 4.3f, BackWall), 40),
            // A little left of the pair, so that the nearer toys by the night light stand wholly inside the left edge.
            View(stage.Object, "Bed", new(-3.3f, 3.6f, -5.4f), new(-2.3f, 2.9f, 3.2f), 40),
            View(stage.Object, "Page", new(0, 4.6f, -11), new(4.7f, 3.5f, 10), 46),
            ToyMonsters(stage, clock),
            wardrobe
        );
    }

    private static void Air(ThemeLook look)
    {
        Atmosphere air = Atmosphere.Current;
        (air.Sky.Color, air.AmbientEquator, air.Fog) = (Paints.Night, Paints.Ink, (30, 140));
        look.Shift(w => air.AmbientSky = Color.Lerp(Color.Hex(0x9a86c8), Color.Hex(0x6d78c8), w))
            .Shift(w => air.AmbientGround = Color.Lerp(Color.Hex(0x5b3a78), Color.Hex(0x3a3470), w));
    }

    private static void Furnish(Stage stage, MenuThemeClock clock)
    {
        stage.Put(Indoors.Rug(4.2f, Paints.Rose * 0.8f, Paints.Plum).Detail(0.5f), 0.5f, 0, 3.5f);
        stage.Put(Indoors.Bed(Quilt).Detail(0.7f), -5.2f, 0, 4.4f, yaw: 14, shadow: 3.2f);
        stage.Put(Indoors.Table(1.5f, 1.3f, 1.55f, Paints.Wood).Detail(0.6f), LampBulb.X, 0, LampBulb.Z, shadow: 1.1f);
        stage.Put(Indoors.Wardrobe(Paints.Teal * 0.8f).Detail(0.6f), 11.5f, 0, 9.6f, yaw: -28, shadow: 2.6f);
        stage.Put(Indoors.Drawers(Paints.Wood * 0.9f).Detail(0.6f), 12.4f, 0, 3.2f, yaw: -40, shadow: 1.3f);
        stage.Put(Indoors.Books(Paints.Berry, Paints.Teal, Paints.Amber), 12.4f, 1.7f, 3.2f, yaw: -30);
        stage.Put(ToyChest().Detail(0.7f), WindowCentre.X, 0, BackWall - 1.1f, shadow: 1.6f);
        stage.Put(Indoors.Chair(Paints.Plum).Detail(0.6f), -12, 0, 1.5f, yaw: 60, shadow: 1.2f);
        stage.Put(Shelf(), -12.6f, 4.2f, 6.5f, yaw: -90);
        Toy(stage, clock, Indoors.ToyBlock(0.8f, Paints.Berry), new(4.6f, 0, 2.4f), 20, 0.05f);
        Toy(stage, clock, Indoors.ToyBlock(0.55f, Paints.Teal), new(4.6f, 0.8f, 2.4f), 45, 0.06f);
        Toy(stage, clock, Indoors.ToyBlock(0.65f, Paints.Amber), new(5.7f, 0, 3.1f), -15, 0.05f);
        Toy(stage, clock, Indoors.ToyBall(0.55f, Paints.Rose), new(-2.7f, 0, 1.4f), 0, 0.06f);
        Toy(stage, clock, Indoors.Books(Paints.Lilac, Paints.Moss), new(-1.2f, 0, 8.6f), 30, 0.03f);
        stage.Painting(new Vector3(-9.6f, 6.2f, BackWall - 0.02f), 2.6f, 2, FramedDrawing());
        stage.Motes(new Vector3(2, 3.5f, 4), new Vector3(9, 3, 7), Paints.Lamplight.WithAlpha(0.6f), rate: 4);
    }

    private static void Toy(Stage stage, MenuThemeClock clock, Mesh mesh, Vector3 at, float yaw, float breath) =>
        stage
            .Put(mesh, at.X, at.Y, at.Z, yaw, shadow: at.Y > 0 ? 0 : 0.7f)
            .Add(new ThemeBreath { Clock = clock, Amount = breath });

    /// <summary>A toy chest 2.4 wide with its lid propped open and toys peeping out.</summary>
    private static Mesh ToyChest() =>
        Block(2.4f, 1.1f, 1.3f, 0.12f).Paint(Paints.Berry * 0.85f).Stripes(Paints.Cream * 0.9f, 0.45f, 0.16f, 1)
        + Box(2.5f, 0.16f, 1.4f, 0.07f).Turn(-62, 0, 0).At(0, 1.65f, 0.9f).Paint(Paints.Berry)
        + Indoors.ToyBall(0.32f, Paints.Amber).At(-0.6f, 0.85f, -0.1f)
        + Indoors.Star(0.34f, Paints.Lamplight).Turn(0, 0, 14).At(0.45f, 1.35f, 0)
        + Indoors.ToyBlock(0.45f, Paints.Teal).Turn(0, 30, 12).At(0.1f, 0.95f, -0.2f);

    /// <summary>A wall shelf 3 long with a row of books and a jar on it.</summary>
    private static Mesh Shelf() =>
        Box(3.2f, 0.16f, 0.8f, 0.05f).Paint(Paints.Wood)
        + Mesh.Repeat(
                7,
                i =>
                    Block(0.22f, Noise.Between(0.6f, 0.9f, i), 0.6f, 0.03f)
                        .Turn(0, 0, i == 6 ? 18 : 0)
                        .At(-1.3f + 0.26f * i, 0.08f, 0)
                        .Paint(
                            (i % 3) switch
                            {
                                0 => Paints.Berry,
                                1 => Paints.Teal,
                                _ => Paints.Amber,
                            } * 0.9f
                        )
            )
            .Detail(0.5f)
        + Lathe((0, 0), (0.28f, 0.02f), (0.3f, 0.5f), (0.2f, 0.62f), (0.22f, 0.72f), (0, 0.72f))
            .Paint(Paints.Lilac * 1.1f)
            .At(1.1f, 0.08f, 0);

    private static void Window(Stage stage, ThemeLook look)
    {
        stage.Painting(WindowCentre + new Vector3(0, 0, 0.12f), 3, 3.6f, NightOutside());
        stage.Put(
            Indoors.Window(Paints.Berry * 0.85f).Detail(0.6f),
            WindowCentre.X,
            WindowCentre.Y,
            WindowCentre.Z - 0.05f
        );
        stage.Halo(WindowCentre + new Vector3(0.6f, 0.7f, -0.3f), Paints.Moonlight.WithAlpha(0.5f), 3);
        Light moon = stage.Spot(WindowCentre + new Vector3(0, 0.6f, -0.4f), Moonlit, Paints.Moonlight, angle: 34);
        var beamMaterial = stage.Shining.Copy();
        SceneObject beam = stage.Beam(
            WindowCentre + new Vector3(0, 0.4f, -0.3f),
            Moonlit,
            2.6f,
            Paints.Moonlight.WithAlpha(0.3f)
        );
        beam.Get<MeshRenderer>().Material = beamMaterial;
        SceneObject pool = stage.Pool(Moonlit.X, Moonlit.Z, 2.6f, Paints.Moonlight.WithAlpha(0.3f));
        pool.Get<MeshRenderer>().Material = beamMaterial;
        look.Shift(0.45f, 1.5f, value => moon.Intensity = value).Shift(0.35f, 1, value => beamMaterial.Opacity = value);
    }

    /// <summary>A night light with a rose shade: cool, so that the doll's lantern stays the one warm light.</summary>
    private static void NightLight(Stage stage, ThemeLook look)
    {
        Color glow = Color.Hex(0xe7a6e0);
        stage.Put(Indoors.TableLamp(Paints.Rose), LampBulb.X, 1.55f, LampBulb.Z);
        Light lamp = stage.Lamp(LampBulb + new Vector3(0, 0.75f, -0.4f), glow, 1.5f, 12);
        Flare halo = stage.Halo(LampBulb + new Vector3(0, 0.75f, -0.1f), glow.WithAlpha(0.5f), 2.4f);
        SceneObject pool = stage.Pool(LampBulb.X + 0.4f, LampBulb.Z - 1.8f, 3.2f, glow.WithAlpha(0.2f));
        var poolMaterial = stage.Shining.Copy();
        pool.Get<MeshRenderer>().Material = poolMaterial;
        look.Shift(1.5f, 0.3f, value => lamp.Intensity = value)
            .Shift(1, 0.3f, value => halo.Brightness = value)
            .Shift(1, 0.2f, value => poolMaterial.Opacity = value);
    }

    /// <summary>Glow-in-the-dark stars on the ceiling, and a few that hang on threads and breathe with the music.</summary>
    private static void CeilingStars(Stage stage, ThemeLook look, MenuThemeClock clock)
    {
        var glowing = stage.Solid.Copy();
        Mesh stuck = Mesh.Repeat(
            26,
            i =>
                Indoors
                    .Star(Noise.Between(0.18f, 0.34f, i), Color.Hex(0xd6f5c8))
                    .Turn(90, Noise.Between(0, 70, i, 1), 0)
                    .At(Noise.Between(-12, 12, i, 2), Height - 0.05f, Noise.Between(-2, 11, i, 3))
        );
        stage.Object.AddChild("Glowing stars").Show(stuck.Detail(0.5f), glowing);
        look.Shift(0.35f, 1, value => glowing.Glow = value);

        // They hang over the window's side of the room: the menu's titles and its logo stand on the other side and in
        // the middle, at the top of both views, and the stars keep out of their way.
        (float X, float Drop, float Z, Color Color)[] hanging =
        [
            (6.4f, 4.1f, 4.5f, Paints.Lamplight),
            (10.5f, 3.3f, 8.5f, Paints.Rose),
            (7.6f, 2.4f, 11.2f, Paints.Sky),
        ];
        foreach ((float x, float drop, float z, Color color) in hanging)
            stage
                .Put(Indoors.HangingStar(drop, 0.38f, color), x, Height, z)
                .Add(new ThemeBreath { Clock = clock, Amount = 0.07f })
                .Object.Sway(4, 5);
    }

    private static BedroomWardrobe Sleepers(Stage stage, MenuThemeClock clock)
    {
        SceneObject bed = stage.Object.Mark("Purrkin's place", -5.35f, Indoors.BedTop - 0.02f, 3.2f, 194);
        // Over his shoulder rather than at his side, so that the pages' view keeps both faces in its narrow strip.
        SceneObject air = stage.Object.Mark("Doll's place", -4.9f, 4.05f, 2.9f, 160);
        stage
            .Object.Mark("Lantern light", -4.6f, Indoors.BedTop + 0.02f, 3.5f)
            .Show(Surfaces.Pool(2, Paints.Amber.WithAlpha(0.28f)), stage.Shining);
        // A warm light on the two of them while they try on their skins; off the rest of the time.
        Light fitting = stage.Spot(
            new Vector3(-1.5f, 8.5f, -1.5f),
            new Vector3(-4.6f, 2, 3),
            Paints.Lamplight,
            1.4f,
            30
        );
        (fitting.Object.Name, fitting.Enabled) = ("Fitting light", false);
        BedroomWardrobe wardrobe = stage.Object.Add(
            new BedroomWardrobe
            {
                HeroPlace = bed,
                DollPlace = air,
                FittingLight = fitting,
                Clock = clock,
                dressHero = look =>
                {
                    ThemeBeatPose hero = Keep(Purrkin.Model(bed, look), clock, "Sitting", bars: 2);
                    hero.Object.Add(new ThemeBreath { Clock = clock, Amount = 0.03f });
                    return hero;
                },
                dressDoll = look =>
                {
                    Figure doll = Doll.Model(air, look);
                    ThemeBeatPose floating = Keep(doll, clock, "Float", bars: 1);
                    floating.Object.Add(new ThemeBreath { Clock = clock, Amount = 0.05f });
                    Light lantern = doll.Object.FindBelow<Light>()!;
                    (lantern.Intensity, lantern.Range) = (2.6f, 9);
                    doll.Halo("Lantern", new(0, -0.2f, 0), look.Light.WithAlpha(0.45f), 2);
                    return floating;
                },
            }
        );
        // Made at once, so that a scene can pose them as it is built.
        (_, _) = (wardrobe.Hero, wardrobe.Doll);
        return wardrobe;
    }

    /// <summary>
    /// The monsters of the chapters, each shrunk to a toy. Every one has a face, painted or shaped, so all of them stand
    /// by the night light, left of the bed: in the first page's view beside Purrkin, and out of the views that turn
    /// toward the window, whose cards would stand over them. The photographer keeps to the corner and the car sleeps in
    /// front of the pigeon. All start hidden, for the menu to show those whose chapter is won.
    /// </summary>
    private static BedroomMonsters ToyMonsters(Stage stage, MenuThemeClock clock)
    {
        return new BedroomMonsters(
            Pigeon: ToyMonster(stage, clock, "Pigeon", Pigeon.Model, new(-11.8f, 0, 9.8f), 160, 0.38f),
            Car: SleepingCar(stage, clock),
            Photographer: ToyMonster(stage, clock, "Photographer", Photographer.Model, new(-13.3f, 0, 11), 130, 0.3f),
            Police: ToyMonster(stage, clock, "Police", Police.Model, new(-7.4f, 0, 4.2f), 155, 0.3f),
            Carer: ToyMonster(stage, clock, "Carer", Carer.Model, new(-8.2f, 0, 6.2f), 160, 0.3f),
            Nurse: ToyMonster(stage, clock, "Nurse", Nurse.Model, new(-12.9f, 0, 12.3f), 160, 0.4f),
            Clown: ToyMonster(stage, clock, "Clown", Clown.Model, new(-11.0f, 0, 11.0f), 160, 0.32f)
        );
    }

    /// <summary>
    /// A monster as a toy: its figure shrunk and stood still, with the parts of its body merged into one mesh that
    /// breathes with the music, so that the whole collection costs the room a few meshes.
    /// </summary>
    private static SceneObject ToyMonster(
        Stage stage,
        MenuThemeClock clock,
        string name,
        Func<SceneObject, Figure> model,
        Vector3 at,
        float yaw,
        float scale
    )
    {
        SceneObject place = stage.Object.Mark(name + "'s place", at.X, at.Y, at.Z, yaw);
        place.LocalScale = new Vector3(scale);
        Figure figure = model(place);
        Matrix4x4.Invert(figure.Object.WorldMatrix, out Matrix4x4 toFigure);
        var parts = new List<Mesh>();
        // Shrunk to a toy, it needs far fewer segments than in its own chapter.
        foreach (MeshRenderer part in figure.Object.AllBelow<MeshRenderer>().ToList())
        {
            if (part.Material != figure.Material)
            {
                // A painted face keeps its own material, and blinks.
                part.Mesh = part.Mesh.Detail(0.3f);
                continue;
            }
            Matrix4x4 placing = part.Object.WorldMatrix * toFigure;
            parts.Add(part.Mesh.Warp(point => Vector3.Transform(point, placing)));
            part.Remove();
        }
        // A stiff toy: nothing trails behind its breath, so its face stays on its head.
        foreach (Lag lag in figure.Object.AllBelow<Lag>().ToList())
            lag.Remove();
        figure.Object.AddChild("Toy").Show(Mesh.Merge(parts).Detail(0.2f), figure.Material);
        place.Add(new ThemeBreath { Clock = clock, Amount = 0.04f });
        place.SetActive(false);
        return place;
    }

    /// <summary>The car of the first chapter, shrunk to a toy and fast asleep by the night light.</summary>
    private static SceneObject SleepingCar(Stage stage, MenuThemeClock clock)
    {
        SceneObject place = stage.Object.Mark("Car's place", -10.6f, 0, 7.2f, 150);
        place.LocalScale = new Vector3(0.28f);
        Keep(Car.Model(place, Paints.Berry), clock, "Sleep", bars: 2);
        foreach (MeshRenderer part in place.AllBelow<MeshRenderer>())
            part.Mesh = part.Mesh.Detail(0.3f);
        place.SetActive(false);
        return place;
    }

    private static ThemeBeatPose Keep(Figure figure, MenuThemeClock clock, string state, int bars) =>
        figure.Object.Add(
            new ThemeBeatPose
            {
                Clock = clock,
                Animator = figure.Animator,
                State = state,
                Bars = bars,
            }
        );

    private static Camera View(SceneObject parent, string name, Vector3 from, Vector3 toward, float fov)
    {
        SceneObject eye = parent.CameraBase(name + " view", from.X, from.Y, from.Z, fov);
        eye.LocalRotation = Rotations.Look(toward - from);
        return eye.Get<Camera>();
    }

    /// <summary>The night beyond the window: the moon over the rooftops, in SVG with y down.</summary>
    private static string NightOutside() =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 360">
              <rect width="300" height="360" fill="{Color.Hex(0x2a2d78).Svg()}"/>
              <rect y="150" width="300" height="210" fill="{Color.Hex(0x343a8c).Svg()}"/>
              <circle cx="196" cy="104" r="46" fill="{Paints.Cream.Svg()}"/>
              <circle cx="176" cy="92" r="40" fill="{Color.Hex(0x2a2d78).Svg()}" opacity="0.92"/>
              <g fill="{Paints.Lamplight.Svg()}">
                <circle cx="52" cy="60" r="4"/><circle cx="94" cy="132" r="3"/><circle cx="250" cy="40" r="3"/>
                <circle cx="36" cy="190" r="2.5"/><circle cx="132" cy="36" r="2.5"/><circle cx="270" cy="172" r="2.5"/>
              </g>
              <path d="M0 360V270L30 248L60 270V236L96 210L132 236V286L168 262L204 286V228L240 202L276 228L300 216V360Z"
                fill="{Paints.Ink.Svg()}"/>
              <g fill="{Paints.Amber.Svg()}">
                <rect x="74" y="246" width="12" height="16" rx="2"/><rect x="226" y="238" width="12" height="16" rx="2"/>
                <rect x="252" y="250" width="12" height="16" rx="2"/>
              </g>
            </svg>
            """;

    /// <summary>A child's drawing of Purrkin and the doll, pinned up in a frame.</summary>
    private static string FramedDrawing() =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 260 200">
              <rect x="4" y="4" width="252" height="192" rx="10" fill="{Paints.Wood.Svg()}"/>
              <rect x="18" y="18" width="224" height="164" rx="4" fill="{Paints.Cream.Svg()}"/>
              <g fill="none" stroke="{Paints.Plum.Svg()}" stroke-width="5" stroke-linecap="round" stroke-linejoin="round">
                <path d="M70 150Q60 100 96 96Q132 100 122 150Z"/>
                <path d="M78 74L84 52L96 68L108 52L114 74"/>
                <circle cx="96" cy="80" r="22"/>
                <path d="M88 80h2M102 80h2M92 90Q96 94 100 90"/>
              </g>
              <g fill="none" stroke="{Paints.Berry.Svg()}" stroke-width="5" stroke-linecap="round">
                <circle cx="176" cy="84" r="14"/><path d="M164 72l-8-10M188 72l8-10M170 100Q176 130 182 100"/>
              </g>
              <circle cx="200" cy="120" r="10" fill="{Paints.Amber.Svg()}"/>
              <path d="M40 40l6 12l12 2l-9 8l2 12l-11-6l-11 6l2-12l-9-8l12-2Z" fill="{Paints.Amber.Svg()}"/>
            </svg>
            """;
}
