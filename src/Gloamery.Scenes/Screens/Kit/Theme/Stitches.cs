/*
 * Draws a dashed seam parallel to the edges of a box. Draw insets the box, has Sew lay stitches
 * along the four straight sides, and closes each corner with one slanting stitch.
 */
using SkiaSharp;

namespace Gloamery.Scenes.Screens;

/// <summary>A running stitch just inside a rounded card, like the doll's seams.</summary>
internal sealed class Stitches : UIGraphic
{
    private const float Inset = 17;
    private const float Corner = 22;
    private const float Pitch = 30;

    protected override void Draw(UIPainter painter, SKRect box)
    {
        var thread = painter.Stroke(Color, 3.5f);
        // SKRect is a struct, so this shrinks only the local copy.
        box.Inflate(-Inset, -Inset);
        var (across, down) = (box.Width - 2 * Corner, box.Height - 2 * Corner);
        Sew(painter.Canvas, thread, new Vector2(box.Left + Corner, box.Top), new Vector2(across, 0));
        Sew(painter.Canvas, thread, new Vector2(box.Left + Corner, box.Bottom), new Vector2(across, 0));
        Sew(painter.Canvas, thread, new Vector2(box.Left, box.Top + Corner), new Vector2(0, down));
        Sew(painter.Canvas, thread, new Vector2(box.Right, box.Top + Corner), new Vector2(0, down));
        // The sign mirrors the corner stitches, so both sides run inwards from their edge.
        foreach (var (x, right) in (ReadOnlySpan<(float, int)>)[(box.Left, 1), (box.Right, -1)])
        {
            painter.Canvas.DrawLine(x + 3 * right, box.Top + 12, x + 12 * right, box.Top + 3, thread);
            painter.Canvas.DrawLine(x + 3 * right, box.Bottom - 12, x + 12 * right, box.Bottom - 3, thread);
        }
    }

    private static void Sew(SKCanvas canvas, SKPaint thread, Vector2 from, Vector2 along)
    {
        // A whole number of stitches is fitted to the side, each half a pitch long with a quarter
        // left free at both ends. A side of 300 gets 10, the first from 7.5 to 22.5. A very short
        // side rounds to zero and gets none.
        var count = MathF.Round(along.Length() / Pitch);
        for (var i = 0; i < count; i++)
        {
            var start = from + along * (i + 0.25f) / count;
            var end = from + along * (i + 0.75f) / count;
            canvas.DrawLine(start.X, start.Y, end.X, end.Y, thread);
        }
    }
}
