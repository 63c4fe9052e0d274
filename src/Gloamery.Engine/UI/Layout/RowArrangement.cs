/*
 * Splits a row's width among its children, which count as rigid (own width), yielding (neither
 * width nor share) or growing. Totals sums each kind, Divide turns the sums into factors for a
 * given width, and WidthOf applies these to one child. Height and Arrange share that path, so
 * children are measured at the widths they get when placed in the same room.
 */
using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>Children side by side. When they do not fit, those without a width of their own give way.</summary>
internal sealed class RowArrangement(float gap, float justify) : Arrangement
{
    internal override float Width(List<UIRect> children)
    {
        var (rigid, yielding, shares) = Totals(children);
        var widestShare = 0f;
        foreach (var child in children)
        {
            // The neediest growing child sets the size of one share: with Grow 1 at 100 wide and
            // Grow 2 at 120, a share is 100 and the two ask for 300.
            widestShare = child.Grow > 0 ? MathF.Max(widestShare, child.OuterWidth / child.Grow) : widestShare;
        }
        return rigid + yielding + shares * widestShare;
    }

    internal override float Height(List<UIRect> children, float width)
    {
        var (share, squeeze, _) = Divide(children, width);
        var tallest = 0f;
        foreach (var child in children)
        {
            tallest = MathF.Max(tallest, child.OuterHeight(WidthOf(child, share, squeeze)));
        }
        return tallest;
    }

    internal override void Arrange(List<UIRect> children, SKRect room)
    {
        var (share, squeeze, spare) = Divide(children, room.Width);
        var left = room.Left + spare * justify;
        foreach (var child in children)
        {
            var width = WidthOf(child, share, squeeze);
            child.Place(SKRect.Create(left, room.Top, width, room.Height));
            left += width + gap;
        }
    }

    private static float WidthOf(UIRect child, float share, float squeeze) =>
        child.Grow > 0 ? child.Grow * share : child.OuterWidth * (child.Width is null ? squeeze : 1);

    private (float Share, float Squeeze, float Spare) Divide(List<UIRect> children, float width)
    {
        var (rigid, yielding, shares) = Totals(children);
        var spare = MathF.Max(0, width - rigid - yielding);
        // In a width of 300 with 100 rigid and 400 yielding, yielding children get half their
        // width; the clamp stops them from widening.
        var squeeze = yielding > 0 ? Math.Clamp((width - rigid) / yielding, 0, 1) : 1;
        // Growing children use up the spare width, so justify shifts the row only when there are
        // none.
        return shares > 0 ? (spare / shares, squeeze, 0) : (0, squeeze, spare);
    }

    private (float Rigid, float Yielding, float Shares) Totals(List<UIRect> children)
    {
        var (rigid, yielding, shares) = (Gaps(children.Count, gap), 0f, 0f);
        foreach (var child in children)
        {
            shares += child.Grow;
            rigid += child is { Grow: 0, Width: not null } ? child.OuterWidth : 0;
            yielding += child is { Grow: 0, Width: null } ? child.OuterWidth : 0;
        }
        return (rigid, yielding, shares);
    }
}
