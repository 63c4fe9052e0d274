/*
 * Shows a chosen custom level and starts it in normal, guard shield or guideless mode. open
 * settles which level is current, either from its parameter or, after a return to the menu, from
 * the scene parameter that GoToLevel had prepared, then fills the widgets. The play buttons all go
 * through PlayLevel, which may ask for confirmation, and then GoToLevel, which hands over to the
 * level selection panel's code. The guard shield listener runs from open until close or back.
 */
using System.Globalization;

namespace Gloamery.Game.CustomLevels;

/// <summary>One custom level before it is played: its cover, name, author and badges, and the ways to start it.</summary>
public sealed class UICustomLevelPreviewPanelCtrl : UIPanelCtrl
{
    public const string PanelName = "CustomLevelPreviewPanel";

    /// <summary>
    /// Made on first use, since a field initializer could not pass an instance method; later reads
    /// give the same listener, so Stop reaches the one that Start was called on.
    /// </summary>
    private GuardShieldModalListener ShieldModal => field ??= new(OnGuardShieldModalClosed);

    public required UIImage fullImage { get; init; }
    public required UIText levelTitleText { get; init; }
    public required UIText authorText { get; init; }
    public UIImage? iconImage { get; init; }
    public required UISectionButtonCtrl playButton { get; init; }
    public required UISectionButtonCtrl guardShieldButton { get; init; }
    public required UIImage completedBadgeImage { get; init; }
    public required UIImage perfectHPBadgeImage { get; init; }
    public required UIImage guidelessBadgeImage { get; init; }
    public required UIImage accuracyBadgeImage { get; init; }
    public required Sprite emptyBadgeSprite { get; init; }
    public required Sprite completedBadgeSprite { get; init; }
    public required Sprite perfectHPBadgeSprite { get; init; }
    public required Sprite guidelessBadgeSprite { get; init; }
    public required Sprite accuracyBadgeSprite { get; init; }

    /// <summary>
    /// Null until open finds a level, and null again if a later open finds none; the methods that
    /// use it check for that.
    /// </summary>
    public LevelUIInfoData? level { get; private set; }

    public override void open(object? parameter)
    {
        base.open(parameter);
        // The section name must match this panel's own, because GoToLevel passes Object.Name along
        // with the level id; a parameter meant for another section is left alone.
        if (SceneUtils.param is MainMenuManager.MainMenuTransitionParam back && back.sectionName == Object.Name)
        {
            level = Managers.resourceManager.GetLevelInfoData(back.bundleOrChallengeId ?? "");
            // Left in place, the parameter would win again on the next open and hide the level the
            // player had just picked.
            SceneUtils.ClearParameter();
        }
        else
        {
            // A parameter of another type, or none, gives null: the widgets then keep their
            // earlier content and the play buttons do nothing.
            level = parameter as LevelUIInfoData;
            Managers.Find<MusicManager>()?.SetMusicTheme(isMain: false, instantatenously: false);
        }
        if (level is not null)
            Show(level);
        ShieldModal.Start();
        lastFocusCursor = playButton.Object;
    }

    public override void close()
    {
        base.close();
        ShieldModal.Stop();
    }

    public override void back(object? parameter)
    {
        base.back(parameter);
        ShieldModal.Stop();
    }

    public void OnGuardShieldModalClosed()
    {
        // The button is drawn again here because Show does so only on opening.
        if (level is not null)
            UILevelPreviewPanelCtrl.RefreshGuardShield(guardShieldButton, level);
    }

    public void PlayLevelFromUI() => PlayLevel(false, false);

    public void PlayLevelWithGuardShieldFromUI() => PlayLevel(true, false);

    public void PlayGuidelessModeFromUI() => PlayLevel(false, true);

    /// <summary>A custom level costs a life while there are adverts; the player is told so first.</summary>
    public void PlayLevel(bool guardShield, bool guideless)
    {
        // Clicks are dropped while the panel's canvas group is not interactable.
        if (level is null || !canvasGroup.Interactable)
            return;
        if (!MonetizationManager.AreAdsEnabled())
        {
            GoToLevel(guardShield, guideless);
            return;
        }
        Managers.uIManager.ShowConfirmationModal(
            LocalizationManager.getString("common.play"),
            LocalizationManager.getString(
                "customlevels.play.consumeLifeWarn",
                SaveStateManager.PlayerData.Lives.ToString(CultureInfo.InvariantCulture)
            ),
            () => GoToLevel(guardShield, guideless)
        );
    }

    public void GoToLevel(bool guardShield, bool guideless)
    {
        // Checked again because the confirmation runs this later, and it reads the level current
        // at that moment, not the one at the click.
        if (level is null)
            return;
        try
        {
            // The transition parameter carries this panel's name and the level's id, which open
            // uses to show the same level again.
            UILevelSelectionPanelCtrl.PlayLevel(
                this,
                level,
                null,
                guideless,
                new MainMenuManager.MainMenuTransitionParam(Object.Name, level.Id, null),
                skipCutscene: true,
                guardShield
            );
        }
        catch (Exception failure)
        {
            // The log gets the stack trace as well; the player sees only the message.
            Log.Warning($"PlayLevel {failure.Message} - {failure.StackTrace}");
            Managers.uIManager.ShowInformationModal(
                LocalizationManager.getString("customlevels.error.play.title"),
                LocalizationManager.getString("customlevels.error.play.explanation", failure.Message)
            );
        }
    }

    /// <summary>"by" and the author's name; a level made without a name shows no line at all.</summary>
    public static void ShowAuthor(UIText text, LevelUIInfoData level)
    {
        // An author of only spaces counts as unnamed, so "  " hides the line just as null does.
        var named = !string.IsNullOrWhiteSpace(level.Author);
        text.Text = named ? LocalizationManager.getString("customlevels.by", level.Author) : "";
        text.Object.SetActive(named);
    }

    private void Show(LevelUIInfoData shown)
    {
        levelTitleText.Text = shown.TranslatedNameProtected;
        ShowAuthor(authorText, shown);
        fullImage.Sprite = shown.FullImage;
        // The icon image is optional, and without one the assignment is skipped.
        iconImage?.Sprite = shown.Icon;
        UILevelPreviewPanelCtrl.RefreshGuardShield(guardShieldButton, shown);
        // Each badge is decided on its own: a level completed but not guideless shows the
        // completed sprite beside an empty one.
        completedBadgeImage.Sprite = shown.IsCompletedBadgeObtained() ? completedBadgeSprite : emptyBadgeSprite;
        perfectHPBadgeImage.Sprite = shown.IsPerfectHPBadgeObtained() ? perfectHPBadgeSprite : emptyBadgeSprite;
        guidelessBadgeImage.Sprite = shown.IsGuidelessBadgeObtained() ? guidelessBadgeSprite : emptyBadgeSprite;
        accuracyBadgeImage.Sprite = shown.IsAccuracyBadgeObtained() ? accuracyBadgeSprite : emptyBadgeSprite;
    }
}
