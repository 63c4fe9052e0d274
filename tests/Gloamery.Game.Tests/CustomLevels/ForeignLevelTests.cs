/*
 * Builds a level file without the game's own writer, then installs it, launches it and plays it
 * through by keyboard. The test borrows the score of the built-in car level, drops the notes a
 * custom level cannot serve, and hands the rest to ForeignWriter as JSON. ForeignWriter puts the
 * sections together with the helpers of LevelFileBytes. The song is silence, made long enough for
 * the score by SongSeconds, so the notes do not outlast the music.
 */
using System.Text;
using Gloamery.Robot;
using SkiaSharp;
using static Gloamery.Game.Tests.CustomLevels.LevelFileBytes;

namespace Gloamery.Game.Tests.CustomLevels;

/// <summary>A level file written by another program, from the byte layout alone, plays to its end.</summary>
public sealed class ForeignLevelTests
{
    [Fact]
    public void A_level_file_from_another_writer_is_listed_and_played_to_its_end()
    {
        using var run = new GameRun();
        run.StartBackstage();
        var bundle = run.Await(BundlesManager.Require(BundleIds.LEVEL_CAR));
        var score = ResourceManager.ExtractBundleManifestFromLevelBundle(bundle).Score;
        // A custom level declares no skins, so the car's change of skin has nothing to switch to.
        score.ne.RemoveAll(note =>
            string.Equals(note.tId, SkinSwitcherTriggerableElement.ID, StringComparison.OrdinalIgnoreCase)
        );
        using var folder = new TempFolder();
        // The name has a space, an upper-case extension and nothing of the id in it, so the
        // outcome below can only carry the id from the manifest.
        var path = Path.Combine(folder.Path, "written elsewhere.QXCL");
        File.WriteAllBytes(path, ForeignWriter.Level("custom-level_elsewhere", Json.Write(score), SongSeconds(score)));

        var id = Backstage.InstallCustomLevel(path);
        Assert.Empty(Backstage.ListCustomLevels());
        run.Launch(id);
        var outcome = new LevelPlayer(run, Hands.For(Device.Keyboard), new PlayOptions()).Play();

        Assert.Equal(("custom-level_elsewhere", LevelOutcome.Kind.Completed), (outcome.LevelId, outcome.Ending));
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Counts t/4 at half a second each, drops the fraction and adds ten seconds of tail: a last
    /// note at t = 400 gives 50 + 10 = 60.
    /// </summary>
    private static int SongSeconds(QXSD score) => (int)(score.ne.Max(note => note.t) / 4 * 0.5) + 10;

    /// <summary>Knows nothing of the game's own writer: integers, strings and gzip by hand.</summary>
    private static class ForeignWriter
    {
        public static byte[] Level(string id, string scoreJson, int seconds)
        {
            var manifest =
                $$"""{"id":"{{id}}","author":"Someone else","nms":[{"v":"Elsewhere","l":"en_GB"}],"score":{{scoreJson}},"resources":[{"alias":"track","type":"track","file":"track","muted":false}]}""";
            var file = new MemoryStream();
            WriteInt(file, 1);
            WriteBlock(file, Gzip(Encoding.UTF8.GetBytes(manifest)));
            WriteBlock(file, Picture(320, 180));
            WriteBlock(file, Picture(64, 64));
            WriteBlock(file, Silence(seconds));
            // The total counts the characters of codes and texts together, here 5 + 12 = 17, and
            // leaves out their length prefixes.
            WriteInt(file, "en_GB".Length + "line\tdoll\tHi".Length);
            WriteText(file, "en_GB");
            WriteText(file, "line\tdoll\tHi");
            WriteInt(file, 0);
            return file.ToArray();
        }

        private static byte[] Picture(int width, int height)
        {
            using var bitmap = new SKBitmap(width, height);
            bitmap.Erase(SKColors.DarkSlateBlue);
            return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        }

        /// <summary>A 16-bit stereo WAV of silence.</summary>
        private static byte[] Silence(int seconds)
        {
            const int Rate = 8000;
            // Two channels of two bytes make four bytes a frame, so 60 seconds take 1,920,000
            // bytes.
            var data = seconds * Rate * 4;
            var wav = new MemoryStream();
            wav.Write("RIFF"u8);
            // RIFF counts what follows this field: 4 for WAVE, 24 for the fmt chunk and 8 for the
            // data header make 36, plus the samples.
            WriteInt(wav, 36 + data);
            wav.Write("WAVEfmt "u8);
            WriteInt(wav, 16);
            wav.Write([1, 0, 2, 0]);
            WriteInt(wav, Rate);
            WriteInt(wav, Rate * 4);
            wav.Write([4, 0, 16, 0]);
            wav.Write("data"u8);
            WriteInt(wav, data);
            wav.Write(new byte[data]);
            return wav.ToArray();
        }
    }
}
