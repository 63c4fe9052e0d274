namespace Gloamery.Game.Monsters;

/// <summary>The ball that someone and the hero roll to each other.</summary>
public sealed class RollingBall : Component
{
    /// <summary>The beats that a pass takes.</summary>
    public const float DEFAULT_BALL_SPEED_FACTOR = 8.5f;
    public const float REPLACE_BALL_SPEED_FACTOR = 2;

    private const float SpinDegreesPerSecond = 8 * 60;

    private Tween? move;

    public required SceneObject ballTransformToRotate { get; init; }

    /// <summary>At someone's feet.</summary>
    public required SceneObject ballPos1 { get; init; }

    /// <summary>At the hero's feet.</summary>
    public required SceneObject ballPos2 { get; init; }

    /// <summary>Where a missed ball rolls to.</summary>
    public required SceneObject ballPosWrong { get; init; }

    /// <summary>Where a new ball rolls in from.</summary>
    public required SceneObject ballPosReset { get; init; }

    /// <summary>1 forwards, -1 backwards, 0 still.</summary>
    public int ballRotationVelocityDirection { get; set; }

    private static float Beat => Managers.songManager.GetBeatDurationInSec();

    public void animateBall(SceneObject target, float beats = DEFAULT_BALL_SPEED_FACTOR)
    {
        move?.Cancel();
        move = TweenUtils.move(Object, target, beats * Beat);
    }

    public void ShowOrReplaceBall()
    {
        TweenUtils.scale(Object, Vector3.One, Beat);
        Object.SetPose(ballPosReset.Position, Quaternion.Identity);
        animateBall(ballPos1, REPLACE_BALL_SPEED_FACTOR);
    }

    public void HideBall() => TweenUtils.scale(Object, Vector3.Zero, Beat);

    public void Spin(float deltaTime) =>
        ballTransformToRotate.LocalRotation *= Rotations.Euler(
            SpinDegreesPerSecond * ballRotationVelocityDirection * deltaTime,
            0,
            0
        );
}
