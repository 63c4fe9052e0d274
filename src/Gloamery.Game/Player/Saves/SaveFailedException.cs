namespace Gloamery.Game.Player;

/// <summary>The record could not be written, and there is no earlier one on disk to carry on from.</summary>
public sealed class SaveFailedException(string message, IOException cause) : IOException(message, cause);
