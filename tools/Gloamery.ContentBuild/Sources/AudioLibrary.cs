using System.Collections.Concurrent;
using Gloamery.Music;

namespace Gloamery.ContentBuild;

/// <summary>
/// The songs and sounds, and the cache of their renderings. A rendering is named by a hash of its source and of the
/// synthesiser, so it never goes stale, and several checkouts can share one cache. Safe to use from any thread.
/// </summary>
internal sealed class AudioLibrary(SourceFolder sources, string cache)
{
    private readonly ConcurrentDictionary<string, Lazy<Song>> songs = [];
    private readonly ConcurrentDictionary<string, Lazy<List<SoundEffect>>> soundFiles = [];

    /// <summary>For each key that is not in the cache: a file that its rendering makes, and how to make them all.</summary>
    private readonly ConcurrentDictionary<string, (string File, Action Render, bool IsSong)> missing = [];

    public Song Song(Node name) =>
        songs
            .GetOrAdd(sources.Existing($"songs/{name.Text}.song", name.Place), file => new(() => SongFile.Read(file)))
            .Value;

    /// <summary>One stem of a song, or its mix.</summary>
    public PlannedAsset Music(string assetName, Song song, string stem = SongRenderer.Mix)
    {
        return Cached(
            assetName,
            song.MusicKey,
            FileOf(stem),
            () =>
            {
                foreach (var (name, ogg) in SongRenderer.Render(song))
                    AtomicFile.Write(FileOf(name), ogg);
            },
            isSong: true
        );

        string FileOf(string part) => Path.Combine(cache, $"{song.MusicKey}.{part}.ogg");
    }

    public IEnumerable<PlannedAsset> Sounds(string file) =>
        soundFiles
            .GetOrAdd(file, _ => new(() => SoundFile.Read(file)))
            .Value.Select(sound =>
            {
                var wav = Path.Combine(cache, $"{sound.Key}.wav");
                return Cached(sound.Name, sound.Key, wav, () => AtomicFile.Write(wav, sound.Render()), isSong: false);
            });

    /// <summary>Renders whatever has been asked for and is not in the cache.</summary>
    public void RenderMissing(Mistakes mistakes, BuildProgress progress)
    {
        Directory.CreateDirectory(cache);
        var all = missing.ToList();
        if (all.Count == 0)
            return;

        var songCount = all.Count(job => job.Value.IsSong);
        var rendered = progress.Count(
            all.Count,
            (done, total) => $"rendered {done} of {total}",
            $"rendering {Some(songCount, "song")} and {Some(all.Count - songCount, "sound")} that the audio cache does not hold yet"
        );
        // Songs differ so much in length that they are handed out one at a time.
        var jobs = Partitioner.Create(all, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(
            jobs,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            job =>
            {
                using (WaitForTurn(job.Key))
                {
                    if (!File.Exists(job.Value.File))
                        mistakes.Try(job.Value.Render);
                }
                rendered.Done();
            }
        );
    }

    private static string Some(int count, string thing) => count == 1 ? $"1 {thing}" : $"{count} {thing}s";

    private PlannedAsset Cached(string assetName, string key, string file, Action render, bool isSong)
    {
        if (!File.Exists(file))
            missing.TryAdd(key, (file, render, isSong));
        return new PlannedAsset(AssetKind.Audio, assetName, Path.GetFileName(file), () => File.ReadAllBytes(file));
    }

    /// <summary>Lets another build finish the same rendering instead of repeating it. The lock dies with its process.</summary>
    private FileStream WaitForTurn(string key)
    {
        var path = Path.Combine(cache, $"{key}.lock");
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                Thread.Sleep(100);
            }
        }
    }
}
