namespace Gloamery.Robot;

/// <summary>Finds where the edges of an attack window really lie, by dodging cars a millisecond apart around each.</summary>
public static class WindowProbe
{
    private const double OkMilliseconds = 125;
    private const double PerfectMilliseconds = 50;
    private const int Reach = 5;
    private const int FirstAttack = 128;
    private const int Spacing = 64;

    /// <summary>The loop of the tag case: two seconds, from the attack on its tag to its jump.</summary>
    private const int LoopLength = 64;

    /// <summary>The edges between wrong and inaccurate, in milliseconds from the attack.</summary>
    public static readonly double[] OkEdges = [-OkMilliseconds, OkMilliseconds];

    /// <summary>The edges between inaccurate and perfect.</summary>
    public static readonly double[] PerfectEdges = [-PerfectMilliseconds, PerfectMilliseconds];

    /// <summary>The furthest from an edge, in milliseconds, that a press was judged as if it were on the other side.</summary>
    public static double WorstError(double framesPerSecond, int soundLatency, int inputLatency) =>
        WorstError(framesPerSecond, soundLatency, inputLatency, [.. OkEdges, .. PerfectEdges], Reach);

    /// <summary>
    /// The same for some of the edges, with presses up to <paramref name="reach"/> milliseconds to either side of each:
    /// an error that large may be larger still. A song has room for about fifty presses.
    /// </summary>
    /// <param name="onLoopTag">
    /// One attack on a loop's tag instead, pressed once in every pass after the first: its window opens before the
    /// seam.
    /// </param>
    public static double WorstError(
        double framesPerSecond,
        int soundLatency,
        int inputLatency,
        double[] edges,
        int reach,
        bool onLoopTag = false
    )
    {
        var presses = (
            from edge in edges
            from miss in Enumerable.Range(-reach, 2 * reach + 1)
            select (Offset: edge + miss, FromEdge: Math.Abs(miss))
        ).ToList();
        using var run = new GameRun { FramesPerSecond = framesPerSecond };
        run.StartBackstage();
        (SaveStateManager.DeviceSettings.sl, SaveStateManager.DeviceSettings.il) = (soundLatency, inputLatency);
        run.Launch(
            "lvl-car",
            score: onLoopTag
                ? Scores.Of(
                    // The attack beyond the jump is never played; its warning, within the loop, brings the car back.
                    $"car:{FirstAttack}:60 car:{FirstAttack + 14}:58 car:{FirstAttack + LoopLength}:60",
                    $"core:{FirstAttack}:60 core:{FirstAttack + LoopLength - 1}:61"
                )
                : Scores.Of(presses.Select((_, i) => $"car:{AttackAt(i)}:60 car:{AttackAt(i) + 14}:58"))
        );
        var hands = Hands.For(Device.Keyboard);
        new LevelPlayer(run, hands, new PlayOptions { Idle = true }).PlayUntil(() =>
            Managers.trackManager.nQuarters > 0
        );

        // The probe is about timing: its deliberate misses must not end the level.
        var player = Managers.playerManager.getCurrent();
        player.EnableInvulnerability();
        if (onLoopTag)
            run.RunUntil(() => Managers.trackManager.nQuarters > FirstAttack + LoopLength / 2);
        return presses
            .Select(
                (press, i) =>
                    NotesFor(
                        run,
                        hands,
                        press.Offset,
                        onLoopTag ? PastInLoop : () => SongPosition.SecondsPast(AttackAt(i))
                    ) == NotesDue(press.Offset)
                        ? 0
                        : press.FromEdge
            )
            .Max();
    }

    private static int AttackAt(int index) => FirstAttack + index * Spacing;

    private static int NotesDue(double offset) =>
        Math.Abs(offset) <= PerfectMilliseconds ? 2
        : Math.Abs(offset) <= OkMilliseconds ? 1
        : 0;

    /// <summary>Seconds past the attack on the tag in the pass that is nearest, once the loop has been entered.</summary>
    private static double PastInLoop()
    {
        var loop =
            Managers.songManager.GetQuarterBeatTimeInSeconds(FirstAttack + LoopLength)
            - Managers.songManager.GetQuarterBeatTimeInSeconds(FirstAttack);
        var past = SongPosition.SecondsPast(FirstAttack);
        return past - loop * Math.Round(past / loop);
    }

    private static int NotesFor(GameRun run, Hands hands, double offset, Func<double> secondsPast)
    {
        var player = Managers.playerManager.getCurrent();
        var before = player.getNumberOfAccuracyNotesGot();
        // In a loop, each press waits for the next pass.
        run.RunUntil(() => secondsPast() < -0.25);
        run.RunUntil(() => secondsPast() * 1000 >= offset - 0.5);
        hands.Dodge(SwipeDirection.LEFT);
        run.Step();
        return player.getNumberOfAccuracyNotesGot() - before;
    }
}
