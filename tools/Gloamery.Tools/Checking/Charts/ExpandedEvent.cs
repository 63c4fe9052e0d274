namespace Gloamery.Tools.Checking.Charts;

/// <summary>An event that an element adds for a note of the score.</summary>
/// <param name="At">The quarter beat on which the song dispatches it.</param>
/// <param name="What">Words for a person, such as <c>the sound CarHorn</c>.</param>
/// <param name="Sound">The name of the sound that it plays, if it is one.</param>
public sealed record ExpandedEvent(long At, string What, NoteRole Role = NoteRole.Other, string? Sound = null);
