namespace Gloamery.Game.Content;

/// <summary>A loaded bundle, whether it stays for the whole run, and who asked for it.</summary>
public sealed record LoadedAssetBundleWrapper(AssetBundle assetBundle, bool neverUnload, string? fromDepId);
