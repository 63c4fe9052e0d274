/*
 * Groups a custom level's manifest, song and images, each null unless set at creation.
 */
namespace Gloamery.Game.CustomLevels;

public sealed class CustomLevelBundleData
{
    public BundleManifest? manifest { get; init; }
    public AudioClip? songClip { get; init; }
    public Sprite? iconImage { get; init; }
    public Sprite? coverImage { get; init; }

    /// <summary>
    /// Throws for every alias, so callers must catch KeyNotFoundException, not test for null.
    /// </summary>
    public Sprite GetSpriteByAlias(string alias) => throw new KeyNotFoundException(alias);

    public string? GetDialogDataForCurrentLanguage() => null;

    public string? GetErrorMessage() => null;
}
