/*
 * Gives the corridor toilet game a parameter type that holds just the inherited data.
 */
namespace Gloamery.Game.Minigames;

public sealed class CorridorToiletGameParams : LevelBundleParams;
