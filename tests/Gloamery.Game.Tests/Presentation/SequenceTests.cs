/*
 * Checks how sequence players keep time: their speed follows the song's tempo, drops to zero while
 * animators are paused, and a one-shot clip acts a single time in a looping sequence. The first
 * test needs a running level for its tempo, the second only a bare host.
 */
using Gloamery.Game.Tests.Gameplay;

namespace Gloamery.Game.Tests.Presentation;

public sealed class SequenceTests
{
    [Fact]
    public void ASequenceKeepsStepWithTheSongsTempoAndStandsStillWhileTheAnimatorsArePaused()
    {
        using var level = new LevelRig("carer:8:59 carer:200:58 core:240:5", "lvl-carer");
        level.RunTo(20);
        // A minute has 60,000,000 microseconds. A sequence written for a tempo 1.25 times slower
        // must run at speed 1.25; the one without a tempo stays at 1.
        var songBeatsPerMinute = 60_000_000f / Managers.songManager.getMicrosecXQuarterNote();
        var director = new SceneObject("shot").Add<SequencePlayer>();
        director.Object.Add(new DirectorSpeedCtrl { director = director, tempo = songBeatsPerMinute / 1.25f });
        var steady = new SceneObject("steady").Add<SequencePlayer>();
        steady.Object.Add(new DirectorSpeedCtrl { director = steady });
        level.RunFrames(2);
        Assert.Equal((1.25f, 1f), (director.Speed, steady.Speed), new FloatPairs(0.001f));

        Managers.renderManager.PauseDirectorsAndAllAnimators();
        level.RunFrames(2);
        Assert.Equal((0f, 0f), (director.Speed, steady.Speed));
    }

    [Fact]
    public void AOneShotClipActsOnceHoweverOftenALoopingSequenceComesBackToIt()
    {
        using var host = new TestHost();
        var acts = 0;
        var sequence = new Sequence("looping", 1);
        sequence.AddTrack("once").Add(new CountingClip(() => acts++) { Start = 0.25f });
        new SceneObject("director").Add<SequencePlayer>().Play(sequence, loop: true);

        // The loop lasts one second, so the clip's start is passed four times, at 0.25, 1.25, 2.25
        // and 3.25.
        host.Run(3.5);
        Assert.Equal(1, acts);
    }

    private sealed class CountingClip(Action act) : OneShotControlAsset
    {
        protected override void Act() => act();
    }

    private sealed class FloatPairs(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) <= tolerance && Math.Abs(x.Item2 - y.Item2) <= tolerance;

        /// <summary>
        /// Pairs that are equal within the tolerance must share a hash code, which only a constant
        /// ensures.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
