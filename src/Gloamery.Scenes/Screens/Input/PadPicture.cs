namespace Gloamery.Scenes.Screens;

/// <summary>A drawing of a pad, with a hidden ring over each control that a rebinding may suggest.</summary>
internal static class PadPicture
{
    /// <summary>From the drawing's centre, y up.</summary>
    private static readonly (string Control, float X, float Y, float Size)[] Rings =
    [
        ("buttonSouth", 190, 20, 76),
        ("buttonEast", 235, 65, 76),
        ("start", 45, 85, 76),
        ("dpad-up", -190, 102, 66),
        ("dpad-down", -190, 28, 66),
        ("dpad-left", -227, 65, 66),
        ("dpad-right", -153, 65, 66),
        ("leftStick", -90, -30, 126),
        ("rightStick", 90, -30, 126),
        ("rightStick-x", 90, -30, 126),
        ("rightStick-y", 90, -30, 126),
        ("rightStickPress", 90, -30, 90),
    ];

    public static SceneObject Build(UIRect parent)
    {
        var pad = parent.Image(Pictures.Get("gamepad_layout")).At(Anchor.Center).Sized(700, 420).Rect;
        foreach (var (control, x, y, size) in Rings)
            pad.Area(control)
                .At(Anchor.Center)
                .Sized(size)
                .Moved(x, y)
                .Painted(Palette.Focus.WithAlpha(0.25f), Papers.Round, Palette.Focus, 8);
        return pad.Object;
    }
}
