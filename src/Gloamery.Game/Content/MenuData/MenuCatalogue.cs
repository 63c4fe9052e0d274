namespace Gloamery.Game.Content;

/// <summary>The run's menu data of every bundle, in the catalog's order. Empty until the start-up check has filled it.</summary>
public sealed class MenuCatalogue
{
    private readonly OrderedDictionary<string, BundleUIInfoData> bundlesUIInfoDataById = [];

    /// <summary>The one map that also holds custom levels.</summary>
    private readonly OrderedDictionary<string, LevelUIInfoData> levelUIInfoDataById = [];
    private List<LevelUIInfoData>? officialLevelsUIInfoData;

    public static MenuCatalogue Current => PerRun<MenuCatalogue>.Value;

    public bool IsLoaded { get; private set; }

    public IEnumerable<LevelUIInfoData> Levels => levelUIInfoDataById.Values;

    /// <summary>In menu order. One list, shared by all who ask.</summary>
    public List<LevelUIInfoData> OfficialLevels =>
        officialLevelsUIInfoData ??= [.. Levels.Where(level => !level.IsCustomLevel).OrderBy(level => level.Order)];

    public IEnumerable<TriggerableUIInfoData> Skins =>
        All<TriggerableUIInfoData>().Where(triggerable => triggerable.IsSkin);

    /// <summary>The scene that is laid over every cutscene shares their prefix, but is no memory.</summary>
    public IEnumerable<CutsceneUIInfoData> Memories =>
        All<CutsceneUIInfoData>().Where(memory => memory.Id != BundleIds.SCN_CUTSCENE_BASE);

    public IEnumerable<GalleryUIInfoData> GalleryItems => All<GalleryUIInfoData>();

    /// <summary>An official bundle of any kind.</summary>
    public BundleUIInfoData? Find(string id) => bundlesUIInfoDataById.GetValueOrDefault(id);

    public LevelUIInfoData? FindLevel(string id) => levelUIInfoDataById.GetValueOrDefault(id);

    public void Fill(IEnumerable<BundleUIInfoData> records)
    {
        Clear();
        foreach (var record in records)
        {
            bundlesUIInfoDataById.Add(record.Id, record);
            if (record is LevelUIInfoData level)
                levelUIInfoDataById.Add(level.Id, level);
        }
        RecalculateLocks();
        IsLoaded = true;
    }

    public void Clear()
    {
        RemoveCustomLevels();
        foreach (var record in bundlesUIInfoDataById.Values)
            record.UnloadResources();
        bundlesUIInfoDataById.Clear();
        levelUIInfoDataById.Clear();
        officialLevelsUIInfoData = null;
        IsLoaded = false;
    }

    public void RecalculateLocks()
    {
        // A requirement's text names another level only if that one is unlocked, so all locks are settled first.
        foreach (var record in bundlesUIInfoDataById.Values)
            record.RecalculateLock();
        foreach (var record in bundlesUIInfoDataById.Values)
            record.RecalculateUnlockedVariables();
    }

    public void AddCustomLevel(LevelUIInfoData level)
    {
        levelUIInfoDataById[level.Id] = level;
        level.RecalculateUnlockedVariables();
    }

    public void RemoveCustomLevels()
    {
        foreach (var level in Levels.Where(level => level.IsCustomLevel).ToList())
        {
            level.UnloadResources();
            levelUIInfoDataById.Remove(level.Id);
        }
    }

    private IEnumerable<T> All<T>() => bundlesUIInfoDataById.Values.OfType<T>();
}
