/*
 * Gives names to the bundle ids that code refers to directly, so that a spelling is kept in one
 * place. The start of an id tells its kind, as BundleManifest.KindOf reads it, and that comparison
 * is case-sensitive, so the lower-case spelling matters. The values are constants and are copied
 * into the code that uses them, so another assembly must be rebuilt after a change.
 */
namespace Gloamery.Game.Content;

/// <summary>The ids of the bundles that the code knows by name.</summary>
public static class BundleIds
{
    public const string LEVEL_PIGEON = "lvl-pigeon";
    public const string LEVEL_CAR = "lvl-car";
    public const string LEVEL_PHOTOGRAPHER = "lvl-photographer";
    public const string LEVEL_POLICE = "lvl-police";
    public const string LEVEL_CARER = "lvl-carer";
    public const string LEVEL_NURSE = "lvl-nurse";
    public const string LEVEL_CLOWN = "lvl-clown";
    public const string LEVEL_A_NEW_BEGINNING = "lvl-a-new-beginning";
    public const string LEVEL_THAT_PLACE = "lvl-that-place";
    public const string LEVEL_BIRTHDAY = "lvl-birthday";
    public const string LEVEL_EVIL_MOTHER = "lvl-evil-mother";
    public const string LEVEL_CREDITS = "lvl-credits";
    /// <summary>
    /// A special level has the id of its plain level with "-special" added, but not every level
    /// above has one: the birthday and the credits, for example, do not.
    /// </summary>
    public const string LEVEL_PIGEON_SPECIAL = "lvl-pigeon-special";
    public const string LEVEL_CAR_SPECIAL = "lvl-car-special";
    public const string LEVEL_PHOTOGRAPHER_SPECIAL = "lvl-photographer-special";
    public const string LEVEL_POLICE_SPECIAL = "lvl-police-special";
    public const string LEVEL_CARER_SPECIAL = "lvl-carer-special";
    public const string LEVEL_NURSE_SPECIAL = "lvl-nurse-special";
    public const string LEVEL_CLOWN_SPECIAL = "lvl-clown-special";
    public const string LEVEL_EVIL_MOTHER_SPECIAL = "lvl-evil-mother-special";
    public const string LVL_ENCOURAGE_EVIL = "lvl-encourage-evil";
    public const string LEVEL_BLOCKS_POINTS_EVIL = "lvl-blocks-points-evil";
    /// <summary>
    /// The id carries a number where the constant carries a description, so it cannot be worked out
    /// from the name.
    /// </summary>
    public const string LEVEL_CAKE_EVERYBODY_IS_HERE = "lvl-cake-6";
    public const string SCN_MAIN_MENU = "scn-main-menu";
    public const string SCN_SAVE_FILE_SELECTION = "scn-save-file-selection";
    public const string SCN_APP_VERSION = "scn-app-version";
    public const string SCN_GAME = "scn-game";
    public const string SCN_CUTSCENE_BASE = "scn-cutscene-base";
    public const string RES_TRANSITION_OVERLAP = "res-transition-overlap";
    public const string RES_CUTSCENE_PICTURES = "res-cutscene-pictures";
    public const string TRG_PURRKIN_EVIL = "trg-purrkin-evil";
}
