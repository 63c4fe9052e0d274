/*
 * Shows whether the cloud holds a save and runs the player's requests to replace or delete it.
 * Opening the panel starts CheckSavedGame, whose callback hands the cloud record to
 * RefreshSaveSection, which sets the texts, the icon and the buttons. Both operations go through
 * Confirm, then the cloud call, then Finish, which starts the check again. The loading layout
 * covers each wait, and only RefreshSaveSection takes it away.
 */
namespace Gloamery.Game.Player;

/// <summary>The settings panel that shows the cloud copy, and lets the player replace or delete it.</summary>
public sealed class UICloudServicesPanelCtrl : UIPanelCtrl
{
    private const string Title = "cloudservices.savedGames";

    public required Sprite saveFileFoundSprite { get; init; }
    public required Sprite saveFileNotFoundSprite { get; init; }
    public required UIImage saveFileStatusImage { get; init; }
    public required UIText descriptionText { get; init; }
    public required UIText savedGameInfoText { get; init; }
    public required UISectionButtonCtrl removeSavedGameButton { get; init; }
    public required UISectionButtonCtrl forceSaveToCloudButton { get; init; }
    public required SceneObject loadingSavedGameDataLayout { get; init; }
    public required SceneObject loadedSavedGameDataLayout { get; init; }

    public bool saveFileFound { get; private set; }

    public override void open(object? parameter)
    {
        base.open(parameter);
        descriptionText.Text = LocalizationManager.getString(
            CloudServicesUtils.IsAvailable() ? "cloudservices.description" : "cloudservices.description.off"
        );
        CheckSavedGame();
    }

    public void CheckSavedGame()
    {
        ShowLoading(true);
        CloudServicesUtils.CompareLocalSaveToCloud(
            (_, cloud) =>
            {
                // The answer can arrive after the panel is gone, when its elements must no longer
                // be touched.
                if (this.Exists())
                    RefreshSaveSection(cloud);
            }
        );
    }

    public void RefreshSaveSection(PlayerData0? record)
    {
        saveFileFound = record is not null;
        saveFileStatusImage.Sprite = saveFileFound ? saveFileFoundSprite : saveFileNotFoundSprite;
        savedGameInfoText.Text = record is null
            ? LocalizationManager.getString(WhyNoRecord())
            : RecordSummary.Of(record);
        // An unreadable copy gives no record, yet it can still be deleted, so a null record alone
        // does not disable the button.
        SetEnabled(removeSavedGameButton, saveFileFound || CloudServicesUtils.IsCloudCopyUnreadable);
        // The upload is offered when the two records' hash codes differ. With no cloud record the
        // left side is null, which never equals a number, so a signed-in player can make the first
        // upload.
        SetEnabled(
            forceSaveToCloudButton,
            CloudServicesUtils.IsAuthenticated() && record?.GetHashCode() != SaveStateManager.PlayerData.GetHashCode()
        );
        ShowLoading(false);
    }

    /// <summary>
    /// Any status but Fail counts as success here, whereas deleting accepts Success alone. No
    /// success key is passed, so the refreshed panel is the only sign that it worked.
    /// </summary>
    public void ForceSaveToCloud() =>
        Confirm(
            $"{Title}.updateCloud",
            () =>
                SaveStateManager.SaveCloudData(
                    force: true,
                    status => Finish(status != CloudServicesUtils.OperationStatus.Fail)
                )
        );

    public void DeteleSavedGames() =>
        Confirm(
            "cloudservices.deleteSavedGames",
            () =>
                CloudServicesUtils.DeleteSavedGames(status =>
                    Finish(status == CloudServicesUtils.OperationStatus.Success, $"{Title}.deletedSuccessfully")
                )
        );

    public void ShowSavedGameslHelpModal()
    {
        if (ResourceManager.IsAndroidRunning())
            Modals.InformLocalized(Title, "cloudservices.googleplay.savedGames.help.body");
    }

    public void SignIn() => BackToSaveScene();

    public void SignOut()
    {
        CloudServicesUtils.SignOut();
        BackToSaveScene();
    }

    /// <summary>Signing in is part of the start-up, so the way back to it is a new start.</summary>
    public void BackToSaveScene() => App.Quit();

    /// <summary>
    /// The first match wins, so the order matters: without a service or a sign-in, "not found"
    /// would claim something that was not checked.
    /// </summary>
    private static string WhyNoRecord() =>
        !CloudServicesUtils.IsAvailable() ? "cloudservices.off"
        : !CloudServicesUtils.IsAuthenticated() ? "cloudservices.unreachable.title"
        : CloudServicesUtils.IsCloudCopyUnreadable ? $"{Title}.unreadable"
        : $"{Title}.notFound";

    private static void SetEnabled(UISectionButtonCtrl button, bool enabled)
    {
        if (enabled)
            button.enable();
        else
            button.disable();
    }

    /// <summary>
    /// The key needs both a ".title" and a ".body" text. Loading starts only once the player
    /// accepts, so declining leaves the panel as it was.
    /// </summary>
    private void Confirm(string textKey, Action operation) =>
        Modals.Confirm(
            LocalizationManager.getString($"{textKey}.title"),
            LocalizationManager.getString($"{textKey}.body"),
            () =>
            {
                ShowLoading(true);
                operation();
            }
        );

    /// <summary>Whatever came of an operation, the panel goes back to showing what the cloud really holds.</summary>
    private void Finish(bool succeeded, string? successKey = null)
    {
        // The operation may outlive the panel; then neither the refresh nor a message is shown.
        if (!this.Exists())
            return;
        CheckSavedGame();
        if (!succeeded)
            GamesServiceViews.ShowFailure();
        else if (successKey is not null)
            Modals.InformLocalized(Title, successKey);
    }

    private void ShowLoading(bool loading)
    {
        loadingSavedGameDataLayout.SetActive(loading);
        loadedSavedGameDataLayout.SetActive(!loading);
    }
}
