/*
 * Sets up the level's challenge in init and awards its badge through GotChallengeBadge. Fast and
 * Accuracy are judged when the level is completed, while Seek is won during play, when
 * ChallengeBadgeItemCtrl reports a click on the badge in an open hideout. init and end belong
 * together, since they add and remove the same handlers.
 */
using Kind = Gloamery.Game.Player.ChallengeUtils.ChallengeUIInfoData.TypeOfChallenge;

namespace Gloamery.Game.Gameplay;

/// <summary>Applies the rule of the challenge that the level is played for, and awards its badge.</summary>
public sealed class ChallengeTriggerableElement : MonsterTriggerableElement
{
    public const string ID = "Challenge";

    /// <summary>
    /// At 1.2, 60 seconds of scaled time pass in 50 real seconds.
    /// </summary>
    private const float FastTimeScale = 1.2f;

    private Kind kind;
    private bool gotIt;

    public SceneObject canvas { get; set; } = null!;

    public UIImage badgeImage { get; set; } = null!;

    public UIImage modeImage { get; set; } = null!;

    public Dictionary<Kind, (Sprite Badge, Sprite Mode)> Pictures { get; } = [];

    public SequencePlayer badgeGotDirector { get; set; } = null!;

    public Template seekChallengeTemplate { get; set; } = null!;

    public override bool IsBasic => true;

    public override string GetTriggerableId() => ID;

    public override void init()
    {
        base.init();
        badgeGotDirector.Stop();
        badgeGotDirector.Evaluate(0);
        // Throws before the handlers are added below, so a level started without a challenge
        // leaves none of them behind.
        var challenge =
            GameBundleTransitionParam.Current?.GetChallenge()
            ?? throw new InvalidOperationException("The level was not started for a challenge.");
        kind = challenge.type;
        (badgeImage.Sprite, modeImage.Sprite) = Pictures[kind];
        if (kind == Kind.Fast)
            Managers.timeManager.SetCurrentTimeScale(FastTimeScale);
        else if (kind == Kind.Seek)
            Managers
                .triggerableManager.getTriggerableElement(challenge.triggerableId)
                .PlaceItemInHideout((int)challenge.hideoutIndex, seekChallengeTemplate.Instantiate());
        Managers.gameManager.OnLevelCompleted += OnLevelCompleted;
        CurrentPlayer.OnWakeUp += OnWakeUp;
    }

    public override void end()
    {
        base.end();
        Managers.gameManager.OnLevelCompleted -= OnLevelCompleted;
        CurrentPlayer.OnWakeUp -= OnWakeUp;
    }

    public void GotChallengeBadge()
    {
        // Later calls are dropped, so the badge is recorded and its animation played once per
        // instance.
        if (gotIt)
            return;
        gotIt = true;
        CurrentPlayer.SetChallengeBadgeAsGot();
        badgeGotDirector.Play();
    }

    private void OnLevelCompleted()
    {
        // Finishing is enough for Fast, and Accuracy also passes when exactly on the threshold.
        if (
            kind == Kind.Fast
            || (kind == Kind.Accuracy && CurrentPlayer.GetAccuracyCoef() >= ChallengeUtils.ACCURACY_THRESHOLD_COEF)
        )
            GotChallengeBadge();
    }

    private void OnWakeUp() => canvas.SetActive(false);
}
