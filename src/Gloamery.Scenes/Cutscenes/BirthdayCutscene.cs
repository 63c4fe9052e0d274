using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Stages;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Cutscenes.StoryCutscene;

namespace Gloamery.Scenes.Cutscenes;

/// <summary>
/// The morning of his birthday, before anyone else is up: the party room half ready in the first light, hats on the
/// table and a cake with one candle. Purrkin cannot believe it; then a long shadow goes by on the wall, and the doll
/// sees him wonder why his mother has not smiled.
/// </summary>
public static class BirthdayCutscene
{
    public const string Id = "scn-cutscene-birthday";

    /// <summary>The level's own song: the party he is about to have.</summary>
    private const string Theme = "birthday";

    private static readonly Color Dawn = Color.Hex(0xffb48a);
    private static readonly Vector3 WindowPane = new(-12, 6, PartyRoom.BackWall - 0.14f);
    private static readonly Vector3 CakeTop = new(5.6f, PartyRoom.TableTop + 1.2f, PartyRoom.TableZ - 0.2f);
    private static readonly Vector3 ByTheCake = new(3.9f, 0, 1.9f);
    private static readonly Vector3 Middle = new(0.5f, 0, -2.6f);
    private static readonly Vector3 DollBeside = new(-1.1f, 2.1f, -2.9f);

    [Scene("cutscene-birthday")]
    public static void Build()
    {
        var stage = new Stage(new SceneObject("Party room"));
        PartyRoom.Build(stage);
        PartyRoom.AddLamp(stage).Intensity = 1.2f;
        Morning(stage);
        SceneObject shadow = PassingShadow(stage);
        var cutscene = Begin(Id, Theme, stage.Object);
        Shot shot = cutscene
            .Shot("Birthday", 760)
            // In on tiptoe from the hall, into a room that was not like this last night.
            .Camera(0, new(-9, 4.6f, -13), new(3, 2.6f, 2), fov: 40)
            .Camera(200, new(-6.5f, 3.8f, -10.5f), new(2, 2.2f, 0), fov: 34)
            .Hero(0, new(12.6f, 0, 11.4f), 200)
            .HeroPlays(0, "Walk")
            .Hero(70, new(9.6f, 0, 1.6f), 220, Ease.Linear)
            .Hero(150, Middle, 200)
            .HeroPlays(150, "Stand", 8)
            .Doll(0, new(14, 2.2f, 11.6f), 200)
            .Doll(70, new(11, 2.2f, 1.2f), 220, Ease.Linear)
            .Doll(160, DollBeside, 160)
            .DollPlays(0, "Float")
            // Along the table to the cake with its one candle.
            .Cut(200, new(9.2f, 3.2f, -3), CakeTop + new Vector3(-1.4f, -0.5f, 0), fov: 38)
            .Camera(330, new(7.8f, 2.8f, -1.2f), CakeTop + new Vector3(-1, -0.4f, 0), fov: 32)
            .Hero(200, ByTheCake, 110)
            .Doll(200, ByTheCake + new Vector3(-0.6f, 2.7f, -0.7f), 120)
            // It is all for him.
            .Cut(340, new(0.5f, 3.0f, -9.5f), new(0.8f, 1.7f, -2), fov: 34)
            .Camera(460, new(0.2f, 3.3f, -10.5f), new(0.6f, 1.8f, -2), fov: 36)
            .Hero(340, Middle, 180)
            .HeroPlays(340, "Celebrate", 0)
            .Doll(340, DollBeside, 200)
            .DollPlays(350, "Celebration")
            // A long shadow goes by on the wall, and he turns to watch it. The eye is low, so that he stands whole in
            // the middle of the picture, clear of the line under him.
            .Cut(470, new(-3.5f, 1.3f, -10.5f), new(10, 4.2f, PartyRoom.BackWall), fov: 40)
            .Camera(600, new(-3.0f, 1.4f, -9.8f), new(11, 4.4f, PartyRoom.BackWall), fov: 36)
            .Hero(470, Middle, 180)
            .Hero(500, Middle, 60)
            .HeroPlays(480, "Stand", 6)
            .HeroPlays(540, "Sad", 12)
            .Move(shadow, 470, new(25, 0, PartyRoom.BackWall - 0.12f))
            .Move(shadow, 570, new(18, 0, PartyRoom.BackWall - 0.12f), ease: Ease.Linear)
            .Show(shadow, 470)
            .Remove(shadow, 610)
            // The doll close by him: today is his.
            .Cut(
                610,
                new(-3.2f, 2.8f, -8.2f),
                Below(Vector3.Lerp(Middle + new Vector3(0, 1.6f, 0), DollBeside, 0.5f)),
                fov: 30
            )
            .Camera(
                760,
                new(-3.8f, 2.9f, -9.4f),
                Below(Vector3.Lerp(Middle + new Vector3(0, 1.6f, 0), DollBeside, 0.5f)),
                fov: 32
            )
            .Hero(610, Middle, 200)
            .Doll(610, DollBeside + new Vector3(0.3f, -0.2f, 0.3f), 150)
            .HeroPlays(680, "Stand", 12);
        cutscene.Finish(shot, [(150, 0), (300, 1), (390, 2), (560, 3), (640, 4)], from: 690, length: 70);
    }

    /// <summary>The first light: a pink dawn at the window and a warm shaft across the boards.</summary>
    private static void Morning(Stage stage)
    {
        Atmosphere air = Atmosphere.Current;
        (air.AmbientSky, air.AmbientEquator, air.AmbientGround) = (
            Color.Hex(0xc09ac8),
            Color.Hex(0x5a3a70),
            Color.Hex(0x4a3468)
        );
        stage.Painting(WindowPane, 4.2f, 5, Sunrise());
        Vector3 floor = new(-4, 0, 1);
        stage.Beam(WindowPane + new Vector3(0, 0.4f, -0.3f), floor, 3.4f, Dawn.WithAlpha(0.14f));
        stage.Pool(floor.X, floor.Z, 4.2f, Dawn.WithAlpha(0.16f));
        Light sun = stage.Spot(WindowPane + new Vector3(0, 0.6f, -0.6f), floor, Dawn, angle: 40);
        sun.Intensity = 1.4f;
    }

    /// <summary>Someone tall going by in the hall, seen only as her shadow on the wall.</summary>
    private static SceneObject PassingShadow(Stage stage)
    {
        SceneObject shadow = stage.Object.AddChild("Shadow on the wall");
        stage.Painting(new Vector3(0, 6.2f, 0), 5.4f, 12.4f, Silhouette()).SetParent(shadow);
        return shadow;
    }

    /// <summary>A tall woman's outline with her hair up, soft at the edges, in SVG of 400 by 920 with y down.</summary>
    private static string Silhouette() =>
        """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 920">
              <filter id="s"><feGaussianBlur stdDeviation="6"/></filter>
              <g fill="#160a2a" opacity="0.85" filter="url(#s)">
                <ellipse cx="205" cy="120" rx="50" ry="60"/><circle cx="215" cy="52" r="36"/>
                <path d="M185 170H228L300 330L262 350L250 300L276 900H120L160 320L140 350L100 330Z"/>
              </g>
            </svg>
            """;

    private static string Sunrise() =>
        $"""
            <linearGradient id="g" x2="0" y2="1"><stop stop-color="#4a4aa8"/><stop offset=".6" stop-color="#e88aa8"/><stop offset="1" stop-color="{Dawn.Svg()}"/></linearGradient>
            <rect width="420" height="500" fill="url(#g)"/>
            <circle cx="240" cy="420" r="70" fill="#fff0c0" opacity=".9"/>
            <circle cx="240" cy="420" r="110" fill="#fff0c0" opacity=".25"/>
            <g fill="#fff"><circle cx="90" cy="60" r="3"/><circle cx="330" cy="90" r="2"/></g>
            <path d="M0 500V430Q100 400 210 425T420 410V500Z" fill="#6a4a8a"/>
            <path d="M300 500V350l40-30 40 30v150Z" fill="#553a78"/><path d="M330 380h18v22h-18z" fill="#ffd98a"/>
            """;
}
