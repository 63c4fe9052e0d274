using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>How a rectangle shares its room among its children. This base lays them over one another.</summary>
public class Arrangement
{
    private protected Arrangement() { }

    public static Arrangement Overlay { get; } = new();

    /// <param name="justify">Where spare room leaves the children: 0 at the left, 1 at the right.</param>
    public static Arrangement Row(float gap, float justify = 0) => new RowArrangement(gap, justify);

    /// <param name="justify">Where spare room leaves the children: 0 at the top, 1 at the bottom.</param>
    public static Arrangement Column(float gap, float justify = 0) => new ColumnArrangement(gap, justify);

    /// <summary>Cells of equal width, filled row by row; each row is as tall as its tallest child.</summary>
    public static Arrangement Grid(int columns, float gap) => new GridArrangement(columns, gap);

    internal virtual float Width(List<UIRect> children)
    {
        var widest = 0f;
        foreach (var child in children)
        {
            widest = MathF.Max(widest, child.OuterWidth);
        }
        return widest;
    }

    internal virtual float Height(List<UIRect> children, float width) => Tallest(children, 0, children.Count, width);

    internal virtual void Arrange(List<UIRect> children, SKRect room)
    {
        foreach (var child in children)
        {
            child.Place(room);
        }
    }

    private protected static float Gaps(int count, float gap) => Math.Max(0, count - 1) * gap;

    private protected static float Tallest(List<UIRect> children, int first, int count, float width)
    {
        var tallest = 0f;
        for (var i = first; i < Math.Min(first + count, children.Count); i++)
        {
            tallest = MathF.Max(tallest, children[i].OuterHeight(width));
        }
        return tallest;
    }
}
