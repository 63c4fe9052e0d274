using System.Text.RegularExpressions;
using Gloamery.Music;

namespace Gloamery.Tools.Checking;

/// <summary>
/// The sources of the content, read only to say where a fault was written: the line that declares a bundle, and the
/// line of a song that wrote a note.
/// </summary>
public sealed partial class ContentSources
{
    private readonly string root;
    private readonly List<(string Place, Song Song)> songs = [];

    /// <param name="root">The folder that holds <c>content/</c>; places are given relative to it.</param>
    public ContentSources(string root)
    {
        this.root = root;
        foreach (var file in Files("content/songs", "*.song"))
        {
            try
            {
                songs.Add((Relative(file), SongFile.Read(file)));
            }
            catch (NotationException)
            {
                // The build has already refused it, with its reason.
            }
        }
    }

    /// <summary>The folder above the running tool that holds the solution, or else the current one.</summary>
    public static string FindRoot()
    {
        for (
            var folder = new DirectoryInfo(Directory.GetCurrentDirectory());
            folder is not null;
            folder = folder.Parent
        )
            if (File.Exists(Path.Combine(folder.FullName, "Gloamery.slnx")))
                return folder.FullName;
        return Directory.GetCurrentDirectory();
    }

    /// <summary>Bundle id to the file and line that declare it.</summary>
    public Dictionary<string, string> Declarations()
    {
        Dictionary<string, string> places = [];
        foreach (var file in Files("content/bundles", "*.yaml").Concat(Files("content/levels", "*.yaml")))
        foreach (var (index, line) in File.ReadLines(file).Index())
            if (Declared().Match(line) is { Success: true } match && match.Groups[1].Value != "defaults")
                places.TryAdd(match.Groups[1].Value, $"{Relative(file)}:{index + 1}");
        return places;
    }

    /// <summary>The song whose chart is the score, and a finder of the line that wrote each of its notes.</summary>
    public (string Place, Func<NoteSongEvent, string> PlaceOf) SongOf(QXSD score)
    {
        var notes = score.ne.Select(Key).ToHashSet();
        var best = songs.MaxBy(song => song.Song.Chart.Count(note => notes.Contains(Key(note))));
        if (best.Song is null || !best.Song.Chart.Any(note => notes.Contains(Key(note))))
            return ("(no song in content/songs has this chart)", note => $"quarter beat {note.t}");
        var lines = best
            .Song.Chart.GroupBy(Key)
            .ToDictionary(
                group => group.Key,
                group =>
                    group.First() is { File.Length: > 0 } written
                        ? $"{Relative(written.File)}:{written.Line}"
                        : best.Place
            );
        return (best.Place, note => lines.GetValueOrDefault(Key(note)) ?? best.Place);
    }

    private static (string, long, int) Key(NoteSongEvent note) => (note.getTrgID(), note.t, note.n);

    private static (string, long, int) Key(ChartNote note) =>
        (note.Track.ToLowerInvariant(), note.QuarterBeat, note.Number);

    private IEnumerable<string> Files(string folder, string pattern)
    {
        var path = Path.Combine(root, folder);
        return Directory.Exists(path)
            ? Directory.GetFiles(path, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];
    }

    private string Relative(string file) => Path.GetRelativePath(root, file).Replace('\\', '/');

    [GeneratedRegex(@"^([a-z][\w.-]*):")]
    private static partial Regex Declared();
}
