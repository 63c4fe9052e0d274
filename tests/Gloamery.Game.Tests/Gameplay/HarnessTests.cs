using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

/// <summary>
/// A run made by the test class, as some tests do, before the test framework starts the test on a context of its own.
/// The level is left midway, with the game's work still waiting.
/// </summary>
public sealed class HarnessTests : IDisposable
{
    private readonly GameRun run = new();
    private readonly SynchronizationContext gameLoop = SynchronizationContext.Current!;

    public void Dispose() => run.Dispose();

    [Fact]
    public void AnAssertionFailingInsideALevelIsLoggedAndTheGameKeepsItsWorkOnItsOwnLoop()
    {
        run.StartBackstage();
        run.Launch(BundleIds.LEVEL_CAR, score: Scores.Of("car:128:60 car:144:58 core:400:5"));
        Managers.songManager.OnBeat += beat => Assert.Fail($"Beat {beat} is not wanted.");
        new LevelPlayer(run, Hands.For(Device.Keyboard), new PlayOptions()).PlayUntil(() =>
            Managers.trackManager.nQuarters > 40
        );

        Assert.Same(gameLoop, SynchronizationContext.Current);
        Assert.Contains(run.Errors, error => error.Contains("is not wanted", StringComparison.Ordinal));
    }
}
