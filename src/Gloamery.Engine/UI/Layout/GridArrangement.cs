/*
 * Splits the width into equal cells and takes children in runs of one row, measuring with the same
 * cell width and row heights that it places them by.
 */
using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>Children in a fixed number of equally wide columns.</summary>
internal sealed class GridArrangement(int columns, float gap) : Arrangement
{
    internal override float Width(List<UIRect> children) => base.Width(children) * columns + Gaps(columns, gap);

    internal override float Height(List<UIRect> children, float width)
    {
        var height = 0f;
        for (var first = 0; first < children.Count; first += columns)
        {
            // Gaps go between rows only, so none follows the last.
            height += Tallest(children, first, columns, CellWidth(width)) + (first > 0 ? gap : 0);
        }
        return height;
    }

    internal override void Arrange(List<UIRect> children, SKRect room)
    {
        var (top, width) = (room.Top, CellWidth(room.Width));
        for (var first = 0; first < children.Count; first += columns)
        {
            var height = Tallest(children, first, columns, width);
            for (var i = first; i < Math.Min(first + columns, children.Count); i++)
            {
                children[i].Place(SKRect.Create(room.Left + (i - first) * (width + gap), top, width, height));
            }
            top += height + gap;
        }
    }

    /// <summary>
    /// A width of 320 with 3 columns and a gap of 10 leaves 300, so cells are 100 wide and start
    /// 110 apart.
    /// </summary>
    private float CellWidth(float width) => (width - Gaps(columns, gap)) / columns;
}
