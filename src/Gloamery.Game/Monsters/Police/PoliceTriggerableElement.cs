/*
 * Plays a round in two phases that note 60 switches: the policeman is shown walking down, then the
 * walk is repeated unseen and must be answered with light. Expand() builds the second phase from
 * the first, storing the STEP notes in the memory and generating hidden notes and one ATTACK when
 * it closes. During play param() calls BeginShowing(), animateStepDownStairs() and BeginEcho();
 * then preAttack() opens the window, lightAttack() may defeat him, and postAttack() asks for a
 * scare. Note 59 must come before the first note 60, since appear() sets memorizing to true.
 */
using DollState = Gloamery.Game.Gameplay.DollTriggerable.Animation;

namespace Gloamery.Game.Monsters;

using Memory = Gloamery.Game.Monsters.EchoMemory<Gloamery.Game.Monsters.PoliceTriggerableElement>;

/// <summary>
/// A policeman who comes down the stairs in four creaking steps. Then he does it again behind the door, unseen and
/// unheard, and the light must meet him on the fourth.
/// </summary>
public sealed class PoliceTriggerableElement : StoryMonster
{
    public const string ID = "Police";
    public const int MAX_STEPS_SEQUENCE = 4;

    /// <summary>
    /// init() saves it before setting the light to 0; BeginShowing() fades back up to it.
    /// </summary>
    private float originalMonsterLightIntensity;
    /// <summary>
    /// Number of steps shown in this round. It is raised before use, so it also serves as an index
    /// into positions, where 0 is the top.
    /// </summary>
    private int currentStep;
    /// <summary>
    /// True when the next note 60 starts the showing, false when it starts the echo.
    /// </summary>
    private bool memorizing;
    /// <summary>
    /// Held so that the delayed dissolve can be stopped if a new round starts or he is defeated
    /// again before it runs.
    /// </summary>
    private Routine? defeatedRoutine;

    public SceneObject policeBody { get; set; } = null!;

    public SceneObject door { get; set; } = null!;

    /// <summary>The door's angles are in degrees about the vertical.</summary>
    public float doorRotationInit { get; set; }

    public float doorRotationMemorizeTime { get; set; }

    public float doorRotationWaitTime { get; set; }

    public float doorRotationATtack { get; set; }

    public Light monsterPointLight { get; set; } = null!;

    public Light baseSpotLight { get; set; } = null!;

    public Light scareSpotLight { get; set; } = null!;

    /// <summary>The top of the stairs, and then one mark for each step.</summary>
    public List<SceneObject> positions { get; } = [];

    public SceneObject attackPos { get; set; } = null!;

    /// <summary>The camera's base while the steps are shown.</summary>
    public SceneObject firstBasePos { get; set; } = null!;

    /// <summary>The camera's base during the echo.</summary>
    public SceneObject secondBasePos { get; set; } = null!;

    public SceneObject dollAttackPos { get; set; } = null!;

    public SceneObject dollWaitAttackPos { get; set; } = null!;

    public PointOfView descendStairsPOV { get; set; } = null!;

    public PointOfView monsterPOV { get; set; } = null!;

    public PointOfView purrkinPOV { get; set; } = null!;

    public Sequence ambientShotStairsBotToTop { get; set; } = null!;

    public Sequence ambientPurrkinAndDollShot { get; set; } = null!;

    public Sequence ambientMonsterFaceShot { get; set; } = null!;

    public Sequence ambientScareShot { get; set; } = null!;

    public Sequence ambientDefeatShot { get; set; } = null!;

    public Color ambientSkyColor { get; set; } = new(0.46f, 0.44f, 0.66f);

    protected override IEnumerable<int> AppearNotes =>
        [Action.APPEAR, .. Notes(Action.APPEAR_AMBIENT_STAIRS_BOT_TO_TOP, Action.APPEAR_AMBIENT_MONSTER_FACE)];

    public override string GetTriggerableId() => ID;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        StartTable()
            .Param(
                Action.BLOCKS_GAME_EMPTY_EVENT,
                Action.START_END_SEQUENCE,
                Action.STEP,
                Action.RANDOM_STEP_SEQUENCE,
                Action.HIDDEN_STEP
            )
            .Attack(Action.ATTACK);

    public override void init()
    {
        base.init();
        (originalMonsterLightIntensity, monsterPointLight.Intensity) = (monsterPointLight.Intensity, 0);
        // The door does not snap to its angle; it eases there over three beats, as in the other
        // calls.
        rotateDoor(doorRotationInit);
    }

    /// <summary>
    /// Takes back the light changes made by scare(). The base light is faded in only if it was off,
    /// because SwitchOn() starts from zero and would make a lit scene blink.
    /// </summary>
    public override void reset()
    {
        base.reset();
        if (!baseSpotLight.Enabled)
            SwitchOn(baseSpotLight);
        scareSpotLight.Enabled = false;
        monsterPointLight.Intensity = 0;
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        if (appearNoteNumber == Action.APPEAR)
        {
            StopShot();
            // Also clears the camera tilt that BeginShowing() may have left.
            PlaceCameraWaitingForMonster(sudden: true);
            SetVirtualDollPositionAndRotation(dollWaitAttackPos);
        }
        else
            PlaceShot(ShotOf(appearNoteNumber), transitionDuration);
        Render.BackgroundColorTransitionDefault(
            RenderManager.BackgroundColors.DARK,
            ambientSkyColor,
            transitionDuration
        );
        AnimateDoll(DollState.Scared, Beats(2));
        AnimateHero(PurrkinTriggerableElement.Animation.Afraid, transitionDuration);
    }

    public override void hideTransition(float transitionDuration)
    {
        base.hideTransition(transitionDuration);
        // The body stays inactive until animateStepDownStairs() turns it on, so BeginShowing() can
        // place it at the top while it is hidden.
        policeBody.SetActive(false);
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        // A played appearance only arms the round; the policeman and the door wait for note 60.
        if (param is Action.APPEAR)
        {
            memorizing = true;
            SetVirtualDollPositionAndRotation(dollWaitAttackPos);
            return;
        }

        // The stairs shot runs once, while the other two loop.
        PlayShot(ShotOf((int)param!), loop: param is not Action.APPEAR_AMBIENT_STAIRS_BOT_TO_TOP);
        if (param is Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL)
            DisableAction(PlayerCtrl.PlayerAction.LightAttack);
    }

    public override void disappear()
    {
        rotateDoor(doorRotationInit);
        base.disappear();
        StopShot();
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        // The count goes up before the call, so the first step after BeginShowing() moves him to
        // positions[1].
        if (param is Action.STEP)
            animateStepDownStairs(++currentStep);
        if (param is not Action.START_END_SEQUENCE)
            return;

        if (memorizing)
            BeginShowing();
        else
            BeginEcho();
        memorizing = !memorizing;
    }

    public override void hint(object? param, NoteSongEvent noteEvent)
    {
        if (!scared)
            ShowHint(InputManager.ACTION_LIGHT_ATTACK_CENTER, noteEvent);
    }

    /// <summary>
    /// Opens the window before the scene changes. PlaceBody() cancels the walk begun in
    /// BeginEcho(), which would otherwise pull him away from attackPos, and the door opens at
    /// double speed, in 1.5 beats instead of 3.
    /// </summary>
    public override void preAttack(object? param, NoteSongEvent noteEvent)
    {
        base.preAttack(param, noteEvent);
        OpenWindow(Vulnerability.Light, noteEvent);
        PlaceBody(attackPos);
        Animate("Scare", 0);
        virtualCamera.addPointOfView(monsterPOV, false);
        rotateDoor(doorRotationATtack, speedFactor: 2);
    }

    public override void lightAttack(ScreenPosition position)
    {
        base.lightAttack(position);
        // The doll moves to her mark even when the light comes at the wrong time; the checks below
        // decide whether it counts.
        SetVirtualDollPositionAndRotation(dollAttackPos);
        // Light outside the window does nothing more, and a second flash after a hit is ignored.
        if (!isVulnerableTo(Vulnerability.Light) || IsDefeated())
            return;
        CheckAndApplyNotesForCurrentTime();
        AnimateDoll(DollState.Attack1);
        defeated();
    }

    public override void defeated()
    {
        base.defeated();
        // An older dissolve still waiting would hide him too early, so it is stopped before a new
        // one is set for four beats from now.
        StopRoutine(defeatedRoutine);
        PlayShot(ambientDefeatShot);
        defeatedRoutine = After(Beats(4), () => DissolveOutMonster(sudden: false));
    }

    /// <summary>
    /// No condition is passed, as this class keeps no flag of its own for a hit; the called method
    /// decides.
    /// </summary>
    public override void postAttack(object? param, NoteSongEvent noteEvent) => scareIfMonsterIsAbleToDoSo();

    /// <summary>
    /// Changes the light from the base lamp to the scare lamp until reset() restores it. The base
    /// receives false for loseAllHP whatever the caller passed.
    /// </summary>
    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        base.scare(doDefaultScareAnimation, fakeScare, scareDuration, loseAllHP: false);
        baseSpotLight.Enabled = false;
        SwitchOn(scareSpotLight);
        PlayShot(ambientScareShot);
        SoundScare("PoliceAttack");
    }

    protected override void Expand(NoteSongEvent note, int signature, RelatedEventsWrapper related)
    {
        var memory = Memory.Current;
        switch (note.n)
        {
            case Action.RANDOM_STEP_SEQUENCE:
                // The returned steps are dropped here. Closing first means that no sequence is
                // left open when the random pattern is added.
                memory.Close(note.t);
                related.AddPattern(note.t, PatternUtils.getRandomPatternForTriggerable(ID, "base", false), signature);
                break;
            case Action.STEP:
                memory.Remember(note);
                // Count is read after Remember(), so the number of the creak includes this step.
                related.AddSound(note.t, Numbered("WoodCreak", memory.Count));
                break;
            case Action.START_END_SEQUENCE:
                // The same note opens and closes a sequence, so the state of the memory tells
                // which it is. This mirrors the memorizing flag that param() uses during play.
                if (memory.IsOpen)
                    generateEchoMoments(related, memory.Close(note.t), note.t);
                else
                    memory.Open(note.t);
                related.AddSound(note.t, "DoorOpen1");
                break;
        }
    }

    private static void SwitchOn(Light light)
    {
        light.Enabled = true;
        LightUtils.fadeFromZeroToOriginal(light, QuarterBeats(1));
    }

    /// <summary>
    /// Turns the shown steps into their echo: the first three become HIDDEN_STEP notes, which
    /// param() ignores, and the fourth becomes the ATTACK with its window. Any other count throws,
    /// so a faulty score does not get through. With 3 steps the message reads required = 5, found =
    /// 4.
    /// </summary>
    private void generateEchoMoments(
        RelatedEventsWrapper related,
        List<(NoteSongEvent Shown, long EchoAt)> steps,
        long doorFullOpenTime
    )
    {
        // The message counts the opening of the door as a moment too.
        if (steps.Count != MAX_STEPS_SEQUENCE)
            throw new InvalidDataException(
                $"The sequence has a missmatch in the #steps (required = {MAX_STEPS_SEQUENCE + 1}, found = {steps.Count + 1}). Door open time: {doorFullOpenTime}"
            );
        foreach (var (_, echoAt) in steps[..^1])
            related.AddNote(echoAt, Action.HIDDEN_STEP);
        // AddNote() hands back the generated note, so the window lies around the echoed fourth
        // step and not the one that was shown.
        AddWindow(related, related.AddNote(steps[^1].EchoAt, Action.ATTACK));
    }

    private void BeginShowing()
    {
        DisableAction(PlayerCtrl.PlayerAction.LightAttack);
        // The defeat shot of the last round may still hold the camera, so it is stopped before
        // Frame() sets a new base.
        StopShot();
        // Puts him on the top mark and ends any walk still running from the round before.
        PlaceBody(positions[0]);
        Animate("WaitStep", 0);
        rotateDoor(doorRotationMemorizeTime);
        ClearScared();
        SetVirtualDollPositionAndRotation(dollWaitAttackPos);
        AnimateDoll(DollState.Float);
        Frame(firstBasePos, sudden: false, descendStairsPOV);
        // Tilts the view by 5 degrees for the showing; PlaceCameraWaitingForMonster() resets it
        // for the echo.
        virtualCamera.SetZRotation(-5, false);
        LightUtils.fade(monsterPointLight, originalMonsterLightIntensity, QuarterBeats(2));
        currentStep = 0;
    }

    private void BeginEcho()
    {
        EnableAction(PlayerCtrl.PlayerAction.LightAttack);
        rotateDoor(doorRotationWaitTime);
        PlaceCameraWaitingForMonster(sudden: false);
        // Sends him to the last mark, so he ends there even if his last shown step was still under
        // way.
        Walk(positions[^1]);
    }

    private void animateStepDownStairs(int stepIndex)
    {
        policeBody.SetActive(true);
        if (stepIndex == 1)
        {
            // The dissolve set by defeated() could still be pending and would make him vanish in
            // the middle of the new walk.
            StopRoutine(defeatedRoutine);
            DissolveInMonster(sudden: false);
        }
        // positions[0] is the top, so step 1 takes entry 1. The index stops at the last mark: with
        // five marks, a fifth step would stay on entry 4.
        var stair = positions[Math.Min(stepIndex, positions.Count - 1)];
        Walk(stair);
        // He turns at once, while the move to the stair takes three beats.
        policeBody.Rotation = stair.Rotation;
        Animate("Step1", QuarterBeats(1));
    }

    private void Walk(SceneObject to) => TweenUtils.move(policeBody, to, Beats(3)).WithEase(Ease.InOutQuad);

    private void PlaceBody(SceneObject mark)
    {
        // Without the cancel, a running move would drag the body off the mark again.
        TweenUtils.cancel(policeBody);
        policeBody.SetPose(mark);
    }

    /// <summary>
    /// The cancel keeps an earlier swing from competing with this one. speedFactor divides the
    /// time, so 2 halves it, and it must not be 0.
    /// </summary>
    private void rotateDoor(float angle, float speedFactor = 1)
    {
        TweenUtils.cancel(door);
        TweenUtils.rotateLocal(door, new Vector3(0, angle, 0), Beats(3) / speedFactor).WithEase(Ease.InOutQuad);
    }

    private void PlaceCameraWaitingForMonster(bool sudden)
    {
        virtualCamera.ResetZRotation();
        Frame(secondBasePos, sudden, purrkinPOV);
    }

    /// <summary>
    /// Note 102 falls to the default arm.
    /// </summary>
    private Sequence ShotOf(int appearNote) =>
        appearNote switch
        {
            Action.APPEAR_AMBIENT_STAIRS_BOT_TO_TOP => ambientShotStairsBotToTop,
            Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL => ambientPurrkinAndDollShot,
            _ => ambientMonsterFaceShot,
        };

    public static class Action
    {
        public const int BLOCKS_GAME_EMPTY_EVENT = 0;
        public const int DISAPPEAR = DisappearNote;
        public const int APPEAR = AppearNote;
        public const int START_END_SEQUENCE = 60;
        public const int STEP = 61;
        public const int RANDOM_STEP_SEQUENCE = 62;
        /// <summary>
        /// Negative notes are generated by generateEchoMoments() rather than written in the score;
        /// this one is mapped but has no effect in param().
        /// </summary>
        public const int HIDDEN_STEP = -1;
        public const int ATTACK = -2;
        public const int APPEAR_AMBIENT_STAIRS_BOT_TO_TOP = 100;
        public const int APPEAR_AMBIENT_PURRKIN_AND_DOLL = 101;
        public const int APPEAR_AMBIENT_MONSTER_FACE = 102;
    }
}
