using Gloamery.Desktop.Graphics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Gloamery.Desktop.Hosting;

/// <summary>
/// The native window and the thread that draws into it. A hidden one lets a headless app take pictures with the
/// real renderer: provide it as the app's <see cref="IDisplay"/>.
/// </summary>
public sealed unsafe class GameWindow : IDisplay, IDisposable
{
    public const string Title = "Gloamery";

    private static readonly (int Width, int Height)[] CommonSizes =
    [
        (960, 540),
        (1280, 720),
        (1600, 900),
        (1920, 1080),
        (2560, 1440),
    ];

    private readonly SDL_GLContextState* context;
    private readonly bool hidden;
    private Resolution resolution = new(1280, 720, 60);

    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(bool hidden = false)
    {
        this.hidden = hidden;
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "gloamery");
        Require(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO));
        if (!hidden && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new DisplayException("no display was found");

        Handle = CreateWindow(resolution);
        Require(Handle is not null);
        context = SDL_GL_CreateContext(Handle);
        Require(context is not null);
        SDL_GL_MakeCurrent(Handle, null);
        Drawing = new DrawThread(Handle, context);
        RendererThreads.GiveWayToTheGame();
        if (hidden)
            return;
        SDL_SetWindowMinimumSize(Handle, 640, 360);
        SetIcon();
        SDL_ShowWindow(Handle);
        Measure();
    }

    public SDL_Window* Handle { get; }

    public Resolution Resolution
    {
        get => resolution;
        set
        {
            resolution = value;
            if (hidden)
                return;
            Resolution desktop = Desktop;
            bool fillsScreen = value.Width >= desktop.Width && value.Height >= desktop.Height;
            float density = SDL_GetWindowPixelDensity(Handle);
            SDL_SetWindowFullscreen(Handle, fillsScreen);
            if (!fillsScreen)
            {
                SDL_RestoreWindow(Handle);
                SDL_SetWindowSize(Handle, (int)(value.Width / density), (int)(value.Height / density));
                SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            }
            SDL_SyncWindow(Handle);
            Measure();
        }
    }

    /// <summary>Window sizes that fit the desktop, and last the desktop's own, which fills the screen.</summary>
    public IReadOnlyList<Resolution> Modes
    {
        get
        {
            Resolution desktop = Desktop;
            return
            [
                .. CommonSizes
                    .Where(size => size.Width < desktop.Width && size.Height < desktop.Height)
                    .Select(size => desktop with { Width = size.Width, Height = size.Height }),
                desktop,
            ];
        }
    }

    /// <summary>The triangles in the latest picture.</summary>
    public int Triangles => Drawing.Triangles;

    internal DrawThread Drawing { get; }

    private Resolution Desktop
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(Handle));
            if (mode is null)
                return resolution;
            int rate = mode->refresh_rate > 0 ? (int)MathF.Round(mode->refresh_rate) : 60;
            return new Resolution((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density), rate);
        }
    }

    public SKImage Capture(FrameDescription frame) => Drawing.Capture(frame);

    /// <summary>What the renderer holds on the graphics card, as the draw thread sees it between two frames.</summary>
    public RendererMemory Memory() => Drawing.Memory();

    /// <summary>Has the renderer delete what the game let go of, and give the freed memory back; returns at once.</summary>
    public void ReleaseMemory() => Drawing.ReleaseMemory();

    /// <summary>How long a frame takes to draw, without showing it.</summary>
    public TimeSpan Time(FrameDescription frame) => Drawing.Time(frame);

    public void Dispose()
    {
        Drawing.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    internal void Measure()
    {
        int width;
        int height;
        if (SDL_GetWindowSizeInPixels(Handle, &width, &height) && width > 0 && height > 0)
            resolution = new Resolution(width, height, Desktop.RefreshRate);
    }

    private static SDL_Window* CreateWindow(Resolution size)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Title, size.Width, size.Height, Flags);
    }

    private static void Require(bool succeeded)
    {
        if (!succeeded)
            throw new DisplayException(SDL_GetError());
    }

    private void SetIcon()
    {
        const int Size = 128;
        using var reader = new StreamReader(typeof(GameWindow).Assembly.GetManifestResourceStream("icon.svg")!);
        using SKImage image = Sprite.FromSvg("icon", reader.ReadToEnd()).Rasterize(Size, Size);
        using SKPixmap pixels = image.PeekPixels();
        SDL_Surface* icon = SDL_CreateSurfaceFrom(
            Size,
            Size,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}
