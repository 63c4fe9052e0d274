using System.Collections;
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

/// <summary>One hiding place of the ring, with the marks and shots of arriving in it and leaving it.</summary>
public sealed class EvilMotherHideAndSeekHideoutCtrl : Component
{
    public SceneObject purrkinPos { get; set; } = null!;

    /// <summary>Where a runner coming from the right starts.</summary>
    public SceneObject warnRightStartPos { get; set; } = null!;

    /// <summary>Where a runner coming from the left starts.</summary>
    public SceneObject warnLeftStartPos { get; set; } = null!;

    public SceneObject waitingCamBasePos { get; set; } = null!;

    public SceneObject evilMotherScareInitPos { get; set; } = null!;

    public SceneObject purrkinScareInitPos { get; set; } = null!;

    public SequencePlayer director { get; set; } = null!;

    public Sequence startRightShot { get; set; } = null!;

    public Sequence startLeftShot { get; set; } = null!;

    public Sequence goToRightShot { get; set; } = null!;

    public Sequence goToLeftShot { get; set; } = null!;

    public PointOfView cameraPOV { get; set; } = null!;

    /// <summary>The catches staged at this hideout, when it has its own; otherwise the mode's are played here.</summary>
    public Sequence? scareFromLeftShot { get; set; }

    public Sequence? scareFromRightShot { get; set; }
}

/// <summary>A figure that runs past the hideouts: a harmless decoy, or her own shadow.</summary>
public sealed class EvilMotherHideAndSeekWarnCharCtrl : Component
{
    public AnimationCtrl animationCtrl { get; set; } = null!;

    public string runAnimationName { get; set; } = "Run";
}

/// <summary>
/// The hero hides in a ring of hiding places while figures run past. Only when she herself comes does he flee, away
/// from her side, to the next hiding place; a swipe at anything else gives him away.
/// </summary>
public sealed class EvilMotherHideAndSeekMode : Component, IEvilMotherMode
{
    /// <summary>Beats that the hero takes to reach the next hideout, and that a runner runs.</summary>
    public const int MoveBeats = 6;
    public const int RunBeats = 7;
    public const int WaitingShotBeats = 5;

    public EvilMotherTriggerableElement evilMotherTriggerable { get; private set; } = null!;

    /// <summary>Scene units a second.</summary>
    public float warnCharSpeed { get; set; } = 10;

    /// <summary>
    /// How far a runner goes in its run, when the scene gives it: its speed then follows the song's tempo, so that it
    /// passes the hideout at the same moment of the music whatever the tempo.
    /// </summary>
    public float runDistance { get; set; }

    public bool wasModeSet { get; private set; }

    public UIImage? black { get; set; }

    public SceneObject stage { get; set; } = null!;

    public EvilMotherHideAndSeekWarnCharCtrl evilMotherWarnChar { get; set; } = null!;

    public List<EvilMotherHideAndSeekWarnCharCtrl> fakeWarnCharacters { get; } = [];

    public List<EvilMotherHideAndSeekWarnCharCtrl> runningCharacters { get; } = [];

    public Sequence scareShotFromRight { get; set; } = null!;

    public Sequence scareShotFromLeft { get; set; } = null!;

    public List<EvilMotherHideAndSeekHideoutCtrl> hideoutCtrls { get; } = [];

    public int currentHideoutIndex { get; private set; }

    public bool transitioning { get; private set; }

    /// <summary>The swipe that her warning asks for; NONE while none is pending.</summary>
    public SwipeDirection expectedSwipe { get; private set; } = SwipeDirection.NONE;

    public SwipeDirection lastSwipe { get; private set; }

    // Whether she has caught the hero since her last attack, which then earns him nothing.
    private bool caughtSinceLastAttack;
    private Routine? waitingRoutine;

    private CameraCtrl Camera => evilMotherTriggerable.getVirtualCamera();

    public EvilMotherHideAndSeekHideoutCtrl GetCurrentHideout() => hideoutCtrls[currentHideoutIndex];

    public static bool hasSucceeded() => true;

    public void init(EvilMotherTriggerableElement evilMotherTriggerable)
    {
        this.evilMotherTriggerable = evilMotherTriggerable;
        stage.SetActive(false);
    }

    public void showTransition()
    {
        stage.SetActive(true);
        evilMotherTriggerable.SetPurrkinPos(GetCurrentHideout().purrkinPos);
    }

    public void appear()
    {
        wasModeSet = true;
        caughtSinceLastAttack = false;
        stage.SetActive(true);
        evilMotherTriggerable.monsterTransform.LocalScale = Vector3.One;
        ShowHideout(GetCurrentHideout(), false);
    }

    public void Execute(float deltaTime)
    {
        foreach (var runner in runningCharacters)
            runner.Object.Position += runner.Object.Forward * (warnCharSpeed * deltaTime);
    }

    public void FakeWarn(SwipeDirection swipeDir)
    {
        if (fakeWarnCharacters.Count == 0)
            return;
        var decoy = fakeWarnCharacters[Chance.Range(0, fakeWarnCharacters.Count)];
        fakeWarnCharacters.Remove(decoy);
        SetCharToRunForWarn(swipeDir, decoy);
    }

    public void MotherWarn(SwipeDirection swipeDir)
    {
        expectedSwipe = swipeDir;
        SetCharToRunForWarn(swipeDir, evilMotherWarnChar);
    }

    /// <summary>A runner coming from the left asks the hero to flee right, and the other way round.</summary>
    public void SetCharToRunForWarn(SwipeDirection swipeDir, EvilMotherHideAndSeekWarnCharCtrl character)
    {
        if (runningCharacters.Contains(character))
            return;
        var hideout = GetCurrentHideout();
        var start = swipeDir == SwipeDirection.RIGHT ? hideout.warnLeftStartPos : hideout.warnRightStartPos;
        character.Object.SetActive(true);
        runningCharacters.Add(character);
        character.animationCtrl.ForceAnimate(character.runAnimationName, 0);
        character.Object.SetPose(start);
        if (runDistance > 0)
            warnCharSpeed = runDistance / EvilMotherTriggerableElement.BeatsInSeconds(RunBeats);
        evilMotherTriggerable.StartRoutine(StopRunningWarnRoutine(character));
    }

    public void dodge(SwipeDirection direction)
    {
        if (transitioning)
            return;
        lastSwipe = direction;
        if (direction == expectedSwipe)
        {
            LeaveHideout(direction == SwipeDirection.RIGHT);
            evilMotherTriggerable.ForceApplyNotesPerfectFromMode();
        }
        else
            evilMotherTriggerable.scareIfMonsterIsAbleToDoSo(
                true,
                (direction == SwipeDirection.LEFT ? scareShotFromLeft : scareShotFromRight).Duration
            );
        expectedSwipe = SwipeDirection.NONE;
    }

    /// <summary>
    /// Her attack: a warning still unanswered gets the hero caught. Otherwise he has avoided her, by fleeing from her
    /// warning or by staying hidden while only toys ran past, and earns a note; a catch on the way, for a wrong
    /// swipe, earns none.
    /// </summary>
    public void postAttack()
    {
        var caught = evilMotherTriggerable.scareIfMonsterIsAbleToDoSo(
            expectedSwipe != SwipeDirection.NONE,
            GetCurrentHideout().director.Sequence?.Duration ?? MonsterTriggerableElement.DefaultScareDuration
        );
        if (!caught && !caughtSinceLastAttack)
            evilMotherTriggerable.AttackAvoided();
        caughtSinceLastAttack = false;
    }

    public void scare()
    {
        foreach (var decoy in fakeWarnCharacters)
            decoy.Object.SetActive(false);
        evilMotherWarnChar.Object.SetActive(true);
        var comingFromLeft =
            expectedSwipe != SwipeDirection.NONE
                ? expectedSwipe == SwipeDirection.RIGHT
                : lastSwipe != SwipeDirection.RIGHT;
        PlayHideoutScare(GetCurrentHideout(), comingFromLeft);
        evilMotherTriggerable.PlayCatchSound();
        // The catch answers the warning: it must not be held against the hero again at the next runner.
        expectedSwipe = SwipeDirection.NONE;
        caughtSinceLastAttack = true;
    }

    public void reset()
    {
        if (!wasModeSet)
            return;
        evilMotherTriggerable.ClearScared();
        evilMotherWarnChar.Object.SetActive(false);
        ShowHideout(GetCurrentHideout(), true);
    }

    public void disappear()
    {
        wasModeSet = false;
        foreach (var hideout in hideoutCtrls)
            hideout.director.Enabled = false;
        black?.Color = new Color(0, 0, 0, 0);
        Camera.clearPOVs();
    }

    public void preAttack(NoteSongEvent noteEvent) { }

    public void attack() { }

    public void hideTransition(float transitionDuration) { }

    public void sisterHelps() { }

    public void AfterScare() { }

    private void ShowHideout(EvilMotherHideAndSeekHideoutCtrl hideout, bool lastHideoutLeftFromRight)
    {
        evilMotherTriggerable.SetPurrkinPos(hideout.purrkinPos);
        evilMotherTriggerable.AnimateHeroFromMode(HeroState.Afraid);
        PlayHideoutShot(hideout, lastHideoutLeftFromRight ? hideout.startLeftShot : hideout.startRightShot);
        evilMotherTriggerable.StopRoutine(waitingRoutine);
        waitingRoutine = evilMotherTriggerable.StartRoutine(AnimateWaitingShot());
    }

    private void PlayHideoutShot(EvilMotherHideAndSeekHideoutCtrl hideout, Sequence shot) =>
        evilMotherTriggerable.PlayAmbientCamera(hideout.director, hideout.cameraPOV, shot, loop: false, cut: false);

    private void LeaveHideout(bool isDirectionRight)
    {
        evilMotherTriggerable.StopRoutine(waitingRoutine);
        EvilMotherTriggerableElement.PlayReaction("LeaveHideout");
        transitioning = true;
        var hideout = GetCurrentHideout();
        PlayLeaveHideoutShot(hideout, isDirectionRight ? hideout.goToRightShot : hideout.goToLeftShot);
        evilMotherTriggerable.StartRoutine(PlayNewHideoutTransitionRoutine(isDirectionRight));
    }

    private void PlayLeaveHideoutShot(EvilMotherHideAndSeekHideoutCtrl hideout, Sequence shot)
    {
        evilMotherTriggerable.monsterTransform.SetPose(hideout.evilMotherScareInitPos);
        evilMotherTriggerable.SetPurrkinPos(hideout.purrkinScareInitPos);
        PlayHideoutShot(hideout, shot);
    }

    private void PlayHideoutScare(EvilMotherHideAndSeekHideoutCtrl hideout, bool comingFromLeft)
    {
        evilMotherTriggerable.StopRoutine(waitingRoutine);
        PlayLeaveHideoutShot(
            hideout,
            comingFromLeft
                ? hideout.scareFromLeftShot ?? scareShotFromLeft
                : hideout.scareFromRightShot ?? scareShotFromRight
        );
    }

    /// <summary>Right goes back one place in the ring, left on one; the ring closes at both ends.</summary>
    private void JumpToHideout(bool right)
    {
        GetCurrentHideout().director.Enabled = false;
        var count = hideoutCtrls.Count;
        currentHideoutIndex = (currentHideoutIndex + (right ? count - 1 : 1)) % count;
        transitioning = false;
        ShowHideout(GetCurrentHideout(), right);
    }

    private IEnumerator PlayNewHideoutTransitionRoutine(bool jumpToRight)
    {
        yield return new CustomWaitForSeconds(EvilMotherTriggerableElement.BeatsInSeconds(MoveBeats));
        JumpToHideout(jumpToRight);
    }

    private IEnumerator StopRunningWarnRoutine(EvilMotherHideAndSeekWarnCharCtrl character)
    {
        yield return new CustomWaitForSeconds(EvilMotherTriggerableElement.BeatsInSeconds(RunBeats));
        if (character != evilMotherWarnChar)
        {
            fakeWarnCharacters.Add(character);
            character.Object.SetActive(false);
        }
        runningCharacters.Remove(character);
    }

    private IEnumerator AnimateWaitingShot()
    {
        yield return new CustomWaitForSeconds(EvilMotherTriggerableElement.BeatsInSeconds(WaitingShotBeats));
        if (!evilMotherTriggerable.IsCurrentMode(this))
            yield break;
        Camera.clearPOVs();
        Camera.setBasePos(GetCurrentHideout().waitingCamBasePos, false);
        Camera.addPointOfView(evilMotherTriggerable.HeroPointOfView, false);
    }
}
