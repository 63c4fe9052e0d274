/*
 * Runs a dodging game in two turns: figures pick up balls while the hero watches, then throw them
 * while he moves between two places. Expand turns each shown ball into a throw note and an arrival
 * note. animateBallAppear fills three queues in the order shown, and the echo empties them: param
 * takes the thrower, attack the safe side, and SendBallOn the ball. attack compares the hero's
 * place with the safe side and either sends the ball past him or tries to scare him. BeginShowing
 * clears all of this for the next round.
 */
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

using Memory = Gloamery.Game.Monsters.EchoMemory<Gloamery.Game.Monsters.ThatPlaceTheyTriggerableElement>;

/// <summary>Three big children who pick up balls, left and right, and then throw them in the same order. The hero must stand clear of each.</summary>
public sealed class ThatPlaceTheyTriggerableElement : StoryMonster
{
    public const string ID = "ThatPlaceThey";

    /// <summary>
    /// In quarter beats: 6 are 1.5 beats, but ThrowBall's flight takes 2. The ball is therefore
    /// still in the air at its arrival note, where SendBallOn gives it a new course.
    /// </summary>
    private const int ThrowLead = 6;

    /// <summary>
    /// Sets the order between figures, while each figure's own queue sets the order of its balls.
    /// Together they repeat the order of the showing.
    /// </summary>
    private readonly Queue<ThatPlaceTheyEnemyCtrl> enemiesInThrowOrder = [];
    /// <summary>
    /// Balls handed out this round. Its count is also the index of the next free ball, which holds
    /// because nothing is taken out during the showing.
    /// </summary>
    private readonly Queue<SceneObject> selectedBalls = [];
    /// <summary>
    /// Gets an entry for every shown note, even when no ball is left for it, so it can be longer
    /// than the other two queues.
    /// </summary>
    private readonly Queue<ScreenPosition> safeSides = [];
    private bool memorizing;
    /// <summary>
    /// Set by appear, so that the hero begins the first round on the right. In later rounds he
    /// stays where he last stood.
    /// </summary>
    private bool firstStartSequence;

    public SceneObject purrkinPosLeft { get; set; } = null!;

    public SceneObject purrkinPosRight { get; set; } = null!;

    /// <summary>The three figures with their marks, from left to right. The outer two throw.</summary>
    public List<(ThatPlaceTheyEnemyCtrl Figure, SceneObject Mark)> enemies { get; } = [];

    /// <summary>A sequence with more notes than there are balls is judged all the same.</summary>
    public List<SceneObject> balls { get; } = [];

    public SceneObject ballHidePos { get; set; } = null!;

    public SceneObject ballDodgedLeftPos { get; set; } = null!;

    public SceneObject ballDodgedRightPos { get; set; } = null!;

    /// <summary>Marks the floor where the next ball will land.</summary>
    public SceneObject floorWarnTransform { get; set; } = null!;

    public Sequence ambientShotWarn { get; set; } = null!;

    public Sequence ambientShotAttack { get; set; } = null!;

    public ScreenPosition currentPurrkinPosition { get; private set; }

    /// <summary>The side that is safe from the next ball to arrive.</summary>
    public ScreenPosition? NextSafeSide => safeSides.TryPeek(out var side) ? side : null;

    protected override IEnumerable<int> AppearNotes => [Action.APPEAR];

    public override string GetTriggerableId() => ID;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        StartTable()
            .Param(Action.START_END_SEQUENCE, Action.MEMORIZE_LEFT, Action.MEMORIZE_RIGHT, Action.THROW_BALL)
            .Attack(Action.PURRKIN_LEFT_SAFE, Action.PURRKIN_RIGHT_SAFE)
            .Windows(Action.PURRKIN_RIGHT_SAFE, AttackSufix.LEFT)
            .Windows(Action.PURRKIN_LEFT_SAFE, AttackSufix.RIGHT);

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        PlaceShot(ambientShotAttack, transitionDuration);
        // The figures stay inactive until BeginShowing places them on their marks and wakes them.
        enemies.ForEach(enemy => enemy.Figure.Object.SetActive(false));
        Render.BackgroundColorTransitionDefault(RenderManager.BackgroundColors.DARK, Beats(4));
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        firstStartSequence = true;
    }

    public override void disappear()
    {
        base.disappear();
        hideBalls();
        enemies.ForEach(enemy => enemy.Figure.animate("Hide"));
        ScaleWarnIcon(0);
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        switch (param)
        {
            case Action.START_END_SEQUENCE:
                SwitchTurn();
                break;
            case Action.MEMORIZE_LEFT:
                animateBallAppear(ScreenPosition.LEFT);
                break;
            case Action.MEMORIZE_RIGHT:
                animateBallAppear(ScreenPosition.RIGHT);
                break;
            // After a scare the first test fails and the queue is left alone. The throws that
            // remain are dropped, and BeginShowing clears them.
            case Action.THROW_BALL when !scared && enemiesInThrowOrder.TryDequeue(out var thrower):
                thrower.ThrowBall();
                break;
        }
    }

    public override void hint(object? param, NoteSongEvent noteEvent) => ShowAttackHint(noteEvent);

    /// <summary>
    /// Moves the hero at once, with no look at the timing window, since attack judges only where he
    /// stands. A swipe that is neither left nor right plays the hop but leaves him in place.
    /// </summary>
    public override void dodge(SwipeDirection direction)
    {
        if (scared)
            return;
        AnimateHero(HeroState.AfterJumpForeground);
        if (direction is not (SwipeDirection.LEFT or SwipeDirection.RIGHT))
            return;
        Stand(direction == SwipeDirection.LEFT ? ScreenPosition.LEFT : ScreenPosition.RIGHT);
        PlayNow("QuickSwipe", direction == SwipeDirection.LEFT ? -SidePan : SidePan);
    }

    public override void preAttack(object? param, NoteSongEvent noteEvent)
    {
        base.preAttack(param, noteEvent);
        OpenWindow(Vulnerability.Dodge, noteEvent);
    }

    /// <summary>What counts is where the hero stands when the ball arrives, not when he got there.</summary>
    public override void attack(object? param, NoteSongEvent noteEvent)
    {
        // Taken off even after a scare, so that the queue keeps step with the arrival notes. It
        // must also come before ShowNextWarnIconInFloor, which looks at the front entry for the
        // following ball.
        safeSides.TryDequeue(out _);
        if (scared)
            return;

        var safe = param is Action.PURRKIN_LEFT_SAFE ? ScreenPosition.LEFT : ScreenPosition.RIGHT;
        if (currentPurrkinPosition == safe)
        {
            // The dodged ball flies on past the side that was not safe: if left was safe, it goes
            // to ballDodgedRightPos.
            SendBallOn(_ => (safe == ScreenPosition.LEFT ? ballDodgedRightPos : ballDodgedLeftPos).Position);
            MonsterAttackAvoided();
        }
        else
            scareIfMonsterIsAbleToDoSo();
        // After a scare the rest of the echo is let go, so no more balls are coming.
        if (scared)
            ScaleWarnIcon(0);
        else
            ShowNextWarnIconInFloor();
    }

    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        // The default animation and the loss of all HP are switched off whatever the caller asked
        // for. The hero's fall and the figures' jeering take the animation's place.
        base.scare(doDefaultScareAnimation: false, fakeScare, scareDuration, loseAllHP: false);
        AnimateHero(HeroState.FailCornerJump);
        enemies.ForEach(enemy => enemy.Figure.animate("Jeer"));
        // The ball that hit is sent 100 units up from where it is now, and leaves the queue just
        // as a dodged one does.
        SendBallOn(from => from + Vector3.UnitY * 100);
        PlayNow("DodgeballHit");
    }

    protected override void Expand(NoteSongEvent note, int signature, RelatedEventsWrapper related)
    {
        var memory = Memory.Current;
        if (note.n is Action.MEMORIZE_LEFT or Action.MEMORIZE_RIGHT)
            memory.Remember(note);
        if (note.n != Action.START_END_SEQUENCE)
            return;

        related.AddSound(note.t, "QuickCameraMovement");
        if (!memory.IsOpen)
        {
            // The first START_END_SEQUENCE only opens the memory. The answers wait for the second,
            // when the echo times can be had.
            memory.Open(note.t);
            related.AddSound(note.t, "ThatPlaceTheyAppear");
            return;
        }

        foreach (var (shown, echoAt) in memory.Close(note.t))
        {
            var leftIsSafe = shown.n == Action.MEMORIZE_LEFT;
            // The answer's number is the shown one negated: MEMORIZE_LEFT, 61, gives -61,
            // PURRKIN_LEFT_SAFE. With its echo at quarter beat 200, the throw below falls at 194.
            AddWindow(related, related.AddNote(echoAt, -shown.n), leftIsSafe ? AttackSufix.LEFT : AttackSufix.RIGHT);
            related.AddSound(
                shown.t,
                Numbered("ThatPlaceTheyMemorizeBall", leftIsSafe ? 1 : 2),
                leftIsSafe ? SidePan : -SidePan
            );
            related.AddNote(echoAt - ThrowLead, Action.THROW_BALL);
            related.AddSound(echoAt, "QuickCameraMovement");
        }
    }

    private void SwitchTurn()
    {
        // Starts as false, so the first note begins a showing turn. Notes must come in pairs, or
        // showing and dodging would change places.
        memorizing = !memorizing;
        AnimateHero(HeroState.Stand);
        if (memorizing)
            BeginShowing();
        else
        {
            EnableAction(PlayerCtrl.PlayerAction.Dodge);
            ShowNextWarnIconInFloor();
        }
        PlayShot(memorizing ? ambientShotWarn : ambientShotAttack);
        Stand(firstStartSequence ? ScreenPosition.RIGHT : currentPurrkinPosition);
        firstStartSequence = false;
    }

    private void BeginShowing()
    {
        // Cleared first, because a scare left over from the last echo would keep dodge, the throws
        // and the judging switched off.
        ClearScared();
        selectedBalls.Clear();
        enemiesInThrowOrder.Clear();
        safeSides.Clear();
        foreach (var (figure, mark) in enemies)
        {
            figure.StartSequence();
            figure.Object.SetActive(true);
            figure.Object.SetPose(mark);
            figure.animate("Appear");
        }
        hideBalls();
        reset();
        DisableAction(PlayerCtrl.PlayerAction.Dodge);
    }

    private void Stand(ScreenPosition side)
    {
        currentPurrkinPosition = side;
        SetVirtualPurrkinPositionAndRotation(side == ScreenPosition.LEFT ? purrkinPosLeft : purrkinPosRight);
    }

    private void animateBallAppear(ScreenPosition safeSide)
    {
        safeSides.Enqueue(safeSide);
        // Null once every ball is in use. The safe side has been queued above, so the note is
        // still judged, but nothing is picked up or thrown for it.
        if (balls.ElementAtOrDefault(selectedBalls.Count) is not { } ball)
            return;

        // The thrower stands opposite the safe side: if right is safe, the leftmost figure takes
        // the ball and will throw it to the left.
        var thrower = enemies[safeSide == ScreenPosition.RIGHT ? 0 : ^1].Figure;
        thrower.PutBall(ball, safeSide);
        selectedBalls.Enqueue(ball);
        enemiesInThrowOrder.Enqueue(thrower);
    }

    private void SendBallOn(Func<Vector3, Vector3> destination)
    {
        if (!selectedBalls.TryDequeue(out var ball))
            return;
        // The throw may still be running and would go on pulling the ball to its old target, so it
        // is cancelled before the new move.
        TweenUtils.cancel(ball);
        TweenUtils.move(ball, destination(ball.Position), Beats(4));
    }

    private void hideBalls()
    {
        foreach (var ball in balls)
        {
            TweenUtils.cancel(ball);
            ball.Position = ballHidePos.Position;
        }
    }

    private void ShowNextWarnIconInFloor()
    {
        // In guideless mode the mark is inactive, though its place and scale are still kept up to
        // date.
        floorWarnTransform.SetActive(!IsGuidelessModeEnabled);
        // The mark goes once the last ball has come, so that it never warns of a throw that is not on its way.
        if (NextSafeSide is not { } safe)
        {
            ScaleWarnIcon(0);
            return;
        }
        // Shrunk to nothing before it is moved, so that it grows at the new place and is not seen
        // to jump there.
        floorWarnTransform.LocalScale = Vector3.Zero;
        floorWarnTransform.Position =
            (safe == ScreenPosition.RIGHT ? purrkinPosLeft : purrkinPosRight).Position - Vector3.UnitY * 0.1f;
        ScaleWarnIcon(1);
    }

    private void ScaleWarnIcon(float scale)
    {
        TweenUtils.cancel(floorWarnTransform);
        TweenUtils.scale(floorWarnTransform, new Vector3(scale), Beats(1)).WithEase(Ease.OutQuad);
    }

    /// <summary>
    /// The two answers must stay the negatives of 61 and 62, because Expand derives them by
    /// changing the sign.
    /// </summary>
    public static class Action
    {
        public const int DISAPPEAR = DisappearNote;
        public const int APPEAR = AppearNote;
        public const int START_END_SEQUENCE = 60;
        public const int MEMORIZE_LEFT = 61;
        public const int MEMORIZE_RIGHT = 62;
        public const int PURRKIN_LEFT_SAFE = -61;
        public const int PURRKIN_RIGHT_SAFE = -62;
        public const int THROW_BALL = -63;
    }

    public static class AttackSufix
    {
        public const int LEFT = 0;
        public const int RIGHT = 1;
    }
}
