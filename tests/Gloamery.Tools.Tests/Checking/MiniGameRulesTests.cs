/*
 * Checks the rules for mini-game charts, one builder for each kind of game. A builder's default
 * arguments give a sound chart, and each case in Broken moves one note or changes one setting, so
 * the fault is visible in the call. Shipped adds the car's pattern that the puzzle and basement
 * charts need and builds the content, and Game wraps the notes and parameters into a chart.
 */
using Gloamery.Tools.Checking;
using Gloamery.Tools.Checking.Charts;
using static Gloamery.Tools.Tests.Checking.SmallShipped;

namespace Gloamery.Tools.Tests.Checking;

public sealed class MiniGameRulesTests
{
    // The cake: it appears, listens in a loop of 512, waits, plays one play of 1,024, ends and leaves before the end.
    private static LevelChart CakeChart(long gameJump = 1663, long gameStart = 640, long leave = 1750) =>
        Game(
            new CakeGameParams(),
            Note("CakeGame", 0, 0),
            Note("CakeGame", 8, 5),
            Note("Core", 64, 60),
            Note("CakeGame", 64, 1),
            Note("Core", 575, 61),
            Note("CakeGame", 600, 4),
            Note("Core", 640, 60),
            Note("CakeGame", gameStart, 2),
            Note("Core", gameJump, 61),
            Note("CakeGame", 1700, 3),
            Note("CakeGame", 1710, 6),
            Note("CakeGame", leave, 7),
            Note("Core", 1800, 5)
        );

    // The board shows, takes moves, then goes round eight bars for as long as the puzzle lasts.
    private static LevelChart BlocksChart(long jump = 575) =>
        Game(
            new BlocksGameParams { bt = ["Car"] },
            Note("BlocksGame", 0, 0),
            Note("BlocksGame", 32, 2),
            Note("Core", 64, 60),
            Note("Core", jump, 61),
            Note("Core", 700, 68)
        );

    // The basement comes, goes and comes back, then goes round sixteen bars while the car visits.
    private static LevelChart BasementChart(long jump = 1279, string visitor = "Car") =>
        Game(
            new BasementGameParams
            {
                nh = 3,
                d = "easy",
                t = [visitor],
            },
            Note("BasementGame", 0, 0),
            Note("BasementGame", 184, 1),
            Note("BasementGame", 192, 2),
            Note("Core", 256, 60),
            Note("Core", jump, 61),
            Note("Core", 1400, 5)
        );

    private static LevelChart CorridorChart(long appear = 0, long end = 400) =>
        Game(
            new CorridorToiletGameParams { trackLength = 10 },
            Note("CorridorToilet", appear, 0),
            Note("Core", end, 5)
        );

    /// <summary>
    /// The loop from 10 to 63 lies before the doors' start at 256, so a door that appears at 20
    /// falls inside it.
    /// </summary>
    private static LevelChart DoorsChart(long start = 256, long end = 1100, long appear = 0) =>
        Game(
            new ToiletDoorGameParams(),
            Note("Core", 10, 110),
            Note("Core", 63, 120),
            Note("ToiletDoorGame", appear, 100),
            Note("ToiletDoorGame", start, 101),
            Note("Core", end, 5)
        );

    /// <summary>
    /// A jump sits on the last quarter beat of its loop, so the length is jump - start + 1: the
    /// cake's 1663 - 640 + 1 = 1024 is one play. The puzzle's 563 - 64 + 1 = 500 is no multiple of
    /// 64, while 191 gives 128, two whole bars but shorter than the visit of 401. The basement's
    /// 767 - 256 + 1 = 512 falls short of 529. For a cake that leaves at 1900 the place is the end
    /// note, 1800, and for the visitor's spelling it is the level.
    /// </summary>
    private static readonly Dictionary<string, (LevelChart Chart, string Place, string Reason)> Broken = new()
    {
        ["a cake game that is not one play of its timer"] = (
            CakeChart(gameJump: 1600),
            "one.song:1600",
            "a play of its timer is 1024"
        ),
        ["a cake game started in the listening loop"] = (
            CakeChart(gameStart: 100),
            "one.song:100",
            "each phase has a loop of its own"
        ),
        ["a cake that leaves after the song"] = (CakeChart(leave: 1900), "one.song:1800", "before the cake leaves"),
        ["a puzzle loop of part of a bar"] = (BlocksChart(jump: 563), "one.song:563", "not whole bars of 64"),
        ["a puzzle loop shorter than a visit"] = (BlocksChart(jump: 191), "one.song:191", "Car blocks-easy1 401"),
        ["a basement loop of part of a bar"] = (BasementChart(jump: 1250), "one.song:1250", "not whole bars of 64"),
        ["a basement loop shorter than a visit and its waits"] = (
            BasementChart(jump: 767),
            "one.song:767",
            "Car blocks-easy1 up to 529"
        ),
        ["a basement visitor in lower case"] = (
            BasementChart(visitor: "car"),
            Level,
            "\"car\" of lvl-one must be written \"Car\""
        ),
        ["a corridor that starts late"] = (CorridorChart(appear: 16), "one.song:16", "appears at quarter beat 0"),
        ["a corridor song that outlasts the walk"] = (CorridorChart(end: 500), "one.song:500", "has run out"),
        ["doors that start after their tune"] = (DoorsChart(start: 300), "one.song:300", "has begun"),
        ["doors that end before their tunes do"] = (DoorsChart(end: 1000), "one.song:1000", "short"),
        ["doors that appear inside a loop"] = (DoorsChart(appear: 20), "one.song:20", "outside its loops"),
    };

    public static TheoryData<string> Faults => [.. Broken.Keys];

    [Fact]
    public void Sound_mini_game_charts_have_no_faults()
    {
        // The five charts share one level id and song place, so in a failure the beat and the
        // reason tell them apart.
        Assert.Empty(
            new MiniGameRules().Find(
                Shipped(CakeChart(), BlocksChart(), BasementChart(), CorridorChart(), DoorsChart())
            )
        );
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_mini_game_chart_is_reported_with_its_place(string fault)
    {
        var (chart, place, reason) = Broken[fault];

        var problems = new MiniGameRules().Find(Shipped(chart)).ToList();

        // One moved note may upset several rules, so further problems are allowed, but place and
        // reason must belong to the same problem.
        Assert.Contains(
            problems,
            problem =>
                problem.Place.EndsWith(place, StringComparison.Ordinal)
                && problem.Reason.Contains(reason, StringComparison.Ordinal)
        );
    }

    /// <summary>The car visits the puzzle on a pattern that lasts 401 quarter beats.</summary>
    private static Shipped Shipped(params LevelChart[] charts)
    {
        var small = new SmallShipped();
        // The pattern's only note is at 400, counted from 0, which makes the length 401. The name
        // and the "Car" tag must stay in step with the reasons expected in Broken.
        small["trg-car"].patterns.Add(new("blocks-easy1", [new NoteSongEvent(400, 60, "Car")]));
        return small.Build(charts);
    }

    /// <summary>
    /// Sorting lets a builder move a note past its neighbours, as with a cake game started at 100
    /// but listed after 640. The sort is stable, so notes on one beat keep the order in which they
    /// are listed. The game's name is taken from the runtime type, such as "CakeGameParams", not
    /// from the declared base class.
    /// </summary>
    private static LevelChart Game(LevelBundleParams parameters, params ScoreNote[] notes) =>
        new()
        {
            LevelId = Level,
            SongPlace = "content/songs/one.song",
            Tempos = [(0, 500_000)],
            Notes = [.. notes.OrderBy(note => note.At)],
            MiniGame = parameters.GetType().Name,
            Parameters = parameters,
        };
}
