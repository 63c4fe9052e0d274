/*
 * Builds the interface icons as vector drawings. The properties are filled by static initializers,
 * so the whole set is recorded no later than the first read of one of them and shared from then
 * on. Each initializer calls Line, which records up to two paths, one stroked and one stroked and
 * filled, and wraps the recording in a Sprite. Nothing here picks a colour or size for display:
 * the white drawing on its 24-unit square leaves both to whoever shows it.
 */
using SkiaSharp;

namespace Gloamery.Scenes.Screens;

/// <summary>Line icons in white, to be tinted. Each is SVG path data on a square of 24 units.</summary>
public static class Icons
{
    /// <summary>
    /// Two half turns, from (21, 12) to (3, 12) and back, because an SVG arc that ends where it
    /// starts draws nothing. The radius is 9 around (12, 12), and the stroke widens that to 10.25.
    /// </summary>
    private const string Circle = "M21 12a9 9 0 1 1-18 0a9 9 0 1 1 18 0z";

    /// <summary>
    /// Lower-case commands are relative, and further numbers repeat the last command: "M11 5l-7 7 7
    /// 7" runs through (11, 5), (4, 12) and (11, 19).
    /// </summary>
    public static Sprite Back { get; } = Line("M20 12H5M11 5l-7 7 7 7");
    public static Sprite Next { get; } = Line("M4 12h15M13 5l7 7-7 7");
    public static Sprite Left { get; } = Line("M15 5l-7 7 7 7");
    public static Sprite Right { get; } = Line("M9 5l7 7-7 7");
    public static Sprite Check { get; } = Line("M4.5 13l5 5L19.5 6.5");
    public static Sprite Close { get; } = Line("M6 6l12 12M18 6L6 18");
    public static Sprite Plus { get; } = Line("M12 5v14M5 12h14");
    public static Sprite Minus { get; } = Line("M5 12h14");
    public static Sprite Play { get; } = Line("", "M7.5 5l12 7-12 7z");
    /// <summary>
    /// The outline adds 1.25 units on every side, so these bars of 1.5 come out 4 wide, with a gap
    /// of 4.5 between them.
    /// </summary>
    public static Sprite Pause { get; } = Line("", "M7 5.5h1.5v13H7zM15.5 5.5H17v13h-1.5z");
    public static Sprite Stop { get; } = Line("", "M6.5 6.5h11v11h-11z");
    public static Sprite Forward { get; } = Line("", "M4 7l7 5-7 5zM14 7l7 5-7 5z");
    public static Sprite Rewind { get; } = Line("", "M20 7l-7 5 7 5zM10 7l-7 5 7 5z");
    public static Sprite Retry { get; } = Line("M5 8.5A8 8 0 1 1 4.2 14M4 3.5V9h5.5");
    public static Sprite Home { get; } = Line("M3 11.5L12 3.5l9 8M5.5 10v10.5h13V10M12 20v-5");
    public static Sprite Exit { get; } = Line("M11 3.5H4.5v17H11M10 12h11M17 7.5l4.5 4.5-4.5 4.5");
    public static Sprite Settings { get; } = Line("M3 6h18M3 12h18M3 18h18M8 3.8v4.4M16 9.8v4.4M10 15.8v4.4");
    /// <summary>
    /// The final "v.1" is a line almost without length. The round caps turn it into a dot as wide
    /// as the stroke, and other icons make their dots the same way.
    /// </summary>
    public static Sprite Help { get; } = Line("M7.5 8a4.5 4.2 0 1 1 6.5 3.8q-2 1-2 3.2M12 20v.1");
    public static Sprite Info { get; } = Line(Circle + "M12 11.5v5M12 7.5v.1");
    public static Sprite Clock { get; } = Line(Circle + "M12 7v5l3.5 2");
    /// <summary>
    /// The outline grows the filled centre from radius 1.5 to 2.75. The ring of 4.5 begins at 3.25,
    /// which leaves half a unit between them.
    /// </summary>
    public static Sprite Target { get; } =
        Line(Circle + "M16.5 12a4.5 4.5 0 1 1-9 0a4.5 4.5 0 1 1 9 0z", "M13.5 12a1.5 1.5 0 1 1-3 0a1.5 1.5 0 1 1 3 0z");
    /// <summary>
    /// A quadratic curve goes only halfway to its control point, so a control point 8 units to the
    /// side bends each meridian out by 4.
    /// </summary>
    public static Sprite Globe { get; } = Line(Circle + "M3 12h18M12 3q-8 9 0 18q8-9 0-18");
    public static Sprite Lock { get; } = Line("M8 11V7.5a4 4 0 0 1 8 0V11", "M6 12h12v8H6z");
    public static Sprite Mail { get; } = Line("M3 5.5h18v13H3zM3.5 6l8.5 7 8.5-7");
    public static Sprite Book { get; } = Line("M12 6.5Q8 3.5 2.5 5v13.5Q8 17 12 20q4-3 9.5-1.5V5Q16 3.5 12 6.5V20");
    public static Sprite Star { get; } =
        Line("", "M12 3.5l2.5 5.7 6.2.6-4.7 4.1 1.4 6.1-5.4-3.2L6.6 20 8 13.9 3.3 9.8l6.2-.6z");
    /// <summary>
    /// The control points at x = -3 and 27 lie outside the square, but the curve itself turns back
    /// at about x = 4 and x = 20.
    /// </summary>
    public static Sprite Heart { get; } = Line("", "M12 19.5C-3 10 7 1 12 8c5-7 15 2 0 11.5z");
    public static Sprite Shield { get; } = Line("M12 3l7.5 3v5.5q0 6.5-7.5 9.5-7.5-3-7.5-9.5V6z");
    /// <summary>
    /// The heads are ellipses drawn with one arc: it ends 0.1 above its start, which keeps it from
    /// vanishing, and "z" closes the gap.
    /// </summary>
    public static Sprite Note { get; } =
        Line("M9 17V5.5l11-2V15", "M9 17.5a2.2 2 0 1 1 0-.1zM20 15.5a2.2 2 0 1 1 0-.1z");
    public static Sprite Trophy { get; } =
        Line("M7 4h10v5a5 5 0 0 1-10 0zM7 6H3q0 5 4.5 5.5M17 6h4q0 5-4.5 5.5M12 14v6M8 20.5h8");
    public static Sprite Bag { get; } = Line("M5 8.5h14l1 12H4zM8.5 11V6.5a3.5 3.5 0 0 1 7 0V11");
    public static Sprite Gift { get; } =
        Line("M3.5 8h17v4.5h-17zM5.5 13v7.5h13V13M12 8v12M12 8Q6 7 7.5 3.5T12 8q3-8 4.5-4.5T12 8");
    public static Sprite Shirt { get; } = Line("M8.5 4L2.5 7.5l2 4.5L7 11v9.5h10V11l2.5 1 2-4.5-6-3.5q-3.5 4-7 0z");
    public static Sprite Person { get; } = Line("M16 7.5a4 4 0 1 1 0-.1zM4.5 20.5a7.5 6 0 0 1 15 0");
    public static Sprite People { get; } =
        Line("M11.5 8a3.2 3.2 0 1 1 0-.1zM2.5 20a6 5.5 0 0 1 12 0M16 5a3.2 3.2 0 0 1 0 6.4M18 15q3.5 1 3.5 5");
    public static Sprite Picture { get; } = Line("M3 4.5h18v15H3zM3.5 17l5.5-6 4 4.5 3-2.5 4.5 4M16 8.7v.1");
    public static Sprite Film { get; } = Line("M2.5 5h19v14h-19z", "M10.5 10l3.5 2-3.5 2z");
    public static Sprite Pencil { get; } = Line("M4 20l1-5L16 4l4 4L9 19zM13.5 6.5l4 4");
    public static Sprite Trash { get; } = Line("M4 6.5h16M9.5 3.5h5M6 7l1 13.5h10L18 7M12 11v5.5");
    public static Sprite Folder { get; } = Line("M3 5h6.5l2 3H21v11.5H3z");
    public static Sprite Download { get; } = Line("M12 3.5v11M7 10l5 5 5-5M4 17v3.5h16V17");
    public static Sprite Share { get; } = Line("M12 15V4M7.5 8L12 3.5 16.5 8M4.5 13v7.5h15V13");
    public static Sprite Cloud { get; } = Line("M7 18.5a4.5 4.5 0 0 1-.5-9 6 6 0 0 1 11.5 1 4 4 0 0 1-.5 8z");
    public static Sprite Camera { get; } = Line("M2.5 7.5H7l2-3h6l2 3h4.5v12h-19zM15.2 13a3.2 3.2 0 1 1 0-.1z");
    public static Sprite Eye { get; } = Line("M2 12q10-14 20 0-10 14-20 0z", "M13.5 12a1.5 1.5 0 1 1 0-.1z");
    public static Sprite Chart { get; } = Line("M5 20v-7M12 20V4M19 20V9");
    public static Sprite Sound { get; } = Line("M15 9q2 3 0 6M18.5 6q4.5 6 0 12", "M3.5 10H6.5L10.5 6v12l-4-4h-3z");
    public static Sprite Gamepad { get; } =
        Line("M7.5 6h9q4 0 5 7.5t-4 4L15.5 15h-7l-2 2.5q-5 3.5-4-4T7.5 6zM7.5 10.5h.1M16.5 10.5h.1");
    public static Sprite Keyboard { get; } = Line("M2 5.5h20v13H2zM6.5 10h.1M12 10h.1M17.5 10h.1M8 14.5h8");
    public static Sprite Touch { get; } =
        Line("M9 14V5a2 2 0 0 1 4 0v5.5l5 1q2 .5 1.5 3L18 21h-8l-5.5-6.5q1.5-2.5 4.5.5");
    public static Sprite Swap { get; } = Line("M4 8h15M15.5 4l4 4-4 4M20 16H5M8.5 12l-4 4 4 4");

    /// <summary>A further icon in the same hand, from a path to stroke and one to fill.</summary>
    public static Sprite Line(string stroked, string filled = "")
    {
        // Expects coordinates on the 24-unit square, since nothing is scaled here. The second path
        // is drawn over the first.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(24, 24));
        // One paint serves both passes. The round caps and joins soften the corners and are also
        // what makes the dots visible.
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            StrokeWidth = 2.5f,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // StrokeAndFill gives solid shapes the same rounded edge as the lines, so they end up 1.25
        // units larger all round than their path.
        foreach (var (data, style) in new[] { (stroked, SKPaintStyle.Stroke), (filled, SKPaintStyle.StrokeAndFill) })
        {
            // The parser returns null for malformed data. For a built-in icon the exception comes
            // out of the static initializer, so one bad path makes every property of this class
            // unusable and not just its own.
            using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad path data: {data}");
            paint.Style = style;
            canvas.DrawPath(path, paint);
        }
        // The recording passes to the sprite and is therefore not disposed here, unlike the
        // recorder and the paints. The sprites share one name, so it can't tell them apart.
        return Sprite.FromDrawing("icon", recorder.EndRecording());
    }
}
