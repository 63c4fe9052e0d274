using System.CommandLine;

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
        };
        var seconds = new Option<double>("--seconds")
        {
            Description = "Seconds of play measured at each image quality.",
            DefaultValueFactory = _ => 20,
        };
        var titleChild = new Option<bool>("--title-child") { Hidden = true };
        var command = new Command("bench", "Measures timing, frame cost, frame rate, load times and memory.")
        {
            parts,
            presses,
            seconds,
            titleChild,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(titleChild))
                return TitleBench.RunAsChild();
            var chosen = given.GetValue(parts) is { Length: > 0 } some ? some : Enum.GetValues<BenchPart>();
            return Report(chosen, given.GetValue(presses), given.GetValue(seconds));
        });
        return command;
    }

    private static int Report(BenchPart[] parts, int presses, double seconds)
    {
        var misses = 0;
        Console.WriteLine(MachineLoad());
        foreach (var part in parts)
        {
            foreach (var figure in Measure(part, presses, seconds))
            {
                Console.WriteLine(figure);
                misses += figure.Met == false ? 1 : 0;
            }
        }
        Console.WriteLine(misses == 0 ? "Every measured figure meets its target." : $"{misses} figures MISS.");
        return misses == 0 ? 0 : 1;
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
            return part switch
            {
                BenchPart.Press => [.. PressBench.Run(game, presses), .. Errors(game)],
                BenchPart.Frames => [.. FrameBench.Run(game, seconds), .. Errors(game)],
                _ => [.. LevelBench.Run(game), .. Errors(game)],
            };
        }
        catch (Exception failure) when (failure is Desktop.Graphics.DisplayException or PlatformNotSupportedException)
        {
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

    private static IEnumerable<Figure> Errors(WindowGame game) =>
        game.Errors.Count == 0
            ? []
            : [new Figure("errors logged meanwhile", game.Errors[0].Split('\n')[0], "none", false)];
}
