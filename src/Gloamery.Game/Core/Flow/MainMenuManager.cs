namespace Gloamery.Game.Core;

/// <summary>Gets the content and the player's progress ready for the menu. Having one is what makes a scene the menu.</summary>
public sealed partial class MainMenuManager : Manager
{
    private const string WelcomeMessageId = "welcome-message";

    public required MainMenuCameraCtrl mainCamera { get; init; }

    /// <summary>Set once the menu's screens are built.</summary>
    public UIStorePanelCtrl? storePanelCtrl { get; set; }

    public MainMenuCameraCtrl GetMainMenuCameraCtrl() => mainCamera;

    /// <summary>Starts the preparation and returns. The callback starts the managers that need it done.</summary>
    public void prepare(Action callback) =>
        Prepare(callback).OnFailure(failure => FlowFailure.Report(failure, App.Quit));

    public override void init()
    {
        base.init();
        Managers.renderManager.ReApplyShaderToAllRendersOnScene();
        storePanelCtrl?.OnItemPurchased += OnItemPurchased;
        SaveStateManager.RecalculateBundlesVariables();
        Managers.notificationManager.AddMessageNotification(
            WelcomeMessageId,
            LocalizationManager.getString("notification.welcome.subject"),
            LocalizationManager.getString("notification.welcome.body")
        );
    }

    public override void end() => storePanelCtrl?.OnItemPurchased -= OnItemPurchased;

    private static void BringNews()
    {
        NotificationManager.CheckPendingNotificationsModal();
        UnlockableContentUtils.CheckUnlockedContent();
        // The check finds what has come into the store; the main page, already on its way in, shows it at once.
        Managers.uIManager.panels.OfType<UIMainMenuPanelCtrl>().FirstOrDefault()?.RefreshStoreBubble();
    }

    private static bool OpensOnTitle() =>
        SceneUtils.param is not MainMenuTransitionParam && Managers.uIManager.defaultPanel is UITitlePanelCtrl;

    private static void OnItemPurchased() => UnlockableContentUtils.CheckUnlockedContent();

    private async Task Prepare(Action callback)
    {
        Managers.resourceManager.LoadMainMenuMusic();
        Managers.resourceManager.UnloadNonReferencedAssetsInMemory();
        await StartUpContent.Load();
        // The title page asks for the first press itself; back from a level the overlay asks.
        var title = OpensOnTitle() ? (UITitlePanelCtrl)Managers.uIManager.defaultPanel! : null;
        if (title is null)
            await TransitionPrompt.WaitForPlayer();
        await Delay.Milliseconds(10, Lifetime);

        Managers.uIManager.HideTransitionOverlap();
        Managers.inputManager.SetActionMapping(InputManager.ActionMapping.UI);
        ReplayBonusUtils.GenerateReplayLevelBonusIfNotActive();
        SaveStateManager.savePlayerDataChanges();
        callback();
        // News waits until the title has been passed.
        if (title is null)
            BringNews();
        else
            title.Passed += BringNews;
        Managers.inputManager.ReenableUIInputModules();
        Managers.uIManager.InitializeBundleDependentPanels();
        Managers.notificationManager.DownloadPushNotifications().Forget();
    }
}
