using System.Text;

namespace Gloamery.Game.CustomLevels;

/// <summary>
/// Whether a text may be the id of a custom level. The id names the level's file and comes from strangers, so the
/// same test guards saving, listing and importing: the custom prefix, a file name that every system accepts, a file
/// that stays inside the folder, and a name that no other level file has taken.
/// </summary>
public static class CustomLevelIds
{
    /// <summary>In UTF-8 bytes; with the extension it stays below every system's limit of 255.</summary>
    public const int MaxBytes = 200;

    // The characters that one system or another refuses in a file name.
    private const string Refused = "<>:\"/\\|?*";

    /// <summary>The key of the text that says what is wrong with the id; null when it may be used.</summary>
    /// <param name="ownFile">The file that already holds this level, which does not count as taken.</param>
    public static string? FindFault(string id, string folder, string? ownFile = null)
    {
        if (!id.StartsWith(BundleIds.CustomLevelPrefix, StringComparison.Ordinal))
            return "customlevels.error.file.notCustomId";
        if (!IsPortableFileName(id) || !IsInside(folder, id))
            return "customlevels.error.file.badId";
        return IsTaken(id, folder, ownFile) ? "customlevels.error.file.duplicateId" : null;
    }

    public static bool IsPortableFileName(string name) =>
        name.Length > 0
        && Encoding.UTF8.GetByteCount(name) <= MaxBytes
        && !name.Any(c => c < ' ' || c == '\u007F' || Refused.Contains(c))
        && !name.EndsWith(' ')
        && !name.EndsWith('.')
        && name.Trim('.').Length > 0;

    /// <summary>The file of that id in the folder; the name may differ in case, as it would on some systems.</summary>
    public static string? FindFile(string id, string folder) =>
        CustomLevelUtils
            .FilesOf(folder)
            .FirstOrDefault(file => string.Equals(StemOf(file), id, StringComparison.OrdinalIgnoreCase));

    public static string StemOf(string path) => Path.GetFileNameWithoutExtension(path);

    private static bool IsInside(string folder, string id)
    {
        var root = Path.GetFullPath(folder);
        var file = Path.GetFullPath(Path.Combine(root, id + CustomLevelUtils.CUSTOM_LEVEL_EXTENSION));
        return string.Equals(
            Path.GetDirectoryName(file),
            root.TrimEnd(Path.DirectorySeparatorChar),
            StringComparison.Ordinal
        );
    }

    private static bool IsTaken(string id, string folder, string? ownFile) =>
        FindFile(id, folder) is { } file
        && (
            ownFile is null
            || !string.Equals(Path.GetFullPath(file), Path.GetFullPath(ownFile), StringComparison.Ordinal)
        );
}
