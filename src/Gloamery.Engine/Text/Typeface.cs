using System.Collections.Concurrent;
using SkiaSharp;

namespace Gloamery.Engine.Text;

/// <summary>One weight of the built-in typeface, with its glyphs measured at a size of 1.</summary>
public sealed class Typeface
{
    /// <summary>Large enough for the rounding of advances not to matter.</summary>
    private const float MeasuringSize = 256;

    private readonly SKTypeface face;
    private readonly ConcurrentDictionary<int, (ushort Id, float Advance)> glyphs = new();

    private Typeface(string file)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(file);
        using var data = SKData.Create(stream);
        face = SKTypeface.FromData(data);
    }

    public static Typeface Regular { get; } = new("OpenSans-SemiBold.ttf");

    public static Typeface Bold { get; } = new("OpenSans-ExtraBold.ttf");

    /// <summary>An unhinted font, so that a text wraps at the same words at every window size.</summary>
    public SKFont CreateFont(float size) =>
        new(face, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    internal (ushort Id, float Advance) Glyph(int codePoint) =>
        glyphs.GetOrAdd(codePoint, static (codePoint, self) => self.Measure(codePoint), this);

    private (ushort, float) Measure(int codePoint)
    {
        using var font = CreateFont(MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return (id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}
