namespace Gloamery.Game.Content;

/// <summary>The asset pack: a folder that holds the languages and every bundle that the title does not need.</summary>
internal static class AssetPack
{
    public static string Folder =>
        Path.Combine(ResourceManager.GetAppContentFolder(), ResourceManager.ANDROID_INSTALL_TIME_ASSET_PACK_NAME);

    public static string BundlesFolder =>
        Path.Combine(Folder, ResourceManager.ANDROID_INSTALL_TIME_PACK_BUNDLES_FOLDER);

    /// <summary>The file that holds the asset; null when the pack has none, or the path leads out of the pack.</summary>
    public static string? Locate(string assetPath) =>
        Within(Folder, assetPath) is { } path && File.Exists(path) ? path : null;

    public static Task<byte[]> Read(string assetPath) =>
        Locate(assetPath) is { } path
            ? Background.Run(() => File.ReadAllBytes(path))
            : Task.FromException<byte[]>(new ResourceManager.ResourceNotFoundException(assetPath));

    /// <summary>The full path of a file below the folder; null when the relative path would lead anywhere else.</summary>
    public static string? Within(string folder, string relativePath)
    {
        if (relativePath.AsSpan().ContainsAny('\0', '\\', ':'))
            return null;
        var path = Path.GetFullPath(relativePath, folder);
        return path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }
}
