using Basement = Gloamery.Game.Minigames.BasementGameTriggerableElement.Action;
using Blocks = Gloamery.Game.Minigames.BlocksGameTriggerableElement.Action;
using Cake = Gloamery.Game.Minigames.CakeGameTriggerableElement.Action;
using Doors = Gloamery.Game.Minigames.ToiletDoorGameTriggerableElement.Action;

namespace Gloamery.Tools.Checking.Charts;

/// <summary>
/// What a mini-game's score must give its element: its phases in order, the loops that it plays in, and a length that
/// fits its parameters. The element counts bars and plays on its own, so a score that strays leaves it stuck or cut off.
/// </summary>
public sealed class MiniGameRules : IRuleFamily
{
    private const string CoreTrack = "Core";

    /// <summary>A play of the cake's game loop is 32 half bars on its timer.</summary>
    private const int CakePlay = 1024;

    /// <summary>The corridor takes a step on every second beat of four.</summary>
    private const int CorridorStep = 2 * SongManager.QUARTER_BEAT_X_4_BEATS;

    /// <summary>After the last step the hero may reach the door in up to two bars before the song ends.</summary>
    private const int CorridorArrival = 2 * SongManager.QUARTER_BEAT_X_BAR;

    /// <summary>Where the good tune behind the doors begins: the game is on stage and listening by then.</summary>
    private const int DoorsTuneStart = 256;

    /// <summary>The tunes behind the doors go through their forms until here.</summary>
    private const int DoorsTuneEnd = 1024;

    /// <summary>A visit starts a gap after the box is opened, and the basement comes back a gap after its last note.</summary>
    private const int BasementVisitAround = 2 * SongManager.QUARTER_BEAT_X_4_BEATS;

    private static readonly string[] BossPatterns = ["run-", "foreground-", "hide-"];

    public IEnumerable<Problem> Find(Shipped content) =>
        content.Charts.SelectMany(chart =>
            chart.Parameters switch
            {
                BlocksGameParams blocks => BlocksRules(chart, blocks, content),
                CakeGameParams => CakeRules(chart),
                BasementGameParams basement => BasementRules(chart, basement, content),
                CorridorToiletGameParams corridor => CorridorRules(chart, corridor),
                ToiletDoorGameParams => DoorsRules(chart),
                _ => [],
            }
        );

    /// <summary>The board shows, takes moves, and then goes round a loop of whole bars that a visit fits inside.</summary>
    private static IEnumerable<Problem> BlocksRules(LevelChart chart, BlocksGameParams parameters, Shipped content)
    {
        const string track = BlocksGameTriggerableElement.ID;
        foreach (var problem in InOrder(chart, track, Blocks.APPEAR, Blocks.GAME_START))
            yield return problem;
        foreach (var problem in AppearsOutsideLoops(chart, track, Blocks.APPEAR))
            yield return problem;
        if (First(chart, track, Blocks.GAME_START) is not { } start)
            yield break;
        if (EndlessLoopAfter(chart, start) is not { } loop)
        {
            yield return new(start.Place, $"{start} starts the puzzle, but no loop without a way out follows it.");
            yield break;
        }
        var bar = SongManager.QUARTER_BEAT_X_4_BEATS * chart.Signature;
        if (loop.Length % bar != 0)
            yield return new(
                loop.Jump.Place,
                $"The puzzle's loop from quarter beat {loop.Tag.At} to {loop.Jump.At} lasts {loop.Length} quarter beats, not whole bars of {bar}."
            );
        if (LongestVisit(parameters, content) is ({ } pattern, var length) && length >= loop.Length)
            yield return new(
                loop.Jump.Place,
                $"The puzzle's loop from quarter beat {loop.Tag.At} to {loop.Jump.At} lasts {loop.Length} quarter beats, and the visit {pattern} {length}: make the loop longer than any visit."
            );
    }

    /// <summary>The pattern that takes longest of those that the level's visitors, and the boss if she comes, play.</summary>
    private static (string? Pattern, long Length) LongestVisit(BlocksGameParams parameters, Shipped content)
    {
        IEnumerable<(string? Pattern, long Length)> visits = parameters
            .GetBlockTypesList()
            .SelectMany(type => Patterns(content, type, [BlocksPuzzle.BLOCKS_PATTERN_PREFIX]));
        if (parameters.IncludeEvilMother())
            visits = visits.Concat(Patterns(content, BlocksGameParams.EVIL_MOTHER_ID, BossPatterns));
        return visits.OrderByDescending(visit => visit.Length).FirstOrDefault();
    }

    private static IEnumerable<(string? Pattern, long Length)> Patterns(
        Shipped content,
        string type,
        string[] prefixes
    ) =>
        content.Bundles.TryGetValue(BundlesManager.TRIGGERABLE_BUNDLE_PREFIX + type.ToLowerInvariant(), out var bundle)
            ? bundle
                .Manifest.patterns.Where(pattern =>
                    prefixes.Any(prefix => pattern.id.StartsWith(prefix, StringComparison.Ordinal))
                )
                .Select(pattern =>
                    ((string?)$"{type} {pattern.id}", pattern.events.Select(note => note.t + 1).DefaultIfEmpty().Max())
                )
            : [];

    /// <summary>
    /// The cake appears; the doll listens in a loop of its own; the game runs in a loop of one play; it ends and the
    /// cake leaves before the song does. Its two shots may come whenever it is on stage.
    /// </summary>
    private static IEnumerable<Problem> CakeRules(LevelChart chart)
    {
        const string track = CakeGameTriggerableElement.ID;
        int[] phases =
        [
            Cake.APPEAR,
            Cake.LISTEN_TIME,
            Cake.AFTER_LISTEN,
            Cake.GAME_START,
            Cake.GAME_END,
            Cake.DISAPPEAR,
        ];
        foreach (var problem in InOrder(chart, track, phases))
            yield return problem;
        foreach (var problem in AppearsOutsideLoops(chart, track, Cake.APPEAR))
            yield return problem;
        foreach (
            var shot in chart
                .On(track)
                .Where(note => note.Number is Cake.AMBIENT_PURRKIN_AND_DOLL or Cake.AMBIENT_SLICE)
        )
            if (First(chart, track, Cake.APPEAR) is not { } appear || shot.At < appear.At)
                yield return new(shot.Place, $"{shot} plays a shot of the cake before it has appeared.");
        foreach (var (phase, length) in new[] { (Cake.LISTEN_TIME, (int?)null), (Cake.GAME_START, CakePlay) })
        {
            if (First(chart, track, phase) is not { } note)
                continue;
            var loop = LoopsOf(chart).FirstOrDefault(loop => loop.Holds(note.At));
            var others = chart.On(track).Where(other => phases.Contains(other.Number) && other.Number != phase);
            if (loop is null)
                yield return new(note.Place, $"{note} must lie inside a loop of the song.");
            else if (others.FirstOrDefault(other => loop.Holds(other.At)) is { } intruder)
                yield return new(
                    intruder.Place,
                    $"{intruder} lies inside the loop of {note}, from quarter beat {loop.Tag.At} to {loop.Jump.At}: each phase has a loop of its own."
                );
            else if (length is { } play && loop.Length != play)
                yield return new(
                    loop.Jump.Place,
                    $"The game's loop from quarter beat {loop.Tag.At} to {loop.Jump.At} lasts {loop.Length} quarter beats: a play of its timer is {play}."
                );
        }
        if (ChartRules.EndOf(chart) is { } end && First(chart, track, Cake.DISAPPEAR) is { } leave && end.At < leave.At)
            yield return new(end.Place, $"{end} comes before the cake leaves at quarter beat {leave.At}.");
    }

    /// <summary>
    /// The basement comes in, leaves and comes back, then goes round a loop of whole bars while the boxes are opened.
    /// A visit is put in the song as a stretch ahead of the clock, so it must fit inside the loop, and its monster is
    /// named as the patterns know it, or its visit does not wait for a bar line.
    /// </summary>
    private static IEnumerable<Problem> BasementRules(LevelChart chart, BasementGameParams parameters, Shipped content)
    {
        const string track = BasementGameTriggerableElement.ID;
        foreach (
            var problem in InOrder(
                chart,
                track,
                Basement.APPEAR_FIRST,
                Basement.DISAPPEAR,
                Basement.APPEAR_BACK_FROM_MONSTER
            )
        )
            yield return problem;
        foreach (var problem in AppearsOutsideLoops(chart, track, Basement.APPEAR_FIRST))
            yield return problem;
        if (First(chart, track, Basement.APPEAR_BACK_FROM_MONSTER) is { } back)
        {
            if (EndlessLoopAfter(chart, back) is { } loop)
                foreach (var problem in BasementLoopRules(loop, parameters, content))
                    yield return problem;
            else
                yield return new(
                    back.Place,
                    $"{back} brings the basement back, but no loop without a way out follows it."
                );
        }
        foreach (var id in parameters.GetTriggerablesId())
            if (AsThePatternsKnowIt(id) is var known && known != id)
                yield return new(
                    content.PlaceOf(chart.LevelId),
                    $"The visitor \"{id}\" of {chart.LevelId} must be written \"{known}\": a monster named otherwise does not wait for a bar line."
                );
    }

    private static string AsThePatternsKnowIt(string id) =>
        TriggerableEventPatternUtils.StartOnABar.FirstOrDefault(known =>
            known.Equals(id, StringComparison.OrdinalIgnoreCase)
        ) ?? (id.Length > 0 ? char.ToUpperInvariant(id[0]) + id[1..] : id);

    /// <summary>The loop is whole bars, and longer than the longest visit with its waits.</summary>
    private static IEnumerable<Problem> BasementLoopRules(Loop loop, BasementGameParams parameters, Shipped content)
    {
        const int bar = SongManager.QUARTER_BEAT_X_BAR;
        if (loop.Length % bar != 0)
            yield return new(
                loop.Jump.Place,
                $"The basement's loop from quarter beat {loop.Tag.At} to {loop.Jump.At} lasts {loop.Length} quarter beats, not whole bars of {bar}: a visit that runs over its jump misses its bar lines."
            );
        var prefix = BasementGameTriggerableElement.PATTERN_PREFIX + parameters.GetTriggerablesDifficulty();
        var (pattern, length) = parameters
            .GetTriggerablesId()
            .SelectMany(id =>
                Patterns(content, id, [prefix])
                    .Select(visit => (visit.Pattern, Length: BasementVisitAround + WaitForABar(id) + visit.Length))
            )
            .OrderByDescending(visit => visit.Length)
            .FirstOrDefault();
        if (pattern is not null && length >= loop.Length)
            yield return new(
                loop.Jump.Place,
                $"The basement's loop from quarter beat {loop.Tag.At} to {loop.Jump.At} lasts {loop.Length} quarter beats, and the visit {pattern} up to {length} with its waits: make the loop longer than any visit."
            );
    }

    private static long WaitForABar(string id) =>
        TriggerableEventPatternUtils.StartOnABar.Contains(id) ? 3 * SongManager.QUARTER_BEAT_X_BAR / 2 : 0;

    /// <summary>The walk starts with the song, and the song ends soon after the walk has run its steps.</summary>
    private static IEnumerable<Problem> CorridorRules(LevelChart chart, CorridorToiletGameParams parameters)
    {
        const string track = CorridorToiletTriggerableElement.ID;
        if (First(chart, track, CorridorToiletTriggerableElement.Action.APPEAR) is not { } appear)
        {
            yield return new(
                chart.SongPlace,
                $"The score of {chart.LevelId} never brings the corridor on stage (note 0)."
            );
            yield break;
        }
        if (appear.At != 0)
            yield return new(appear.Place, $"{appear} starts the walk late: the corridor appears at quarter beat 0.");
        var walk = appear.At + parameters.getTrackLength() * (long)CorridorStep;
        if (ChartRules.EndOf(chart) is { } end && end.At > walk + CorridorArrival)
            yield return new(
                end.Place,
                $"{end} comes after the walk of {parameters.getTrackLength()} steps has run out at quarter beat {walk}: end within {CorridorArrival} quarter beats of it."
            );
    }

    /// <summary>The doors are on stage and listening when the good tune begins, and the song lasts past its forms.</summary>
    private static IEnumerable<Problem> DoorsRules(LevelChart chart)
    {
        const string track = ToiletDoorGameTriggerableElement.ID;
        foreach (var problem in InOrder(chart, track, Doors.APPEAR, Doors.START))
            yield return problem;
        foreach (var problem in AppearsOutsideLoops(chart, track, Doors.APPEAR))
            yield return problem;
        foreach (var note in new[] { Doors.APPEAR, Doors.START }.Select(number => First(chart, track, number)))
            if (note is not null && note.At > DoorsTuneStart)
                yield return new(
                    note.Place,
                    $"{note} comes after the tune behind the doors has begun at quarter beat {DoorsTuneStart}."
                );
        if (ChartRules.EndOf(chart) is { } end && end.At <= DoorsTuneEnd)
            yield return new(
                end.Place,
                $"{end} cuts the tunes behind the doors short: end after quarter beat {DoorsTuneEnd}."
            );
    }

    /// <summary>Each of the notes is there, and each comes no earlier than the one before it.</summary>
    private static IEnumerable<Problem> InOrder(LevelChart chart, string track, params int[] numbers)
    {
        ScoreNote? before = null;
        foreach (var number in numbers)
        {
            if (First(chart, track, number) is not { } note)
            {
                yield return new(chart.SongPlace, $"The score of {chart.LevelId} has no {track} note {number}.");
                continue;
            }
            if (before is not null && note.At < before.At)
                yield return new(
                    note.Place,
                    $"{note} comes before {before}: they come in the order {string.Join(", ", numbers)}."
                );
            before = note;
        }
    }

    /// <summary>A loop plays again what it holds, and the game must come on stage only once.</summary>
    private static IEnumerable<Problem> AppearsOutsideLoops(LevelChart chart, string track, int appear) =>
        chart
            .On(track)
            .Where(note => note.Number == appear)
            .SelectMany(note =>
                LoopsOf(chart)
                    .Where(loop => loop.Holds(note.At))
                    .Take(1)
                    .Select(loop => new Problem(
                        note.Place,
                        $"{note} lies inside the loop from quarter beat {loop.Tag.At} to {loop.Jump.At}: the game appears outside its loops."
                    ))
            );

    /// <summary>The first loop that starts at or after the note and that no note of the score can leave.</summary>
    private static Loop? EndlessLoopAfter(LevelChart chart, ScoreNote note) =>
        LoopsOf(chart).FirstOrDefault(loop => loop.Tag.At >= note.At && !loop.CanBeLeft(chart));

    private static ScoreNote? First(LevelChart chart, string track, int number) =>
        chart.On(track).FirstOrDefault(note => note.Number == number);

    private static List<Loop> LoopsOf(LevelChart chart) =>
        [.. ChartRules.Loops([.. chart.On(CoreTrack)], out _).Select(loop => new Loop(loop.Tag, loop.Jump))];

    private sealed record Loop(ScoreNote Tag, ScoreNote Jump)
    {
        public long Length => Jump.At - Tag.At + 1;

        public bool Holds(long at) => at >= Tag.At && at <= Jump.At;

        public bool CanBeLeft(LevelChart chart) =>
            chart.On(CoreTrack).Any(note => ChartRules.WaysOut.Contains(note.Number) && Holds(note.At));
    }
}
