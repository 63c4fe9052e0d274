/*
 * Paints the sky from back to front: the night, the stars, then the hills. Star positions are
 * computed from their index and only the glow follows the clock, so nothing is stored between
 * frames.
 */
using SkiaSharp;

namespace Gloamery.Scenes.Screens;

/// <summary>An opaque night with slowly twinkling stars above a row of hills.</summary>
internal sealed class StarrySky : UIGraphic
{
    private const int Stars = 90;

    protected override void Draw(UIPainter painter, SKRect box)
    {
        painter.Canvas.DrawRect(box, painter.Fill(Palette.Night));
        for (var i = 1; i <= Stars; i++)
        {
            // Steps of irrational length scatter evenly, and the same way every time.
            var x = (i * 0.7548777f + MathF.Sin(i * i) * 0.04f + 1) % 1 * box.Width;
            // The factor 0.8 keeps stars out of the lowest fifth.
            var y = (i * 0.5698403f + MathF.Cos(i * i) * 0.04f + 1) % 1 * box.Height * 0.8f;
            // The glow swings between 0.15 and 0.75. The index sets one of four speeds and shifts
            // the phase, so the stars don't pulse together.
            var glow = 0.45f + 0.3f * MathF.Sin((float)Time.Real * (0.8f + i % 4 * 0.3f) + i);
            painter.Canvas.DrawCircle(
                x,
                y,
                2 + i % 5 * 0.7f,
                painter.Fill((i % 7 == 0 ? Palette.Amber : Palette.Lilac).WithAlpha(glow))
            );
        }
        Hill(painter, box, 0.15f, 250, Color.Hex(0x2a2159));
        Hill(painter, box, 0.88f, 290, Color.Hex(0x2a2159));
        Hill(painter, box, 0.5f, 205, Color.Hex(0x352a6b));
    }

    /// <summary>
    /// The centre lies 100 below the bottom edge and the radius is 100 longer than the height, so
    /// the crest stands exactly at the given height.
    /// </summary>
    private static void Hill(UIPainter painter, SKRect box, float x, float height, Color color) =>
        painter.Canvas.DrawOval(box.Width * x, box.Bottom + 100, box.Width * 0.55f, height + 100, painter.Fill(color));
}
