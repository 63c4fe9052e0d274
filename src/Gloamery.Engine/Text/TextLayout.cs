using SkiaSharp;

namespace Gloamery.Engine.Text;

/// <summary>Where each letter of a paragraph stands in a frame, with y running down from the frame's top.</summary>
internal sealed class TextLayout
{
    /// <summary>The distance between baselines, in font sizes.</summary>
    public const float LineSpacing = 1.32f;

    /// <summary>From a line's top to its baseline, in font sizes: this centres the capitals on the line.</summary>
    public const float Ascent = 1.015f;

    private const float ShrinkStep = 0.95f;

    private readonly List<TextLine> lines;
    private readonly float top;

    public TextLayout(Paragraph paragraph, TextFrame frame)
    {
        (Paragraph, Frame, Size) = (paragraph, frame, frame.Size);
        lines = Wrap();
        while (Size > frame.MinSize && (Overflows || lines.Exists(line => line.SplitsWord)))
        {
            Size = MathF.Max(frame.MinSize, Size * ShrinkStep);
            lines = Wrap();
        }
        top = float.IsFinite(frame.Height) ? (frame.Height - Height) * frame.Drop : 0;
    }

    public Paragraph Paragraph { get; }

    public TextFrame Frame { get; }

    /// <summary>The font size after shrinking to fit.</summary>
    public float Size { get; }

    public int LineCount => lines.Count;

    public float LineHeight => Size * LineSpacing;

    public float Height => lines.Count * LineHeight;

    public bool Overflows => Height > Frame.Height + 1 || lines.Max(line => line.Width) * Size > Frame.Width + 1;

    /// <summary>The part of the frame that the letters cover, without the air above and below them.</summary>
    public SKRect InkBounds
    {
        get
        {
            var widest = lines.MaxBy(line => line.Width);
            var air = (LineHeight - Size) / 2;
            return SKRect.Create(LeftOf(widest), top + air, widest.Width * Size, Height - 2 * air);
        }
    }

    /// <summary>The ink of each line on its own: beside the short line of a wrapped text, the frame is bare.</summary>
    public IEnumerable<SKRect> LineInks
    {
        get
        {
            var air = (LineHeight - Size) / 2;
            return lines.Select(
                (line, row) => SKRect.Create(LeftOf(line), top + row * LineHeight + air, line.Width * Size, Size)
            );
        }
    }

    /// <summary>The line of a letter; an index past the end is on the last line.</summary>
    public int LineOf(int index)
    {
        var line = 0;
        while (line < lines.Count - 1 && index >= lines[line].End)
        {
            line++;
        }
        return line;
    }

    /// <summary>The full-height box of a letter; the index just past the end gives the empty box there.</summary>
    public SKRect CellOf(int index)
    {
        var row = LineOf(index);
        var left = LeftOf(lines[row]) + Paragraph.WidthOf(lines[row].Start, index) * Size;
        var width = index < Paragraph.Letters.Length ? Paragraph.WidthOf(index, index + 1) * Size : 0;
        return SKRect.Create(left, top + row * LineHeight, width, LineHeight);
    }

    /// <summary>The letter under a point, or -1.</summary>
    public int LetterAt(SKPoint point)
    {
        for (var i = 0; i < Paragraph.Letters.Length; i++)
        {
            if (CellOf(i).Contains(point))
            {
                return i;
            }
        }
        return -1;
    }

    private List<TextLine> Wrap() => Paragraph.Wrap(Frame.Wraps ? Frame.Width / Size : float.PositiveInfinity);

    private float LeftOf(TextLine line) => (Frame.Width - line.Width * Size) * (int)Frame.Align / 2;
}
