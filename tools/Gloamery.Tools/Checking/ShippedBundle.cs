namespace Gloamery.Tools.Checking;

/// <summary>A packed bundle: its full manifest, as the game reads it, and what it holds.</summary>
public sealed class ShippedBundle(BundleManifest manifest, IReadOnlyList<ShippedAsset> assets)
{
    public string Id => Manifest.id;

    public BundleManifest Manifest { get; } = manifest;

    public IReadOnlyList<ShippedAsset> Assets { get; } = assets;

    /// <summary>Assets are looked up by kind and name, whatever the case, as the game does.</summary>
    public bool Has(AssetKind kind, string name) =>
        Assets.Any(asset => asset.Kind == kind && string.Equals(asset.Name, name, StringComparison.OrdinalIgnoreCase));

    public string? Text(string name) =>
        Assets
            .FirstOrDefault(asset =>
                asset.Kind == AssetKind.Text && string.Equals(asset.Name, name, StringComparison.OrdinalIgnoreCase)
            )
            ?.Text;
}
