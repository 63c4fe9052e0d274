using Gloamery.Scenes.Stages;

namespace Gloamery.Tools.Checking.Charts;

/// <summary>
/// The tracks that need rules of their own. Whoever adds a monster adds a row here: its attack spacing, and a rule for
/// what only it must keep (a boss's warnings, a closed sequence, a mini-game's order of notes).
/// </summary>
public static class TrackKinds
{
    /// <summary>A story sequence's shot is any note but 0, which ends it.</summary>
    private const int SequenceEnd = 0;

    public static IReadOnlyList<TrackKind> All { get; } =
    [
        new(CarTriggerableElement.ID),
        new(CarerTriggerableElement.ID, Own: SequencesClosed),
        new("Notes"),
        new("seq*", Own: ShotsEnded),
        new(PoliceTriggerableElement.ID, Own: FourStepsADoor),
        new(ThatPlaceSomeoneTriggerableElement.ID, Own: WavesAndPasses),
        new(ThatPlaceTheyTriggerableElement.ID, Own: BallsInHand),
        new(WhispersTriggerableElement.ID, Own: CountsBehindDoors),
        new(EvilMotherTriggerableElement.ID, Own: EvilMotherRules.Check),
        new("Monster", Own: VibesCanBeShakenOff),
        new(NurseTriggerableElement.ID, Own: NursePlacesClosed),
        new(PhotographerTriggerableElement.ID, Own: WarningsClosed),
    ];

    public static TrackKind Of(string track) => All.FirstOrDefault(kind => kind.Fits(track)) ?? new(track);

    /// <summary>
    /// The carer echoes her flights when a sequence closes, so each one she opens must close, with a flight in it, before
    /// she leaves or dives.
    /// </summary>
    private static IEnumerable<Problem> SequencesClosed(LevelChart chart, IReadOnlyList<ScoreNote> notes)
    {
        ScoreNote? open = null;
        var flights = 0;
        foreach (var note in notes)
        {
            switch (note.Number)
            {
                case CarerTriggerableElement.Action.START_END_SEQUENCE when open is null:
                    (open, flights) = (note, 0);
                    break;
                case CarerTriggerableElement.Action.START_END_SEQUENCE:
                    if (flights == 0)
                        yield return new(note.Place, $"{note} closes a sequence without a flight in it.");
                    open = null;
                    break;
                case CarerTriggerableElement.Action.WARN_FLIGHT when open is null:
                    yield return new(
                        note.Place,
                        $"{note} is a flight outside a sequence: open one with note 60 first."
                    );
                    break;
                case CarerTriggerableElement.Action.WARN_FLIGHT:
                    flights++;
                    break;
                case CarerTriggerableElement.Action.ATTACK
                or CarerTriggerableElement.Action.DISAPPEAR when open is not null:
                    yield return new(note.Place, $"{note} comes while the sequence at quarter beat {open.At} is open.");
                    open = null;
                    break;
            }
        }
        if (open is not null)
            yield return new(open.Place, $"{open} opens a sequence that never closes.");
    }

    /// <summary>Each shot of a sequence is followed by note 0 before the next shot, and before the song ends.</summary>
    private static IEnumerable<Problem> ShotsEnded(LevelChart chart, IReadOnlyList<ScoreNote> notes)
    {
        ScoreNote? open = null;
        foreach (var note in notes)
        {
            if (note.Number != SequenceEnd && open is not null)
                yield return new(
                    note.Place,
                    $"{note} starts a shot while the one at quarter beat {open.At} is still open: put note 0 between them."
                );
            open = note.Number == SequenceEnd ? null : note;
        }
        if (open is not null)
            yield return new(open.Place, $"{open} starts a shot that no note 0 ever ends.");
    }

    /// <summary>
    /// Between a door that opens and the door that closes, the policeman shows exactly four steps, and no door is left
    /// open when he leaves. A random sequence brings its own doors, so it may not stand inside an open one.
    /// </summary>
    private static IEnumerable<Problem> FourStepsADoor(LevelChart chart, IReadOnlyList<ScoreNote> notes)
    {
        const int steps = PoliceTriggerableElement.MAX_STEPS_SEQUENCE;
        ScoreNote? open = null;
        int shown = 0;
        foreach (var note in notes)
        {
            switch (note.Number)
            {
                case PoliceTriggerableElement.Action.START_END_SEQUENCE when open is null:
                    (open, shown) = (note, 0);
                    break;
                case PoliceTriggerableElement.Action.START_END_SEQUENCE:
                    if (shown != steps)
                        yield return new(note.Place, $"{note} closes a door after {shown} steps; he shows {steps}.");
                    open = null;
                    break;
                case PoliceTriggerableElement.Action.STEP when open is null:
                    yield return new(note.Place, $"{note} is a step outside any door: open one with note 60 first.");
                    break;
                case PoliceTriggerableElement.Action.STEP:
                    shown++;
                    break;
                case PoliceTriggerableElement.Action.RANDOM_STEP_SEQUENCE
                or PoliceTriggerableElement.Action.DISAPPEAR when open is not null:
                    yield return new(note.Place, $"{note} comes while the door at quarter beat {open.At} is open.");
                    break;
            }
        }
        if (open is not null)
            yield return new(open.Place, $"{open} opens a door that no note 60 ever closes.");
    }

    /// <summary>
    /// Someone's waves stand inside a wave sequence that closes before it leaves or sits down to play; a pass comes only
    /// in the ball game, once the ball before it has come back to the hero.
    /// </summary>
    private static IEnumerable<Problem> WavesAndPasses(LevelChart chart, IReadOnlyList<ScoreNote> notes)
    {
        const int back = 32;
        const int windUp = 8;
        var waves = EchoSequences(
            notes,
            ThatPlaceSomeoneTriggerableElement.Action.START_END_WAVE_SEQUENCE,
            [
                ThatPlaceSomeoneTriggerableElement.Action.MEMORIZE_WAVE_LEFT,
                ThatPlaceSomeoneTriggerableElement.Action.MEMORIZE_WAVE_RIGHT,
            ],
            [
                ThatPlaceSomeoneTriggerableElement.Action.DISAPPEAR,
                ThatPlaceSomeoneTriggerableElement.Action.START_END_BALL_SEQUENCE,
            ],
            "wave sequence",
            "wave"
        );
        var (ballGame, lastPass) = (false, long.MinValue / 2);
        var passes = new List<Problem>();
        foreach (var note in notes)
        {
            switch (note.Number)
            {
                case ThatPlaceSomeoneTriggerableElement.Action.START_END_BALL_SEQUENCE:
                    ballGame = true;
                    break;
                case ThatPlaceSomeoneTriggerableElement.Action.START_END_WAVE_SEQUENCE
                or ThatPlaceSomeoneTriggerableElement.Action.APPEAR:
                    ballGame = false;
                    break;
                case ThatPlaceSomeoneTriggerableElement.Action.PASS_BALL when !ballGame:
                    passes.Add(new(note.Place, $"{note} passes the ball before note 63 sits them down to play."));
                    break;
                case ThatPlaceSomeoneTriggerableElement.Action.PASS_BALL:
                    if (note.At - windUp <= lastPass + back)
                        passes.Add(
                            new(
                                note.Place,
                                $"{note} winds up before the pass at quarter beat {lastPass} has come back."
                            )
                        );
                    lastPass = note.At;
                    break;
            }
        }
        return waves.Concat(passes);
    }

    /// <summary>
    /// They show their balls inside a sequence that closes before they leave, and no more at once than they have balls.
    /// </summary>
    private static IEnumerable<Problem> BallsInHand(LevelChart chart, IReadOnlyList<ScoreNote> notes) =>
        EchoSequences(
            notes,
            ThatPlaceTheyTriggerableElement.Action.START_END_SEQUENCE,
            [
                ThatPlaceTheyTriggerableElement.Action.MEMORIZE_LEFT,
                ThatPlaceTheyTriggerableElement.Action.MEMORIZE_RIGHT,
            ],
            [ThatPlaceTheyTriggerableElement.Action.DISAPPEAR],
            "sequence",
            "ball",
            TheyTemplate.Balls
        );

    /// <summary>
    /// A sequence that one note opens and the same note closes, with at least one and at most <paramref name="most"/>
    /// shown notes in it, and none of the breaking notes while it is open.
    /// </summary>
    private static IEnumerable<Problem> EchoSequences(
        IReadOnlyList<ScoreNote> notes,
        int openClose,
        int[] shown,
        int[] breaking,
        string sequence,
        string item,
        int most = int.MaxValue
    )
    {
        ScoreNote? open = null;
        var count = 0;
        foreach (var note in notes)
        {
            if (note.Number == openClose && open is null)
                (open, count) = (note, 0);
            else if (note.Number == openClose)
            {
                if (count == 0)
                    yield return new(note.Place, $"{note} closes a {sequence} without a {item} in it.");
                if (count > most)
                    yield return new(note.Place, $"{note} closes a {sequence} of {count} {item}s; there are {most}.");
                open = null;
            }
            else if (shown.Contains(note.Number))
            {
                if (open is null)
                    yield return new(
                        note.Place,
                        $"{note} shows a {item} outside a {sequence}: open one with note {openClose} first."
                    );
                count++;
            }
            else if (breaking.Contains(note.Number) && open is not null)
            {
                yield return new(note.Place, $"{note} comes while the {sequence} at quarter beat {open.At} is open.");
                open = null;
            }
        }
        if (open is not null)
            yield return new(open.Place, $"{open} opens a {sequence} that never closes.");
    }

    /// <summary>
    /// The counting thing's door opens and closes in turn, and is shut when it leaves. Counts are whispered only while
    /// the door is shut, and a count "between" needs two counts before it. A count must run out at least a few quarter
    /// beats before its door closes, since closing the door ends the strike's window; and it must be plain, when a door
    /// closes, whether a count drawn "between" has run out behind it.
    /// </summary>
    private static IEnumerable<Problem> CountsBehindDoors(LevelChart chart, IReadOnlyList<ScoreNote> notes)
    {
        const int beat = SongManager.QUARTER_BEAT_X_4_BEATS;
        ScoreNote? open = null;
        // The count still to go, as a range because a count drawn "between" is known only when the level loads.
        (int Least, int Most) left = (0, 0);
        (int Last, int BeforeLast) given = (0, 0);
        foreach (var note in notes)
        {
            switch (note.Number)
            {
                case >= WhispersTriggerableElement.Action.SET_4BEATS_1
                and <= WhispersTriggerableElement.Action.SET_4BEATS_20 when open is not null:
                    yield return new(
                        note.Place,
                        $"{note} whispers a count while the door at quarter beat {open.At} is open."
                    );
                    break;
                case >= WhispersTriggerableElement.Action.SET_4BEATS_1
                and <= WhispersTriggerableElement.Action.SET_4BEATS_20:
                    left = (left.Least + note.Number, left.Most + note.Number);
                    given = (note.Number, given.Last);
                    break;
                case WhispersTriggerableElement.Action.RANDOM_BETWEEN_LAST_2_4BEATS when given.BeforeLast == 0:
                    yield return new(
                        note.Place,
                        $"{note} draws a count between two, but two counts do not come before it."
                    );
                    break;
                case WhispersTriggerableElement.Action.RANDOM_BETWEEN_LAST_2_4BEATS:
                    var (low, high) = (Math.Min(given.Last, given.BeforeLast), Math.Max(given.Last, given.BeforeLast));
                    var taken = given.Last + given.BeforeLast;
                    left = (left.Least - taken + low, left.Most - taken + Math.Max(low, high - 1));
                    given = (low, given.Last);
                    break;
                case WhispersTriggerableElement.Action.OPEN_DOOR when open is not null:
                    yield return new(note.Place, $"{note} opens the door that is open since quarter beat {open.At}.");
                    break;
                case WhispersTriggerableElement.Action.OPEN_DOOR:
                    open = note;
                    break;
                case WhispersTriggerableElement.Action.CLOSE_DOOR when open is null:
                    yield return new(note.Place, $"{note} closes a door that is not open.");
                    break;
                case WhispersTriggerableElement.Action.CLOSE_DOOR:
                    var counted = (int)(note.At - open.At) / beat;
                    if (left.Most <= counted && note.At - (open.At + beat * left.Most) < TrackKind.UsualAttackGap)
                        yield return new(
                            note.Place,
                            $"{note} closes the door {note.At - (open.At + beat * left.Most)} quarter beats after the count runs out: the strike needs {TrackKind.UsualAttackGap}."
                        );
                    else if (left.Least <= counted && left.Most > counted)
                        yield return new(
                            note.Place,
                            $"{note} closes the door when a count drawn between two may or may not have run out."
                        );
                    left = left.Most <= counted ? (0, 0) : (left.Least - counted, left.Most - counted);
                    open = null;
                    break;
                case WhispersTriggerableElement.Action.DISAPPEAR when open is not null:
                    yield return new(note.Place, $"{note} leaves with the door at quarter beat {open.At} still open.");
                    open = null;
                    break;
            }
        }
        if (open is not null)
            yield return new(open.Place, $"{open} opens a door that never closes.");
    }

    /// <summary>
    /// The bad vibe: a rumble judges the bad vibes that came since the last one, so it needs at least one, and time for
    /// eight changes of side each; a bad vibe that no rumble follows asks for shakes that nothing judges.
    /// </summary>
    private static IEnumerable<Problem> VibesCanBeShakenOff(LevelChart chart, IReadOnlyList<ScoreNote> notes)
    {
        const double secondsAVibe = 1.2;
        ScoreNote? first = null;
        var count = 0;
        foreach (var note in notes)
        {
            if (note.Number == BadVibeTriggerable.Action.ADD_BAD_VIBE)
                (first, count) = (first ?? note, count + 1);
            else if (note.Number == BadVibeTriggerable.Action.END_BAD_VIBE)
            {
                var time = first is null ? 0 : chart.Seconds(note.At) - chart.Seconds(first.At);
                if (first is null)
                    yield return new(note.Place, $"{note} rumbles with no bad vibe to judge: add note 60 before it.");
                else if (time < secondsAVibe * count)
                    yield return new(
                        note.Place,
                        FormattableString.Invariant(
                            $"{note} leaves {time:0.0} s to shake off {count} bad vibes; give each at least {secondsAVibe} s."
                        )
                    );
                (first, count) = (null, 0);
            }
        }
        if (first is not null)
            yield return new(first.Place, $"{first} is a bad vibe that no rumble (note 61) ever judges.");
    }

    /// <summary>The nurse comes back at the places she showed once her sequence closes, so each one she opens closes.</summary>
    private static IEnumerable<Problem> NursePlacesClosed(LevelChart chart, IReadOnlyList<ScoreNote> notes) =>
        EchoSequences(
            notes,
            NurseTriggerableElement.Action.START_END_SEQUENCE,
            [
                NurseTriggerableElement.Action.MEMORIZE_LEFT,
                NurseTriggerableElement.Action.MEMORIZE_RIGHT,
                NurseTriggerableElement.Action.MEMORIZE_UP,
                NurseTriggerableElement.Action.RANDOM_SIDE,
            ],
            [
                NurseTriggerableElement.Action.DISAPPEAR,
                NurseTriggerableElement.Action.RANDOM_SEQUENCE_2_BARS,
                NurseTriggerableElement.Action.RANDOM_SEQUENCE_1_BAR,
            ],
            "sequence",
            "place"
        );

    /// <summary>The photographer flashes from the sides he warned of once his warnings close, before he takes the picture.</summary>
    private static IEnumerable<Problem> WarningsClosed(LevelChart chart, IReadOnlyList<ScoreNote> notes) =>
        EchoSequences(
            notes,
            PhotographerTriggerableElement.Action.WARN_SEQUENCE_START_END,
            [PhotographerTriggerableElement.Action.WARN_RIGHT, PhotographerTriggerableElement.Action.WARN_LEFT],
            [
                PhotographerTriggerableElement.Action.DISAPPEAR,
                PhotographerTriggerableElement.Action.ATTACK,
                PhotographerTriggerableElement.Action.RANDOM_SINGLE,
            ],
            "warning sequence",
            "warning"
        );
}
