/*
 * A song file is read line by line into one sheet, and each line is tried as a setting, then as a
 * declaration, and otherwise goes into the open section. A from line reads another song into the
 * same sheet on the spot, so what follows it builds on or replaces what that song set. Lines of
 * music and chart are stored as text; Grid and the line classes parse their notes later, through
 * Expand for phrases.
 */
using System.Text.RegularExpressions;

namespace Gloamery.Music;

/// <summary>Reads the statements of a song file.</summary>
internal sealed partial class SheetReader
{
    private readonly Sheet sheet = new();
    /// <summary>
    /// Full paths of the files begun so far, which keep songs from building on each other in a
    /// circle.
    /// </summary>
    private readonly HashSet<string> files = [];

    /// <summary>The voices that the open section has given lines of its own; their first replaces what it inherited.</summary>
    private readonly HashSet<string> rewritten = [];
    /// <summary>
    /// The section that lines are added to, the same object as in the sheet; null until a section
    /// line opens one.
    /// </summary>
    private Section? section;

    public static Sheet Read(string path)
    {
        var reader = new SheetReader();
        reader.ReadFile(path);
        return reader.sheet;
    }

    /// <summary>Writes out the <c>$name</c>s of a line.</summary>
    public static string Expand(SourceLine line, string text, Sheet sheet) =>
        Phrase()
            .Replace(
                text,
                match =>
                    sheet.Phrases.GetValueOrDefault(match.Groups[1].Value)
                    ?? throw line.Error($"there is no phrase {match.Value}")
            );

    private void ReadFile(string path)
    {
        files.Add(Path.GetFullPath(path));
        foreach (var line in SourceLine.ReadAll(path))
        {
            if (!ReadSetting(line) && !ReadDeclaration(line))
                AddToSection(line);
        }
        // Closing the section keeps lines that follow a from line out of the inherited song's last
        // section.
        section = null;
    }

    /// <summary>
    /// Settings belong to the whole song wherever they stand, and the last one wins. One that
    /// stands above a from line can therefore be overwritten by the inherited song.
    /// </summary>
    private bool ReadSetting(SourceLine line)
    {
        switch (line.Keyword)
        {
            case "tempo":
                sheet.Tempo = line.ToNumber(line.Rest, 20, 300);
                break;
            case "speed":
                sheet.Speed = line.ToNumber(line.Rest, 0.25, 4);
                break;
            case "swing":
                sheet.Swing = line.ToInteger(line.Rest, 8, 11);
                break;
            case "transpose":
                sheet.Transpose = line.ToInteger(line.Rest, -24, 24);
                break;
            case "meter":
                sheet.Meter = Meter.Find(line.Rest) ?? throw line.Error("the meter is 4/4, 3/4 or 4/8");
                break;
            case "seamless":
                sheet.Seamless = line.Rest != "off";
                break;
            case "muted":
                // Muted stems add up, so an inherited song's stay muted.
                sheet.MutedStems.UnionWith(line.Words.Skip(1));
                break;
            default:
                return false;
        }
        return true;
    }

    private bool ReadDeclaration(SourceLine line)
    {
        switch (line.Keyword)
        {
            case "from":
                Inherit(line);
                break;
            case "voice":
                sheet.Voices[VoiceName(line)] = Voice.Read(line);
                break;
            case "phrase":
                DefinePhrase(line);
                break;
            case "section":
                OpenSection(line);
                break;
            case "play":
                // With play a*2 b the order is a, a, b. A later play line replaces the whole
                // order, and the sections must already stand above it.
                sheet.Order = [.. line.Words.Skip(1).SelectMany(word => Repeats(line, word))];
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>
    /// The first letter tells voices from chart tracks in AddToSection, so a voice with a capital
    /// could never be given a line.
    /// </summary>
    private static string VoiceName(SourceLine line) =>
        line.WordAt(1, "the voice's name") is var name && char.IsLower(name[0])
            ? name
            : throw line.Error("a voice's name begins with a small letter");

    private void Inherit(SourceLine line)
    {
        // The other song is looked for relative to the folder of the file that names it.
        var path = Path.Combine(Path.GetDirectoryName(line.File)!, line.Rest + ".song");
        if (!File.Exists(path) || files.Contains(Path.GetFullPath(path)))
            throw line.Error($"there is no other song \"{line.Rest}\" to build on");
        ReadFile(path);
        // Inherited sections keep their music but lose their charts. This reaches every section in
        // the sheet so far, also those written above the from line.
        foreach (var inherited in sheet.Sections.Values)
            inherited.Chart.Clear();
    }

    private void DefinePhrase(SourceLine line)
    {
        var name = line.WordAt(1, "the phrase's name");
        // Phrases inside a phrase are written out at once. It can therefore use only those defined
        // above, and may even extend its own earlier text; Expand needs just one pass.
        sheet.Phrases[name] = Expand(line, line.Rest[name.Length..], sheet);
    }

    private void OpenSection(SourceLine line)
    {
        var name = line.WordAt(1, "the section's name");
        var known = sheet.Sections.GetValueOrDefault(name);
        // There are three forms: an equals sign copies another section without its chart, a number
        // opens an empty one, and a known name with options or nothing reopens it. The second
        // value is the index of the first option word: section b = a vol=-3 has it at 4. Leaving
        // out a word's first character in the test keeps a lone equals sign from passing as an
        // option.
        var (start, firstOption) = line.Words[2..] switch
        {
            ["=", var other, ..] when known is null => (SectionNamed(line, other) with { Chart = [] }, 4),
            [var bars, ..] when known is null => (new Section(line.ToInteger(bars, 1, 512)), 3),
            [var word, ..] when !word[1..].Contains('=') => throw line.Error($"there is a section \"{name}\" already"),
            _ => (known ?? throw line.Error("a new section needs its number of bars, or = and another section"), 2),
        };
        var options = new Options(line, firstOption, "tempo", "transpose", "vol");
        // The music list is copied so that changes here leave the source section alone. Options
        // not given keep the values of the section started from, and a reopened section keeps its
        // place in the written order.
        sheet.Sections[name] = section = start with
        {
            Music = [.. start.Music],
            Tempo = options.Number("tempo", 20, 300) ?? start.Tempo,
            Transpose = options.Integer("transpose", -24, 24) ?? start.Transpose,
            Decibels = options.Number("vol", -40, 12) ?? start.Decibels,
        };
        // Without this, a voice rewritten in the last section would add to its inherited lines
        // here instead of replacing them.
        rewritten.Clear();
    }

    private Section SectionNamed(SourceLine line, string name) =>
        sheet.Sections.GetValueOrDefault(name) ?? throw line.Error($"there is no section \"{name}\" above this line");

    private IEnumerable<string> Repeats(SourceLine line, string word)
    {
        var parts = word.Split('*', 2);
        // Called only for its error when the section is unknown.
        SectionNamed(line, parts[0]);
        return Enumerable.Repeat(parts[0], parts.Length > 1 ? line.ToInteger(parts[1], 1, 256) : 1);
    }

    private void AddToSection(SourceLine line)
    {
        var isChart = char.IsUpper(line.Keyword[0]);
        if (!isChart && line.Keyword != "chords" && !sheet.Voices.ContainsKey(line.Keyword))
            throw line.Error(
                $"\"{line.Keyword}\" is neither a keyword, a voice nor a chart track (those begin with a capital)"
            );
        if (section is null)
            throw line.Error("this line belongs in a section");

        if (isChart)
        {
            section.Chart.Add(line);
            return;
        }
        // The first line for a voice since the section was opened removes the inherited ones, and
        // further lines sound along with it. This is done before off is looked at, which is how
        // off silences a voice.
        if (rewritten.Add(line.Keyword))
            section.Music.RemoveAll(old => old.Keyword == line.Keyword);
        // Doubling takes the leader's lines as they are now; lines given to the leader later are
        // not followed.
        if (line.Rest.StartsWith('='))
            section.Music.AddRange(Doubling(line, section));
        else if (line.Rest != "off")
            section.Music.Add(line);
    }

    private static List<SourceLine> Doubling(SourceLine line, Section section)
    {
        var leader = line.Rest[1..].Trim();
        // Each copy keeps the file and number of the doubling line, so a mistake found in it is
        // reported there and not at the leader's.
        var copies = section
            .Music.Where(old => old.Keyword == leader)
            .Select(old => line with { Text = $"{line.Keyword} {old.Rest}" })
            .ToList();
        return copies.Count > 0 ? copies : throw line.Error($"\"{leader}\" has no line in this section to double");
    }

    [GeneratedRegex(@"\$(\w+)")]
    private static partial Regex Phrase();
}
