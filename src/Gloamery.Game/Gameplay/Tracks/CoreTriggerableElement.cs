/*
 * Steers a level by the numbers of its control notes, in two passes. While the score is expanded,
 * generateRelatedEvents registers time tags and jumps with TrackManager, records the song's end
 * and works out whose turn follows. During play, param gets the mapped numbers and hands each to
 * SteerScreen, SteerMusic and SteerPlayer, which act on those they know. Flags carry state from
 * note to note: whether a coming jump is to be skipped, and whether play is waiting for a dialog.
 * init must run first, since it hides the panels and signals and listens for closing dialogs.
 */
using System.Collections;

namespace Gloamery.Game.Gameplay;

/// <summary>The control track of every level: fades, loops and the ways out of them, pauses for dialog, turns and the end.</summary>
public sealed class CoreTriggerableElement : MonsterTriggerableElement
{
    public const string ID = "Core";

    // Numbered loops use the tag ids below those of the lettered tags.
    private const int MaxLoops = Action.TIME_TAG_A;
    /// <summary>
    /// This is 120 - 110 = 10: a jump note less 10 gives its tag, so JUMP_TO_C (122) leads to
    /// TIME_TAG_C (112). Both lettered series must therefore keep the same order and the same gap.
    /// </summary>
    private const int JumpNoteOffset = Action.JUMP_TO_A - Action.TIME_TAG_A;
    private const int PrePauseLead = 8;
    /// <summary>
    /// The gap between TIME_TAG_G (116) and TIME_TAG_H (118). generateRelatedEvents leaves out this
    /// number and its jump counterpart, 127.
    /// </summary>
    private const int UnusedTag = 117;

    private bool hasBeenScaredDuringSection;
    private bool clearLoopIfGotNoteEnabled;
    /// <summary>
    /// True from the pause note until DialogClosed resumes play, so that only one of its several
    /// callers does so.
    /// </summary>
    private bool pauseUntilDialogClose;

    public SequencePlayer goStarsDirector { get; set; } = null!;

    public SequencePlayer tutorialRightDirector { get; set; } = null!;

    public SequencePlayer tutorialWrongDirector { get; set; } = null!;

    public UIGameResultsPanelCtrl gameResultsPanelCtrl { get; set; } = null!;

    public override bool IsBasic => true;

    private static UIManager UI => Managers.uIManager;

    private static TrackManager Tracks => Managers.trackManager;

    public override string GetTriggerableId() => ID;

    /// <summary>
    /// Each number reaches param as its own value. Numbers takes whole ranges (1 to 9, 62 to 68,
    /// 108 to 126), so a constant moved out of its range loses its mapping, and a new one outside
    /// them has to be listed here.
    /// </summary>
    public override List<Note2TriggerableEventMapping> getMappings() =>
        generateBasicAttackMapping(
            new NoteTable()
                .Map(Action.LOOP_END, new HighPrioParamTriggerableAction(Action.LOOP_END))
                .Param(Numbers(Action.BLACK_FADEOUT, Action.SHOW_UI))
                .Param(Action.LOOP_START, Action.PRE_PAUSE_AUDIO_MIXER_SNAPSHOT_SWITCH)
                .Param(Numbers(Action.PAUSE_UNTIL_DIALOG_CLOSE, Action.SONG_END_QUIET))
                .Param(
                    Action.TUTORIAL_RIGHT_SIGNAL,
                    Action.SWITCH_PLAYER_TURN,
                    Action.CLEAR_JUMP_IF_NOT_EVIL_PURRKIN_SKIN
                )
                .Param(Numbers(Action.SET_TAG_NOTE_START, Action.JUMP_TO_G))
                .Param(Action.JUMP_TO_H, Action.JUMP_TO_I)
        );

    public override RelatedEventsWrapper generateRelatedEvents(NoteSongEvent noteEvent, int signatureNumerator)
    {
        var related = new RelatedEventsWrapper(this);
        switch (noteEvent.n)
        {
            case Action.SONG_END or Action.SONG_END_NO_RESULTS or Action.SONG_END_QUIET:
                SongManager.GetSongData().SetQuarterSongEnd(noteEvent.t);
                break;
            // Start and end both ask for the open tag, and only the end raises the count, so the
            // first pair gets tag 0 and the second tag 1. Loops cannot be nested, because an inner
            // start would use the outer one's tag.
            case Action.LOOP_START:
                TrackManager.SetTimeTag(OpenLoopTag(), noteEvent.t);
                break;
            case Action.LOOP_END:
                TrackManager.SetTimeTagJump(OpenLoopTag(), noteEvent.t);
                PerSong<Loops>.Value.nLoopsFound++;
                break;
            case >= Action.TIME_TAG_A and <= Action.TIME_TAG_I and not UnusedTag:
                TrackManager.SetTimeTag(noteEvent.n, noteEvent.t);
                break;
            case >= Action.JUMP_TO_A and <= Action.JUMP_TO_I and not UnusedTag + JumpNoteOffset:
                TrackManager.SetTimeTagJump(noteEvent.n - JumpNoteOffset, noteEvent.t);
                break;
            case Action.PAUSE_UNTIL_DIALOG_CLOSE:
                // The sound has to switch ahead of the pause: a pause at 64 adds this note at 56,
                // and param later handles it like any other.
                related.AddNote(noteEvent.t - PrePauseLead, Action.PRE_PAUSE_AUDIO_MIXER_SNAPSHOT_SWITCH);
                break;
            case Action.SWITCH_PLAYER_TURN:
                // Advances before stamping, because the event must carry the player whose turn
                // begins. With two players the first switch is stamped 1 and the next 0;
                // SteerPlayer passes that index on during play.
                PlayerManager.SwitchCurrentPlayerDuringEventsGeneration();
                noteEvent.SetPlayerIndex(PlayerManager.CurrentPlayerIndexDuringEventsGeneration);
                break;
        }
        return related;
    }

    public override void init()
    {
        base.init();
        UI.AddInstantiatedPanel(gameResultsPanelCtrl);
        foreach (
            var part in new Component[]
            {
                gameResultsPanelCtrl,
                goStarsDirector,
                tutorialRightDirector,
                tutorialWrongDirector,
            }
        )
            part.Object.SetActive(false);
        UI.OnBottomDialogClosed += DialogClosed;
        UI.OnMonsterDialogClosed += DialogClosed;
        UI.OnIntroductionDialogClosed += DialogClosed;
    }

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        var note = (int)param!;
        // SONG_END shows the results with the victory theme, SONG_END_QUIET shows them without it,
        // and SONG_END_NO_RESULTS has neither.
        if (note is Action.SONG_END or Action.SONG_END_NO_RESULTS or Action.SONG_END_QUIET)
            Managers.gameManager.LevelEnd(
                showGameResults: note != Action.SONG_END_NO_RESULTS,
                playVictoryTheme: note == Action.SONG_END
            );
        // No number is handled by more than one of these three, so their order does not matter.
        SteerScreen(note, noteEvent.DurationInSecs);
        SteerMusic(note);
        SteerPlayer(note, noteEvent.GetPlayerIndex());
    }

    /// <summary>A song without an end note ends with its music. Mini-games end themselves.</summary>
    public override void execute(float deltaTime)
    {
        base.execute(deltaTime);
        // HasEnd leaves songs with an end note to param, and a player who has woken up is not
        // given the victory.
        if (
            Tracks.HasMusicEnded
            && !SongManager.GetSongData().HasEnd()
            && Managers.resourceManager.GetCurrentLevelBundleParams<LevelBundleParams>() is null
            && !CurrentPlayer.isWokenUp()
        )
            Managers.gameManager.LevelEnd(showGameResults: true, playVictoryTheme: true);
    }

    public void DisplayWrongSignal()
    {
        Show(tutorialWrongDirector);
        Managers.soundManager.playSound("InteractionDisabled", 1, 0);
    }

    public void DisplayRightSignal() => Show(tutorialRightDirector);

    public void AnimateGoStars() => Show(goStarsDirector);

    public void ShowGameResults(GameManager.GameResults results) => UI.goTo(gameResultsPanelCtrl, results);

    private static IEnumerable<int> Numbers(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>
    /// Ids 0 to 109 serve the numbered loops. After 110 finished loops the next id would be 110,
    /// which is TIME_TAG_A, so a further loop throws rather than share a lettered tag.
    /// </summary>
    private static int OpenLoopTag() =>
        PerSong<Loops>.Value.nLoopsFound is < MaxLoops and var tag ? tag : throw new MaxLoopsLimitReachedException();

    private static void Show(SequencePlayer director)
    {
        // init switched the object off, so it has to be active before it plays. Stop comes before
        // Play so that a signal still running can be shown again.
        director.Object.SetActive(true);
        director.Stop();
        director.Play();
    }

    private void SteerScreen(int note, float seconds)
    {
        switch (note)
        {
            // OUT and IN speak of the colour, not the picture: black goes from 1 to 0 here and
            // from 0 to 1 for BLACK_FADEIN, over the length of the note.
            case Action.BLACK_FADEOUT:
                UI.FadeBlack(1, 0, seconds);
                break;
            case Action.BLACK_FADEIN:
                UI.FadeBlack(0, 1, seconds);
                break;
            case Action.WHITE_FADEOUT:
                UI.FadeWhite(1, 0, seconds);
                break;
            case Action.WHITE_FADEIN:
                UI.FadeWhite(0, 1, seconds);
                break;
            case Action.HIDE_UI:
                UI.HidePlayerStatusPanel();
                break;
            case Action.SHOW_UI:
                UI.ShowPlayerStatusPanel();
                break;
            case Action.TUTORIAL_RIGHT_SIGNAL:
                DisplayRightSignal();
                break;
        }
    }

    private void SteerMusic(int note)
    {
        switch (note)
        {
            case Action.PRE_PAUSE_AUDIO_MIXER_SNAPSHOT_SWITCH:
                Tracks.SwitchToCutscenePauseAudioMixerSnapshot();
                break;
            case Action.PAUSE_UNTIL_DIALOG_CLOSE:
                PauseUntilDialogClose();
                break;
            // Without the guard, a loop that passes this note again before the player has got one
            // would add the handler twice.
            case Action.CLEAR_JUMP_IF_GOT_NOTE when !clearLoopIfGotNoteEnabled:
                clearLoopIfGotNoteEnabled = true;
                CurrentPlayer.OnGotNote += OnGotNote;
                break;
            // This note and CLEAR_JUMP_IF_NOT_SCARED_END enclose a stretch of the score. A scare
            // between them leaves the next jump in force, and without one it is skipped, so the
            // end note has to come before the jump it decides on.
            case Action.CLEAR_JUMP_IF_NOT_SCARED_START:
                hasBeenScaredDuringSection = false;
                CurrentPlayer.OnGotScared += OnGotScared;
                break;
            case Action.CLEAR_JUMP_IF_NOT_SCARED_END:
                CurrentPlayer.OnGotScared -= OnGotScared;
                if (!hasBeenScaredDuringSection)
                    Tracks.IgnoreNextJump();
                hasBeenScaredDuringSection = false;
                break;
            // Only this exact value keeps the next jump; with another value, or null, the jump is
            // skipped.
            case Action.CLEAR_JUMP_IF_NOT_EVIL_PURRKIN_SKIN when SaveStateManager.PlayerData.ns != "trg-purrkin-evil":
                Tracks.IgnoreNextJump();
                break;
        }
    }

    private void SteerPlayer(int note, int playerIndex)
    {
        switch (note)
        {
            case Action.ENABLE_CINEMATIC_BARS:
                // What this number does here is block input. The element passes itself as the one
                // who blocks, and DISABLE_CINEMATIC_BARS passes the same element to lift it.
                CurrentPlayer.BlockInput(this);
                break;
            case Action.DISABLE_CINEMATIC_BARS:
                CurrentPlayer.UnblockInput(this);
                break;
            case Action.SWITCH_PLAYER_TURN:
                Managers.playerManager.SwitchCurrentPlayer(playerIndex);
                break;
            case Action.RESTORE_HP:
                CurrentPlayer.RecoverAllHP();
                Managers.soundManager.playSound("RestoreHP", 1, 0);
                break;
        }
    }

    private void PauseUntilDialogClose()
    {
        // Set before the pause, since DialogClosed ignores calls while it is false. The routine
        // started below covers a pause with no dialog open, where no closing event would come to
        // resume the song.
        pauseUntilDialogClose = true;
        Managers.gameManager.PauseFromSequence();
        if (UI.IsAnyDialogOpen() && UI.IsBottonDialogCompleted())
            UI.ShowTapToContinue();
        StartRoutine(GoOnWithoutDialog());
    }

    // Looks only from the next frame on, because the dialog's note may come later in the same batch.
    private IEnumerator GoOnWithoutDialog()
    {
        // Also ends once a closing event has cleared the flag; the call after it then returns at
        // once.
        yield return Wait.Until(() => !pauseUntilDialogClose || !UI.IsAnyDialogOpen());
        DialogClosed();
    }

    private void DialogClosed()
    {
        // Dialogs also close while the song is running, and those must not trigger a resume.
        if (!pauseUntilDialogClose || !Tracks.IsStopped())
            return;
        // Cleared before resuming, so that a further call, from another dialog event or the
        // routine, does nothing.
        pauseUntilDialogClose = false;
        Managers.gameManager.ResumeFromSequence();
    }

    private void OnGotNote(ushort amount)
    {
        // Removes itself on the first note got, so one arming skips one jump at most.
        CurrentPlayer.OnGotNote -= OnGotNote;
        if (clearLoopIfGotNoteEnabled)
            Tracks.IgnoreNextJump();
        clearLoopIfGotNoteEnabled = false;
    }

    private void OnGotScared() => hasBeenScaredDuringSection = true;

    public static class Action
    {
        public const int BLACK_FADEOUT = 1;
        public const int BLACK_FADEIN = 2;
        public const int ENABLE_CINEMATIC_BARS = 3;
        public const int DISABLE_CINEMATIC_BARS = 4;
        public const int SONG_END = 5;
        public const int WHITE_FADEOUT = 6;
        public const int WHITE_FADEIN = 7;
        public const int HIDE_UI = 8;
        public const int SHOW_UI = 9;
        public const int LOOP_START = 60;
        public const int LOOP_END = 61;
        /// <summary>
        /// Not expected from the score itself: generateRelatedEvents adds it before each
        /// PAUSE_UNTIL_DIALOG_CLOSE.
        /// </summary>
        public const int PRE_PAUSE_AUDIO_MIXER_SNAPSHOT_SWITCH = -62;
        public const int PAUSE_UNTIL_DIALOG_CLOSE = 62;
        public const int CLEAR_JUMP_IF_GOT_NOTE = 63;
        public const int CLEAR_JUMP_IF_NOT_SCARED_START = 64;
        public const int CLEAR_JUMP_IF_NOT_SCARED_END = 65;
        public const int RESTORE_HP = 66;
        public const int SONG_END_NO_RESULTS = 67;
        public const int SONG_END_QUIET = 68;
        public const int TUTORIAL_RIGHT_SIGNAL = 70;
        public const int SWITCH_PLAYER_TURN = 71;
        public const int CLEAR_JUMP_IF_NOT_EVIL_PURRKIN_SKIN = 80;
        public const int SET_TAG_NOTE_START = 108;
        public const int TIME_TAG_A = 110;
        public const int TIME_TAG_B = 111;
        public const int TIME_TAG_C = 112;
        public const int TIME_TAG_D = 113;
        public const int TIME_TAG_E = 114;
        public const int TIME_TAG_F = 115;
        public const int TIME_TAG_G = 116;
        public const int TIME_TAG_H = 118;
        public const int TIME_TAG_I = 119;
        public const int JUMP_TO_A = 120;
        public const int JUMP_TO_B = 121;
        public const int JUMP_TO_C = 122;
        public const int JUMP_TO_D = 123;
        public const int JUMP_TO_E = 124;
        public const int JUMP_TO_F = 125;
        public const int JUMP_TO_G = 126;
        public const int JUMP_TO_H = 128;
        public const int JUMP_TO_I = 129;
    }

    public sealed class MaxLoopsLimitReachedException() : Exception($"A score can hold at most {MaxLoops} loops.");

    private sealed class Loops
    {
        public int nLoopsFound { get; set; }
    }
}
