using System.Text.Json;

namespace Gloamery.Game.Content;

// Loading a level, serving its assets and triggerables, and letting it go.
public sealed partial class ResourceManager
{
    public const string TRIGGERABLE_SCRIPT_SUFIX = "TriggerableElement";
    public const string PARAMS_FILE_NAME = "params";
    public const string PARAMS_FILE_TYPEOFPARAM_BASEMENT = "basement";
    public const string PARAMS_FILE_TYPEOFPARAM_CAKE_MINIGAME = "cake";
    public const string PARAMS_FILE_TYPEOFPARAM_CORRIDOR_MINIGAME = "corridor";
    public const string PARAMS_FILE_TYPEOFPARAM_DOORS_MINIGAME = "doors";
    public const string PARAMS_FILE_TYPEOFPARAM_BLOCKS_MINIGAME = "blocks";

    private readonly Dictionary<string, TriggerableElement> triggerableInstances = [];

    /// <summary>The loaded level's manifest; null when no level is loaded.</summary>
    public BundleManifest? currentLevelManifest => Level.Manifest;

    private static LoadedLevel Level => LoadedLevel.Current;

    /// <summary>The manifest that a level or skin bundle carries under its own name, initialised.</summary>
    public static BundleManifest ExtractBundleManifestFromLevelBundle(AssetBundle bundle)
    {
        try
        {
            var manifest = Json.Read<BundleManifest>(bundle.FindText(bundle.Name) ?? "");
            manifest.initialize();
            return manifest;
        }
        catch (JsonException failure)
        {
            throw new Exception(
                $"Error while extracting bundle manifest for level \"{bundle.Name}\"{failure.Message}",
                failure
            );
        }
    }

    /// <summary>Makes a score the current song. The elements that it names must be loaded.</summary>
    public static void BuildSongData(QXSD score) => LevelLoader.BuildSongData(score);

    /// <summary>
    /// Loads the skins of the score's triggerables that the loaded level has not: for a level about to be played with
    /// a score other than its own.
    /// </summary>
    public static Task LoadSkinsFor(QXSD score) => LevelLoader.LoadMissingSkins(score);

    public static LevelBundleParams? ExtractParamsFromLevelBundle(AssetBundle bundle) =>
        bundle.FindText(PARAMS_FILE_NAME) is { } json ? LevelParamsReader.Read(json) : null;

    public static string GetSkinTemplateName(string skinFile) => TriggerableSkins.TemplateName(skinFile);

    public static Template? ExtractTriggerablePrefabFromBundle(AssetBundle? bundle, string triggerableBundleId) =>
        ExtractPrefabFromBundle(bundle, GetSkinTemplateName(triggerableBundleId));

    public static Template? ExtractPrefabFromBundle(AssetBundle? bundle, string prefabPath) =>
        (bundle ?? throw new Exception($"The prefab was not found:  - {prefabPath}")).FindTemplate(prefabPath);

    public Template? ExtractPrefabFromBundle(string bundleId, string prefabPath) =>
        ExtractPrefabFromBundle(BundlesManager.GetSureAssetBundle(bundleId), prefabPath);

    /// <summary>Loads a level, ready for the game scene. After a failure, call <see cref="ClearPlayedLevelData"/>.</summary>
    public Task LoadLevelAsync(string levelId, bool challengeMode, bool loadInnerAssets = true)
    {
        // Logic objects remember the score they expanded, and a failed launch leaves the menu's manager alive.
        triggerableInstances.Clear();
        return LevelLoader.Load(levelId, challengeMode, loadInnerAssets);
    }

    public List<string> GetDependentBundlesForLevelTriggerables(LevelUIInfoData level) =>
        LevelLoader.TriggerableDependencies(level);

    /// <summary>Whether the catalog has every bundle that the level's triggerables need; if not, tells the player which.</summary>
    public bool AreAllRequiredResourcesForLevelAvailable(LevelUIInfoData level)
    {
        var missing = level
            .TriggerablesId.Union(GetDependentBundlesForLevelTriggerables(level))
            .Where(id => !BundlesManager.IsBundleAvailable(id))
            .ToList();
        if (missing.Count > 0)
            Modals.InformLocalized(
                "levels.missingResourceTitle",
                "levels.missingResourceBody",
                level.TranslatedNameProtected,
                string.Join(',', missing)
            );
        return missing.Count == 0;
    }

    public async Task LoadSceneBundleWithDependentBundles(string cutsceneBundleId)
    {
        await BundlesManager.LoadDependencies(cutsceneBundleId, cutsceneBundleId);
        await BundlesManager.Require(cutsceneBundleId);
    }

    /// <summary>The level's song, for its preview. The bundle stays loaded until the caller unloads it.</summary>
    public async Task<AudioClip?> GetLevelAudioClipFromBundle(string levelBundleId) =>
        (await BundlesManager.GetAssetBundleAsync(levelBundleId))?.FindClip(levelBundleId);

    public Sprite GetSprite(string alias) =>
        GetSpriteIgnoreException(alias) ?? throw new Exception($"The sprite with alias \"{alias}\" is not loaded.");

    public Sprite? GetSpriteIgnoreException(string alias) => Level.Assets.sprites.GetValueOrDefault(alias);

    /// <summary>A sound of the level, or else one of the common sounds, which every scene has.</summary>
    public AudioClip getSoundClip(string alias) =>
        Level.Assets.sounds.GetValueOrDefault(alias)
        ?? Bundled.FindClip($"{BundlesManager.BASIC_RESOURCES_BUNDLE_NAME}/{alias}")
        ?? throw new Exception($"The sound with alias \"{alias}\" is not loaded.");

    public AudioClip getTrackClip(string name) => Level.Assets.clips[name];

    public bool IsClipLoaded(string name) => Level.Assets.clips.ContainsKey(name);

    /// <summary>Null when the level has no parameters.</summary>
    /// <exception cref="InvalidCastException">They belong to another mini-game.</exception>
    public T? GetCurrentLevelBundleParams<T>()
        where T : LevelBundleParams => (T?)Level.Params;

    public LevelUIInfoData GetCurrentLevelInfoData() =>
        GetLevelInfoData(Level.Manifest?.id ?? "") ?? throw new InvalidOperationException("No level is loaded.");

    public bool DoesCurrentLevelGiveNotes() =>
        Level.Manifest is not null && GetCurrentLevelInfoData().DoesLevelGiveNotes;

    /// <summary>The triggerable's logic object, made once for this manager.</summary>
    public TriggerableElement GetTriggerableComponentInstance(string triggerableId) =>
        triggerableInstances.GetValueOrDefault(triggerableId)
        ?? (triggerableInstances[triggerableId] = TriggerableFactory.Create(triggerableId));

    public List<string> GetLoadedTriggerableIds() => Level.Skins.TriggerableIds;

    public IReadOnlyDictionary<int, Template?> GetTriggerablePrefabs(string triggerableId) =>
        Level.Skins.TemplatesOf(triggerableId);

    /// <exception cref="InvalidOperationException">No level is loaded: it has been left, or its load has not ended.</exception>
    public void InstantiateRequiredTriggerables()
    {
        if (Level.Manifest is null)
            throw new InvalidOperationException("No level is loaded.");
        Level.Skins.InstantiateAll(Managers.triggerableManager);
    }

    /// <exception cref="KeyNotFoundException">The level has no skin under that index.</exception>
    public SkinPrefabBySkinIndexWrapper GetTriggerableSkinPrefabBySkinIndex(int index) => Level.Skins.InstanceOf(index);

    public string GetLoadedTriggerableSkinBundleIdForTriggerable(string triggerableId) =>
        Level.Skins.FirstFileOf(triggerableId);

    /// <summary>A skin's template, for showing it in the menus.</summary>
    public async Task<Template?> LoadSkinPrefab(string triggerableSkinId)
    {
        await BundlesManager.LoadDependencies(triggerableSkinId, triggerableSkinId);
        return ExtractTriggerablePrefabFromBundle(
            await BundlesManager.GetAssetBundleAsync(triggerableSkinId),
            triggerableSkinId
        );
    }

    public void UnloadSkinPrefab(string triggerableSkinId) => UnloadBundle(triggerableSkinId);

    /// <summary>A retry keeps everything but the triggerables' instances, which end with their scene.</summary>
    public void GameTryAgain() => Level.Skins.ForgetInstances();

    public void GameEndBackToMainMenu() => ClearPlayedLevelData();

    /// <summary>Releases all that a level or a cutscene loaded.</summary>
    public void ClearPlayedLevelData()
    {
        Level.Clear();
        // After a failed launch the menu is still playing its themes.
        if (!Managers.MainMenuManagerExists())
            Kept.songs.Clear();
    }

    /// <summary>A skin in the game scene, and the triggerable that it plays.</summary>
    public sealed record SkinPrefabBySkinIndexWrapper(string triggerableId, SceneObject skinSceneObject);

    /// <summary>A score drives a triggerable that the game does not have.</summary>
    public sealed class TriggerableTypeNotFoundException(string message) : Exception(message);
}
