/*
 * Translates the game's callback-style cloud calls into tasks of the platform's games service. A
 * call maps the game's name to a service id where one is needed, starts the task and gives it to
 * Watch, which awaits it, logs an IOException and answers the callback with true or false. Saves,
 * loads and deletions turn that answer into an OperationStatus, and the two views go through Show,
 * which picks between the result and a failure notice. Signing in has its own path, because its
 * outcome is a SignInResult.
 */
using static Gloamery.Game.Player.CloudServicesUtils;

namespace Gloamery.Game.Player;

/// <summary>The cloud service on top of the platform's games service. Every failure arrives through a callback.</summary>
public sealed class GooglePlayCloudService(IGamesService service) : ICloudService
{
    private readonly Dictionary<string, string> serviceLeaderboardIdByGameLeaderboardId = ServiceIds(
        GamesServiceNames.Leaderboards
    );
    private readonly Dictionary<string, string> serviceAchievementIdByGameAchievementId = ServiceIds(
        GamesServiceNames.Achievements
    );
    private readonly Dictionary<string, string> serviceEventIdByGameEventId = ServiceIds(GamesServiceNames.Events);

    /// <summary>
    /// True from the start of a write until its answer. SaveGame does not test it, so callers must
    /// hold back overlapping saves themselves, as SaveProgress does with its own flag.
    /// </summary>
    private bool busySaving;

    public bool IsAvailable() => true;

    public bool DoesSaveGameInCloudFromScript() => true;

    public bool IsReadyToSave() => !busySaving;

    /// <summary>
    /// Read from the service each time, so there is no copy here that could go stale.
    /// </summary>
    public bool IsAuthenticated() => service.Player is not null;

    public string GetPlayerId() => service.Player?.id ?? "";

    public string? GetPlayerName() => service.Player?.name;

    public void Authenticate(Action<bool> callback, bool silent)
    {
        // A signed-in player is answered before this method returns; otherwise the callback runs
        // when the sign-in task has finished. Callers must cope with both orders.
        if (IsAuthenticated())
            callback(true);
        else
            SignIn(callback).Forget();
    }

    public void SaveGame(string fileName, byte[] bytes, TimeSpan timePlayed, Action<OperationStatus> callback)
    {
        busySaving = true;
        var description = $"Saved Game at {DateTimeUtils.GetNowLocal()}";
        Watch(
            service.WriteSavedGame(fileName, bytes, timePlayed, description),
            "Error saving game: ",
            done =>
            {
                // Cleared before the callback runs, so that a callback asking IsReadyToSave
                // already sees the service as free.
                busySaving = false;
                if (done)
                    LogUtils.Log($"Game {description} written");
                callback(StatusOf(done));
            }
        );
    }

    public void LoadGame(string fileName, Action<OperationStatus, byte[]?> callback)
    {
        var reading = service.ReadSavedGame(fileName);
        // Result is read only after success, when it is at hand without blocking; on a failed task
        // it would throw inside the callback.
        Watch(reading, "Error reading game: ", done => callback(StatusOf(done), done ? reading.Result : null));
    }

    public void DeleteGame(string fileName, Action<OperationStatus> callback) =>
        Watch(service.DeleteSavedGame(fileName), "Error opening game: ", done => callback(StatusOf(done)));

    public void UnlockAchievement(string achievementId, Action<bool>? callback)
    {
        LogUtils.Log($"Googleplay UnlockAchievement {achievementId}");
        Watch(
            service.UnlockAchievement(ConvertFromGameAchievementIdToServiceId(achievementId)),
            "Error unlocking an achievement: ",
            callback
        );
    }

    public void RevealAchievement(string achievementId, Action<bool>? callback)
    {
        LogUtils.Log($"Googleplay RevealAchievement {achievementId}");
        Watch(
            service.RevealAchievement(ConvertFromGameAchievementIdToServiceId(achievementId)),
            "Error revealing an achievement: ",
            callback
        );
    }

    public void SubmitEvent(string eventId, uint amount) =>
        Watch(service.IncrementEvent(ConvertFromGameEventIdToServiceId(eventId), amount), "Error counting an event: ");

    public void SubmitLeaderboardScore(string leaderboardId, long value, Action<bool>? callback) =>
        Watch(
            service.ReportScore(ConvertFromGameLeaderboardIdToServiceId(leaderboardId), value),
            "Error reporting a score: ",
            callback
        );

    public void ShowAchievementsUI() =>
        Show(
            service.GetUnlockedAchievements(),
            unlocked =>
                GamesServiceViews.ShowAchievements(name =>
                    unlocked.Contains(ConvertFromGameAchievementIdToServiceId(name))
                )
        );

    public void ShowLeaderBoard() =>
        Show(
            service.GetBestScores(),
            scores =>
                GamesServiceViews.ShowScores(name =>
                    scores.GetValueOrDefault(ConvertFromGameLeaderboardIdToServiceId(name))
                )
        );

    /// <summary>
    /// The three conversions throw KeyNotFoundException for a name absent from GamesServiceNames.
    /// That happens before a task exists, so it reaches the caller directly and not the callback: a
    /// new name has to be added to the list there first.
    /// </summary>
    public string ConvertFromGameLeaderboardIdToServiceId(string name) => serviceLeaderboardIdByGameLeaderboardId[name];

    public string ConvertFromGameAchievementIdToServiceId(string name) => serviceAchievementIdByGameAchievementId[name];

    public string ConvertFromGameEventIdToServiceId(string name) => serviceEventIdByGameEventId[name];

    public void SignOut() { }

    public void ResetAchievements() { }

    public void ShutDown() { }

    public void Update() { }

    private async Task SignIn(Action<bool> callback)
    {
        var result = await service.SignIn();
        if (result == SignInResult.Success)
            LogUtils.Log("Login successful!");
        else
            Log.Warning($"Failed to sign in with Google Play Games. ({result})");
        callback(result == SignInResult.Success);
    }

    private static void Show<T>(Task<T> reading, Action<T> view) =>
        Watch(
            reading,
            "Error reading the games service: ",
            done =>
            {
                if (done)
                    view(reading.Result);
                else
                    GamesServiceViews.ShowFailure();
            }
        );

    private static void Watch(Task operation, string warning, Action<bool>? callback = null)
    {
        Report().Forget();

        // Only an IOException becomes a warning and a false answer. Any other exception leaves
        // this method before the callback and ends up in the task given to Forget.
        async Task Report()
        {
            try
            {
                await operation;
            }
            catch (IOException error)
            {
                Log.Warning(warning + error.Message);
            }
            // Reached after success and after a caught IOException alike, so the task's own state
            // tells the two apart.
            callback?.Invoke(operation.IsCompletedSuccessfully);
        }
    }

    private static OperationStatus StatusOf(bool done) => done ? OperationStatus.Success : OperationStatus.Fail;

    /// <summary>
    /// Built once for each service object. A name listed twice makes ToDictionary throw, and the
    /// object cannot be created.
    /// </summary>
    private static Dictionary<string, string> ServiceIds(IEnumerable<string> names) =>
        names.ToDictionary(name => name, GameSettings.GamesServiceId);
}
