/*
 * Checks how a SequencePlayer fires cues, samples bound targets, loops and sends signals. The
 * tests share one player and a sequence two seconds long, and most advance the player by hand. The
 * fired list records what ran and in which order.
 */
namespace Gloamery.Engine.Tests.Animation;

public sealed class SequencePlayerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SequencePlayer player = new SceneObject("player").Add<SequencePlayer>();
    private readonly Sequence sequence = new("test", 2);
    private readonly List<string> fired = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALongFrameFiresEveryClipItJumpsOverButStopsAtAPause()
    {
        // The cues are added out of order on purpose: they must fire by their time.
        sequence
            .AddTrack("cues")
            .Cue(0.2f, () => fired.Add("b"))
            .Cue(0.1f, () => fired.Add("a"))
            .Cue(0.3f, player.Pause)
            .Cue(0.4f, () => fired.Add("c"));
        player.Play(sequence);

        player.Advance(1);
        Assert.Equal(["a", "b"], fired);
        // The pause at 0.3 ends the step there. The remaining 0.7 seconds are dropped, and the cue
        // at 0.4 waits for Resume.
        Assert.Equal(0.3f, player.Position);

        player.Resume();
        player.Advance(5);
        Assert.Equal(["a", "b", "c"], fired);
        Assert.Equal((2, false), (player.Position, player.IsPlaying));
    }

    [Fact]
    public void EvaluatingShowsAMomentWithoutFiringAndALoopFiresAgain()
    {
        var thing = new SceneObject("thing");
        sequence
            .AddTrack("move")
            .Sample<SceneObject>(0, 1, (target, seconds) => target.LocalPosition = new Vector3(seconds, 0, 0))
            .Cue(0.25f, () => fired.Add("cue"));
        player.Sequence = sequence;
        // The track's name is what joins it to its target.
        player.Bind("move", thing);

        player.Evaluate(1.5f);
        // The sample ends at 1, so at 1.5 its last value stays. The cue at 0.25 was passed over
        // without firing.
        Assert.Equal(1, thing.Position.X);
        Assert.Empty(fired);

        player.Play(sequence, loop: true);
        player.Advance(2.5f);
        // In a loop of 2 seconds, 2.5 wraps to 0.5, and the cue is met at 0.25 and again at 2.25.
        Assert.Equal(0.5f, thing.Position.X);
        Assert.Equal(2, fired.Count);
    }

    [Fact]
    public void ASignalReachesOnlyHandlersOfItsNameAndValueType()
    {
        player
            .Object.Add<SignalReceiver>()
            .On<int>("line", line => fired.Add($"line {line}"))
            .On<bool>("line", _ => fired.Add("wrong"))
            .On("other", () => fired.Add("wrong"));
        // The value is an int, so the bool handler of the same name must stay silent.
        sequence.AddTrack("signals").Signal(0, "line", 7);

        player.Play(sequence);
        host.RunFrames(2);

        Assert.Equal(["line 7"], fired);
    }
}
