namespace Gloamery.Scenes.Screens;

/// <summary>The player's profile with its badges, and the statistics of every level played.</summary>
public static class ProfileScreens
{
    /// <summary>The most badges a level can give: completed, guideless, smart, perfect health and accuracy.</summary>
    private const int LevelBadgeSlots = 5;

    public static UIProfilePanelCtrl Build(UIManager ui)
    {
        var stats = Statistics(ui);
        var wall = BadgeWall(ui);
        var page = ui.Page("ProfilePanel", "profile.title");
        var record = page.Body.Card().Sized(840, null);
        var name = PlayerName(record);
        UIText Line(string key) => record.FormRow(key).Label().AlignedRight();
        var time = Line("profile.timePlayed.label");
        var plays = Line("profile.plays");
        var wallet = Line("profile.notesInWallet");
        var total = Line("profile.totalNotes");
        record.Divider();
        var seeStats = record.Button("stats.title", Icons.Chart);
        var seeWall = record.Button("badges.wall.title", Icons.Star);
        var achievements = record.Button("profile.achievements", Icons.Trophy).Hidden();
        var leaderboards = record.Button("profile.leaderboards", Icons.People).Hidden();
        var panel = page.Attach(
            new UIProfilePanelCtrl
            {
                timePlayedText = time,
                numberOfTimesLevelsPlayed = plays,
                notesInWalletText = wallet,
                totalNotesText = total,
                playerNameText = name,
                achievementsButton = achievements.Object,
                leaderboardsButton = leaderboards.Object,
            }
        );
        achievements.Does(panel.ShowAchievements);
        leaderboards.Does(panel.ShowLeaderboards);
        seeWall.Does(() => panel.goTo(wall));
        seeStats.Does(() => panel.goTo(stats));
        return panel;
    }

    /// <summary>
    /// The count of each kind of badge down the left, each on a button that explains its kind, beside the wall of
    /// one-off badges, on the right of the room, so that Purrkin and the doll stay in sight on its left.
    /// </summary>
    private static UIBadgesPanel BadgeWall(UIManager ui)
    {
        var page = ui.Page("BadgesPanel", "badges.wall.title");
        var body = page.Body.Row(Space.Large).Growing();
        body.Spacer();
        var card = body.Card().Sized(1560, null);
        var name = PlayerName(card);
        var row = card.Row(Space.Large).Growing();
        var kinds = row.Column(Space.Tiny).Sized(500, null);
        kinds.Heading("profile.badges");
        var completed = BadgeKind(kinds, "levelCompleted", "badge_completed");
        var perfectHP = BadgeKind(kinds, "perfectHP", "badge_perfect_hp");
        var guideless = BadgeKind(kinds, "guideless", "badge_guideless");
        var smart = BadgeKind(kinds, "smart", "badge_smart");
        var challenge = BadgeKind(kinds, "challenge", "badge_fast_challenge");
        var accuracy = BadgeKind(kinds, "accuracy", "badge_accuracy");
        var wallColumn = row.Column(Space.Small).Growing();
        wallColumn.Caption("badges.wall.description").Centered();
        var grid = wallColumn.List().Content.AsGrid(6, Space.Small);
        var wall = page.Attach(
            new UIBadgesPanel
            {
                completedBadgesText = completed.Count,
                perfectHPBadgesText = perfectHP.Count,
                guidelessBadgesText = guideless.Count,
                smartBadgesText = smart.Count,
                challengeBadgesText = challenge.Count,
                accuracyBadgesText = accuracy.Count,
                uniqueBadgesContainer = grid.Object,
                badgeButtonTemplate = Templates.Of(Badge),
                playerNameText = name,
            }
        );
        completed.Button.Does(wall.ShowLevelCompletedBadgeInfo);
        perfectHP.Button.Does(wall.ShowPerfectHPBadgeInfo);
        guideless.Button.Does(wall.ShowGuidelessBadgeInfo);
        smart.Button.Does(wall.ShowSmartBadgeInfo);
        challenge.Button.Does(wall.ShowChallengeBadgeInfo);
        accuracy.Button.Does(wall.ShowAccuracyBadgeInfo);
        return wall;
    }

    /// <summary>A kind of badge on one line: its picture, its name and how many the player has.</summary>
    private static (UISectionButtonCtrl Button, UIText Count) BadgeKind(UIRect column, string kind, string picture)
    {
        var button = column.BlankButton(20, depth: 0).AtLeast(0, Buttons.Height);
        var face = button.Face().AsRow(Space.Small, 0.5f).Padded(new Insets(Space.Small, 6));
        face.Image(Pictures.Get(picture), 64);
        var label = face.Text($"badge.{kind}.label").Growing();
        var count = face.Label(size: TextSize.Heading).AlignedRight();
        button.Showing(null, label);
        return (button, count);
    }

    /// <summary>The name that the games service knows the player by; the panel hides it while there is none.</summary>
    private static UIText PlayerName(UIRect card)
    {
        var row = card.Row(Space.Small, 0.5f).Named("PlayerName");
        row.Icon(Icons.Person, 44);
        return row.Label(null, TextSize.Heading).Growing();
    }

    /// <summary>A badge on the wall: its empty frame until it is won, its picture once it is.</summary>
    private static UIBadgeProfileButtonCtrl Badge(UIRect parent)
    {
        var button = parent.BlankButton(24).Sized(150, 150);
        var face = button.Face().Padded(Space.Tiny);
        var image = face.Image(Pictures.Get("cloud_empty"), 120).At(Anchor.Center);
        return button.Object.Add(new UIBadgeProfileButtonCtrl { button = button, image = image });
    }

    private static UIStatsPanelCtrl Statistics(UIManager ui)
    {
        var page = ui.Page("StatsPanel", "stats.title");
        var card = page.Body.Card().Growing().Sized(1300, null);
        var empty = card.Text("stats.empty").Centered().Hidden();
        var list = card.List();
        return page.Attach(
            new UIStatsPanelCtrl
            {
                levelsListContainer = list.Content.Object,
                lineTemplate = Templates.Of(Line),
                emptyText = empty.Object,
            }
        );
    }

    /// <summary>
    /// A level's line: its picture, its name over its plays and accuracy, and its badge slots at the right end, each
    /// an empty frame until its badge is won.
    /// </summary>
    private static UILevelStatItem Line(UIRect parent)
    {
        var button = parent.BlankButton(20, depth: 0).AtLeast(0, Buttons.Height);
        var face = button.Face().AsRow(20, 0.5f).Padded(new Insets(Space.Medium, 10));
        var picture = face.Image(Pictures.Moon).Sized(112, 70);
        var words = face.Column(2).Growing();
        var name = words.Label();
        var figures = words.Row(Space.Small);
        figures.Icon(Icons.Play, 32);
        var plays = figures.Caption();
        figures.Icon(Icons.Target, 32).Margined(new Insets(Space.Small, 0, 0, 0));
        var accuracy = figures.Caption();
        var badges = face.Row(Space.Tiny, 0.5f);
        var slots = Enumerable
            .Range(0, LevelBadgeSlots)
            .Select(_ => badges.Image(Pictures.Get("cloud_empty"), 56))
            .ToList();
        button.Showing(null, name);
        return button.Object.Add(
            new UILevelStatItem
            {
                button = button,
                levelNameText = name,
                timesPlayedText = plays,
                notesAccuracyText = accuracy,
                availableSlotImages = slots,
                levelImage = picture,
                secretLevelIcon = Pictures.Moon,
                completeBadgeSprite = Pictures.Get("badge_completed"),
                perfectHPBadgeSprite = Pictures.Get("badge_perfect_hp"),
                guidelessBadgeSprite = Pictures.Get("badge_guideless"),
                smartBadgeSprite = Pictures.Get("badge_smart"),
                accuracyBadgeSprite = Pictures.Get("badge_accuracy"),
                completeBadgeCustomSprite = Pictures.Get("badge_completed_custom"),
                perfectHPBadgeCustomSprite = Pictures.Get("badge_perfect_hp_custom"),
                guidelessBadgeCustomSprite = Pictures.Get("badge_guideless_custom"),
                accuracyBadgeCustomSprite = Pictures.Get("badge_accuracy_custom"),
            }
        );
    }
}
