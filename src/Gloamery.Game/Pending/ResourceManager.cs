/*
 * Gives one place to ask for clips, localization data, manifests and triggerable elements by name
 * or id.
 */
namespace Gloamery.Game.Content;

public sealed partial class ResourceManager : Manager
{
    public Task<LocalizationUIData> LoadBasicLocalizationAssets(string code) => null!;

    public Task<byte[]> GetAssetBytesFromAndroidAssetPack(string path) => null!;

    /// <summary>
    /// Creates a new element at each call, so two calls with the same id share no state.
    /// </summary>
    public TriggerableElement GetTriggerableComponentInstance(string id) => new();

    public AudioClip getTrackClip(string a) => null!;

    public AudioClip getSoundClip(string a) => null!;

    public AudioClip getSongClip(string a) => null!;

    public string GetLoadedTriggerableSkinBundleIdForTriggerable(string id) => "";

    public BundleManifest GetBundleManifestFromBundleData(string id) => null!;
}
