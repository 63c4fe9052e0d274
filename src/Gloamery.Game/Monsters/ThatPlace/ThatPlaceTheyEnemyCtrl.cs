/*
 * Keeps one figure's balls in a first-in, first-out queue: PutBall stacks them during the showing
 * turn, ThrowBall sends them off one by one, and StartSequence must empty the queue before each
 * new round.
 */
namespace Gloamery.Game.Monsters;

/// <summary>One of the three figures. It stacks the balls that it is given on its hand, and throws them in that order.</summary>
public sealed class ThatPlaceTheyEnemyCtrl : Component
{
    private const float HitHeight = 2;

    private readonly Queue<SceneObject> balls = [];
    private ScreenPosition safePlace;

    public required AnimationCtrl animationCtrl { get; init; }

    public required SceneObject handTransform { get; init; }

    public required SceneObject ballAppearPos { get; init; }

    public required SceneObject purrkinLeftPos { get; init; }

    public required SceneObject purrkinRightPos { get; init; }

    private static float Beat => Managers.songManager.GetBeatDurationInSec();

    public void StartSequence() => balls.Clear();

    public void PutBall(SceneObject ball, ScreenPosition safePos)
    {
        ball.Position = ballAppearPos.Position;
        // The count is read before the ball joins the queue, so the first rests at the hand and
        // the second one unit above it.
        TweenUtils.move(ball, handTransform.Position + Vector3.UnitY * balls.Count, Beat);
        balls.Enqueue(ball);
        safePlace = safePos;
    }

    public void ThrowBall()
    {
        // Aims at the side that is not safe. With an empty queue only the gesture plays.
        var target = safePlace == ScreenPosition.RIGHT ? purrkinLeftPos : purrkinRightPos;
        if (balls.TryDequeue(out var ball))
            TweenUtils.move(ball, target.Position + Vector3.UnitY * HitHeight, 2 * Beat).WithEase(Ease.InExpo);
        animate("Throw");
    }

    public void animate(string animation) => animationCtrl.ForceAnimate(animation, 0);
}
