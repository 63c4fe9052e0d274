/*
 * Plays a memory game in rounds, each framed by two signal notes 60. While the level's notes are
 * expanded, the first signal opens the shared memory, notes 61 to 63 are remembered, and the
 * second closes it and writes an attack for each remembered note. In play, the same signals switch
 * between showing, when the light is disabled and she appears at each side, and echoing, when the
 * player must light those sides. Each echo opens a window in preAttack; lightAttack answers the
 * oldest one still open, and postAttack may lead to a scare. The notes' numbers carry the side
 * through all of this.
 */
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

using Memory = Gloamery.Game.Monsters.EchoMemory<Gloamery.Game.Monsters.NurseTriggerableElement>;

/// <summary>A nurse who peeps in from the left, the right and above, and then does it all again, to be met by the light at each side.</summary>
public sealed class NurseTriggerableElement : StoryMonster
{
    /// <summary>
    /// Also the name under which Expand asks for random patterns and MemeSpriteUtils finds her
    /// face.
    /// </summary>
    public const string ID = "Nurse";
    /// <summary>
    /// Bounds, with MAX_NOTE_SOUND, for the melody note that Echo looks up; the result picks the
    /// numbered "Nurse" sound.
    /// </summary>
    public const int MIN_NOTE_SOUND = 76;
    public const int MAX_NOTE_SOUND = 93;

    /// <summary>
    /// Counted from the latest light attack, since each one restarts the wait.
    /// </summary>
    private const float DollReturnSeconds = 4;

    /// <summary>
    /// Decides what the next signal note 60 does: false starts a showing, true starts the echo.
    /// reset() leaves it alone, so BeginShowing can set it and then call reset().
    /// </summary>
    private bool memorizing;
    private float originalLightIntensity;
    /// <summary>
    /// The pending dissolve after a showing. preAttack stops it, or it could hide her in the middle
    /// of an echo's window.
    /// </summary>
    private Routine? animateMemorizeDisappearRoutine;
    private Routine? dollReturn;

    public SceneObject nurseBody { get; set; } = null!;

    /// <summary>For LEFT, RIGHT and TOP.</summary>
    public Dictionary<ScreenPosition, NurseSide> Sides { get; } = [];

    public SceneObject hidePos { get; set; } = null!;

    public SceneObject purrkinDefaultPos { get; set; } = null!;

    public SceneObject dollMidPos { get; set; } = null!;

    public SceneObject dollMemorizePos { get; set; } = null!;

    public SceneObject memorizingBaseCamPos { get; set; } = null!;

    public SceneObject attackBaseCamPos { get; set; } = null!;

    public PointOfView purrkinPOV { get; set; } = null!;

    public Light appearLight { get; set; } = null!;

    /// <summary>The shots of the appear notes from 100 on, in their order.</summary>
    public List<Sequence> ambientShots { get; } = [];

    public Color skyColor { get; set; } = RenderManager.BackgroundColors.NURSE;

    /// <summary>The side of the oldest echo that is still unanswered; null when there is none.</summary>
    public ScreenPosition? nextRequiredLight =>
        vulnerabilityByRefEvent.FirstOrDefault(window => !window.Value.IsDefeated()).Key is { } echo
            ? SideOf(echo.n)
            : null;

    protected override IEnumerable<int> AppearNotes =>
        [Action.APPEAR, .. Notes(Action.APPEAR_AMBIENT_CAM1, Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL)];

    public override string GetTriggerableId() => ID;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        StartTable()
            .Param(Action.SET_POSITION_LEFT, Action.SET_POSITION_RIGHT, Action.SET_POSITION_UP)
            .Param(Action.PRE_MEMORIZE_LEFT, Action.PRE_MEMORIZE_RIGHT, Action.PRE_MEMORIZE_UP)
            .Param(Notes(Action.START_END_SEQUENCE, Action.RANDOM_SIDE))
            .Attack(Action.ATTACK_LEFT, Action.ATTACK_RIGHT, Action.ATTACK_UP)
            .Windows(Action.ATTACK_LEFT, AttackSufix.LEFT)
            .Windows(Action.ATTACK_RIGHT, AttackSufix.RIGHT)
            .Windows(Action.ATTACK_UP, AttackSufix.TOP);

    /// <summary>
    /// The tuple reads the light's intensity before writing 0, so the scene's own value is kept for
    /// animateMemorize to restore.
    /// </summary>
    public override void init()
    {
        base.init();
        (originalLightIntensity, appearLight.Intensity) = (appearLight.Intensity, 0);
    }

    public override void reset()
    {
        base.reset();
        SetVirtualPurrkinPositionAndRotation(purrkinDefaultPos);
        DissolveOutMonster(sudden: false);
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        Render.BackgroundColorTransitionDefault(skyColor, transitionDuration);
        if (appearNoteNumber != Action.APPEAR)
        {
            // The list is indexed by the distance from the first ambient note, so note 102 takes
            // the shot at index 2. It needs a shot for each ambient note up to 105, or the lookup
            // throws.
            PlaceShot(ambientShots[appearNoteNumber - FirstAmbientNote], transitionDuration);
            return;
        }

        StopShot();
        AnimateHero(HeroState.Afraid, transitionDuration);
        AnimateDoll(DollTriggerable.Animation.Float, transitionDuration);
        // A showing that has already begun has placed the body and the camera itself, and hiding
        // her here would undo it.
        if (memorizing)
            return;
        nurseBody.SetActive(false);
        Frame(memorizingBaseCamPos, sudden: true, purrkinPOV);
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        // Whatever was under way before, the next signal note starts a new showing.
        memorizing = false;
        var note = (int)param!;
        if (note == Action.APPEAR)
        {
            AnimateHero(HeroState.Afraid);
            nurseBody.SetPose(hidePos);
            return;
        }

        PlayShot(
            ambientShots[note - FirstAmbientNote],
            loop: note is Action.APPEAR_AMBIENT_CAM2 or Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL
        );
        if (note != Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL)
            return;
        DissolveOutMonster(sudden: false);
        DisableAction(PlayerCtrl.PlayerAction.LightAttack);
    }

    /// <summary>
    /// The signal's guarded case must come first, for it splits one note into two meanings. The
    /// random notes 64 to 66 match no case here, because Expand has already turned them into
    /// patterns.
    /// </summary>
    public override void param(object? param, NoteSongEvent noteEvent)
    {
        switch (param)
        {
            case Action.START_END_SEQUENCE when memorizing:
                BeginEcho();
                break;
            case Action.START_END_SEQUENCE:
                BeginShowing();
                break;
            case int note and >= Action.PRE_MEMORIZE_UP and <= Action.PRE_MEMORIZE_LEFT:
                preAnimateMemorize(Sides[SideOf(note)]);
                break;
            case int note and >= Action.MEMORIZE_LEFT and <= Action.MEMORIZE_UP:
                animateMemorize(SideOf(note));
                break;
        }
    }

    public override void hint(object? param, NoteSongEvent noteEvent)
    {
        if (scared)
            return;
        ShowHint(
            param switch
            {
                Action.ATTACK_LEFT => InputManager.ACTION_LIGHT_ATTACK_LEFT,
                Action.ATTACK_RIGHT => InputManager.ACTION_LIGHT_ATTACK_RIGHT,
                _ => InputManager.ACTION_LIGHT_ATTACK_TOP,
            },
            noteEvent
        );
    }

    /// <summary>
    /// Makes one echo answerable. The side is kept in currentPosition, which scare falls back on
    /// when no echo is left unanswered.
    /// </summary>
    public override void preAttack(object? param, NoteSongEvent noteEvent)
    {
        base.preAttack(param, noteEvent);
        // Only a scare closes her next windows. An answer to an earlier echo that is still open does not: this one
        // can scare, so it must be answerable too.
        if (scared)
            return;

        currentPosition = SideOf((int)param!);
        StopRoutine(animateMemorizeDisappearRoutine);
        // The window is short, so she is there at once, to be seen when the light finds her.
        ShowAt(Sides[currentPosition].Pos, sudden: true);
        Animate(AppearanceAt(currentPosition), 0);
        OpenWindow(Vulnerability.Light, noteEvent);
    }

    public override void lightAttack(ScreenPosition position)
    {
        // Sides has no entry for MID, so a light in the middle sends the doll to the top mark.
        SetVirtualDollPositionAndRotation(
            Sides[position == ScreenPosition.MID ? ScreenPosition.TOP : position].DollPos
        );
        // Without this, the return left over from an earlier light would pull the doll back too
        // soon after this one.
        StopRoutine(dollReturn);
        dollReturn = After(DollReturnSeconds, () => SetVirtualDollPositionAndRotation(dollMidPos));
        base.lightAttack(position);
        // Echoes are answered strictly in order. With left and then right open, a light on the
        // right does not count yet; with none open, nextRequiredLight is null and no position
        // equals it.
        if (position != nextRequiredLight)
            return;

        // Must come before nextRequiredLight is read again below, so that the echo just answered
        // is passed over and the next one is found.
        defeated();
        CheckAndApplyNotesForCurrentTime();
        // An echo close behind this one is already open: she goes straight on to it, for it can still scare.
        if (nextRequiredLight is { } next)
        {
            ShowAt(Sides[next].Pos, sudden: true);
            Animate(AppearanceAt(next), 0);
            return;
        }

        Animate("Die", 0);
        nurseBody.LookAt(virtualPurrkin.Position);
        DissolveOutMonster(sudden: false);
    }

    public override void postAttack(object? param, NoteSongEvent noteEvent) =>
        scareIfMonsterIsAbleToDoSo(IsAttackSeqInProgress());

    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        // She strikes from the side of the oldest unanswered echo, which need not be the side
        // shown last. With none open, the last side prepared by preAttack serves.
        var side = Sides[nextRequiredLight ?? currentPosition];
        StopShot();
        scarePOV = side.ScarePOV;
        SetVirtualPurrkinPositionAndRotation(side.PurrkinScarePos);
        ShowAt(side.ScarePos, sudden: true);
        // The base always gets false for loseAllHP, whatever the caller passed.
        base.scare(doDefaultScareAnimation, fakeScare, scareDuration, loseAllHP: false);
        Animate("Scare", 0);
        SoundScare("NurseAttack");
    }

    /// <summary>
    /// Works on the notes of the level, ahead of their playing. Notes 61 to 63 are only stored
    /// here; their attacks are written when the closing signal arrives, because only then is the
    /// time of each echo known.
    /// </summary>
    protected override void Expand(NoteSongEvent note, int signature, RelatedEventsWrapper related)
    {
        var memory = Memory.Current;
        switch (note.n)
        {
            case >= Action.MEMORIZE_LEFT and <= Action.MEMORIZE_UP:
                memory.Remember(note);
                break;
            case >= Action.RANDOM_SEQUENCE_2_BARS and <= Action.RANDOM_SIDE:
                var type = note.n switch
                {
                    Action.RANDOM_SEQUENCE_2_BARS => "2bars",
                    Action.RANDOM_SEQUENCE_1_BAR => "1bar",
                    _ => "side",
                };
                related.AddPattern(
                    note.t,
                    PatternUtils.getRandomPatternForTriggerable(ID, type, note.n == Action.RANDOM_SIDE),
                    signature
                );
                break;
            case Action.START_END_SEQUENCE:
                related.AddSound(note.t, "NurseSequenceSignal");
                // The same note opens and closes, so signals must come in pairs: a sequence that
                // is never closed gets no echoes.
                if (memory.IsOpen)
                    memory.Close(note.t).ForEach(echo => Echo(related, echo.Shown, echo.EchoAt));
                else
                    memory.Open(note.t);
                break;
        }
    }

    /// <summary>The notes for the three sides end in 1, 2 and 3, whatever they do.</summary>
    private static ScreenPosition SideOf(int note) =>
        (Math.Abs(note) % 10) switch
        {
            1 => ScreenPosition.LEFT,
            2 => ScreenPosition.RIGHT,
            _ => ScreenPosition.TOP,
        };

    /// <summary>
    /// Shared by the showing and the echo, so that a side looks the same when it is shown and when
    /// it must be answered.
    /// </summary>
    private static string AppearanceAt(ScreenPosition side) =>
        side switch
        {
            ScreenPosition.LEFT => "Appear6",
            ScreenPosition.RIGHT => "Appear5",
            _ => "Appear4",
        };

    /// <summary>
    /// Writes what one remembered note needs. For note 62 shown at 1000 with its echo at 5000, it
    /// adds note 60 - 62 = -2 and a sound panned to the right at 999, and the attack -62 with a
    /// window of suffix 62 at 5000.
    /// </summary>
    private void Echo(RelatedEventsWrapper related, NoteSongEvent shown, long echoAt)
    {
        var pan = shown.n switch
        {
            Action.MEMORIZE_LEFT => -SidePan,
            Action.MEMORIZE_RIGHT => SidePan,
            _ => 0,
        };
        // One unit early, so that preAnimateMemorize has her posed and the camera turned before
        // the shown note dissolves her in.
        related.AddNote(shown.t - 1, Action.START_END_SEQUENCE - shown.n);
        related.AddSound(
            shown.t - 1,
            Numbered("Nurse", MelodyTriggerableElement.GetClampedNoteAt(shown.t, MIN_NOTE_SOUND, MAX_NOTE_SOUND)),
            pan
        );
        AddWindow(related, related.AddNote(echoAt, -shown.n), suffix: shown.n);
    }

    private void BeginShowing()
    {
        memorizing = true;
        Frame(memorizingBaseCamPos, sudden: false, purrkinPOV);
        nurseBody.SetPose(hidePos);
        nurseBody.SetActive(false);
        DisableAction(PlayerCtrl.PlayerAction.LightAttack);
        SetVirtualDollPositionAndRotation(dollMemorizePos);
        // A scare in the last round would otherwise keep silencing hint, preAttack and
        // animateMemorize, which return early while scared is set.
        ClearScared();
        AnimateHero(HeroState.Afraid, Beats(2));
        reset();
    }

    /// <summary>
    /// Gives back the light that BeginShowing took away, so the sides can be answered only once all
    /// of them have been shown.
    /// </summary>
    private void BeginEcho()
    {
        memorizing = false;
        EnableAction(PlayerCtrl.PlayerAction.LightAttack);
        AnimateHero(HeroState.CrouchDown, Beats(1));
        Frame(attackBaseCamPos, sudden: false, purrkinPOV);
        SetVirtualDollPositionAndRotation(dollMidPos);
    }

    private void preAnimateMemorize(NurseSide side)
    {
        // Each shown side adds its own point of view, so those of the earlier sides are taken out
        // first; otherwise they would pile up on the camera.
        foreach (var other in Sides.Values)
            virtualCamera.removePointOfView(other.POV);
        virtualCamera.addPointOfView(side.POV, false);
        nurseBody.SetActive(true);
        nurseBody.SetPose(side.Pos);
    }

    private void animateMemorize(ScreenPosition side)
    {
        // Notes 61 to 63 make sense only between two signals, so a level that plays one elsewhere
        // fails with a message for its maker.
        if (!memorizing)
            throw new NotMemorizingException(LocalizationManager.getString("scorevalidations.nurse.notMemorizing"));

        DissolveInMonster(sudden: false);
        if (IsDefeated() || scared)
            return;
        // A fade from a side shown less than four beats ago would go on dimming the light after it
        // is set back to full.
        TweenUtils.cancel(appearLight.Object);
        appearLight.Intensity = originalLightIntensity;
        LightUtils.fade(appearLight, 0, Beats(4))?.WithEase(Ease.InExpo);
        Animate(AppearanceAt(side), 0);
        // Restarts the wait for each side. With sides shown at beats 0 and 3, the first dissolve
        // would hide the second after two beats; stopped here, she stays until beat 8.
        StopRoutine(animateMemorizeDisappearRoutine);
        animateMemorizeDisappearRoutine = After(Beats(5), () => DissolveOutMonster(sudden: false));
    }

    /// <summary>
    /// The body is made active first, since a showing or a transition may have left it switched
    /// off.
    /// </summary>
    private void ShowAt(SceneObject mark, bool sudden = false)
    {
        nurseBody.SetActive(true);
        nurseBody.SetPose(mark);
        DissolveInMonster(sudden);
    }

    /// <summary>
    /// The numbers are bound by arithmetic: a shown note negated is its attack, and 60 minus it is
    /// its preparation. SideOf reads the last digit, so 61, -61 and -1 all mean left. Renumbering
    /// one group breaks the others.
    /// </summary>
    public static class Action
    {
        public const int DISAPPEAR = DisappearNote;
        public const int APPEAR = AppearNote;
        public const int START_END_SEQUENCE = 60;
        public const int MEMORIZE_LEFT = 61;
        public const int MEMORIZE_RIGHT = 62;
        public const int MEMORIZE_UP = 63;
        public const int RANDOM_SEQUENCE_2_BARS = 64;
        public const int RANDOM_SEQUENCE_1_BAR = 65;
        public const int RANDOM_SIDE = 66;
        public const int PRE_MEMORIZE_LEFT = -1;
        public const int PRE_MEMORIZE_RIGHT = -2;
        public const int PRE_MEMORIZE_UP = -3;
        public const int ATTACK_LEFT = -61;
        public const int ATTACK_RIGHT = -62;
        public const int ATTACK_UP = -63;
        public const int SET_POSITION_LEFT = 610;
        public const int SET_POSITION_RIGHT = 620;
        public const int SET_POSITION_UP = 630;
        public const int APPEAR_AMBIENT_CAM1 = 100;
        public const int APPEAR_AMBIENT_CAM2 = 101;
        public const int APPEAR_AMBIENT3_CAR = 102;
        public const int APPEAR_AMBIENT4_DANCING = 103;
        public const int APPEAR_AMBIENT5_RUNNING = 104;
        public const int APPEAR_AMBIENT_PURRKIN_AND_DOLL = 105;
    }

    /// <summary>
    /// Must equal the shown notes' numbers, because Echo passes the shown note itself as the
    /// window's suffix and getMappings looks for these.
    /// </summary>
    public static class AttackSufix
    {
        public const int LEFT = Action.MEMORIZE_LEFT;
        public const int RIGHT = Action.MEMORIZE_RIGHT;
        public const int TOP = Action.MEMORIZE_UP;
    }

    public sealed class NotMemorizingException(string message) : Exception(message);
}
