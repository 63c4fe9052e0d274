using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Stages;
using static Gloamery.Scenes.Cutscenes.StoryCutscene;

namespace Gloamery.Scenes.Cutscenes;

/// <summary>
/// The story's opening, in the menu's bedroom: Purrkin lies awake, and the doll promises to stay by him when the
/// night's monsters come. Each of her lines holds the shot until the player reads on.
/// </summary>
public static class IntroCutscene
{
    public const string Id = "scn-cutscene-intro";

    /// <summary>The menu's waltz: the room's figures keep its time.</summary>
    private const string Theme = SongNames.MAIN_MENU2;

    private static readonly Vector3 Moon = new(4.6f, 4.3f, 12.9f);
    private static readonly Vector3 PurrkinFace = new(-5.3f, 2.25f, 3.2f);
    private static readonly Vector3 DollFace = new(-3.6f, 2.95f, 2.6f);

    [Scene("cutscene-intro")]
    public static void Build()
    {
        BedroomSet room = Bedroom.Build(new SceneObject("Room"));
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
            .Camera(320, new(-3.0f, 3.1f, -0.6f), Below(DollFace), fov: 27)
            // From the doll's side, onto him as he takes heart.
            .Cut(330, new(-4.0f, 3.1f, -0.9f), Below(PurrkinFace), fov: 31)
            .Camera(440, new(-4.2f, 3.0f, -0.3f), Below(PurrkinFace), fov: 29)
            .Cue(330, () => room.Hero.State = "Sitting")
            // The whole room, as he settles down to sleep.
            .Cut(450, new(-1.4f, 4.4f, -6.5f), new(-4.2f, 2.2f, 4), fov: 36)
            .Camera(600, new(-0.8f, 4.8f, -8.5f), new(-3.6f, 2.4f, 5), fov: 38)
            .Cue(470, () => room.Hero.State = "Sleep");
        cutscene.Finish(shot, [(180, 0), (250, 1), (316, 2), (336, 3), (470, 4)], from: 520, length: 80);
    }
}
