/*
 * Lists no custom levels and answers any id with an empty bundle.
 */
namespace Gloamery.Game.CustomLevels;

public static class CustomLevelUtils
{
    public static FileInfo[] GetCustomLevelsFileInfos() => [];

    public static CustomLevelBundleData Load(string levelId, bool extractAssets) => new();
}
