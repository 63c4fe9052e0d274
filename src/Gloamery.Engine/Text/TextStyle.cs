namespace Gloamery.Engine.Text;

/// <summary>What markup changes about a stretch of text; no colour means the text's own.</summary>
public readonly record struct TextStyle(Color? Color = null, bool Bold = false, bool Underline = false)
{
    internal TextStyle Within(TextStyle outer) =>
        new(Color ?? outer.Color, Bold || outer.Bold, Underline || outer.Underline);
}
