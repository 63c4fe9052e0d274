using Gloamery.Scenes.Flow;

namespace Gloamery.Game.Tests.Content;

public sealed class StartUpCheckTests
{
    [Fact]
    public void EveryShippedLevelLoadsFromItsBundles()
    {
        using var host = new StartUpHost().Start().Enter(root => root.WithSong());
        var resources = Managers.resourceManager;

        Assert.NotEmpty(resources.GetGameLevelsId());
        foreach (var level in resources.GetOfficialLevelsUIData())
        {
            Assert.True(resources.AreAllRequiredResourcesForLevelAvailable(level), level.Id);
            host.Await(resources.LoadLevelAsync(level.Id, challengeMode: true));
            Assert.All(
                resources.currentLevelManifest!.GetTrackAliases(),
                alias => Assert.True(resources.IsClipLoaded(alias))
            );
            resources.ClearPlayedLevelData();
        }
    }

    [Fact]
    public void EveryShippedLevelHasADescriptionForItsPreview()
    {
        using var host = new StartUpHost().Start();
        var missing = LocalizationManager.getString("bundle.description.notfound");

        Assert.Empty(
            Managers
                .resourceManager.GetOfficialLevelsUIData()
                .Where(level => level.TranslatedDescription == missing)
                .Select(level => level.Id)
        );
    }

    private const string Reinstall = "Please install it again: your progress is kept elsewhere and is safe.";
    private const string Undecodable = "Part of the game is missing or cannot be read. Please install it again.";

    /// <summary>The player reads the game's own words, in the player's language; what is wrong goes to the error log.</summary>
    [Theory]
    [InlineData("bundles/bundles.txt", true, "catalog", Reinstall)]
    [InlineData("bundles/bundles.txt", false, "catalog", Reinstall)]
    [InlineData("bundles/res-base.uwu", true, "\"res-base\" is missing", Reinstall)]
    [InlineData("bundles/res-basic-ui.uwu", true, "\"res-basic-ui\" is missing", Reinstall)]
    [InlineData("extra/bundles/bundles.txt", true, "catalog", Reinstall)]
    [InlineData("extra/bundles/bundles.txt", false, "catalog", Reinstall)]
    [InlineData("extra/bundles/lvl-car.uwu", true, "\"lvl-car\" is missing", Reinstall, true)]
    [InlineData("extra/bundles/lvl-car.uwu", false, "\"lvl-car\" is damaged", Undecodable)]
    [InlineData("extra/bundles/scn-main-menu.uwu", false, "\"scn-main-menu\" is damaged", Reinstall)]
    [InlineData("extra/bundles/res-locale.en_GB.uwu", false, "\"res-locale.en_GB\" is damaged", "language files")]
    public void MissingOrDamagedContentIsLoggedAndTheGameQuits(
        string file,
        bool missing,
        string logged,
        string shown,
        bool inconsistent = false
    )
    {
        using var content = new TempFolder();
        var installed = Path.Combine(DataFolders.Installation, "content");
        foreach (var source in Directory.GetFiles(installed, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content.Path, Path.GetRelativePath(installed, source));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(source, copy);
        }
        var victim = Path.Combine(content.Path, file);
        if (missing)
            File.Delete(victim);
        else
            File.WriteAllBytes(victim, File.ReadAllBytes(victim)[..^32]);

        using var host = new StartUpHost(("CONTENT_DIR", content.Path)).Start();

        var answer = host.Answer();
        Assert.Contains(shown, answer);
        Assert.DoesNotContain(logged, answer);
        Assert.True(host.App.QuitRequested);
        var errors = host.TakeErrors();
        Assert.Contains(errors, error => error.Contains(logged));
        Assert.Equal(inconsistent, errors.Contains("bundlesInconsistency"));
    }

    [Fact]
    public void AFailureAfterTheContentHasLoadedIsShownToo()
    {
        using var host = new StartUpHost().Start().Enter();

        var moved = ContentError.Guard(
            Task.CompletedTask,
            () => throw new KeyNotFoundException("No builder makes the scene \"nowhere\".")
        );

        Assert.Contains(Reinstall, host.Answer());
        Assert.True(moved.IsCompleted);
        Assert.True(host.App.QuitRequested);
        Assert.Contains(host.TakeErrors(), error => error.Contains("nowhere"));
    }
}
