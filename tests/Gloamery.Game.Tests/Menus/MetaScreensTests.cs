/*
 * Checks the pages around the play itself: inbox, settings, help, credits, profile, badge wall and
 * statistics. Each test opens a MenuVisit, which passes the title on a data folder of its own
 * choosing, then reaches a page by keys or with goTo and lets it settle before reading its texts
 * and pictures. Tests of the profile and statistics write to the player's record first and open
 * the page afterwards, so that it is filled from what they wrote. Disposing the visit also fails
 * the test if the game logged any error.
 */
using Gloamery.Game.Tests.UI;
using Gloamery.Robot;

namespace Gloamery.Game.Tests.Menus;

/// <summary>The settings, the inbox, the help and the credits, reached from the main page by keys.</summary>
public sealed class MetaScreensTests
{
    [Fact]
    public void ReadingANotificationClearsItsMarkAndLowersTheMainPageCount()
    {
        using var visit = MenuVisit.OnANewRecord();
        var count = visit.Main.pendingNotificationsBubble!;
        // A new record starts with a single unread notification, the welcome, so the count is 1
        // here and its bubble disappears once that one is read.
        Assert.Equal("1", count.numberText.Text);

        visit.Press("downArrow");
        visit.Press("enter");
        var inbox = Assert.IsType<UINotificationsPanelCtrl>(MenuVisit.UI.GetCurrentPanel());
        var welcome = Assert.Single(inbox.Entries);
        Assert.True(welcome.bubbleCtrl.Object.IsActive);
        // Opening the inbox selects the entry but does not read it: the subject stays empty and
        // the mark stays on until Enter is pressed.
        Assert.Equal("", inbox.subjectText.Text);

        visit.Press("enter");
        Assert.Equal(welcome.notification!.subject, inbox.subjectText.Text);
        Assert.False(welcome.bubbleCtrl.Object.IsActive);
        visit.Press("escape");
        Assert.Same(visit.Main, MenuVisit.UI.GetCurrentPanel());
        Assert.False(count.Object.IsActive);
    }

    [Fact]
    public void ALanguageChosenInTheSettingsIsSavedBeforeTheGameClosesAndHoldsAfterARestart()
    {
        // The folder is made here and not by the visit, which deletes only a folder of its own. It
        // has to outlive the first run for the second to find what was saved.
        using var folder = new TempFolder();
        using (var visit = new MenuVisit(folder.Path))
        {
            var settings = visit.Panel<UISettingsPanelCtrl>();
            MenuVisit.UI.goTo(settings);
            visit.Run.Run(0.8);
            settings.languageButton!.DoSubmit();
            visit.Run.Run(0.8);
            // It warns first, in plain words, that the game will close.
            Assert.Equal(
                LocalizationManager.getString("settings.language.restart.body"),
                MenuVisit.UI.confirmationModal.bodyText.Text
            );
            visit.Press("enter");
            Assert.True(MenuVisit.UI.picklistModal.isOpen());
            // Enter without moving takes the entry in focus when the list opens, which is the
            // Spanish one.
            visit.Press("enter");
            Assert.Equal("es_ES", SaveStateManager.GetLanguage());
            Assert.True(App.Current.QuitRequested);
        }

        // Uses a bare GameRun because MenuVisit sets a language as it starts, which would
        // overwrite the saved one. The language read below can then come only from the file.
        using var again = new GameRun(Settings.Empty.With("DATA_DIR", folder.Path));
        SaveStateManager.LoadAndSetPlayerDataFromLocalFile();
        Assert.Equal("es_ES", SaveStateManager.GetLanguage());
    }

    [Fact]
    public void TheHiddenCombinationOfTheCreditsAsksOnceAndOnlyWithItsKeyHeld()
    {
        using var visit = MenuVisit.OnANewRecord();
        var credits = visit.Panel<UICreditsPanelCtrl>();
        MenuVisit.UI.goTo(credits);
        visit.Run.Run(0.8);
        var keyboard = InputHub.Current.Keyboard;
        var (held, pressed, presses) = UICreditsPanelCtrl.HiddenCombination;

        // Taps the key the full number of times without the other one held, with no frames in
        // between. The counter must still reach that number, so none of the taps is lost for
        // falling in the same frame.
        for (var i = 0; i < presses; i++)
            keyboard.Tap(pressed);
        visit.Run.RunFrames(2);
        Assert.Equal(presses, credits.nTimesHiddenSettingsInteraction);

        keyboard.Press(held);
        // Goes three taps beyond what is needed, so that a question asked again for the extra taps
        // would have its chance to appear. One Escape must then be enough to leave no modal open.
        for (var i = 0; i < presses + 3; i++)
        {
            keyboard.Tap(pressed);
            visit.Run.RunFrames(2);
        }
        keyboard.Release(held);
        visit.Run.Run(0.8);

        Assert.True(MenuVisit.UI.confirmationModal.isOpen());
        Assert.Equal("Remove achievements?", MenuVisit.UI.confirmationModal.titleText.Text);
        visit.Press("escape");
        Assert.False(MenuVisit.UI.confirmationModal.isOpen());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSettingsLeadToTheCloudSavesOnlyWhereAGamesServiceRuns(bool hasCloud)
    {
        // With a cloud, the visit gives the games service a folder inside its own data folder;
        // without one, that setting is absent and the button must be hidden.
        using var visit = MenuVisit.OnANewRecord(withCloud: hasCloud);
        var settings = visit.Panel<UISettingsPanelCtrl>();
        MenuVisit.UI.goTo(settings);
        visit.Run.Run(0.8);

        Assert.Equal(hasCloud, settings.cloudServicesButton!.IsActive);
    }

    [Theory]
    [InlineData("off", false)]
    [InlineData("on", true)]
    public void TheHelpSpeaksOfLivesOnlyWhereTheyCanRunOut(string ads, bool showsLives)
    {
        using var visit = MenuVisit.OnANewRecord(Settings.Empty.With("ADS", ads));
        var help = visit.Panel<UIHelpPanelCtrl>();
        MenuVisit.UI.goTo(help);
        visit.Run.Run(0.8);

        Assert.Equal(showsLives, help.livesButton!.Object.IsActive);
        Assert.Equal(LocalizationManager.getString("help.howToPlay.title"), help.pageTitleText.Text);
        // The page opens on how to play, and one step down shows the next topic without Enter.
        // That topic is the same whether or not the lives button is there.
        visit.Press("downArrow");
        Assert.Equal("light", help.ShownTopic);
    }
}

/// <summary>
/// Visits the pages in turn in each language, since a text that fits in one may be too long for its
/// place in the other.
/// </summary>
public sealed class MenuPagesReadabilityTests
{
    [Theory]
    [InlineData("en_GB")]
    [InlineData("es_ES")]
    public void EveryMenuPageReadsWholeInBothLanguages(string language)
    {
        using var visit = MenuVisit.OnANewRecord(language: language);
        // The level preview is left out because it needs a level to show, and goTo gives it none
        // here.
        foreach (var panel in MenuVisit.UI.panels.Where(panel => panel.Object.Name is not "LevelPreviewPanel"))
        {
            MenuVisit.UI.goTo(panel);
            visit.Run.Run(0.8);
            Readability.Check($"{panel.Object.Name}-{language}");
        }
    }
}

/// <summary>
/// Compares what the profile, badge wall and statistics show with a record written by the test, so
/// that each expected count and picture follows from known plays and badges.
/// </summary>
public sealed class ProfileTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheProfileAndTheBadgeWallNameThePlayerAsTheGamesServiceKnowsThem(bool hasCloud)
    {
        using var visit = MenuVisit.OnANewRecord(withCloud: hasCloud);
        var name = CloudServicesUtils.GetPlayerName();
        // Fixes the premise before the pages are compared: the name is empty exactly when no games
        // service runs. In that case the texts must be empty as well, and hidden.
        Assert.Equal(hasCloud, name.Length > 0);
        var profile = visit.Panel<UIProfilePanelCtrl>();
        var wall = visit.Panel<UIBadgesPanel>();

        foreach (
            var (panel, text) in new (UIPanelCtrl, UIText)[]
            {
                (profile, profile.playerNameText!),
                (wall, wall.playerNameText!),
            }
        )
        {
            MenuVisit.UI.goTo(panel);
            visit.Run.Run(0.8);
            Assert.Equal(name, text.Text);
            Assert.Equal(hasCloud, text.Object.IsActiveInWorld);
        }
    }

    [Fact]
    public void TheProfileTellsTimeAndPlaysTheBadgeWallCountsTheBadgesAndTheStatisticsListEveryLevelRecord()
    {
        using var visit = MenuVisit.OnANewRecord();
        var record = SaveStateManager.PlayerData;
        var car = record.getLevelData("lvl-car");
        car.addGameInstance(9, 10, replayBonus: false);
        car.gotLevelCompletedBadge();
        car.gotPerfectHPBadge();
        // Asking for a level's data adds it to the record, so this call matters although its
        // result is dropped. It gives the statistics a level with no plays.
        record.getLevelData("lvl-pigeon");
        // The time is held in milliseconds: 1 day, 2 hours, 3 minutes and 4 seconds make
        // 93,784,000, which the profile must split back into the same four parts.
        record.tp = new TimeSpan(1, 2, 3, 4).TotalMilliseconds;
        var profile = visit.Panel<UIProfilePanelCtrl>();
        MenuVisit.UI.goTo(profile);
        visit.Run.Run(0.8);
        // Only the car has a play. The pigeon is in the record but adds nothing to the total.
        Assert.Equal("1", profile.numberOfTimesLevelsPlayed.Text);
        Assert.Equal("1 d 2 h 3 min 4 s", profile.timePlayedText.Text);

        var wall = visit.Panel<UIBadgesPanel>();
        MenuVisit.UI.goTo(wall);
        visit.Run.Run(0.8);
        Assert.Equal(
            ["1", "1", "0", "0", "0", "0"],
            new[]
            {
                wall.completedBadgesText,
                wall.perfectHPBadgesText,
                wall.guidelessBadgesText,
                wall.challengeBadgesText,
                wall.smartBadgesText,
                wall.accuracyBadgesText,
            }.Select(counter => counter.Text)
        );
        // Each count's button tells what earns its kind.
        wall.Object.AllBelow<UISectionButtonCtrl>()
            .Single(button =>
                button.Object.AllBelow<UITextLocaleCtrl>().Any(text => text.stringKey == "badge.perfectHP.label")
            )
            .DoSubmit();
        // The button was found by the key of its label and not by position, so the modal's title
        // and text can be checked against that same kind of badge.
        visit.Run.Run(0.8);
        Assert.Equal(
            (
                LocalizationManager.getString("badge.perfectHP.label"),
                LocalizationManager.getString("badge.perfectHP.description")
            ),
            (MenuVisit.UI.informationModal.titleText.Text, MenuVisit.UI.informationModal.bodyText.Text)
        );
        visit.Press("enter");

        var stats = visit.Panel<UIStatsPanelCtrl>();
        MenuVisit.UI.goTo(stats);
        visit.Run.Run(0.8);
        var line = Line(stats, "lvl-car");
        // Completed, guideless, perfect hearts and accuracy, the car giving no smart badge.
        Assert.Equal([Completed, Empty, PerfectHP, Empty], Slots(line));
        // A level the record holds but that was never played has its line too, with nothing won.
        var pigeon = Line(stats, "lvl-pigeon");
        Assert.Equal("0", pigeon.timesPlayedText.Text);
        Assert.All(Slots(pigeon), slot => Assert.Equal(Empty, slot));
    }

    [Fact]
    public void TheStatisticsRunInMenuOrderShowOnlyTheBadgesALevelCanGiveAndTellTheChallengesItWon()
    {
        using var visit = MenuVisit.OnANewRecord();
        var record = SaveStateManager.PlayerData;
        var levels = Managers.resourceManager.GetOfficialLevelsUIData();
        var puzzle = levels.First(level => level.CanGetSmartBadge);
        // The song must come before the puzzle in the menus. As the puzzle is played first, a list
        // in the order of play would put them the other way round and fail.
        var song = levels.First(level =>
            level is { IsSongLevel: true, IsTutorial: false, DoesAcceptChallenges: true } && level.Order < puzzle.Order
        );
        // The later level is played first.
        record.getLevelData(puzzle.Id).addGameInstance(3, 4, replayBonus: false);
        record.getLevelData(song.Id).addGameInstance(7, 8, replayBonus: false);
        record.Challenges.AddChallenge(
            new ChallengesData0.ChallengeData
            {
                id = "daily-1",
                lid = song.Id,
                t = ChallengesData0.ChallengeData.TYPE_FAST_MODE,
                fd = 1,
            }
        );
        var stats = visit.Panel<UIStatsPanelCtrl>();
        MenuVisit.UI.goTo(stats);
        visit.Run.Run(0.8);

        var ids = stats.Lines.Select(line => line.data!.id).ToList();
        Assert.True(ids.IndexOf(song.Id) < ids.IndexOf(puzzle.Id), string.Join(", ", ids));
        var (songLine, puzzleLine) = (Line(stats, song.Id), Line(stats, puzzle.Id));
        Assert.Equal([Empty, Empty, Empty, Empty], Slots(songLine));
        Assert.Equal(Empty, Slots(puzzleLine)[^1]);
        // One slot for completion, one for the smart badge, and one for each of the other two that
        // this puzzle can give. A puzzle that gives only one of those has three slots.
        Assert.Equal(
            1 + new[] { puzzle.CanGetGuidelessBadge, puzzle.CanGetPerfectHPBadge }.Count(can => can) + 1,
            Slots(puzzleLine).Count
        );

        songLine.ShowDetail();
        visit.Run.Run(0.8);
        // One play with 7 of 8 notes gives 87.5, and the tag of the fast challenge won above
        // closes the text.
        Assert.Equal(
            LocalizationManager.getString("levelStats.detailModal.timesPlayed", "1")
                // As its line shows it, not rounded.
                + LocalizationManager.getString("levelStats.detailModal.notesAccuracy", "87.5")
                + LocalizationManager.TextTags.CHALLENGE_FAST,
            MenuVisit.UI.informationModal.bodyText.Text
        );
    }

    [Fact]
    public void AStatisticsLineShowsEachBadgeItCanGiveInItsSlotAndALevelNoLongerKnownOpensNothing()
    {
        using var visit = MenuVisit.OnANewRecord();
        var levels = Managers.resourceManager.GetOfficialLevelsUIData();
        var song = levels.First(level =>
            level is { CanGetGuidelessBadge: true, CanGetPerfectHPBadge: true, CanGetAccuracyBadge: true }
            && !level.CanGetSmartBadge
        );
        var puzzle = levels.First(level => level.CanGetSmartBadge);
        var stats = visit.Panel<UIStatsPanelCtrl>();
        // Hides the class's own Line within this test. It makes a new line from the panel's
        // template and fills it directly, so that cases the record would not readily hold can be
        // shown.
        UILevelStatItem Line(LevelUIInfoData? info, LevelData0 data, Sprite? icon = null)
        {
            var line = stats.lineTemplate.Instantiate<UILevelStatItem>(stats.levelsListContainer);
            line.SetData(info, data, icon);
            return line;
        }
        // Marks all five badges as won, so that any badge missing from a line is missing because
        // the level cannot give it.
        LevelData0 Won(LevelData0 data)
        {
            (data.cbg, data.gbg, data.sb, data.hpbg, data.ab) = (true, true, true, true, true);
            return data;
        }
        var icon = Sprite.FromSvg(
            "icon",
            "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4'/></svg>"
        );

        var played = new LevelData0(song.Id, "Played", isCustomLevel: false);
        played.addGameInstance(7, 8, replayBonus: false);
        played.gotLevelCompletedBadge();
        var line = Line(song, played, icon);
        Assert.Equal(("1", "87.5%"), (line.timesPlayedText.Text, line.notesAccuracyText.Text));
        Assert.Same(icon, line.levelImage.Sprite);
        Assert.Equal([Completed, Empty, Empty, Empty], Slots(line));

        // Without a completion the line shows its secret picture, even though an icon is handed to
        // it. The line before was completed and showed the icon.
        Assert.Same(line.secretLevelIcon, Line(song, new LevelData0(song.Id, "New", false), icon).levelImage.Sprite);
        // A custom level uses the custom pictures, in slot order. The smart badge is marked as won
        // too, but this song cannot give it, so it gets no slot.
        Assert.Equal(
            ["badge_completed_custom", "badge_guideless_custom", "badge_perfect_hp_custom", "badge_accuracy_custom"],
            Slots(Line(song, Won(new LevelData0(song.Id, "Custom", isCustomLevel: true))))
        );
        Assert.Contains("badge_smart", Slots(Line(puzzle, Won(new LevelData0(puzzle.Id, "Puzzle", true)))));

        // The panel has no picture to give for a level that the menus no longer know.
        var gone = stats.lineTemplate.Instantiate<UILevelStatItem>(stats.levelsListContainer);
        // Keeps the template's own picture to compare with later, since a null icon must leave it
        // untouched.
        var picture = gone.levelImage.Sprite;
        gone.SetData(null, Won(new LevelData0("lvl-gone", "Gone", false)), null);
        Assert.Equal("Gone", gone.levelNameText.Text);
        // With no level information there is no telling which badges it could give, so only the
        // completion slot is used although all five are marked as won. The name comes from the
        // record.
        Assert.Equal([Completed], Slots(gone));
        Assert.Same(picture, gone.levelImage.Sprite);
        gone.ShowDetail();
        visit.Run.Run(0.8);
        Assert.False(MenuVisit.UI.informationModal.isOpen());
    }

    /// <summary>
    /// Names of the pictures that a badge slot can hold, as Slots returns them. The last one stands
    /// for a badge the level can give but the player has not won.
    /// </summary>
    private const string Completed = "badge_completed";
    private const string PerfectHP = "badge_perfect_hp";
    private const string Empty = "cloud_empty";

    /// <summary>
    /// Finds the line of a level on the open statistics page. Single also asserts that there is
    /// exactly one: a missing or repeated line throws.
    /// </summary>
    private static UILevelStatItem Line(UIStatsPanelCtrl stats, string levelId) =>
        stats.Lines.Single(line => line.data!.id == levelId);

    /// <summary>The pictures of a line's badge slots in use, left to right.</summary>
    private static List<string> Slots(UILevelStatItem line) =>
        [.. line.availableSlotImages.Where(slot => slot.Object.IsActive).Select(slot => slot.Sprite!.Name)];
}
