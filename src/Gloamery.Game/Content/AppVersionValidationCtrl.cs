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
        ContentError.Guard(CheckBundlesAndDisplayPanel(), () => SceneUtils.goToScene(SceneUtils.MAIN_MENU)).Forget();
    }

    private static async Task CheckBundlesAndDisplayPanel()
    {
        var resources = Managers.resourceManager;
        Managers.uIManager.HideLoadingSpinner();
        if (!resources.CheckBundlesBeforeMainMenu(await BundleCatalog.Current.LoadPackCatalog()))
            throw new BundlesManager.BundleNotFoundException("The catalog lacks one of the game's scenes.");

        await Managers.uIManager.ShowTransitionOverlapWithHint(UITransitionOverlapCtrl.HintType.GameTitle);
        await resources.LoadDownloadedBundlesUIData();
        await BundlesManager.LoadBasicBundlesDownloaded();
    }
}
