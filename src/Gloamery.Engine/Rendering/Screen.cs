namespace Gloamery.Engine.Rendering;

/// <summary>The picture that the player sees, and its settings. Without a display they are only remembered.</summary>
public static class Screen
{
    private static readonly Resolution[] UnseenModes = [new(1280, 720, 60), new(1600, 900, 60), new(1920, 1080, 60)];

    public static int Width => Resolution.Width;

    public static int Height => Resolution.Height;

    /// <summary>In pixels.</summary>
    public static Vector2 Size => new(Width, Height);

    public static Resolution Resolution
    {
        get => Display?.Resolution ?? RenderState.Current.UnseenResolution;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(Math.Min(value.Width, value.Height), 1, nameof(value));
            if (Display is { } display)
                display.Resolution = value;
            else
                RenderState.Current.UnseenResolution = value;
        }
    }

    /// <summary>The resolutions on offer, from the smallest.</summary>
    public static IReadOnlyList<Resolution> Modes => Display?.Modes ?? UnseenModes;

    /// <summary>An index into <see cref="QualityLevel.All"/>; one out of range means the nearest.</summary>
    public static int Quality
    {
        get => RenderState.Current.Quality;
        set => RenderState.Current.Quality = Math.Clamp(value, 0, QualityLevel.All.Count - 1);
    }

    public static bool VSync
    {
        get => RenderState.Current.VSync;
        set => RenderState.Current.VSync = value;
    }

    /// <summary>The most frames a second; 0 sets no limit.</summary>
    public static int FrameRateCap
    {
        get => RenderState.Current.FrameRateCap;
        set => RenderState.Current.FrameRateCap = value;
    }

    private static IDisplay? Display => App.FindService<IDisplay>();

    /// <summary>The whole picture with the interface; blank when the game runs unseen. It waits for the drawing.</summary>
    public static Sprite Capture() => FrameRecorder.Capture(Camera.Main, Width, Height, withOverlay: true);
}
