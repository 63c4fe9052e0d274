namespace Gloamery.Game.Content;

/// <summary>
/// The last step before the main menu: it checks that the content is complete, builds the menu data and loads the
/// menu's bundles. Any fault ends in the content error.
/// </summary>
public sealed class AppVersionValidationCtrl : Component
{
    protected override void OnStart() => CheckInternetAndGameVersion();

    /// <summary>The game needs no connection and has no server to ask about versions, so both always pass.</summary>
    private void CheckInternetAndGameVersion()
    {
        ResourceManager.onlineFeaturesEnabled = true;
        ResourceManager.outdatedVersion = false;
        ContentError.Guard(CheckBundlesAndDisplayPanel(), callback: null).Forget();
    }

    private static async Task CheckBundlesAndDisplayPanel()
    {
        var resources = Managers.resourceManager;
        Managers.uIManager.HideLoadingSpinner();
        if (!resources.CheckBundlesBeforeMainMenu(await BundleCatalog.Current.LoadPackCatalog()))
            throw new BundlesManager.BundleNotFoundException("The catalog lacks one of the game's scenes.");

        await Managers.uIManager.ShowTransitionOverlapWithHint(UITransitionOverlapCtrl.HintType.GameTitle);
        if (!await BuildMenuData())
            return;
        await BundlesManager.LoadBasicBundlesDownloaded();
        SceneUtils.goToScene(SceneUtils.MAIN_MENU);
    }

    /// <summary>Answers false, once the player has been told, when a bundle's menu data cannot be decoded.</summary>
    private static async Task<bool> BuildMenuData()
    {
        try
        {
            await Managers.resourceManager.LoadDownloadedBundlesUIData();
            return true;
        }
        catch (Exception failure)
        {
            ContentError.ShowUndecodable(failure);
            return false;
        }
    }
}
