namespace Gloamery.ContentBuild;

/// <summary>The content folder. Files are listed in the same order on every system.</summary>
internal sealed class SourceFolder(string root)
{
    public string this[params string[] parts] => Path.GetFullPath(Path.Combine([root, .. parts]));

    public string[] Files(string folder, string pattern, SearchOption depth = SearchOption.AllDirectories) =>
        Directory.Exists(this[folder])
            ? [.. Directory.GetFiles(this[folder], pattern, depth).Order(StringComparer.Ordinal)]
            : [];

    /// <summary>The file that a declaration refers to.</summary>
    public string Existing(string relativePath, Place referrer) =>
        File.Exists(this[relativePath])
            ? this[relativePath]
            : throw referrer.Mistake($"There is no file {relativePath}.");
}
