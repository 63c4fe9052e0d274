/*
 * A chart line becomes notes in one of two ways: words that carry their own place are parsed here,
 * and others are shared out over their bars by Grid. Both give steps, whose words are split at
 * plus signs into notes that sound together. Each note's place is swung within the section, moved
 * to where the section begins, and checked to be a whole quarter beat.
 */
using System.Text.RegularExpressions;

namespace Gloamery.Music;

/// <summary>Reads the line of a chart track: bars of notes as in music, or notes with their places, such as <c>3.2:left</c>.</summary>
internal sealed partial class ChartLine(SourceLine line, Sheet sheet, Section section, NoteNames names)
{
    private const int DefaultVelocity = 100;

    private int Length => section.Bars * sheet.Meter.BarLength;

    /// <summary>The notes of the line, in a section that begins at a quarter beat.</summary>
    public IEnumerable<ChartNote> Notes(long sectionStart)
    {
        var text = SheetReader.Expand(line, line.Rest, sheet);
        // One colon anywhere makes the whole line a placed one. Bar lines then only separate
        // words, and the line need not fill the section.
        var steps = text.Contains(':')
            ? text.Split([' ', '\t', '|'], StringSplitOptions.RemoveEmptyEntries).Select(Placed)
            : Grid.Read(line, text, section.Bars, sheet.Meter.BarLength);
        return steps.SelectMany(step =>
            step.Word.Split('+').Select(word => Note(word, sectionStart + sheet.Swung(step.Start), step.Length))
        );
    }

    private Step Placed(string word)
    {
        var match = Place().Match(word);
        if (!match.Success)
            throw line.Error($"\"{word}\" is not place:note, as in 3:left, 3.2:left, 3.2+8:left or end:left");

        var (bar, beat, nudge) = (match.Groups["bar"], match.Groups["beat"], match.Groups["nudge"]);
        // Bars and beats count from 1. With bars of 64 and beats of 16, 3.2 is 2 * 64 + 1 * 16 =
        // 144, and 3.2+8 is 152. The word end means the section's last quarter beat, Length - 1.
        var start = bar.Success ? (line.ToInteger(bar.Value, 1, section.Bars) - 1) * sheet.Meter.BarLength : Length - 1;
        start += beat.Success ? (line.ToInteger(beat.Value, 1, sheet.Meter.Beats) - 1) * sheet.Meter.BeatLength : 0;
        // A nudge may carry a note out of its section; Note refuses it only if it would fall
        // before the song begins.
        start += nudge.Success ? line.ToInteger(nudge.Value, -Length, Length) : 0;
        return new Step(match.Groups["note"].Value, start, 1);
    }

    private ChartNote Note(string word, double start, double length)
    {
        var match = Written().Match(word);
        if (!match.Success)
            throw line.Error($"\"{word}\" is not a note, as in left, 61, fade-in~32 or 60^80");
        // The chart holds whole quarter beats only, so three words in a bar of 64 fail: the second
        // would start at 21.33. The tolerance lets through the rounding errors of repeated
        // division.
        if (start < 0 || Math.Abs(start - Math.Round(start)) > 1e-6)
            throw line.Error($"\"{word}\" does not fall on a quarter beat of the song");

        var (held, velocity) = (match.Groups["held"], match.Groups["velocity"]);
        // A length written after ~ replaces the step's own, which is rounded and is at least one
        // quarter beat.
        return new ChartNote(
            line.Keyword,
            (long)Math.Round(start),
            names.NumberOf(line.Keyword, match.Groups["name"].Value, line),
            ChartNote.TicksPerQuarterBeat
                * (held.Success ? line.ToInteger(held.Value, 1, 100_000) : Math.Max(1, (int)Math.Round(length))),
            velocity.Success ? line.ToInteger(velocity.Value, 1, 127) : DefaultVelocity
        )
        {
            File = line.File,
            Line = line.Number,
        };
    }

    [GeneratedRegex(@"^(?:end|(?<bar>\d+)(?:\.(?<beat>\d+))?)(?<nudge>[+-]\d+)?:(?<note>.+)$")]
    private static partial Regex Place();

    [GeneratedRegex(@"^(?<name>[\w-]+)(?:~(?<held>\d+))?(?:\^(?<velocity>\d+))?$")]
    private static partial Regex Written();
}
