using static Gloamery.Game.Player.CloudServicesUtils;

namespace Gloamery.Game.Player;

/// <summary>A games service as the game sees it. Achievements, events and boards go by the game's constant names.</summary>
public interface ICloudService
{
    bool IsAvailable();
    void ShutDown();
    void Update();

    /// <summary>True when the game itself writes the cloud copy, and not the platform behind its back.</summary>
    bool DoesSaveGameInCloudFromScript();
    void SaveGame(string fileName, byte[] bytes, TimeSpan timePlayed, Action<OperationStatus> callback);
    void LoadGame(string fileName, Action<OperationStatus, byte[]?> callback);
    void DeleteGame(string fileName, Action<OperationStatus> callback);
    void Authenticate(Action<bool> callback, bool silent);
    bool IsReadyToSave();
    bool IsAuthenticated();
    void SignOut();
    void ShowLeaderBoard();
    void SubmitLeaderboardScore(string leaderboardId, long value, Action<bool>? callback);
    string? ConvertFromGameLeaderboardIdToServiceId(string name);
    void ShowAchievementsUI();
    void RevealAchievement(string achievementId, Action<bool>? callback);
    void UnlockAchievement(string achievementId, Action<bool>? callback);
    string? ConvertFromGameAchievementIdToServiceId(string name);
    void ResetAchievements();
    string? GetPlayerName();
    string GetPlayerId();
    void SubmitEvent(string eventId, uint amount);
    string? ConvertFromGameEventIdToServiceId(string name);
}
