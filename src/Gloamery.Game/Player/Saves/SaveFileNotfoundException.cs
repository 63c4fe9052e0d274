namespace Gloamery.Game.Player;

/// <summary>There is no local save.</summary>
public sealed class SaveFileNotfoundException : Exception;
