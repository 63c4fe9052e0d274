/*
 * Covers web downloads, local file reads, cloud saves in a folder and the preferences file, using
 * real files and loopback servers. The download tests start a server that answers in a chosen bad
 * way, wait for the request through the host and inspect the response. The storage tests write
 * files beside those of the store, as a sync tool or a killed process might, and then check what
 * the store reads and what it deletes.
 */
namespace Gloamery.Engine.Tests.Storage;

public sealed class StorageTests
{
    /// <summary>
    /// A body exactly as large as the limit passes, and a 404 keeps its status and body. One
    /// announced byte that does not arrive, a limit one byte too small, or a redirect without a
    /// target gives NoAnswer, and then the partial body must not be handed out.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 100, 200)]
    [InlineData(404, 100, 100, 404)]
    [InlineData(200, 101, 1000, WebResponse.NoAnswer)]
    [InlineData(200, 100, 99, WebResponse.NoAnswer)]
    [InlineData(302, 100, 1000, WebResponse.NoAnswer)]
    public void ADownloadIsWholeAndWithinItsLimitOrFails(int status, int announced, int limit, int expected)
    {
        using var host = new TestHost();
        using var server = new LoopbackServer
        {
            Status = status,
            Body = new byte[100],
            AnnouncedLength = announced,
        };

        var response = host.Await(Http.Send(new WebRequest(server.Root) { MaxBytes = limit }));

        Assert.Equal(expected, response.Status);
        Assert.Equal(expected == WebResponse.NoAnswer ? 0 : 100, response.Body.Length);
        Assert.Equal(response.IsOk, response.Error.Length == 0);
    }

    /// <summary>However the server misbehaves, the request ends, and says why.</summary>
    [Fact]
    public void ARedirectOutOfTheWebAServerThatDripsForEverAndAnOversizedAnswerEachFailPlainly()
    {
        using var host = new TestHost();
        var file = Path.Combine(DataFolders.User, "secret");
        File.WriteAllText(file, "secret");
        using var redirect = new LoopbackServer { Status = 302, Headers = { "Location: file://" + file } };
        // This server redirects to its own root each time. More than one recorded request proves
        // that the redirect was followed, and the finished wait proves that the client gave up.
        using var endless = new LoopbackServer
        {
            Status = 302,
            Headers = { "Location: /" },
            Body = "secret"u8.ToArray(),
        };
        using var drip = new LoopbackServer { Body = new byte[10_000], Drip = TimeSpan.FromMilliseconds(10) };
        using var large = new LoopbackServer { Body = new byte[101] };

        var redirected = host.Await(Http.Send(new WebRequest(redirect.Root)));
        // The body keeps trickling in, and the 300 milliseconds for the whole download are far
        // shorter than the 5 second timeout, so TimeLimit has to be what ends it.
        var dripped = host.Await(
            Http.Send(
                new WebRequest(drip.Root)
                {
                    Timeout = TimeSpan.FromSeconds(5),
                    TimeLimit = TimeSpan.FromMilliseconds(300),
                }
            )
        );
        var oversized = host.Await(Http.Send(new WebRequest(large.Root) { MaxBytes = 100 }));
        var looped = host.Await(Http.Send(new WebRequest(endless.Root)));

        // IsTooLarge separates the two kinds of failure: a refused redirect must leave it false,
        // and only the body of 101 bytes against a limit of 100 sets it.
        Assert.Equal((WebResponse.NoAnswer, false), (redirected.Status, redirected.IsTooLarge));
        Assert.DoesNotContain("secret", redirected.Text);
        Assert.Equal((WebResponse.NoAnswer, "The download took too long."), (dripped.Status, dripped.Error));
        Assert.Equal((WebResponse.NoAnswer, true), (oversized.Status, oversized.IsTooLarge));
        Assert.Equal((WebResponse.NoAnswer, ""), (looped.Status, looped.Text));
        Assert.True(endless.Requests.Count > 1);
    }

    [Fact]
    public void AWebRequestNeverReadsALocalFile()
    {
        using var host = new TestHost();
        var file = Path.Combine(DataFolders.User, "secret");
        File.WriteAllText(file, "secret");

        // Send must refuse both the bare path and the file address. The ReadFile call below opens
        // the same address, which shows that the refusal is not due to a missing file.
        Assert.All(
            [file, "file://" + file],
            address => Assert.False(host.Await(Http.Send(new WebRequest(address))).IsOk)
        );
        Assert.Equal("secret", host.Await(Http.ReadFile("file://" + file)).Text);
        Assert.Equal(WebResponse.NotFound, host.Await(Http.ReadFile(file + "s")).Status);
    }

    [Fact]
    public void OfConflictingCloudSavesTheLongestPlayedWinsUntilTheNextWrite()
    {
        using var host = new TestHost();
        var service = new FolderGamesService(DataFolders.User);
        var saves = Path.Combine(DataFolders.User, "saves");
        // The nine-hour save is written, its file content kept, and the one-hour save written over
        // it. Putting the kept content back under a conflict name leaves two candidates, and the
        // longer played one must win although the other has the plain name.
        host.Await(service.WriteSavedGame("game", [9], TimeSpan.FromHours(9), ""));
        var longer = File.ReadAllText(Path.Combine(saves, "game.json"));
        host.Await(service.WriteSavedGame("game", [1], TimeSpan.FromHours(1), ""));
        File.WriteAllText(Path.Combine(saves, "game (conflicted copy).json"), longer);

        Assert.Equal([9], host.Await(service.ReadSavedGame("game")));

        // Two hours is less than the nine in the conflict copy, so reading [2] shows that a write
        // settles the conflict rather than entering the contest again.
        host.Await(service.WriteSavedGame("game", [2], TimeSpan.FromHours(2), ""));
        Assert.Equal([2], host.Await(service.ReadSavedGame("game")));
    }

    [Fact]
    public void TheDraftsThatAKilledWriterLeftGoAndADraftBeingWrittenStays()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, Preferences.FileName);
        new Preferences(folder.Path).Set("d", "record");
        string Draft() => $"{file}.{Guid.NewGuid():N}.tmp";
        var left = Draft();
        var ofAnotherFile = Path.Combine(folder.Path, $"other.json.{Guid.NewGuid():N}.tmp");
        var beingWritten = Draft();
        File.WriteAllText(ofAnotherFile, "");
        // FileShare.Delete would let a deletion succeed even while this handle is open, so the
        // draft survives only if the store itself leaves it alone. The writer is disposed before
        // the folder, since using declarations end in reverse order.
        using var writer = new FileStream(beingWritten, FileMode.CreateNew, FileAccess.Write, FileShare.Delete);

        File.WriteAllText(left, "a whole copy");
        Assert.Equal("record", new Preferences(folder.Path).Get("d"));
        Assert.False(File.Exists(left));

        // The store is opened before the draft is put back, so this time the removal has to come
        // from Set and not from opening the store.
        var store = new Preferences(folder.Path);
        File.WriteAllText(left, "a whole copy");
        store.Set("d", "record 2");
        Assert.False(File.Exists(left));

        Assert.True(File.Exists(beingWritten));
        Assert.True(File.Exists(ofAnotherFile));
        Assert.Equal("record 2", new Preferences(folder.Path).Get("d"));
    }
}
