/*
 * Assembles the policeman's encounter: the hall, his figure with its glows, and one element that
 * receives every light, mark and shot the encounter uses. The hall comes first because it yields
 * the door, and the figure comes before the glows and shots that are built on it. The element is
 * then filled in stages, with marks for his way down, the scare, the ambient shots and a hideout,
 * and is installed last. The hero's place is the origin, so the marks round him are plain offsets
 * from it.
 */
using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The policeman with his hall and his shots. He shows himself at the door on the landing, creaks down four stairs,
/// and goes back up; then the door swings ajar and he comes down again unseen, to loom behind the hero on the fourth.
/// </summary>
public static class PoliceTemplate
{
    [Template("policeTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        SceneObject door = Stairwell.Build(set.Stage);
        Figure police = Police.Model(set.Wrapper);
        Light glow = Police.AddGlows(police);
        SceneObject marks = set.Marks;
        // The last stair's top is at z 10.5, so the door mark below falls at 12.7, on the landing
        // that begins at z 11.
        Vector3 top = Stairwell.StairTop(Stairwell.Stairs - 1);
        // A door angle of 0 is how Stairwell hangs it; the others all swing the same way, from -35
        // to -120. The attack mark and the doll's waiting mark repeat numbers in
        // PoliceTutorialTemplate and PoliceShots.DollBeside, so move them together.
        var element = new PoliceTriggerableElement
        {
            policeBody = police.Object,
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            door = door,
            doorRotationInit = 0,
            doorRotationMemorizeTime = -105,
            doorRotationWaitTime = -35,
            doorRotationATtack = -120,
            monsterPointLight = glow,
            baseSpotLight = set.Stage.Spot(new Vector3(0, 9, -4), new Vector3(0, -1, 0.5f), Paints.Moonlight, 1.2f, 36),
            scareSpotLight = set.Stage.Spot(new Vector3(0, 0.3f, -3), new Vector3(0, 0.4f, 1), Stairwell.Accent, 2, 40),
            attackPos = marks.Mark("Police, behind", -1.3f, 0, 1.6f, 195),
            firstBasePos = marks.CameraBase("Camera, watching the stairs", 3.5f, 4.4f, -11.5f, 40),
            secondBasePos = marks.CameraBase("Camera, waiting", 0, 2.6f, -9.5f, 36),
            dollAttackPos = marks.Mark("Doll, shining", -0.6f, 2.2f, 0.4f, 20),
            dollWaitAttackPos = marks.Mark("Doll, waiting", 1.3f, 1.8f, -0.4f, 200),
            descendStairsPOV = marks.Gaze("Gaze, up the stairs", Stairwell.StairsX * 0.6f, 5.6f, 9),
            monsterPOV = marks.Gaze("Gaze, at him", -0.8f, 3.4f, 1.2f),
            purrkinPOV = marks.Gaze("Hero's gaze", -0.4f, 2.2f, 2),
        };
        // The order of this list matters: it runs from the door down to the foot, and its first
        // entry is also his opening pose.
        element.positions.Add(
            marks.Mark("Police, at the door", Stairwell.StairsX, Stairwell.LandingY, top.Z + 2.2f, 180)
        );
        // Every second stair, going down: heights 3.85, 2.75 and 1.65, at z 9.5, 7.5 and 5.5.
        foreach (int stair in new[] { 6, 4, 2 })
        {
            Vector3 at = Stairwell.StairTop(stair);
            element.positions.Add(marks.Mark("Police, stair " + stair, at.X, at.Y, at.Z, 180));
        }
        // One unit in front of the first stair, at z 2, which still leaves him behind the hero.
        element.positions.Add(marks.Mark("Police, at the foot", Stairwell.StairsX, 0, Stairwell.FootZ - 1, 180));
        // He waits at the door until his first step brings him down.
        police.Object.SetPose(element.positions[0]);
        set.MarkScare(element, Police.EyeHeight, Stairwell.Accent);
        var shots = new PoliceShots(set, police);
        element.ambientShotStairsBotToTop = shots.StairsBotToTop();
        element.ambientPurrkinAndDollShot = shots.Friends();
        element.ambientMonsterFaceShot = shots.Face();
        element.ambientScareShot = shots.Scare();
        element.ambientDefeatShot = shots.Defeat();
        element.itemHideouts.Add(
            set.Hideout(Indoors.ToyBlock(0.9f, Stairwell.Accent), new Vector3(0.9f, 0.9f, 0.9f), 3.6f, -3.2f)
        );
        set.Install(element, police);
    }
}
