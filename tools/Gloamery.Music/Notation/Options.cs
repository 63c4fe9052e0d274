/*
 * The constructor splits the words into keys and values and refuses unknown keys at once. Values
 * stay text until a caller asks for one as a number, and only then is its range checked, with
 * errors that point to the statement's line.
 */
namespace Gloamery.Music;

/// <summary>The <c>key=value</c> words and flags at the end of a statement.</summary>
internal sealed class Options
{
    private readonly SourceLine line;
    private readonly Dictionary<string, string> values = [];

    public Options(SourceLine line, int firstWord, params string[] allowed)
    {
        this.line = line;
        foreach (var pair in line.Words.Skip(firstWord).Select(word => word.Split('=', 2)))
        {
            if (!allowed.Contains(pair[0]))
                throw line.Error($"unknown option \"{pair[0]}\"; there are: {string.Join(", ", allowed)}");
            // A word without an equals sign is stored with empty text, so Has finds it as a flag.
            // A key given twice keeps its last value.
            values[pair[0]] = pair.ElementAtOrDefault(1) ?? "";
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string? Text(string key) => values.GetValueOrDefault(key);

    /// <summary>
    /// Null means that the key was not given, so a caller can fall back with ??, as OpenSection
    /// does to keep a section's earlier tempo.
    /// </summary>
    public double? Number(string key, double min, double max) =>
        Text(key) is { } text ? line.ToNumber(text, min, max) : null;

    public int? Integer(string key, int min, int max) => Text(key) is { } text ? line.ToInteger(text, min, max) : null;

    /// <summary>Two numbers with a comma between them.</summary>
    public (double, double)? Pair(string key) =>
        Text(key)?.Split(',') switch
        {
            null => null,
            [var first, var second] => (line.ToNumber(first, 0, 1000), line.ToNumber(second, 0, 1000)),
            _ => throw line.Error($"{key} takes two numbers, as in {key}=6,0.5"),
        };
}
