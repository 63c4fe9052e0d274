/*
 * Runs the corridor walk from the song's beat. init fills the note pool, subscribes to the beat
 * and builds the event sequence; appear then refills hp and sets up the tracks and camera. On
 * every second bar OnBeat takes one hp, moves the world one step towards the hero unless he hides
 * or the monster is attacking, and hands the next event to ProcessLevelEvent, which drives the
 * current hideout and the monster's status. Swipes set the lane and the hiding flag, which the
 * next step or attack reads. end drops the subscription.
 */
using LevelEvent = Gloamery.Game.Minigames.CorridorToiletGameSequenceGenerator.LevelEvent;

namespace Gloamery.Game.Minigames;

/// <summary>
/// The corridor hide-and-seek: the hero walks down an endless corridor, a step every second bar, while the monster
/// warns and attacks from the hideouts in the walls as the walk's pre-made sequence says. Swipes change lanes, down
/// hides (safe, but no step) and up stands again. Notes float down the lanes to be caught.
/// </summary>
public sealed class CorridorToiletTriggerableElement : MonsterTriggerableElement
{
    public const string ID = "CorridorToilet";
    public const float FAR_HIDEOUT_RESET_POS = 26.0f;
    public const float MIN_HIDEOUT_POS_ACTIVE = 6.0f;
    public const float MIN_HIDEOUT_POS_WARP = -2.0f;
    public const float CORRIDOR_LENGTH = 25.0f;
    public const int STEP_LENGTH = 2;
    /// <summary>
    /// A note starts at 26 and moves 2 a step, so after these 12 steps it stands at 2, where it can
    /// be caught.
    /// </summary>
    public const int CORRIDOR_LENGTH_IN_STEPS = 12;
    public const int NUMBER_OF_PURRKIN_POSITIONS = 3;
    /// <summary>
    /// Counted in steps taken, not beats: the counter goes 2, 1, 0 and a note is placed when it
    /// would pass below zero, so on each third step.
    /// </summary>
    public const int MAX_NOTE_PLACE_COOLDOWN_IN_BEATS = 2;

    /// <summary>
    /// Notes free for use. A note goes from here to activeNotes when placed, and to the back of
    /// this queue when caught or missed.
    /// </summary>
    private readonly Queue<CorridorToiletGameNoteCtrl> collectableNotes = new();
    private readonly List<CorridorToiletGameNoteCtrl> activeNotes = [];
    private SceneObject[] purrkinPositions = [];
    private Queue<LevelEvent> levelSequence = new();
    private LevelEvent lastLevelEvent = LevelEvent.EMPTY;
    /// <summary>
    /// Flips on each beat numbered 0; a step falls when it was false, so the first such beat after
    /// init already counts.
    /// </summary>
    private bool evenBeat;
    private int notePlaceCooldown = MAX_NOTE_PLACE_COOLDOWN_IN_BEATS;
    /// <summary>
    /// This flag and the next are set once, so that decreaseHP turns up each extra track a single
    /// time.
    /// </summary>
    private bool isLate;
    private bool isVeryLate;
    private bool subscribed;

    /// <summary>
    /// APPEAR, AFTER_ATTACK and LEAVE last only within ProcessLevelEvent: MakeMonsterAct turns them
    /// at once into EXPECTING_ATTACK or NONE. Between beats the status is NONE, EXPECTING_ATTACK or
    /// ATTACK.
    /// </summary>
    public enum MonsterStatus
    {
        NONE = 0,
        APPEAR = 1,
        EXPECTING_ATTACK = 2,
        ATTACK = 3,
        AFTER_ATTACK = 4,
        LEAVE = 5,
    }

    public SceneObject purrkinLeftPos { get; set; } = null!;

    public SceneObject purrkinMidPos { get; set; } = null!;

    public SceneObject purrkinRightPos { get; set; } = null!;

    public SceneObject baseCamPosLeft { get; set; } = null!;

    public SceneObject baseCamPosRight { get; set; } = null!;

    public PointOfView backgroundPOV { get; set; } = null!;

    public PointOfView heroPOV { get; set; } = null!;

    public List<SceneObject> monsterWrappers { get; } = [];

    public SceneObject hideNotePos { get; set; } = null!;

    public SceneObject defaultDollPos { get; set; } = null!;

    public List<CorridorToiletGameHideout> monsterHideouts { get; } = [];

    public List<SceneObject> displaceCorridors { get; } = [];

    public MonsterStatus currentMonsterStatus { get; private set; }

    public int currentHideoutIndex { get; private set; }

    public CorridorToiletGameHideout currentHideout => monsterHideouts[currentHideoutIndex];

    public bool isPurrkinHidden { get; private set; }

    public uint maxHP { get; private set; }

    /// <summary>
    /// Falls by one on each step bar, even while the hero hides, and by one more when the monster
    /// scares him.
    /// </summary>
    public uint hp { get; private set; }

    /// <summary>The hero's lane: 0 left, 1 middle, 2 right.</summary>
    public uint currentPurrkinPos { get; private set; } = 1;

    public IReadOnlyCollection<LevelEvent> RemainingSequence => levelSequence;

    public IReadOnlyList<CorridorToiletGameNoteCtrl> ActiveNotes => activeNotes;

    public override string GetTriggerableId() => ID;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        (List<Note2TriggerableEventMapping>)generateBasicAttackMapping(new NoteTable().Appear(Action.APPEAR));

    public override RelatedEventsWrapper generateRelatedEvents(NoteSongEvent noteEvent, int signatureNumerator) =>
        AppearanceOnly(noteEvent, Action.APPEAR);

    public override void init()
    {
        base.init();
        collectableNotes.Clear();
        foreach (var note in Object.AllBelow<CorridorToiletGameNoteCtrl>(includeInactive: true))
            collectableNotes.Enqueue(note);
        Doll.SetBaseLightIntensity(5);
        currentHideoutIndex = 0;
        monsterHideouts.ForEach(hideout => hideout.Init());
        purrkinPositions = [purrkinLeftPos, purrkinMidPos, purrkinRightPos];
        Managers.songManager.OnBeat += OnBeat;
        subscribed = true;
        var parameters =
            Managers.resourceManager.GetCurrentLevelBundleParams<CorridorToiletGameParams>()
            ?? throw new InvalidOperationException("The corridor level has no parameters.");
        maxHP = parameters.getTrackLength();
        levelSequence = CorridorToiletGameSequenceGenerator.GenerateLevelSequence(parameters);
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        SetDefaultCameraPos();
        foreach (var body in monsterWrappers)
            body.SetActive(false);
        foreach (var track in new[] { "base", "melody", "late", "very-late", "monsters" })
            if (Managers.resourceManager.IsClipLoaded(track))
                Managers.trackManager.SetTrackLoop(track, true);
        hp = maxHP;
        LoadedTracks.SetVolume("melody", 1);
        Managers.uIManager.HideTransitionOverlap();
        isPurrkinHidden = false;
        currentPurrkinPos = 1;
        SetVirtualPurrkinPositionAndRotation(purrkinMidPos);
        EnableAction(PlayerCtrl.PlayerAction.Dodge);
    }

    public override void end()
    {
        base.end();
        if (subscribed)
            Managers.songManager.OnBeat -= OnBeat;
        subscribed = false;
    }

    public override void execute(float deltaTime)
    {
        base.execute(deltaTime);
        foreach (var hideout in monsterHideouts)
            hideout.Execute(deltaTime);
    }

    public override void dodge(SwipeDirection direction)
    {
        base.dodge(direction);
        // While he is hidden, an upward swipe is the only one that counts; lane changes have to
        // wait until he stands.
        if (isPurrkinHidden)
        {
            if (direction == SwipeDirection.UP)
                animateEndHiddingPurrkin();
            return;
        }
        switch (direction)
        {
            case SwipeDirection.LEFT when currentPurrkinPos > 0:
                currentPurrkinPos--;
                SetVirtualPurrkinPositionAndRotation(purrkinPositions[currentPurrkinPos]);
                break;
            case SwipeDirection.RIGHT when currentPurrkinPos < NUMBER_OF_PURRKIN_POSITIONS - 1:
                currentPurrkinPos++;
                SetVirtualPurrkinPositionAndRotation(purrkinPositions[currentPurrkinPos]);
                break;
            case SwipeDirection.DOWN:
                animateHidePurrkin();
                return;
        }
        if (currentPurrkinPos == 2)
            virtualCamera.setBasePos(baseCamPosLeft, false);
        else if (currentPurrkinPos == 0)
            virtualCamera.setBasePos(baseCamPosRight, false);
    }

    public override void attack(object? param, NoteSongEvent noteEvent)
    {
        base.attack(param, noteEvent);
        // Hiding is judged once, when the attack starts; standing up before the monster has
        // withdrawn brings no second scare.
        if (!isPurrkinHidden)
            scare(true, false, DefaultScareDuration, false);
    }

    /// <summary>
    /// The current hideout supplies the camera place and view, so both are set before the base runs
    /// the scare. The caller's loseAllHP is not passed on: false goes to the base, and one hp is
    /// taken through decreaseHP.
    /// </summary>
    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        baseCamScare = currentHideout.GetScareBaseCamPos();
        scarePOV = currentHideout.GetScarePOV();
        base.postAttack(null, null!);
        base.scare(doDefaultScareAnimation, fakeScare, scareDuration, loseAllHP: false);
        Managers.soundManager.PlaySoundOneShot("CorridorScare");
        decreaseHP();
    }

    public override void AfterScare()
    {
        base.AfterScare();
        // The scare's own view goes; the walk's come back, with the hideout's while the monster is still out.
        virtualCamera.clearPOVs();
        SetDefaultCameraPos();
        if (currentMonsterStatus is not (MonsterStatus.NONE or MonsterStatus.LEAVE))
            virtualCamera.addPointOfView(currentHideout.GetPointOfView(), false);
        // The scare took the hero's pose; he stands again in his lane, and the monster's view of him is gone.
        SetVirtualPurrkinPositionAndRotation(purrkinPositions[currentPurrkinPos]);
    }

    private void OnBeat(int beatNumber)
    {
        if (beatNumber != 0)
            return;
        var stepNow = !evenBeat;
        evenBeat = !evenBeat;
        if (!stepNow)
            return;
        decreaseHP();
        // The status here is still that of the previous event. An ATTACK therefore holds the hero
        // for one step, on the next step bar, before the WARN after it releases him.
        if (!isPurrkinHidden && currentMonsterStatus != MonsterStatus.ATTACK)
            takeAStep();
        // A walk that has run out reads as the monster away.
        ProcessLevelEvent(levelSequence.TryDequeue(out var next) ? next : LevelEvent.EMPTY);
    }

    private void decreaseHP()
    {
        if (hp > 0)
            hp--;
        // With maxHP at 10, late comes in at 6 hp and very-late at 3, since 7 and 4 give exactly
        // the limits and the tests are strict. Only one of the two can come in per call.
        var left = maxHP == 0 ? 0 : (float)hp / maxHP;
        if (left < 0.7f && !isLate)
        {
            LoadedTracks.SetVolume("late", 1);
            isLate = true;
        }
        else if (left < 0.4f && !isVeryLate)
        {
            LoadedTracks.SetVolume("very-late", 1);
            isVeryLate = true;
        }
    }

    private void takeAStep()
    {
        animateStep();
        if (--notePlaceCooldown < 0)
        {
            PlaceNote();
            notePlaceCooldown = MAX_NOTE_PLACE_COOLDOWN_IN_BEATS;
        }
    }

    /// <summary>
    /// Moves hideouts, notes and corridor pieces instead of the hero. Each goal is counted from
    /// where the object stands, so a glide has to end before the next step: seven beats fit into
    /// the eight between steps in four-beat bars.
    /// </summary>
    private void animateStep()
    {
        var time = Beats(7);
        Hero.GetAnimationCtrl().EnqueueAnimation(this, PurrkinTriggerableElement.Animation.Walk, Beats(1));
        foreach (var hideout in monsterHideouts)
            Advance(hideout.Object, time, MIN_HIDEOUT_POS_WARP, FAR_HIDEOUT_RESET_POS);
        // Walks over a copy, because notes leave activeNotes inside the loop.
        foreach (var note in activeNotes.ToList())
        {
            var setAside = false;
            // Tested before the move and the countdown, so the hero's lane at the start of the
            // step decides. A missed note glides on from 2 to -2 and is set aside on the step
            // after that.
            if (note.IsAtPurrkinsPosition() && note.GetPosition() == currentPurrkinPos)
            {
                note.Got();
                setAside = true;
            }
            else if (note.Object.LocalPosition.Z > MIN_HIDEOUT_POS_WARP)
            {
                TweenUtils.cancel(note.Object);
                TweenUtils
                    .moveLocalZ(note.Object, note.Object.LocalPosition.Z - STEP_LENGTH, time)
                    .WithEase(Ease.InOutQuad);
            }
            else
            {
                setAside = true;
                note.Object.SetPose(hideNotePos);
            }
            note.AnimateRhythm();
            note.DecreaseRemainingSteps();
            if (setAside)
            {
                activeNotes.Remove(note);
                collectableNotes.Enqueue(note);
            }
        }
        foreach (var corridor in displaceCorridors)
        {
            // Adding two lengths instead of setting a fixed place keeps the overshoot: a piece at
            // -26 goes to 24 and then glides to 22.
            if (corridor.LocalPosition.Z <= -CORRIDOR_LENGTH)
                corridor.LocalPosition = new Vector3(0, 0, corridor.LocalPosition.Z + 2 * CORRIDOR_LENGTH);
            TweenUtils.cancel(corridor);
            TweenUtils.moveLocalZ(corridor, corridor.LocalPosition.Z - STEP_LENGTH, time).WithEase(Ease.InOutQuad);
        }
        // Once the hideout is nearer than 6, the next in the list takes over, so the list must
        // follow the order in which they come up the corridor. A waiting monster moves along: it
        // leaves here and appears there.
        if (currentHideout.Object.LocalPosition.Z < MIN_HIDEOUT_POS_ACTIVE)
        {
            // No step is taken during ATTACK and the passing statuses are already settled, so this
            // is the only status that has the monster out here.
            var expecting = currentMonsterStatus == MonsterStatus.EXPECTING_ATTACK;
            if (expecting)
                currentHideout.Leave();
            // The view from the hideout left behind goes with it; the next hideout's view replaces it.
            virtualCamera.removePointOfView(currentHideout.GetPointOfView());
            currentHideoutIndex = (currentHideoutIndex + 1) % monsterHideouts.Count;
            AttachDoll(currentHideout.GetDollPos());
            if (expecting)
            {
                currentHideout.Appear();
                virtualCamera.addPointOfView(currentHideout.GetPointOfView(), false);
            }
        }
    }

    /// <summary>
    /// Glides the object one step nearer or, once it has reached warpAt, puts it back at resetTo
    /// without a glide. A hideout takes 14 steps from 26 to -2 and a fifteenth to jump back.
    /// </summary>
    private static void Advance(SceneObject thing, float time, float warpAt, float resetTo)
    {
        var position = thing.LocalPosition;
        if (position.Z > warpAt)
        {
            TweenUtils.cancel(thing);
            TweenUtils.moveLocalZ(thing, position.Z - STEP_LENGTH, time).WithEase(Ease.InOutQuad);
        }
        else
            thing.LocalPosition = position with { Z = resetTo };
    }

    private void PlaceNote()
    {
        if (!collectableNotes.TryDequeue(out var note))
            return;
        activeNotes.Add(note);
        note.Reset(CORRIDOR_LENGTH_IN_STEPS);
        // The upper bound is exclusive, giving lanes 0 to 2, the indexes of purrkinPositions.
        var lane = (uint)Chance.Range(0, NUMBER_OF_PURRKIN_POSITIONS);
        note.SetPosition(lane, purrkinPositions[lane].LocalPosition.X);
    }

    private void ProcessLevelEvent(LevelEvent levelEvent)
    {
        // A repeated event changes nothing, so extra warnings just lengthen the wait and the
        // attack fires once.
        if (levelEvent == lastLevelEvent)
            return;
        // Acts on the change between two events. The generator leaves a WARN on either side of
        // each ATTACK, so EMPTY never meets ATTACK directly and no case is needed for it.
        switch (lastLevelEvent, levelEvent)
        {
            case (LevelEvent.EMPTY, LevelEvent.WARN):
                currentMonsterStatus = MonsterStatus.APPEAR;
                ShowBody();
                currentHideout.Appear();
                virtualCamera.addPointOfView(currentHideout.GetPointOfView(), false);
                AttachDoll(currentHideout.GetDollPos());
                break;
            case (LevelEvent.WARN, LevelEvent.ATTACK):
                currentMonsterStatus = MonsterStatus.ATTACK;
                currentHideout.Attack();
                attack(null, null!);
                break;
            case (LevelEvent.ATTACK, LevelEvent.WARN):
                currentMonsterStatus = MonsterStatus.AFTER_ATTACK;
                currentHideout.AfterAttack();
                break;
            case (LevelEvent.WARN, LevelEvent.EMPTY):
                currentMonsterStatus = MonsterStatus.LEAVE;
                currentHideout.Leave();
                virtualCamera.removePointOfView(currentHideout.GetPointOfView());
                virtualDoll.SetParent(defaultDollPos.Parent, keepWorldPose: false);
                virtualDoll.SetPose(defaultDollPos);
                break;
        }
        MakeMonsterAct();
        lastLevelEvent = levelEvent;
    }

    /// <summary>
    /// Sets the status's sound and settles a passing status. ATTACK stays as it is, which is what
    /// makes OnBeat hold the next step.
    /// </summary>
    private void MakeMonsterAct()
    {
        switch (currentMonsterStatus)
        {
            case MonsterStatus.ATTACK:
                LoadedTracks.SetVolume("monsters", 1);
                break;
            case MonsterStatus.AFTER_ATTACK:
                LoadedTracks.SetVolume("monsters", 0);
                currentMonsterStatus = MonsterStatus.EXPECTING_ATTACK;
                break;
            case MonsterStatus.APPEAR:
                currentMonsterStatus = MonsterStatus.EXPECTING_ATTACK;
                break;
            case MonsterStatus.LEAVE:
                currentMonsterStatus = MonsterStatus.NONE;
                break;
        }
    }

    private void ShowBody()
    {
        var body = currentHideout.monsterWrapper;
        body.SetActive(true);
    }

    /// <summary>
    /// The parent changes without keeping the world pose and the local pose is cleared, so the doll
    /// sits exactly on the place and moves with it.
    /// </summary>
    private void AttachDoll(SceneObject place)
    {
        virtualDoll.SetParent(place, keepWorldPose: false);
        virtualDoll.LocalPosition = Vector3.Zero;
        virtualDoll.LocalRotation = Quaternion.Identity;
    }

    private void SetDefaultCameraPos()
    {
        virtualCamera.setBasePos(baseCamPosRight, false);
        virtualCamera.addPointOfView(backgroundPOV, false);
        virtualCamera.addPointOfView(heroPOV, false);
    }

    /// <summary>
    /// What is changed here, the flag, two track volumes and the hero's view, is put back by
    /// animateEndHiddingPurrkin, so the two must be altered together.
    /// </summary>
    private void animateHidePurrkin()
    {
        isPurrkinHidden = true;
        Hero.GetAnimationCtrl().ForceAnimate(PurrkinTriggerableElement.Animation.CrouchDown, 0);
        LoadedTracks.SetVolume("base", 0);
        LoadedTracks.SetVolume("melody", 0.4f);
        virtualCamera.removePointOfView(heroPOV);
    }

    private void animateEndHiddingPurrkin()
    {
        isPurrkinHidden = false;
        Hero.GetAnimationCtrl().ForceAnimate(PurrkinTriggerableElement.Animation.Stand, Beats(1));
        LoadedTracks.SetVolume("base", 1);
        LoadedTracks.SetVolume("melody", 1);
        virtualCamera.addPointOfView(heroPOV, false);
    }

    public static class Action
    {
        public const int APPEAR = 0;
    }
}
