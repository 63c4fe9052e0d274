/*
 * Sets the cake game's parameters apart by type alone, with no data beyond LevelBundleParams.
 */
namespace Gloamery.Game.Minigames;

public sealed class CakeGameParams : LevelBundleParams;
