/*
 * Collects the assets that a level and its skins ask for, by alias, into three dictionaries with
 * one filling rule. ExtractFromBundles serves packaged levels and skin bundles,
 * ExtractFromCustomLevel serves custom levels, and both end in AddResourceToDictionary, which
 * refuses a missing asset and preloads newly added audio. Dialog strings are the exception: they
 * go straight to LocalizationManager. Clear unloads the audio and empties the dictionaries for the
 * next level.
 */
namespace Gloamery.Game.Content;

/// <summary>The sprites, sounds and tracks of the loaded level and its skins, by alias. The first to claim an alias keeps it.</summary>
internal sealed class LevelAssets
{
    public Dictionary<string, Sprite> sprites { get; } = [];
    public Dictionary<string, AudioClip> sounds { get; } = [];
    public Dictionary<string, AudioClip> clips { get; } = [];

    public async Task ExtractFromBundles(
        string currentBundleId,
        IReadOnlyDictionary<string, List<BundleRequiredResource>> requiredAssetsByBundle
    )
    {
        foreach (var (bundleId, resources) in requiredAssetsByBundle)
        {
            // Resources of the manifest's own bundle are filed under an empty id, so that key
            // stands for currentBundleId, which the callers have loaded by then. Another id is
            // awaited through Require.
            var bundle =
                bundleId.Length == 0
                    ? BundlesManager.GetSureAssetBundle(currentBundleId)
                    : await BundlesManager.Require(bundleId);
            foreach (var resource in resources)
                Extract(resource, bundle, currentBundleId);
        }
    }

    public void ExtractFromCustomLevel(
        CustomLevelBundleData level,
        IReadOnlyDictionary<string, List<BundleRequiredResource>> requiredAssetsByBundle
    )
    {
        // The bundle ids are ignored here, since each asset comes from the custom level itself.
        foreach (var resource in requiredAssetsByBundle.Values.SelectMany(resources => resources))
        {
            switch (resource.type)
            {
                case BundleRequiredResource.RESOURCE_TYPE_TRACK:
                    AddResourceToDictionary(clips, resource, level.SongClip, "");
                    break;
                case BundleRequiredResource.RESOURCE_TYPE_SPRITE:
                    AddResourceToDictionary(sprites, resource, level.GetSpriteByAlias(resource.alias), "");
                    break;
                case BundleRequiredResource.RESOURCE_TYPE_STRINGS:
                    // A level without dialog loads an empty text, whereas Extract throws when a
                    // dialog file is missing.
                    LocalizationManager.loadStrings(level.GetDialogDataForCurrentLanguage() ?? "", true);
                    break;
            }
        }
    }

    public void Clear()
    {
        // Clips are unloaded before the dictionaries let go of them, as they could not be reached
        // from here afterwards. Sprites are just forgotten.
        foreach (var clip in clips.Values.Concat(sounds.Values))
            clip.Unload();
        clips.Clear();
        sounds.Clear();
        sprites.Clear();
    }

    private void Extract(BundleRequiredResource resource, AssetBundle bundle, string currentBundleId)
    {
        var name = resource.GetAssetName();
        switch (resource.type)
        {
            case BundleRequiredResource.RESOURCE_TYPE_SOUND:
                AddResourceToDictionary(sounds, resource, bundle.FindClip(name), currentBundleId);
                break;
            case BundleRequiredResource.RESOURCE_TYPE_TRACK:
                AddResourceToDictionary(clips, resource, bundle.FindClip(name), currentBundleId);
                break;
            case BundleRequiredResource.RESOURCE_TYPE_SPRITE:
                AddResourceToDictionary(sprites, resource, bundle.FindSprite(name), currentBundleId);
                break;
            case BundleRequiredResource.RESOURCE_TYPE_STRINGS:
                var dialog = bundle.FindText(
                    name + ResourceManager.LANGUAGE_CODE_IN_FILE_SEPARATOR + SaveStateManager.GetLanguage()
                );
                LocalizationManager.LoadDialogStrings(name, dialog ?? throw Missing(resource, currentBundleId));
                break;
        }
    }

    private static void AddResourceToDictionary<T>(
        Dictionary<string, T> map,
        BundleRequiredResource resource,
        T? asset,
        string currentBundleId
    )
        where T : class
    {
        // The asset is checked before TryAdd runs, so a missing one throws even if its alias is
        // already taken. A second clip under a taken alias is neither stored nor preloaded.
        if (map.TryAdd(resource.alias, asset ?? throw Missing(resource, currentBundleId)) && asset is AudioClip clip)
            Mixer.Current.Preload(clip);
    }

    private static Exception Missing(BundleRequiredResource resource, string currentBundleId)
    {
        var message =
            $"The asset with alias: \"{resource.alias}\" was not found in the bundle \"{resource.GetBundleId()}\". (Current: \"{currentBundleId}\")";
        Log.Error(message);
        return new Exception(message);
    }
}
