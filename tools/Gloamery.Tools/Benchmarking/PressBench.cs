/*
 * Times how long an injected key press takes to be judged. Play launches a chart of evenly spaced
 * attacks; Poll, run in the game's clock phase, then hands presses one at a time to the sender's
 * thread just ahead of their attacks. NoteArrival stamps the key event as it comes in, and
 * NoteJudgement closes the sample from that stamp and the sender's own. Report reads what they
 * gathered, so it has to follow Play.
 */
using System.Diagnostics;
using System.Runtime;
using Gloamery.Desktop.Hosting;
using Gloamery.Robot;
using SDL;

namespace Gloamery.Tools.Benchmarking;

/// <summary>
/// How long a real key press takes to be judged: the X server's test extension presses a key on the window at the
/// moment of each attack, from a thread of its own, and the time runs until the game counts the answer. Drawing is
/// held to 20 frames a second meanwhile.
/// </summary>
internal sealed class PressBench
{
    private const string Name = "press to judgement, real window, 20 fps drawn";
    private const int DrawnFramesPerSecond = 20;
    private const int FirstAttack = 128;
    private const int Spacing = 64;
    /// <summary>
    /// The sender holds a single due moment, and a later PressIn would replace one not yet taken,
    /// so this lead must stay shorter than the time between attacks.
    /// </summary>
    private const double PublishAheadSeconds = 0.2;

    private readonly Samples latencies = new();
    private readonly Samples inGame = new();
    private readonly Samples pollGaps = new();
    private readonly DesktopHost host;
    private readonly PressSender sender;
    private readonly int presses;
    private (int Young, int Old, TimeSpan Paused) collections;
    private long arrivedAt;
    private long compiledBeforeFirst;
    private long? compiledForFirst;
    private long polledAt;
    private int next;

    private PressBench(WindowGame game, PressSender sender, int presses)
    {
        (host, this.sender, this.presses) = (game.Host, sender, presses);
        host.EventReceived += NoteArrival;
    }

    public static List<Figure> Run(WindowGame game, int presses)
    {
        // The constructor throws when no key can be sent, before the level is launched; disposal
        // joins the thread.
        using var sender = new PressSender(game.X11Window, "Left");
        var bench = new PressBench(game, sender, presses);
        bench.Play();
        return bench.Report();
    }

    private void Play()
    {
        host.StartBackstage();
        SaveStateManager.DeviceSettings.r_fr = DrawnFramesPerSecond;
        // Index 0 writes car:128:60 and car:142:58, index 1 car:192:60 and car:206:58, so both
        // notes of a pair come before the next pair.
        host.Launch(
            "lvl-car",
            score: Scores.Of(
                Enumerable.Range(0, presses).Select(i => $"car:{AttackAt(i)}:60 car:{AttackAt(i) + 14}:58")
            )
        );
        // The robot only gets past the prompt; every answer is a key of the X server.
        var robot = new LevelPlayer(
            host,
            Hands.For(Device.Keyboard),
            new PlayOptions { Idle = true, TimeLimit = presses * 2 + 30 }
        );
        // The hooks below go in once the track is counting, which keeps the load and the prompt
        // out of the poll gaps and the collector's figures.
        robot.PlayUntil(() => Managers.trackManager.nQuarters > 0);
        Managers.playerManager.getCurrent().OnGotNote += _ => NoteJudgement();
        host.App.On(Phase.Clock, Poll);
        var before = Collections();
        robot.PlayUntil(() => next >= presses && sender.IsIdle);
        var after = Collections();
        collections = (after.Young - before.Young, after.Old - before.Old, after.Paused - before.Paused);
        // The last answer may still be uncounted here, so the game runs on a little before Report
        // reads the samples.
        host.Run(0.5);
    }

    private List<Figure> Report()
    {
        if (latencies.Count == 0)
            return [Figure.NotMeasured(Name, "median 2 ms, p99 6 ms", "no press was judged")];
        // Under 100 samples, P99 is the slowest one: for 50 the rank is 0.99 * 50 = 49.5, rounded
        // up to 50.
        List<Figure> figures =
        [
            new($"{Name}: median", $"{latencies.Median:0.00} ms", "2 ms", latencies.Median <= 2),
            new(
                $"{Name}: p99",
                $"{latencies.P99:0.00} ms (max {latencies.Max:0.00}, n={latencies.Count})",
                "6 ms",
                latencies.P99 <= 6
            ),
            Figure.Context(
                "  the first press alone",
                $"{latencies.First:0.00} ms, of which {inGame.First:0.00} ms from the event to the judgement; "
                    + $"{compiledForFirst} methods compiled on the main thread meanwhile"
            ),
            Figure.Context("  compiled ahead of the presses", Warmup()),
            Figure.Context(
                "  of which from the event to the judgement",
                $"median {inGame.Median:0.00} ms, p99 {inGame.P99:0.00} ms"
            ),
            Figure.Context(
                "  the main thread's polls meanwhile",
                $"every {pollGaps.Median:0.00} ms, p99 {pollGaps.P99:0.00}, max {pollGaps.Max:0.0}"
            ),
            Figure.Context(
                "  the collector meanwhile",
                $"{collections.Young} young and {collections.Old} full collections, "
                    + $"{collections.Paused.TotalMilliseconds:0} ms paused in all"
            ),
        ];
        // An unjudged press leaves no sample and so cannot show in the median: 198 judged of 200
        // give "2 of 200" here.
        if (latencies.Count < presses)
            figures.Add(
                new Figure($"{Name}: presses not judged", $"{presses - latencies.Count} of {presses}", "none", false)
            );
        return figures;
    }

    /// <summary>
    /// A faulted task wraps its cause, hence the inner message; a task still running or cancelled
    /// falls to the last arm.
    /// </summary>
    private string Warmup() =>
        host.Warmup switch
        {
            null => "nothing",
            { IsCompletedSuccessfully: true, Result: var (methods, took) } =>
                $"{methods} methods, in {took.TotalSeconds:0.00} s on a thread of their own",
            { IsFaulted: true } failed => $"failed: {failed.Exception.InnerException?.Message}",
            _ => "not done by the last press",
        };

    /// <summary>Collections of the young generations only, full ones, and the time that all of them stopped the game.</summary>
    private static (int Young, int Old, TimeSpan Paused) Collections() =>
        (GC.CollectionCount(0) - GC.CollectionCount(2), GC.CollectionCount(2), GC.GetTotalPauseDuration());

    private static int AttackAt(int index) => FirstAttack + index * Spacing;

    private void NoteArrival(in SDL_Event received)
    {
        // A release is skipped, so the stamp still belongs to the press if the judgement comes
        // after the key went up.
        if (received.Type == SDL_EventType.SDL_EVENT_KEY_DOWN)
            arrivedAt = Stopwatch.GetTimestamp();
    }

    private void NoteJudgement()
    {
        if (sender.TakeSent() is not { } sentAt)
            return;
        latencies.Add(Stopwatch.GetElapsedTime(sentAt));
        inGame.Add(Stopwatch.GetElapsedTime(arrivedAt));
        compiledForFirst ??= JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBeforeFirst;
    }

    /// <summary>Hands the next press to the sender shortly before its attack, with the moment that it is due.</summary>
    private void Poll()
    {
        var now = Stopwatch.GetTimestamp();
        if (polledAt != 0)
            pollGaps.Add(Stopwatch.GetElapsedTime(polledAt, now));
        polledAt = now;

        if (next >= presses || Managers.trackManager.IsStopped())
            return;
        // Seconds left until the attack: for one at 10.0 s, 0.3 at track time 9.7 waits for a
        // later poll, and 0.15 at 9.85 is handed over. A negative value is pressed at once.
        var due =
            Managers.songManager.GetQuarterBeatTimeInSeconds(AttackAt(next)) - Managers.trackManager.getTrackTime();
        if (due > PublishAheadSeconds)
            return;
        // Counted before the sender can act, so that whatever the first press gets compiled on
        // this thread falls into the difference.
        if (next == 0)
            compiledBeforeFirst = JitInfo.GetCompiledMethodCount(currentThread: true);
        sender.PressIn(due);
        next++;
    }
}
