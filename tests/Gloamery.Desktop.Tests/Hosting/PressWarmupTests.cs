/*
 * Checks that PressWarmup compiles the code of chosen namespaces ahead of time without running it.
 * The namespace at the end is the sample: Judge's static field sets a flag in Witness when it is
 * initialised, which shows whether anything ran early.
 */
using System.Runtime;
using Gloamery.Desktop.Hosting;
using Gloamery.Desktop.Tests.Hosting.Warmed;

namespace Gloamery.Desktop.Tests
{
    public sealed class PressWarmupTests
    {
        [Fact]
        public void CompiledCodeRunsWithoutCompilingAgainAndNothingRanAhead()
        {
            var compiled = PressWarmup.Compile([typeof(PressWarmupTests).Assembly], [typeof(Judge).Namespace!]);

            // Must come before Judge is first used, as Verdict reads Verdicts and so sets the
            // flag.
            Assert.False(Witness.Initialised);
            var before = JitInfo.GetCompiledMethodCount(currentThread: true);
            var verdict = new Judge().Verdict(3);
            // Taken before any assertion, because compiling the assertions would raise the count.
            // Only this thread is counted, so work on others does not disturb it.
            var after = JitInfo.GetCompiledMethodCount(currentThread: true);

            Assert.Equal(0, after - before);
            Assert.Equal("late", verdict);
            Assert.True(Witness.Initialised);
            // The judge, its kept list of values and what that calls over them, the generic method that it calls, and the
            // witness.
            Assert.InRange(compiled, 5, 200);
        }

        [Fact]
        public void EveryNamespaceOnTheWayOfAPressHoldsTypes()
        {
            var types = PressWarmup
                .Assemblies.SelectMany(assembly => assembly.GetTypes())
                .Select(type => type.Namespace)
                .ToHashSet();

            // Fails when a namespace is renamed or emptied while the warm-up's list still names
            // it.
            Assert.All(PressWarmup.Namespaces, chosen => Assert.Contains(chosen, types));
        }
    }
}

namespace Gloamery.Desktop.Tests.Hosting.Warmed
{
    /// <summary>
    /// Kept outside Judge, so that reading the flag does not itself start Judge's initialiser.
    /// </summary>
    internal static class Witness
    {
        public static bool Initialised { get; set; }
    }

    internal sealed class Judge : Rules
    {
        private static readonly string[] Verdicts = Start();
        private readonly List<int> offsets = [];

        public string Verdict(int offset)
        {
            // For 3, the list finds it at index 0 and Echo gives 3, which is above 2, so the
            // verdict is "late".
            offsets.Add(offset);
            return offsets.IndexOf(offset) >= 0 && Echo(offset) > 2 ? Verdicts[1] : Verdicts[0];
        }

        public static T Echo<T>(T value) => value;

        protected override int Window() => 2;

        private static string[] Start()
        {
            Witness.Initialised = true;
            return ["on time", "late"];
        }
    }

    internal abstract class Rules
    {
        protected abstract int Window();
    }
}
