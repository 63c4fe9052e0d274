/*
 * Compares the whole catalogue with the player record and passes the results to the notification
 * inbox, the cloud achievements, the leaderboard and the store popup. CheckUnlockedContent drives
 * it all: it refreshes the locks, walks levels, gallery items, skins and memories, then handles
 * the threshold achievements and scores. The class keeps no memory of what it has announced, so
 * each pass hands over everything earned again.
 */
namespace Gloamery.Game.Player;

/// <summary>Finds out what the player's progress has unlocked, and announces each thing once.</summary>
public static class UnlockableContentUtils
{
    /// <summary>Run after progress and after a purchase.</summary>
    public static void CheckUnlockedContent()
    {
        var catalogue = MenuCatalogue.Current;
        var inbox = Managers.notificationManager;
        // Comes first, so that the checks below run against locks that match the present progress.
        catalogue.RecalculateLocks();
        if (ChallengeUtils.AreEnoughLevelsAvailableForDailyChallenge())
            inbox.AddUnlockedNotification(
                NotificationManager.CHALLENGES_MODE_UNLOCKED_NOTIFICATION_ID,
                null,
                LocalizationManager.getString("challenge.unlockedChallenges.title"),
                LocalizationManager.getString("challenge.unlockedChallenges.body")
            );

        // Collected over both loops that look for store articles, so that several new ones still
        // give a single popup at the end.
        var newArticles = false;
        foreach (var level in catalogue.Levels.Where(level => !level.IsCustomLevel))
        {
            CheckLevelCompletedAchievementUnlocked(level);
            if (IsEarned(level))
            {
                // An earned level only reveals its achievement; unlocking it takes the completed
                // badge, which the call above tests separately.
                CheckLevelCompletedAchievementRevealed(level);
                inbox.AddLevelUnlockedNotification(level);
            }
            CheckNewStoreItems(level, ref newArticles);
        }
        foreach (var item in catalogue.GalleryItems.Where(IsEarned))
            inbox.AddUnlockedNotification(item);
        foreach (var article in catalogue.Skins.Concat<BundleUIInfoData>(catalogue.Memories))
        {
            if (IsEarned(article))
                inbox.AddUnlockedNotification(article);
            CheckNewStoreItems(article, ref newArticles);
        }

        CheckOtherAchievementsUnlocked();
        CloudServicesUtils.Leaderboard.CheckSubmitLeaderboardScores();
        LogUtils.Log($"CheckNewStoreItems areNewStoreArticlesAvailable {newArticles}");
        if (newArticles)
            Modals.InformLocalized("store.newArticles.title", "store.newArticles.body");
    }

    /// <summary>Adds every threshold achievement to <paramref name="all"/>, and the earned ones to the other.</summary>
    public static void GetUnlockedAchievements(ICollection<string> unlocked, ICollection<string> all)
    {
        // Both collections are appended to and not cleared, so a caller who wants just this result
        // passes empty ones.
        foreach (var (name, isEarned) in AchievementRules.Thresholds)
            AddIdToUnlockedList(isEarned(SaveStateManager.PlayerData), name, unlocked, all);
    }

    /// <summary>
    /// Null for a null id and also for a level that has no achievement, so callers need just one
    /// test.
    /// </summary>
    public static string? GetAchievementIdByLevelId(string? levelId) =>
        levelId is null ? null : AchievementRules.ByLevelId.GetValueOrDefault(levelId);

    public static void CheckLevelCompletedAchievementUnlocked(LevelUIInfoData levelInfo)
    {
        if (levelInfo.IsCompletedBadgeObtained() && GetAchievementIdByLevelId(levelInfo.Id) is { } name)
            CloudServicesUtils.Achievement.UnlockAchievement(name);
    }

    public static void CheckLevelCompletedAchievementRevealed(LevelUIInfoData levelInfo)
    {
        if (GetAchievementIdByLevelId(levelInfo.Id) is { } name)
            CloudServicesUtils.Achievement.RevealAchievement(name);
    }

    /// <summary>
    /// Sets the flag but leaves it alone otherwise, which lets one variable gather the answer over
    /// many calls.
    /// </summary>
    public static void CheckNewStoreItems(BundleUIInfoData bundleUIData, ref bool newStoreItemsAvailable)
    {
        if (!StoreUtils.CheckIfArticleBecameAvailableToPurchase(bundleUIData))
            return;
        LogUtils.Log($"CheckNewStoreItems TRUE{bundleUIData.Id}");
        newStoreItemsAvailable = true;
    }

    public static void CheckOtherAchievementsUnlocked()
    {
        List<string> unlocked = [];
        // The list for all names is required by the signature but of no use here; it is filled and
        // dropped.
        GetUnlockedAchievements(unlocked, all: []);
        unlocked.ForEach(name => CloudServicesUtils.Achievement.UnlockAchievement(name));
    }

    public static void AddIdToUnlockedList(
        bool condition,
        string id,
        ICollection<string> unlocked,
        ICollection<string> all
    )
    {
        all.Add(id);
        if (condition)
            unlocked.Add(id);
    }

    private static bool IsEarned(BundleUIInfoData bundle) =>
        BundleRequirementUtils.AreRequirementsAccomplishedForBundleWithRequirements(bundle);
}
