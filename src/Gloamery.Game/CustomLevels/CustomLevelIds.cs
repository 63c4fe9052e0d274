using System.Text;

namespace Gloamery.Game.CustomLevels;

/// <summary>
/// Whether a text may be the id of a custom level. The id names the level's file and comes from strangers, so the
/// same test guards saving, listing and importing: a file name that every system accepts, a file that stays inside the
/// folder, an id that none of the game's own levels and content takes, and a name that no other level file has taken.
/// </summary>
public static class CustomLevelIds
{
    /// <summary>In UTF-8 bytes; with the extension it stays below every system's limit of 255.</summary>
    public const int MaxBytes = 200;

    // The characters that one system or another refuses in a file name.
    private const string Refused = "<>:\"/\\|?*";

    // The beginnings of the ids of the game's own bundles, by which the game tells their kind.
    private static readonly string[] GamePrefixes =
    [
        .. new[]
        {
            BundlesManager.TYPE_OF_BUNDLE_LEVEL,
            BundlesManager.TYPE_OF_BUNDLE_SCENE,
            BundlesManager.TYPE_OF_BUNDLE_TRIGGERABLE,
            BundlesManager.TYPE_OF_BUNDLE_RESOURCE,
            BundlesManager.TYPE_OF_BUNDLE_GALLERY_ITEM,
        }.Select(kind => kind + "-"),
    ];

    // Names that one system keeps for its devices, whatever extension follows them.
    private static readonly HashSet<string> DeviceNames = new(
        [
            "CON",
            "PRN",
            "AUX",
            "NUL",
            "CONIN$",
            "CONOUT$",
            .. from port in new[] { "COM", "LPT" } from digit in "0123456789\u00B9\u00B2\u00B3" select port + digit,
        ],
        StringComparer.OrdinalIgnoreCase
    );

    /// <summary>The key of the text that says what is wrong with the id; null when it may be used.</summary>
    /// <param name="ownFile">The file that already holds this level, which does not count as taken.</param>
    public static string? FindFault(string id, string folder, string? ownFile = null)
    {
        if (!IsPortableFileName(id) || !IsInside(folder, id))
            return "customlevels.error.file.badId";
        if (IsGameOwn(id))
            return "customlevels.error.file.gameId";
        return IsTaken(id, folder, ownFile) ? "customlevels.error.file.duplicateId" : null;
    }

    public static bool IsPortableFileName(string name) =>
        name.Length > 0
        && Encoding.UTF8.GetByteCount(name) <= MaxBytes
        && !name.Any(c => c < ' ' || c == '\u007F' || Refused.Contains(c))
        && !name.EndsWith(' ')
        && !name.EndsWith('.')
        && name.Trim('.').Length > 0
        && !DeviceNames.Contains(name.Split('.')[0].TrimEnd(' '));

    /// <summary>
    /// An id of one of the game's own bundles, or of their form: a level that took one would stand in for that bundle,
    /// or be taken for one of its kind.
    /// </summary>
    public static bool IsGameOwn(string id) =>
        GamePrefixes.Any(prefix => id.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        || BundleCatalog.Current.IsOfficial(id)
        || BundleCatalog.Current.IsOfficial(id.ToLowerInvariant());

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
