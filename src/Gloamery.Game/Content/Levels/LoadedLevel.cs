namespace Gloamery.Game.Content;

/// <summary>All that a level load leaves behind. It passes from scene to scene until the level is left.</summary>
internal sealed class LoadedLevel
{
    public static LoadedLevel Current => PerRun<LoadedLevel>.Value;

    public BundleManifest? Manifest { get; set; }

    /// <summary>Only mini-games have any.</summary>
    public LevelBundleParams? Params { get; set; }

    public LevelAssets Assets { get; } = new();

    public TriggerableSkins Skins { get; set; } = new();

    public void Clear()
    {
        Assets.Clear();
        BundlesManager.UnloadAllBundlesExceptLocaleAndEssential();
        Manifest = null;
        Params = null;
        Skins = new TriggerableSkins();
    }
}
