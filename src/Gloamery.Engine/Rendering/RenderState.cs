/*
 * Gathers the lists of what is to be drawn and the display settings in one object, reached through
 * Current.
 */
namespace Gloamery.Engine.Rendering;

/// <summary>What the running app has to draw, and how.</summary>
internal sealed class RenderState
{
    /// <summary>
    /// Remembers which scene the atmosphere was made for. The getter makes a new one when the
    /// active scene differs, so changes to it are lost on a switch, even after returning.
    /// </summary>
    private (Scene? Scene, Atmosphere Value) atmosphere;

    public static RenderState Current => PerRun<RenderState>.Value;

    public List<Drawable> Drawables { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public List<Ground> Grounds { get; } = [];
    public List<(Mesh, Texture?)> Upcoming { get; } = [];

    public Resolution UnseenResolution { get; set; } = new(1280, 720, 60);
    public int Quality { get; set; } = 3;
    public bool VSync { get; set; }
    public int FrameRateCap { get; set; } = 60;

    public Atmosphere Atmosphere
    {
        get
        {
            if (atmosphere.Scene != World.ActiveScene)
                atmosphere = (World.ActiveScene, new Atmosphere());
            return atmosphere.Value;
        }
    }
}
