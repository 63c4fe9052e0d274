namespace Gloamery.Game.Player;

/// <summary>The cloud copy of the record and the games service, with the game's rules for when they are used.</summary>
public static class CloudServicesUtils
{
    public const string SavedGameName = "cloudsave";

    public static readonly TimeSpan MIN_TIME_BETWEEN_CLOUD_SAVES_IN_MILLIS = TimeSpan.FromMinutes(2);

    public enum OperationStatus
    {
        Success = 0,
        Fail = 1,
    }

    /// <summary>
    /// The last attempt to read the cloud copy failed. It may hold the player's best progress, so only a forced save
    /// replaces it.
    /// </summary>
    public static bool IsCloudCopyUnreadable
    {
        get => Kept.cloudCopyUnreadable;
        private set => Kept.cloudCopyUnreadable = value;
    }

    public static bool DidLastSaveFail => Kept.lastSaveFailed;

    private static State Kept => PerRun<State>.Value;

    private static ICloudService? SignedIn => IsAuthenticated() ? Kept.services : null;

    public static void Initialize() =>
        Kept.services ??= PlatformServices.Current.Games is { } games
            ? new GooglePlayCloudService(games)
            : new DummyCloudService();

    public static void Update() => Kept.services?.Update();

    public static void End() => Kept.services?.ShutDown();

    public static bool IsAvailable() => Kept.services?.IsAvailable() ?? false;

    public static bool IsReadyToSave() => Kept.services?.IsReadyToSave() ?? false;

    public static bool DoesSaveGameInCloudFromScript() => Kept.services?.DoesSaveGameInCloudFromScript() ?? false;

    public static bool IsAuthenticated() => Kept.services?.IsAuthenticated() ?? false;

    public static void Auth(Action<bool> callback, bool silent) => Service().Authenticate(callback, silent);

    public static void SignOut() => Kept.services?.SignOut();

    public static string GetPlayerName() => SignedIn?.GetPlayerName() ?? "";

    public static string GetPlayerId() => SignedIn?.GetPlayerId() ?? "";

    /// <summary>
    /// Starts a cloud save, unless one is running or, when not forced, it is too soon or unsafe. Where there is no cloud,
    /// nothing is started, and nothing has failed.
    /// </summary>
    public static bool SaveProgress(
        string fileName,
        byte[] bytes,
        TimeSpan timePlayed,
        Action<OperationStatus>? callback,
        bool force
    )
    {
        if (!IsAvailable())
            return false;
        var kept = Kept;
        var sinceLastSave = DateTimeUtils.GetNowUTC() - kept.lastTimeSaved;
        if (kept.saveInProgress || !force && sinceLastSave <= MIN_TIME_BETWEEN_CLOUD_SAVES_IN_MILLIS)
        {
            LogUtils.Log($"Minimum cloud save time cooldown not ready: {sinceLastSave}");
            return false;
        }
        if (!force && kept.automaticSavesSuspended)
            return false;
        kept.saveInProgress = true;
        Service()
            .SaveGame(
                fileName,
                bytes,
                timePlayed,
                status =>
                {
                    kept.lastSaveFailed = status == OperationStatus.Fail;
                    if (status == OperationStatus.Success)
                        (kept.lastTimeSaved, kept.automaticSavesSuspended) = (DateTimeUtils.GetNowUTC(), false);
                    kept.saveInProgress = false;
                    callback?.Invoke(status);
                }
            );
        return true;
    }

    /// <summary>Answers Success without a record when nothing was saved, and Fail when it cannot be fetched or read.</summary>
    public static void LoadProgress(Action<OperationStatus, PlayerData0?> callback) =>
        Service()
            .LoadGame(
                SavedGameName,
                (status, bytes) =>
                {
                    PlayerData0? record = null;
                    if (
                        status == OperationStatus.Success
                        && bytes is { Length: > 0 }
                        && (record = Decode(bytes)) is null
                    )
                        status = OperationStatus.Fail;
                    IsCloudCopyUnreadable = status == OperationStatus.Fail;
                    Kept.automaticSavesSuspended |= IsCloudCopyUnreadable;
                    callback(status, record);
                }
            );

    public static void DeleteSavedGames(Action<OperationStatus> callback) =>
        Service()
            .DeleteGame(
                SavedGameName,
                status =>
                {
                    IsCloudCopyUnreadable &= status == OperationStatus.Fail;
                    callback(status);
                }
            );

    /// <summary>Calls back with whether the cloud record has been played longer than the local one, and that record.</summary>
    public static void CompareLocalSaveToCloud(Action<bool, PlayerData0?> callback)
    {
        if (!IsAuthenticated())
        {
            LogUtils.Log("CompareLocalSaveToCloud: no authenticated, skip.");
            callback(false, null);
            return;
        }
        LoadProgress(
            (_, cloud) =>
                callback(
                    cloud is not null
                        && SaveStateManager.DoesSaveExist()
                        && SaveStateManager.PlayerData.TimePlayed < cloud.TimePlayed,
                    cloud
                )
        );
    }

    private static PlayerData0? Decode(byte[] bytes)
    {
        try
        {
            return SaveStateManager.ExtractPlayerDataFromBytes(bytes, fromCloud: true);
        }
        catch (Exception error) when (UnreadableSave.IsCauseOf(error))
        {
            LogUtils.LogError($"CloudServicesUtils.LoadProgress {error.GetType().Name}. The cloud copy is kept.");
            return null;
        }
    }

    private static ICloudService Service()
    {
        Initialize();
        return Kept.services!;
    }

    /// <summary>Does nothing while nobody is signed in.</summary>
    public static class Achievement
    {
        public static void UnlockAchievement(string name, Action<bool>? callback = null) =>
            SignedIn?.UnlockAchievement(name, callback);

        public static void RevealAchievement(string name, Action<bool>? callback = null) =>
            SignedIn?.RevealAchievement(name, callback);

        public static void ShowAchievementsUI() => SignedIn?.ShowAchievementsUI();

        public static void ResetAchievements() => SignedIn?.ResetAchievements();
    }

    /// <summary>Does nothing while nobody is signed in.</summary>
    public static class Event
    {
        public static void SubmitEvent(string name, uint amount) => SignedIn?.SubmitEvent(name, amount);
    }

    /// <summary>Posts nothing while nobody is signed in.</summary>
    public static class Leaderboard
    {
        public static void ShowLeaderboardUI() => Service().ShowLeaderBoard();

        public static void SubmitLeaderboardScore(string name, long value) =>
            SignedIn?.SubmitLeaderboardScore(name, value, null);

        public static void CheckSubmitLeaderboardScores()
        {
            foreach (var (name, score) in GamesServiceNames.Scores)
                SubmitLeaderboardScore(name, score(SaveStateManager.PlayerData));
        }
    }

    private sealed class State
    {
        public ICloudService? services;
        public bool saveInProgress;
        public DateTime lastTimeSaved = DateTime.MinValue;
        public bool lastSaveFailed;
        public bool cloudCopyUnreadable;

        /// <summary>Stays set even if a later read succeeds, because the player was never offered that record.</summary>
        public bool automaticSavesSuspended;
    }
}
