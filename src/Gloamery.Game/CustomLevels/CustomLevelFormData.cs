/*
 * Gathers the level editor's choices in memory and works out the level id from them at each
 * reading. Values are stored as given, without a check, until CustomLevelUtils.Build hands the
 * form to the builder. The id follows the editor version, creation date, author and user id, so a
 * second save keeps its id just as long as those four stay the same.
 */
using System.Globalization;

namespace Gloamery.Game.CustomLevels;

/// <summary>What the player chose in the level editor, and the level id that follows from it.</summary>
public sealed class CustomLevelFormData
{
    public string userLevelId { get; private set; } = "";
    public OrderedDictionary<string, string> LevelNames { get; } = [];
    public string AuthorName { get; set; } = "";
    public DateTime CreationDate { get; set; }
    public string MidiFilePath { get; set; } = "";
    public string SongFilePath { get; set; } = "";
    public string CoverImagePath { get; set; } = "";
    public string IconImagePath { get; set; } = "";
    public uint LevelEditorVersion { get; set; }
    public List<string> DialogDataPaths { get; set; } = [];
    public OrderedDictionary<string, string> SpritePathsByAlias { get; } = [];
    public List<BundleMemeSprite1> MemeSpriteRequests { get; } = [];
    public List<BundleScreenSprite1> ScreenSpriteRequests { get; } = [];

    /// <summary>Numbers are written without leading zeros, so 18:05:09 becomes 1859.</summary>
    public string LevelId =>
        string.Join(
            CustomLevelUtils.ID_SEPARATOR,
            CustomLevelUtils.CUSTOM_LEVEL_ID_PREFIX,
            Number(LevelEditorVersion),
            Number(CreationDate.Year) + Number(CreationDate.Month) + Number(CreationDate.Day),
            Number(CreationDate.Hour) + Number(CreationDate.Minute) + Number(CreationDate.Second),
            AuthorName,
            userLevelId
        );

    public void SetUserLevelId(string id) => userLevelId = id;

    /// <summary>
    /// A second name for the same language replaces the first and keeps its place in the order.
    /// </summary>
    public void SetNameTranslation(string languageCode, string name) => LevelNames[languageCode] = name;

    public void SetSprite(string alias, string path) => SpritePathsByAlias[alias] = path;

    /// <summary>
    /// The editor numbers a request by this list's count, so taking a single one out would make a
    /// number come twice: of 1, 2 and 3 without 2, the next would be 3 again.
    /// </summary>
    public void SetMemeSpriteRequest(BundleMemeSprite1 request) => MemeSpriteRequests.Add(request);

    public void SetScreenSpriteRequest(BundleScreenSprite1 request) => ScreenSpriteRequests.Add(request);

    public void ClearMemeSprites() => MemeSpriteRequests.Clear();

    public void ClearScreenSprites() => ScreenSpriteRequests.Clear();

    /// <summary>
    /// The invariant culture keeps the id free of the player's regional settings.
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
