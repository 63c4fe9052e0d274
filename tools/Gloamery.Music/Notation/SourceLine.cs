using System.Globalization;
using System.Text.RegularExpressions;

namespace Gloamery.Music;

/// <summary>A statement of a text file, split into words, that knows where it stands.</summary>
internal sealed partial record SourceLine(string File, int Number, string Text)
{
    /// <summary>Double quotes keep a word with spaces together.</summary>
    public string[] Words => [.. Word().Matches(Text).Select(match => match.Value.Trim('"'))];

    public string Keyword => Words[0];

    /// <summary>Everything after the first word.</summary>
    public string Rest => Text[Word().Match(Text).Length..].Trim();

    /// <summary>Drops comments and blank lines. A line that begins with a bar line continues the one before.</summary>
    public static List<SourceLine> ReadAll(string path)
    {
        List<SourceLine> lines = [];
        foreach (var (index, raw) in System.IO.File.ReadLines(path).Index())
        {
            var text = Comment().Replace(raw, "").Trim();
            if (text.StartsWith('|') && lines.Count > 0)
                lines[^1] = lines[^1] with { Text = $"{lines[^1].Text} {text}" };
            else if (text.Length > 0)
                lines.Add(new SourceLine(path, index + 1, text));
        }
        return lines;
    }

    public NotationException Error(string reason) => new(File, Number, reason);

    public string WordAt(int index, string what) =>
        Words.ElementAtOrDefault(index) ?? throw Error($"{what} is missing");

    public double ToNumber(string text, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && value >= min
        && value <= max
            ? value
            : throw Error(FormattableString.Invariant($"\"{text}\" is not a number from {min} to {max}"));

    public int ToInteger(string text, int min, int max) =>
        ToNumber(text, min, max) is var value && double.IsInteger(value)
            ? (int)value
            : throw Error($"\"{text}\" is not a whole number");

    [GeneratedRegex("\"[^\"]*\"|\\S+")]
    private static partial Regex Word();

    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();
}
