namespace Gloamery.Game.Content;

/// <summary>Makes menu records of the custom level files. These come from strangers, so nothing in them is trusted.</summary>
internal static class CustomLevelListing
{
    public static List<LevelUIInfoData> LoadCustomLevelsUIData(List<CustomLevelFileNameAndErrorWrapper> errors)
    {
        List<LevelUIInfoData> levels = [];
        foreach (var file in CustomLevelUtils.GetCustomLevelsFileInfos())
        {
            var levelId = Path.GetFileNameWithoutExtension(file.Name);
            if (TryList(levelId, levels) is { } reason)
                errors.Add(new CustomLevelFileNameAndErrorWrapper(reason, levelId));
        }
        return levels;
    }

    /// <summary>The key of the text that says why the manifest is refused; null when it is sound.</summary>
    public static string? FindFault(BundleManifest manifest)
    {
        if (!manifest.id.StartsWith(BundleIds.CustomLevelPrefix, StringComparison.Ordinal))
            return "customlevels.error.file.notCustomId";
        string[] cutscenes = manifest.HasCutscene() ? [manifest.cutscene] : [];
        var named = manifest.bd.Concat(manifest.skins.Select(skin => skin.file.ToLowerInvariant())).Concat(cutscenes);
        return named.All(BundleCatalog.Current.IsOfficial) ? null : "customlevels.error.file.unknownBundle";
    }

    /// <summary>Adds the file's level to the list, or answers why it cannot.</summary>
    private static string? TryList(string levelId, List<LevelUIInfoData> levels)
    {
        try
        {
            var data = CustomLevelUtils.Load(levelId, false);
            if (data.manifest is not { } manifest)
                return data.GetErrorMessage() ?? Unreadable();
            if (FindFault(manifest) is { } fault)
                return LocalizationManager.getString(fault);
            if (levels.Any(other => other.Id == manifest.id))
                return LocalizationManager.getString("customlevels.error.file.duplicateId");

            var level = new LevelUIInfoData(manifest, isCustomLevel: true)
            {
                Icon = data.iconImage,
                FullImage = data.coverImage,
            };
            MenuDataBatch.SetTriggerableIdsForLevelUIData(level, manifest.Score.GetTriggerablesNames());
            BundleCatalog.Current.Upsert(manifest);
            levels.Add(level);
            return null;
        }
        catch (Exception failure)
        {
            Log.Warning($"The custom level \"{levelId}\" cannot be read: {failure.Message}");
            return Unreadable();
        }
    }

    private static string Unreadable() => LocalizationManager.getString("customlevels.error.file.unknown");
}
