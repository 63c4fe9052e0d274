using System.Text;

namespace Gloamery.Engine.Storage;

/// <summary>Writes files so that a crash or a power cut leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file, creating its folder when needed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // A name of its own keeps two writers, even in two processes, out of each other's draft.
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>The first free path of the form "stem-1.extension", "stem-2.extension" and so on.</summary>
    public static string NextFreePath(string folder, string stem, string extension) =>
        Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"{stem}-{number}{extension}"))
            .First(path => !Path.Exists(path));
}
