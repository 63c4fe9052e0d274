/*
 * Runs a stretch of song in which the hero catches notes by changing rows, and in which a high
 * five can follow. While the score is read, generateRelatedEvents adds earlier events that make a
 * note, shift the row or prepare the high five; in play these reach param. A note from createNote
 * waits in the queue, moved by execute, until Catch compares its row with the one chosen through
 * dodge. The high five goes from PrepareHiFive through preAttack, step and postAttack. Flags let
 * the set-up of a phase run once, until PrepareHiFive or disappear clears them.
 */
using DollState = Gloamery.Game.Gameplay.DollTriggerable.Animation;
using HeroState = Gloamery.Game.Gameplay.PurrkinTriggerableElement.Animation;

namespace Gloamery.Game.Gameplay;

/// <summary>The friendly stretch of a song: the hero flies up and down to catch notes, and high-fives the doll in between.</summary>
public sealed class NotesTriggerableElement : MonsterTriggerableElement
{
    public const int MAX_VERTICAL_INDEX = 7;
    public const int MIN_VERTICAL_INDEX = -7;

    /// <summary>A note is made this many quarter beats, times the signature's numerator, before it is caught.</summary>
    public const int NOTE_DURATION_UNTIL_GET_IN_QUARTERBEATS = 12;
    /// <summary>
    /// The range 108 to 119 is exactly one octave, so a melody note has a single place in it: 60
    /// goes up four octaves to 108. A narrower range would send some notes to the fallback, the
    /// lowest note.
    /// </summary>
    public const int MIN_NOTE_SOUND = 108;
    public const int MAX_NOTE_SOUND = 119;
    public const float NOTE_VERTICAL_SEPARATION = 2;
    public const float VERTICAL_ALIGNMENT_OFFSET = 0.8f;

    private const float DollYaw = -67.69801f;

    /// <summary>
    /// Oldest first. Notes have the same lead time, so the order in which they are made is also the
    /// order in which they are due.
    /// </summary>
    private readonly Queue<NoteCtrl> notes = [];
    private float[] originalLightIntensities = [];
    private float noteDisplacement;
    /// <summary>
    /// The row for the next note to be made. It runs ahead of currentPlayerPosIndex by the time
    /// that a note needs to arrive.
    /// </summary>
    private int futureOkIndex;
    /// <summary>
    /// True once the row has been put back to 0 for this stretch, so that later calls of ResetOkPos
    /// keep the height changes made since.
    /// </summary>
    private bool futureOkPosReseted;
    private bool begunNotesCatch;
    /// <summary>
    /// True while the camera is set up for catching. Ambient shots clear it, so that the next catch
    /// restores the view.
    /// </summary>
    private bool cameraCatchNotesTime;
    private bool hiFiveDone;

    public Template gotNoteParticlesTemplate { get; set; } = null!;

    public Template noteTemplate { get; set; } = null!;

    public SceneObject defaultPurrkinPos { get; set; } = null!;

    /// <summary>Notes are made at this object's x.</summary>
    public SceneObject noteStartColumnTransform { get; set; } = null!;

    public List<Light> lights { get; } = [];

    /// <summary>What moves with the hero when he changes row.</summary>
    public List<SceneObject> transformsToMoveVertically { get; } = [];

    public PointOfView pointOfView { get; set; } = null!;

    public SequencePlayer ambientDirector { get; set; } = null!;

    public PointOfView ambientPOV { get; set; } = null!;

    public Sequence hiFivePreparationShot { get; set; } = null!;

    public Sequence hiFiveOkShot { get; set; } = null!;

    public Sequence hiFiveFailShot { get; set; } = null!;

    public Sequence ambientDollAndPurrkinShot { get; set; } = null!;

    public int currentPlayerPosIndex { get; private set; }

    public bool hiFiveTime { get; private set; }

    /// <summary>The note that will reach the hero first.</summary>
    public NoteCtrl? NextNote => notes.TryPeek(out var note) ? note : null;

    public override int GetDisappearNote() => Action.DISAPPEAR;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        generateBasicAttackMapping(
            new NoteTable()
                .Param(Action.TOP_ADVICE, Action.BOTTOM_ADVICE, Action.NOTE_APPEAR, Action.START_CATCHING_NOTES)
                .Attack(Action.HI_FIVE)
                .Param(Action.HI_FIVE_PREPARATION, Action.GET_NOTE_TIME, Action.SET_HEIGHT_UP, Action.SET_HEIGHT_DOWN)
                .Disappear(Action.DISAPPEAR)
                .Appear(Action.APPEAR, Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL)
        );

    /// <summary>
    /// Relies on events coming in score order, because Section remembers from one call to the next
    /// whether catching has already begun.
    /// </summary>
    public override RelatedEventsWrapper generateRelatedEvents(NoteSongEvent noteEvent, int signatureNumerator)
    {
        var related = new RelatedEventsWrapper(this);
        var section = PerSong<Section>.Value;
        // With a numerator of 4, a note to be caught at quarter beat 100 is made at 100 - 12 * 4 =
        // 52.
        var made = noteEvent.t - NOTE_DURATION_UNTIL_GET_IN_QUARTERBEATS * signatureNumerator;
        switch (noteEvent.n)
        {
            case Action.APPEAR or Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL:
                related.AddAppearanceEvent(this, noteEvent);
                section.catchNotesTime |= noteEvent.n == Action.APPEAR;
                break;
            case Action.GET_NOTE_TIME:
                // Only the first catch after a high five, or one with no APPEAR before it, needs
                // the extra event. It comes one quarter beat before the note is made, so that the
                // row is reset in time.
                if (!section.catchNotesTime)
                    related.AddNote(made - 1, Action.START_CATCHING_NOTES);
                section.catchNotesTime = true;
                related.AddNote(made, Action.NOTE_APPEAR);
                break;
            case Action.BOTTOM_ADVICE or Action.TOP_ADVICE:
                var up = noteEvent.n == Action.TOP_ADVICE;
                // The row shifts when the notes due at this time are being made, while the sound
                // waits until the hero has to move.
                related.AddNote(made, up ? Action.SET_HEIGHT_UP : Action.SET_HEIGHT_DOWN);
                related.AddSound(noteEvent.t, up ? "NoteUp" : "NoteDown");
                break;
            case Action.HI_FIVE:
                section.catchNotesTime = false;
                // The lead of 16 must stay above the 12 of a note: preparation resets the row, and
                // has to do so before the notes that follow the high five are made. With a
                // numerator of 4 and a high five at 200, it comes at 136, and a note due at 204 is
                // made at 156.
                related.AddNote(noteEvent.t - 16 * signatureNumerator, Action.HI_FIVE_PREPARATION);
                related.AddSound(noteEvent.t - 16 * signatureNumerator, "HiFiveSeq1");
                related.AddSound(noteEvent.t - 8 * signatureNumerator, "HiFiveSeq2");
                related.AddSound(noteEvent.t - 4 * signatureNumerator, "HiFiveSeq2");
                related.AddEvents(generatePreAndPostRelatedEvents(noteEvent, NoSuffix));
                break;
        }
        return related;
    }

    public override void init()
    {
        base.init();
        ambientDirector.Object.SetActive(false);
        // Signed distance from the start column to the hero, divided by the numerator; NoteCtrl
        // scales it down again for a single hop.
        noteDisplacement =
            (virtualPurrkin.Position.X - noteStartColumnTransform.Position.X)
            / SongManager.GetSongData().getSignatureNumerator();
        // Must be read before the next line darkens the lights, since FadeLights takes its targets
        // from these values.
        originalLightIntensities = [.. lights.Select(light => light.Intensity)];
        lights.ForEach(light => light.Intensity = 0);
    }

    public override void reset()
    {
        setPlayerPosition(0);
        hiFiveTime = false;
        ClearScared();
    }

    public override void showTransition(float transitionDuration, int appearNoteNumber)
    {
        base.showTransition(transitionDuration, appearNoteNumber);
        if (appearNoteNumber == Action.APPEAR)
            BeginNotesCatchIfNotDone();
        else
            PlaceForAmbientCam(ambientDirector, ambientPOV, ambientDollAndPurrkinShot, 0);
        AnimateHero(HeroState.Fly);
        AnimateDoll(DollState.Fly);
        FadeLights(1, Beats(3));
        // Notes are made before they are due, so some can be in flight already, on the layer that
        // this element had when they were made.
        foreach (var note in notes)
            Managers.renderManager.setLayerForTransform(note.Object, TriggerableManager.VISIBLE_LAYER);
        Managers.renderManager.BackgroundColorTransitionDefault(RenderManager.BackgroundColors.FRIENDLY, Beats(4));
    }

    public override void hideTransition(float transitionDuration)
    {
        base.hideTransition(transitionDuration);
        cameraCatchNotesTime = false;
        virtualCamera.clearPOVs();
        FadeLights(0, transitionDuration);
    }

    public override void appear(object? param, NoteSongEvent noteEvent)
    {
        base.appear(param, noteEvent);
        if (param is Action.APPEAR_AMBIENT_PURRKIN_AND_DOLL)
        {
            DisableAction(PlayerCtrl.PlayerAction.Dodge);
            // Lets FloatCameraAndPosition take the camera back at the next catch, even though
            // begunNotesCatch may still be true.
            cameraCatchNotesTime = false;
            PlayAmbientCam(ambientDirector, ambientPOV, ambientDollAndPurrkinShot, loop: true);
            return;
        }

        BeginNotesCatchIfNotDone();
        virtualCamera.addPointOfView(Hero.pointOfView, false);
    }

    public override void disappear()
    {
        base.disappear();
        FadeLights(1, Beats(2));
        DisableAmbientDirector(ambientDirector);
        begunNotesCatch = futureOkPosReseted = false;
        // The destroyed notes stay in the queue, so execute and Catch both check that a note still
        // exists.
        foreach (var note in notes)
            note.Object.Destroy();
    }

    public override void execute(float deltaTime)
    {
        base.execute(deltaTime);
        foreach (var note in notes)
            note.OrNull()?.execute(deltaTime);
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        switch (param)
        {
            case Action.START_CATCHING_NOTES:
                ResetOkPos();
                break;
            case Action.NOTE_APPEAR:
                createNote();
                break;
            case Action.SET_HEIGHT_UP:
                // Stops at the edge: a further step up from row 7 leaves the row at 7.
                futureOkIndex = Math.Min(futureOkIndex + 1, MAX_VERTICAL_INDEX);
                break;
            case Action.SET_HEIGHT_DOWN:
                futureOkIndex = Math.Max(futureOkIndex - 1, MIN_VERTICAL_INDEX);
                break;
            case Action.GET_NOTE_TIME:
                Catch();
                break;
            case Action.HI_FIVE_PREPARATION:
                PrepareHiFive();
                break;
        }
    }

    public override void dodge(SwipeDirection direction)
    {
        var row =
            currentPlayerPosIndex
            + direction switch
            {
                SwipeDirection.UP => 1,
                SwipeDirection.DOWN => -1,
                _ => 0,
            };
        // Rows stay within -7 to 7, and a swipe that is neither up nor down changes nothing. The
        // hero is also held in place from the preparation of a high five until the next catch.
        if (hiFiveTime || row == currentPlayerPosIndex || row is < MIN_VERTICAL_INDEX or > MAX_VERTICAL_INDEX)
            return;
        setPlayerPosition(row);
        PlayNow("QuickSwipe");
        AnimateHero(HeroState.FlyGoUp);
    }

    public override void hint(object? param, NoteSongEvent noteEvent) => ShowHint("Step", noteEvent);

    public override void preAttack(object? param, NoteSongEvent noteEvent)
    {
        if (!scared)
            OpenWindow(Vulnerability.HiFive, noteEvent);
    }

    public override void step()
    {
        if (stumbled || IsDefeated())
            return;

        if (isVulnerableTo(Vulnerability.HiFive))
        {
            CheckAndApplyNotesForCurrentTime();
            PlayAmbientCam(ambientDirector, ambientPOV, hiFiveOkShot, loop: false);
            defeated();
            PlayNow("HiFiveOk");
            Managers.renderManager.FlashBackground(1, Beats(4));
            // Tells postAttack that the high five was made, so that it does not count as missed.
            hiFiveDone = true;
        }
        else
        {
            // A press outside the window counts as a stumble, after which postAttack returns early
            // and does not scare a second time.
            Stumble(animate: false);
            scareIfMonsterIsAbleToDoSo();
        }
        // One try for each high five: PrepareHiFive enables the step again.
        DisableAction(PlayerCtrl.PlayerAction.Step);
    }

    public override void postAttack(object? param, NoteSongEvent noteEvent)
    {
        if (scared || stumbled)
            return;
        // Reached without a stumble, so either the high five succeeded or the player did not press
        // at all; only the latter asks for a scare.
        scareIfMonsterIsAbleToDoSo(!hiFiveDone);
        hiFiveDone = false;
    }

    /// <summary>A missed high five is only embarrassing: it costs no health.</summary>
    public override void scare(bool doDefaultScareAnimation, bool fakeScare, double scareDuration, bool loseAllHP)
    {
        // The arguments received are ignored in favour of fixed ones, so a caller cannot make a
        // missed high five cost health.
        base.scare(doDefaultScareAnimation: false, fakeScare: true, DefaultScareDuration, loseAllHP: false);
        if (IsTutorialLevel)
            ControlTrack.DisplayWrongSignal();
        PlayAmbientCam(ambientDirector, ambientPOV, hiFiveFailShot, loop: false);
    }

    private void createNote()
    {
        // Covers notes made ahead of APPEAR. The score reader adds no START_CATCHING_NOTES for
        // those, so the row would otherwise be left over from an earlier stretch.
        if (!appeared)
            ResetOkPos();
        var note = noteTemplate.Instantiate<NoteCtrl>();
        // The same row sets the height here and the answer of IsIndexOk, so what the player sees
        // is what is judged. Row -3 lies at -3 * 2 + 0.8 = -5.2.
        note.Object.Position = new Vector3(
            noteStartColumnTransform.Position.X,
            futureOkIndex * NOTE_VERTICAL_SEPARATION + VERTICAL_ALIGNMENT_OFFSET,
            0
        );
        Managers.renderManager.setLayerForTransform(note.Object, Object.Layer);
        note.Initialize(noteDisplacement, futureOkIndex);
        notes.Enqueue(note);
    }

    private void Catch()
    {
        DisableAction(PlayerCtrl.PlayerAction.Step);
        // Has to be cleared before the next call, because FloatCameraAndPosition does nothing
        // during a high five. That call may also send the hero to row 0, so it must come before
        // the rows are compared.
        hiFiveTime = false;
        BeginNotesCatchIfNotDone();
        // Without a live note the catch counts neither as got nor as missed.
        if (!notes.TryDequeue(out var note) || !note.Exists())
            return;

        if (!note.IsIndexOk(currentPlayerPosIndex))
        {
            note.animateMissed();
            CurrentPlayer.MissMusicalNote();
            return;
        }

        CurrentPlayer.AddNotes(1);
        note.animateGot();
        gotNoteParticlesTemplate.Instantiate().Position = note.Object.Position + note.Object.Right;
        PlayNow(
            FormattableString.Invariant(
                $"NoteGot{MelodyTriggerableElement.GetCurrentMelodyNote(MIN_NOTE_SOUND, MAX_NOTE_SOUND)}"
            )
        );
        AnimateHero(HeroState.FlyTwirl);
    }

    private void PrepareHiFive()
    {
        EnableAction(PlayerCtrl.PlayerAction.Step);
        ClearStumble();
        // Notes after the high five start from the middle row again. Setting the flag below as
        // well keeps a later START_CATCHING_NOTES from undoing height changes made in between.
        futureOkIndex = 0;
        futureOkPosReseted = hiFiveTime = true;
        begunNotesCatch = cameraCatchNotesTime = false;
        AnimateHero(HeroState.PreHiFive);
        AnimateDoll(DollState.PreHiFive);
        PlayAmbientCam(ambientDirector, ambientPOV, hiFivePreparationShot, loop: false);
    }

    private void BeginNotesCatchIfNotDone()
    {
        if (!begunNotesCatch)
        {
            begunNotesCatch = true;
            setPlayerPosition(0);
            ResetOkPos();
            virtualDoll.EulerAngles = new Vector3(0, DollYaw, 0);
            EnableAction(PlayerCtrl.PlayerAction.Dodge);
        }
        // Stands outside the check because an ambient shot can take the camera while catching is
        // still under way.
        FloatCameraAndPosition();
    }

    private void FloatCameraAndPosition()
    {
        if (cameraCatchNotesTime || hiFiveTime)
            return;

        cameraCatchNotesTime = true;
        DisableAmbientDirector(ambientDirector);
        AnimateHero(HeroState.Fly);
        AnimateDoll(DollState.Fly);
        virtualCamera.ResetZRotation();
        SetVirtualPurrkinPositionAndRotation(defaultPurrkinPos);
        CutTo(pointOfView);
        virtualCamera.setBasePos(cameraBasePos, true);
    }

    private void ResetOkPos()
    {
        // If notes made before the appearance have already climbed to row 1, the call from
        // BeginNotesCatchIfNotDone leaves the row at 1.
        if (!futureOkPosReseted)
            (futureOkPosReseted, futureOkIndex) = (true, 0);
    }

    private void setPlayerPosition(int index)
    {
        // Moves by the difference in rows, so the index may be updated only after the loop: from
        // row 2 to row -1 is -3 * 2 = -6 units.
        foreach (var moved in transformsToMoveVertically)
            moved.Position += Vector3.UnitY * (index - currentPlayerPosIndex) * NOTE_VERTICAL_SEPARATION;
        currentPlayerPosIndex = index;
    }

    private void FadeLights(float share, float seconds)
    {
        // Zip ends with the shorter list, so nothing fades until init has stored the intensities.
        foreach (var (light, intensity) in lights.Zip(originalLightIntensities))
            LightUtils.fade(light, share * intensity, seconds);
    }

    /// <summary>
    /// The negative numbers are events added by generateRelatedEvents. Signs do not pair them with
    /// score notes: BOTTOM_ADVICE, 61, leads to -63, while 63 is the high five.
    /// </summary>
    public static class Action
    {
        public const int DISAPPEAR = 58;
        public const int APPEAR = 59;
        public const int GET_NOTE_TIME = 60;
        public const int BOTTOM_ADVICE = 61;
        public const int TOP_ADVICE = 62;
        public const int HI_FIVE = 63;
        public const int START_CATCHING_NOTES = 66;
        public const int APPEAR_AMBIENT_PURRKIN_AND_DOLL = 100;
        public const int HI_FIVE_PREPARATION = -2;
        public const int SET_HEIGHT_UP = -62;
        public const int SET_HEIGHT_DOWN = -63;
        public const int NOTE_APPEAR = -65;
    }

    private sealed class Section
    {
        /// <summary>
        /// Set by APPEAR or a catch and cleared by a high five, in the order of the score and not
        /// of play.
        /// </summary>
        public bool catchNotesTime { get; set; }
    }
}
