/*
 * Lays out four shots of 128 quarter beats each, on the same hall and figure as the encounter
 * itself, and installs them as one sequence. Each shot poses the hero, the doll and the policeman
 * afresh at 0, so none relies on where the one before left them. He is moved by the set's wrapper,
 * which carries the figure, while his animations play on the figure.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The shots under which the doll explains the policeman: the hall at night, him at the door, his creaking walk down,
/// and at last the place behind the hero where the light must meet him.
/// </summary>
public static class PoliceTutorialTemplate
{
    [Template("seqpolicetutoTriggerable")]
    public static void Build(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        Stairwell.Build(sequence.Stage);
        Figure police = Police.Model(sequence.Set.Wrapper);
        Police.AddGlows(police);
        // The same spot as the private Door in PoliceShots; the foot below matches the last of the
        // positions in PoliceTemplate. Change each pair together.
        var door = new Vector3(Stairwell.StairsX, Stairwell.LandingY, Stairwell.Depth / 2 - 1.4f);
        Vector3 foot = new(Stairwell.StairsX, 0, Stairwell.FootZ - 1);
        // He is not to be seen yet, so he is shrunk to nothing and sunk 30 below the floor.
        sequence
            .Shot("Hall", 128)
            .Camera(0, new(6, 6, -13), new(0, 1.2f, 6), 38)
            .Camera(128, new(2, 3.6f, -10), new(-1, 1.4f, 4), 36)
            .Hero(0, PoliceShots.Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, PoliceShots.DollBeside, 200)
            .DollPlays(0, "Float")
            .Move(sequence.Set.Wrapper, 0, new(0, -30, 10), new(0, 180, 0), scale: 0);
        sequence
            .Shot("Door", 128)
            .Camera(0, new(1.5f, 3, 2.5f), door + new Vector3(0, 3.5f, 0), 34)
            .Camera(128, new(1, 3.4f, 4), door + new Vector3(0, 4.2f, 0), 30)
            .Hero(0, PoliceShots.Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, PoliceShots.DollBeside, 200)
            .DollPlays(0, "Scared")
            .Move(sequence.Set.Wrapper, 0, door, new(0, 180, 0))
            .Play(police, 0, "WaitStep", 0);
        // He takes 112 of the 128 quarter beats to come down 4.4 and forward 12.6. Linear easing
        // holds one pace, to suit the steady walk, and the last 16 are left for him at the foot.
        sequence
            .Shot("Steps", 128)
            .Camera(0, new(3.5f, 3.4f, -11), new(Stairwell.StairsX, 1.9f, 9), 38)
            .Hero(0, PoliceShots.Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, PoliceShots.DollBeside, 200)
            .DollPlays(0, "Scared")
            .Move(sequence.Set.Wrapper, 0, door, new(0, 180, 0))
            .Move(sequence.Set.Wrapper, 112, foot, new(0, 180, 0), ease: Ease.Linear)
            .Play(police, 0, "Walk", 0);
        // The same place and turn as the encounter's attack mark. He idles for 32 quarter beats
        // before the scare, so the viewer can find him first.
        sequence
            .Shot("Behind", 128)
            .Camera(0, new(0, 3.2f, -11.5f), new(-0.4f, 2, 2), 38)
            .Hero(0, PoliceShots.Hideout, 180)
            .HeroPlays(0, "Afraid")
            .Doll(0, PoliceShots.DollBeside, 200)
            .DollPlays(0, "Scared")
            .Move(sequence.Set.Wrapper, 0, new(-1.3f, 0, 1.6f), new(0, 195, 0))
            .Play(police, 0, "Idle", 0)
            .Play(police, 32, "Scare", 0);
        sequence.Install(
            new SeqPoliceTutoTriggerableElement { backgroundColorTransition = RenderManager.BackgroundColors.DEFAULT }
        );
    }
}
