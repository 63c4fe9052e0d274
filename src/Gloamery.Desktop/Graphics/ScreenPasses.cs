/*
 * Runs the shader passes that need no geometry, each by drawing one triangle from an empty vertex
 * array. DrawSky paints into whatever framebuffer is bound, while SmoothEdges and ApplyLens read a
 * finished scene and write to the given output. ApplyLens first fills a chain of small targets
 * through Blur, then combines them with the scene's colour and depth.
 */
using Silk.NET.OpenGL;

namespace Gloamery.Desktop.Graphics;

/// <summary>The passes that cover the whole picture: the sky, edge smoothing, and bloom with depth of field.</summary>
internal sealed class ScreenPasses(GL gl)
{
    private const float BloomThreshold = 0.72f;

    /// <summary>
    /// The core profile refuses to draw without a vertex array bound, even when no attribute is
    /// read.
    /// </summary>
    private readonly uint noVertices = gl.GenVertexArray();
    private readonly ShaderProgram sky = new(gl, "screen", "SKY");
    private readonly ShaderProgram edges = new(gl, "screen", "EDGES");
    private readonly ShaderProgram blur = new(gl, "screen", "BLUR");
    private readonly ShaderProgram lens = new(gl, "screen", "LENS");
    private readonly RenderTarget[] steps =
    [
        .. Enumerable.Range(0, 5).Select(_ => new RenderTarget(gl, hasDepth: false)),
    ];

    public void DrawSky(FrameDescription frame, in ViewState view)
    {
        sky.Begin(frame, view);
        sky.Set("uZenith", frame.Atmosphere.Zenith);
        sky.Set("uForward", view.Forward);
        // Scaled by the spread, the vectors reach the picture's edges: forward plus right plus up
        // points into its top right corner.
        sky.Set("uRight", view.Right * view.Spread.X);
        sky.Set("uUp", view.Up * view.Spread.Y);
        Cover();
    }

    public void SmoothEdges(FrameDescription frame, in ViewState view, RenderTarget scene, uint output)
    {
        edges.Begin(frame, view);
        scene.Color!.Bind();
        CoverOutput(frame, output);
    }

    public void ApplyLens(FrameDescription frame, in ViewState view, RenderTarget scene, uint output)
    {
        // The sizes follow the picture's shape, not its pixels, so the blur looks the same at any resolution.
        int width = 360 * frame.Width / frame.Height;
        // A 1920 by 1080 picture gives a width of 640. Step 0 feeds two branches: step 1 is the
        // blurred picture, and steps 2 to 4 are the bloom, which shrinks to 160 by 90. Only the
        // first bloom step applies the threshold.
        Blur(scene, steps[0], width, 360, 0.6f, 0);
        Blur(steps[0], steps[1], width, 360, 1.3f, 0);
        Blur(steps[0], steps[2], width / 2, 180, 0.8f, BloomThreshold);
        Blur(steps[2], steps[3], width / 4, 90, 1.1f, 0);
        Blur(steps[3], steps[4], width / 4, 90, 2.2f, 0);

        lens.Begin(frame, view);
        lens.Set("uLens", new Vector4(view.NearClip, view.FarClip, view.FocusDistance, view.Aperture));
        // These numbers are texture units and must match those in the Bind calls below.
        lens.Set("uDepth", 1);
        lens.Set("uBlurred", 2);
        lens.Set("uBloom", 3);
        steps[4].Color!.Bind(3);
        steps[1].Color!.Bind(2);
        scene.Depth!.Bind(1);
        scene.Color!.Bind();
        CoverOutput(frame, output);
    }

    private void Blur(RenderTarget from, RenderTarget to, int width, int height, float reach, float threshold)
    {
        // The two targets must differ, since OpenGL does not define reading a texture that is
        // being drawn into.
        to.Bind(width, height);
        blur.Use();
        blur.Set("uBlur", new Vector3(reach / width, reach / height, threshold));
        from.Color!.Bind();
        Cover();
    }

    private void CoverOutput(FrameDescription frame, uint output)
    {
        // The blur steps draw into small targets, so both framebuffer and viewport are set again
        // for the full picture.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, output);
        gl.Viewport(0, 0, (uint)frame.Width, (uint)frame.Height);
        Cover();
    }

    private void Cover()
    {
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
