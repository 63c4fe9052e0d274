namespace Gloamery.Music;

/// <summary>A frequency that glides through evenly spaced points, written <c>200>800>a4</c>.</summary>
internal sealed class Curve(double[] points)
{
    public static Curve? Read(string? text, SourceLine line) =>
        text is null
            ? null
            : new([
                .. text.Split('>')
                    .Select(point =>
                        Pitch.Parse(point) is { } note ? Pitch.Hertz(note) : line.ToNumber(point, 10, 15_000)
                    ),
            ]);

    /// <summary>Hertz at a progress from 0 to 1.</summary>
    public double At(double progress)
    {
        var place = progress * (points.Length - 1);
        var index = (int)place;
        return index >= points.Length - 1
            ? points[^1]
            : points[index] * Math.Pow(points[index + 1] / points[index], place - index);
    }
}
