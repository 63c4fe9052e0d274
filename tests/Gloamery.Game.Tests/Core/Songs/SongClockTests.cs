/*
 * Runs songs on a SongRig and checks that the clock, which raises the beat signals, stays together
 * with the music, which the mixer renders ahead of it by the latency. Some tests compare signal
 * times or an ideal wave with recorded samples, others read the track time after loops, pauses and
 * ignored jumps. Positions are counted in quarter beats, and Tick turns them into seconds.
 * Handlers are attached before the run they observe, since a signal raised earlier would be
 * missed.
 */
using static Gloamery.Game.Tests.Core.SongRig;

namespace Gloamery.Game.Tests.Core;

public sealed class SongClockTests
{
    /// <summary>A fixed step, and the poll that it may wait for.</summary>
    private const double Step = Time.FixedStep + 0.0005;

    [Fact]
    public void Signals_come_in_order_and_a_loop_repeats_until_its_jump_is_ignored()
    {
        using var rig = new SongRig();
        List<string> heard = [];
        rig.Song.OnQuarterBeat += n => heard.Add($"q{n}");
        rig.Song.OnSongEventsTriggered += batch => heard.Add($"[{batch.Length}]");
        rig.Song.OnHalfBeat += n => heard.Add($"h{n}");
        rig.Song.OnBeat += n => heard.Add($"b{n}");

        rig.Play(Loop(4, 8));
        // Ten signals are 0 to 8 and a repeated 4, so the first jump has been taken. The ignored
        // one is the next, and after the second 8 the song goes on to 9.
        rig.RunUntil(() => rig.QuarterBeats.Count == 10);
        rig.Tracks.IgnoreNextJump();
        rig.RunTo(11);

        // Within one step the order is quarter beat, event batch, half beat, beat. A batch comes
        // with each quarter beat even when empty, half beats with each second one and beats with
        // each fourth.
        Assert.StartsWith("q0 [0] h0 b0 q1 [0] q2 [0] h1 q3 [0] q4 [1] h2 b1 q5", string.Join(' ', heard));
        Assert.Contains("q8 [1] h4 q4 [1] h2 b1", string.Join(' ', heard));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 4, 5, 6, 7, 8, 9, 10], rig.QuarterBeats);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void Clock_and_music_are_still_together_after_ten_minutes_of_loops_pauses_and_changes_of_tempo(int latency)
    {
        using var rig = new SongRig(latency);
        var score = new QXSD
        {
            ne = [.. Loop(64, 191)],
            tempoEvents = [new(0, 576_923), new(96, 413_793), new(160, 700_001)],
        };
        Load(score);
        // Marks the samples of quarter beats 8, 24, 40 and so on up to 200. The music gets a
        // one-sample click at each, and the signals below are picked by the same rule, n % 16 ==
        // 8, so each signal has a click to match.
        var clicks = Enumerable
            .Range(0, 13)
            .Select(beat => (int)Math.Round(rig.Song.GetQuarterBeatTimeInSeconds(16 * beat + 8) * Rate))
            .ToHashSet();
        rig.Play(score, Clip(9, sample => clicks.Contains(sample) ? 0.9f : 0));

        // Random waits and disturbances go on for ten minutes of real time, so that small errors
        // at each loop or pause would add up to more than the tolerance.
        while (Time.Real < 600)
        {
            rig.Run(Chance.Range(0.01f, 4));
            Disturb(rig, Chance.Range(0, 5));
        }
        // A disturbance may have left another speed behind. The comparison below is in real
        // seconds, so the speed goes back to normal and gets a second to settle.
        Time.Scale = 1;
        rig.Run(1);

        var (recording, start) = (Mixer.Current.Record(), Time.Real);
        List<double> signals = [];
        // The clock follows the rendered music by the latency, so that is taken off to place the
        // signal on the time line of the recording.
        rig.Song.OnQuarterBeat += n => signals.AddRange(n % 16 == 8 ? [Time.Real - start - latency / 1000.0] : []);
        rig.Run(10);
        var heard = Left(recording)
            .Index()
            .Where(sample => sample.Item > 5_000)
            .Select(sample => (double)sample.Index / Rate)
            .ToList();
        Assert.True(signals.Count > 12);
        // The first signal is skipped because its click may have been rendered before the
        // recording began. The others must each have a click within one step.
        Assert.All(signals.Skip(1), signal => Assert.InRange(heard.Min(click => Math.Abs(signal - click)), 0, Step));
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(200, 1.2f)]
    public void A_loops_seam_is_clean_in_the_rendered_samples_even_when_the_game_stalls_across_it(
        int latency,
        float speed
    )
    {
        using var rig = new SongRig(latency);
        Time.Scale = speed;
        var recording = Mixer.Current.Record();
        // The tone repeats with the loop's one second, and falls silent just after the loop's end.
        rig.Play(Loop(32, 63), Clip(4, i => i < 2 * Rate + 4 ? 0.5f * (float)Math.Sin(Math.Tau * 441 * i / Rate) : 0));
        // Dividing by the speed brings the music to 1.9 s at either speed. The stall of 0.25 s
        // then carries it over the loop's end at 2 s while the game does not update.
        rig.Run(1.9 / speed);
        rig.Stall(0.25);
        rig.Run(3);

        // Converts the channel's volume from decibels to a factor, 10 to the power of dB / 20, and
        // multiplies it by the tone's height of 0.5.
        var gain = 0.5 * Math.Pow(10, TrackManager.STANDARD_MIXER_CHANNEL_VOLUME / 20.0);
        var errors = Left(recording)
            .Select((sample, i) => Math.Abs(sample / 32768.0 - gain * Math.Sin(Math.Tau * 441 * speed * i / Rate)));
        Assert.InRange(errors.Max(), 0, 0.001);
    }

    [Fact]
    public void A_jump_that_the_music_has_taken_already_can_still_be_ignored_or_paused_in()
    {
        using var rig = new SongRig(200);
        rig.Play(Loop(32, 63));
        rig.RunTo(62);
        // The music is 0.2 s ahead of the clock, so at quarter beat 62 it has passed the loop's
        // end at 2 s and has jumped back by one second, to about 1.14 s.
        Assert.InRange(rig.Tracks.getTrackTime(), 1, 1.2);

        rig.Tracks.stopAllTracks();
        rig.Run(1);
        rig.Tracks.ResumeAllTracks(gameOver: false);
        // The second spent stopped does not count: the music resumes where the clock stands, with
        // its lead and with the jump already taken.
        Assert.Equal(62 * Tick + 0.2 - 1, rig.Tracks.getTrackTime(), Step);

        rig.Tracks.IgnoreNextJump();
        rig.RunTo(81);
        // Ignoring the jump must undo it in the music as well, so the second is no longer taken
        // off.
        Assert.Equal(80 * Tick + 0.2, rig.Tracks.getTrackTime(), Step);
    }

    [Fact]
    public void A_song_without_an_end_runs_on_past_its_music_and_a_looping_track_wraps()
    {
        using var rig = new SongRig { FramesPerSecond = 5 };
        rig.Play([], Clip(3, _ => 0));
        // Four seconds go past the end of the three-second clip. The song has no events to end it,
        // so its clock runs on.
        rig.Run(4);
        Assert.True(rig.Tracks.HasMusicEnded);

        rig.Tracks.SetTrackLoop("base", true);
        rig.RunUntil(() => rig.Tracks.nQuarters == 5_200, 200);
        rig.Tracks.stopAllTracks();
        rig.Tracks.ResumeAllTracks(gameOver: false);
        // Stopping and resuming puts the looping track at the song time modulo the clip's three
        // seconds, even though the music had ended long before.
        Assert.Equal(5_200 * Tick % 3, rig.Tracks.getTrackTime(), Step);
        Assert.False(rig.Tracks.HasMusicEnded);
    }

    [Fact]
    public void A_failing_batch_is_reported_once_and_stops_the_song()
    {
        using var rig = new SongRig();
        List<Exception> failures = [];
        rig.Tracks.OnSongFailed += failures.Add;
        // Batches without events pass, so the song runs normally until the batch with the note
        // makes the handler throw.
        rig.Song.OnSongEventsTriggered += batch =>
            _ = batch.Length == 0 ? 0 : throw new InvalidOperationException("broken");

        rig.Play([new NoteSongEvent(5, 8, "Core")]);
        rig.Run(1);

        Assert.Equal("broken", Assert.Single(failures).Message);
        // The song runs for a whole second, so a clock that kept going after the failure could
        // report it again.
        Assert.Single(rig.TakeErrors());
        Assert.True(rig.Tracks.IsStopped());
    }

    /// <summary>
    /// Causes one kind of trouble for the song. The pauses and the stall are over on return, so the
    /// song is running again, but a changed speed stays until the next change or until the caller
    /// resets it.
    /// </summary>
    private static void Disturb(SongRig rig, int how)
    {
        switch (how)
        {
            case 0:
                Managers.timeManager.PauseGame();
                rig.Tracks.stopAllTracks();
                rig.Run(0.37);
                Managers.timeManager.resume();
                rig.Tracks.ResumeAllTracks(gameOver: false);
                break;
            case 1:
                rig.Tracks.stopAllTracks();
                rig.Run(0.61);
                rig.Tracks.ResumeAllTracks(gameOver: false);
                break;
            case 2:
                rig.App.SetPaused(true);
                rig.Run(0.5);
                rig.App.SetPaused(false);
                break;
            case 3:
                rig.Stall(0.25);
                break;
            default:
                Time.Scale = Chance.Range(0.7f, 1.6f);
                break;
        }
    }
}
