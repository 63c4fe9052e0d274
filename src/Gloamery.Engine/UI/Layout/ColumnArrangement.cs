/*
 * Stacks children down the room in two passes: the first sums fixed heights and growth shares, the
 * second places each child with those totals.
 */
using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>Children from top to bottom. Those that grow take what is left, be it more or less than they ask.</summary>
internal sealed class ColumnArrangement(float gap, float justify) : Arrangement
{
    internal override float Height(List<UIRect> children, float width)
    {
        var height = Gaps(children.Count, gap);
        foreach (var child in children)
        {
            height += child.OuterHeight(width);
        }
        return height;
    }

    internal override void Arrange(List<UIRect> children, SKRect room)
    {
        var (spare, shares) = (room.Height - Gaps(children.Count, gap), 0f);
        foreach (var child in children)
        {
            shares += child.Grow;
            spare -= child.Grow > 0 ? 0 : child.OuterHeight(room.Width);
        }
        // If the fixed children already overflow, growing ones get zero height rather than a
        // negative one.
        spare = MathF.Max(0, spare);
        var top = room.Top + (shares > 0 ? 0 : spare * justify);
        foreach (var child in children)
        {
            // With 210 left and growths of 1 and 2, the heights are 70 and 140.
            var height = child.Grow > 0 ? spare * child.Grow / shares : child.OuterHeight(room.Width);
            child.Place(SKRect.Create(room.Left, top, room.Width, height));
            top += height + gap;
        }
    }
}
