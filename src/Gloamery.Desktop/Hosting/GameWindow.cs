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

    // A frame that the window manager does not tell before the window shows: about a title bar.
    private const int AssumedFrameTop = 48;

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
            if (fillsScreen)
                CoverScreen();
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

    /// <summary>Window sizes that fit the screen with their frame, and last the desktop's own, which fills it.</summary>
    public IReadOnlyList<Resolution> Modes => Sizes.Offered;

    /// <summary>The triangles in the latest picture.</summary>
    public int Triangles => Drawing.Triangles;

    internal DrawThread Drawing { get; }

    private Resolution Desktop
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetDesktopDisplayMode(Display);
            if (mode is null)
                return resolution;
            int rate = mode->refresh_rate > 0 ? (int)MathF.Round(mode->refresh_rate) : 60;
            return new Resolution((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density), rate);
        }
    }

    /// <summary>
    /// Shows the window for the first time, in the stored size while the screen still offers it, otherwise in the
    /// largest that fits, and in the middle of the room the screen leaves for windows.
    /// </summary>
    public void Open(Resolution? stored)
    {
        WindowSizes sizes = Sizes;
        Resolution first = sizes.First(stored);
        if (sizes.FillsScreen(first))
        {
            CoverScreen();
            SDL_SetWindowFullscreen(Handle, true);
        }
        else
        {
            float density = SDL_GetWindowPixelDensity(Handle);
            (int width, int height) = ((int)(first.Width / density), (int)(first.Height / density));
            SDL_Rect room = UsableBounds();
            Borders frame = Frame();
            SDL_SetWindowSize(Handle, width, height);
            // The position is that of the picture, inside the frame.
            SDL_SetWindowPosition(
                Handle,
                room.x + frame.Left + Math.Max(0, (room.w - frame.Width - width) / 2),
                room.y + frame.Top + Math.Max(0, (room.h - frame.Height - height) / 2)
            );
        }
        SDL_ShowWindow(Handle);
        SDL_SyncWindow(Handle);
        Measure();
    }

    public SKImage Capture(FrameDescription frame) => Drawing.Capture(frame);

    /// <summary>What this window's display offers, measured now: screens come and go, and panels move.</summary>
    private WindowSizes Sizes
    {
        get
        {
            SDL_Rect room = UsableBounds();
            Borders frame = Frame();
            float density = DisplayDensity();
            return new WindowSizes(
                Desktop,
                ((int)((room.w - frame.Width) * density), (int)((room.h - frame.Height) * density))
            );
        }
    }

    private SDL_DisplayID Display => SDL_GetDisplayForWindow(Handle);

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

    /// <summary>Also where no window manager makes the window fill the screen, as under a bare X server.</summary>
    private void CoverScreen()
    {
        SDL_Rect screen;
        if (!SDL_GetDisplayBounds(Display, &screen))
            return;
        SDL_SetWindowSize(Handle, screen.w, screen.h);
        SDL_SetWindowPosition(Handle, screen.x, screen.y);
    }

    private SDL_Rect UsableBounds()
    {
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(Display, &room) && room.w > 0 && room.h > 0)
            return room;
        if (SDL_GetDisplayBounds(Display, &room) && room.w > 0 && room.h > 0)
            return room;
        return new SDL_Rect { w = Desktop.Width, h = Desktop.Height };
    }

    /// <summary>The frame round the picture, in the screen's units; about a title bar while the platform cannot tell.</summary>
    private Borders Frame()
    {
        int top;
        int left;
        int bottom;
        int right;
        if (SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right) && top + bottom > 0)
            return new Borders(top, left, bottom, right);
        return new Borders(AssumedFrameTop, 0, 0, 0);
    }

    private float DisplayDensity()
    {
        SDL_DisplayMode* mode = SDL_GetDesktopDisplayMode(Display);
        return mode is not null && mode->pixel_density > 0 ? mode->pixel_density : 1;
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

    private readonly record struct Borders(int Top, int Left, int Bottom, int Right)
    {
        public int Width => Left + Right;

        public int Height => Top + Bottom;
    }
}
