namespace Gloamery.Game.Player;

/// <summary>The bytes are not a save.</summary>
public sealed class WrongSaveFileFormatException : Exception;
