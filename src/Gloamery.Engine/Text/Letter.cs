namespace Gloamery.Engine.Text;

/// <summary>One visible character of a text, or one inline sprite.</summary>
internal readonly record struct Letter(int CodePoint, TextStyle Style, string? Link = null, Sprite? Sprite = null)
{
    public const int SpriteCodePoint = 0xFFFC;

    /// <summary>The height of an inline sprite, in font sizes.</summary>
    public const float SpriteHeight = 1.25f;

    /// <summary>The air on either side of an inline sprite, in font sizes.</summary>
    public const float SpriteMargin = 0.08f;

    public bool IsSpace => CodePoint is ' ' or '\t';

    public bool IsLineBreak => CodePoint == '\n';

    public bool HasGlyph => CodePoint > ' ' && CodePoint != SpriteCodePoint;

    public Typeface Typeface => Style.Bold ? Typeface.Bold : Typeface.Regular;

    /// <summary>The width taken on a line, in font sizes.</summary>
    public float Advance =>
        Sprite is not null ? SpriteHeight * Sprite.Size.X / Sprite.Size.Y + 2 * SpriteMargin
        : IsSpace ? Typeface.Glyph(' ').Advance
        : HasGlyph ? Typeface.Glyph(CodePoint).Advance
        : 0;
}
