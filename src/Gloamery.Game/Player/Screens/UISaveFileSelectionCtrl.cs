/*
 * Takes the player from launch to the next scene with one record chosen. Opening it loads or
 * creates the local record, then tries a silent sign-in if the cloud services are available, and
 * compares the two saves once signed in. A cloud record that is ahead is offered to the player,
 * and an unreadable one is reported. Without a service, a sign-in or a better cloud record, the
 * start goes on with the local one through GoToNextScene.
 */
namespace Gloamery.Game.Player;

/// <summary>
/// The start-up's choice of a record: it loads the local one, signs in, and asks only when the cloud holds one that has
/// been played for longer.
/// </summary>
public sealed class UISaveFileSelectionCtrl : UIPanelCtrl
{
    private const string Title = "cloudservices.savedGames";

    /// <summary>Hidden while the start-up decides by itself.</summary>
    public required UIGroup interfaceGroup { get; init; }

    public override void open(object? parameter)
    {
        base.open(parameter);
        // This comes before any loading, so a folder already in use is left alone and quitting is
        // the only way on.
        if (App.FindService<DataFolderInUse>() is { } inUse)
        {
            Modals.Inform(
                LocalizationManager.getString("startup.dataFolderInUse.title"),
                LocalizationManager.getString("startup.dataFolderInUse.body", inUse.Folder),
                App.Quit
            );
            return;
        }
        CloudServicesUtils.Initialize();
        interfaceGroup.Object.SetActive(false);
        interfaceGroup.Alpha = 0;
        try
        {
            // A false result means that the start must wait: the callback carries it on once a new
            // game has been started. Going on here as well would run the sign-in twice.
            var loaded = SaveStateManager.CreateOrLoadExistingPlayerData(onStartedAnew: ProceedToCloudServiceChecking);
            // Counted by the games service only for a player who is signed in already.
            CloudServicesUtils.Event.SubmitEvent("TIMES_GAME_OPENED", 1);
            if (loaded)
                ProceedToCloudServiceChecking();
        }
        catch (SaveFailedException failure)
        {
            SaveFailure.EndTheStart(failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            FlowFailure.Report(failure, App.Quit);
        }
    }

    /// <summary>There is nothing to go back to.</summary>
    public override void back(object? parameter) { }

    public void OnTryLoginGooglePlay() => TryAuth(silent: false);

    public void OnSkipGooglePlay() => GoToNextScene();

    private static void GoToNextScene()
    {
        ResourceManager.ClearLoadedLevelInfoData();
        SceneUtils.goToScene(SceneUtils.APP_VERSION_VALIDATION);
    }

    private void ProceedToCloudServiceChecking()
    {
        if (CloudServicesUtils.IsAvailable())
            TryAuth(silent: true);
        else
            GoToNextScene();
    }

    /// <summary>
    /// The start-up's own attempt is silent, while the player's button asks for a visible one. The
    /// spinner is hidden before the result is looked at, so a refused sign-in does not leave it on
    /// screen.
    /// </summary>
    private void TryAuth(bool silent)
    {
        Managers.uIManager.ShowLoadingSpinner();
        CloudServicesUtils.Auth(
            signedIn =>
            {
                Managers.uIManager.HideLoadingSpinner();
                if (signedIn)
                    CloudServicesUtils.CompareLocalSaveToCloud(CheckIfCloudSaveAvailableToOverwriteLocal);
                else
                    GoToNextScene();
            },
            silent
        );
    }

    private void CheckIfCloudSaveAvailableToOverwriteLocal(bool cloudIsAhead, PlayerData0? cloud)
    {
        // Tested first, because an unreadable copy cannot be offered as a record and would
        // otherwise be passed over without a word.
        if (CloudServicesUtils.IsCloudCopyUnreadable)
        {
            ShowInterface();
            Modals.Inform(
                LocalizationManager.getString(Title),
                LocalizationManager.getString($"{Title}.unreadable.body"),
                GoToNextScene
            );
        }
        else if (cloudIsAhead && cloud is not null)
            Offer(cloud);
        else
            GoToNextScene();
    }

    /// <summary>
    /// Either answer leads to the next scene, but accepting replaces the local record first, so
    /// that scene already finds the cloud's progress.
    /// </summary>
    private void Offer(PlayerData0 cloud)
    {
        ShowInterface();
        Modals.Confirm(
            LocalizationManager.getString(Title),
            LocalizationManager.getString(
                $"{Title}.cloudSaveMorePlayTime.body",
                RecordSummary.Of(SaveStateManager.PlayerData),
                RecordSummary.Of(cloud)
            ),
            onAccept: () =>
            {
                SaveStateManager.OverwritePlayerData(cloud);
                GoToNextScene();
            },
            onCancel: GoToNextScene,
            LocalizationManager.getString($"{Title}.useCloud"),
            LocalizationManager.getString($"{Title}.useLocal")
        );
    }

    /// <summary>
    /// Undoes the hiding done in open, so it must run before a question is put to the player.
    /// </summary>
    private void ShowInterface()
    {
        interfaceGroup.Interactable = true;
        interfaceGroup.Object.SetActive(true);
        interfaceGroup.Fade(0, 1, FadeSeconds);
    }
}
