namespace Gloamery.Game.Menus;

/// <summary>
/// The menu's main page: the way to the levels and to every other screen, the daily present of notes, and counts of
/// what is new.
/// </summary>
public sealed class UIMainMenuPanelCtrl : UIPanelCtrl
{
    public const uint DailyNotesReward = NotesEconomyUtils.DAILY_NOTES_REWARD_AMOUNT;

    private NotificationManager? listeningTo;

    public required UISectionButtonCtrl playButton { get; init; }

    public UIText? livesText { get; init; }

    public UIText? remainingGuardShieldsText { get; init; }

    public SceneObject? livesButton { get; init; }

    public SceneObject? guardShieldButton { get; init; }

    public SceneObject? inputSettingsButton { get; init; }

    public SceneObject? challengesButton { get; init; }

    public SceneObject? challengeGenerationAvailableGO { get; init; }

    public UIPendingNotificationBubbleCtrl? pendingNotificationsBubble { get; init; }

    public UIPendingNotificationBubbleCtrl? pendingStoreNotificationsBubble { get; init; }

    public UIPendingNotificationBubbleCtrl? challengeNotificationsBubble { get; init; }

    /// <summary>Turns through what the open challenges ask, once there can be any.</summary>
    public UIChallengesMiniPanelCtrl? challengesMiniPanel { get; init; }

    public SceneObject? dailyNotesRewardButton { get; init; }

    /// <summary>The monsters of the story chapters, each shown in the room once its level has been completed.</summary>
    public SceneObject? pigeonMonster { get; set; }

    public SceneObject? carMonster { get; set; }

    public SceneObject? photographerMonster { get; set; }

    public SceneObject? policeMonster { get; set; }

    public SceneObject? carerMonster { get; set; }

    public SceneObject? nurseMonster { get; set; }

    public SceneObject? clownMonster { get; set; }

    /// <summary>The wardrobe, which keeps the models of the hero and the doll; set by the scene.</summary>
    public UISkinsPanelCtrl? skinsPanelCtrl { get; set; }

    /// <summary>Where the hero and the doll stand on the main page; set by the scene.</summary>
    public SceneObject? purrkinPos { get; set; }

    public SceneObject? dollPos { get; set; }

    /// <summary>Shows a monster, dissolved in at once, or hides it.</summary>
    public static void CheckMonstervisibility(bool doShow, SceneObject? monster)
    {
        if (monster is null)
            return;
        monster.SetActive(doShow);
        if (doShow)
            Managers.renderManager.DissolveInMonster(monster, 0, cancellable: false);
    }

    public override void open(object? parameter)
    {
        base.open(parameter);
        lastFocusCursor ??= playButton.Object;
        ShowSkins();
        // Both counts are shown with or without advertisements, so both are always brought up to date.
        RefreshLivesText();
        RefreshGuardShieldText();
        if (listeningTo is null && Managers.Find<NotificationManager>() is { } notifications)
        {
            listeningTo = notifications;
            notifications.OnNewNotification += OnNewNotification;
            notifications.OnViewNotification += OnViewNotification;
        }
        RefreshNotificationsBubble();
        RefreshStoreBubble();
        var returning = SceneUtils.isParamSet<MainMenuManager.MainMenuTransitionParam>();
        Managers.musicManager.SetMusicTheme(isMain: true, instantatenously: !returning);
        dailyNotesRewardButton?.SetActive(!SaveStateManager.PlayerData.AreDailyNotesRewardClaimed());
        RefreshChallenges();
    }

    public override void close()
    {
        base.close();
        StopListening();
    }

    /// <summary>The store's "!" while it has articles that the player has not looked at yet.</summary>
    public void RefreshStoreBubble() =>
        pendingStoreNotificationsBubble?.ShowExclamation(StoreUtils.AreNewStoreArticlesAvailable());

    public void RefreshLivesText() => livesText?.Text = $"{SaveStateManager.PlayerData.Lives}";

    public void RefreshGuardShieldText() =>
        remainingGuardShieldsText?.Text = $"{SaveStateManager.PlayerData.RemainingGuardShields}";

    public void ShowLivesModal() => Managers.uIManager.ShowLivesModal(RefreshLivesText, fromMainMenu: true);

    public void ShowGuardShieldModal() =>
        Managers.uIManager.ShowGuardShieldModal(RefreshGuardShieldText, fromMainMenu: true, levelData: null);

    /// <summary>Asks first: with advertisements on, the present comes after one.</summary>
    public void ClaimDailyNotesReward()
    {
        var ads = MonetizationManager.AreAdsEnabled();
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString("dailyOpen.reward.title"),
            LocalizationManager.getString(
                ads ? "dailyOpen.reward.bodyAd" : "dailyOpen.reward.body",
                $"{DailyNotesReward}"
            ),
            () =>
            {
                if (!ads)
                    AddDailyNotesReward();
                else
                    Managers.Find<MonetizationManager>()?.ShowRewardedAd(AddDailyNotesReward);
            },
            LocalizationManager.getString(ads ? "dailyOpen.reward.acceptButtonAd" : "dailyOpen.reward.acceptButton")
        );
    }

    public void AddDailyNotesReward()
    {
        // An advertisement may grant its reward late; a day's present is given once whatever comes.
        if (SaveStateManager.PlayerData.AreDailyNotesRewardClaimed())
            return;
        SaveStateManager.PlayerData.AddNotesToWallet(
            DailyNotesReward,
            PlayerNotesTransactionData.REASON_DAILY_NOTES_REWARD
        );
        // Not saved: the present is back where it was, to be taken once the disk has room.
        if (!SaveStateManager.savePlayerDataChanges() || !this.Exists())
            return;
        dailyNotesRewardButton?.SetActive(false);
        Managers.uIManager.ShowMusicalNotesModal(DailyNotesReward);
        lastFocusCursor = playButton.Object;
        Managers.uIManager.SetSelectedObject(this, lastFocusCursor);
    }

    protected override void OnStart()
    {
        base.OnStart();
        livesButton?.SetActive(MonetizationManager.IsHPFeatureEnabled());
        guardShieldButton?.SetActive(MonetizationManager.IsGuardShieldFeatureEnabled());
        var challenges = ChallengeUtils.AreEnoughLevelsAvailableForDailyChallenge();
        challengesButton?.SetActive(challenges);
        challengesMiniPanel?.Display(challenges);
        inputSettingsButton?.SetActive(!ResourceManager.IsAndroidOrIOSRunning());
        (SceneObject? Monster, string Level)[] chapters =
        [
            (pigeonMonster, BundleIds.LEVEL_PIGEON),
            (carMonster, BundleIds.LEVEL_CAR),
            (photographerMonster, BundleIds.LEVEL_PHOTOGRAPHER),
            (policeMonster, BundleIds.LEVEL_POLICE),
            (carerMonster, BundleIds.LEVEL_CARER),
            (nurseMonster, BundleIds.LEVEL_NURSE),
            (clownMonster, BundleIds.LEVEL_CLOWN),
        ];
        // Asking for a level's record would make one, so only the records that exist are read.
        var levels = SaveStateManager.PlayerData.getLevelsData();
        foreach ((SceneObject? monster, string level) in chapters)
            CheckMonstervisibility(levels.Exists(data => data.id == level && data.cbg), monster);
    }

    protected override void OnDestroy() => StopListening();

    /// <summary>Shows the hero and the doll in their chosen skins, making their models the first time.</summary>
    public void ShowSkins()
    {
        if (skinsPanelCtrl is null || purrkinPos is null || dollPos is null)
            return;
        var record = SaveStateManager.PlayerData;
        skinsPanelCtrl.ShowPurrkinSkin(record.PurrkinSkin, purrkinPos, fromMainMenu: true).Forget();
        skinsPanelCtrl.ShowDollSkin(record.DollSkin, dollPos, fromMainMenu: true).Forget();
    }

    public void QuitGame() => App.Quit();

    public void ShowInputDeviceModalFromUI() => Managers.uIManager.ShowInputDevicesModal();

    public void ShowCalibrationModalFromUI() => Managers.uIManager.ShowCalibrationModal();

    private void RefreshChallenges()
    {
        if (challengesMiniPanel is not null && ChallengeUtils.AreEnoughLevelsAvailableForDailyChallenge())
        {
            challengesMiniPanel.RefreshChallenges();
        }
        var now = DateTimeUtils.GetNowLocal();
        var waiting = ChallengeUtils
            .GetChallengesForMinipanel()
            .Count(challenge => !challenge.Completed && !challenge.viewed && challenge.expirationDate > now);
        challengeNotificationsBubble?.Show(waiting);
        challengeGenerationAvailableGO?.SetActive(ChallengeUtils.IsChallengeGenerationAvailable());
    }

    private void RefreshNotificationsBubble() =>
        pendingNotificationsBubble?.Show(Managers.notificationManager.GetNotViewedNotifications().Count);

    private void OnNewNotification(NotificationManager.NotificationUIData _) => RefreshNotificationsBubble();

    private void OnViewNotification(string _) => RefreshNotificationsBubble();

    private void StopListening()
    {
        listeningTo?.OnNewNotification -= OnNewNotification;
        listeningTo?.OnViewNotification -= OnViewNotification;
        listeningTo = null;
    }
}
