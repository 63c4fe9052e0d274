/*
 * Plays a constant half-second tone through the sound manager of a SongRig and checks when it
 * starts, which source plays it and how it behaves in a pause. Exact timing and audibility are
 * read from the samples the mixer records; the rest is read from the returned sources. Each test
 * makes its rig with the helper at the end, which registers the tone under the name the tests use.
 */
using static Gloamery.Game.Tests.Core.SongRig;

namespace Gloamery.Game.Tests.Core;

public sealed class SoundManagerTests
{
    /// <summary>
    /// The start in real seconds is the delay divided by the speed, less the latency, and not below
    /// zero: 1.0 / 0.5 - 0.2 = 1.8, while 0.3 - 0.4 would be negative and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1.0, 200, 1f, 0.8)]
    [InlineData(1.0, 200, 0.5f, 1.8)]
    [InlineData(0.3, 0, 1f, 0.3)]
    [InlineData(0.3, 400, 1f, 0)]
    public void A_songs_sound_leaves_early_by_the_latency_or_else_as_soon_as_it_can(
        double delay,
        int latency,
        float speed,
        double start
    )
    {
        using var rig = Rig(latency);
        Time.Scale = speed;
        var recording = Mixer.Current.Record();

        rig.Sounds.PlayLatencyDependentSound(delay, "tone", 0, 0, false);
        rig.Run(2);

        // The tone is constant and not zero, so the first sample that differs from zero marks its
        // exact start. If nothing was played, FindIndex gives -1 and the test fails.
        Assert.Equal((int)Math.Round(start * Rate), Array.FindIndex(Left(recording), sample => sample != 0));
    }

    [Fact]
    public void Finished_sources_are_used_again_and_a_loop_plays_only_once_at_a_time()
    {
        using var rig = Rig(0);
        var first = rig.Sounds.playSoundWithOffset("tone", 0.1, 1, 0, false);
        // The first source is still busy here, so a second one is needed. After one second both
        // tones are over and the first source is taken again.
        Assert.NotSame(first, rig.Sounds.playSoundWithOffset("tone", 0.1, 1, 0, false));
        rig.Run(1);
        Assert.Same(first, rig.Sounds.playSoundWithOffset("tone", 0.1, 1, 0, false));

        var loop = rig.Sounds.PlayLoopedSound("tone")!;
        // One second is twice the length of the tone, so only a sound that really loops is still
        // there to block the second call, which then returns null.
        rig.Run(1);
        Assert.Null(rig.Sounds.PlayLoopedSound("tone"));
        rig.Sounds.stopSound("tone");
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void The_games_pause_holds_effects_and_lets_one_shots_finish()
    {
        using var rig = Rig(0);
        var (effect, oneShot) = (rig.Sounds.playSound("tone")!, rig.Sounds.PlaySoundOneShot("tone", 1, 0));

        Managers.timeManager.PauseGame();
        rig.Run(1);

        // The effect is held and still counts as playing, while the one-shot ran out during the
        // second of pause.
        Assert.Equal((true, false), (effect.IsPlaying, oneShot.IsPlaying));
    }

    [Fact]
    public void A_loop_stopped_with_everything_else_stays_listed_until_it_is_stopped_by_name()
    {
        using var rig = Rig(0);
        var loop = rig.Sounds.PlayLoopedSound("tone")!;

        rig.Sounds.StopAll();
        Assert.False(loop.IsPlaying);
        // StopAll silences the loop but keeps its name listed, so a new start is refused until
        // stopSound takes the name off.
        Assert.Null(rig.Sounds.PlayLoopedSound("tone"));

        rig.Sounds.stopSound("tone");
        Assert.True(rig.Sounds.PlayLoopedSound("tone")!.IsPlaying);
    }

    [Fact]
    public void A_source_that_once_played_a_one_shot_sounds_on_through_pauses_when_used_again()
    {
        using var rig = Rig(0);
        var oneShot = rig.Sounds.PlaySoundOneShot("tone", 1, 0);
        // Lets the one-shot end, so that playSound picks up the same source. That source keeps
        // ignoring the game's pause, which is why the effect is heard in the recording.
        rig.Run(1);
        var effect = rig.Sounds.playSound("tone")!;

        Managers.timeManager.PauseGame();
        var recording = Mixer.Current.Record();
        // Shorter than the half-second tone, so the effect cannot have ended before it is
        // recorded.
        rig.Run(0.2);

        Assert.Same(oneShot, effect);
        Assert.Contains(Left(recording), sample => sample != 0);
    }

    private static SongRig Rig(int latency)
    {
        var rig = new SongRig(latency);
        // The rig must exist first, because the tone goes into the assets of the level that is
        // current then. Callers dispose the rig.
        LoadedLevel.Current.Assets.sounds["tone"] = Clip(0.5, _ => 0.5f);
        return rig;
    }
}
