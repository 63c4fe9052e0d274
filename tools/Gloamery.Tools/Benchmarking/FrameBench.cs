using System.Diagnostics;
using Gloamery.Robot;

namespace Gloamery.Tools.Benchmarking;

/// <summary>
/// The car level played by the robot in the real window at 1280×720, with no cap on the frame rate: first at the
/// default image quality, then at the lowest. The automatic lowering is off, so that each quality is the one measured.
/// </summary>
internal static class FrameBench
{
    private const string Level = "lvl-car";
    private const double SettleSeconds = 1;

    public static IEnumerable<Figure> Run(WindowGame game, double seconds)
    {
        var host = game.Host;
        host.StartBackstage();
        SaveStateManager.DeviceSettings.r_fr = 0;
        var quality = SaveStateManager.DeviceSettings.r_iq;
        host.Launch(Level);
        var player = new LevelPlayer(host, Hands.For(Device.Keyboard), new PlayOptions { TimeLimit = 60 });
        player.PlayUntil(SongRuns);
        if (!SongRuns())
        {
            yield return Figure.NotMeasured("frames", "a song", "the song did not start");
            yield break;
        }

        Managers.renderManager.disableDynamicQuality();
        Samples? work = null;
        host.App.On(Phase.FrameStart, () => work?.Add(host.LastFrameWork));
        var fullCollections = GC.CollectionCount(2);
        var dropouts = host.Sound.Dropouts;

        var (atDefault, defaultWork) = Measure(seconds);
        Managers.renderManager.ChangeQuality((int)RenderManager.ImageQuality.LOW);
        var (atLow, _) = Measure(seconds);
        var songRan = SongRuns();
        fullCollections = GC.CollectionCount(2) - fullCollections;
        dropouts = host.Sound.Dropouts - dropouts;

        yield return new Figure(
            "main thread's work a frame: median",
            $"{defaultWork.Median:0.00} ms (n={defaultWork.Count})",
            "1 ms",
            defaultWork.Median <= 1
        );
        yield return new Figure(
            "main thread's work a frame: p99",
            $"{defaultWork.P99:0.00} ms",
            "4 ms",
            defaultWork.P99 <= 4
        );
        yield return new Figure(
            $"frame rate, 1280x720, {Level}, {quality} (default)",
            $"{atDefault:0.0} fps",
            "40 fps",
            atDefault >= 40
        );
        yield return new Figure($"frame rate, 1280x720, {Level}, LOW", $"{atLow:0.0} fps", "60 fps", atLow >= 60);
        if (!songRan)
            yield return Figure.NotMeasured("during a song", "a song throughout", "the song stopped meanwhile");
        yield return host.Sound.IsOpen
            ? new Figure("audio dropouts during a song", $"{dropouts}", "none", dropouts == 0)
            : Figure.NotMeasured("audio dropouts during a song", "none", "no sound device opened");
        yield return new Figure(
            "full garbage collections during a song",
            $"{fullCollections}",
            "none",
            fullCollections == 0
        );

        (double FramesPerSecond, Samples Work) Measure(double span)
        {
            player.PlayUntil(Elapsed(SettleSeconds));
            var measured = work = new Samples();
            var frames = Time.FrameCount;
            var start = Stopwatch.GetTimestamp();
            player.PlayUntil(Elapsed(span));
            work = null;
            return ((Time.FrameCount - frames) / Stopwatch.GetElapsedTime(start).TotalSeconds, measured);
        }
    }

    private static bool SongRuns() =>
        !Managers.trackManager.IsStopped() && Managers.trackManager.getMainTrackAudioSource() is not null;

    private static Func<bool> Elapsed(double seconds)
    {
        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        return () => Stopwatch.GetTimestamp() >= end;
    }
}
