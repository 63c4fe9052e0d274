using SkiaSharp;
using Svg.Skia;

namespace Gloamery.Engine.Assets;

/// <summary>An immutable picture, either vector art or pixels. Any thread may draw it.</summary>
public sealed class Sprite
{
    private Sprite(string name, Vector2 size, SKPicture? drawing, SKImage? pixels)
    {
        Name = name;
        Size = size;
        Drawing = drawing;
        Pixels = pixels;
    }

    public string Name { get; }

    /// <summary>The natural size: pixels, or the units of the drawing.</summary>
    public Vector2 Size { get; }

    public SKPicture? Drawing { get; }

    public SKImage? Pixels { get; }

    public static Sprite FromImage(string name, SKImage image) =>
        new(name, new Vector2(image.Width, image.Height), null, image);

    public static Sprite FromDrawing(string name, SKPicture drawing) =>
        new(name, new Vector2(drawing.CullRect.Width, drawing.CullRect.Height), drawing, null);

    /// <exception cref="InvalidDataException">The text draws nothing.</exception>
    public static Sprite FromSvg(string name, string svg) =>
        FromDrawing(
            name,
            new SKSvg().FromSvg(svg) ?? throw new InvalidDataException($"\"{name}\" is not an SVG drawing.")
        );

    /// <summary>Draws the sprite stretched over an area.</summary>
    public void Draw(SKCanvas canvas, SKRect area, SKPaint? paint = null)
    {
        if (Pixels is not null)
        {
            canvas.DrawImage(Pixels, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            return;
        }

        var fit = SKMatrix.CreateScaleTranslation(area.Width / Size.X, area.Height / Size.Y, area.Left, area.Top);
        canvas.DrawPicture(Drawing, fit, paint);
    }

    /// <summary>The sprite as premultiplied RGBA pixels.</summary>
    public SKImage Rasterize(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Draw(surface.Canvas, new SKRect(0, 0, width, height));
        return surface.Snapshot();
    }
}
