namespace Gloamery.Tools.Checking;

/// <summary>A text key written as a literal string in the game's code.</summary>
/// <param name="Where">The type and method that asks for it.</param>
public sealed record CodeText(string Key, string Where);
