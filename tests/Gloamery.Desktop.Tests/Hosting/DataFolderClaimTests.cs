using Gloamery.Desktop.Hosting;

namespace Gloamery.Desktop.Tests;

public sealed class DataFolderClaimTests : IDisposable
{
    private readonly TempFolder data = new();

    private Settings OnData => Settings.Empty.With("DATA_DIR", data.Path);

    public void Dispose() => data.Dispose();

    [Fact]
    public void ASecondCopyGetsAStandInWithTheLanguageAndLeavesTheHeldFolderAsItIs()
    {
        // Two entries, so the test can tell that the language is carried over and the record is
        // not.
        new Preferences(data.Path).Set("d", "the first copy's record");
        new Preferences(data.Path).Set("lang", "es_ES");
        var before = Snapshot(data.Path);
        string standIn;
        using (var first = DataFolderClaim.Take(OnData))
        {
            Assert.Null(first.InUse);
            Assert.Equal(data.Path, first.Settings.Get("DATA_DIR"));

            using (var second = DataFolderClaim.Take(OnData))
            {
                Assert.Equal(new DataFolderInUse(data.Path), second.InUse);
                standIn = second.Settings.Get("DATA_DIR")!;
                Assert.NotEqual(data.Path, standIn);
                var borrowed = new Preferences(standIn);
                Assert.Equal(("es_ES", false), (borrowed.Get("lang"), borrowed.Has("d")));
            }
            Assert.False(Directory.Exists(standIn));
            Assert.Equal(before, Snapshot(data.Path));
        }

        using var next = DataFolderClaim.Take(OnData);
        Assert.Null(next.InUse);
    }

    [Theory]
    [InlineData("a-file", "is a file, but must be a folder")]
    [InlineData("a-file/inside", "cannot be made into a folder")]
    public void ADataFolderThatCannotBeOneIsToldInASentenceNamingTheSetting(string setting, string told)
    {
        // One file serves both cases: it is the named path itself, or the parent in which no
        // folder can be made.
        File.WriteAllText(Path.Combine(data.Path, "a-file"), "");
        var named = Path.Combine(data.Path, setting);

        var refusal = Assert.Throws<FormatException>(() =>
            DataFolderClaim.Take(Settings.Empty.With("DATA_DIR", named))
        );

        Assert.StartsWith($"The setting DATA_DIR is \"{named}\", which", refusal.Message);
        Assert.Contains(told, refusal.Message);
        Assert.DoesNotContain("\n", refusal.Message);
    }

    /// <summary>
    /// Gives name and bytes of each file directly in the folder, sorted because GetFiles promises
    /// no order. The lock file is left out, as it belongs to the claim and not to the data.
    /// </summary>
    private static string[] Snapshot(string folder) =>
        [
            .. Directory
                .GetFiles(folder)
                .Where(file => Path.GetFileName(file) != DataFolderClaim.LockName)
                .Order()
                .Select(file => $"{Path.GetFileName(file)}:{Convert.ToHexString(File.ReadAllBytes(file))}"),
        ];
}
