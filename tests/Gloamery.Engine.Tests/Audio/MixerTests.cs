/*
 * Checks the mixer's timing, pauses, levels and decoding against exact sample positions. Some
 * tests let the host run the time and read a recording; others act as the sound device, calling
 * Pull themselves between host steps. Click gives a clip with one loud sample, so the place where
 * it is heard tells when the clip started or jumped, and Tone gives one second of sound for
 * positions and levels. The mixer is reached through its static Current, so the host must exist
 * first.
 */
namespace Gloamery.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// The tests that pull count 48 frames to a millisecond, so they hold only for a rate of
    /// 48,000.
    /// </summary>
    private const int Rate = Mixer.SampleRate;

    private readonly TestHost host = new();

    private static Mixer Mixer => Mixer.Current;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Scheduled_sounds_start_and_stop_on_their_sample_also_after_a_pause_and_a_seek()
    {
        var recording = Mixer.Record();
        var click = Source(Click(at: 0));
        var sought = Source(Click(at: 30_000));
        var cut = Source(Click(at: 1_000));

        click.PlayScheduled(4_801.0 / Rate);
        sought.PositionInSamples = 20_000;
        sought.PlayScheduled(14_403.0 / Rate);
        cut.PlayScheduled(0.6);
        // Stops two samples before the clip's loud sample at 1,000, so this source must never be
        // heard.
        cut.StopScheduled(0.6 + 1_000.0 / Rate - 2.0 / Rate);
        host.Run(0.2);
        Mixer.Paused = true;
        host.Run(1);
        // The second spent paused does not move the clock.
        Assert.Equal(0.2, Mixer.Clock, 9);
        Assert.True(sought.IsPlaying);
        Mixer.Paused = false;
        host.Run(1);

        // The sought clip starts at 14,403 from position 20,000, so its loud sample at 30,000
        // comes 10,000 later. The recording ran on through the pause, which adds one second, or
        // Rate frames.
        Assert.Equal([4_801, Rate + 14_403 + 10_000], LoudFrames(recording));
    }

    [Fact]
    public void On_a_device_that_pulls_in_bursts_a_start_and_a_jump_land_on_their_sample_across_pauses()
    {
        var click = Source(Click(at: 0));
        var sought = Source(Click(at: 30_000));
        sought.Play();
        click.PlayScheduled(24_007.0 / Rate);
        // At frame 12,003 the source jumps to 20,000, so its loud sample sounds 10,000 frames
        // later, at 22,003 and not at 30,000.
        sought.SeekScheduled(12_003.0 / Rate, 20_000.0 / Rate);
        var block = new float[512];
        List<float> heard = [];
        var paused = 0;

        for (var ms = 0; ms < 1_200; ms++)
        {
            // A burst is four blocks of 256 stereo frames, 1,024 in all, pulled once the device
            // has used up what it had. Only the left channel is kept, so an index in heard is a
            // frame.
            if (heard.Count <= ms * 48)
                for (var i = 0; i < 4; i++)
                {
                    Mixer.Pull(block);
                    heard.AddRange(block.Where((_, j) => j % 2 == 0));
                    // Frames pulled during a pause are silence that shifts later sounds, so they
                    // are counted and added to the expected places.
                    paused += Mixer.Paused || host.App.IsPaused ? 256 : 0;
                }
            // The audio's own pause, then the application's, as when the window is minimised.
            if (ms is 100 or 300)
                Mixer.Paused = ms == 100;
            if (ms is 400 or 600)
                host.App.SetPaused(ms == 400);
            host.Step();
        }

        // Two pauses of 200 ms make 0.4 seconds, give or take the bursts. Both come before the
        // jump on the clock, so both sounds shift by the whole sum.
        Assert.InRange(paused, 0.35 * Rate, 0.45 * Rate);
        Assert.Equal(
            [12_003 + 10_000 + paused, 24_007 + paused],
            heard.Index().Where(sample => sample.Item != 0).Select(sample => sample.Index)
        );
    }

    [Fact]
    public void Exempt_sources_sound_through_the_global_pause_and_a_paused_source_leaves_the_clock_running()
    {
        AudioSource held = Source(Tone()),
            exempt = Source(Tone());
        exempt.IgnoresGlobalPause = true;
        held.Play();
        exempt.Play();

        Mixer.Paused = true;
        host.Run(0.25);
        Assert.Equal((0, 0.25), (held.Position, exempt.Position));

        Mixer.Paused = false;
        exempt.Pause();
        host.Run(0.5);
        // The clock missed the 0.25 seconds of the global pause, but ran on while the exempt
        // source was paused by itself.
        Assert.Equal((0.5, 0.25, 0.5), (held.Position, exempt.Position, Mixer.Clock));

        host.App.SetPaused(true);
        host.Run(3);
        host.App.SetPaused(false);
        exempt.Unpause();
        host.Run(0.25);
        // The three seconds of the application's pause add nothing: each source moves on only by
        // the last 0.25.
        Assert.Equal((0.75, 0.5), (held.Position, exempt.Position));
    }

    [Fact]
    public void Pitch_sets_the_speed_a_loop_wraps_and_a_finished_clip_plays_again_from_its_start()
    {
        AudioSource looped = Source(Tone(frequency: 32_000)),
            once = Source(Tone());
        (looped.Loop, looped.Pitch) = (true, 1.5f);
        looped.Play();
        once.Play();
        host.Run(1.5);
        // At pitch 1.5, 1.5 seconds play 2.25 seconds of the clip, which wraps to 0.25 in its one
        // second.
        Assert.Equal(0.25, looped.Position, 6);
        Assert.False(once.IsPlaying);

        once.Play();
        host.Run(0.1);
        Assert.Equal(0.1, once.Position, 6);
    }

    [Fact]
    public void Volume_pan_groups_snapshots_and_distance_multiply()
    {
        var recording = Mixer.Record();
        var desk = new SceneObject("desk").Add<MixingDesk>();
        var music = desk.AddGroup("music");
        desk.ExposeDecibels("Volume", music);
        new SceneObject("ears").Add<AudioListener>();
        var source = Source(AudioClip.FromSamples("level", [.. Enumerable.Repeat(0.8f, 100)], 1, Rate));
        (source.Loop, source.Group) = (true, desk.AddGroup("lead", music));
        source.Play();

        (source.Volume, source.Pan) = (0.5f, -0.5f);
        // Level 0.8 at volume 0.5 gives 0.4. Panned half left, the left side keeps that and the
        // right gets half.
        Expect(0.4, 0.2);
        // -6.02 decibels is a factor of about 0.5. It is set on "music" and reaches the source
        // through its child group "lead".
        desk["Volume"] = -6.02f;
        Expect(0.2, 0.1);
        desk.TransitionTo(new AudioSnapshot((music, 6.02f)), 0.1f);
        // The snapshot's doubling multiplies with the exposed halving instead of replacing it, so
        // the level is 0.4 again.
        Expect(0.4, 0.2);
        (source.Pan, source.SpatialBlend, source.Object.Position) = (0, 1, new Vector3(4, 0, 0));
        // Four units to the right, the 0.4 falls to a quarter and only the right side hears it.
        Expect(0, 0.1);

        void Expect(double left, double right)
        {
            // The wait outlasts the snapshot's 0.1 seconds. Samples are interleaved, so the last
            // two are the left and right of the final frame.
            host.Run(0.25);
            Assert.Equal(left, recording.Samples[^2] / 32768.0, 0.002);
            Assert.Equal(right, recording.Samples[^1] / 32768.0, 0.002);
        }
    }

    [Fact]
    public void Seeks_pauses_and_stops_do_not_click()
    {
        var recording = Mixer.Record();
        var source = Source(Tone());
        source.Play();
        Action[] cuts = [() => source.Position = 0.5023, source.Pause, source.Unpause, source.Object.Destroy];
        foreach (var cut in cuts)
        {
            host.Run(0.053);
            cut();
        }
        host.Run(0.1);

        var left = recording.Samples.ToArray().Where((_, i) => i % 2 == 0).ToArray();
        // The tone's own steepest step is about 236 (16,384 × 2π × 110 / 48,000), so at least 200
        // proves that it sounded. A cut without a fade could jump by up to thousands, far above
        // 900.
        Assert.InRange(left.Zip(left[1..], (a, b) => Math.Abs(a - b)).Max(), 200, 900);
        Assert.Equal(0, left[^1]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_clock_follows_a_device_evenly_and_runs_on_when_it_is_unplugged(int blocksInABurst)
    {
        const double deviceSpeed = 1.001;
        var source = Source(Tone());
        source.Loop = true;
        source.Play();
        var block = new float[512];
        long pulled = 0,
            allocated = 0;

        for (var ms = 0; ms < 20_000; ms++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The device runs 0.1 percent faster than the host's steps and takes 256 or 1,024
            // frames at a time.
            if (pulled <= ms * 48 * deviceSpeed)
                for (var i = 0; i < blocksInABurst; i++, pulled += 256)
                    Mixer.Pull(block);
            // Only the pulls are measured, and only after 100 ms, so what is allocated at the
            // start does not count.
            allocated += ms > 100 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;

            var last = Mixer.Clock;
            host.Step();
            if (ms > 1_000)
                Assert.InRange(Mixer.Clock - last, 0.0005, 0.0015);
        }
        Assert.Equal(0, allocated);
        Assert.Equal(20 * deviceSpeed, Mixer.Clock, 0.003);
        // The looping clip lasts one second, so its position is the clock's fraction.
        Assert.Equal(Mixer.Clock % 1, source.Position, 6);

        // Nothing pulls any more, yet the clock goes on from about 20.02. The lower bound allows a
        // short gap before the mixer carries on without the device.
        host.Run(2);
        Assert.InRange(Mixer.Clock, 21.7, 22.1);
    }

    [Fact]
    public void Wav_files_read_back_and_anything_else_is_refused()
    {
        var file = new MemoryStream();
        Wav.Write(file, [1, -2, 3, -4], channels: 2, frequency: 22_050);
        var bytes = file.ToArray();

        var clip = AudioClip.Decode("song", bytes);
        Assert.Equal((2, 22_050, 2), (clip.Channels, clip.Frequency, clip.SampleCount));
        Assert.Equal([1, -2, 3, -4], clip.Samples);

        // Byte 34 of a plain WAV header is the low byte of the bits per sample, so this file
        // claims 8 bits.
        byte[] eightBit = [.. bytes[..34], 8, .. bytes[35..]];
        foreach (var bad in new[] { eightBit, bytes[..30], [], "OggS and nonsense"u8.ToArray() })
            Assert.Throws<InvalidDataException>(() => AudioClip.Decode("song", bad));
    }

    private static AudioSource Source(AudioClip clip) => new SceneObject("source").Add(new AudioSource { Clip = clip });

    private static AudioClip Click(int at)
    {
        // One second of silence but for a single sample.
        var samples = new float[Rate];
        samples[at] = 0.5f;
        return AudioClip.FromSamples("click", samples, 1, Rate);
    }

    /// <summary>
    /// 110 whole waves fill exactly one second at any frequency, so a loop joins without a step.
    /// </summary>
    private static AudioClip Tone(int frequency = Rate) =>
        AudioClip.FromSamples(
            "tone",
            [.. Enumerable.Range(0, frequency).Select(i => 0.5f * MathF.Sin(MathF.Tau * 110 * i / frequency))],
            1,
            frequency
        );

    /// <summary>
    /// Both channels of a frame give the same number once halved, 9,602 and 9,603 both being frame
    /// 4,801, and Distinct keeps one.
    /// </summary>
    private static int[] LoudFrames(AudioRecording recording) =>
        [.. recording.Samples.ToArray().Index().Where(s => s.Item != 0).Select(s => s.Index / 2).Distinct()];
}
