/*
 * Plays a round of hiding and moving behind three pieces of furniture. appear puts the hero at
 * spot 0 with the mother looking left; PreMotherLookSound and motherLook then keep
 * motherLookingAtLeft, which isItSafeToJump weighs against currentPurrkinPos. dodge turns that
 * answer into jumpToNextFurniture or purrkinDetected, and attack ends the round with a success
 * shot or a scare. While the sister helps, swipes are ignored and motherLook starts her jumps by a
 * countdown. reset has to run between rounds, since appear clears neither the position nor
 * success.
 */
using System.Collections;
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

/// <summary>One piece of furniture of the foreground row, with the marks of those who hide behind it.</summary>
public sealed class FurnitureWrapperCtrl : Component
{
    public SceneObject purrkinSpot { get; set; } = null!;

    public SceneObject? dollSpot { get; set; }

    /// <summary>Where the sister crouches, a little behind and to the left of the hero's mark.</summary>
    public Vector3 SisterPos => purrkinSpot.Position + 0.25f * purrkinSpot.Forward - 0.4f * purrkinSpot.Right;
}

/// <summary>
/// The hero hides behind a row of three pieces of furniture while she turns her head from side to side. A swipe right
/// takes him to the next one, but only while she looks away from where he is; he must reach the last before her attack.
/// </summary>
public sealed class EvilMotherForegroundMode : Component, IEvilMotherMode
{
    /// <summary>
    /// The last spot is therefore index 2. isItSafeToJump and WrongJumpShot have cases for spots 0
    /// and 1 only, so a longer row needs new cases there, or he could not leave spot 2.
    /// </summary>
    public const ushort MAX_FURNITURES_IN_SEQUENCE = 3;
    public const string LookLeft = "LookLeft";
    public const string LookRight = "LookRight";
    public const string SisterHide = "FurnitureHide2";
    public const string SisterJump = "FurnitureJump";

    /// <summary>Under this many beats the attack plays the short success shot.</summary>
    public const float LongSuccessBeats = 10;

    private const float CameraRoll = 3;

    public EvilMotherTriggerableElement evilMotherTriggerable { get; private set; } = null!;

    /// <summary>
    /// Set on reaching the last spot and cleared only by reset. While it holds, swipes, further
    /// jumps and scares are ignored.
    /// </summary>
    public bool success { get; private set; }

    /// <summary>
    /// Index into currentFurniturePlacementList, 0 to 2. Jumps stop once success is set, which
    /// keeps it inside the list.
    /// </summary>
    public int currentPurrkinPos { get; private set; }

    /// <summary>
    /// A full run needs a right look and then a left one: a swipe while this is false leads from
    /// spot 0 to 1, and a swipe while it is true from 1 to 2.
    /// </summary>
    public bool motherLookingAtLeft { get; private set; }

    public bool isSisterHelping { get; private set; }

    /// <summary>
    /// Tells scare which shot to play: the one for the spot where he was caught if set, the time-up
    /// shot if not.
    /// </summary>
    public bool scareBecauseWrongJump { get; private set; }

    /// <summary>Safe head turns still to pass before the sister's next jump; it runs across the whole level.</summary>
    public uint sisterJumpCooldown { get; private set; } = 5;

    public SceneObject sisterWrapper { get; set; } = null!;

    public AnimationCtrl sisterAnimation { get; set; } = null!;

    public UIImage? blackScreen { get; set; }

    public SceneObject outOfScreenPurrkinPos { get; set; } = null!;

    public SceneObject purrkinPositionDuringSisterHelp { get; set; } = null!;

    public SequencePlayer cutscenesDirector { get; set; } = null!;

    public Sequence sisterIntroShot { get; set; } = null!;

    public Sequence successSequenceShortShot { get; set; } = null!;

    public Sequence successSequenceLongShot { get; set; } = null!;

    public Sequence wrongJump1Shot { get; set; } = null!;

    public Sequence wrongJump2Shot { get; set; } = null!;

    public Sequence timeUpShot { get; set; } = null!;

    public Sequence ambientShot { get; set; } = null!;

    public PointOfView shotsCamPOV { get; set; } = null!;

    /// <summary>Where her body and the hero's marker stand as each of the shots begins.</summary>
    public SceneObject evilMotherCutscenePos { get; set; } = null!;

    public SceneObject purrkinCutscenePos { get; set; } = null!;

    /// <summary>
    /// Needs at least three entries, in the order in which he passes them.
    /// </summary>
    public List<FurnitureWrapperCtrl> currentFurniturePlacementList { get; } = [];

    public SceneObject cameraBasePos1 { get; set; } = null!;

    public SceneObject cameraBasePos2 { get; set; } = null!;

    public SceneObject cameraBasePosSuccess { get; set; } = null!;

    public PointOfView middlePOV { get; set; } = null!;

    public PointOfView sisterPOV { get; set; } = null!;

    public SceneObject motherLurkingPos1 { get; set; } = null!;

    public SceneObject motherSpotLightTexture { get; set; } = null!;

    public SceneObject stage { get; set; } = null!;

    public Light foregroundLightPurrkin { get; set; } = null!;

    public List<Light> motherLurkLights { get; } = [];

    public float attackDurationInSeconds { get; private set; }

    private Routine? currentVictoryRoutine;

    private CameraCtrl Camera => evilMotherTriggerable.getVirtualCamera();

    private SceneObject Body => evilMotherTriggerable.monsterTransform;

    public void init(EvilMotherTriggerableElement evilMotherTriggerable)
    {
        // Stored first, because Camera and Body both reach their objects through it.
        this.evilMotherTriggerable = evilMotherTriggerable;
        foregroundLightPurrkin.Enabled = false;
        motherSpotLightTexture.SetActive(false);
        motherLurkLights.ForEach(light => light.Enabled = false);
        stage.SetActive(false);
    }

    // The parlour lies far from the other modes' stages: the picture cuts to it, where a glide would cross the empty night.
    public void showTransition()
    {
        stage.SetActive(true);
        Camera.clearPOVs();
        Camera.SetZRotation(CameraRoll, true);
        Camera.setBasePos(cameraBasePos1, true);
        Camera.addPointOfView(middlePOV, true);
    }

    public void appear()
    {
        evilMotherTriggerable.ClearScared();
        stage.SetActive(true);
        FadeBlack(off: false);
        cutscenesDirector.Enabled = false;
        // A victory routine that is still waiting would send the hero off the screen after he has
        // been put back at the first spot.
        evilMotherTriggerable.StopRoutine(currentVictoryRoutine);
        foregroundLightPurrkin.Enabled = true;
        motherSpotLightTexture.SetActive(true);
        evilMotherTriggerable.AnimateHeroFromMode(HeroState.HiddenForeground);
        motherLurkLights.ForEach(light => light.Enabled = true);
        Body.SetActive(true);
        evilMotherTriggerable.Animate(LookLeft, 0);
        Body.SetPose(motherLurkingPos1);
        // The index is not set here, so reset must have brought currentPurrkinPos back to 0 for
        // the marker and the index to agree.
        evilMotherTriggerable.SetPurrkinPos(currentFurniturePlacementList[0].purrkinSpot);
        SetCameraToPlay(true);
        // Matches the LookLeft animation, and makes a swipe from spot 0 unsafe until she first
        // turns right.
        motherLook(SwipeDirection.LEFT);
        Camera.removePointOfView(sisterPOV);
        // Her glide from an earlier round must not go on moving her once she is hidden.
        TweenUtils.cancel(sisterWrapper);
        sisterWrapper.SetActive(false);
    }

    /// <summary>From spot 0 he may go while she looks right, from spot 1 while she looks left.</summary>
    public bool isItSafeToJump() =>
        currentPurrkinPos switch
        {
            0 => !motherLookingAtLeft,
            1 => motherLookingAtLeft,
            _ => false,
        };

    /// <summary>A quarter beat before each look, her head has already turned: swipes from then on are judged by it.</summary>
    public void PreMotherLookSound(SwipeDirection direction)
    {
        if (direction is not (SwipeDirection.LEFT or SwipeDirection.RIGHT))
            return;
        // Only the flag and the head change here. The sister's countdown is left to motherLook, so
        // that one turn is not counted twice.
        motherLookingAtLeft = direction == SwipeDirection.LEFT;
        evilMotherTriggerable.Animate(motherLookingAtLeft ? LookLeft : LookRight, 0.05f);
    }

    public void motherLook(SwipeDirection direction)
    {
        if (direction == SwipeDirection.LEFT)
            motherLookingAtLeft = true;
        else if (direction == SwipeDirection.RIGHT)
            motherLookingAtLeft = false;
        // Only turns that make the present spot safe count towards her jump: right turns at spot
        // 0, left turns at spot 1.
        if (!isSisterHelping || !isItSafeToJump())
            return;
        // From 5 the count goes 4, 3, 2, 1, 0, so the fifth safe turn starts the jump. It is then
        // set to 2 at once, so the unsigned value is never lowered from 0, and each later jump
        // takes two safe turns.
        if (--sisterJumpCooldown > 0)
            return;
        evilMotherTriggerable.StartRoutine(DelayedJumpToNextFurniture());
        sisterJumpCooldown = 2;
    }

    public void dodge(SwipeDirection direction)
    {
        // These swipes cost nothing: they are dropped before the look is checked, so they cannot
        // get him caught.
        if (isSisterHelping || direction != SwipeDirection.RIGHT || success || evilMotherTriggerable.scared)
            return;
        if (!isItSafeToJump())
        {
            purrkinDetected();
            return;
        }
        jumpToNextFurniture();
        // A good swipe is judged by where she looks and not by its timing, so the notes are
        // applied as perfect.
        evilMotherTriggerable.ForceApplyNotesPerfectFromMode();
    }

    public void jumpToNextFurniture()
    {
        if (success)
            return;
        currentPurrkinPos++;
        var spot = currentFurniturePlacementList[currentPurrkinPos];
        // Hero and sister share currentPurrkinPos and success, so her jumps win the round just as
        // his do; only the figure that moves differs.
        if (isSisterHelping)
        {
            sisterAnimation.ForceAnimate(SisterJump, 0);
            TweenUtils.move(sisterWrapper, spot.SisterPos, Beats(2));
        }
        else
        {
            evilMotherTriggerable.AnimateHeroFromMode(HeroState.AfterJumpForeground);
            evilMotherTriggerable.SetPurrkinPos(spot.purrkinSpot);
        }
        EvilMotherTriggerableElement.PlayReaction("QuickSwipe");
        Camera.SetZRotation(0, false);
        // The first jump gives index 1 and the second camera place; the second gives 2, which is 3
        // - 1, and ends the run.
        if (currentPurrkinPos >= MAX_FURNITURES_IN_SEQUENCE - 1)
        {
            success = true;
            Camera.setBasePos(cameraBasePosSuccess, false);
            currentVictoryRoutine = evilMotherTriggerable.StartRoutine(VictoryRoutine());
        }
        else
            Camera.setBasePos(cameraBasePos2, false);
    }

    public void purrkinDetected()
    {
        // Set before doScareIf, because scare reads it to choose its shot.
        scareBecauseWrongJump = true;
        // scare looks the shot up again by the same position. A refused swipe does not change it,
        // so the duration passed on belongs to the shot that is played.
        var shot = WrongJumpShot();
        if (shot is not null)
            evilMotherTriggerable.doScareIf(true, shot.Duration);
    }

    public void attack(float durationInSeconds)
    {
        attackDurationInSeconds = durationInSeconds;
        if (success)
        {
            // With a beat of half a second the limit is 5 seconds: an attack of 4 seconds gets the
            // short shot, one of 5 the long one.
            PlayShot(
                durationInSeconds < Beats(LongSuccessBeats) ? successSequenceShortShot : successSequenceLongShot,
                0,
                null
            );
            evilMotherTriggerable.AttackAvoided();
        }
        // Reached after a success too, where the condition is false and no scare is asked for.
        evilMotherTriggerable.doScareIf(!success, timeUpShot.Duration);
    }

    /// <summary>
    /// A duration of 0 lies under the limit, so a success plays the short shot.
    /// </summary>
    public void attack() => attack(0);

    public void scare()
    {
        // Keeps a late scare from replacing the success shot.
        if (success)
            return;
        evilMotherTriggerable.PlayCatchSound();
        var shot = scareBecauseWrongJump ? WrongJumpShot() : timeUpShot;
        if (shot is not null)
            PlayShot(shot, 0, null);
    }

    public void AfterScare()
    {
        evilMotherTriggerable.SetPurrkinPos(purrkinPositionDuringSisterHelp);
        PlayShot(ambientShot, 0, null);
    }

    public void reset()
    {
        success = isSisterHelping = scareBecauseWrongJump = false;
        currentPurrkinPos = 0;
    }

    public void sisterHelps()
    {
        isSisterHelping = true;
        // When the intro has run its length, the play camera returns with the sister's point of
        // view in place of the hero's.
        PlayShot(sisterIntroShot, 0, () => SetCameraToPlay(false));
        // Has to follow PlayShot, which puts the hero on the shot's own mark.
        evilMotherTriggerable.SetPurrkinPos(purrkinPositionDuringSisterHelp);
        sisterWrapper.SetActive(true);
        sisterAnimation.ForceAnimate(SisterHide, 0);
        Camera.removePointOfView(evilMotherTriggerable.HeroPointOfView);
        var first = currentFurniturePlacementList[0];
        sisterWrapper.Position = first.SisterPos;
        sisterWrapper.Rotation = first.purrkinSpot.Rotation;
    }

    /// <summary>
    /// The round's outcome is left as it is; clearing it is up to reset.
    /// </summary>
    public void disappear()
    {
        motherLurkLights.ForEach(light => light.Enabled = false);
        FadeBlack(off: true);
        foregroundLightPurrkin.Enabled = false;
        motherSpotLightTexture.SetActive(false);
        cutscenesDirector.Enabled = false;
    }

    public void preAttack(NoteSongEvent noteEvent) { }

    /// <summary>
    /// Nothing is left to judge here, as attack has already decided between success and scare.
    /// </summary>
    public void postAttack() { }

    public void hideTransition(float transitionDuration) { }

    private void SetCameraToPlay(bool isPurrkin)
    {
        // Cleared first, so that points of view left by a shot or by the other figure do not stay
        // in the framing.
        Camera.clearPOVs();
        Camera.SetZRotation(CameraRoll, false);
        Camera.setBasePos(cameraBasePos1, false);
        Camera.addPointOfView(middlePOV, false);
        Camera.addPointOfView(isPurrkin ? evilMotherTriggerable.HeroPointOfView : sisterPOV, false);
    }

    /// <summary>
    /// Null at the last spot, which has no wrong jump; purrkinDetected then asks for no scare, and
    /// scare plays no shot.
    /// </summary>
    private Sequence? WrongJumpShot() =>
        currentPurrkinPos switch
        {
            0 => wrongJump1Shot,
            1 => wrongJump2Shot,
            _ => null,
        };

    /// <summary>Her body and the hero start the shot on their marks, and then go where its tracks take them.</summary>
    private void PlayShot(Sequence shot, float skip, Action? completion)
    {
        cutscenesDirector.Enabled = false;
        Body.SetPose(evilMotherCutscenePos);
        evilMotherTriggerable.SetPurrkinPos(purrkinCutscenePos);
        evilMotherTriggerable.PlayAmbientCamera(cutscenesDirector, shotsCamPOV, shot, loop: false, cut: false);
        if (skip > 0)
            cutscenesDirector.Evaluate(skip);
        // The completion is timed, not tied to the director: a shot of 6 seconds entered at 2
        // calls it after 4.
        if (completion is not null)
            evilMotherTriggerable.StartRoutine(CutsceneEnd(shot.Duration - skip, completion));
    }

    private void FadeBlack(bool off)
    {
        if (blackScreen is not { } black)
            return;
        black.Enabled = true;
        // An earlier fade would otherwise go on writing the same alpha.
        TweenUtils.cancel(black.Object);
        // The alpha goes to 0 in both cases; off only decides whether the image is disabled at the
        // end.
        TweenUtils
            .value(black.Object, black.Alpha, 0, Beats(1))
            .OnStep(alpha => black.Alpha = alpha)
            .OnComplete(() =>
            {
                if (off)
                    black.Enabled = false;
            });
    }

    private static IEnumerator CutsceneEnd(float delay, Action action)
    {
        yield return new CustomWaitForSeconds(delay);
        action();
    }

    private IEnumerator DelayedJumpToNextFurniture()
    {
        // She leaves four beats after the turn that ended the countdown, and the next spot is
        // worked out only then.
        yield return new CustomWaitForSeconds(Beats(4));
        jumpToNextFurniture();
    }

    private IEnumerator VictoryRoutine()
    {
        yield return new CustomWaitForSeconds(Beats(2));
        // Taken out before the hero is moved, so that the camera does not follow him off the
        // screen.
        Camera.removePointOfView(evilMotherTriggerable.HeroPointOfView);
        if (!isSisterHelping)
        {
            evilMotherTriggerable.SetPurrkinPos(outOfScreenPurrkinPos);
            yield break;
        }
        // The sister's glide to the last spot takes the first two beats. She then stays four more,
        // and leaves six beats after the jump began.
        yield return new CustomWaitForSeconds(Beats(4));
        Camera.removePointOfView(sisterPOV);
        TweenUtils.move(sisterWrapper, outOfScreenPurrkinPos.Position, Beats(1));
    }

    private static float Beats(float count) => EvilMotherTriggerableElement.BeatsInSeconds(count);
}
