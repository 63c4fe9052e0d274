using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Gloamery.Engine.Rendering;

/// <summary>An immutable picture for a surface. It is turned into pixels only when it is drawn.</summary>
public sealed class Texture
{
    private const float LongestSide = 512;
    private static readonly ConditionalWeakTable<Sprite, Texture> OfSprites = [];

    private readonly Lazy<Sprite> sprite;
    private readonly Lazy<Vector2> pixels;

    private Texture(Func<Sprite> make, Lazy<Vector2> pixels) =>
        (sprite, this.pixels) = (new Lazy<Sprite>(make), pixels);

    /// <summary>A painting given as the SVG elements of a canvas of that size, y pointing down.</summary>
    public static Texture FromSvg(int width, int height, string elements, float pixelsPerUnit = 1) =>
        new(
            () =>
                Sprite.FromSvg(
                    "painting",
                    $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{elements}</svg>"""
                ),
            new Lazy<Vector2>(new Vector2(width, height) * pixelsPerUnit)
        );

    public static Texture From(Sprite sprite) =>
        OfSprites.GetValue(
            sprite,
            // Measuring a drawing may mean parsing it, which waits, as the rest does, until it is drawn.
            source => new Texture(
                () => source,
                new Lazy<Vector2>(() =>
                {
                    float longest = MathF.Max(source.Size.X, source.Size.Y);
                    float wanted = source.Pixels is null ? LongestSide : MathF.Min(longest, 4 * LongestSide);
                    return source.Size * wanted / longest;
                })
            )
        );

    /// <summary>Premultiplied RGBA, top row first. The caller disposes it.</summary>
    public SKBitmap Rasterize()
    {
        (int width, int height) = (
            Math.Max((int)MathF.Round(pixels.Value.X), 1),
            Math.Max((int)MathF.Round(pixels.Value.Y), 1)
        );
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        sprite.Value.Draw(canvas, new SKRect(0, 0, width, height));
        return bitmap;
    }
}
