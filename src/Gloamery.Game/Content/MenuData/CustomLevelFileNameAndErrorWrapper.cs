namespace Gloamery.Game.Content;

/// <summary>A custom level file that cannot be listed: why, in the player's language, and its name without extension.</summary>
public sealed record CustomLevelFileNameAndErrorWrapper(string reason, string levelId);
