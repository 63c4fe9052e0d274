/*
 * Holds two tables that tie progress to achievement names: one looks up a name by the id of a
 * completed level, the other pairs a name with a test on a player record. The tests only read the
 * record they are given, and nothing here grants or stores an achievement. Each test stands alone,
 * so tiers add up: a record with 25 challenge badges passes the tests for 1, 10 and 20 but not the
 * one for 50. Limits are inclusive, so exactly 100 notes earn TOTAL_NOTES_100. Moving a row of the
 * second table moves its badge on the screen.
 */
namespace Gloamery.Game.Player;

/// <summary>Which progress earns which achievement.</summary>
internal static class AchievementRules
{
    /// <summary>The achievement for completing a level.</summary>
    public static readonly IReadOnlyDictionary<string, string> ByLevelId = new OrderedDictionary<string, string>
    {
        [BundleIds.LEVEL_PIGEON] = "PIGEON_NIGHTMARE",
        [BundleIds.LEVEL_CAR] = "CAR_NIGHTMARE",
        [BundleIds.LEVEL_PHOTOGRAPHER] = "PHOTOGRAPHER_NIGHTMARE",
        [BundleIds.LEVEL_A_NEW_BEGINNING] = "A_NEW_BEGINNING_NIGHTMARE",
        [BundleIds.LEVEL_POLICE] = "POLICE_NIGHTMARE",
        [BundleIds.LEVEL_CARER] = "CARER_NIGHTMARE",
        [BundleIds.LEVEL_THAT_PLACE] = "THAT_PLACE_NIGHTMARE",
        [BundleIds.LEVEL_NURSE] = "NURSE_NIGHTMARE",
        [BundleIds.LEVEL_CLOWN] = "CLOWN_NIGHTMARE",
        [BundleIds.LEVEL_BIRTHDAY] = "BIRTHDAY_NIGHTMARE",
        [BundleIds.LEVEL_EVIL_MOTHER] = "EVIL_MOTHER_NIGHTMARE",
        [BundleIds.LEVEL_PIGEON_SPECIAL] = "PIGEON_RETURNS_NIGHTMARE",
        [BundleIds.LEVEL_CAR_SPECIAL] = "CAR_RETURNS_NIGHTMARE",
        [BundleIds.LEVEL_PHOTOGRAPHER_SPECIAL] = "PHOTOGRAPHER_RETURNS_NIGHTMARE",
        [BundleIds.LEVEL_POLICE_SPECIAL] = "POLICE_RETURNS_NIGHTMARE",
        [BundleIds.LEVEL_CARER_SPECIAL] = "CARER_RETURNS_NIGHTMARE",
        [BundleIds.LEVEL_NURSE_SPECIAL] = "NURSE_RETURNS_NIGHTMARE",
        [BundleIds.LEVEL_CLOWN_SPECIAL] = "CLOWN_RETURNS_NIGHTMARE",
        [BundleIds.LEVEL_EVIL_MOTHER_SPECIAL] = "EVIL_MOTHER_RETURNS_NIGHTMARE",
    };

    /// <summary>The other achievements, in the order in which the badges screen shows them.</summary>
    public static readonly IReadOnlyList<(string Name, Func<PlayerData0, bool> IsEarned)> Thresholds =
    [
        ("STORY_MODE_COMPLETED", Completed(BundleIds.LEVEL_EVIL_MOTHER)),
        ("CHALLENGES_1", record => record.ChallengeBadgeAmount >= 1),
        ("CHALLENGES_10", record => record.ChallengeBadgeAmount >= 10),
        ("CHALLENGES_20", record => record.ChallengeBadgeAmount >= 20),
        ("CHALLENGES_50", record => record.ChallengeBadgeAmount >= 50),
        ("CHALLENGES_100", record => record.ChallengeBadgeAmount >= 100),
        ("TOTAL_NOTES_100", record => record.TotalNotes >= 100),
        ("TOTAL_NOTES_500", record => record.TotalNotes >= 500),
        ("TOTAL_NOTES_1000", record => record.TotalNotes >= 1000),
        ("TOTAL_NOTES_5000", record => record.TotalNotes >= 5000),
        ("TOTAL_NOTES_10K", record => record.TotalNotes >= 10000),
        ("BLOCKS_COMBINATION_3", record => record.NightmareBlocksCombined3Blocks),
        ("NIGHTMARE_BLOCKS_POINTS_NOVICE", record => record.BlocksPointsCompleted >= 1),
        ("NIGHTMARE_BLOCKS_POINTS_COMPETENT", record => record.BlocksPointsCompleted >= 7),
        ("NIGHTMARE_BLOCKS_POINTS_MASTER", Completed(BundleIds.LEVEL_BLOCKS_POINTS_EVIL)),
        ("NIGHTMARE_BLOCKS_PUZZLE_NOVICE", record => record.BlocksPuzzleCompleted >= 1),
        ("NIGHTMARE_BLOCKS_PUZZLE_COMPETENT", record => record.BlocksPuzzleCompleted >= 10),
        ("NIGHTMARE_BLOCKS_PUZZLE_MASTER", record => record.BlocksPuzzleCompleted >= 21),
        ("CAKE_NOVICE", record => record.CakeLevelsCompleted >= 1),
        ("CAKE_COMPETENT", record => record.CakeLevelsCompleted >= 3),
        ("CAKE_MASTER", Completed(BundleIds.LEVEL_CAKE_EVERYBODY_IS_HERE)),
        ("BASEMENT_NOVICE", record => record.BasementLevelsCompleted >= 1),
        ("BASEMENT_COMPETENT", record => record.BasementLevelsCompleted >= 10),
        ("BASEMENT_MASTER", record => record.BasementLevelsCompleted >= 23),
        ("EVIL_MOTHER_WORDS", record => record.EvilMotherWords),
    ];

    /// <summary>
    /// Builds a test for one level's completed badge. Only the level id is captured when the table
    /// is built; the record is looked up each time the test runs, so one test serves any record and
    /// sees its current state. Rows made this way depend on that single level and not on a count:
    /// CAKE_MASTER asks for one particular level, while CAKE_COMPETENT asks for any three, so
    /// passing the first does not by itself pass the second.
    /// </summary>
    private static Func<PlayerData0, bool> Completed(string levelId) =>
        record => record.getLevelData(levelId).IsCompletedBadgeObtained;
}
