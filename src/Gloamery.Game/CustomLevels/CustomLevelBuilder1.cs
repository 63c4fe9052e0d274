/*
 * Saves a player-made level as one binary file and reads such a file back. Saving checks the level
 * id, reads and checks the source files, gathers names, score and sprite requests in a manifest,
 * lays the whole file out in memory and only then writes it to the levels folder. Loading walks
 * the same fields in the same order and turns failures caused by the file's bytes into one kind of
 * damage error. Write and the private Read must therefore change together. The size constants are
 * shared too: saving reports a breach in the player's language, loading reports it as damage.
 */
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace Gloamery.Game.CustomLevels;

/// <summary>
/// The first version of the level file: the version, then the gzipped manifest, the cover, the icon, the song, the
/// dialog texts and the sprites, one after another. docs/making-levels.md gives the layout byte by byte.
/// </summary>
public sealed class CustomLevelBuilder1 : ICustomLevelBuilder
{
    /// <summary>
    /// Saving puts this number in the first four bytes; loading hands on the number it finds as
    /// FileVersion.
    /// </summary>
    public const int VERSION = 1;

    // Far above what the editor lets through, and far below what a hostile file would like us to allocate.
    public const int MaxManifestBytes = 4 << 20;
    /// <summary>
    /// Bounds the manifest's JSON after unpacking, while the constant above bounds it packed, since
    /// a small gzip can unpack to a very large text.
    /// </summary>
    public const int MaxManifestTextBytes = 16 << 20;
    public const int MaxImageBytes = 8 << 20;
    /// <summary>
    /// The whole file has the same cap, so a song of exactly this size is still refused on saving:
    /// the other parts no longer fit beside it.
    /// </summary>
    public const int MaxSongBytes = 256 << 20;
    public const int MaxDialogBytes = 4 << 20;
    public const int MaxLanguageCodeBytes = 64;
    /// <summary>
    /// Counts UTF-8 bytes, not characters: an alias of 128 "é" already fills it.
    /// </summary>
    public const int MaxAliasBytes = 256;
    public const int MaxDialogs = 64;
    public const int MaxSprites = 256;
    /// <summary>
    /// Bounds each side in pixels, because a small compressed file can still decode to a huge
    /// bitmap. At four bytes a pixel, 4096 by 4096 takes 64 MiB.
    /// </summary>
    public const int MaxImageSide = 4096;

    /// <summary>The whole file. Imports take as much, so that whatever one player saves another can import.</summary>
    public const int MaxFileBytes = 256 << 20;

    public string BuildCustomLevelFile(CustomLevelFormData form)
    {
        var folder = CustomLevelUtils.CheckIfCustomLevelsFolderExists();
        var id = form.LevelId;
        // The blank test looks at userLevelId, while the file name, the manifest and the id checks
        // use LevelId.
        if (string.IsNullOrWhiteSpace(form.userLevelId))
            throw new CustomLevelBuildException("customlevels.create.error.blankId");
        // The match is kept beyond the fault check: after the new file is written, it shows
        // whether the level was stored under a differently cased name.
        var existing = CustomLevelIds.FindFile(id, folder);
        if (CustomLevelIds.FindFault(id, folder, existing) is { } fault)
            throw new CustomLevelBuildException(fault);
        // Before anything is read: the files' own sizes already tell of a level that cannot be.
        CheckFileFits(SizeOnDisk(form));

        var manifest = new BundleManifest { id = id, author = form.AuthorName };
        foreach (var (code, name) in form.LevelNames)
            manifest.AddTranslatedName(code, name);
        // The MIDI file itself is not stored. Its score becomes part of the manifest, so its size
        // counts against the manifest's cap.
        manifest.SetScore(ReadScore(form.MidiFilePath));

        var song = Read(form.SongFilePath);
        CheckSong(song, form.SongFilePath);
        var cover = ReadImage(form.CoverImagePath);
        var icon = ReadImage(form.IconImagePath);
        var dialogs = ReadDialogs(form.DialogDataPaths);
        // Stays keyed by alias because the request checks below look aliases up in it, and Write
        // stores the images under the same keys.
        var sprites = form.SpritePathsByAlias.ToDictionary(pair => pair.Key, pair => ReadImage(pair.Value));
        CheckRequests(form.MemeSpriteRequests, SpriteTargets.Monsters, sprites);
        CheckRequests(form.ScreenSpriteRequests, SpriteTargets.ScreenSlots, sprites);

        CheckFits(song.Length, MaxSongBytes, Shown(form.SongFilePath));
        // Zip pairs by position. That works because ReadDialogs adds exactly one entry for each
        // path, in order, and throws on a repeated code instead of skipping it, so an error names
        // the right file.
        foreach (var (path, (code, text)) in form.DialogDataPaths.Zip(dialogs))
        {
            CheckFits(Encoding.UTF8.GetByteCount(code), MaxLanguageCodeBytes, Shown(path));
            CheckFits(Encoding.UTF8.GetByteCount(text), MaxDialogBytes, Shown(path));
        }
        // The message shows at most the first 24 characters of an alias, as one that fails here
        // may be very long.
        foreach (var alias in sprites.Keys)
            CheckFits(Encoding.UTF8.GetByteCount(alias), MaxAliasBytes, alias.Length > 24 ? alias[..24] + "…" : alias);
        if (dialogs.Count > MaxDialogs || sprites.Count > MaxSprites)
            throw new CustomLevelBuildException(
                "customlevels.create.error.tooMany",
                Number(MaxDialogs),
                Number(MaxSprites)
            );

        manifest.SetMemeSprites([.. form.MemeSpriteRequests]);
        manifest.SetScreenSprites([.. form.ScreenSpriteRequests]);
        IEnumerable<BundleSpriteRequest> requests = [.. form.MemeSpriteRequests, .. form.ScreenSpriteRequests];
        // Only sprites that a request names are listed as required resources; the others are still
        // written to the file.
        foreach (var request in requests)
            manifest.AddRequiredResource(
                new(request.spriteAlias, BundleRequiredResource.RESOURCE_TYPE_SPRITE, request.spriteAlias)
            );
        manifest.AddRequiredResource(new("track", BundleRequiredResource.RESOURCE_TYPE_TRACK, "track"));
        if (dialogs.Count > 0)
            manifest.AddRequiredResource(new("dialog", BundleRequiredResource.RESOURCE_TYPE_STRINGS, "dialog-" + id));

        var target = Path.Combine(folder, id + CustomLevelUtils.CUSTOM_LEVEL_EXTENSION);
        // Built in memory so that the real sizes can be checked before the disk is touched. Bytes
        // 0 to 3 hold the version and bytes 4 to 7 the packed manifest's length, which is what the
        // next check reads at offset 4.
        var bytes = Write(manifest, cover, icon, song, dialogs, sprites);
        // The manifest is mostly the score.
        CheckFits(BitConverter.ToInt32(bytes, 4), MaxManifestBytes, Shown(form.MidiFilePath));
        // The earlier check saw only the source files' sizes; this one also counts the manifest,
        // the length fields and the dialog codes and aliases.
        CheckFileFits(bytes.Length);
        AtomicFile.Write(target, bytes);
        // A file that differs only in case would otherwise hold the same level twice on some systems.
        if (existing is not null && Path.GetFileName(existing) != Path.GetFileName(target))
            File.Delete(existing);
        return target;
    }

    /// <summary>
    /// Without extractAssets, reading stops after the song's length: manifest, cover and icon are
    /// filled, the song is null, and dialogs and sprites are empty. Failures that IsDamage does not
    /// list, such as a disk error, reach the caller unchanged.
    /// </summary>
    public CustomLevelBundleData LoadCustomLevelFile(string path, bool extractAssets)
    {
        if (!File.Exists(path))
            throw new CustomLevelUtils.LevelIdDifferentFromFileException(CustomLevelIds.StemOf(path));
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        try
        {
            return Read(new LevelFileReader(stream), extractAssets);
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            throw LevelFileReader.Damaged(failure.Message);
        }
    }

    /// <summary>
    /// What the bytes of a file can make go wrong in reading it, as against the disk failing: a file cut inside a
    /// number, a text that is no UTF-8, JSON of the wrong shape, a manifest that names one thing twice.
    /// </summary>
    private static bool IsDamage(Exception failure) =>
        failure
            is EndOfStreamException
                or JsonException
                or ArgumentException
                or FormatException
                or OverflowException
                or KeyNotFoundException
                or InvalidCastException;

    /// <summary>
    /// The fields carry no names or offsets, so each read must consume exactly what Write put
    /// there; a skipped or moved read makes all later ones start at the wrong byte.
    /// </summary>
    private static CustomLevelBundleData Read(LevelFileReader file, bool extractAssets)
    {
        var version = file.ReadInt();
        var json = ReadManifest(file);
        var cover = ReadSprite(file, "cover");
        var icon = ReadSprite(file, "icon");
        // Read even when the assets are not wanted, so an impossible song length is noticed in
        // that case too.
        var songLength = file.ReadLength(MaxSongBytes, "song");
        OrderedDictionary<string, string> dialogs = [];
        Dictionary<string, Sprite> sprites = [];
        byte[]? song = null;
        if (extractAssets)
        {
            song = file.ReadBytes(songLength);
            ReadDialogs(file, dialogs);
            var count = file.ReadCount(MaxSprites, "sprite count");
            for (var i = 0; i < count; i++)
            {
                var alias = file.ReadString(MaxAliasBytes, "sprite alias");
                // ReadSprite runs before TryAdd is called, so the image's bytes are consumed even
                // when the alias turns out to be a duplicate.
                if (!sprites.TryAdd(alias, ReadSprite(file, "sprite " + alias)))
                    throw LevelFileReader.Damaged($"The sprite \"{alias}\" is there twice.");
            }
        }

        var manifest = Json.Read<BundleManifest>(json) ?? throw LevelFileReader.Damaged("The manifest is empty.");
        manifest.initialize();
        // That track writes story flags to the player's record.
        manifest.score.ne.RemoveAll(note =>
            QXFD.EXCLUDED_TRIGGERABLES_FOR_PLAYER_CUSTOM_LEVELS.Contains(note.getTrgID().ToLowerInvariant())
        );
        return new CustomLevelBundleData
        {
            FileVersion = version,
            Manifest = manifest,
            CoverSprite = cover,
            IconSprite = icon,
            SongClip = song is null ? null : Wav.Read(manifest.id, song),
            DialogTextsByLanguage = dialogs,
            SpritesByAlias = sprites,
        };
    }

    /// <summary>Each text counts its UTF-16 units into the total, as the file's dialog total does.</summary>
    private static void ReadDialogs(LevelFileReader file, OrderedDictionary<string, string> dialogs)
    {
        // The file stores no number of dialogs, only this total. With "en" and "Hello" it is 7,
        // and 7 - 2 - 5 = 0 ends the loop. A stored total of 5 would leave -2, which the check
        // after the loop refuses.
        long left = file.ReadCount(int.MaxValue, "dialog total");
        while (left > 0)
        {
            // Tested before reading on: 64 dialogs are accepted, and units still left after them
            // mean a 65th.
            if (dialogs.Count == MaxDialogs)
                throw LevelFileReader.Damaged("It holds too many dialog files.");
            var code = file.ReadString(MaxLanguageCodeBytes, "language code");
            var text = file.ReadString(MaxDialogBytes, "dialog text");
            if (!dialogs.TryAdd(code, text))
                throw LevelFileReader.Damaged($"The dialogs of \"{code}\" are there twice.");
            left -= code.Length + text.Length;
        }
        if (left != 0)
            throw LevelFileReader.Damaged("The dialog total does not add up.");
    }

    private static Sprite ReadSprite(LevelFileReader file, string what) =>
        CustomLevelUtils.ConvertBytesToSprite(file.ReadBytes(file.ReadLength(MaxImageBytes, what)));

    private static byte[] Write(
        BundleManifest manifest,
        byte[] cover,
        byte[] icon,
        byte[] song,
        OrderedDictionary<string, string> dialogs,
        Dictionary<string, byte[]> sprites
    )
    {
        using var bytes = new MemoryStream();
        // Its strings are the file's: a seven-bit count of UTF-8 bytes, then the bytes.
        using var file = new BinaryWriter(bytes, new UTF8Encoding(false));
        file.Write(VERSION);
        WriteBlock(file, CompressUtils.Compress(Json.Write(manifest)));
        WriteBlock(file, cover);
        WriteBlock(file, icon);
        WriteBlock(file, song);
        // Length counts UTF-16 units, not the UTF-8 bytes written below. ReadDialogs subtracts the
        // same measure, so both must change together.
        file.Write(dialogs.Sum(pair => pair.Key.Length + pair.Value.Length));
        foreach (var (code, text) in dialogs)
        {
            file.Write(code);
            file.Write(text);
        }
        // Written even when it is 0, because the reader expects a count here whenever it extracts
        // assets.
        file.Write(sprites.Count);
        foreach (var (alias, image) in sprites)
        {
            file.Write(alias);
            WriteBlock(file, image);
        }
        file.Flush();
        return bytes.ToArray();
    }

    /// <summary>A manifest that is no whole gzip, or unpacks past its bound, is damage like any other.</summary>
    private static string ReadManifest(LevelFileReader file)
    {
        var packed = file.ReadBytes(file.ReadLength(MaxManifestBytes, "manifest"));
        try
        {
            return CompressUtils.Decompress(packed, MaxManifestTextBytes);
        }
        catch (CompressUtils.CompressionException failure)
        {
            throw LevelFileReader.Damaged($"The manifest cannot be unpacked: {failure.Message}");
        }
    }

    private static void WriteBlock(BinaryWriter file, byte[] block)
    {
        // Writing a byte array adds no length of its own, unlike writing a string, so the
        // four-byte length goes first. An empty block is just that zero length.
        file.Write(block.Length);
        file.Write(block);
    }

    private static QXSD ReadScore(string midiPath)
    {
        if (midiPath.Length == 0 || !File.Exists(midiPath))
            throw new CustomLevelBuildException("customlevels.create.error.missingFile", Shown(midiPath));
        try
        {
            return QXSD.createFileFromMidi(midiPath, isPlayerCustomLevel: true);
        }
        catch (InvalidDataException)
        {
            throw new CustomLevelBuildException("customlevels.create.error.notMidi", Shown(midiPath));
        }
    }

    /// <summary>
    /// The parsed clip is thrown away; parsing only proves that the song can be read, and the file
    /// gets the original bytes.
    /// </summary>
    private static void CheckSong(byte[] song, string path)
    {
        try
        {
            Wav.Read(Shown(path), song);
        }
        catch (InvalidDataException)
        {
            throw new CustomLevelBuildException("customlevels.create.error.notWav", Shown(path));
        }
    }

    private static byte[] ReadImage(string path)
    {
        var bytes = Read(path);
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        // The order matters: the codec gives the dimensions from the header, so an oversized image
        // is refused before Decode allocates its pixels. Decoding then shows that the pixel data
        // can be read, too.
        if (codec is null || !IsSane(codec.Info) || SKBitmap.Decode(bytes) is not { } bitmap)
            throw new CustomLevelBuildException("customlevels.create.error.notImage", Shown(path));
        bitmap.Dispose();
        // The source bytes are stored as they are, not encoded again.
        return bytes;
    }

    private static byte[] Read(string path)
    {
        if (path.Length == 0 || !File.Exists(path))
            throw new CustomLevelBuildException("customlevels.create.error.missingFile", Shown(path));
        return File.ReadAllBytes(path);
    }

    private static OrderedDictionary<string, string> ReadDialogs(IEnumerable<string> paths)
    {
        OrderedDictionary<string, string> dialogs = [];
        foreach (var path in paths)
        {
            var code = CustomLevelUtils.GetLangCodeFromDialogFileName(Path.GetFileName(path));
            // GetString keeps a byte order mark as a character, so it is trimmed here; otherwise
            // it would become part of the dialog text. Bytes that are not valid UTF-8 turn into
            // replacement characters instead of throwing.
            var text = Encoding.UTF8.GetString(Read(path)).TrimStart('\uFEFF');
            if (!dialogs.TryAdd(code, text))
                throw new CustomLevelBuildException("customlevels.create.error.twoDialogs", code);
        }
        return dialogs;
    }

    private static void CheckRequests<T>(
        List<T> requests,
        IReadOnlyList<string> targets,
        Dictionary<string, byte[]> sprites
    )
        where T : BundleSpriteRequest
    {
        foreach (var request in requests)
        {
            if (request.index is < SpriteTargets.FirstIndex or > SpriteTargets.LastIndex)
                throw new CustomLevelBuildException("customlevels.create.error.spriteIndex", Number(request.index));
            // Only the request's side is lowercased, so the names in targets must be lowercase to
            // match. The alias below is compared exactly, case included.
            if (!targets.Contains(request.target.ToLowerInvariant()))
                throw new CustomLevelBuildException("customlevels.create.error.spriteTarget", request.target);
            if (!sprites.ContainsKey(request.spriteAlias))
                throw new CustomLevelBuildException("customlevels.create.error.spriteAlias", request.spriteAlias);
        }
    }

    /// <summary>What the reader would refuse is refused here, before anything is written.</summary>
    private static void CheckFits(long size, int cap, string shown)
    {
        // A size equal to the cap passes.
        if (size > cap)
            throw new CustomLevelBuildException("customlevels.create.error.tooLarge", shown);
    }

    /// <summary>
    /// Missing files are skipped here because reading them later reports them by name. The MIDI
    /// file is left out, as its bytes are not stored. A path used twice counts twice, just as its
    /// bytes are written twice.
    /// </summary>
    private static long SizeOnDisk(CustomLevelFormData form) =>
        new[] { form.SongFilePath, form.CoverImagePath, form.IconImagePath }
            .Concat(form.DialogDataPaths)
            .Concat(form.SpritePathsByAlias.Values)
            .Where(path => path.Length > 0 && File.Exists(path))
            .Sum(path => new FileInfo(path).Length);

    private static void CheckFileFits(long size)
    {
        // The size shown is rounded up to whole MiB. One byte over the cap, 268435457, gives 257
        // against 256; rounding down would tell the player that 256 is more than 256.
        if (size > MaxFileBytes)
            throw new CustomLevelBuildException(
                "customlevels.create.error.levelTooLarge",
                Number((size + (1 << 20) - 1) >> 20),
                Number(MaxFileBytes >> 20)
            );
    }

    internal static bool IsSane(SKImageInfo info) =>
        info.Width is > 0 and <= MaxImageSide && info.Height is > 0 and <= MaxImageSide;

    /// <summary>
    /// Messages show the file's name without its folders, and "-" where no file was chosen.
    /// </summary>
    private static string Shown(string path) => path.Length == 0 ? "-" : Path.GetFileName(path);

    private static string Number(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
