using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>A canvas and a paint that already carries the opacity of the groups above the graphic being drawn.</summary>
public sealed class UIPainter
{
    /// <summary>How far outside its rectangle, in pixels, a graphic may draw and still count on being drawn.</summary>
    private const float Overhang = 64;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly SKPaint paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private float alpha;
    private float pixelsPerUnit;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>A group is fading the graphic, so whatever it paints over shows through.</summary>
    public bool IsFaded => alpha < 1;

    /// <summary>The one shared paint, good until the next call.</summary>
    public SKPaint Fill(Color color) => Prepare(color, SKPaintStyle.Fill, 0);

    public SKPaint Stroke(Color color, float width) => Prepare(color, SKPaintStyle.Stroke, width);

    /// <summary>Stretches a sprite over a box, its colours multiplied by a tint.</summary>
    public void DrawSprite(Sprite sprite, SKRect box, Color tint)
    {
        var isTinted = tint with { A = 1 } != Color.White;
        using var filter = isTinted
            ? SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate)
            : null;
        Fill(tint).ColorFilter = filter;
        Canvas.DrawImage(
            SpriteRasters.For(sprite, MathF.Max(box.Width, box.Height) * pixelsPerUnit),
            box,
            Smooth,
            paint
        );
        paint.ColorFilter = null;
    }

    internal void Paint(SKCanvas canvas, List<PlacedRect> placed, float canvasScale)
    {
        Canvas = canvas;
        foreach (var (rect, groupAlpha, _, clip) in placed)
        {
            var isInView = SKRect.Inflate(rect.ScreenBounds, Overhang, Overhang).IntersectsWith(clip);
            if (rect.Graphics.Count > 0 && groupAlpha > 0 && isInView)
            {
                alpha = groupAlpha;
                // Held within bounds, so that a sprite that pops or swells is not rasterised at every size on its way.
                var scale = MathF.Sqrt(MathF.Abs(rect.ToScreen.GetDeterminant()));
                pixelsPerUnit = Math.Clamp(scale, canvasScale, 2 * canvasScale);
                canvas.Save();
                canvas.ClipRect(clip);
                canvas.Concat(rect.DrawingMatrix);
                DrawGraphics(rect);
                canvas.Restore();
            }
        }
    }

    private void DrawGraphics(UIRect rect)
    {
        foreach (var graphic in rect.Graphics)
        {
            graphic.Draw(this, SKRect.Create(rect.Box.Size));
        }
    }

    private SKPaint Prepare(Color color, SKPaintStyle style, float width)
    {
        (paint.Color, paint.Style, paint.StrokeWidth) = (color.WithAlpha(color.A * alpha).ToSkia(), style, width);
        return paint;
    }
}
