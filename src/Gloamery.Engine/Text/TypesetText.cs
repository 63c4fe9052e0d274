/*
 * Turns the first letters of a layout into glyph blobs, underline boxes and sprite boxes ready for
 * drawing. The constructor does all the work: it takes each letter's cell from the layout, shifts
 * it if asked, lets AddDecoration record underlines and sprites, and collects glyphs by style. The
 * blobs belong to this object and live until Dispose.
 */
using SkiaSharp;

namespace Gloamery.Engine.Text;

/// <summary>The first letters of a layout as runs of glyphs, kept so that an unchanged text is cheap to draw.</summary>
internal sealed class TypesetText : IDisposable
{
    public TypesetText(TextLayout layout, int count, Func<int, float, Vector2>? displace)
    {
        (Layout, Count, IsDisplaced) = (layout, count, displace is not null);
        var letters = layout.Paragraph.Letters;
        // Grouping by style gives each blob a single font and colour. An entry is made only when
        // its first glyph is about to be added, so no run is empty and Build has something to
        // return.
        Dictionary<TextStyle, (List<ushort> Glyphs, List<SKPoint> Points)> runs = [];
        for (var i = 0; i < count; i++)
        {
            var letter = letters[i];
            var cell = layout.CellOf(i);
            var shift = displace?.Invoke(i, cell.Left) ?? Vector2.Zero;
            // Displacements count y upwards while the layout counts it downwards, hence the minus.
            cell.Offset(shift.X, -shift.Y);
            AddDecoration(letter, cell);
            if (letter.HasGlyph)
            {
                var run = runs.TryGetValue(letter.Style, out var known) ? known : runs[letter.Style] = ([], []);
                run.Glyphs.Add(letter.Typeface.Glyph(letter.CodePoint).Id);
                run.Points.Add(new SKPoint(cell.Left, BaselineOf(cell)));
            }
        }
        foreach (var (style, run) in runs)
        {
            using var font = (style.Bold ? Typeface.Bold : Typeface.Regular).CreateFont(layout.Size);
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun([.. run.Glyphs], font, [.. run.Points]);
            Runs.Add((builder.Build()!, style.Color));
        }
    }

    public TextLayout Layout { get; }

    public int Count { get; }

    public bool IsDisplaced { get; }

    public List<(SKTextBlob Glyphs, Color? Color)> Runs { get; } = [];

    public List<(SKRect Box, Color? Color)> Underlines { get; } = [];

    public List<(SKRect Box, Sprite Sprite)> Sprites { get; } = [];

    public void Dispose() => Runs.ForEach(run => run.Glyphs.Dispose());

    private float BaselineOf(SKRect cell) => cell.Top + Layout.Size * TextLayout.Ascent;

    private void AddDecoration(Letter letter, SKRect cell)
    {
        var size = Layout.Size;
        if (letter.Sprite is { } sprite)
        {
            // Takes the side margins off the cell and trims its height from 1.32 to 1.25 font
            // sizes, 0.035 at each end.
            cell.Inflate(-size * Letter.SpriteMargin, size * (Letter.SpriteHeight - TextLayout.LineSpacing) / 2);
            Sprites.Add((cell, sprite));
        }
        else if (letter.Style.Underline)
        {
            // The extra half unit of width makes the boxes of neighbouring letters overlap.
            var line = SKRect.Create(cell.Left, BaselineOf(cell) + size * 0.12f, cell.Width + 0.5f, size * 0.07f);
            Underlines.Add((line, letter.Style.Color));
        }
    }
}
