using SkiaSharp;

namespace Gloamery.Game.CustomLevels;

/// <summary>The custom levels folder and its files, and the builders of each version of the file.</summary>
public static class CustomLevelUtils
{
    public const string CUSTOM_LEVEL_ID_PREFIX = "custom-level";
    public const string CUSTOM_LEVEL_EXTENSION = ".qxcl";
    public const string DIALOG_FILE_NAME_PATTERN = "dialogs-*.txt";
    public const string ID_SEPARATOR = "_";

    /// <summary>Where players learn to make levels: the setting WORKSHOP_SITE.</summary>
    public static string LEVEL_CREATION_HELP_WEBSITE => WebAddresses.Workshop;

    private static readonly ICustomLevelBuilder levelBuilder = new CustomLevelBuilder1();

    private static readonly IReadOnlyDictionary<int, ICustomLevelBuilder> levelBuilderByVersion = new Dictionary<
        int,
        ICustomLevelBuilder
    >
    {
        [CustomLevelBuilder1.VERSION] = levelBuilder,
    };

    /// <summary>The file of every listed level, by level id: a file put in the folder by hand may be named otherwise.</summary>
    private static Dictionary<string, string> ListedFiles => PerRun<Dictionary<string, string>>.Value;

    public static string CheckIfCustomLevelsFolderExists() =>
        Directory.CreateDirectory(ResourceManager.GetCustomLevelsFolder()).FullName;

    public static FileInfo[] GetCustomLevelsFileInfos() =>
        [.. FilesOf(CheckIfCustomLevelsFolderExists()).Select(path => new FileInfo(path))];

    /// <summary>The level files of a folder, whatever the case of their extension, in name order.</summary>
    public static IEnumerable<string> FilesOf(string folder) =>
        Directory.Exists(folder)
            ? Directory
                .EnumerateFiles(folder)
                .Where(path =>
                    Path.GetExtension(path).Equals(CUSTOM_LEVEL_EXTENSION, StringComparison.OrdinalIgnoreCase)
                )
                .Order(StringComparer.Ordinal)
            : [];

    /// <summary>Deletes the file of that name: the one the list shows, whatever level its manifest claims to be.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static void DeleteCustomLevel(string levelId)
    {
        var file =
            CustomLevelIds.FindFile(levelId, CheckIfCustomLevelsFolderExists())
            ?? throw new FileNotFoundException($"There is no level file \"{levelId}\".");
        File.Delete(file);
    }

    public static void DeleteAllCustomLevels()
    {
        foreach (var file in FilesOf(CheckIfCustomLevelsFolderExists()))
            File.Delete(file);
        ListedFiles.Clear();
    }

    /// <summary>Writes the form's level. Answers with its file.</summary>
    /// <exception cref="CustomLevelBuildException">Something the level needs is missing or wrong.</exception>
    public static string Build(CustomLevelFormData form) => levelBuilder.BuildCustomLevelFile(form);

    public static CustomLevelBundleData Load(string levelId, bool extractAssets) =>
        LoadFile(FileOf(levelId), extractAssets);

    /// <summary>Reads a level file by the builder of its version.</summary>
    /// <returns>An error result when even the version cannot be read, or no builder knows it.</returns>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static CustomLevelBundleData LoadFile(string path, bool extractAssets)
    {
        int version;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            version = new LevelFileReader(stream).ReadInt();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The level file {Path.GetFileName(path)} cannot be read: {failure.Message}");
            return CustomLevelBundleData.Failed(CustomLevelBundleData.ErrorType.UnknownError, -1);
        }
        return levelBuilderByVersion.TryGetValue(version, out var builder)
            ? builder.LoadCustomLevelFile(path, extractAssets)
            : CustomLevelBundleData.Failed(CustomLevelBundleData.ErrorType.VersionNotFound, version);
    }

    /// <summary>Remembers the file that holds a listed level, so that playing it reads that file.</summary>
    public static void RememberFile(string levelId, string path) => ListedFiles[levelId] = path;

    public static void ForgetListedFiles() => ListedFiles.Clear();

    /// <summary>"dialogs-en_GB.txt" gives "en_GB"; a name without "-" gives itself, without its extension.</summary>
    public static string GetLangCodeFromDialogFileName(string fileName)
    {
        var stem = Path.GetFileNameWithoutExtension(fileName);
        var dash = stem.IndexOf('-');
        return dash < 0 ? stem : stem[(dash + 1)..];
    }

    /// <summary>Decodes a PNG or JPEG file into a sprite of its own size.</summary>
    /// <exception cref="InvalidDataException">It is no picture, or a far larger one than a level needs.</exception>
    public static Sprite ConvertBytesToSprite(byte[] bytes)
    {
        using (var codec = SKCodec.Create(new MemoryStream(bytes)))
            if (codec is null || !CustomLevelBuilder1.IsSane(codec.Info))
                throw LevelFileReader.Damaged("A picture cannot be decoded, or is too large.");
        var image =
            SKImage.FromEncodedData(bytes)?.ToRasterImage(ensurePixelData: true)
            ?? throw LevelFileReader.Damaged("A picture cannot be decoded.");
        return Sprite.FromImage("custom", image);
    }

    /// <summary>The file that holds the level: the one it was listed from, else the one named by its id.</summary>
    public static string FileOf(string levelId)
    {
        if (ListedFiles.TryGetValue(levelId, out var listed) && File.Exists(listed))
            return listed;
        var folder = CheckIfCustomLevelsFolderExists();
        return CustomLevelIds.FindFile(levelId, folder) ?? Path.Combine(folder, levelId + CUSTOM_LEVEL_EXTENSION);
    }

    /// <summary>No file holds the level asked for.</summary>
    public sealed class LevelIdDifferentFromFileException(string levelId)
        : FileNotFoundException($"There is no file of the level \"{levelId}\".");
}
