/*
 * Runs the chosen parts of the bench, prints their figures and turns the misses into an exit code.
 * Create sends a call down one of three paths: the title child, a single part on its own, or the
 * full report. Report measures Edges and Title from this process and, for the other parts, starts
 * the program again with --alone. That child goes through Measure and Print and hands its count of
 * misses back as its exit code, which Report adds to the total.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Gloamery.Tools.Benchmarking;

/// <summary>The verb that measures timing, frame cost, frame rate, load times and memory, each beside its target.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var parts = new Option<BenchPart[]>("--part")
        {
            Description = "Measures only these parts; all of them without it.",
            AllowMultipleArgumentsPerToken = true,
        };
        var presses = new Option<int>("--presses")
        {
            Description = "Key presses to time in the real window.",
            DefaultValueFactory = _ => 40,
        }.MustBePositive();
        var seconds = new Option<double>("--seconds")
        {
            Description = "Seconds of play measured at each image quality.",
            DefaultValueFactory = _ => 20,
        }.MustBePositive();
        var titleChild = new Option<bool>("--title-child") { Hidden = true };
        // MeasureAlone passes this when the program starts itself; the process then measures one
        // part and exits with its count of misses instead of 0 or 1.
        var alone = new Option<bool>("--alone") { Hidden = true };
        var command = new Command("bench", "Measures timing, frame cost, frame rate, load times and memory.")
        {
            parts,
            presses,
            seconds,
            titleChild,
            alone,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(titleChild))
                return TitleBench.RunAsChild();
            // Without --part there is nothing to match, so all parts run in the order of their
            // enum values.
            var chosen = given.GetValue(parts) is { Length: > 0 } some ? some : Enum.GetValues<BenchPart>();
            if (given.GetValue(alone))
                return Print(Measure(chosen[0], given.GetValue(presses), given.GetValue(seconds)));
            return Report(chosen, given.GetValue(presses), given.GetValue(seconds));
        });
        return command;
    }

    private static int Report(BenchPart[] parts, int presses, double seconds)
    {
        Console.WriteLine(MachineLoad());
        var misses = 0;
        foreach (var part in parts)
            misses += part is BenchPart.Edges or BenchPart.Title
                ? Print(Measure(part, presses, seconds))
                : MeasureAlone(part, presses, seconds);
        Console.WriteLine(misses == 0 ? "Every measured figure meets its target." : $"{misses} figures MISS.");
        return misses == 0 ? 0 : 1;
    }

    /// <summary>Prints the figures, and answers how many miss.</summary>
    private static int Print(IEnumerable<Figure> figures)
    {
        var misses = 0;
        foreach (var figure in figures)
        {
            Console.WriteLine(figure);
            // A null verdict marks context or something that could not be measured, and does not
            // count as a miss.
            misses += figure.Met == false ? 1 : 0;
        }
        return misses;
    }

    /// <summary>
    /// Measures a part that opens the window in a process of its own, so that neither its memory nor its timing
    /// carries what another part left behind. The process answers with the number of figures that miss.
    /// </summary>
    private static int MeasureAlone(BenchPart part, int presses, double seconds)
    {
        // The seconds are written in the invariant culture, so that 2.5 does not become 2,5 on the
        // child's command line.
        string[] arguments =
        [
            "bench",
            "--alone",
            "--part",
            $"{part}",
            "--presses",
            $"{presses}",
            "--seconds",
            string.Create(CultureInfo.InvariantCulture, $"{seconds}"),
        ];
        using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments))!;
        child.WaitForExit();
        // A code from 0 to 99 is read as the child's count of misses. Any other, such as the
        // negative one of a crash, becomes a failed figure that counts as one miss.
        if (child.ExitCode is >= 0 and < 100)
            return child.ExitCode;
        Console.WriteLine(
            new Figure($"{part}", $"failed: its process ended with {child.ExitCode}", "to run through", false)
        );
        return 1;
    }

    private static IEnumerable<Figure> Measure(BenchPart part, int presses, double seconds)
    {
        if (part == BenchPart.Edges)
            return EdgeBench.Run();
        if (part == BenchPart.Title)
            return TitleBench.Run();
        try
        {
            using var game = new WindowGame();
            // The spreads run each bench to its end right here, while the window is still open and
            // the catches below still apply. Returned as a lazy sequence, a bench could run only
            // after the game was disposed. Errors comes last so that it sees what was logged
            // during the measurement.
            return part switch
            {
                BenchPart.Press => [.. PressBench.Run(game, presses), .. Errors(game)],
                BenchPart.Frames => [.. FrameBench.Run(game, seconds), .. Errors(game)],
                _ => [.. LevelBench.Run(game), .. Errors(game)],
            };
        }
        catch (Exception failure) when (failure is Desktop.Graphics.DisplayException or PlatformNotSupportedException)
        {
            // Without a verdict, a machine that cannot open the window does not fail the bench.
            return [Figure.NotMeasured($"{part}", "a window", failure.Message)];
        }
        catch (Exception failure)
        {
            // The other parts still have something to say.
            return
            [
                new Figure($"{part}", $"failed: {failure.GetType().Name}: {failure.Message}", "to run through", false),
            ];
        }
    }

    // Other work on the machine delays the game's threads, which shows most in the figures on real time.
    private static Figure MachineLoad() =>
        Figure.Context(
            $"machine: {Environment.ProcessorCount} cores, load",
            File.Exists("/proc/loadavg")
                ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3])
                : "unknown"
        );

    /// <summary>
    /// However many errors were logged, they make one missed figure, which shows the first line of
    /// the first error.
    /// </summary>
    private static IEnumerable<Figure> Errors(WindowGame game) =>
        game.Errors.Count == 0
            ? []
            : [new Figure("errors logged meanwhile", game.Errors[0].Split('\n')[0], "none", false)];
}
