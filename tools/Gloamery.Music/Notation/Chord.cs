using System.Text.RegularExpressions;

namespace Gloamery.Music;

/// <summary>A chord symbol such as <c>Am7</c> or <c>E7/G#</c>.</summary>
internal sealed partial record Chord(int Root, int Bass, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["mmaj7"] = [0, 3, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim7"] = [0, 3, 6, 9],
        ["7sus4"] = [0, 5, 7, 10],
        ["add9"] = [0, 4, 7, 14],
        ["madd9"] = [0, 3, 7, 14],
        ["9"] = [0, 4, 7, 10, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["7b9"] = [0, 4, 7, 10, 13],
    };

    public static Chord Parse(string text, SourceLine line)
    {
        var match = Symbol().Match(text);
        if (!match.Success || !Qualities.TryGetValue(match.Groups[2].Value, out var intervals))
            throw line.Error(
                $"\"{text}\" is not a chord; after the root may come: {string.Join(' ', Qualities.Keys).Trim()}"
            );
        var root = Pitch.ClassOf(match.Groups[1].Value);
        return new Chord(root, match.Groups[3].Success ? Pitch.ClassOf(match.Groups[3].Value) : root, intervals);
    }

    /// <summary>
    /// The notes that a symbol stands for, from <paramref name="lowest"/> up: x is the whole chord packed into one
    /// octave, so that chords lead smoothly into each other; 0 is its bass note; 1, 3, 5, 7 and 8 are its degrees.
    /// </summary>
    public int[]? Notes(char symbol, int lowest)
    {
        var root = Pitch.AtOrAbove(lowest, Root);
        return symbol switch
        {
            'x' =>
            [
                .. Intervals
                    .Skip(Intervals.Length > 4 ? 1 : 0)
                    .Select(interval => Pitch.AtOrAbove(lowest, Root + interval)),
            ],
            '0' => [Pitch.AtOrAbove(lowest, Bass)],
            '1' => [root],
            '3' => [root + Intervals[1]],
            '5' => [root + Intervals[2]],
            '7' => [root + (Intervals.Length > 3 ? Intervals[3] : 12)],
            '8' => [root + 12],
            _ => null,
        };
    }

    [GeneratedRegex("^([A-G][#b]?)([^/]*)(?:/([A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
