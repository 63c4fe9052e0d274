/*
 * Starts the game on its installed content, or on a copy with one file spoiled, and checks what
 * the player would meet. The first tests go through the shipped levels and look for clips that do
 * not load and descriptions that are missing. The others provoke a failure at start-up or after
 * it, and expect a message naming the cause, a request to quit and a logged error.
 */
using Gloamery.Scenes.Flow;

namespace Gloamery.Game.Tests.Content;

public sealed class StartUpCheckTests
{
    [Fact]
    public void EveryShippedLevelLoadsFromItsBundles()
    {
        using var host = new StartUpHost().Start().Enter(root => root.WithSong());
        var resources = Managers.resourceManager;

        // Without this check an empty list of levels would let the loop below pass without testing
        // anything.
        Assert.NotEmpty(resources.GetGameLevelsId());
        foreach (var level in resources.GetOfficialLevelsUIData())
        {
            Assert.True(resources.AreAllRequiredResourcesForLevelAvailable(level), level.Id);
            host.Await(resources.LoadLevelAsync(level.Id, challengeMode: true));
            Assert.All(
                resources.currentLevelManifest!.GetTrackAliases(),
                alias => Assert.True(resources.IsClipLoaded(alias))
            );
            // Clears the level before the next one loads, so that clips left over from it cannot
            // satisfy the check on a track with the same alias.
            resources.ClearPlayedLevelData();
        }
    }

    [Fact]
    public void EveryShippedLevelHasADescriptionForItsPreview()
    {
        using var host = new StartUpHost().Start();
        // A level without a description shows this fallback text, so the test finds the gaps by
        // comparing with it. Collecting the ids makes a failure name the levels.
        var missing = LocalizationManager.getString("bundle.description.notfound");

        Assert.Empty(
            Managers
                .resourceManager.GetOfficialLevelsUIData()
                .Where(level => level.TranslatedDescription == missing)
                .Select(level => level.Id)
        );
    }

    /// <summary>
    /// True deletes the file and false cuts off its end. For a catalog both give the same message,
    /// while a bundle is told apart as missing or damaged, and a damaged locale bundle is reported
    /// as a matter of the language files.
    /// </summary>
    [Theory]
    [InlineData("bundles/bundles.txt", true, "catalog")]
    [InlineData("bundles/bundles.txt", false, "catalog")]
    [InlineData("bundles/res-base.uwu", true, "\"res-base\" is missing")]
    [InlineData("bundles/res-basic-ui.uwu", true, "\"res-basic-ui\" is missing")]
    [InlineData("extra/bundles/bundles.txt", true, "catalog")]
    [InlineData("extra/bundles/bundles.txt", false, "catalog")]
    [InlineData("extra/bundles/lvl-car.uwu", true, "\"lvl-car\" is missing")]
    [InlineData("extra/bundles/lvl-car.uwu", false, "\"lvl-car\" is damaged")]
    [InlineData("extra/bundles/scn-main-menu.uwu", false, "\"scn-main-menu\" is damaged")]
    [InlineData("extra/bundles/res-locale.en_GB.uwu", false, "language files")]
    public void MissingOrDamagedContentIsNamedAndTheGameQuits(string file, bool missing, string reason)
    {
        using var content = new TempFolder();
        var installed = Path.Combine(DataFolders.Installation, "content");
        // Works on a full copy with the same folder layout, because the installed content is
        // shared with the other tests and must stay whole.
        foreach (var source in Directory.GetFiles(installed, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content.Path, Path.GetRelativePath(installed, source));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(source, copy);
        }
        var victim = Path.Combine(content.Path, file);
        // Cutting 32 bytes leaves a file that exists but is incomplete. The file must have at
        // least that many bytes, or the range throws.
        if (missing)
            File.Delete(victim);
        else
            File.WriteAllBytes(victim, File.ReadAllBytes(victim)[..^32]);

        using var host = new StartUpHost(("CONTENT_DIR", content.Path)).Start();

        Assert.Contains(reason, host.Answer());
        Assert.True(host.App.QuitRequested);
        Assert.NotEmpty(host.TakeErrors());
    }

    [Fact]
    public void AFailureAfterTheContentHasLoadedIsShownToo()
    {
        using var host = new StartUpHost().Start().Enter();

        // The guarded task has already succeeded, so the failure can only come from the
        // continuation, which Guard must watch as well.
        var moved = ContentError.Guard(
            Task.CompletedTask,
            () => throw new KeyNotFoundException("No builder makes the scene \"nowhere\".")
        );

        Assert.Contains("nowhere", host.Answer());
        Assert.True(moved.IsCompleted);
        Assert.True(host.App.QuitRequested);
        Assert.NotEmpty(host.TakeErrors());
    }
}
