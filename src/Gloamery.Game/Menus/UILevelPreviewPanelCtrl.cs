/*
 * Prepares one level for play and hands the start over to the level selection panel. The level
 * comes either as the opening parameter or, on the way back from a scene, from the stored
 * transition parameter, which may also name a next level to start at once. Opening fills the page;
 * the end of the opening animation then either launches that next level or begins loading the
 * preview song; going back cancels and unloads. The song loads asynchronously, so a running number
 * ties each load to the opening that asked for it.
 */
namespace Gloamery.Game.Menus;

/// <summary>
/// A level before it is played: its picture, name, story and badges over a slowed preview of its song, with the ways
/// to start it. Back always works: it stops the song, or the wait for it.
/// </summary>
public sealed class UILevelPreviewPanelCtrl : UIPanelCtrl
{
    private const string BadgeChild = "Badge";

    /// <summary>
    /// Number of the latest song request, raised by a new request and by leaving the page. A load
    /// that started as 1 and finds 2 here when its clip arrives neither plays it nor touches the
    /// flag below.
    /// </summary>
    private int songRequest;
    /// <summary>
    /// Built on first use, since a field initializer could not refer to this instance's callback.
    /// It listens between open and back.
    /// </summary>
    private GuardShieldModalListener ShieldModal => field ??= new(OnGuardShieldModalClosed);

    public required UIImage fullImage { get; init; }
    public required UIText levelTitleText { get; init; }
    public required UIText descriptionText { get; init; }
    public required SceneObject replayBonusImage { get; init; }
    public required SceneObject completedBadgeWrapper { get; init; }
    public required SceneObject perfectHPBadgeWrapper { get; init; }
    public required SceneObject guidelessBadgeWrapper { get; init; }
    public required SceneObject smartBadgeWrapper { get; init; }
    public required SceneObject accuracyBadgeWrapper { get; init; }
    public required UISectionButtonCtrl playButton { get; init; }
    public required UISectionButtonCtrl cutsceneButton { get; init; }
    public required UISectionButtonCtrl guidelessModeButton { get; init; }
    public required UISectionButtonCtrl guardShieldButton { get; init; }

    public LevelUIInfoData? level { get; private set; }
    /// <summary>
    /// False from opening until there is no song to wait for: none is wanted, the load gave nothing
    /// or failed, or the song has been playing for about 100 ms.
    /// </summary>
    public bool isLevelSongPlayingOrNotRequired { get; private set; }

    /// <summary>A level to start as soon as the page is up, which the results screen asked for.</summary>
    private string? nextLevelId;

    public static void RefreshGuardShield(UISectionButtonCtrl guardShieldButton, LevelUIInfoData level)
    {
        // A tutorial hides the button even when the feature is on. The label is set either way, so
        // the count is current whenever the button shows.
        guardShieldButton.Object.SetActive(!level.IsTutorial && MonetizationManager.IsGuardShieldFeatureEnabled());
        guardShieldButton.SetLabel(
            LocalizationManager.getString(
                "levels.preview.guardshieldPlay",
                SaveStateManager.PlayerData.RemainingGuardShields.ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                )
            )
        );
    }

    public override void executePanel(float deltaTime)
    {
        base.executePanel(deltaTime);
        if (IsOpen())
            TitleLight.Shine(levelTitleText, Object);
    }

    public override void open(object? parameter)
    {
        base.open(parameter);
        Managers.musicManager.MuteSecondaryMainMenuMusic();
        nextLevelId = null;
        isLevelSongPlayingOrNotRequired = false;
        var resources = Managers.resourceManager;
        // The stored parameter is taken only when it names this panel's object, so one meant for
        // another section stays in place. It is cleared once taken, or the next opening would read
        // it again and could repeat the launch.
        if (SceneUtils.param is MainMenuManager.MainMenuTransitionParam back && back.sectionName == Object.Name)
        {
            SceneUtils.ClearParameter();
            nextLevelId = back.nextLevelId;
            // The next level wins over the one just left: with next "b" and previous "a" the page
            // shows "b"; with no next level it shows "a" again.
            level = resources.GetLevelInfoData(nextLevelId ?? back.bundleOrChallengeId ?? "");
        }
        else
            level = parameter as LevelUIInfoData;
        if (level is not null)
            Show(level);
        ShieldModal.Start();
    }

    public override void AfterOpenAnimation(object? parameter)
    {
        base.AfterOpenAnimation(parameter);
        if (level is null)
        {
            isLevelSongPlayingOrNotRequired = true;
            return;
        }
        // The page stays behind the next level, so that a launch stopped by the player leaves somewhere to go back from.
        if (nextLevelId is not null)
        {
            isLevelSongPlayingOrNotRequired = true;
            Launch(isGuidelessMode: false, skipCutscene: IsCutsceneSeen, guardShield: false);
            return;
        }
        // Only an official song level with its preview allowed loads a clip. The task is not
        // awaited, so the page stays usable meanwhile.
        if (!level.IsOfficialSongLevel || level.PreviewSongDisabled)
            isLevelSongPlayingOrNotRequired = true;
        else
            PlayPreviewSong(level, ++songRequest).Forget();
        Managers.uIManager.SelectFirstFoundSelectable(this, Object);
    }

    public override void back(object? parameter)
    {
        base.back(parameter);
        ShieldModal.Stop();
        // A song still on its way is not played when it arrives.
        songRequest++;
        // The pattern also fails on a null level, so leaving a page that never got one unloads
        // nothing.
        if (level is { PreviewSongDisabled: false })
        {
            Managers.musicManager.StopLevelPreviewSong();
            Managers.resourceManager.UnloadBundle(level.Id);
        }
    }

    public void PlayLevelFromUI() => Launch(isGuidelessMode: false, skipCutscene: IsCutsceneSeen, guardShield: false);

    public void PlayLevelWithGuardShieldFromUI() =>
        Launch(isGuidelessMode: false, skipCutscene: IsCutsceneSeen, guardShield: true);

    /// <summary>
    /// Skips the cutscene even if it was never seen, unlike the ordinary play buttons, which skip
    /// it only once seen.
    /// </summary>
    public void PlayGuidelessModeFromUI() => Launch(isGuidelessMode: true, skipCutscene: true, guardShield: false);

    public void PlayCutsceneAndLevelFromUI() => Launch(isGuidelessMode: false, skipCutscene: false, guardShield: false);

    private bool IsCutsceneSeen => level is not null && Record(level).IsCutsceneSeen;

    private static LevelData0 Record(LevelUIInfoData level) => SaveStateManager.PlayerData.getLevelData(level.Id);

    private void Launch(bool isGuidelessMode, bool skipCutscene, bool guardShield)
    {
        // A press is ignored while the panel does not accept input. The transition parameter below
        // carries this object's name, which open compares to recognise a return to this page.
        if (level is null || !canvasGroup.Interactable)
            return;
        UILevelSelectionPanelCtrl.PlayLevel(
            this,
            level,
            null,
            isGuidelessMode,
            new MainMenuManager.MainMenuTransitionParam(Object.Name, level.Id, null),
            skipCutscene,
            guardShield
        );
    }

    private void Show(LevelUIInfoData shown)
    {
        var record = Record(shown);
        var notifications = Managers.notificationManager;
        replayBonusImage.SetActive(SaveStateManager.PlayerData.ReplayBonusData.CurrentLevelId == shown.Id);
        if (shown.IsBasementLevel)
            notifications.AddAdviceNotification(
                "basement-level-welcome",
                LocalizationManager.getString("play.basement"),
                LocalizationManager.getString("basementGame.explanation.body")
            );
        // Offered only after a first viewing, because until then the play button shows the
        // cutscene anyway.
        cutsceneButton.Object.SetActive(shown.HasCutscene && record.IsCutsceneSeen);
        // A song level must be completed first, while another level needs only to offer the badge;
        // a whispers level is refused even if it offers one.
        bool guideless =
            !shown.IsWhispers && shown.CanGetGuidelessBadge && (!shown.IsSongLevel || record.IsCompletedBadgeObtained);
        guidelessModeButton.Object.SetActive(guideless);
        if (guideless)
            notifications.AddAdviceNotification(
                "guideless-mode",
                LocalizationManager.getString("levels.preview.playGuidelessMode"),
                LocalizationManager.getString("levels.preview.guidelessMode.body")
            );
        RefreshGuardShield(guardShieldButton, shown);
        levelTitleText.Text = shown.TranslatedNameProtected;
        descriptionText.Text = shown.TranslatedDescription;
        fullImage.Sprite = shown.FullImage;
        ShowBadge(completedBadgeWrapper, true, record.IsCompletedBadgeObtained);
        ShowBadge(perfectHPBadgeWrapper, shown.CanGetPerfectHPBadge, record.IsPerfectHPBadgeObtained);
        ShowBadge(guidelessBadgeWrapper, shown.CanGetGuidelessBadge, record.IsGuidelessBadgeObtained);
        ShowBadge(smartBadgeWrapper, shown.CanGetSmartBadge, record.IsSmartBadgeObtained);
        ShowBadge(accuracyBadgeWrapper, shown.CanGetAccuracyBadge, record.IsAccuracyBadgeObtained);
        lastFocusCursor = playButton.Object;
    }

    private static void ShowBadge(SceneObject wrapper, bool canGet, bool obtained)
    {
        // The wrapper tells whether the level can give the badge, its child whether the player has
        // it.
        wrapper.SetActive(canGet);
        wrapper.FindChild(BadgeChild)?.SetActive(obtained);
    }

    /// <summary>
    /// Updates the shield button alone, as filling the whole page again would also repeat its
    /// advice notifications.
    /// </summary>
    private void OnGuardShieldModalClosed()
    {
        if (level is not null)
            RefreshGuardShield(guardShieldButton, level);
    }

    /// <summary>A song that fails to load leaves the page silent, never stuck.</summary>
    private async Task PlayPreviewSong(LevelUIInfoData shown, int request)
    {
        try
        {
            var clip = await Managers.resourceManager.GetLevelAudioClipFromBundle(shown.Id);
            // The page may have been left or reopened during the load, so the number is checked
            // before playing.
            if (request != songRequest)
                return;
            if (clip is not null)
            {
                Managers.musicManager.PlayLevelPreviewSong(clip);
                await Delay.Milliseconds(100, Lifetime);
            }
        }
        catch (Exception failure)
        {
            Log.Warning($"The preview song of {shown.Id} did not load: {failure.Message}");
        }
        finally
        {
            // Runs after success, a missing clip, a failure and the early return alike. The test
            // keeps an outdated load from ending the wait of a newer opening.
            if (request == songRequest)
                isLevelSongPlayingOrNotRequired = true;
        }
    }
}
