/*
 * Runs NoteCoverage over the small game of SmallShipped and checks which monster notes it reports
 * as held by no level. Missing turns the problems into a table from monster to reason. One test
 * spreads the car's notes over two charts, the other reads a game with only a few notes.
 */
using Gloamery.Tools.Checking.Charts;
using Gloamery.Tools.Checking.Coverage;
using static Gloamery.Tools.Tests.Checking.SmallShipped;

namespace Gloamery.Tools.Tests.Checking;

public sealed class NoteCoverageTests
{
    /// <summary>
    /// ToDictionary throws on a second problem with the same place, so one reason must name all the
    /// notes a monster lacks.
    /// </summary>
    private static Dictionary<string, string> Missing(params LevelChart[] charts) =>
        new NoteCoverage()
            .Find(new SmallShipped().Build(charts))
            .ToDictionary(problem => problem.Place, problem => problem.Reason);

    [Fact]
    public void A_note_counts_whichever_level_holds_it_and_only_the_notes_no_level_holds_are_named()
    {
        // Car note 63 is absent: the first chart holds 58, 60, 61, 62 and 100, the second 101 to
        // 105 under a lower-case track name, so 63 alone may be named.
        var car = new[] { 58, 60, 61, 62, 100, 101, 102, 103, 104, 105 };
        var first = Chart([.. car.Take(5).Select((number, i) => Note("Car", 200 + i, number))]);
        var second = Chart([.. car.Skip(5).Select((number, i) => Note("car", 200 + i, number))]);

        var reason = Missing(first, second)["Car"];

        Assert.EndsWith("Car note 63 (RANDOM_ATTACK_SIDE).", reason);
    }

    [Fact]
    public void Notes_that_no_score_holds_are_never_asked_for()
    {
        var missing = Missing(Chart());

        Assert.Contains("72 (BLOW_FIRST_BALLOON)", missing["Clown"]);
        Assert.Contains("63 (OPEN_DOOR)", missing["Whispers"]);
        Assert.Contains("107 (APPEAR_ENABLE_MOVEMENT)", missing["Photographer"]);
        Assert.DoesNotContain("PLACE_FIRST_BALLOON", missing["Clown"]);
        Assert.DoesNotContain("WHISPER ", missing["Whispers"]);
        Assert.DoesNotContain("(VOICE)", missing["Whispers"]);
        Assert.DoesNotContain("(ATTACK)", missing["Whispers"]);
        Assert.DoesNotContain("BLOCKS_GAME_", missing["Photographer"]);
        Assert.DoesNotContain("APPEAR_WARN", missing["Car"]);
    }
}
