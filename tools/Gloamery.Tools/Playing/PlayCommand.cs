/*
 * Defines the verb's options and runs the levels they ask for. The action gathers the options into
 * one LevelTrial, has Expand turn the given names into level ids or file paths, and stops with 1
 * before any play if a name stands for nothing. Otherwise PlayAll runs the trial once for each
 * level, prints the reports in the order of the levels, and answers 0 only if all passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using Gloamery.Robot;

namespace Gloamery.Tools.Playing;

/// <summary>The verb that has the robot play levels, each on a fresh record and without a window.</summary>
internal static class PlayCommand
{
    /// <summary>
    /// The option objects are themselves the keys by which the action reads the values, so a new
    /// option must be declared, listed in the command and read in the action.
    /// </summary>
    public static Command Create()
    {
        var levels = new Argument<string[]>("levels")
        {
            Description = "Level ids, beginnings of ids followed by *, paths of .qxcl files, or \"all\".",
            Arity = ArgumentArity.OneOrMore,
        };
        var device = new Option<Device>("--device") { Description = "What the robot plays with." };
        var offset = new Option<double>("--offset") { Description = "Milliseconds by which every answer is late." };
        var idle = new Option<bool>("--idle") { Description = "Answers nothing." };
        var guideless = new Option<bool>("--guideless") { Description = "Plays without hints." };
        var fps = new Option<double>("--fps")
        {
            Description = "Simulated frames a second.",
            DefaultValueFactory = _ => 60,
        }.MustBePositive();
        var seed = new Option<int>("--seed") { Description = "Seeds all chance.", DefaultValueFactory = _ => 1 };
        // The default comes from PlayOptions, so that the limit is the same for a caller that sets
        // none.
        var limit = new Option<double>("--limit")
        {
            Description = "Seconds of play after which a level counts as stuck.",
            DefaultValueFactory = _ => new PlayOptions().TimeLimit,
        }.MustBePositive();
        var wav = new Option<string?>("--wav") { Description = "Records the level's sound into this file." };
        var shots = new Option<string?>("--shots")
        {
            Description = "Writes pictures of each kind of moment into this folder. Needs a display.",
        };
        var every = new Option<double?>("--every")
        {
            Description = "With --shots: a picture every so many seconds instead.",
        }.MustBePositive();
        var size = new Option<Resolution>("--size")
        {
            Description = "With --shots: the window's size, as in 1024x768.",
            CustomParser = result => ParseSize(result.Tokens.Single().Value, result),
            DefaultValueFactory = _ => new Resolution(1280, 720, 60),
        };
        var command = new Command("play", "Plays levels by sending input events, and prints how each ended.")
        {
            levels,
            device,
            offset,
            idle,
            guideless,
            fps,
            seed,
            limit,
            wav,
            shots,
            every,
            size,
        };
        command.SetAction(given =>
        {
            var options = new PlayOptions
            {
                Device = given.GetValue(device),
                OffsetMilliseconds = given.GetValue(offset),
                Idle = given.GetValue(idle),
                Guideless = given.GetValue(guideless),
                TimeLimit = given.GetValue(limit),
            };
            // All levels share this one trial, possibly on several threads at once. It is a record
            // that holds only settings; whatever changes during play is made anew in its Run.
            var trial = new LevelTrial(
                options,
                given.GetValue(fps),
                given.GetValue(seed),
                given.GetValue(wav),
                given.GetValue(shots),
                given.GetValue(every),
                given.GetValue(size)
            );
            var (found, unknown) = Expand(given.GetRequiredValue(levels));
            // Every unknown name is told before giving up, so that one run shows all the
            // misspellings.
            foreach (var name in unknown)
                given.InvocationConfiguration.Error.WriteLine(
                    name.EndsWith('*')
                        ? $"No level's id begins with \"{name[..^1]}\"."
                        : $"There is no level \"{name}\"."
                );
            return unknown.Count > 0 ? 1 : PlayAll([.. found], trial, given.InvocationConfiguration.Output);
        });
        return command;
    }

    /// <summary>
    /// Takes exactly two positive whole numbers around a small x: "1024x768" gives 1024 by 768,
    /// while "1024x", "0x600" and "1x2x3" are refused. The default answered after an error is never
    /// played with, because a parse error keeps the action from running.
    /// </summary>
    private static Resolution ParseSize(string text, ArgumentResult result)
    {
        string[] sides = text.Split('x');
        if (sides is [var width, var height] && int.TryParse(width, out int w) && int.TryParse(height, out int h))
            if (w > 0 && h > 0)
                return new Resolution(w, h, 60);
        result.AddError($"\"{text}\" is no size such as 1280x720.");
        return default;
    }

    /// <summary>The levels that the names stand for, and the names that stand for none.</summary>
    private static (List<string> Found, List<string> Unknown) Expand(string[] names)
    {
        var (found, unknown) = (new List<string>(), new List<string>());
        // Files alone need no list of levels, which spares the start of a game.
        if (names.All(File.Exists))
            return ([.. names], unknown);
        using var run = new GameRun();
        run.StartBackstage();
        var official = Managers.resourceManager.GetOfficialLevelsUIData().Select(level => level.Id).ToList();
        foreach (var name in names)
        {
            // The prefix to match: "all" gives the empty one, which every id begins with, "lvl-b*"
            // gives "lvl-b", and null marks a name to be taken whole.
            var start =
                name == "all" ? ""
                : name.EndsWith('*') ? name[..^1]
                : null;
            // Prefixes search the official list and keep its order. A whole name need only be a
            // file or have level data. Nothing removes repeats, so a level matched by two names is
            // played twice.
            var matching =
                start is not null ? official.Where(id => id.StartsWith(start, StringComparison.Ordinal)).ToList()
                : File.Exists(name) || Managers.resourceManager.GetLevelInfoData(name) is not null ? [name]
                : [];
            (matching.Count > 0 ? found : unknown).AddRange(matching.Count > 0 ? matching : [name]);
        }
        return (found, unknown);
    }

    /// <summary>
    /// Both queries are lazy: the levels are played as the loop below asks for reports. AsOrdered
    /// keeps the reports in the order of the levels, and NotBuffered hands each over as soon as it
    /// and those before it are done.
    /// </summary>
    private static int PlayAll(string[] levels, LevelTrial trial, TextWriter output)
    {
        // A window belongs to the main thread; without one, every level gets a thread and a game of its own.
        var reports = trial.ShotsFolder is null
            ? levels.AsParallel().AsOrdered().WithMergeOptions(ParallelMergeOptions.NotBuffered).Select(trial.Run)
            : levels.Select(trial.Run);
        // Plain sums suffice, since the loop's body runs on the calling thread even when the
        // trials do not.
        var (failures, played) = (0, 0.0);
        foreach (var report in reports)
        {
            output.WriteLine(report.Text);
            failures += report.Passed ? 0 : 1;
            // A refused or failed trial reports zero seconds played, yet its time on the clock
            // still counts in the summary.
            played += report.PlayedSeconds;
        }
        using var process = Process.GetCurrentProcess();
        // The game time of all levels is added up but the clock runs once: four levels of 100 s,
        // done within 10 s, give 40x.
        output.WriteLine(Summary(levels.Length, played, (DateTime.Now - process.StartTime).TotalSeconds));
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The time since the process started: every start-up and loading counts, and so does the listing of the levels.</summary>
    private static string Summary(int levels, double played, double took) =>
        $"{(levels == 1 ? "1 level" : $"{levels} levels side by side")}: {played:0} s played in {took:0.00} s "
        + $"from the start of the process, every start-up and loading included: {played / took:0}x";
}
