/*
 * Runs two rhythm games with one figure: the hero echoes its waves with swipes, or steps to roll a
 * ball back. Expand prepares the chart, adding the answer notes, their windows and the sounds. In
 * play those notes arrive through param, preAttack and postAttack, while the player's input
 * arrives through dodge and step. currentMode decides which input counts. Answered marks a note as
 * met in rightActionDone, which postAttack reads to detect a miss and the next wind-up reads to
 * decide whether a new ball is needed. Both kinds of miss end in Disappoint.
 */
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

using Memory = Gloamery.Game.Monsters.EchoMemory<Gloamery.Game.Monsters.ThatPlaceSomeoneTriggerableElement>;

/// <summary>A friend, for once: someone who waves for the hero to wave back, and rolls him a ball. A miss only disappoints.</summary>
public sealed class ThatPlaceSomeoneTriggerableElement : StoryMonster
{
    public const string ID = "ThatPlaceSomeone";

    /// <summary>
    /// In quarter beats: 8 are 2 beats, exactly the time ShowOrReplaceBall takes to roll a new ball
    /// to someone's feet. With a shorter wind-up the pass would cancel that roll before it ended.
    /// </summary>
    private const int WindUp = 8;
    /// <summary>
    /// 32 quarter beats are 8 beats, while animateBall takes 8.5 by default, so the ball still has
    /// half a beat to roll when the note to return it falls.
    /// </summary>
    private const int RollQuarterBeats = 32;
    private const float Blend = 0.1f;
    private const string RollToHeroSound = "BallRolling1";
    private const string RollBackSound = "BallRolling2";

    /// <summary>
    /// Starts as WAVE, the enum's zero value, and not as NONE, which is set in disappear.
    /// </summary>
    private Mode currentMode;
    /// <summary>
    /// True while someone shows the waves, false while the hero echoes them. It is flipped and
    /// never set outright, so the start and end notes must come in pairs.
    /// </summary>
    private bool memorizing;
    /// <summary>
    /// True from the pass until the hero's first step or the end of the window, whichever comes
    /// first, so that a pass is judged once.
    /// </summary>
    private bool waitingBallPass;
    /// <summary>
    /// Shared by both games: preAttack clears it for each wave, RollToHero for each pass.
    /// </summary>
    private bool rightActionDone;
    /// <summary>
    /// One missed wave spoils the whole echo: until the next showing turn dodge ignores swipes and
    /// postAttack stays quiet.
    /// </summary>
    private bool currentWaveSequenceFailed;

    public enum Mode
    {
        WAVE = 0,
        BALL = 1,
        NONE = 2,
    }

    public SceneObject someoneWrapper { get; set; } = null!;

    public SceneObject someonePos { get; set; } = null!;

    public RollingBall ball { get; set; } = null!;

    public SceneObject ballBaseCamPos { get; set; } = null!;

    /// <summary>The camera's base while someone waves.</summary>
    public SceneObject waveBaseCamPos1 { get; set; } = null!;

    /// <summary>The camera's base while the hero waves back.</summary>
    public SceneObject waveBaseCamPos2 { get; set; } = null!;

    public PointOfView ballPOV { get; set; } = null!;

    public PointOfView ballMidPOV { get; set; } = null!;

    public PointOfView waveSomeonePOV { get; set; } = null!;

    /// <summary>The pool of light of each game.</summary>
    public SceneObject spotLightTextureWave { get; set; } = null!;

    /// <inheritdoc cref="spotLightTextureWave"/>
    public SceneObject spotLightTextureBall { get; set; } = null!;

    public Sequence ambientGoodbyeShot { get; set; } = null!;

    public Sequence ambientStartShot { get; set; } = null!;

    public Sequence ambientLeaveShot { get; set; } = null!;

    public SwipeDirection nextRequiredSwipeDirection { get; private set; }

    protected override IEnumerable<int> AppearNotes => [Action.APPEAR, Action.APPEAR_AMBIENT_BYE];

    public override string GetTriggerableId() => ID;

    // The hero faces someone, so he answers a wave to the left with his right paw.
    public override List<Note2TriggerableEventMapping> getMappings() =>
        StartTable()
            .Param(Notes(Action.START_END_WAVE_SEQUENCE, Action.PASS_BALL))
            .Param(Action.PRE_PASS_BALL)
            .Attack(Action.PURRKIN_WAVE_LEFT, Action.PURRKIN_WAVE_RIGHT, Action.PURRKIN_RECEIVE_BALL)
            .Windows(Action.PURRKIN_WAVE_LEFT, AttackSufix.WAVE_LEFT)
            .Windows(Action.PURRKIN_WAVE_RIGHT, AttackSufix.WAVE_RIGHT)
            .Windows(Action.PURRKIN_RECEIVE_BALL, AttackSufix.BALL);

    public override void reset()
    {
        base.reset();
        ClearScared();
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        Render.BackgroundColorTransitionDefault(RenderManager.BackgroundColors.DEFAULT, Beats(4));
        PlaceShot(appearNoteNumber == Action.APPEAR ? ambientStartShot : ambientLeaveShot, transitionDuration);
    }

    public override void hideTransition(float transitionDuration)
    {
        // The level's set-up hides every element; only a real farewell gets its shot.
        if (running)
            PlayShot(ambientLeaveShot);
        base.hideTransition(transitionDuration);
        ball.HideBall();
        Render.FadeObject(spotLightTextureWave, 0, transitionDuration);
        Render.FadeObject(spotLightTextureBall, 0, transitionDuration);
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        Managers.soundManager.stopSound(RollBackSound);
        if (param is Action.APPEAR_AMBIENT_BYE)
            ball.HideBall();
        PlayShot(param is Action.APPEAR ? ambientStartShot : ambientGoodbyeShot);
    }

    public override void disappear()
    {
        base.disappear();
        if (currentMode == Mode.BALL)
            Render.FadeObject(spotLightTextureBall, 0, Beats(2));
        ball.ballRotationVelocityDirection = 0;
        // With NONE both dodge and step turn input away, and the next BeginBallGame runs in full
        // because its early return asks for BALL.
        currentMode = Mode.NONE;
        Managers.soundManager.stopSound(RollBackSound);
    }

    public override void execute(float deltaTime)
    {
        base.execute(deltaTime);
        ball.Spin(deltaTime);
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        switch (param)
        {
            case Action.START_END_WAVE_SEQUENCE:
                SwitchWaveTurn();
                break;
            case Action.MEMORIZE_WAVE_LEFT:
                animateMemorizeWave(SwipeDirection.LEFT);
                break;
            case Action.MEMORIZE_WAVE_RIGHT:
                animateMemorizeWave(SwipeDirection.RIGHT);
                break;
            case Action.START_END_BALL_SEQUENCE:
                BeginBallGame();
                break;
            case Action.PASS_BALL:
                RollToHero();
                break;
            case Action.PRE_PASS_BALL:
                // After a good return the ball is already rolling to someone's feet and is used
                // again. After a miss it lies elsewhere, so a new one is rolled in during the
                // wind-up.
                if (!rightActionDone)
                    ball.ShowOrReplaceBall();
                Animate("PassBall", Blend);
                break;
        }
    }

    public override void hint(object? param, NoteSongEvent noteEvent) =>
        ShowHint(
            param switch
            {
                Action.PURRKIN_RECEIVE_BALL => InputManager.ACTION_STEP,
                Action.PURRKIN_WAVE_LEFT => InputManager.ACTION_DODGE_LEFT,
                _ => InputManager.ACTION_DODGE_RIGHT,
            },
            noteEvent
        );

    public override void preAttack(object? param, NoteSongEvent noteEvent)
    {
        base.preAttack(param, noteEvent);
        var isBall = param is Action.PURRKIN_RECEIVE_BALL;
        // A wave has no earlier note that clears the last answer, so it is done here. For a ball
        // RollToHero has done it at the pass.
        if (!isBall)
            (rightActionDone, nextRequiredSwipeDirection) = (
                false,
                param is Action.PURRKIN_WAVE_LEFT ? SwipeDirection.LEFT : SwipeDirection.RIGHT
            );
        OpenWindow(isBall ? Vulnerability.Step : Vulnerability.Dodge, noteEvent);
    }

    public override void dodge(SwipeDirection direction)
    {
        // A swipe that fails one of these tests costs nothing by itself. The wave simply stays
        // unanswered, and postAttack counts it as missed once the window is over.
        if (
            IsDefeated()
            || !isVulnerableTo(Vulnerability.Dodge)
            || direction != nextRequiredSwipeDirection
            || currentMode != Mode.WAVE
            || currentWaveSequenceFailed
        )
            return;
        AnimateHero(direction == SwipeDirection.RIGHT ? HeroState.WaveRight : HeroState.WaveLeft, Blend);
        Answered("QuickSwipe");
    }

    public override void step()
    {
        if (IsDefeated() || stumbled || currentMode != Mode.BALL || !waitingBallPass)
            return;

        // Cleared before the timing is judged, so a step outside the window uses up the pass.
        // postAttack then finds nothing waiting and does not show the same failure again.
        waitingBallPass = false;
        if (!isVulnerableTo(Vulnerability.Step))
        {
            AnimatePurrkinBallFail();
            return;
        }

        ball.animateBall(ball.ballPos1);
        ball.ballRotationVelocityDirection = 1;
        AnimateHero(HeroState.PassBall, Blend);
        // This loop has no end of its own here. It is stopped by the next pass, by appear or by
        // disappear.
        Managers.soundManager.PlayLoopedSoundInstantaneously(RollBackSound, 0);
        Answered("PassBall");
    }

    public override void postAttack(object? param, NoteSongEvent noteEvent)
    {
        if (rightActionDone || IsDefeated())
            return;
        // Reached when the hero never stepped: the ball rolls past him to ballPosWrong. After a
        // mistimed step waitingBallPass is already false, and neither branch runs.
        if (param is Action.PURRKIN_RECEIVE_BALL && waitingBallPass)
        {
            waitingBallPass = false;
            ball.animateBall(ball.ballPosWrong);
            AnimatePurrkinBallFail();
        }
        else if (param is not Action.PURRKIN_RECEIVE_BALL && !currentWaveSequenceFailed)
        {
            // Set before the reaction, so later waves of the same echo bring no second
            // disappointment.
            currentWaveSequenceFailed = true;
            Disappoint();
        }
    }

    protected override void Expand(NoteSongEvent note, int signature, RelatedEventsWrapper related)
    {
        // The memory outlives a single call: waves are collected from one note to the next between
        // the opening and closing notes, so the notes must be expanded in chart order.
        var memory = Memory.Current;
        switch (note.n)
        {
            case Action.MEMORIZE_WAVE_LEFT or Action.MEMORIZE_WAVE_RIGHT:
                memory.Remember(note);
                break;
            case Action.PASS_BALL:
                // A pass at quarter beat 100 gives the wind-up at 92, the note to return the ball
                // at 132, and a rolling sound that loops from 100 for 32 quarter beats.
                related.AddNote(note.t - WindUp, Action.PRE_PASS_BALL);
                AddWindow(
                    related,
                    related.AddNote(note.t + RollQuarterBeats, Action.PURRKIN_RECEIVE_BALL),
                    AttackSufix.BALL
                );
                related.AddSound(note.t, "DuckPassBall");
                related.AddLoopedSound(note.t, RollToHeroSound, RollQuarterBeats);
                break;
            // The same note opens and closes a sequence, and the memory's state tells which is
            // meant. This case must stay above the unguarded one, which would otherwise take both.
            case Action.START_END_WAVE_SEQUENCE when !memory.IsOpen:
                memory.Open(note.t);
                break;
            case Action.START_END_WAVE_SEQUENCE:
                // Closing hands back each shown wave with the time of its echo. Only now can the
                // answers be placed, while the greeting sound goes back to the time of the wave
                // itself.
                foreach (var (wave, echoAt) in memory.Close(note.t))
                {
                    var left = wave.n == Action.MEMORIZE_WAVE_LEFT;
                    AddWindow(
                        related,
                        related.AddNote(echoAt, -wave.n),
                        left ? AttackSufix.WAVE_LEFT : AttackSufix.WAVE_RIGHT
                    );
                    related.AddSound(wave.t, left ? "HiWave2" : "HiWave1", left ? -1 : 1);
                }
                break;
        }
    }

    /// <summary>
    /// Someone waves. The greeting that goes with it is the chart's sound on the same quarter beat, heard on time
    /// whatever the latency; playing it here as well would sound it twice, a latency apart.
    /// </summary>
    private void animateMemorizeWave(SwipeDirection direction)
    {
        // Someone faces the hero, so a wave to the hero's left is made with someone's right.
        Animate(direction == SwipeDirection.LEFT ? "WaveRight" : "WaveLeft", Blend);
    }

    /// <summary>
    /// Handles both the opening and the closing note. The opening one clears what is left of an
    /// earlier round and of the ball game; the closing one gives the player the swipe and takes
    /// away the step.
    /// </summary>
    private void SwitchWaveTurn()
    {
        StopShot();
        (currentMode, memorizing) = (Mode.WAVE, !memorizing);
        Render.FadeObject(spotLightTextureWave, 1, Beats(2));
        if (memorizing)
        {
            Render.FadeObject(spotLightTextureBall, 0, Beats(2));
            reset();
            currentWaveSequenceFailed = false;
            AnimateHero(HeroState.Stand, Blend);
            ball.HideBall();
        }
        else
        {
            DisableAction(PlayerCtrl.PlayerAction.Step);
            EnableAction(PlayerCtrl.PlayerAction.Dodge);
        }
        Frame(memorizing ? waveBaseCamPos1 : waveBaseCamPos2, sudden: false, waveSomeonePOV);
        Animate("Idle", Blend);
    }

    private void BeginBallGame()
    {
        DisableAction(PlayerCtrl.PlayerAction.Dodge);
        EnableAction(PlayerCtrl.PlayerAction.Step);
        StopShot();
        someoneWrapper.SetPose(someonePos);
        Frame(ballBaseCamPos, sudden: false, ballPOV, ballMidPOV);
        // A repeated start note renews the controls, pose and camera only. Going on would fetch a
        // new ball and pull the one in play away from its roll.
        if (currentMode == Mode.BALL)
            return;

        currentMode = Mode.BALL;
        Render.FadeObject(spotLightTextureWave, 0, Beats(2));
        Render.FadeObject(spotLightTextureBall, 1, Beats(2));
        ball.ShowOrReplaceBall();
        Animate("Sitting", Blend);
        AnimateHero(HeroState.Sitting, Blend);
    }

    private void RollToHero()
    {
        // step refuses input while the hero is stumbled, so the last failure must be cleared here
        // or this pass could not be returned.
        ClearStumble();
        (waitingBallPass, rightActionDone) = (true, false);
        Managers.soundManager.stopSound(RollBackSound);
        ball.animateBall(ball.ballPos2);
        ball.ballRotationVelocityDirection = -1;
        AnimateHero(HeroState.Sitting);
    }

    private void Answered(string sound)
    {
        // Must be set on success, or postAttack would treat the answered note as a miss and the
        // next wind-up would replace a ball that is on its way back.
        rightActionDone = true;
        PlayNow(sound);
        CheckAndApplyNotesForCurrentTime();
        defeated();
    }

    private void AnimatePurrkinBallFail()
    {
        AnimateHero(HeroState.PassBallWrong, Blend);
        // A step that comes too early fails while the ball is still rolling, so its loop is cut
        // off before its 32 quarter beats are over.
        Managers.soundManager.stopSound(RollToHeroSound);
        Disappoint();
    }

    private void Disappoint()
    {
        Animate("Disappointment", Blend);
        PlayNow("DuckFail");
        // Someone's reaction has been started above, so the stumble is asked not to animate.
        Stumble(animate: false);
    }

    public static class Action
    {
        public const int DISAPPEAR = DisappearNote;
        public const int APPEAR = AppearNote;
        public const int START_END_WAVE_SEQUENCE = 60;
        public const int MEMORIZE_WAVE_LEFT = 61;
        public const int MEMORIZE_WAVE_RIGHT = 62;
        public const int START_END_BALL_SEQUENCE = 63;
        public const int PASS_BALL = 64;
        public const int PRE_PASS_BALL = -1;
        /// <summary>
        /// Expand makes a wave's answer by negating its number, 61 to -61 and 62 to -62, so these
        /// values must change together with the MEMORIZE ones.
        /// </summary>
        public const int PURRKIN_WAVE_RIGHT = -61;
        public const int PURRKIN_WAVE_LEFT = -62;
        public const int PURRKIN_RECEIVE_BALL = -64;
        public const int APPEAR_AMBIENT_BYE = 100;
    }

    public static class AttackSufix
    {
        public const int WAVE_LEFT = 0;
        public const int WAVE_RIGHT = 1;
        public const int BALL = 2;
    }
}
