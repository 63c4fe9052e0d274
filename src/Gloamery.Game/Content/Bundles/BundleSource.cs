using System.Security.Cryptography;

namespace Gloamery.Game.Content;

/// <summary>Where a bundle's file lies and how to open it. Made on the main thread; any thread may read it.</summary>
internal sealed class BundleSource(string id, bool isApplicationIncluded)
{
    private readonly Encryptor encryptor = SecurityUtils.InitializeGameDataEncryptor();

    private readonly string? path = AssetPack.Within(
        isApplicationIncluded ? ResourceManager.GetAppIncludedBundlesFolder() : AssetPack.BundlesFolder,
        id + BundlesManager.BUNDLE_EXTENSION
    );

    public static BundleSource Of(string id) => new(id, BundleCatalog.Current.IsApplicationIncluded(id));

    public string? Path => path;

    /// <summary>Tells this file and key apart from any other, and from this file once it has been rewritten; null when there is no file.</summary>
    public string? Stamp =>
        path is not null && new FileInfo(path) is { Exists: true } info
            ? $"{info.Length}:{info.LastWriteTimeUtc.Ticks}:{GameSettings.GameKey}:{GameSettings.CipherIv}"
            : null;

    /// <exception cref="ResourceManager.ResourceNotFoundException">There is no such file in the bundles folder.</exception>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public BundleFile Read()
    {
        if (!File.Exists(path))
            throw new ResourceManager.ResourceNotFoundException($"The bundle \"{id}\" is missing.");
        try
        {
            var file = BundleFile.Read(encryptor.Decrypt(File.ReadAllBytes(path)));
            return file.Name == id ? file : throw new InvalidDataException($"It holds \"{file.Name}\".");
        }
        catch (Exception failure) when (failure is InvalidDataException or CryptographicException)
        {
            throw new InvalidDataException($"The bundle \"{id}\" is damaged. {failure.Message}", failure);
        }
    }
}
