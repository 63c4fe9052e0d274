/*
 * Runs the play, check and bench commands in this process on wrong command lines and checks the
 * exit code and the message. Each case fills its own temporary folder with damaged level files,
 * and its path takes the place of EMPTY in the line. LevelFile and WithSwollenManifest put
 * together the files whose damage lies deeper than the first bytes, so they must follow the layout
 * that the play command reads.
 */
using System.CommandLine;
using Gloamery.Game.CustomLevels;
using Gloamery.Game.Player;
using Gloamery.Tools.Benchmarking;
using Gloamery.Tools.Checking;
using Gloamery.Tools.Playing;

namespace Gloamery.Tools.Tests.Verbs;

/// <summary>A wrong argument gets a plain line and a failing exit, never a stack trace.</summary>
public sealed class VerbArgumentsTests
{
    [Theory]
    [InlineData("play nosuch", "There is no level \"nosuch\".")]
    [InlineData("play lvl-car zzz*", "No level's id begins with \"zzz\".")]
    [InlineData("play lvl-car --fps 0", "--fps must be more than 0.")]
    [InlineData("bench --seconds -1", "--seconds must be more than 0.")]
    [InlineData("check --root EMPTY", "holds no content folder.")]
    [InlineData("play EMPTY/damaged.qxcl", "damaged.qxcl refused: ")]
    [InlineData("play EMPTY/swollen.qxcl", "swollen.qxcl refused: ")]
    [InlineData("play EMPTY/cut.qxcl", "cut.qxcl refused: The level file is damaged.")]
    [InlineData("play EMPTY/mistyped.qxcl", "mistyped.qxcl refused: The level file is damaged.")]
    [InlineData("play EMPTY/garbled.qxcl", "garbled.qxcl refused: The level file is damaged.")]
    public void AWrongArgumentIsRefusedPlainly(string line, string message)
    {
        // The folder also serves the check case, since no content folder is made in it.
        var empty = Directory.CreateTempSubdirectory();
        File.WriteAllText(Path.Combine(empty.FullName, "damaged.qxcl"), "not a level");
        File.WriteAllBytes(Path.Combine(empty.FullName, "swollen.qxcl"), WithSwollenManifest());
        // Cut inside the manifest's length.
        File.WriteAllBytes(Path.Combine(empty.FullName, "cut.qxcl"), [1, 0, 0, 0, 9, 0]);
        // This manifest unpacks and is well-formed JSON, so what is wrong lies in its values: a
        // number for id and a string for nms.
        File.WriteAllBytes(Path.Combine(empty.FullName, "mistyped.qxcl"), LevelFile("{\"id\":5,\"nms\":\"x\"}", []));
        // A language code that is no UTF-8.
        File.WriteAllBytes(Path.Combine(empty.FullName, "garbled.qxcl"), LevelFile("{}", [2, 0, 0, 0, 1, 0xFF, 0]));
        var root = new RootCommand { PlayCommand.Create(), CheckCommand.Create(), BenchCommand.Create() };
        var (output, error) = (new StringWriter(), new StringWriter());

        // The line is split at each space, so an argument in the test data cannot contain one.
        var code = root.Parse(line.Replace("EMPTY", empty.FullName).Split(' '))
            .Invoke(new InvocationConfiguration { Output = output, Error = error });
        // Deleted before the assertions, so that a failing case leaves no folder behind.
        empty.Delete(recursive: true);

        // Both outputs are joined, so the message may come on either, and a stack trace is caught
        // on either.
        var said = error.ToString() + output.ToString();
        Assert.Equal(1, code);
        Assert.Contains(message, said);
        Assert.DoesNotMatch(@"(?m)^\s+at \S+\(|Exception|undefined", said);
    }

    /// <summary>A level file with this manifest, two small pictures, no song, and these bytes after the song.</summary>
    private static byte[] LevelFile(string manifest, byte[] afterSong)
    {
        using var bitmap = new SkiaSharp.SKBitmap(4, 4);
        var picture = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 90).ToArray();
        var packed = CompressUtils.Compress(manifest);
        // Each block follows its length, written as a four-byte integer, and the song is just a
        // length of 0. The bytes of afterSong go in as they are, so the caller must include any
        // lengths they need.
        return
        [
            .. BitConverter.GetBytes(1),
            .. BitConverter.GetBytes(packed.Length),
            .. packed,
            .. BitConverter.GetBytes(picture.Length),
            .. picture,
            .. BitConverter.GetBytes(picture.Length),
            .. picture,
            .. BitConverter.GetBytes(0),
            .. afterSong,
        ];
    }

    /// <summary>A level file whose few kilobytes of manifest unpack to more than any manifest may be.</summary>
    private static byte[] WithSwollenManifest()
    {
        // A space is one byte in UTF-8, so the text is one byte over the limit, while a run of
        // equal characters compresses to very little.
        var packed = CompressUtils.Compress(new string(' ', CustomLevelBuilder1.MaxManifestTextBytes + 1));
        return [.. BitConverter.GetBytes(1), .. BitConverter.GetBytes(packed.Length), .. packed];
    }
}
