/*
 * Runs the boss as one element that hands each stage of an appearance to one of her modes.
 * showTransition picks the mode from the appear note and clears the other stages, appear then
 * opens the hero's moves, and the attack steps go to a mode by note number. Two values say which
 * mode is meant: currentMode, which keeps the last mode found, and currentAppearanceType, which
 * ModeOf looks up afresh and which may lead to no mode. The modes and her body must be set before
 * init, which binds the body and gives each mode this element.
 */
namespace Gloamery.Game.Monsters;

/// <summary>
/// The boss. She comes back again and again in one level, and each appearance is played in one of four modes, chosen
/// by the note that begins it: claws, hide-and-seek, foreground or run. She owns the notes, the windows and the scares;
/// the mode of the moment stages them and judges the swipes.
/// </summary>
public sealed partial class EvilMotherTriggerableElement : StoryMonster
{
    public const string ID = "EvilMother";

    /// <summary>The tracks of her modes' shots that move her body.</summary>
    public const string BINDTRACK_EVILMOTHER_TRANSFORM = "EvilMotherTransform";

    /// <summary>Quarter beats from her appearance, and her warning, to the first claw.</summary>
    public const int ClawLead = 32;

    /// <summary>Quarter beats between the three claws of one sequence.</summary>
    public const int ClawGap = 8;

    /// <summary>
    /// May be null, as may the hide-and-seek and run modes; calls to them are then skipped, and
    /// ModeOf finds no mode for their appear notes.
    /// </summary>
    public EvilMotherForegroundMode? foregroundMode { get; set; }

    public EvilMotherHideAndSeekMode? hideAndSeekMode { get; set; }

    /// <summary>
    /// Unlike the other three, this one is called without a null check when a claw note comes, so
    /// it has to be set before play.
    /// </summary>
    public EvilMotherClawsMode clawMode { get; set; } = null!;

    public EvilMotherRunMode? runMode { get; set; }

    /// <summary>The mode of the present or coming appearance; none before the first.</summary>
    public IEvilMotherMode? currentMode { get; private set; }

    /// <summary>Counts down the loops of a furniture sequence; negative until the first count is set.</summary>
    public int furniture_remainingLoops { get; set; } = -1;

    /// <summary>The note that began the present or coming appearance; 0 before the first.</summary>
    public int currentAppearanceType { get; private set; }

    /// <summary>
    /// Cleared in showTransition before the mode's own showTransition is called, so a mode that
    /// reads it there already sees false.
    /// </summary>
    public bool firstAppearance { get; private set; } = true;

    /// <summary>The boss's body, which every mode moves into its own places.</summary>
    public SceneObject monsterTransform { get; set; } = null!;

    /// <summary>
    /// The claws' appear note, -1, is not listed; ExpandClaws adds it through AddAppearNote.
    /// </summary>
    protected override IEnumerable<int> AppearNotes =>
        [Action.HIDEANDSEEK_APPEAR, Action.FOREGROUND_APPEAR, Action.RUN_APPEAR];

    /// <summary>
    /// Built anew at each use, so it follows the properties as they stand; OfType drops the modes
    /// that are null.
    /// </summary>
    private IEnumerable<IEvilMotherMode> Modes =>
        new IEvilMotherMode?[] { foregroundMode, runMode, clawMode, hideAndSeekMode }.OfType<IEvilMotherMode>();

    public override string GetTriggerableId() => ID;

    /// <summary>
    /// Registers each note number as an appearance, attack, param or disappearance, then ties the
    /// attack notes to their window suffixes. The result of generateBasicAttackMapping is cast back
    /// to NoteTable so that the Windows calls can follow. The suffix given for a note must be the
    /// one Expand passes to AddWindow for it.
    /// </summary>
    public override List<Note2TriggerableEventMapping> getMappings() =>
        (
            (NoteTable)generateBasicAttackMapping(
                new NoteTable()
                    .Appear(Action.CLAW_APPEAR_SEQUENCE)
                    .Attack(Action.CLAW_TAP_ATTACK_SEQUENCE)
                    .Param(Action.SISTER_HELP)
                    .Appear(Action.HIDEANDSEEK_APPEAR)
                    .Param(
                        Action.HIDEANDSEEK_FAKE_FROM_LEFT,
                        Action.HIDEANDSEEK_FAKE_FROM_RIGHT,
                        Action.HIDEANDSEEK_WARN_MOTHER_ATTACK_FROM_LEFT,
                        Action.HIDEANDSEEK_WARN_MOTHER_ATTACK_FROM_RIGHT
                    )
                    .Attack(Action.HIDEANDSEEK_MOTHER_ATTACK)
                    .Param(Action.FURNITURE_LOOP_0_1_SEQUENCE, Action.FURNITURE_LOOP_2_4_SEQUENCE)
                    .Appear(Action.FOREGROUND_APPEAR)
                    .Param(
                        Action.FOREGROUND_MOTHER_LOOK_LEFT,
                        Action.FOREGROUND_MOTHER_LOOK_RIGHT,
                        Action.FOREGROUND_MOTHER_PRE_LOOK_LEFT,
                        Action.FOREGROUND_MOTHER_PRE_LOOK_RIGHT
                    )
                    .Attack(Action.FOREGROUND_MOTHER_ATTACK)
                    .Appear(Action.RUN_APPEAR)
                    .Param(
                        Action.RUN_OBSTACLE_START_END_SEQUENCE,
                        Action.RUN_SISTER_WARN_RIGHT,
                        Action.RUN_SISTER_WARN_LEFT,
                        Action.RUN_PRE_MEMORIZE_JUMP,
                        Action.RUN_PRE_MEMORIZE_SWIPE_RIGHT,
                        Action.RUN_PRE_MEMORIZE_SWIPE_LEFT,
                        Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_RIGHT,
                        Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_LEFT,
                        Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_UP,
                        Action.RUN_SET_OBSTACLE_AVOID_SWIPE_UP,
                        Action.RUN_SET_OBSTACLE_AVOID_SWIPE_RIGHT,
                        Action.RUN_SET_OBSTACLE_AVOID_SWIPE_LEFT,
                        Action.RUN_OBSTACLE_ARRIVING
                    )
                    .Attack(
                        Action.RUN_OBSTACLE_ATTACK_LEFT,
                        Action.RUN_OBSTACLE_ATTACK_RIGHT,
                        Action.RUN_OBSTACLE_ATTACK_UP
                    )
                    .Param(Action.RUN_OBSTACLE_COMPLETED)
                    .Attack(Action.RUN_ATTACK_CORNER_RIGHT, Action.RUN_ATTACK_CORNER_LEFT)
                    .Param(Action.RUN_WARN_CORNER_RIGHT, Action.RUN_WARN_CORNER_LEFT, Action.RUN_MOTHER_ENABLE)
                    .Disappear(Action.DISAPPEAR)
            )
        )
            .Windows(Action.CLAW_TAP_ATTACK_SEQUENCE, AttackSufix.TAP_CLAW)
            .Windows(Action.HIDEANDSEEK_MOTHER_ATTACK, AttackSufix.HIDEANDSEEK)
            .Windows(Action.RUN_OBSTACLE_ATTACK_LEFT, AttackSufix.RUN_OBSTACLE_LEFT)
            .Windows(Action.RUN_OBSTACLE_ATTACK_RIGHT, AttackSufix.RUN_OBSTACLE_RIGHT)
            .Windows(Action.RUN_OBSTACLE_ATTACK_UP, AttackSufix.RUN_OBSTACLE_UP)
            .Windows(Action.RUN_ATTACK_CORNER_RIGHT, AttackSufix.RUN_CORNER_ATTACK_RIGHT)
            .Windows(Action.RUN_ATTACK_CORNER_LEFT, AttackSufix.RUN_CORNER_ATTACK_LEFT)
            .Windows(Action.FOREGROUND_MOTHER_ATTACK, AttackSufix.FOREGROUND);

    public override void init()
    {
        base.init();
        // Reads monsterTransform now, so her body has to be assigned before init is called.
        AddAmbientBinding(BINDTRACK_EVILMOTHER_TRANSFORM, monsterTransform);
        foreach (var mode in Modes)
            mode.init(this);
    }

    public override void reset()
    {
        base.reset();
        virtualCamera?.clearPOVs();
        // The run is left out, so its own reset is not called from here. Before the first
        // appearance the type is 0, ModeOf gives null and no mode is reset.
        if (currentAppearanceType != Action.RUN_APPEAR)
            ModeOf(currentAppearanceType)?.reset();
    }

    /// <summary>
    /// Stages her next appearance ahead of its appear note. The order matters: currentMode must be
    /// chosen before the loop, which spares only the current mode's stage, and the other stages go
    /// dark before the new mode starts its transition.
    /// </summary>
    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        currentAppearanceType = appearNoteNumber;
        // If the note leads to no mode, the last one stays current. With no foreground mode, an 84
        // keeps the old currentMode, while dodge and disappear, which ask ModeOf, reach none.
        currentMode = ModeOf(appearNoteNumber) ?? currentMode;
        // A mode's stage stays up after its appearance until another mode takes over, so that the glide between two
        // appearances never shows an empty stage.
        foreach (var mode in Modes.Where(mode => !IsCurrentMode(mode)))
            StageOf(mode)?.SetActive(false);
        if (firstAppearance)
        {
            // Done once, at her first transition; later appearances skip it.
            Render.DisableRealWorldEffects();
            firstAppearance = false;
        }
        currentMode?.showTransition();
        Render.BackgroundColorTransitionDefault(RenderManager.BackgroundColors.EVIL_MOTHER_DARK, Beats(4));
    }

    /// <summary>
    /// Goes to currentMode, so a mode kept from an earlier appearance still gets the call.
    /// </summary>
    public override void hideTransition(float transitionDuration)
    {
        base.hideTransition(transitionDuration);
        currentMode?.hideTransition(transitionDuration);
    }

    /// <summary>
    /// The hero's step and dodge are enabled before the mode's own appear runs.
    /// </summary>
    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        EnableAction(PlayerCtrl.PlayerAction.Step);
        EnableAction(PlayerCtrl.PlayerAction.Dodge);
        currentMode?.appear();
    }

    /// <summary>
    /// Neither currentMode nor the appearance type is cleared, so a scare or a sister note that
    /// comes between appearances still reaches the last mode.
    /// </summary>
    public override void disappear()
    {
        base.disappear();
        ModeOf(currentAppearanceType)?.disappear();
    }

    /// <summary>
    /// Picks the mode by the note, not by currentMode. Hide-and-seek and foreground attacks have no
    /// step of their own here, and corners and obstacles are prepared by different run methods.
    /// </summary>
    public override void preAttack(object? param, NoteSongEvent noteEvent)
    {
        base.preAttack(param, noteEvent);
        switch (param)
        {
            case Action.CLAW_TAP_ATTACK_SEQUENCE:
                clawMode.preAttack(noteEvent);
                break;
            case Action.RUN_ATTACK_CORNER_RIGHT or Action.RUN_ATTACK_CORNER_LEFT:
                runMode?.preAttackDodgeCorner(noteEvent);
                break;
            case Action.RUN_OBSTACLE_ATTACK_LEFT or Action.RUN_OBSTACLE_ATTACK_RIGHT or Action.RUN_OBSTACLE_ATTACK_UP:
                runMode?.preAttackDodgeObstacle(noteEvent);
                break;
        }
    }

    /// <summary>
    /// Only claws and the foreground act at the moment of attack. The foreground also needs the
    /// note's length in seconds.
    /// </summary>
    public override void attack(object? param, NoteSongEvent noteEvent)
    {
        switch (param)
        {
            case Action.CLAW_TAP_ATTACK_SEQUENCE:
                clawMode.attack();
                break;
            case Action.FOREGROUND_MOTHER_ATTACK:
                foregroundMode?.attack(noteEvent.DurationInSecs);
                break;
        }
    }

    /// <summary>
    /// The foreground has no step here. Corners and obstacles, prepared apart in preAttack, end in
    /// the same run method.
    /// </summary>
    public override void postAttack(object? param, NoteSongEvent noteEvent)
    {
        switch (param)
        {
            case Action.CLAW_TAP_ATTACK_SEQUENCE:
                clawMode.postAttack();
                break;
            case Action.HIDEANDSEEK_MOTHER_ATTACK:
                hideAndSeekMode?.postAttack();
                break;
            case Action.RUN_ATTACK_CORNER_RIGHT
            or Action.RUN_ATTACK_CORNER_LEFT
            or Action.RUN_OBSTACLE_ATTACK_LEFT
            or Action.RUN_OBSTACLE_ATTACK_RIGHT
            or Action.RUN_OBSTACLE_ATTACK_UP:
                runMode?.postAttackCorner();
                break;
        }
    }

    /// <summary>
    /// A swipe goes to the mode of the appearance under way. Until the appear note comes, even during the transition
    /// into her next appearance, there is nothing to answer, and nothing can cost the hero.
    /// </summary>
    public override void dodge(SwipeDirection direction)
    {
        base.dodge(direction);
        // The base call above has already run, so it gets the swipe even when the mode does not.
        if (scared || !appeared)
            return;
        ModeOf(currentAppearanceType)?.dodge(direction);
    }

    /// <summary>
    /// Claws share the right dodge with right-hand corners and obstacles. Hide-and-seek and
    /// foreground attacks have no set direction here and take the general attack hint.
    /// </summary>
    public override void hint(object? param, NoteSongEvent noteEvent)
    {
        switch (param)
        {
            case Action.CLAW_TAP_ATTACK_SEQUENCE or Action.RUN_ATTACK_CORNER_RIGHT or Action.RUN_OBSTACLE_ATTACK_RIGHT:
                ShowHint(InputManager.ACTION_DODGE_RIGHT, noteEvent);
                break;
            case Action.RUN_ATTACK_CORNER_LEFT or Action.RUN_OBSTACLE_ATTACK_LEFT:
                ShowHint(InputManager.ACTION_DODGE_LEFT, noteEvent);
                break;
            case Action.RUN_OBSTACLE_ATTACK_UP:
                ShowHint(InputManager.ACTION_DODGE_TOP, noteEvent);
                break;
            default:
                ShowAttackHint(noteEvent);
                break;
        }
    }

    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        // The base always gets false for loseAllHP, whatever the caller asked for. The mode reacts
        // after the base has handled the scare.
        base.scare(doDefaultScareAnimation, fakeScare, scareDuration, loseAllHP: false);
        currentMode?.scare();
    }

    public override void AfterScare()
    {
        base.AfterScare();
        currentMode?.AfterScare();
    }

    /// <summary>
    /// The run and hide-and-seek modes are updated on every call, even when another mode is
    /// current; IsCurrentMode lets a mode find out whether it is.
    /// </summary>
    public override void execute(float deltaTime)
    {
        base.execute(deltaTime);
        runMode?.execute(deltaTime);
        hideAndSeekMode?.Execute(deltaTime);
    }

    /// <summary>
    /// Compares identity, not type: only the very object held in currentMode counts.
    /// </summary>
    public bool IsCurrentMode(IEvilMotherMode mode) => ReferenceEquals(currentMode, mode);

    /// <summary>Lets the song play on past its next loop point once the count has run out.</summary>
    public void setRemainingLoops(int times)
    {
        // A count above 0 is taken only while none has been set. One already running, or run down
        // to 0, is kept, so a call repeated inside the loop cannot start the count again.
        if (times <= 0)
            Managers.trackManager.IgnoreNextJump();
        else if (furniture_remainingLoops < 0)
            furniture_remainingLoops = times;
    }

    /// <summary>
    /// Counts one finished loop. From a count of 2, the first call leaves 1, and the second leaves
    /// 0 and asks the track manager to ignore the next jump. A negative count means none was set
    /// and the song goes on looping.
    /// </summary>
    public void OnLoopDone()
    {
        if (!running)
            return;
        if (furniture_remainingLoops > 0)
            furniture_remainingLoops--;
        if (furniture_remainingLoops == 0)
            Managers.trackManager.IgnoreNextJump();
    }

    /// <summary>
    /// A new mode needs an arm here. Without one it gets null, and showTransition would leave its
    /// stage up when another mode takes over.
    /// </summary>
    private static SceneObject? StageOf(IEvilMotherMode mode) =>
        mode switch
        {
            EvilMotherClawsMode claws => claws.stage,
            EvilMotherHideAndSeekMode hide => hide.stage,
            EvilMotherForegroundMode foreground => foreground.stage,
            EvilMotherRunMode run => run.stage,
            _ => null,
        };

    /// <summary>
    /// Looks up the mode for an appear note. The result is null both for a number that begins no
    /// appearance, such as the initial 0, and for a mode that was not set, so callers have to check
    /// it.
    /// </summary>
    private IEvilMotherMode? ModeOf(int appearNote) =>
        appearNote switch
        {
            Action.HIDEANDSEEK_APPEAR => hideAndSeekMode,
            Action.FOREGROUND_APPEAR => foregroundMode,
            Action.RUN_APPEAR => runMode,
            Action.CLAW_APPEAR_SEQUENCE => clawMode,
            _ => null,
        };
}
