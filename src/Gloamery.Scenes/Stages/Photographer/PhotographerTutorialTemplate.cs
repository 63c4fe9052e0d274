/*
 * Builds three shots on one garden stage: a look at the post box with the photographer hidden,
 * then one flash scene played from either side. Both flash shots share a single figure and flare,
 * and each sets the flare's brightness for itself. The figure hangs under the wrapper, so the
 * shots move the wrapper while the figure plays its clips.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The shots under which the doll explains the photographer: the two of them at the post box, and a flash from each side.</summary>
public static class PhotographerTutorialTemplate
{
    private static readonly Vector3 DollBeside = new(1.2f, 1.6f, -1.7f);

    [Template("seqphotographertutoTriggerable")]
    public static void Build(SceneObject root)
    {
        var sequence = new SequenceSet(root);
        Garden.Build(sequence.Stage);
        Figure photographer = Photographer.Model(sequence.Set.Wrapper);
        Flare flash = Photographer.AddGlows(photographer);
        sequence
            .Shot("PostBox", 256)
            .Camera(0, new(-2.5f, 5, -14), new(0, 1.2f, 2), 36)
            .Camera(200, new(-1, 2.6f, -8.5f), new(0, 0.7f, 0), 34)
            .Hero(0, PhotographerShots.HidingPlace, 180)
            .HeroPlays(0, "HiddenForeground")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Float")
            .Hide(photographer.Object);
        FlashFrom(sequence, "Right", photographer, flash, 1);
        FlashFrom(sequence, "Left", photographer, flash, -1);
        sequence.Install(
            new SeqPhotographerTutoTriggerableElement
            {
                backgroundColorTransition = RenderManager.BackgroundColors.DEFAULT,
            }
        );
    }

    // The photographer peers from one side of the box and flashes on each beat, while the hero shrinks from it.
    private static void FlashFrom(SequenceSet sequence, string name, Figure photographer, Flare flash, int side)
    {
        // A side of 1 or -1 mirrors the scene: for 1 the wrapper slides from x 9 to 5.6 at a yaw
        // of 145, for -1 from -9 to -5.6 at 215.
        Shot shot = sequence
            .Shot(name, 128)
            .Camera(0, new(0, 3.2f, -12.5f), new(0, 0.9f, 2), 38)
            .Camera(128, new(-side * 0.8f, 3, -11.5f), new(side * 0.8f, 0.9f, 2), 37)
            .Hero(0, PhotographerShots.HidingPlace, 180)
            .HeroPlays(0, "HiddenForeground")
            .Doll(0, DollBeside, 200)
            .DollPlays(0, "Scared")
            .Show(photographer.Object)
            .Move(sequence.Set.Wrapper, 0, new(side * 9, 0, 9), new(0, 180 - side * 35, 0))
            .Move(sequence.Set.Wrapper, 32, new(side * 5.6f, 0, 7), new(0, 180 - side * 35, 0), ease: Ease.OutQuad)
            .Play(photographer, 0, "Stalk", 0)
            .Play(photographer, 32, "Idle");
        foreach (int at in new[] { 48, 80, 112 })
            shot.Play(photographer, at - 4, "ShotPhoto1", 0);
        // Keeps time with the clips above: the flare jumps to 1.6 at 44, 76 and 108, where they
        // start, and fades out over 12, so at 50 it stands at 0.8. If those beats change, the 44
        // and the 32 must follow.
        shot.Each(time => flash.Brightness = time < 44 ? 0 : 1.6f * (1 - Scalar.InverseLerp(0, 12, (time - 44) % 32)));
    }
}
