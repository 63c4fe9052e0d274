namespace Gloamery.Game.Content;

/// <summary>An asset that a level or skin needs, and the alias by which it asks for it.</summary>
public sealed class BundleRequiredResource()
{
    public const string RESOURCE_TYPE_TRACK = "track";
    public const string RESOURCE_TYPE_SOUND = "sound";
    public const string RESOURCE_TYPE_SPRITE = "sprite";
    public const string RESOURCE_TYPE_STRINGS = "strings";

    public string alias = "";
    public string type = "";

    /// <summary>"bundle/asset", or the asset's name alone when it is in the manifest's own bundle.</summary>
    public string file = "";
    public bool muted;

    private string bundleId = "";
    private string assetName = "";

    public BundleRequiredResource(string alias, string type, string fileName, bool muted = false)
        : this() => (this.alias, this.type, file, this.muted) = (alias, type, fileName, muted);

    public void Process()
    {
        var slash = file.IndexOf('/');
        (bundleId, assetName) = (file[..Math.Max(slash, 0)], file[(slash + 1)..]);
    }

    public string GetAlias() => alias;

    public string GetTypeOfResource() => type;

    public bool DoesStartMuted() => muted;

    public string GetBundleId() => bundleId;

    public string GetAssetName() => assetName;

    public bool IsResourceInAnotherBundle() => bundleId.Length > 0;

    public override string ToString() => $"[BundleRequiredResource: {alias} - {type} - {file} - {bundleId}]";
}
