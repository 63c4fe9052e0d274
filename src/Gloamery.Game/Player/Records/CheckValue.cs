namespace Gloamery.Game.Player;

/// <summary>The arithmetic of a record's check value, which must come out the same in every process.</summary>
internal static class CheckValue
{
    public static int Of(long value) => (int)value ^ (int)(value >> 32);

    // The runtime's own string hash is salted anew for each process.
    public static int Of(string text) => text.Aggregate(0, (hash, letter) => unchecked(hash * 31 + letter));

    public static int Sum(params IEnumerable<int> values) =>
        values.Aggregate(0, (sum, value) => unchecked(sum + value));
}
