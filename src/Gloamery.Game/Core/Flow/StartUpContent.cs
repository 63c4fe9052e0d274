namespace Gloamery.Game.Core;

/// <summary>What must be loaded before a menu or a level can be shown.</summary>
public static class StartUpContent
{
    /// <summary>Loads whatever is still missing of the language, the start-up bundles and the menu data.</summary>
    public static async Task Load()
    {
        await Callbacks.Await(Managers.localizationManager.ProceedAndLoadCurrentLanguageResources);
        await Callbacks.Await(Managers.resourceManager.LoadApplicationBundles);
        await Callbacks.Await(Managers.resourceManager.LoadBasicDownloadedBundles);
        await Managers.resourceManager.LoadDownloadedBundlesUIData();
    }
}
