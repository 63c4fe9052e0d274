using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Gloamery.Robot;
using SkiaSharp;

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
        var path = Path.Combine(folder.Path, "written elsewhere.QXCL");
        File.WriteAllBytes(path, ForeignWriter.Level("custom-level_elsewhere", Json.Write(score), SongSeconds(score)));

        var id = Backstage.InstallCustomLevel(path);
        Assert.Empty(Backstage.ListCustomLevels());
        run.Launch(id);
        var outcome = new LevelPlayer(run, Hands.For(Device.Keyboard), new PlayOptions()).Play();

        Assert.Equal(("custom-level_elsewhere", LevelOutcome.Kind.Completed), (outcome.LevelId, outcome.Ending));
        Assert.Empty(run.Errors);
    }

    private static int SongSeconds(QXSD score) => (int)(score.ne.Max(note => note.t) / 4 * 0.5) + 10;

    /// <summary>Knows nothing of the game's own writer: integers, strings and gzip by hand.</summary>
    private static class ForeignWriter
    {
        public static byte[] Level(string id, string scoreJson, int seconds)
        {
            var manifest =
                $$"""{"id":"{{id}}","author":"Someone else","nms":[{"v":"Elsewhere","l":"en_GB"}],"score":{{scoreJson}},"resources":[{"alias":"track","type":"track","file":"track","muted":false}]}""";
            var file = new MemoryStream();
            Block(file, Gzip(Encoding.UTF8.GetBytes(manifest)), withVersion: true);
            Block(file, Picture(320, 180));
            Block(file, Picture(64, 64));
            Block(file, Silence(seconds));
            Int(file, "en_GB".Length + "line\tdoll\tHi".Length);
            Text(file, "en_GB");
            Text(file, "line\tdoll\tHi");
            Int(file, 0);
            return file.ToArray();
        }

        private static void Block(Stream file, byte[] bytes, bool withVersion = false)
        {
            if (withVersion)
                Int(file, 1);
            Int(file, bytes.Length);
            file.Write(bytes);
        }

        private static void Int(Stream file, int value)
        {
            Span<byte> bytes = stackalloc byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
            file.Write(bytes);
        }

        private static void Text(Stream file, string text)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            for (var left = (uint)bytes.Length; ; left >>= 7)
            {
                file.WriteByte((byte)(left < 0x80 ? left : (left & 0x7F) | 0x80));
                if (left < 0x80)
                    break;
            }
            file.Write(bytes);
        }

        private static byte[] Gzip(byte[] bytes)
        {
            var packed = new MemoryStream();
            using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
                gzip.Write(bytes);
            return packed.ToArray();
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
            var data = seconds * Rate * 4;
            var wav = new MemoryStream();
            wav.Write("RIFF"u8);
            Int(wav, 36 + data);
            wav.Write("WAVEfmt "u8);
            Int(wav, 16);
            wav.Write([1, 0, 2, 0]);
            Int(wav, Rate);
            Int(wav, Rate * 4);
            wav.Write([4, 0, 16, 0]);
            wav.Write("data"u8);
            Int(wav, data);
            wav.Write(new byte[data]);
            return wav.ToArray();
        }
    }
}
