/*
 * Packs the sources of SmallContent into a temporary folder and checks the report: which bundles
 * were written, and which mistakes were found at which file and line. Tests of repeated packing
 * change or delete sources and outputs between calls to Pack, which share one output folder and
 * one audio cache. Progress messages are caught in a StringWriter, with a hand-moved clock where
 * time matters.
 */
using Gloamery.ContentBuild;

namespace Gloamery.Game.Tests.Content;

public sealed class PackerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with fresh
    /// sources, nothing packed and an empty audio cache.
    /// </summary>
    private readonly SmallContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void OnlyWhatChangedIsPackedOrRenderedAgain()
    {
        Assert.Contains("lvl-one", content.Pack().Written);
        // Nothing changed since the pack before, so no bundle may be written.
        Assert.Empty(content.Pack().Written);

        // Moving an event from 1:1 to 1.2:1 changes the song's data but not its sound: the bundles
        // are packed again while the number of cached renderings stays the same. Both levels are
        // listed because both take the song tune from their defaults.
        var renderings = Directory.GetFiles(content.AudioCache).Length;
        content.Write("songs/tune.song", SmallContent.Song.Replace("1:1", "1.2:1"));
        content.Write("languages/es_ES/words.txt", "hello\tHola\n");
        Assert.Equal(["lvl-one", "lvl-two", "res-locale.es_ES"], content.Pack().Written);
        Assert.Equal(renderings, Directory.GetFiles(content.AudioCache).Length);

        // A bundle is written again for either of two reasons: its output is gone, as with
        // trg-core, or one of its sources has changed or gone, as with the poster of lvl-one.
        File.Delete(content.BundlePath("trg-core"));
        File.Delete(content.SourcePath("sprites/lvl-one/poster.svg"));
        Assert.Equal(["lvl-one", "trg-core"], content.Pack().Written);

        // The new text no longer declares lvl-two, so its old bundle must be removed. The sources
        // of trg-core are untouched, and it is written again only because GAME_KEY differs from
        // the pack before.
        content.Write("levels/family.yaml", "lvl-one: { name: One, song: tune }");
        Assert.Contains("trg-core", content.Pack(Settings.Empty.With("GAME_KEY", new string('k', 32))).Written);
        Assert.False(File.Exists(content.BundlePath("lvl-two")));
    }

    [Fact]
    public void A_long_build_says_what_it_does_and_how_far_it_has_come_and_one_with_little_to_do_says_nothing()
    {
        var first = new StringWriter();
        // The small content has one song and one sound, which makes two renderings. The second
        // pack finds both in the cache and so has nothing to tell.
        Assert.Empty(content.Pack(progress: new BuildProgress(first)).Mistakes);
        Assert.Equal(
            [
                "Building content: rendering 1 song and 1 sound that the audio cache does not hold yet",
                "Building content: rendered 2 of 2",
            ],
            Lines(first)
        );
        var again = new StringWriter();
        content.Pack(progress: new BuildProgress(again));
        Assert.Empty(Lines(again));

        // A count speaks once enough time has passed since it last did, and then also at its end.
        var now = TimeSpan.Zero;
        var counted = new StringWriter();
        // The count reads the time through the lambda, so setting now moves its clock. Done at 1 s
        // is too early to speak, at 6 s it reports 2 of 4, at 8 s only two seconds have passed
        // since then, and at 12 s it reports the end.
        var count = new BuildProgress(counted, () => now).Count(4, (done, total) => $"{done} of {total}");
        foreach (var seconds in (int[])[1, 6, 8, 12])
        {
            now = TimeSpan.FromSeconds(seconds);
            count.Done();
        }
        Assert.Equal(["Building content: 2 of 4", "Building content: 4 of 4"], Lines(counted));
    }

    [Theory]
    [InlineData("levels/x.yaml", "lvl-x:\n  name: X\n  song: none", 3, "no file songs/none.song")]
    [InlineData("levels/x.yaml", "lvl-x:\n  name: X\n  sang: tune\n  song: tune", 3, "\"sang\" is no key")]
    [InlineData("levels/x.yaml", "lvl-x:\n  song: tune\n  name: { en: X }", 3, "\"es\" is missing")]
    [InlineData(
        "levels/x.yaml",
        "lvl-x:\n  song: tune\n  name: { en: Hush, Again, es: X }",
        3,
        "\"Again\" is not a language"
    )]
    [InlineData("levels/x.yaml", "lvl-x:\n  name: X\n  song: tune\n  requires: ncompleted few", 4, "whole number")]
    [InlineData("levels/x.yaml", "lvl-x:\n  name: X\n  song: tune\n  params: { type: chess }", 4, "no mini-game")]
    [InlineData("levels/x.yaml", "res-x:\n  needs: res-nowhere", 2, "No bundle res-nowhere")]
    [InlineData("levels/x.yaml", "\ntrg-core:", 2, "already declared")]
    [InlineData("levels/x.yaml", "res-x:\nres-x:", 2, "Duplicate")]
    [InlineData("levels/x.yaml", "res-x:\n  order: 1\n order: 2", 3, "")]
    [InlineData("languages/en_GB/x.txt", "\nalone\tIn English only", 2, "missing in es_ES")]
    [InlineData("languages/en_GB/x.txt", "hello\tAgain", 1, "already given")]
    [InlineData("languages/en_GB/x.txt", "spaces are no tab", 1, "a tab")]
    [InlineData("sprites/lvl-one/x.svg", "<svg>\n<g>\n</svg>", 3, "does not match")]
    [InlineData("sprites/lvl-wun/x.svg", SmallContent.Svg, 1, "declared bundle")]
    [InlineData("songs/tune.song", "tempo 120\nvoice lead kazoo", 2, "kazoo")]
    public void AMistakeIsReportedWithItsFileAndLine(string file, string text, int line, string reason)
    {
        content.Write(file, text);

        var mistake = Assert.Single(content.Pack().Mistakes);

        Assert.Equal((content.SourcePath(file), line), (mistake.Place.File, mistake.Place.Line));
        Assert.Contains(reason, mistake.Reason);
        // A pack with a mistake leaves no catalog behind, so its output cannot be taken for
        // finished content.
        Assert.False(File.Exists(Path.Combine(content.Packed, "bundles", "bundles.txt")));
    }

    /// <summary>
    /// StringWriter ends its lines with Environment.NewLine, so the split uses the same. Dropping
    /// empty entries removes the piece after the last line end and turns an empty writer into an
    /// empty array.
    /// </summary>
    private static string[] Lines(StringWriter written) =>
        written.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
