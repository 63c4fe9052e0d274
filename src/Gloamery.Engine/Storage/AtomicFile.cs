using System.Collections.Concurrent;
using System.Text;

namespace Gloamery.Engine.Storage;

/// <summary>Writes files so that a crash or a power cut leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    private const string DraftExtension = ".tmp";

    // The drafts that this process is writing now, kept out of its own sweeps.
    private static readonly ConcurrentDictionary<string, byte> drafting = new();

    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file, creating its folder when needed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        RemoveLeftDrafts(path);
        // A name of its own keeps two writers, even in two processes, out of each other's draft.
        var draft = $"{path}.{Guid.NewGuid():N}{DraftExtension}";
        drafting[Path.GetFullPath(draft)] = 0;
        try
        {
            // Held open until it has taken the file's place, so that no other process's sweep takes it for a crash's.
            using var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.Delete);
            if ((App.IsRunning ? App.FindService<IDisk>() : null) is { } disk)
                disk.Write(stream, bytes);
            else
                stream.Write(bytes);
            stream.Flush(flushToDisk: true);
            File.Move(draft, path, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
        finally
        {
            drafting.TryRemove(Path.GetFullPath(draft), out _);
        }
    }

    /// <summary>
    /// Deletes the drafts of the file that writers killed before they finished left behind. A draft that a writer
    /// still holds open is left alone, and so is the file itself.
    /// </summary>
    public static void RemoveLeftDrafts(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
            return;
        var name = Path.GetFileName(full);
        foreach (var draft in Directory.EnumerateFiles(folder, $"{name}.*{DraftExtension}"))
        {
            if (IsDraftOf(name, Path.GetFileName(draft)) && !drafting.ContainsKey(draft))
                RemoveUnlessOpen(draft);
        }
    }

    /// <summary>The first free path of the form "stem-1.extension", "stem-2.extension" and so on.</summary>
    public static string NextFreePath(string folder, string stem, string extension) =>
        Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"{stem}-{number}{extension}"))
            .First(path => !Path.Exists(path));

    private static bool IsDraftOf(string name, string candidate) =>
        candidate.Length == name.Length + 1 + 32 + DraftExtension.Length
        && candidate.StartsWith($"{name}.", StringComparison.Ordinal)
        && candidate.EndsWith(DraftExtension, StringComparison.Ordinal)
        && Guid.TryParseExact(candidate.AsSpan(name.Length + 1, 32), "N", out _);

    private static void RemoveUnlessOpen(string draft)
    {
        try
        {
            // Only a draft that nobody holds can be opened alone; it goes when this closes.
            using var alone = new FileStream(
                draft,
                FileMode.Open,
                FileAccess.ReadWrite,
                FileShare.None,
                bufferSize: 1,
                FileOptions.DeleteOnClose
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Being written, or gone already.
        }
    }
}
