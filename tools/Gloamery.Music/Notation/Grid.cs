/*
 * A line's text is first unfolded into bars, by writing out repeats and copying bars marked %. The
 * bars are then cycled through the section, and each is divided evenly among its words, with
 * brackets dividing their share again by recursion. Words reach Add in order of time, which lets a
 * dash lengthen the step before it, even across a bar line.
 */
using System.Text.RegularExpressions;

namespace Gloamery.Music;

/// <summary>Reads bars of words. The words of a bar share it evenly, and so do those in square brackets their place.</summary>
internal sealed partial class Grid(SourceLine line, int barLength)
{
    private readonly List<Step> steps = [];
    /// <summary>
    /// True at the start and after a dot: a dash then prolongs the silence and adds no step.
    /// </summary>
    private bool resting = true;

    /// <summary>The steps of a line, repeated until they fill a section.</summary>
    public static List<Step> Read(SourceLine line, string text, int sectionBars, int barLength)
    {
        var bars = SplitBars(line, text);
        // Two bars fill a section of eight by playing four times; three bars are refused. The test
        // for no bars comes first, because the remainder would divide by zero.
        if (bars.Count == 0 || sectionBars % bars.Count != 0)
            throw line.Error($"{bars.Count} bars do not fill a section of {sectionBars} evenly");

        var grid = new Grid(line, barLength);
        for (var bar = 0; bar < sectionBars; bar++)
            grid.AddBar(bars[bar % bars.Count], bar);
        return grid.steps;
    }

    private static List<string> SplitBars(SourceLine line, string text)
    {
        // One pass writes out only the innermost groups, so passes go on until nothing changes:
        // ((a b)*2 c)*2 becomes (a b a b c)*2, and then that twice. As bars are split afterwards,
        // a repeated group may contain bar lines.
        for (var before = ""; before != text; )
        {
            before = text;
            text = Repeat()
                .Replace(
                    text,
                    match =>
                        string.Join(
                            ' ',
                            Enumerable.Repeat(
                                match.Groups["what"].Value,
                                line.ToInteger(match.Groups["times"].Value, 1, 256)
                            )
                        )
                );
        }

        var bars = text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToList();
        // Going forwards lets several % in a row all copy the same bar, since the one before is
        // already resolved.
        for (var i = 1; i < bars.Count; i++)
            bars[i] = bars[i] == "%" ? bars[i - 1] : bars[i];
        return bars;
    }

    private void AddBar(string bar, int index) =>
        Share([.. Token().Matches(bar).Select(match => match.Value)], index * barLength, barLength);

    /// <summary>
    /// In a bar of 64, a [b c] d e puts a at 0, b at 16, c at 24, d at 32 and e at 48; b and c last
    /// 8 each.
    /// </summary>
    private void Share(string[] tokens, double start, double length)
    {
        var items = Items(tokens);
        foreach (var (index, item) in items.Index())
        {
            var at = start + length * index / items.Count;
            if (item.Length > 1)
                Share(item[1..^1], at, length / items.Count);
            else
                Add(item[0], at, length / items.Count);
        }
    }

    /// <summary>Single words, and bracketed groups with their brackets.</summary>
    private List<string[]> Items(string[] tokens)
    {
        List<string[]> items = [];
        int depth = 0,
            first = 0;
        // The loop stops as soon as a bracket closes that was never opened, so that a later
        // opening one cannot balance it.
        for (var i = 0; i < tokens.Length && depth >= 0; i++)
        {
            depth += tokens[i] switch
            {
                "[" => 1,
                "]" => -1,
                _ => 0,
            };
            if (depth != 0)
                continue;
            items.Add(tokens[first..(i + 1)]);
            first = i + 1;
        }
        return depth == 0 ? items : throw line.Error($"the brackets of \"{string.Join(' ', tokens)}\" do not match");
    }

    private void Add(string word, double start, double length)
    {
        // The dash moves the end of the last step to the end of its own place: in a bar of 64, a -
        // . b makes a last 32, and b starts at 48.
        if (word == "-" && !resting)
            steps[^1] = steps[^1] with { Length = start + length - steps[^1].Start };
        else if (word is not ("-" or "."))
            steps.Add(new Step(word, start, length));
        resting = word == "." || (word == "-" && resting);
    }

    [GeneratedRegex(@"(?:\((?<what>[^()]*)\)|(?<what>[^\s()\[\]|*]+))\*(?<times>\d+)")]
    private static partial Regex Repeat();

    [GeneratedRegex(@"[\[\]]|[^\s\[\]]+")]
    private static partial Regex Token();
}
