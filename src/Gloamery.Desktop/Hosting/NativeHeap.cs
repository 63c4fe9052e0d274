using System.Runtime.InteropServices;

namespace Gloamery.Desktop.Hosting;

/// <summary>
/// The C library's heap on Linux gives every busy thread an arena of its own and seldom hands freed memory back. The
/// game's threads (drawing, sound, decoding, the software renderer's workers) then hold about a hundred megabytes that
/// nobody uses, so the window's process keeps to two arenas.
/// </summary>
public static partial class NativeHeap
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

    /// <summary>
    /// The bytes that the C library's heap has handed out and still holds free, over all its arenas; null where it
    /// cannot tell.
    /// </summary>
    public static (long InUse, long Free)? Usage()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            HeapInfo info = mallinfo2();
            return ((long)(info.InUse + info.Mapped), (long)info.Free);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Gives back to the system what the heap holds free, as far as it can.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo mallinfo2();

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastChunks;
        public readonly nuint MappedChunks;
        public readonly nuint Mapped;
        public readonly nuint Unused;
        public readonly nuint FastFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint TopFree;
    }
}
