using SkiaSharp;

namespace Gloamery.Game.Content;

// Where content lives, and reading it from there. Nothing here keeps any state.
public sealed partial class ResourceManager
{
    public const string ANDROID_INSTALL_TIME_ASSET_PACK_NAME = "extra";
    public const string ANDROID_INSTALL_TIME_PACK_BUNDLES_FOLDER = "bundles";
    public const string ANDROID_INSTALL_TIME_PACK_LANGUAGES_FOLDER = "languages";
    public const string BUNDLES_FOLDER_NAME = "bundles";
    public const string BUNDLES_MANIFEST_TEXT_NAME = "bundles.txt";
    public const string LANGUAGES_TEXT_FILE_NAME = "languages.txt";
    public const string CUSTOM_LEVELS_FOLDER_NAME = "CustomLevels";
    public const string CUSTOM_LEVEL_WORKBENCH_FOLDER_NAME = "CustomLevelWorkshop";
    public const string ENVIRONMENT_FOLDER = "prod";

    public static string GetPersistentDataPath() => DataFolders.User;

    public static string GetCustomLevelsFolder() => Path.Combine(GetPersistentDataPath(), CUSTOM_LEVELS_FOLDER_NAME);

    public static string GetCustomLevelsWorkbenchFolder() =>
        Path.Combine(GetPersistentDataPath(), CUSTOM_LEVEL_WORKBENCH_FOLDER_NAME);

    public static string GetAppContentFolder() => DataFolders.Content;

    public static string GetAppIncludedBundlesFolder() => Path.Combine(GetAppContentFolder(), BUNDLES_FOLDER_NAME);

    public static string GetApplicationBundlesCatalogPath() =>
        Path.Combine(GetAppIncludedBundlesFolder(), BUNDLES_MANIFEST_TEXT_NAME);

    /// <summary>The pack is a plain folder, so its own languages serve as the local copy.</summary>
    public static string GetLocalLanguagesFolder() =>
        Path.Combine(AssetPack.Folder, ANDROID_INSTALL_TIME_PACK_LANGUAGES_FOLDER);

    public static string GetLocalLanguagesIndexFilePath() =>
        Path.Combine(GetLocalLanguagesFolder(), LANGUAGES_TEXT_FILE_NAME);

    public static string GetLocalLanguageIconPath(string langCode) =>
        Path.Combine(GetLocalLanguagesFolder(), langCode + ".png");

    public static string SetReqPath(string path) => "file://" + path;

    public static bool DoesFolderExist(string path) => Directory.Exists(path);

    /// <summary>Reads a file of the installation. A missing one has the status 404, or is thrown when asked.</summary>
    public static async Task<WebResponse> GetResourceAsync(string path, bool throwException)
    {
        var response = await Http.ReadFile(path);
        return throwException && response.Status == WebResponse.NotFound
            ? throw new ResourceNotFoundException(path)
            : response;
    }

    public static Task<BundlesManifestData?> GetJustApplicationBundlesManifest() =>
        BundlesManager.GetBundleCatalogContentAsync(GetApplicationBundlesCatalogPath());

    /// <summary>The file that holds an asset of the pack; null when the pack lacks it.</summary>
    public static string? GetAssetLocationForAssetPack(string assetPathWithExtension) =>
        AssetPack.Locate(assetPathWithExtension);

    public static bool CheckIfAndroidAssetPackAssetExists(string assetPathWithExtension) =>
        GetAssetLocationForAssetPack(assetPathWithExtension) is not null;

    /// <exception cref="ResourceNotFoundException">The pack lacks the asset.</exception>
    public static Task<byte[]> GetAssetBytesFromAndroidAssetPack(string assetPathWithExtension) =>
        AssetPack.Read(assetPathWithExtension);

    /// <summary>The pack's catalog.</summary>
    /// <exception cref="BundlesManager.BundlesCatalogNotFoundException">It is missing or cannot be decoded.</exception>
    public static async Task<BundlesManifestData> GetJustDownloadedBundlesManifest() =>
        await BundlesManager.GetBundleCatalogContentAsync(BundleCatalog.PackCatalogPath)
        ?? throw new BundlesManager.BundlesCatalogNotFoundException();

    public static string GenerateAuthPasswordStr() => ContentServer.Credential;

    public static (string Name, string Value) GenerateAuthHeaderStr() => ContentServer.AuthHeader;

    /// <summary>A GET request, with the credential if the address lies under the content server's root.</summary>
    public static Task<WebResponse> GetResourceAsyncWithAuth(string path) =>
        GetResource2(ContentServer.AuthorizedRequest(path));

    /// <summary>Fetches a web address or a local path.</summary>
    public static Task<WebResponse> GetResourceWithWebRequest2(string path, bool ignoreAuthHeader) =>
        !Http.IsWebAddress(path) ? Http.ReadFile(path)
        : ignoreAuthHeader ? GetResource2(new WebRequest(path))
        : GetResourceAsyncWithAuth(path);

    public static Task<WebResponse> GetResource2(WebRequest request) => Http.Send(request);

    /// <summary>The picture at the address; null when it cannot be fetched or decoded.</summary>
    public static async Task<Sprite?> GetTextureResourceWithWebRequest(string texturePath) =>
        await GetResourceWithWebRequest2(texturePath, ignoreAuthHeader: false)
            is { IsOk: true, Body.Length: > 0 } response
        && SKImage.FromEncodedData(response.Body) is { } image
            ? Sprite.FromImage(Path.GetFileNameWithoutExtension(texturePath), image)
            : null;

    /// <summary>The news at the address; null, after a line in the error log, when anything goes wrong.</summary>
    public static Task<PushNotificationsData?> GetNotificationsFileContentAsync(string path) =>
        ContentServer.FetchNotifications(path);

    /// <summary>An authorised GET that reports through callbacks, for as long as this scene lasts.</summary>
    public void GetResourceWithWebRequest(
        string path,
        Action<WebResponse>? onsuccess,
        Action oninternetoff,
        Action? onfail = null,
        Action? onnotfound = null,
        Action<float>? onprogress = null
    ) =>
        this.Run(
            ContentServer.Watch(
                ContentServer.AuthorizedRequest(path),
                onsuccess,
                oninternetoff,
                onfail,
                onnotfound,
                onprogress
            )
        );

    /// <summary>A requested file is missing.</summary>
    public sealed class ResourceNotFoundException(string? message = null, Exception? inner = null)
        : Exception(message, inner);
}
