using static Gloamery.Game.Player.ChallengesData0;

namespace Gloamery.Game.Player;

/// <summary>Challenges: replaying a completed level under a condition. One new challenge can be drawn each day.</summary>
public static class ChallengeUtils
{
    public const float ACCURACY_THRESHOLD_COEF = 0.9f;

    private static readonly TimeSpan DailyLifetime = TimeSpan.FromDays(7);

    private static ChallengesData0 Saved => SaveStateManager.PlayerData.Challenges;

    /// <summary>Draws today's challenge and saves it.</summary>
    /// <exception cref="NoChallengeGeneratedException">No completed level allows one.</exception>
    public static ChallengeUIInfoData GenerateDailyRandomChallenge()
    {
        var id = NewDailyId();
        var expiry = DateTimeUtils.GenerateDateWithOffsetFromUTCNow(DailyLifetime.TotalMilliseconds);
        var challenge =
            (
                Chance.Range(0, 2) == 0
                    ? GenerateRandomNotesChallenge(id, expiry) ?? GenerateRandomFastModeChallenge(id, expiry)
                    : GenerateRandomFastModeChallenge(id, expiry) ?? GenerateRandomNotesChallenge(id, expiry)
            ) ?? throw new NoChallengeGeneratedException();
        Saved.AddChallenge(challenge);
        SaveStateManager.savePlayerDataChanges();
        return GenerateUIChallengeFromData(challenge);
    }

    /// <summary>Whether a daily challenge can be made. Seek levels do not count, as none is ever drawn from them.</summary>
    public static bool AreEnoughLevelsAvailableForDailyChallenge() =>
        GetLevelsAccuracyChallengeAllowed().Count > 0 || GetLevelsFastChallengeAllowed().Count > 0;

    public static List<string> GetLevelsAccuracyChallengeAllowed() =>
        CompletedLevels(level => level.IsAccuracyChallengeAllowed);

    public static List<string> GetLevelsSeekChallengeAllowed() =>
        CompletedLevels(level => level.IsSeekChallengeAllowed);

    public static List<string> GetLevelsFastChallengeAllowed() =>
        CompletedLevels(level => level.IsFastChallengeAllowed);

    public static List<ChallengeUIInfoData> GetChallengesForMinipanel() =>
        GetChallenges(challenge => IsActive(challenge) && !challenge.IsCompleted);

    public static List<ChallengeUIInfoData> GetUnexpiredChallenges() => GetChallenges(IsActive);

    /// <summary>True until a daily challenge has been drawn on the current local date.</summary>
    public static bool IsChallengeGenerationAvailable() =>
        !Saved.ChallengesList.Any(challenge =>
            challenge.IsDaily && challenge.CreationDate.Date == DateTimeUtils.GetNowLocal().Date
        );

    public static ChallengeUIInfoData GetChallenge(string id) =>
        GenerateUIChallengeFromData(Saved.GetChallengeData(id));

    public static void MarkAsViewed(string id)
    {
        var challenge = Saved.GetChallengeData(id);
        if (challenge.Viewed)
            return;
        challenge.MarkAsViewed();
        SaveStateManager.savePlayerDataChanges();
    }

    public static void MarkAsCompleted(string challengeId)
    {
        CloudServicesUtils.Event.SubmitEvent("CHALLENGES_COMPLETED", 1);
        Saved.GetChallengeData(challengeId).MarkAsCompleted();
        SaveStateManager.savePlayerDataChanges();
    }

    // Day codes are not padded, so 11 January and 1 November share one.
    private static string NewDailyId()
    {
        var plain = $"daily-{DateTimeUtils.GetTodayDateCode()}";
        var id = plain;
        for (var copy = 2; Saved.Contains(id); copy++)
            id = $"{plain}-{copy}";
        return id;
    }

    private static ChallengeData? GenerateRandomNotesChallenge(string id, double expiry) =>
        GetLevelsAccuracyChallengeAllowed() is { Count: > 0 } levels
            ? ChallengeData.GenerateAccuracyChallenge(id, expiry, daily: true, Chance.Pick(levels))
            : null;

    private static ChallengeData? GenerateRandomFastModeChallenge(string id, double expiry) =>
        GetLevelsFastChallengeAllowed() is { Count: > 0 } levels
            ? ChallengeData.GenerateFastModeChallenge(id, expiry, daily: true, Chance.Pick(levels))
            : null;

    private static List<string> CompletedLevels(Func<LevelUIInfoData, bool> allows) =>
        [
            .. MenuCatalogue
                .Current.OfficialLevels.Where(level => allows(level) && level.IsCompletedBadgeObtained())
                .Select(level => level.Id),
        ];

    private static bool IsActive(ChallengeData challenge) =>
        challenge.ed >= DateTimeUtils.getCurrentDateTimeInUTCMillis();

    // A record from another version of the game may name a level that is not installed, and so cannot be played.
    private static List<ChallengeUIInfoData> GetChallenges(Func<ChallengeData, bool> wanted) =>
        [
            .. Saved
                .ChallengesList.Where(challenge =>
                    wanted(challenge) && MenuCatalogue.Current.FindLevel(challenge.LevelId) is not null
                )
                .Select(GenerateUIChallengeFromData),
        ];

    private static ChallengeUIInfoData GenerateUIChallengeFromData(ChallengeData challenge)
    {
        var type = (ChallengeUIInfoData.TypeOfChallenge)challenge.Type;
        var isSeek = type == ChallengeUIInfoData.TypeOfChallenge.Seek;
        // A challenge is only ever made for a level that was completed, so its name is no secret, even before the
        // menu has worked out again which levels are open.
        var level = MenuCatalogue.Current.FindLevel(challenge.LevelId);
        var (brief, full) = Describe(
            type,
            level?.TranslatedName ?? Managers.resourceManager.GetBundleTranslatedName(challenge.LevelId)
        );
        return new ChallengeUIInfoData
        {
            levelId = challenge.LevelId,
            minipanelDescription = brief,
            longDescription = full,
            levelIconSprite = Managers.uIManager.GetLevelOrBadgeSpriteByName(challenge.LevelId),
            creationDate = challenge.CreationDate,
            expirationDate = challenge.ExpirationDate,
            type = type,
            daily = challenge.IsDaily,
            id = challenge.Id,
            viewed = challenge.Viewed,
            triggerableId = isSeek ? challenge.TriggerableId : "",
            hideoutIndex = isSeek ? challenge.HideoutIndex : 0,
        };
    }

    private static (string Brief, string Full) Describe(ChallengeUIInfoData.TypeOfChallenge type, string levelName)
    {
        return type switch
        {
            ChallengeUIInfoData.TypeOfChallenge.Seek => Texts("seek"),
            ChallengeUIInfoData.TypeOfChallenge.Accuracy => Texts(
                "notes",
                PlayerCtrl.GenerateAccuracyString(ACCURACY_THRESHOLD_COEF)
            ),
            ChallengeUIInfoData.TypeOfChallenge.Fast => Texts("fast"),
            _ => ("", ""),
        };

        (string, string) Texts(string kind, params string[] details) =>
            (
                LocalizationManager.getString($"challenge.{kind}.miniDescription", [.. details, levelName]),
                LocalizationManager.getString($"challenge.{kind}.description", details)
            );
    }

    /// <summary>A challenge as the menus list it and a level launch carries it.</summary>
    public sealed class ChallengeUIInfoData
    {
        public enum TypeOfChallenge
        {
            Seek = 0,
            Accuracy = 1,
            Fast = 2,
        }

        public string levelId { get; init; } = "";
        public string minipanelDescription { get; init; } = "";
        public string longDescription { get; init; } = "";
        public Sprite? levelIconSprite { get; init; }
        public DateTime creationDate { get; init; }
        public DateTime expirationDate { get; init; }
        public TypeOfChallenge type { get; init; }
        public bool daily { get; init; }
        public string id { get; init; } = "";
        public bool viewed { get; set; }

        /// <summary>Seek challenges only: whose hideout holds the badge.</summary>
        public string triggerableId { get; init; } = "";
        public uint hideoutIndex { get; init; }

        public bool Completed => Saved.IsCompleted(id);

        public override string ToString() => $"[ChallengeUIInfoData: {id}, {creationDate}]";
    }

    /// <summary>No completed level allows an accuracy or a fast challenge.</summary>
    public sealed class NoChallengeGeneratedException : Exception;
}
