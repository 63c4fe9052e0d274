/*
 * Records Skia drawing commands and turns them into a sprite. The constructor starts the
 * recording, the drawing methods add to it and return the same sketch for chaining, and Finish
 * ends it, so it comes last. One paint serves all of them, so each sets the colour and style it
 * needs before drawing.
 */
using SkiaSharp;

namespace Gloamery.Scenes.Screens;

/// <summary>A small drawing made in code, 100 units high, from SVG path data and lettering.</summary>
internal sealed class Sketch : IDisposable
{
    public const float Height = 100;

    private readonly SKPictureRecorder recorder = new();
    private readonly SKPaint paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Width is assigned inside the argument, so the recording's bounds and the centring in Write
    /// and Turn share one number.
    /// </summary>
    public Sketch(float width = Height) => Canvas = recorder.BeginRecording(SKRect.Create(Width = width, Height));

    public float Width { get; }

    public SKCanvas Canvas { get; }

    public static float Measure(string text, float size)
    {
        using var font = Typeface.Bold.CreateFont(size);
        return font.MeasureText(text);
    }

    /// <summary>
    /// Two half circles from the left edge, since one arc cannot end where it starts. Disc(50, 50,
    /// 40) starts at 10, goes 80 right, then 80 back.
    /// </summary>
    public static string Disc(float x, float y, float radius) =>
        FormattableString.Invariant(
            $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z"
        );

    /// <summary>
    /// Keep r within half the shorter side, or the straight edges run backwards.
    /// </summary>
    public static string Box(float left, float top, float right, float bottom, float r) =>
        FormattableString.Invariant(
            $"M{left + r} {top}H{right - r}q{r} 0 {r} {r}V{bottom - r}q0 {r} {-r} {r}H{left + r}q{-r} 0 {-r} {-r}V{top + r}q0 {-r} {r} {-r}z"
        );

    public Sketch Fill(string path, Color color) => Draw(path, color, SKPaintStyle.Fill, 0);

    public Sketch Stroke(string path, Color color, float width) => Draw(path, color, SKPaintStyle.Stroke, width);

    /// <summary>Filled and outlined in ink, so that it shows on paper and on night alike.</summary>
    public Sketch Shape(string path, Color color) => Fill(path, color).Stroke(path, Palette.Ink, 6);

    public Sketch Write(string text, float middleY, float size, Color color)
    {
        using var font = Typeface.Bold.CreateFont(size);
        (paint.Color, paint.Style) = (color.ToSkia(), SKPaintStyle.Fill);
        // DrawText takes the baseline, so the text is lowered to centre on middleY: size 40 at 50
        // gives 64.28.
        Canvas.DrawText(text, Width / 2, middleY + 0.357f * size, SKTextAlign.Center, font, paint);
        return this;
    }

    /// <summary>Turns what is drawn next about a point, clockwise.</summary>
    public Sketch Turn(float degrees, float aboutY = Height / 2)
    {
        // Turns add up, as the canvas is not restored: 30 and then 30 draws at 60.
        Canvas.RotateDegrees(degrees, Width / 2, aboutY);
        return this;
    }

    public Sprite Finish(string name) => Sprite.FromDrawing(name, recorder.EndRecording());

    public void Dispose()
    {
        paint.Dispose();
        recorder.Dispose();
    }

    private Sketch Draw(string data, Color color, SKPaintStyle style, float width)
    {
        using var path = SKPath.ParseSvgPathData(data);
        (paint.Color, paint.Style, paint.StrokeWidth) = (color.ToSkia(), style, width);
        Canvas.DrawPath(path, paint);
        return this;
    }
}
