using System.Collections;

namespace Gloamery.Game.CustomLevels;

/// <summary>
/// The player's custom levels: one button a readable level, which opens its preview, then one a file that cannot be
/// read. From here levels are deleted, and imported from a typed web address or from a QR code.
/// </summary>
public sealed class UICustomLevelsPanelCtrl : UIPanelCtrl
{
    public const string PanelName = "CustomLevelsPanel";
    public const string WelcomeNotificationId = "custom-levels-welcome";

    private CustomLevelDownload? download;
    private CancellationTokenSource? giveUp;

    /// <summary>How a download ended while the player was on another of the section's pages: told on the return.</summary>
    private CustomLevelDownload.Result? held;

    /// <summary>Makes an object with a <see cref="UICustomLevelButtonCtrl"/>.</summary>
    public required Template customLevelButton { get; init; }
    public required SceneObject customLevelButtonsContainer { get; init; }
    public required UIPanelCtrl levelPreviewPanelCtrl { get; init; }
    public required UIPanelCtrl levelCreationPanelCtrl { get; init; }

    /// <summary>Shown instead of the list when it is empty.</summary>
    public required SceneObject emptyText { get; init; }

    public IReadOnlyList<UICustomLevelButtonCtrl> Buttons =>
        [
            .. customLevelButtonsContainer
                .Children.Select(child => child.Get<UICustomLevelButtonCtrl>())
                .OfType<UICustomLevelButtonCtrl>(),
        ];

    public override void open(object? parameter)
    {
        RefreshExistingLevels();
        lastFocusCursor = customLevelButtonsContainer.Children.FirstOrDefault();
        Managers.notificationManager.AddAdviceNotification(
            WelcomeNotificationId,
            LocalizationManager.getString("customlevels.welcome.subject"),
            WelcomeBody()
        );
        Managers.Find<MusicManager>()?.SetMusicTheme(isMain: false, instantatenously: false);
        base.open(parameter);
    }

    /// <summary>Back on the list, the player hears how a download ended while they were on a level or the editor.</summary>
    public override void AfterOpenAnimation(object? parameter)
    {
        base.AfterOpenAnimation(parameter);
        if (held is { } result && IsOpen())
        {
            held = null;
            Report(result, refreshed: true);
        }
    }

    /// <summary>
    /// A download goes on while the player looks at a level or makes one: the list stays in the history beneath those
    /// pages. Leaving the section gives it up, since nobody is left to tell and the next import is not kept waiting.
    /// </summary>
    public override void close()
    {
        if (!Managers.uIManager.GetCurrentVisitedPanelsStack().Contains(Object.Name))
            GiveUp();
        base.close();
    }

    public void RefreshExistingLevels()
    {
        var resources = Managers.resourceManager;
        resources.UnloadCustomLevelsUIData();
        var failed = resources.LoadCustomLevelsUIData();
        // The focus moves to the new list only from the old one: taken from the button the player used, it would
        // come back there when a message closes, and the next enter would open a level's preview unasked.
        var focusWasInList = lastFocusCursor?.IsUnder(customLevelButtonsContainer) ?? false;
        foreach (var button in Buttons)
            button.DetachHandlers();
        customLevelButtonsContainer.DestroyChildren();
        foreach (var level in resources.GetCustomLevelsUIData())
        {
            var button = Make();
            button.OnOpen += OnOpenCustomLevel;
            button.Set(level, CustomLevelIds.StemOf(CustomLevelUtils.FileOf(level.Id)));
        }
        foreach (var file in failed)
        {
            var button = Make();
            button.OnOpen += OnOpenLevelWithError;
            button.SetLevelWithError(file.levelId, file.reason);
        }
        emptyText.SetActive(customLevelButtonsContainer.Children.Count == 0);
        if (focusWasInList)
            lastFocusCursor = customLevelButtonsContainer.Children.FirstOrDefault();
    }

    public void OnOpenCustomLevel(LevelUIInfoData? levelData)
    {
        if (levelData is not null && canvasGroup.Interactable)
            goTo(levelPreviewPanelCtrl, levelData);
    }

    public void OnOpenLevelWithError(LevelUIInfoData? levelData) =>
        Inform("customlevels.error.play.title", "customlevels.error.play.body");

    public void OnDelete(UICustomLevelButtonCtrl button, string levelId)
    {
        // Asked before an import rebuilt the list, the button is gone and the list shows the level by another one.
        var stale = !Buttons.Contains(button);
        button.DetachHandlers();
        button.Object.Destroy();
        try
        {
            CustomLevelUtils.DeleteCustomLevel(levelId);
            if (stale)
                RefreshExistingLevels();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The level file {levelId} was not deleted: {failure.Message}");
            RefreshExistingLevels();
            Inform("customlevels.error.unknown.title", "customlevels.error.unknown.body");
        }
    }

    public void OpenEditorFromUI() => goTo(levelCreationPanelCtrl);

    public void ShowAddCustomLevelModal() =>
        Managers.uIManager.ShowInputTextModal(
            LocalizationManager.getString("customlevels.addCustomlevel.title"),
            LocalizationManager.getString("customlevels.addCustomlevel.body"),
            DownloadCustomLevelInURL,
            null,
            0
        );

    public void ShowAddCustomLevelUsingQR() =>
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString("customlevels.qr.readLevel.title"),
            LocalizationManager.getString("customlevels.qr.explanation.body"),
            () => Managers.uIManager.ShowQRReaderModal(OnQRRead)
        );

    public void ShowDeleteAllCustomLevelsModal() =>
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString("customlevels.deleteAll.title"),
            LocalizationManager.getString("customlevels.deleteAll.body"),
            DeleteAllCustomLevels
        );

    public void DeleteAllCustomLevels()
    {
        try
        {
            CustomLevelUtils.DeleteAllCustomLevels();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Not every level file was deleted: {failure.Message}");
            Inform("customlevels.error.unknown.title", "customlevels.error.unknown.body");
        }
        RefreshExistingLevels();
    }

    public void ShowHelpModal() =>
        Managers.uIManager.ShowInformationModal(
            LocalizationManager.getString("customlevels.welcome.subject"),
            WelcomeBody()
        );

    /// <summary>Starts an import, unless one is running.</summary>
    public void DownloadCustomLevelInURL(string url)
    {
        var cancellation = new CancellationTokenSource();
        if (CustomLevelDownload.Start(url, cancellation.Token) is not { } started)
        {
            Inform("customlevels.error.download.busy.title", "customlevels.error.download.busy");
            return;
        }
        (download, giveUp, held) = (started, cancellation, null);
        Managers.uIManager.showProgressBar(0);
        // Stepped by the facade, which stays while the player moves between the section's pages.
        Managers.uIManager.Run(FollowProgress(started));
        Finish(started).Forget();
    }

    /// <summary>Whole percentages, never 100 until it is done: 100 hides the bar.</summary>
    private IEnumerator FollowProgress(CustomLevelDownload started)
    {
        while (download == started && !started.Task.IsCompleted)
        {
            Managers.uIManager.showProgressBar(MathF.Min(99, MathF.Floor(started.Progress * 100)));
            yield return null;
        }
    }

    private void GiveUp()
    {
        giveUp?.Cancel();
        if (download is not null)
            Managers.uIManager.showProgressBar(100);
        (download, giveUp, held) = (null, null, null);
    }

    /// <summary>
    /// Whatever the end, the bar goes and the player is told: at once on the list, else once back on it. A download
    /// given up is only written down.
    /// </summary>
    private async Task Finish(CustomLevelDownload started)
    {
        CustomLevelDownload.Result result;
        try
        {
            result = await started.Task.WaitAsync(Lifetime);
        }
        catch (OperationCanceledException) when (Lifetime.IsCancellationRequested)
        {
            // The menu is gone, and its bar with it.
            giveUp?.Cancel();
            return;
        }
        catch (Exception failure)
        {
            result = new(CustomLevelDownload.Outcome.DownloadFailed, Reason: failure.Message);
        }
        if (download != started || result.Outcome == CustomLevelDownload.Outcome.Cancelled)
        {
            Log.Info($"A level download was given up: {result.Reason}");
            return;
        }
        (download, giveUp) = (null, null);
        Managers.uIManager.showProgressBar(100);
        if (IsOpen())
            Report(result, refreshed: false);
        else
            held = result;
    }

    /// <param name="refreshed">The list was just made again, with any level that came.</param>
    private void Report(CustomLevelDownload.Result result, bool refreshed)
    {
        switch (result.Outcome)
        {
            case CustomLevelDownload.Outcome.Imported:
                if (!refreshed)
                    RefreshExistingLevels();
                break;
            case CustomLevelDownload.Outcome.DownloadFailed:
                Log.Warning($"A level download failed: {result.Reason}");
                Inform("customlevels.error.download.title", "customlevels.error.download.body");
                break;
            case CustomLevelDownload.Outcome.TooLarge:
                Log.Warning($"A level download was refused: {result.Reason}");
                Inform(
                    "customlevels.error.tooLarge.title",
                    "customlevels.error.tooLarge.body",
                    (CustomLevelDownload.CurrentLimits.MaxBytes >> 20).ToString(
                        System.Globalization.CultureInfo.InvariantCulture
                    )
                );
                break;
            case CustomLevelDownload.Outcome.AlreadyExists:
                Inform("customlevels.error.levelAlreadyExists.title", "customlevels.error.levelAlreadyExists.body");
                break;
            case CustomLevelDownload.Outcome.NotALevel:
                Inform("customlevels.error.urlIsNotALevel.title", "customlevels.error.urlIsNotALevel.body");
                break;
            case CustomLevelDownload.Outcome.Refused:
                Managers.uIManager.ShowInformationModal(
                    LocalizationManager.getString("customlevels.error.refused.title"),
                    result.Reason
                );
                break;
            default:
                Log.Warning($"A downloaded level was not stored: {result.Reason}");
                Inform("customlevels.error.unknown.title", "customlevels.error.unknown.body");
                break;
        }
    }

    /// <summary>The address is shown before anything is fetched from it.</summary>
    private void OnQRRead(string text) =>
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString("customlevels.qr.found.title"),
            LocalizationManager.getString("customlevels.qr.found.body", text),
            () => DownloadCustomLevelInURL(text)
        );

    private UICustomLevelButtonCtrl Make()
    {
        var button = customLevelButton.Instantiate<UICustomLevelButtonCtrl>(customLevelButtonsContainer);
        button.Object.LocalScale = Vector3.One;
        button.Object.LocalPosition = Vector3.Zero;
        button.OnDelete += OnDelete;
        return button;
    }

    /// <summary>With nothing in the list the welcome says so as well, since it covers the list's own words.</summary>
    private string WelcomeBody()
    {
        var body = LocalizationManager.getString("customlevels.welcome.body", new Uri(WebAddresses.Workshop).Host);
        return Buttons.Count == 0 ? body + "\n\n" + LocalizationManager.getString("customlevels.empty") : body;
    }

    private static void Inform(string title, string body, params string[] parameters) =>
        Managers.uIManager.ShowInformationModal(
            LocalizationManager.getString(title),
            LocalizationManager.getString(body, parameters)
        );
}
