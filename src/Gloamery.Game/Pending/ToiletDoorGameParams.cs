/*
 * Marks parameters as those of the toilet door game, with only inherited data.
 */
namespace Gloamery.Game.Minigames;

public sealed class ToiletDoorGameParams : LevelBundleParams;
