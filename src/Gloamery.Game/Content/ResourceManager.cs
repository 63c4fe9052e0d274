namespace Gloamery.Game.Content;

/// <summary>
/// The facade of the game's content. Each scene has a manager of its own, but what it has loaded belongs to the run
/// and passes to the next scene's.
/// </summary>
public sealed partial class ResourceManager : Manager
{
    public const string BASIC_STRINGS_FILE_NAME = "strings";
    public const string FONT_ATLAS_FILE_NAME = "Atlas";
    public const string LANGUAGE_CODE_IN_FILE_SEPARATOR = "-";

    /// <summary>What the pack's catalog must list for the game to start.</summary>
    public static readonly IReadOnlyList<string> RequiredStartupCheckDownloadedBundles =
    [
        BundleIds.SCN_MAIN_MENU,
        BundleIds.SCN_GAME,
        BundleIds.SCN_CUTSCENE_BASE,
    ];

    public static readonly IReadOnlyList<string> RequiredToLoadAtStartup = [BundleIds.SCN_MAIN_MENU];

    public static bool onlineFeaturesEnabled
    {
        get => Kept.onlineFeaturesEnabled;
        set => Kept.onlineFeaturesEnabled = value;
    }

    public static bool outdatedVersion
    {
        get => Kept.outdatedVersion;
        set => Kept.outdatedVersion = value;
    }

    private static State Kept => PerRun<State>.Value;

    public static bool IsVersionOk() => !outdatedVersion;

    public static bool IsAndroidRunning() => false;

    public static bool IsAndroidOrIOSRunning() => false;

    public static bool IsStandaloneRunning() => true;

    public static string GetAppVersion() => SystemInfo.AppVersion;

    public bool CheckOnlineFeaturesEnabledAndShowModal()
    {
        if (!onlineFeaturesEnabled)
            Modals.InformLocalized("main.onlineFeaturesDisabled.title", "main.onlineFeaturesDisabled.body");
        return onlineFeaturesEnabled;
    }

    /// <summary>Loads the application's start-up set and calls back, or shows the content error.</summary>
    public void LoadApplicationBundles(Action? callback) =>
        ContentError.Guard(BundlesManager.LoadApplicationBundles(), callback).Forget();

    /// <summary>Loads the pack's start-up set and calls back, or shows the content error.</summary>
    public void LoadBasicDownloadedBundles(Action? callback) =>
        ContentError.Guard(BundlesManager.LoadBasicBundlesDownloaded(), callback).Forget();

    /// <summary>Loads a language pack in place of the one before.</summary>
    public async Task<LocalizationUIData> LoadBasicLocalizationAssets(string languageCode)
    {
        if (Kept.prevLanguageCode is { } previous)
            ForceUnloadBundle(BundlesManager.GenerateLocaleBundleId(previous));
        Kept.prevLanguageCode = languageCode;
        var id = BundlesManager.GenerateLocaleBundleId(languageCode);
        var pack = await BundlesManager.GetAssetBundleAsync(
            id,
            neverUnload: true,
            requesterId: null,
            isBundleAppIncluded: false,
            languageCode
        );
        return
            pack?.FindText(BASIC_STRINGS_FILE_NAME) is { } strings
            && pack.FindTypeface(FONT_ATLAS_FILE_NAME) is { } typeface
            ? new LocalizationUIData(strings, typeface)
            : throw new BundlesManager.BundleNotFoundException($"The language pack \"{id}\" is missing.");
    }

    public void LoadMainMenuMusic()
    {
        var music = Managers.musicManager;
        Kept.songs[SongNames.MAIN_MENU1] = music.GetMainMenuTheme1Clip();
        Kept.songs[SongNames.MAIN_MENU2] = music.GetMainMenuTheme2Clip();
        Kept.songs[SongNames.UNLOCKED] = music.GetUnlockedThemeClip();
    }

    public AudioClip getSongClip(string name) => Kept.songs[name];

    /// <summary>Collects garbage now, between scenes, so that no song has to wait for it.</summary>
    public void UnloadNonReferencedAssetsInMemory() => App.Current.ReleaseMemory();

    /// <summary>Whether the pack's catalog lists the scenes that the game needs.</summary>
    /// <exception cref="BundleFromBundlesManifestNotFound">It lists a bundle whose file the pack lacks.</exception>
    public bool CheckBundlesBeforeMainMenu(BundlesManifestData downloadedBundlesManifest)
    {
        if (!RequiredStartupCheckDownloadedBundles.All(downloadedBundlesManifest.HasBundle))
            return false;
        foreach (
            var manifest in downloadedBundlesManifest.bundles.Where(manifest =>
                !manifest.IsApplicationBundle() && !manifest.IsLocaleBundle()
            )
        )
        {
            if (
                CheckIfAndroidAssetPackAssetExists(
                    $"{ANDROID_INSTALL_TIME_PACK_BUNDLES_FOLDER}/{manifest.id}{BundlesManager.BUNDLE_EXTENSION}"
                )
            )
                continue;
            LogUtils.LogError($"Not found: {manifest.id}");
            throw new BundleFromBundlesManifestNotFound(manifest.id);
        }
        return true;
    }

    /// <summary>Loads the one bundle, and none of what it may depend on.</summary>
    /// <exception cref="BundlesManager.BundleNotFoundException">Its file is missing.</exception>
    public async Task LoadSpecificBundle(string bundleId, bool neverUnload) =>
        await BundlesManager.Require(bundleId, neverUnload, nameof(LoadSpecificBundle));

    public Task<object?> GetResourceFromBundle(string bundleId, string assetPath) =>
        BundlesManager.ExtractResourceFromBundle(bundleId, assetPath);

    public void UnloadBundle(string id) => BundlesManager.UnloadBundle(id);

    public void ForceUnloadBundle(string bundleId) => BundlesManager.ForceUnloadBundle(bundleId);

    /// <summary>The catalog lists a bundle whose file is not there.</summary>
    public sealed class BundleFromBundlesManifestNotFound(string bundleId)
        : Exception($"The bundle \"{bundleId}\" is missing.");

    private sealed class State
    {
        public readonly Dictionary<string, AudioClip> songs = [];
        public bool onlineFeaturesEnabled;
        public bool outdatedVersion = true;
        public string? prevLanguageCode;
    }
}
