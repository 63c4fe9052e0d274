namespace Gloamery.ContentBuild;

/// <summary>A line of a source file. It prints in the form that build tools and editors can jump to.</summary>
public readonly record struct Place(string File, int Line = 1)
{
    public ContentMistake Mistake(string reason) => new(this, reason);

    public override string ToString() => $"{File}({Line})";
}
