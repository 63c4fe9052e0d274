using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The shots under which the doll explains the nurse: the ward at night, then a peep at each side of the screen.</summary>
public static class NurseTutorialTemplate
{
    [Template("seqnursetutoTriggerable")]
    public static void Build(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        Ward.Build(sequence.Stage);
        Figure nurse = Nurse.Model(sequence.Set.Wrapper);
        Nurse.AddGlows(nurse);
        sequence
            .Shot("Ward", 256)
            .Camera(0, new(-3, 6, -14), new(0, 1.6f, 6), 38)
            .Camera(256, new(-1, 3.4f, -10), new(0, 1.5f, 3), 36)
            .Hero(0, NurseShots.Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, NurseShots.DollBeside, 200)
            .DollPlays(0, "Float")
            .Move(sequence.Set.Wrapper, 0, new(-10, 0, 12), new(0, 90, 0))
            .Move(sequence.Set.Wrapper, 256, new(10, 0, 12), new(0, 90, 0), ease: Ease.Linear)
            .Play(nurse, 0, "Rounds", 0);
        Peep(sequence, "Left", nurse, new(-2.95f, 0, 2.95f), "Appear6");
        Peep(sequence, "Right", nurse, new(2.95f, 0, 2.95f), "Appear5");
        Peep(sequence, "Over", nurse, new(0, 0, 3.35f), "Appear4");
        sequence.Install(
            new SeqNurseTutoTriggerableElement { backgroundColorTransition = RenderManager.BackgroundColors.DEFAULT }
        );
    }

    // She looks in at one place, framed as in play but higher, so that the dialog below leaves her in sight.
    private static void Peep(SequenceSet sequence, string name, Figure nurse, Vector3 at, string peep) =>
        sequence
            .Shot(name, 128)
            .Camera(0, new(0, 2.4f, -15), new(0, 2.7f, 2), 38)
            .Camera(128, new(at.X * 0.2f, 2.6f, -14.5f), new(at.X * 0.3f, 2.9f, 2), 37)
            .Hero(0, NurseShots.Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, NurseShots.DollBeside, 200)
            .DollPlays(0, "Scared")
            .Move(sequence.Set.Wrapper, 0, at, new(0, 180, 0))
            .Play(nurse, 0, "Idle", 0)
            .Play(nurse, 24, peep, 0);
}
