using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The nurse with her ward and her shots. The hero hides before the folding screen, and she peeps round its left and
/// right edges and over its top: each side has its mark, the camera's glance toward it, the doll's place to shine from
/// and the marks of a scare from there.
/// </summary>
public static class NurseTemplate
{
    private const float SideX = 2.95f;
    private const float BehindZ = Ward.ScreenZ + 0.75f;

    [Template("nurseTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        Ward.Build(set.Stage);
        Figure nurse = Nurse.Model(set.Wrapper);
        // Waiting behind the screen until her first peep puts her in place.
        nurse.Object.LocalPosition = new Vector3(0, 0, BehindZ + 0.4f);
        nurse.Object.LocalEulerAngles = new Vector3(0, 180, 0);
        SceneObject marks = set.Marks;
        var element = new NurseTriggerableElement
        {
            nurseBody = nurse.Object,
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            appearLight = Nurse.AddGlows(nurse),
            hidePos = marks.Mark("Hidden", 0, -30, 10, 180),
            purrkinDefaultPos = marks.Mark("Hero's place", 0, 0, 0, 180),
            dollMidPos = marks.Mark("Doll, waiting", NurseShots.DollBeside.X, 1.9f, -0.3f, 200),
            dollMemorizePos = marks.Mark("Doll, watching", 0.95f, 1.45f, -0.75f, 200),
            memorizingBaseCamPos = marks.CameraBase("Camera, watching", 0, 3.1f, -11.5f, 36),
            attackBaseCamPos = marks.CameraBase("Camera, shining", 0, 2.8f, -10.5f, 36),
            purrkinPOV = marks.Gaze("Hero's gaze", 0, 2.9f, 1.5f),
            baseCamScare = marks.CameraBase("Scare camera", 0, 2.3f, -6.5f, 40),
            dollScaredPos = marks.Mark("Doll, scared", -1.3f, 1.3f, -0.9f, 170),
            scareLight = set.Stage.Lamp(new Vector3(0, 0.5f, -2), Paints.Moonlight, 2.5f, 12),
        };
        element.Sides[ScreenPosition.LEFT] = Side(marks, "left", -1);
        element.Sides[ScreenPosition.RIGHT] = Side(marks, "right", 1);
        element.Sides[ScreenPosition.TOP] = new NurseSide
        {
            Pos = marks.Mark("Nurse, over", 0, 0, BehindZ + 0.4f, 180),
            POV = marks.Gaze("Gaze, over", 0, 4.9f, 2),
            DollPos = marks.Mark("Doll, shining up", 0.4f, 3.2f, 0.2f, 180),
            ScarePos = marks.Mark("Nurse, scaring from over", 0, 0, 1.5f, 180),
            ScarePOV = marks.Gaze("Scare gaze, over", 0, 4.1f, 0.5f),
            PurrkinScarePos = marks.Mark("Hero, scared from over", 0, 0, -0.5f, 180),
        };
        element.ambientShots.AddRange(new NurseShots(set, nurse).All());
        element.itemHideouts.Add(
            set.Hideout(Indoors.ToyBlock(0.9f, Ward.Accent), new Vector3(0.9f, 0.9f, 0.9f), -3.6f, -3.4f)
        );
        element.itemHideouts.Add(
            set.Hideout(Indoors.ToyBlock(0.9f, Paints.Rose), new Vector3(0.9f, 0.9f, 0.9f), 9, 10)
        );
        set.Install(element, nurse);
    }

    /// <summary>The marks of the left (-1) or the right (1) edge of the screen.</summary>
    private static NurseSide Side(SceneObject marks, string name, int side) =>
        new()
        {
            Pos = marks.Mark("Nurse, " + name, side * SideX, 0, BehindZ, 180),
            POV = marks.Gaze("Gaze, " + name, side * 1.9f, 4.2f, 2),
            DollPos = marks.Mark("Doll, shining " + name, side * 1.3f, 2.5f, 0.3f, 180 - side * 30),
            ScarePos = marks.Mark("Nurse, scaring from " + name, side * 1.5f, 0, 1.2f, 180 + side * 25),
            ScarePOV = marks.Gaze("Scare gaze, " + name, side * 0.9f, 4.1f, 0.5f),
            PurrkinScarePos = marks.Mark("Hero, scared from " + name, -side * 0.3f, 0, -0.5f, 180 + side * 20),
        };
}
