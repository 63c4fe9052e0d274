using Gloamery.Desktop.Hosting;
using Gloamery.Desktop.Input;
using Gloamery.Scenes;

namespace Gloamery.Tools.Benchmarking;

/// <summary>The game in its real window, on real time and with its sound device, as a player starts it; on a fresh record.</summary>
internal sealed unsafe class WindowGame : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gloamery-bench-");
    private readonly SdlInput input;
    private readonly List<string> errors = [];

    /// <exception cref="Desktop.Graphics.DisplayException">There is no display.</exception>
    public WindowGame()
    {
        Host = new DesktopHost(GameBuilders.Catalog, Settings.Empty.With("DATA_DIR", folder.FullName));
        // The figures are of a window of this size, whatever size the screen would give the first one.
        Host.Window.Resolution = new Resolution(1280, 720, 60);
        input = new SdlInput(Host.Window.Handle);
        Host.EventReceived += input.Handle;
        Host.App.On(Phase.Clock, input.Update);
        Log.Written += (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
    }

    public DesktopHost Host { get; }

    public IReadOnlyList<string> Errors => errors;

    /// <summary>The X11 window, for sending it keys.</summary>
    public long X11Window =>
        SDL.SDL3.SDL_GetNumberProperty(
            SDL.SDL3.SDL_GetWindowProperties(Host.Window.Handle),
            SDL.SDL3.SDL_PROP_WINDOW_X11_WINDOW_NUMBER,
            0
        );

    public void Dispose()
    {
        input.Dispose();
        Host.Dispose();
        folder.Delete(recursive: true);
    }
}
