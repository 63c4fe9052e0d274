using static Gloamery.Game.Tests.Core.SongRig;

namespace Gloamery.Game.Tests.Core;

public sealed class SoundManagerTests
{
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

        Assert.Equal((int)Math.Round(start * Rate), Array.FindIndex(Left(recording), sample => sample != 0));
    }

    [Fact]
    public void Finished_sources_are_used_again_and_a_loop_plays_only_once_at_a_time()
    {
        using var rig = Rig(0);
        var first = rig.Sounds.playSoundWithOffset("tone", 0.1, 1, 0, false);
        Assert.NotSame(first, rig.Sounds.playSoundWithOffset("tone", 0.1, 1, 0, false));
        rig.Run(1);
        Assert.Same(first, rig.Sounds.playSoundWithOffset("tone", 0.1, 1, 0, false));

        var loop = rig.Sounds.PlayLoopedSound("tone")!;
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

        Assert.Equal((true, false), (effect.IsPlaying, oneShot.IsPlaying));
    }

    private static SongRig Rig(int latency)
    {
        var rig = new SongRig(latency);
        LoadedLevel.Current.Assets.sounds["tone"] = Clip(0.5, _ => 0.5f);
        return rig;
    }
}
