/*
 * Checks charts against rules of timing and pairing, and describes a breach as a Problem placed at
 * a note or at the song. Find runs the functions of the Rules table on one chart after another;
 * they share no changing state. Several lean on common helpers: EndOf picks the end note, Attacks
 * and Changes merge written notes with those that elements add and sort them by time, and Loops
 * pairs tags with jumps. Positions are in quarter beats, turned into seconds where a rule concerns
 * real time.
 */
using Core = Gloamery.Game.Gameplay.CoreTriggerableElement.Action;
using Dialog = Gloamery.Game.Gameplay.DialogTriggerableElement.Action;

namespace Gloamery.Tools.Checking.Charts;

/// <summary>The rules that every chart keeps, judged on the score that the game reads and on what its elements add.</summary>
public sealed class ChartRules : IRuleFamily
{
    private const string CoreTrack = "Core";
    private const string DialogTrack = "Dialog";

    /// <summary>The answer to the last attack needs this long before the results come up.</summary>
    private const double EndAfterAttack = 0.6;
    /// <summary>
    /// In seconds, so the room in quarter beats grows with the tempo: at four to a beat, 1.6 s is
    /// 6.4 of them at 60 beats a minute and 12.8 at 120.
    /// </summary>
    private const double QuietBeforeTag = 1.6;
    private const double QuietBeforeJump = 0.6;
    /// <summary>
    /// Both bounds are allowed and the tempo is rounded first: 130.4 counts as 130 and passes,
    /// 130.6 as 131 and does not.
    /// </summary>
    private const int SlowestTempo = 60;
    private const int FastestTempo = 130;

    /// <summary>Stems are cut to whole samples, so they may differ by a little.</summary>
    private const double StemTolerance = 0.01;

    /// <summary>The game counts a hold in whole beats of 24 ticks, so a shorter one is no hold at all.</summary>
    private const int ShortestHold = SongManager.TICKS_PER_BEAT;

    private const int DialogLines = 100;

    /// <summary>The one number between the tags that marks no tag.</summary>
    private const int UnusedTag = 117;

    private static readonly int[] Ends = [Core.SONG_END, Core.SONG_END_NO_RESULTS, Core.SONG_END_QUIET];
    private static readonly int[] Fades =
    [
        Core.BLACK_FADEOUT,
        Core.BLACK_FADEIN,
        Core.WHITE_FADEOUT,
        Core.WHITE_FADEIN,
    ];
    internal static readonly int[] WaysOut =
    [
        Core.CLEAR_JUMP_IF_GOT_NOTE,
        Core.CLEAR_JUMP_IF_NOT_SCARED_START,
        Core.CLEAR_JUMP_IF_NOT_SCARED_END,
        Core.CLEAR_JUMP_IF_NOT_EVIL_PURRKIN_SKIN,
    ];

    /// <summary>
    /// A rule runs only if it stands in this table; its place decides where its problems come among
    /// those of a chart.
    /// </summary>
    private static readonly Func<LevelChart, IEnumerable<Problem>>[] Rules =
    [
        TempoAtStart,
        TemposInRange,
        StemsOutlastTheEnd,
        EndAfterLastAttack,
        NothingBeforeStart,
        AppearancesAlternate,
        AttacksApart,
        LoopsCanBeLeft,
        LastOfSeveralLeavesAfterTheJump,
        PausesHaveADialog,
        HoldsLastOrNot,
        OwnRules,
    ];

    public IEnumerable<Problem> Find(Shipped content) =>
        content.Charts.SelectMany(chart => Rules.SelectMany(rule => rule(chart)));

    private static IEnumerable<Problem> TempoAtStart(LevelChart chart)
    {
        if (chart.Tempos is not [{ At: 0 }, ..])
            yield return new(chart.SongPlace, $"The score of {chart.LevelId} has no tempo at quarter beat 0.");
    }

    private static IEnumerable<Problem> StemsOutlastTheEnd(LevelChart chart)
    {
        // The later checks need the end's time, so a chart without one stops here;
        // EndAfterLastAttack stays silent about it, and the lack is reported once.
        if (EndOf(chart) is not { } end)
        {
            yield return new(chart.SongPlace, $"The score of {chart.LevelId} has no end note (Core end).");
            yield break;
        }
        // The longest and the shortest stem are compared: 90.000 s and 90.008 s pass, 90.000 s and
        // 90.020 s do not. Max and Min throw on an empty collection, hence the count.
        if (chart.Stems.Count > 0 && chart.Stems.Values.Max() - chart.Stems.Values.Min() > StemTolerance)
            yield return new(chart.SongPlace, $"The stems of {chart.LevelId} differ in length: {Lengths(chart)}.");
        var seconds = chart.Seconds(end.At);
        // The shortest stem decides, and an equal length counts as too short: an end at 90.00 s
        // needs a stem longer than that.
        if (chart.Stems.Count > 0 && chart.Stems.MinBy(stem => stem.Value) is var (stem, length) && length <= seconds)
            yield return new(
                end.Place,
                F($"{end} comes at {seconds:0.00} s, after the stem \"{stem}\" has ended at {length:0.00} s.")
            );
    }

    private static IEnumerable<Problem> EndAfterLastAttack(LevelChart chart)
    {
        // A song without attacks gives a default tuple whose Note is null, which fails the pattern
        // and ends the rule.
        if (EndOf(chart) is not { } end || Attacks(chart).LastOrDefault() is not { Note: { } note, At: var at })
            yield break;
        var gap = chart.Seconds(end.At) - chart.Seconds(at);
        if (gap < EndAfterAttack)
            yield return new(
                end.Place,
                F($"{end} comes {gap:0.00} s after the last attack ({note}); leave at least {EndAfterAttack} s.")
            );
    }

    /// <summary>The elements' own leads, such as warnings, hints and sounds, say how early each note needs room.</summary>
    private static IEnumerable<Problem> NothingBeforeStart(LevelChart chart)
    {
        foreach (var note in chart.Notes)
        {
            // Of the additions the earliest decides: a note at 10 that adds something at -2 and at
            // -6 is told to move 6 later.
            if (note.At < 0)
                yield return new(note.Place, $"{note} lies before the song starts.");
            else if (note.Added.Where(added => added.At < 0).MinBy(added => added.At) is { } early)
                yield return new(
                    note.Place,
                    $"{note} comes too early: it adds {early.What} at quarter beat {early.At}, before the song starts. Move it at least {-early.At} quarter beats later."
                );
        }
    }

    /// <summary>An element appears, then disappears, then may appear again: one change on a quarter beat.</summary>
    private static IEnumerable<Problem> AppearancesAlternate(LevelChart chart)
    {
        foreach (var track in chart.Notes.GroupBy(note => note.Track, StringComparer.OrdinalIgnoreCase))
        {
            // On a shared quarter beat a disappearance sorts before an appearance, so left is
            // already set when the clash is looked for.
            var changes = Changes(track);
            (long At, ScoreNote Note)? shown = null;
            // The latest disappearance; it outlives the next appearance, so a second one on that
            // quarter beat is caught too.
            long? left = null;
            foreach (var change in changes)
            {
                if (change.Role == NoteRole.Disappear)
                {
                    if (shown is null)
                        yield return new(
                            change.Note.Place,
                            $"{change.Note} makes {track.Key} disappear, but it is not on stage."
                        );
                    (shown, left) = (null, change.At);
                    continue;
                }
                if (left == change.At)
                    yield return new(
                        change.Note.Place,
                        $"{change.Note} makes {track.Key} appear on quarter beat {change.At} (by {change.What}), on which it disappears: one change a quarter beat, so move it at least one later."
                    );
                else if (shown is { } earlier)
                    yield return new(
                        change.Note.Place,
                        earlier.At == change.At
                            ? $"{change.Note} makes {track.Key} appear on quarter beat {change.At}, as {earlier.Note} does: one appearance a quarter beat."
                            : $"{change.Note} makes {track.Key} appear at quarter beat {change.At} (by {change.What}) while it is still on stage since quarter beat {earlier.At} (for {earlier.Note}): put its disappear note between them."
                    );
                // The newest appearance takes over even after a problem, so the next is compared
                // with it and not with the first.
                shown = (change.At, change.Note);
            }
        }
    }

    /// <summary>Where an element appears or disappears, by its own notes or by those that it adds, in order of time.</summary>
    private static List<(long At, NoteRole Role, ScoreNote Note, string What)> Changes(IEnumerable<ScoreNote> notes) =>
        [
            .. notes
                .SelectMany(note =>
                    note.Added.Select(added => (added.At, added.Role, Note: note, added.What))
                        .Prepend((note.At, note.Role, Note: note, What: "itself"))
                )
                .Where(change => change.Role is NoteRole.Appear or NoteRole.Disappear)
                .OrderBy(change => change.At)
                .ThenBy(change => change.Role == NoteRole.Appear),
        ];

    /// <summary>Compose at 60 to 130 beats a minute, where the clock and the monsters were worked out.</summary>
    private static IEnumerable<Problem> TemposInRange(LevelChart chart) =>
        chart
            .Tempos.Select(tempo => (tempo.At, Bpm: 60_000_000 / tempo.Microseconds))
            .Where(tempo => Math.Round(tempo.Bpm) is < SlowestTempo or > FastestTempo)
            .Select(tempo => new Problem(
                chart.SongPlace,
                F(
                    $"The tempo at quarter beat {tempo.At} is {tempo.Bpm:0.#} beats a minute: compose at {SlowestTempo} to {FastestTempo}."
                )
            ));

    /// <summary>When several elements take turns in a loop, the last stays on across the jump back, not off.</summary>
    private static IEnumerable<Problem> LastOfSeveralLeavesAfterTheJump(LevelChart chart)
    {
        var byTrack = chart
            .Notes.GroupBy(note => note.Track, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(track => track.Key, track => Changes(track), StringComparer.OrdinalIgnoreCase);
        // Unpaired notes are dropped here because LoopsCanBeLeft reports them.
        foreach (var (tag, jump) in Loops([.. chart.On(CoreTrack)], out _))
        {
            var inside = byTrack
                .SelectMany(track =>
                    track
                        .Value.Where(change =>
                            change.Role == NoteRole.Appear && change.At >= tag.At && change.At <= jump.At
                        )
                        .Select(change => (Track: track.Key, change.At, change.Note))
                )
                .ToList();
            // Counts tracks, not appearances: one element that comes twice takes turns with
            // nobody.
            if (inside.Select(appearance => appearance.Track).Distinct(StringComparer.OrdinalIgnoreCase).Count() < 2)
                continue;
            var last = inside.MaxBy(appearance => appearance.At);
            // Looks past the jump as well; when the element stays, the default tuple has a null
            // Note, which the next condition tests.
            var leaves = byTrack[last.Track]
                .FirstOrDefault(change => change.Role == NoteRole.Disappear && change.At > last.At);
            // In a loop from 64 to 128 whose last element appears at 100, leaving at 120 or at 128
            // is reported and leaving at 129 passes.
            if (leaves.Note is not null && leaves.At <= jump.At)
                yield return new(
                    leaves.Note.Place,
                    $"{leaves.Note} takes {last.Track} away at quarter beat {leaves.At}, inside the loop from {tag.At} to {jump.At}: the last of the loop's elements disappears after the jump."
                );
        }
    }

    /// <summary>One answer at a time: an attack keeps its distance from the one before, whoever makes it.</summary>
    private static IEnumerable<Problem> AttacksApart(LevelChart chart)
    {
        var attacks = Attacks(chart).ToList();
        for (var i = 1; i < attacks.Count; i++)
        {
            var (before, now) = (attacks[i - 1], attacks[i]);
            // The stricter of the two tracks sets the distance: with gaps of 8 and 12, attacks at
            // 100 and 110 are reported, at 100 and 112 not.
            var gap = Math.Max(TrackKinds.Of(before.Note.Track).AttackGap, TrackKinds.Of(now.Note.Track).AttackGap);
            if (now.At - before.At < gap)
                yield return new(
                    now.Note.Place,
                    $"{now.Note} attacks at quarter beat {now.At}, {now.At - before.At} after {before.Note} attacks at {before.At}: attacks need {gap} quarter beats between them."
                );
        }
    }

    /// <summary>A loop plays from its tag to its jump again until a note clears the jump; only a mini-game loops for ever.</summary>
    private static IEnumerable<Problem> LoopsCanBeLeft(LevelChart chart)
    {
        var core = chart.On(CoreTrack).ToList();
        var attacks = Attacks(chart).ToList();
        var loops = Loops(core, out var unpaired);
        foreach (var (tag, jump) in loops)
        {
            // A mini-game is spared this check alone; the quiet around the loop and the pairing
            // are judged for it too.
            if (
                chart.MiniGame is null
                && !core.Any(note => WaysOut.Contains(note.Number) && note.At >= tag.At && note.At <= jump.At)
            )
                yield return new(
                    jump.Place,
                    $"The loop from quarter beat {tag.At} to {jump.At} has no way out: put until-note, watch-scares, unless-scared or unless-evil-skin inside it."
                );
            foreach (var (at, note) in attacks)
            {
                var beforeTag = chart.Seconds(tag.At) - chart.Seconds(at);
                var beforeJump = chart.Seconds(jump.At) - chart.Seconds(at);
                // The attack's place picks the limit. Before the tag, 1.5 s ahead is too close and
                // 1.7 s is enough; from the tag to the jump, the distance to the jump counts;
                // after the jump neither applies.
                if (at < tag.At && beforeTag < QuietBeforeTag)
                    yield return new(
                        note.Place,
                        F(
                            $"{note} attacks {beforeTag:0.00} s before the loop's start at quarter beat {tag.At}: keep {QuietBeforeTag} s clear."
                        )
                    );
                else if (at >= tag.At && at <= jump.At && beforeJump < QuietBeforeJump)
                    yield return new(
                        note.Place,
                        F(
                            $"{note} attacks {beforeJump:0.00} s before the loop jumps back at quarter beat {jump.At}: keep {QuietBeforeJump} s clear."
                        )
                    );
            }
        }
        foreach (var note in unpaired)
            yield return new(note.Place, $"{note} has no partner: a loop needs its start and its jump.");
    }

    /// <summary>Tags with the jumps that return to them; a loop start pairs with the next loop end.</summary>
    internal static List<(ScoreNote Tag, ScoreNote Jump)> Loops(List<ScoreNote> core, out List<ScoreNote> unpaired)
    {
        // Expects the notes in order of time, since a jump looks for a tag already met.
        List<(ScoreNote, ScoreNote)> loops = [];
        unpaired = [];
        Dictionary<int, ScoreNote> open = [];
        foreach (var note in core)
        {
            // Gives the number under which the tag is kept. A jump finds it by the fixed distance
            // between the two ranges: JUMP_TO_A + 2 becomes TIME_TAG_A + 2. Other notes get -1 and
            // are skipped.
            var (isTag, tagOf) = note.Number switch
            {
                Core.LOOP_START => (true, Core.LOOP_START),
                Core.LOOP_END => (false, Core.LOOP_START),
                >= Core.TIME_TAG_A and <= Core.TIME_TAG_I and not UnusedTag => (true, note.Number),
                >= Core.JUMP_TO_A and <= Core.JUMP_TO_I => (false, note.Number - (Core.JUMP_TO_A - Core.TIME_TAG_A)),
                _ => (false, -1),
            };
            if (tagOf < 0)
                continue;
            if (isTag)
            {
                // A second loop start before an end leaves the first without a partner; a lettered
                // tag set again just takes the place of the earlier one.
                if (open.TryGetValue(tagOf, out var left) && tagOf == Core.LOOP_START)
                    unpaired.Add(left);
                open[tagOf] = note;
            }
            else if (open.TryGetValue(tagOf, out var tag))
            {
                loops.Add((tag, note));
                // A lettered tag stays open, so several jumps may return to it and give a loop
                // each; a loop start serves one end, and a further end is unpaired.
                if (tagOf == Core.LOOP_START)
                    open.Remove(tagOf);
            }
            else
                unpaired.Add(note);
        }
        // Lettered tags that no jump returns to are left out, so they raise no problem.
        unpaired.AddRange(open.Where(entry => entry.Key == Core.LOOP_START).Select(entry => entry.Value));
        return loops;
    }

    /// <summary>The song waits at a pause until the player closes the dialog, so a dialog must be open.</summary>
    private static IEnumerable<Problem> PausesHaveADialog(LevelChart chart)
    {
        var dialog = chart.On(DialogTrack).ToList();
        var pauses = chart.On(CoreTrack).Where(note => note.Number == Core.PAUSE_UNTIL_DIALOG_CLOSE);
        // The line that the previous pause waited on; closed by then, it cannot serve a second
        // pause.
        ScoreNote? answered = null;
        foreach (var pause in pauses)
        {
            var shown = dialog.LastOrDefault(note => note.Number < DialogLines && note.At <= pause.At);
            // Reads the setting in force when the line was shown, so one placed between the line
            // and the pause has no effect. With no line the comparison is false, and so is
            // staying.
            var staying =
                dialog.LastOrDefault(note => note.Number >= DialogLines && note.At <= shown?.At)?.Number
                == Dialog.SET_DIALOG_NO_AUTOHIDE;
            // A line with no real hold counts as open until closed; a held one must last to the
            // pause. At 6 ticks a quarter beat, a line at 64 held for 48 ticks reaches 72: a pause
            // at 72 passes, one at 73 is reported.
            var open =
                shown is not null
                && shown != answered
                && (
                    staying
                    || shown.Ticks < ShortestHold
                    || shown.At + shown.Ticks / ScoreNote.TicksPerQuarterBeat >= pause.At
                );
            if (!open)
                yield return new(
                    pause.Place,
                    $"{pause} waits for a dialog to close, but none is open then: show one on the Dialog track first."
                );
            answered = shown;
        }
    }

    /// <summary>
    /// At 6 ticks a quarter beat this catches 7 to 23 ticks: up to 6 passes as a note without a
    /// hold, and 24 is the first hold that counts.
    /// </summary>
    private static IEnumerable<Problem> HoldsLastOrNot(LevelChart chart) =>
        chart
            .On(CoreTrack)
            .Where(note => Fades.Contains(note.Number))
            .Concat(chart.On(DialogTrack).Where(note => note.Number < DialogLines))
            .Where(note => note.Ticks is > ScoreNote.TicksPerQuarterBeat and < ShortestHold)
            .Select(note => new Problem(
                note.Place,
                $"{note} is held for {note.Ticks} ticks, and a hold under {ShortestHold} ticks (4 quarter beats) lasts no time: hold it longer, or not at all."
            ));

    /// <summary>
    /// A track kind without rules of its own has a null Own and adds nothing; the others get the
    /// whole chart besides their track's notes, so they can judge them against other tracks.
    /// </summary>
    private static IEnumerable<Problem> OwnRules(LevelChart chart) =>
        chart
            .Notes.GroupBy(note => note.Track, StringComparer.OrdinalIgnoreCase)
            .SelectMany(track => TrackKinds.Of(track.Key).Own?.Invoke(chart, [.. track]) ?? []);

    /// <summary>Every attack of the song, written or added by an element, in order of time.</summary>
    private static IEnumerable<(long At, ScoreNote Note)> Attacks(LevelChart chart) =>
        chart
            .Notes.SelectMany(note =>
                note.Added.Where(added => added.Role == NoteRole.Attack)
                    .Select(added => (added.At, note))
                    .Concat(note.Role == NoteRole.Attack ? [(note.At, note)] : [])
            )
            .Distinct()
            .OrderBy(attack => attack.Item1);

    /// <summary>
    /// Takes the first end note in the track's order, or null when there is none, which callers
    /// have to handle.
    /// </summary>
    internal static ScoreNote? EndOf(LevelChart chart) =>
        chart.On(CoreTrack).FirstOrDefault(note => Ends.Contains(note.Number));

    private static string Lengths(LevelChart chart) =>
        string.Join(", ", chart.Stems.Select(stem => F($"{stem.Key} {stem.Value:0.00} s")));

    /// <summary>
    /// Text passed through here keeps its decimal point whatever the machine's culture, so a gap
    /// reads 0.45 and not 0,45.
    /// </summary>
    private static string F(FormattableString text) => FormattableString.Invariant(text);
}
