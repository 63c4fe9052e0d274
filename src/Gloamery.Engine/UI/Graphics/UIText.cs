using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>Rich text in a rectangle. It is parsed, wrapped and typeset again only when something changed.</summary>
public sealed class UIText : UIGraphic
{
    /// <summary>The height of a line, in font sizes.</summary>
    public const float LineSpacing = TextLayout.LineSpacing;

    private const float CaretWidth = 3;

    private (string Text, StyleSheet? Styles, bool Bold) parsed;
    private Paragraph? paragraph;
    private TextLayout? measured;
    private TextLayout? layout;
    private TypesetText? typeset;

    public string Text { get; set; } = "";

    /// <summary>In canvas units.</summary>
    public float Size { get; set; } = 36;

    /// <summary>When set, the text shrinks as far as this to fit its rectangle.</summary>
    public float? MinSize { get; set; }

    public bool Bold { get; set; }
    public bool Wraps { get; set; } = true;
    public TextAlign Align { get; set; }

    /// <summary>Where the text stands in a taller rectangle: 0 at the top, 1 at the bottom.</summary>
    public float Drop { get; set; } = 0.5f;

    /// <summary>With none, tags are shown as they are written.</summary>
    public StyleSheet? Styles { get; set; } = StyleSheet.Empty;

    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; }

    /// <summary>
    /// Radians round the text from its right: when set, a light falls on the letters from that side, brightening their
    /// near edge and shading the far one.
    /// </summary>
    public float? LightAngle { get; set; }

    /// <summary>How many characters are drawn; the hidden ones keep their room, so typing never moves a word.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Moves each character (y up), given its index and its x; asked again for every picture.</summary>
    public Func<int, float, Vector2>? DisplaceLetter { get; set; }

    /// <summary>Tags do not count; an inline sprite or a line break counts as one.</summary>
    public int CharacterCount => Paragraph.Letters.Length;

    public int LineCount => Layout.LineCount;

    public bool Overflows => Layout.Overflows;

    /// <summary>The character before which a caret stands; the text slides to keep it in view.</summary>
    internal int? Caret { get; set; }

    internal TextLayout Layout => layout = LayOut(layout, Rect.Size.X, Rect.Size.Y);

    internal override float NaturalWidth => Paragraph.NaturalWidth * Size;

    private Paragraph Paragraph
    {
        get
        {
            if (paragraph is null || parsed != (Text, Styles, Bold))
            {
                parsed = (Text, Styles, Bold);
                paragraph = new Paragraph(RichText.Parse(Text, Styles, Bold));
            }
            return paragraph;
        }
    }

    public int CodePointAt(int character) => Paragraph.Letters[character].CodePoint;

    public int LineOf(int character) => Layout.LineOf(character);

    /// <summary>The id of the link under a screen point, if there is one.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        UISystem.Current.Refresh();
        var index = Layout.LetterAt(Rect.ToLocal(screenPoint));
        return index < 0 ? null : Paragraph.Letters[index].Link;
    }

    internal override float NaturalHeight(float width) =>
        (measured = LayOut(measured, width, float.PositiveInfinity)).Height;

    protected internal override void Draw(UIPainter painter, SKRect box)
    {
        if (Alpha <= 0)
        {
            return;
        }
        if (Caret is { } caret)
        {
            var cell = Layout.CellOf(Math.Min(caret, CharacterCount));
            painter.Canvas.Translate(MathF.Min(0, box.Width - cell.Left - CaretWidth), 0);
            painter.Canvas.DrawRect(cell.Left, cell.Top, CaretWidth, cell.Height, painter.Fill(Color));
        }
        var text = Typeset();
        DrawGlyphs(painter, text, box);
        foreach (var (line, color) in text.Underlines)
        {
            painter.Canvas.DrawRect(line, painter.Fill(Faded(color ?? Color)));
        }
        foreach (var (cell, sprite) in text.Sprites)
        {
            painter.DrawSprite(sprite, cell, Faded(Color.White));
        }
    }

    protected override void OnDestroy() => typeset?.Dispose();

    private void DrawGlyphs(UIPainter painter, TypesetText text, SKRect box)
    {
        for (var i = 0; OutlineWidth > 0 && i < text.Runs.Count; i++)
        {
            // Fades ahead of the letters, through which it would otherwise show.
            var outline = OutlineColor with
            {
                A = OutlineColor.A * Alpha * Alpha,
            };
            painter.Canvas.DrawText(text.Runs[i].Glyphs, 0, 0, painter.Stroke(outline, 2 * OutlineWidth));
        }
        foreach (var (glyphs, color) in text.Runs)
        {
            var fill = painter.Fill(Faded(color ?? Color));
            using var light = LightAngle is { } angle ? Lit(fill.Color.WithAlpha(255), box, angle) : null;
            fill.Shader = light;
            painter.Canvas.DrawText(glyphs, 0, 0, fill);
            fill.Shader = null;
        }
    }

    // The paint's own opacity still applies over the shader's opaque colours.
    private static SKShader Lit(SKColor color, SKRect box, float angle)
    {
        var centre = new SKPoint(box.MidX, box.MidY);
        var reach = new SKPoint(MathF.Cos(angle) * box.Width / 2, -MathF.Sin(angle) * box.Height / 2);
        color.ToHsv(out var hue, out var saturation, out var value);
        var lit = SKColor.FromHsv(hue, saturation * 0.55f, MathF.Min(100, value + 25));
        var shaded = SKColor.FromHsv(hue, saturation, value * 0.82f);
        return SKShader.CreateLinearGradient(
            centre + reach,
            centre - reach,
            [lit, color, shaded],
            [0, 0.45f, 1],
            SKShaderTileMode.Clamp
        );
    }

    private Color Faded(Color color) => color with { A = Alpha };

    private TypesetText Typeset()
    {
        var count = Math.Clamp(VisibleCharacters, 0, CharacterCount);
        if (typeset?.Layout != Layout || typeset.Count != count || DisplaceLetter is not null || typeset.IsDisplaced)
        {
            typeset?.Dispose();
            typeset = new TypesetText(Layout, count, DisplaceLetter);
        }
        return typeset;
    }

    private TextLayout LayOut(TextLayout? last, float width, float height)
    {
        var frame = new TextFrame(width, height, Size, MinSize ?? Size, Wraps, Align, Drop);
        return last?.Paragraph == Paragraph && last.Frame == frame ? last : new TextLayout(Paragraph, frame);
    }
}
