using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

/// <summary>
/// She reaches for the hero three times, a claw every 8 quarter beats, and each claw is answered with a swipe to the
/// right. The sister, when she comes, shields him instead.
/// </summary>
public sealed class EvilMotherClawsMode : Component, IEvilMotherMode
{
    public const string ClawAppear = "ClawAppear";
    public const string SisterProtect = "Protect";

    private const float FlashIn = 0.1f;

    // The veil goes no further than this, so that the scare is still seen through it.
    private const float FlashOpacity = 0.45f;
    private const float FlashOut = 0.25f;

    public EvilMotherTriggerableElement evilMotherTriggerable { get; private set; } = null!;

    public SceneObject stage { get; set; } = null!;

    /// <summary>A red veil over the whole screen: the flash of a claw that lands.</summary>
    public UIImage redImage { get; set; } = null!;

    public SceneObject purrkinBasePos { get; set; } = null!;

    public SceneObject dodgePos1 { get; set; } = null!;

    public SceneObject dodgePos2 { get; set; } = null!;

    public SceneObject sisterHelpPos { get; set; } = null!;

    public SceneObject sisterWrapper { get; set; } = null!;

    public AnimationCtrl sisterAnimation { get; set; } = null!;

    public SequencePlayer sisterShieldDirector { get; set; } = null!;

    public Light clawsLight { get; set; } = null!;

    public SceneObject baseCamFirstPos { get; set; } = null!;

    public SceneObject baseCamPos1 { get; set; } = null!;

    public PointOfView clawCutscenePOV { get; set; } = null!;

    /// <summary>Plays the claws' own shot, which the stage sets.</summary>
    public SequencePlayer clawsDirector { get; set; } = null!;

    public UIImage? black { get; set; }

    public SwipeDirection expectedSwipeDirection { get; private set; }

    public bool isSisterHelping { get; private set; }

    /// <summary>Which of the two dodge places the next good swipe sends the hero to.</summary>
    public bool switchDodgePos { get; private set; }

    private Tween? currentLightTween;

    private CameraCtrl Camera => evilMotherTriggerable.getVirtualCamera();

    public void init(EvilMotherTriggerableElement evilMotherTriggerable)
    {
        sisterShieldDirector.Object.SetActive(false);
        this.evilMotherTriggerable = evilMotherTriggerable;
        clawsLight.Enabled = false;
        redImage.Alpha = 0;
        stage.SetActive(false);
    }

    /// <summary>Her stage comes up with the transition, so that the stage is there while the camera glides to it.</summary>
    public void showTransition()
    {
        stage.SetActive(true);
        Camera.clearPOVs();
        Camera.setBasePos(baseCamPos1, true);
        Camera.addPointOfView(clawCutscenePOV, true);
    }

    public void appear()
    {
        black?.Enabled = false;
        evilMotherTriggerable.monsterTransform.SetActive(true);
        sisterWrapper.SetActive(false);
        isSisterHelping = false;
        stage.SetActive(true);
        evilMotherTriggerable.SetPurrkinPos(purrkinBasePos);
        evilMotherTriggerable.AnimateHeroFromMode(HeroState.Float);
        currentLightTween?.Cancel();
        currentLightTween = null;
        LightUtils.fadeFromZeroToOriginal(clawsLight, EvilMotherTriggerableElement.BeatsInSeconds(1));
        expectedSwipeDirection = SwipeDirection.RIGHT;
        evilMotherTriggerable.Animate(ClawAppear, 0);
        clawsDirector.Enabled = true;
        clawsDirector.Evaluate(0);
        clawsDirector.Play();
    }

    public void preAttack(NoteSongEvent noteEvent) =>
        evilMotherTriggerable.setVulnerabilityFromMode(TriggerableElement.Vulnerability.Dodge, noteEvent);

    public void attack()
    {
        if (!isSisterHelping)
            return;
        sisterShieldDirector.Object.SetActive(true);
        sisterShieldDirector.Evaluate(0);
        sisterShieldDirector.Play();
    }

    public void dodge(SwipeDirection direction)
    {
        if (isSisterHelping)
            return;
        var boss = evilMotherTriggerable;
        if (
            boss.IsCurrentVulnerabilityDefeatedFromMode()
            || !boss.isVulnerableFromMode(TriggerableElement.Vulnerability.Dodge)
            || direction != expectedSwipeDirection
        )
        {
            boss.doScareIf(true, MonsterTriggerableElement.DefaultScareDuration);
            return;
        }
        boss.applyNotesFromMode();
        boss.DefeatedFromMode();
        EvilMotherTriggerableElement.PlayReaction("QuickSwipe");
        boss.MoveVirtualPurrkin((switchDodgePos ? dodgePos1 : dodgePos2).Position, Beats(1));
        switchDodgePos = !switchDodgePos;
    }

    public void postAttack()
    {
        var boss = evilMotherTriggerable;
        if (!boss.IsCurrentVulnerabilityDefeatedFromMode() && !boss.scared && !isSisterHelping)
            boss.doScareIf(true, MonsterTriggerableElement.DefaultScareDuration);
    }

    public void sisterHelps()
    {
        sisterWrapper.SetActive(true);
        sisterWrapper.SetPose(sisterHelpPos);
        isSisterHelping = true;
        sisterAnimation.ForceAnimate(SisterProtect, 0);
    }

    /// <summary>A claw that lands is seen, not heard: only the red flash marks it.</summary>
    public void scare()
    {
        redImage.Enabled = true;
        TweenUtils.cancel(redImage.Object);
        TweenUtils.value(redImage.Object, 0, FlashOpacity, FlashIn).OnStep(alpha => redImage.Alpha = alpha);
    }

    public void AfterScare()
    {
        TweenUtils.cancel(redImage.Object);
        TweenUtils.value(redImage.Object, redImage.Alpha, 0, FlashOut).OnStep(alpha => redImage.Alpha = alpha);
    }

    public void reset() => Camera.setBasePos(baseCamFirstPos, false);

    public void disappear()
    {
        clawsDirector.Stop();
        clawsDirector.Enabled = false;
        currentLightTween = LightUtils.fadeFromCurrentToZeroAndDisable(
            clawsLight,
            EvilMotherTriggerableElement.BeatsInSeconds(4)
        );
    }

    public void hideTransition(float transitionDuration) { }

    private static float Beats(float count) => EvilMotherTriggerableElement.BeatsInSeconds(count);
}
