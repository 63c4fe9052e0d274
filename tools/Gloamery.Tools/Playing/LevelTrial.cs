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
    /// <summary>A trial passes when no error was logged and the level was completed, or, by a robot that was told to play badly, lost.</summary>
    public (string Report, bool Passed) Run(string level)
    {
        using var window = ShotsFolder is null ? null : new GameWindow(hidden: true);
        using var run = new GameRun(seed: Seed) { FramesPerSecond = FramesPerSecond };
        if (window is not null)
            run.App.Provide<IDisplay>(window);
        try
        {
            var (startedAt, gameStartedAt) = (Stopwatch.GetTimestamp(), run.App.Options.TimeSource.Seconds);
            var outcome = Play(run, level);
            var speed =
                (run.App.Options.TimeSource.Seconds - gameStartedAt) / Stopwatch.GetElapsedTime(startedAt).TotalSeconds;
            var mayLose = Options.Idle || Options.OffsetMilliseconds != 0;
            var ended =
                outcome.Ending == LevelOutcome.Kind.Completed || (outcome.Ending == LevelOutcome.Kind.Lost && mayLose);
            return (Describe($"{outcome} speed={speed:0}x", run), ended && run.Errors.Count == 0);
        }
        catch (Exception failure)
        {
            return (Describe($"{level} failed: {failure}", run), false);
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

    private LevelOutcome Play(GameRun run, string level)
    {
        var id = File.Exists(level) ? Backstage.InstallCustomLevel(level) : level;
        run.StartBackstage();
        if (File.Exists(level) && Backstage.ListCustomLevels() is [var refused, ..])
            throw new InvalidDataException(refused);
        run.Launch(id, Options.Guideless);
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
