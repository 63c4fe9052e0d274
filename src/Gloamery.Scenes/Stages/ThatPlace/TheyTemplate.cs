using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// They, three in a row across the court, and the hero facing them with his back to us. The one on the left throws at
/// the left half of the court and the one on the right at the right half, so a ball in a hand shows which side to leave;
/// a red ring on the tarmac marks where the next one will land.
/// </summary>
public static class TheyTemplate
{
    public const int Balls = 8;
    public const float BallRadius = 0.38f;

    private const float HeroSide = 2.3f;
    private const float TheyZ = 7.5f;
    private static readonly float[] TheyX = [-4.2f, 0, 4.2f];
    private static readonly Vector3 DollPlace = new(-5.4f, 2.3f, 0.4f);

    [Template("thatplacetheyTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        Playground.Build(set.Stage);
        SceneObject marks = set.Marks;
        set.HeroMark.LocalPosition = new Vector3(HeroSide, 0, 0);
        set.HeroMark.LocalEulerAngles = Vector3.Zero;
        set.DollMark.LocalPosition = DollPlace;
        SceneObject left = marks.Mark("Hero, left", -HeroSide, 0, 0);
        SceneObject right = marks.Mark("Hero, right", HeroSide, 0, 0);

        var element = new ThatPlaceTheyTriggerableElement
        {
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            purrkinPosLeft = left,
            purrkinPosRight = right,
            ballHidePos = marks.Mark("Balls, hidden", 0, -30, TheyZ),
            ballDodgedLeftPos = marks.Mark("Ball, gone by on the left", -HeroSide - 1, 0.4f, -14),
            ballDodgedRightPos = marks.Mark("Ball, gone by on the right", HeroSide + 1, 0.4f, -14),
            floorWarnTransform = WarnRing(set.Stage),
            cameraBasePos = marks.CameraBase("Camera base", 0, 3.6f, -9.5f, 40),
            basePOV = marks.Gaze("Gaze", 0, 2.4f, 4),
        };
        var figures = new List<Figure>();
        for (int i = 0; i < TheyX.Length; i++)
        {
            Figure kid = They.Model(set.Wrapper, i);
            SceneObject mark = marks.Mark(FormattableString.Invariant($"They {i + 1}"), TheyX[i], 0, TheyZ, 180);
            kid.Object.SetPose(mark);
            var thrower = kid.Object.Add(
                new ThatPlaceTheyEnemyCtrl
                {
                    animationCtrl = kid.Control(),
                    handTransform = They.HandMark(kid),
                    ballAppearPos = marks.Mark(
                        FormattableString.Invariant($"Ball appears, {i + 1}"),
                        TheyX[i],
                        -1,
                        TheyZ - 0.6f
                    ),
                    purrkinLeftPos = left,
                    purrkinRightPos = right,
                }
            );
            element.enemies.Add((thrower, mark));
            figures.Add(kid);
        }
        for (int i = 0; i < Balls; i++)
        {
            SceneObject ball = set.Stage.Object.Mark(FormattableString.Invariant($"Dodgeball {i + 1}"), 0, -30, TheyZ);
            ball.Show(They.Dodgeball(BallRadius), set.Stage.Solid);
            ball.Add(new ContactShadow { Size = new Vector2(BallRadius * 1.3f), Material = set.Stage.Solid });
            element.balls.Add(ball);
        }
        element.ambientShotWarn = Warn(set);
        element.ambientShotAttack = Attack(set);
        // They stay where they stand: the camera drops in front of the hero, and they loom over him.
        element.posMonsterScare = marks.Mark("They, scaring", 0, 0, 0);
        element.baseCamScare = marks.Mark("Scare camera", 0, 1.3f, -4.5f);
        element.scarePOV = marks.Gaze("Scare gaze", 0, 3.8f, TheyZ);
        element.dollScaredPos = marks.Mark("Doll, scared", -2.8f, 1.4f, -1.5f, 170);
        element.scareLight = set.Stage.Lamp(new Vector3(0, 0.6f, TheyZ - 2), They.Rubber, 2.5f, 12);
        (element.monsterWrapper, element.monsterToDissolve) = (set.Wrapper, set.Wrapper);
        (element.animationCtrl, element.faceMemeSpritePosition) = (figures[1].Control(), figures[1].FaceMark);
        set.Install(element);
    }

    // A red ring with a bar across it on the tarmac, where the next ball comes down.
    private static SceneObject WarnRing(Stage stage)
    {
        Mesh ring =
            Disc(1.25f).Paint(They.Rubber.WithAlpha(0.35f))
            + Ring(1.1f, 0.12f).Paint(They.Rubber)
            + Tile(1.6f, 0.26f).At(0, 0.004f, 0).Turn(0, 45, 0).Paint(They.Rubber)
            + Tile(1.6f, 0.26f).At(0, 0.004f, 0).Turn(0, -45, 0).Paint(They.Rubber);
        SceneObject warn = stage.Object.Mark("Warning", HeroSide, 0.02f, 0);
        warn.Show(ring.Glow(0.6f), stage.Shining);
        warn.LocalScale = Vector3.Zero;
        return warn;
    }

    /// <summary>Low and wide, looking up at them as they come up out of the dark with the balls.</summary>
    private static Sequence Warn(MonsterSet set) =>
        set
            .Shots.Shot("Warn", 64)
            .Camera(0, new(-1, 1.8f, -9), new(0, 3.4f, TheyZ), 40)
            .Camera(64, new(0, 2.2f, -10.5f), new(0, 3.2f, TheyZ), 40)
            .Doll(0, DollPlace, 20)
            .DollPlays(0, "Scared");

    /// <summary>Behind the hero, high enough to see both halves of the court and the rings on it.</summary>
    private static Sequence Attack(MonsterSet set) =>
        set
            .Shots.Shot("Attack", 64)
            .Camera(0, new(0, 4.6f, -9), new(0, 1.8f, 4), 42)
            .Camera(64, new(0, 4.4f, -8.6f), new(0, 1.8f, 4), 42)
            .Doll(0, DollPlace, 20)
            .DollPlays(0, "Float");
}
