using SkiaSharp;
using Svg.Skia;

namespace Gloamery.Engine.Assets;

/// <summary>An immutable picture, either vector art or pixels. Any thread may draw it.</summary>
public sealed class Sprite
{
    private readonly Lazy<SKPicture?> drawing;
    private readonly Lazy<Vector2> size;

    private Sprite(string name, Lazy<SKPicture?> drawing, Lazy<Vector2>? size = null, SKImage? pixels = null)
    {
        Name = name;
        this.drawing = drawing;
        this.size = size ?? new Lazy<Vector2>(() => Measure(drawing.Value!));
        Pixels = pixels;
    }

    public string Name { get; }

    /// <summary>The natural size: pixels, or the units of the drawing.</summary>
    public Vector2 Size => size.Value;

    public SKPicture? Drawing => drawing.Value;

    public SKImage? Pixels { get; }

    public static Sprite FromImage(string name, SKImage image) =>
        new(
            name,
            new Lazy<SKPicture?>((SKPicture?)null),
            new Lazy<Vector2>(new Vector2(image.Width, image.Height)),
            image
        );

    public static Sprite FromDrawing(string name, SKPicture drawing) =>
        new(name, new Lazy<SKPicture?>(drawing), new Lazy<Vector2>(Measure(drawing)));

    /// <exception cref="InvalidDataException">The text draws nothing.</exception>
    public static Sprite FromSvg(string name, string svg) => FromDrawing(name, Parse(name, svg));

    /// <summary>
    /// A drawing that is parsed the first time that it is drawn or measured, for pictures that may never be shown,
    /// such as the menu's without a window. A text that draws nothing fails then, not here.
    /// </summary>
    public static Sprite FromSvgWhenNeeded(string name, string svg) =>
        new(name, new Lazy<SKPicture?>(() => Parse(name, svg), LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>
    /// A drawing of a known size that a game without a window makes only the first time that it is drawn. With a
    /// window it is made at once, so that the frame that first shows it does not wait.
    /// </summary>
    public static Sprite WhenDrawn(string name, Vector2 size, Func<SKPicture> draw) =>
        WithoutWindow
            ? new(
                name,
                new Lazy<SKPicture?>(draw, LazyThreadSafetyMode.ExecutionAndPublication),
                new Lazy<Vector2>(size)
            )
            : FromDrawing(name, draw());

    /// <summary>As <see cref="FromSvg"/>, but a game without a window parses it only once it is drawn or measured.</summary>
    public static Sprite FromSvgWhenUsed(string name, string svg) =>
        WithoutWindow ? FromSvgWhenNeeded(name, svg) : FromSvg(name, svg);

    private static bool WithoutWindow => App.IsRunning && App.Current.IsHeadless;

    private static Vector2 Measure(SKPicture drawing) => new(drawing.CullRect.Width, drawing.CullRect.Height);

    private static SKPicture Parse(string name, string svg) =>
        new SKSvg().FromSvg(svg) ?? throw new InvalidDataException($"\"{name}\" is not an SVG drawing.");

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
