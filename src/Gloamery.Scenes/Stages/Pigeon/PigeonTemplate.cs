using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>The pigeon in its rocking chair, in the parlour that the hero must cross without waking it.</summary>
public static class PigeonTemplate
{
    [Template("pigeonTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        Parlour.Build(set.Stage);
        (SceneObject rocker, SceneObject seat) = RockingChair.Put(set.Stage, 0, Parlour.ChairZ, Parlour.ChairYaw);
        // Seated from the start, but on the stage rather than the chair: a scare takes it back to the stage, and
        // every appearance puts it on the chair again.
        (set.Wrapper.Position, set.Wrapper.Rotation) = (seat.Position, seat.Rotation);
        Figure pigeon = Pigeon.Model(set.Wrapper);
        rocker.Add(new ChairRocking { Radius = RockingChair.Radius, Pigeon = pigeon.Animator });
        var shots = new PigeonShots(set, pigeon);
        var element = new PigeonTriggerableElement
        {
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            ambientIntroShot = shots.Intro(),
            ambientFurniture = shots.Furniture(),
            ambientPurrkinAndDollShot = shots.PurrkinAndDoll(),
            scareShot = shots.Scare(),
            pigeonSitSpot = seat,
            startPosPurrkin = set.Marks.Mark("Start of the walk", PigeonShots.Start.X, 0, PigeonShots.Start.Z, 90),
            dollWalkingPos = set.Marks.Mark("Doll, lighting the way", 2.6f, 2.3f, Parlour.PathZ + 1.6f, -130),
            firstPOV = set.Marks.Gaze(
                "Start gaze",
                PigeonShots.StartGaze.X,
                PigeonShots.StartGaze.Y,
                PigeonShots.StartGaze.Z
            ),
            cameraBasePos = set.Marks.CameraBase(
                "Walk camera",
                PigeonShots.WalkCamera.X,
                PigeonShots.WalkCamera.Y,
                PigeonShots.WalkCamera.Z,
                36
            ),
            basePOV = set.Marks.Gaze(
                "Walk gaze",
                PigeonShots.WalkGaze.X,
                PigeonShots.WalkGaze.Y,
                PigeonShots.WalkGaze.Z
            ),
            pointLight = Parlour.AddLamp(set.Stage, 2.8f, Parlour.ChairZ + 0.6f),
        };
        set.Install(element, pigeon);
    }
}
