/*
 * Turns what the games service reports into text for modal dialogs. The caller supplies a lookup
 * that takes the game's own names, while the lists in GamesServiceNames decide what is asked for
 * and in which order, so no service id is needed here. GooglePlayCloudService opens these views
 * once its reading has ended, or the failure notice instead.
 */
using System.Globalization;

namespace Gloamery.Game.Player;

/// <summary>The achievements and best scores as the game shows them, a desktop having no such views of its own.</summary>
internal static class GamesServiceViews
{
    public static void ShowAchievements(Func<string, bool> isUnlocked)
    {
        var all = GamesServiceNames.Achievements.ToList();
        var unlocked = all.Where(isUnlocked).ToList();
        var count = LocalizationManager.getString(
            "cloudservices.achievements.count",
            Number(unlocked.Count),
            Number(all.Count)
        );
        Modals.Inform(
            LocalizationManager.getString("cloudservices.achievements.title"),
            string.Join('\n', [count, .. unlocked.Select(Describe)])
        );
    }

    public static void ShowScores(Func<string, long> bestScore) =>
        Modals.Inform(
            LocalizationManager.getString("cloudservices.leaderboards.title"),
            string.Join(
                '\n',
                GamesServiceNames.Leaderboards.Select(name =>
                    LocalizationManager.getString($"cloudservices.leaderboards.{name}", Number(bestScore(name)))
                )
            )
        );

    public static void ShowFailure() =>
        Modals.InformLocalized("cloudservices.unreachable.title", "cloudservices.unreachable.body");

    /// <summary>
    /// Searches the level rules backwards, from achievement to level. Without a match
    /// FirstOrDefault gives a pair whose Key is null, so the name selects a badge text instead; a
    /// level missing from the catalogue shows its bare id.
    /// </summary>
    private static string Describe(string achievement) =>
        AchievementRules.ByLevelId.FirstOrDefault(level => level.Value == achievement).Key is { } levelId
            ? LocalizationManager.getString(
                "cloudservices.achievements.level",
                MenuCatalogue.Current.FindLevel(levelId)?.TranslatedName ?? levelId
            )
            : LocalizationManager.getString($"badge.specific.{achievement}");

    /// <summary>
    /// The invariant culture keeps numbers alike under any system language, without group
    /// separators: 1234 gives "1234".
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
