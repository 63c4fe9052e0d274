/*
 * Passes calls on to an inner games service, but can hold back writes of saved games so that a
 * test decides when they go through. Hold sets a gate, WriteSavedGame waits at it before calling
 * the inner service, and Release opens it.
 */
namespace Gloamery.Game.Tests.Player;

/// <summary>A games service whose saved games are written only when the test lets them through.</summary>
internal sealed class HeldSaves(IGamesService inner) : IGamesService
{
    private TaskCompletionSource? gate;

    public GamesPlayer? Player => inner.Player;

    public void Hold() => gate = new TaskCompletionSource();

    public void Release() => gate?.SetResult();

    public async Task WriteSavedGame(string name, byte[] bytes, TimeSpan played, string description)
    {
        // With no gate the write goes straight on. Release completes the gate but leaves it in
        // place, so later writes pass at once until Hold puts up a new one.
        if (gate is { } held)
            await held.Task;
        await inner.WriteSavedGame(name, bytes, played, description);
    }

    public Task<SignInResult> SignIn() => inner.SignIn();

    public Task<byte[]> ReadSavedGame(string name) => inner.ReadSavedGame(name);

    public Task DeleteSavedGame(string name) => inner.DeleteSavedGame(name);

    public Task RevealAchievement(string id) => inner.RevealAchievement(id);

    public Task UnlockAchievement(string id) => inner.UnlockAchievement(id);

    public Task<IReadOnlySet<string>> GetUnlockedAchievements() => inner.GetUnlockedAchievements();

    public Task IncrementEvent(string id, uint amount) => inner.IncrementEvent(id, amount);

    public Task ReportScore(string leaderboardId, long score) => inner.ReportScore(leaderboardId, score);

    public Task<IReadOnlyDictionary<string, long>> GetBestScores() => inner.GetBestScores();
}
