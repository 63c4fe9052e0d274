/*
 * Checks the level file from both sides: what the game's builder writes, and what its loader makes
 * of files that are sound, handmade, edited or unreadable. LevelWorkbench supplies a form with its
 * source files, CustomLevelUtils.Build turns the form into a file in the levels folder, and the
 * tests load that file or walk through its bytes with LevelFileBytes. Further tests cover the
 * rules around the file: which ids are allowed, how a failed build leaves the saved level, and
 * what deleting removes. The expected names, sizes and texts come from the workbench's sources, so
 * a change there must be matched here.
 */
using System.IO.Compression;
using System.Text;
using static Gloamery.Game.Tests.CustomLevels.LevelFileBytes;

namespace Gloamery.Game.Tests.CustomLevels;

public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host is up when the workbench
    /// asks for the user's data folder. xUnit makes a new instance for each test case, so each has
    /// its own host.
    /// </summary>
    private readonly TestHost host = new();
    private readonly LevelWorkbench bench;

    public LevelFileTests() => bench = new LevelWorkbench(Path.Combine(DataFolders.User, "CustomLevelWorkshop"));

    private static string Folder => CustomLevelUtils.CheckIfCustomLevelsFolderExists();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_saved_level_reads_back_whole_and_its_head_alone_without_assets()
    {
        var file = CustomLevelUtils.Build(bench.Form());

        Assert.Equal("custom-level_1_20261229_345_Ana_night.qxcl", Path.GetFileName(file));
        Assert.Equal([Path.GetFileName(file)], Directory.GetFiles(Folder).Select(Path.GetFileName));
        // Load takes the id and finds the file by it, while LoadFile, used further down, takes a
        // path.
        var level = CustomLevelUtils.Load("custom-level_1_20261229_345_Ana_night", extractAssets: true);
        var manifest = level.Manifest!;
        Assert.Equal((CustomLevelBundleData.ErrorType.None, 1), (level.Error, level.FileVersion));
        Assert.Equal(("custom-level_1_20261229_345_Ana_night", "Ana"), (manifest.id, manifest.author));
        Assert.Equal(["Night", "Noche"], manifest.nms.Select(name => name.v));
        Assert.Equal(["core"], manifest.score.ne.Select(note => note.getTrgID().ToLowerInvariant()).Distinct());
        // The star is listed twice here but stored once among the sprites below. The unused sprite
        // is the other way round: it is stored, yet has no resource entry.
        Assert.Equal(
            ["moon sprite", "star sprite", "star sprite", "track track", "dialog strings"],
            manifest.resources.Select(resource => $"{resource.alias} {resource.type}")
        );
        Assert.Equal(["moon", "star", "unused"], level.SpritesByAlias.Keys.Order());
        Assert.Equal(new Vector2(64, 48), level.CoverSprite!.Size);
        Assert.Equal(new Vector2(16, 16), level.IconSprite!.Size);
        Assert.Equal((2, 800), (level.SongClip!.Channels, level.SongClip.SampleCount));
        Assert.Equal("hello\tdoll\tGood night 🌙\n", level.DialogTextsByLanguage["en_GB"]);
        Assert.Equal(["en_GB", "es_ES"], level.DialogTextsByLanguage.Keys);

        // Without assets the manifest and cover are still there, but the song, dialogs and sprites
        // stay empty.
        var head = CustomLevelUtils.Load(manifest.id, extractAssets: false);
        Assert.Equal(manifest.id, head.Manifest!.id);
        Assert.NotNull(head.CoverSprite);
        Assert.Null(head.SongClip);
        Assert.Empty(head.DialogTextsByLanguage);
        Assert.Empty(head.SpritesByAlias);
    }

    // Read with nothing of the game's reader: every section in its order, its bytes those of the file it came from,
    // and nothing after the last sprite.
    [Fact]
    public void A_saved_level_is_laid_out_section_by_section_with_its_sources_unchanged()
    {
        var file = new MemoryStream(File.ReadAllBytes(CustomLevelUtils.Build(bench.Form())));

        Assert.Equal(1, Int(file));
        var manifest = Block(file);
        // These two bytes open a gzip stream, so the manifest is packed while the sections after
        // it are compared as plain source bytes.
        Assert.Equal([0x1F, 0x8B], manifest[..2]);
        var json = new MemoryStream();
        new GZipStream(new MemoryStream(manifest), CompressionMode.Decompress).CopyTo(json);
        // The id must be the first property of the JSON; the six bytes compared are the opening
        // brace, the quoted name and the colon.
        Assert.Equal("{\"id\":"u8.ToArray(), json.ToArray()[..6]);
        foreach (var source in (string[])["cover.png", "icon.png", "song.wav"])
            Assert.Equal(File.ReadAllBytes(bench[source]), Block(file));
        var dialogs = new[]
        {
            ("en_GB", File.ReadAllText(bench["dialogs-en_GB.txt"])),
            ("es_ES", "hello\tdoll\tBuenas noches\n"),
        };
        // The total adds the string lengths of codes and texts, not their bytes in the file, so a
        // reader cannot use it to skip the section.
        Assert.Equal(dialogs.Sum(pair => pair.Item1.Length + pair.Item2.Length), Int(file));
        // Tuple and array elements are evaluated from left to right, so these calls read code,
        // text, code, text in file order. Reordering them would read the wrong strings.
        Assert.Equal(dialogs, new[] { (Text(file), Text(file)), (Text(file), Text(file)) });
        Assert.Equal(3, Int(file));
        foreach (var (alias, source) in new[] { ("moon", "moon.png"), ("star", "star.jpg"), ("unused", "unused.png") })
        {
            Assert.Equal(alias, Text(file));
            Assert.Equal(File.ReadAllBytes(bench[source]), Block(file));
        }
        Assert.Equal(file.Length, file.Position);
    }

    // Written from the layout alone, as another program would, with two languages and two sprites.
    [Fact]
    public void A_file_written_by_hand_from_the_layout_loads_whole()
    {
        var file = new MemoryStream();
        // There is no author and the resource list is empty, yet the sprites must still be found
        // by alias below: they come from the file's own sprite section, not from this list.
        var manifest =
            """{"id":"custom-level_byhand","nms":[{"v":"By hand","l":"en_GB"}],"score":{"ne":[]},"resources":[]}""";
        WriteInt(file, 1);
        WriteBlock(file, Gzip(Encoding.UTF8.GetBytes(manifest)));
        WriteBlock(file, File.ReadAllBytes(bench["cover.png"]));
        WriteBlock(file, File.ReadAllBytes(bench["icon.png"]));
        WriteBlock(file, File.ReadAllBytes(bench["song.wav"]));
        // The 200 letters ñ take 400 bytes in UTF-8, so their count needs two prefix bytes, 90 03,
        // while they add only 200 to the total. The whole total is 5 + 5 + 5 + 200 = 215, with the
        // moon counted as two.
        string[] texts = ["en_GB", "a\t🌙\n", "es_ES", new string('ñ', 200)];
        WriteInt(file, texts.Sum(text => text.Length));
        foreach (var text in texts)
            WriteText(file, text);
        WriteInt(file, 2);
        WriteText(file, "moon");
        WriteBlock(file, File.ReadAllBytes(bench["moon.png"]));
        WriteText(file, "star");
        WriteBlock(file, File.ReadAllBytes(bench["star.jpg"]));
        // The file name has to be the id plus the extension, since Load below is given only the
        // id.
        var path = Path.Combine(Folder, "custom-level_byhand.qxcl");
        File.WriteAllBytes(path, file.ToArray());

        var level = CustomLevelUtils.Load("custom-level_byhand", extractAssets: true);

        Assert.Equal((CustomLevelBundleData.ErrorType.None, 1), (level.Error, level.FileVersion));
        Assert.Equal(("custom-level_byhand", "By hand"), (level.Manifest!.id, level.Manifest.nms[0].v));
        Assert.Equal(new Vector2(64, 48), level.CoverSprite!.Size);
        Assert.Equal(new Vector2(16, 16), level.IconSprite!.Size);
        // The clip takes its name from the level's id, as the file stores no name for the song.
        Assert.Equal(
            ("custom-level_byhand", 2, 800),
            (level.SongClip!.Name, level.SongClip.Channels, level.SongClip.SampleCount)
        );
        Assert.Equal(
            [("en_GB", texts[1]), ("es_ES", texts[3])],
            level.DialogTextsByLanguage.Select(pair => (pair.Key, pair.Value))
        );
        Assert.Equal(
            [new Vector2(8, 8), new Vector2(8, 8)],
            new[] { "moon", "star" }.Select(alias => level.GetSpriteByAlias(alias).Size)
        );
    }

    [Fact]
    public void Notes_that_would_write_to_the_record_are_dropped_from_a_file_that_holds_them()
    {
        var file = CustomLevelUtils.Build(bench.Form());
        // Works on the JSON inside a finished file, so the builder has no say in the changed ids.
        // The score holds only Core notes, so renaming them leaves none to keep. If the JSON were
        // spaced differently, nothing would be replaced, the notes would stay and the test would
        // fail.
        var bytes = LevelImportTests.WithManifest(
            File.ReadAllBytes(file),
            json => json.Replace("\"tId\":\"Core\"", "\"tId\":\"Internal\"", StringComparison.Ordinal)
        );
        File.WriteAllBytes(file, bytes);

        var level = CustomLevelUtils.LoadFile(file, extractAssets: false);

        Assert.Empty(level.Manifest!.score.ne);
    }

    /// <summary>
    /// The cases sit around the step from one prefix byte to two: 127 fits in seven bits, 128
    /// becomes 80 01, and 300 becomes AC 02, that is 44 + 2 × 128.
    /// </summary>
    [Theory]
    [InlineData(127, new byte[] { 0x7F })]
    [InlineData(128, new byte[] { 0x80, 0x01 })]
    [InlineData(300, new byte[] { 0xAC, 0x02 })]
    public void A_string_begins_with_its_byte_count_seven_bits_at_a_time(int length, byte[] prefix)
    {
        bench.Write("dialogs-en_GB.txt", new string('a', length));
        var bytes = File.ReadAllBytes(CustomLevelUtils.Build(bench.Form()));

        // The code is searched for with its own length byte, 5, in front, and the text's prefix
        // starts right after it. Finding the first letter directly behind the expected bytes shows
        // that the prefix is no longer than that.
        var code = "\u0005en_GB"u8.ToArray();
        var at = bytes.AsSpan().IndexOf(code) + code.Length;
        Assert.Equal(prefix, bytes[at..(at + prefix.Length)]);
        Assert.Equal((byte)'a', bytes[at + prefix.Length]);
    }

    [Fact]
    public void A_level_without_dialogs_has_a_zero_total_and_no_dialog_resource()
    {
        var form = bench.Form();
        form.DialogDataPaths = [];
        form.ClearMemeSprites();
        form.ClearScreenSprites();
        var level = CustomLevelUtils.LoadFile(CustomLevelUtils.Build(form), true);

        Assert.Empty(level.DialogTextsByLanguage);
        Assert.Null(level.GetDialogDataForCurrentLanguage());
        Assert.Equal(["track"], level.Manifest!.resources.Select(resource => resource.alias));
    }

    /// <summary>
    /// The first case holds a whole integer, 2, which is reported back as the version. The second
    /// has three bytes, too few for an integer, so the version is -1. Both come back as a result
    /// with an error and a message, not as an exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 2, 0, 0, 0, 9, 9 }, CustomLevelBundleData.ErrorType.VersionNotFound, 2)]
    [InlineData(new byte[] { 1, 0, 0 }, CustomLevelBundleData.ErrorType.UnknownError, -1)]
    public void A_file_of_an_unknown_or_unreadable_version_is_an_error_result(
        byte[] bytes,
        CustomLevelBundleData.ErrorType error,
        int version
    )
    {
        File.WriteAllBytes(Path.Combine(Folder, "custom-level_x.qxcl"), bytes);

        var level = CustomLevelUtils.Load("custom-level_x", true);

        Assert.Equal((error, version), (level.Error, level.FileVersion));
        Assert.Null(level.Manifest);
        Assert.NotNull(level.GetErrorMessage());
    }

    [Fact]
    public void Saving_again_under_the_same_id_replaces_the_level_and_leaves_no_draft()
    {
        CustomLevelUtils.Build(bench.Form());
        // The second form has the same id as the first, so both builds aim at one file name; only
        // the level's displayed name differs.
        var form = bench.Form();
        form.SetNameTranslation("en_GB", "Night again");
        var file = CustomLevelUtils.Build(form);

        Assert.Equal([file], Directory.GetFiles(Folder));
        Assert.Equal("Night again", CustomLevelUtils.LoadFile(file, false).Manifest!.nms[0].v);
    }

    /// <summary>
    /// The first value picks the fault to plant in the form or its source files, the second is the
    /// last part of the error key it must give. The faults blank and slash have no case in the
    /// switch, because they are already in the id passed to the form.
    /// </summary>
    [Theory]
    [InlineData("blank", "blankId")]
    [InlineData("midi", "missingFile")]
    [InlineData("wav", "notWav")]
    [InlineData("image", "notImage")]
    [InlineData("hugeImage", "notImage")]
    [InlineData("index", "spriteIndex")]
    [InlineData("target", "spriteTarget")]
    [InlineData("alias", "spriteAlias")]
    [InlineData("twoDialogs", "twoDialogs")]
    [InlineData("slash", "badId")]
    [InlineData("longAlias", "tooLarge")]
    [InlineData("manySprites", "tooMany")]
    [InlineData("hugeLevel", "levelTooLarge")]
    public void A_level_that_cannot_be_played_is_refused_and_the_saved_one_is_kept(string fault, string key)
    {
        // A sound level is saved first, so that each refusal can be checked against a file that
        // must stay as it was.
        var saved = CustomLevelUtils.Build(bench.Form());
        var before = File.ReadAllBytes(saved);
        var form = bench.Form(
            fault == "blank" ? "  "
            : fault == "slash" ? "../night"
            : "night"
        );
        switch (fault)
        {
            case "midi":
                form.MidiFilePath = bench["missing.mid"];
                break;
            case "wav":
                bench.Write("song.wav", LevelWorkbench.Wave(channels: 2, bits: 8));
                break;
            case "image":
                bench.Write("cover.png", "not a picture");
                break;
            case "hugeImage":
                // This one is a real PNG of only 5000 pixels in all, yet it is refused under the
                // same key as a file that is no picture.
                bench.Write("cover.png", LevelWorkbench.Png(5000, 1, SkiaSharp.SKColors.Black));
                break;
            case "index":
                form.SetMemeSpriteRequest(
                    new()
                    {
                        index = 200,
                        target = "car",
                        spriteAlias = "moon",
                    }
                );
                break;
            case "target":
                form.SetScreenSpriteRequest(
                    new()
                    {
                        index = 3,
                        target = "middle",
                        spriteAlias = "moon",
                    }
                );
                break;
            case "alias":
                form.SetMemeSpriteRequest(
                    new()
                    {
                        index = 2,
                        target = "clown",
                        spriteAlias = "sun",
                    }
                );
                break;
            // More than a level file can hold would save a level that no one can open.
            case "longAlias":
                // The letter a takes one byte in UTF-8, so this alias is exactly one byte over the
                // limit.
                form.SetSprite(new string('a', CustomLevelBuilder1.MaxAliasBytes + 1), bench["moon.png"]);
                break;
            case "manySprites":
                // The form already has sprites of its own, and these aliases are all new, so the
                // number ends above MaxSprites.
                for (var i = 0; i < CustomLevelBuilder1.MaxSprites; i++)
                    form.SetSprite("moon" + i, bench["moon.png"]);
                break;
            // A song the file may hold, with pictures that take the level past what an import takes. Sparse, so
            // that next to nothing is written.
            case "hugeLevel":
                // The block closes the file before Build opens it. The song has no WAV header, so
                // the expected key also shows that the size is reported ahead of the song's
                // format.
                using (var song = File.Create(bench["song.wav"]))
                    song.SetLength(CustomLevelBuilder1.MaxFileBytes - 100);
                break;
            case "twoDialogs":
                bench.Write("dialogs-en_GB-2.txt", "x");
                form.DialogDataPaths.Add(bench["dialogs-en_GB-2.txt"]);
                // The form already takes its en_GB texts from this file, so adding it again names
                // that language twice.
                form.DialogDataPaths.Add(bench["dialogs-en_GB.txt"]);
                break;
        }

        var refusal = Assert.Throws<CustomLevelBuildException>(() => CustomLevelUtils.Build(form));

        // Keys are dotted paths, and only the last part is compared: customlevels.error.file.badId
        // gives badId.
        Assert.Equal(key, refusal.Key.Split('.')[^1]);
        // The saved file must be the only one in the folder, so a refused build may leave no
        // half-written one beside it.
        Assert.Equal([saved], Directory.GetFiles(Folder));
        Assert.Equal(before, File.ReadAllBytes(saved));
    }

    [Fact]
    public void A_form_composes_its_id_without_padding_and_keeps_the_order_of_its_entries()
    {
        var form = new CustomLevelFormData
        {
            AuthorName = "Ana",
            LevelEditorVersion = 3,
            CreationDate = new DateTime(2024, 11, 30, 18, 5, 9),
        };
        form.SetUserLevelId("boss1");
        form.SetSprite("a", "1");
        form.SetSprite("b", "2");
        form.SetSprite("a", "3");

        // The time 18:05:09 becomes 1859, as hours, minutes and seconds are joined without leading
        // zeros. An empty form has the default date, year 1, month 1, day 1 at midnight, hence 111
        // and 000, and its two empty names leave the closing underscores.
        Assert.Equal("custom-level_3_20241130_1859_Ana_boss1", form.LevelId);
        Assert.Equal("custom-level_0_111_000__", new CustomLevelFormData().LevelId);
        // Setting alias a again changes its path but keeps its place before b.
        Assert.Equal([("a", "3"), ("b", "2")], form.SpritePathsByAlias.Select(pair => (pair.Key, pair.Value)));
    }

    /// <summary>
    /// The extension goes whatever its case, and so does the leading dialogs- when there is one. A
    /// later hyphen belongs to the code, as in en-US, and a name without the prefix is used whole.
    /// </summary>
    [Theory]
    [InlineData("dialogs-en_GB.txt", "en_GB")]
    [InlineData("dialogs-pt_BR.TXT", "pt_BR")]
    [InlineData("dialogs-en-US.txt", "en-US")]
    [InlineData("plain.txt", "plain")]
    public void A_dialog_file_is_named_by_its_language(string name, string code) =>
        Assert.Equal(code, CustomLevelUtils.GetLangCodeFromDialogFileName(name));

    [Fact]
    public void The_players_language_is_read_first_then_the_first_file()
    {
        var level = CustomLevelUtils.LoadFile(CustomLevelUtils.Build(bench.Form()), true);

        SaveStateManager.SetLanguageCode("es_ES");
        Assert.Equal("hello\tdoll\tBuenas noches\n", level.GetDialogDataForCurrentLanguage());
        // The level has no French texts, so the first language in the file, en_GB, is used
        // instead.
        SaveStateManager.SetLanguageCode("fr_FR");
        Assert.StartsWith("hello\tdoll\tGood night", level.GetDialogDataForCurrentLanguage());
        Assert.Throws<KeyNotFoundException>(() => level.GetSpriteByAlias("sun"));
    }

    /// <summary>
    /// A null means the id is free to use. Windows device names are refused in any case and also
    /// before a dot, as in Lpt1.night, while conference passes because only its beginning matches.
    /// A taken id is recognised in any case too, since some file systems would treat both names as
    /// one file.
    /// </summary>
    [Theory]
    [InlineData("lvl-car", "gameId")]
    [InlineData("my-plain-level", null)]
    [InlineData("conference", null)]
    [InlineData("con", "badId")]
    [InlineData("Lpt1.night", "badId")]
    [InlineData("COM\u00B9", "badId")]
    [InlineData("nul .x", "badId")]
    [InlineData("..", "badId")]
    [InlineData("custom-level_../../escape", "badId")]
    [InlineData("custom-level_a\\b", "badId")]
    [InlineData("custom-level_what?", "badId")]
    [InlineData("custom-level_con:", "badId")]
    [InlineData("custom-level_dot.", "badId")]
    [InlineData("custom-level_tab\t", "badId")]
    [InlineData("CUSTOM-LEVEL_1_20261229_345_ANA_NIGHT", "duplicateId")]
    [InlineData("custom-level_1_20261229_345_ANA_NIGHT", "duplicateId")]
    [InlineData("custom-level_1_20261229_345_Ana_night", "duplicateId")]
    [InlineData("custom-level_1_20261229_345_Ana_day", null)]
    public void An_id_must_be_a_file_name_everywhere_not_the_games_own_and_not_taken(string id, string? fault)
    {
        // Saves the level whose id the duplicate cases repeat; without it they would find no
        // fault.
        CustomLevelUtils.Build(bench.Form());

        Assert.Equal(fault, CustomLevelIds.FindFault(id, Folder)?.Split('.')[^1]);
    }

    /// <summary>
    /// The id has 13 + 100 = 113 characters but takes 213 bytes in UTF-8, because é needs two.
    /// </summary>
    [Fact]
    public void An_id_too_long_for_a_file_name_is_refused() =>
        Assert.Equal(
            "customlevels.error.file.badId",
            CustomLevelIds.FindFault("custom-level_" + new string('é', 100), Folder)
        );

    [Fact]
    public void Deleting_removes_the_named_file_whatever_it_holds_and_a_missing_one_is_an_error()
    {
        var file = CustomLevelUtils.Build(bench.Form());
        // The copy still holds the first level's id in its manifest, and its extension is in upper
        // case. Deleting by the name copy must therefore go by the file name, and leave the level
        // whose id is inside alone.
        var byHand = Path.Combine(Folder, "copy.QXCL");
        File.Copy(file, byHand);

        CustomLevelUtils.DeleteCustomLevel("copy");

        Assert.Equal([file], Directory.GetFiles(Folder));
        Assert.Throws<FileNotFoundException>(() => CustomLevelUtils.DeleteCustomLevel("copy"));
        File.WriteAllText(Path.Combine(Folder, "notes.txt"), "kept");
        // Removes the remaining level file but not the text file beside it, so the folder may hold
        // other things.
        CustomLevelUtils.DeleteAllCustomLevels();
        Assert.Equal(["notes.txt"], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Texts_outside_the_basic_plane_count_two_units_in_the_dialog_total()
    {
        var form = bench.Form();
        // With a single language the total covers just one code and one text, which makes it easy
        // to work out by hand.
        form.DialogDataPaths = [bench["dialogs-en_GB.txt"]];
        var bytes = File.ReadAllBytes(CustomLevelUtils.Build(form));

        var total = "en_GB".Length + "hello\tdoll\tGood night 🌙\n".Length;
        // The moon is two UTF-16 units and four UTF-8 bytes.
        Assert.Equal(30, total);
        var code = "\u0005en_GB"u8.ToArray();
        var at = bytes.AsSpan().IndexOf(code);
        // The total is the integer just before the code's length byte, which is where the search
        // landed, so it starts four bytes earlier.
        Assert.Equal(total, BitConverter.ToInt32(bytes, at - 4));
        // The byte after the code is the text's own prefix. It counts bytes, 27 here against 25
        // characters, and fits in one byte because it is below 128.
        Assert.Equal(Encoding.UTF8.GetByteCount("hello\tdoll\tGood night 🌙\n"), bytes[at + code.Length]);
    }
}
