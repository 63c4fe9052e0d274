namespace Gloamery.Engine.Services;

/// <summary>
/// A player's account: saved games, achievements, counted events and scores. Its tasks end on the main loop, and fail
/// with <see cref="IOException"/> when the service cannot be reached.
/// </summary>
public interface IGamesService
{
    /// <summary>Null until a sign-in has succeeded.</summary>
    GamesPlayer? Player { get; }

    Task<SignInResult> SignIn();

    /// <summary>The bytes, none when nothing was saved. Of conflicting copies, the one played longest wins.</summary>
    Task<byte[]> ReadSavedGame(string name);

    Task WriteSavedGame(string name, byte[] bytes, TimeSpan played, string description);

    Task DeleteSavedGame(string name);

    Task RevealAchievement(string id);

    Task UnlockAchievement(string id);

    Task<IReadOnlySet<string>> GetUnlockedAchievements();

    Task IncrementEvent(string id, uint amount);

    /// <summary>The board keeps the player's best score.</summary>
    Task ReportScore(string leaderboardId, long score);

    Task<IReadOnlyDictionary<string, long>> GetBestScores();
}
