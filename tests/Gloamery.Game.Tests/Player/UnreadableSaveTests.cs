/*
 * Starts the game on saves that it cannot read and checks what the player is told and what stays
 * on disk. Each test writes a bad save into its own folder, starts a host there and answers the
 * message. Accepting leads to a new game with the old data kept in a copy, while declining quits
 * and leaves the save as it was.
 */
using System.Text.RegularExpressions;

namespace Gloamery.Game.Tests.Player;

public sealed class UnreadableSaveTests : IDisposable
{
    private readonly TempFolder data = new();

    private string PreferencesFile => Path.Combine(data.Path, Preferences.FileName);

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The rows fail at different stages: text that is not Base64, a single byte where the header
    /// needs two, a header with one 16-byte block that does not unpack, and preferences cut off in
    /// the middle.
    /// </summary>
    [Theory]
    [InlineData("""{"d":"not Base64!"}""", "corrupted")]
    [InlineData("""{"d":"AA=="}""", "corrupted")]
    [InlineData("""{"d":"AAAAAAAAAAAAAAAAAAAAAAAA"}""", "uncompressing")]
    [InlineData("""{"d":"AAAA""", "corrupted")]
    public void ItIsKeptAsideAndANewGameOffered(string preferences, string message)
    {
        File.WriteAllText(PreferencesFile, preferences);
        using var host = new StartUpHost(("DATA_DIR", data.Path)).Start();

        Assert.Contains(message, host.Answer());
        host.Enter().TakeErrors();

        Assert.Contains(
            preferences.Trim('{', '}'),
            File.ReadAllText(Assert.Single(Directory.GetFiles(data.Path, "unreadable-*")))
        );
        Assert.Equal(
            0,
            SaveStateManager.ExtractPlayerDataFromBytes(SaveStateManager.GetSavedBytes(), false).NotesInWallet
        );
    }

    /// <summary>
    /// The second save begins with a byte of 1 instead of 0, which is answered with a request to
    /// update, and no copy is made.
    /// </summary>
    [Theory]
    [InlineData("AA==", "corrupted", 1)]
    [InlineData("AQAAAAAA", "Please update the game.", 0)]
    public void QuittingLeavesItUntouched(string save, string message, int copies)
    {
        new Preferences(data.Path).Set("d", save);
        // The second start meets the same save again and must not add another copy.
        for (var start = 0; start < 2; start++)
        {
            using var host = new StartUpHost(("DATA_DIR", data.Path)).Start();
            Assert.Contains(message, host.Answer(accept: false));
            Assert.True(host.App.QuitRequested);
            host.TakeErrors();
        }

        Assert.Equal(save, new Preferences(data.Path).Get("d"));
        Assert.Equal(copies, Directory.GetFiles(data.Path, "unreadable-*").Length);
    }

    [Fact]
    public void ASavedCountBelowItsMaskIsRefusedAtTheStartAndKept()
    {
        string save;
        using (new TestHost(settings: Settings.Empty.With("DATA_DIR", data.Path)))
        {
            SaveStateManager.CreateNewPlayerData();
            SaveStateManager.PlayerData.getLevelData("lvl-car").addGameInstance(7, 9, replayBonus: false);
            // The best game's accuracy notes, 2 - 9, which no game can have written.
            var json = Regex.Replace(
                Json.Write(SaveStateManager.PlayerData),
                "\"mgan\":\\{[^}]*\\}",
                "\"mgan\":{\"o\":9,\"v\":2}"
            );
            // Built by hand as the game stores it: two zero bytes, then the encrypted, compressed
            // record. This happens while the host is open on the folder, so that the key fits the
            // id stored there and the start gets as far as the bad count.
            save = Convert.ToBase64String([0, 0, .. SecurityUtils.EncryptSaveData(CompressUtils.Compress(json))]);
            Preferences.Current.Set("d", save);
        }

        using var host = new StartUpHost(("DATA_DIR", data.Path)).Start();

        Assert.Contains("corrupted", host.Answer(accept: false));
        Assert.True(host.App.QuitRequested);
        host.TakeErrors();
        Assert.Equal(save, new Preferences(data.Path).Get("d"));
        Assert.Single(Directory.GetFiles(data.Path, "unreadable-*"));
    }
}
