namespace Gloamery.Game.Content;

/// <summary>A bundle's place in the store.</summary>
public sealed class StoreItemDataBundleManifest
{
    public uint p;

    /// <summary>In notes; 0 when the bundle is not sold.</summary>
    public uint Price => p;
}
