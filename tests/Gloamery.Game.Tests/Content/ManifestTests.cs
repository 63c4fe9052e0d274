/*
 * Reads bundle manifests from inline JSON or builds them in code, then checks what the manifest
 * classes derive from them. A manifest read from JSON gives its grouped assets, track aliases and
 * skins only after initialize, so those tests call it first, and call it twice to pin down what a
 * repeat does. The kind of a bundle and the catalog need no such call, as they work on the id and
 * on the manifest objects alone.
 */
namespace Gloamery.Game.Tests.Content;

public sealed class ManifestTests
{
    [Fact]
    public void AManifestGroupsItsAssetsAndSkinsOnceInTheirOwnOrder()
    {
        var manifest = Json.Read<BundleManifest>(
            """
            {"id":"lvl-x","nms":[{"v":"X","l":"en_GB"}],
             "resources":[{"alias":"a","type":"track","file":"trg-car/sub/a.ogg","muted":true},
                          {"alias":"b","type":"Track","file":"b"},{"alias":"c","type":"track","file":"c"}],
             "skins":[{"index":0,"triggerable":"Car","file":"trg-car"},{"index":1,"triggerable":"car","file":"trg-car-red"}]}
            """
        );
        // The second call must add nothing: the lists below hold each asset and skin once, and a
        // repeated fill would double them or throw on the duplicate skin index.
        manifest.initialize();
        manifest.initialize();

        // The part of the file before the first slash is the group, so trg-car/sub/a.ogg becomes
        // trg-car with sub/a.ogg. A file without a slash falls into the group with the empty key.
        Assert.Equal(
            ["trg-car: sub/a.ogg", ": b", ": c"],
            manifest
                .GetRequiredAssetsByBundleId()
                .SelectMany(group => group.Value.Select(asset => $"{group.Key}: {asset.GetAssetName()}"))
        );
        // The type is compared with its case, so "b", declared as "Track", is no track here.
        Assert.Equal(["a", "c"], manifest.GetTrackAliases());
        Assert.Equal(["a"], manifest.GetMutedTrackAliases());
        Assert.Equal("X", Assert.Single(manifest.GetNameTranslationsMap()).Value);

        // Triggerables are matched without regard to case: "CAR" finds the two skins of "car" and
        // its request is dropped. The other two have no skin yet, so they get the made-up indexes
        // -1000 and -1001, in the order of the requests.
        manifest.AddTriggerableSkinRequestIfNotSet("CAR", "trg-car-blue");
        manifest.AddTriggerableSkinRequestIfNotSet("Pigeon", "trg-pigeon");
        manifest.AddTriggerableSkinRequestIfNotSet("nurse", "trg-nurse");
        Assert.Equal(
            ["car 0 trg-car", "car 1 trg-car-red", "pigeon -1000 trg-pigeon", "nurse -1001 trg-nurse"],
            manifest
                .GetSkinsFileByTriggerable()
                .SelectMany(skins => skins.Value.Select(skin => $"{skins.Key} {skin.Key} {skin.Value}"))
        );
        Assert.Empty(manifest.GetPatternsForType("pattern"));
    }

    [Theory]
    [InlineData("""{"nms":[{"v":"X","l":"en_GB"},{"v":"Y","l":"en_GB"}]}""")]
    [InlineData(
        """{"skins":[{"index":2,"triggerable":"Car","file":"a"},{"index":2,"triggerable":"car","file":"b"}]}"""
    )]
    [InlineData("""{"patterns":[{"id":"p"},{"id":"p"}]}""")]
    public void ATextOrSkinGivenTwiceLeavesTheManifestUnread(string json)
    {
        var manifest = Json.Read<BundleManifest>(json);

        // Both calls must throw: a failed initialize may not count as done, or the second call
        // would pass over a half-filled manifest.
        Assert.Throws<ArgumentException>(manifest.initialize);
        Assert.Throws<ArgumentException>(manifest.initialize);
    }

    /// <summary>
    /// Case counts, so "Lvl-car" is Unknown. The scn- prefix alone does not decide either: a
    /// cutscene needs scn-cutscene-.
    /// </summary>
    [Theory]
    [InlineData("scn-cutscene-base", BundleManifest.TypeOfBundle.Cutscene)]
    [InlineData("scn-main-menu", BundleManifest.TypeOfBundle.Unknown)]
    [InlineData("res-locale.es_ES", BundleManifest.TypeOfBundle.Resource)]
    [InlineData("trg-purrkin-evil", BundleManifest.TypeOfBundle.Triggerable)]
    [InlineData("lvl-cake-6", BundleManifest.TypeOfBundle.Level)]
    [InlineData("gal-song-1", BundleManifest.TypeOfBundle.GalleryItem)]
    [InlineData("Lvl-car", BundleManifest.TypeOfBundle.Unknown)]
    public void ABundlesKindIsItsPrefix(string id, BundleManifest.TypeOfBundle kind) =>
        Assert.Equal(kind, BundleManifest.KindOf(id));

    [Fact]
    public void AReplacedManifestKeepsItsPlaceInTheCatalog()
    {
        var catalog = new BundlesManifestData();

        // The third entry replaces lvl-a, whose order goes from 1 to 3 while it stays ahead of
        // lvl-b; the fifth repeats it unchanged and must not move it behind lvl-c.
        foreach (var (id, order) in new[] { ("lvl-a", 1), ("lvl-b", 2), ("lvl-a", 3), ("lvl-c", 4), ("lvl-a", 3) })
            catalog.UpsertBundleData(new BundleManifest { id = id, o = order });

        Assert.Equal(["lvl-a", "lvl-b", "lvl-c"], catalog.GetAllBundlesId());
        Assert.Equal(3, catalog.GetBundleManifest("lvl-a").Order);
        Assert.False(catalog.HasBundle("LVL-A"));
    }
}
