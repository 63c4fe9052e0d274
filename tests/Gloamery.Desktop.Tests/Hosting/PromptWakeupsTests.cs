/*
 * Checks that PromptWakeups changes the scheduling slice of the calling thread and of no
 * bystander. Two fresh threads each read their own slice from the kernel, and the joins make both
 * results ready before they are compared.
 */
using Gloamery.Desktop.Hosting;

namespace Gloamery.Desktop.Tests;

public sealed class PromptWakeupsTests
{
    [SliceFact]
    public void TheCallingThreadGetsTheShortSliceAndOthersKeepTheirs()
    {
        long asked = 0;
        long other = 0;
        // Started only after the other thread has ended, so a setting that leaked to the rest of
        // the process would show here.
        var bystander = new Thread(() => other = Slice());
        var thread = new Thread(() =>
        {
            PromptWakeups.ForThisThread();
            asked = Slice();
        });
        thread.Start();
        thread.Join();
        bystander.Start();
        bystander.Join();

        Assert.Equal((long)PromptWakeups.SliceNanoseconds, asked);
        Assert.NotEqual(asked, other);
    }

    /// <summary>The calling thread's slice, as the kernel reports it.</summary>
    private static long Slice()
    {
        // The path thread-self means whichever thread reads it, so this must run on the thread
        // being measured.
        string line = File.ReadLines("/proc/thread-self/sched")
            .First(line => line.StartsWith("se.slice", StringComparison.Ordinal));
        // The number follows the colon: "se.slice : 100000" gives 100000.
        return long.Parse(line.Split(':')[1].Trim());
    }

    /// <summary>Runs only on Linux kernels that let a thread choose its slice and report it.</summary>
    private sealed class SliceFactAttribute : FactAttribute
    {
        public SliceFactAttribute()
        {
            if (!OperatingSystem.IsLinux() || Environment.OSVersion.Version < new Version(6, 12))
                Skip = "Only Linux 6.12 and later let a thread choose its slice.";
            else if (!File.Exists("/proc/thread-self/sched"))
                Skip = "The kernel does not report threads' scheduling.";
        }
    }
}
