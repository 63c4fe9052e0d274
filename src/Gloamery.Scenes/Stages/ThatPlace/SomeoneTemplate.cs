using Gloamery.Scenes.Characters;
using Gloamery.Scenes.Kit;
using static Gloamery.Engine.Rendering.Shape;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// Someone, across the court from the hero. For the waves the camera looks over the hero's shoulder at it, so that a
/// wave to one side of the screen is answered with a swipe the same way; for the ball game both sit, and the camera
/// watches the ball roll between them from the side.
/// </summary>
public static class SomeoneTemplate
{
    public const float BallRadius = 0.42f;

    /// <summary>Where the hero stands, facing someone.</summary>
    public static readonly Vector3 HeroPlace = Vector3.Zero;

    /// <summary>Where someone stands, facing the hero.</summary>
    public static readonly Vector3 SomeonePlace = new(0, 0, Playground.FarSideZ);

    private static readonly Vector3 DollPlace = new(1.7f, 2, -0.5f);

    [Template("thatplacesomeoneTriggerable")]
    public static void Build(SceneObject root)
    {
        var set = new MonsterSet(root);
        Playground.Build(set.Stage);
        Figure duck = Someone.Model(set.Wrapper);
        (set.Wrapper.LocalPosition, set.Wrapper.LocalEulerAngles) = (SomeonePlace, new(0, 180, 0));
        SceneObject marks = set.Marks;
        set.HeroMark.LocalEulerAngles = Vector3.Zero;
        set.DollMark.LocalPosition = DollPlace;

        var rolling = Ball(set);
        var element = new ThatPlaceSomeoneTriggerableElement
        {
            ambientDirector = set.Shots.Player,
            ambientPOV = set.Shots.View,
            someoneWrapper = set.Wrapper,
            someonePos = marks.Mark("Someone", SomeonePlace.X, 0, SomeonePlace.Z, 180),
            ball = rolling,
            waveBaseCamPos1 = marks.CameraBase("Camera, someone waves", 1.8f, 6.2f, -8.5f, 38),
            waveBaseCamPos2 = marks.CameraBase("Camera, the hero waves", -2.4f, 5.6f, -7.5f, 40),
            waveSomeonePOV = marks.Gaze("Gaze, the wave", 0, 1.8f, 5),
            ballBaseCamPos = marks.CameraBase("Camera, the ball game", -6.5f, 3.8f, -3, 38),
            ballPOV = marks.Gaze("Gaze, the ball", 0, 0.9f, 3.2f),
            ballMidPOV = marks.Gaze("Gaze, between them", 0, 1.4f, 3.8f),
            spotLightTextureWave = LightPattern(set.Stage, "Wave light", 0, 3.5f, 5.2f, Playground.Accent),
            spotLightTextureBall = LightPattern(set.Stage, "Ball light", 0, 3.5f, 4.6f, Paints.Lamplight),
            cameraBasePos = marks.CameraBase("Camera base", 1.8f, 6.2f, -8.5f, 38),
            basePOV = marks.Gaze("Gaze", 0, 1.8f, 5),
            ambientStartShot = Start(set, duck),
            ambientGoodbyeShot = Goodbye(set, duck),
            ambientLeaveShot = Leave(set, duck),
        };
        set.MarkScare(element, 3, Paints.Lamplight);
        set.Install(element, duck);
    }

    // A pool of light on the court that shows which game is being played; each fades in its own material.
    private static SceneObject LightPattern(Stage stage, string name, float x, float z, float radius, Color color)
    {
        SceneObject pool = stage
            .Object.Mark(name, x, 0.012f, z)
            .Show(Surfaces.Pool(radius, color.WithAlpha(0.35f)), stage.Shining.Copy());
        pool.Add(new BeatPulse { Amount = 0.02f });
        return pool;
    }

    // The ball that rolls between them, with the marks it rolls to.
    private static RollingBall Ball(MonsterSet set)
    {
        SceneObject marks = set.Marks;
        SceneObject wrapper = set.Stage.Object.Mark("Ball", -7, BallRadius, 9);
        wrapper.LocalScale = Vector3.Zero;
        SceneObject spin = wrapper.AddChild("Spin");
        spin.Show(Someone.BeachBall(BallRadius), set.Stage.Solid);
        wrapper.Add(new ContactShadow { Size = new Vector2(BallRadius * 1.3f), Material = set.Stage.Solid });
        return wrapper.Add(
            new RollingBall
            {
                ballTransformToRotate = spin,
                ballPos1 = marks.Mark("Ball, at someone", 0, BallRadius, SomeonePlace.Z - 1.5f),
                ballPos2 = marks.Mark("Ball, at the hero", 0, BallRadius, 1.1f),
                ballPosWrong = marks.Mark("Ball, missed", -2.5f, BallRadius, -9),
                ballPosReset = marks.Mark("Ball, rolling in", -9, BallRadius, 8),
            }
        );
    }

    private static Shot Frame(MonsterSet set, string name, float quarterBeats) =>
        set
            .Shots.Shot(name, quarterBeats)
            .Hero(0, HeroPlace, 0)
            .Doll(0, DollPlace, -10)
            .DollPlays(0, "Float")
            .Move(set.Wrapper, 0, SomeonePlace, new(0, 180, 0));

    /// <summary>
    /// Down from over the school to someone, who waves hello; then a cut to behind the hero, so that the camera never
    /// flies over his head with his face at the picture's edge.
    /// </summary>
    private static Sequence Start(MonsterSet set, Figure duck) =>
        Frame(set, "Start", 128)
            .Camera(0, new(4, 7, 20), new(0, 2.5f, SomeonePlace.Z), 40)
            .Camera(60, new(3.6f, 5.8f, 17.5f), new(0, 2.3f, SomeonePlace.Z), 40)
            .Cut(62, new(3, 4.4f, -4.5f), new(0, 2, SomeonePlace.Z), 40)
            .Camera(128, new(1.8f, 6.2f, -8.5f), new(0, 1.8f, 5), 38)
            .HeroPlays(0, "Stand")
            .Play(duck, 0, Someone.Idle, 0)
            .Play(duck, 40, Someone.WaveRight)
            .Play(duck, 72, Someone.WaveLeft);

    /// <summary>Someone waves goodbye with both wings, from the school's steps.</summary>
    private static Sequence Goodbye(MonsterSet set, Figure duck) =>
        Frame(set, "Goodbye", 192)
            .Camera(0, new(2, 4.6f, -7), new(0, 2.4f, SomeonePlace.Z), 38)
            .Camera(192, new(0, 4.5f, -11), new(0, 3, SomeonePlace.Z + 4), 40)
            .HeroPlays(0, "WaveRight")
            .HeroPlays(64, "WaveLeft")
            .HeroPlays(128, "WaveRight")
            .Move(set.Wrapper, 0, SomeonePlace, new(0, 180, 0))
            .Move(set.Wrapper, 192, SomeonePlace + new Vector3(0, 0, 8), new(0, 180, 0), ease: Ease.InQuad)
            .Play(duck, 0, Someone.Goodbye, 0);

    /// <summary>It turns and waddles off toward the school, looking back once.</summary>
    private static Sequence Leave(MonsterSet set, Figure duck) =>
        Frame(set, "Leave", 96)
            .Camera(0, new(1.8f, 6.2f, -8.5f), new(0, 1.8f, 5), 38)
            .Camera(96, new(0, 3.8f, -9), new(0, 2.6f, 10), 38)
            .HeroPlays(0, "Stand")
            .Move(set.Wrapper, 0, SomeonePlace, new(0, 180, 0))
            .Move(set.Wrapper, 24, SomeonePlace, new(0, 0, 0))
            .Move(set.Wrapper, 96, SomeonePlace + new Vector3(0, 0, 9), new(0, 0, 0), ease: Ease.InQuad)
            .Play(duck, 0, Someone.WaveRight, 0)
            .Play(duck, 24, Someone.Idle);
}
