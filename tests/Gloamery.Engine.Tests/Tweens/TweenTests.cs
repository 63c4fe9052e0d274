namespace Gloamery.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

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
        Tween.Cancel(0);
        destroyed.Destroy();
        host.Run(2);

        Assert.Equal(["left alone"], completed);
    }
}
