namespace Gloamery.Music;

/// <summary>A word of a line with its place in the section, in quarter beats.</summary>
internal readonly record struct Step(string Word, double Start, double Length);
