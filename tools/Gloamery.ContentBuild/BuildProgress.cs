using System.Diagnostics;

namespace Gloamery.ContentBuild;

/// <summary>
/// Lines that tell a long build what it is doing and how far it has come. A count speaks at most every few seconds,
/// and a step that is over sooner says nothing, so a build with little to do stays quiet. Safe to use from any thread.
/// </summary>
public sealed class BuildProgress(TextWriter output, Func<TimeSpan>? clock = null)
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    private readonly long start = Stopwatch.GetTimestamp();

    /// <summary>Says nothing.</summary>
    public static BuildProgress Silent { get; } = new(TextWriter.Null);

    private TimeSpan Now => clock?.Invoke() ?? Stopwatch.GetElapsedTime(start);

    public void Say(string line)
    {
        lock (output)
        {
            output.WriteLine($"Building content: {line}");
            output.Flush();
        }
    }

    /// <summary>Counts the <paramref name="total"/> pieces of a step; <paramref name="announced"/> tells it at once.</summary>
    /// <param name="told">The line for a count of the total, such as "packed 3 of 8 bundles".</param>
    public Counter Count(int total, Func<int, int, string> told, string? announced = null)
    {
        if (announced is not null)
            Say(announced);
        return new Counter(this, told, total, announced is not null);
    }

    public sealed class Counter
    {
        private readonly BuildProgress progress;
        private readonly Func<int, int, string> told;
        private readonly int total;
        private readonly Lock turn = new();
        private TimeSpan lastSaid;
        private bool spoken;
        private int done;

        internal Counter(BuildProgress progress, Func<int, int, string> told, int total, bool spoken)
        {
            (this.progress, this.told, this.total, this.spoken) = (progress, told, total, spoken);
            lastSaid = progress.Now;
        }

        /// <summary>One more piece is done. The last one closes a count that has spoken.</summary>
        public void Done()
        {
            lock (turn)
            {
                done++;
                var now = progress.Now;
                if (now - lastSaid < Interval && !(spoken && done == total))
                    return;
                (lastSaid, spoken) = (now, true);
                progress.Say(told(done, total));
            }
        }
    }
}
