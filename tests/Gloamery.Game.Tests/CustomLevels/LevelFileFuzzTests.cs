/*
 * Damages one sound level file in ten thousand ways and loads each result, with limits on time and
 * memory. Most files are changed byte by byte in Mutate, and one in four gets broken JSON in a
 * valid gzip block from MutateManifest. Read turns the result into a short label, and the counts
 * of these labels show at the end how deep the damage reached. Snapshots of the user's data folder
 * before and after show whether loading left anything behind.
 */
namespace Gloamery.Game.Tests.CustomLevels;

/// <summary>Level files come from strangers: damaged ones must be refused cheaply, never crash or escape the folder.</summary>
public sealed class LevelFileFuzzTests
{
    private const int Files = 10_000;
    private const long MaxAllocatedBytes = 64L << 20;
    private static readonly TimeSpan MaxSecondsAFile = TimeSpan.FromSeconds(2);

    [Fact]
    public void Ten_thousand_damaged_files_are_each_read_or_refused_quickly_and_within_the_folder()
    {
        using var host = new TestHost();
        var bench = new LevelWorkbench(Path.Combine(DataFolders.User, "CustomLevelWorkshop"));
        var original = File.ReadAllBytes(CustomLevelUtils.Build(bench.Form()));
        var folder = CustomLevelUtils.CheckIfCustomLevelsFolderExists();
        var path = Path.Combine(folder, "fuzzed.qxcl");
        // Taken after the sound level is built and before the first damaged file is written, so
        // that only what loading creates or removes can make a difference once fuzzed.qxcl is
        // deleted.
        var around = Snapshot(DataFolders.User);
        // The fixed seed repeats the same damage on each run, so a file number in a failure can be
        // found again.
        var chance = new System.Random(7);
        Dictionary<string, int> outcomes = [];

        for (var i = 0; i < Files; i++)
        {
            // Files 3, 7, 11 and so on get a damaged manifest. Their numbers are odd, so they are
            // loaded without assets, while the even ones extract everything.
            var bytes = i % 4 == 3 ? MutateManifest(original, chance) : Mutate(original, chance);
            File.WriteAllBytes(path, bytes);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = System.Diagnostics.Stopwatch.StartNew();
            var outcome = Read(path, extract: i % 2 == 0);
            Assert.True(started.Elapsed < MaxSecondsAFile, $"File {i} took {started.Elapsed.TotalSeconds:F1} s.");
            // Twice the file's size comes on top of the fixed 64 MiB, so that a length field made
            // huge shows up but honest reading does not.
            Assert.True(
                GC.GetAllocatedBytesForCurrentThread() - allocated < MaxAllocatedBytes + 2L * bytes.Length,
                $"File {i} allocated too much."
            );
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        File.Delete(path);
        Assert.Equal(around, Snapshot(DataFolders.User));
        // The mutations must reach past the first checks, or the test proves little.
        Assert.True(outcomes.GetValueOrDefault("read") > Files / 20, string.Join(", ", outcomes));
        Assert.True(outcomes.Keys.Count(key => key.StartsWith("refused", StringComparison.Ordinal)) >= 4);
    }

    /// <summary>
    /// Only InvalidDataException counts as a refusal; another exception goes through and fails the
    /// test. The message is cut to 60 characters, which keeps the labels short.
    /// </summary>
    private static string Read(string path, bool extract)
    {
        try
        {
            var level = CustomLevelUtils.LoadFile(path, extract);
            return level.Manifest is null ? "error result" : "read";
        }
        // The one way a damaged file is refused, so that the game and the tools can say so in words.
        catch (InvalidDataException refusal)
        {
            return "refused " + refusal.Message[..Math.Min(60, refusal.Message.Length)];
        }
    }

    private static byte[] Mutate(byte[] original, System.Random chance)
    {
        var bytes = original.ToList();
        for (var edits = chance.Next(1, 4); edits > 0; edits--)
        {
            var at = chance.Next(bytes.Count);
            switch (chance.Next(6))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << chance.Next(8));
                    break;
                case 1:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2:
                    bytes.InsertRange(at, Enumerable.Repeat((byte)chance.Next(256), chance.Next(1, 9)));
                    break;
                case 3:
                    // A length or count made huge, negative or just off.
                    var value = chance.Next(3) switch
                    {
                        0 => int.MaxValue - chance.Next(16),
                        1 => -chance.Next(1, 1 << 20),
                        _ => chance.Next(0, 4096),
                    };
                    var word = BitConverter.GetBytes(value);
                    // The four bytes overwrite what is there, and stop at the end of the file
                    // rather than lengthen it.
                    for (var b = 0; b < 4 && at + b < bytes.Count; b++)
                        bytes[at + b] = word[b];
                    break;
                case 4:
                    bytes.RemoveRange(at, Math.Min(chance.Next(1, 64), bytes.Count - at));
                    break;
                default:
                    bytes[at] = 0xFF;
                    break;
            }
            // A cut at position 0 leaves nothing, and a further edit would have no byte to index.
            if (bytes.Count == 0)
                break;
        }
        return [.. bytes];
    }

    /// <summary>A well-packed manifest with damaged JSON, which gets past the gzip checks.</summary>
    private static byte[] MutateManifest(byte[] original, System.Random chance)
    {
        // The version takes bytes 0 to 3 and the manifest's length bytes 4 to 7, so the packed
        // manifest starts at 8.
        var length = BitConverter.ToInt32(original, 4);
        var json = CompressUtils.Decompress(original[8..(8 + length)]).ToCharArray().ToList();
        const string Noise = "{}[]\",:0-9e.ntfa\\\u0000/..";
        for (var edits = chance.Next(1, 4); edits > 0 && json.Count > 0; edits--)
        {
            var at = chance.Next(json.Count);
            if (chance.Next(2) == 0)
                json[at] = Noise[chance.Next(Noise.Length)];
            else
                json.RemoveAt(at);
        }
        var packed = CompressUtils.Compress(new string([.. json]));
        // The length is written anew for the repacked block, so the sections after it are still
        // found where the reader expects them.
        return [.. original[..4], .. BitConverter.GetBytes(packed.Length), .. packed, .. original[(8 + length)..]];
    }

    /// <summary>
    /// Sorted, because the file system promises no order. Paths alone are compared, not contents.
    /// </summary>
    private static string[] Snapshot(string folder) =>
        [.. Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
}
