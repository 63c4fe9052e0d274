namespace Gloamery.Game.CustomLevels;

/// <summary>A custom level as read from its file, or the reason why it could not be read.</summary>
public sealed class CustomLevelBundleData
{
    public enum ErrorType
    {
        None = 0,
        UnknownError = 1,
        VersionNotFound = 2,
    }

    public ErrorType Error { get; init; }
    public int FileVersion { get; init; }

    /// <summary>Null in an error result.</summary>
    public BundleManifest? Manifest { get; init; }

    /// <summary>Null unless the assets were extracted.</summary>
    public AudioClip? SongClip { get; init; }
    public Sprite? CoverSprite { get; init; }
    public Sprite? IconSprite { get; init; }

    /// <summary>Each dialog file's whole text, by language code, in the order of the file.</summary>
    public OrderedDictionary<string, string> DialogTextsByLanguage { get; init; } = [];
    public IReadOnlyDictionary<string, Sprite> SpritesByAlias { get; init; } = new Dictionary<string, Sprite>();
    public List<BundleMemeSprite1> MemeSpriteRequests => Manifest?.memeSprites ?? [];

    public static CustomLevelBundleData Failed(ErrorType error, int fileVersion) =>
        new() { Error = error, FileVersion = fileVersion };

    public string? GetErrorMessage() =>
        Error switch
        {
            ErrorType.VersionNotFound => LocalizationManager.getString("customlevels.error.file.versionNotAvailable"),
            ErrorType.UnknownError => LocalizationManager.getString("customlevels.error.file.unknown"),
            _ => null,
        };

    /// <summary>The player's language when the level has it, else the first dialog file's.</summary>
    public string? GetDialogDataForCurrentLanguage() =>
        DialogTextsByLanguage.TryGetValue(SaveStateManager.GetLanguage(), out var text) ? text
        : DialogTextsByLanguage.Count > 0 ? DialogTextsByLanguage.GetAt(0).Value
        : null;

    /// <exception cref="KeyNotFoundException">The level holds no sprite of that alias.</exception>
    public Sprite GetSpriteByAlias(string alias) =>
        SpritesByAlias.TryGetValue(alias, out var sprite)
            ? sprite
            : throw new KeyNotFoundException($"The level holds no sprite named \"{alias}\".");
}
