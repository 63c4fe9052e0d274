using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The shots under which the doll explains the pigeon: the two of them at the edge of the parlour, the chair, and the way across.</summary>
public static class PigeonTutorialTemplate
{
    private static readonly Vector3 Edge = new(-10, 0, Parlour.PathZ - 1);

    [Template("seqpigeontutoTriggerable")]
    public static void Build(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        Parlour.Build(sequence.Stage);
        Parlour.AddLamp(sequence.Stage, 2.8f, Parlour.ChairZ + 0.6f);
        (SceneObject rocker, SceneObject seat) = RockingChair.Put(sequence.Stage, 0, Parlour.ChairZ, Parlour.ChairYaw);
        Figure pigeon = Pigeon.Model(seat);
        // With no score to follow, the chair rocks by itself, slowly, as a sleeper's does.
        rocker.Drive(
            (self, seconds) =>
            {
                float tilt = -5 + 5 * Motion.Wave(seconds / 3);
                (self.LocalEulerAngles, self.LocalPosition) = (
                    new Vector3(tilt, 0, 0),
                    new Vector3(0, RockingChair.Radius, RockingChair.Radius * float.DegreesToRadians(tilt))
                );
            }
        );
        sequence
            .Shot("Doorway", 256)
            // Wide enough that the dozing pigeon's face stands whole in the far corner.
            .Camera(0, Edge + new Vector3(2.5f, 2.4f, -8), Edge + new Vector3(2.5f, 1.8f, 2), 42)
            .Camera(200, Edge + new Vector3(1.8f, 1.8f, -6.4f), Edge + new Vector3(1.6f, 1.5f, 0), 40)
            .Hero(0, Edge, 200)
            .HeroPlays(0, "Stand")
            .Doll(0, Edge + new Vector3(1.5f, 1.9f, 0), 215)
            .DollPlays(0, "Float")
            .Play(pigeon, 0, Pigeon.Doze, 0);
        sequence
            .Shot("Chair", 256)
            // Its head well below the top edge and the song's progress there, the lines below it in their box.
            .Camera(0, new(-2.5f, 3.3f, -5.5f), new(0, 4.3f, Parlour.ChairZ), 32)
            .Camera(256, new(2.2f, 3.5f, -5.2f), new(0, 4.3f, Parlour.ChairZ), 30)
            .Hero(0, Edge, 60)
            .HeroPlays(0, "Afraid")
            .Doll(0, Edge + new Vector3(1.2f, 1.9f, -0.5f), 60)
            .DollPlays(0, "Float")
            .Play(pigeon, 0, Pigeon.Doze, 0);
        sequence
            .Shot("Across", 256)
            // Looking a little down, so that the hero's head stands above the doll's lines.
            .Camera(0, new(-7.5f, 2.4f, -11), new(-2.5f, 1.1f, 1.5f), 40)
            .Camera(256, new(-6.5f, 2.6f, -11.5f), new(-1, 1.1f, 1.5f), 40)
            .Hero(0, PigeonShots.Start, 90)
            .HeroPlays(0, "SilentStepLowerFoot1")
            .Doll(0, new(2.6f, 2.2f, Parlour.PathZ - 0.8f), -110)
            .DollPlays(0, "Float")
            .Play(pigeon, 0, Pigeon.Doze, 0);
        sequence.Install(
            new SeqPigeonTutoTriggerableElement { backgroundColorTransition = RenderManager.BackgroundColors.DEFAULT }
        );
    }
}
