using System.Runtime.InteropServices;

namespace Gloamery.Desktop.Graphics;

/// <summary>
/// A software OpenGL driver draws each frame on a worker thread for every core, and while it does, the main thread
/// waits for a core, so a press waits too. On Linux those workers are told to give way: they still use every core
/// that the game leaves idle, but the main thread and the sound are served first.
/// </summary>
internal static partial class RendererThreads
{
    private const int ProcessPriority = 0;
    private const int GiveWay = 5;
    private static readonly string[] WorkerNames = ["llvmpipe-", "lp:"];

    /// <summary>Call once the context exists, after the driver has started its workers.</summary>
    public static void GiveWayToTheGame()
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/proc/self/task"))
            return;
        try
        {
            foreach (string task in Directory.EnumerateDirectories("/proc/self/task"))
            {
                string name = File.ReadAllText(Path.Combine(task, "comm")).Trim();
                if (WorkerNames.Any(name.StartsWith) && int.TryParse(Path.GetFileName(task), out int thread))
                    _ = setpriority(ProcessPriority, thread, GiveWay);
            }
        }
        catch (Exception failure)
            when (failure
                    is IOException
                        or UnauthorizedAccessException
                        or DllNotFoundException
                        or EntryPointNotFoundException
            )
        {
            // A thread that ended meanwhile, or another C library: drawing goes on as it was.
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int setpriority(int which, int who, int priority);
}
