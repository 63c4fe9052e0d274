/*
 * Builds the car lesson on the same street and car model as the real encounter, but with plain
 * shots and no attack logic. One shot shows the crossing, and LookDownStreet makes the other two
 * from a side of 1 or -1. The sequence set collects the shots, and Install then takes the element.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The shots under which the doll explains the car: the two of them at the crossing, and a look down each street.</summary>
public static class CarTutorialTemplate
{
    [Template("seqcartutoTriggerable")]
    public static void Build(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        Street.Build(sequence.Stage);
        Figure car = Car.Model(sequence.Set.Wrapper, Paints.Berry);
        // One car serves all three shots, so this one hides it and each look down a street has to
        // show it again.
        sequence
            .Shot("Crossing", 256)
            .Camera(0, new(0, 7, -17), new(0, 1.6f, 6), 36)
            .Camera(200, new(0.4f, 1.7f, -8), new(0.4f, 1.2f, 0), 32)
            .Hero(0, default, 180)
            .HeroPlays(0, "Stand")
            .Doll(0, new(1.5f, 1.9f, 0), 205)
            .DollPlays(0, "Float")
            .Hide(car.Object);
        LookDownStreet(sequence, "Right", car, 1);
        LookDownStreet(sequence, "Left", car, -1);
        sequence.Install(
            new SeqCarTutoTriggerableElement { backgroundColorTransition = RenderManager.BackgroundColors.DEFAULT }
        );
    }

    /// <summary>
    /// The car rolls from about 22 to 16 away along the road, turned to 180 + 30 = 210 on the right
    /// so that it faces the hero. These numbers repeat Street.RoadAngle by hand and must change
    /// with it.
    /// </summary>
    private static void LookDownStreet(SequenceSet sequence, string name, Figure car, int side) =>
        sequence
            .Shot(name, 128)
            .Camera(0, new(-side * 1.5f, 2.2f, -9), new(side * 1.5f, 1.4f, 4), 36)
            .Camera(128, new(-side * 2.4f, 2.1f, -8), new(side * 3, 1.3f, 6), 34)
            .Hero(0, default, side * 50)
            .HeroPlays(0, "Afraid")
            .Doll(0, new(-side * 1.3f, 2, 0.6f), side * 140)
            .DollPlays(0, "Float")
            .Show(car.Object)
            .Move(sequence.Set.Wrapper, 0, new(side * 11, 0, 19), new(0, 180 + side * 30, 0))
            .Move(sequence.Set.Wrapper, 128, new(side * 8, 0, 13.5f), new(0, 180 + side * 30, 0));
}
