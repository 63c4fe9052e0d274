namespace Gloamery.Music.Tests;

/// <summary>A folder of song and sound files, with a car track's note names in it.</summary>
internal sealed class NotationFolder : IDisposable
{
    private readonly TempFolder folder = new();

    public NotationFolder() => Write("car.notes", "Car leave=58 right=60 left=61");

    public string Write(string name, string text)
    {
        var path = Path.Combine(folder.Path, name);
        File.WriteAllText(path, text);
        return path;
    }

    public Song Song(string text, string name = "test") => SongFile.Read(Write(name + ".song", text));

    public void Dispose() => folder.Dispose();
}
