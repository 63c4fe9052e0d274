/*
 * Splits a file into sounds, each a header line and the layer lines up to the next header. Read
 * passes every such group to Family, which makes one sound, or one for each number of a for=
 * range. Fill puts the number into the text of header and layers before SoundEffect reads them.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Gloamery.Music;

/// <summary>Reads the text notation of sound effects, which docs/songs.md describes.</summary>
public static partial class SoundFile
{
    /// <exception cref="NotationException">The file has a mistake.</exception>
    public static List<SoundEffect> Read(string path)
    {
        var lines = SourceLine.ReadAll(path);
        // Checking the first line is enough, as every later line then follows some header. An
        // empty file passes and gives an empty list.
        if (lines is [{ Keyword: not "sound" } first, ..])
            throw first.Error("a sound begins with the word sound and its name");

        List<SoundEffect> sounds = [];
        foreach (var (index, header) in lines.Index().Where(line => line.Item.Keyword == "sound"))
        {
            // Names are compared after the slots are filled, so a range of several numbers needs a
            // slot in its name, or its second sound is refused as a duplicate.
            foreach (var sound in Family(header, [.. lines.Skip(index + 1).TakeWhile(line => line.Keyword != "sound")]))
                sounds.Add(
                    sounds.Exists(other => other.Name == sound.Name)
                        ? throw header.Error($"there is a sound \"{sound.Name}\" already")
                        : sound
                );
        }
        return sounds;
    }

    /// <summary>One sound, or with <c>for=1..3</c> one for each number.</summary>
    private static IEnumerable<SoundEffect> Family(SourceLine header, SourceLine[] layers)
    {
        if (Range().Match(header.Text) is not { Success: true } range)
            return [new SoundEffect(header, layers)];

        var from = header.ToInteger(range.Groups[1].Value, 0, 999);
        // A range can't run backwards, and holds 128 sounds at most.
        var to = header.ToInteger(range.Groups[2].Value, from, from + 127);
        return Enumerable
            .Range(from, to - from + 1)
            .Select(n => new SoundEffect(Fill(header, n), [.. layers.Select(line => Fill(line, n))]));
    }

    private static SourceLine Fill(SourceLine line, int n)
    {
        return line with { Text = Slot().Replace(line.Text, ValueOf) };

        // With n = 2, {n*50+200} becomes 2 * 50 + 200 = 300. A missing factor counts as 1 and a
        // missing offset as 0.
        string ValueOf(Match slot) =>
            (n * Number(slot.Groups[1], 1) + Number(slot.Groups[2], 0)).ToString(CultureInfo.InvariantCulture);

        double Number(Group group, double absent) =>
            group.Success ? line.ToNumber(group.Value, -15_000, 15_000) : absent;
    }

    [GeneratedRegex(@"\sfor=(\d+)\.\.(\d+)")]
    private static partial Regex Range();

    /// <summary>{n}, {n-24} or {n*50+200}.</summary>
    [GeneratedRegex(@"\{n(?:\*(-?[\d.]+))?([+-][\d.]+)?\}")]
    private static partial Regex Slot();
}
