namespace Gloamery.Desktop.Hosting;

/// <summary>
/// The sizes that a window may take on one display, all in pixels: the usual wide sizes that fit in the room the
/// display leaves for windows, with their frame, and last the display's own, which fills the screen.
/// </summary>
/// <param name="Desktop">The display's own mode.</param>
/// <param name="Room">What the display leaves for a window's picture once its panels and the window's frame are off.</param>
public sealed record WindowSizes(Resolution Desktop, (int Width, int Height) Room)
{
    private static readonly (int Width, int Height)[] CommonSizes =
    [
        (960, 540),
        (1280, 720),
        (1600, 900),
        (1920, 1080),
        (2560, 1440),
    ];

    /// <summary>From the smallest; the display's own is always there.</summary>
    public IReadOnlyList<Resolution> Offered =>
        [
            .. CommonSizes
                .Where(size => size.Width < Desktop.Width && size.Height < Desktop.Height)
                .Where(size => size.Width <= Room.Width && size.Height <= Room.Height)
                .Select(size => Desktop with { Width = size.Width, Height = size.Height }),
            Desktop,
        ];

    /// <summary>
    /// The size to open in: the stored one while this display still offers it, otherwise the largest window that
    /// fits, and only on a screen too small for any window the whole screen.
    /// </summary>
    public Resolution First(Resolution? stored)
    {
        IReadOnlyList<Resolution> offered = Offered;
        if (stored is { } chosen && offered.Any(size => SameSize(size, chosen)))
            return offered.First(size => SameSize(size, chosen));
        return offered.Count > 1 ? offered[^2] : Desktop;
    }

    public bool FillsScreen(Resolution size) => size.Width >= Desktop.Width && size.Height >= Desktop.Height;

    private static bool SameSize(Resolution one, Resolution other) =>
        one.Width == other.Width && one.Height == other.Height;
}
