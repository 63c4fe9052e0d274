namespace Gloamery.Music;

/// <summary>A part of a song's music with a recording of its own. A muted one waits for the level to bring it in.</summary>
public sealed record Stem(string Name, bool Muted);
