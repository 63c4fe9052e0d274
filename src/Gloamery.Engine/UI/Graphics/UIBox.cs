using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>A rounded box with an optional border and a hard shadow, which costs far less than a blurred one.</summary>
public sealed class UIBox : UIGraphic
{
    /// <summary>Anything above half the shorter side gives a pill or a disc.</summary>
    public float Radius { get; set; }

    public float BorderWidth { get; set; }
    public Color BorderColor { get; set; }

    /// <summary>How far the shadow shows below the box.</summary>
    public float ShadowDepth { get; set; }

    public Color ShadowColor { get; set; }

    protected internal override void Draw(UIPainter painter, SKRect box)
    {
        var radius = MathF.Min(Radius, MathF.Min(box.Width, box.Height) / 2);
        if (ShadowDepth > 0)
        {
            DrawShadow(painter, box, radius);
        }
        if (Alpha > 0)
        {
            painter.Canvas.DrawRoundRect(box, radius, radius, painter.Fill(Color));
        }
        if (BorderWidth > 0)
        {
            var inset = BorderWidth / 2 - 0.5f;
            box.Inflate(-inset, -inset);
            painter.Canvas.DrawRoundRect(box, radius - inset, radius - inset, painter.Stroke(BorderColor, BorderWidth));
        }
    }

    private void DrawShadow(UIPainter painter, SKRect box, float radius)
    {
        painter.Canvas.Save();
        if (painter.IsFaded)
        {
            using var outline = new SKRoundRect(box, radius);
            painter.Canvas.ClipRoundRect(outline, SKClipOperation.Difference, antialias: true);
        }
        // Only the foot is drawn: a software renderer pays for every pixel, seen or not.
        var top = MathF.Max(box.Top + ShadowDepth, box.Bottom - 2 * radius);
        var foot = box with { Top = top, Bottom = box.Bottom + ShadowDepth };
        painter.Canvas.DrawRoundRect(foot, radius, radius, painter.Fill(ShadowColor));
        painter.Canvas.Restore();
    }
}
