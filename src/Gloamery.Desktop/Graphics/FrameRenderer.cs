using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Gloamery.Desktop.Graphics;

/// <summary>Turns frame descriptions into pictures. It lives on the thread that owns the OpenGL context.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GL gl;
    private readonly GpuAssets assets;
    private readonly ScreenPasses screen;
    private readonly ScenePass scene;
    private readonly OverlayPass overlay;
    private readonly RenderTarget sampled;
    private readonly RenderTarget plain;
    private readonly RenderTarget captured;
    private readonly int maxSamples;
    private readonly bool inSoftware;

    public FrameRenderer(Func<string, nint> findFunction)
    {
        gl = GL.GetApi(findFunction);
        assets = new GpuAssets(gl);
        screen = new ScreenPasses(gl);
        scene = new ScenePass(gl, assets, screen);
        overlay = new OverlayPass(findFunction);
        sampled = new RenderTarget(gl, hasDepth: true);
        plain = new RenderTarget(gl, hasDepth: true);
        captured = new RenderTarget(gl, hasDepth: true);
        inSoftware = gl.GetStringS(StringName.Renderer).Contains("llvmpipe", StringComparison.Ordinal);
        maxSamples = gl.GetInteger((GetPName)GLEnum.MaxSamples);
    }

    public int Triangles => scene.Triangles;

    /// <summary>Deletes what belongs to meshes and textures that the game let go of.</summary>
    public void Sweep() => assets.Sweep();

    public RendererMemory Memory() => new(assets.Meshes.Share, assets.Textures.Share, overlay.CacheBytes);

    /// <summary>Draws a frame into a framebuffer of its size; 0 is the window's.</summary>
    public void Draw(FrameDescription frame, uint output = 0)
    {
        assets.Prepare(frame);
        ResetState();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, output);
        gl.Viewport(0, 0, (uint)frame.Width, (uint)frame.Height);
        if (frame.View is { } view)
            DrawWorld(frame, view, output);
        else
            gl.Clear(ClearBufferMask.ColorBufferBit);
        if (frame.Overlay != null)
            overlay.Draw(frame.Overlay, output, frame.Width, frame.Height);
    }

    public unsafe SKImage Capture(FrameDescription frame)
    {
        captured.Bind(frame.Width, frame.Height);
        Draw(frame, captured.Handle);
        var info = new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var upsideDown = new SKBitmap(info);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, captured.Handle);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.ReadPixels(
            0,
            0,
            (uint)info.Width,
            (uint)info.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            (void*)upsideDown.GetPixels()
        );

        using var upright = SKSurface.Create(info);
        using SKImage rows = SKImage.FromBitmap(upsideDown);
        upright.Canvas.Clear(SKColors.Black);
        upright.Canvas.Scale(1, -1, 0, info.Height / 2f);
        upright.Canvas.DrawImage(rows, 0, 0, SKSamplingOptions.Default);
        return upright.Snapshot();
    }

    /// <summary>Draws a frame out of sight and answers with the time that it took.</summary>
    public TimeSpan Time(FrameDescription frame)
    {
        captured.Bind(frame.Width, frame.Height);
        long start = Stopwatch.GetTimestamp();
        Draw(frame, captured.Handle);
        Finish();
        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Waits until all drawing is done, so that the driver queues no frames and adds no lag.</summary>
    public void Finish() => gl.Finish();

    public void Dispose() => overlay.Dispose();

    private void DrawWorld(FrameDescription frame, in ViewState view, uint output)
    {
        // Drawing in software, several samples a pixel cost far more than smoothing the edges afterwards.
        int samples = inSoftware && !view.Lens ? 1 : Math.Min(frame.Quality.Samples, maxSamples);
        bool smoothEdges = frame.Quality.Samples > 1 && samples == 1;
        if (view.Lens || smoothEdges)
            plain.Bind(frame.Width, frame.Height);
        if (samples > 1)
            sampled.Bind(frame.Width, frame.Height, samples);

        scene.Draw(frame, view);

        if (samples > 1)
            sampled.CopyTo(view.Lens ? plain.Handle : output, withDepth: view.Lens);
        if (view.Lens)
            screen.ApplyLens(frame, view, plain, output);
        else if (smoothEdges)
            screen.SmoothEdges(frame, view, plain, output);
    }

    // The overlay leaves these in any state.
    private void ResetState()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Enable(EnableCap.Multisample);
        gl.ColorMask(true, true, true, true);
        gl.StencilMask(0xFF);
        gl.ClearColor(0.05f, 0.03f, 0.11f, 1);
    }
}
