/*
 * Measures what frames cost while the robot plays a level in the real window. Run starts the song,
 * measures one stretch at the default quality and one at the lowest, and turns both into figures
 * with their targets. Each stretch goes through Measure, which lets play settle, then has a
 * Measurement take samples at every frame start while the clock and the allocation counters run.
 * Collections and dropouts are watched around the first stretch only, so the order of the steps in
 * Run matters.
 */
using System.Diagnostics;
using Gloamery.Desktop.Hosting;
using Gloamery.Robot;

namespace Gloamery.Tools.Benchmarking;

/// <summary>
/// The car level played by the robot in the real window at 1280×720, with no cap on the frame rate: first at the
/// default image quality, then at the lowest. The automatic lowering is off, so that each quality is the one measured.
/// The sound and the collector are watched while the song plays at the default quality, before any setting changes.
/// </summary>
internal static class FrameBench
{
    private const string Level = "lvl-car";
    private const double SettleSeconds = 2;

    public static List<Figure> Run(WindowGame game, double seconds)
    {
        var host = game.Host;
        host.StartBackstage();
        SaveStateManager.DeviceSettings.r_fr = 0;
        // Read before ChangeQuality below, because the figure for the first stretch names this
        // quality.
        var quality = SaveStateManager.DeviceSettings.r_iq;
        host.Launch(Level);
        var player = new LevelPlayer(host, Hands.For(Device.Keyboard), new PlayOptions { TimeLimit = 60 });
        player.PlayUntil(SongRuns);
        // PlayUntil can also come back without its condition being met, so the song is checked
        // again before anything is measured.
        if (!SongRuns())
            return [Figure.NotMeasured("frames", "a song", "the song did not start")];

        Managers.renderManager.disableDynamicQuality();
        using var collections = new FullCollections();
        // Holds the count so far; after the first stretch it is replaced by the difference, so
        // that earlier dropouts are left out.
        var dropouts = host.Sound.Dropouts;
        collections.Start();
        var atDefault = Measure(host, player, seconds);
        collections.Stop();
        // Taken before the quality changes: if the song has stopped by now, zero collections or
        // dropouts would prove nothing, and both are reported as not measured.
        var songRan = SongRuns();
        dropouts = host.Sound.Dropouts - dropouts;

        Managers.renderManager.ChangeQuality((int)RenderManager.ImageQuality.LOW);
        var atLow = Measure(host, player, seconds);

        return
        [
            new(
                "main thread's work a frame: median",
                $"{atDefault.Work.Median:0.00} ms (n={atDefault.Work.Count})",
                "1 ms",
                atDefault.Work.Median <= 1
            ),
            new("main thread's work a frame: p99", $"{atDefault.Work.P99:0.00} ms", "4 ms", atDefault.Work.P99 <= 4),
            Figure.Context(
                "  allocated meanwhile",
                $"main thread {atDefault.Allocated.Median:0.0} KB a frame (p99 {atDefault.Allocated.P99:0}), all threads {atDefault.AllThreads:0.0} MB/s"
            ),
            new(
                $"frame rate, 1280x720, {Level}, {quality} (default)",
                $"{atDefault.FramesPerSecond:0.0} fps",
                "40 fps",
                atDefault.FramesPerSecond >= 40
            ),
            Figure.Context("  the draw thread a frame", Describe(atDefault.Drawing)),
            new(
                $"frame rate, 1280x720, {Level}, LOW",
                $"{atLow.FramesPerSecond:0.0} fps",
                "60 fps",
                atLow.FramesPerSecond >= 60
            ),
            Figure.Context("  the draw thread a frame", Describe(atLow.Drawing)),
            songRan
                ? new(
                    $"full garbage collections during {seconds:0} s of song",
                    collections.Count == 0 ? "0" : $"{collections.Count}: {collections.Causes}",
                    "none",
                    collections.Count == 0
                )
                : Figure.NotMeasured("full garbage collections during a song", "none", "the song stopped"),
            !host.Sound.IsOpen ? Figure.NotMeasured("audio dropouts during a song", "none", "no sound device opened")
            : songRan ? new($"audio dropouts during {seconds:0} s of song", $"{dropouts}", "none", dropouts == 0)
            : Figure.NotMeasured("audio dropouts during a song", "none", "the song stopped"),
        ];
    }

    private static string Describe(Samples drawing) => $"median {drawing.Median:0.0} ms, p99 {drawing.P99:0.0} ms";

    private static Measurement Measure(DesktopHost host, LevelPlayer player, double seconds)
    {
        // Keeps the frames just after the song's start or a change of quality out of the samples.
        player.PlayUntil(Elapsed(SettleSeconds));
        // Created only after settling, because its allocation baseline is read on construction;
        // otherwise the first sample would include everything allocated while settling.
        var measurement = new Measurement();
        // The handler stays registered after this method returns, so Done has to silence it.
        // Without that, the first stretch would go on collecting samples during the second.
        host.App.On(
            Phase.FrameStart,
            () =>
            {
                if (!measurement.Done)
                    measurement.Note(host);
            }
        );
        var frames = Time.FrameCount;
        var start = Stopwatch.GetTimestamp();
        var allocated = GC.GetTotalAllocatedBytes();
        player.PlayUntil(Elapsed(seconds));
        measurement.Done = true;
        var elapsed = Stopwatch.GetElapsedTime(start).TotalSeconds;
        // Divides by the real time that passed rather than the time asked for: 1230 frames in 20.5
        // s give 60 fps.
        measurement.FramesPerSecond = (Time.FrameCount - frames) / elapsed;
        measurement.AllThreads = (GC.GetTotalAllocatedBytes() - allocated) / elapsed / (1 << 20);
        return measurement;
    }

    /// <summary>
    /// True only while the track is not stopped and has a main audio source; it serves both as the
    /// wait for the start and as the check afterwards.
    /// </summary>
    private static bool SongRuns() =>
        !Managers.trackManager.IsStopped() && Managers.trackManager.getMainTrackAudioSource() is not null;

    private static Func<bool> Elapsed(double seconds)
    {
        // The deadline is fixed when Elapsed is called, not when the condition is first tested, so
        // call it right where the wait begins.
        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        return () => Stopwatch.GetTimestamp() >= end;
    }

    /// <summary>What the frames of one stretch of play cost, each noted when the next one starts.</summary>
    private sealed class Measurement
    {
        public Samples Work { get; } = new();

        public Samples Drawing { get; } = new();

        /// <summary>Kilobytes that the main thread allocated a frame.</summary>
        public Samples Allocated { get; } = new();

        /// <summary>Megabytes a second that all threads allocated.</summary>
        public double AllThreads { get; set; }

        /// <summary>
        /// The runtime counts these bytes per thread, so the Measurement must be created on the
        /// thread that later calls Note, or the first difference mixes two counters.
        /// </summary>
        private long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        public double FramesPerSecond { get; set; }

        public bool Done { get; set; }

        /// <summary>
        /// Runs at the start of a frame, so the host's last work and draw times belong to frames
        /// already finished. The allocation sample is the growth since the previous call: 2048
        /// bytes more give 2 KB.
        /// </summary>
        public void Note(DesktopHost host)
        {
            Work.Add(host.LastFrameWork);
            Drawing.Add(host.LastDrawTime);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            Allocated.Add((allocated - allocatedBefore) / 1024.0);
            allocatedBefore = allocated;
        }
    }
}
