/*
 * Keeps one player's identity, saved games, achievements, event counts and scores as JSON files
 * under one folder. Every public operation goes through WithFiles, which runs it in the background
 * under one lock and turns unreadable or forbidden files into IOException. Achievements, events
 * and scores share one shape, a table from id to number, which Change updates in a single step.
 * Saved games have a file each, and conflicting copies are settled on reading and cleared on
 * writing.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Gloamery.Engine.Services;

/// <summary>A games service kept in a folder, so that any synchronised folder carries a save between computers.</summary>
public sealed class FolderGamesService(string folder) : IGamesService
{
    private const string PlayerFile = "player.json";
    private const string AchievementsFile = "achievements.json";
    private const string EventsFile = "events.json";
    private const string ScoresFile = "scores.json";
    /// <summary>
    /// The numbers are stored in the achievements file and their order matters: a missing row
    /// counts as 0, and revealing takes the larger value, so an unlocked achievement stays at 2.
    /// </summary>
    private const long Revealed = 1;
    private const long Unlocked = 2;

    private readonly Lock files = new();

    public GamesPlayer? Player { get; private set; }

    private string SavesFolder => Path.Combine(folder, "saves");

    /// <summary>
    /// A failure leaves Player as it was. Damaged JSON ends here as well, since WithFiles has made
    /// it an IOException.
    /// </summary>
    public async Task<SignInResult> SignIn()
    {
        try
        {
            Player = await WithFiles(ReadOrCreatePlayer);
            return SignInResult.Success;
        }
        catch (IOException)
        {
            return SignInResult.InternalError;
        }
    }

    /// <summary>
    /// With copies played for 5000 and 9000 milliseconds, the data of the second is returned.
    /// Without any copy MaxBy gives null, which becomes an empty array.
    /// </summary>
    public Task<byte[]> ReadSavedGame(string name) =>
        WithFiles(() =>
            CopiesOf(name)
                .Select(path => Json.Read<SavedGame>(File.ReadAllText(path)))
                .MaxBy(copy => copy.playedMillis)
                ?.data
            ?? []
        );

    public Task WriteSavedGame(string name, byte[] bytes, TimeSpan played, string description) =>
        WithFiles(() =>
        {
            var path = Path.Combine(SavesFolder, name + ".json");
            var game = new SavedGame
            {
                playedMillis = (long)played.TotalMilliseconds,
                description = description,
                data = bytes,
            };
            // The new save is written before the other copies go, so stopping in between still
            // leaves it on disk. Those copies are removed even if they were played longer;
            // otherwise the next read could prefer one of them to this save.
            AtomicFile.WriteText(path, Json.Write(game));
            return Delete(CopiesOf(name).Where(copy => copy != path));
        });

    public Task DeleteSavedGame(string name) => WithFiles(() => Delete(CopiesOf(name)));

    public Task RevealAchievement(string id) => Change(AchievementsFile, id, state => Math.Max(state, Revealed));

    public Task UnlockAchievement(string id) => Change(AchievementsFile, id, _ => Unlocked);

    public Task<IReadOnlySet<string>> GetUnlockedAchievements() =>
        WithFiles<IReadOnlySet<string>>(() =>
            ReadTable(AchievementsFile).Where(row => row.Value == Unlocked).Select(row => row.Key).ToHashSet()
        );

    public Task IncrementEvent(string id, uint amount) => Change(EventsFile, id, count => count + amount);

    public Task ReportScore(string leaderboardId, long score) =>
        Change(ScoresFile, leaderboardId, best => Math.Max(best, score));

    public Task<IReadOnlyDictionary<string, long>> GetBestScores() =>
        WithFiles<IReadOnlyDictionary<string, long>>(() => ReadTable(ScoresFile));

    private GamesPlayer ReadOrCreatePlayer()
    {
        var path = Path.Combine(folder, PlayerFile);
        if (File.Exists(path))
            return Json.Read<GamesPlayer>(File.ReadAllText(path));
        // Stored at the first sign-in, so later ones find the same random id of 20 hexadecimal
        // digits.
        var player = new GamesPlayer
        {
            id = RandomNumberGenerator.GetHexString(20, lowercase: true),
            name = Environment.UserName,
        };
        AtomicFile.WriteText(path, Json.Write(player));
        return player;
    }

    // Synchronising tools keep both sides of a conflict, adding words such as " (conflicted copy)" to one name.
    private string[] CopiesOf(string name) =>
        Path.Exists(SavesFolder) ? Directory.GetFiles(SavesFolder, name + "*.json") : [];

    /// <summary>
    /// The result carries no news; it only gives WithFiles a value to return.
    /// </summary>
    private static bool Delete(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            File.Delete(path);
        return true;
    }

    /// <summary>
    /// Reading, changing and writing happen under one hold of the lock, so two calls cannot start
    /// from the same old value and lose an update. A missing row starts at 0, and an unchanged
    /// value is not written: reporting 90 against a best of 120 leaves the file alone.
    /// </summary>
    private Task Change(string table, string id, Func<long, long> change) =>
        WithFiles(() =>
        {
            var rows = ReadTable(table);
            var before = rows.GetValueOrDefault(id);
            rows[id] = change(before);
            if (rows[id] != before)
                AtomicFile.WriteText(Path.Combine(folder, table), Json.Write(rows));
            return rows[id];
        });

    private Dictionary<string, long> ReadTable(string table) =>
        Path.Combine(folder, table) is var path && File.Exists(path)
            ? Json.Read<Dictionary<string, long>>(File.ReadAllText(path))
            : [];

    /// <summary>Works off the main thread, as the folder may be on a slow network drive.</summary>
    private Task<T> WithFiles<T>(Func<T> work) =>
        Background.Run(() =>
        {
            try
            {
                lock (files)
                    return work();
            }
            catch (Exception error) when (error is JsonException or UnauthorizedAccessException)
            {
                // Callers need to handle only IOException, the failure that the interface
                // promises; one thrown by the work itself passes through unchanged.
                throw new IOException(error.Message, error);
            }
        });

    private sealed class SavedGame
    {
        /// <summary>
        /// The field names are the names in the JSON, so after a rename older saves would read as
        /// the defaults here.
        /// </summary>
        public long playedMillis;
        public string description = "";
        public byte[] data = [];
    }
}
