/*
 * Fills a frame description from the live scene, for the running picture or for a one-off capture
 * that comes back as a sprite. Both ways end in the private Record, which empties the frame and
 * copies settings and overlay. With a camera, the sky and the drawables off the hidden layer then
 * add their own parts.
 */
using SkiaSharp;

namespace Gloamery.Engine.Rendering;

/// <summary>Copies the running app's scene into a frame description.</summary>
public static class FrameRecorder
{
    /// <summary>Describes the whole picture as it stands after the latest frame.</summary>
    public static void Record(FrameDescription frame) =>
        Record(frame, Camera.Main, Screen.Width, Screen.Height, withOverlay: true);

    internal static Sprite Capture(Camera? camera, int width, int height, bool withOverlay)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if (App.FindService<IDisplay>() is not { } display)
            return Sprite.FromImage("capture", Blank(width, height));

        var frame = new FrameDescription();
        Record(frame, camera, width, height, withOverlay);
        SKImage image = display.Capture(frame);
        // Clear disposes the overlay, so it must come after Capture, which waits for the pixels.
        frame.Clear();
        return Sprite.FromImage("capture", image);
    }

    private static void Record(FrameDescription frame, Camera? camera, int width, int height, bool withOverlay)
    {
        RenderState state = RenderState.Current;
        frame.Clear();
        (frame.Width, frame.Height, frame.VSync) = (width, height, state.VSync);
        frame.Quality = QualityLevel.All[state.Quality];
        frame.Upcoming.AddRange(state.Upcoming);
        // The queue is moved, not just copied, so an entry goes to one frame only, even if that
        // frame is a capture.
        state.Upcoming.Clear();
        if (withOverlay)
            frame.Overlay = UISystem.Current.Record(width, height);
        // Clear has left View null, so a frame without a camera carries only settings, upcoming
        // items and overlay.
        if (camera is null)
            return;

        ViewState view = camera.Describe(new Vector2(width, height));
        frame.View = view;
        frame.Atmosphere = state.Atmosphere.Describe();
        state.Atmosphere.Sky.RecordStars(frame, view);
        foreach (Drawable drawable in state.Drawables)
        {
            if (drawable.Object.Layer != Drawable.HiddenLayer)
                drawable.Record(frame, view);
        }
    }

    private static SKImage Blank(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.Black);
        return surface.Snapshot();
    }
}
