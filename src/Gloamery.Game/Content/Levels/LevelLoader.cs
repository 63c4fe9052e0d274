/*
 * Loads a level in a fixed order of phases and leaves the result in LoadedLevel.Current, which the
 * methods here share. Load looks the level up in the menu catalogue, then takes its manifest
 * either from a custom level file or from a packaged bundle. It completes the manifest with the
 * skins that a level needs, loads the bundles it depends on, and then the skins, the song data and
 * the assets. LoadMissingSkins and BuildSongData can also be called alone with another score, once
 * a level is in place.
 */
namespace Gloamery.Game.Content;

/// <summary>Turns a level id into a playable level: its bundles, skins, song data and assets.</summary>
internal static class LevelLoader
{
    private const string Timer = "LoadLevelAsync";

    private static LoadedLevel Level => LoadedLevel.Current;

    public static async Task Load(string levelId, bool challengeMode, bool loadInnerAssets)
    {
        BundlesManager.millisLoad = 0;
        var info = InfoOf(levelId);
        var custom = info.IsCustomLevel ? ReadCustomLevel(levelId) : null;
        var bundle = info.IsCustomLevel ? null : await BundlesManager.Require(levelId);
        // At this point a packaged level has its bundle fetched, while a custom one has been read
        // and checked and its manifest already stored in Level.
        if (!loadInnerAssets)
            return;

        LogUtils.StartTimer(Timer);
        // Either custom or bundle is null, never both. ReadCustomLevel refuses a level without a
        // manifest, so the right-hand side runs for packaged levels alone.
        var manifest = Level.Manifest =
            custom?.Manifest ?? ResourceManager.ExtractBundleManifestFromLevelBundle(bundle!);
        Level.Params = bundle is null ? null : ResourceManager.ExtractParamsFromLevelBundle(bundle);
        // The requests go into the manifest's skin table, from which LoadSkins builds Level.Skins,
        // so they must be made before that phase.
        RequestFixedSkins(manifest, challengeMode);
        await Timed("Load direct bundle dependencies", () => BundlesManager.LoadDependencies(levelId, levelId));
        MemeSpriteUtils.AddMemeSpriteRequestsFromBundleManifest(manifest);
        ScreenSpriteUtils.AddScreenSpriteRequestsFromBundleManifest(manifest);
        await Timed("Load triggerable dependencies", () => LoadTriggerableDependencies(info));
        await Timed("Load triggerables", () => LoadSkins(manifest));
        await Timed(
            "Song data",
            () =>
            {
                BuildSongData(manifest.Score);
                return Task.CompletedTask;
            }
        );
        // Skins have by now put their own assets into the same Level.Assets. As the first claim on
        // an alias wins, a skin's asset takes precedence over the level's asset of the same alias;
        // moving this phase before the skins would reverse that.
        await Timed("Assets extraction", () => ExtractAssets(manifest, custom));
        LogUtils.StopTimer(Timer);
    }

    /// <summary>
    /// The lists of all the level's triggerables are joined without removing duplicates, so a
    /// bundle that two of them need appears twice.
    /// </summary>
    public static List<string> TriggerableDependencies(LevelUIInfoData level) =>
        [.. level.TriggerablesId.SelectMany(BundlesManager.GetDependentBundlesFromBundlesManifestStart)];

    private static LevelUIInfoData InfoOf(string levelId)
    {
        if (!BundlesManager.AreBundlesManifestsLoaded())
            throw new Exception("Before loading a level the bundles manifest must be loaded.");
        if (MenuCatalogue.Current.FindLevel(levelId) is { } info)
            return info;
        Log.Error($"{levelId} not found.");
        throw new KeyNotFoundException($"{levelId} not found.");
    }

    private static CustomLevelBundleData ReadCustomLevel(string levelId)
    {
        // The file may have been moved or deleted since the list was read.
        if (!File.Exists(CustomLevelUtils.FileOf(levelId)))
            throw new CustomLevelUtils.LevelIdDifferentFromFileException(levelId);
        var level = CustomLevelUtils.Load(levelId, true);
        if (level.Manifest is null)
            throw new InvalidDataException(level.GetErrorMessage());
        // The file may have been replaced since it was listed.
        if (level.Manifest.id != levelId)
            throw new InvalidDataException(LocalizationManager.getString("customlevels.error.file.changed"));
        if (CustomLevelListing.FindFault(level.Manifest, CustomLevelUtils.FileOf(levelId)) is { } fault)
            throw new InvalidDataException(LocalizationManager.getString(fault));
        Level.Manifest = level.Manifest;
        return level;
    }

    private static void RequestFixedSkins(BundleManifest manifest, bool challengeMode)
    {
        // A skin that the manifest already names wins over the player's choice, and that choice
        // wins over the default bundle of the triggerable.
        var record = SaveStateManager.PlayerData;
        Request("Core");
        Request("Doll", record.DollSkin);
        Request("Melody");
        Request("Purrkin", record.PurrkinSkin);
        Request("GameOver");
        if (challengeMode)
            manifest.AddTriggerableSkinRequestIfNotSet("Challenge", "trg-Challenge");

        // A chosen skin may be gone, as in a record that came from another version of the game.
        void Request(string triggerable, string chosen = "") =>
            manifest.AddTriggerableSkinRequestIfNotSet(
                triggerable,
                MenuCatalogue.Current.Find(chosen) is TriggerableUIInfoData
                    ? chosen
                    : BundlesManager.GenerateTriggerableBundleId(triggerable)
            );
    }

    private static async Task LoadTriggerableDependencies(LevelUIInfoData level)
    {
        foreach (var id in TriggerableDependencies(level))
            await BundlesManager.GetAssetBundleAsync(id);
    }

    private static Task LoadSkins(BundleManifest manifest)
    {
        // Visitors of a mini-game are not in the score, so their names are added here; otherwise
        // their skins would not be requested.
        var names = manifest.Score.GetTriggerablesNames().Concat(LevelParamsReader.Visitors(Level.Params)).ToList();
        // Said first, as the plainer reason: a track that names no triggerable has no skin either.
        names.ForEach(name => TriggerableFactory.ClassOf(name));
        // The new object works on the manifest's own table, so the default skins that LoadAll adds
        // show up in the manifest too.
        Level.Skins = new TriggerableSkins(manifest.GetSkinsFileByTriggerable());
        return Level.Skins.LoadAll(names);
    }

    /// <summary>
    /// Level.Skins is kept rather than replaced, so LoadAll skips the triggerables that already
    /// have templates and loads just the new ones.
    /// </summary>
    public static Task LoadMissingSkins(QXSD score) => Level.Skins.LoadAll(score.GetTriggerablesNames());

    public static void BuildSongData(QXSD score)
    {
        // Old loop moments are cleared before the build and the new ones are declared original
        // after it. The song data is handed to SongManager while still empty and filled in place.
        // If an attack is left unfinished, the error is logged and passed on, and the two closing
        // calls do not run.
        TrackManager.ClearLastLoopMoments();
        var songData = new SongData();
        SongManager.SetSongData(songData);
        try
        {
            QXSD.BuildSongDataFromQXSD(songData, score);
        }
        catch (TriggerableElement.AttackEventNotFinishedException unfinished)
        {
            Log.Error(unfinished);
            throw;
        }
        Managers.Find<SongManager>()?.FinishedSetSongData();
        TrackManager.OriginalLoopMomentsSet();
    }

    private static async Task ExtractAssets(BundleManifest manifest, CustomLevelBundleData? custom)
    {
        if (custom is null)
            await Level.Assets.ExtractFromBundles(manifest.id, manifest.GetRequiredAssetsByBundleId());
        else
            Level.Assets.ExtractFromCustomLevel(custom, manifest.GetRequiredAssetsByBundleId());
    }

    private static async Task Timed(string phase, Func<Task> work)
    {
        // The work comes as a function, not as a started task, so that the timer is running before
        // the phase begins.
        LogUtils.StartTimer($"{Timer} > {phase}");
        await work();
        LogUtils.StopTimer($"{Timer} > {phase}");
    }
}
