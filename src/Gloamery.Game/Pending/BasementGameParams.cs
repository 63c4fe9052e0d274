/*
 * Adds one list of strings, empty at first, to LevelBundleParams.
 */
namespace Gloamery.Game.Minigames;

public sealed class BasementGameParams : LevelBundleParams
{
    public List<string> t = [];
}
