namespace Gloamery.Scenes.Screens;

/// <summary>The player's profile with its badges, and the statistics of every level played.</summary>
public static class ProfileScreens
{
    /// <summary>The picture of each kind of badge, in the order of the profile's counters.</summary>
    private static readonly string[] BadgePictures =
    [
        "badge_completed",
        "badge_perfect_hp",
        "badge_guideless",
        "badge_smart",
        "badge_fast_challenge",
        "badge_accuracy",
    ];

    /// <summary>The most badges a level can give: completed, guideless, smart, perfect health and accuracy.</summary>
    private const int LevelBadgeSlots = 5;

    public static UIProfilePanelCtrl Build(UIManager ui)
    {
        var stats = Statistics(ui);
        var wall = BadgeWall(ui);
        var page = ui.Page("ProfilePanel", "profile.title");
        var row = page.Body.Row(Space.Large, 0.5f).Growing();
        var record = row.Card().Sized(620, null);
        var name = PlayerName(record);
        UIText Line(string key) => record.FormRow(key).Label().AlignedRight();
        var time = Line("profile.timePlayed");
        var plays = Line("profile.plays");
        var wallet = Line("profile.notesInWallet");
        var total = Line("profile.totalNotes");
        record.Spacer();
        var seeStats = record.Button("stats.title", Icons.Chart);
        var seeWall = record.Button("badges.wall.title", Icons.Star);
        var achievements = record.Button("profile.achievements", Icons.Trophy).Hidden();
        var leaderboards = record.Button("profile.leaderboards", Icons.People).Hidden();
        var badges = row.Card().Sized(820, null);
        badges.Heading("profile.badges");
        var grid = badges.Grid(3, Space.Small);
        var counters = new List<UIText>();
        var buttons = new List<(UISectionButtonCtrl Button, string Kind)>();
        for (var i = 0; i < UIProfilePanelCtrl.BadgeKinds.Length; i++)
        {
            var kind = UIProfilePanelCtrl.BadgeKinds[i];
            var button = grid.BlankButton(28).Sized(240, 280);
            var face = button.Face().AsColumn(Space.Tiny, 0.5f).Padded(Space.Small);
            face.Image(Pictures.Get(BadgePictures[i]), 96).At(Anchor.Center);
            counters.Add(face.Label(size: TextSize.Heading).Centered());
            face.Caption($"badge.{kind}.label").Centered();
            buttons.Add((button, kind));
        }
        var panel = page.Attach(
            new UIProfilePanelCtrl
            {
                timePlayedText = time,
                numberOfTimesLevelsPlayed = plays,
                notesInWalletText = wallet,
                totalNotesText = total,
                badgeCounters = counters,
                playerNameText = name,
                achievementsButton = achievements.Object,
                leaderboardsButton = leaderboards.Object,
            }
        );
        achievements.Does(panel.ShowAchievements);
        leaderboards.Does(panel.ShowLeaderboards);
        seeWall.Does(() => panel.goTo(wall));
        foreach (var (button, kind) in buttons)
            button.Does(() => panel.ShowBadgeInfo(kind));
        seeStats.Does(() => panel.goTo(stats));
        return panel;
    }

    private static UIBadgesPanel BadgeWall(UIManager ui)
    {
        var page = ui.Page("BadgesPanel", "badges.wall.title");
        var card = page.Body.Card().Growing().Sized(1500, null);
        var name = PlayerName(card);
        card.Caption("badges.wall.description").Centered();
        var list = card.List();
        var grid = list.Content.AsGrid(8, Space.Small);
        return page.Attach(
            new UIBadgesPanel
            {
                uniqueBadgesContainer = grid.Object,
                badgeButtonTemplate = Templates.Of(Badge),
                playerNameText = name,
            }
        );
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
        figures.Icon(Icons.Clock, 32).Margined(new Insets(Space.Small, 0, 0, 0));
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
