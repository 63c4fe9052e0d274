namespace Gloamery.Engine.Hosting;

/// <summary>The one source of random numbers of a run.</summary>
public static class Chance
{
    /// <summary>Uniform in [0, 1).</summary>
    public static float Value => Generator.NextSingle();

    private static Random Generator => PerRun<Source>.Value.Random;

    /// <summary>Uniform in [min, max); min when the two are equal.</summary>
    public static int Range(int min, int max) => min < max ? Generator.Next(min, max) : min;

    public static long Range(long min, long max) => min < max ? Generator.NextInt64(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    private sealed class Source
    {
        public Random Random { get; } = App.Current.Options.Seed is { } seed ? new Random(seed) : new Random();
    }
}
