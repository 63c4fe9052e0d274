/*
 * Runs a memory game on a turntable with four sides. Expand() adds the sounds and the attack
 * window to the score, and during play param() uses note 60 to switch between showing and
 * answering. While showing, input is blocked and warn() moves safePosIndex a quarter turn per
 * flash; while answering, dodge() moves currentPosIndex through movePurrkin(). attack() compares
 * the two indices and leads to scare() or MonsterAttackAvoided(). A played appearance must come
 * first, because appear() sets the flags that dodge() and param() depend on; notes 100 to 106 play
 * camera shots instead.
 */
using DollState = Gloamery.Game.Gameplay.DollTriggerable.Animation;
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

/// <summary>
/// A photographer who circles the hero's hiding place. Each flash moves the safe side a quarter turn; the hero must
/// then creep round to it before the picture is taken.
/// </summary>
public sealed class PhotographerTriggerableElement : StoryMonster
{
    public const string ID = "Photographer";
    public const int NSIDES = 4;

    /// <summary>
    /// Counted in the units of note.t: with a signature of 4 the reload sounds 48 units before the
    /// attack, with 3 it sounds 36 before.
    /// </summary>
    private const int ReloadLeadPerSignatureBeat = 12;
    private const int FlashBeats = 3;

    private float originalCameraLensBrightness;
    /// <summary>
    /// Kept because init() and the fades bring the live light down to 0; Flash() restores this
    /// value before it fades again.
    /// </summary>
    private float originalSpotLightIntensity;
    /// <summary>
    /// True after note 59 or 107 and false after a camera shot; dodge() ignores swipes while it is
    /// false.
    /// </summary>
    private bool normalAppear;
    /// <summary>
    /// True when the next note 60 opens the warnings, false when it hands control to the player.
    /// Those notes must come in pairs after an appearance, or the two phases swap.
    /// </summary>
    private bool memorizeTime;

    public SceneObject photographerBody { get; set; } = null!;

    public Light spotLight { get; set; } = null!;

    /// <summary>Turns with the sides, and carries the marks of the monster and of the spot light.</summary>
    public SceneObject spotLightWrapper { get; set; } = null!;

    public SceneObject dodgeHalo { get; set; } = null!;

    public Flare cameraFlare { get; set; } = null!;

    public SceneObject monsterLeftPos { get; set; } = null!;

    public SceneObject monsterRightPos { get; set; } = null!;

    public SceneObject leftSpotLightPos { get; set; } = null!;

    public SceneObject midSpotLightPos { get; set; } = null!;

    public SceneObject rightSpotLightPos { get; set; } = null!;

    /// <summary>The turntable that carries the hero's mark and the camera's base.</summary>
    public SceneObject purrkinAndCamWrapper { get; set; } = null!;

    public SceneObject purrkinAndCamWrapperPurrkinPos { get; set; } = null!;

    /// <summary>The shots of the appear notes 100 to 106, in their order.</summary>
    public List<Sequence> ambientShots { get; } = [];

    public Color skyColor { get; set; } = RenderManager.BackgroundColors.DARK;

    /// <summary>The side that the hero faces; side i lies at i × 90 degrees.</summary>
    public int currentPosIndex { get; private set; }

    /// <summary>
    /// Runs from 0 to 3 on the same scale as currentPosIndex, so the two can be compared directly.
    /// </summary>
    public int safePosIndex { get; private set; }

    protected override IEnumerable<int> AppearNotes =>
        [Action.APPEAR, .. Notes(Action.APPEAR_AMBIENT_CAM1_BOT_TO_TOP_MONSTER, Action.APPEAR_ENABLE_MOVEMENT)];

    public override string GetTriggerableId() => ID;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        StartTable()
            .Param(
                Action.BLOCKS_GAME_EMPTY_EVENT,
                Action.WARN_SEQUENCE_START_END,
                Action.WARN_LEFT,
                Action.WARN_RIGHT,
                Action.RANDOM_SINGLE
            )
            .Attack(Action.ATTACK);

    /// <summary>
    /// Reads both light values before anything here dims them. The right side of the tuple is
    /// evaluated before the assignment, so the spot light's intensity is saved first and then set
    /// to 0.
    /// </summary>
    public override void init()
    {
        base.init();
        originalCameraLensBrightness = cameraFlare.Brightness;
        (originalSpotLightIntensity, spotLight.Intensity) = (spotLight.Intensity, 0);
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        // A turn of 0 keeps the side but cancels a running rotation and eases the turntable to the
        // angle of currentPosIndex.
        movePurrkin(0);
        base.showTransition(transitionDuration, appearNoteNumber);
        // Notes 59 and 107 have no shot. For the others the offset from 100 is the list index, so
        // 100 takes entry 0 and 106 takes entry 6.
        if (IsPlayed(appearNoteNumber))
            PlacePurrkinCam();
        else
            PlaceShot(ambientShots[appearNoteNumber - FirstAmbientNote], transitionDuration);
        Cower();
        Render.BackgroundColorTransitionDefault(skyColor, transitionDuration);
    }

    public override void hideTransition(float transitionDuration)
    {
        base.hideTransition(transitionDuration);
        spotLightWrapper.SetActive(false);
        Doll.DisableScared();
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        AnimateHero(HeroState.HiddenForeground, Beats(1));
        var note = (int)param!;
        normalAppear = IsPlayed(note);
        if (normalAppear)
        {
            HoldShotAndPutAway();
            memorizeTime = true;
            FollowTurntable();
            // Note 107 allows movement at once; after note 59 the hero waits until the first
            // warnings have ended.
            if (note == Action.APPEAR_ENABLE_MOVEMENT)
                EnableAction(PlayerCtrl.PlayerAction.Dodge);
            return;
        }

        // Takes the body off the wrapper that warn() poses, so the warning marks do not move it
        // during a shot; warn() attaches it again.
        photographerBody.SetParent(Object);
        PlayShot(ambientShots[note - FirstAmbientNote], loop: note == Action.APPEAR_AMBIENT_LANDSCAPE);
        // Catches 105 and 106, since 107 has already returned above.
        if (note >= Action.APPEAR_AMBIENT6_MAILBOX_HIDEOUT)
            DissolveOutMonster(sudden: false);
    }

    public override void disappear()
    {
        base.disappear();
        DisableAction(PlayerCtrl.PlayerAction.Dodge);
        // Undoes the speeds set by FollowTurntable().
        virtualCamera.ResetCameraSpeed();
    }

    /// <summary>The hero rides the turntable, except while a shot moves him.</summary>
    public override void execute(float deltaTime)
    {
        base.execute(deltaTime);
        // HoldShotAndPutAway() disables the player, and that is what lets the turntable take the
        // hero over here.
        if (!ambientDirector.Enabled || ambientDirector.Sequence is null)
            SetVirtualPurrkinPositionAndRotation(purrkinAndCamWrapperPurrkinPos);
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        if (param is Action.WARN_RIGHT or Action.WARN_LEFT)
            warn(isRight: param is Action.WARN_RIGHT);
        if (param is not Action.WARN_SEQUENCE_START_END)
            return;

        FollowTurntable();
        if (memorizeTime)
            BeginWarnings();
        else
        {
            // Lifts the block that BeginWarnings() placed under the same owner.
            CurrentPlayer.UnblockInput(this);
            EnableAction(PlayerCtrl.PlayerAction.Dodge);
            DissolveOutMonster(sudden: false);
        }
        memorizeTime = !memorizeTime;
    }

    public override void hint(object? param, NoteSongEvent noteEvent)
    {
        if (!scared)
            ShowAttackHint(noteEvent);
    }

    /// <summary>
    /// A left swipe adds a quarter turn and a right swipe takes one off. A flash on the right also
    /// adds one in warn(), so it is answered by a swipe to the left.
    /// </summary>
    public override void dodge(SwipeDirection direction)
    {
        if (!normalAppear || direction is not (SwipeDirection.LEFT or SwipeDirection.RIGHT))
            return;
        AnimateHero(HeroState.Walk);
        After(Beats(1), () => AnimateHero(HeroState.HiddenForeground, Beats(1)));
        movePurrkin(direction == SwipeDirection.LEFT ? 1 : -1);
        PlayNow("QuickSwipe");
    }

    /// <summary>
    /// Compares indices, not angles, so a swipe counts even while the turntable is still turning.
    /// Starting from side 0, the warnings right, right, left give 1, 2, 1; one left swipe puts the
    /// hero on side 1 and the picture misses him.
    /// </summary>
    public override void attack(object? param, NoteSongEvent noteEvent)
    {
        // The wrapper has kept the angle from the start of the warnings. It must turn before
        // Flash() copies the pose of the middle mark, or the light would come from the old side.
        spotLightWrapper.EulerAngles = Facing(safePosIndex);
        if (!scareIfMonsterIsAbleToDoSo(currentPosIndex != safePosIndex))
            MonsterAttackAvoided();
        DisableAction(PlayerCtrl.PlayerAction.Dodge);
    }

    public override void MonsterAttackAvoided()
    {
        base.MonsterAttackAvoided();
        Flash(midSpotLightPos);
        dodgeHalo.SetActive(true);
        DissolveInMonster(sudden: true);
        // The first fade has no duration and sets the halo to full; the second takes it down over
        // three beats.
        Render.FadeTo(dodgeHalo, 1, 0, null, Ease.Linear);
        Render.FadeTo(dodgeHalo, 0, Beats(FlashBeats), null, Ease.InCubic);
    }

    /// <summary>
    /// Sets both marks from the hero's pose before the base scare runs, so they fit whichever side
    /// he is on. The monster stands 5 units ahead, turned 180 degrees towards him; the camera is 3
    /// to the right, 2 behind and 1.25 up. The base receives false for loseAllHP whatever the
    /// caller passed.
    /// </summary>
    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        var hero = virtualPurrkin;
        posMonsterScare!.SetPose(hero.Position + 5 * hero.Forward, hero.Rotation * Rotations.Euler(0, 180, 0));
        baseCamScare!.Position = hero.Position + 3 * hero.Right - 2 * hero.Forward + 1.25f * hero.Up;
        base.scare(doDefaultScareAnimation, fakeScare, scareDuration, loseAllHP: false);
        StopShot();
        SoundScare("PhotographerAttack");
        if (!IsTutorialLevel)
            DissolveInMonster(sudden: true);
        Animate("Scare", 0);
    }

    public override void AfterScare() => PlacePurrkinCam();

    protected override void Expand(NoteSongEvent note, int signature, RelatedEventsWrapper related)
    {
        switch (note.n)
        {
            case Action.WARN_RIGHT:
                // The sign of the pan follows the side of the flash, so the cue can be heard as
                // left or right.
                related.AddSound(note.t, "PhotographerWarnRight", SidePan);
                break;
            case Action.WARN_LEFT:
                related.AddSound(note.t, "PhotographerWarnLeft", -SidePan);
                break;
            case Action.ATTACK:
                related.AddSound(note.t - ReloadLeadPerSignatureBeat * signature, "PhotographerLightReload");
                related.AddSound(note.t, "PhotographerCameraFlashAttack");
                AddWindow(related, note);
                break;
            case Action.RANDOM_SINGLE:
                related.AddPattern(note.t, PatternUtils.getRandomPatternForTriggerable(ID, "single", true), signature);
                break;
        }
    }

    private static bool IsPlayed(int appearNote) => appearNote is Action.APPEAR or Action.APPEAR_ENABLE_MOVEMENT;

    /// <summary>
    /// NSIDES is added because % keeps a negative sign in C#: side 0 with -1 gives 3, and side 3
    /// with 1 gives 0. This holds for turns down to -4.
    /// </summary>
    private static int Turned(int side, int quarterTurns) => (side + quarterTurns + NSIDES) % NSIDES;

    /// <summary>
    /// Side 3 gives 270 degrees about the vertical.
    /// </summary>
    private static Vector3 Facing(int side) => new(0, side * 360f / NSIDES, 0);

    private void BeginWarnings()
    {
        // Counting starts from where the hero stands now, so a miss in an earlier round does not
        // carry over.
        safePosIndex = currentPosIndex;
        CurrentPlayer.BlockInput(this);
        DisableAction(PlayerCtrl.PlayerAction.Dodge);
        ClearScared();
        // The flash marks ride on this wrapper, so turning it to the hero's side makes left and
        // right his own.
        spotLightWrapper.EulerAngles = Facing(currentPosIndex);
        Doll.EnableScared();
        Cower();
    }

    private void warn(bool isRight)
    {
        spotLightWrapper.SetActive(true);
        // A shot may have left the body under Object. Its local pose is cleared after the move, so
        // it then sits exactly where the wrapper is placed.
        photographerBody.SetParent(monsterWrapper);
        photographerBody.ResetLocalPose();
        DissolveInMonster(sudden: true);
        // The halo of an avoided attack may still be fading when the next warnings begin.
        dodgeHalo.SetActive(false);
        monsterWrapper!.SetPose(isRight ? monsterRightPos : monsterLeftPos);
        Flash(isRight ? rightSpotLightPos : leftSpotLightPos);
        TweenUtils
            .value(cameraFlare.Object, originalCameraLensBrightness, 0, Beats(FlashBeats))
            .WithEase(Ease.InCubic)
            .OnStep(value => cameraFlare.Brightness = value);
        Animate(Numbered("ShotPhoto", Chance.Range(1, 4)), 0);
        safePosIndex = Turned(safePosIndex, isRight ? 1 : -1);
    }

    private void Flash(SceneObject from)
    {
        // A fade left over from the last flash would keep dimming the new one, so it is cancelled
        // before the intensity is restored.
        TweenUtils.cancel(spotLight.Object);
        spotLight.Object.SetPose(from);
        spotLight.Intensity = originalSpotLightIntensity;
        LightUtils.fade(spotLight, 0, Beats(FlashBeats))?.WithEase(Ease.InCubic);
    }

    /// <summary>
    /// The index changes at once and the visible turn follows over the dodge cooldown. Cancelling
    /// first keeps two rotations from pulling at the turntable together.
    /// </summary>
    private void movePurrkin(int amount)
    {
        currentPosIndex = Turned(currentPosIndex, amount);
        TweenUtils.cancel(purrkinAndCamWrapper);
        TweenUtils.rotate(
            purrkinAndCamWrapper,
            Facing(currentPosIndex),
            PlayerCtrl.GetDodgeCoolDownDurationInSeconds()
        );
    }

    /// <summary>Stops the shot where it stands: its moment is shown once more, and its player is put away.</summary>
    private void HoldShotAndPutAway()
    {
        // Read before Stop(), so that the same moment can be evaluated afterwards.
        var at = ambientDirector.Position;
        ambientDirector.Stop();
        ambientDirector.Evaluate(at);
        ambientDirector.Enabled = false;
        ambientDirector.Object.SetActive(false);
    }

    private void PlacePurrkinCam()
    {
        StopShot();
        Frame(cameraBasePos, sudden: true, basePOV);
    }

    private void FollowTurntable()
    {
        // Position follows at normal speed while rotation is immediate, so the view does not lag
        // behind the turntable's angle.
        virtualCamera.SetCameraSpeed(CameraCtrl.SPEED_NORMAL);
        virtualCamera.SetCameraRotationSpeed(CameraCtrl.SPEED_INSTA);
    }

    private void Cower()
    {
        AnimateDoll(DollState.Scared, Beats(2));
        AnimateHero(HeroState.HiddenForeground, Beats(2));
    }

    public static class Action
    {
        public const int BLOCKS_GAME_EMPTY_EVENT = 0;
        public const int DISAPPEAR = DisappearNote;
        public const int APPEAR = AppearNote;
        public const int WARN_SEQUENCE_START_END = 60;
        public const int WARN_RIGHT = 61;
        public const int WARN_LEFT = 62;
        public const int ATTACK = 63;
        public const int RANDOM_SINGLE = 64;
        /// <summary>
        /// AppearNotes takes 100 to 107 as one range and ambientShots is indexed from 100, so these
        /// values must stay contiguous and in the order of the list.
        /// </summary>
        public const int APPEAR_AMBIENT_CAM1_BOT_TO_TOP_MONSTER = 100;
        public const int APPEAR_AMBIENT_CAM2 = 101;
        public const int APPEAR_AMBIENT_CAM3 = 102;
        public const int APPEAR_AMBIENT_CAM4 = 103;
        public const int APPEAR_AMBIENT5_LEAVE = 104;
        public const int APPEAR_AMBIENT6_MAILBOX_HIDEOUT = 105;
        public const int APPEAR_AMBIENT_LANDSCAPE = 106;
        public const int APPEAR_ENABLE_MOVEMENT = 107;
    }
}
