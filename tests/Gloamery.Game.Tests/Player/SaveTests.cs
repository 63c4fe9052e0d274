/*
 * Tests how the player's record and the device settings are stored and read back: the encoded
 * layout, restarts, a process killed in the middle of saving, real dates, and settings or packed
 * data that cannot be used. Start opens a host on the test's own folder and loads or creates the
 * record there. Disposing that host and calling Start again plays the part of a restart. Tests of
 * device settings use a plain TestHost, and the kill test drives a separate process.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Gloamery.Game.Tests.Player;

public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// Outlives the hosts that a test starts on it, so that a second one finds what the first one
    /// saved.
    /// </summary>
    private readonly TempFolder data = new();

    private static PlayerData0 Record => SaveStateManager.PlayerData;

    public void Dispose() => data.Dispose();

    [Fact]
    public void ASaveDecodesAsTheDocumentationSays()
    {
        // The host is disposed before the preferences are read from disk, so the check sees what
        // was really written.
        using (Start())
        {
            Record.AddNotesToWallet(120, PlayerNotesTransactionData.REASON_WIN_GAME);
            SaveStateManager.savePlayerDataChanges();
        }

        var preferences = JsonNode.Parse(File.ReadAllText(Path.Combine(data.Path, "preferences.json")))!;
        var save = Convert.FromBase64String((string)preferences["d"]!);
        using var aes = Aes.Create();
        // The key takes the first 32 bytes of a four-letter prefix and the stored id, in reverse
        // order. An id of at least 28 characters fills it to the length of an AES-256 key.
        aes.Key = [.. Encoding.UTF8.GetBytes("purr" + preferences["id"]).Take(32).Reverse()];
        // The first two bytes are a header outside the encryption. Without padding removal,
        // whatever fills up the last 16-byte block stays behind the gzip data, and decompression
        // has to put up with it.
        var packed = aes.DecryptCbc(save[2..], "lantern&stitches"u8.ToArray(), PaddingMode.None);
        var record = JsonNode.Parse(new GZipStream(new MemoryStream(packed), CompressionMode.Decompress))!.AsObject();

        Assert.Equal([0, 0], save[..2]);
        // Pins the names and the order of the record's members, so renaming, adding or moving one
        // fails here.
        Assert.Equal(
            "cui sis lsd tp timeZoneName ob h l niw tnn clbtd nt sd cd rbd nd processedPushNotifications ld ns ds rgs ptf aib1 aib2 fgdb emw nb3c deviceBindingOverrides",
            string.Join(' ', record.Select(member => member.Key))
        );
        // Counts are stored masked: the real value is v minus o, here the 120 notes added above.
        Assert.Equal(120, (int)record["niw"]!["v"]! - (int)record["niw"]!["o"]!);
        Assert.Equal(
            ["date", "timeZoneName", "r", "rp", "niwb", "niwa"],
            record["nt"]![0]!.AsObject().Select(member => member.Key)
        );
    }

    [Fact]
    public void KillingTheGameWhileItSavesLeavesTheOldRecordOrTheNewAndNoDraftAfterARestart() =>
        Parallel.For(
            0,
            4,
            seed =>
            {
                // Each seed has its own folder, because the four run side by side. Its 50 kills
                // share that folder, so every saver process carries on from what the kill before
                // it left.
                using var folder = new TempFolder();
                var random = new Random(seed);
                for (var kill = 0; kill < 50; kill++)
                {
                    var reported = KillWhileSaving(folder.Path, random);
                    // Starting a host on the folder is what clears leftover drafts, so it has to
                    // come before the search for them.
                    using var host = new TestHost(settings: Settings.Empty.With("DATA_DIR", folder.Path));
                    var record = SaveStateManager.ExtractPlayerDataFromBytes(
                        SaveStateManager.GetSavedBytes(),
                        fromCloud: false
                    );
                    // The kill may fall after a save is in place but before it is reported, so one
                    // note more than reported is allowed. A lower count would mean that a reported
                    // save was lost.
                    Assert.InRange(record.NotesInWallet, reported, reported + 1);
                    Assert.True(record.isHashOK());
                    // A draft that the kill left beside the record is gone once the game has started again.
                    Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
                }
            }
        );

    [Fact]
    public void ProgressSurvivesARestart()
    {
        using (Start())
        {
            var level = Record.getLevelData("lvl-car");
            // The better of the two games counts: 7 of 9 is 77.78 percent, while 7 of 12 would be
            // 58.33. One of the two was played with the replay bonus.
            level.addGameInstance(7, 9, replayBonus: true);
            level.addGameInstance(7, 12, replayBonus: false);
            level.gotLevelCompletedBadge();
            Record.AddNotesToWallet(350, PlayerNotesTransactionData.REASON_WIN_GAME);
            Record.DecreaseNotesFromWallet(250, PlayerNotesTransactionData.REASON_PURCHASE_STORE_ITEM, "Hat");
            // The wallet holds 350 - 250 = 100 notes, so 101 is refused. The refusal must leave no
            // transaction, and spending does not lower TotalNotes, which stays at 350.
            Assert.Throws<PlayerData0.NotEnoughNotesInWallet>(() => Record.DecreaseNotesFromWallet(101, 2));
            Record.StoreData.AddPurchase("trg-hat");
            Record.SetJSONOverrideForDevice("Pad", "old");
            Record.SetJSONOverrideForDevice("Pad", "new");
            SaveStateManager.savePlayerDataChanges();
        }

        using var again = Start();

        var played = Record.getLevelData("lvl-car");
        Assert.Equal((2, 1, 77.78f), (played.TimesPlayed, played.ReplayBonusTimes, played.Accuracy));
        Assert.Equal(
            (100, 350u, (ushort)1),
            (Record.NotesInWallet, Record.TotalNotes, Record.LevelCompletedBadgeAmount)
        );
        Assert.Equal(["+350", "-250"], Record.NoteTransactions.Select(change => change.AmountDifferenceString));
        Assert.True(Record.StoreData.IsPurchased("trg-hat"));
        Assert.Equal("new", Record.GetActionOverridesForDevice("Pad"));
    }

    [Fact]
    public void TheDailyRewardAndPlayTimeFollowRealDates()
    {
        using var host = Start(new DateTime(2026, 1, 11, 12, 0, 0));
        Record.AddNotesToWallet(250, PlayerNotesTransactionData.REASON_DAILY_NOTES_REWARD);
        Assert.True(Record.AreDailyNotesRewardClaimed());

        // The first of November has the same day code, and the zone has moved by an hour.
        host.TimeSource.UtcNow = new DateTime(2026, 11, 1, 12, 0, 0);
        host.TimeSource.Zone = TimeZoneInfo.CreateCustomTimeZone("summer", TimeSpan.FromHours(1), null, null);
        SaveStateManager.savePlayerDataChanges();

        Assert.False(Record.AreDailyNotesRewardClaimed());
        // From day 11 of the year to day 305 is 294 days. The changed zone must not add its hour.
        Assert.Equal(TimeSpan.FromDays(294), Record.TimePlayed);
    }

    /// <summary>
    /// The rows stand for the same day, a later day, and a later day without advertisements. Five
    /// days bring one life, not five, and with advertisements off a player can play with no lives
    /// at all.
    /// </summary>
    [Theory]
    [InlineData(0, "on", 0, false)]
    [InlineData(5, "on", 1, true)]
    [InlineData(5, "off", 0, true)]
    public void APlayerWithoutLivesGetsOneOnALaterDayOrNeedsNone(int daysLater, string ads, int lives, bool canPlay)
    {
        var today = new DateTime(2026, 5, 1, 12, 0, 0);
        using (Start(today, ads: "on"))
        {
            for (var i = 0; i < 3; i++)
                Record.LoseLife();
            SaveStateManager.savePlayerDataChanges();
        }

        using var again = Start(today.AddDays(daysLater), ads);

        Assert.Equal((lives, canPlay), (Record.Lives, Record.HasLives));
    }

    /// <summary>
    /// The first row is usable: 3e1 is a valid way to write 30, and the unknown member is passed
    /// over. The others hold half a resolution, a frame rate out of range, a null or no JSON, and
    /// read as 60 frames and no resolution.
    /// </summary>
    [Theory]
    [InlineData("""{"r_fr":3e1,"r_rs":"800x600@75","new":1}""", 30, 800)]
    [InlineData("""{"r_rs":"800x"}""", 60, null)]
    [InlineData("""{"r_fr":300}""", 60, null)]
    [InlineData("""{"r_rs":null}""", 60, null)]
    [InlineData("not JSON", 60, null)]
    public void DeviceSettingsAlwaysRead(string stored, int frameRate, int? width)
    {
        using var host = new TestHost();
        Preferences.Current.Set("dev", stored);

        Assert.Equal(
            (frameRate, width),
            (SaveStateManager.DeviceSettings.FrameRate, SaveStateManager.DeviceSettings.Resolution?.Width)
        );
    }

    [Theory]
    [InlineData("r_iq", "7", "3")]
    [InlineData("r_iq", "-1", "3")]
    [InlineData("r_fr", "300", "60")]
    [InlineData("r_fr", "0", "60")]
    [InlineData("r_rs", "\"wide\"", "\"\"")]
    [InlineData("il", "-20", "0")]
    [InlineData("sl", "86400000", "0")]
    [InlineData("sl", "\"slow\"", "0")]
    public void AnUnusableDeviceSettingTakesItsDefaultAndKeepsTheRest(string key, string stored, string fallback)
    {
        using var host = new TestHost();
        var warnings = new List<string>();
        Log.Written += (level, text) =>
        {
            if (level == LogLevel.Warning)
                warnings.Add(text);
        };
        // Values are raw JSON, so the resolution carries its own quotes. The result is compared as
        // text, which makes the order of these entries part of what is tested.
        var kept = new Dictionary<string, string>
        {
            ["r_iq"] = "1",
            ["r_vsc"] = "true",
            ["r_fr"] = "120",
            ["r_fx"] = "true",
            ["r_rs"] = "\"800x600@75\"",
            ["il"] = "45",
            ["sl"] = "120",
        };
        Preferences.Current.Set(
            "dev",
            "{"
                + string.Join(",", kept.Select(field => $"\"{field.Key}\":{(field.Key == key ? stored : field.Value)}"))
                + "}"
        );

        // Reading the property is the step under test: it replaces the unusable value, writes the
        // settings back and logs a warning that names the key.
        _ = SaveStateManager.DeviceSettings;

        kept[key] = fallback;
        Assert.Equal(
            "{" + string.Join(",", kept.Select(field => $"\"{field.Key}\":{field.Value}")) + "}",
            Preferences.Current.Get("dev")
        );
        Assert.Contains(warnings, warning => warning.Contains(key));
    }

    [Fact]
    public void GzipMayBePaddedButNotCutShortOrEndless()
    {
        var text = string.Concat(Enumerable.Range(0, 300));
        var packed = CompressUtils.Compress(text);

        // Fifteen zero bytes are the most that filling up a 16-byte cipher block can add.
        Assert.Equal(text, CompressUtils.Decompress([.. packed, .. new byte[15]]));
        Assert.Equal("", CompressUtils.Decompress(CompressUtils.Compress("")));
        // Goes through every shorter length, from empty to one byte missing, as none may pass for
        // a complete text.
        Assert.All(
            Enumerable.Range(0, packed.Length),
            length =>
                Assert.Throws<CompressUtils.CompressionException>(() => CompressUtils.Decompress(packed[..length]))
        );
        // The text has 10 + 180 + 600 = 790 characters, well over the limit of 100.
        Assert.Throws<CompressUtils.CompressionException>(() => CompressUtils.Decompress(packed, maxBytes: 100));
    }

    /// <summary>Answers the last wallet that the process reported as saved.</summary>
    private static int KillWhileSaving(string folder, Random random)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [typeof(EndlessSaver).Assembly.Location, folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        using var game = Process.Start(start)!;
        // Waits for the first report, so at least one save is done before the kill and there is a
        // number to return.
        var first = game.StandardOutput.ReadLine();
        // A pause of 0 to 7 milliseconds lets the kill land at different points of a save.
        Thread.Sleep(random.Next(8));
        game.Kill();
        game.WaitForExit();
        // The last piece after the split is empty or a line that the kill cut short, so it is
        // dropped and the one before it taken. With "12" read first and "13\n1" after it, the
        // pieces are 12, 13 and 1, and the answer is 13.
        return int.Parse($"{first}\n{game.StandardOutput.ReadToEnd()}".Split('\n')[..^1][^1]);
    }

    private TestHost Start(DateTime? now = null, string ads = "off")
    {
        var host = new TestHost(settings: Settings.Empty.With("DATA_DIR", data.Path).With("ADS", ads));
        // The clock is set before the record is loaded, because loading may depend on the date, as
        // with the life gained on a later day. Without a date the host keeps its own.
        host.TimeSource.UtcNow = now ?? host.TimeSource.UtcNow;
        Assert.True(SaveStateManager.CreateOrLoadExistingPlayerData());
        return host;
    }
}
