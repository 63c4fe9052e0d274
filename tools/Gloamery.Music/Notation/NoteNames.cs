/*
 * Each chart track gets a table from names to note numbers, filled once from the files under a
 * folder and then only read. ChartLine asks it for every note it builds.
 */
namespace Gloamery.Music;

/// <summary>What the note numbers of each chart track are called, from the <c>.notes</c> files beside a song.</summary>
internal sealed class NoteNames
{
    private readonly Dictionary<string, Dictionary<string, int>> tracks = [];

    public NoteNames(string folder)
    {
        // A fixed order makes the same line be reported each time when two files give one name.
        var files = Directory.GetFiles(folder, "*.notes", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        foreach (var line in files.SelectMany(SourceLine.ReadAll))
        {
            // Several lines and files may add to one track, but a name may be given only once in
            // it.
            tracks.TryAdd(line.Keyword, []);
            foreach (var word in line.Words.Skip(1))
            {
                if (
                    word.Split('=') is not [var name, var number]
                    || !tracks[line.Keyword].TryAdd(name, line.ToInteger(number, 0, 127))
                )
                    throw line.Error($"\"{word}\" is not a new name=number");
            }
        }
    }

    public int NumberOf(string track, string name, SourceLine line)
    {
        if (name.All(char.IsAsciiDigit))
            return line.ToInteger(name, 0, 127);
        // A track without a table is no error in itself: its notes can still be written as
        // numbers, which are handled above.
        var names = tracks.GetValueOrDefault(track) ?? [];
        return names.TryGetValue(name, out var number)
            ? number
            : throw line.Error(
                $"{track} has no note \"{name}\"; it has: {string.Join(' ', names.Keys.DefaultIfEmpty("numbers only"))}"
            );
    }
}
