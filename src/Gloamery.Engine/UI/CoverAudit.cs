using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>Finds what the interface hides of the picture behind it; for tools and tests.</summary>
public static class CoverAudit
{
    /// <summary>
    /// The graphics under <paramref name="root"/> that can be seen now, each with the part of the screen that it
    /// covers, in pixels from the top left: a text the ink of each of its lines, anything else its box, as drawn (moved,
    /// scaled, turned and clipped).
    /// </summary>
    /// <param name="seenAlpha">The opacity below which a graphic counts as not seen.</param>
    public static IReadOnlyList<(UIGraphic Graphic, SKRect Covers)> Covering(SceneObject root, float seenAlpha)
    {
        UISystem.Current.Invalidate();
        List<(UIGraphic Graphic, SKRect Covers)> seen = [];
        foreach (var (rect, alpha, _, clip) in UISystem.Current.Placed)
        {
            if (!IsUnder(rect.Object, root))
            {
                continue;
            }
            foreach (var graphic in rect.Graphics.Where(graphic => alpha * graphic.Color.A >= seenAlpha))
            {
                IEnumerable<SKRect> drawn = graphic switch
                {
                    UIText text when string.IsNullOrWhiteSpace(text.Text) => [],
                    UIText text => text.Layout.LineInks.Select(rect.DrawingMatrix.MapRect),
                    _ => [rect.ScreenBounds],
                };
                foreach (var part in drawn)
                {
                    var covers = SKRect.Intersect(part, clip);
                    if (covers.Width >= 1 && covers.Height >= 1)
                    {
                        seen.Add((graphic, covers));
                    }
                }
            }
        }
        return seen;
    }

    private static bool IsUnder(SceneObject? part, SceneObject root)
    {
        for (; part is not null; part = part.Parent)
        {
            if (part == root)
            {
                return true;
            }
        }
        return false;
    }
}
