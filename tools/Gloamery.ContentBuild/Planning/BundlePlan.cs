namespace Gloamery.ContentBuild;

/// <summary>A bundle to be packed: its manifest and its assets.</summary>
internal sealed class BundlePlan(string id, Place place)
{
    private readonly List<PlannedAsset> assets = [];

    public string Id => id;

    public BundleManifest Manifest { get; } = new() { id = id };

    public IReadOnlyList<PlannedAsset> Assets => assets;

    /// <summary>Every bundle carries its own full manifest under its id.</summary>
    public IEnumerable<PlannedAsset> AssetsWithManifest => assets.Prepend(PlannedAsset.Text(id, Json.Write(Manifest)));

    public void Add(PlannedAsset asset)
    {
        if (
            assets.Any(other =>
                other.Kind == asset.Kind && other.Name.Equals(asset.Name, StringComparison.OrdinalIgnoreCase)
            )
        )
            throw place.Mistake($"{id} has two assets of the kind {asset.Kind} named \"{asset.Name}\".");
        assets.Add(asset);
    }
}
