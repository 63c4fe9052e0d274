namespace Gloamery.Game.Core;

internal static class StartUpContent
{
    /// <summary>Loads whatever is still missing of the language, the start-up bundles and the menu data.</summary>
    public static async Task Load()
    {
        await Callbacks.Await(Managers.localizationManager.ProceedAndLoadCurrentLanguageResources);
        await Managers.resourceManager.LoadApplicationBundles(null);
        await Managers.resourceManager.LoadBasicDownloadedBundles(null);
        await Managers.resourceManager.LoadDownloadedBundlesUIData();
    }
}
