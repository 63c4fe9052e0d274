using System.Diagnostics;
using Gloamery.Robot;

namespace Gloamery.Tools.Benchmarking;

/// <summary>
/// Level loads in the real window, from the request to the prompt that the level is ready, and the memory of the
/// process after every level once and after twenty more, each played for a moment and then left as for the menu.
/// </summary>
internal static class LevelBench
{
    private const int MoreLevels = 20;
    private const double PlaySeconds = 3;
    private const double LoadTarget = 1.5;
    private const long MemoryTarget = 600L << 20;
    private const double GrowthTarget = 0.1;

    public static IEnumerable<Figure> Run(WindowGame game)
    {
        var host = game.Host;
        host.StartBackstage();
        var levels = Managers.resourceManager.GetOfficialLevelsUIData().Select(level => level.Id).ToList();
        var hands = Hands.For(Device.Keyboard);
        var loads = new Samples();
        var played = 0;

        // Each level once first, so that what is compared is the same content, held once and then twenty times more.
        // The twenty are the last ones again, so that the level in memory at both measurements is the same one.
        var first = PlayNext(levels[0]);
        foreach (var level in levels.Skip(1))
            PlayNext(level);
        var (baseline, baselineHeap) = Memory();
        var baselineParts = MemoryParts(game);
        loads.Clear();
        foreach (var level in levels.TakeLast(MoreLevels))
            PlayNext(level);
        var (after, afterHeap) = Memory();
        var afterParts = MemoryParts(game);
        var growth = (double)(after - baseline) / baseline;

        yield return new Figure(
            $"level load, first ({levels[0]})",
            $"{first:0.00} s",
            $"{LoadTarget} s",
            first <= LoadTarget
        );
        yield return new Figure(
            $"level load, {MoreLevels} more: median",
            $"{loads.Median:0.00} s (max {loads.Max:0.00})",
            $"{LoadTarget} s",
            loads.Median <= LoadTarget
        );
        yield return new Figure(
            $"memory after each of {levels.Count} levels once",
            $"{baseline >> 20} MB resident",
            $"under {MemoryTarget >> 20} MB",
            baseline < MemoryTarget
        );
        yield return new Figure(
            $"memory after {MoreLevels} more levels",
            $"{after >> 20} MB resident ({growth:+0.0%;-0.0%})",
            $"within {GrowthTarget:0%}, under {MemoryTarget >> 20} MB",
            Math.Abs(growth) <= GrowthTarget && after < MemoryTarget
        );
        yield return Figure.Context(
            "  of which the collector's heap",
            $"{baselineHeap >> 20} MB, then {afterHeap >> 20} MB"
        );
        yield return Figure.Context("  its parts, after the levels once", baselineParts);
        yield return Figure.Context($"  its parts, after {MoreLevels} more", afterParts);

        double PlayNext(string level)
        {
            if (played++ > 0)
                Leave();
            var seconds = Load(host, level);
            loads.Add(seconds);
            Play(host, hands);
            return seconds;
        }
    }

    /// <summary>Seconds from asking for a level to its prompt to start.</summary>
    private static double Load(AppHost host, string level)
    {
        var before = Managers.Find<GameManager>();
        var clock = Stopwatch.StartNew();
        host.Launch(level);
        host.RunUntil(() => Managers.Find<GameManager>() is { } game && game != before && Backstage.IsPrompting);
        return clock.Elapsed.TotalSeconds;
    }

    private static void Play(AppHost host, Hands hands)
    {
        var end = Stopwatch.GetTimestamp() + (long)(PlaySeconds * Stopwatch.Frequency);
        new LevelPlayer(host, hands, new PlayOptions()).PlayUntil(() => Stopwatch.GetTimestamp() >= end);
    }

    /// <summary>What leaving a level for the menu releases; the next level then takes the menu's place.</summary>
    private static void Leave()
    {
        LocalizationManager.GameEndBackToMainMenu();
        Managers.resourceManager.GameEndBackToMainMenu();
        Managers.triggerableManager.GameEndBackToMainMenu();
        LightUtils.Clear();
        Managers.soundManager.StopAll();
        Managers.trackManager.GameEndBackToMainMenu();
    }

    /// <summary>Where the resident memory lies: anonymous pages and mapped files, the C heap, the renderer.</summary>
    private static string MemoryParts(WindowGame game)
    {
        var status = File.Exists("/proc/self/status") ? File.ReadAllLines("/proc/self/status") : [];
        string Field(string name) =>
            status.FirstOrDefault(line => line.StartsWith(name + ":", StringComparison.Ordinal)) is { } line
                ? $"{long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) >> 10} MB"
                : "?";
        var heap = Desktop.Hosting.NativeHeap.Usage() is var (inUse, free)
            ? $"{inUse >> 20} MB used, {free >> 20} MB free"
            : "unknown";
        return $"anonymous {Field("RssAnon")}, files {Field("RssFile")}; C heap {heap}; {game.Host.Window.Memory()}";
    }

    /// <summary>The resident memory of the process and the collector's share of it, once it has taken what it can.</summary>
    private static (long Resident, long Heap) Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return (self.WorkingSet64, GC.GetGCMemoryInfo().TotalCommittedBytes);
    }
}
