/*
 * Runs a monster that is beaten by counting four-beat groups while its door stands open. Expand
 * turns the song's notes into sounds and attack notes, with a tally kept in WhispersCount. In
 * play, param stores each given count, the door notes drive StartCounting and StopCounting, and
 * OnBeat takes groups off in between. lightAttack, attack and postAttack settle whether the strike
 * was early, right or late, and scare picks its advice from the flags they leave. Door notes must
 * alternate between open and close, or the counting methods throw.
 */
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

/// <summary>
/// The thing behind the door. The player is given a number of four-beat groups, counts them in silence while the door
/// is open, and strikes just as the count runs out. A count that is cut short carries over to the next opening.
/// </summary>
public sealed class WhispersTriggerableElement : StoryMonster
{
    public const string ID = "Whispers";

    /// <summary>
    /// Both the end of the closing turn and the start of each opening swing, so the two movements
    /// share one reference angle.
    /// </summary>
    public static readonly Vector3 DOOR_CLOSED_ANGLE = new(0, -60, 0);

    private const float DoorSwing = 125;
    private const int ReactionBeats = 3;

    private bool isDoorOpen;
    /// <summary>
    /// Set at closing when the attack has not come yet; it makes the next opening continue the old
    /// count instead of starting a new one.
    /// </summary>
    private bool closedDoorWithPendingSeconds;
    /// <summary>
    /// Cleared at closing, not at opening, so a number given while the door is open is not added to
    /// a count that carries over.
    /// </summary>
    private bool n4BeatsSetBeforeDoorOpening;
    private bool attackTimePassed;
    /// <summary>
    /// Reset only by a new sequence: an early strike stays on record through the further openings
    /// of the same count.
    /// </summary>
    private bool struckEarly;
    /// <summary>
    /// Means something only after an early strike, and keeps its old value otherwise.
    /// </summary>
    private int remainingWhenStruck;
    private bool tooLate;
    private int lastAdded4Beats;
    /// <summary>
    /// Groups still to be counted off; it does not go below zero.
    /// </summary>
    private int remaining4Beats;

    public WhispersDisplay display { get; set; } = null!;

    public SceneObject door { get; set; } = null!;

    public PointOfView waitingPOV { get; set; } = null!;

    public SceneObject waitingBasePOV { get; set; } = null!;

    public PointOfView advicePOV { get; set; } = null!;

    public SceneObject adviceBasePOV { get; set; } = null!;

    public SceneObject purrkinInitialPos { get; set; } = null!;

    public SceneObject dollAdvicePos { get; set; } = null!;

    public Sequence ambientShotIntro { get; set; } = null!;

    public Sequence ambientShotScare { get; set; } = null!;

    public Sequence ambientShotPurrkinHorizontal { get; set; } = null!;

    /// <summary>
    /// Help repeats the full remaining count at openings where the player would otherwise have to
    /// remember it.
    /// </summary>
    public bool IsWhispersHelpEnabled =>
        !IsGuidelessModeEnabled && Managers.resourceManager.GetCurrentLevelInfoData().IsWhispers;

    protected override IEnumerable<int> AppearNotes =>
        [Action.APPEAR, Action.APPEAR_AMBIENT_INTRO, Action.APPEAR_ADVICE];

    public override string GetTriggerableId() => ID;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        StartTable()
            .Param(Notes(Action.WHISPER, Action.RANDOM_BETWEEN_LAST_2_4BEATS))
            .Param(Notes(Action.SET_4BEATS_1, Action.SET_4BEATS_20))
            .Attack(Action.ATTACK);

    /// <summary>
    /// display must be assigned before this call and stay the same object until end(), or the
    /// handler removed there will not match the one added here.
    /// </summary>
    public override void init()
    {
        base.init();
        Managers.songManager.OnBeat += OnBeat;
        Managers.gameManager.OnLevelCompleted += display.HideScareAdviceText;
        display.Prepare(IsWhispersHelpEnabled);
    }

    public override void end()
    {
        base.end();
        Managers.songManager.OnBeat -= OnBeat;
        Managers.gameManager.OnLevelCompleted -= display.HideScareAdviceText;
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        // The fade takes at least two beats, even when the transition itself is shorter.
        Render.BackgroundColorTransitionBlackAmbient(Color.Black, Math.Max(transitionDuration, Beats(2)));
        display.Clear();
        display.FadeHideBlackScreen();
        AnimateDoll(DollTriggerable.Animation.Float);
        if (appearNoteNumber == Action.APPEAR)
            PlaceCamDefaultPos();
        else if (appearNoteNumber == Action.APPEAR_AMBIENT_INTRO)
            PlaceShot(ambientShotIntro, transitionDuration);
        else
        {
            StopShot();
            Frame(adviceBasePOV, sudden: true, advicePOV);
            SetVirtualDollPositionAndRotation(dollAdvicePos);
            SetVirtualPurrkinPositionAndRotation(purrkinInitialPos);
        }
        // Comes after the placing, because PlaceCamDefaultPos sets a crouch of its own; this call
        // then applies the pose for the note over the whole transition.
        AnimateHero(PoseFor(appearNoteNumber), transitionDuration);
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        if (param is Action.APPEAR_AMBIENT_INTRO)
            PlayShot(ambientShotIntro);
        // param must be a boxed int here; null or another type makes the cast throw.
        AnimateHero(PoseFor((int)param!), Beats(1));
    }

    /// <summary>For shots to call.</summary>
    public void ShowWaitingCamFromShot()
    {
        PlaceCamDefaultPos();
        display.FadeHideBlackScreen();
    }

    /// <summary>
    /// Only counts from 1 to 20 and the two door notes act. Whispers, voices, silences and the
    /// random note match no branch and pass without effect.
    /// </summary>
    public override void param(object? param, NoteSongEvent noteEvent)
    {
        if (param is int and >= Action.SET_4BEATS_1 and <= Action.SET_4BEATS_20)
            (n4BeatsSetBeforeDoorOpening, lastAdded4Beats) = (true, (int)param);
        else if (param is Action.OPEN_DOOR)
            StartCounting();
        else if (param is Action.CLOSE_DOOR)
            StopCounting();
    }

    public override void preAttack(object? param, NoteSongEvent noteEvent)
    {
        base.preAttack(param, noteEvent);
        OpenWindow(Vulnerability.Light, noteEvent);
    }

    /// <summary>The count has run out: it reaches out of the door, whether or not the strike has come.</summary>
    public override void attack(object? param, NoteSongEvent noteEvent)
    {
        // Set even if the monster is already defeated or scared, since StopCounting reads it to
        // tell a finished count from a pending one.
        attackTimePassed = true;
        // A strike a moment early has already sent it back.
        if (!scared && !IsDefeated())
            Animate(State.Reach, 0);
    }

    /// <summary>There is one strike for each opening of the door.</summary>
    public override void lightAttack(ScreenPosition position)
    {
        base.lightAttack(position);
        display.Flash();
        // StartCounting enables the strike again at the next opening, unless the player has been
        // scared.
        DisableAction(PlayerCtrl.PlayerAction.LightAttack);
        if (isVulnerableTo(Vulnerability.Light) && !IsDefeated())
            defeated();
        else if (!scared)
        {
            // The advice tells what was left at the strike, not at the scare that follows it.
            (struckEarly, remainingWhenStruck) = (true, remaining4Beats);
            // Struck too soon, it comes for the hero at once; the scare follows.
            Animate(State.Reach, 0);
            // The condition is read when the delay ends, so a monster that has gone or a level
            // completed within the three beats changes the outcome.
            After(
                Beats(ReactionBeats),
                () => scareIfMonsterIsAbleToDoSo(appeared && !Managers.gameManager.IsLevelCompleted)
            );
        }
    }

    public override void defeated()
    {
        base.defeated();
        CheckAndApplyNotesForCurrentTime();
        Animate(State.Defeated, 0);
    }

    public override void postAttack(object? param, NoteSongEvent noteEvent)
    {
        // The scare after an early strike keeps the early advice; without that strike, reaching
        // this point means that the player waited too long.
        tooLate = !struckEarly;
        scareIfMonsterIsAbleToDoSo();
    }

    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        // The caller's duration and loseAllHP are not used: the scare lasts as long as its shot
        // and does not ask for the loss of all HP.
        base.scare(doDefaultScareAnimation, fakeScare, ambientShotScare.Duration, loseAllHP: false);
        display.HoldBlackScreen();
        PlayShot(ambientShotScare);
        // tooLate is tested first because remainingWhenStruck may still hold the number of an
        // earlier sequence.
        var key =
            tooLate ? "whispers.tooLate"
            : remainingWhenStruck == 0 ? "whispers.tooEarlySingular"
            : "whispers.tooEarlyPlural";
        // OnBeat takes a group off at its first beat, so the group in progress is added back:
        // struck with 2 remaining, the advice says 3; with 0 remaining it says 1, in the singular.
        var advice = LocalizationManager.getString(key, Numbered("", remainingWhenStruck + 1));
        After(Beats(ReactionBeats), () => display.ShowAdvice(advice));
    }

    protected override void Expand(NoteSongEvent note, int signature, RelatedEventsWrapper related)
    {
        // One tally serves the notes of a song, so what Add and Open record is there when a later
        // note is closed or drawn.
        var count = PerSong<WhispersCount>.Value;
        switch (note.n)
        {
            case >= Action.SET_4BEATS_1 and <= Action.SET_4BEATS_20:
                count.Add(note.n, note.t);
                break;
            case Action.RANDOM_BETWEEN_LAST_2_4BEATS:
                // param has no branch for the random note, so the drawn count is added as a note
                // of its own at the same time.
                related.AddNote(note.t, count.AddRandom(note.t));
                break;
            case Action.OPEN_DOOR:
                count.Open(note);
                related.AddSound(note.t, AnyOfThree("WhispersDoorOpen"));
                related.AddSound(note.t, AnyOfThree("WhispersCountdownStart"));
                break;
            case Action.CLOSE_DOOR:
                // Close gives a time only if the count runs out in this opening; on null no attack
                // is added and the count stays pending.
                if (count.Close(note.t) is { } runsOutAt)
                    AddWindow(related, related.AddNote(runsOutAt, Action.ATTACK));
                related.AddSound(note.t, AnyOfThree("WhispersDoorOpen"));
                break;
            case Action.ATTACK:
                related.AddSound(note.t, "ChairSqueak2");
                AddWindow(related, note);
                break;
        }
    }

    private static string AnyOfThree(string sound) => Numbered(sound, Chance.Range(1, 4));

    private static string PoseFor(int appearNote) =>
        appearNote == Action.APPEAR ? HeroState.CrouchDown : HeroState.BodyTension;

    private void StartCounting()
    {
        if (isDoorOpen)
            throw new InvalidOperationException("The door must be closed before start counting.");

        isDoorOpen = true;
        // Cleared for each opening, so that StopCounting and scare judge this opening and not the
        // last one.
        attackTimePassed = tooLate = false;
        if (closedDoorWithPendingSeconds)
            ContinueSequence();
        else
            BeginSequence();
        // A closing turn may still be running. It is stopped and the angle reset, or the swing of
        // 125 degrees would start from a half-closed door and end too far.
        TweenUtils.cancel(door);
        door.LocalEulerAngles = DOOR_CLOSED_ANGLE;
        TweenUtils.rotateAround(door, door.Up, DoorSwing, Beats(Chance.Range(1, 3)));
        if (!scared)
            EnableAction(PlayerCtrl.PlayerAction.LightAttack);
    }

    private void BeginSequence()
    {
        scared = struckEarly = false;
        PlayShot(ambientShotPurrkinHorizontal);
        // Without a new number the last one is used again.
        remaining4Beats = lastAdded4Beats;
        display.HideScareAdviceText();
        // A repeated count is shown only with help; otherwise the player has to know that the
        // number has not changed.
        if (n4BeatsSetBeforeDoorOpening || IsWhispersHelpEnabled)
            display.ShowCountdown(remaining4Beats);
    }

    private void ContinueSequence()
    {
        // With 2 groups left and 3 newly given, the count goes on from 5. With no new number it
        // goes on from 2.
        if (n4BeatsSetBeforeDoorOpening)
            remaining4Beats += lastAdded4Beats;
        // The total is kept up to date even after a scare, but nothing is shown for a sequence
        // already lost.
        if (scared)
            return;
        // Help shows the new total, 5 in that example; without it only the added 3 appears, and
        // the player does the sum.
        if (IsWhispersHelpEnabled)
            display.ShowCountdown(remaining4Beats);
        else if (n4BeatsSetBeforeDoorOpening)
            display.ShowAdded(lastAdded4Beats);
    }

    private void StopCounting()
    {
        if (!isDoorOpen)
            throw new InvalidOperationException("The door must be opened before stop counting.");

        isDoorOpen = n4BeatsSetBeforeDoorOpening = false;
        // An attack that has not come yet leaves the count pending, and StartCounting then takes
        // the ContinueSequence path.
        closedDoorWithPendingSeconds = !attackTimePassed;
        if (attackTimePassed)
        {
            if (!scared)
                display.ShowAccuracyResult(CurrentPlayer.isLastAddedNotePerfect);
            display.FadeHideBlackScreen();
        }
        // Stops the running shot before framing the waiting view, so the shot no longer holds the
        // camera.
        PlaceCamDefaultPos();
        if (!scared)
            Animate(State.Idle, QuarterBeats(2));
        TweenUtils.cancel(door);
        // The door shuts in quarter beats while the count is pending, and in whole beats once the
        // attack time has passed.
        TweenUtils.rotateLocal(
            door,
            DOOR_CLOSED_ANGLE,
            Chance.Range(1, 3) * (attackTimePassed ? Beats(1) : QuarterBeats(1))
        );
        DisableAction(PlayerCtrl.PlayerAction.LightAttack);
    }

    private void PlaceCamDefaultPos()
    {
        StopShot();
        Frame(waitingBasePOV, sudden: true, waitingPOV);
        AnimateHero(HeroState.CrouchDown);
        SetVirtualPurrkinPositionAndRotation(purrkinInitialPos);
    }

    private void OnBeat(int beatNumber)
    {
        // Only the beat numbered 0 counts, so a group is taken off once, at its start, and only
        // while the door is open.
        if (beatNumber != 0 || !isDoorOpen)
            return;
        if (remaining4Beats > 0)
            remaining4Beats--;
        // It nods out each count, so that the beat can be seen as well as heard.
        if (!scared && !attackTimePassed)
            Animate(State.Tap, 0);
    }

    /// <summary>The states of its figure that it asks for itself.</summary>
    public static class State
    {
        /// <summary>
        /// The strings equal the constants' names through nameof, so renaming a constant also
        /// changes the state that Animate is asked for.
        /// </summary>
        public const string Idle = nameof(Idle);
        public const string Tap = nameof(Tap);
        public const string Reach = nameof(Reach);
        public const string Defeated = nameof(Defeated);
    }

    public static class Action
    {
        public const int SET_4BEATS_1 = 1;
        public const int SET_4BEATS_20 = 20;
        public const int DISAPPEAR = DisappearNote;
        public const int APPEAR = AppearNote;
        public const int WHISPER = 60;
        public const int VOICE = 61;
        public const int SILENCE = 62;
        public const int OPEN_DOOR = 63;
        public const int CLOSE_DOOR = 64;
        public const int RANDOM_BETWEEN_LAST_2_4BEATS = 65;
        public const int APPEAR_AMBIENT_INTRO = 100;
        public const int APPEAR_ADVICE = 101;
        /// <summary>
        /// Lies outside the range of the counts and the door notes, so no branch of param can take
        /// it.
        /// </summary>
        public const int ATTACK = -1;
    }
}
