/*
 * Merges the bundle catalogs of a run into one lookup and resolves dependencies from it. Each
 * loader reads its catalog, passes it through Merge and keeps it in a field of its own, which
 * later tells where a bundle came from. The loaders that wait and those that read on the spot fill
 * the same fields, so a catalog already kept is not read again.
 */
namespace Gloamery.Game.Content;

/// <summary>The merged catalog of a run: the application's bundles, the pack's, and the custom levels once listed.</summary>
internal sealed class BundleCatalog
{
    private readonly BundlesManifestData allBundlesData = new();
    private BundlesManifestData? applicationBundlesManifest;
    private BundlesManifestData? downloadedBundlesManifest;

    public static BundleCatalog Current => PerRun<BundleCatalog>.Value;

    public static string PackCatalogPath =>
        Path.Combine(AssetPack.BundlesFolder, ResourceManager.BUNDLES_MANIFEST_TEXT_NAME);

    /// <summary>
    /// One of the two catalogs is enough.
    /// </summary>
    public bool IsLoaded => applicationBundlesManifest is not null || downloadedBundlesManifest is not null;

    public bool Has(string id) => allBundlesData.HasBundle(id);

    public BundleManifest Get(string id) => allBundlesData.GetBundleManifest(id);

    /// <summary>
    /// Also false for every id until the application's catalog has been loaded.
    /// </summary>
    public bool IsApplicationIncluded(string id) => applicationBundlesManifest?.HasBundle(id) ?? false;

    /// <summary>Whether the id names a bundle that ships with the game.</summary>
    public bool IsOfficial(string id) =>
        IsApplicationIncluded(id) || (downloadedBundlesManifest?.HasBundle(id) ?? false);

    public void Upsert(BundleManifest manifest) => allBundlesData.UpsertBundleData(manifest);

    /// <summary>
    /// A failure leaves the field null, so a later call tries again.
    /// </summary>
    public async Task LoadApplicationCatalog() =>
        applicationBundlesManifest ??= Merge(
            await ResourceManager.GetJustApplicationBundlesManifest()
                ?? throw new BundlesManager.BundlesCatalogNotFoundException()
        );

    public async Task<BundlesManifestData> LoadPackCatalog() =>
        downloadedBundlesManifest ??= Merge(await ResourceManager.GetJustDownloadedBundlesManifest());

    public void LoadApplicationCatalogNow() =>
        applicationBundlesManifest ??= ReadNow(ResourceManager.GetApplicationBundlesCatalogPath());

    public void LoadPackCatalogNow() => downloadedBundlesManifest ??= ReadNow(PackCatalogPath);

    /// <summary>Everything the bundle depends on, each after its own dependencies.</summary>
    public List<string> DependenciesOf(string bundleId, ICollection<string> visited)
    {
        if (visited.Contains(bundleId))
            return [];
        // Marked before its dependencies are followed, so that a cycle ends instead of recursing
        // forever.
        visited.Add(bundleId);
        if (!Has(bundleId.ToLowerInvariant()))
            return [];

        List<string> closure = [];
        foreach (var dependency in Get(bundleId.ToLowerInvariant()).bd.Select(InPlayersLanguage))
            closure.AddRange([.. DependenciesOf(dependency, visited), dependency]);
        // A bundle reached twice keeps its first, earliest place: if a needs b and c, and b needs
        // c, the closure c, b, c becomes c, b.
        return [.. closure.Distinct()];
    }

    /// <summary>
    /// Swaps a locale dependency for the one in the player's language; until player data is loaded,
    /// the id stays as the catalog has it.
    /// </summary>
    private static string InPlayersLanguage(string id) =>
        SaveStateManager.IsPlayerDataLoaded()
        && id.StartsWith(BundlesManager.BASIC_LOCALE_RESOURCES_BUNDLE_NAME_PREFIX, StringComparison.Ordinal)
            ? BundlesManager.GenerateCurrentLanguageLocaleResourcesBundleId()
            : id;

    private BundlesManifestData ReadNow(string path) => Merge(BundlesManifestData.Decode(File.ReadAllBytes(path)));

    private BundlesManifestData Merge(BundlesManifestData catalog)
    {
        catalog.bundles.ForEach(Upsert);
        return catalog;
    }
}
