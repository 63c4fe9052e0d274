namespace Gloamery.Music;

/// <summary>Reads the text notation of songs, which docs/songs.md describes.</summary>
public static class SongFile
{
    /// <exception cref="NotationException">The file, or one that it builds on, has a mistake.</exception>
    public static Song Read(string path)
    {
        var sheet = SheetReader.Read(path);
        if (sheet.Sections.Count == 0 || sheet.Voices.Count == 0)
            throw new NotationException(path, 1, "a song needs a voice and a section");
        if (
            sheet.MutedStems.FirstOrDefault(stem => sheet.Voices.Values.All(voice => voice.Stem != stem)) is { } unknown
        )
            throw new NotationException(path, 1, $"no voice plays in the muted stem \"{unknown}\"");
        return ArrangerOf(path, sheet).Arrange();
    }

    /// <summary>Reads a file of charts alone, in which each section is a pattern of its name.</summary>
    /// <inheritdoc cref="Read" path="/exception"/>
    public static OrderedDictionary<string, List<ChartNote>> ReadPatterns(string path)
    {
        var sheet = SheetReader.Read(path);
        var arranger = ArrangerOf(path, sheet);
        return new(sheet.Sections.Select(section => KeyValuePair.Create(section.Key, arranger.ChartOf(section.Value))));
    }

    private static Arranger ArrangerOf(string path, Sheet sheet) =>
        new(sheet, new NoteNames(Path.GetDirectoryName(Path.GetFullPath(path))!));
}
