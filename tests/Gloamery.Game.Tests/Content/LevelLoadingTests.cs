/*
 * Checks how bundles of levels, skins and triggerables are listed, loaded, released and refused,
 * using the small set of content that SmallContent provides. A test calls content.Start() to get a
 * running host, then goes through ResourceManager or BundlesManager, with host.Await to finish an
 * asynchronous load. The host is disposed when the test method ends, before the content is. Errors
 * logged on the way are collected with host.TakeErrors.
 */
namespace Gloamery.Game.Tests.Content;

public sealed class LevelLoadingTests : IDisposable
{
    private readonly SmallContent content = new();

    /// <summary>
    /// Looked up at each use and not kept, so it follows Managers when a test starts the game
    /// again.
    /// </summary>
    private static ResourceManager Resources => Managers.resourceManager;

    public void Dispose() => content.Dispose();

    [Fact]
    public void AFamilyReachesTheMenusWithNamesPicturesAndLocks()
    {
        using var host = content.Start();

        var levels = Resources.GetOfficialLevelsUIData();
        Assert.Equal(
            [("Nivel 1", 10, true), ("Nivel 2", 11, false)],
            levels.Select(level => (level.TranslatedName, level.Order, level.IsUnlocked))
        );
        Assert.All(levels, level => Assert.Equal(new Vector2(40, 30), level.FullImage!.Size));
        Assert.Equal(["trg-core"], levels[0].TriggerablesId);
        Assert.NotNull(Assert.Single(Resources.GetMemoriesUIData()).FullImage);
        Assert.True(Assert.Single(Resources.GetSkinsUIData(sorted: true)).IsOnlyPurchaseRequirementPending);
        // The names and pictures above must come without loading the level's own bundle.
        Assert.False(BundlesManager.IsBundleAlreadyLoaded("lvl-one"));
        Assert.Equal("hello\tHello in es_ES", host.Await(Resources.LoadBasicLocalizationAssets("es_ES")).BasicStrings);
    }

    [Fact]
    public void AGameThatStartsAgainSeesTheBundlesAsTheyAreNow()
    {
        using (content.Start())
            Assert.Equal(new Vector2(40, 30), Resources.GetOfficialLevelsUIData()[0].FullImage!.Size);
        // The first run has ended by now. The second must show 20 by 10; a picture kept from the
        // first would still be 40 by 30.
        content.Write("sprites/shared/picture.svg", SmallContent.Svg.Replace("0 0 40 30", "0 0 20 10"));

        using var host = content.Start();

        Assert.All(
            Resources.GetOfficialLevelsUIData(),
            level => Assert.Equal(new Vector2(20, 10), level.FullImage!.Size)
        );
        Assert.Equal(new Vector2(20, 10), Assert.Single(Resources.GetMemoriesUIData()).FullImage!.Size);
    }

    [Fact]
    public void ALevelLoadsWithItsAssetsAndLeavesNothingBehind()
    {
        using var host = content.Start();
        var atStart = BundlesManager.GetLoadedAssetBundles();

        host.Await(Resources.LoadLevelAsync("lvl-one", challengeMode: true));

        Assert.Equal(
            ["core", "doll", "melody", "purrkin", "gameover", "challenge"],
            Resources.GetLoadedTriggerableIds()
        );
        Assert.All(
            Resources.GetLoadedTriggerableIds(),
            id => Assert.NotNull(Assert.Single(Resources.GetTriggerablePrefabs(id)).Value)
        );
        Assert.True(Resources.getTrackClip("base").Length > 2);
        Assert.Equal(("Beep", "poster"), (Resources.getSoundClip("Beep").Name, Resources.GetSprite("poster").Name));
        Assert.True(LocalizationManager.isDialogDataLoaded("dialog1"));
        Assert.True(Managers.songManager.HasCurrentSongEnd());

        // Trying again keeps the level's clip, and only the return to the menu releases it.
        Resources.GameTryAgain();
        Assert.True(Resources.IsClipLoaded("base"));

        Resources.GameEndBackToMainMenu();
        // The list taken before the load is the measure. AssetBundle.Loaded is counted as well, so
        // a bundle that is still open but missing from the manager's list is found.
        Assert.Equal(atStart, BundlesManager.GetLoadedAssetBundles());
        Assert.Equal(atStart.Count, AssetBundle.Loaded.Count);
        Assert.False(Resources.IsClipLoaded("base"));
        Assert.Null(Resources.GetSpriteIgnoreException("poster"));
        Assert.Empty(Resources.GetLoadedTriggerableIds());
    }

    /// <summary>
    /// A saved skin that does not exist, or the id of another kind of bundle such as lvl-one, falls
    /// back to trg-purrkin.
    /// </summary>
    [Theory]
    [InlineData("trg-purrkin-evil", "trg-purrkin-evil")]
    [InlineData("trg-purrkin-gone", "trg-purrkin")]
    [InlineData("lvl-one", "trg-purrkin")]
    [InlineData("", "trg-purrkin")]
    public void ALevelKeepsItsOwnSkinsAndTakesThePlayersIfItExists(string saved, string used)
    {
        using var host = content.Start();
        SaveStateManager.PlayerData.PurrkinSkin = saved;

        host.Await(Resources.LoadLevelAsync("lvl-two", challengeMode: false));

        Assert.Equal(used, Resources.GetLoadedTriggerableSkinBundleIdForTriggerable("Purrkin"));
        Assert.Equal([3], Resources.GetTriggerablePrefabs("core").Keys);
        Assert.Equal([-1000], Resources.GetTriggerablePrefabs("doll").Keys);
        Assert.True(Resources.IsClipLoaded("base"));
    }

    [Theory]
    [InlineData("cut short", "is damaged. It is cut short.")]
    [InlineData("odd length", "is damaged.")]
    [InlineData("flipped", "is damaged. Its checksum is wrong.")]
    [InlineData("swapped", "is damaged. It holds \"trg-core\".")]
    [InlineData("missing", "The prefab was not found")]
    public void ADamagedSkinFailsTheLoadWithItsReason(string damage, string message)
    {
        using var host = content.Start();
        var path = content.BundlePath("trg-doll");
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        // A flipped byte 100 keeps the length, so the checksum must find it. The swapped file is a
        // whole bundle, betrayed only by the name it holds. For missing, the deleted file is
        // simply not written again.
        if (damage != "missing")
            File.WriteAllBytes(
                path,
                damage switch
                {
                    "cut short" => bytes[..^32],
                    "odd length" => bytes[..^3],
                    "flipped" => [.. bytes[..100], (byte)~bytes[100], .. bytes[101..]],
                    _ => File.ReadAllBytes(content.BundlePath("trg-core")),
                }
            );

        var failure = Assert.ThrowsAny<Exception>(() => host.Await(Resources.LoadLevelAsync("lvl-one", false)));

        Assert.Contains(message, failure.Message);
        // The bundle at fault may be named in the exception or in the logged errors, so both are
        // searched.
        Assert.Contains("trg-doll", failure.Message + string.Concat(host.TakeErrors()));
    }

    [Fact]
    public void DependenciesComeAfterTheirOwnAndACycleEnds()
    {
        using var host = content.Start();

        // The cycle with res-loop-b puts res-loop-a in its own list, yet each id appears once and
        // the walk ends. An unknown id gives an empty list.
        Assert.Equal(
            ["res-shared", "res-loop-a", "res-loop-b"],
            BundlesManager.GetDependentBundlesFromBundlesManifestStart("res-loop-a")
        );
        Assert.Empty(BundlesManager.GetDependentBundlesFromBundlesManifestStart("res-unknown"));
    }

    [Fact]
    public void NoIdReachesAFileOutsideTheBundleFolders()
    {
        using var host = content.Start();
        var outside = Path.Combine(Path.GetDirectoryName(content.Packed)!, "outside");
        // The file really exists, so a load that followed the path would fail on its contents and
        // not return null. The second check climbs with ../ instead; one logged error in total is
        // expected.
        File.WriteAllText(outside + ".uwu", "Reading this would fail as damage.");

        Assert.Null(host.Await(BundlesManager.GetAssetBundleAsync(outside)));
        Assert.False(ResourceManager.CheckIfAndroidAssetPackAssetExists("../../outside.uwu"));
        Assert.Single(host.TakeErrors());
    }

    [Theory]
    [InlineData("""{"id":"custom-level_a","bd":["res-shared"],"skins":[{"file":"trg-Core"}]}""", null)]
    [InlineData("""{"id":"my-plain-level"}""", null)]
    [InlineData("""{"id":"lvl-one"}""", "gameId")]
    [InlineData("""{"id":"LVL-One"}""", "gameId")]
    [InlineData("""{"id":"lvl-whispers-mine"}""", "gameId")]
    [InlineData("""{"id":"res-shared"}""", "gameId")]
    [InlineData("""{"id":"custom-level_a","bd":["../../x"]}""", "unknownBundle")]
    [InlineData("""{"id":"custom-level_a","skins":[{"file":"/x"}]}""", "unknownBundle")]
    [InlineData("""{"id":"custom-level_a","cutscene":"x"}""", "unknownBundle")]
    public void ACustomManifestMayNameOnlyOfficialBundlesAndNotBeOne(string json, string? fault)
    {
        using var host = content.Start();

        // FindFault gives null for a manifest it accepts, and ?. carries the null through.
        // Otherwise only the part after the last dot is compared. Case does not matter in these
        // ids: LVL-One is refused as lvl-one is, and trg-Core is accepted.
        Assert.Equal(fault, CustomLevelListing.FindFault(Json.Read<BundleManifest>(json))?.Split('.')[^1]);
    }

    [Fact]
    public void ATriggerableIsFoundByItsName()
    {
        Assert.Equal(typeof(GameOverTriggerableElement), TriggerableFactory.ClassOf("gameover"));
        Assert.Equal(typeof(SeqTriggerableElement), TriggerableFactory.ClassOf("seqanything"));
        // Assert.Throws wants exactly this exception type and would not accept one derived from
        // it.
        Assert.All(
            ["doll", "", "bat"],
            id => Assert.Throws<ResourceManager.TriggerableTypeNotFoundException>(() => TriggerableFactory.ClassOf(id))
        );
    }
}
