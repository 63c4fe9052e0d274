namespace Gloamery.Game.Player;

/// <summary>The game's constant names for all that it reports to the games service.</summary>
public static class GamesServiceNames
{
    /// <summary>Each leaderboard with the count that feeds it, in the order of posting.</summary>
    public static readonly IReadOnlyList<(string Name, Func<PlayerData0, long> Score)> Scores =
    [
        ("NBADGES_LEVEL_COMPLETED", record => record.LevelCompletedBadgeAmount),
        ("NBADGES_NOT_SCARED", record => record.PerfectHPBadgeAmount),
        ("NBADGES_GUIDELESS", record => record.GuidelessBadgeAmount),
        ("NBADGES_SMART", record => record.SmartBadgeAmount),
        ("NBADGES_CHALLENGE", record => record.ChallengeBadgeAmount),
        ("NNOTES_OBTAINED", record => record.TotalNotes),
    ];

    public static readonly IReadOnlyList<string> Events =
    [
        "TIMES_GAME_OPENED",
        "LIVES_LOST",
        "LIVES_PURCHASED",
        "REWARDED_AD_VIDEO_VIEWED",
        "REWARDED_AD_VIDEO_OPENED",
        "GUARD_SHIELD_CONSUMED",
        "CHALLENGES_COMPLETED",
    ];

    public static IEnumerable<string> Leaderboards => Scores.Select(board => board.Name);

    public static IEnumerable<string> Achievements =>
        [
            .. AchievementRules.ByLevelId.Values,
            .. AchievementRules.Thresholds.Select(rule => rule.Name),
            "CUSTOM_LEVEL_COMPLETED",
        ];
}
