/*
 * Fills a page with badge counts and a wall of badge buttons, all rebuilt from the saved player
 * data on each opening. The open method clears the wall, adds the level badges, then the
 * achievements and the superfan's, and puts the focus on the first. Each badge goes through
 * AddUniqueBadge, which decides what a button may reveal, and the button then answers clicks on
 * its own with the reason it was given. The wall is not updated while the page stays open.
 */
namespace Gloamery.Game.Menus;

/// <summary>
/// The player's badges: how many of each kind, each kind explained on its button, and the wall of one-off badges: one
/// for each level that has its own picture, one for each achievement, and the superfan's. A badge not yet won shows
/// its empty frame and keeps its reason a secret.
/// </summary>
public sealed class UIBadgesPanel : UIPanelCtrl
{
    /// <summary>
    /// Joined to a level's id to name its picture, so a level with the id "cave" looks for
    /// "badge-cave".
    /// </summary>
    public const string LevelBadgePrefix = "badge-";
    public const string SuperFanBadgeSprite = "superfan";

    public required UIText completedBadgesText { get; init; }

    public required UIText perfectHPBadgesText { get; init; }

    public required UIText guidelessBadgesText { get; init; }

    public required UIText challengeBadgesText { get; init; }

    public required UIText smartBadgesText { get; init; }

    public required UIText accuracyBadgesText { get; init; }

    public required SceneObject uniqueBadgesContainer { get; init; }

    /// <summary>Makes an object with a <see cref="UIBadgeProfileButtonCtrl"/>.</summary>
    public required Template badgeButtonTemplate { get; init; }

    public UIText? playerNameText { get; init; }

    /// <summary>
    /// Searched for under the container on each read, so there is no separate list to keep in step
    /// with the wall.
    /// </summary>
    public IEnumerable<UIBadgeProfileButtonCtrl> Badges => uniqueBadgesContainer.AllBelow<UIBadgeProfileButtonCtrl>();

    public override void open(object? parameter)
    {
        base.open(parameter);
        UIProfilePanelCtrl.ShowPlayerName(playerNameText);
        // Badges are added and never reused, so without this a second opening would show each of
        // them twice.
        uniqueBadgesContainer.DestroyChildren();
        var record = SaveStateManager.PlayerData;
        // Comes before the counts are read, so that the texts below show refreshed amounts.
        record.RefreshCalculatedFields();
        completedBadgesText.Text = $"{record.LevelCompletedBadgeAmount}";
        perfectHPBadgesText.Text = $"{record.PerfectHPBadgeAmount}";
        guidelessBadgesText.Text = $"{record.GuidelessBadgeAmount}";
        challengeBadgesText.Text = $"{record.ChallengeBadgeAmount}";
        smartBadgesText.Text = $"{record.SmartBadgeAmount}";
        accuracyBadgesText.Text = $"{record.AccuracyBadgeAmount}";
        var ui = Managers.uIManager;
        foreach (var level in Managers.resourceManager.GetOfficialLevelsUIData())
        {
            // A level without a picture of this name gets no button at all, rather than an empty
            // frame.
            var picture = LevelBadgePrefix + level.Id;
            if (ui.DoesLevelOrBadgeSpriteExist(picture))
                AddUniqueBadge(
                    ui.GetLevelOrBadgeSpriteByName(picture),
                    level.TranslatedNameProtected,
                    level.IsCompletedBadgeObtained(),
                    $"({level.Order}) {level.Id}"
                );
        }
        AddSpecificUniqueBadgeSprites();
        // Set only once the wall is filled, since the badges of the last opening were destroyed
        // above.
        lastFocusCursor = Badges.FirstOrDefault()?.Object;
    }

    /// <summary>
    /// The kind becomes part of two text keys, here "badge.levelCompleted.label" and
    /// "badge.levelCompleted.description".
    /// </summary>
    public void ShowLevelCompletedBadgeInfo() => ShowBadgeInfo("levelCompleted");

    public void ShowPerfectHPBadgeInfo() => ShowBadgeInfo("perfectHP");

    public void ShowGuidelessBadgeInfo() => ShowBadgeInfo("guideless");

    public void ShowSmartBadgeInfo() => ShowBadgeInfo("smart");

    public void ShowChallengeBadgeInfo() => ShowBadgeInfo("challenge");

    public void ShowAccuracyBadgeInfo() => ShowBadgeInfo("accuracy");

    /// <summary>
    /// The sprite is handed over only for a badge that was won, because SetSprite also marks the
    /// button as obtained. Any other badge gets the shared locked text as its reason.
    /// </summary>
    public UIBadgeProfileButtonCtrl AddUniqueBadge(Sprite? sprite, string reason, bool obtained, string debugInfo)
    {
        var badge = badgeButtonTemplate.Instantiate<UIBadgeProfileButtonCtrl>(uniqueBadgesContainer);
        badge.Object.Name = $"Badge - {reason} - {debugInfo}";
        badge.SetReason(obtained ? reason : LocalizationManager.getString("levels.lockedLevelName"));
        if (obtained)
            badge.SetSprite(sprite);
        return badge;
    }

    /// <summary>
    /// Only adds to the wall, so the container has to be cleared before this runs again.
    /// </summary>
    public void AddSpecificUniqueBadgeSprites()
    {
        List<string> unlocked = [];
        List<string> all = [];
        // Fills both lists: the second gives the badges and their order, the first tells which of
        // them are won.
        UnlockableContentUtils.GetUnlockedAchievements(unlocked, all);
        foreach (var id in all)
            AddUniqueBadge(
                Managers.uIManager.GetLevelOrBadgeSpriteByName(id),
                LocalizationManager.getString("badge.specific." + id),
                unlocked.Contains(id),
                id
            );
        var store = SaveStateManager.PlayerData.StoreData;
        var superFan = store.IsSuperFanBadgeAcquired;
        // The date is added only once the badge is won; until then AddUniqueBadge replaces this
        // whole text with the locked one.
        AddUniqueBadge(
            Managers.uIManager.GetLevelOrBadgeSpriteByName(SuperFanBadgeSprite),
            string.Format(
                "{0} {1}",
                LocalizationManager.getString("badge.specific.superFanBadge"),
                superFan ? DateTimeUtils.GetDateTimeStringLong(store.SuperFanBadgeAcquiredDate) : ""
            ),
            superFan,
            SuperFanBadgeSprite
        );
    }

    /// <summary>Explains what earns a kind of badge.</summary>
    private static void ShowBadgeInfo(string kind) =>
        Managers.uIManager.ShowInformationModal(
            LocalizationManager.getString($"badge.{kind}.label"),
            LocalizationManager.getString($"badge.{kind}.description")
        );
}

/// <summary>One badge on the wall; pressed, it tells what won it.</summary>
public sealed class UIBadgeProfileButtonCtrl : UIElementCtrl
{
    public required UISectionButtonCtrl button { get; init; }

    public required UIImage image { get; init; }

    public string reason { get; private set; } = "";

    /// <summary>
    /// Turns true with SetSprite and never back; a fresh button starts at false.
    /// </summary>
    public bool IsObtained { get; private set; }

    /// <summary>
    /// Counts the badge as obtained even when the sprite is null.
    /// </summary>
    public void SetSprite(Sprite? sprite)
    {
        image.Sprite = sprite;
        IsObtained = true;
    }

    public void SetReason(string text) => reason = text;

    public void ShowReason() => Managers.uIManager.ShowInformationModal("", reason);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The reason is read at the click, so it may be set after the button is created.
        button.OnClick += ShowReason;
    }
}
