/*
 * Runs the menu page from which the player picks a section of levels. OnCreate picks the layout
 * and OnStart opens or shuts the extra levels by the story's completion, while open repeats on
 * each visit what can change between visits: the music, the bubbles and the two-player label. No
 * count is kept here. Each hint recounts its own row from the player's record when asked, and
 * Count hands the number to the bubble of the same section.
 */
namespace Gloamery.Game.Menus;

/// <summary>The crossroads to the sections of levels, each with a count of the stones that wait to be broken.</summary>
public sealed class UIPlayPanelCtrl : UIPanelCtrl
{
    /// <summary>The story's last level, which opens the extra levels.</summary>
    public const string StoryEndLevel = BundleIds.LEVEL_EVIL_MOTHER;

    /// <summary>Set by the scene: the phone's layout, which this desktop build never shows.</summary>
    public SceneObject? mobileLayout { get; init; }

    public required SceneObject desktopLayout { get; init; }

    /// <summary>
    /// Null until OnCreate has chosen; after that it is the one layout left active.
    /// </summary>
    public SceneObject? currentLayout { get; private set; }

    public required UISectionButtonCtrl storyLevelsButton { get; init; }

    public required UISectionButtonCtrl extraLevelsButton { get; init; }

    public UISectionButtonCtrl? customLevelsButton { get; init; }

    public UISectionButtonCtrl? twoPlayersButton { get; init; }

    public UIPendingNotificationBubbleCtrl? storyPendingBubble { get; init; }

    public UIPendingNotificationBubbleCtrl? extraPendingBubble { get; init; }

    public UIPendingNotificationBubbleCtrl? galleryPendingBubble { get; init; }

    public UIPendingNotificationBubbleCtrl? memoriesPendingBubble { get; init; }

    public UIPendingBundleToOpenHintCtrl? storyLevelsPanelPendingHint { get; init; }

    public UIPendingBundleToOpenHintCtrl? extraLevelsPanelPendingHint { get; init; }

    public UIPendingBundleToOpenHintCtrl? galleryPanelPendingHint { get; init; }

    public UIPendingBundleToOpenHintCtrl? memoriesPanelPendingHint { get; init; }

    /// <summary>Whether the player has finished the story, which opens the extra levels.</summary>
    public static bool IsStoryCompleted() =>
        SaveStateManager.PlayerData.getLevelsData().Exists(level => level.id == StoryEndLevel && level.cbg);

    public override void open(object? parameter)
    {
        base.open(parameter);
        Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
        Count(storyPendingBubble, storyLevelsPanelPendingHint);
        Count(extraPendingBubble, extraLevelsPanelPendingHint);
        Count(galleryPendingBubble, galleryPanelPendingHint);
        Count(memoriesPendingBubble, memoriesPanelPendingHint);
        twoPlayersButton?.SetLabel(
            LocalizationManager.getString("twoplayers.mode.current", PlayerManager.GetCurrentModeStringFromMainMenu())
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Both layouts go off before one comes on, so that just one shows whatever state the scene
        // left them in.
        mobileLayout?.SetActive(false);
        desktopLayout.SetActive(false);
        // On a phone with no mobileLayout the desktop one stands in, so currentLayout is not null
        // from here on.
        currentLayout = ResourceManager.IsAndroidOrIOSRunning() ? mobileLayout ?? desktopLayout : desktopLayout;
        currentLayout.SetActive(true);
        lastFocusCursor = storyLevelsButton.Object;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (IsStoryCompleted())
        {
            Managers.notificationManager.AddUnlockedNotification(
                NotificationManager.STORY_MODE_COMPLETED,
                null,
                LocalizationManager.getString("notification.storyModeCompleted.subject"),
                LocalizationManager.getString("notification.storyModeCompleted.body")
            );
            extraLevelsButton.enable();
        }
        else
            extraLevelsButton.disable();
        twoPlayersButton?.Object.SetActive(ResourceManager.IsStandaloneRunning());
    }

    /// <summary>
    /// Without a bubble nothing is counted at all. A bubble without a hint hides, as there is no
    /// row to count. Otherwise the bubble gets the fresh number, zero included: a row with three
    /// whole stones that wait passes 3.
    /// </summary>
    private static void Count(UIPendingNotificationBubbleCtrl? bubble, UIPendingBundleToOpenHintCtrl? hint)
    {
        if (bubble is null)
            return;
        if (hint is null)
            bubble.Hide();
        else
            bubble.Show(hint.RefreshPendingCloudStats());
    }
}
