using System.Diagnostics;

namespace Gloamery.Tools.Benchmarking;

/// <summary>
/// From the start of a process to the first picture of the title, as a player waits for it. A new process of this
/// tool starts the game just as the game's own program does, and says how long that took.
/// </summary>
internal static class TitleBench
{
    private const string Name = "start to title";
    private const string Target = "2 s";
    private const string Answer = "title shown";
    private const int Runs = 3;

    public static IEnumerable<Figure> Run()
    {
        var times = new Samples();
        for (var run = 0; run < Runs; run++)
        {
            if (StartChild() is not { } seconds)
                return [Figure.NotMeasured(Name, Target, "the game did not reach its title in a new process")];
            times.Add(seconds);
        }
        return
        [
            new Figure(
                Name,
                $"{times.Median:0.00} s (median of {Runs}, max {times.Max:0.00})",
                Target,
                times.Median <= 2
            ),
        ];
    }

    /// <summary>In the new process: starts the game, runs until its title has been drawn, and answers.</summary>
    public static int RunAsChild()
    {
        using var game = new WindowGame();
        World.Load(SceneUtils.TITLE);
        game.Host.RunUntil(() => World.ActiveScene.Name == SceneUtils.TITLE, seconds: 20);
        // A frame starts only once the one before has been drawn and shown.
        var shown = Time.FrameCount + 2;
        game.Host.RunUntil(() => Time.FrameCount >= shown, seconds: 20);
        Console.WriteLine(Answer);
        return 0;
    }

    /// <summary>Seconds from the start of a new process to its answer, or null when it gave none.</summary>
    private static double? StartChild()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["bench", "--title-child"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        double? seconds = null;
        while (child.StandardOutput.ReadLine() is { } line)
            seconds ??= line == Answer ? clock.Elapsed.TotalSeconds : null;
        child.WaitForExit();
        _ = errors.Result;
        return child.ExitCode == 0 ? seconds : null;
    }
}
