/*
 * Runs a game of memory and light that ends in a throw. Expand() pairs the sequence markers of the
 * song: flights between an opening and a closing marker are shown far off and remembered, and the
 * closing one adds a near echo of each with a window for the light. As the song runs, param()
 * switches cameras and controls and starts the flights, lightAttack() banks hits, and postAttack()
 * spends a hit or takes an attempt. The final attack swaps light for dodge, and only an upward
 * swipe in its window beats her. Far and near flights share wasLeftFlight, so sides alternate
 * across both.
 */
using DollState = Gloamery.Game.Gameplay.DollTriggerable.Animation;
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Monsters;

using Memory = Gloamery.Game.Monsters.EchoMemory<Gloamery.Game.Monsters.CarerTriggerableElement>;

/// <summary>
/// A carer who swoops by in the distance, and then again up close in the same rhythm, to be met by the light each time.
/// At last she dives, and the hero must throw the doll up at her.
/// </summary>
public sealed class CarerTriggerableElement : StoryMonster
{
    public const string ID = "Carer";
    /// <summary>
    /// Sixteen quarter beats are four beats; unlike the lead of the attack, this does not grow with
    /// the signature.
    /// </summary>
    public const ushort QUARTERS_CAM_SWITCH_OFFSET = 16;
    public const int MAX_LIGHT_FLIGHTS_ATTEMPTS = 3;

    /// <summary>
    /// One beat in quarter beats, the same length as a flight.
    /// </summary>
    private const int FlightLead = 4;
    /// <summary>
    /// With four beats in the signature the attack is announced 8 * 4 = 32 quarter beats ahead,
    /// with three 24.
    /// </summary>
    private const int AttackLeadPerSignatureBeat = 8;

    // Farther than this from where she is to wait, she comes in from above instead of gliding across the room.
    private const float FarOff = 40;

    /// <summary>
    /// True from the announcement of the attack until a window closes; dodge() ignores swipes while
    /// it is false.
    /// </summary>
    private bool aboutToAttack;
    /// <summary>
    /// Set by either marker of a sequence and cleared by a scare. While it is false, missed flights
    /// cost no attempt.
    /// </summary>
    private bool sequenceInProgress;
    /// <summary>
    /// True if the last flight started on the left, so the next one starts on the right. fly() and
    /// WaitForNextFlight() must read it alike, or she would wait on one side and come from the
    /// other.
    /// </summary>
    private bool wasLeftFlight;
    private bool alternateBaseCamFar;
    /// <summary>
    /// Hits whose windows have not closed yet: lightAttack() adds one and JudgeFlight() takes one
    /// away.
    /// </summary>
    private int nFlightLightsOk;
    private int remainingLightFlightAttempts = MAX_LIGHT_FLIGHTS_ATTEMPTS;
    private int lastSmallAttackPosIndex;

    // While she echoes her flights she waits in sight between them, at the side she will come from next.
    private bool waitsInSight;

    public SceneObject carerBody { get; set; } = null!;

    public Trail trail { get; set; } = null!;

    public FlightAttemptsCounter counter { get; set; } = null!;

    public SceneObject baseCamPosFarRight { get; set; } = null!;

    public SceneObject baseCamPosFarLeft { get; set; } = null!;

    public SceneObject baseCamPosClose { get; set; } = null!;

    public PointOfView POVBackground { get; set; } = null!;

    public PointOfView POVClose { get; set; } = null!;

    public SceneObject backgroundFlightLeftPos { get; set; } = null!;

    public SceneObject backgroundFlightRightPos { get; set; } = null!;

    public SceneObject nearFlightLeftPos { get; set; } = null!;

    public SceneObject nearFlightRightPos { get; set; } = null!;

    /// <summary>Where she hovers in sight before a near flight from the left, turned to the hero.</summary>
    public SceneObject nearWaitLeftPos { get; set; } = null!;

    /// <summary>Where she hovers in sight before a near flight from the right, turned to the hero.</summary>
    public SceneObject nearWaitRightPos { get; set; } = null!;

    public SceneObject dollWaitingPos { get; set; } = null!;

    /// <summary>
    /// Needs at least one position, since each light attack picks one by index.
    /// </summary>
    public List<SceneObject> dollSmallAttackPositions { get; } = [];

    public SceneObject dollBeforeThrowPos { get; set; } = null!;

    public SceneObject throwDollPos { get; set; } = null!;

    public SceneObject purrkinWaitingPos { get; set; } = null!;

    public SceneObject purrkinThrowDollPos { get; set; } = null!;

    /// <summary>The shots of the appear notes from 100 on, in their order.</summary>
    public List<Sequence> ambientShots { get; } = [];

    public Sequence prepareAttackShot { get; set; } = null!;

    public Sequence defeatedShot { get; set; } = null!;

    public Sequence scareShot { get; set; } = null!;

    protected override IEnumerable<int> AppearNotes =>
        [Action.APPEAR, .. Notes(Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL, Action.APPEAR_AMBIENT_COOL)];

    public override string GetTriggerableId() => ID;

    /// <summary>
    /// Flight windows are declared under WARN_FLIGHT, though Expand() opens them on the
    /// VULNERABLE_FLIGHT notes of the echo. The suffixes must match those passed to AddWindow().
    /// </summary>
    public override List<Note2TriggerableEventMapping> getMappings() =>
        StartTable()
            .Param(
                Action.BLOCKS_GAME_EMPTY_EVENT,
                Action.START_END_SEQUENCE,
                Action.WARN_FLIGHT,
                Action.DISTANCE_FLIGHT
            )
            .Param(
                Action.ATTACK_WARN,
                Action.START_VULNERABLE_FLIGHT,
                Action.VULNERABLE_FLIGHT,
                Action.START_WARN_FLIGHT
            )
            .Param(Action.SWITCH_CAM_TO_WARN, Action.SWITCH_CAM_TO_VULNERABLE, Action.MEMORIZE_SEQ_START)
            .Attack(Action.ATTACK)
            .Windows(Action.WARN_FLIGHT, AttackSufix.FLIGHT)
            .Windows(Action.ATTACK, AttackSufix.ATTACK);

    public override void reset()
    {
        base.reset();
        nFlightLightsOk = 0;
        // The assignment inside the call refills the attempts and shows the new number at once.
        // The side of the next flight is left as it was.
        counter.Refresh(remainingLightFlightAttempts = MAX_LIGHT_FLIGHTS_ATTEMPTS);
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        // The plain APPEAR note has no ambient shot and uses the close camera; the others index
        // ambientShots by their distance from the first ambient note, so the list must follow the
        // order of the note numbers.
        base.showTransition(transitionDuration, appearNoteNumber);
        if (appearNoteNumber == Action.APPEAR)
            SwitchCamToVulnerable(sudden: true);
        else
            PlaceShot(ambientShots[appearNoteNumber - FirstAmbientNote], transitionDuration);
        if (appearNoteNumber == Action.APPEAR || IsScenery(appearNoteNumber))
            HideCarer();
        Render.BackgroundColorTransitionDefault(RenderManager.BackgroundColors.LOW_YELLOW, transitionDuration);
    }

    public override void endShowTransition()
    {
        base.endShowTransition();
        AnimateDoll(DollState.Float);
    }

    public override void hideTransition(float transitionDuration)
    {
        base.hideTransition(transitionDuration);
        counter.FadeTo(0);
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        waitsInSight = false;
        // Each appearance starts with all three attempts and no banked hits, whatever the last one
        // left.
        reset();
        counter.FadeTo(1);
        var note = (int)param!;
        if (note == Action.APPEAR)
            SwitchCamToVulnerable(sudden: true);
        else
            PlayShot(
                ambientShots[note - FirstAmbientNote],
                loop: IsScenery(note) && note != Action.APPEAR_AMBIENT_CORRIDOR
            );
        // Her body is moved away only for the shots that must not show her; the zoom, the peek and
        // the cool shot leave her where she is.
        if (IsScenery(note))
            HideCarer();
        AnimateDoll(DollState.Float);
        AnimateHero(HeroState.BodyTension, Beats(2));
    }

    public override void disappear()
    {
        base.disappear();
        virtualCamera.clearPOVs();
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        // Notes without a case, such as WARN_FLIGHT and VULNERABLE_FLIGHT, do nothing here: their
        // flights were started by separate notes one beat earlier.
        switch (param)
        {
            // Comes at both the opening and the closing marker, so a scare during the showing does
            // not stop the echo from being judged.
            case Action.START_END_SEQUENCE:
                virtualCamera.SetCameraSpeed(CameraCtrl.SPEED_FAST);
                sequenceInProgress = true;
                StopShot();
                break;
            case Action.SWITCH_CAM_TO_VULNERABLE:
                DisableAction(PlayerCtrl.PlayerAction.Dodge);
                EnableAction(PlayerCtrl.PlayerAction.LightAttack);
                SwitchCamToVulnerable(sudden: false);
                // This note falls 16 quarter beats before the closing marker, so the flag is still
                // the one set by the opening marker. After a scare in between she does not wait in
                // sight.
                waitsInSight = sequenceInProgress;
                if (waitsInSight)
                    WaitForNextFlight(nearWaitLeftPos, nearWaitRightPos, Beats(2));
                break;
            case Action.SWITCH_CAM_TO_WARN:
                SwitchCamToWarn();
                break;
            // Light is switched off only at the opening marker itself, not at the camera switch 16
            // quarter beats before it, and stays off while the far flights are shown.
            case Action.MEMORIZE_SEQ_START:
                DisableAction(PlayerCtrl.PlayerAction.LightAttack);
                break;
            case Action.START_WARN_FLIGHT:
                fly(backgroundFlightLeftPos, backgroundFlightRightPos, 0);
                break;
            case Action.START_VULNERABLE_FLIGHT:
                fly(nearFlightLeftPos, nearFlightRightPos, Beats(0.5f));
                break;
            case Action.ATTACK_WARN:
                AnnounceAttack();
                break;
        }
    }

    public override void hint(object? param, NoteSongEvent noteEvent)
    {
        if (!scared)
            ShowHint(
                param is Action.ATTACK ? InputManager.ACTION_DODGE_TOP : InputManager.ACTION_LIGHT_ATTACK_CENTER,
                noteEvent
            );
    }

    public override void preAttack(object? param, NoteSongEvent noteEvent)
    {
        base.preAttack(param, noteEvent);
        if (param is Action.ATTACK)
            virtualCamera.clearPOVs();
        // Each window accepts one answer: the final attack an upward dodge, a flight the light.
        OpenWindow(param is Action.ATTACK ? Vulnerability.Dodge : Vulnerability.Light, noteEvent);
    }

    public override void lightAttack(ScreenPosition position)
    {
        // The doll moves for each light attack, even one that misses, as this comes before the
        // check of the window.
        placeDollAtSmallAttackPos();
        base.lightAttack(position);
        if (IsDefeated() || !isVulnerableTo(Vulnerability.Light))
            return;

        // The hit is only banked here; JudgeFlight() uses it up when the window closes, so that
        // the flight costs no attempt.
        nFlightLightsOk++;
        defeated();
        CheckAndApplyNotesForCurrentTime();
        AnimateDoll(DollState.Attack1);
        if (isFastTime())
            PlayNow("CarerHit");
    }

    public override void dodge(SwipeDirection direction)
    {
        // Swipes in other directions, or before the attack is announced, are ignored without a
        // penalty.
        if (IsDefeated() || stumbled || direction != SwipeDirection.UP || !aboutToAttack)
            return;
        // Once the attack is announced, an upward swipe outside the window makes the hero stumble,
        // and the check above then refuses a second try at the same attack.
        if (!isVulnerableTo(Vulnerability.Dodge))
        {
            Stumble();
            return;
        }

        defeated();
        AnimateDoll(DollState.Attack1);
        CheckAndApplyNotesForCurrentTime();
        SetVirtualDollPositionAndRotation(throwDollPos);
        AnimateHero(HeroState.ThrowUpDoll);
        AnimateDoll(DollState.Celebration);
        PlayShot(defeatedShot);
        PlayNow("CarerDefeated");
    }

    public override void postAttack(object? param, NoteSongEvent noteEvent)
    {
        // The final attack scares at once if she is able to, while a missed flight first goes
        // through the count of attempts.
        if (param is Action.ATTACK)
            scareIfMonsterIsAbleToDoSo();
        else if (sequenceInProgress && !scared)
            JudgeFlight();
        aboutToAttack = false;
    }

    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        base.scare(doDefaultScareAnimation, fakeScare, scareDuration, loseAllHP: false);
        // ClearScared() below lifts the scared state at once, so it is this flag that keeps the
        // remaining flights of the echo from taking attempts.
        sequenceInProgress = false;
        SoundScare("CarerAttack");
        TweenUtils.cancel(carerBody);
        PlayShot(scareShot);
        ClearScared();
    }

    protected override void Expand(NoteSongEvent note, int signature, RelatedEventsWrapper related)
    {
        // The memory is shared between calls, and a marker opens or closes it depending on what
        // came before, so notes have to be expanded in song order.
        var memory = Memory.Current;
        // An attack or an appearance ends an unfinished sequence; the next marker then opens a new
        // one instead of closing the old.
        if (note.n == Action.ATTACK || AppearNotes.Contains(note.n))
            memory.Abandon();
        switch (note.n)
        {
            case Action.ATTACK:
                // For an attack at 200 in four beats the lead is 32: the warning and the drum roll
                // start at 168, and the roll is given those 32 quarter beats to last until the
                // hit.
                var lead = AttackLeadPerSignatureBeat * signature;
                AddWindow(related, note, AttackSufix.ATTACK);
                related.AddNote(note.t - lead, Action.ATTACK_WARN);
                related.AddLoopedSound(note.t - lead, "DrumRoll", lead);
                break;
            case Action.WARN_FLIGHT:
                memory.Remember(note);
                // A far flight noted at 100 starts at 96 and takes one beat, so she reaches the
                // other side on the note, together with the sound.
                related.AddNote(note.t - FlightLead, Action.START_WARN_FLIGHT);
                related.AddSound(note.t, "CarerFlight");
                break;
            case Action.START_END_SEQUENCE:
                related.AddSound(note.t - QUARTERS_CAM_SWITCH_OFFSET, "CarerSequence");
                // IsOpen must be read before the memory is opened or closed below. Closed means
                // that this marker starts a showing, so the camera goes far; open means that the
                // echo follows, so it goes close.
                related.AddNote(
                    note.t - QUARTERS_CAM_SWITCH_OFFSET,
                    memory.IsOpen ? Action.SWITCH_CAM_TO_VULNERABLE : Action.SWITCH_CAM_TO_WARN
                );
                // Only flights shown before the closing marker are echoed; one that falls on the
                // marker itself is dropped.
                if (memory.IsOpen)
                    Echo(
                        related,
                        memory.Close(note.t).Where(flight => flight.Shown.t < note.t).Select(flight => flight.EchoAt)
                    );
                else
                    memory.Open(related.AddNote(note.t, Action.MEMORIZE_SEQ_START).t);
                break;
        }
    }

    /// <summary>The shots in which the carer herself is not seen.</summary>
    private static bool IsScenery(int appearNote) =>
        appearNote
            is Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL
                or Action.APPEAR_AMBIENT_LANDSCAPE
                or Action.APPEAR_AMBIENT_CORRIDOR
                or Action.APPEAR_AMBIENT_LANDSCAPE_PAN;

    private void Echo(RelatedEventsWrapper related, IEnumerable<long> flights)
    {
        foreach (var at in flights)
        {
            // For an echo at 100 the window belongs to the note at 100 and the flight note to 96.
            // fly() then waits half a beat, so she crosses from 98 to 102 and is halfway at 100.
            AddWindow(related, related.AddNote(at, Action.VULNERABLE_FLIGHT), AttackSufix.FLIGHT);
            related.AddNote(at - FlightLead, Action.START_VULNERABLE_FLIGHT);
        }
    }

    private void JudgeFlight()
    {
        // A banked hit pays for this flight. If none is left, the attempts fall from 3 to 2, 1 and
        // 0, and the last of these passes true to the scare check. Only reset() refills them, so a
        // miss after that counts as zero or less again.
        if (nFlightLightsOk > 0)
        {
            nFlightLightsOk--;
            return;
        }

        counter.Refresh(--remainingLightFlightAttempts);
        counter.Jolt();
        scareIfMonsterIsAbleToDoSo(remainingLightFlightAttempts <= 0);
    }

    private void AnnounceAttack()
    {
        // dodge() takes swipes from here on. Clearing waitsInSight keeps a near flight that is
        // just ending from sending her back to her waiting place during the dive.
        aboutToAttack = true;
        waitsInSight = false;
        DisableAction(PlayerCtrl.PlayerAction.LightAttack);
        EnableAction(PlayerCtrl.PlayerAction.Dodge);
        trail.Emitting = false;
        // A stumble left from before would make dodge() ignore the throw.
        ClearStumble();
        AnimateHero(HeroState.CrouchDown, Beats(2));
        AnimateDoll(DollState.Float);
        TweenUtils.cancel(carerBody);
        DissolveInMonster(sudden: false);
        PlayShot(prepareAttackShot);
        SetVirtualDollPositionAndRotation(dollBeforeThrowPos);
        SetVirtualPurrkinPositionAndRotation(purrkinThrowDollPos);
    }

    private void fly(SceneObject left, SceneObject right, float delay)
    {
        // Source and target are picked before the flag is turned, and the delayed step below keeps
        // these two, so a later change of side does not alter a flight already begun.
        var (source, target) = wasLeftFlight ? (right, left) : (left, right);
        wasLeftFlight = !wasLeftFlight;
        StopShot();
        carerBody.LocalScale = Vector3.One;
        trail.Emitting = true;
        counter.Refresh(remainingLightFlightAttempts);
        TweenUtils.cancel(carerBody);
        // A flight lasts a single beat, so she is there at once, to be seen all the way across.
        DissolveInMonster(sudden: true);
        // Before a near flight she draws back out of sight at the side she waits on, and comes in from there.
        var drawsBack = delay > 0 && waitsInSight;
        if (drawsBack)
            TweenUtils.move(carerBody, source, delay).WithEase(Ease.InBack);
        else
            Animate("Fly", 0);
        After(
            delay,
            () =>
            {
                if (drawsBack)
                    Animate("Fly", 0);
                // Puts her exactly on the starting point, wherever drawing back or the last flight
                // left her, so that each crossing covers the whole way in its one beat.
                carerBody.Position = source.Position;
                carerBody.LookAt(target.Position);
                carerBody.SetActive(true);
                var flight = TweenUtils.move(carerBody, target, Beats(1));
                // Only near flights have a delay, so only they return to a waiting place.
                // waitsInSight is read when the flight ends, not when it starts, so a camera
                // switch or an announced attack in the meantime still counts.
                if (delay > 0)
                    flight.OnComplete(() =>
                    {
                        if (waitsInSight)
                            WaitForNextFlight(nearWaitLeftPos, nearWaitRightPos, Beats(1));
                    });
            }
        );
    }

    /// <summary>Glides into sight at the side of her next flight and hovers there, her lit eyes on the hero.</summary>
    private void WaitForNextFlight(SceneObject left, SceneObject right, float seconds)
    {
        // After a flight from left to right the flag is true and she waits on the right, which is
        // where fly() takes its next source.
        var wait = wasLeftFlight ? right : left;
        TweenUtils.cancel(carerBody);
        trail.Emitting = false;
        Animate("Hover", Beats(0.5f));
        // HideCarer() leaves her 100,000 up, far beyond the limit of 40. She is then set 40 / 4 =
        // 10 above the waiting place and only comes down from there.
        if (Vector3.Distance(carerBody.Position, wait.Position) > FarOff)
            carerBody.Position = wait.Position + Vector3.UnitY * FarOff / 4;
        TweenUtils.move(carerBody, wait, seconds).WithEase(Ease.InOutQuad);
        // The turn takes half the time of the move, so she already faces the right way when she
        // arrives.
        TweenUtils.rotate(carerBody, wait.Rotation.ToEuler(), seconds / 2).WithEase(Ease.OutQuad);
    }

    private void SwitchCamToWarn()
    {
        StopShot();
        // From near her waiting place would fill the far view's edge; she goes back to the far end of her way.
        if (waitsInSight)
            WaitForNextFlight(backgroundFlightLeftPos, backgroundFlightRightPos, Beats(2));
        waitsInSight = false;
        // The first far view is from the right with a positive tilt, the next from the left with a
        // negative one, and so on; the flag is turned only after both have used it.
        Frame(alternateBaseCamFar ? baseCamPosFarLeft : baseCamPosFarRight, sudden: false, POVBackground);
        virtualCamera.SetZRotation(Chance.Range(3, 5) * (alternateBaseCamFar ? -1 : 1), false);
        alternateBaseCamFar = !alternateBaseCamFar;
        AnimateDoll(DollState.Float);
        AnimateHero(HeroState.BodyTension, Beats(2));
        SetVirtualDollPositionAndRotation(dollWaitingPos);
        SetVirtualPurrkinPositionAndRotation(purrkinWaitingPos);
    }

    private void SwitchCamToVulnerable(bool sudden)
    {
        StopShot();
        // Takes back the tilt that SwitchCamToWarn() gave the camera.
        virtualCamera.ResetZRotation();
        Frame(baseCamPosClose, sudden, POVClose);
    }

    private void HideCarer()
    {
        // Emission stops before the jump, so that the trail does not draw a streak up to the
        // hiding place.
        trail.Emitting = false;
        carerBody.Position = Vector3.UnitY * 100_000;
    }

    private void placeDollAtSmallAttackPos()
    {
        // A draw that repeats the last position moves on to the next one: with four positions,
        // drawing 3 after 3 gives (3 + 1) % 4 = 0. With a single position it stays at 0.
        var index = Chance.Range(0, dollSmallAttackPositions.Count - 1);
        lastSmallAttackPosIndex =
            index == lastSmallAttackPosIndex ? (index + 1) % dollSmallAttackPositions.Count : index;
        SetVirtualDollPositionAndRotation(dollSmallAttackPositions[lastSmallAttackPosIndex]);
    }

    public static class Action
    {
        public const int BLOCKS_GAME_EMPTY_EVENT = 0;
        public const int DISAPPEAR = DisappearNote;
        public const int APPEAR = AppearNote;
        public const int START_END_SEQUENCE = 60;
        public const int WARN_FLIGHT = 61;
        public const int ATTACK = 62;
        public const int DISTANCE_FLIGHT = -1;
        public const int ATTACK_WARN = -2;
        public const int START_VULNERABLE_FLIGHT = -10;
        public const int START_WARN_FLIGHT = -20;
        public const int SWITCH_CAM_TO_WARN = -30;
        public const int SWITCH_CAM_TO_VULNERABLE = -31;
        public const int MEMORIZE_SEQ_START = -32;
        public const int VULNERABLE_FLIGHT = -61;
        /// <summary>
        /// The notes from here on index ambientShots, so their numbers must stay without gaps and
        /// in the order of that list.
        /// </summary>
        public const int APPEAR_AMBIENT_PURRKIN_AND_DOLL = 100;
        public const int APPEAR_AMBIENT_LANDSCAPE = 101;
        public const int APPEAR_AMBIENT_CORRIDOR = 102;
        public const int APPEAR_AMBIENT_ZOOM_CARER = 103;
        public const int APPEAR_AMBIENT_MONSTER_PEEK = 104;
        public const int APPEAR_AMBIENT_LANDSCAPE_PAN = 105;
        public const int APPEAR_AMBIENT_COOL = 106;
    }

    public static class AttackSufix
    {
        public const int FLIGHT = 0;
        public const int ATTACK = 1;
    }
}
