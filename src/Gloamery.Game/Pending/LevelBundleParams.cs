/*
 * Base of the minigame parameter classes, which add their own fields to its type string.
 */
namespace Gloamery.Game.Minigames;

public class LevelBundleParams
{
    public string type = "";
}
