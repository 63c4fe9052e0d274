/*
 * Drives one button of the challenge list, which is either a stone or a shown challenge;
 * contentContainer being active decides which. SetAsGenerationChallengeButton makes it a stone
 * with all its taps to go, and SetData fills it with a challenge and hides the stone. Clicks reach
 * tap, which raises OnOpenChallengeDetail for an unfinished challenge or wears the stone down. The
 * last tap goes to Break, which generates the daily challenge and hands it to SetData, or makes
 * the button a stone again when none could be generated.
 */
using Kind = Gloamery.Game.Player.ChallengeUtils.ChallengeUIInfoData.TypeOfChallenge;

namespace Gloamery.Game.Menus;

/// <summary>One challenge of the list, or the stone that five taps break into today's challenge.</summary>
public sealed class UIChallengeButtonCtrl : UIElementCtrl
{
    /// <summary>
    /// Refills tapsToBreakStone and also scales both crack thresholds in MarksFor, so changing it
    /// moves the moments at which the cracks change.
    /// </summary>
    public const ushort TapsToBreak = 5;

    // The share of the taps left below which the stone shows its second and its third cracks.
    private const float SecondCracks = 0.75f;
    private const float ThirdCracks = 0.4f;
    private const float ShakeStepSeconds = 0.025f;
    private const int ShakeReach = 20;
    private const float ChipsSeconds = 0.45f;
    private static readonly Color ChipsTint = new(0.58f, 0.72f, 0.81f, 1);

    public delegate void OpenChallengeDetail(ChallengeUtils.ChallengeUIInfoData challenge);

    /// <summary>
    /// Raised only from tap, and only while an unfinished challenge is shown; a stone or a
    /// completed challenge never raises it.
    /// </summary>
    public event OpenChallengeDetail? OnOpenChallengeDetail;

    public required UISectionButtonCtrl button { get; init; }
    public required SceneObject challengeCompletedIcon { get; init; }
    public required UIText expirationDateText { get; init; }

    /// <summary>What frames the expiry text, shown and hidden with it.</summary>
    public SceneObject? expirationDateWrapper { get; init; }
    public required UIText titleText { get; init; }
    public required UIPendingNotificationBubbleCtrl pendingNotificationBubbleCtrl { get; init; }
    public required SceneObject notesChallengeWrapper { get; init; }
    public required UIText notesAmountText { get; init; }
    public required UIImage notesLevelIconImage { get; init; }
    public required SceneObject seekChallengeWrapper { get; init; }
    public required UIImage seekLevelIconImage { get; init; }
    public required SceneObject fastChallengeWrapper { get; init; }
    public required UIImage fastLevelIconImage { get; init; }

    /// <summary>Everything of a shown challenge; hidden while the button is a stone.</summary>
    public required SceneObject contentContainer { get; init; }

    /// <summary>What the stone says and shows; hidden while the button shows a challenge.</summary>
    public required SceneObject stoneContainer { get; init; }
    public required UIImage backgroundCloudImage { get; init; }
    public required Sprite backgroundStoneCloudSprite { get; init; }
    public required Sprite backgroundActiveCloudSprite { get; init; }
    public required UIImage stoneBreakMarksImage { get; init; }
    public required Sprite stoneMarks1Sprite { get; init; }
    public required Sprite stoneMarks2Sprite { get; init; }
    public required Sprite stoneMarks3Sprite { get; init; }

    /// <summary>The chips of one tap: images that fly apart from the middle.</summary>
    public required Template breakParticlesEffect { get; init; }
    public required SceneObject shakeContainer { get; init; }
    public required UIImage brokenShine { get; init; }

    /// <summary>
    /// The resting place, read once in OnCreate. Shake offsets from it and not from the current
    /// position, so quick taps with overlapping shakes cannot make the button drift.
    /// </summary>
    public Vector3 originalShakeContainerPos { get; private set; }
    /// <summary>
    /// Taps still needed. SetAsGenerationChallengeButton sets it and tap counts it down; SetData
    /// leaves it alone, because tap does not look at it while a challenge is shown.
    /// </summary>
    public ushort tapsToBreakStone { get; private set; }
    public ChallengeUtils.ChallengeUIInfoData? challenge { get; private set; }

    public bool IsStone => !contentContainer.IsActive;

    /// <summary>
    /// Turns the button into a shown challenge, whatever it was before. Everything that
    /// SetAsGenerationChallengeButton switched must be switched back here, since Break calls this
    /// on a button that was a stone a moment ago.
    /// </summary>
    public void SetData(ChallengeUtils.ChallengeUIInfoData shown)
    {
        challenge = shown;
        var completed = shown.Completed;
        challengeCompletedIcon.SetActive(completed);
        expirationDateText.Object.SetActive(!completed);
        expirationDateWrapper?.SetActive(!completed);
        contentContainer.SetActive(true);
        stoneContainer.SetActive(false);
        stoneBreakMarksImage.Object.SetActive(false);
        backgroundCloudImage.Sprite = backgroundActiveCloudSprite;
        // Each wrapper is set on every call, so a button that is filled again does not keep the
        // wrapper of an earlier kind.
        notesChallengeWrapper.SetActive(shown.type == Kind.Accuracy);
        seekChallengeWrapper.SetActive(shown.type == Kind.Seek);
        fastChallengeWrapper.SetActive(shown.type == Kind.Fast);
        switch (shown.type)
        {
            case Kind.Fast:
                titleText.Text = LocalizationManager.getString("challenge.fast.title");
                fastLevelIconImage.Sprite = shown.levelIconSprite;
                break;
            case Kind.Accuracy:
                titleText.Text = LocalizationManager.getString("challenge.notes.title");
                notesLevelIconImage.Sprite = shown.levelIconSprite;
                // The amount comes from the threshold shared by all accuracy challenges, not from
                // this challenge's data.
                notesAmountText.Text = PlayerCtrl.GenerateAccuracyString(ChallengeUtils.ACCURACY_THRESHOLD_COEF);
                break;
            // Any kind other than Fast and Accuracy gets the seek title and icon here, though
            // seekChallengeWrapper is shown only for Seek itself.
            default:
                titleText.Text = LocalizationManager.getString("challenge.seek.title");
                seekLevelIconImage.Sprite = shown.levelIconSprite;
                break;
        }
        expirationDateText.Text = LocalizationManager.getString(
            "challenge.expirationDate",
            DateTimeUtils.GetDateTimeStringLong(shown.expirationDate)
        );
        pendingNotificationBubbleCtrl.ShowExclamation(!shown.viewed);
    }

    public void SetAsGenerationChallengeButton()
    {
        // Without this, a completed challenge shown earlier would make tap return before it
        // reached the stone.
        challenge = null;
        tapsToBreakStone = TapsToBreak;
        challengeCompletedIcon.SetActive(false);
        expirationDateWrapper?.SetActive(false);
        stoneBreakMarksImage.Object.SetActive(true);
        stoneBreakMarksImage.Sprite = stoneMarks1Sprite;
        contentContainer.SetActive(false);
        stoneContainer.SetActive(true);
        backgroundCloudImage.Sprite = backgroundStoneCloudSprite;
        pendingNotificationBubbleCtrl.Hide();
    }

    public void tap()
    {
        // With no challenge the comparison is null against true, which is false, so a stone passes
        // on to the counting below.
        if (challenge?.Completed == true)
            return;
        if (!IsStone)
        {
            if (challenge is not null)
                OnOpenChallengeDetail?.Invoke(challenge);
            return;
        }
        // The count is a ushort and has no value below 0, so a tap on a spent stone must stop
        // before the decrement.
        if (tapsToBreakStone == 0)
            return;
        // From 5, the first four taps leave 4, 3, 2 and 1 and only shake and chip the stone; the
        // fifth reaches 0 and breaks it.
        if (--tapsToBreakStone == 0)
        {
            Break();
            return;
        }
        Run(Shake());
        Managers.soundManager.PlayTapStoneToBreakSound();
        Chips();
        // The thresholds are 5 * 0.75 = 3.75 and 5 * 0.4 = 2, so 4 left keeps the first cracks, 3
        // and 2 show the second, and 1 shows the third.
        stoneBreakMarksImage.Sprite = MarksFor(tapsToBreakStone);
    }

    /// <summary>The list opens details by its own buttons.</summary>
    public void ShowDetailsPanel() { }

    /// <summary>The cracks for the taps left: the first at the start, the third just before the stone breaks.</summary>
    public Sprite MarksFor(ushort left) =>
        left >= TapsToBreak * SecondCracks ? stoneMarks1Sprite
        : left >= TapsToBreak * ThirdCracks ? stoneMarks2Sprite
        : stoneMarks3Sprite;

    protected override void OnCreate()
    {
        base.OnCreate();
        originalShakeContainerPos = shakeContainer.LocalPosition;
        // Subscribed after the resting place is stored, so no tap can start a shake without it.
        button.OnClick += tap;
    }

    /// <summary>
    /// Runs with tapsToBreakStone at 0. The sound and the shine start before the challenge is
    /// generated, so the player gets them whether or not there is one.
    /// </summary>
    private void Break()
    {
        Managers.soundManager.PlayBundleOpenSound();
        var shine = brokenShine.Object;
        shine.SetActive(true);
        // The growth below leaves the shine at five times its size, so a later break has to start
        // again from one.
        shine.LocalScale = Vector3.One;
        TweenUtils.scale(shine, new Vector3(5), 0.2f);
        brokenShine.Fade(1, 0, 2).OnComplete(() => shine.SetActive(false));
        try
        {
            // The challenge is generated before SetData begins, so when that throws the button is
            // still a stone and only its count and cracks need restoring.
            SetData(ChallengeUtils.GenerateDailyRandomChallenge());
        }
        catch (ChallengeUtils.NoChallengeGeneratedException)
        {
            // Nothing was saved, so the stone comes back whole for another day.
            SetAsGenerationChallengeButton();
            Modals.Inform(
                LocalizationManager.getString("challenge.noDailyChallenge.title"),
                LocalizationManager.getString("challenge.noDailyChallenge.body")
            );
        }
    }

    private System.Collections.IEnumerator Shake()
    {
        // One wait before the first offset and one after each of the four make the shake last
        // about 5 * 0.025 = 0.125 seconds.
        yield return new CustomWaitForSeconds(ShakeStepSeconds);
        for (int i = 0; i < 4; i++)
        {
            shakeContainer.LocalPosition =
                originalShakeContainerPos
                + new Vector3(Chance.Range(-ShakeReach, ShakeReach), Chance.Range(-ShakeReach, ShakeReach), 0);
            yield return new CustomWaitForSeconds(ShakeStepSeconds);
        }
        // Ends exactly at rest; otherwise the last random offset would stay.
        shakeContainer.LocalPosition = originalShakeContainerPos;
    }

    private void Chips()
    {
        var chips = breakParticlesEffect.Instantiate(Object);
        chips.LocalPosition = new Vector3(0, 0, 2);
        chips.LocalEulerAngles = new Vector3(0, 0, Chance.Range(-180f, 180f));
        foreach (var chip in chips.AllBelow<UIImage>())
        {
            chip.Color = ChipsTint;
            // Chips fly straight out from the middle to three times their distance: one at (10, 4)
            // ends at (30, 12), and one at the very middle only fades.
            var away = chip.Object.LocalPosition * 3;
            TweenUtils.moveLocal(chip.Object, away, ChipsSeconds).WithEase(Ease.OutQuad);
            chip.Fade(1, 0, ChipsSeconds);
        }
        // This tween moves nothing and serves as a timer. It lasts as long as the flight and the
        // fade, so the instance is removed once its chips have faded out.
        TweenUtils.value(chips, 0, 1, ChipsSeconds).OnComplete(chips.Destroy);
    }
}
