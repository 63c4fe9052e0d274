/*
 * Builds the claws part of the boss fight: the nursery, the timed shots and the mode object that
 * refers to them. The caller supplies the monster set, both figures and the red image, and gets
 * back the mode, already added to the stage's object. The timing comes from the element's own
 * ClawLead and ClawGap, so the strikes in the shot stay in step with the game.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The claws: she rises out of the doorway's glow over the nursery and rakes at the hero three times, a claw every half
/// beat, each from her right to her left, so that he must always leap to his right.
/// </summary>
internal static class ClawsStage
{
    private const int Lead = EvilMotherTriggerableElement.ClawLead;
    private const int Gap = EvilMotherTriggerableElement.ClawGap;

    // Her swipe lands at a third of its state; it starts that far before the note.
    private const float StrikeLead = 3;

    /// <summary>
    /// The doll, the dodge marks and the sister's mark are all offsets from this point, so moving
    /// it moves the whole group.
    /// </summary>
    private static readonly Vector3 HeroPlace = new(-0.6f, 0.6f, 0);
    private static readonly Vector3 CameraAt = new(1.5f, 3.2f, -11.5f);
    private static readonly Vector3 LookAt = new(0, 4, 2.5f);

    public static EvilMotherClawsMode Build(MonsterSet set, Figure mother, Figure sister, UIImage red)
    {
        var stage = new Stage(set.Stage.Object, "Claws");
        Nursery.Build(stage);
        Light light = Nursery.AddBackLight(stage);
        SceneObject marks = stage.Object.AddChild("Claws marks");
        ShotRig rig = ShotRig.Add(marks, set.HeroMark, set.DollMark);
        // The shield has its own rig and therefore its own player, so it can be started apart from
        // the claws shot.
        ShotRig shield = ShotRig.Add(marks, set.HeroMark, set.DollMark);
        // The strikes fall at Lead, Lead + Gap and Lead + 2 * Gap, and the shot runs on for 32
        // after the last. The camera settles 4 before the first strike.
        Shot claws = rig.Shot("Claws", Lead + 2 * Gap + 32)
            .Camera(0, CameraAt + new Vector3(-1, 3, -2), LookAt + new Vector3(0, 2.5f, 0), 38)
            .Camera(Lead - 4, CameraAt, LookAt, 40, 0, Ease.InOutQuad)
            .Camera(Lead + 2 * Gap + 8, CameraAt + new Vector3(0.6f, -0.4f, 1), LookAt, 38)
            .Hero(0, HeroPlace, 180)
            .HeroPlays(0, "Float")
            .Doll(0, HeroPlace + new Vector3(-1.5f, 1.4f, -0.3f), 170)
            .DollPlays(0, "Scared")
            .Move(set.Wrapper, 0, new(0, 0, Nursery.MotherZ), new(0, 180, 0))
            .Play(mother, 0, EvilMother.ClawAppear, 0);
        // For k = 1 the swipe starts at Lead + Gap - 3 and the shake comes at Lead + Gap, when the
        // claw lands.
        for (int k = 0; k < 3; k++)
            claws.Play(mother, Lead + k * Gap - StrikeLead, EvilMother.ClawRight, 0).Shake(Lead + k * Gap, 6, 0.6f);
        claws.Play(mother, Lead + 2 * Gap + 8, EvilMother.Idle, 4);
        shield.Shot("Shield", 16).Play(sister, 0, Sister.Protect, 0).Show(sister["Root"], 0, 16);
        // The dodge marks are uneven: from x = -0.6 the left one is only 0.4 away, at -1, and the
        // right one 1.6 away, at 1. Both base cameras repeat the place and the 40 of the shot's
        // second camera key.
        return stage.Object.Add(
            new EvilMotherClawsMode
            {
                stage = stage.Object,
                redImage = red,
                purrkinBasePos = marks.Mark("Hero, floating", HeroPlace.X, HeroPlace.Y, HeroPlace.Z, 180),
                dodgePos1 = marks.Mark("Hero, dodged left", HeroPlace.X - 0.4f, HeroPlace.Y, HeroPlace.Z, 180),
                dodgePos2 = marks.Mark("Hero, dodged right", HeroPlace.X + 1.6f, HeroPlace.Y, HeroPlace.Z, 180),
                sisterHelpPos = marks.Mark("Sister, shielding", HeroPlace.X + 0.9f, 0, HeroPlace.Z + 1.2f, 180),
                sisterWrapper = sister.Object,
                sisterAnimation = sister.Control(),
                sisterShieldDirector = shield.Player,
                clawsLight = light,
                baseCamFirstPos = marks.CameraBase("Claws camera", CameraAt.X, CameraAt.Y, CameraAt.Z, 40),
                baseCamPos1 = marks.CameraBase("Claws camera, first", CameraAt.X, CameraAt.Y, CameraAt.Z, 40),
                clawCutscenePOV = rig.View,
                clawsDirector = rig.Player,
            }
        );
    }
}
