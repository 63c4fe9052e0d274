using SkiaSharp;

namespace Gloamery.Engine.Rendering;

/// <summary>
/// Everything needed to draw one picture, copied out of the scene so that another thread can draw it while the game
/// goes on. One instance is filled again and again.
/// </summary>
public sealed class FrameDescription
{
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public bool VSync { get; internal set; }
    public QualityLevel Quality { get; internal set; } = QualityLevel.All[0];

    /// <summary>Null when no camera is on; then only the overlay is drawn.</summary>
    public ViewState? View { get; internal set; }
    public AtmosphereState Atmosphere { get; internal set; }
    public List<LightState> Lights { get; } = [];
    public List<MeshDraw> Meshes { get; } = [];

    /// <summary>Stars and contact shadows: drawn over solid things and under all that is see-through.</summary>
    public QuadBatch Marks { get; } = new();

    /// <summary>Flares, particles and trails: drawn last.</summary>
    public QuadBatch Sparks { get; } = new();

    /// <summary>Meshes and textures new to the scene, to be made ready before they first show.</summary>
    public List<(Mesh Mesh, Texture? Texture)> Upcoming { get; } = [];

    /// <summary>The user interface, in pixels from the top left.</summary>
    public SKPicture? Overlay { get; internal set; }

    internal void Clear()
    {
        View = null;
        Lights.Clear();
        Meshes.Clear();
        Marks.Clear();
        Sparks.Clear();
        Upcoming.Clear();
        Overlay?.Dispose();
        Overlay = null;
    }
}
