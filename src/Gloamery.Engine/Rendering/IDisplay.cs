using SkiaSharp;

namespace Gloamery.Engine.Rendering;

/// <summary>Where pictures are shown. A game without this service runs unseen.</summary>
public interface IDisplay
{
    /// <summary>The picture's present size. Setting it resizes the window, or fills the screen.</summary>
    Resolution Resolution { get; set; }

    /// <summary>The sizes on offer, from the smallest.</summary>
    IReadOnlyList<Resolution> Modes { get; }

    /// <summary>Draws a frame out of sight and waits for its pixels.</summary>
    SKImage Capture(FrameDescription frame);
}
