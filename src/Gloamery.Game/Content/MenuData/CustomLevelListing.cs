namespace Gloamery.Game.Content;

/// <summary>Makes menu records of the custom level files. These come from strangers, so nothing in them is trusted.</summary>
internal static class CustomLevelListing
{
    public static List<LevelUIInfoData> LoadCustomLevelsUIData(List<CustomLevelFileNameAndErrorWrapper> errors)
    {
        List<LevelUIInfoData> levels = [];
        CustomLevelUtils.ForgetListedFiles();
        foreach (var file in CustomLevelUtils.GetCustomLevelsFileInfos())
        {
            if (TryList(file.FullName, levels) is { } reason)
                errors.Add(new CustomLevelFileNameAndErrorWrapper(reason, CustomLevelIds.StemOf(file.Name)));
        }
        return levels;
    }

    /// <summary>The key of the text that says why the manifest is refused; null when it is sound.</summary>
    /// <param name="ownFile">The file the manifest came from, which may hold its id.</param>
    public static string? FindFault(BundleManifest manifest, string? ownFile = null)
    {
        if (
            CustomLevelIds.FindFault(manifest.id, CustomLevelUtils.CheckIfCustomLevelsFolderExists(), ownFile) is
            { } bad
        )
            return bad;
        string[] cutscenes = manifest.HasCutscene() ? [manifest.cutscene] : [];
        var named = manifest.bd.Concat(manifest.skins.Select(skin => skin.file.ToLowerInvariant())).Concat(cutscenes);
        return named.All(BundleCatalog.Current.IsOfficial) ? null : "customlevels.error.file.unknownBundle";
    }

    /// <summary>Adds the file's level to the list, or answers why it cannot.</summary>
    private static string? TryList(string path, List<LevelUIInfoData> levels)
    {
        try
        {
            var data = CustomLevelUtils.LoadFile(path, false);
            if (data.Manifest is not { } manifest)
                return data.GetErrorMessage() ?? Unreadable();
            if (FindFault(manifest, path) is { } fault)
                return LocalizationManager.getString(fault);
            if (levels.Any(other => string.Equals(other.Id, manifest.id, StringComparison.OrdinalIgnoreCase)))
                return LocalizationManager.getString("customlevels.error.file.duplicateId");

            var level = new LevelUIInfoData(manifest, isCustomLevel: true)
            {
                Icon = data.IconSprite,
                FullImage = data.CoverSprite,
            };
            MenuDataBatch.SetTriggerableIdsForLevelUIData(level, manifest.Score.GetTriggerablesNames());
            BundleCatalog.Current.Upsert(manifest);
            levels.Add(level);
            CustomLevelUtils.RememberFile(manifest.id, path);
            return null;
        }
        catch (Exception failure)
        {
            Log.Warning($"The custom level file \"{Path.GetFileName(path)}\" cannot be read: {failure.Message}");
            return Unreadable();
        }
    }

    private static string Unreadable() => LocalizationManager.getString("customlevels.error.file.unknown");
}
