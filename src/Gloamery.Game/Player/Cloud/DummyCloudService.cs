/*
 * Answers cloud requests locally when the platform offers no games service, so callers need no
 * separate path for that case. CloudServicesUtils creates it then, and its SaveProgress stops at
 * IsAvailable being false before a save gets here. Signing in still succeeds, loading reports an
 * empty cloud after a delay, and achievement, event and score calls end here without effect.
 */
using static Gloamery.Game.Player.CloudServicesUtils;

namespace Gloamery.Game.Player;

/// <summary>Stands where there is no games service: it is never available and keeps nothing.</summary>
public sealed class DummyCloudService : ICloudService
{
    private const int LoadMilliseconds = 2000;

    private bool authenticated;

    public bool IsAvailable() => false;

    public bool IsReadyToSave() => false;

    public bool DoesSaveGameInCloudFromScript() => true;

    public bool IsAuthenticated() => authenticated;

    public void Authenticate(Action<bool> callback, bool silent)
    {
        // Stays true for the life of this object, as SignOut is empty; from here on
        // CloudServicesUtils passes achievement and score calls to it.
        authenticated = true;
        callback(true);
    }

    public void LoadGame(string fileName, Action<OperationStatus, byte[]?> callback)
    {
        AnswerLater().Forget();

        async Task AnswerLater()
        {
            await Delay.Milliseconds(LoadMilliseconds);
            // Success with null means that nothing was saved, so LoadProgress hands on no record
            // and does not mark the cloud copy unreadable, as Fail would.
            callback(OperationStatus.Success, null);
        }
    }

    public void SaveGame(string fileName, byte[] bytes, TimeSpan timePlayed, Action<OperationStatus> callback) =>
        callback(OperationStatus.Fail);

    public void DeleteGame(string fileName, Action<OperationStatus> callback) => callback(OperationStatus.Fail);

    public string GetPlayerId() => "";

    public string? GetPlayerName() => null;

    public string? ConvertFromGameLeaderboardIdToServiceId(string name) => null;

    public string? ConvertFromGameAchievementIdToServiceId(string name) => null;

    public string? ConvertFromGameEventIdToServiceId(string name) => null;

    public void ShutDown() { }

    public void Update() { }

    public void SignOut() { }

    public void ShowLeaderBoard() { }

    public void SubmitLeaderboardScore(string leaderboardId, long value, Action<bool>? callback) { }

    public void ShowAchievementsUI() { }

    public void RevealAchievement(string achievementId, Action<bool>? callback) { }

    public void UnlockAchievement(string achievementId, Action<bool>? callback) { }

    public void ResetAchievements() { }

    public void SubmitEvent(string eventId, uint amount) { }
}
