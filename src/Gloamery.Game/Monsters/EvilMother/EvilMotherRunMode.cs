/*
 * Stages a corridor run as a small state machine, together with the obstacles that come down it.
 * appear opens the mode and startRunning is the state it falls back to; corner and obstacle calls
 * then raise the pending flags that let dodge judge a swipe. A judged swipe either defeats the
 * current vulnerability or goes to DoScare, and the post-attack calls send an unanswered window
 * the same way. Obstacles are placed in one pass, queued, and recalled in that order, while
 * execute moves them. Three sequence players share the picture: corners and running, secondary
 * shots, and the corridor itself.
 */
using System.Collections;
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

/// <summary>An obstacle of the corridor: it is shown once to be remembered, and comes back to be dodged.</summary>
public sealed class EvilMotherRunObstacleCtrl : Component
{
    /// <summary>Scene units a second at which obstacles come down the corridor, unless the run sets it.</summary>
    public float speed { get; set; } = 20;

    /// <summary>Beats that a remembered obstacle stays in sight.</summary>
    public const int ShownBeats = 6;

    /// <summary>
    /// The pending hide of a remembered obstacle. It is stopped on every new placing, return or
    /// clearing, since an old timer left running would hide the obstacle in the middle of its next
    /// appearance.
    /// </summary>
    private Routine? disappearRoutine;

    /// <summary>
    /// Taken once at creation, before any placing moves the obstacle, so that ClearPlaced has a
    /// resting place to return it to.
    /// </summary>
    public Vector3 originalPos { get; private set; }

    /// <summary>
    /// Stays true when the timer hides the obstacle, so it goes on travelling unseen; only
    /// ClearPlaced ends the movement.
    /// </summary>
    public bool moving { get; private set; }

    protected override void OnCreate() => originalPos = Object.Position;

    /// <summary>
    /// Starts the first, remembered pass from the given mark. The hide timer restarts from zero, so
    /// an obstacle placed twice is in sight for the full time after the second placing.
    /// </summary>
    public void Place(SceneObject origin)
    {
        Object.SetActive(true);
        Object.Position = origin.Position;
        moving = true;
        disappearRoutine?.Stop();
        disappearRoutine = Managers.songManager.Run(DelayedDisappear());
    }

    /// <summary>
    /// Starts the second pass from wherever the caller has put the obstacle. No new hide timer is
    /// started: it remains in sight until ClearPlaced.
    /// </summary>
    public void ResumeMovement()
    {
        disappearRoutine?.Stop();
        Object.SetActive(true);
        moving = true;
    }

    public void ClearPlaced()
    {
        disappearRoutine?.Stop();
        moving = false;
        Object.Position = originalPos;
        Object.SetActive(false);
    }

    /// <summary>
    /// Travel is toward lower Z and scaled by the frame time: at speed 20, a frame of 0.05 seconds
    /// moves the obstacle 1 unit.
    /// </summary>
    public void Execute(float deltaTime)
    {
        if (moving)
            Object.Position -= Vector3.UnitZ * (speed * deltaTime);
    }

    private IEnumerator DelayedDisappear()
    {
        // The wait is counted in beats, so a faster song shows the obstacle for fewer seconds but
        // for the same stretch of music.
        yield return new CustomWaitForSeconds(EvilMotherTriggerableElement.BeatsInSeconds(ShownBeats));
        Object.SetActive(false);
    }
}

/// <summary>
/// The hero runs down a corridor. At a corner he must jump to its side; in an obstacle sequence he watches the
/// obstacles pass and then dodges them again, in the same order and rhythm. Until she gives chase, a failure is only a
/// fall; after it, she catches him.
/// </summary>
public sealed class EvilMotherRunMode : Component, IEvilMotherMode
{
    public const string MotherRun = "RunSlow";
    public const string SisterComeHere = "ComeHere";
    /// <summary>
    /// Also the time during which further swipes are ignored after an obstacle dodge. Echoes spaced
    /// closer than this cannot both be answered, so raise it only with the rhythm of the sequences
    /// in mind.
    /// </summary>
    public const int DodgeBeats = 2;

    public Color frontLightEvilMotherColor { get; set; } = new(0.5f, 0.4f, 1, 1);

    public Color frontLightNormalColor { get; set; } = new(0.7f, 0.7f, 0.7f, 1);

    public bool wasModeSet { get; private set; }

    public SceneObject stage { get; set; } = null!;

    public EvilMotherTriggerableElement evilMotherTriggerable { get; private set; } = null!;

    /// <summary>
    /// Raised by EvilMotherAppear and lowered by appear, so once she gives chase it holds through
    /// later corners and sequences. It chooses between a catch and a fall in both DoScare and
    /// scare.
    /// </summary>
    public bool motherEnabled { get; private set; }

    /// <summary>
    /// The answer to the current corner or echo. dodge resets it to NONE after judging a swipe, so
    /// it must be set anew for each one.
    /// </summary>
    public SwipeDirection expectedSwipeDirection { get; private set; }

    public SceneObject corridor { get; set; } = null!;

    public SceneObject hidePos { get; set; } = null!;

    public SceneObject beforeRunPos { get; set; } = null!;

    public SceneObject startRunPos { get; set; } = null!;

    /// <summary>
    /// The middle lane, to which the hero returns after a dodge. Its Z is also the point that
    /// returning obstacles are timed to reach, so moving it changes their speed.
    /// </summary>
    public SceneObject purrkinRunPos { get; set; } = null!;

    public SceneObject purrkinRunLeftPos { get; set; } = null!;

    public SceneObject purrkinRunRightPos { get; set; } = null!;

    public PointOfView cornersCam { get; set; } = null!;

    public PointOfView secondaryCutsceneCam { get; set; } = null!;

    public PointOfView runningPOV { get; set; } = null!;

    public PointOfView sisterPOV { get; set; } = null!;

    public SceneObject leftObstaclePos { get; set; } = null!;

    public SceneObject rightObstaclePos { get; set; } = null!;

    public SceneObject bottomObstaclePos { get; set; } = null!;

    /// <summary>
    /// Only its Z is used; a returning obstacle keeps the X and Y of its own lane.
    /// </summary>
    public SceneObject arriveStartPos { get; set; } = null!;

    public SequencePlayer cornersDirector { get; set; } = null!;

    public SequencePlayer secondaryDirector { get; set; } = null!;

    /// <summary>Moves the corridor; its last moment shows the crossing.</summary>
    public SequencePlayer corridorDirector { get; set; } = null!;

    public Sequence evilMotherAppearShot { get; set; } = null!;

    public Sequence evilMotherJumpShot { get; set; } = null!;

    public Sequence jumpLeftWithSisterShot { get; set; } = null!;

    public Sequence jumpRightWithSisterShot { get; set; } = null!;

    public Sequence jumpLeftWithoutSisterShot { get; set; } = null!;

    public Sequence jumpRightWithoutSisterShot { get; set; } = null!;

    public Sequence purrkinJumpSuccessLeftShot { get; set; } = null!;

    public Sequence purrkinJumpSuccessRightShot { get; set; } = null!;

    public Sequence runCorridorPurrkinShot { get; set; } = null!;

    public Sequence topObstaclesCameraInShot { get; set; } = null!;

    public Sequence topObstaclesCameraOutShot { get; set; } = null!;

    public Sequence scareCornerWithoutMotherShot { get; set; } = null!;

    public Sequence scareCornerWithMotherShot { get; set; } = null!;

    public Light frontSpotlight { get; set; } = null!;

    public Light obstacleAppearLight { get; set; } = null!;

    public SceneObject sisterWrapper { get; set; } = null!;

    public AnimationCtrl sisterAnimator { get; set; } = null!;

    public List<EvilMotherRunObstacleCtrl> leftObstacles { get; } = [];

    public List<EvilMotherRunObstacleCtrl> rightObstacles { get; } = [];

    public List<EvilMotherRunObstacleCtrl> bottomObstacles { get; } = [];

    /// <summary>
    /// Everything placed in this sequence, kept until ObstaclesCompleted so that it can be moved
    /// and cleared, even after it has left the queue below.
    /// </summary>
    public List<EvilMotherRunObstacleCtrl> placedObstacles { get; } = [];

    /// <summary>
    /// The placed obstacles that have not come back yet, oldest first.
    /// </summary>
    public Queue<EvilMotherRunObstacleCtrl> placedObstaclesQueue { get; } = [];

    /// <summary>
    /// Shuffled afresh for each sequence and emptied as obstacles are placed, so none is used twice
    /// in one sequence.
    /// </summary>
    public Queue<EvilMotherRunObstacleCtrl> currentAvailableLeftObstacles { get; private set; } = [];

    public Queue<EvilMotherRunObstacleCtrl> currentAvailableRightObstacles { get; private set; } = [];

    public Queue<EvilMotherRunObstacleCtrl> currentAvailableBottomObstacles { get; private set; } = [];

    public SceneObject sisterSpotlightTextureLeft { get; set; } = null!;

    public SceneObject sisterSpotlightTextureRight { get; set; } = null!;

    /// <summary>
    /// Cleared by appear, so sisterHelps has to be called after it to have an effect on the run.
    /// </summary>
    public bool isSisterHelping { get; private set; }

    /// <summary>
    /// Lasts from cornerAppeared until the next startRunning, not just until the swipe; meanwhile
    /// dodge treats a swipe as meant for the corner, even if an obstacle sequence is pending too.
    /// </summary>
    public bool pendingCornerMoment { get; private set; }

    /// <summary>The echoes of an obstacle sequence are being dodged.</summary>
    public bool pendingFurnitureMoment { get; private set; }

    /// <summary>
    /// True while an obstacle dodge is being played; AnimateDodge lowers it again.
    /// </summary>
    public bool dodging { get; private set; }

    public bool memorizeObstacleSequenceOn { get; private set; }

    private CameraCtrl Camera => evilMotherTriggerable.getVirtualCamera();

    private SceneObject Body => evilMotherTriggerable.monsterTransform;

    public SwipeDirection GetExpectedSwipeDirection() => expectedSwipeDirection;

    public void init(EvilMotherTriggerableElement evilMotherTriggerable)
    {
        stage.SetActive(false);
        this.evilMotherTriggerable = evilMotherTriggerable;
        obstacleAppearLight.Enabled = false;
        cornersDirector.Enabled = secondaryDirector.Enabled = corridorDirector.Enabled = false;
        corridor.SetActive(false);
        // Faded out at once, so that the fade in appear starts from an invisible corridor.
        Managers.renderManager.FadeObject(corridor, 0, 0);
        sisterSpotlightTextureLeft.SetActive(false);
        sisterSpotlightTextureRight.SetActive(false);
        frontSpotlight.Enabled = false;
    }

    /// <summary>
    /// Sets up the opening picture without enabling the mode: until appear is called, the methods
    /// that check for it still throw.
    /// </summary>
    public void showTransition()
    {
        stage.SetActive(true);
        evilMotherTriggerable.PlaceForAmbientCamera(cornersDirector, cornersCam, runCorridorPurrkinShot, 0);
    }

    /// <summary>
    /// wasModeSet must be raised before startRunning, which throws without it, and motherEnabled
    /// lowered before it, or she would be placed in the chase from the start.
    /// </summary>
    public void appear()
    {
        stage.SetActive(true);
        isSisterHelping = motherEnabled = false;
        wasModeSet = true;
        frontSpotlight.Enabled = true;
        corridor.SetActive(true);
        Managers.renderManager.FadeObject(corridor, 1, Beats(2));
        frontSpotlight.Color = frontLightNormalColor;
        startRunning();
    }

    /// <summary>
    /// Obstacles that are hidden between their two passes are moved here as well.
    /// </summary>
    public void execute(float deltaTime)
    {
        foreach (var obstacle in placedObstacles)
            obstacle.Execute(deltaTime);
    }

    public void EvilMotherAppear()
    {
        CheckModeEnabled();
        motherEnabled = true;
        // While obstacles are being shown she just joins the run, because her own shot would stop
        // the corridor and take the camera away from them.
        if (memorizeObstacleSequenceOn)
        {
            PlaceMotherToRun();
            return;
        }
        StopCorridorAtCrossing();
        PlaySecondary(evilMotherAppearShot);
    }

    /// <summary>
    /// Plays the corner shot with the sister in it, which is why cornerAppeared leaves the shot
    /// alone while she is helping. The corridor stops at the crossing whether she helps or not.
    /// </summary>
    public void sisterWarnIfActive(SwipeDirection direction)
    {
        CheckModeEnabled();
        if (isSisterHelping)
        {
            sisterWrapper.SetActive(true);
            var left = direction == SwipeDirection.LEFT;
            (left ? sisterSpotlightTextureLeft : sisterSpotlightTextureRight).SetActive(true);
            PlayCornerCutscene(left ? jumpLeftWithSisterShot : jumpRightWithSisterShot, false);
            Camera.removePointOfView(runningPOV);
            Camera.addPointOfView(sisterPOV, true);
        }
        StopCorridorAtCrossing();
        sisterAnimator.ForceAnimate(SisterComeHere, 0);
    }

    public void cornerAppeared(SwipeDirection direction)
    {
        CheckModeEnabled();
        // A scare left over from an earlier failure would make dodge reject even the right swipe
        // at this corner.
        evilMotherTriggerable.ClearScared();
        expectedSwipeDirection = direction;
        StopCorridorAtCrossing();
        pendingCornerMoment = true;
        if (!isSisterHelping)
            PlayCornerCutscene(
                direction == SwipeDirection.RIGHT ? jumpRightWithoutSisterShot : jumpLeftWithoutSisterShot,
                false
            );
        if (!motherEnabled)
            return;
        Body.SetPose(beforeRunPos);
        // The camera is left alone here: moving it would clear the points of view and take the
        // picture away from the corner shot.
        PlaySecondary(evilMotherJumpShot, moveCamera: false);
    }

    /// <summary>
    /// Opens the window that dodge checks for; once the corner is pending, a swipe made before this
    /// call counts as a failure, even in the right direction.
    /// </summary>
    public void preAttackDodgeCorner(NoteSongEvent noteEvent) =>
        evilMotherTriggerable.setVulnerabilityFromMode(TriggerableElement.Vulnerability.Dodge, noteEvent);

    public void preAttackDodgeObstacle(NoteSongEvent noteEvent) =>
        evilMotherTriggerable.setVulnerabilityFromMode(TriggerableElement.Vulnerability.Dodge, noteEvent);

    /// <summary>
    /// A corner or an echo whose window closes unanswered makes the hero fall, or be caught. The window itself is
    /// closed by the framework, after this, so that an echo whose window overlaps the next is still answered by it.
    /// </summary>
    public void postAttackCorner()
    {
        // A successful dodge has already called DefeatedFromMode, and that is what keeps an
        // answered window from ending in a scare.
        if (!evilMotherTriggerable.IsCurrentVulnerabilityDefeatedFromMode())
            DoScare();
    }

    public void postAttackObstacle() => postAttackCorner();

    /// <summary>
    /// Called in pairs: the first call opens the showing of the obstacles, the second ends it and
    /// lets swipes count. During the showing startRunning has lowered both pending flags, so swipes
    /// are ignored and cost nothing.
    /// </summary>
    public void ToggleMemorizeObstacleSequence(NoteSongEvent noteEvent)
    {
        CheckModeEnabled();
        memorizeObstacleSequenceOn = !memorizeObstacleSequenceOn;
        if (memorizeObstacleSequenceOn)
        {
            LightUtils.fadeFromZeroToOriginal(obstacleAppearLight, 0);
            // Must come before the camera shot: with her in chase it disables the secondary
            // director, which PlaySecondary then enables again.
            startRunning();
            PlaySecondary(topObstaclesCameraInShot);
            currentAvailableLeftObstacles = BuildRandomQueueFrom(leftObstacles);
            currentAvailableRightObstacles = BuildRandomQueueFrom(rightObstacles);
            currentAvailableBottomObstacles = BuildRandomQueueFrom(bottomObstacles);
            return;
        }
        pendingFurnitureMoment = true;
        LightUtils.fadeFromCurrentToZeroAndDisable(obstacleAppearLight, Beats(2));
        PlaySecondary(topObstaclesCameraOutShot);
    }

    /// <summary>An obstacle on the left is dodged to the right, one on the right to the left, one below with a jump.</summary>
    public void MemorizeObstacle(SwipeDirection direction)
    {
        var (queue, mark) = direction switch
        {
            SwipeDirection.RIGHT => (currentAvailableLeftObstacles, leftObstaclePos),
            SwipeDirection.LEFT => (currentAvailableRightObstacles, rightObstaclePos),
            SwipeDirection.UP => (currentAvailableBottomObstacles, bottomObstaclePos),
            _ => (null, null),
        };
        // Another direction, or a lane with no obstacles left, places nothing and queues nothing,
        // so no echo will come back for it.
        if (queue is null || mark is null || !queue.TryDequeue(out var obstacle))
            return;
        obstacle.Place(mark);
        placedObstaclesQueue.Enqueue(obstacle);
        placedObstacles.Add(obstacle);
    }

    public static void PreMemorizeObstacle(SwipeDirection direction) { }

    public void ObstacleAboutToArrive()
    {
        // Obstacles return first in, first out: if a left one and then a low one were shown, the
        // left one comes back first. An empty queue is ignored.
        if (!placedObstaclesQueue.TryDequeue(out var obstacle))
            return;
        // The obstacle has drifted along Z while hidden, so only that coordinate is set again.
        var at = obstacle.Object.Position;
        obstacle.Object.Position = new Vector3(at.X, at.Y, arriveStartPos.Position.Z);
        // It comes down the corridor at the pace that brings it to the hero on its note, whatever the tempo.
        obstacle.speed =
            (arriveStartPos.Position.Z - purrkinRunPos.Position.Z)
            / EvilMotherTriggerableElement.BeatsInSeconds(EvilMotherTriggerableElement.ObstacleArrivingLead / 4f);
        // Position and speed must both be set by now. With 60 units between the marks and a lead
        // of 2 seconds, the speed is 30; the start must have the greater Z, as movement lowers it.
        obstacle.ResumeMovement();
    }

    /// <summary>
    /// Gives only the answer; the window for it is opened separately by preAttackDodgeObstacle.
    /// </summary>
    public void SetObstaclePosToDodge(SwipeDirection direction)
    {
        CheckModeEnabled();
        expectedSwipeDirection = direction;
    }

    public void ObstaclesCompleted()
    {
        // May be called after the mode has disappeared: running again would then throw, but the
        // obstacles are still put away.
        if (wasModeSet)
            startRunning();
        foreach (var obstacle in placedObstacles)
            obstacle.ClearPlaced();
        placedObstacles.Clear();
        placedObstaclesQueue.Clear();
    }

    public void dodge(SwipeDirection direction)
    {
        // Swipes with nothing to answer, or during a dodge already under way, are dropped without
        // penalty.
        if (!(pendingCornerMoment || pendingFurnitureMoment) || dodging)
            return;
        var boss = evilMotherTriggerable;
        // Each of these fails the hero: a window already answered, a scare in progress, the wrong
        // side, or a swipe outside the window. At a corner expecting LEFT, a first LEFT in time
        // succeeds, but a second is compared with NONE and goes to DoScare.
        if (
            boss.IsCurrentVulnerabilityDefeatedFromMode()
            || boss.scared
            || direction != expectedSwipeDirection
            || !boss.isVulnerableFromMode(TriggerableElement.Vulnerability.Dodge)
        )
            DoScare();
        else
        {
            boss.applyNotesFromMode();
            EvilMotherTriggerableElement.PlayReaction("QuickSwipe");
            boss.DefeatedFromMode();
            if (pendingCornerMoment)
                PlayCornerCutscene(
                    direction == SwipeDirection.RIGHT ? purrkinJumpSuccessRightShot : purrkinJumpSuccessLeftShot,
                    false
                );
            else
            {
                // Raised before the routine starts, so no other swipe can be judged in between.
                // The corner jump does not raise it.
                dodging = true;
                boss.StartRoutine(AnimateDodge(direction));
            }
        }
        expectedSwipeDirection = SwipeDirection.NONE;
    }

    /// <summary>
    /// Shows the failure that DoScare has asked for. Its choice of shot must match the one there,
    /// where the duration is taken from the same sequence.
    /// </summary>
    public void scare()
    {
        CheckModeEnabled();
        if (motherEnabled)
        {
            PlayCornerCutscene(scareCornerWithMotherShot, false);
            evilMotherTriggerable.PlayCatchSound();
        }
        else
        {
            PlayCornerCutscene(scareCornerWithoutMotherShot, false);
            EvilMotherTriggerableElement.PlayReaction("BodyFall");
        }
        secondaryDirector.Enabled = false;
        // Frozen where it stands rather than at the crossing, since an obstacle can bring him down
        // anywhere along the corridor.
        StopCorridor();
    }

    public void disappear()
    {
        // From here on the methods that call CheckModeEnabled throw until the next appear.
        wasModeSet = false;
        Managers.renderManager.FadeObject(corridor, 0, Beats(1));
        frontSpotlight.Enabled = false;
        cornersDirector.Enabled = secondaryDirector.Enabled = corridorDirector.Enabled = false;
        sisterSpotlightTextureLeft.SetActive(false);
        sisterSpotlightTextureRight.SetActive(false);
        sisterWrapper.SetActive(false);
    }

    public void sisterHelps() => isSisterHelping = true;

    public void reset() { }

    public void preAttack(NoteSongEvent noteEvent) { }

    public void attack() { }

    public void postAttack() { }

    public void hideTransition(float transitionDuration) { }

    public void AfterScare() { }

    /// <summary>
    /// Brings the scene back to plain running from any corner, shot or scare, and closes both
    /// pending moments. It serves the start of the mode, the start of a showing and the end of the
    /// echoes.
    /// </summary>
    private void startRunning()
    {
        pendingFurnitureMoment = false;
        CheckModeEnabled();
        evilMotherTriggerable.ClearScared();
        PlayCornerCutscene(runCorridorPurrkinShot, true);
        pendingCornerMoment = false;
        LightUtils.fadeFromZeroToOriginal(frontSpotlight, Beats(1));
        evilMotherTriggerable.AnimateHeroFromMode(HeroState.Run);
        corridorDirector.Enabled = true;
        // Rewinds first, because a stop at the crossing leaves the corridor at its last moment.
        corridorDirector.Evaluate(0);
        corridorDirector.Play();
        sisterSpotlightTextureLeft.SetActive(false);
        sisterSpotlightTextureRight.SetActive(false);
        // She is put out of the way by default; PlaceMotherToRun below moves her again if she is
        // in chase.
        Body.SetPose(hidePos);
        evilMotherTriggerable.SetPurrkinPos(beforeRunPos);
        if (motherEnabled)
        {
            secondaryDirector.Enabled = false;
            PlaceMotherToRun();
        }
        else
            frontSpotlight.Color = frontLightNormalColor;
    }

    private void PlaceMotherToRun()
    {
        Body.SetActive(true);
        frontSpotlight.Color = frontLightEvilMotherColor;
        Body.SetPose(startRunPos);
        evilMotherTriggerable.Animate(MotherRun, 0);
    }

    /// <summary>
    /// Throws instead of ignoring the call, so that an event arriving outside appear and disappear
    /// is noticed.
    /// </summary>
    private void CheckModeEnabled()
    {
        if (!wasModeSet)
            throw new InvalidOperationException("Mode not enabled: " + Object.Name);
    }

    private void PlayCornerCutscene(Sequence shot, bool loop) =>
        evilMotherTriggerable.PlayAmbientCamera(cornersDirector, cornersCam, shot, loop);

    /// <summary>
    /// With moveCamera the secondary point of view replaces all others; without it the shot plays
    /// under the current camera. The player is enabled each time because running, scares and
    /// leaving the mode switch it off.
    /// </summary>
    private void PlaySecondary(Sequence shot, bool moveCamera = true)
    {
        if (moveCamera)
        {
            Camera.clearPOVs();
            Camera.addPointOfView(secondaryCutsceneCam, false);
        }
        secondaryDirector.Enabled = true;
        secondaryDirector.Sequence = shot;
        secondaryDirector.Evaluate(0);
        secondaryDirector.Play();
    }

    /// <summary>
    /// Pausing alone would leave the corridor wherever it was; evaluating its end brings the
    /// crossing into view. Without a sequence it evaluates 0.
    /// </summary>
    private void StopCorridorAtCrossing()
    {
        corridorDirector.Pause();
        corridorDirector.Evaluate(corridorDirector.Sequence?.Duration ?? 0);
    }

    private void StopCorridor()
    {
        corridorDirector.Pause();
        corridorDirector.Evaluate(corridorDirector.Position);
    }

    private void DoScare()
    {
        if (motherEnabled)
            evilMotherTriggerable.scareIfMonsterIsAbleToDoSo(true, scareCornerWithMotherShot.Duration);
        else
            evilMotherTriggerable.doFakeScare(scareCornerWithoutMotherShot.Duration);
    }

    private static Queue<EvilMotherRunObstacleCtrl> BuildRandomQueueFrom(List<EvilMotherRunObstacleCtrl> source)
    {
        // Draws from a copy, so the mode's own list stays whole for the next sequence. With three
        // obstacles it picks among 3, then 2, then 1, so each enters the queue once; an empty list
        // gives an empty queue.
        var remaining = new List<EvilMotherRunObstacleCtrl>(source);
        var queue = new Queue<EvilMotherRunObstacleCtrl>();
        while (remaining.Count > 0)
        {
            var index = Chance.Range(0, remaining.Count);
            queue.Enqueue(remaining[index]);
            remaining.RemoveAt(index);
        }
        return queue;
    }

    private IEnumerator AnimateDodge(SwipeDirection direction)
    {
        switch (direction)
        {
            case SwipeDirection.RIGHT:
                evilMotherTriggerable.SetPurrkinPos(purrkinRunRightPos);
                evilMotherTriggerable.ForceHeroAnimation(HeroState.RunDodgeRight);
                break;
            case SwipeDirection.LEFT:
                evilMotherTriggerable.SetPurrkinPos(purrkinRunLeftPos);
                evilMotherTriggerable.ForceHeroAnimation(HeroState.RunDodgeLeft);
                break;
            // A jump keeps the hero in his lane, so only the animation changes.
            case SwipeDirection.UP:
                evilMotherTriggerable.ForceHeroAnimation(HeroState.RunJump);
                break;
        }
        // At half a second a beat, swipes stay locked for 1 second; then he is back in the middle
        // lane before the next one can be judged.
        yield return new CustomWaitForSeconds(Beats(DodgeBeats));
        evilMotherTriggerable.SetPurrkinPos(purrkinRunPos);
        dodging = false;
    }

    private static float Beats(float count) => EvilMotherTriggerableElement.BeatsInSeconds(count);
}
