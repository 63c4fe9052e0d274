/*
 * Adds a string list and a number to the level parameters.
 */
namespace Gloamery.Game.Minigames;

public sealed class BlocksGameParams : LevelBundleParams
{
    public List<string> bt = [];
    public int mnm;

    public void Initialize() { }

    /// <summary>
    /// Hands out the list itself, so a caller's changes show in bt.
    /// </summary>
    public List<string> GetTriggerablesToLoad() => bt;
}
