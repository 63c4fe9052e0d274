using System.Text.RegularExpressions;

namespace Gloamery.Music;

/// <summary>Note names such as <c>c4</c> (middle C, 60), <c>f#5</c> and <c>bb2</c>.</summary>
internal static partial class Pitch
{
    public static int? Parse(string text) =>
        Name().Match(text) is { Success: true } match
            ? ClassOf(match.Groups[1].Value) + 12 * (match.Groups[2].Value[0] - '0' + 1)
            : null;

    /// <summary>Semitones above C of a letter with an optional sharp or flat.</summary>
    public static int ClassOf(string name) =>
        "c.d.ef.g.a.b".IndexOf(char.ToLowerInvariant(name[0]))
        + (
            name[1..] switch
            {
                "#" => 1,
                "b" => -1,
                _ => 0,
            }
        );

    /// <summary>The lowest note of a pitch class that is not below another note.</summary>
    public static int AtOrAbove(int lowest, int pitchClass) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;

    public static double Hertz(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    [GeneratedRegex("^([a-g][#b]?)([0-8])$")]
    private static partial Regex Name();
}
