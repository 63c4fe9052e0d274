namespace Gloamery.Game.Menus;

/// <summary>The player's record at a glance: time played, plays and notes.</summary>
public sealed class UIProfilePanelCtrl : UIPanelCtrl
{
    public required UIText timePlayedText { get; init; }

    public required UIText notesInWalletText { get; init; }

    public required UIText totalNotesText { get; init; }

    public required UIText numberOfTimesLevelsPlayed { get; init; }

    public UIText? playerNameText { get; init; }

    /// <summary>Open the games service's views; shown only where there is one and the player is signed in to it.</summary>
    public SceneObject? achievementsButton { get; init; }

    public SceneObject? leaderboardsButton { get; init; }

    /// <summary>Whether this build has a games service whose views the profile can open.</summary>
    public static bool ShowsGamesService() =>
        ResourceManager.IsAndroidOrIOSRunning() && CloudServicesUtils.IsAuthenticated();

    /// <summary>
    /// Shows the name that the games service knows the player by. Without one, the line that holds the name (the
    /// text's parent) hides, so that no empty line stands where a name would be.
    /// </summary>
    public static void ShowPlayerName(UIText? text)
    {
        if (text is null)
            return;
        var name = CloudServicesUtils.GetPlayerName();
        text.Text = name;
        (text.Object.Parent ?? text.Object).SetActive(name.Length > 0);
    }

    /// <summary>The whole days, then the hours, minutes and seconds left over.</summary>
    public static string TimePlayedText(TimeSpan played) =>
        LocalizationManager.getString(
            "profile.timePlayed",
            $"{(int)played.TotalDays}",
            $"{played.Hours}",
            $"{played.Minutes}",
            $"{played.Seconds}"
        );

    public override void open(object? parameter)
    {
        base.open(parameter);
        Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
        ShowPlayerName(playerNameText);
        achievementsButton?.SetActive(ShowsGamesService());
        leaderboardsButton?.SetActive(ShowsGamesService());
        var record = SaveStateManager.PlayerData;
        record.RefreshCalculatedFields();
        timePlayedText.Text = TimePlayedText(record.TimePlayed);
        notesInWalletText.Text = $"{record.NotesInWallet}";
        totalNotesText.Text = $"{record.TotalNotes}";
        numberOfTimesLevelsPlayed.Text = $"{record.getLevelsData().Sum(level => level.TimesPlayed)}";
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
}

/// <summary>One line for each level the player has a record of: its badges, plays and accuracy.</summary>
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
        // Every level the record holds, played or only come across in the menu; a locked one keeps its name and
        // picture secret. In menu order, a level no longer installed, known only by its record, first.
        var records = SaveStateManager
            .PlayerData.getLevelsData()
            .OrderBy(level => Managers.resourceManager.GetLevelInfoData(level.id)?.Order ?? -1)
            .ToList();
        foreach (var level in records)
        {
            var line = lineTemplate.Instantiate<UILevelStatItem>(levelsListContainer);
            line.Object.Name = level.id;
            var info = Managers.resourceManager.GetLevelInfoData(level.id);
            var icon =
                info is not null && Managers.uIManager.DoesLevelOrBadgeSpriteExist(level.id)
                    ? Managers.uIManager.GetLevelOrBadgeSpriteByName(level.id)
                    : null;
            line.SetData(info, level, icon);
        }
        emptyText?.SetActive(records.Count == 0);
        lastFocusCursor = Lines.FirstOrDefault()?.Object;
    }
}
