/*
 * Shows one challenge with its level and starts that level, with or without the guard shield.
 * Opening with a challenge stores it and plays the entrance; opening without one fills the page
 * again from the stored challenge. Either way the level is looked up, the challenge is marked as
 * viewed and the shield listener runs until close or destruction. Both play methods end in Play,
 * which also passes on where the player should return to.
 */
using Kind = Gloamery.Game.Player.ChallengeUtils.ChallengeUIInfoData.TypeOfChallenge;

namespace Gloamery.Game.Menus;

/// <summary>One challenge: its level's picture and name, what it asks, and the ways to play it.</summary>
public sealed class UIChallengeDetailPanelCtrl : UIPanelCtrl
{
    private const float EntranceSeconds = 0.25f;
    private const float EntranceShift = 8;

    /// <summary>How opaque the scene made the backdrop; the entrance fades it in to that, not past it.</summary>
    private float? backdropAlpha;

    /// <summary>
    /// Created on first use and then kept, so Start and Stop act on the same listener.
    /// </summary>
    private GuardShieldModalListener ShieldModal => field ??= new(OnGuardShieldModalClosed);

    public required UIText levelNameText { get; init; }
    public required UIText challengeDescriptionText { get; init; }
    public required UIImage levelImage { get; init; }
    public required SceneObject levelImageContainer { get; init; }
    public required UIImage challengeIconImage { get; init; }
    public required Sprite seekIcon { get; init; }
    public required Sprite accuracyIcon { get; init; }
    public required Sprite fastIcon { get; init; }
    public required UISectionButtonCtrl playButton { get; init; }
    public required UISectionButtonCtrl guardShieldButton { get; init; }
    public required UIGraphic backgroundImage { get; init; }
    public UIChallengesPanelCtrl? challengesPanelCtrl { get; set; }

    public ChallengeUtils.ChallengeUIInfoData? challenge { get; private set; }
    /// <summary>
    /// Looked up again at each open. It is null when no level is found for the challenge's id, and
    /// then Play and the shield refresh do nothing.
    /// </summary>
    public LevelUIInfoData? level { get; private set; }

    public override void open(object? parameter)
    {
        base.open(parameter);
        // Only a newly given challenge sets the music and runs the entrance; a return goes
        // straight to the refill below.
        if (parameter is ChallengeUtils.ChallengeUIInfoData given)
        {
            challenge = given;
            Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
            Enter(given.type);
        }
        // Coming back from the store or a modal keeps the challenge that was shown.
        if (challenge is null)
            return;
        challengeIconImage.Sprite = IconOf(challenge.type);
        level = Managers.resourceManager.GetLevelInfoData(challenge.levelId);
        if (level is not null)
        {
            levelImage.Sprite = level.FullImage;
            levelNameText.Text = level.TranslatedNameProtected;
            UILevelPreviewPanelCtrl.RefreshGuardShield(guardShieldButton, level);
        }
        challengeDescriptionText.Text = challenge.longDescription;
        ChallengeUtils.MarkAsViewed(challenge.id);
        // MarkAsViewed goes by id, while this sets the flag on the object itself, so the list that
        // handed it over sees it as viewed too.
        challenge.viewed = true;
        ShieldModal.Start();
        lastFocusCursor = playButton.Object;
    }

    public override void close()
    {
        base.close();
        // May run without a Start before it, since open returns early when there is no challenge.
        ShieldModal.Stop();
    }

    public void PlayChallengeFromUI() => Play(guardShield: false);

    public void PlayChallengeWithShieldFromUI() => Play(guardShield: true);

    public void OnGuardShieldModalClosed()
    {
        // This check is what allows RefreshGuardShield to use level without testing it.
        if (level is not null)
            RefreshGuardShield();
    }

    protected override void OnDestroy() => ShieldModal.Stop();

    private void RefreshGuardShield() => UILevelPreviewPanelCtrl.RefreshGuardShield(guardShieldButton, level!);

    private void Play(bool guardShield)
    {
        // Presses are ignored while the panel's canvas group is not interactable, as well as when
        // there is nothing to play.
        if (challenge is null || level is null || !canvasGroup.Interactable)
            return;
        // UIChallengesPanelCtrl compares this name with its own object's name when it opens again,
        // and then focuses the challenge whose id travels along. Without a list panel, this
        // panel's own name is used.
        var sectionName = (challengesPanelCtrl?.Object ?? Object).Name;
        UILevelSelectionPanelCtrl.PlayLevel(
            this,
            level,
            challenge,
            isGuidelessMode: false,
            new MainMenuManager.MainMenuTransitionParam(sectionName, challenge.id, null),
            skipCutscene: true,
            guardShield
        );
    }

    private Sprite IconOf(Kind kind) =>
        kind switch
        {
            Kind.Fast => fastIcon,
            Kind.Accuracy => accuracyIcon,
            _ => seekIcon,
        };

    private void Enter(Kind kind)
    {
        challengeIconImage.Sprite = IconOf(kind);
        levelImageContainer.LocalScale = Vector3.Zero;
        TweenUtils.scale(levelImageContainer, Vector3.One, EntranceSeconds).WithEase(Ease.OutQuad);
        Slide(levelNameText.Object, new Vector3(0, EntranceShift, 0));
        Slide(challengeDescriptionText.Object, new Vector3(0, EntranceShift, 0));
        Slide(challengeIconImage.Object, new Vector3(EntranceShift, 0, 0));
        // Read once, before the first fade changes it; reading it at each entrance could catch a
        // half-faded value and leave the backdrop too clear.
        backdropAlpha ??= backgroundImage.Alpha;
        backgroundImage.Fade(0, backdropAlpha.Value, EntranceSeconds);
    }

    /// <summary>
    /// Every slide ends at local zero, so a part passed here must have its resting place at its
    /// parent's origin.
    /// </summary>
    private static void Slide(SceneObject part, Vector3 from)
    {
        part.LocalPosition = from;
        TweenUtils.moveLocal(part, Vector3.Zero, EntranceSeconds).WithEase(Ease.OutQuad);
    }
}
