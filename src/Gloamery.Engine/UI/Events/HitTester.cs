/*
 * Tests a screen point against the rectangles that UISystem has placed, walking them from last to
 * first so that the frontmost comes first.
 */
using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>Finds the objects that catch a pointer at a screen point.</summary>
internal static class HitTester
{
    public static SceneObject? FrontAt(Vector2 point)
    {
        var placed = UISystem.Current.Placed;
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            if (Catches(placed[i], point))
            {
                return placed[i].Rect.Object;
            }
        }
        return null;
    }

    public static List<SceneObject> AllAt(Vector2 point) =>
        [.. UISystem.Current.Placed.Where(entry => Catches(entry, point)).Select(entry => entry.Rect.Object).Reverse()];

    /// <summary>
    /// The clip is tested with the point's y flipped, the box in the rectangle's own space, so
    /// moved or turned boxes still match.
    /// </summary>
    private static bool Catches(PlacedRect entry, Vector2 point) =>
        entry is { BlocksPointer: true, Rect.CatchesPointer: true }
        && entry.Clip.Contains(point.X, UISystem.Current.FlipY(point).Y)
        && SKRect.Create(entry.Rect.Box.Size).Contains(entry.Rect.ToLocal(point));
}
