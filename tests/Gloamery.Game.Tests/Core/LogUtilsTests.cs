/*
 * Logs one error to a writable file and one to a path that cannot be written, and checks that the
 * host collects both.
 */
namespace Gloamery.Game.Tests.Core;

public sealed class LogUtilsTests
{
    [Fact]
    public void AnErrorGoesToTheFileAndAFileThatCannotBeWrittenDoesNotThrow()
    {
        using var host = new TestHost();
        var path = Path.Combine(DataFolders.User, "log.txt");
        LogUtils.LogError("first");
        Assert.EndsWith(" - first", File.ReadAllText(path));

        File.Delete(path);
        // A folder in the place of the log file makes writing fail.
        Directory.CreateDirectory(path);
        LogUtils.LogError("second");

        Assert.Equal(["first", "second"], host.TakeErrors());
    }
}
