namespace Gloamery.Game.Content;

/// <summary>A catalog: the manifests of a set of bundles. Ids are compared exactly.</summary>
public sealed class BundlesManifestData
{
    public List<BundleManifest> bundles = [];

    private readonly Dictionary<string, BundleManifest> bundlesManifestById = [];

    /// <summary>Reads the bytes of a catalog file.</summary>
    public static BundlesManifestData Decode(byte[] file)
    {
        var catalog = Json.Read<BundlesManifestData>(CompressUtils.Decompress(SecurityUtils.DecryptGameData(file)));
        catalog.initialize();
        return catalog;
    }

    /// <exception cref="ArgumentException">An id is listed twice, or a manifest is at fault.</exception>
    public void initialize()
    {
        foreach (var manifest in bundles)
        {
            manifest.initialize();
            bundlesManifestById.Add(manifest.id, manifest);
        }
    }

    public bool HasBundle(string bundleId) => bundlesManifestById.ContainsKey(bundleId);

    public BundleManifest GetBundleManifest(string id) => bundlesManifestById[id];

    public List<string> GetAllBundlesId() => [.. bundles.Select(manifest => manifest.id)];

    /// <summary>Adds the manifest, or puts it in the place of the one with its id.</summary>
    public void UpsertBundleData(BundleManifest? bundle)
    {
        if (bundle is null)
            return;
        if (HasBundle(bundle.id))
            bundles[bundles.FindIndex(other => other.id == bundle.id)] = bundle;
        else
            bundles.Add(bundle);
        bundlesManifestById[bundle.id] = bundle;
    }
}
