using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Screens;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The carer with her day room and her shots. She shows her flights past the far windows, seen from one side of the
/// room and then the other, and flies them again close by the hero's chairs, where the doll shines at her from one of
/// a few places; at the end she dives from above, and the hero throws the doll up at her.
/// </summary>
public static class CarerTemplate
{
    // Her far flights pass well in front of the windows and cross the whole of the narrow far view, but end inside the
    // wider close one: when the camera comes in to wait for her, she is still in sight at the side she will come from.
    private const float FarFlightZ = Lounge.WindowsZ - 7;
    private const float FarFlightReach = 13.2f;
    private const float NearWaitX = 5.6f;
    private const float NearWaitYaw = 22;

    [Template("carerTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        Lounge.Build(set.Stage);
        Figure carer = Carer.Model(set.Wrapper);
        carer.Object.LocalPosition = new Vector3(0, 100, 0);
        SceneObject marks = set.Marks;
        var shots = new CarerShots(set, carer);
        var element = new CarerTriggerableElement
        {
            carerBody = carer.Object,
            trail = Carer.AddGlows(carer),
            counter = Counter(root),
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            baseCamPosFarLeft = marks.CameraBase("Camera, far left", -2, 4, -9.5f, 32),
            baseCamPosFarRight = marks.CameraBase("Camera, far right", 2, 4, -9.5f, 32),
            baseCamPosClose = marks.CameraBase("Camera, close", 0, 3, -11, 42),
            POVBackground = marks.Gaze("Gaze, far", 0, 3.6f, FarFlightZ),
            POVClose = marks.Gaze("Gaze, close", 0, 2.8f, 2),
            backgroundFlightLeftPos = marks.Mark("Far flight, left", -FarFlightReach, 4, FarFlightZ),
            backgroundFlightRightPos = marks.Mark("Far flight, right", FarFlightReach, 4.4f, FarFlightZ),
            // Up close she skims just over the chair backs, above the hero, where nothing in the room hides her.
            nearFlightLeftPos = marks.Mark("Near flight, left", -10.6f, 3.3f, 3.8f),
            nearFlightRightPos = marks.Mark("Near flight, right", 10.6f, 3.6f, 3.8f),
            // Between near flights she hovers well inside the picture at the side she will come from,
            // turned to the hero so that her lit spectacles look out of the screen.
            nearWaitLeftPos = marks.Mark("Near flight, waiting left", -NearWaitX, 0.9f, 3.8f, 180 - NearWaitYaw),
            nearWaitRightPos = marks.Mark("Near flight, waiting right", NearWaitX, 0.9f, 3.8f, 180 + NearWaitYaw),
            dollWaitingPos = marks.Mark("Doll, waiting", CarerShots.DollBeside.X, 1.9f, -0.3f, 200),
            dollBeforeThrowPos = marks.Mark("Doll, held up", 0.4f, 1.6f, -0.4f, 180),
            throwDollPos = marks.Mark("Doll, thrown", 0, 4.4f, 1.8f, 180),
            purrkinWaitingPos = marks.Mark("Hero, waiting", 0, 0, 0, 180),
            purrkinThrowDollPos = marks.Mark("Hero, throwing", 0, 0, 0.3f, 180),
            prepareAttackShot = shots.PrepareAttack(),
            defeatedShot = shots.Defeated(),
            scareShot = shots.Scare(),
        };
        foreach (var (x, y, yaw) in new[] { (-1.4f, 2.4f, 160), (1.5f, 2.2f, 200), (0, 3.1f, 180), (-0.6f, 1.4f, 170) })
            element.dollSmallAttackPositions.Add(marks.Mark("Doll, shining", x, y, -0.5f, yaw));
        element.ambientShots.AddRange(shots.Ambient());
        element.itemHideouts.Add(
            set.Hideout(Indoors.ToyBlock(0.9f, Lounge.Accent), new Vector3(0.9f, 0.9f, 0.9f), -4.2f, -3.2f)
        );
        element.itemHideouts.Add(
            set.Hideout(Indoors.ToyBlock(0.9f, Paints.Lilac), new Vector3(0.9f, 0.9f, 0.9f), 8, 9)
        );
        set.MarkScare(element, Carer.EyeHeight, Paints.Moonlight);
        // A dim, cold light from below: her pale wool would glare under the usual lamp, and in shadow her long shape
        // and her burning spectacles are what the hero sees.
        element.scareLight!.Intensity = 1.1f;
        set.Install(element, carer);
    }

    // The flights she may still let by, on a tag at the top of the screen.
    private static FlightAttemptsCounter Counter(SceneObject root)
    {
        var tag = root.AddChild("Attempts")
            .AsCanvas(Layer.Display)
            .Area("Tag")
            .Pinned(Anchor.Top, 0, 110)
            .Padded(new Insets(32, 12))
            .Tilted(-4)
            .Painted(Palette.Amber, Papers.Round, Palette.Ink, 4)
            .Rect;
        return root.Add(
            new FlightAttemptsCounter
            {
                remainingFlightAttemptsText = tag.Label(null, 56),
                remainingFlightAttemptsCanvasGroup = tag.Group(),
            }
        );
    }
}
