using System.Runtime.InteropServices;

namespace Gloamery.Desktop.Hosting;

/// <summary>
/// Linux hands each core out in slices of about three milliseconds, and a thread that wakes on a busy core waits until
/// the running thread's slice is over: behind the software renderer's workers, or any other program, a press would
/// wait that long and more. A thread that asks for a shorter slice is mostly let in as it wakes, and still gets no
/// more than its share of the core. Kernels older than 6.12 ignore the request.
/// </summary>
public static unsafe partial class PromptWakeups
{
    /// <summary>The slice asked for: a poll or a press takes a fraction of it.</summary>
    public const ulong SliceNanoseconds = 500_000;
    private const uint NormalPolicy = 0;
    private const int CallingThread = 0;

    /// <summary>Asks for short slices for the calling thread, on Linux; elsewhere, or where it is refused, does nothing.</summary>
    public static void ForThisThread()
    {
        if (!OperatingSystem.IsLinux() || Calls() is not var (get, set))
            return;
        try
        {
            var attributes = new Attributes { Size = (uint)sizeof(Attributes) };
            if (syscall(get, CallingThread, &attributes, attributes.Size, 0) != 0)
                return;
            // A thread that runs under another policy was put there on purpose.
            if (attributes.Policy != NormalPolicy)
                return;
            attributes.Runtime = SliceNanoseconds;
            // Setting takes its flags where reading takes the size.
            _ = syscall(set, CallingThread, &attributes, 0, 0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the thread keeps the usual slices.
        }
    }

    /// <summary>The numbers of the calls that read and set a thread's scheduling, which differ by processor.</summary>
    private static (long Get, long Set)? Calls() =>
        RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => (315, 314),
            Architecture.Arm64 => (275, 274),
            _ => null,
        };

    [LibraryImport("libc", EntryPoint = "syscall")]
    private static partial long syscall(long number, int thread, Attributes* attributes, uint size, uint flags);

    [StructLayout(LayoutKind.Sequential)]
    private struct Attributes
    {
        public uint Size;
        public uint Policy;
        public ulong Flags;
        public int Nice;
        public uint Priority;
        public ulong Runtime;
        public ulong Deadline;
        public ulong Period;
        public uint UtilizationMinimum;
        public uint UtilizationMaximum;
    }
}
