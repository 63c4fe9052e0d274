using System.Collections.Concurrent;
using System.IO.Hashing;

namespace Gloamery.ContentBuild;

/// <summary>The packer's output. A file that would come out the same is not touched.</summary>
internal sealed class PackedFolder(string root, Encryptor encryptor)
{
    private const float BytesInMegabyte = 1 << 20;

    private readonly ConcurrentBag<string> written = [];

    /// <summary>Changes with the keys and with the bundle format, either of which outdates every bundle.</summary>
    private readonly string format = Convert.ToHexString(encryptor.Encrypt(new BundleFile("", []).ToBytes()));

    public List<string> Written => [.. written.Order(StringComparer.Ordinal)];

    private string Pack => Path.Combine(root, ResourceManager.ANDROID_INSTALL_TIME_ASSET_PACK_NAME);

    /// <summary>Packs the bundle if it has changed, and notes its size, checksum and date in its manifest.</summary>
    public void WriteBundle(BundlePlan plan)
    {
        var assets = plan.AssetsWithManifest.ToList();
        var fingerprint = PlannedAsset.Hash(
            format + string.Concat(assets.Select(asset => $"{asset.Kind} {asset.Name} {asset.Fingerprint}\n"))
        );
        var file = new FileInfo(PathOf(plan));
        // Kept beside the output and not in it, so that stamps do not ship with the game.
        var stampFile = Path.Combine(root + "-stamps", plan.Id);
        if (
            !file.Exists
            || !File.Exists(stampFile)
            || File.ReadAllText(stampFile).Split(' ') is not [var packedFrom, var checksum]
            || packedFrom != fingerprint
        )
        {
            var bytes = encryptor.Encrypt(new BundleFile(plan.Id, assets.ConvertAll(asset => asset.Read())).ToBytes());
            checksum = $"{Crc32.HashToUInt32(bytes)}";
            AtomicFile.WriteText(stampFile, "");
            AtomicFile.Write(file.FullName, bytes);
            AtomicFile.WriteText(stampFile, $"{fingerprint} {checksum}");
            written.Add(plan.Id);
            file.Refresh();
        }
        plan.Manifest.CRC = uint.Parse(checksum);
        plan.Manifest.SetSizeInMB(file.Length / BytesInMegabyte);
        plan.Manifest.SetBuiltDate(new DateTimeOffset(file.LastWriteTimeUtc).ToUnixTimeMilliseconds());
    }

    /// <summary>Writes both catalogs, and deletes the bundles that they no longer list.</summary>
    public void WriteCatalogs(List<BundlePlan> plans)
    {
        foreach (var inApplication in new[] { true, false })
        {
            var listed = plans.FindAll(plan => plan.Manifest.ab == inApplication);
            var catalog = new BundlesManifestData { bundles = listed.ConvertAll(plan => CatalogEntry(plan.Manifest)) };
            var folder = FolderOf(inApplication);
            WriteIfChanged(
                Path.Combine(folder, ResourceManager.BUNDLES_MANIFEST_TEXT_NAME),
                encryptor.Encrypt(CompressUtils.Compress(Json.Write(catalog)))
            );
            foreach (
                var stale in Directory
                    .GetFiles(folder, "*" + BundlesManager.BUNDLE_EXTENSION)
                    .Except(listed.Select(PathOf))
            )
                File.Delete(stale);
        }
    }

    public void WriteLanguageFile(string name, byte[] bytes) =>
        WriteIfChanged(Path.Combine(Pack, ResourceManager.ANDROID_INSTALL_TIME_PACK_LANGUAGES_FOLDER, name), bytes);

    /// <summary>A catalog is read whole at every start, so it leaves out what only playing needs.</summary>
    private static BundleManifest CatalogEntry(BundleManifest manifest)
    {
        manifest.ClearScoreData();
        manifest.ClearTriggerablePatterns();
        manifest.ClearRequiredResources();
        return manifest;
    }

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).SequenceEqual(bytes))
            AtomicFile.Write(path, bytes);
    }

    private string FolderOf(bool inApplication) =>
        Path.Combine(inApplication ? root : Pack, ResourceManager.BUNDLES_FOLDER_NAME);

    private string PathOf(BundlePlan plan) =>
        Path.Combine(FolderOf(plan.Manifest.ab), plan.Id + BundlesManager.BUNDLE_EXTENSION);
}
