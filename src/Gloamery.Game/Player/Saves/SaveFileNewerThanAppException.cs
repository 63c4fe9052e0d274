namespace Gloamery.Game.Player;

/// <summary>The save was written by a newer version of the game.</summary>
public sealed class SaveFileNewerThanAppException : Exception;
