namespace Gloamery.Game.Content;

// What the menus know about the bundles.
public sealed partial class ResourceManager
{
    public const string IconSprite = "icon";
    public const string LargeSprite = "large";
    public const string GalleryContent = "Content";

    private readonly List<string> galleryItemBundlesLoaded = [];

    /// <summary>Raised when the menu data is ready.</summary>
    public event Action? OnDownloadedBundlesLoaded;

    /// <summary>Raised when the menu data cannot be built.</summary>
    public event Action<Exception>? OnBundleLoadError;

    private static MenuCatalogue Catalogue => MenuCatalogue.Current;

    /// <summary>Drops the menu data, so that the next load builds it again.</summary>
    public static void ClearLoadedLevelInfoData() => Catalogue.Clear();

    /// <summary>Builds the menu data of every bundle with its pictures, unless that has been done.</summary>
    public async Task LoadDownloadedBundlesUIData()
    {
        if (Catalogue.IsLoaded)
            return;
        try
        {
            Catalogue.Fill(await MenuDataBatch.LoadBundlesCatalogAsync());
        }
        catch (Exception failure)
        {
            BundleLoadErrorDetected(failure);
            throw;
        }
        OnDownloadedBundlesLoaded?.Invoke();
    }

    public void BundleLoadErrorDetected(Exception e) => OnBundleLoadError?.Invoke(e);

    public void RecalculateBundlesUnlockedVariables() => Catalogue.RecalculateLocks();

    /// <summary>Lists the custom levels, and answers the files that could not be listed.</summary>
    public List<CustomLevelFileNameAndErrorWrapper> LoadCustomLevelsUIData()
    {
        List<CustomLevelFileNameAndErrorWrapper> errors = [];
        CustomLevelListing.LoadCustomLevelsUIData(errors).ForEach(Catalogue.AddCustomLevel);
        return errors;
    }

    public void UnloadCustomLevelsUIData() => Catalogue.RemoveCustomLevels();

    /// <summary>In menu order. The list is shared: do not change it.</summary>
    public List<LevelUIInfoData> GetOfficialLevelsUIData() => Catalogue.OfficialLevels;

    public List<string> GetGameLevelsId() =>
        [.. Catalogue.Levels.Where(level => !level.IsCustomLevel).Select(level => level.Id)];

    public List<LevelUIInfoData> GetCustomLevelsUIData() => [.. Catalogue.Levels.Where(level => level.IsCustomLevel)];

    public List<TriggerableUIInfoData> GetSkinsUIData(bool sorted) =>
        [.. sorted ? Catalogue.Skins.OrderBy(skin => skin.Order) : Catalogue.Skins];

    public List<CutsceneUIInfoData> GetMemoriesUIData() => [.. Catalogue.Memories];

    public List<GalleryUIInfoData> GetGalleryItems() => [.. Catalogue.GalleryItems];

    public bool IsLevelInfoAvailable(string levelId) => GetLevelInfoData(levelId) is not null;

    public bool IsCutsceneInfoAvailable(string levelId) => Catalogue.Find(levelId) is CutsceneUIInfoData;

    public bool IsGalleryInfoAvailable(string bundleId) => Catalogue.Find(bundleId) is GalleryUIInfoData;

    /// <summary>An official or custom level.</summary>
    public LevelUIInfoData? GetLevelInfoData(string levelId) => Catalogue.FindLevel(levelId);

    /// <summary>An official bundle of any kind.</summary>
    public BundleUIInfoData? GetBundleUIData(string bundleId) => Catalogue.Find(bundleId);

    public Sprite? GetBundleLargeSprite(string bundleId) => Catalogue.Find(bundleId)?.FullImage;

    public CutsceneUIInfoData GetCutsceneUIInfoData(string cutsceneId) =>
        Catalogue.Find(cutsceneId) as CutsceneUIInfoData
        ?? throw new Exception($"The cutscene info for \"{cutsceneId}\" does not exist.");

    public GalleryUIInfoData GetGalleryUIInfoData(string bundleId) =>
        Catalogue.Find(bundleId) as GalleryUIInfoData
        ?? throw new Exception($"The gallery info for \"{bundleId}\" does not exist.");

    public string GetBundleTranslatedName(string bundleId) =>
        Catalogue.Find(bundleId)?.TranslatedNameProtected
        ?? throw new Exception($"Unable to find the translated name for \"{bundleId}\".");

    public string GetBundleTranslatedDescription(string bundleId) =>
        Catalogue.Find(bundleId)?.TranslatedDescription
        ?? throw new Exception($"Unable to find the translated description for \"{bundleId}\".");

    /// <summary>The picture of the gallery item that completing the level unlocks.</summary>
    public Sprite? GetBundleFullImageFromGalleryItemForBasementLevel(string basementLevelId) =>
        Catalogue
            .GalleryItems.FirstOrDefault(item => item.HasLevelCompletedRequirementForId(basementLevelId))
            ?.FullImage;

    /// <summary>The catalog's entry, which has no score, patterns or resources.</summary>
    public BundleManifest GetBundleManifestFromBundlesManifest(string levelId) =>
        BundlesManager.GetAssetBundleManifest(levelId);

    /// <summary>The full manifest, out of a bundle that is loaded.</summary>
    public BundleManifest GetBundleManifestFromBundleData(string id) =>
        ExtractBundleManifestFromLevelBundle(BundlesManager.GetSureAssetBundle(id.ToLowerInvariant()));

    /// <summary>Loads a gallery item in place of the one before, and answers its template.</summary>
    public async Task<Template> GetGalleryItemContent(string bundleId)
    {
        galleryItemBundlesLoaded.ForEach(UnloadBundle);
        galleryItemBundlesLoaded.Clear();
        galleryItemBundlesLoaded.AddRange([
            .. BundlesManager.GetDependentBundlesFromBundlesManifestStart(bundleId),
            bundleId,
        ]);
        await BundlesManager.LoadDependencies(bundleId, bundleId);
        return await GetResourceFromBundle(bundleId, GalleryContent) as Template
            ?? throw new Exception($"No builder makes the gallery item \"{bundleId}\".");
    }
}
