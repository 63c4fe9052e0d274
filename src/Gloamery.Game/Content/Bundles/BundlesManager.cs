namespace Gloamery.Game.Content;

/// <summary>Loads bundles by id, and keeps the run's registry of those that are loaded.</summary>
public static class BundlesManager
{
    public const string HD_VARIANT_EXTENSION = ".hd";
    public const string SD_VARIANT_EXTENSION = ".sd";
    public const string VARIANT_NAME_SEPARATOR = ".";
    public const string CurrentVariantName = HD_VARIANT_EXTENSION;
    public const string BASIC_RESOURCES_BUNDLE_NAME = "res-base";
    public const string BASIC_LOCALE_RESOURCES_BUNDLE_NAME_PREFIX = "res-locale";
    public const string RESOURCE_BASIC_UI_BUNDLE = "res-basic-ui";
    public const string BUNDLE_EXTENSION = ".uwu";
    public const string BUNDLES_LIST_TEXT_FILE = ResourceManager.BUNDLES_MANIFEST_TEXT_NAME;
    public const string TYPE_OF_BUNDLE_LEVEL = "lvl";
    public const string TYPE_OF_BUNDLE_SCENE = "scn";
    public const string TYPE_OF_BUNDLE_CUTSCENE = "scn-cutscene";
    public const string TYPE_OF_BUNDLE_TRIGGERABLE = "trg";
    public const string TYPE_OF_BUNDLE_RESOURCE = "res";
    public const string TYPE_OF_BUNDLE_GALLERY_ITEM = "gal";
    public const string TRIGGERABLE_BUNDLE_PREFIX = "trg-";
    public const string SCENE_BUNDLE_PREFIX = "scn-";

    private static readonly string[] basicBundlesId =
    [
        RESOURCE_BASIC_UI_BUNDLE,
        BundleIds.SCN_SAVE_FILE_SELECTION,
        BundleIds.SCN_APP_VERSION,
        BASIC_RESOURCES_BUNDLE_NAME,
    ];

    /// <summary>Milliseconds spent loading bundles since a level load last reset it.</summary>
    public static long millisLoad
    {
        get => Kept.millisLoad;
        set => Kept.millisLoad = value;
    }

    private static State Kept => PerRun<State>.Value;

    private static BundleCatalog Catalog => BundleCatalog.Current;

    public static string GenerateTriggerableBundleId(string triggerableName) =>
        (TRIGGERABLE_BUNDLE_PREFIX + triggerableName).ToLowerInvariant();

    public static string GenerateLocaleBundleId(string languageCode) =>
        BASIC_LOCALE_RESOURCES_BUNDLE_NAME_PREFIX + VARIANT_NAME_SEPARATOR + languageCode;

    public static string GenerateCurrentLanguageLocaleResourcesBundleId() =>
        GenerateLocaleBundleId(SaveStateManager.GetLanguage());

    public static string GetBundlelIdWithoutVersion(string theId) => theId.Split('_')[0];

    /// <summary>The catalog in a file of the installation; null, after a line in the error log, when it cannot be read.</summary>
    public static async Task<BundlesManifestData?> GetBundleCatalogContentAsync(string path)
    {
        var response = await ResourceManager.GetResourceAsync(path, throwException: false);
        try
        {
            return response.IsOk ? BundlesManifestData.Decode(response.Body) : throw new IOException(response.Error);
        }
        catch (Exception failure)
        {
            Log.Error($"GetBundleTextFileContentAsync error: {failure}");
            return null;
        }
    }

    public static Task LoadApplicationBundlesManifestIfNotDoneBefore() => Catalog.LoadApplicationCatalog();

    public static Task LoaDownloadedBundlesManifestIfNotDoneBefore() => Catalog.LoadPackCatalog();

    public static bool AreBundlesManifestsLoaded() => Catalog.IsLoaded;

    public static bool IsBundleAvailable(string bundleId) => Catalog.Has(bundleId);

    public static bool IsBundleApplicationIncluded(string id) => Catalog.IsApplicationIncluded(id);

    public static BundleManifest GetAssetBundleManifest(string id) => Catalog.Get(id);

    /// <summary>Everything the bundle depends on, each after its own dependencies.</summary>
    public static List<string> GetDependentBundlesFromBundlesManifestStart(string bundleId) =>
        GetDependentBundlesFromBundlesManifest(bundleId, []);

    public static List<string> GetDependentBundlesFromBundlesManifest(
        string bundleId,
        ICollection<string> visitedBundlesDependencies
    ) => Catalog.DependenciesOf(bundleId, visitedBundlesDependencies);

    /// <summary>Loads a bundle without its dependencies. A missing file is logged and answers null; a damaged one fails.</summary>
    public static Task<AssetBundle?> GetAssetBundleAsync(
        string id,
        bool neverUnload = false,
        string? requesterId = null,
        string? languageCode = null
    ) => GetAssetBundleAsync(id, neverUnload, requesterId, IsBundleApplicationIncluded(id), languageCode);

    public static async Task<AssetBundle?> GetAssetBundleAsync(
        string id,
        bool neverUnload,
        string? requesterId,
        bool isBundleAppIncluded,
        string? languageCode
    )
    {
        id = ResolveVariant(id, languageCode);
        if (Kept.bundlesById.TryGetValue(id, out var known))
            return known.assetBundle;
        try
        {
            var start = Time.Real;
            var file = await Background.Run(new BundleSource(id, isBundleAppIncluded).Read);
            millisLoad += (long)((Time.Real - start) * 1000);
            return Register(file, neverUnload, requesterId);
        }
        catch (ResourceManager.ResourceNotFoundException missing)
        {
            LogUtils.LogError($"[loadAssetBundleAsync] Resource not found {id} - {missing.Message}");
            return null;
        }
    }

    /// <summary>Loads a bundle that the caller cannot do without.</summary>
    /// <exception cref="BundleNotFoundException">Its file is missing.</exception>
    public static async Task<AssetBundle> Require(string id, bool neverUnload = false, string? requesterId = null) =>
        await GetAssetBundleAsync(id, neverUnload, requesterId)
        ?? throw new BundleNotFoundException($"The bundle \"{id}\" is missing.");

    /// <summary>Loads what a bundle depends on, in order. One that is missing fails only whoever reads from it.</summary>
    public static async Task LoadDependencies(string bundleId, string? requesterId)
    {
        foreach (var dependency in GetDependentBundlesFromBundlesManifestStart(bundleId))
            await GetAssetBundleAsync(dependency, neverUnload: false, requesterId);
    }

    /// <summary>Loads bundles with their dependencies for good, on the spot: for tests and tools that skip the start-up.</summary>
    public static void LoadNow(params string[] ids)
    {
        Catalog.LoadApplicationCatalogNow();
        Catalog.LoadPackCatalogNow();
        RegisterNow([.. basicBundlesId, .. ids]);
    }

    /// <summary>
    /// Loads the application's start-up set on the spot, for the first scene, whose builder draws with it. A failure is
    /// left for <see cref="LoadApplicationBundles"/> to meet again, when there is a scene to report it in.
    /// </summary>
    public static void PreloadApplicationBundles()
    {
        try
        {
            Catalog.LoadApplicationCatalogNow();
            RegisterNow(basicBundlesId);
        }
        catch (Exception failure)
        {
            Log.Warning(failure.Message);
        }
    }

    /// <summary>The asset of that name, or null; the bundle is loaded if need be.</summary>
    public static async Task<object?> ExtractResourceFromBundle(string bundleId, string resourcePath) =>
        (await Require(bundleId)).Find(resourcePath);

    public static async Task LoadApplicationBundles(Action? callback = null)
    {
        await Catalog.LoadApplicationCatalog();
        await LoadStartUpSet(basicBundlesId, "APP-");
        Kept.applicationBundlesLoaded = true;
        callback?.Invoke();
    }

    public static async Task LoadBasicBundlesDownloaded(Action? callback = null)
    {
        await Catalog.LoadPackCatalog();
        await LoadStartUpSet(ResourceManager.RequiredToLoadAtStartup, "LBB-");
        Kept.basicBundlesDownloadedLoaded = true;
        callback?.Invoke();
    }

    public static bool AreApplicationBundlesLoaded() => Kept.applicationBundlesLoaded;

    public static bool AreBasicDownloadedBundlesLoaded() => Kept.basicBundlesDownloadedLoaded;

    public static bool IsBundleAlreadyLoaded(string bundleId) => Kept.bundlesById.ContainsKey(bundleId);

    public static AssetBundle GetSureAssetBundle(string id) =>
        Kept.bundlesById.TryGetValue(id, out var entry)
            ? entry.assetBundle
            : throw new BundleNotLoadedException($"The bundle is not loaded: {id}");

    public static List<LoadedAssetBundleWrapper> GetLoadedAssetBundles() => [.. Kept.bundlesById.Values];

    /// <summary>Unloads the bundle, unless it is marked to stay.</summary>
    public static void UnloadBundle(string id)
    {
        if (Kept.bundlesById.TryGetValue(id, out var entry) && !entry.neverUnload)
            ForceUnloadBundle(id);
    }

    public static void ForceUnloadBundle(string bundleId)
    {
        if (Kept.bundlesById.Remove(bundleId, out var entry))
            entry.assetBundle.Unload();
    }

    public static void UnloadAllBundlesExceptLocaleAndEssential() =>
        Kept.bundlesById.Keys.ToList().ForEach(UnloadBundle);

    private static string ResolveVariant(string id, string? languageCode)
    {
        var dot = id.IndexOf(VARIANT_NAME_SEPARATOR, StringComparison.Ordinal);
        if (dot < 0)
            return id;
        if (id.Contains(HD_VARIANT_EXTENSION) || id.Contains(SD_VARIANT_EXTENSION))
            return id[..^CurrentVariantName.Length] + CurrentVariantName;
        return id[..(dot + 1)]
            + (languageCode ?? (SaveStateManager.IsPlayerDataLoaded() ? SaveStateManager.GetLanguage() : ""));
    }

    private static async Task LoadStartUpSet(IEnumerable<string> ids, string tagPrefix)
    {
        foreach (var id in ids)
        {
            foreach (var dependency in GetDependentBundlesFromBundlesManifestStart(id))
                await Require(dependency, neverUnload: true, tagPrefix + id);
            await Require(id, neverUnload: true);
        }
    }

    private static void RegisterNow(IEnumerable<string> ids)
    {
        foreach (var id in ids.SelectMany(id => GetDependentBundlesFromBundlesManifestStart(id).Append(id)))
        {
            if (!IsBundleAlreadyLoaded(id))
                Register(BundleSource.Of(id).Read(), neverUnload: true, requesterId: null);
        }
    }

    /// <summary>Of two loads of one bundle, the first to finish is the one that counts.</summary>
    private static AssetBundle Register(BundleFile file, bool neverUnload, string? requesterId)
    {
        if (Kept.bundlesById.TryGetValue(file.Name, out var first))
            return first.assetBundle;
        if (AssetBundle.Load(file) is { } bundle)
            Kept.bundlesById.Add(file.Name, new LoadedAssetBundleWrapper(bundle, neverUnload, requesterId));
        return GetSureAssetBundle(file.Name);
    }

    /// <summary>A bundle was read from before it had been loaded.</summary>
    public sealed class BundleNotLoadedException(string message) : Exception(message);

    /// <summary>A bundle that cannot be done without has no file.</summary>
    public sealed class BundleNotFoundException(string message) : Exception(message);

    /// <summary>A catalog is missing or unreadable.</summary>
    public sealed class BundlesCatalogNotFoundException() : Exception("The bundle catalog is missing or damaged.");

    private sealed class State
    {
        public readonly OrderedDictionary<string, LoadedAssetBundleWrapper> bundlesById = [];
        public bool applicationBundlesLoaded;
        public bool basicBundlesDownloadedLoaded;
        public long millisLoad;
    }
}
