/*
 * Runs the opening steps strictly one after another, each awaited before the next, and then goes
 * to the save file selection. A failure in any of them is reported with App.Quit as the way out.
 */
namespace Gloamery.Game.Core;

/// <summary>The first scene: it loads the language and the start-up bundles, starts advertising and moves on.</summary>
public sealed class TitleSceneCtrl : Component
{
    private const float AdvertisingGraceSeconds = 0.5f;

    public required MonetizationCtrl monetizationCtrl { get; init; }

    protected override void OnStart() => Open().OnFailure(failure => FlowFailure.Report(failure, App.Quit));

    private static void MoveOn() => SceneUtils.goToSceneSettingParam(SceneUtils.SAVE_FILE_SELECTION, false);

    private async Task Open()
    {
        await Callbacks.Await(Managers.localizationManager.CheckAvailableLanguagesAndAskToDownload);
        await Callbacks.Await(Managers.resourceManager.LoadApplicationBundles);
        await Callbacks.Await(started =>
        {
            // Subscribed before the launch, so that a success raised during Launch itself is not
            // missed.
            monetizationCtrl.OnInitializationSuccess += started;
            monetizationCtrl.Launch();
        });

        // With the platform running at scaled time 12.0, earliest is 12.5; otherwise it is 12.0
        // and the wait's condition already holds.
        var earliest = Time.Scaled + (MonetizationManager.IsAdsPlatformRunning() ? AdvertisingGraceSeconds : 0);
        await Delay.Until(() => Time.Scaled >= earliest, Lifetime);
        if (Managers.uIManager.IsInformationModalOpen())
            Managers.uIManager.AddInformationModalCloseListener(MoveOn);
        else
            MoveOn();
    }
}
