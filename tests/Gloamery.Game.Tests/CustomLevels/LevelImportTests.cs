/*
 * Checks the import of custom levels from an address, and the list that reads their folder,
 * against a loopback server and a started test host. A typical test builds a level with
 * LevelWorkbench, keeps its bytes, clears the folder where Build left the file, and serves those
 * bytes, whole or spoiled, through the shared server. Download then runs one import to its end,
 * and Snapshot shows what it changed on disk. WithManifest and WithId make variants by rewriting
 * the packed manifest inside a built file. The server keeps its settings from one download to the
 * next within a test, so the order of the steps matters.
 */
using Gloamery.Game.Tests.Content;

namespace Gloamery.Game.Tests.CustomLevels;

public sealed class LevelImportTests : IDisposable
{
    private readonly SmallContent content = new();
    private readonly LoopbackServer server = new();

    /// <summary>
    /// The host of a test is a using local, so it is gone before xunit calls this. Content goes
    /// last because the host was started from it.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        content.Dispose();
    }

    private static string Folder => CustomLevelUtils.CheckIfCustomLevelsFolderExists();

    [Fact]
    public void A_level_is_imported_once_and_every_failure_leaves_the_folder_as_it_was()
    {
        using var host = content.Start();
        // The bytes must be read before the folder is cleared. Build leaves its file there, and
        // the first import would otherwise end as AlreadyExists.
        var level = File.ReadAllBytes(CustomLevelUtils.Build(Bench().Form()));
        CustomLevelUtils.DeleteAllCustomLevels();

        server.Body = level;
        var imported = Download(host, server.Root + "night.qxcl");
        Assert.Equal(
            (CustomLevelDownload.Outcome.Imported, "custom-level_1_20261229_345_Ana_night"),
            (imported.Outcome, imported.LevelId)
        );
        // Taken once the first import is in place: each later failure has to leave exactly this
        // one file.
        var after = Snapshot();
        Assert.Equal(["custom-level_1_20261229_345_Ana_night.qxcl"], after.Select(Path.GetFileName));
        Assert.Equal(level, File.ReadAllBytes(after[0]));

        Assert.Equal(CustomLevelDownload.Outcome.AlreadyExists, Download(host, server.Root).Outcome);
        server.Body = "<html>a page</html>"u8.ToArray();
        Assert.Equal(CustomLevelDownload.Outcome.NotALevel, Download(host, server.Root).Outcome);
        // Cuts the last 40 bytes. The server announces nothing special here, so the answer itself
        // is whole and only the level in it is short.
        server.Body = level[..^40];
        Assert.Equal(CustomLevelDownload.Outcome.NotALevel, Download(host, server.Root).Outcome);
        server.Body = level;
        // Promises 1000 bytes more than will come. The test only asks that such an answer is not
        // imported, not which failure it gets.
        server.AnnouncedLength = level.Length + 1000;
        Assert.NotEqual(CustomLevelDownload.Outcome.Imported, Download(host, server.Root).Outcome);
        // Whatever the editor can save, an import takes, and no more.
        server.AnnouncedLength = CustomLevelBuilder1.MaxFileBytes;
        // The announced length is exactly the limit and passes the size check, so the failure is
        // the missing rest of the body. One byte more, below, gives TooLarge instead.
        Assert.Equal(CustomLevelDownload.Outcome.DownloadFailed, Download(host, server.Root).Outcome);
        server.AnnouncedLength = CustomLevelBuilder1.MaxFileBytes + 1L;
        Assert.Equal(CustomLevelDownload.Outcome.TooLarge, Download(host, server.Root).Outcome);
        // Back to the true length and a good level, so that only the status can make the next
        // download fail.
        server.AnnouncedLength = null;
        server.Status = 404;
        Assert.Equal(CustomLevelDownload.Outcome.DownloadFailed, Download(host, server.Root).Outcome);
        // The path leads to a real, readable level. If the file were opened, the outcome would be
        // AlreadyExists, so DownloadFailed shows that the address was turned down.
        Assert.Equal(CustomLevelDownload.Outcome.DownloadFailed, Download(host, "file://" + after[0]).Outcome);
        Assert.Equal(CustomLevelDownload.Outcome.DownloadFailed, Download(host, "").Outcome);

        Assert.Equal(after, Snapshot());
        // Snapshot compares names only, so the content is compared apart from it.
        Assert.Equal(level, File.ReadAllBytes(after[0]));
    }

    [Fact]
    public void A_download_past_its_time_limit_or_given_up_ends_and_frees_the_way_for_the_next()
    {
        using var host = content.Start();
        server.Body = File.ReadAllBytes(CustomLevelUtils.Build(Bench().Form()));
        CustomLevelUtils.DeleteAllCustomLevels();
        // Ten seconds in all, a byte at a time: never silent for long.
        using var slow = new LoopbackServer { Body = new byte[200], Drip = TimeSpan.FromMilliseconds(50) };

        // The slow server needs 200 times 50 ms, so 500 ms for the whole download runs out long
        // before the body is complete.
        CustomLevelDownload.CurrentLimits = CustomLevelDownload.DefaultLimits with
        {
            Whole = TimeSpan.FromMilliseconds(500),
        };
        var late = Download(host, slow.Root);
        // The limits are static and outlive the download. They go back first, so that the token,
        // and not the time limit, ends the next one.
        CustomLevelDownload.CurrentLimits = CustomLevelDownload.DefaultLimits;
        using var giveUp = new CancellationTokenSource(TimeSpan.FromMilliseconds(500));
        var given = host.Await(CustomLevelDownload.Start(slow.Root, giveUp.Token)!.Task);

        Assert.Equal(
            (CustomLevelDownload.Outcome.DownloadFailed, "The download took too long."),
            (late.Outcome, late.Reason)
        );
        // Giving up has an outcome of its own, although both downloads stop after about the same
        // time at the same server.
        Assert.Equal(CustomLevelDownload.Outcome.Cancelled, given.Outcome);
        Assert.Equal(CustomLevelDownload.Outcome.Imported, Download(host, server.Root).Outcome);
    }

    /// <summary>
    /// A missing answer, an error status, or a redirect that leads nowhere is a failed download; any other answer is
    /// judged by its body. A server that sends the game back to the same address for ever ends it as a failure too.
    /// </summary>
    [Theory]
    [InlineData(204, false, null, CustomLevelDownload.Outcome.NotALevel)]
    [InlineData(203, true, null, CustomLevelDownload.Outcome.Imported)]
    [InlineData(400, true, null, CustomLevelDownload.Outcome.DownloadFailed)]
    [InlineData(302, true, "/", CustomLevelDownload.Outcome.DownloadFailed)]
    [InlineData(300, true, null, CustomLevelDownload.Outcome.DownloadFailed)]
    public void An_answer_without_an_error_status_is_judged_by_its_body(
        int status,
        bool withLevel,
        string? location,
        CustomLevelDownload.Outcome expected
    )
    {
        using var host = content.Start();
        var level = File.ReadAllBytes(CustomLevelUtils.Build(Bench().Form()));
        CustomLevelUtils.DeleteAllCustomLevels();

        (server.Status, server.Body) = (status, withLevel ? level : []);
        // Only the 302 row has a location, and "/" leads back to the same address. The 300 row
        // offers nowhere to go.
        if (location is not null)
            server.Headers.Add("Location: " + location);

        Assert.Equal(expected, Download(host, server.Root).Outcome);
        // The folder was emptied above, so the count is the number of files this one download
        // left.
        Assert.Equal(expected == CustomLevelDownload.Outcome.Imported ? 1 : 0, Snapshot().Length);
    }

    /// <summary>A disk with no room for the level is told, leaves no part of it behind, and the same import works once
    /// there is room.</summary>
    [Fact]
    public void A_level_that_a_full_disk_refuses_leaves_nothing_behind_and_comes_once_there_is_room()
    {
        using var host = content.Start();
        server.Body = File.ReadAllBytes(CustomLevelUtils.Build(Bench().Form()));
        CustomLevelUtils.DeleteAllCustomLevels();
        // Covers all user data and not just the level folder, so a partial file left elsewhere in
        // it would show too. The workbench's sources lie there as well, and are already written by
        // now.
        var before = Snapshot(DataFolders.User);
        // The disk fills up only after Build, which has to write its own file first.
        var disk = FullDisk.Under(host.App);

        Assert.Equal(CustomLevelDownload.Outcome.UnknownError, Download(host, server.Root).Outcome);
        Assert.Equal(before, Snapshot(DataFolders.User));

        disk.HasRoom = true;
        Assert.Equal(CustomLevelDownload.Outcome.Imported, Download(host, server.Root).Outcome);
    }

    /// <summary>A level that the list would show as an error for its id is refused whole.</summary>
    [Theory]
    [InlineData("custom-level_../../outside")]
    [InlineData("custom-level_a/b")]
    [InlineData("custom-level_*")]
    [InlineData("..")]
    [InlineData("lvl-car")]
    [InlineData("lvl-mine")]
    public void A_level_that_the_list_would_not_take_is_refused_and_leaves_the_data_as_it_was(string id)
    {
        using var host = content.Start();
        var level = File.ReadAllBytes(CustomLevelUtils.Build(Bench().Form()));
        // The built level stays in the folder this time and is part of the snapshot. The ids under
        // test differ from its id, so it does not get in their way.
        var before = Snapshot(DataFolders.User);

        server.Body = WithId(level, id);
        Assert.Equal(CustomLevelDownload.Outcome.Refused, Download(host, server.Root).Outcome);

        Assert.Equal(before, Snapshot(DataFolders.User));
    }

    /// <summary>An id that the game does not keep for itself names the level's file as it stands.</summary>
    [Theory]
    [InlineData("my-plain-level")]
    [InlineData("Noche de luna 2")]
    public void A_level_of_any_id_usable_as_a_file_name_is_imported_under_it(string id)
    {
        using var host = content.Start();
        server.Body = WithId(File.ReadAllBytes(CustomLevelUtils.Build(Bench().Form())), id);
        CustomLevelUtils.DeleteAllCustomLevels();

        var imported = Download(host, server.Root);
        Assert.Equal((CustomLevelDownload.Outcome.Imported, id), (imported.Outcome, imported.LevelId));
        Assert.Equal(CustomLevelDownload.Outcome.AlreadyExists, Download(host, server.Root).Outcome);
        Assert.Equal([id + ".qxcl"], Snapshot().Select(Path.GetFileName));
        // Load answers with the files it could not take, Get with the levels it could. Load comes
        // first in both tests that read the list.
        Assert.Empty(Managers.resourceManager.LoadCustomLevelsUIData());
        Assert.Equal(id, Assert.Single(Managers.resourceManager.GetCustomLevelsUIData()).Id);
    }

    [Fact]
    public void The_list_shows_readable_levels_first_and_each_unreadable_file_by_its_name()
    {
        using var host = content.Start();
        var file = CustomLevelUtils.Build(Bench().Form());
        // Neither the name nor the upper-case extension matches what an import would write, yet
        // the level must be listed under the id in its manifest.
        var byHand = Path.Combine(Folder, "from a friend.QXCL");
        File.WriteAllBytes(byHand, WithId(File.ReadAllBytes(file), "custom-level_friend"));
        // A leading 1, then a single byte where the four of the manifest's length belong.
        File.WriteAllBytes(Path.Combine(Folder, "broken.qxcl"), [1, 0, 0, 0, 200]);
        File.WriteAllBytes(Path.Combine(Folder, "future.qxcl"), [2, 0, 0, 0]);
        // Blanks pack very small, so the file is short while its unpacked text is one character
        // over the limit.
        var swollen = CompressUtils.Compress(new string(' ', CustomLevelBuilder1.MaxManifestTextBytes + 1));
        File.WriteAllBytes(
            Path.Combine(Folder, "swollen.qxcl"),
            [.. BitConverter.GetBytes(1), .. BitConverter.GetBytes(swollen.Length), .. swollen]
        );
        File.WriteAllBytes(Path.Combine(Folder, "official.qxcl"), WithId(File.ReadAllBytes(file), "lvl-one"));
        // The built file is still in the folder, so this is a second file with the same id. The
        // first stays listed and the twin is reported.
        File.WriteAllBytes(Path.Combine(Folder, "twin.qxcl"), File.ReadAllBytes(file));
        File.WriteAllBytes(
            Path.Combine(Folder, "demands.qxcl"),
            WithManifest(File.ReadAllBytes(file), json => json.Replace("\"requirements\":[]", "\"requirements\":[7]"))
        );

        var failed = Managers.resourceManager.LoadCustomLevelsUIData();

        Assert.Equal(
            ["custom-level_1_20261229_345_Ana_night", "custom-level_friend"],
            Managers.resourceManager.GetCustomLevelsUIData().Select(level => level.Id)
        );
        // Sorted by file name without the extension, not in the order written above. This makes
        // failed[0] the broken file in the next check.
        Assert.Equal(
            ["broken", "demands", "future", "official", "swollen", "twin"],
            failed.Select(error => error.levelId)
        );
        Assert.Equal(failed[0].reason, failed.Single(error => error.levelId == "swollen").reason);
        Assert.Equal(
            "lvl-one",
            Assert.Single(Managers.resourceManager.GetOfficialLevelsUIData(), level => level.Id == "lvl-one").Id
        );
        // The custom file that claims lvl-one must not replace the official level's data.
        Assert.Equal("Nivel 1", Managers.resourceManager.GetLevelInfoData("lvl-one")!.TranslatedName);
        Assert.Equal(byHand, CustomLevelUtils.FileOf("custom-level_friend"));
        Assert.Equal("custom-level_friend", CustomLevelUtils.Load("custom-level_friend", false).Manifest!.id);
    }

    private LevelWorkbench Bench() => new(Path.Combine(DataFolders.User, "CustomLevelWorkshop"));

    /// <summary>
    /// Waits for the end before it returns, so downloads made through it follow one another. Start
    /// can answer null, and the callers here count on a download having begun.
    /// </summary>
    private static CustomLevelDownload.Result Download(TestHost host, string address)
    {
        var download = CustomLevelDownload.Start(address)!;
        return host.Await(download.Task);
    }

    /// <summary>
    /// Swaps the id that the workbench's default form produces, wherever the manifest's text has
    /// it. The new id goes into the JSON unescaped, and a level with another id comes back with its
    /// text unchanged.
    /// </summary>
    internal static byte[] WithId(byte[] file, string id) =>
        WithManifest(file, json => json.Replace("custom-level_1_20261229_345_Ana_night", id, StringComparison.Ordinal));

    /// <summary>
    /// Bytes 0 to 3 are kept, 4 to 7 hold the packed manifest's length, and the manifest starts at
    /// 8. With a length of 300 it ends before 308; if the changed text packs to 310, that number is
    /// written and the untouched rest now starts at 318.
    /// </summary>
    internal static byte[] WithManifest(byte[] file, Func<string, string> change)
    {
        var length = BitConverter.ToInt32(file, 4);
        var packed = CompressUtils.Compress(change(CompressUtils.Decompress(file[8..(8 + length)])));
        return [.. file[..4], .. BitConverter.GetBytes(packed.Length), .. packed, .. file[(8 + length)..]];
    }

    /// <summary>
    /// The file system promises no order, so the paths are sorted to make two snapshots comparable.
    /// Subfolders and their contents count too.
    /// </summary>
    private static string[] Snapshot(string? folder = null) =>
        [
            .. Directory
                .GetFileSystemEntries(folder ?? Folder, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal),
        ];
}
