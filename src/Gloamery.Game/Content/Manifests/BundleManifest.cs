/*
 * Holds a bundle's description as it was read, and next to it the lookup tables that initialize
 * derives from those lists. Names, descriptions, patterns, resources and skins are looked up
 * through the tables, which stay empty until initialize has run. The setters and most Add and
 * Clear methods change the raw fields alone, so they belong before that call. Skin requests are
 * the exception: AddTriggerableSkinRequestIfNotSet writes straight to the skin table, and a level
 * load uses it on a manifest that has already been read.
 */
namespace Gloamery.Game.Content;

/// <summary>
/// The description of a bundle: a catalog entry, a text inside the bundle itself, or the body of a custom level. The
/// public fields are its JSON keys (docs/formats.md). Call <see cref="initialize"/> once after reading one.
/// </summary>
public class BundleManifest
{
    public string id = "";
    public float sz;
    public uint crc;
    public long d;
    public int o;
    public string author = "";
    public bool ab;
    public List<string> bd = [];
    public List<LocalizedStringWrapper> nms = [];
    public List<LocalizedStringWrapper> ds = [];
    public StoreItemDataBundleManifest str = new();
    public bool sk;
    public byte nHideouts;
    public List<PatternDataBundleManifest> patterns = [];
    public bool tutorial;
    public bool psd;
    public QXSD score = new();
    public List<BundleMemeSprite1> memeSprites = [];
    public List<BundleScreenSprite1> screenSprites = [];
    public List<BundleRequiredResource> resources = [];
    public List<BundleSkin> skins = [];
    public List<BundleRequirement> requirements = [];
    public string cutscene = "";
    public ChallengeDataBundleManifest challenge = new();

    private readonly Dictionary<string, string> nameByLanguageCode = [];
    private readonly Dictionary<string, string> descriptionByLanguageCode = [];
    /// <summary>
    /// The order of insertion is kept, so bundles are visited in the order in which the resources
    /// first name them. LevelAssets depends on order, because the first claim on an alias wins.
    /// </summary>
    private readonly OrderedDictionary<string, List<BundleRequiredResource>> allRequiredAssetsByBundleId = [];
    private readonly List<BundleRequiredResource> tracks = [];
    private readonly OrderedDictionary<string, OrderedDictionary<int, string>> skinFileByIndexAndTriggerable = [];
    private readonly OrderedDictionary<string, List<NoteSongEvent>> patternsDict = [];
    private bool initialized;

    /// <summary>The index of the next automatic skin request; far below those of default skins, which count down from -1.</summary>
    private int skinIndex = -1000;

    public enum TypeOfBundle
    {
        Unknown = 0,
        Level = 1,
        Cutscene = 2,
        Triggerable = 3,
        Resource = 4,
        GalleryItem = 5,
    }

    public uint CRC
    {
        get => crc;
        set => crc = value;
    }
    public string Author
    {
        get => author;
        set => author = value;
    }
    public DateTime Date => DateTimeUtils.GetDateTimeFromMillis(d);
    public int Order => o;
    public StoreItemDataBundleManifest Store => str;
    public bool IsSkin => sk;
    public byte NumberOfHideouts => nHideouts;
    public bool IsTutorial => tutorial;
    public bool PreviewSongDisabled => psd;
    public QXSD Score => score;
    public ChallengeDataBundleManifest Challenge => challenge;

    public static TypeOfBundle KindOf(string bundleId)
    {
        // The prefixes are tried from top to bottom and the first match decides. An id that
        // matches none is Unknown rather than an error.
        return Has(BundlesManager.TYPE_OF_BUNDLE_TRIGGERABLE) ? TypeOfBundle.Triggerable
            : Has(BundlesManager.TYPE_OF_BUNDLE_LEVEL) ? TypeOfBundle.Level
            : Has(BundlesManager.TYPE_OF_BUNDLE_CUTSCENE) ? TypeOfBundle.Cutscene
            : Has(BundlesManager.TYPE_OF_BUNDLE_RESOURCE) ? TypeOfBundle.Resource
            : Has(BundlesManager.TYPE_OF_BUNDLE_GALLERY_ITEM) ? TypeOfBundle.GalleryItem
            : TypeOfBundle.Unknown;

        bool Has(string prefix) => bundleId.StartsWith(prefix, StringComparison.Ordinal);
    }

    /// <summary>Derives the lookup tables, once.</summary>
    /// <exception cref="ArgumentException">A language, a pattern or a triggerable's skin index is given twice.</exception>
    public virtual void initialize()
    {
        if (initialized)
            return;
        nms.ForEach(name => nameByLanguageCode.Add(name.l, name.v));
        ds.ForEach(description => descriptionByLanguageCode.Add(description.l, description.v));
        resources.ForEach(FileResource);
        // An index too large for an int throws an OverflowException instead of wrapping round to a
        // negative number, where the automatic and default indexes lie.
        skins.ForEach(skin => AddSkinRequest(skin.triggerable, checked((int)skin.index), skin.file));
        patterns.ForEach(pattern => patternsDict.Add(pattern.id, pattern.events));
        // The flag is set last, so a manifest that threw on the way does not count as initialized,
        // though its tables keep what was added before.
        initialized = true;
    }

    public string GetId() => id;

    public TypeOfBundle GetTypeOfBundle() => KindOf(id);

    public bool IsLocaleBundle() =>
        id.StartsWith(BundlesManager.BASIC_LOCALE_RESOURCES_BUNDLE_NAME_PREFIX, StringComparison.Ordinal);

    public float GetSizeInMB() => sz;

    public bool IsApplicationBundle() => ab;

    public List<string> GetBundleDependencies() => bd;

    public List<BundleRequirement> GetRequirements() => requirements;

    public bool HasCutscene() => cutscene.Length > 0;

    public string GetCutsceneName() => cutscene;

    public List<BundleMemeSprite1> GetMemeSprites() => memeSprites;

    public List<BundleScreenSprite1> GetScreenSprites() => screenSprites;

    public Dictionary<string, string> GetNameTranslationsMap() => nameByLanguageCode;

    public Dictionary<string, string> GetDescriptionTranslationsMap() => descriptionByLanguageCode;

    /// <summary>
    /// The type is compared as a prefix: "car" finds the patterns "car" and "car-2", but "carer" as
    /// well. An empty type finds every pattern, and no match gives an empty list.
    /// </summary>
    public List<List<NoteSongEvent>> GetPatternsForType(string type) =>
        [
            .. patternsDict
                .Where(pattern => pattern.Key.StartsWith(type, StringComparison.Ordinal))
                .Select(pattern => pattern.Value),
        ];

    public List<string> GetTrackAliases() => [.. tracks.Select(track => track.alias)];

    /// <summary>
    /// Muted tracks are also in GetTrackAliases, so this is a subset of that list, in the same
    /// order.
    /// </summary>
    public List<string> GetMutedTrackAliases() => [.. tracks.Where(track => track.muted).Select(track => track.alias)];

    /// <summary>The key is empty for the assets of the manifest's own bundle.</summary>
    public OrderedDictionary<string, List<BundleRequiredResource>> GetRequiredAssetsByBundleId() =>
        allRequiredAssetsByBundleId;

    /// <summary>Lower-case triggerable id, then skin index, to skin bundle id.</summary>
    public OrderedDictionary<string, OrderedDictionary<int, string>> GetSkinsFileByTriggerable() =>
        skinFileByIndexAndTriggerable;

    public bool IsTriggerableSkinSet(string triggerableId) =>
        skinFileByIndexAndTriggerable.ContainsKey(triggerableId.ToLowerInvariant());

    public void AddTriggerableSkinRequestIfNotSet(string triggerable, string bundleId)
    {
        // The counter moves only when a request is really added. On a fresh manifest the first one
        // gets -1000 and the next -1001; a triggerable that already has an entry uses up no index.
        if (!IsTriggerableSkinSet(triggerable))
            AddSkinRequest(triggerable, skinIndex--, bundleId);
    }

    public void SetId(string id) => this.id = id;

    /// <summary>
    /// Rounds to two decimals by way of whole hundredths: 12.3456 becomes 1234.56, then 1235, then
    /// 12.35. An exact half goes to the even neighbour, so 0.125 gives 0.12.
    /// </summary>
    public void SetSizeInMB(float sizeInMB) => sz = MathF.Round(sizeInMB * 100) / 100;

    public void SetIsApplicationBundle(bool value) => ab = value;

    public void SetBuiltDate(long timeInMillis) => d = timeInMillis;

    public void SetNumberOfHideouts(byte value) => nHideouts = value;

    /// <summary>
    /// Ids are appended as they come, so one that is already listed appears twice.
    /// </summary>
    public void AddBundleDependencies(IEnumerable<string> ids) => bd.AddRange(ids);

    public void ClearBundleDependencies() => bd.Clear();

    /// <summary>
    /// The name reaches GetNameTranslationsMap only through initialize, which throws if the same
    /// language was added twice.
    /// </summary>
    public void AddTranslatedName(string languageCode, string name) => nms.Add(new(name, languageCode));

    public void AddTranslateDescription(string languageCode, string text) => ds.Add(new(text, languageCode));

    /// <summary>
    /// Clears the derived maps along with the lists, so that the old translations are gone even on
    /// an initialized manifest.
    /// </summary>
    public void ClearTranslatedNamesAndDescriptions()
    {
        nms.Clear();
        ds.Clear();
        nameByLanguageCode.Clear();
        descriptionByLanguageCode.Clear();
    }

    public void AddPatternWrapper(PatternDataBundleManifest pattern) => patterns.Add(pattern);

    public void ClearTriggerablePatterns() => patterns.Clear();

    public void SetScore(QXSD score) => this.score = score;

    public void ClearScoreData() => score = new QXSD();

    public void AddRequiredResource(BundleRequiredResource resource) => resources.Add(resource);

    /// <summary>
    /// Empties the raw list alone; what initialize has already filed by bundle id, and the tracks,
    /// stay as they are.
    /// </summary>
    public void ClearRequiredResources() => resources.Clear();

    /// <summary>
    /// The caller's list itself is kept, so later changes to it are seen here too.
    /// </summary>
    public void SetMemeSprites(List<BundleMemeSprite1> list) => memeSprites = list;

    public void SetScreenSprites(List<BundleScreenSprite1> list) => screenSprites = list;

    private void FileResource(BundleRequiredResource resource)
    {
        // Process comes first, so that the bundle id and the type are read from a processed
        // resource.
        resource.Process();
        allRequiredAssetsByBundleId.TryAdd(resource.GetBundleId(), []);
        allRequiredAssetsByBundleId[resource.GetBundleId()].Add(resource);
        // A track is filed twice: above for loading, and here for the alias lists.
        if (resource.type == BundleRequiredResource.RESOURCE_TYPE_TRACK)
            tracks.Add(resource);
    }

    private void AddSkinRequest(string triggerable, int index, string bundleId)
    {
        // Triggerable names are matched without regard to case, so "Doll" and "doll" share one
        // entry. Lookups must lower the name in the same way.
        var key = triggerable.ToLowerInvariant();
        skinFileByIndexAndTriggerable.TryAdd(key, []);
        // Add throws if the triggerable already has this index. Two triggerables may share an
        // index in this table, but TriggerableSkins turns it into a map by index alone and throws
        // on a repeat, so the indexes of a level must be unique across its triggerables.
        skinFileByIndexAndTriggerable[key].Add(index, bundleId);
    }
}
