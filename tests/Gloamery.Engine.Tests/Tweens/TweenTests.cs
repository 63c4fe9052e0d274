/*
 * Runs tweens against simulated time and checks their values, clocks, cancellation and completion
 * calls. Each test starts tweens whose callbacks write into locals, advances the host, and
 * compares. Tweens may belong to a scene object, through which they can be paused or cancelled, or
 * have no owner and be reached by id or all at once.
 */
namespace Gloamery.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The value is compared without tolerance, so the last step must deliver the target itself and
    /// not a rounded sum. Zero seconds must still give one step and one completion. The ease is
    /// part of the tuple so that a failure names it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.37f)]
    public void EveryEaseEndsExactlyOnItsTargetAndCompletesOnce(float seconds)
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var (value, completions) = (0f, 0);
            Tween
                .Value(null, 0.1f, 0.7f, seconds)
                .WithEase(ease)
                .OnStep(step => value = step)
                .OnComplete(() => completions++);
            host.Run(0.5);
            Assert.Equal((ease, 0.7f, 1), (ease, value, completions));
        }
    }

    [Fact]
    public void EachClockMovesOnlyItsOwnTweens()
    {
        Time.Scale = 0.5f;
        var reached = new Dictionary<TweenClock, float>();
        // The tweens move one unit a second, so after two seconds at half scale the clocks stand
        // at 1 and 2. The lookup for Manual throws if no step was reported, so that tween must
        // report its start value too.
        foreach (var clock in Enum.GetValues<TweenClock>())
            Tween.Value(null, 0, 10, 10).OnClock(clock).OnStep(value => reached[clock] = value);

        host.Run(2);

        Assert.Equal(1, reached[TweenClock.Scaled], 0.02f);
        Assert.Equal(2, reached[TweenClock.Unscaled], 0.02f);
        Assert.Equal(0, reached[TweenClock.Manual]);
    }

    [Fact]
    public void CancelledTweensAndThoseOfDestroyedOwnersNeverComplete()
    {
        var completed = new List<string>();
        var (cancelled, destroyed) = (new SceneObject("cancelled"), new SceneObject("destroyed"));
        Tween Start(SceneObject? owner, string name) =>
            Tween.Value(owner, 0, 1, 1).OnComplete(() => completed.Add(name));
        Start(cancelled, "by owner");
        Start(destroyed, "destroyed");
        Tween.Cancel(Start(null, "by id").Id);
        Start(null, "left alone");

        Tween.Cancel(cancelled);
        // An id of zero must match nothing; the ownerless tween that is still running would
        // otherwise be lost.
        Tween.Cancel(0);
        destroyed.Destroy();
        host.Run(2);

        Assert.Equal(["left alone"], completed);
    }

    [Fact]
    public void AHeldTweenKeepsItsValueAndGoesOnFromThereWhenLetGo()
    {
        var owner = new SceneObject("held");
        var (held, other) = (0f, 0f);
        Tween.Value(owner, 0, 10, 10).OnStep(value => held = value);
        Tween.Value(null, 0, 10, 10).OnStep(value => other = value);
        host.Run(1);
        Tween.Pause(owner);
        // Held time is dropped and not caught up: the held tween goes on from 1 to 2, whereas it
        // would stand at 4 if the pause had counted.
        host.Run(2);
        Assert.Equal(1, held, 0.05f);
        Assert.Equal(3, other, 0.05f);

        Tween.Resume(owner);
        host.Run(1);
        Assert.Equal(2, held, 0.05f);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void CancellingEverythingRunsTheCompletionsOnlyWhenAsked(bool runCompletions, int completions)
    {
        var completed = 0;
        Tween.Value(null, 0, 1, 1).OnComplete(() => completed++);
        // A ping-pong tween does not complete by itself, yet it counts when completions are
        // requested, hence 2. The run after the cancellation would expose a late or second call.
        Tween.Value(new SceneObject("owner"), 0, 1, 1).PingPong().OnComplete(() => completed++);
        host.Run(0.5);

        Tween.CancelAll(runCompletions);
        host.Run(2);
        Assert.Equal(completions, completed);
    }

    /// <summary>
    /// A leg lasts one second, so the value is 1 at the first turn, 0 after a full round, and 0.5
    /// at 3.5 seconds, halfway down the fourth leg.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(3.5, 0.5)]
    public void APingPongGoesThereAndBackWithoutEnd(double seconds, float expected)
    {
        var (value, completed) = (0f, false);
        Tween.Value(null, 0, 1, 1).PingPong().OnStep(step => value = step).OnComplete(() => completed = true);
        host.Run(seconds);
        Assert.Equal(expected, value, 0.03f);
        Assert.False(completed);
    }
}
