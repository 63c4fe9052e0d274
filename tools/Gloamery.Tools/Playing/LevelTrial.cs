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
    double? SecondsBetweenShots,
    Resolution WindowSize
)
{
    /// <summary>
    /// A trial passes when no error was logged and the level was completed, or, by a robot that was told to play badly,
    /// lost. Its speed is the game time from the level's launch to its last screen over the time on the clock that took,
    /// the level's loading included. The game's start-up before it, which a player waits for once however many levels
    /// follow, is told apart; the whole of the trial's time is in the report for the sum of a run.
    /// </summary>
    public TrialReport Run(string level)
    {
        var startedAt = Stopwatch.GetTimestamp();
        using var window = ShotsFolder is null ? null : new GameWindow(hidden: true);
        using var run = new GameRun(seed: Seed) { FramesPerSecond = FramesPerSecond };
        if (window is not null)
        {
            run.App.Provide<IDisplay>(window);
            Screen.Resolution = WindowSize;
        }
        try
        {
            var (outcome, launch) = Play(run, level);
            var (played, took) = (run.TimeSource.Seconds, Stopwatch.GetElapsedTime(startedAt).TotalSeconds);
            var (startUp, loading) = (
                Stopwatch.GetElapsedTime(startedAt, launch.StartedAt).TotalSeconds,
                Stopwatch.GetElapsedTime(launch.StartedAt, launch.LoadedAt).TotalSeconds
            );
            var (levelPlayed, levelTook) = (played - launch.GameSeconds, took - startUp);
            var speed =
                $"speed={levelPlayed / levelTook:0}x ({levelPlayed:0} s played in {levelTook:0.00} s, "
                + $"{loading:0.00} s of it loading; the game started in {startUp:0.00} s)";
            var mayLose = Options.Idle || Options.OffsetMilliseconds != 0;
            var ended =
                outcome.Ending == LevelOutcome.Kind.Completed || (outcome.Ending == LevelOutcome.Kind.Lost && mayLose);
            return new TrialReport(Describe($"{outcome} {speed}", run), ended && run.Errors.Count == 0, played, took);
        }
        catch (InvalidDataException refused)
        {
            return new TrialReport(Describe($"{level} refused: {refused.Message}", run), false, 0, 0);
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

    private (LevelOutcome, Launch) Play(GameRun run, string level)
    {
        // Started first, so that a refused file is told in words.
        run.StartBackstage();
        var id = File.Exists(level) ? Backstage.InstallCustomLevel(level) : level;
        if (File.Exists(level) && Backstage.ListCustomLevels() is [var refused, ..])
            throw new InvalidDataException(refused);
        var (launchedAt, launchedAtGame) = (Stopwatch.GetTimestamp(), run.TimeSource.Seconds);
        run.Launch(id, Options.Guideless);
        var launch = new Launch(launchedAt, launchedAtGame, Stopwatch.GetTimestamp());
        var player = new LevelPlayer(run, Hands.For(Options.Device), Options);
        var recording = WavFile is null ? null : Mixer.Current.Record();
        var camera = ShotsFolder is null ? null : new MomentCamera(ShotsFolder, id, SecondsBetweenShots);
        var outcome = player.Play();

        // Lets the last screen come up, so that a failure in it counts too.
        run.Run(4);
        camera?.Take("end");
        recording?.SaveWav(WavFile!);
        return (outcome, launch);
    }
}

/// <summary>When a level was launched, on the clock and in game time, and when its game scene was there.</summary>
internal readonly record struct Launch(long StartedAt, double GameSeconds, long LoadedAt);

/// <summary>How a trial ended, and the game time that the whole of it played in how much time on the clock.</summary>
internal sealed record TrialReport(string Text, bool Passed, double PlayedSeconds, double TookSeconds);
