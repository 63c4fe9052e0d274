/*
 * Builds the clown's level under one root object: the party room, the clown, three hidden balloons
 * on the table, the shots, and the marks for camera, hero and doll. The room and the clown come
 * first, ClownShots then poses that same clown and its wrapper, and the element gathers the
 * finished shots and marks. The loop fills three lists that share one index per balloon, and
 * Install takes the element once they are full.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The clown behind the party table, blowing up balloons that the hero must let down before they burst.</summary>
public static class ClownTemplate
{
    /// <summary>
    /// The length of this array sets how many balloons are built. PartyRoom.BalloonX needs at least
    /// as many entries, or the loop in Build runs past its end. The tutorial takes its balloon's
    /// colour from entry 0.
    /// </summary>
    public static readonly Color[] BalloonColors = [Color.Hex(0xff4f8b), Color.Hex(0x7fb8ff), Color.Hex(0xffc24d)];

    [Template("clownTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        PartyRoom.Build(set.Stage);
        PartyRoom.AddLamp(set.Stage);
        Figure clown = Clown.Model(set.Wrapper);
        (set.Wrapper.Position, set.Wrapper.EulerAngles) = (
            new(PartyRoom.BalloonX[0], 0, PartyRoom.ClownZ),
            new(0, 180, 0)
        );
        var shots = new ClownShots(set, clown);
        // Lifts the group to the table's surface, so that a weight marked at y = 0 inside it
        // stands at 1.4.
        SceneObject group = set.Stage.Object.Mark("Balloons", 0, PartyRoom.TableTop, 0);
        var element = new ClownTriggerableElement
        {
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            ambientShotStandard = shots.Standard(),
            ambientShotDoorIntro = shots.DoorIntro(),
            ambientShotUnderTable = shots.UnderTable(),
            ambientShotPurrkinAndDoll = shots.PurrkinAndDoll(),
            ambientShotPurrkinZoom = shots.PurrkinZoom(),
            ambientShotClownZoom = shots.ClownZoom(),
            ambientScare = shots.Scare(),
            skyColor = Color.Hex(0x3a2f7a),
            clownCamBasePos = set.Marks.CameraBase(
                "Default camera",
                ClownShots.DefaultCamera.X,
                ClownShots.DefaultCamera.Y,
                ClownShots.DefaultCamera.Z,
                34
            ),
            purrkinCamLookAtPos = set.Marks.Gaze("Hero gaze", 0, 1.6f, ClownShots.HeroPlace.Z),
            clownCamLookAtPos = set.Marks.Gaze("Clown gaze", 0, 4.2f, PartyRoom.ClownZ),
            clownCamNearLookAtPos = set.Marks.Gaze("Clown, near", 0, 4.4f, PartyRoom.TableZ + 0.5f),
            betweenBalloonsPOV = set.Marks.Gaze(
                "Between the balloons",
                PartyRoom.BalloonX[0] / 2,
                3.4f,
                PartyRoom.TableZ
            ),
            purrkinDefaultPos = set.Marks.Mark(
                "Hero, facing the clown",
                ClownShots.HeroPlace.X,
                0,
                ClownShots.HeroPlace.Z
            ),
            dollAttackPos = set.Marks.Mark(
                "Doll, lighting the balloon",
                -1.2f,
                2.8f,
                ClownShots.HeroPlace.Z + 2.4f,
                10
            ),
            cameraBasePos = set.Marks.CameraBase(
                "Camera base",
                ClownShots.DefaultCamera.X,
                ClownShots.DefaultCamera.Y,
                ClownShots.DefaultCamera.Z,
                34
            ),
            basePOV = set.Marks.Gaze("Gaze", 0, 3, 1.5f),
        };
        // Order matters: entry 0 is the same mark as clownCamBasePos, and entries 1 to 3 are named
        // for one, two and three blows, so the index agrees with the count in the name.
        element.cameraBasePositions.Add(element.clownCamBasePos);
        element.cameraBasePositions.Add(set.Marks.CameraBase("One blow", -3.2f, 3.3f, -9.5f, 34));
        element.cameraBasePositions.Add(set.Marks.CameraBase("Two blows", 3, 3.6f, -8.5f, 34));
        element.cameraBasePositions.Add(set.Marks.CameraBase("Three blows", 0.4f, 3, -9.5f, 36));
        for (int k = 0; k < BalloonColors.Length; k++)
        {
            // One x lines up the weight, the gaze and the clown's mark: for k = 0 all three stand
            // at -3.6, and the clown blows straight across the table.
            float x = PartyRoom.BalloonX[k];
            SceneObject weight = group.Mark(
                FormattableString.Invariant($"Balloon {k + 1} weight"),
                x,
                0,
                PartyRoom.TableZ + 0.3f,
                180
            );
            Figure balloon = Balloon.Model(weight, FormattableString.Invariant($"Balloon {k + 1}"), BalloonColors[k]);
            // Only the balloon starts hidden; its weight stays active.
            balloon.Object.SetActive(false);
            element.balloons.Add(balloon.Animator);
            element.balloonPOVs.Add(
                set.Marks.Gaze(FormattableString.Invariant($"Balloon {k + 1} gaze"), x, 3.4f, PartyRoom.TableZ)
            );
            element.clownBlowPositions.Add(
                set.Marks.Mark(FormattableString.Invariant($"Clown at balloon {k + 1}"), x, 0, PartyRoom.ClownZ, 180)
            );
        }
        set.Install(element, clown);
    }
}
