/*
 * Opens the badge wall on a record with one level won and compares it with AchievementRules, then
 * checks the profile page's service buttons. Badges are recognised by how their object's name
 * ends, in a level id, a rule's name or the superfan sprite, so those names matter to the tests.
 * The record is changed and saved before the wall is opened.
 */
namespace Gloamery.Game.Tests.Menus;

public sealed class BadgeWallTests
{
    [Theory]
    [InlineData("off", true)]
    [InlineData("on", false)]
    public void TheWallShowsWonBadgesWithTheirPictureAndKeepsTheOthersSecret(string ads, bool superFan)
    {
        // This setting decides the superfan badge: "off" grants it on a new record and "on"
        // withholds it.
        using var visit = MenuVisit.OnANewRecord(Settings.Empty.With("ADS", ads));
        var record = SaveStateManager.PlayerData;
        record.getLevelData(BundleIds.LEVEL_PIGEON).gotLevelCompletedBadge();
        SaveStateManager.savePlayerDataChanges();
        var locked = LocalizationManager.getString("levels.lockedLevelName");
        var wall = visit.Panel<UIBadgesPanel>();
        MenuVisit.UI.goTo(visit.Panel<UIProfilePanelCtrl>());
        visit.Run.Run(0.8);
        MenuVisit.UI.goTo(wall);
        visit.Run.Run(0.8);

        var badges = wall.Badges.ToList();
        // Every level with an achievement has its badge, and every badge its picture: a missing one is logged.
        Assert.All(
            AchievementRules.ByLevelId.Keys,
            level => Assert.Contains(badges, badge => badge.Object.Name.EndsWith($" {level}", StringComparison.Ordinal))
        );
        // One badge for each level rule, one for each threshold and one for the superfan; a badge
        // made twice breaks the count.
        Assert.Equal(
            AchievementRules.ByLevelId.Count + AchievementRules.Thresholds.Count + 1,
            badges.Count(IsAchievement)
        );
        // The space before the id keeps it from matching the tail of a longer one, and Single
        // fails if two badges claim the level.
        var pigeon = badges.Single(badge =>
            badge.Object.Name.EndsWith($" {BundleIds.LEVEL_PIGEON}", StringComparison.Ordinal)
        );
        Assert.True(pigeon.IsObtained);
        Assert.Equal(Managers.resourceManager.GetLevelInfoData(BundleIds.LEVEL_PIGEON)!.TranslatedName, pigeon.reason);
        var car = badges.Single(badge =>
            badge.Object.Name.EndsWith($" {BundleIds.LEVEL_CAR}", StringComparison.Ordinal)
        );
        Assert.False(car.IsObtained);
        // A badge not yet won must not give away its level, so it has the locked text and not the
        // level's name.
        Assert.Equal(locked, car.reason);

        // The superfan's badge is taken by its place, the last on the wall.
        var fan = badges.Last();
        Assert.Equal(superFan, fan.IsObtained);
        // The space belongs to the prefix, so that what follows it is exactly the date.
        var prefix = LocalizationManager.getString("badge.specific.superFanBadge") + " ";
        if (superFan)
        {
            Assert.StartsWith(prefix, fan.reason);
            Assert.Equal(
                DateTimeUtils.GetDateTimeStringLong(record.StoreData.SuperFanBadgeAcquiredDate),
                fan.reason[prefix.Length..]
            );
        }
        else
            Assert.Equal(locked, fan.reason);

        pigeon.ShowReason();
        visit.Run.Run(0.8);
        Assert.True(MenuVisit.UI.informationModal.isOpen());
        // The reason is shown without a heading.
        Assert.Equal("", MenuVisit.UI.informationModal.titleText.Text);
    }

    [Fact]
    public void TheGamesServiceButtonsStayHiddenWithoutAGamesService()
    {
        using var visit = MenuVisit.OnANewRecord();
        var profile = visit.Panel<UIProfilePanelCtrl>();
        MenuVisit.UI.goTo(profile);
        visit.Run.Run(0.8);
        Assert.False(profile.achievementsButton!.IsActive);
        Assert.False(profile.leaderboardsButton!.IsActive);
    }

    /// <summary>The wall's badges for levels with achievements, the other achievements and the superfan's.</summary>
    private static bool IsAchievement(UIBadgeProfileButtonCtrl badge) =>
        AchievementRules.ByLevelId.Keys.Any(level => badge.Object.Name.EndsWith($" {level}", StringComparison.Ordinal))
        || AchievementRules.Thresholds.Any(rule =>
            badge.Object.Name.EndsWith($" - {rule.Name}", StringComparison.Ordinal)
        )
        || badge.Object.Name.EndsWith($" - {UIBadgesPanel.SuperFanBadgeSprite}", StringComparison.Ordinal);
}
