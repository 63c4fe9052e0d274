/*
 * Loads the settings, builds the host, connects input, browser and cameras to it, then loads the
 * title scene and runs the host. A display or format failure becomes a message on standard error
 * and exit code 1; other exceptions pass through.
 */
using Gloamery.Desktop.Graphics;
using Gloamery.Desktop.Hosting;
using Gloamery.Desktop.Input;
using Gloamery.Scenes;

try
{
    Play(Settings.Load(Path.Combine(DataFolders.Installation, GameSettings.FileName), GameSettings.EnvironmentPrefix));
    return 0;
}
catch (Exception failure) when (failure is DisplayException or FormatException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}

static unsafe void Play(Settings settings)
{
    WebAddresses.Check(settings);
    using var claim = DataFolderClaim.Take(settings);
    using var host = new DesktopHost(GameBuilders.Catalog, claim.Settings);
    if (claim.InUse is { } inUse)
        host.App.Provide(inUse);
    // Declared after the host, so it is disposed before the host whose window handle it uses.
    using var input = new SdlInput(host.Window.Handle);
    host.EventReceived += input.Handle;
    host.App.On(Phase.Clock, input.Update);
    host.App.Provide<IWebBrowser>(new SdlBrowser());
    using var cameras = new SdlCameras();
    host.App.Provide<ICameras>(cameras);
    if (settings.IsOn("TRACE"))
        Trace();
    // Comes after Trace, whose handlers must be in place to log this first scene.
    World.Load("title");
    host.Run();
}

// Scripts that drive the game wait on these lines rather than on the clock.
static void Trace()
{
    Log.Written += (level, text) =>
    {
        if (level == LogLevel.Info)
            Console.WriteLine(text);
        else
            Console.Error.WriteLine($"{level}: {text}");
    };
    World.ScenesLoaded += () => Log.Info($"Scene {World.ActiveScene.Name}");
}
