using System.Runtime.InteropServices;

namespace Gloamery.Desktop.Hosting;

/// <summary>
/// The C library's heap on Linux gives every busy thread an arena of its own and seldom hands freed memory back. The
/// game's threads (drawing, sound, decoding, the software renderer's workers) then hold about a hundred megabytes that
/// nobody uses, so the window's process keeps to two arenas.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMaximum = -8;
    private static bool isLimited;

    public static void LimitArenas()
    {
        if (isLimited || !OperatingSystem.IsLinux())
            return;
        isLimited = true;
        try
        {
            _ = mallopt(ArenaMaximum, 2);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
