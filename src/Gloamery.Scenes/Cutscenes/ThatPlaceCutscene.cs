using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Stages;
using static Gloamery.Scenes.Cutscenes.StoryCutscene;

namespace Gloamery.Scenes.Cutscenes;

/// <summary>
/// The way to that place: down the lane outside the school railings at night, the bars going by like teeth, the court
/// empty beyond them and one window still lit. Purrkin stops; the doll gives him her light, and they go round to the
/// front together.
/// </summary>
public static class ThatPlaceCutscene
{
    public const string Id = "scn-cutscene-that-place";

    /// <summary>The level's own song, so that its music is already in his ears when he steps in.</summary>
    private const string Theme = "that-place";

    /// <summary>The lane outside the left-hand railings.</summary>
    private const float Lane = -17.4f;

    private static readonly Vector3 LitWindow = new(-3.4f, 6.2f, 21.2f);
    private static readonly Vector3 Corner = new(-9.5f, 0, -7.5f);
    private static readonly Vector3 Beside = new(1.3f, 1.9f, -0.4f);

    [Scene("cutscene-that-place")]
    public static void Build()
    {
        var stage = new Stage(new SceneObject("Playground"));
        Playground.Build(stage);
        Air();
        var cutscene = Begin(Id, Theme, stage.Object);
        Shot shot = cutscene
            .Shot("That place", 740)
            // The lane from the back, past the big tree: two small figures and a long row of railings.
            .Camera(0, new(-27, 6, -9), new(-15, 2.5f, 9), fov: 40)
            .Camera(200, new(-25, 4.6f, -6), new(-16.5f, 2, 6), fov: 36)
            .Hero(0, new(Lane, 0, 17), 180)
            .Hero(200, new(Lane, 0, 9), 180, Ease.Linear)
            .HeroPlays(0, "Walk")
            .Doll(0, new(Lane + 1.3f, 1.9f, 17.4f), 190)
            .Doll(200, new(Lane + 1.3f, 1.9f, 9.4f), 190, Ease.Linear)
            .DollPlays(0, "Float")
            // From within, through the bars, as he goes slower and slower.
            .Cut(200, new(-12.6f, 2.3f, -0.5f), new(Lane + 0.4f, 1.6f, 7.5f), fov: 32)
            .Camera(330, new(-12.9f, 2.1f, -0.2f), new(Lane + 0.5f, 1.75f, 5.0f), fov: 29)
            .Hero(290, new(Lane, 0, 4.6f), 180, Ease.OutQuad)
            .HeroPlays(288, "Afraid", 8)
            .Doll(290, new(Lane + 1.2f, 2.1f, 5.2f), 200, Ease.OutQuad)
            .DollPlays(300, "Scared", 8)
            .Shake(316, 14, 0.5f)
            // What he sees between the railings: the empty court, and one window still lit. The eye is just ahead of
            // the two of them, so that neither is half in the picture.
            .Cut(360, new(Lane + 0.4f, 1.9f, 5.9f), new(-6, 2.6f, 12), fov: 40)
            .Camera(480, new(Lane + 0.6f, 2.0f, 6.4f), LitWindow, fov: 30)
            .DollPlays(440, "Float", 8)
            // Round at the front corner, she lends him her light, and they set off toward the gate.
            .Cut(490, new(-6.4f, 2.6f, -12.4f), Below(Corner + new Vector3(0.6f, 2.1f, 0)), fov: 34)
            .Camera(600, new(-7.0f, 2.5f, -11.6f), Corner + new Vector3(0.5f, 1.75f, 0), fov: 32)
            .Hero(490, Corner, 160)
            .HeroPlays(490, "BodyTension", 0)
            .HeroPlays(580, "Stand", 12)
            .Hero(600, Corner, 160)
            .Doll(490, Corner + new Vector3(1.5f, 2.1f, -0.2f), 210)
            .Doll(560, Corner + new Vector3(1.6f, 2.1f, 0.3f), 200)
            .DollPlays(545, "HiFive")
            .Cut(610, new(-15, 3.6f, -16), new(-2, 2, -4), fov: 36)
            .Camera(740, new(-12, 3.3f, -14.5f), new(-1, 2, -3), fov: 36)
            .Hero(612, Corner, 70)
            .HeroPlays(612, "Walk", 4)
            .Hero(740, new(-3.5f, 0, -8), 70, Ease.Linear)
            .Doll(612, Corner + new Vector3(1.6f, 2.1f, 0.3f), 200)
            .Doll(640, Corner + Beside, 90)
            .Doll(740, new Vector3(-3.5f, 0, -8) + Beside, 90, Ease.Linear);
        cutscene.Finish(shot, [(170, 0), (230, 1), (322, 2), (400, 3), (530, 4)], from: 650, length: 90);
    }

    /// <summary>Darker than the level's own night: he has not yet got used to it.</summary>
    private static void Air()
    {
        Atmosphere air = Atmosphere.Current;
        (air.Sky.Color, air.Fog) = (Color.Hex(0x241c52), (24, 120));
        (air.AmbientSky, air.AmbientEquator, air.AmbientGround) = (
            Color.Hex(0x6d70b8),
            Paints.Ink,
            Color.Hex(0x3a3068)
        );
    }
}
