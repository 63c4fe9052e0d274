/*
 * Turns an icon name into a sprite by drawing it from vector paths, and keeps each result under
 * its full name. Find splits the name and consults the cache, Draw picks a drawing by device and
 * control, and small helpers sketch keys, pads, sticks, the mouse and gestures. Shapes that have a
 * direction are all written pointing up. AngleOf reads the direction from the control's name, and
 * the sketch is turned by it before the shape is added.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Gloamery.Scenes.Screens;

/// <summary>
/// The icon of any key, button or gesture, named "input_device_control". They are drawn on demand, because a player
/// can bind any key of any keyboard.
/// </summary>
public static partial class ControlIcons
{
    /// <summary>
    /// Points up, which AngleOf counts as 0, so one path serves all four arrow keys.
    /// </summary>
    private const string Arrow = "M50 66V27M33 43l17-17 17 17";
    private const string Cross = "M36 6h28v30h30v28H64v30H36V64H6V36h30z";
    private const string Finger = "M42 66V38a8 8 0 0 1 16 0v18l17 4q8 2 6 11l-5 24H46L25 71q5-12 17-1z";

    /// <summary>
    /// Keyed by the full name, device included, because the same control can look different on
    /// another device. Entries are not removed, so a name is drawn once and then reused.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Drawn = new();

    /// <summary>
    /// Holds the controls whose legend cannot be derived from their name. LegendOf works out the
    /// others.
    /// </summary>
    private static readonly Dictionary<string, string> Legends = new()
    {
        ["escape"] = "Esc",
        ["backspace"] = "Bksp",
        ["delete"] = "Del",
        ["insert"] = "Ins",
        ["pageUp"] = "PgUp",
        ["pageDown"] = "PgDn",
        ["capsLock"] = "Caps",
        ["comma"] = ",",
        ["period"] = ".",
        ["slash"] = "/",
        ["backslash"] = "\\",
        ["semicolon"] = ";",
        ["quote"] = "'",
        ["backquote"] = "`",
        ["minus"] = "-",
        ["equals"] = "=",
        ["leftBracket"] = "[",
        ["rightBracket"] = "]",
        ["leftShoulder"] = "LB",
        ["rightShoulder"] = "RB",
        ["leftTrigger"] = "LT",
        ["rightTrigger"] = "RT",
        ["leftStickPress"] = "L3",
        ["rightStickPress"] = "R3",
    };

    /// <summary>
    /// The limit of three keeps later underscores in the control: "input_gamepad_leftStick_up"
    /// gives the control "leftStick_up". A name of another form gives null instead of a drawing.
    /// </summary>
    public static Sprite? Find(string name) =>
        name.Split('_', 3) is ["input", var device, var control] && control != ""
            ? Drawn.GetOrAdd(name, _ => Draw(name, device, control))
            : null;

    private static Sprite Draw(string name, string device, string control)
    {
        // The first matching arm wins, so touch and mouse are settled by device before a control's
        // name is looked at. The stick arm compares the whole part before the underscore, which
        // lets "leftStickPress" fall through to a key with the legend L3.
        using var sketch = (device, control) switch
        {
            ("touch", _) => Gesture(control),
            ("mouse", _) => Mouse(control),
            (_, "space") => Cap(190).Stroke("M52 38v16h86V38", Palette.Ink, 10),
            (_, "enter") => Cap(130).Stroke("M94 27v22H38M53 34L37 49l16 15", Palette.Ink, 10),
            (_, "leftArrow" or "rightArrow" or "upArrow" or "downArrow") => Cap(100)
                .Turn(AngleOf(control) ?? 0, 45)
                .Stroke(Arrow, Palette.Ink, 11),
            (_, "buttonSouth" or "buttonEast" or "buttonWest" or "buttonNorth") => FaceButton(control, device == "ps"),
            (_, "start") => Pad().Stroke("M32 35h36M32 50h36M32 65h36", Palette.Paper, 7),
            (_, "select") => Pad().Stroke("M30 34h27v20H30zM68 45v22H42", Palette.Paper, 6),
            _ when control.StartsWith("dpad", StringComparison.Ordinal) => DirectionPad(control),
            _ when control.Split('_')[0] is "leftStick" or "rightStick" => Stick(control),
            _ => Key(LegendOf(control, device == "ps")),
        };
        return sketch.Finish(name);
    }

    /// <summary>The turn from up of the direction that a name holds, clockwise in degrees.</summary>
    private static float? AngleOf(string name) =>
        Words()
            .Replace(name.Split('_')[^1], " ")
            .ToLowerInvariant()
            .Split(' ')
            .Select(word =>
                word switch
                {
                    "up" or "top" => 0,
                    "right" => 90,
                    "down" or "bottom" => 180,
                    "left" => 270,
                    _ => (float?)null,
                }
            )
            .FirstOrDefault(angle => angle is not null);

    private static string LegendOf(string control, bool hasShapes)
    {
        // Pads with shapes number their shoulders and triggers: LB becomes L1 and RT becomes R2.
        // The pattern needs two characters ending in B or T, so L3 stays as it is.
        if (Legends.TryGetValue(control, out var legend))
            return hasShapes && legend is [var side, 'B' or 'T'] ? $"{side}{(legend[1] == 'B' ? 1 : 2)}" : legend;
        // "leftShift" is split to "left Shift" and becomes "L Shift". "numpadEnter" passes through
        // "Num  Enter" with two spaces, which the last replacement reduces to one.
        var words = Words()
            .Replace(control, " ")
            .Replace("numpad", "Num ")
            .Replace("left ", "L ")
            .Replace("right ", "R ")
            .Replace("  ", " ");
        // Needs at least one character. A plain name only gains its capital, as "f5" becomes "F5".
        return char.ToUpperInvariant(words[0]) + words[1..];
    }

    /// <summary>
    /// The bright face ends at 81 while the lilac body goes on to 96, which leaves a thicker edge
    /// below, like the side of a key.
    /// </summary>
    private static Sketch Cap(float width) =>
        new Sketch(width)
            .Shape(Sketch.Box(4, 4, width - 4, 96, 22), Palette.Lilac)
            .Fill(Sketch.Box(7, 7, width - 7, 81, 19), Palette.BrightPaper);

    private static Sketch Key(string legend)
    {
        // A single character is written larger. The cap widens with its legend but never drops
        // below 100: a measured 80 gives 124, and 50 gives 100.
        var size = legend.Length == 1 ? 62 : 46;
        return Cap(MathF.Max(100, Sketch.Measure(legend, size) + 44)).Write(legend, 45, size, Palette.Ink);
    }

    private static Sketch Pad() =>
        new Sketch().Shape(Sketch.Disc(50, 50, 46), Palette.Paper).Fill(Sketch.Disc(50, 50, 39), Palette.Ink);

    /// <summary>
    /// Draw passes only the four face buttons, so the last arm stands for buttonNorth.
    /// </summary>
    private static Sketch FaceButton(string control, bool hasShapes)
    {
        var (letter, letterColor, shape, shapeColor) = control switch
        {
            "buttonSouth" => ("A", Palette.Mint, "M34 34l32 32M66 34L34 66", Palette.Focus),
            "buttonEast" => ("B", Palette.Rose, Sketch.Disc(50, 50, 20), Palette.Rose),
            "buttonWest" => ("X", Palette.Focus, "M33 33h34v34H33z", Palette.Lilac),
            _ => ("Y", Palette.Amber, "M50 28l21 36H29z", Palette.Mint),
        };
        return hasShapes ? Pad().Stroke(shape, shapeColor, 9) : Pad().Write(letter, 50, 58, letterColor);
    }

    private static Sketch DirectionPad(string control)
    {
        var pad = new Sketch().Shape(Cross, Palette.BrightPaper);
        // The cross is drawn before the turn and the pointer after it, so only the pointer moves.
        // A bare "dpad" has no direction and stays plain.
        return AngleOf(control) is { } angle ? Pointer(pad.Turn(angle), "M50 3l30 35H62v22H38V38H20z") : pad;
    }

    private static Sketch Stick(string control)
    {
        var stick = new Sketch()
            .Shape(Sketch.Disc(50, 50, 45), Palette.Lilac)
            .Shape(Sketch.Disc(50, 50, 28), Palette.BrightPaper);
        // Written before any turn, so the letter stays upright whichever way the pointer goes.
        stick.Write(control[0] == 'l' ? "L" : "R", 50, 38, Palette.Ink);
        // The underscore test matters because "leftStick" itself contains "left": without it,
        // AngleOf would answer 270 and the resting stick would get a pointer.
        return control.Contains('_') && AngleOf(control) is { } angle
            ? Pointer(stick.Turn(angle), "M50 3l23 25H27z")
            : stick;
    }

    private static Sketch Pointer(Sketch sketch, string arrow) => sketch.Shape(arrow, Palette.Amber);

    private static Sketch Mouse(string control)
    {
        // A control not listed here lights the box between the two buttons, where the wheel sits.
        var lit = control switch
        {
            "leftButton" => "M50 5Q19 5 19 36v10h31z",
            "rightButton" => "M50 5q31 0 31 31v10H50z",
            "delta" or "position" => "",
            _ => Sketch.Box(41, 15, 59, 46, 8),
        };
        return new Sketch()
            .Shape(Sketch.Box(19, 5, 81, 95, 31), Palette.BrightPaper)
            .Stroke("M50 5v41M19 46h62", Palette.Ink, 5)
            .Shape(lit, Palette.Amber);
    }

    private static Sketch Gesture(string control)
    {
        var angle = AngleOf(control);
        // A tap with a direction marks one side of the screen. "tapLeft" gives 270, which carries
        // the disc from the top to the left, while the diagonals look the same after any quarter
        // turn.
        if (angle is { } side && control.StartsWith("tap", StringComparison.Ordinal))
        {
            var screen = new Sketch().Shape(Sketch.Box(4, 4, 96, 96, 18), Palette.BrightPaper).Turn(side);
            return screen
                .Stroke("M18 18l64 64M82 18L18 82", Palette.Lilac, 4)
                .Shape(Sketch.Disc(50, 27, 20), Palette.Amber);
        }
        // Other directed gestures become an arrow with a disc at its tail, both turned together
        // from pointing up.
        if (angle is { } way)
            return Pointer(new Sketch().Turn(way), "M50 4l36 40H64v34H36V44H14z")
                .Shape(Sketch.Disc(50, 78, 18), Palette.BrightPaper);
        // Without a direction, a press gets a disc at the fingertip and anything else a
        // double-headed arrow. The finger is added last so that it lies on top.
        var hand =
            control == "press"
                ? new Sketch().Shape(Sketch.Disc(50, 33, 27), Palette.Amber)
                : Pointer(new Sketch(), "M4 20L24 4v9h52V4l20 16-20 16v-9H24v9z");
        return hand.Shape(Finger, Palette.BrightPaper);
    }

    /// <summary>
    /// Matches the empty place between a small letter and a capital, so replacing it adds a space
    /// and loses no letter: "pageUp" becomes "page Up". Digits do not split a name.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex Words();
}
