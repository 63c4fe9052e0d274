using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The shots under which the doll explains the carer: the day room at night, a flight far off past the windows, the
/// same flight up close, her dive from above, and the two alone on the rug.
/// </summary>
public static class CarerTutorialTemplate
{
    [Template("seqcarertutoTriggerable")]
    public static void Build(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        Lounge.Build(sequence.Stage);
        Figure carer = Carer.Model(sequence.Set.Wrapper);
        Carer.AddGlows(carer).Emitting = true;
        SceneObject body = sequence.Set.Wrapper;
        sequence
            // Looking down on the two, and she hovers high by the far windows: under the level's name the room is
            // empty, above the doll's lines the two stand whole.
            .Shot("Room", 256)
            .Camera(0, new(-3, 6, -14), new(0, 1.2f, 8), 38)
            .Camera(256, new(-1, 3.4f, -10), new(0, 1.6f, 3), 36)
            .Hero(0, CarerShots.Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, CarerShots.DollBeside, 200)
            .DollPlays(0, "Float")
            .Move(body, 0, new(0, 2.3f, 15), new(0, 180, 0))
            .Play(carer, 0, "Hover", 0);
        // Far off, seen from the rug itself, the two behind the camera.
        Flight(sequence, "Far", carer, 5, 4.6f, 17, new(0, 3.6f, 3), new(0, 3.8f, 17), 40);
        Flight(sequence, "Near", carer, 10, 2.6f, 3.5f, new(0, 3, -11), new(0, 1.7f, 2), 40);
        sequence
            .Shot("Dive", 128)
            // From far enough back that her dive and the two under it all stay above the doll's lines.
            .Camera(0, new(0, 2.6f, -19), new(0, 3.4f, 2), 40)
            .Camera(128, new(0, 2.3f, -16), new(0, 3, 2), 44)
            .Hero(0, CarerShots.Hideout, 180)
            .HeroPlays(0, "CrouchDown")
            .Doll(0, new(0.4f, 1.6f, -0.4f), 180)
            .DollPlays(0, "Float")
            .Move(body, 0, new(0, 6, 5), new(0, 180, 0))
            .Move(body, 96, new(0, 3.8f, 2.6f), new(0, 180, 0), ease: Ease.OutQuad)
            .Play(carer, 0, "Hover", 0)
            .Play(carer, 80, "Dive", 0);
        // The doll's last line, over the two alone on the rug.
        sequence
            .Shot("Friends", 256)
            .FriendsAlone(CarerShots.Hideout, CarerShots.DollBeside)
            .Move(body, 0, new(0, 100, 0));
        sequence.Install(
            new SeqCarerTutoTriggerableElement { backgroundColorTransition = RenderManager.BackgroundColors.DEFAULT }
        );
    }

    // She crosses the room from left to right, over and over, framed as in play but higher, so that the dialog below
    // leaves her in sight.
    private static void Flight(
        SequenceSet sequence,
        string name,
        Figure carer,
        float reach,
        float height,
        float z,
        Vector3 camera,
        Vector3 gaze,
        float fov
    )
    {
        var shot = sequence
            .Shot(name, 128)
            .Camera(0, camera, gaze + new Vector3(0, 0.6f, 0), fov)
            .Hero(0, CarerShots.Hideout, 180)
            .HeroPlays(0, "BodyTension")
            .Doll(0, CarerShots.DollBeside, 200)
            .DollPlays(0, "Float")
            .Play(carer, 0, "Fly", 0);
        for (int pass = 0; pass < 2; pass++)
            shot.Move(sequence.Set.Wrapper, 64 * pass, new(-reach, height, z), new(0, 90, 0))
                .Move(sequence.Set.Wrapper, 64 * pass + 32, new(reach, height, z), new(0, 90, 0), ease: Ease.Linear);
    }
}
