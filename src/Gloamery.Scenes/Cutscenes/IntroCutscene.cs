using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Stages;
using static Gloamery.Engine.Rendering.Shape;
using static Gloamery.Scenes.Cutscenes.StoryCutscene;

namespace Gloamery.Scenes.Cutscenes;

/// <summary>
/// The story's opening, in the menu's bedroom: Purrkin lies awake, and the doll promises to stay by him when the
/// night's monsters come. Each of her lines holds the shot until the player reads on. His music box plays on the
/// bedside table, and the night begins when it has run down.
/// </summary>
public static class IntroCutscene
{
    public const string Id = "scn-cutscene-intro";

    /// <summary>The menu's waltz: the room's figures keep its time.</summary>
    private const string Theme = SongNames.MAIN_MENU2;

    private static readonly Vector3 Moon = new(4.6f, 4.3f, 12.9f);
    private static readonly Vector3 PurrkinFace = new(-5.3f, 2.25f, 3.2f);
    private static readonly Vector3 DollFace = new(-3.6f, 2.95f, 2.6f);
    private static readonly Vector3 BedsideTable = new(-8.75f, 1.55f, 7.4f);

    /// <summary>Quarter beats for one turn of the music box's key while it plays at full wind.</summary>
    private const float QuarterBeatsPerTurn = 96;

    /// <summary>From here the music box slows, and the picture and the music fade with it.</summary>
    private const float RunningDown = 520;

    [Scene("cutscene-intro")]
    public static void Build()
    {
        var bedroom = new SceneObject("Room");
        BedroomSet room = Bedroom.Build(bedroom);
        // Here she floats at his side, down by his face, rather than over his head where the menu's pages leave room.
        room.Wardrobe.DollPlace.Position = DollFace - new Vector3(0, 0.1f, 0);
        SceneObject key = MusicBox(new Stage(bedroom, "Music box"));
        var cutscene = StoryCutscene.Begin(Id, Theme);
        Shot shot = cutscene
            .Shot("Intro", 600)
            .Cue(0, () => (room.Hero.State, room.Doll.State) = ("SitAfraid", "Float"))
            // The moon at the window, then down to the bed, where the doll's lantern is the one warm light.
            .Camera(0, new(-0.2f, 2.8f, -2), Moon, fov: 40)
            .Camera(40, new(-0.2f, 2.8f, -2), Moon, fov: 40)
            .Camera(170, new(-1.4f, 3.3f, -3.4f), Below(Vector3.Lerp(PurrkinFace, DollFace, 0.4f)), fov: 34)
            .Cut(
                180,
                new(-3.4f, 3.0f, -2.4f),
                Vector3.Lerp(PurrkinFace, DollFace, 0.45f) - new Vector3(0, 0.3f, 0),
                fov: 33
            )
            // In towards the two of them as she shows him her lantern; neither is ever cut by the frame.
            .Camera(320, new(-3.0f, 3.3f, -1.8f), new(-4.2f, 2.5f, 2.9f), fov: 32)
            // From his side, onto him as he takes heart, with her at his shoulder.
            .Cut(330, new(-4.0f, 3.05f, -1.3f), new(-4.7f, 2.6f, 3.0f), fov: 33)
            .Camera(440, new(-4.2f, 3.1f, -1.5f), new(-4.75f, 2.62f, 3.0f), fov: 32)
            .Cue(330, () => room.Hero.State = "Sitting")
            // The whole room, as he settles down to sleep.
            .Cut(450, new(-1.4f, 4.4f, -6.5f), new(-4.2f, 2.2f, 4), fov: 36)
            .Camera(600, new(-0.8f, 4.8f, -8.5f), new(-3.6f, 2.4f, 5), fov: 38)
            .Cue(470, () => room.Hero.State = "Sleep");
        float stops = LastMoment(shot);
        shot.Each(time => key.LocalEulerAngles = new(KeyTurns(time, stops) * 360, 0, 0));
        cutscene.Finish(
            shot,
            [(180, 0), (250, 1), (316, 2), (336, 3), (470, 4)],
            from: RunningDown,
            length: 80,
            onTimer: true
        );
    }

    /// <summary>Turns of the key so far: steady, then slowing to a stop as the box runs down.</summary>
    public static float KeyTurns(float time, float stops)
    {
        float slowing = MathF.Min(MathF.Max(time - RunningDown, 0), stops - RunningDown);
        float steady = MathF.Min(time, RunningDown);
        return (steady + slowing - slowing * slowing / (2 * (stops - RunningDown))) / QuarterBeatsPerTurn;
    }

    /// <summary>A little wind-up box with a ballerina's dome on its lid; gives back its key, which turns.</summary>
    private static SceneObject MusicBox(Stage stage)
    {
        SceneObject box = stage.Put(
            (
                Block(0.62f, 0.34f, 0.44f, 0.05f).Paint(Paints.Berry)
                + Box(0.66f, 0.07f, 0.48f, 0.03f).At(0, 0.36f, 0).Paint(Paints.Cream * 0.9f)
                + Box(0.5f, 0.05f, 0.02f, 0.01f).At(0, 0.18f, -0.225f).Paint(Paints.Amber)
                + Cylinder(0.07f, 0.1f).At(0, 0.4f, 0).Paint(Paints.Amber)
                + Ball(0.09f, 0.16f, 0.09f).At(0, 0.58f, 0).Paint(Paints.Rose)
            ).Detail(0.5f),
            BedsideTable.X,
            BedsideTable.Y,
            BedsideTable.Z,
            yaw: 110
        );
        SceneObject key = box.AddChild("Music box key", new Vector3(0.34f, 0.17f, 0));
        key.Show(
            Cylinder(0.025f, 0.08f).Turn(0, 0, -90).Paint(Paints.Amber)
                + Box(0.02f, 0.2f, 0.08f, 0.02f).At(0.09f, 0, 0).Paint(Paints.Amber),
            stage.Solid
        );
        return key;
    }
}
