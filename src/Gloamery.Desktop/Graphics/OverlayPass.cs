using SkiaSharp;

namespace Gloamery.Desktop.Graphics;

/// <summary>Plays the recorded user interface back over the picture, on the same OpenGL context.</summary>
internal sealed class OverlayPass : IDisposable
{
    private const uint Rgba8 = 0x8058;

    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private (uint Framebuffer, int Width, int Height) target;
    private SKSurface? surface;

    public OverlayPass(Func<string, nint> findFunction)
    {
        // Under GLX every name resolves, which would make Skia believe that it runs on EGL.
        functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name)
        );
        context =
            GRContext.CreateGl(functions)
            ?? throw new DisplayException("the interface cannot be drawn with this driver");
    }

    /// <summary>What Skia keeps on the graphics card between frames.</summary>
    public long CacheBytes
    {
        get
        {
            context.GetResourceCacheUsage(out _, out long bytes);
            return bytes;
        }
    }

    public void Draw(SKPicture overlay, uint framebuffer, int width, int height)
    {
        context.ResetContext();
        if (surface == null || target != (framebuffer, width, height))
        {
            target = (framebuffer, width, height);
            surface?.Dispose();
            using var backend = new GRBackendRenderTarget(
                width,
                height,
                0,
                8,
                new GRGlFramebufferInfo(framebuffer, Rgba8)
            );
            surface = SKSurface.Create(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        surface.Canvas.DrawPicture(overlay);
        context.Flush();
    }

    public void Dispose()
    {
        surface?.Dispose();
        context.Dispose();
        functions.Dispose();
    }
}
