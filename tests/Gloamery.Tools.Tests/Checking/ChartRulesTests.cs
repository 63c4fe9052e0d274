/*
 * Runs the chart rules over a small sound chart and over variants that each carry one fault. Chart
 * and Note come from SmallShipped; the notes passed to Chart join a base chart in which the car
 * appears at quarter beat 16, attacks at 64 and leaves at 72, and the song ends at 160. Broken
 * maps a fault's name to its chart and to the place and reason expected; Faults feeds those names
 * to the theory, which looks the case up again. The fact for sound charts guards the other side,
 * that the rules don't complain about legal patterns.
 */
using Gloamery.Tools.Checking.Charts;
using static Gloamery.Tools.Tests.Checking.SmallShipped;

namespace Gloamery.Tools.Tests.Checking;

/// <summary>
/// A new rule needs a case in Broken and, where a legal chart comes close to breaking it, one among
/// the sound charts. Changing the base chart in SmallShipped shifts the numbers that many cases
/// here rely on.
/// </summary>
public sealed class ChartRulesTests
{
    /// <summary>
    /// Tempos are microseconds a beat: 60,000,000 / 400,000 is the 150 beats a minute in the second
    /// case. At 500,000 a quarter beat lasts 1/32 s, so an attack at 150 is 10/32 = 0.31 s before
    /// the end at 160, and that end falls at 5 s, past a stem of 4 s. In the counting cases a count
    /// of 2 behind a door opened at 112 runs out at 144, which is 4 before the door shuts at 148; a
    /// count of 5 would last beyond it, hence "may or may not". Keys must differ, since a repeated
    /// one silently replaces the earlier case.
    /// </summary>
    private static readonly Dictionary<string, (LevelChart Chart, string Place, string Reason)> Broken = new()
    {
        ["no tempo at the start"] = (
            Chart() with
            {
                Tempos = [(16, 500_000)],
            },
            "one.song",
            "no tempo at quarter beat 0"
        ),
        ["a tempo too fast"] = (
            Chart() with
            {
                Tempos = [(0, 500_000), (64, 400_000)],
            },
            "one.song",
            "quarter beat 64 is 150 beats a minute"
        ),
        ["the last element of a loop gone before its jump"] = (
            Chart(
                Note("Core", 0, 110),
                Note("Core", 0, 63),
                Note("Notes", 80, 59, NoteRole.Appear),
                Note("Notes", 90, 58, NoteRole.Disappear),
                Note("Core", 127, 120)
            ),
            "one.song:90",
            "the last of the loop's elements disappears after the jump"
        ),
        ["no end"] = (
            Chart() with
            {
                Notes = [.. Chart().Notes.Where(note => note.Track != "Core")],
            },
            "one.song",
            "no end note"
        ),
        ["stems of two lengths"] = (
            Chart() with
            {
                Stems = new Dictionary<string, double> { ["base"] = 10, ["late"] = 9 },
            },
            "one.song",
            "differ in length"
        ),
        ["a stem that ends first"] = (
            Chart() with
            {
                Stems = new Dictionary<string, double> { ["base"] = 4, ["late"] = 4 },
            },
            "one.song:160",
            "after the stem \"base\" has ended"
        ),
        ["an end right after an attack"] = (
            Chart(Note("Car", 150, 61, NoteRole.Attack)),
            "one.song:160",
            "0.31 s after the last attack"
        ),
        ["a warning before the start"] = (
            Chart(Note("Car", 100, 61, NoteRole.Attack, Sound(-4, "CarHorn"))),
            "one.song:100",
            "the sound CarHorn at quarter beat -4"
        ),
        ["a second appearance while on stage"] = (
            Chart(Note("Car", 68, 100, NoteRole.Appear)),
            "one.song:68",
            "still on stage since quarter beat 16"
        ),
        ["two appearances on one beat"] = (
            Chart(Note("Notes", 90, 59, NoteRole.Appear), Note("Notes", 90, 101, NoteRole.Appear)),
            "one.song:90",
            "one appearance a quarter beat"
        ),
        ["an appearance on the beat of a disappearance"] = (
            Chart(Note("Car", 72, 104, NoteRole.Appear), Note("Car", 80, 58, NoteRole.Disappear)),
            "one.song:72",
            "on which it disappears"
        ),
        ["a disappearance off stage"] = (
            Chart(Note("Car", 100, 58, NoteRole.Disappear)),
            "one.song:100",
            "not on stage"
        ),
        ["attacks too close"] = (Chart(Note("Notes", 68, 63, NoteRole.Attack)), "one.song:68", "4 after Car note 60"),
        ["a loop with no way out"] = (
            Chart(Note("Core", 120, 60), Note("Core", 150, 61)),
            "one.song:150",
            "no way out"
        ),
        ["an attack just before a loop"] = (
            Chart(Note("Core", 96, 110), Note("Core", 96, 63), Note("Core", 127, 120)),
            "one.song:64",
            "before the loop's start"
        ),
        ["an attack just before a jump"] = (
            Chart(Note("Core", 8, 110), Note("Core", 8, 63), Note("Core", 70, 120)),
            "one.song:64",
            "before the loop jumps back"
        ),
        ["a jump with no tag"] = (Chart(Note("Core", 127, 121), Note("Core", 100, 63)), "one.song:127", "no partner"),
        ["a pause with no dialog"] = (Chart(Note("Core", 120, 62)), "one.song:120", "none is open"),
        ["a pause after its dialog closed"] = (
            Chart(Note("Dialog", 80, 0) with { Ticks = 48 }, Note("Core", 120, 62)),
            "one.song:120",
            "none is open"
        ),
        ["a fade too short to last"] = (Chart(Note("Core", 0, 1) with { Ticks = 12 }), "one.song:0", "lasts no time"),
        ["a shot that is never ended"] = (Chart(Note("SeqIntro", 0, 1)), "one.song:0", "no note 0 ever ends"),
        ["a shot over another"] = (
            Chart(Note("SeqIntro", 0, 1), Note("SeqIntro", 10, 2), Note("SeqIntro", 20, 0)),
            "one.song:10",
            "still open"
        ),
        ["a wave outside a sequence"] = (
            Chart(Note("ThatPlaceSomeone", 40, 61)),
            "one.song:40",
            "outside a wave sequence"
        ),
        ["a pass before the last ball came back"] = (
            Chart(Note("ThatPlaceSomeone", 20, 63), Note("ThatPlaceSomeone", 30, 64), Note("ThatPlaceSomeone", 70, 64)),
            "one.song:70",
            "has come back"
        ),
        ["more balls than they have"] = (
            Chart([
                Note("ThatPlaceThey", 10, 60),
                .. Enumerable.Range(0, 9).Select(i => Note("ThatPlaceThey", 20 + 4 * i, 61)),
                Note("ThatPlaceThey", 100, 60),
            ]),
            "one.song:100",
            "there are 8"
        ),
        ["a sequence of theirs left open"] = (
            Chart(Note("ThatPlaceThey", 10, 60), Note("ThatPlaceThey", 20, 62)),
            "one.song:10",
            "never closes"
        ),
        ["a counting door that shuts on the strike"] = (
            Counting(Note("Whispers", 104, 2), Note("Whispers", 112, 63), Note("Whispers", 148, 64)),
            "one.song:148",
            "4 quarter beats after the count runs out"
        ),
        ["a count drawn between two that may outlast its door"] = (
            Counting(
                Note("Whispers", 102, 2),
                Note("Whispers", 103, 5),
                Note("Whispers", 104, 65),
                Note("Whispers", 112, 63),
                Note("Whispers", 148, 64)
            ),
            "one.song:148",
            "may or may not have run out"
        ),
        ["a count whispered behind an open door"] = (
            Counting(Note("Whispers", 112, 63), Note("Whispers", 120, 2), Note("Whispers", 140, 64)),
            "one.song:120",
            "while the door at quarter beat 112 is open"
        ),
        ["a counting door left open"] = (Counting(Note("Whispers", 112, 63)), "one.song:150", "still open"),
        ["obstacles that never close"] = (Chart(Note("EvilMother", 100, 95)), "one.song:100", "no note 95 ever closes"),
        ["corners too close"] = (
            Chart(Note("EvilMother", 100, 98), Note("EvilMother", 140, 99)),
            "one.song:140",
            "corners need 64"
        ),
        ["a rumble with no bad vibe to judge"] = (Chart(Note("Monster", 112, 61)), "one.song:112", "no bad vibe"),
        ["two bad vibes with too little time to shake them off"] = (
            Chart(Note("Monster", 100, 60), Note("Monster", 101, 60), Note("Monster", 112, 61)),
            "one.song:112",
            "to shake off 2 bad vibes"
        ),
        ["a bad vibe that nothing judges"] = (Chart(Note("Monster", 100, 60)), "one.song:100", "no rumble"),
        ["a sister too early for her claws"] = (
            Chart(Note("EvilMother", 40, 88), Note("EvilMother", 120, 60)),
            "one.song:40",
            "within 32"
        ),
        ["a nurse's sequence left open"] = (
            Chart(Note("Nurse", 90, 60), Note("Nurse", 100, 61)),
            "one.song:90",
            "never closes"
        ),
        ["a photographer's picture taken inside his warnings"] = (
            Chart(Note("Photographer", 90, 60), Note("Photographer", 100, 61), Note("Photographer", 110, 63)),
            "one.song:110",
            "while the warning sequence at quarter beat 90 is open"
        ),
    };

    // The counting thing on stage from the car's leaving to just before the end.
    private static LevelChart Counting(params ScoreNote[] notes) =>
        Chart([Note("Whispers", 100, 59, NoteRole.Appear), .. notes, Note("Whispers", 150, 58, NoteRole.Disappear)]);

    /// <summary>
    /// Computed on each access, so it reads Broken after that field is set. Only the name travels
    /// to the test, where it also labels the case in the results.
    /// </summary>
    public static TheoryData<string> Faults => [.. Broken.Keys];

    [Fact]
    public void A_sound_chart_has_no_faults()
    {
        // Several of these are the legal twins of broken cases. The pause at 120 has a dialog open
        // since 80, and the shot opened at 0 is ended at 10. The loop from 120 to 150 has its way
        // out at 125. The bad vibes at 40 and 42 leave 88 quarter beats before the rumble at 130,
        // where the broken pair leaves 11. In the counting chart a count of one lasts 16: the door
        // is open for 8 from 104 to 112, the other 8 run from 114 to 122, and the door shuts 18
        // later at 140.
        LevelChart[] sound =
        [
            Chart(),
            Chart(Note("Dialog", 80, 0), Note("Core", 120, 62), Note("SeqIntro", 0, 1), Note("SeqIntro", 10, 0)),
            Chart(Note("Core", 120, 60), Note("Core", 125, 63), Note("Core", 150, 61)),
            Chart(Note("Monster", 40, 60), Note("Monster", 42, 60), Note("Monster", 130, 61)),
            // A count drawn between one and one, cut short and carried on, with room after the strike.
            Counting(
                Note("Whispers", 101, 1),
                Note("Whispers", 102, 1),
                Note("Whispers", 103, 65),
                Note("Whispers", 104, 63),
                Note("Whispers", 112, 64),
                Note("Whispers", 114, 63),
                Note("Whispers", 140, 64)
            ),
        ];

        // Each chart is built into content of its own, so charts can't affect each other, and
        // whatever is found in any of them is pooled and shown by the failed assertion.
        Assert.Empty(sound.SelectMany(chart => new ChartRules().Find(new SmallShipped().Build(chart))));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_chart_is_reported_with_its_place(string fault)
    {
        var (chart, place, reason) = Broken[fault];

        // Single fails on none and on more than one, so a broken chart must break exactly one
        // rule. When adding notes to make a fault, keep all else legal: close what is opened and
        // keep attacks apart.
        var problem = Assert.Single(new ChartRules().Find(new SmallShipped().Build(chart)));

        // The place may begin with a folder, so only its end is compared. The colon keeps
        // "one.song:90" from matching beat 190, and a bare "one.song" requires a problem of the
        // whole song, as a place with a beat would not end so.
        Assert.EndsWith(place, problem.Place);
        // The reason is matched in part, so its wording may grow around the fragment, but the
        // numbers quoted in the fragment must stay.
        Assert.Contains(reason, problem.Reason);
    }
}
