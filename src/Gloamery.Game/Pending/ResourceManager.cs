namespace Gloamery.Game.Content;

public sealed partial class ResourceManager : Manager
{
    public Task<LocalizationUIData> LoadBasicLocalizationAssets(string code) => null!;

    public Task<byte[]> GetAssetBytesFromAndroidAssetPack(string path) => null!;
}
