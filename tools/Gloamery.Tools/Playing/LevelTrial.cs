using System.Diagnostics;
using Gloamery.Desktop.Hosting;
using Gloamery.Robot;

namespace Gloamery.Tools.Playing;

/// <summary>One playing of one level, with whatever is to be recorded of it.</summary>
internal sealed record LevelTrial(
    PlayOptions Options,
    double FramesPerSecond,
    int Seed,
    string? WavFile,
    string? ShotsFolder,
    double? SecondsBetweenShots
)
{
    /// <summary>
    /// A trial passes when no error was logged and the level was completed, or, by a robot that was told to play badly,
    /// lost. Its speed is the game time that passed, from the start of the game to the last screen, over the time on
    /// the clock that the whole of it took: the game's start-up and the level's loading count.
    /// </summary>
    public TrialReport Run(string level)
    {
        var startedAt = Stopwatch.GetTimestamp();
        using var window = ShotsFolder is null ? null : new GameWindow(hidden: true);
        using var run = new GameRun(seed: Seed) { FramesPerSecond = FramesPerSecond };
        if (window is not null)
            run.App.Provide<IDisplay>(window);
        try
        {
            var outcome = Play(run, level, out var loadedAt);
            var (played, took) = (run.TimeSource.Seconds, Stopwatch.GetElapsedTime(startedAt).TotalSeconds);
            var loading = Stopwatch.GetElapsedTime(startedAt, loadedAt).TotalSeconds;
            var mayLose = Options.Idle || Options.OffsetMilliseconds != 0;
            var ended =
                outcome.Ending == LevelOutcome.Kind.Completed || (outcome.Ending == LevelOutcome.Kind.Lost && mayLose);
            var speed =
                $"speed={played / took:0}x ({played:0} s played in {took:0.00} s, {loading:0.00} s of it loading)";
            return new TrialReport(Describe($"{outcome} {speed}", run), ended && run.Errors.Count == 0, played, took);
        }
        catch (Exception failure)
        {
            return new TrialReport(Describe($"{level} failed: {failure}", run), false, 0, 0);
        }
    }

    private static string Describe(string headline, GameRun run) =>
        string.Join(
            '\n',
            run.Errors.Distinct()
                .Take(3)
                .Select(error => $"  error: {string.Join('\n', error.Split('\n').Take(6))}")
                .Prepend(headline)
        );

    /// <param name="loadedAt">When the level's game scene was there, as a timestamp.</param>
    private LevelOutcome Play(GameRun run, string level, out long loadedAt)
    {
        var id = File.Exists(level) ? Backstage.InstallCustomLevel(level) : level;
        run.StartBackstage();
        if (File.Exists(level) && Backstage.ListCustomLevels() is [var refused, ..])
            throw new InvalidDataException(refused);
        run.Launch(id, Options.Guideless);
        loadedAt = Stopwatch.GetTimestamp();
        var player = new LevelPlayer(run, Hands.For(Options.Device), Options);
        var recording = WavFile is null ? null : Mixer.Current.Record();
        var camera = ShotsFolder is null ? null : new MomentCamera(ShotsFolder, id, SecondsBetweenShots);
        var outcome = player.Play();

        // Lets the last screen come up, so that a failure in it counts too.
        run.Run(4);
        camera?.Take("end");
        recording?.SaveWav(WavFile!);
        return outcome;
    }
}

/// <summary>How a trial ended, and the game time that it played in how much time on the clock.</summary>
internal sealed record TrialReport(string Text, bool Passed, double PlayedSeconds, double TookSeconds);
