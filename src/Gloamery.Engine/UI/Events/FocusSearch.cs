using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>Finds the control that lies in a direction from another, as the eye would.</summary>
internal static class FocusSearch
{
    /// <summary>How much more a pixel to the side counts than a pixel ahead.</summary>
    private const float SidewaysCost = 3;

    /// <summary>With no control to start from, gives the first one that can be used.</summary>
    public static UIControl? Next(UIControl? from, NavDirection direction)
    {
        var candidates = Candidates().Where(entry => entry.Control != from).ToList();
        if (!CanLeave(from))
        {
            return candidates.FirstOrDefault().Control;
        }

        // A list is walked to its end before it is left, and entered only where it can be seen.
        var list = from.Object.FindAbove<UIScrollView>();
        var origin = Facing(from.Rect.ScreenBounds, direction);
        return candidates
            .Select(entry =>
                (
                    entry.Control,
                    Bounds: Facing(entry.Bounds, direction),
                    IsSeen: entry.Clip.IntersectsWith(entry.Bounds),
                    List: entry.Control.Object.FindAbove<UIScrollView>()
                )
            )
            .Where(entry => IsAhead(origin, entry.Bounds) && (entry.IsSeen || (list is not null && entry.List == list)))
            .OrderByDescending(entry => list is not null && entry.List == list)
            // Along a row or a column the next control in it comes first, past any that is shut, as one reads.
            .ThenByDescending(entry => IsAlongside(origin, entry.Bounds))
            .ThenBy(entry => Cost(origin, entry.Bounds))
            .FirstOrDefault()
            .Control;
    }

    /// <summary>
    /// The control after this one, or before it, in the order in which the screen was built: its reading order. The
    /// last one leads round to the first.
    /// </summary>
    public static UIControl? InOrder(UIControl? from, bool forward)
    {
        var controls = Candidates().Select(entry => entry.Control).Distinct().ToList();
        if (controls.Count == 0)
        {
            return null;
        }
        var at = CanLeave(from) ? controls.IndexOf(from) : -1;
        var step = forward ? 1 : -1;
        var next = at < 0 ? (forward ? 0 : controls.Count - 1) : (at + step + controls.Count) % controls.Count;
        return controls[next];
    }

    /// <summary>Every control that can take the focus, back to front.</summary>
    private static IEnumerable<(UIControl Control, SKRect Bounds, SKRect Clip, float Alpha)> Candidates() =>
        UISystem
            .Current.Placed.Select(entry =>
                (
                    Control: entry.Rect.Object.Find<UIControl>()!,
                    Bounds: entry.Rect.ScreenBounds,
                    entry.Clip,
                    entry.Alpha
                )
            )
            .Where(entry => entry.Control is { IsUsable: true, Focusable: true } && entry.Alpha > 0);

    private static bool CanLeave([NotNullWhen(true)] UIControl? from) =>
        from is not null && from.Object.IsActiveInWorld && UIGroup.Allows(from.Object.Parent ?? from.Object);

    /// <summary>Turns a box so that the direction becomes +x.</summary>
    private static SKRect Facing(SKRect box, NavDirection direction) =>
        direction switch
        {
            NavDirection.Right => box,
            NavDirection.Left => new SKRect(-box.Right, box.Top, -box.Left, box.Bottom),
            NavDirection.Down => new SKRect(box.Top, box.Left, box.Bottom, box.Right),
            _ => new SKRect(-box.Bottom, box.Left, -box.Top, box.Right),
        };

    private static bool IsAhead(SKRect from, SKRect to) => to.Left > from.MidX && to.MidX > from.Right;

    private static bool IsAlongside(SKRect from, SKRect to) => to.Top < from.Bottom && to.Bottom > from.Top;

    private static float Cost(SKRect from, SKRect to)
    {
        var ahead = MathF.Max(0, to.Left - from.Right);
        var aside = MathF.Max(0, MathF.Max(to.Top - from.Bottom, from.Top - to.Bottom));
        return ahead + SidewaysCost * aside + MathF.Abs(to.MidY - from.MidY) / 10;
    }
}
