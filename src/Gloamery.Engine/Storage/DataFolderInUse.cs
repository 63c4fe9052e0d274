namespace Gloamery.Engine.Storage;

/// <summary>
/// Provided by a host that found its data folder held by another copy of the game. The game then runs on a folder of
/// its own only to tell the player so, and ends.
/// </summary>
public sealed record DataFolderInUse(string Folder);
