namespace Gloamery.Game.Menus;

/// <summary>The player's record at a glance: time played, plays, notes, and the count of each kind of badge.</summary>
public sealed class UIProfilePanelCtrl : UIPanelCtrl
{
    /// <summary>The kinds of badge, by the key of their texts.</summary>
    public static readonly string[] BadgeKinds =
    [
        "levelCompleted",
        "perfectHP",
        "guideless",
        "smart",
        "challenge",
        "accuracy",
    ];

    public required UIText timePlayedText { get; init; }

    public required UIText notesInWalletText { get; init; }

    public required UIText totalNotesText { get; init; }

    public required UIText numberOfTimesLevelsPlayed { get; init; }

    /// <summary>The counter of each kind of badge, in the order of <see cref="BadgeKinds"/>.</summary>
    public required IReadOnlyList<UIText> badgeCounters { get; init; }

    public UIText? playerNameText { get; init; }

    /// <summary>Open the games service's views; shown only where there is one and the player is signed in to it.</summary>
    public SceneObject? achievementsButton { get; init; }

    public SceneObject? leaderboardsButton { get; init; }

    /// <summary>Whether this build has a games service whose views the profile can open.</summary>
    public static bool ShowsGamesService() =>
        ResourceManager.IsAndroidOrIOSRunning() && CloudServicesUtils.IsAuthenticated();

    public override void open(object? parameter)
    {
        base.open(parameter);
        Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
        playerNameText?.Text = CloudServicesUtils.GetPlayerName();
        achievementsButton?.SetActive(ShowsGamesService());
        leaderboardsButton?.SetActive(ShowsGamesService());
        var record = SaveStateManager.PlayerData;
        record.RefreshCalculatedFields();
        var played = record.TimePlayed;
        timePlayedText.Text = LocalizationManager.getString(
            "profile.timePlayed.value",
            $"{(int)played.TotalHours}",
            $"{played.Minutes}"
        );
        notesInWalletText.Text = $"{record.NotesInWallet}";
        totalNotesText.Text = $"{record.TotalNotes}";
        numberOfTimesLevelsPlayed.Text = $"{record.getLevelsData().Sum(level => level.TimesPlayed)}";
        ushort[] counts =
        [
            record.LevelCompletedBadgeAmount,
            record.PerfectHPBadgeAmount,
            record.GuidelessBadgeAmount,
            record.SmartBadgeAmount,
            record.ChallengeBadgeAmount,
            record.AccuracyBadgeAmount,
        ];
        for (var i = 0; i < badgeCounters.Count && i < counts.Length; i++)
            badgeCounters[i].Text = $"{counts[i]}";
    }

    public void ShowAchievements()
    {
        if (Managers.resourceManager.CheckOnlineFeaturesEnabledAndShowModal())
            CloudServicesUtils.Achievement.ShowAchievementsUI();
    }

    public void ShowLeaderboards()
    {
        if (Managers.resourceManager.CheckOnlineFeaturesEnabledAndShowModal())
            CloudServicesUtils.Leaderboard.ShowLeaderboardUI();
    }

    /// <summary>Explains what earns a kind of badge.</summary>
    public void ShowBadgeInfo(string kind) =>
        Managers.uIManager.ShowInformationModal(
            LocalizationManager.getString($"badge.{kind}.label"),
            LocalizationManager.getString($"badge.{kind}.description")
        );
}

/// <summary>One line for each level the player has played: its badges, plays and accuracy.</summary>
public sealed class UIStatsPanelCtrl : UIPanelCtrl
{
    public required SceneObject levelsListContainer { get; init; }

    /// <summary>Makes an object with a <see cref="UILevelStatItem"/>.</summary>
    public required Template lineTemplate { get; init; }

    public SceneObject? emptyText { get; init; }

    public IEnumerable<UILevelStatItem> Lines => levelsListContainer.AllBelow<UILevelStatItem>();

    public override void open(object? parameter)
    {
        base.open(parameter);
        Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
        levelsListContainer.DestroyChildren();
        var played = SaveStateManager.PlayerData.getLevelsData().Where(level => level.TimesPlayed > 0).ToList();
        foreach (var level in played)
            lineTemplate.Instantiate<UILevelStatItem>(levelsListContainer).SetData(level);
        emptyText?.SetActive(played.Count == 0);
        lastFocusCursor = Lines.FirstOrDefault()?.Object;
    }
}

/// <summary>A level's line in the statistics; its button tells the level's record in full.</summary>
public sealed class UILevelStatItem : UIElementCtrl
{
    public required UISectionButtonCtrl button { get; init; }

    public required UIText nameText { get; init; }

    public required UIText playsText { get; init; }

    /// <summary>The badges in the order completed, perfect hearts, guideless, smart, accuracy; faint until won.</summary>
    public required IReadOnlyList<UIGraphic> badges { get; init; }

    public LevelData0? data { get; private set; }

    public void SetData(LevelData0 level)
    {
        data = level;
        nameText.Text = level.GetSavedNameOrLevelName();
        playsText.Text = LocalizationManager.getString(
            "stats.level.line",
            $"{level.TimesPlayed}",
            $"{MathF.Round(level.Accuracy)}"
        );
        bool[] won =
        [
            level.IsCompletedBadgeObtained,
            level.IsPerfectHPBadgeObtained,
            level.IsGuidelessBadgeObtained,
            level.IsSmartBadgeObtained,
            level.IsAccuracyBadgeObtained,
        ];
        for (var i = 0; i < badges.Count && i < won.Length; i++)
            badges[i].Alpha = won[i] ? 1 : 0.2f;
    }

    public void ShowDetail()
    {
        if (data is null)
            return;
        Managers.uIManager.ShowInformationModal(
            data.GetSavedNameOrLevelName(),
            LocalizationManager.getString(
                "stats.level.detail",
                $"{data.TimesPlayed}",
                $"{MathF.Round(data.Accuracy)}",
                $"{data.ReplayBonusTimes}"
            )
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        button.OnClick += ShowDetail;
    }
}
