/*
 * Checks cross-fades, speed, triggers and parameter transitions by moving one arm of a small
 * figure. The arm starts at x 1, the states shift it from there, and the tests advance the
 * animator by hand, so each expected place can be worked out.
 */
namespace Gloamery.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Animator animator;
    private readonly SceneObject arm;

    public AnimatorTests()
    {
        animator = new SceneObject("figure").Add<Animator>();
        arm = animator.Object.AddChild("arm", Vector3.UnitX);
        // The empty pose of "rest" leaves the arm at its starting place. "jab" goes back without a
        // fade to whichever state it interrupted.
        animator
            .Add(new AnimatorState("rest", 1, (_, _) => { }) { Loops = true })
            .Add(new AnimatorState("raised", 1, (pose, _) => pose.Move("arm", 0, 2)) { Loops = true })
            .Add(
                new AnimatorState("jab", 0.5f, (pose, t) => pose.Move("arm", t, 0))
                {
                    Next = AnimatorState.Previous,
                    NextFadeSeconds = 0,
                }
            )
            .AddTrigger("hit", "jab", 0);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ACrossFadeBlendsFromWhereTheFigureIsAndHoldsAtSpeedZero()
    {
        animator.CrossFade("raised", 1);
        animator.Advance(0.5f);
        Assert.Equal(1, arm.LocalPosition.Y, 0.001f);

        animator.Speed = 0;
        animator.Advance(5);
        Assert.Equal(1, arm.LocalPosition.Y, 0.001f);

        animator.Speed = 1;
        animator.CrossFade("rest", 1);
        animator.Advance(0.5f);
        // The fade starts from the present height 1, so halfway to 0 is 0.5. Starting from the
        // full pose of "raised" would give 1.
        Assert.Equal(0.5f, arm.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void ATriggeredStateReturnsToTheOneThatAParameterChose()
    {
        animator.Add(new AnimatorTransition("rest", "raised", each => each.GetBool("up"), 0));
        animator.SetBool("up", true);
        animator.Advance(0.1f);

        animator.SetTrigger("hit");
        animator.Advance(0.25f);
        // A pose gets its time as a share of the state's length: 0.25 of 0.5 seconds is 0.5, so x
        // is 1.5. The height from "raised" is gone meanwhile.
        Assert.Equal(new Vector3(1.5f, 0, 0), arm.LocalPosition);

        // Now 0.55 seconds in, past the jab's end, so the figure is back in "raised" and not in
        // "rest".
        animator.Advance(0.3f);
        Assert.Equal(new Vector3(1, 2, 0), arm.LocalPosition);
    }
}
