/*
 * Checks that the turn a rolling ball makes depends on the time passed and not on how many frames
 * it is cut into.
 */
namespace Gloamery.Game.Tests.Gameplay;

public sealed class FrameRateTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    // The spin is given per sixtieth of a second, so a second of it turns the ball as far at any frame rate.
    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void ARolledBallSpinsAsFarInASecondAtAnyFrameRate(int framesPerSecond)
    {
        SceneObject spinning = new("Ball, spinning");
        var ball = new SceneObject("Ball").Add(
            new RollingBall
            {
                ballTransformToRotate = spinning,
                ballPos1 = new SceneObject("At someone"),
                ballPos2 = new SceneObject("At the hero"),
                ballPosWrong = new SceneObject("Missed"),
                ballPosReset = new SceneObject("New ball"),
                ballRotationVelocityDirection = 1,
            }
        );
        float turned = 0;
        // A quarter of a second is played: 5 frames at 20 a second, 15 at 60 and 36 at 144.
        for (int frame = 0; frame < framesPerSecond / 4; frame++)
        {
            Quaternion before = spinning.LocalRotation;
            ball.Spin(1f / framesPerSecond);
            // The angle between two unit quaternions is twice the arccosine of their dot product;
            // rounding can push that just past 1, where Acos would give NaN, hence the clamp.
            turned +=
                2 * MathF.Acos(Math.Clamp(Quaternion.Dot(before, spinning.LocalRotation), -1, 1)) * 180 / MathF.PI;
        }

        Assert.Equal(8 * 60 / 4f, turned, 0.5f);
    }
}
